/*
 * Puts each listed move through the same rough treatment and checks that nothing of it sticks to
 * the monster. The keys of Moves become the theory's cases, and the matching factory builds the
 * move inside a Cycle AI, which follows it with a short wait. The order is fixed: run, stun,
 * release, run on, then DeInit at whatever point the move has reached. The closing checks cover
 * position, movement, armour, trigger, callback and colliders.
 */
namespace Hollowgate.Game.Tests.Ai;

/// <summary>Every move of this family, run over and over with a stun in the middle and a teardown at the end.</summary>
public sealed class Moves2SweepTests : Moves2Test
{
    /// <summary>
    /// Factories and not moves, because a move is built for one monster, which exists only once the
    /// test runs. A new entry here is a new test case by itself.
    /// </summary>
    private static readonly Dictionary<string, Func<EntityBase, AIMoveBase>> Moves = new()
    {
        ["1022"] = e => new AIMove1022(e, 2f),
        ["1023"] = e => new AIMove1023(e, 3),
        ["1024"] = e => new AIMove1024(e, 3),
        ["1025"] = e => new AIMove1025(e, 2),
        ["1026"] = e => new AIMove1026(e, 3, null, null),
        ["1027"] = e => new AIMove1027(e, 2),
        ["1028"] = e => new AIMove1028(e),
        ["1029"] = e => new AIMove1029(e, 3),
        ["1030"] = e => new AIMove1030(e, 2),
        ["1031"] = e => new AIMove1031(e, 1f),
        ["1032"] = e => new AIMove1032(e, 0.5f, 500),
        ["1033"] = e => new AIMove1033(e, 0f, 0, 0),
        ["1034"] = e => new AIMove1034(e),
        ["1035"] = e => new AIMove1035(e, 2, 4f, 0.5f),
        ["1036"] = e => new AIMove1036(e, 0.5f, 500),
        ["1037"] = e => new AIMove1037(e),
        ["1038"] = e => new AIMove1038(e),
        ["1039"] = e => new AIMove1039(e, 2),
        ["1040"] = e => new AIMove1040(e, 1),
        ["1041"] = e => new AIMove1041(e),
        ["1042"] = e => new AIMove1042(e, 0),
        ["1043"] = e => new AIMove1043(e, 800),
        ["1044"] = e => new AIMove1044(e),
        ["1045"] = e => new AIMove1045(e, 3f),
        ["1047"] = e => new AIMove1047(e),
        ["1048"] = e => new AIMove1048(e, 400),
        ["1049"] = e => new AIMove1049(e),
        ["1050"] = e => new AIMove1050(e),
        ["1051"] = e => new AIMove1051(e, 0.5f, 0.2f),
        ["103104"] = e => new AIMove103104(e, 3, null, null),
        ["103401"] = e => new AIMove103401(e, 3, null, null),
        ["103402"] = e => new AIMove103402(e),
    };

    public static TheoryData<string> Kinds => [.. Moves.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_move_run_again_and_again_stunned_and_torn_down_leaves_its_monster_whole_in_the_room(string kind)
    {
        Room(
            "...........",
            "...........",
            ".....1.....",
            "...........",
            "...........");
        var hero = Hero(Cell(9, 1));
        hero.m_EntityData.UpdateDizzy(1); // A hero that stands still keeps the run repeatable.
        var monster = Monster(100100, Cell(2, 3));
        monster.GetAI()!.DeInit();
        var ai = new Cycle(Moves[kind]) { IsDelayTime = false };
        monster.m_AIBase = ai;
        // SetEntity has to come before Init, because OnInit hands m_Entity to the factory.
        ai.SetEntity(monster);
        ai.Init(false);
        monster.m_HatredTarget = hero;

        Host.Run(2.3f);
        Stun(monster);
        Host.Run(0.4f);
        // Takes back the one that Stun added. Otherwise the monster would stay stunned through the
        // next four seconds and the restart would go untested.
        monster.m_EntityData.UpdateDizzy(-1);
        Host.Run(4f);
        ai.DeInit();
        // One more frame after the teardown, so that anything still hooked up gets a chance to
        // move the monster.
        Host.Step();

        var cell = Map.GetRoomXY(monster.position);
        Assert.InRange(cell.x, 0, 10);
        Assert.InRange(cell.y, 0, 4);
        Assert.Equal(0f, monster.position.Y);
        Assert.False(monster.m_MoveCtrl!.GetMoving());
        Assert.False(monster.GetSuperArmor());
        Assert.False(monster.GetTrigger());
        Assert.Null(monster.OnSkillActionEnd);
        Assert.True(monster.GetColliderEnable());
        // Switches are counted. A move that turned the colliders on once too often would pass the
        // check above, but one switch off would not turn them off.
        monster.SetCollider(false);
        Assert.False(monster.GetColliderEnable());
    }

    /// <summary>
    /// Built on AIBaseFloor because burrows such as AIMove1026 end at once under an AI without the
    /// broken ground.
    /// </summary>
    private sealed class Cycle(Func<EntityBase, AIMoveBase> make) : AIBaseFloor
    {
        protected override void OnInit()
        {
            AddAction(make(m_Entity));
            // The wait is short, unlike the 60,000 of the single-move lists, so the move comes
            // round again within the 6.7 s of the test.
            AddAction(GetActionWait("", 200));
        }
    }
}

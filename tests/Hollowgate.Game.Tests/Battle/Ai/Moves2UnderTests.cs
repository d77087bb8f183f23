/*
 * Checks moves that take the monster below the floor and bring it up again, whether they run
 * through, are stunned half way or find nothing to do. The burrows report going down and coming up
 * through callbacks, while the depth is read from the position. Times are measured from the end of
 * Moving and compared with the length of the "Skill" clip. AssertAsBefore closes most tests, as
 * the colliders, the bar and the clip's direction must all come back.
 */
namespace Hollowgate.Game.Tests.Ai;

public sealed class Moves2UnderTests : Moves2Test
{
    public Moves2UnderTests() => Room(Open);

    public static TheoryData<string, float, float, float, float> Burrows => new()
    {
        // Seconds after the start, as offsets to the dig clip's length t: down, under, up, called back, done.
        { "1026", -0.2f, -0.1f, 1.4f, 1.7f },
        { "103104", 0f, 0.5f, 2f, 2f },
        { "103401", -0.1f, 0f, 1.5f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Burrows))]
    public void A_burrow_goes_under_and_comes_up_on_its_ring_on_time_and_leaves_the_monster_as_it_was(
        string kind, float down, float under, float up, float calledUp)
    {
        Hero(Cell(0, 0));
        // Null means not seen yet. Reading Value below throws if the moment never came, which
        // fails the test.
        float? downAt = null, upAt = null, underAt = null;
        var start = 0f;
        var (monster, move) = Moving(Cell(4, 3), e => Burrow(kind, e, () => upAt = Updater.AliveTime - start,
            () => downAt = Updater.AliveTime - start), floor: true);
        // The callbacks were made before this line, but they capture the variable and not its
        // value, so they subtract the start set here.
        start = Updater.AliveTime;
        var t = monster.m_AniCtrl!.GetAnimationTime("Skill");
        // 103401 goes under near the end of a second clip length, so its times count from 2t: with
        // t = 1 it is under at 1.8 s and called up at 3.3 s. The others add their offsets to one
        // t: 1026 is under at 0.9 s and called up at 2.7 s.
        if (kind == "103401")
            (under, up, calledUp) = (2 * t - 0.2f, 2 * t + 1.3f, 2 * t + 1.3f);
        else
            (under, up, calledUp) = (t + under, t + up, t + calledUp);

        while (!move.IsEnd && Updater.AliveTime - start < 10f)
        {
            Host.Step();
            if (underAt == null && monster.position.Y < -1f)
                underAt = Updater.AliveTime - start;
        }

        Assert.True(move.IsEnd);
        // Each step of the queue takes at least a frame of its own.
        Assert.InRange(downAt!.Value, t + down, t + down + 0.1f);
        Assert.InRange(underAt!.Value, under, under + 0.2f);
        Assert.InRange(upAt!.Value, calledUp, calledUp + 0.3f);
        var cell = Map.GetRoomXY(monster.position);
        // The ring is the cells whose larger offset is exactly 4. The room has only three rows on
        // either side of row 3, so the monster must come up in column 0 or 8.
        Assert.Equal(4, Math.Max(Math.Abs(cell.x - 4), Math.Abs(cell.y - 3)));
        AssertAsBefore(monster);
    }

    [Fact]
    public void A_burrow_stunned_under_the_floor_comes_up_in_place_with_its_bar_and_colliders()
    {
        Hero(Cell(0, 0));
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1026(e, 1, null, null), floor: true);
        // Waits for the depth and not for a time, so the stun falls under the floor whatever the
        // clip's length.
        while (monster.position.Y > -1f)
            Host.Step();

        Assert.False(monster.GetColliderEnable());
        Stun(monster);

        // No step lies between the stun and these checks: the stun must end the move and restore
        // the monster within the call.
        Assert.True(move.IsEnd);
        Assert.Equal(0f, monster.position.Y);
        AssertAsBefore(monster);
    }

    [Fact]
    public void A_sink_cut_short_before_it_rises_leaves_the_skill_clip_playing_forwards()
    {
        Hero(Cell(0, 0));
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1027(e, 2));
        Host.Step();
        // The sink plays the clip backwards, which is the state that a cut must undo.
        Assert.True(monster.mAniCtrlBase!.GetAnimationRevert("Skill"));
        Stun(monster);

        Assert.True(move.IsEnd);
        Assert.Equal(0f, monster.position.Y);
        AssertAsBefore(monster);
    }

    [Fact]
    public void A_burrow_without_a_floor_sprite_does_nothing()
    {
        Hero(Cell(0, 0));
        // Without floor: true the monster gets a plain AIBase, so the burrow has no broken ground
        // to use.
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1026(e, 1, null, null));
        Host.Step();
        Assert.True(move.IsEnd);
        Assert.Equal(Cell(4, 3), monster.position);
        AssertAsBefore(monster);
    }

    [Fact]
    public void A_boss_dive_rings_sixteen_bullets_after_its_spin_and_ends_half_a_second_later()
    {
        Hero(Cell(0, 0));
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1050(e));
        Host.Step();
        Assert.False(monster.GetColliderEnable());
        var deepest = 0f;
        float? ringAt = null;
        while (!move.IsEnd && Updater.AliveTime < 10f)
        {
            Host.Step();
            deepest = MathF.Min(deepest, monster.position.Y);
            if (ringAt == null && Bullets(5071).Count > 0)
                ringAt = Updater.AliveTime;
        }

        Assert.True(move.IsEnd);
        Assert.Equal(-100f, deepest);
        var angles = Bullets(5071).Select(b => MathF.Round(b.Transform.EulerAngles.Y, 1)).Order().ToList();
        // 16 bullets at 22.5 degrees fill the circle from 0 to 337.5. One decimal is kept in the
        // rounding, or the halves would be lost.
        Assert.Equal(Enumerable.Range(0, 16).Select(i => i * 22.5f), angles);
        Assert.InRange(Updater.AliveTime - ringAt!.Value, 0.48f, 0.55f);
        Assert.Equal(0f, monster.position.Y);
        Assert.Null(monster.OnSkillActionEnd);
        AssertAsBefore(monster);
    }

    [Fact]
    public void A_vanish_with_the_hero_close_does_nothing()
    {
        Hero(Cell(4, 2));
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1033(e, 3f, 1, 1));
        Host.Step();
        Assert.True(move.IsEnd);
        Assert.Equal(Cell(4, 3), monster.position);
    }

    // One switch off must turn the colliders and the bar off again: the counts stand where they started.
    private static void AssertAsBefore(EntityBase monster)
    {
        Assert.True(monster.GetColliderEnable());
        monster.SetCollider(false);
        Assert.False(monster.GetColliderEnable());
        // Evens out the switch off above, so the check leaves the monster as it found it.
        monster.SetCollider(true);
        Assert.Equal(1, HpCount(monster));
        Assert.False(monster.mAniCtrlBase?.GetAnimationRevert("Skill") ?? false);
    }

    /// <summary>
    /// The count is a private field, so it is read by name. Renaming showhpcount still compiles but
    /// makes this throw.
    /// </summary>
    private static int HpCount(EntityBase monster) =>
        (int)typeof(EntityBase).GetField("showhpcount", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(monster)!;

    /// <summary>
    /// The up callback goes before the down callback in these constructors. Both are Actions, so
    /// the compiler would not notice a swap. Any other kind falls through to 103401, so a new row
    /// in Burrows needs an arm here.
    /// </summary>
    private static AIMoveBase Burrow(string kind, EntityBase e, Action up, Action down) => kind switch
    {
        "1026" => new AIMove1026(e, 4, up, down),
        "103104" => new AIMove103104(e, 4, up, down),
        _ => new AIMove103401(e, 4, up, down),
    };
}

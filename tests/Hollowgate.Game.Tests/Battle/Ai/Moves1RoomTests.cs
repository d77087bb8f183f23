/*
 * Runs one move at a time on a creature in the shipped empty room and checks where it goes, what
 * it fires and what it leaves behind. The constructor creates the map first, because cells, hero
 * and creatures are all placed through it. Each test then places the hero, and Moving creates the
 * creature and hands it to OneMove.Run, which starts the move before returning. From there the
 * test steps the host and reads positions, weapons and bullets, often ending the move early by a
 * stun or ForceEnd to check its clean-up.
 */
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>Leaps and the moves that shoot, on the shipped tables in an empty room of 11 by 15 cells.</summary>
public sealed class Moves1RoomTests : HeroTest
{
    public Moves1RoomTests() => Map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });

    private static MapCreator Map => GameLogic.Release.MapCreatorCtrl;

    /// <summary>
    /// The ids are resolved in Leap, whose last arm takes any other id as AIMove5048. A new id
    /// needs its own arm there, or it tests the wrong move.
    /// </summary>
    public static TheoryData<string> Leaps => ["100101", "1013", "1015", "1055", "10540101", "1019", "5048"];

    [Theory]
    [MemberData(nameof(Leaps))]
    public void A_leap_stunned_in_mid_air_comes_down_to_the_ground(string id)
    {
        PlaceHero(Map.GetWorldPosition(5, 4));
        var (monster, move) = Moving(5, 8, e => Leap(id, e));
        var highest = 0f;
        // Stops on the first frame above one unit, so that the stun falls in mid-air; the cap of
        // 60 frames keeps a leap that never rises from looping on.
        for (var i = 0; i < 60 && !move.IsEnd && highest <= 1f; i++)
        {
            Host.Step();
            highest = MathF.Max(highest, monster.position.Y);
        }

        Assert.True(highest > 1f, $"{id} rose to {highest}");
        // No frame runs between the stun and the checks, so the stun itself must end the move and
        // put the creature down.
        monster.m_EntityData.UpdateDizzy(1);

        Assert.True(move.IsEnd);
        Assert.Equal(0f, monster.position.Y);
    }

    [Fact]
    public void A_boss_leap_lands_on_the_hero_and_strikes_there_unless_the_boss_is_dead()
    {
        var hero = PlaceHero(Map.GetWorldPosition(5, 4));
        var (boss, move) = Moving(5, 9, e => new AIMove10540101(e));
        // Long enough for the whole leap. The hero's height is flattened below, so that only the
        // distance on the ground counts.
        Host.Run(1.8f);

        Assert.True(move.IsEnd);
        Assert.True(Vector3.Distance(hero.position with { Y = 0f }, boss.position) < 1.2f, $"{boss.position} by {hero.position}");
        Assert.Equal(10540102, boss.m_Weapon?.m_Data.WeaponID);
        Assert.Contains(Scene.FindAll<BossJumpHit5005>(), hit => hit.SceneObject.ActiveInHierarchy);

        // Killed in mid-air: a strike then would come after its weapon has gone.
        var (other, leap) = Moving(2, 9, e => new AIMove1019(e));
        Host.Run(0.5f);
        // Undoes the invincibility that Moving gives, so that this creature can be killed.
        other.m_EntityData.Modify_Invincible(false);
        other.ChangeHPMust(null, -other.m_EntityData.MaxHP);
        // Ending the move runs its landing code on a dead creature, which must not take up the
        // strike's weapon.
        leap.ForceEnd();
        Assert.NotEqual(10140502, other.m_Weapon?.m_Data.WeaponID);

        // Removed alive in mid-air, as when the battle closes: its weapon goes before its script.
        var (third, _) = Moving(8, 9, e => new MonsterAction_100101(e, 20f));
        Host.Run(0.5f);
        GameLogic.Release.Entity.Remove(third);
        Assert.Null(third.m_Weapon);
    }

    [Fact]
    public void A_slide_goes_along_its_row_or_column_and_fires_four_diagonals_once_it_stops()
    {
        PlaceHero(Map.GetWorldPosition(5, 1));
        var (monster, move) = Moving(5, 8, e => new AIMove1053(e, 2, 4));
        var start = Map.GetRoomXY(monster.position);

        Host.Run(0.6f);
        var cell = Map.GetRoomXY(monster.position);
        // Equality binds tighter than the exclusive or, so this holds only when exactly one
        // coordinate is unchanged: a diagonal fails, and so does standing still.
        Assert.True(cell.x == start.x ^ cell.y == start.y, $"{start} -> {cell}");
        Assert.InRange(Math.Abs(cell.x - start.x) + Math.Abs(cell.y - start.y), 2, 4);
        Assert.Equal(4, Live(5077).Count);

        Host.Run(0.7f);
        Assert.True(move.IsEnd);
        // Bullets that have hit something leave the live list for the spent one, so the sum shows
        // that no second volley was fired.
        Assert.Equal(4, Live(5077).Count + Spent(5077));
    }

    [Fact]
    public void A_dropping_dash_leaves_one_bullet_per_step_however_long_the_step()
    {
        PlaceHero(Map.GetWorldPosition(5, 1));
        var (monster, _) = Moving(5, 8, e => new AIMove1056(e, 1000, 1f, 1f));
        Host.Step();
        // Counted after one frame, because the dash may already have dropped bullets of its own.
        var before = Live(1058).Count;

        // A single step of 2.5 units adds one bullet, not one for each unit covered; the short
        // step after it adds one more.
        monster.SetPositionBy(new Vector3(2.5f, 0f, 0f));
        Assert.Equal(before + 1, Live(1058).Count);
        monster.SetPositionBy(new Vector3(0.6f, 0f, 0f));
        Assert.Equal(before + 2, Live(1058).Count);
    }

    [Fact]
    public void A_spraying_charge_ended_after_one_tick_leaves_one_bullet_turned_44_degrees_on()
    {
        var hero = PlaceHero(Map.GetWorldPosition(5, 1));
        var (monster, move) = Moving(5, 8, e => new AIMove1057(e));
        monster.m_HatredTarget = hero;
        Host.Run(0.8f);
        // The facing is taken after the wind-up and before the first shot, as the reference for
        // the bullet's turn.
        var facing = monster.eulerAngles.Y;
        Assert.Empty(Live(5061));

        // The sprint reaches the top wall within a few frames of its first tick, and the shot is spent on it soon
        // after.
        for (var i = 0; i < 18 && Live(5061).Count == 0; i++)
            Host.Step();
        // Ended on the frame the first bullet appears, so that no second tick can fire.
        move.ForceEnd();
        var shot = Assert.Single(Live(5061));
        // The difference is wrapped: a facing of 340 plus 44 is 384, which matches a bullet at 24.
        // The 20 degrees leave room for a facing that still shifts a little.
        Assert.True(Math.Abs(Maths.DeltaAngle(facing + 44f, shot.Transform.EulerAngles.Y)) < 20f);
        Host.Run(0.5f);
        Assert.Equal(1, Live(5061).Count + Spent(5061));
    }

    [Theory]
    [InlineData(101101, 1, 10)] // a bat, which flies over stones and water
    [InlineData(101201, 10, 1)]
    [InlineData(101102, 0, 7)] // a walker
    public void A_spraying_charge_at_the_hero_by_the_wall_stops_at_the_wall(int id, int heroRow, int row)
    {
        var hero = PlaceHero(Map.GetWorldPosition(5, heroRow));
        var (monster, move) = Moving(5, row, e => new AIMove1057(e), id);
        monster.m_HatredTarget = hero;

        // Inside the outer wall: the first and the last row, and the half cell beyond each.
        var (top, bottom) = (Map.GetWorldPosition(5, 0).Z + 0.6f, Map.GetWorldPosition(5, 14).Z - 0.6f);
        // Checked on every frame, as a creature that went through the wall and came back would
        // pass a check at the end only. Row 0 has the larger Z, so the top is the upper bound.
        for (var frame = 0; frame < 60 * 2 && !move.IsEnd; frame++)
        {
            Host.Step();
            Assert.InRange(monster.position.Z, bottom, top);
        }

        Assert.True(move.IsEnd);
    }

    [Fact]
    public void A_target_slide_slows_its_skill_clip_for_the_run_and_leaves_it_as_it_was()
    {
        var hero = PlaceHero(Map.GetWorldPosition(5, 3));
        var (monster, move) = Moving(5, 8, e => new AIMove1054(e));
        monster.m_HatredTarget = hero;
        var states = monster.mAniCtrlBase!;
        // Read before the first frame, as the slide lowers it by 0.5 while it runs and must put
        // back exactly this value.
        var speed = states.GetAnimationSpeed("Skill");

        Host.Run(0.2f);
        Assert.Equal(speed - 0.5f, states.GetAnimationSpeed("Skill"), 4);
        Host.Run(2f);
        Assert.True(move.IsEnd);
        Assert.Equal(speed, states.GetAnimationSpeed("Skill"), 4);
        Assert.True(Vector3.Distance(hero.position with { Y = 0f }, monster.position) < 1.5f, $"{monster.position}");
    }

    public static TheoryData<string> Unscripted => ["5047", "1014", "1056", "1053", "1054", "1055", "1015", "100107", "101101"];

    [Theory]
    [MemberData(nameof(Unscripted))]
    public void A_move_that_no_script_makes_moves_the_creature_inside_the_room_and_leaves_it_on_the_ground(string id)
    {
        var hero = PlaceHero(Map.GetWorldPosition(2, 3));
        var (monster, move) = Moving(8, 10, e => Unused(id, e));
        monster.m_HatredTarget = hero;
        var start = monster.position;
        var farthest = 0f;
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            Host.Step();
            Assert.True(Map.IsValid(Map.GetRoomXY(monster.position)), $"{id} left the room at {monster.position}");
            // Heights are flattened, so that a leap on the spot does not count as going anywhere.
            farthest = MathF.Max(farthest, Vector3.Distance(start with { Y = 0f }, monster.position with { Y = 0f }));
        }

        // Called whether or not the move has ended by itself, since some, such as 101101, go on
        // without end. Either way the creature must be on the ground and standing.
        move.ForceEnd();
        Assert.True(farthest > 0.8f, $"{id} went {farthest}");
        Assert.Equal(0f, monster.position.Y);
        Assert.False(monster.m_MoveCtrl!.GetMoving());
    }

    [Fact]
    public void A_slowing_approach_slows_down_as_its_x_comes_to_minus_one_and_never_passes_it()
    {
        PlaceHero(Map.GetWorldPosition(0, 6));
        var (monster, move) = Moving(9, 6, e => new MonsterAction_101101(e));
        float X() => monster.Transform.LocalPosition.X;
        Assert.True(X() > 2f);

        Host.Run(0.2f);
        var x0 = X();
        Host.Run(1f);
        // The distance covered in one early second, to be compared with one taken five seconds
        // later. The late one may be at most 30 % of it and not below zero, so the creature
        // neither keeps its pace nor turns back.
        var early = x0 - X();
        Host.Run(5f);
        var x1 = X();
        Host.Run(1f);
        var late = x1 - X();

        Assert.False(move.IsEnd);
        Assert.InRange(X(), -1f, 0f);
        Assert.InRange(late, 0f, early * 0.3f);
    }

    [Fact]
    public void A_diagonal_runner_bounces_about_the_room_without_leaving_it()
    {
        PlaceHero(Map.GetWorldPosition(5, 1));
        var (monster, move) = Moving(5, 7, e => new MonsterAction_100107(e));
        var angles = new HashSet<float>();
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            Host.Step();
            Assert.True(Map.IsValid(Map.GetRoomXY(monster.position)), $"left the room at {monster.position}");
            // Rounding merges tiny differences of heading. Three distinct headings need at least
            // two changes of direction, so a single bounce is not enough.
            angles.Add(MathF.Round(monster.m_AttackCtrl!.GetCurrentAngle()));
        }

        Assert.True(angles.Count >= 3, $"ran along {string.Join(", ", angles)}");
        move.ForceEnd();
        // The collision component is looked for one frame after the forced end, by when it must be
        // gone from the creature.
        Host.Step();
        Assert.Null(monster.SceneObject.GetComponentInChildren<EntityCollisionAction>());
    }

    /// <summary>
    /// Any id without an arm becomes MonsterAction_101101, so a new entry in Unscripted needs an
    /// arm here too.
    /// </summary>
    private static AIMoveBase Unused(string id, EntityBase e) => id switch
    {
        "5047" => new AIMove5047(e, 3000, 3000),
        "1014" => new AIMove1014(e, 800),
        "1056" => new AIMove1056(e, 1500, 1f, 1f),
        "1053" => new AIMove1053(e, 2, 4),
        "1054" => new AIMove1054(e),
        "1055" => new AIMove1055(e),
        "1015" => new AIMove1015(e),
        "100107" => new MonsterAction_100107(e),
        _ => new MonsterAction_101101(e),
    };

    /// <summary>
    /// Only bullets active in the scene count; one put away after its hit is counted by Spent
    /// instead.
    /// </summary>
    private static List<BulletBase> Live(int id) =>
        [.. Scene.FindAll<BulletBase>().Where(b => b.BulletID == id && b.SceneObject.ActiveInHierarchy)];

    /// <summary>
    /// An id with no list yet counts as zero.
    /// </summary>
    private static int Spent(int id) => GameLogic.Release.Bullet.mBulletList.GetValueOrDefault(id)?.Count ?? 0;

    private static AIMoveBase Leap(string id, EntityBase e) => id switch
    {
        "100101" => new MonsterAction_100101(e, 20f),
        "1013" => new AIMove1013(e, "Skill"),
        "1015" => new AIMove1015(e),
        "1055" => new AIMove1055(e),
        "10540101" => new AIMove10540101(e),
        "1019" => new AIMove1019(e),
        _ => new AIMove5048(e),
    };

    /// <summary>A courtyard creature, kept alive, that runs only this move.</summary>
    private static (EntityCallBase, AIMoveBase) Moving(int x, int y, Func<EntityBase, AIMoveBase> make, int id = 101102)
    {
        // Invincibility keeps the hero's shots from ending a move before the test does. Because
        // the move has started on return, a target set afterwards reaches it only from the next
        // frame on.
        var at = Map.GetWorldPosition(x, y);
        var monster = (EntityCallBase)Map.CreateEntityOneWorld(new() { entityid = id, x = at.X, y = at.Z })!;
        monster.m_EntityData.Modify_Invincible(true);
        return OneMove.Run(monster, make);
    }
}

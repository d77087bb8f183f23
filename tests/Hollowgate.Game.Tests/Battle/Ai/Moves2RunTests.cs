/*
 * Checks moves that carry the monster along the floor: their heading, speed, length and the
 * bullets they drop on the way. The tests sample the position or the heading frame by frame, or
 * read the state once the move is over. The choice of a dash's direction is tested without a
 * battle, straight on AIMove1034.StepsToward. The roll needs a real collider to bounce off, so it
 * has a class of its own that lays its own room.
 */
namespace Hollowgate.Game.Tests.Ai;

public sealed class Moves2RunTests : Moves2Test
{
    public Moves2RunTests() => Room(Open);

    [Fact]
    public void A_weave_swings_fifty_degrees_each_way_of_the_hero_a_degree_a_frame()
    {
        Hero(Cell(4, 0));
        var (monster, _) = Moving(Cell(4, 6), e => new AIMove1031(e, 0f));
        var swings = new List<float>();
        // From 0 out to 50 and back through to -50 takes about 150 frames at a degree a frame, so
        // 170 frames show both ends.
        for (var frame = 0; frame < 170; frame++)
        {
            Host.Step();
            // The direction to the hero changes as the monster walks, so it is worked out anew
            // each frame. That drift is also why a swing may change by a little more than a degree
            // below.
            var d = GameLogic.Self!.position - monster.position;
            var swing = Mod(monster.m_AttackCtrl!.GetHeroRotate() - Utils.getAngle(d.X, d.Z));
            swings.Add(swing);
        }

        Assert.Equal(50f, swings.Max(MathF.Abs), 0.6f);
        Assert.All(swings.Zip(swings.Skip(1)), p => Assert.InRange(MathF.Abs(p.Second - p.First), 0f, 1.6f));
        Assert.Contains(swings, s => s > 45f);
        Assert.Contains(swings, s => s < -45f);

        static float Mod(float a) => ((a % 360f) + 540f) % 360f - 180f;
    }

    /// <summary>
    /// Angle 0 points to falling y and 90 to rising x. 22.5 lies halfway between (0, -1) and (1,
    /// -1) and both ranges hold it, so the order decides. 350 checks that the range around 0 wraps.
    /// </summary>
    [Theory]
    [InlineData(22.5f, false, 0, -1)]
    [InlineData(22.5f, true, 1, -1)] // (0, -1) blocked: the next range that holds the angle.
    [InlineData(0f, false, 0, -1)]
    [InlineData(350f, false, 0, -1)]
    [InlineData(90f, false, 1, 0)]
    [InlineData(200f, false, 0, 1)]
    [InlineData(300f, false, -1, -1)]
    public void A_dash_at_the_hero_takes_the_first_free_step_whose_range_holds_the_angle(
        float angle, bool firstBlocked, int x, int y)
    {
        // StepsToward gives its candidates in order of choice, so skipping the first stands for
        // finding that cell blocked.
        var steps = AIMove1034.StepsToward(angle).Skip(firstBlocked ? 1 : 0).First();
        Assert.Equal((x, y), steps);
    }

    [Fact]
    public void A_dash_with_every_neighbour_blocked_ends_where_it_stands_in_its_first_update()
    {
        // The eight cells around (2, 2) are all stones, which leaves the dash no step to take.
        Room(
            ".....",
            ".111.",
            ".1.1.",
            ".111.",
            ".....");
        Hero(Cell(0, 0));
        var (monster, move) = Moving(Cell(2, 2), e => new AIMove1034(e));
        Host.Step(2);
        Assert.True(move.IsEnd);
        Assert.Equal(Cell(2, 2), monster.position);
    }

    [Fact]
    public void A_run_throws_a_bullet_every_three_tenths_of_a_second_and_stops_at_its_time()
    {
        Hero(Cell(4, 0));
        var (monster, move) = Moving(Cell(4, 6), e => new AIMove1043(e, 1500));
        var taken = RunToEnd(move);

        Assert.InRange(taken, 1.5f, 1.55f);
        // 1500 ms at one bullet each 0.3 s makes five.
        Assert.Equal(5, Bullets(5046).Count);
        Assert.False(monster.m_MoveCtrl!.GetMoving());
    }

    [Fact]
    public void A_charge_runs_straight_along_its_facing_and_stays_armoured_only_while_it_lasts()
    {
        Hero(Cell(0, 0));
        var (monster, move) = Moving(Cell(1, 3), e => new AIMove1048(e, 600));
        // The aim and the body are both turned before the first step, and away from the hero, so
        // the charge starts with a known facing.
        monster.m_AttackCtrl!.SetRotate(80f);
        monster.SetEulerAngles(new Vector3(0f, 80f, 0f));
        Host.Step();
        var start = monster.position;
        Host.Run(0.15f);
        var half = monster.position - start;
        Host.Run(0.15f);
        Assert.True(monster.GetSuperArmor());
        var whole = monster.position - start;
        // Must come before the cross product: a zero vector has no direction and normalizing it
        // gives NaN.
        Assert.True(half.Length() > 0.5f);
        // The cross product of two unit vectors has the sine of their angle as its length, so 0.01
        // allows a bend of about 0.6 degrees.
        Assert.Equal(0f, Vector3.Cross(Vector3.Normalize(half), Vector3.Normalize(whole)).Length(), 0.01f);

        RunToEnd(move);
        Assert.False(monster.GetSuperArmor());
    }

    [Fact]
    public void A_dash_that_fires_throws_bullets_through_the_glide_too()
    {
        Hero(Cell(4, 0));
        var (_, move) = Moving(Cell(4, 3), e => new AIMove1036(e, 1f, 600));
        Assert.InRange(RunToEnd(move), 1.1f, 1.15f);
        Assert.Equal(3, Bullets(5030).Count);
    }
}

public sealed class Moves2RollTests : Moves2Test
{
    [Fact]
    public void A_roll_bounces_back_off_a_wall_and_slows()
    {
        Room(
            "...............",
            "...............",
            "...............");
        // The map shows free cells here, so only physics can stop the roll. The box is thin along
        // X and 6 long in Z, across the way from cell 2 to the hero at 14.
        var wall = new SceneObject("wall") { Layer = LayerManager.MapOutWall };
        wall.Transform.Position = Cell(10, 1);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 6f);
        Hero(Cell(14, 1));
        var (monster, move) = Moving(Cell(2, 1), e =>
        {
            // Set inside the factory, so that the target is in place before the move is built.
            e.m_HatredTarget = GameLogic.Self;
            return new AIMove1028(e);
        });
        var farthest = 0f;
        // The roll is still going after the bounce, so the frame cap ends this loop and ForceEnd
        // below ends the move.
        for (var frame = 0; frame < 90 && !move.IsEnd; frame++)
        {
            Host.Step();
            farthest = MathF.Max(farthest, monster.position.X);
        }

        Assert.True(farthest > Cell(8, 1).X, $"{farthest}");
        Assert.True(monster.position.X < farthest - 1f, $"{monster.position.X} after {farthest}");
        var speed = monster.m_EntityData.GetSpeed();
        Assert.Equal(2.6f * speed, monster.m_MoveCtrl!.MoveDirection.Length(), 0.05f);
        Assert.False(move.IsEnd);

        move.ForceEnd();
        Assert.False(monster.m_MoveCtrl.GetMoving());
        // An active collision component that still held an enter handler would call into a move
        // that is over.
        Assert.DoesNotContain(Scene.FindAll<EntityCollisionAction>(), c => c.SceneObject.ActiveInHierarchy && c.CollisionEnterAction != null);
    }
}

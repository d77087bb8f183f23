/*
 * Checks walks, chases, strolls and leaps: that they reach a cell in range, end when they should
 * and leave the monster standing still. Most tests run the move with RunToEnd and then turn the
 * position back into a cell to compare with the start. The stroll test instead drives two moves by
 * hand from the same random seed and compares their inner timers. Tests that depend on the shape
 * of the room are in a second class, where each lays its own.
 */
namespace Hollowgate.Game.Tests.Ai;

public sealed class Moves2WalkTests : Moves2Test
{
    public Moves2WalkTests() => Room(Open);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stopped_chase_stops_the_monster_too(bool stun)
    {
        Hero(Cell(4, 0));
        var (monster, move) = Moving(Cell(4, 6), e => new AIMove1022(e, 1f));
        Host.Run(0.5f);
        Assert.True(monster.m_MoveCtrl!.GetMoving());

        if (stun)
            Stun(monster);
        else
            move.ForceEnd();

        Assert.True(move.IsEnd);
        Assert.False(monster.m_MoveCtrl.GetMoving());
        // A cleared moving flag alone could hide a leftover speed, so the position is watched for
        // another 0.3 s.
        var at = monster.position;
        Host.Run(0.3f);
        Assert.True(Vector3.Distance(at, monster.position) < 0.01f);
    }

    [Fact]
    public void A_walk_to_a_near_cell_arrives_within_its_range_and_stops()
    {
        Hero(Cell(0, 0));
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1023(e, 2));

        RunToEnd(move, 6f);

        var cell = Map.GetRoomXY(monster.position);
        // A range of 2 around the start (4, 3) gives columns 2 to 6 and rows 1 to 5.
        Assert.InRange(cell.x, 2, 6);
        Assert.InRange(cell.y, 1, 5);
        Assert.False(monster.m_MoveCtrl!.GetMoving());
    }

    // A boss's pass, kept, starts its stroll again: it walks a time drawn anew, as a stroll made now does.
    [Fact]
    public void A_stroll_started_again_walks_a_time_drawn_anew_as_a_new_stroll_does()
    {
        Hero(Cell(0, 0));
        var (_, kept) = Moving(Cell(4, 3), e => new AIMove1018(e, 500, 1500));
        RunToEnd(kept);
        var (_, fresh) = Moving(Cell(6, 5), e => new AIMove1018(e, 500, 1500));
        fresh.Reset();

        // The same seed goes before each Init, so both strolls draw the same number. If the kept
        // one held on to its old time, the two would differ. No step comes between, so their start
        // times match too.
        Rng.Seed(3);
        kept.Reset();
        kept.Init();
        Rng.Seed(3);
        fresh.Init();
        Assert.Equal(Walk(fresh), Walk(kept));
        var frames = 0;
        while (!fresh.ConditionUpdate!() && frames++ < 200)
        {
            // The kept stroll may not finish in an earlier frame than the fresh one. The check
            // after the loop shows that it finishes no later.
            Assert.False(kept.ConditionUpdate!());
            Host.Step();
        }

        Assert.InRange(frames, 20, 100);
        Assert.True(kept.ConditionUpdate!());
    }

    private static (float Time, float Start) Walk(AIMoveBase move)
    {
        // Works only while ConditionUpdate is a method of the condition object itself. With a
        // lambda, Target would be something else and the cast would throw.
        var condition = (ActionConditionTime)move.ConditionUpdate!.Target!;
        var start = (float)typeof(ActionConditionBase).GetField("starttime", System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.NonPublic)!.GetValue(condition)!;
        return (condition.time, start);
    }

    [Fact]
    public void A_walk_without_the_hero_ends_at_once()
    {
        // No hero is placed, so the walk has nobody to go by and must end in its first step.
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1023(e, 2));
        Host.Step();
        Assert.True(move.IsEnd);
        Assert.False(monster.m_MoveCtrl!.GetMoving());
    }

    [Theory]
    [InlineData(0f)] // Left alone: it rests 0.8 s after the flight.
    [InlineData(0.35f)] // Stunned at the top of its flight.
    public void A_leap_always_ends_on_the_ground(float stunAt)
    {
        Hero(Cell(0, 0));
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1024(e, 2));
        if (stunAt > 0f)
        {
            Host.Run(stunAt);
            // Proves that the stun catches the monster in the air. On the ground the last check
            // would show nothing.
            Assert.True(monster.position.Y > 0.3f);
            Stun(monster);
            Assert.True(move.IsEnd);
        }
        else
        {
            // The 0.8 s rest leaves about 0.5 s for the leap itself.
            Assert.InRange(RunToEnd(move), 1.3f, 1.35f);
        }

        Assert.Equal(0f, monster.position.Y);
    }
}

public sealed class Moves2PathTests : Moves2Test
{
    [Fact]
    public void A_ring_walk_leaves_one_bullet_on_every_cell_it_reaches()
    {
        // With a single row, a ring of 3 around column 4 has only columns 1 and 7. Either way is
        // three cells long, hence three bullets.
        Room(".........");
        Hero(Cell(8, 0));
        var (monster, move) = Moving(Cell(4, 0), e => new AIMove1025(e, 3));

        RunToEnd(move, 5f);

        var cell = Map.GetRoomXY(monster.position);
        Assert.Contains(cell.x, new[] { 1, 7 });
        Assert.Equal(3, Bullets(5015).Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wanderer_sprints_along_its_row_at_the_hero_over_stones_only_when_it_flies(bool flies)
    {
        // The stone at (4, 2) lies in the row between the monster and the hero, so only a flier
        // has a clear way.
        Room(
            ".........",
            ".........",
            "....1....",
            ".........",
            ".........");
        Hero(Cell(8, 2));
        var (monster, move) = Moving(Cell(0, 2), e =>
        {
            // Set before the move is built, so that it holds from the move's first moment.
            e.SetFlyStone(flies);
            return new AIMove1044(e);
        });
        var start = monster.position;
        Host.Run(0.3f);

        var ran = monster.position.X - start.X;
        if (flies)
        {
            Assert.True(ran > 1.5f, $"{ran}");
            Assert.InRange(RunToEnd(move, 1.2f), 0f, 0.75f);
        }
        else
        {
            // A walker may wander off in any direction, so the whole distance is limited and not
            // only X.
            Assert.True(Vector3.Distance(start, monster.position) < 1.2f, $"{ran}");
        }
    }

    [Fact]
    public void A_straight_walk_ends_within_a_fifth_of_a_unit_of_a_cell_in_its_range()
    {
        Room(Open);
        Hero(Cell(0, 0));
        var (monster, move) = Moving(Cell(4, 3), e => new AIMove1029(e, 2));

        RunToEnd(move, 6f);

        var cell = Map.GetRoomXY(monster.position);
        // The cell is worked out from where the monster stopped, so this measures how far it is
        // from that cell's own point. The next check then holds the column to 4 plus or minus 2.
        Assert.True(Vector3.Distance(Cell(cell.x, cell.y), monster.position) <= 0.2f);
        Assert.InRange(cell.x, 2, 6);
        Assert.False(monster.m_MoveCtrl!.GetMoving());
    }
}

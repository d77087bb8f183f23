/*
 * Checks what the battle asks of a room's grid: where a free cell is, where a summon may stand,
 * which way a target lies and where a blast does not reach. Each test draws a small room as
 * strings, a dot for an open cell and 1 for a blocked one, with x counted from the left and y from
 * the top. Answers come back as cells or as world positions, so GetWorldPosition links the two.
 */
namespace Hollowgate.Game.Tests.Rooms;

public sealed class GridQueryTests : RoomTest
{
    [Fact]
    public void The_nearest_free_cell_is_the_centre_of_the_drop_cells()
    {
        var map = Room(
            "......",
            "..111.",
            "..111.",
            "..111.",
            "......");

        // The asked cell (3, 2) is blocked, and (1, 2), (5, 2), (3, 0) and (3, 4) are free at the
        // same two steps from it; the test settles that tie on (1, 2).
        var cells = map.GetNearEmptyList(map.GetWorldPosition(3, 2), out var centre, 0);

        Assert.Equal(new Vector2Int(1, 2), centre);
        Assert.Equal([centre], cells);
    }

    [Fact]
    public void A_room_without_free_cells_answers_with_the_askers_cell()
    {
        var map = Room("111", "111");

        Assert.Equal([new Vector2Int(2, 1)], map.GetNearEmptyList(map.GetWorldPosition(2, 1), out _, 1));
        // The fallbacks differ: RandomPosition gives the middle cell, (3 / 2, 2 / 2) = (1, 1),
        // though it is blocked, while RandomItem hands back the asker's own x and z.
        Assert.Equal(map.GetWorldPosition(1, 1), map.RandomPosition());
        map.RandomItem(new Vector3(0.3f, 0f, -0.2f), 1, out var x, out var z);
        Assert.Equal((0.3f, -0.2f), (x, z));
    }

    [Fact]
    public void A_room_with_fewer_than_seven_border_cells_gives_all_of_them()
    {
        var positions = OpenRoom(2, 2).RandomOutPositions(7);

        Assert.Equal(4, positions.Distinct().Count());
    }

    [Fact]
    public void A_summon_reserves_its_cell_until_the_summon_leaves_and_full_rings_answer_the_origin()
    {
        var map = Room(
            "111",
            "1.1",
            "11.");
        var caller = new SceneObject("caller").AddComponent<EntityBase>();
        caller.Transform.Position = map.GetWorldPosition(1, 1);

        // The caller stands on one of the two open cells, so (2, 2) is the only possible answer.
        // Once taken, it makes the same call fail until CallPositionRecover gives it back.
        Assert.True(map.RandomCallSide(caller, 1, out var x, out var z));
        Assert.Equal(map.GetWorldPosition(2, 2), new Vector3(x, 0f, z));
        Assert.False(map.RandomCallSide(caller, 1, out _, out _));
        Assert.True(map.RandomCallSide(caller, 1, 3, out x, out z));
        Assert.Equal((0f, 0f), (x, z));

        map.CallPositionRecover(map.GetWorldPosition(2, 2));
        Assert.True(map.RandomCallSide(caller, 1, out _, out _));
    }

    /// <summary>
    /// The stone at (3, 7) cuts the walker's line from (3, 5) to (3, 9) but not the flyer's. Rows
    /// count downwards while the direction's y points up, hence -1 for a target in a higher row
    /// number. A diagonal fails even for a flyer, and a target in the same cell yields (0, 1).
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 9, false, false, 0, 0)]
    [InlineData(3, 5, 3, 9, true, true, 0, -1)]
    [InlineData(3, 9, 3, 5, true, true, 0, 1)]
    [InlineData(1, 2, 4, 2, false, true, 1, 0)]
    [InlineData(3, 5, 4, 6, true, false, 0, 0)]
    [InlineData(3, 5, 3, 5, false, true, 0, 1)]
    public void An_aligned_direction_needs_a_clear_line_for_walkers(
        int fromX, int fromY, int toX, int toY, bool fly, bool found, float dx, float dz)
    {
        var rows = Enumerable.Repeat("......", 11).ToArray();
        rows[7] = "...1..";
        var map = Room(rows);

        Assert.Equal(found, map.ExcuteRelativeDirection(new(fromX, fromY), new(toX, toY), out var dir, fly));
        Assert.Equal(new Vector2(dx, dz), dir);
    }

    [Fact]
    public void The_safe_cell_near_a_bomb_lies_outside_its_blast()
    {
        var map = OpenRoom(3, 3);
        map.Bomberman_Use(map.GetWorldPosition(1, 1), 5);

        Assert.False(map.Bomberman_is_empty(map.GetWorldPosition(1, 1)));
        // The blast covers column 1 and row 1, which leaves the four corners. Asking ten times
        // gives a pick that varies more chances to show a wrong cell.
        for (var i = 0; i < 10; i++)
        {
            var safe = map.Bomberman_get_safe_near(map.GetWorldPosition(1, 0));
            Assert.True(safe.x != 1 && safe.y != 1, $"{safe} is in the blast.");
        }
    }
}

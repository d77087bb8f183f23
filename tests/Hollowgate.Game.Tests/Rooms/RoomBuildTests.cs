/*
 * Builds small rooms from text rows, one character a cell, and checks the map's empty cells and
 * path values and the goods that CreateAllGoods makes. The first row is y = 0, so up means a
 * smaller y.
 */
namespace Hollowgate.Game.Tests.Rooms;

public sealed class RoomBuildTests : RoomTest
{
    [Fact]
    public void A_footprint_spreads_right_and_up_and_stops_at_the_edge()
    {
        var map = Room(
            "....",
            "....",
            "..6.",
            "...6");

        // The rock at (2, 2) is two cells wide and three high: it takes x 2 to 3 and y 0 to 2, so
        // (2, 3) below it stays empty.
        Assert.False(map.IsEmpty(2, 0));
        Assert.False(map.IsEmpty(3, 1));
        Assert.True(map.IsEmpty(1, 2));
        Assert.True(map.IsEmpty(2, 3));
        Assert.False(map.IsEmpty(3, 3)); // The second rock's right column would lie beyond the room.
        Assert.Equal([1050, 1050, 1050, 0], Enumerable.Range(0, 4).Select(y => map.GetFindPathRect()[2, y]));
    }

    [Fact]
    public void Water_blocks_walking_and_placing_and_a_soldier_blocks_neither()
    {
        var map = Room("215");

        Assert.Equal([1006, 1001, 0], Enumerable.Range(0, 3).Select(x => map.GetFindPathRect()[x, 0]));
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(x => map.IsEmpty(x, 0)));
    }

    [Fact]
    public void Goods_stand_on_their_cells_and_lower_ones_are_drawn_over_higher_ones()
    {
        var map = Room("1.", ".1");

        map.CreateAllGoods();

        // Row y lands at z = -y and gets sorting order y, so the good at (1, 1) stands at (1, 0,
        // -1) and is drawn over the one in row 0.
        Assert.Equal([new Vector3(0, 0, 0), new Vector3(1, 0, -1)], map.Goods.Select(o => o.Transform.LocalPosition));
        var orders = map.Goods.Select(o => o.Transform.Find("child/good")!.SceneObject.GetComponent<SpriteRenderer>()!)
            .Select(sprite => sprite.SortingOrder);
        Assert.Equal([0, 1], orders);
    }

    /// <summary>
    /// In the first room the 3 in row 2 finds its 4 in row 0, past the empty row between them.
    /// </summary>
    [Theory]
    [InlineData(false, "4", ".", "3")]
    [InlineData(true, "3", "4")] // The end lies below the start: an up trap never finds it.
    [InlineData(true, "3")]
    public void A_trap_without_its_end_is_reported_and_builds_nothing_else(bool reported, params string[] rows)
    {
        Room(rows).CreateAllGoods();

        if (reported)
            ExpectError("has no end 2002");
    }
}

/*
 * Checks what a room's layout becomes once it is built: the grid that blocks walking, the cells
 * free for placing, and the scene objects for its goods. The drawn keys stand for goods ids: 1 is
 * stone 1001, 2 is water 1006, 3 and 4 are the trap's start 2001 and end 2002, 5 is a soldier and
 * 6 is rock 1050.
 */
namespace Hollowgate.Game.Tests.Rooms;

public sealed class RoomBuildTests : RoomTest
{
    /// <summary>
    /// The rock covers two columns and three rows, counted from its own cell as the lower left
    /// corner. The one at (2, 2) therefore fills columns 2 and 3 in rows 0 to 2, and leaves (1, 2)
    /// and (2, 3) open.
    /// </summary>
    [Fact]
    public void A_footprint_spreads_right_and_up_and_stops_at_the_edge()
    {
        var map = Room(
            "....",
            "....",
            "..6.",
            "...6");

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

        // A step down one row is a step of -1 in z, and the sorting order rises with it, so the
        // good in row 1 covers the one in row 0.
        Assert.Equal([new Vector3(0, 0, 0), new Vector3(1, 0, -1)], map.Goods.Select(o => o.Transform.LocalPosition));
        var orders = map.Goods.Select(o => o.Transform.Find("child/good")!.SceneObject.GetComponent<SpriteRenderer>()!)
            .Select(sprite => sprite.SortingOrder);
        Assert.Equal([0, 1], orders);
    }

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

    [Theory]
    [InlineData(50, MapDropParentType.Obstacle_GroundUp, false)]
    [InlineData(150, MapDropParentType.Obstacle_GroundDown, false)]
    [InlineData(250, MapDropParentType.Through_Trap, true)]
    [InlineData(350, MapDropParentType.Food, true)]
    [InlineData(450, MapDropParentType.Equip, true)]
    [InlineData(950, MapDropParentType.Obstacle_GroundDown, false)] // from 900 on the class stays as it was
    public void A_cell_record_takes_its_class_from_the_goods_type(int type, MapDropParentType parent, bool empty)
    {
        // The record starts from type 150, an Obstacle_GroundDown. That is the class the 950 case
        // still shows after Init, although its type and type id have changed.
        var cell = new MapDropData(1001, 150);
        cell.Init(type);

        Assert.Equal((type, type, parent, empty), (cell.Type, cell.TypeId, cell.ParentType, cell.IsEmpty()));
        Assert.Equal(1001, cell.GoodsID);
    }
}

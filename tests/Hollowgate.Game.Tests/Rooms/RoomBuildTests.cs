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
}

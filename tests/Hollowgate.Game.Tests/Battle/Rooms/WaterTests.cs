/*
 * Tests how the builder picks water pictures from neighbouring cells, spots water in a room's
 * middle columns and draws weighted stone variants. The rooms are drawn as text and read against
 * the small tables of the base class.
 */
namespace Hollowgate.Game.Tests.Rooms;

public sealed class WaterTests : RoomTest
{
    [Fact]
    public void A_water_cell_takes_its_picture_from_the_water_around_it()
    {
        var map = Room(
            ".2...",
            "222.2",
            ".2...");

        Assert.Contains(map.GetWaterID(1, 1), new[] { 7, 8 }); // A cross fits the row with corners left open.
        Assert.Equal(1, map.GetWaterID(4, 1));
        Assert.Equal(4, map.GetWaterID(0, 1)); // Water to the right: the short pattern of the third row.
        // Cells beyond the edge count as dry, so this one reads 000, 010, 111 from top to bottom.
        // No pattern fits: the result is 1501 and the key is logged as an error.
        Assert.Equal(1501, map.GetWaterID(1, 0));
        ExpectError("000010111 is check error.");
    }

    /// <summary>
    /// Of eleven columns, index 5 is the centre and index 2 lies left of the middle three, 4 to 6.
    /// </summary>
    [Theory]
    [InlineData(".....2.....", true)]
    [InlineData("..2........", false)]
    public void Water_in_the_three_middle_columns_is_middle_water(string row, bool middle) =>
        Assert.Equal(middle, Room(row, row).GetStage3MiddleWater());

    [Fact]
    public void Stone_variants_follow_the_chapter_weights()
    {
        var map = OpenRoom(1, 1);

        var draws = Enumerable.Range(0, 800).Select(_ => map.GetRandomElementID(1)).ToList();

        // The bounds are 80 and 95 percent of 800 draws, which leaves room for chance.
        Assert.InRange(draws.Count(variant => variant == 1), 640, 760);
        Assert.All(draws, variant => Assert.InRange(variant, 1, 2));
        Assert.Equal(1, map.GetRandomElementID(4));
    }
}

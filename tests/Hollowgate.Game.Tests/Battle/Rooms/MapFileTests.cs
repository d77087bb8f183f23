/*
 * Checks how MapCreator turns map text into goods ids and how it classes those ids. Tile sets pair
 * a key with a goods id and are added first; TryReadLayout then looks up the keys of one layer,
 * and GetGoodID answers by column and row. The remaining tests cover the room kind in a map id,
 * the ranges of goods ids and the rounding of world positions to cells.
 */
namespace Hollowgate.Game.Tests.Rooms;

public sealed class MapFileTests : RoomTest
{
    /// <summary>
    /// Both sets name key 5, and 3001 stays because its set was added first. The empty key 0 and
    /// the unknown key 7 both read as -1. The trailing comma, the space before 7 and the carriage
    /// return must not disturb the reading.
    /// </summary>
    [Fact]
    public void The_first_tile_set_that_names_a_key_wins_and_rows_read_to_the_width()
    {
        var map = new MapCreator();
        map.AddTileSet("<tileset><terraintypes><terrain name=\"3001\" tile=\"5\"/></terraintypes></tileset>", "map_monster");
        map.AddTileSet("<tileset><terraintypes><terrain name=\"1001\" tile=\"5\"/></terraintypes></tileset>", "map_good");

        Assert.True(map.TryReadLayout("<map width=\"2\" height=\"2\"><layer><data>\n5,0,\n0, 7\r\n</data></layer></map>", out _));

        Assert.Equal((3001, -1, -1, -1), (map.GetGoodID(0, 0), map.GetGoodID(1, 0), map.GetGoodID(0, 1), map.GetGoodID(1, 1)));
    }

    [Fact]
    public void Each_build_takes_one_of_the_layers()
    {
        var map = new MapCreator();
        map.AddTileSet(TileSet, "test");
        var layers = string.Concat(Enumerable.Range(1, 3).Select(key => $"<layer><data>\n{key}\n</data></layer>"));
        var seen = new HashSet<int>();
        // The layer is picked anew at each reading, so the loop collects what turns up. With even
        // odds, the chance that 40 readings miss one of the three layers is about 3 * (2/3)^40,
        // less than one in a million.
        for (var i = 0; i < 40; i++)
        {
            Assert.True(map.TryReadLayout($"<map width=\"1\" height=\"1\">{layers}</map>", out _));
            seen.Add(map.GetGoodID(0, 0));
        }

        Assert.Equal([1001, 1006, 2001], seen.Order());
    }

    /// <summary>
    /// The cases are a map with no layer, a key that is not a number, and XML that breaks off. Each
    /// must come back as false and not as an exception.
    /// </summary>
    [Theory]
    [InlineData("<map width=\"2\" height=\"1\"></map>")]
    [InlineData("<map width=\"2\" height=\"1\"><layer><data>\n1,x\n</data></layer></map>")]
    [InlineData("<map width=\"2\"")]
    public void A_malformed_map_is_refused(string text) => Assert.False(new MapCreator().TryReadLayout(text, out _));

    /// <summary>
    /// Only the character at index 6 counts: LevelB9 has its B one place too early, and Lev1B is
    /// too short to have a seventh character, so both are normal rooms.
    /// </summary>
    [Theory]
    [InlineData("Level1B", CreateRoomBase.RoomType.eBoss)]
    [InlineData("Level1E2", CreateRoomBase.RoomType.eEvent)]
    [InlineData("LevelB9", CreateRoomBase.RoomType.eNormal)]
    [InlineData("Lev1B", CreateRoomBase.RoomType.eNormal)]
    public void The_seventh_character_of_a_map_id_gives_the_room_kind(string id, CreateRoomBase.RoomType kind) =>
        Assert.Equal(kind, new MapCreator().CheckTmxID(id));

    /// <summary>
    /// The cases sit on the edges of the ranges. For six-digit ids the last three digits decide:
    /// 101100 leaves 100, a soldier, and 101450 leaves 450, a boss.
    /// </summary>
    [Theory]
    [InlineData(0, MapCreator.MapGoodType.Empty)]
    [InlineData(1999, MapCreator.MapGoodType.Goods)]
    [InlineData(2000, MapCreator.MapGoodType.Empty)]
    [InlineData(2008, MapCreator.MapGoodType.Empty)]
    [InlineData(2009, MapCreator.MapGoodType.Goods)]
    [InlineData(2016, MapCreator.MapGoodType.Empty)]
    [InlineData(3000, MapCreator.MapGoodType.Soldier)]
    [InlineData(5999, MapCreator.MapGoodType.Boss)]
    [InlineData(6000, MapCreator.MapGoodType.Empty)]
    [InlineData(8000, MapCreator.MapGoodType.Tower)]
    [InlineData(9000, MapCreator.MapGoodType.Empty)]
    [InlineData(9001, MapCreator.MapGoodType.Event)]
    [InlineData(101100, MapCreator.MapGoodType.Soldier)]
    [InlineData(101450, MapCreator.MapGoodType.Boss)]
    [InlineData(1000001, MapCreator.MapGoodType.Event)]
    public void A_goods_id_has_the_kind_of_its_range(int id, MapCreator.MapGoodType kind) =>
        Assert.Equal(kind, MapCreator.GetGoodType(id));

    [Fact]
    public void A_six_digit_id_outside_the_creature_remainders_is_reported()
    {
        Assert.Equal(MapCreator.MapGoodType.Event, MapCreator.GetGoodType(101050));
        ExpectError("101050");
    }

    /// <summary>
    /// Columns of this room run from 0 to 10, so -0.6 is held at 0 and 40 at 10.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 4)]
    [InlineData(3.44f, 3)]
    [InlineData(-0.6f, 0)]
    [InlineData(40f, 10)]
    public void A_world_x_rounds_half_up_to_a_column_inside_the_room(float x, int column)
    {
        var map = OpenRoom(11, 15);

        Assert.Equal(column, map.GetRoomXY(new Vector3(x, 0f, 0f)).x);
        Assert.Equal(new Vector2Int(4, 6), map.GetRoomXY(map.GetWorldPosition(4, 6)));
    }
}

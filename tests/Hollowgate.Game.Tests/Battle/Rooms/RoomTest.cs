/*
 * Gives room tests a map builder fed by a few in-memory table rows and a room drawn as text. The
 * constructor hands the rows to Use, and since a base constructor runs first, they are in place
 * before a derived test draws a room. Room turns its strings into map XML through Tmx, has the
 * builder read it against TileSet, then derives the grids; OpenRoom takes the same path with empty
 * cells only.
 */
namespace Hollowgate.Game.Tests.Rooms;

/// <summary>A builder on a small tile set: 1 stone, 2 water, 3 and 4 an up trap and its end, 5 a soldier, 6 a big rock.</summary>
public abstract class RoomTest : TableTest
{
    protected const string TileSet = """
        <tileset name="map_good">
         <terraintypes>
          <terrain name="1001" tile="1"/><terrain name="1006" tile="2"/><terrain name="2001" tile="3"/>
          <terrain name="2002" tile="4"/><terrain name="3001" tile="5"/><terrain name="1050" tile="6"/>
         </terraintypes>
        </tileset>
        """;

    /// <summary>
    /// Each sCheckID pattern reads the 3 by 3 block round a water cell row by row: 1 is water, 0 is
    /// none, _ is either. "____11" stops after six characters, so it asks only for the cell and its
    /// right neighbour.
    /// </summary>
    protected RoomTest() => Use(new()
    {
        reptGoods_Goods =
        [
            new() { iGoodID = 1001, iGoodsType = 1, iSizeX = 1, iSizeY = 1, sOffsetX = "0", sOffsetY = "0" },
            new() { iGoodID = 1006, iGoodsType = 101, iGround = 1, iSizeX = 1, iSizeY = 1, sOffsetX = "0", sOffsetY = "0" },
            new() { iGoodID = 1050, iGoodsType = 2, iSizeX = 2, iSizeY = 3, sOffsetX = "0", sOffsetY = "0" },
        ],
        reptStage_Level_stagechapter = [new() { iID = 101, iTiledID = 3, sGoldRate = "1", sIntegralRate = "1" }],
        reptGoods_Water =
        [
            new() { sCheckID = "000010000", sWaterID = "1" },
            new() { sCheckID = "_1_111_1_", sWaterID = "7|8" },
            new() { sCheckID = "____11", sWaterID = "4" },
        ],
    });

    /// <summary>A builder whose current room is these rows, "." for an empty cell and a digit for a key.</summary>
    protected static MapCreator Room(params string[] rows)
    {
        var map = new MapCreator();
        map.AddTileSet(TileSet, "test");
        // A layout that fails to read stops the test here with the reader's own message, before
        // any grid is derived from it.
        Assert.True(map.TryReadLayout(Tmx(rows), out var error), error);
        map.DeriveGrids();
        return map;
    }

    protected static string Tmx(params string[] rows) =>
        $"<map width=\"{rows[0].Length}\" height=\"{rows.Length}\"><layer name=\"layer1\"><data encoding=\"csv\">\n"
        + string.Join(",\n", rows.Select(row => string.Join(',', row.Select(c => c == '.' ? '0' : c))))
        + "\n</data></layer></map>";

    protected static MapCreator OpenRoom(int width, int height) =>
        Room([.. Enumerable.Repeat(new string('.', width), height)]);
}

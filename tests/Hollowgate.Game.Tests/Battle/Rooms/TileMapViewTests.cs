/*
 * Follows a tile's state through three places: the tile's own mState, its renderer's tint and the
 * entry for it in the map's shared data array. Debug states must reach only the tint. The test
 * then covers a tile with no map, and the clearing of a map's lists and sprite on its destruction.
 */
namespace Hollowgate.Game.Tests.Rooms;

public sealed class TileMapViewTests : EngineTest
{
    [Fact]
    public void A_tile_tints_itself_by_its_state_and_keeps_in_its_map_only_a_state_not_shown_to_debug()
    {
        var map = new SceneObject("Map").AddComponent<MapView>();
        (map.row, map.column, map.data) = (2, 2, new MapGridState[4]);
        // ToList makes the four tiles once; left lazy, the query would create new objects each
        // time it was read. Each mIdx is the tile's place in the 2 by 2 data array.
        var tiles = Enumerable.Range(0, 4).Select(i =>
        {
            var tile = new SceneObject($"Tile{i}", map.Transform);
            tile.AddComponent<SpriteRenderer>();
            var view = tile.AddComponent<TileView>();
            (view.mapView, view.mIdx) = (map, i);
            map.tileList.Add(view);
            return view;
        }).ToList();
        Color Tint(int i) => tiles[i].GetComponent<SpriteRenderer>()!.Color;

        tiles[1].SetState(MapGridState.Block, isDebug: false);
        tiles[2].SetState(MapGridState.Farm3, isDebug: false);
        tiles[2].SetState(MapGridState.Debug, isDebug: true);
        // Tiles 0 and 3 were never set and read Walk, the array's default value. Entry 2 still
        // holds Farm3 although Debug was set after it.
        Assert.Equal([MapGridState.Walk, MapGridState.Block, MapGridState.Farm3, MapGridState.Walk], map.data);
        Assert.Equal((KfMapData.GridColorDic[MapGridState.Block], KfMapData.GridColorDic[MapGridState.Debug]), (Tint(1), Tint(2)));
        Assert.Equal((false, true, MapGridState.Farm3), (tiles[1].IsDebug(), tiles[2].IsDebug(), tiles[2].mState));

        // The debug state never replaced mState, so Farm3 is still there to go back to.
        tiles[2].ResetPrevState();
        Assert.Equal((KfMapData.GridColorDic[MapGridState.Farm3], false), (Tint(2), tiles[2].IsDebug()));

        // A tile of no map still shows its state; the map lets go of its tiles and pictures when it goes.
        var loose = new SceneObject("Loose").AddComponent<TileView>();
        loose.SetState(MapGridState.Ore2, isDebug: false);
        Assert.Equal(MapGridState.Ore2, loose.mState);
        // Something is put in each member first, so that the zeros and null below prove a
        // clearing.
        map.mSelectedTiles.Add(tiles[0]);
        map.mSpWalk = new Sprite(new Texture(4, 4));
        Scene.DestroyNow(map.SceneObject);
        Assert.Equal((0, 0, null), (map.tileList.Count, map.mSelectedTiles.Count, map.mSpWalk));
    }
}

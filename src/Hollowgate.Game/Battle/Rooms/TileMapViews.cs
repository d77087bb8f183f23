namespace Hollowgate.Game;

/// <summary>A tile map as an asset: where it lies, the size of its tiles, and the state of each of its cells, row by row.</summary>
public sealed class MapVo : Asset
{
    public int mapID;
    public Vector3 worldPos;
    public float tileWidth;
    public float tileHeight;
    public int row;
    public int column;
    public MapGridState[] data = [];
}

/// <summary>A tile map in the scene: its grid, its tiles, the tiles picked, and the pictures of the kinds of cell.</summary>
public sealed class MapView : Component
{
    public int mapID;
    public Vector3 worldPos;
    public float tileWidth;
    public float tileHeight;
    public int row;
    public int column;
    public MapGridState[] data = [];
    public List<TileView> tileList = [];
    public List<TileView> mSelectedTiles = [];
    public Sprite? mSpWalk;
    public Sprite? mSpBlock;
    public Sprite? mSpFarmWork;
    public Sprite? mSpOreWork;
    public Sprite? mSpPadWork;

    protected override void OnDestroy()
    {
        tileList.Clear();
        mSelectedTiles.Clear();
        mSpWalk = mSpBlock = mSpFarmWork = mSpOreWork = mSpPadWork = null;
    }
}

/// <summary>One tile of a <see cref="MapView"/>, tinted by the state of its cell.</summary>
public sealed class TileView : Component
{
    public MapView? mapView;
    public int mIdx;
    public MapGridState mState;
    public bool mIsDebug;

    /// <summary>Tints the tile. A state shown to debug leaves the cell's own state, which is kept otherwise.</summary>
    /// <exception cref="IndexOutOfRangeException">The tile's index lies outside its map's cells.</exception>
    public void SetState(MapGridState state, bool isDebug)
    {
        GetComponent<SpriteRenderer>()?.Color = KfMapData.GridColorDic[state];
        if (!isDebug)
        {
            mState = state;
            if (mapView.Exists())
                mapView.data[mIdx] = state;
        }

        mIsDebug = isDebug;
    }

    /// <summary>Shows the cell's own state again, after a state shown to debug.</summary>
    public void ResetPrevState() => SetState(mState, isDebug: false);

    public bool IsDebug() => mIsDebug;
}

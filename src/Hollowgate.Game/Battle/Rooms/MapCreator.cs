using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// Builds each room of a battle from its map, keeps the room's grids, and answers where things are. One per battle.
/// </summary>
public sealed partial class MapCreator
{
    public const int Good_StoneID = 1001;
    public const int WaterID = 1006;
    public const int Good_GrassID = 1007;
    public const int Good_FenceID = 1008;
    public const int Good_WoodID = 1009;
    public const int TrapUpStart = 2001;
    public const int TrapUpEnd = 2002;
    public const int TrapDownStart = 2003;
    public const int TrapDownEnd = 2004;
    public const int TrapLeftStart = 2005;
    public const int TrapLeftEnd = 2006;
    public const int TrapRightStart = 2007;
    public const int TrapRightEnd = 2008;

    /// <summary>The z of the world is the rows' axis stretched by this much.</summary>
    public const float RoomScaleZ = 1.23f;

    private static readonly Dictionary<MapGoodType, string> mResList = new()
    {
        [MapGoodType.Soldier] = "Resource/CreateSoldier/CreateSoldier_",
        [MapGoodType.Boss] = "Resource/CreateBoss/CreateBoss_",
        [MapGoodType.Tower] = "Resource/CreateTower/CreateTower_",
    };

    /// <summary>The floor button of the room; each build clears it.</summary>
    public Action? Event_Button1101;

    private readonly Dictionary<string, string> mMapStrings = [];
    private readonly SequencePool mSequencePool = new(BattleTweens.Id);

    public string MapID { get; private set; } = "";

    private CreateRoomBase.RoomType mRoomType;
    private CreateRoomControlBase? mRoomCtrl;
    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Where cell (0, 0) lies in the room template: x the column offset, y the row offset.</summary>
    public Vector2 CombineOffset { get; private set; }

    private readonly Dictionary<int, Cfg_Goods_goods?> GoodsList = [];
    private readonly Dictionary<int, int> TileMap2Goods = [];
    private int[,] tiledata = new int[0, 0];
    private int[,] RoomRealRect = new int[0, 0];
    private int[,] findpathRect = new int[0, 0];
    private MapDropData[,] TmxGoodsList = new MapDropData[0, 0];
    private int roomid;
    private readonly List<SceneObject> mGoodsList = [];
    private Transfer? mTransfer;
    private int[,] mCallRect = new int[0, 0];
    private readonly Dictionary<Vector2Int, HeroModeData> elitelist = [];

    // The room's layout (0) or its wave (from 1) whose creatures are being made.
    private int mLayoutWave;

    public enum MapGoodType
    {
        Empty,
        Goods,
        Soldier,
        Boss,
        Event,
        Tower,
    }

    public CreateRoomBase.RoomType RoomType => mRoomType;

    public int RoomID => roomid;

    /// <summary>The goods and water of the current room.</summary>
    public IReadOnlyList<SceneObject> Goods => mGoodsList;

    /// <summary>The row of a goods id, cached; a missing row is remembered as missing.</summary>
    public Cfg_Goods_goods? GetGoods(int GoodsID)
    {
        if (!GoodsList.TryGetValue(GoodsID, out var goods))
            GoodsList[GoodsID] = goods = Cfg_Local_MgrManager.Instance.Goods_goods.GetBeanById(GoodsID);

        return goods;
    }

    /// <summary>At the end of the battle: nothing that was waiting to spawn comes.</summary>
    public void Deinit()
    {
        mMapStrings.Clear();
        mSequencePool.Clear();
        waveroom_deinit();
    }

    public Vector3 GetLocalPosition(int x, int y) => new(CombineOffset.X + x, 0f, CombineOffset.Y - y);

    public Vector3 GetWorldPosition(int x, int y) => new(CombineOffset.X + x, 0f, (CombineOffset.Y - y) * RoomScaleZ);

    public Vector3 GetWorldPosition(Vector2Int v) => GetWorldPosition(v.x, v.y);

    public Vector2Int GetRoomXY(Vector3 pos) => GetRoomXY(pos.X, pos.Z);

    public Vector2Int GetRoomXY(float x, float z)
    {
        var column = RoundHalfUp(x - CombineOffset.X);
        var row = RoundHalfUp(CombineOffset.Y + (z / -RoomScaleZ));
        return new Vector2Int(Math.Clamp(column, 0, Math.Max(width - 1, 0)), Math.Clamp(row, 0, Math.Max(height - 1, 0)));
    }

    /// <summary>Kept off the first column and row.</summary>
    public Vector2Int GetRoomXYInside(Vector3 pos)
    {
        var v = GetRoomXY(pos);
        return new Vector2Int(Math.Clamp(v.x, 1, Math.Max(width - 1, 1)), Math.Clamp(v.y, 1, Math.Max(height - 1, 1)));
    }

    // Towards zero, then up from a first decimal of 5; a negative value is never raised.
    private static int RoundHalfUp(float value)
    {
        var whole = (int)value;
        return (int)(value * 10f) % 10 > 4 ? whole + 1 : whole;
    }

    private static void LogError(string tag, string format, params object?[] args) =>
        Diagnostic.Error(tag + " " + Kf.Util.Utils.FormatString(format, args));

    /// <summary>A room to build, filled by the room generator.</summary>
    public sealed class Transfer
    {
        public CreateRoomControlBase? roomctrl;
        public int roomid;
        public int resourcesid;
        public string tmxid = "";
        public bool delay;
        public CreateRoomBase.RoomType roomtype;

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"RoomID:{roomid}, Res:{resourcesid}, TmxID:{tmxid}, Delay:{delay}, RoomType:{roomtype}");
    }

    /// <summary>One creature to create.</summary>
    public sealed class CreateData
    {
        /// <summary>The monster that a split-off copy comes from.</summary>
        public EntityBase? parent;

        public int entityid;
        public Vector2Int v;
        public float x;
        public float y;
        public bool m_bElite;
        public bool bDivide;
        public bool bCall;

        /// <summary>Where the room's map laid it out, as <see cref="EntityBase.RoomPlace"/>.</summary>
        public string? place;

        public string path => mResList.TryGetValue(GetGoodType(entityid), out var prefix) ? prefix + entityid : "";
    }

    /// <summary>A soldier that may come as an elite.</summary>
    public sealed class HeroModeData
    {
        public Vector2Int roompos;
        public int entityid;
        public bool m_bElite;
    }
}

namespace Hollowgate.Game;

/// <summary>Goods offset and camera bounds of a room size.</summary>
public sealed class Cfg_Room : CfgRecord<TRoom_room>
{
    public int RoomID;
    public string Notes = "";
    public int Difficult;
    public float[] GoodsOffset = [];
    public int Shape;
    public float[] CameraRound = []; // Least x, greatest x, least y, greatest y.
}

public sealed class Cfg_Room_Mgr() : BundleTable<Cfg_Room, TRoom_room, int>("Room_room");

/// <summary>A colour style of rooms.</summary>
public sealed class Cfg_Room_Colorstyle : CfgRecord<TRoom_colorstyle>
{
    public int ID;
    public string Notes = "";
    public int StyleID;
}

public sealed class Cfg_Room_Colorstyle_Mgr() : BundleTable<Cfg_Room_Colorstyle, TRoom_colorstyle, int>("Room_colorstyle");

/// <summary>Monster attributes of a room.</summary>
public sealed class Cfg_Room_Soldierup : CfgRecord<TRoom_soldierup>
{
    public int RoomID;
    public string Notes = "";
    public string[] Attributes = [];
}

public sealed class Cfg_Room_Soldierup_Mgr() : BundleTable<Cfg_Room_Soldierup, TRoom_soldierup, int>("Room_soldierup");

/// <summary>The liquid tiles that fit a 3 x 3 pattern of neighbours.</summary>
public sealed class Cfg_Goods_water : CfgRecord<TGoods_Water>
{
    public string CheckID = "";
    public int[] WaterID = [];
}

public sealed class Cfg_Goods_water_Mgr() : BundleTable<Cfg_Goods_water, TGoods_Water, string>("Goods_water");

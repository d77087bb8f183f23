namespace Hollowgate.Contracts.Tables;

/// <summary>Goods offset and camera bounds of a room size.</summary>
public sealed class TRoom_room : TableRow
{
    public int iID;
    [Key] public int iRoomID;
    public string sNotes = "";
    public int iDifficult;
    [Cell(CellFormat.Decimals)] public string sGoodsOffset = "";
    public int iShape;
    [Cell(CellFormat.Decimals)] public string sCameraRound = "";
}

/// <summary>A colour style of rooms.</summary>
public sealed class TRoom_colorstyle : TableRow
{
    public int iID;
    public string sNotes = "";
    public int iStyleID;
}

/// <summary>The room lists of a level.</summary>
public sealed class TRoom_level : TableRow
{
    public int iID;
    [Key] public int iLevelID;
    public string sNotes = "";
    public string sRoomIDs = "";
    public string sRoomIDs1 = "";
    public string sRoomIDs2 = "";
    public string sRoomIDs3 = "";
    public string sRoomIDs4 = "";
    public string sRoomIDs5 = "";
}

/// <summary>Monster attributes of a room.</summary>
public sealed class TRoom_soldierup : TableRow
{
    public int iID;
    [Key] public int iRoomID;
    public string sNotes = "";
    public string sAttributes = "";
}

/// <summary>A pickup and the attributes that it gives.</summary>
public sealed class TGoods_Food : TableRow
{
    public int iID;
    [Key] public int iGoodID;
    public string sDropSound = "";
    public int iGetSound;
    [Cell(CellFormat.Attributes)] public string sValues = "";
    public string sNotes = "";
}

/// <summary>An object that maps can place.</summary>
public sealed class TGoods_Goods : TableRow
{
    public int iID;
    [Key] public int iGoodID;
    public string sNotes = "";
    public int iGoodsType;
    public int iGround;
    public string sDropSound = "";
    public int iGetSound;
    public int iSizeX;
    public int iSizeY;
    [Cell(CellFormat.Decimal, Default = "0")] public string sOffsetX = "";
    [Cell(CellFormat.Decimal, Default = "0")] public string sOffsetY = "";
    [Cell(CellFormat.Attributes)] public string sArgs = "";
}

/// <summary>The liquid tiles that fit a 3 x 3 pattern of neighbours.</summary>
public sealed class TGoods_Water : TableRow
{
    public int iID;
    [Key] public string sCheckID = "";
    [Cell(CellFormat.Wholes)] public string sWaterID = "";
}

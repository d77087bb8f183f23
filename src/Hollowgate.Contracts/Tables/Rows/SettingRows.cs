namespace Hollowgate.Contracts.Tables;

/// <summary>A constant that client and server share.</summary>
public sealed class TGlobal : TableRow
{
    public int iID;
    public string sParam1 = "";
    public string sParam2 = "";
    public string sParam3 = "";
}

/// <summary>A numeric constant of the client.</summary>
public sealed class TConfig_config : TableRow
{
    public int iID;
    public string sNotes = "";
    [Cell(CellFormat.Decimal)] public string sValue = "";
}

/// <summary>The share of players that a result beats. Ids run from 0 in rising score.</summary>
public sealed class TBeat_beat : TableRow
{
    public int iID;
    public int iScore;
    [Cell(CellFormat.Decimal)] public string sRate = "";
}

/// <summary>A timed promotion and its banner.</summary>
public sealed class TActivity : TableRow
{
    public int iID;
    public string sStartTime = "";
    public string sOverTime = "";
    public string sStartShowTime = "";
    public string sOverShowTime = "";
    public string sBannerUrl = "";
    public string sUrl = "";
    public string sJump = "";
    public int iWeight;
    public int iType;
}

/// <summary>A timed announcement.</summary>
public sealed class TRaceLamp : TableRow
{
    public int iID;
    public string sStartTime = "";
    public string sOverTime = "";
    public string sContent = "";
    public int iCount;
}

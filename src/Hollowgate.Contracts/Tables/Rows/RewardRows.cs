namespace Hollowgate.Contracts.Tables;

/// <summary>What a drop id yields: random groups (type 1) or a fixed list (type 2).</summary>
public sealed class TDrop_Drop : TableRow
{
    public int iDropID;
    public string sNotes = "";
    public int iDropType;
    [Cell(CellFormat.Wholes)] public string sProb = "";
    [Cell(CellFormat.Drops)] public string sRand1 = "";
    [Cell(CellFormat.Drops)] public string sRand2 = "";
    [Cell(CellFormat.Drops)] public string sRand3 = "";
    [Cell(CellFormat.Drops)] public string sRand4 = "";
    [Cell(CellFormat.Drops)] public string sRand5 = "";
    [Cell(CellFormat.Drops)] public string sFixed = "";
}

/// <summary>A link of a chain of drops: iDropID is rolled iRandNum times, then row iJumpDrop takes over.</summary>
public sealed class TDrop_FakeDrop : TableRow
{
    public int iID;
    public int iDropID;
    public int iRandNum;
    public int iJumpDrop;
}

/// <summary>Weighted choices of gold piles, each count;weight;min;max.</summary>
public sealed class TDrop_Gold : TableRow
{
    public int iID;
    [Cell(CellFormat.CountChoices)] public string sGoldDropLevel = "";
}

/// <summary>The harvest of a minute. Both values are whole numbers in spite of their prefix.</summary>
public sealed class TDrop_harvest : TableRow
{
    public int iID;
    public int sGoldDrop;
    public int sEquipExp;
}

/// <summary>A stage discount of the shop.</summary>
public sealed class TBox_Activity : TableRow
{
    public int iID;
    [Cell(CellFormat.Decimal, Default = "0")] public string sPayId = "";
    public string sShowCond = "";
    public string sCloseCond = "";
    public string sReward = "";
    public int iMultiple;
}

/// <summary>The reward for reaching a layer. Ids run from 1 without gaps.</summary>
public sealed class TBox_ChapterBox : TableRow
{
    public int iID;
    public int iChapter;
    public int iLayer;
    [Cell(CellFormat.Drops)] public string sReward = "";
}

/// <summary>The large diamond box of a stage.</summary>
public sealed class TBox_SilverBox : TableRow
{
    public int iID;
    public int iType;
    [Cell(CellFormat.Wholes)] public string sPrice1 = "";
    public int iPrice10;
    public int iTime;
    public int iSingleDrop;
    public int iGiftDrop;
    public int iPurpleDrop;
}

/// <summary>The small diamond box of a stage.</summary>
public sealed class TBox_SilverNormalBox : TableRow
{
    public int iID;
    public int iType;
    [Cell(CellFormat.Wholes)] public string sPrice1 = "";
    public int iTime;
    public int iSingleDrop;
}

/// <summary>A box that opens after a time.</summary>
public sealed class TBox_TimeBox : TableRow
{
    public int iID;
    public int iTime;
    public int iDropId;
}

/// <summary>A prize of the advert turntable.</summary>
public sealed class TAdvertising_table : TableRow
{
    public int iID;
    public int iPoolID;
    [Cell(CellFormat.Wholes)] public string sItem = "";
    public int iCalcRate;
}

/// <summary>An achievement.</summary>
public sealed class TAchieve_achieve : TableRow
{
    public int iID;
    public int iIndex;
    public int iStage;
    public int iGlobalType;
    public int iUnlockType;
    public int iShowTypeArgs;
    public int iCondType;
    public string sCondTypeArgs = "";
    public string sRewards = "";
}

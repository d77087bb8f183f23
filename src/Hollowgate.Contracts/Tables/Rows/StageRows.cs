/*
 * Describes chapters, their layers, activities and preload lists as rows of plain fields.
 * ChapterRules reads the chapter part: Chapter finds the chapter's row by id, Layers picks a layer
 * table by the chapter's number, and GoldThrough and ExpThrough add the row's base to what the
 * passed layers add. Chapter layers are counted by position, so the row order of those tables
 * carries meaning; activity layers are told apart by a text key instead.
 */
namespace Hollowgate.Contracts.Tables;

/// <summary>A chapter of the main mode. Its id is 100 + the chapter's number.</summary>
public sealed class TStage_Level_stagechapter : TableRow
{
    /// <summary>
    /// Chapter 3 is row 103. ChapterRules.Chapter takes the last row with the id, so a later
    /// duplicate wins.
    /// </summary>
    public int iID;
    public string sNotes = "";
    public int iTiledID;
    public int iGameType;
    [Cell(CellFormat.Wholes)] public string sGameArgs = "";
    [Cell(CellFormat.Styles)] public string sStyleSequence = "";
    public string sStageLevel = "";
    public string sOpenCondition = "";
    public int iArgsOpen;
    [Cell(CellFormat.Decimal, Default = "1")] public string sGoldRate = "";
    public int iEquipDropID;
    public int iEquipProb;
    [Cell(CellFormat.Decimal, Default = "1")] public string sIntegralRate = "";
    /// <summary>
    /// Counted once per run by GoldThrough, even for zero layers; a chapter without a row has a
    /// base of 0.
    /// </summary>
    public int iGoldBase;
    public int iExpBase;
    public string sGoldTurn = "";
    [Cell(CellFormat.Wholes)] public string sDropAddCond = "";
    public int iDropAddProb;
    public int iAdProb;
    public string sAdTurn = "";
    /// <summary>
    /// The same cell form as TDrop_Gold.sGoldDropLevel, whose choices read count;weight;min;max.
    /// </summary>
    [Cell(CellFormat.CountChoices)] public string sScrollRate = "";
    [Cell(CellFormat.CountChoices)] public string sScrollRateBoss = "";
    public int iMaxReviviTimes;
    public string sEntrancelimit = "";
}

/// <summary>A layer of a chapter. Each chapter has a table of its own, whose n-th row is layer n.</summary>
public abstract class ChapterLayerRow : TableRow
{
    public int iID;
    [Key] public string sRoomID = "";
    public string sNotes = "";
    [Cell(CellFormat.Attributes)] public string sAttributes = "";
    [Cell(CellFormat.Attributes)] public string sMapAttributes = "";
    /// <summary>
    /// Kept as text with a declared default of 0, since a strict read by Cells.Int throws on an
    /// empty text.
    /// </summary>
    [Cell(CellFormat.Whole, Default = "0")] public string sStandardDefence = "";
    public string sRoomIDs = "";
    public string sRoomIDs1 = "";
    public int iCheatValue;
    public int iBattleValue;
    /// <summary>
    /// Summed by GoldThrough, with 10 for each layer past the table's end. With a base of 50 and
    /// two layers that add 5 and 7, passing three layers gives 50 + 5 + 7 + 10 = 72.
    /// </summary>
    public int iGoldAdd;
    public int iExpAdd;
    public int iAwardHero;
    public string sOutPut = "";
    public int iDropCount;
    public int iCatchTime;
    public int iCatchProb;
}

/// <summary>
/// ChapterRules.Layers builds the table name "Stage_Level_chapter" plus the number, so these names
/// must keep that pattern.
/// </summary>
public sealed class TStage_Level_chapter1 : ChapterLayerRow;
public sealed class TStage_Level_chapter2 : ChapterLayerRow;
public sealed class TStage_Level_chapter3 : ChapterLayerRow;
public sealed class TStage_Level_chapter4 : ChapterLayerRow;
public sealed class TStage_Level_chapter5 : ChapterLayerRow;
public sealed class TStage_Level_chapter6 : ChapterLayerRow;
public sealed class TStage_Level_chapter7 : ChapterLayerRow;
public sealed class TStage_Level_chapter8 : ChapterLayerRow;
public sealed class TStage_Level_chapter9 : ChapterLayerRow;
public sealed class TStage_Level_chapter10 : ChapterLayerRow;
public sealed class TStage_Level_chapter11 : ChapterLayerRow;
public sealed class TStage_Level_chapter12 : ChapterLayerRow;
/// <summary>
/// Layers stops at LastChapter, which is 12, and so returns an empty list for chapter 13 whatever
/// this table holds.
/// </summary>
public sealed class TStage_Level_chapter13 : ChapterLayerRow;

/// <summary>A battle outside the chapters: gold, chest, challenge or defence.</summary>
public sealed class TStage_Level_Activity : TableRow
{
    public int iID;
    public int iType;
    public string sNotes = "";
    public int iDifficult;
    /// <summary>
    /// The prefix of the layer keys in TStage_Level_Activitylevel; changing it means changing those
    /// keys too.
    /// </summary>
    public string sStageLevel = "";
    public int iMaxLayer;
    [Cell(CellFormat.Styles)] public string sStyleSequence = "";
    public int iLevelCondition;
    [Cell(CellFormat.Wholes)] public string sTimeCondition = "";
    public int iNumber;
    [Cell(CellFormat.Wholes)] public string sPower = "";
    [Cell(CellFormat.Wholes)] public string sPrice = "";
    [Cell(CellFormat.Decimal, Default = "1")] public string sGoldRate = "";
    public int iEquipDropID;
    public int iEquipProb;
    [Cell(CellFormat.Decimal, Default = "1")] public string sIntegralRate = "";
    [Cell(CellFormat.Wholes)] public string sReward = "";
    public string sArgs = "";
    public string sStandardRoom = "";
    [Cell(CellFormat.Decimal, Default = "1")] public string sIntegral_Ratio = "";
    public int iExpBase;
    public int iExpAdd;
}

/// <summary>A layer of an activity, under the activity's sStageLevel + three digits.</summary>
public sealed class TStage_Level_Activitylevel : TableRow
{
    public int iID;
    /// <summary>
    /// With an sStageLevel of "30", layer 7 has the key "30007"; the zeros belong to the key.
    /// </summary>
    [Key] public string sRoomID = "";
    public string sNotes = "";
    [Cell(CellFormat.Attributes)] public string sAttributes = "";
    [Cell(CellFormat.Attributes)] public string sMapAttributes = "";
    [Cell(CellFormat.Whole, Default = "0")] public string sStandardDefence = "";
    public string sRoomIDs = "";
    public string sRoomIDs1 = "";
    public string sRoomIDs2 = "";
    public string sArgs = "";
}

/// <summary>What to load ahead on reaching a room; row 0 applies from the start.</summary>
public sealed class TPreload_load : TableRow
{
    public int iRoomID;
    public string sNotes = "";
    [Cell(CellFormat.IdCounts)] public string sPlayerBulletsPath = "";
    [Cell(CellFormat.IdCounts)] public string sBulletsPath = "";
    /// <summary>
    /// Effects are counted by name, while bullets and goods are counted by id.
    /// </summary>
    [Cell(CellFormat.NamedCounts)] public string sEffectsPath = "";
    [Cell(CellFormat.NamedCounts)] public string sMapEffectsPath = "";
    [Cell(CellFormat.IdCounts)] public string sGoodsPath = "";
    [Cell(CellFormat.Wholes)] public string sSoundPath = "";
    public string sAbPath = "";
}

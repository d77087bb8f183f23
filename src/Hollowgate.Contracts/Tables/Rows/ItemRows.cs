/*
 * Holds the item tables as plain rows: bag items, packs, mails, equipment with its upgrade steps,
 * and name prefixes. The classes carry data and no logic, and they refer to one another by number
 * or name instead of by object, so changing an id or a group means changing the rows that mention
 * it too. Lists and fractions stay as text, with [Cell] naming the format where one is declared.
 */
namespace Hollowgate.Contracts.Tables;

/// <summary>An item of the bag, currencies included.</summary>
public sealed class TItem : TableRow
{
    public int iID;
    public int iItemType;
    public string sName = "";
    public string sIcon = "";
    public string sIconback = "";
    public string sDec = "";
    public int iUseType;
    public int iSubItemType;
    public string sBigIcon = "";
    public int iHeapSize;
    public int iIsDisplay;
    public int iSaleId;
    public int iAtlasType;
}

/// <summary>One item of a pack; the rows of a pack share its iPktId.</summary>
public sealed class TPktItem : TableRow
{
    public int iID;
    /// <summary>
    /// Repeats lets several rows carry the same key: a pack of three items is three rows with one
    /// iPktId. A lookup by this key therefore yields a group, and code that takes a single row
    /// would lose the rest of the pack.
    /// </summary>
    [Key(Repeats = true)] public int iPktId;
    public int iItemId;
    public int iItemNum;
    public int iCalcRate;
    public int iSortLvl;
    public int iLvlLimit;
    public int iStageLimit;
    public int iLvlUpLimit;
    public int iStageUpLimit;
}

/// <summary>A mail template.</summary>
public sealed class TMail : TableRow
{
    public int iID;
    public int iMailType;
    public string sTitle = "";
    public string sContent = "";
    public string sItem = "";
    public string sCount = "";
    public string sStartTime = "";
    public string sOverTime = "";
    public int iLifeTime;
    public int iOSType;
    public int iMinVersion;
    public int iMaxVersion;
    public int iEventTrigger;
    public string sParam1 = "";
    public string sParam2 = "";
    public int iChannelID;
    public string sIcon = "";
    public int iSendFlag;
}

/// <summary>A piece of equipment, or a stackable upgrade material.</summary>
public sealed class TEquip : TableRow
{
    public int iID;
    public string sName = "";
    public string sDesc = "";
    public int iPropType;
    public int iOverlying;
    public int iPosition;
    public int iType;
    public int iEquipIcon;
    public int iQuality;
    [Cell(CellFormat.Attributes)] public string sAttributes = "";
    /// <summary>
    /// Declared as whole numbers, while sAttributes above has the Attributes format, so the two
    /// need different parsing. The sAttributesUp of TEquipUpgrade declares no format at all.
    /// </summary>
    [Cell(CellFormat.Wholes)] public string sAttributesUp = "";
    [Cell(CellFormat.Wholes)] public string sSkills = "";
    public string sSkillsUp = "";
    public string sAdditionSkills = "";
    [Cell(CellFormat.Wholes)] public string sUnlockCondition = "";
    public string sInitialPower = "";
    public string sAddPower = "";
    public string sPowerratio = "";
    [Cell(CellFormat.Wholes)] public string sSuperID = "";
    public int iBreakNeed;
    public int iMaxLevel;
    public int iUpgradeNeed;
    public int iScore;
    public int iSellPrice;
    public string sCritSellProb = "";
    /// <summary>
    /// Declared as decimals, so it can hold fractions, unlike the two cost lists below, which are
    /// whole numbers.
    /// </summary>
    [Cell(CellFormat.Decimals)] public string sSellDiamond = "";
    [Cell(CellFormat.Wholes)] public string sCardCost = "";
    [Cell(CellFormat.Wholes)] public string sCoinCost = "";
    public string sRandomAttributes1 = "";
    public string sRandomAttributes2 = "";
    public string sRandomAttributes3 = "";
    public string sRandomAttributes4 = "";
    public string sRandomAttributes5 = "";
    public int iEvaluationCost;
    /// <summary>
    /// Links the piece to its steps in TEquipUpgrade: with group 12, the step for level 5 is row
    /// 1205.
    /// </summary>
    public int iUpgradeGroup;
    public int iLevelLimit;
    public string sProfession = "";
}

/// <summary>One upgrade step. Its id is group x 100 + level.</summary>
public sealed class TEquipUpgrade : TableRow
{
    /// <summary>
    /// Group 12 at level 5 gives 12 x 100 + 5 = 1205. The ids stay distinct only while levels lie
    /// between 0 and 99: level 100 of group 12 would give 1300, the same as level 0 of group 13.
    /// </summary>
    public int iID;
    public int iUpgradeGroup;
    public int iLevelId;
    public string sUpMaterials = "";
    public int iUpCoins;
    public string sAttributesUp = "";
    public string sAddPower = "";
    public string sSellMaterials = "";
    public int iSellCoin;
}

/// <summary>The short form of a piece of equipment.</summary>
public sealed class TEquip2 : TableRow
{
    public int iID;
    public string sName = "";
    public int iPosition;
    public int iType;
    public int iIcon;
    public int iDropIcon;
    public string sBaseAttributes = "";
    public int iLevelBaseAttributes;
    public string sAdditionSkills = "";
    [Cell(CellFormat.Wholes)] public string sUnlockCondition = "";
    [Cell(CellFormat.Wholes)] public string sSuperID = "";
    [Cell(CellFormat.Wholes)] public string sCoinCost = "";
}

/// <summary>The name prefix that an appraised attribute gives.</summary>
public sealed class TEquipPrefix : TableRow
{
    public int iID;
    /// <summary>
    /// The key is text, so a row is found by the attribute's name and not by iID; renaming an
    /// attribute elsewhere without changing it here breaks the match.
    /// </summary>
    [Key] public string sAttributeName = "";
    public string sPrefixName = "";
}

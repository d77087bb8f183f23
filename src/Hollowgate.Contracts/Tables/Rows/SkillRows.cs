/*
 * Describes the rows of the skill and relic tables as public fields with no logic of their own.
 * Names, decimals and lists stay text, and [Cell] declares the form such a text must have for the
 * code that parses it. Nothing here checks a reference between tables, so an id that changes has
 * to change wherever another row repeats it.
 */
namespace Hollowgate.Contracts.Tables;

/// <summary>A skill of a hero, monster or pet.</summary>
public sealed class TSkill_skill : TableRow
{
    public int iID;
    /// <summary>
    /// The key is this id, yet TCommonText_Skill matches its texts with iID, so renumbering iID
    /// alone detaches the name and description.
    /// </summary>
    [Key] public int iSkillID;
    public string sSkillName = "";
    public string sSkillDesc = "";
    public int iSkillIcon;
    public int iSkillType;
    public int iShowUI;
    public int iMainSkillID;
    [Cell(CellFormat.Attributes)] public string sAttributes = "";
    /// <summary>
    /// Cells.Ints reads such a list by splitting at "|": "101|102" gives two numbers and an empty
    /// cell none, but "101||102" throws because the empty piece is kept.
    /// </summary>
    [Cell(CellFormat.Wholes)] public string sEffects = "";
    [Cell(CellFormat.Wholes)] public string sBuffs = "";
    [Cell(CellFormat.Wholes)] public string sDebuffs = "";
    [Cell(CellFormat.Wholes)] public string sReplacebuffs = "";
    public int iLearnEffectID;
    public string sArgs = "";
}

/// <summary>One effect of a skill.</summary>
public sealed class TSkill_alone : TableRow
{
    public int iID;
    [Key] public int iSkillID;
    public string sNotes = "";
    [Cell(CellFormat.Attributes)] public string sAttributes = "";
    [Cell(CellFormat.Wholes)] public string sDebuffs = "";
    public int iCreateEffectID;
    public string sArgs = "";
    public string sArgsNote = "";
}

/// <summary>An entry of the in-level drop pool.</summary>
public sealed class TSkill_dropin : TableRow
{
    public int iID;
    public int iWeight;
}

/// <summary>An entry of the greedy merchant's pools.</summary>
public sealed class TSkill_greedyskill : TableRow
{
    public int iID;
    public int iSkillID;
    public string sNotes = "";
    public int iType;
    public int iWeight;
    public int iGold;
}

/// <summary>A skill that a hero may start a run with.</summary>
public sealed class TSkill_slotfirst : TableRow
{
    public int iID;
    public int iCharID;
    public int iSkillID;
    public int iWeight;
}

/// <summary>A skill that a level-up may offer.</summary>
public sealed class TSkill_slotin : TableRow
{
    public int iID;
    public int iCharID;
    /// <summary>
    /// Repeats lets several rows carry the same skill id, so a lookup by skill must expect more
    /// than one row.
    /// </summary>
    [Key(Repeats = true)] public int iSkillID;
    public int iWeight;
    public string sSpecialWeight = "";
    public int iUnlockStage;
    public int iPrevSkillID;
}

/// <summary>Cool-down and arguments of an active skill.</summary>
public sealed class TSkill_super : TableRow
{
    public int iID;
    [Key] public int iSkillID;
    [Cell(CellFormat.Decimal)] public string sCD = "";
    /// <summary>
    /// Declared as decimals, unlike the sArgs of TSkill_skill and TSkill_alone, which are text
    /// without a declared form.
    /// </summary>
    [Cell(CellFormat.Decimals)] public string sArgs = "";
}

/// <summary>A relic.</summary>
public sealed class TSkill_slotout : TableRow
{
    public int iID;
    public string sName = "";
    public string sDesc = "";
    public string sIcon = "";
    /// <summary>
    /// Relics are keyed by group, while TCommonText_slotout supplies their texts by iID.
    /// </summary>
    [Key] public int iGroupID;
    public int iQuality;
    [Cell(CellFormat.Attributes)] public string sBaseAttributes = "";
    /// <summary>
    /// Holds numbers only, whereas sBaseAttributes holds whole changes with name and sign.
    /// </summary>
    [Cell(CellFormat.Decimals)] public string sAddAttributes = "";
    public int iLevelLimit;
    public string sInitialPower = "";
    public string sAddPower = "";
    public int iCalcRate;
    public int iStageLimit;
    public string sUserLevelLimit = "";
    public int iCharID;
    [Cell(CellFormat.Wholes)] public string sAddSkills = "";
    [Cell(CellFormat.Wholes)] public string sAddBuffs = "";
    [Cell(CellFormat.SkillRaises)] public string sAddSkillAttrs = "";
    public string sProp = "";
    public string sPropUp = "";
}

/// <summary>A price step of the relic draw.</summary>
public sealed class TSkill_slotoutcost : TableRow
{
    public int iID;
    public int iUpperLimit;
    public int iLowerLimit;
    public int iCoinCost;
    public int iTimeCost;
    public int iNeedLevel;
    public int iDiamonCost;
}

/// <summary>The conditions of the n-th relic exploration.</summary>
public sealed class TSkill_slotoutlimit : TableRow
{
    public int iID;
    public int iType;
    public int iFixTimes;
    public int iLvlLimit;
    public int iCostItemId;
    public int iCostItemNum;
    public string sPool = "";
}

namespace Hollowgate.Contracts.Tables;

/// <summary>A hero, monster, boss or pet.</summary>
public sealed class TCharacter_Char : TableRow
{
    public int iID;
    public string sName = "";
    public string sTitle = "";
    public int iTypeID;
    public int iBoiType;
    public string sModelID = "";
    [Cell(CellFormat.Decimal, Default = "1")] public string sBodyScale = "";
    public string sTextureID = "";
    public int iWeaponID;
    public int iAIScriptId;
    public int iAttackrangetype;
    public int iSpeed;
    public int iAttack;
    public int iHP;
    public int iQuality;
    public int iRotateSpeed;
    public int iBodyAttack;
    public int iDivide;
    [Cell(CellFormat.Wholes)] public string sSkills = "";
    [Cell(CellFormat.Decimal, Default = "1")] public string sBackRatio = "";
    [Cell(CellFormat.Decimals)] public string sActionSpeed = "";
    public int iHittedEffectID;
    public int iDeadEffectID;
    public int iDeadSoundID;
    public int iCache;
    public string sSkin = "";
    public int iProfession;
    public string sIcon = "";
    public string sCondi = "";
    public string sVerylong = "";
    public int iPositioning;
    public string sLihui = "";
    [Cell(CellFormat.Decimals)] public string sRotation = "";
    [Cell(CellFormat.Decimals)] public string sScale = "";
    [Cell(CellFormat.Decimals)] public string sRotation2 = "";
    [Cell(CellFormat.Decimals)] public string sScale2 = "";
    [Cell(CellFormat.Decimals)] public string sPosition = "";
    [Cell(CellFormat.Decimals)] public string sPosition2 = "";
    public string sHeroIntro = "";
}

/// <summary>The attack value of a pet.</summary>
public sealed class TCharacter_Baby : TableRow
{
    public int iID;
    [Key] public string sBabyID = "";
    public int iAttackValue;
}

/// <summary>An account level: the experience to leave it and the rewards for reaching it.</summary>
public sealed class TCharacter_Level : TableRow
{
    public int iID;
    public int iExp;
    [Cell(CellFormat.Drops)] public string sRewards = "";
}

/// <summary>The weight of an attribute in combat power.</summary>
public sealed class TCharacter_Fighting : TableRow
{
    public int iID;
    public string sAttribute = "";
    [Cell(CellFormat.Decimal, Default = "0")] public string sWeight = "";
}

/// <summary>The experience of a hero level within one run.</summary>
public sealed class TExp_exp : TableRow
{
    public int iID;
    public string sNotes = "";
    public int iExp;
}

/// <summary>What a monster drops, and how it is captured.</summary>
public sealed class TSoldier_soldier : TableRow
{
    public int iCharID;
    public string sNotes = "";
    public int iGoldDropLevel;
    public int iScrollDropLevel;
    public int iGoldDropGold1;
    public int iGoldDropGold2;
    public int iEquipRate;
    public int iExp;
    public int iDropRadius;
    public int iHPDrop1;
    public int iHPDrop2;
    public int iHPDrop3;
    public int iBodyHitSoundID;
    public int iHpDropPer;
    [Cell(CellFormat.Wholes)] public string sHpDropEff = "";
    public int iPowerThreshold;
    public string sCatchCond = "";
    public int iGold;
}

/// <summary>Standard monster values of a level.</summary>
public sealed class TSoldier_standard : TableRow
{
    public int iLevel;
    public int iIntegral_Up;
    public int iIntegral_Down;
    public int iStandard_Attack;
    public int iStandard_HpMax;
    [Cell(CellFormat.Decimal, Default = "1")] public string sCoins_Ratio = "";
    [Cell(CellFormat.Decimal, Default = "1")] public string sExp_Ratio = "";
    public string sScrollRate = "";
    public string sScrollRateBoss = "";
}

/// <summary>A monster that can be captured, and what it then produces.</summary>
public sealed class TSoldier_slave : TableRow
{
    public int iID;
    public int iLvl;
    public string sBirthPlace = "";
    public string sName = "";
    public string sDesc = "";
    public string sRes = "";
    public string sEfficiency = "";
    public int iMaxLimit;
    public int iFrame;
    [Cell(CellFormat.Decimals)] public string sOffset = "";
    [Cell(CellFormat.Decimal, Default = "1")] public string sScale = "";
    [Cell(CellFormat.Decimals)] public string sRotation = "";
    public string sRequire = "";
    public string sProbability = "";
}

/// <summary>A reward for the number of soldiers captured.</summary>
public sealed class TSoldier_collect : TableRow
{
    public int iID;
    public int iCnt;
    public string sAward = "";
    public int iProgress;
}

/// <summary>Offline production at a number of captured soldiers.</summary>
public sealed class TSoldier_Award : TableRow
{
    public int iID;
    public int iCnt;
    public string sEfficiency1 = "";
}

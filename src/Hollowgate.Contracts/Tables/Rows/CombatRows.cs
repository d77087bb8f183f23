/*
 * Holds the combat tables as plain rows: weapons, buffs, movement AI, effects, sounds and curves.
 * The classes carry data and no logic. Fractions and lists stay as text, and where a column has a
 * declared format, [Cell] names it for the code that parses the text.
 */
namespace Hollowgate.Contracts.Tables;

/// <summary>A weapon and its bullet.</summary>
public sealed class TWeapon_weapon : TableRow
{
    public int iID;
    /// <summary>
    /// The key is this field and not iID, so a weapon id held elsewhere has to be matched here; the
    /// two numbers need not agree within a row.
    /// </summary>
    [Key] public int iWeaponID;
    public int iSpecialAttribute;
    public string sModelID = "";
    /// <summary>
    /// Default is metadata and does not assign the field: a row made with new does not hold "1"
    /// unless something reads the attribute and applies it. As a factor, 1 leaves the size
    /// unchanged.
    /// </summary>
    [Cell(CellFormat.Decimal, Default = "1")] public string sModelScale = "";
    public string sAttributes = "";
    public int iDebuffID;
    public int iLookCamera;
    public int iAttack;
    [Cell(CellFormat.Decimal, Default = "0")] public string sDistance = "";
    [Cell(CellFormat.Decimal, Default = "0")] public string sSpeed = "";
    [Cell(CellFormat.Decimal, Default = "1")] public string sAttackSpeed = "";
    [Cell(CellFormat.Decimal, Default = "0")] public string sRandomAngle = "";
    public int iWeaponNode;
    public int iCreateNode;
    [Cell(CellFormat.Decimal, Default = "0")] public string sRotateSpeed = "";
    public string sAttackPrevString = "";
    public string sAttackEndString = "";
    public int iBallistic;
    /// <summary>
    /// Declares 0 as its default, whereas the field of the same name in TCharacter_Char declares 1,
    /// so the two cannot share one fallback.
    /// </summary>
    [Cell(CellFormat.Decimal, Default = "0")] public string sBackRatio = "";
    public string sCreatePath = "";
    public int iCreateSoundID;
    public int iDeadSoundID;
    public int iHitWallSoundID;
    public int iHittedEffectID;
    public int iAliveTime;
    public int iDeadDelay;
    public int iDeadEffectID;
    public int iDeadNode;
    public string sArgs = "";
}

/// <summary>A buff or debuff.</summary>
public sealed class TBuff_alone : TableRow
{
    public int iID;
    [Key] public int iBuffID;
    public string sBuffIcon = "";
    public string sNotes = "";
    [Cell(CellFormat.Wholes)] public string sFxId = "";
    public int iOverType;
    public int iBuffType;
    public int iDizzyChance;
    public int iBuffNewType;
    public string sAttribute = "";
    public string sFirstEffects = "";
    public string sEffects = "";
    public string sAttributes = "";
    /// <summary>
    /// Declared as a list of decimals, unlike sArgs in TWeapon_weapon and TOperation_move, which
    /// declare no format.
    /// </summary>
    [Cell(CellFormat.Decimals)] public string sArgs = "";
    public string sArgsContent = "";
    public int iTime;
    public int iDelay_time;
    public string sScriptID = "";
    public string sMaxLev = "";
}

/// <summary>The parameters of a movement AI.</summary>
public sealed class TOperation_move : TableRow
{
    public int iMoveStateID;
    public string sNotes = "";
    public int iAttackRemove;
    public string sArgs = "";
    public string sArgs_note = "";
}

/// <summary>A visual effect.</summary>
public sealed class TFx_fx : TableRow
{
    public int iFxID;
    public string sNotes = "";
    public string sPath = "";
    public int iNode;
    public string sPath_cn = "";
}

/// <summary>A sound effect.</summary>
public sealed class TSound_sound : TableRow
{
    public int iID;
    public string sNotes = "";
    public string sPath = "";
    [Cell(CellFormat.Decimal, Default = "1")] public string sVolumn = "";
    public int iType;
}

/// <summary>An animation curve; each key is time;value;in-tangent;out-tangent.</summary>
public sealed class TCurve_curve : TableRow
{
    public int iID;
    public string sNotes = "";
    /// <summary>
    /// A key of 0;1;0;0 stands for value 1 at time 0 with both tangents flat.
    /// </summary>
    [Cell(CellFormat.CurveKeys)] public string sValues = "";
}

/*
 * Holds one row of the equipment table, for worn pieces and stackable materials alike.
 * Cfg_Equip__Mgr works out a piece's values at its level from Attributes and AttributesUp, and
 * sorts AdditionSkills into skills and attributes. Texts and arrays start empty, not null, which
 * lets that manager use a blank record for a piece without a row.
 */
namespace Hollowgate.Game;

/// <summary>A piece of equipment, or a stackable upgrade material.</summary>
public sealed class Cfg_Equip : CfgRecord<TEquip>
{
    [From("iID")] public int Id;
    [Translated] public string Name = "";
    [Translated] public string Desc = "";
    public int PropType;
    public int Overlying; // Not 0: a stackable material.
    public int Position; // The slot; 6 is the pet.
    public int Type;
    public int EquipIcon;
    public int Quality;
    public string[] Attributes = [];
    /// <summary>
    /// Read by the index of Attributes, so it must be at least as long. For a percentage the growth
    /// is in whole percents, and is multiplied by 100 when added to the value.
    /// </summary>
    public int[] AttributesUp = []; // Growth per level of each of Attributes.
    public int[] Skills = [];
    public string[] SkillsUp = [];
    public string[] AdditionSkills = []; // Skill ids and attribute strings, mixed.
    public int[] UnlockCondition = [];
    public string InitialPower = "";
    public string AddPower = "";
    public string Powerratio = "";
    public int[] SuperID = [];
    public int BreakNeed;
    public int MaxLevel;
    public int UpgradeNeed;
    public int Score;
    public int SellPrice;
    public string[] CritSellProb = [];
    [EmptyIsZero] public float[] SellDiamond = [];
    public int[] CardCost = [];
    public int[] CoinCost = [];
    [From("sRandomAttributes1"), NotInBytes] public string[] RandowmAttribute1 = [];
    [From("sRandomAttributes2"), NotInBytes] public string[] RandowmAttribute2 = [];
    [From("sRandomAttributes3"), NotInBytes] public string[] RandowmAttribute3 = [];
    [From("sRandomAttributes4"), NotInBytes] public string[] RandowmAttribute4 = [];
    [From("sRandomAttributes5"), NotInBytes] public string[] RandowmAttribute5 = [];
    [NotInBytes] public int EvaluationCost;
    [NotInBytes] public int UpgradeGroup;
    [NotInBytes] public int LevelLimit;
    [NotInBytes] public string[] Profession = [];
}

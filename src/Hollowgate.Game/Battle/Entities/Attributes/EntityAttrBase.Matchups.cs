/*
 * Declares the attributes whose effect depends on the element of a hit or on the opponent's size
 * and kin, in pairs of a whole number and a fraction with a few single ones between. The fields
 * are readonly, so a sheet keeps the same value objects for life, and the copying methods write
 * into the target's objects instead of swapping them. AttributeTo names these fields one by one,
 * so a new pair needs its lines there too.
 */
namespace Hollowgate.Game;

// The attributes that depend on who or what is on the other side.
public sealed partial class EntityAttrBase
{
    // The elements.
    public readonly ValueBase Att_Fire_Add = new();
    /// <summary>
    /// AttributeTo puts the element fractions into the percent part, so later percent keys add to
    /// them: a copied 10% and a key of 10% make 20%.
    /// </summary>
    public readonly ValueFloatBase Att_Fire_AddPercent = new();
    public readonly ValueBase Att_Fire_Resist = new();
    public readonly ValueFloatBase Att_Fire_ResistPercent = new();
    public readonly ValueBase Att_Poison_Add = new();
    public readonly ValueFloatBase Att_Poison_AddPercent = new();
    public readonly ValueBase Att_Poison_Resist = new();
    public readonly ValueFloatBase Att_Poison_ResistPercent = new();
    public readonly ValueBase Att_Ice_Add = new();
    public readonly ValueFloatBase Att_Ice_AddPercent = new();
    public readonly ValueBase Att_Ice_Resist = new();
    public readonly ValueFloatBase Att_Ice_ResistPercent = new();
    public readonly ValueBase Att_Thunder_Add = new();
    public readonly ValueFloatBase Att_Thunder_AddPercent = new();
    public readonly ValueBase Att_Element_Add = new(); // For every element.
    public readonly ValueFloatBase Att_Element_AddPercent = new();
    public readonly ValueBase Att_Thunder_Resist = new();
    public readonly ValueFloatBase Att_Thunder_ResistPercent = new();
    public readonly ValueBase Physic_Attack_Add = new();
    /// <summary>
    /// Copied as a count, unlike the element fractions above, so a later percent key scales it: 10%
    /// followed by a key of 50% gives 15%, not 60%.
    /// </summary>
    public readonly ValueFloatBase Physic_Attack_AddPercent = new();
    public readonly ValueFloatBase ThunderEffectPercent = new(); // Chance that thunder takes effect.
    public readonly ValueBase BuffLevExtraLimit = new(); // Extra stacks of element buffs.
    public readonly ValueBase DizzyExtraTime = new(); // Extra freeze time.

    // By the other side's size ("Quality") and kin ("Boi"): "HitTo" adds to damage dealt, "HitFrom" lessens damage taken.
    public readonly ValueBase HitToQualitySmall = new();
    /// <summary>
    /// The size and kin fractions, from here to the last field, are copied as counts, for damage
    /// dealt and taken alike. A later percent key therefore multiplies what the copy holds.
    /// </summary>
    public readonly ValueFloatBase HitToQualitySmallPercent = new();
    public readonly ValueBase HitToQualityNormal = new();
    public readonly ValueFloatBase HitToQualityNormalPercent = new();
    public readonly ValueBase HitToQualityBig = new();
    public readonly ValueFloatBase HitToQualityBigPercent = new();
    public readonly ValueBase HitToQualityHuge = new();
    public readonly ValueFloatBase HitToQualityHugePercent = new();
    public readonly ValueBase HitToQualitySuperHuge = new();
    public readonly ValueFloatBase HitToQualitySuperHugePercent = new();
    /// <summary>
    /// Each kin has four fields: HitTo and HitFrom, each as a whole number and a fraction. Another
    /// kin would need all four, with two lines in CopyWholeNumbers and two in CopyScalingFractions,
    /// or a flattened copy would keep the target's own numbers for it.
    /// </summary>
    public readonly ValueBase HitToBoiHuman = new();
    public readonly ValueFloatBase HitToBoiHumanPercent = new();
    public readonly ValueBase HitToBoiWild = new();
    public readonly ValueFloatBase HitToBoiWildPercent = new();
    public readonly ValueBase HitToBoiMachanical = new();
    public readonly ValueFloatBase HitToBoiMachanicalPercent = new();
    public readonly ValueBase HitToBoiElement = new();
    public readonly ValueFloatBase HitToBoiElementPercent = new();
    public readonly ValueBase HitFromQualitySmall = new();
    public readonly ValueFloatBase HitFromQualitySmallPercent = new();
    public readonly ValueBase HitFromQualityNormal = new();
    public readonly ValueFloatBase HitFromQualityNormalPercent = new();
    public readonly ValueBase HitFromQualityBig = new();
    public readonly ValueFloatBase HitFromQualityBigPercent = new();
    public readonly ValueBase HitFromQualityHuge = new();
    public readonly ValueFloatBase HitFromQualityHugePercent = new();
    public readonly ValueBase HitFromQualitySuperHuge = new();
    public readonly ValueFloatBase HitFromQualitySuperHugePercent = new();
    public readonly ValueBase HitFromBoiHuman = new();
    public readonly ValueFloatBase HitFromBoiHumanPercent = new();
    public readonly ValueBase HitFromBoiWild = new();
    public readonly ValueFloatBase HitFromBoiWildPercent = new();
    public readonly ValueBase HitFromBoiMachanical = new();
    public readonly ValueFloatBase HitFromBoiMachanicalPercent = new();
    public readonly ValueBase HitFromBoiElement = new();
    public readonly ValueFloatBase HitFromBoiElementPercent = new();
}

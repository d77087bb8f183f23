/*
 * Moves one attribute sheet's values into another in two ways. AttributeTo flattens: it writes
 * combined totals as the target's new starting point, handing plain attributes to three helpers
 * split by how later keys act on the copy, and deals itself with healing and the types that have
 * an InitValue of their own. CopyExactlyTo walks the Values arrays instead and keeps the parts of
 * each value apart. The flattening names its attributes one by one, so a newly declared attribute
 * stays the target's own until a line here copies it.
 */
namespace Hollowgate.Game;

// Copies run for every shot and around hits, so they look nothing up and allocate nothing.
public sealed partial class EntityAttrBase
{
    /// <summary>
    /// Makes the target read as this sheet does, with today's values as its base. The numbers of shots, the HP of a revival,
    /// the close-range and returning bonuses and the stun delay stay the target's own. No notification fires.
    /// To undo a passing change use <see cref="CopyExactlyTo"/>: flattening there and back counts healing bonuses twice.
    /// </summary>
    public void AttributeTo(EntityAttrBase attribute)
    {
        // HPValue must be in place before UpdateHealing runs below, because healing shares are
        // taken of maximum HP. The three helpers write different attributes, so their order among
        // themselves does not matter.
        CopyWholeNumbers(attribute);
        CopyAddingFractions(attribute);
        CopyScalingFractions(attribute);

        // The target's HPAddPercent is not written, so the bonus is folded into the flat amount:
        // 10 with a fraction of 0.25 gives 12.5, cut to 12. Going back would fold it again: 100
        // with 0.5 arrives as 150 on a target without a bonus, returns as 150, and then yields 225
        // with the 0.5 still held here.
        attribute.HPAdd.InitValueCount((long)(HPAdd.Value * (HPAddPercent.Value + 1f)));
        // The results already include the share of HP and the bonus, so they go in as flat
        // amounts. The target's own four vampire fractions stay as they were and count on top when
        // its results are worked out.
        attribute.HitVampire.InitValueCount(HitVampireResult);
        attribute.KillVampire.InitValueCount(KillVampireResult);
        // Has to follow HPValue and both vampire amounts, otherwise the target's stored results
        // would still describe its former values.
        attribute.UpdateHealing();

        // Both parts go over separately, so this copy keeps the split between count and percent
        // that the flattened fractions lose.
        attribute.CritAddHP.InitValue(CritAddHP.ValueCount, CritAddHP.ValuePercent);
        // The separate chances are passed, not their combined total, because they join as one
        // minus the product of the misses: 0.2 and 0.5 make 1 - 0.8 * 0.5 = 0.6, not 0.7.
        attribute.MissRate.InitValue(MissRate.mList);
        attribute.AttackModify.InitValue(AttackModify.ValueLong);
        // A range is handed over whole, since separate keys change its count, minimum and maximum
        // and a single total could not carry them.
        attribute.ArrowEject.InitValue(ArrowEject);
        attribute.ReboundWall.InitValue(ReboundWall);
    }

    /// <summary>Copies every part of every value, so that copying back restores this sheet. Nothing is notified.</summary>
    public void CopyExactlyTo(EntityAttrBase target)
    {
        // Slots are paired by index alone, so Values has to list the attributes in the same order
        // on both sheets. An attribute left out of Values would not be restored by copying back.
        IValue[] from = Values, to = target.Values;
        for (var i = 0; i < from.Length; i++)
            to[i].CopyFrom(from[i]);

        // The healing results are stored beside the values and are not worked out again here.
        // Without these two lines the target would pair its new parts with its old healing.
        target.HitVampireResult = HitVampireResult;
        target.KillVampireResult = KillVampireResult;
    }

    /// <summary>
    /// Value is the finished total and becomes the target's count. A total of 220 arrives as 220
    /// whatever mix of count and percent produced it, and a later percent key on the target works
    /// from 220. Zeros are written too, so a reused target does not keep an older number.
    /// </summary>
    private void CopyWholeNumbers(EntityAttrBase to)
    {
        to.HPValue.InitValueCount(HPValue.Value);
        to.AttackValue.InitValueCount(AttackValue.Value);
        to.EquipAttackValue.InitValueCount(EquipAttackValue.Value);
        to.ReliqueAttackValue.InitValueCount(ReliqueAttackValue.Value);
        to.DefenceValue.InitValueCount(DefenceValue.Value);
        // OnMoveSpeedUpdate is not raised by this, nor are the HP, attack and shield events by
        // their lines. Whatever relies on those events has to be refreshed separately after a
        // copy.
        to.MoveSpeed.InitValueCount(MoveSpeed.Value);
        to.TrapDefCount.InitValueCount(TrapDefCount.Value);
        to.BulletReduce.InitValueCount(BulletReduce.Value);
        to.BulletAttackAdjust.InitValueCount(BulletAttackAdjust.Value);
        to.HitToFly.InitValueCount(HitToFly.Value);
        to.HitToGround.InitValueCount(HitToGround.Value);
        to.HitToNear.InitValueCount(HitToNear.Value);
        to.HitToFar.InitValueCount(HitToFar.Value);
        to.HitToBoss.InitValueCount(HitToBoss.Value);
        to.BodyHittedCount.InitValueCount(BodyHittedCount.Value);
        to.BodyAttackAdjust.InitValueCount(BodyAttackAdjust.Value);
        to.ReboundHit.InitValueCount(ReboundHit.Value);
        to.ExtraSkill.InitValueCount(ExtraSkill.Value);
        // Copied as a number and not shared: a revival used up on the target does not lower the
        // count here.
        to.RebornCount.InitValueCount(RebornCount.Value);
        to.BodyHit.InitValueCount(BodyHit.Value);
        to.RotateSpeed.InitValueCount(RotateSpeed.Value);
        to.ArrowTrack.InitValueCount(ArrowTrack.Value);
        to.KillBossShield.InitValueCount(KillBossShield.Value);
        to.Shield.InitValueCount(Shield.Value);
        to.Att_Fire_Add.InitValueCount(Att_Fire_Add.Value);
        to.Att_Fire_Resist.InitValueCount(Att_Fire_Resist.Value);
        to.Att_Poison_Add.InitValueCount(Att_Poison_Add.Value);
        to.Att_Poison_Resist.InitValueCount(Att_Poison_Resist.Value);
        to.Att_Ice_Add.InitValueCount(Att_Ice_Add.Value);
        to.Att_Ice_Resist.InitValueCount(Att_Ice_Resist.Value);
        to.Att_Thunder_Add.InitValueCount(Att_Thunder_Add.Value);
        to.Att_Element_Add.InitValueCount(Att_Element_Add.Value);
        to.Att_Thunder_Resist.InitValueCount(Att_Thunder_Resist.Value);
        to.Physic_Attack_Add.InitValueCount(Physic_Attack_Add.Value);
        to.BuffLevExtraLimit.InitValueCount(BuffLevExtraLimit.Value);
        to.DizzyExtraTime.InitValueCount(DizzyExtraTime.Value);
        to.DeadProtectTime.InitValueCount(DeadProtectTime.Value);
        // From here on come the flat amounts by size and kin. Their fractions are copied in
        // CopyScalingFractions, so a new size or kin needs lines in both helpers.
        to.HitToQualitySmall.InitValueCount(HitToQualitySmall.Value);
        to.HitToQualityNormal.InitValueCount(HitToQualityNormal.Value);
        to.HitToQualityBig.InitValueCount(HitToQualityBig.Value);
        to.HitToQualityHuge.InitValueCount(HitToQualityHuge.Value);
        to.HitToQualitySuperHuge.InitValueCount(HitToQualitySuperHuge.Value);
        to.HitToBoiHuman.InitValueCount(HitToBoiHuman.Value);
        to.HitToBoiWild.InitValueCount(HitToBoiWild.Value);
        to.HitToBoiMachanical.InitValueCount(HitToBoiMachanical.Value);
        to.HitToBoiElement.InitValueCount(HitToBoiElement.Value);
        to.HitFromQualitySmall.InitValueCount(HitFromQualitySmall.Value);
        to.HitFromQualityNormal.InitValueCount(HitFromQualityNormal.Value);
        to.HitFromQualityBig.InitValueCount(HitFromQualityBig.Value);
        to.HitFromQualityHuge.InitValueCount(HitFromQualityHuge.Value);
        to.HitFromQualitySuperHuge.InitValueCount(HitFromQualitySuperHuge.Value);
        to.HitFromBoiHuman.InitValueCount(HitFromBoiHuman.Value);
        to.HitFromBoiWild.InitValueCount(HitFromBoiWild.Value);
        to.HitFromBoiMachanical.InitValueCount(HitFromBoiMachanical.Value);
        to.HitFromBoiElement.InitValueCount(HitFromBoiElement.Value);
    }

    // Later percent keys add to these.
    private void CopyAddingFractions(EntityAttrBase to)
    {
        // ValueLong is passed because the Init methods take whole units, whereas Value is the
        // float fraction used in sums such as HPAddPercent.Value + 1f. Landing in the percent part
        // is what makes later keys add: a copied 20% followed by a key of 50% gives 70%.
        to.EquipAttackValuePercent.InitValuePercent(EquipAttackValuePercent.ValueLong);
        to.ReliqueAttackValuePercent.InitValuePercent(ReliqueAttackValuePercent.ValueLong);
        to.Attack_Value.InitValuePercent(Attack_Value.ValueLong);
        to.HitRate.InitValuePercent(HitRate.ValueLong);
        to.CritRate.InitValuePercent(CritRate.ValueLong);
        to.CritDefRate.InitValuePercent(CritDefRate.ValueLong);
        to.BlockRate.InitValuePercent(BlockRate.ValueLong);
        to.CritValue.InitValuePercent(CritValue.ValueLong);
        to.AttackSpeed.InitValuePercent(AttackSpeed.ValueLong);
        to.BulletAttackAdjustPercent.InitValuePercent(BulletAttackAdjustPercent.ValueLong);
        to.HitToFlyPercent.InitValuePercent(HitToFlyPercent.ValueLong);
        to.HitToGroundPercent.InitValuePercent(HitToGroundPercent.ValueLong);
        to.HitToNearPercent.InitValuePercent(HitToNearPercent.ValueLong);
        to.HitToFarPercent.InitValuePercent(HitToFarPercent.ValueLong);
        to.HitToBossPercent.InitValuePercent(HitToBossPercent.ValueLong);
        to.HeadShot.InitValuePercent(HeadShot.ValueLong);
        to.ReboundTargetPercent.InitValuePercent(ReboundTargetPercent.ValueLong);
        to.ExpGet.InitValuePercent(ExpGet.ValueLong);
        to.HitBack.InitValuePercent(HitBack.ValueLong);
        to.BodyScale.InitValuePercent(BodyScale.ValueLong);
        to.CritSuperRate.InitValuePercent(CritSuperRate.ValueLong);
        to.CritSuperValue.InitValuePercent(CritSuperValue.ValueLong);
        to.AngelR2Rate.InitValuePercent(AngelR2Rate.ValueLong);
        to.HP2AttackSpeed.InitValuePercent(HP2AttackSpeed.ValueLong);
        to.HP2HPAddPercent.InitValuePercent(HP2HPAddPercent.ValueLong);
        to.HP2Miss.InitValuePercent(HP2Miss.ValueLong);
        to.BabyCountAttack.InitValuePercent(BabyCountAttack.ValueLong);
        to.BabyCountAttackSpeed.InitValuePercent(BabyCountAttackSpeed.ValueLong);
        to.StaticReducePercent.InitValuePercent(StaticReducePercent.ValueLong);
        // KeepLargest compares new amounts with ValuePercent, so these two must land in the
        // percent part. Copied as counts, they would leave the best amount so far out of that
        // comparison, and a smaller key could pass it.
        to.KillMonsterLessHP.InitValuePercent(KillMonsterLessHP.ValueLong);
        to.KillMonsterLessHPRatio.InitValuePercent(KillMonsterLessHPRatio.ValueLong);
        to.KillBossShieldPercent.InitValuePercent(KillBossShieldPercent.ValueLong);
        to.EquipDrop.InitValuePercent(EquipDrop.ValueLong);
        to.Att_Fire_AddPercent.InitValuePercent(Att_Fire_AddPercent.ValueLong);
        to.Att_Fire_ResistPercent.InitValuePercent(Att_Fire_ResistPercent.ValueLong);
        to.Att_Poison_AddPercent.InitValuePercent(Att_Poison_AddPercent.ValueLong);
        to.Att_Poison_ResistPercent.InitValuePercent(Att_Poison_ResistPercent.ValueLong);
        to.Att_Ice_AddPercent.InitValuePercent(Att_Ice_AddPercent.ValueLong);
        to.Att_Ice_ResistPercent.InitValuePercent(Att_Ice_ResistPercent.ValueLong);
        to.Att_Thunder_AddPercent.InitValuePercent(Att_Thunder_AddPercent.ValueLong);
        to.Att_Thunder_ResistPercent.InitValuePercent(Att_Thunder_ResistPercent.ValueLong);
        to.Att_Element_AddPercent.InitValuePercent(Att_Element_AddPercent.ValueLong);
        to.Monster_ExpPercent.InitValuePercent(Monster_ExpPercent.ValueLong);
        to.Monster_HPDrop.InitValuePercent(Monster_HPDrop.ValueLong);
        to.Monster_GoldDrop.InitValuePercent(Monster_GoldDrop.ValueLong);
        // These belong with the ArrowEject and ReboundWall ranges that AttributeTo copies. With
        // the ranges alone, a copy would bounce as often but change its damage by the target's own
        // fractions.
        to.BulletEjectCeofPercent.InitValuePercent(BulletEjectCeofPercent.ValueLong);
        to.BulletThroughCeofPercent.InitValuePercent(BulletThroughCeofPercent.ValueLong);
        to.BulletReboundCeofPercent.InitValuePercent(BulletReboundCeofPercent.ValueLong);
        to.ThunderEffectPercent.InitValuePercent(ThunderEffectPercent.ValueLong);
        to.BoxAwardPercent.InitValuePercent(BoxAwardPercent.ValueLong);
    }

    // Later percent keys scale these, unless they are 0.
    private void CopyScalingFractions(EntityAttrBase to)
    {
        // Writing the total as a count is what makes a later percent key multiply: 20% followed by
        // a key of 50% gives 30% here, where the adding group would give 70%. Moving a line
        // between the two helpers leaves the copied reading alone but changes what later keys do
        // to it.
        to.Damage_Resistance.InitValueCount(Damage_Resistance.ValueLong);
        to.TrapDef.InitValueCount(TrapDef.ValueLong);
        to.BulletReducePercent.InitValueCount(BulletReducePercent.ValueLong);
        to.HitFromFly.InitValueCount(HitFromFly.ValueLong);
        to.HitFromBoss.InitValueCount(HitFromBoss.ValueLong);
        to.BodyHitted.InitValueCount(BodyHitted.ValueLong);
        to.BodyAttackAdjustPercent.InitValueCount(BodyAttackAdjustPercent.ValueLong);
        to.Physic_Attack_AddPercent.InitValueCount(Physic_Attack_AddPercent.ValueLong);
        to.HitToQualitySmallPercent.InitValueCount(HitToQualitySmallPercent.ValueLong);
        to.HitToQualityNormalPercent.InitValueCount(HitToQualityNormalPercent.ValueLong);
        to.HitToQualityBigPercent.InitValueCount(HitToQualityBigPercent.ValueLong);
        to.HitToQualityHugePercent.InitValueCount(HitToQualityHugePercent.ValueLong);
        to.HitToQualitySuperHugePercent.InitValueCount(HitToQualitySuperHugePercent.ValueLong);
        to.HitToBoiHumanPercent.InitValueCount(HitToBoiHumanPercent.ValueLong);
        to.HitToBoiWildPercent.InitValueCount(HitToBoiWildPercent.ValueLong);
        to.HitToBoiMachanicalPercent.InitValueCount(HitToBoiMachanicalPercent.ValueLong);
        to.HitToBoiElementPercent.InitValueCount(HitToBoiElementPercent.ValueLong);
        to.HitFromQualitySmallPercent.InitValueCount(HitFromQualitySmallPercent.ValueLong);
        to.HitFromQualityNormalPercent.InitValueCount(HitFromQualityNormalPercent.ValueLong);
        to.HitFromQualityBigPercent.InitValueCount(HitFromQualityBigPercent.ValueLong);
        to.HitFromQualityHugePercent.InitValueCount(HitFromQualityHugePercent.ValueLong);
        to.HitFromQualitySuperHugePercent.InitValueCount(HitFromQualitySuperHugePercent.ValueLong);
        to.HitFromBoiHumanPercent.InitValueCount(HitFromBoiHumanPercent.ValueLong);
        to.HitFromBoiWildPercent.InitValueCount(HitFromBoiWildPercent.ValueLong);
        to.HitFromBoiMachanicalPercent.InitValueCount(HitFromBoiMachanicalPercent.ValueLong);
        to.HitFromBoiElementPercent.InitValueCount(HitFromBoiElementPercent.ValueLong);
    }
}

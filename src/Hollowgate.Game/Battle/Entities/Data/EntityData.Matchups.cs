/*
 * Raises a hit's damage by what the attacker's sheet holds against this kind of target.
 * GetAttackToAdjust calls AgainstThisTarget for bullet and body hits, after the critical strike.
 * Damage is negative, so a flat bonus is subtracted from the value, while the shares gather in a
 * multiplier that is returned rather than applied. ByQuality and ByKin pick one pair from the
 * entries they are handed, so GetHurtFromAdjust can use them for the defending side too.
 */
using Share = Hollowgate.Game.EntityAttrBase.ValueFloatBase;
using Value = Hollowgate.Game.EntityAttrBase.ValueBase;

namespace Hollowgate.Game;

// What an attacker deals to this actor for what it is: flying or not, melee or ranged, a boss, its size and its kin. Each
// flat bonus is scaled by the attacker's attack multiplier; the shares add up to one multiplier.
public partial class EntityData
{
    /// <summary>
    /// With value -100, modify 1, a flat bonus of 20 and a share of 0.2, value becomes -120 and the
    /// result is 1.2, which the caller turns into -144.
    /// </summary>
    private float AgainstThisTarget(in HitData hit, EntityAttrBase from, ref float value)
    {
        var modify = from.AttackModify.Value;
        float multiplier;
        if (m_Entity.GetFlying())
        {
            value -= modify * from.HitToFly.Value;
            multiplier = 1f + from.HitToFlyPercent.Value;
        }
        else
        {
            value -= modify * from.HitToGround.Value;
            multiplier = 1f + from.HitToGroundPercent.Value;
        }

        // A range type other than 1 or 2 adds nothing.
        switch (m_Entity.m_Data.Attackrangetype)
        {
            case 1:
                Add(from.HitToNear, from.HitToNearPercent, modify, ref value, ref multiplier);
                break;
            case 2:
                Add(from.HitToFar, from.HitToFarPercent, modify, ref value, ref multiplier);
                break;
        }

        if (m_Entity.Type == EntityType.Boss)
            Add(from.HitToBoss, from.HitToBossPercent, modify, ref value, ref multiplier);

        if (hit.bulletdata?.bullet is { } bullet)
        {
            // Compound answers only the change, so it can join the sum: a coefficient of -0.3
            // after two bounces gives 0.7 * 0.7 - 1 = -0.51, and no bounce gives 0.
            multiplier += Compound(bullet.mArrowEjectCount, from.BulletEjectCeofPercent.Value);
            multiplier += Compound(bullet.mReboundWallCount, from.BulletReboundCeofPercent.Value);
            multiplier += Compound(bullet.mThroughEntityCount, from.BulletThroughCeofPercent.Value);
        }

        var (quality, qualityShare) = ByQuality(from.HitToQualitySmall, from.HitToQualitySmallPercent, from.HitToQualityNormal,
            from.HitToQualityNormalPercent, from.HitToQualityBig, from.HitToQualityBigPercent, from.HitToQualityHuge,
            from.HitToQualityHugePercent, from.HitToQualitySuperHuge, from.HitToQualitySuperHugePercent);
        value -= modify * quality.Value;
        var (kin, kinShare) = ByKin(from.HitToBoiHuman, from.HitToBoiHumanPercent, from.HitToBoiWild, from.HitToBoiWildPercent,
            from.HitToBoiMachanical, from.HitToBoiMachanicalPercent, from.HitToBoiElement, from.HitToBoiElementPercent);
        value -= modify * kin.Value;
        multiplier = multiplier + qualityShare.Value + kinShare.Value;

        // The caller lets in just bullet and body hits, so the other branch means body contact.
        if (hit.sourcetype == HitSourceType.eBullet)
            Add(from.BulletAttackAdjust, from.BulletAttackAdjustPercent, modify, ref value, ref multiplier);
        else
            Add(from.BodyAttackAdjust, from.BodyAttackAdjustPercent, modify, ref value, ref multiplier);

        value -= modify * from.Physic_Attack_Add.Value;
        multiplier += modify * from.Physic_Attack_AddPercent.Value;
        // Kept apart from value because the caller first runs value through the bullet's debuff
        // resistance, which rounds it, and multiplies afterwards.
        return multiplier;
    }

    private static void Add(Value flat, Share share, float modify, ref float value, ref float multiplier)
    {
        value -= modify * flat.Value;
        multiplier += share.Value;
    }

    // Each of n bounces, rebounds or passages changes the damage by (1 + coefficient) once more.
    private static float Compound(int n, float coefficient) => n switch
    {
        <= 0 => 0f,
        1 => coefficient,
        _ => (1f + coefficient) * MathF.Pow(Math.Abs(1f + coefficient), n - 1) - 1f,
    };

    /// <summary>
    /// Quality is read from this actor's data; whatever is not 1 to 4, 0 included, takes the last
    /// pair.
    /// </summary>
    private (Value, Share) ByQuality(Value small, Share smallShare, Value normal, Share normalShare, Value big, Share bigShare,
        Value huge, Share hugeShare, Value superHuge, Share superHugeShare) => m_Entity.m_Data.Quality switch
        {
            1 => (small, smallShare),
            2 => (normal, normalShare),
            3 => (big, bigShare),
            4 => (huge, hugeShare),
            _ => (superHuge, superHugeShare),
        };

    /// <summary>
    /// Like quality, a kin outside 1 to 3 falls to the element pair.
    /// </summary>
    private (Value, Share) ByKin(Value human, Share humanShare, Value wild, Share wildShare, Value mechanical,
        Share mechanicalShare, Value element, Share elementShare) => m_Entity.m_Data.BoiType switch
        {
            1 => (human, humanShare),
            2 => (wild, wildShare),
            3 => (mechanical, mechanicalShare),
            _ => (element, elementShare),
        };
}

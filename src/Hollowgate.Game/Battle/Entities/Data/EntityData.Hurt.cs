namespace Hollowgate.Game;

// Turns one hit into the HP that the actor loses. Damage is negative and is worked out in single precision. "The
// attacker" is the hit's source; this actor is the target.
public partial class EntityData
{
    // A missed hit costs nothing; every other one costs at least this.
    private const int LeastDamage = -1;

    // Even against the best dodge this share of hits lands.
    private const float LeastHitChance = 0.05f;

    public HitData GetHurt(HitData hit)
    {
        var attacker = hit.source?.m_EntityData;
        var lent = false;
        if (hit.bulletdata?.goodData is { } extras && attacker is not null)
        {
            attacker.SetAttrToAttrAttack();
            lent = true;
            foreach (var extra in extras)
                attacker.attribute.Excute(extra);
        }

        if (AddTargetOnAttackCnt(hit) is { } set && set.CheckApplyEff(mOnAttackCnt))
        {
            if (!lent)
                attacker!.SetAttrToAttrAttack();

            lent = true;
            foreach (var extra in set.mAttrData)
                attacker!.attribute.Excute(extra);
        }

        float value = hit.before_hit;
        if (hit.sourcetype is HitSourceType.eBullet or HitSourceType.eBody)
        {
            GetAttackToAdjust(ref hit, ref value);
            if (GetMiss(hit.source))
            {
                hit.real_hit = 0;
                hit.type = HitType.Miss;
                m_Entity.OnMiss?.Invoke();
                if (lent)
                    attacker!.SetAttrAttackToAttr();

                return hit;
            }

            if (GameLogic.Random(0f, 1f) < attribute.BlockRate.Value)
            {
                hit.type = HitType.Block;
                value *= 0.5f;
            }
        }

        var factor = 1f;
        if (hit.sourcetype is HitSourceType.eBullet or HitSourceType.eBody)
        {
            factor = GetHurtFromAdjust(hit, ref value);
        }
        else if (hit.sourcetype == HitSourceType.eTrap)
        {
            value = Math.Min(value + attribute.TrapDefCount.Value, LeastDamage);
            value *= 1f - attribute.TrapDef.Value;
        }

        var damage = KfMath.CeilBig(factor * value);
        hit.real_hit = damage < LeastDamage ? damage : LeastDamage;
        if (lent)
            attacker!.SetAttrAttackToAttr();

        return hit;
    }

    /// <summary>The attacker's side: its bonuses, the critical strike and what it deals to this kind of target.</summary>
    public float GetAttackToAdjust(ref HitData hit, ref float value)
    {
        if (hit.source is not { m_EntityData: { } attacker } source)
            return value;

        var from = attacker.attribute;
        var hero = source.Type == EntityType.Hero;
        if (hero)
            value = (value - from.ReliqueAttackValue.Value) * (1f + from.ReliqueAttackValuePercent.Value) * (1f + from.EquipAttackValuePercent.Value);

        value *= 1f + from.Attack_Value.Value;
        if (hero)
            value -= from.EquipAttackValue.Value;

        var shot = hit.sourcetype == HitSourceType.eBullet ? hit.bulletdata?.bullet?.mBulletTransmit : null;
        if (GameLogic.Random(0f, 1f) < (shot?.CritSuperRate ?? from.CritSuperRate.Value))
        {
            hit.type = HitType.Crit;
            value *= from.CritSuperValue.Value;
        }
        else if (GameLogic.Random(0f, 1f) < (shot?.CritRate ?? from.CritRate.Value) - attribute.CritDefRate.Value)
        {
            hit.type = HitType.Crit;
            value *= from.CritValue.Value;
        }

        var multiplier = 1f;
        if (hit.sourcetype is HitSourceType.eBullet or HitSourceType.eBody)
            multiplier = AgainstThisTarget(hit, from, ref value);

        if (hit.bulletdata?.bullet is { } bullet)
        {
            value = GetBuffBulletValue(source, bullet, value);
            if (bullet.m_Data.DebuffID != 0)
                GameLogic.SendBuff(m_Entity, source, bullet.m_Data.DebuffID, bullet.GetBuffArgs());
        }

        value *= multiplier;
        return value;
    }

    /// <summary>This actor's side: takes its flat reductions off the value and answers the share of damage that gets through.</summary>
    public float GetHurtFromAdjust(in HitData hit, ref float value)
    {
        var factor = 1f;
        if (hit.source is { } source)
        {
            var (quality, qualityShare) = ByQuality(attribute.HitFromQualitySmall, attribute.HitFromQualitySmallPercent,
                attribute.HitFromQualityNormal, attribute.HitFromQualityNormalPercent, attribute.HitFromQualityBig,
                attribute.HitFromQualityBigPercent, attribute.HitFromQualityHuge, attribute.HitFromQualityHugePercent,
                attribute.HitFromQualitySuperHuge, attribute.HitFromQualitySuperHugePercent);
            value += quality.Value;
            var (kin, kinShare) = ByKin(attribute.HitFromBoiHuman, attribute.HitFromBoiHumanPercent, attribute.HitFromBoiWild,
                attribute.HitFromBoiWildPercent, attribute.HitFromBoiMachanical, attribute.HitFromBoiMachanicalPercent,
                attribute.HitFromBoiElement, attribute.HitFromBoiElementPercent);
            value += kin.Value;

            factor = (1f - qualityShare.Value) * (1f - kinShare.Value);
            if (source.Type == EntityType.Boss)
                factor *= 1f - attribute.HitFromBoss.Value;
            if (source.GetFlying())
                factor *= 1f - attribute.HitFromFly.Value;
            if (m_Entity.Type == EntityType.Hero)
                factor *= 1f - Formula.GetDefence(attribute.DefenceValue.Value);

            factor *= 1f - attribute.Damage_Resistance.Value;
        }

        float share;
        if (hit.sourcetype == HitSourceType.eBody)
        {
            value += attribute.BodyHittedCount.Value;
            share = attribute.BodyHitted.Value;
        }
        else
        {
            value += attribute.BulletReduce.Value;
            share = attribute.BulletReducePercent.Value;
        }

        value = Math.Min(value, LeastDamage);
        return factor * (1f - share);
    }

    /// <summary>The dodge roll; an attack without an attacker always lands.</summary>
    public bool GetMiss(EntityBase? source)
    {
        if (source?.m_EntityData is not { } attacker)
            return false;

        var chance = Math.Clamp(attacker.attribute.HitRate.Value - attribute.MissRate.Value, LeastHitChance, 1f);
        return GameLogic.Random(0f, 1f) >= chance;
    }

    /// <summary>Whether one head shot kills this actor; a soldier is decided once, for its whole life.</summary>
    public bool GetHeadShot()
    {
        if (m_Entity.Type != EntityType.Soldier || GameLogic.Self is not { m_EntityData: { } hero })
            return false;

        if (!bInitHeadShot)
        {
            bInitHeadShot = true;
            bHeadShot = GameLogic.Random(0f, 1f) < hero.attribute.HeadShot.Value;
        }

        return bHeadShot;
    }

    /// <summary>Counts a hero's bullet hit on this actor and answers the hero's set, when it has one armed.</summary>
    public TargetAttrData? AddTargetOnAttackCnt(in HitData hit)
    {
        if (hit.sourcetype != HitSourceType.eBullet || hit.bulletdata is null
            || hit.source is not { m_EntityData: { } attacker } source || source.Type != EntityType.Hero
            || !attacker.mTargetAttrData.mEnable)
            return null;

        mOnAttackCnt++;
        return attacker.mTargetAttrData;
    }

    // The extras of a hit are lent to the live sheet and taken back by an exact copy, so that nothing of them stays and
    // nothing else is counted twice.
    public void SetAttrToAttrAttack() => attribute.CopyExactlyTo(attribute_Attack ??= new EntityAttrBase());

    public void SetAttrAttackToAttr() => attribute_Attack!.CopyExactlyTo(attribute);

    /// <summary>A bullet's debuff meets this actor's resistance to its element.</summary>
    public float GetBuffBulletValue(EntityBase? source, BulletBase bullet, float value)
    {
        if (bullet.m_Data.DebuffID == 0
            || Cfg_Local_MgrManager.Instance.Buff_alone.GetBeanById(bullet.m_Data.DebuffID) is not { } buff)
            return value;

        return KfMath.CeilBig(GetBuffValueInternal(source, buff.Attribute, value));
    }

    public float GetBuffValueInternal(EntityBase? source, string? element, float value) => element switch
    {
        "Att_Fire" => (attribute.Att_Fire_Resist.Value + value) * (1f - attribute.Att_Fire_ResistPercent.Value),
        "Att_Thunder" => (attribute.Att_Thunder_Resist.Value + value) * (1f - attribute.Att_Thunder_ResistPercent.Value),
        "Att_Ice" => (attribute.Att_Ice_Resist.Value + value) * (1f - attribute.Att_Ice_ResistPercent.Value),
        "Att_Poison" => (attribute.Att_Poison_Resist.Value + value) * (1f - attribute.Att_Poison_ResistPercent.Value),
        _ => KfMath.CeilBig(value),
    };

    /// <summary>A buff's damage on this actor, after its resistance to the buff's element.</summary>
    public void ExcuteBuffs(EntityBase? source, int buffid, string? element, float value)
    {
        var hurt = (long)GetBuffValueInternal(source, element, KfMath.CeilBig(value));
        GameLogic.SendHit_Buff(m_Entity, source, hurt, GameLogic.GetElement(element), buffid);
    }
}

/*
 * Takes a hit from Hit or ExcuteCommend, both of which end in OnEntityHittedOnce. That method
 * settles the final amount first, through the hurt formula, the finishing blow and the shield, and
 * returns early when nothing is left to do. Knock-back, reflection, the number, effects and sound
 * follow, and the HP change comes near the end, so those earlier steps still see the HP from
 * before the hit. Damage is negative throughout and healing positive.
 */
namespace Hollowgate.Game;

/// <summary>Turns one hit into an HP change, with its numbers, effects, sounds, knock-back and reflected damage.</summary>
public sealed class EntityAttackedControl : EntityAttackedBase
{
    /// <summary>How far the weapon's hit effect scatters about the target's effect node.</summary>
    public const float RADIUS_BULLET_EFF = 0.4f;

    public override void OnStart(List<GameBattleActType> actIds)
    {
        actIds.Add(GameBattleActType.EBattle_Action_Hitted_Once);
        actIds.Add(GameBattleActType.EBattle_Action_Dead_Before);
        actIds.Add(GameBattleActType.EBattle_Action_Dead);
    }

    /// <summary>Buffs are the buff controller's.</summary>
    public override void Buff(GameBattleTransle.BuffStruct buff) { }

    /// <summary>
    /// The boxed action must be the struct that belongs to the id, or the cast throws; other ids
    /// are ignored.
    /// </summary>
    public override void ExcuteCommend(GameBattleActType id, object action)
    {
        switch (id)
        {
            case GameBattleActType.EBattle_Action_Hitted_Once:
                OnEntityHittedOnce((HitData)action);
                break;
            case GameBattleActType.EBattle_Action_Dead_Before:
                OnEntityDeadBefore((GameBattleTransle.DeadStruct)action);
                break;
            case GameBattleActType.EBattle_Action_Dead:
                OnEntityDead((GameBattleTransle.DeadStruct)action);
                break;
        }
    }

    public override void Hit(HitData hit) => OnEntityHittedOnce(hit);

    public void OnEntityDeadBefore(GameBattleTransle.DeadStruct data) => m_Entity.DeadBefore();

    public void OnEntityDead(GameBattleTransle.DeadStruct data) { }

    public void OnEntityHittedOnce(HitData data)
    {
        var e = m_Entity;
        // An actor below 1 HP takes no further hits, and neither does one of type Baby.
        if (!e.Exists() || e.m_EntityData is not { } d || d.CurrentHP < 1 || e.Type == EntityType.Baby)
            return;

        var source = data.source;
        var before = data.before_hit;
        var real = data.real_hit;
        var type = data.type;
        var bulletdata = data.bulletdata;
        var sourcetype = data.sourcetype;
        // The shield count is asked only for damage; when it answers yes, the whole hit is dropped
        // before any effect or sound.
        if (before < 0 && d.GetCanShieldCount())
            return;

        var bulletthrough = bulletdata?.weapon is { } weaponRow && weaponRow.bThroughEntity;
        var bulletangle = bulletdata?.bullet is { } flying && flying.Exists() ? flying.Transform.EulerAngles.Y : 0f;
        var hd = e.GetHittedData(bulletthrough, bulletangle);
        var hit = data;
        // Reflected damage and non-negative amounts are taken as they come, without GetCanHitted,
        // the distance bonus or GetHurt.
        if (type == HitType.Rebound || before >= 0)
        {
            real = before;
        }
        else
        {
            if (!hd.GetCanHitted())
                return;

            switch (sourcetype)
            {
                case HitSourceType.eBullet:
                    if (!e.Exists() || bulletdata?.weapon == null)
                        return;

                    var value = before * hd.hitratio;
                    if (source.Exists() && source.m_EntityData is { } sd)
                    {
                        // The closer the shooter, the larger the bonus. With a distance of 2, a
                        // range of 8 and a percent value of 0.5, ratio is 0.25 and the factor 0.75
                        // * 0.5 + 1 = 1.375, so -100 becomes -137 after the cast. A range of zero
                        // gives infinity or NaN, which both fail the test below, so no bonus
                        // applies.
                        var ratio = Vector3.Distance(e.position, source.position) / (float)sd.attribute.DistanceAttackValueDis.Value;
                        if (ratio < 1f)
                            value *= ((1f - ratio) * sd.attribute.DistanceAttackValuePercent.Value) + 1f;
                    }

                    hit.before_hit = (long)value;
                    hit = d.GetHurt(hit);
                    (real, type) = (hit.real_hit, hit.type);
                    // Runs after GetHurt, so that a finishing blow replaces the computed amount
                    // instead of being reduced by it.
                    if (type != HitType.Rebound)
                        FinishBullet(e, d, source, ref real, ref type);

                    break;
                case HitSourceType.eTrap or HitSourceType.eBody or HitSourceType.eBuff or HitSourceType.eSkill:
                    hit = d.GetHurt(hit);
                    (real, type) = (hit.real_hit, hit.type);
                    break;
                case HitSourceType.eRecover:
                    real = data.real_hit;
                    break;
            }
        }

        // The local results go back into the hit, because the number and the reflection read them
        // from there.
        hit.real_hit = real;
        hit.type = type;
        // A zero hit ends here without knock-back, sound or HP change; only a miss shows
        // something.
        if (real == 0)
        {
            if (type == HitType.Miss)
                GameLogic.CreateHPChanger(source, e, hit);

            return;
        }

        if (real < 0)
        {
            if (sourcetype == HitSourceType.eBullet && bulletdata?.bullet is { } bullet && bullet.Exists()
                && bulletdata.weapon is { } row)
            {
                // Both back ratios, the weapon's and the target's, must be in the data before
                // SetHitted receives it.
                hd.AddBackRatio(row.BackRatio);
                hd.AddBackRatio(e.m_Data.BackRatio);
                hd.SetBullet(bullet);
                hd.hittype = type;
                e.SetHitted(hd);
            }

            if (sourcetype is HitSourceType.eBullet or HitSourceType.eTrap or HitSourceType.eBody && e.IsSelf
                && GameLogic.Hold.BattleData.Challenge_ismainchallenge() && GameLogic.Release.HasMode)
                GameLogic.Hold.BattleData.AddHittedCount(GameLogic.Release.Mode.GetCurrentRoomID());

            // The shield is given the damage as a positive amount, and what it returns is added
            // back: -100 with 30 absorbed leaves -70. Listeners of OnHitted get this remainder,
            // which may be 0.
            real += d.GetShieldHitValue(-real);
            hit.real_hit = real;
            e.OnHitted?.Invoke(source, real);
            // A hit that is itself a rebound is not reflected, which keeps two reflecting actors
            // from answering each other without end.
            if (sourcetype is HitSourceType.eBullet or HitSourceType.eBody && type != HitType.Rebound && real < 0
                && source.Exists())
                Reflect(e, d, source, hit);
        }

        // The test reads the HP before the hit: at 10 HP or less the recovery is used and the hit
        // takes no HP, while at 11 HP it goes on to the HP change.
        if (real < 0 && e.IsSelf && d.mDeadRecover >= 1 && d.CurrentHP <= 10)
        {
            d.UseDeadRecover();
            return;
        }

        // A hit that the value shield swallowed whole shows no number. A hit of the testers' one-hit cheat is sized past
        // any health: its number says the health that it took. That holds for the hero's shots and for the skill hits
        // that name no attacker, as a beam's, whose share of the cheat's attack is as far past any health. One that the
        // hero's near-death save may leave it alive from shows its number once the HP has changed: what the hero lost,
        // not the whole hit.
        var saving = real < 0 && d.IsNearDeathSaved(real);
        // A hit of -long.MaxValue on a target with 120 HP shows -120. The copy made by "with"
        // changes the number alone; the HP change below still gets the whole amount.
        if (!saving && real < 0 && !e.IsSelf && source is null or { Type: EntityType.Hero } && GMToolProxy.GetHackAttack())
            GameLogic.CreateHPChanger(source, e, hit with { real_hit = Math.Max(real, -d.CurrentHP) });
        else if (!saving && (real < 0 || (real > 0 && GameLogic.Hold.BattleData.Challenge_RecoverHP())))
            GameLogic.CreateHPChanger(source, e, hit);

        if (type == HitType.Crit && source.Exists())
            source.OnCrit?.Invoke(Math.Abs(real));

        switch (sourcetype)
        {
            case HitSourceType.eBullet or HitSourceType.eTrap or HitSourceType.eBody or HitSourceType.eSkill:
                // Effects need damage left after the shield, but the sound also plays for a hit
                // that was swallowed whole.
                if (real < 0)
                    PlayHitEffects(e, source, hd, bulletdata);

                e.PlaySound(hit.soundid);
                break;
            case HitSourceType.eBuff:
                e.DecreaseStackingBuffLevel(data.buffid);
                break;
        }

        // Kept for the near-death number, since ChangeHP alone decides how much is really lost.
        var hpBefore = d.CurrentHP;
        if (hit.buffid >= 1)
            e.ChangeHPMust(source, real);
        else
            e.ChangeHP(source, real);

        if (saving)
        {
            // With 50 HP before and 1 after a hit of -200, the number shows -49. If the hero is
            // left without HP, or lost none, the whole hit is shown.
            var lost = d.CurrentHP - hpBefore;
            if (d.CurrentHP > 0 && lost < 0)
                hit.real_hit = lost;
            GameLogic.CreateHPChanger(source, e, hit);
        }
    }

    // A head shot on a soldier, or a finishing blow on a weak monster, takes all its HP.
    private static void FinishBullet(EntityBase e, EntityData d, EntityBase? source, ref long real, ref HitType type)
    {
        // The amount is -long.MaxValue because, unlike long.MinValue, it can be negated without
        // overflow, as the shield step does.
        if (d.GetHeadShot())
        {
            (real, type) = (-long.MaxValue, HitType.HeadShot);
        }
        else if (e.Type != EntityType.Boss && source.Exists() && source.m_EntityData is { } sd
            && d.GetHPPercent() < sd.attribute.KillMonsterLessHP.Value
            && GameLogic.Random(0f, 1f) < sd.attribute.KillMonsterLessHPRatio.Value)
        {
            (real, type) = (-long.MaxValue, HitType.HeadShot);
        }

        // Runs whether or not the shot was a finishing one.
        if (source.Exists())
            source.m_EntityData?.ExcuteHitAdd();
    }

    private static void Reflect(EntityBase e, EntityData d, EntityBase source, HitData hit)
    {
        // The flat part counts from 1 up, and the attacker's share of MaxHP is added unless it is
        // a boss. A flat 20 with 0.25 of 1000 HP gives 270.
        var r = d.attribute.ReboundHit.Value >= 1 ? (int)d.attribute.ReboundHit.Value : 0;
        if (d.attribute.ReboundTargetPercent.Value > 0f && source.Type != EntityType.Boss && source.m_EntityData is { } sd)
            r += (int)(sd.MaxHP * d.attribute.ReboundTargetPercent.Value);

        if (r < 1)
            return;

        // Negative, since damage is; the hit is a struct passed by value, so the caller's own
        // amounts stay as they were.
        hit.before_hit = -r;
        GameLogic.SendHit_Rebound(source, e, hit);
    }

    private static void PlayHitEffects(EntityBase e, EntityBase? source, HittedData hd, HitBulletData? bulletdata)
    {
        // The target's own effect plays for every damaging source that gets here; the weapon's
        // effect below needs bullet data.
        e.PlayEffect(e.m_Data.HittedEffectID, Vector3.Zero, Rotations.Euler(0f, hd.angle, 0f), false);
        if (bulletdata == null)
            return;

        // A shooter with the 45-degree light chains it from the hit instead, unless the bullet is itself such a light.
        if (source.Exists() && source.m_EntityData.GetLight45() && bulletdata.bullet.Exists() && !bulletdata.bullet.GetLight45())
        {
            source.OnLight45?.Invoke(e);
            return;
        }

        var rx = GameLogic.Random(-RADIUS_BULLET_EFF, RADIUS_BULLET_EFF);
        // Sets the height and also turns the effect: ry * 10 adds between -8 and 4 degrees to its
        // yaw.
        var ry = GameLogic.Random(-0.8f, 0.4f);
        var rz = GameLogic.Random(-RADIUS_BULLET_EFF, RADIUS_BULLET_EFF);
        var node = e.m_Body?.EffectMask;
        var at = (node.Exists() ? node.Transform.Position : e.position) + new Vector3(rx, ry, rz);
        var heading = Utils.getAngle(e.HittedDirection.X, e.HittedDirection.Z);
        e.PlayEffect(bulletdata.weapon.HittedEffectID, at, Rotations.Euler(0f, (ry * 10f) + (90f - heading), 0f), true);
    }
}

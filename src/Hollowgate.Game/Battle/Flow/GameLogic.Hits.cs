namespace Hollowgate.Game;

// One builder per source of a hit, so that every HP change reaches the target's receivers in one shape. A positive change
// is always a gain, whatever kind the sender names.
public static partial class GameLogic
{
    /// <summary>The hit sound that plays on a target whose row names none.</summary>
    public const int BodyHitSound = 4100001;

    public static HitData GetHitStruct(EntityBase? source, long beforehit, HitType hittype, HitBulletData? bulletdata,
        HitSourceType sourcetype, GameBattleElementEnum element, int buffid, int soundid) => new()
        {
            source = source,
            before_hit = beforehit,
            real_hit = 0,
            type = beforehit > 0 ? HitType.Add : hittype,
            bulletdata = bulletdata,
            sourcetype = sourcetype,
            element = element,
            soundid = soundid,
            buffid = buffid,
        };

    public static HitData GetBulletHitStruct(EntityBase? source, long beforehit, HitType hittype, HitBulletData? bulletdata,
        int soundid) => GetHitStruct(source, beforehit, hittype, bulletdata, HitSourceType.eBullet, GameBattleElementEnum.eNone, 0, soundid);

    public static HitData GetTrapHitStruct(long beforehit, int soundid) =>
        GetHitStruct(null, beforehit, HitType.Normal, null, HitSourceType.eTrap, GameBattleElementEnum.eNone, 0, soundid);

    public static HitData GetBodyHitStruct(EntityBase? source, long beforehit, int soundid) =>
        GetHitStruct(source, beforehit, HitType.Normal, null, HitSourceType.eBody, GameBattleElementEnum.eNone, 0, soundid);

    public static HitData GetBuffHitStruct(EntityBase? source, long beforehit, GameBattleElementEnum element, int buffid) =>
        GetHitStruct(source, beforehit, HitType.Normal, null, HitSourceType.eBuff, element, buffid, 0);

    public static HitData GetSkillHitStruct(long beforehit, int soundid) =>
        GetHitStruct(null, beforehit, HitType.Normal, null, HitSourceType.eSkill, GameBattleElementEnum.eNone, 0, soundid);

    public static HitData GetReboundHitStruct(EntityBase? source, HitData hs) =>
        GetHitStruct(source, hs.before_hit, HitType.Rebound, null, hs.sourcetype, GameBattleElementEnum.eNone, 0, 0);

    /// <summary>A gain whatever its sign.</summary>
    public static HitData GetRecoverStruct(long value)
    {
        var hit = GetHitStruct(null, value, HitType.Add, null, HitSourceType.eRecover, GameBattleElementEnum.eNone, 0, 0);
        hit.type = HitType.Add;
        return hit;
    }

    public static void SendHit_Bullet(EntityBase? target, EntityBase? source, long beforehit, HitType hittype,
        HitBulletData? bulletdata, int soundid) =>
        Send(target, GetBulletHitStruct(source, beforehit, hittype, bulletdata, soundid));

    /// <summary>With the target's own hit sound.</summary>
    public static void SendHit_Bullet(EntityBase? target, EntityBase? source, long beforehit, HitType hittype,
        HitBulletData? bulletdata)
    {
        if (target.Exists())
            SendHit_Bullet(target, source, beforehit, hittype, bulletdata, HittedSound(target));
    }

    public static void SendHit_Trap(EntityBase? target, long beforehit, int soundid) =>
        Send(target, GetTrapHitStruct(beforehit, soundid));

    public static void SendHit_Trap(EntityBase? target, long beforehit)
    {
        if (target.Exists())
            SendHit_Trap(target, beforehit, HittedSound(target));
    }

    /// <summary>Body contact only ever hurts: a change of 0 or more sends nothing.</summary>
    public static void SendHit_Body(EntityBase? target, EntityBase? source, long beforehit, int soundid)
    {
        if (beforehit < 0)
            Send(target, GetBodyHitStruct(source, beforehit, soundid));
    }

    public static void SendHit_Body(EntityBase? target, EntityBase? source, long beforehit) =>
        SendHit_Body(target, source, beforehit, BodyHitSound);

    public static void SendHit_Buff(EntityBase? target, EntityBase? source, long beforehit, GameBattleElementEnum element,
        int buffid) => Send(target, GetBuffHitStruct(source, beforehit, element, buffid));

    public static void SendHit_Skill(EntityBase? target, long beforehit, int soundid) =>
        Send(target, GetSkillHitStruct(beforehit, soundid));

    public static void SendHit_Skill(EntityBase? target, long beforehit)
    {
        if (target.Exists())
            SendHit_Skill(target, beforehit, HittedSound(target));
    }

    public static void Send_Recover(EntityBase? target, long value) => Send(target, GetRecoverStruct(value));

    /// <summary>Damage sent back to an attacker; the receiver never reflects it again.</summary>
    public static void SendHit_Rebound(EntityBase? target, EntityBase? source, HitData hs) =>
        Send(target, GetReboundHitStruct(source, hs));

    public static void SendBuffInternal(EntityBase? target, EntityBase? source, int buffid, float[] args)
    {
        if (target.Exists())
            target.AddBuffCommand(new GameBattleTransle.BuffStruct { entity = source, buffId = buffid, args = args });
    }

    /// <summary>A buff that nobody gave.</summary>
    public static void SendBuff(EntityBase? target, int buffid, float[] args) => SendBuffInternal(target, null, buffid, args);

    /// <summary>The floating number of a hit over <paramref name="to"/>; a crit by the hero's shot or body shakes the camera.</summary>
    public static void CreateHPChanger(EntityBase? from, EntityBase? to, HitData hs)
    {
        // A scene without the battle's interface, as a tool's or a test's, shows no numbers.
        if (CommonGameObj.HasWindowLayers && EffectGet("Resource/OperationUI/hp_alter_panel") is { } panel)
        {
            panel.Transform.SetParentNormal(CommonGameObj.m_HP);
            if (to.Exists() && panel.GetComponent<ChangeHp_Panel>() is { } changer)
                changer.Init(to, hs);
            else
                EffectCache(panel);
        }

        if (from.Exists() && from.IsSelf && hs.type == HitType.Crit
            && hs.sourcetype is HitSourceType.eBullet or HitSourceType.eBody)
            CommonGameObj.CameraShake(CameraShakeTypes.Crit);
    }

    /// <summary>The hero's HP bar shows a change of maximum HP.</summary>
    public static void ShowHPMaxChange(long change) => CreateHPChanger(null, Self, new HitData
    {
        real_hit = change,
        type = HitType.HPMaxChange,
        sourcetype = HitSourceType.eBullet,
    });

    private static int HittedSound(EntityBase target) => target.m_Data?.HittedEffectID ?? 0;

    private static void Send(EntityBase? target, HitData hit)
    {
        if (target.Exists())
            target.ExcuteHit(hit);
    }
}

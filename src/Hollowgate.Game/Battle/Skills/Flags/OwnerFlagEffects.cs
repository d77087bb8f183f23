namespace Hollowgate.Game;

// Effects that raise one counter or element of the owner while learnt. The counters add up over every holder, so a
// flag stays on until the last of them is forgotten.

/// <summary>Raises an owner counter by one at install and lowers it at uninstall.</summary>
public abstract class OwnerCounterEffect(Action<EntityData, int> modify) : CreateSkillBase
{
    protected override void OnInstall() => modify(m_Entity.m_EntityData, 1);

    protected override void OnUninstall() => modify(m_Entity.m_EntityData, -1);
}

/// <summary>Gives the owner's attacks an element.</summary>
public abstract class OwnerElementEffect(GameBattleElementEnum element) : CreateSkillBase
{
    protected override void OnInstall() => m_Entity.m_EntityData.AddElement(element);

    protected override void OnUninstall() => m_Entity.m_EntityData.RemoveElement(element);
}

/// <summary>One more spin of the turntable.</summary>
public sealed class CreateSkill_1054() : OwnerCounterEffect(static (d, n) => d.Modify_TurnTableCount(n));

/// <summary>The owner's shots are larger near where they start.</summary>
public sealed class CreateSkill_1058() : OwnerCounterEffect(static (d, n) => d.Modify_BulletScale(n));

/// <summary>The room-clear event is always the demon.</summary>
public sealed class CreateSkill_1061() : OwnerCounterEffect(static (d, n) => d.Modify_OnlyDemon(n));

/// <summary>The owner's pets stop shots.</summary>
public sealed class CreateSkill_1062() : OwnerCounterEffect(static (d, n) => d.Modify_BabyResistBullet(n));

/// <summary>A shield in front of the owner.</summary>
public sealed class CreateSkill_1063() : OwnerCounterEffect(static (d, n) => d.Modify_FrontShield(n));

/// <summary>The owner's HP bar hides its number.</summary>
public sealed class CreateSkill_2001() : OwnerCounterEffect(static (d, n) => d.Modify_MissHP(n > 0));

/// <summary>For a time after each hit the owner takes, shot speeds change by a factor (effect row: factor, seconds).</summary>
public sealed class CreateSkill_1059 : CreateSkillBase
{
    private float speed;
    private float time;

    protected override void OnInstall()
    {
        speed = ParseFloat(A, 0);
        time = ParseFloat(A, 1);
        m_Entity.m_EntityData.Modify_BulletSpeedHitted(1, speed, time);
    }

    protected override void OnUninstall() => m_Entity.m_EntityData.Modify_BulletSpeedHitted(-1, -speed, -time);
}

public sealed class CreateSkill_9001() : OwnerElementEffect(GameBattleElementEnum.eFire);

public sealed class CreateSkill_9002() : OwnerElementEffect(GameBattleElementEnum.eThunder);

public sealed class CreateSkill_9003() : OwnerElementEffect(GameBattleElementEnum.eIce);

public sealed class CreateSkill_9004() : OwnerElementEffect(GameBattleElementEnum.ePoison);

// These only carry their rows: the attributes and the visual effect of the effect row.
public sealed class CreateSkill_1068 : CreateSkillBase;

public sealed class CreateSkill_3004 : CreateSkillBase;

public sealed class CreateSkill_3005 : CreateSkillBase;

/// <summary>Each kind of pet the owner has comes a second time; the second pets belong to the skills installed again.</summary>
public sealed class CreateSkill_1060 : CreateSkillBase
{
    protected override void OnInstall() => m_Entity.BabiesClone();
}

namespace Hollowgate.Game;

// Effects that change one counter, ratio or list of the owner at install and take it back at uninstall.
// S is the skill row's arguments, A the effect row's.

/// <summary>Every pet of the owner learns a skill; the pets keep it.</summary>
public sealed class CreateSkill_1001 : CreateSkillBase
{
    private int skillid;

    protected override void OnInstall()
    {
        skillid = TryInt(S, 0);
        if (skillid > 0)
            m_Entity.m_EntityData.AddBabyLearnSkillId(skillid);
    }
}

/// <summary>More attack for each share of missing HP.</summary>
public sealed class CreateSkill_1006 : CreateSkillBase
{
    private float ratio;

    protected override void OnInstall()
    {
        ratio = TryFloat(A, 0);
        m_Entity.m_EntityData.mHP2AttackRatio += ratio;
    }

    protected override void OnUninstall() => m_Entity.m_EntityData.mHP2AttackRatio -= ratio;
}

/// <summary>Flies over stones.</summary>
public sealed class CreateSkill_1007 : CreateSkillBase
{
    protected override void OnInstall() => m_Entity.m_EntityData.Modify_FlyStone(1);

    protected override void OnUninstall() => m_Entity.m_EntityData.Modify_FlyStone(-1);
}

/// <summary>Flies over water.</summary>
public sealed class CreateSkill_1008 : CreateSkillBase
{
    protected override void OnInstall() => m_Entity.m_EntityData.Modify_FlyWater(1);

    protected override void OnUninstall() => m_Entity.m_EntityData.Modify_FlyWater(-1);
}

/// <summary>Shots pass through enemies.</summary>
public sealed class CreateSkill_1009 : CreateSkillBase
{
    protected override void OnInstall() => m_Entity.m_EntityData.Modify_ThroughEnemy(1, 1f);

    protected override void OnUninstall() => m_Entity.m_EntityData.Modify_ThroughEnemy(-1, -1f);
}

/// <summary>Heals a share on each kill; A[0] in hundredths of a percent.</summary>
public sealed class CreateSkill_1010 : CreateSkillBase
{
    private int value;

    protected override void OnInstall() => Change(value = TryInt(A, 0));

    protected override void OnUninstall() => Change(-value);

    // The heal of a kill is worked out ahead; it follows the share at once, not at the next change of HP.
    private void Change(long delta)
    {
        var attribute = m_Entity.m_EntityData.attribute;
        attribute.KillVampirePercent.UpdateValuePercent(delta);
        attribute.UpdateKillVampireResult();
    }
}

/// <summary>Heals a share of each hit; A[0] in hundredths of a percent.</summary>
public sealed class CreateSkill_1011 : CreateSkillBase
{
    private long value;

    protected override void OnInstall() => Change(value = TryLong(A, 0));

    protected override void OnUninstall() => Change(-value);

    private void Change(long delta)
    {
        var attribute = m_Entity.m_EntityData.attribute;
        attribute.HitVampirePercent.UpdateValuePercent(delta);
        attribute.UpdateHitVampireResult();
    }
}

public sealed class CreateSkill_1017 : CreateSkillBase;

public sealed class CreateSkill_1018 : CreateSkillBase;

public sealed class CreateSkill_1019 : CreateSkillBase;

/// <summary>Swaps the owner's weapon for good.</summary>
public abstract class WeaponSwapEffect(int weaponId) : CreateSkillBase
{
    protected override void OnInstall() => m_Entity.ChangeWeapon(weaponId);
}

public sealed class CreateSkill_1020() : WeaponSwapEffect(8004);

public sealed class CreateSkill_1024() : WeaponSwapEffect(8001);

public sealed class CreateSkill_1025() : WeaponSwapEffect(8002);

public sealed class CreateSkill_1026() : WeaponSwapEffect(8003);

/// <summary>Shots pass through enemies with a damage ratio: one install argument, else the skill row's only one, else 1.</summary>
public sealed class CreateSkill_1021 : CreateSkillBase
{
    private float ratio = 1f;

    protected override void OnInstall(object[] args)
    {
        if (args.Length == 1 && args[0] is float given)
            ratio = given;

        m_Entity.m_EntityData.Modify_ThroughEnemy(1, ratio);
    }

    protected override void OnInstall()
    {
        if (S.Length == 1)
            ratio = ParseFloat(S, 0);

        m_Entity.m_EntityData.Modify_ThroughEnemy(1, ratio);
    }

    protected override void OnUninstall() => m_Entity.m_EntityData.Modify_ThroughEnemy(-1, -ratio);
}

/// <summary>A chance that a hit makes a second shot.</summary>
public sealed class CreateSkill_1028 : CreateSkillBase
{
    private float percent;

    protected override void OnInstall()
    {
        percent = ParseFloat(S, 0);
        m_Entity.m_EntityData.Modify_HitCreate2(1, percent);
    }

    protected override void OnUninstall() => m_Entity.m_EntityData.Modify_HitCreate2(-1, percent);
}

/// <summary>Every pet of the owner carries the skill row's attribute texts.</summary>
public sealed class CreateSkill_1030 : CreateSkillBase
{
    protected override void OnInstall()
    {
        foreach (var text in S)
            m_Entity.m_EntityData.AddBabyAttribute(text);
    }

    protected override void OnUninstall()
    {
        foreach (var text in S)
            m_Entity.m_EntityData.RemoveBabyAttribute(text);
    }
}

/// <summary>Bullets near the owner change speed; uninstall restores the neutral factor, so two do not stack.</summary>
public sealed class CreateSkill_1031 : CreateSkillBase
{
    private float speedratio;
    private float range;

    protected override void OnInstall()
    {
        speedratio = ParseFloat(S, 0);
        range = ParseFloat(S, 1);
        m_Entity.m_EntityData.Modify_BulletSpeedRatio(speedratio, range);
    }

    protected override void OnUninstall() => m_Entity.m_EntityData.Modify_BulletSpeedRatio(1f, 0f);
}

public sealed class CreateSkill_1040 : CreateSkillBase
{
    protected override void OnInstall() => m_Entity.m_EntityData.Modify_BulletLineCount(1);

    protected override void OnUninstall() => m_Entity.m_EntityData.Modify_BulletLineCount(-1);
}

public sealed class CreateSkill_1041 : CreateSkillBase
{
    protected override void OnInstall() => m_Entity.m_EntityData.Modify_ButtetSputter(1);

    protected override void OnUninstall() => m_Entity.m_EntityData.Modify_ButtetSputter(-1);
}

public sealed class CreateSkill_1049 : CreateSkillBase
{
    protected override void OnInstall() { }

    protected override void OnUninstall() { }
}

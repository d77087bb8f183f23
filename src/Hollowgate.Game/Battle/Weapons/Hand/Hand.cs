namespace Hollowgate.Game;

/// <summary>A throw that leaves the hand empty for as long as the weapon stays installed.</summary>
public sealed class WpObj_10640101 : WpObj_Base
{
    public override bool Keepable => true;

    // Made once: a monster takes up its weapon at every attack.
    private Action? thrown;

    protected override void OnInstall()
    {
        ParabolaSize = 2;
        OnAttackStartEndAction = thrown ??= () =>
        {
            m_Entity.WeaponHandShow(false);
            action.AddActionWaitDelegate(1f, () => m_Entity.WeaponHandShow(false));
        };
    }

    protected override void OnUnInstall() => OnAttackStartEndAction = null;
}

// Throws of their bases.
public sealed class WpObj_1064 : WpObj_1003;

public sealed class WpObj_1111 : WpObj_1003;

public sealed class WpObj_5057 : WpObj_1003;

public sealed class WpObj_1072 : WpObj_1009;

public sealed class WpObj_1104 : WpObj_1020;

/// <summary>A coin: three returning throws at once at -45, 0 and 45, or three straight throws 0.15 s apart.</summary>
public sealed class WpObj_1096 : WpObj_1020
{
    protected override void OnAttack(object[] args)
    {
        if (KfMath.RandomBool())
        {
            for (var k = 0; k < 3; k++)
                CreateBullet1020(Utils.GetBulletAngle(k, 3, 90f));

            return;
        }

        for (var k = 0; k < 3; k++)
        {
            action.AddActionDelegate(() => CreateBullet1020(0f));
            action.AddActionWait(0.15f);
        }
    }
}

/// <summary>
/// Three throws at 60, 0 and -60 that keep the shooter's own pass-through; the first of them to be released brings the
/// hand back.
/// </summary>
public sealed class WpObj_5016 : WpObj_1020
{
    protected override void OnAttack(object[] args)
    {
        for (var k = 0; k < 3; k++)
        {
            if (CreateBulletOverride(Vector3.Zero, 60f - (60f * k), k == 0) is not { } bullet)
                continue;

            bullet.SetTarget(Target, ParabolaSize);
            bullet.OnBulletCache = OnBulletCache;
        }
    }
}

/// <summary>While held, the shooter has skill 1100003; three shots straight ahead 0.3 s apart.</summary>
public sealed class WpObj_5014 : WpObj_Base
{
    public override bool Keepable => true;

    protected override void OnInstall() => m_Entity.AddSkill(1100003);

    protected override void OnUnInstall() => m_Entity.RemoveSkill(1100003);

    protected override void OnAttack(object[] args)
    {
        for (var k = 0; k < 3; k++)
        {
            action.AddActionDelegate(() => CreateBulletOverride(0f, true));
            action.AddActionWait(0.3f);
        }
    }
}

/// <summary>A returning throw; while held, the shooter has skill 1100003.</summary>
public sealed class WpObj_5017 : WpObj_1020
{
    protected override void OnInstall()
    {
        base.OnInstall();
        m_Entity.AddSkill(1100003);
    }

    protected override void OnUnInstall()
    {
        base.OnUnInstall();
        m_Entity.RemoveSkill(1100003);
    }
}

/// <summary>
/// A weapon that moves the shooter's attack modifier while it is installed; the change is taken back at uninstall.
/// </summary>
public abstract class AttackModifyWeapon(string down, string up) : WpObj_Base
{
    protected override void OnInstall() => Modify(down);

    protected override void OnUnInstall() => Modify(up);

    protected void Modify(string format) =>
        m_Entity.m_EntityData.ExcuteAttributes(Utils.FormatString(format, CommonStrings.GoodsType.AttackModify));

    /// <summary>The hand is empty through the wind-down and back when it ends or a run cuts the attack short.</summary>
    protected void HideHandForTheWindDown()
    {
        OnAttackEndStartAction = () => m_Entity.WeaponHandShow(false);
        OnAttackEndEndAction = () => m_Entity.WeaponHandShow(true);
        OnAttackInterruptAction = () => m_Entity.WeaponHandShow(true);
    }

    protected void ClearHandActions() => OnAttackEndStartAction = OnAttackEndEndAction = OnAttackInterruptAction = null;
}

/// <summary>Attack down by a quarter; shots pass through enemies through skill 1200001, and the hand rests in the wind-down.</summary>
public class WpObj_8001() : AttackModifyWeapon("{0} - 25", "{0} + 25")
{
    protected int throughID = 1200001;

    protected override void OnInstall()
    {
        base.OnInstall();
        m_Entity.AddSkillAttribute(throughID, [0.55f]);
        HideHandForTheWindDown();
    }

    protected override void OnUnInstall()
    {
        base.OnUnInstall();
        ClearHandActions();
        m_Entity.RemoveSkillAttribute(throughID);
    }
}

/// <summary>Attack down by a quarter.</summary>
public class WpObj_8002() : AttackModifyWeapon("{0} - 25", "{0} + 25")
{
    protected override void OnInit() { }
}

/// <summary>Attack up by 45; the hand rests in the wind-down.</summary>
public class WpObj_8003() : AttackModifyWeapon("{0} + 45", "{0} - 45")
{
    protected override void OnInit() { }

    protected override void OnInstall()
    {
        base.OnInstall();
        HideHandForTheWindDown();
    }

    protected override void OnUnInstall()
    {
        base.OnUnInstall();
        ClearHandActions();
    }
}

/// <summary>The bow with attack down by 15.</summary>
public class WpObj_8004 : WpObj_1001
{
    protected override void OnInstall()
    {
        base.OnInstall();
        m_Entity.m_EntityData.ExcuteAttributes(Utils.FormatString("{0} - 15", CommonStrings.GoodsType.AttackModify));
    }

    protected override void OnUnInstall()
    {
        base.OnUnInstall();
        m_Entity.m_EntityData.ExcuteAttributes(Utils.FormatString("{0} + 15", CommonStrings.GoodsType.AttackModify));
    }
}

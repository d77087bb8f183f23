namespace Hollowgate.Game;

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

namespace Hollowgate.Game;

/// <summary>
/// One warning line ahead of the shooter from install until the attack fires, on top of the held-effect weapon. The line
/// hangs under the body or the left hand; the walls are looked for from the body.
/// </summary>
public abstract class WarningLineWeapon(WarningLine line, bool inHand = false, bool held = true) : WpObj_1024
{
    protected readonly WarningLine line = line;

    protected override void OnRenew()
    {
        base.OnRenew();
        line.Renew();
    }

    protected override void OnInstall()
    {
        line.Install(m_Entity, inHand ? m_Entity.m_Body?.LeftWeapon?.Transform : null);
        UserEffect = held;
        InstallMore();
        base.OnInstall();
    }

    protected override void OnUnInstall()
    {
        line.UnInstall();
        UnInstallMore();
        base.OnUnInstall();
    }

    protected override void OnAttack(object[] args)
    {
        line.Remove();
        base.OnAttack(args);
    }

    /// <summary>A member's own set-up, after the line and before the held-effect install.</summary>
    protected virtual void InstallMore() { }

    protected virtual void UnInstallMore() { }
}

public sealed class WpObj_102106() : WarningLineWeapon(new("Weapon102106", "CreateBullet_102106_RedLine", 0.5f));

public sealed class WpObj_10240302()
    : WarningLineWeapon(new("Weapon10240302", "CreateBullet_10240302_RedLine", 0.5f), inHand: true, held: false);

/// <summary>The line is 7 units long from the first frame.</summary>
public sealed class WpObj_10211001()
    : WarningLineWeapon(new("Weapon10211001", "CreateBullet_10211001_RedLine", 0.5f, length: 7f, grows: false));

/// <summary>
/// The line stays until the next tween update after the attack; then it goes and one bullet flies along it. A shooter that
/// has gone, or a weapon taken away, fires nothing.
/// </summary>
public abstract class DeferredLineWeapon(WarningLine line, bool inHand = false) : WarningLineWeapon(line, inHand, held: false)
{
    private bool live;

    protected override void OnRenew()
    {
        base.OnRenew();
        live = false;
    }

    protected override void InstallMore() => live = true;

    protected override void UnInstallMore() => live = false;

    // The line goes and the shot flies on a sequence of the weapon's own, which its uninstall stops: a weapon taken away
    // fires nothing.
    protected override void OnAttack(object[] args)
    {
        var seq = mSeqPool.Get();
        seq.AppendInterval(0f);
        seq.AppendCallback(() =>
        {
            line.Remove();
            if (live && ShooterAlive)
                CreateBulletOverride(Vector3.Zero, 0f, true);
        });
    }
}

/// <summary>The line grows to 8 units whatever the walls.</summary>
public sealed class WpObj_10210801()
    : DeferredLineWeapon(new("Weapon10210801", "CreateBullet_10210801_RedLine", 0.5f, length: 8f), inHand: true);

public sealed class WpObj_10440103() : DeferredLineWeapon(new("Weapon10440103", "CreateBullet_10440103_RedLine", 1f));

/// <summary>
/// A charge glow on the body from install until the attack fires; 0.1 s into the wind-down a strike glow lights in the left
/// hand until the wind-down ends. The two wind-down handlers replace the standard attack-end handler.
/// </summary>
public abstract class ChargeLineWeapon(WarningLine line, string charge, string strike) : WarningLineWeapon(line, held: false)
{
    protected SceneObject? effect_sprint;
    private bool live;

    protected override void OnRenew()
    {
        base.OnRenew();
        live = false;
        RemoveStrike();
    }

    protected override void InstallMore()
    {
        live = true;
        AttackEffect = charge;
        OnAttackEndStartAction = WindDownStart;
        OnAttackEndEndAction = WindDownEnd;
        effect = GameLogic.EffectGet(AttackEffect);
        if (effect == null)
            return;

        effect.Transform.SetParent(m_Entity.m_Body?.Body?.Transform ?? m_Entity.Transform, keepWorld: true);
        effect.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void UnInstallMore()
    {
        live = false;
        RemoveStrike();
    }

    // The strike glow comes on a sequence of the weapon's own, which its uninstall stops: a weapon taken away shows none.
    protected virtual void WindDownStart()
    {
        RemoveEffect();
        var seq = mSeqPool.Get();
        seq.AppendInterval(0.1f);
        seq.AppendCallback(() =>
        {
            if (!live || !ShooterAlive || effect_sprint != null || GameLogic.EffectGet(strike) is not { } glow)
                return;

            effect_sprint = glow;
            glow.Transform.SetParent(m_Entity.m_Body?.LeftWeapon?.Transform ?? m_Entity.Transform, keepWorld: true);
            glow.Transform.LocalPosition = Vector3.Zero;
            glow.Transform.LocalRotation = Quaternion.Identity;
        });
    }

    protected virtual void WindDownEnd() => RemoveStrike();

    /// <summary>The attack is still coming: a removed shooter or a weapon taken away fires nothing.</summary>
    protected bool Live => live && ShooterAlive;

    private void RemoveStrike()
    {
        if (effect_sprint == null)
            return;

        GameLogic.EffectCache(effect_sprint);
        effect_sprint = null;
    }
}

public sealed class WpObj_10440201()
    : ChargeLineWeapon(new("Weapon10440201", "CreateBullet_10440201_RedLine", 0.5f), "effect/boss/104402_EF_01XL", "effect/boss/104402_EF_01");

/// <summary>
/// As the charge line, and the volley comes 0.1 s after the attack; 0.3 s into the wind-down the shooter lunges 10 units
/// along its facing over 0.6 s, stopped where it stands when the wind-down ends.
/// </summary>
public class WpObj_10440101()
    : ChargeLineWeapon(new("Weapon10440101", "CreateBullet_10440101_RedLine", 0.5f), "effect/boss/104401_EF_01_XL", "effect/boss/104401_EF_01")
{
    private readonly DashMove dash = new(10f, 0.3f, 0.6f);

    // Made once: a boss takes up its weapon at every attack.
    private Action<float>? update;

    protected override void OnRenew()
    {
        base.OnRenew();
        dash.Renew();
    }

    protected override void InstallMore()
    {
        base.InstallMore();
        Updater.AddUpdate("Weapon10440101", update ??= OnUpdate);
    }

    protected override void UnInstallMore()
    {
        Updater.RemoveUpdate("Weapon10440101", update ??= OnUpdate);
        base.UnInstallMore();
    }

    // The volley comes on a sequence of the weapon's own, which its uninstall stops: a weapon taken away fires nothing.
    protected override void OnAttack(object[] args)
    {
        line.Remove();
        var seq = mSeqPool.Get();
        seq.AppendInterval(0.1f);
        seq.AppendCallback(() =>
        {
            line.Remove();
            if (Live)
                base.OnAttack(args);
        });
    }

    protected override void WindDownStart()
    {
        dash.Arm(m_Entity);
        base.WindDownStart();
    }

    protected override void WindDownEnd()
    {
        dash.Stop();
        base.WindDownEnd();
    }

    /// <summary>After every dash step, with the planned length of that step.</summary>
    protected virtual void OnUpdateMove(float currentdis) { }

    private void OnUpdate(float delta) => dash.Step(m_Entity, OnUpdateMove);
}

public sealed class WpObj_10610201 : WpObj_10440101;

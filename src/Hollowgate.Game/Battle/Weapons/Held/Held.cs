namespace Hollowgate.Game;

// Weapons with a held effect from install until their first attack, some with warning lines until the attack.

public class WpObj_1074 : WpObj_1024
{
    protected override void OnInstall()
    {
        AttackEffect = "WeaponHand1074Effect";
        base.OnInstall();
    }
}

public sealed class WpObj_1086 : WpObj_1074;

public sealed class WpObj_4004 : WpObj_1024
{
    protected override void OnInstall()
    {
        AttackEffect = "WeaponHand4004Effect";
        base.OnInstall();
    }
}

/// <summary>Three bullets on one side of the facing only: 0, 45 and 90.</summary>
public sealed class WpObj_5036 : WpObj_1024
{
    protected override void OnAttack(object[] args) => FireFan(3, 0f, 45f);
}

/// <summary>A line grows ahead in half a second and goes as the standard volley fires.</summary>
public sealed class WpObj_1066 : WpObj_1024
{
    private readonly WarningLine line = new("Weapon1066", "CreateBullet_1066_RedLine", 0.5f);

    protected override void OnRenew()
    {
        base.OnRenew();
        line.Renew();
    }

    protected override void OnInstall()
    {
        AttackEffect = "WeaponHand1066Effect";
        line.Install(m_Entity);
        base.OnInstall();
    }

    protected override void OnUnInstall()
    {
        line.UnInstall();
        base.OnUnInstall();
    }

    protected override void OnAttack(object[] args)
    {
        line.Remove();
        base.OnAttack(args);
    }
}

/// <summary>
/// No held effect; a line grows ahead over a second, and the attack, one frame of tweening later, takes it away and fires
/// one bullet along it. Nothing fires from a shooter that has gone, or a weapon taken away, in between.
/// </summary>
public sealed class WpObj_10640103 : WpObj_1024
{
    private readonly WarningLine line = new("Weapon10440103", "CreateBullet_10640103_RedLine", 1f);

    private bool live;

    protected override void OnRenew()
    {
        base.OnRenew();
        line.Renew();
        live = false;
    }

    protected override void OnInstall()
    {
        UserEffect = false;
        line.Install(m_Entity);
        live = true;
        base.OnInstall();
    }

    protected override void OnUnInstall()
    {
        live = false;
        line.UnInstall();
        base.OnUnInstall();
    }

    // As the deferred line weapons: a weapon taken away before the next tween update fires nothing, its sequence its own.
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

/// <summary>
/// Three lines at -45, 0 and 45 grow to the walls from install; the attack takes them away and fires one bullet along
/// each. The lines' template, and the held effect when it is not the base's, are the member's.
/// </summary>
public abstract class HeldLineFan(string lines, string? held = null) : WpObj_1024
{
    protected readonly int percount = 3;
    protected readonly BulletRedLineCtrls ctrl = new();

    protected override void OnRenew()
    {
        base.OnRenew();
        ctrl.Deinit();
        ctrl.time = 0f;
    }

    protected override void OnInstall()
    {
        if (held != null)
            AttackEffect = held;

        ctrl.Init(m_Entity, percount, [-45f, 0f, 45f], lines);
        base.OnInstall();
    }

    protected override void OnUnInstall()
    {
        ctrl.Deinit();
        base.OnUnInstall();
    }

    protected override void OnAttack(object[] args)
    {
        ctrl.Deinit();
        for (var k = 0; k < percount; k++)
            CreateBulletOverride(Utils.GetBulletAngle(k, percount, 90f), k == 0);
    }
}

public class WpObj_5073() : HeldLineFan("Resource/CreateBullet/CreateBullet_1066_RedLine", "PreWeaponNode_1066Effect");

public sealed class WpObj_5074 : WpObj_5073
{
    protected override void OnInit() { }
}

// The simple members of the held-effect weapons: the standard volley or a ring, and three lines that the volley follows.

public sealed class WpObj_1025 : WpObj_1024;

public sealed class WpObj_1048 : WpObj_1024;

/// <summary>Four bullets at 0, 90, 180 and 270 in place of the standard volley.</summary>
public sealed class WpObj_1026 : WpObj_1024
{
    protected override void OnAttack(object[] args) => FireFan(4, 0f, 90f);
}

/// <summary>A ring of <c>bulletcount</c> bullets; the held effect hangs at the first bullet node (the left hand without one).</summary>
public sealed class WpObj_1027 : WpObj_1024
{
    private readonly int bulletcount = 4;
    private float perangle;

    protected override void OnRenew()
    {
        base.OnRenew();
        perangle = 0f;
    }

    protected override void OnInstall()
    {
        perangle = 360f / bulletcount;
        if (m_Entity.m_Body?.BulletList is [var first, ..])
            effectparent = first.Transform;

        base.OnInstall();
    }

    protected override void OnAttack(object[] args) => FireFan(bulletcount, 0f, perangle);
}

public sealed class WpObj_10240201() : HeldLineFan("Resource/CreateBullet/CreateBullet_102106_RedLine");

/// <summary>
/// The held effect in the left hand until the first attack has fired, without the held-effect base; the attack is five
/// single shots straight ahead, 0.3 s apart, each with its sound.
/// </summary>
public sealed class WpObj_1039 : WpObj_Base
{
    private SceneObject? effect;

    private string AttackEffect => "weapon_entity_1024Effect";

    protected override void OnInstall()
    {
        CreateEffect();
        OnAttackStartEndAction += AttackStartEnd;
    }

    protected override void OnUnInstall()
    {
        RemoveEffect();
        OnAttackStartEndAction -= AttackStartEnd;
    }

    protected override void OnAttack(object[] args)
    {
        for (var i = 0; i < 5; i++)
        {
            action.AddActionDelegate(() => CreateBulletOverride(Vector3.Zero, 0f, true));
            action.AddActionWait(0.3f);
        }
    }

    private void CreateEffect()
    {
        effect = GameLogic.EffectGet("Resource/PreWeaponNode/" + AttackEffect);
        if (effect == null)
            return;

        effect.Transform.SetParent(m_Entity.m_Body?.LeftWeapon?.Transform ?? m_Entity.Transform, keepWorld: true);
        effect.Transform.LocalPosition = Vector3.Zero;
    }

    private void RemoveEffect()
    {
        if (effect == null)
            return;

        GameLogic.EffectCache(effect);
        effect = null;
    }

    private void AttackStartEnd() => RemoveEffect();
}

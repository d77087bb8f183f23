namespace Hollowgate.Game;

// Monster and boss fans and rings fired at once: count, first angle, step.

public sealed class WpObj_1093() : FanWeapon(2, -25f, 50f);

public sealed class WpObj_5083() : FanWeapon(2, -30f, 60f);

public sealed class WpObj_5091() : FanWeapon(2, -30f, 60f);

public sealed class WpObj_5101() : FanWeapon(2, -30f, 60f);

public sealed class WpObj_5094() : FanWeapon(2, -60f, 120f);

public sealed class WpObj_5029() : FanWeapon(3, -25f, 25f);

public sealed class WpObj_5050() : FanWeapon(3, -30f, 30f);

public sealed class WpObj_5056() : FanWeapon(3, -30f, 30f);

public sealed class WpObj_5001() : FanWeapon(3, -30f, 30f, sound: 2005001);

public sealed class WpObj_5096() : FanWeapon(3, -40f, 40f);

public sealed class WpObj_5124() : FanWeapon(3, -45f, 45f);

public sealed class WpObj_5115() : FanWeapon(3, -45f, 45f);

public sealed class WpObj_5117() : FanWeapon(3, -45f, 45f);

/// <summary>The whole fan turns by one draw within 20 degrees.</summary>
public sealed class WpObj_1101() : FanWeapon(3, -45f, 45f, turnMin: -20f, turnMax: 20f);

public sealed class WpObj_5104() : FanWeapon(3, -120f, 120f);

public sealed class WpObj_1098() : FanWeapon(4, -45f, 30f);

public sealed class WpObj_5118() : FanWeapon(4, -45f, 30f);

/// <summary>Each bullet starts two units out along its own line.</summary>
public sealed class WpObj_1099() : FanWeapon(4, -60f, 40f, outward: 2f);

public sealed class WpObj_1103() : FanWeapon(5, -60f, 30f);

public sealed class WpObj_5002() : FanWeapon(5, -60f, 30f, sound: 2005001);

/// <summary>Leans 10 degrees to the positive side: the middle bullet flies at +10.</summary>
public sealed class WpObj_5021() : FanWeapon(5, -30f, 20f, sound: 2005001);

public sealed class WpObj_5066() : FanWeapon(5, -30f, 20f, sound: 2005001);

public sealed class WpObj_5071() : FanWeapon(5, -75f, 37.5f);

public sealed class WpObj_5088() : FanWeapon(5, -60f, 30f, turnMin: -20f, turnMax: 20f);

public sealed class WpObj_5125() : FanWeapon(6, -90f, 36f);

/// <summary>Seven bullets 180 / 7 degrees apart, centred on the facing.</summary>
public sealed class WpObj_5009() : FanWeapon(7, -77.14285f, 25.714285f);

public sealed class WpObj_5116() : FanWeapon(7, -90f, 30f);

public sealed class WpObj_5035() : FanWeapon(8, 0f, 45f);

/// <summary>A full ring turned by a new draw at every attack.</summary>
public sealed class WpObj_1088() : FanWeapon(8, 0f, 45f, turnMin: 0f, turnMax: 360f);

/// <summary>The same eight world directions whatever the facing.</summary>
public sealed class WpObj_5038() : FanWeapon(8, 0f, 45f, world: true);

public sealed class WpObj_5018() : FanWeapon(9, -75f, 18.75f);

public sealed class WpObj_5128() : FanWeapon(16, 0f, 22.5f);

/// <summary>The standard volley; an elite fires three bullets at -45, 0 and 45 instead.</summary>
public sealed class WpObj_1065 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        if (m_Entity.IsElite)
            FireFan(3, -45f, 45f);
        else
            base.OnAttack(args);
    }
}

/// <summary>A fan of three at -60, 0 and 60; an elite fires three such fans a tenth of a second apart.</summary>
public sealed class WpObj_1078 : WpObj_Base
{
    // No fields of its own; an elite's fans are steps of the weapon's own queue.
    public override bool Keepable => true;

    protected override void OnAttack(object[] args)
    {
        if (!m_Entity.IsElite)
        {
            FireFan(3, -60f, 60f);
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            action.AddActionDelegate(() => FireFan(3, -60f, 60f));
            action.AddActionWait(0.1f);
        }
    }
}

/// <summary>Four bullets of its own kind along the world axes, half a unit out and half a unit up.</summary>
public sealed class WpObj_1100 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        for (var k = 0; k < 4; k++)
        {
            var a = 90f * k;
            PoolBullet(1100, m_Entity.position + (new Vector3(KfMath.Sin(a), 1f, KfMath.Cos(a)) * 0.5f), a);
        }
    }
}

/// <summary>A half ring of seven aimed at the hatred target, starting two units out; nothing without a target.</summary>
public sealed class WpObj_5085 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        if (m_Entity.m_HatredTarget is not { } target)
            return;

        var t = Utils.getAngle(target.position - m_Entity.position);
        for (var k = 0; k < 7; k++)
        {
            var a = t + Utils.GetBulletAngle(k, 7, 180f);
            PoolBullet(5085, m_Entity.position + (new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a)) * 2f), a);
        }
    }
}

// Patterns of their bases.
public sealed class WpObj_1084 : Weapon_1058;

public sealed class WpObj_1085 : WpObj_1004;

public sealed class WpObj_1107 : WpObj_1004;

public sealed class WpObj_4006 : WpObj_1004;

public sealed class WpObj_1109 : WpObj_1005;

public sealed class WpObj_1108 : WpObj_1010;

public sealed class WpObj_1110 : WpObj_1011;

public sealed class WpObj_5123 : WpObj_10140502;

public class WpObj_5012 : WpObj_1013;

/// <summary>Replaces its bases' standard volley by a fan of three at -45, 0 and 45.</summary>
public sealed class WpObj_5013 : WpObj_5012
{
    protected override void OnAttack(object[] args) => FireFan(3, -45f, 45f);
}

public sealed class WpObj_1077 : WpObj_Base;

// Fixed fans and rings that other weapons build on.

/// <summary>Only a base: without the weapon prefix no id selects it by itself.</summary>
public class Weapon_1058() : FanWeapon(3, -45f, 45f);

public class WpObj_1004() : FanWeapon(3, -45f, 45f);

public class WpObj_1005() : FanWeapon(4, 0f, 90f);

public class WpObj_1010() : FanWeapon(5, -60f, 30f);

public class WpObj_1011() : FanWeapon(8, 0f, 45f);

public class WpObj_10140502() : FanWeapon(8, 0f, 45f);

/// <summary>The standard volley.</summary>
public class WpObj_1013 : WpObj_Base
{
    public override bool Keepable => true;
}

// Fans and rings fired at once, some only by an elite.

public sealed class WpObj_1052() : FanWeapon(6, 0f, 60f);

public sealed class WpObj_10310401() : FanWeapon(3, -45f, 45f);

public sealed class WpObj_1036() : FanWeapon(3, 45f, -45f);

public class WpObj_101107() : FanWeapon(3, 0f, 20f);

public class WpObj_101207() : FanWeapon(3, 0f, 20f);

public class WpObj_1059() : FanWeapon(3, -20f, 20f);

public class WpObj_10610301() : FanWeapon(3, -30f, 30f);

public class WpObj_1053() : FanWeapon(2, 0f, 180f);

public class WpObj_10410401() : FanWeapon(4, 0f, 90f);

/// <summary>The four world diagonals, whatever the facing.</summary>
public class WpObj_1040() : FanWeapon(4, 45f, 90f, world: true);

public class WpObj_10440102() : FanWeapon(5, -60f, 30f);

public class WpObj_10240401() : FanWeapon(5, -75f, 37.5f);

public class WpObj_1060() : FanWeapon(6, -62.5f, 25f);

public class WpObj_10510401() : FanWeapon(8, 0f, 45f);

public class WpObj_10540102() : FanWeapon(8, 0f, 45f);

public class WpObj_1028() : FanWeapon(12, 0f, 30f);

public class WpObj_10240102() : FanWeapon(16, 0f, 22.5f);

/// <summary>The standard volley, or -45, 0 and 45 for an elite.</summary>
public abstract class EliteFanWeapon : WpObj_Base
{
    public override bool Keepable => true;

    protected override void OnAttack(object[] args)
    {
        if (m_Entity.IsElite)
            FireFan(3, -45f, 45f);
        else
            base.OnAttack(args);
    }
}

public class WpObj_1002 : EliteFanWeapon;

public class WpObj_1032 : EliteFanWeapon;

public class WpObj_10510301 : EliteFanWeapon;

/// <summary>The standard volley; an elite flips a coin: four shots straight ahead 0.18 s apart, or the four diagonals at once.</summary>
public class WpObj_1063 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        if (!m_Entity.IsElite)
        {
            base.OnAttack(args);
            return;
        }

        if (!KfMath.RandomBool())
        {
            FireFan(4, 45f, 90f);
            return;
        }

        for (var i = 0; i < 4; i++)
        {
            action.AddActionDelegate(() => CreateBulletOverride(0f, true));
            action.AddActionWait(0.18f);
        }
    }
}

/// <summary>Three shots straight ahead 0.1 s apart; an elite flips a coin between that and -45, -15, 15, 45 at once.</summary>
public class WpObj_1016 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        if (m_Entity.IsElite && KfMath.RandomBool())
        {
            FireFan(4, -45f, 30f);
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            var sound = i == 0;
            action.AddActionDelegate(() => CreateBulletOverride(0f, sound));
            if (i < 2)
                action.AddActionWait(0.1f);
        }
    }
}

/// <summary>
/// Two steps 0.2 s apart: one shot (three at -45, 0, 45 for an elite), each turned by its own draw within the row's spread
/// on top of the spread every bullet gets.
/// </summary>
public class WpObj_1008 : WpObj_Base
{
    protected override void OnAttack(object[] args)
    {
        for (var s = 0; s < 2; s++)
        {
            action.AddActionDelegate(() =>
            {
                var n = m_Entity.IsElite ? 3 : 1;
                for (var k = 0; k < n; k++)
                    CreateBulletOverride((n == 1 ? 0f : (45f * k) - 45f) + Spread(), k == 0);
            });
            action.AddActionWait(0.2f);
        }
    }

    private float Spread()
    {
        var r = m_Data.RandomAngle;
        return GameLogic.Random(-r, r);
    }
}

/// <summary>The standard volley.</summary>
public class WpObj_1018 : WpObj_Base;

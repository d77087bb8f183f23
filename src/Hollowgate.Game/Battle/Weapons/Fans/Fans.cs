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

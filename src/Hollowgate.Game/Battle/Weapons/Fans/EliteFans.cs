namespace Hollowgate.Game;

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

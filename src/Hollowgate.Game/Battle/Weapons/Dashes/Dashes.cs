namespace Hollowgate.Game;

// Monsters that lunge during the wind-up: how far (twice as far for an elite) and how long after the wind-up starts.

/// <summary>2 units, or 4 for an elite, <c>delay</c> after the wind-up starts.</summary>
public abstract class EliteDash(float delay) : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime) = (m_Entity.IsElite ? 4f : 2f, delay);
}

public sealed class WpObj_100101() : EliteDash(0.4f);

public sealed class WpObj_1014 : WpObj_SprintBase
{
    protected override void OnInit()
    {
        base.OnInit();
        distance = m_Entity.IsElite ? 4f : 2f;
    }
}

public sealed class WpObj_1015() : EliteDash(0.4f);

/// <summary>The dash starts with the wind-up.</summary>
public sealed class WpObj_10410101() : EliteDash(0f);

public sealed class WpObj_10410501() : EliteDash(0.4f);

public sealed class WpObj_10510501() : EliteDash(0.4f);

public sealed class WpObj_10610501() : EliteDash(0.4f);

public sealed class WpObj_10310501 : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime) = (2f, 0.4f);
}

public sealed class WpObj_1044 : WpObj_SprintBase
{
    protected override void OnInit() => distance = 4f;
}

/// <summary>6 units over 0.4 s from the moment the wind-up starts, cut short where the wind-up ends; then the standard volley.</summary>
public class WpObj_10440202 : WpObj_Base
{
    private readonly DashMove dash = new(6f, 0f, 0.4f);

    // Made once: a monster takes up its weapon at every attack.
    private Action<float>? update;
    private Action? arm;
    private Action? stop;

    public override bool Keepable => true;

    protected override void OnRenew() => dash.Renew();

    protected override void OnInstall()
    {
        Updater.AddUpdate("Weapon10440202", update ??= OnUpdate);
        OnAttackStartStartAction = arm ??= () => dash.Arm(m_Entity);
        OnAttackStartEndAction = stop ??= dash.Stop;
    }

    protected override void OnUnInstall() => Updater.RemoveUpdate("Weapon10440202", update ??= OnUpdate);

    /// <summary>After every dash step, with the planned length of that step.</summary>
    protected virtual void OnUpdateMove(float currentdis) { }

    private void OnUpdate(float delta) => dash.Step(m_Entity, OnUpdateMove);
}

// Dashing monster and boss weapons: how far, how long after the wind-up starts, and over how long.

public sealed class WpObj_1091 : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime, updatetime) = (7f, 0.8f, 0.2f);
}

public sealed class WpObj_5032 : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime) = (10f, 0.4f);
}

public sealed class WpObj_5033 : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime) = (8f, 0.2f);
}

public sealed class WpObj_5041 : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime) = (3.5f, 0.2f);
}

public sealed class WpObj_5042 : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime) = (5f, 0.2f);
}

public sealed class WpObj_5070 : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime) = (7f, 0.5f);
}

public sealed class WpObj_5097 : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime, updatetime) = (7f, 0.3f, 0.25f);
}

public sealed class WpObj_5098 : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime, updatetime) = (8f, 0.55f, 0.1f);
}

public sealed class WpObj_5099 : WpObj_SprintBase
{
    protected override void OnInit() => (distance, delaytime, updatetime) = (10f, 0.7f, 0.15f);
}

/// <summary>
/// Fires a pair of 5089 shots to its right and left each time the dash has covered 2.4 units of its planned path, at
/// most one pair a frame; the rest of the travel carries over to the next dash. Without a hatred target the travel is
/// spent and nothing is fired.
/// </summary>
public sealed class WpObj_5090 : WpObj_SprintBase
{
    private readonly float onedis = 2.4f;
    private float alldis;

    protected override void OnInit() => (distance, delaytime, alldis) = (9f, 0.6f, 0f);

    protected override void OnRenew()
    {
        base.OnRenew();
        alldis = 0f;
    }

    protected override void OnUpdateMove(float currentdis)
    {
        alldis += currentdis;
        if (onedis > alldis)
            return;

        alldis -= onedis;
        if (m_Entity.m_HatredTarget == null)
            return;

        var at = m_Entity.m_Body?.EffectMask?.Transform.Position ?? m_Entity.position;
        var yaw = m_Entity.eulerAngles.Y;
        var r1 = GameLogic.Random(-15, 15);
        GameLogic.Release.Bullet.CreateBullet(m_Entity, 5089, at, yaw + r1 + 90f)?.SetPosFromTarget(10f);
        var r2 = GameLogic.Random(-15, 15);
        GameLogic.Release.Bullet.CreateBullet(m_Entity, 5089, at, yaw - r2 - 90f)?.SetPosFromTarget(10f);
    }
}

/// <summary>
/// The leaping dash: 0.4 s after the wind-up starts the shooter jumps 4 units forward (5 when elite) in 0.2 s, along an arc
/// three times the height of curve 100025, with a sound at take-off.
/// </summary>
public sealed class WpObj_1082 : WpObj_Base
{
    private float distance = 4f;
    private float delaytime = 0.4f;
    private float updatetime = 0.2f;
    private bool bStart;
    private float starttime;
    private float percent;
    private float x;
    private float y;
    private Vector3 startpos;
    private Vector3 endpos;
    private float percentbefore;
    private float percentchange;
    private Curve? curve;

    protected override void OnInstall()
    {
        if (m_Entity.IsElite)
            distance = 5f;

        Updater.AddUpdate("Weapon1082", OnUpdate);
        OnAttackStartStartAction = Arm;
        OnAttackStartEndAction = () => bStart = false;
        curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(100025);
    }

    protected override void OnUnInstall()
    {
        Updater.RemoveUpdate("Weapon1082", OnUpdate);
        OnAttackStartStartAction = OnAttackStartEndAction = null;
    }

    private void Arm()
    {
        percentbefore = 0f;
        bStart = true;
        starttime = Updater.AliveTime + delaytime;
        var yaw = m_Entity.eulerAngles.Y;
        (x, y) = (KfMath.Sin(yaw), KfMath.Cos(yaw));
        startpos = m_Entity.position;
        endpos = m_Entity.position + (Vector3.Normalize(new Vector3(x, 0f, y)) * distance);
    }

    private void OnUpdate(float delta)
    {
        if (!bStart || Updater.AliveTime < starttime)
            return;

        if (percentbefore == 0f)
            GameLogic.Hold.Sound.OrNull()?.PlayBattleSpecial(5100004, m_Entity.position);

        percent = KfMath.Clamp01((Updater.AliveTime - starttime) / updatetime);
        percentchange = percent - percentbefore;
        percentbefore = percent;
        m_Entity.SetPositionBy((endpos - startpos) * percentchange);
        var p = m_Entity.position;
        m_Entity.SetPosition(new Vector3(p.X, 3f * (curve?.Evaluate(percent) ?? 0f), p.Z));
        if (percent >= 1f)
            bStart = false;
    }
}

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

    protected override void OnInstall()
    {
        Updater.AddUpdate("Weapon10440202", OnUpdate);
        OnAttackStartStartAction = () => dash.Arm(m_Entity);
        OnAttackStartEndAction = dash.Stop;
    }

    protected override void OnUnInstall() => Updater.RemoveUpdate("Weapon10440202", OnUpdate);

    /// <summary>After every dash step, with the planned length of that step.</summary>
    protected virtual void OnUpdateMove(float currentdis) { }

    private void OnUpdate(float delta) => dash.Step(m_Entity, OnUpdateMove);
}

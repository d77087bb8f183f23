namespace Hollowgate.Game;

/// <summary>
/// The dash: <c>delaytime</c> after the wind-up starts, the shooter lunges <c>distance</c> along its facing of that moment,
/// over <c>updatetime</c>. The steps follow the planned path, so a step that a wall refused is not made up; the end of the
/// wind-up stops a dash where it is. The attack itself is the standard volley.
/// </summary>
public class WpObj_SprintBase : WpObj_Base
{
    protected float distance = 2f;
    protected float delaytime = 0.4f;
    protected float updatetime = 0.1f;
    protected bool bStart;
    protected float starttime;
    protected float percent;
    protected float x;
    protected float y;
    protected Vector3 startpos;
    protected Vector3 endpos;
    protected Vector3 currentmove;
    protected float percentbefore;
    protected float percentchange;

    // Made once: a monster takes up its weapon at every attack.
    private Action<float>? update;
    private Action? arm;
    private Action? stop;

    // Its members set their numbers as they are taken up; the dash's own state is put back below.
    public override bool Keepable => true;

    protected override void OnRenew()
    {
        (distance, delaytime, updatetime, bStart, starttime, percent) = (2f, 0.4f, 0.1f, false, 0f, 0f);
        (x, y, startpos, endpos, currentmove, percentbefore, percentchange) = (0f, 0f, default, default, default, 0f, 0f);
    }

    protected override void OnInstall()
    {
        Updater.AddUpdate("WeaponSprintBase", update ??= OnUpdate);
        OnAttackStartStartAction = arm ??= OnAttackStartStart;
        OnAttackStartEndAction = stop ??= OnAttackStartEnd;
    }

    protected override void OnUnInstall()
    {
        Updater.RemoveUpdate("WeaponSprintBase", update ??= OnUpdate);
        OnAttackStartStartAction = OnAttackStartEndAction = null;
    }

    protected void OnAttackStartStart()
    {
        percentbefore = 0f;
        bStart = true;
        starttime = Updater.AliveTime + delaytime;
        var yaw = m_Entity.eulerAngles.Y;
        (x, y) = (KfMath.Sin(yaw), KfMath.Cos(yaw));
        startpos = m_Entity.position;
        endpos = m_Entity.position + (Vector3.Normalize(new Vector3(x, 0f, y)) * distance);
    }

    protected void OnAttackStartEnd() => bStart = false;

    protected void OnUpdate(float delta)
    {
        if (!bStart || Updater.AliveTime < starttime)
            return;

        percent = KfMath.Clamp01((Updater.AliveTime - starttime) / updatetime);
        percentchange = percent - percentbefore;
        percentbefore = percent;
        currentmove = (endpos - startpos) * percentchange;
        m_Entity.SetPositionBy(currentmove);
        OnUpdateMove(currentmove.Length());
        if (percent >= 1f)
            bStart = false;
    }

    /// <summary>After every dash step, with the planned length of that step.</summary>
    protected virtual void OnUpdateMove(float currentdis) { }
}

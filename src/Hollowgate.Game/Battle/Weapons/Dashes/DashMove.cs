namespace Hollowgate.Game;

/// <summary>
/// One planned lunge: armed with the shooter's facing and place of the moment, it moves the shooter <c>distance</c> along
/// that facing over <c>updatetime</c>, starting <c>delaytime</c> later. Each step moves by the planned share of the path,
/// so a wall that refuses a step shortens the dash for good.
/// </summary>
public sealed class DashMove(float distance, float delaytime, float updatetime)
{
    public float distance = distance;
    public float delaytime = delaytime;
    public float updatetime = updatetime;
    public bool bStart;
    public float starttime;
    public float percent;
    public float percentbefore;
    public float percentchange;
    public float x;
    public float y;
    public Vector3 startpos;
    public Vector3 endpos;
    public Vector3 currentmove;

    public void Arm(EntityBase entity)
    {
        percentbefore = 0f;
        bStart = true;
        starttime = Updater.AliveTime + delaytime;
        var yaw = entity.eulerAngles.Y;
        (x, y) = (KfMath.Sin(yaw), KfMath.Cos(yaw));
        startpos = entity.position;
        endpos = startpos + (Vector3.Normalize(new Vector3(x, 0f, y)) * distance);
    }

    public void Stop() => bStart = false;

    /// <summary>Back as it was made: not armed, no path.</summary>
    public void Renew()
    {
        (bStart, starttime, percent, percentbefore, percentchange, x, y) = (false, 0f, 0f, 0f, 0f, 0f, 0f);
        (startpos, endpos, currentmove) = (default, default, default);
    }

    /// <summary>One frame of the dash; <paramref name="onMove"/> gets the planned length of the step.</summary>
    public void Step(EntityBase entity, Action<float> onMove)
    {
        if (!bStart || Updater.AliveTime < starttime)
            return;

        percent = KfMath.Clamp01((Updater.AliveTime - starttime) / updatetime);
        percentchange = percent - percentbefore;
        percentbefore = percent;
        currentmove = (endpos - startpos) * percentchange;
        entity.SetPositionBy(currentmove);
        onMove(currentmove.Length());
        if (percent >= 1f)
            bStart = false;
    }
}

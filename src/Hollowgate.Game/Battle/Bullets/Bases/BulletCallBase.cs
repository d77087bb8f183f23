namespace Hollowgate.Game;

/// <summary>
/// A summoning throw: an arc from where it stands to <see cref="SetEndPos"/>, as high as <c>height</c> times curve 100002
/// over the travelled part of the straight line; where it lands the shooting monster summons one of its calls.
/// </summary>
public class BulletCallBase : BulletBase
{
    protected Vector3 endpos;
    protected float height = 2f;
    protected Curve? curve;
    protected Vector3 startpos;
    protected Vector3 straightpos;
    protected Vector3 curvepos;
    protected Vector3 temppos;
    protected float percent;
    public bool bShowCallEffect = true;

    protected override void AwakeInit() => curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(100002);

    /// <summary>The throw starts again from where the bullet stands; until this is called the end is the last one.</summary>
    public void SetEndPos(Vector3 end)
    {
        startpos = straightpos = mTransform.Position;
        endpos = end;
    }

    /// <summary>Replaces the row's ballistic kind; a throw of no length has arrived at once.</summary>
    protected override void OnUpdate()
    {
        straightpos = Vectors.MoveTowards(straightpos, endpos, FrameDistance);
        var whole = Vector3.Distance(startpos, endpos);
        percent = whole > 0f ? Vector3.Distance(straightpos, startpos) / whole : 1f;
        curvepos.Y = (curve?.Evaluate(percent) ?? 0f) * height;
        mTransform.Position = temppos = straightpos + new Vector3(0f, curvepos.Y, 0f);
        if (Vector3.Distance(mTransform.Position, endpos) < 0.1f)
            overDistance();
    }

    /// <summary>A shooter that has gone, is no monster or has no AI summons nothing.</summary>
    protected override void OnOverDistance()
    {
        if (m_Entity.Exists() && m_Entity is EntityMonsterBase { m_AIBase: { } ai })
            ai.CallOne(endpos, bShowCallEffect);
    }
}

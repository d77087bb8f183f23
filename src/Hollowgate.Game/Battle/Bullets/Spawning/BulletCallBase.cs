namespace Hollowgate.Game;

/// <summary>Arcs to an end point, where the monster that threw it summons one of its kind.</summary>
public class BulletCallBase : BulletBase
{
    private const int CurveID = 100002;
    private const float ArriveDistance = 0.1f;

    /// <summary>Set by the creator after the start.</summary>
    public Vector3 endpos;

    /// <summary>The top of the arc above the straight line.</summary>
    public float height = 2f;

    public Curve? curve;
    public Vector3 startpos;

    /// <summary>The point on the straight line from the start to the end.</summary>
    public Vector3 straightpos;

    public Vector3 curvepos;
    public Vector3 temppos;

    /// <summary>The share of the straight line flown.</summary>
    public float percent;

    public bool bShowCallEffect = true;

    public void SetEndPos(float x, float y, float z)
    {
        startpos = straightpos = mTransform.Position;
        endpos = new Vector3(x, y, z);
    }

    public void SetEndPos(Vector3 end) => SetEndPos(end.X, end.Y, end.Z);

    protected override void AwakeInit() => curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(CurveID);

    protected override void OnUpdate()
    {
        straightpos = Vectors.MoveTowards(straightpos, endpos, FrameDistance);
        // A path of no length is flown at once.
        var whole = Vector3.Distance(endpos, startpos);
        percent = whole > 0f ? Vector3.Distance(straightpos, startpos) / whole : 1f;
        curvepos.Y = (curve?.Evaluate(percent) ?? 0f) * height;
        temppos = straightpos + new Vector3(0f, curvepos.Y, 0f);
        mTransform.Position = temppos;
        if (Vector3.Distance(temppos, endpos) < ArriveDistance)
            overDistance();
    }

    /// <summary>A shooter that has gone, is no monster or has no AI summons nothing.</summary>
    protected override void OnOverDistance()
    {
        if (m_Entity.Exists() && m_Entity is EntityMonsterBase { m_AIBase: { } ai })
            ai.CallOne(endpos, bShowCallEffect);
    }
}

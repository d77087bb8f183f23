namespace Hollowgate.Game;

/// <summary>
/// A shot that weaves about its straight path: once every <see cref="onetime"/> seconds, sideways by <see cref="movedis"/>
/// times a table curve of the share of the period gone.
/// </summary>
public class Bullet5046 : BulletBase
{
    // Cells are 1.23 deep, and the straight path keeps to them.
    private const float CellDepth = 1.23f;

    public float onetime = 1f;
    public float movedis = 0.6f;
    public int curveId = 100011;
    public Curve? curve;
    public float percent;
    public float starttime;
    public Vector3 straightpos;
    public Vector3 straightperpos;
    public Vector3 offset;

    protected override void AwakeInit() => curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(curveId);

    protected override void OnInit()
    {
        starttime = Updater.AliveTime;
        straightpos = mTransform.Position;
    }

    protected override void OnSetArgs() { }

    protected override void OnUpdate()
    {
        var now = Updater.AliveTime;
        if (now - starttime > onetime)
            starttime += onetime;

        percent = (now - starttime) / onetime;
        offset = new Vector3(-moveY, 0f, moveX) * movedis * (curve?.Evaluate(percent) ?? 0f);
        var step = FrameDistance;
        straightperpos = new Vector3(moveX, 0f, moveY * CellDepth) * step;
        straightpos += straightperpos;
        mTransform.Position = straightpos + offset;
        mCurrentDistance += step;
        if (mCurrentDistance >= mDistance)
            overDistance();
    }
}

namespace Hollowgate.Game;

/// <summary>A straight flight that starts fast and slows down along a table curve of the time since its start.</summary>
public class BulletFastSlowBase : BulletBase
{
    private const int CurveID = 100006;

    // Rooms' cells are 1.23 deep, and this flight keeps to them.
    private const float CellDepth = 1.23f;

    /// <summary>The speed bonus over the share of <see cref="alltime"/> gone; looked up again at every start.</summary>
    public Curve? curve;

    public float time;
    public float alltime = 0.7f;
    public float speedratio = 4f;

    protected override void OnInit()
    {
        base.OnInit();
        time = 0f;
        curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(CurveID);
    }

    protected override void OnUpdate()
    {
        time += Updater.delta;
        var d = FrameDistance;
        var step = d + (d * speedratio * (curve?.Evaluate(time / alltime) ?? 0f));
        UpdateMoveDirection();
        mTransform.Position += new Vector3(moveX, 0f, moveY * CellDepth) * step;
        mCurrentDistance += step;
        if (mCurrentDistance >= mDistance)
            overDistance();
    }
}

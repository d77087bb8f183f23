namespace Hollowgate.Game;

/// <summary>
/// The fields of a curved flight to an end point. It works out where the arc would be each frame but stays where it was
/// made, ending within 0.1 of <see cref="endpos"/> or by its row's limits; nothing gives it an end point yet.
/// </summary>
public class BulletSlopeCurveBase : BulletBase
{
    private const int CurveID = 100002;
    private const float ArriveDistance = 0.1f;

    public Vector3 endpos;
    public Vector3 startpos;
    public Curve? curve;

    protected Vector3 temppos;

    public void SetEndPos(float x, float y, float z)
    {
        startpos = mTransform.Position;
        endpos = new Vector3(x, y, z);
    }

    protected override void AwakeInit() => curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(CurveID);

    protected override void OnUpdate()
    {
        var position = mTransform.Position;
        var ahead = Vectors.MoveTowards(position, endpos, FrameDistance);
        var whole = Vector3.Distance(endpos, startpos);
        var percent = whole > 0f ? Vector3.Distance(endpos, ahead) / whole : 0f;
        temppos = ahead + new Vector3(0f, curve?.Evaluate(percent) ?? 0f, 0f);
        if (Vector3.Distance(position, endpos) < ArriveDistance)
            overDistance();
    }
}

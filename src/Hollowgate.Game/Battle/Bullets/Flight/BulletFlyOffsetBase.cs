namespace Hollowgate.Game;

/// <summary>
/// The row's flight, drifting sideways at <see cref="speed"/> until <see cref="offsetposx"/> units are done: a positive
/// drift goes to the bullet's left, a negative one to its right.
/// </summary>
public class BulletFlyOffsetBase : BulletBase
{
    /// <summary>The whole drift with its side; kept, so that every use of a pooled bullet drifts the same way.</summary>
    public float offsetposx;

    /// <summary>Drift in units a second.</summary>
    public float speed;

    /// <summary>+1 to the left, -1 to the right.</summary>
    public float symbol;

    public float offsetcurrent;

    private float driftLength;
    private float driftSpeed;

    public void SetOffset(float x, float speed)
    {
        offsetposx = x;
        this.speed = speed;
        SplitSign();
    }

    protected override void OnInit()
    {
        base.OnInit();
        offsetcurrent = 0f;
        SplitSign();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var a = 0f;
        if (driftLength > offsetcurrent)
        {
            a = MathF.Min(driftLength - offsetcurrent, driftSpeed * Updater.delta);
            offsetcurrent += a;
        }

        mTransform.Position += new Vector3(-moveY, 0f, moveX) * (a * symbol);
    }

    private void SplitSign()
    {
        symbol = offsetposx >= 0f ? 1f : -1f;
        driftLength = MathF.Abs(offsetposx);
        driftSpeed = MathF.Abs(speed);
    }
}

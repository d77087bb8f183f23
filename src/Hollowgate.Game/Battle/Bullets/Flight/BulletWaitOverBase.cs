namespace Hollowgate.Game;

/// <summary>A short-lived bullet: it hits in one pulse 0.3 s after its start and ends after <see cref="waitTime"/>.</summary>
public class BulletWaitOverBase : BulletBase
{
    private const float PulseDelay = 0.3f;

    public float waitTime = 0.5f;

    private Action? end;

    protected override void OnInit()
    {
        base.OnInit();
        SetBoxEnableOnce(PulseDelay);
        mSeqPool.Get().AppendInterval(waitTime).AppendCallback(end ??= overDistance);
    }
}

namespace Hollowgate.Game;

/// <summary>Grows out sideways from nothing, pauses, then flies with its trail; until then it neither hits nor ages.</summary>
public class BulletFlySwordBase : BulletBase
{
    public float scaleTime = 0.5f;
    public float waitTime = 0.6f;
    public bool bStart;

    private Action? start;

    protected override void OnInit()
    {
        base.OnInit();
        bStart = false;
        mTransform.LocalScale = new Vector3(0f, 1f, 1f);
        mSeqPool.Get().Append(mTransform.ScaleTo(1f, scaleTime)).AppendInterval(waitTime).AppendCallback(start ??= Start);
    }

    // The snapshot shows the trail; the blade keeps it hidden until it sets off.
    protected override void OnSetBulletAttribute() => TrailShow(false);

    protected override void UpdateProcess()
    {
        if (bStart)
            base.UpdateProcess();
    }

    private void Start()
    {
        TrailShow(true);
        bStart = true;
    }
}

namespace Hollowgate.Game;

/// <summary>Rises to the height <see cref="upHeight"/>, pauses, then flies; until then it neither hits nor ages.</summary>
public class BulletUpWaitBase : BulletBase
{
    public float upTime = 1f;

    /// <summary>A world height, not a rise.</summary>
    public float upHeight = 1f;

    public float waitTime = 0.5f;
    public bool bStart;

    private Action? start;

    protected override void OnInit()
    {
        base.OnInit();
        bStart = false;
        mSeqPool.Get().Append(mTransform.MoveYTo(upHeight, upTime)).AppendInterval(waitTime)
            .AppendCallback(start ??= () => bStart = true);
    }

    protected override void UpdateProcess()
    {
        if (bStart)
            base.UpdateProcess();
    }
}

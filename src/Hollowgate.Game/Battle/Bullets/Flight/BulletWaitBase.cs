namespace Hollowgate.Game;

/// <summary>Stands still, neither hitting nor ageing, for <see cref="waitTime"/>; then flies as its row says.</summary>
public class BulletWaitBase : BulletBase
{
    public float waitTime = 0.5f;
    public bool bStart;

    private Action? start;

    protected override void OnInit()
    {
        base.OnInit();
        bStart = false;
        mSeqPool.Get().AppendInterval(waitTime).AppendCallback(start ??= () => bStart = true);
    }

    protected override void UpdateProcess()
    {
        if (bStart)
            base.UpdateProcess();
    }
}

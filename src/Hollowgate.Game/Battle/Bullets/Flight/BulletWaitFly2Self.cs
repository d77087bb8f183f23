namespace Hollowgate.Game;

/// <summary>Stands for <see cref="waitTime"/>, then flies back to its shooter and ends on reaching him, or when he is gone.</summary>
public class BulletWaitFly2Self : BulletBase
{
    // Ground distance from the shooter at which the return is over.
    private const float ReachDistance = 0.5f;

    public float waitTime = 0.5f;
    public bool bStart;

    private Action? start;
    private bool ended;

    protected override void OnInit()
    {
        base.OnInit();
        bStart = false;
        ended = false;
        mSeqPool.Get().AppendInterval(waitTime).AppendCallback(start ??= () => bStart = true);
    }

    protected override void UpdateProcess()
    {
        if (!bStart)
            return;

        // The step flies the heading of the frame before.
        base.UpdateProcess();
        if (ended || !bInit || !bbMoveEnable)
            return;

        if (!m_Entity.Exists())
        {
            End();
            return;
        }

        var position = mTransform.Position;
        var toShooter = m_Entity.position - position;
        bulletAngle = Utils.getAngle(toShooter.X, toShooter.Z);
        UpdateMoveDirection();
        if (new Vector2(toShooter.X, toShooter.Z).Length() < ReachDistance)
            End();
    }

    private void End()
    {
        ended = true;
        overDistance();
    }
}

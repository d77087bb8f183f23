namespace Hollowgate.Game;

/// <summary>Waits with its colliders off, then flies along one of the four axes, drawn when the wait ends.</summary>
public class BulletWaitMove4 : BulletBase
{
    public float waitTime = 0.5f;
    public bool bStart;

    private Action? start;

    protected override void OnInit()
    {
        base.OnInit();
        bStart = false;
        BoxEnable(false);
        mSeqPool.Get().AppendInterval(waitTime).AppendCallback(start ??= Start);
    }

    // The sweep and the alive time run from the start; only the movement waits.
    protected override void OnUpdate()
    {
        if (bStart)
            base.OnUpdate();
    }

    private void Start()
    {
        BoxEnable(true);
        var yaw = 90f * GameLogic.Random(0, 4);
        bulletAngle = yaw;
        mTransform.Rotation = Rotations.Euler(0f, yaw, 0f);
        UpdateMoveDirection();
        bStart = true;
    }
}

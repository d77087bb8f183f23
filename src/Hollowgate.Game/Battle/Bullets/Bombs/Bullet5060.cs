namespace Hollowgate.Game;

/// <summary>A thrown bomb that bursts wherever its flight ends, into a cross that grows in 0.3 s.</summary>
public class Bullet5060 : BulletBase
{
    public const float BombTime = 0.3f;
    public const float MaxColliderSize = 11f;

    private const float MinThrow = 3f;

    protected float mBombTime;
    protected bool bColliderUpdate;

    private bool ended;

    public override void SetTarget(EntityBase? entity, int size)
    {
        base.SetTarget(entity, size);
        PosFromStart2Target = MathF.Max(PosFromStart2Target, MinThrow);
        bColliderUpdate = false;
        mBombTime = 0f;
        BoxEnable(false);
        childMesh?.SceneObject.SetActive(true);
    }

    /// <summary>Whatever ends the flight (the landing, the range, a wall, the room's edge) bursts the bomb there, once.</summary>
    public override void overDistance()
    {
        if (bColliderUpdate)
            return;

        bColliderUpdate = true;
        bbMoveEnable = false;
        if (m_Entity.Exists())
            m_Entity.PlayEffect(BulletBombBase.BurstEffectID, mTransform.Position);

        mTransform.Rotation = Quaternion.Identity;
        childMesh?.SceneObject.SetActive(false);
        ShadowShow(false);
        BoxEnable(true);
    }

    protected override void AwakeInit() => Parabola_MaxHeight = 4f;

    // A pooled bomb starts unburst, whether or not it is aimed.
    protected override void OnInit()
    {
        ended = false;
        bColliderUpdate = false;
        mBombTime = 0f;
    }

    protected override void UpdateProcess()
    {
        base.UpdateProcess();
        if (!bInit || !bColliderUpdate)
            return;

        mBombTime += Updater.delta;
        BombCross.Grow(boxList, boxListCount, MaxColliderSize * mBombTime / BombTime);
        if (mBombTime >= BombTime && !ended)
        {
            ended = true;
            base.overDistance();
        }
    }
}

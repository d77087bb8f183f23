namespace Hollowgate.Game;

/// <summary>
/// A thrown weapon that flies out until a wall, then comes back to its shooter through everything, able to hit on both
/// ways; its range never ends it. On the way back it is worth the shooter's return bonus more.
/// </summary>
public class Bullet8001 : BulletBase
{
    private const int TurnEffectID = 1008001;
    private const float CatchDistance = 2f;

    /// <summary>0 flying out, 1 coming back.</summary>
    public int state;

    private Action<Collider>? throughWalls;

    public void OnThroughWalls(Collider? collider)
    {
        if (state != 0)
            return;

        mHitList.Clear();
        state = 1;
        if (!m_Entity.Exists())
            return;

        m_Entity.PlayEffect(TurnEffectID, mTransform.Position);
        var bonus = m_Entity.m_EntityData?.attribute.WeaponRoundBackAttackPercent.Value ?? 0f;
        if (bonus > 0f)
            mBulletTransmit?.AddAttackRatio(1f + bonus);
    }

    /// <summary>The spin of the model, by the row's degrees a frame.</summary>
    protected virtual void OnRotate()
    {
        if (childMesh == null)
            return;

        var euler = childMesh.EulerAngles;
        childMesh.EulerAngles = euler with { Y = euler.Y + m_Data.RotateSpeed };
    }

    protected override void AwakeInit() { }

    protected override void OnInit()
    {
        HitWallAction = throughWalls ??= OnThroughWalls;
        state = 0;
    }

    protected override void OnOverDistance() { }

    protected override void OnThroughTrailShow(bool show) { }

    protected override void OnUpdate()
    {
        // A shooter that is gone is met where it was last.
        var home = m_Entity != null ? m_Entity.position : mTransform.Position;
        if (state == 1)
            bulletAngle = Utils.getAngle(home.X - mTransform.Position.X, home.Z - mTransform.Position.Z);

        UpdateMoveDirection();
        mTransform.Position += new Vector3(moveX, 0f, moveY) * FrameDistance;
        OnRotate();
        if (state == 1 && Vector3.Distance(mTransform.Position, home) < CatchDistance)
            overDistance();
    }
}

/// <summary>The hero's returning shots, which are the thrown weapon unchanged.</summary>
public sealed class Bullet1020 : Bullet8001;

public sealed class Bullet1043 : Bullet8001;

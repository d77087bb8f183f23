namespace Hollowgate.Game;

/// <summary>
/// An arrow that plays its clips where it stops: the clip named by its <see cref="BulletBase.ClassName"/> at the end of its
/// range, and that name with "_Wall" on a wall, an actor or the end; its "wave" shows while it can hit, and its "dilie" lies
/// on the floor where it ran out.
/// </summary>
public class Bullet1001 : BulletBase
{
    public ClipPlayer? ani;
    public Transform? wave;
    public SceneObject? dilie;
    public Vector3 startPos;
    public Quaternion startrota;

    private string? wallClip;

    public void PHitWallAnimation()
    {
        if (ani == null)
            return;

        ani.Enabled = true;
        ani.Play(wallClip ??= ClassName + "_Wall");
    }

    public void WaveActive(bool active) => wave?.SceneObject.SetActive(active);

    public override void BoxEnable(bool enable)
    {
        base.BoxEnable(enable);
        WaveActive(enable);
    }

    protected override void AwakeInit()
    {
        ani = SceneObject.GetComponentInChildren<ClipPlayer>(true);
        // An arrow may come without either: it then shows no wave, or leaves no mark.
        wave = mTransform.OptionalChild("wave");
        dilie = mTransform.OptionalChild("dilie")?.SceneObject;
        if (ani != null)
            (startPos, startrota) = (ani.Transform.LocalPosition, ani.Transform.LocalRotation);
    }

    protected override void OnInit()
    {
        dilie?.SetActive(false);
        if (ani == null)
            return;

        ani.Transform.LocalPosition = startPos;
        ani.Transform.LocalRotation = startrota;
        ani.Enabled = false;
    }

    protected override void OnDeInit()
    {
        ani?.Enabled = false;
        base.OnDeInit();
    }

    protected override void OnHitWall() => PHitWallAnimation();

    protected override void OnHitHero(EntityBase? entity) => PHitWallAnimation();

    protected override void OnOverDistance()
    {
        if (ani != null)
        {
            ani.Enabled = true;
            ani.Play(ClassName);
        }

        dilie?.SetActive(true);
    }

    protected override void OnThroughTrailShow(bool show) { }
}

public sealed class Bullet10140501 : Bullet1001;

/// <summary>A shot whose heading turns by <see cref="RotateAngle"/> degrees every frame it moves: the turn is per frame.</summary>
public class Bullet1006 : BulletBase
{
    // Cells are 1.23 deep, and the curving shots keep to them.
    private const float CellDepth = 1.23f;

    /// <summary>Degrees a frame; positive turns from +z toward +x.</summary>
    protected virtual float RotateAngle => -1.1f;

    protected override void AwakeInit() { }

    // The model's "child" is laid flat every frame: a model without it is named.
    protected override void OnInit() => RequireChildMesh();

    protected override void OnUpdate()
    {
        var step = FrameDistance;
        mTransform.Position += new Vector3(moveX, 0f, CellDepth * moveY) * step;
        childMesh?.Rotation = Rotations.Euler(55f, 0f, 0f);
        bulletAngle += RotateAngle;
        UpdateMoveDirection();
        mCurrentDistance += step;
        if (mDistance <= mCurrentDistance)
            overDistance();
    }
}

public sealed class Bullet1012 : Bullet1006;

public sealed class Bullet1030 : Bullet1006
{
    protected override float RotateAngle => 0.5f;
}

public sealed class Bullet1053 : Bullet1006
{
    protected override float RotateAngle => -4.5f;
}

/// <summary>
/// A widening spiral: the turn starts at 6 degrees a frame and falls by 4 a second of game time to 1.3, reached after
/// 1.175 s.
/// </summary>
public class Bullet10410401 : BulletBase
{
    private const float StartTurn = 6f;
    private const float TurnFall = 4f;
    private const float LeastTurn = 1.3f;

    public float dtRotate = StartTurn;
    public float dtTimes;

    protected virtual float RotateAngle => 1f;

    protected override void AwakeInit() { }

    protected override void OnInit()
    {
        RequireChildMesh();
        dtRotate = StartTurn;
    }

    protected override void OnUpdate()
    {
        dtRotate = MathF.Max(dtRotate - (TurnFall * Updater.delta), LeastTurn);
        childMesh?.Rotation = Rotations.Euler(60f, 0f, 0f);
        bulletAngle += RotateAngle * dtRotate;
        UpdateMoveDirection();
        var step = FrameDistance;
        mTransform.Position += new Vector3(moveX, 0f, moveY) * step;
        mCurrentDistance += step;
        if (mDistance <= mCurrentDistance)
            overDistance();
    }
}

public sealed class Bullet10440501 : Bullet10410401;

/// <summary>Jumps 0.7 ahead at its start, stands for 0.4 s of game time, then flies as any shot.</summary>
public sealed class Bullet1010501 : BulletBase
{
    private const float Jump = 0.7f;
    private const float Stand = 0.4f;

    public float mDelayTime;
    public float DelayTime;

    protected override void OnInit()
    {
        mDelayTime = Updater.AliveTime;
        OnMove(Jump);
    }

    protected override void OnUpdate()
    {
        if (Updater.AliveTime - mDelayTime > Stand)
            base.OnUpdate();
    }
}

/// <summary>
/// Straight for <see cref="move1time"/>, standing until <see cref="waittime"/>, then steering toward a target by at most
/// <see cref="perangle"/> degrees a frame while its turns add up to less than <see cref="maxangle"/>.
/// </summary>
public abstract class BulletHomingBase(float straight, float wait, float maxTurns) : BulletBase
{
    private const float CellDepth = 1.23f;

    private readonly float straightTime = straight;
    private readonly float standTime = wait;

    public float perangle = 2f;
    public float maxangle = maxTurns;
    public float currentrotateangle;
    public float move1time = straight;
    public float waittime = wait;
    public float currenttime;

    /// <summary>The target of this frame's steering, if any.</summary>
    protected abstract EntityBase? HomingTarget();

    protected override void OnInit() => Restart();

    protected void Restart()
    {
        currentrotateangle = 0f;
        move1time = straightTime;
        waittime = standTime;
        currenttime = Updater.AliveTime;
    }

    protected override void OnUpdate()
    {
        var elapsed = Updater.AliveTime - currenttime;
        var distance = FrameDistance;
        if (elapsed >= move1time && elapsed < waittime)
            distance = 0f;
        else if (elapsed >= move1time)
            Steer();

        mTransform.Position += new Vector3(moveX, 0f, CellDepth * moveY) * distance;
        mCurrentDistance += distance;
        if (mDistance <= mCurrentDistance)
            overDistance();
    }

    private void Steer()
    {
        if (HomingTarget() is not { } target || !target.Exists() || target.GetIsDead() || currentrotateangle >= maxangle)
            return;

        var position = mTransform.Position;
        var yaw = mTransform.EulerAngles.Y;
        var heading = KfMath.MoveTowardsAngle(yaw, Utils.getAngle(target.position.X - position.X, target.position.Z - position.Z),
            perangle);
        var d = heading - yaw;
        currentrotateangle += MathF.Min(MathF.Abs(d), MathF.Min(MathF.Abs(d + 360f), MathF.Abs(d - 360f)));
        bulletAngle = heading;
        UpdateMoveDirection();
    }
}

/// <summary>Straight for 0.6 s, then homing on the foe nearest to it, looked for once a flight; a bounce redirects it.</summary>
public sealed class Bullet1010701() : BulletHomingBase(straight: 0.6f, wait: 0f, maxTurns: float.PositiveInfinity)
{
    public EntityBase? mTarget;
    public bool bFind;

    public void Refresh()
    {
        Restart();
        bFind = false;
        mTarget = null;
    }

    protected override void OnInit() => Refresh();

    protected override void OnArrowEject(EntityBase next) => mTarget = next;

    protected override EntityBase? HomingTarget()
    {
        if (!bFind)
        {
            bFind = true;
            mTarget = GameLogic.Release.Exists() ? GameLogic.Release.Entity.GetNearEntity(this, false) : null;
        }

        return mTarget;
    }
}

/// <summary>Straight for 0.3 s, standing until 1.3 s, then steering toward its shooter's foe for at most 80 degrees in all.</summary>
public class Bullet1032() : BulletHomingBase(straight: 0.3f, wait: 1.3f, maxTurns: 80f)
{
    protected override EntityBase? HomingTarget() => m_Entity.Exists() ? m_Entity.m_HatredTarget : null;
}

public sealed class Bullet1036 : Bullet1032;

/// <summary>
/// Seeks the one actor it was aimed at, turning by at most 5 degrees a frame, and hands it the row's buff; it passes through
/// everyone else and does no damage of its own. Without its target it flies straight on.
/// </summary>
public class Bullet10410201 : BulletBase
{
    private const float TurnPerFrame = 5f;
    private static readonly float[] NoArgs = [];

    public Vector3 startPos;
    public Quaternion startrota;

    public void PHitWallAnimation() { }

    public void WaveActive(bool active) { }

    protected override void AwakeInit() { }

    protected override void OnInit() { }

    protected override void OnHitWall() { }

    protected override void OnOverDistance() { }

    protected override void OnThroughTrailShow(bool show) { }

    protected override void OnUpdate()
    {
        if (Target.Exists())
        {
            var position = mTransform.Position;
            bulletAngle = KfMath.MoveTowardsAngle(mTransform.EulerAngles.Y,
                Utils.getAngle(Target.position.X - position.X, Target.position.Z - position.Z), TurnPerFrame);
            UpdateMoveDirection();
        }

        var step = FrameDistance;
        mTransform.Position += new Vector3(moveX, 0f, moveY) * step;
        mCurrentDistance += step;
        if (mDistance <= mCurrentDistance)
            overDistance();
    }

    protected override void TriggerExtra(Collider collider)
    {
        var layer = collider.SceneObject.Layer;
        if ((layer != LayerManager.Player && layer != LayerManager.Fly) || !GameLogic.Release.Exists())
            return;

        var entity = GameLogic.Release.Entity.GetEntityByChild(collider.SceneObject);
        if (entity != null && entity == m_Entity)
        {
            OnHitSelf?.Invoke();
            return;
        }

        if (entity.Exists() && !mHitList.Contains(entity) && entity == Target)
            HitHero(entity);
    }

    protected override void OnHitHero(EntityBase? entity)
    {
        GameLogic.SendBuff(entity, null, m_Data.DebuffID, NoArgs);
        BoxEnable(false);
        bbMoveEnable = false;
        TrailShow(false);
        if (mIsDragMark)
            mEntMark = entity;

        DeInit();
    }
}

public sealed class Bullet10440301 : Bullet10410201;

/// <summary>Every 4 units of its flight, one shot 3005 to each side of it.</summary>
public sealed class Bullet1029 : BulletBase
{
    private const int SideBulletID = 3005;

    public float perdis = 4f;
    public float curdis;

    public void CreateOne3005(float angle)
    {
        if (GameLogic.Release.Exists())
            GameLogic.Release.Bullet.CreateBullet(m_Entity, SideBulletID, mTransform.Position, angle);
    }

    public void Create3005()
    {
        CreateOne3005(bulletAngle + 90f);
        CreateOne3005(bulletAngle - 90f);
    }

    protected override void OnInit() => curdis = perdis;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mCurrentDistance < curdis)
            return;

        curdis += perdis;
        CreateOne3005(bulletAngle + 90f);
        CreateOne3005(bulletAngle - 90f);
    }
}

/// <summary>Rebounds off walls once more than its shooter's shots do, with 20 more for the least and most.</summary>
public sealed class Bullet1065 : BulletBase
{
    protected override void OnSetBulletAttribute()
    {
        if (mBulletTransmit is not { } data)
            return;

        var range = data.attribute.ReboundWall;
        range.UpdateCount(1);
        range.UpdateMin(20);
        range.UpdateMax(20);
        // The flight's maximum was drawn from the range before it was widened: drawn again, the widening counts.
        UpdateBulletAttribute();
    }
}

public class Bullet1022 : BulletBase;

public sealed class Bullet1039 : Bullet1022;

public sealed class Bullet1034 : BulletBase;

/// <summary>The weave with a period of 2 s and twice the curve sideways; its model keeps its own turn.</summary>
public sealed class Bullet1063 : Bullet5046
{
    public Bullet1063() => (onetime, movedis, curveId) = (1f, 0.6f, 100011);

    protected override void OnInit()
    {
        base.OnInit();
        bFlyRotate = false;
        mTransform.LocalRotation = Quaternion.Identity;
        (onetime, movedis, curveId) = (2f, 2f, 100011);
        curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(curveId);
    }
}

/// <summary>A shot that starts fast and slows down, unchanged.</summary>
public sealed class Bullet1028 : BulletFastSlowBase;

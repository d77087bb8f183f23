namespace Hollowgate.Game;

/// <summary>Which way the model of a lobbed shot turns, a few degrees every frame.</summary>
public enum LobSpin
{
    None,
    Z,
    Y,
    X,
}

/// <summary>
/// A shot that flies an arc: its height, how its landing distance is bent from the aim, whether it hurts only where it
/// lands, the spin of its model and a speed that grows every frame it moves.
/// </summary>
/// <param name="height">Scale of the arc's height.</param>
/// <param name="floor">The landing distance is raised to at least this; 0 for none.</param>
/// <param name="offset">A draw in [-offset, offset] is added to the landing distance, before the floor; 0 for none.</param>
public abstract class BulletLobBase(float height = 2f, float floor = 0f, float offset = 0f, bool landOnly = false,
    LobSpin spin = LobSpin.None, bool accelerate = false) : BulletBase
{
    // A lob shorter than this never reaches its end, so a random bend may not take the distance below it.
    private const float ShortestLanding = 0.01f;

    protected override bool bFlyCantHit => landOnly;

    protected override void AwakeInit() => Parabola_MaxHeight = height;

    /// <summary>The base's aim, then the class's bend, also when no actor is given and the last distance stays.</summary>
    public override void SetTarget(EntityBase? entity, int size)
    {
        base.SetTarget(entity, size);
        var distance = PosFromStart2Target;
        if (offset > 0f)
            distance += GameLogic.Random(-offset, offset);

        if (distance < floor)
            distance = floor;

        PosFromStart2Target = MathF.Max(distance, ShortestLanding);
    }

    /// <summary>The spin goes on in every frame that is not paused, also once the shot has landed.</summary>
    protected override void UpdateProcess()
    {
        base.UpdateProcess();
        if (childMesh == null || spin == LobSpin.None)
            return;

        var euler = childMesh.LocalEulerAngles;
        childMesh.LocalEulerAngles = spin switch
        {
            LobSpin.Z => new Vector3(0f, 0f, euler.Z + 20f),
            LobSpin.Y => new Vector3(0f, euler.Y + 20f, 0f),
            _ => new Vector3(euler.X + 10f, euler.Y, 0f),
        };
    }

    /// <summary>Faster by 0.1 for every frame moved, whatever the frame's length.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (accelerate)
            mSpeed += 0.1f;
    }

    /// <summary>Landing distances not above zero are raised to the shortest that still lands.</summary>
    protected static float Landing(float distance) => MathF.Max(distance, ShortestLanding);
}

public sealed class Bullet1002() : BulletLobBase(height: 3f, floor: 8f);

public sealed class Bullet10310301() : BulletLobBase(height: 3f, floor: 8f);

/// <summary>A tumbling lob that hurts only where it lands and gathers speed as it flies.</summary>
public class Bullet1003() : BulletLobBase(height: 4f, floor: 3f, landOnly: true, spin: LobSpin.Z, accelerate: true);

public sealed class Bullet1009 : Bullet1003;

public sealed class Bullet1057 : Bullet1003;

public sealed class Bullet1111() : BulletLobBase(height: 4f, floor: 3f, landOnly: true, spin: LobSpin.X, accelerate: true);

public sealed class Bullet10240102() : BulletLobBase(offset: 0.1f, spin: LobSpin.Y);

public sealed class Bullet1008() : BulletLobBase(offset: 3f, floor: 8f);

public class Bullet10140701() : BulletLobBase(offset: 5f);

public sealed class Bullet10140702 : Bullet10140701;

public sealed class Bullet10340103() : BulletLobBase(offset: 5f);

public sealed class Bullet10410301() : BulletLobBase(offset: 5f);

public sealed class Bullet10440401() : BulletLobBase(offset: 5f);

public sealed class Bullet10440402() : BulletLobBase(offset: 5f);

/// <summary>A high lob that hurts only where it lands, along its own steeper arc.</summary>
public abstract class BulletSteepLobBase() : BulletLobBase(height: 4f, landOnly: true)
{
    private const int SteepCurveID = 101107;

    // This shot's own copy, so that moving its first key to the launch height bends no other shot.
    private Curve? own;

    protected override void OnInit()
    {
        if (m_Data.Ballistic != 2)
            return;

        // Without its curve row the shot keeps the common lob, so that it still lands.
        if (Cfg_Local_MgrManager.Instance.Curve_curve.GetBeanById(SteepCurveID)?.GetCurve() is not { } steep)
        {
            Diagnostic.Error("[BulletSteepLobBase] {0} has no curve {1}", SceneObject.Name, SteepCurveID);
            return;
        }

        own ??= new Curve();
        own.CopyKeys(steep);
        Parabola_Curve = own;
    }
}

public sealed class Bullet101107 : BulletSteepLobBase;

public sealed class Bullet101207 : BulletSteepLobBase;

/// <summary>A spinning lob whose capsule comes on only half a second of game time after the start.</summary>
public abstract class BulletLateCapsuleBase() : BulletLobBase(spin: LobSpin.Y)
{
    public CapsuleCollider? mCapsuleCollider;
    public float colliderDelayTime = 0.5f;

    protected override void OnInit()
    {
        mCapsuleCollider = capsuleListCount > 0 ? capsuleList[0] : null;
        if (mCapsuleCollider == null)
            Diagnostic.Error("[{0}] bullet {1} has no capsule collider", GetType().Name, BulletID);

        mCapsuleCollider?.Enabled = false;
        colliderDelayTime = 0.5f;
    }

    protected override void UpdateProcess()
    {
        base.UpdateProcess();
        if (colliderDelayTime > 0f)
        {
            colliderDelayTime -= Updater.delta;
            return;
        }

        // Once the shot has stopped, on a hit or at its end, the capsule stays off, so it hurts no one on its way out.
        if (bbMoveEnable)
            mCapsuleCollider?.Enabled = true;
    }
}

public sealed class Bullet10440103 : BulletLateCapsuleBase;

public sealed class Bullet10640103 : BulletLateCapsuleBase;

/// <summary>
/// A lob that becomes a burning patch where it lands: level, model hidden and its "fire" shown, hurting while it burns and
/// cool for the last 0.4 s of the row's alive time; some throw a ring of eight flames as they land.
/// </summary>
public abstract class BulletBurnBase(bool ring) : BulletLobBase(height: 4f, floor: 3f, landOnly: true, spin: LobSpin.Z,
    accelerate: true)
{
    private const int RingBulletID = 10240303;
    private const float CoolTime = 0.4f;

    public SceneObject? fire;

    private Action? coolDown;

    protected override void AwakeInit()
    {
        base.AwakeInit();
        fire = mTransform.Child("fire")?.SceneObject;
    }

    protected override void OnInit()
    {
        BulletModelShow(true);
        fire?.SetActive(false);
    }

    protected override void ParabolaOver()
    {
        mTransform.Rotation = Quaternion.Identity;
        bbMoveEnable = false;
        BulletModelShow(false);
        fire?.SetActive(true);
        BoxEnable(true);
        if (ring && GameLogic.Release.Exists())
        {
            for (var k = 0; k < 8; k++)
                GameLogic.Release.Bullet.CreateBullet(m_Entity, RingBulletID, mTransform.Position, 45f * k);
        }

        mSeqPool.Get().AppendInterval((m_Data.AliveTime / 1000f) - CoolTime).AppendCallback(coolDown ??= () => BoxEnable(false));
        mCondition = Gate(1, m_Data.AliveTime / 1000f);
    }
}

public sealed class Bullet10240301() : BulletBurnBase(ring: true);

public sealed class Bullet10640101() : BulletBurnBase(ring: true);

public sealed class Bullet10440403() : BulletBurnBase(ring: false);

public sealed class Bullet1064() : BulletBurnBase(ring: false);

/// <summary>A lob that leaves a patch on the floor below the point where its flight really ends.</summary>
public sealed class Bullet1018() : BulletLobBase(offset: 1.5f)
{
    private const int GroundBulletID = 1019;

    public void CreateGround()
    {
        if (!GameLogic.Release.Exists())
            return;

        var at = mTransform.Position;
        GameLogic.Release.Bullet.CreateBullet(m_Entity, GroundBulletID, new Vector3(at.X, 0f, at.Z), 0f);
    }

    protected override void AwakeInit() { }

    protected override void OnDeInit()
    {
        // A shot taken back by the room's clean-up, at a door or at the end, is still flying: it leaves nothing behind.
        if (!bInit)
            CreateGround();

        base.OnDeInit();
    }
}

/// <summary>A lob of random speed, height, length and size, as thrown debris.</summary>
public sealed class Bullet1046 : BulletLobBase
{
    protected override void AwakeInit() { }

    protected override void OnInit()
    {
        mSpeed *= GameLogic.Random(0.5f, 1.2f);
        Parabola_MaxHeight = GameLogic.Random(3f, 8f);
        PosFromStart2Target = GameLogic.Random(3f, 7f);
        var size = GameLogic.Random(0.6f, 1f);
        mTransform.LocalScale = new Vector3(size);
        mTrailCtrl?.UpdateTrailWidthScale(mTransform.LocalScale.X);
    }
}

/// <summary>A lob of random speed and height that lands near the shooter's nearest foe.</summary>
public sealed class Bullet1047 : BulletLobBase
{
    protected override void AwakeInit() { }

    protected override void OnInit()
    {
        mSpeed *= GameLogic.Random(1f, 1.5f);
        Parabola_MaxHeight = GameLogic.Random(2f, 5f);
        var target = m_Entity.Exists() ? GameLogic.FindTarget(m_Entity) : null;
        var distance = GameLogic.Random(-3f, 3f);
        if (target.Exists())
            distance += Vector3.Distance(target.position, m_Entity!.position);

        PosFromStart2Target = Landing(distance);
    }
}

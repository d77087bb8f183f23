namespace Hollowgate.Game;

/// <summary>
/// A laser: a textured line from the shot to the first wall ahead, measured once at the start, and the box collider
/// stretched over it. The line widens over 0.2 s and narrows over the last 0.2 s of the row's alive time.
/// </summary>
public class Bullet1024 : BulletBase
{
    // The beam's texture repeats every 3 units and scrolls by 8 a second.
    private const float TextureLength = 3f;
    private const float TextureScroll = 8f;
    private const float RayLength = 100f;

    private static readonly int OuterWalls = LayerMask.Of("MapOutWall");
    private static readonly int AllWalls = LayerMask.Of("MapOutWall", "Stone");

    public Transform? mStart;
    public Transform? mEnd;
    public LineRenderer? line;
    public float textureLengthScale = TextureLength;
    public float textureScrollSpeed = TextureScroll;
    public int layerMask;
    public float startwidth = 1f;
    public float starttime;
    public float line_update_time = 0.2f;
    public bool bNearEnd;

    protected readonly SequencePool mPool = new(BattleTweens.Id);

    private readonly List<CastHit> rayHits = [];
    private Action? nearEnd;

    public void CheckBulletLength()
    {
        var direction = new Vector3(KfMath.Sin(bulletAngle), 0f, KfMath.Cos(bulletAngle));
        var position = mTransform.Position;
        var length = RayLength;
        Cast.Ray(position, direction, RayLength, layerMask).All(rayHits);
        foreach (var hit in rayHits)
        {
            var layer = hit.SceneObject.Layer;
            if (((layer == LayerManager.Stone && !m_Data.bThroughWall) || layer == LayerManager.MapOutWall) && hit.Distance < length)
                length = hit.Distance;
        }

        SetBeam(position, direction, length);
    }

    public void UpdateLineWidth()
    {
        if (line == null)
            return;

        starttime = Math.Clamp(starttime + Updater.delta, 0f, line_update_time);
        var share = starttime / line_update_time;
        line.WidthScale = bNearEnd ? startwidth * (1f - share) : share * startwidth;
    }

    protected override void OnInit()
    {
        RequireBoxCollider();
        FindBeam();
        layerMask = m_Data.bThroughInsideWall ? OuterWalls : AllWalls;
        CheckBulletLength();
        bNearEnd = false;
        starttime = 0f;
        UpdateLineWidth();
        mPool.Clear();
        mPool.Get().AppendInterval((m_Data.AliveTime / 1000f) - line_update_time).AppendCallback(nearEnd ??= () =>
        {
            starttime = 0f;
            bNearEnd = true;
        });
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateLineWidth();
    }

    protected override void OnOverDistance() => line?.WidthScale = startwidth;

    protected override void OnDeInit()
    {
        base.OnDeInit();
        mPool.Clear();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        mPool.Clear();
    }

    private void FindBeam()
    {
        // A laser may go without its two ends and its line; the box alone then hurts.
        mStart = mBulletModel?.OptionalChild("FireBeamStart");
        mEnd = mBulletModel?.OptionalChild("FireBeamEnd");
        if (mBulletModel?.OptionalChild("Fire Beam")?.SceneObject.GetComponent<LineRenderer>() is not { } found)
            return;

        line = found;
        line.SortingLayer = SortingLayer.Hit;
        startwidth = line.WidthScale;
    }

    /// <summary>The two ends, the line, its texture and the box, over <paramref name="length"/> ahead.</summary>
    protected void SetBeam(Vector3 position, Vector3 direction, float length)
    {
        var end = position + (direction * length);
        mStart?.Position = position;
        mEnd?.Position = end;
        if (line != null)
        {
            line.SetEnds(position, end);
            var material = line.Material;
            material.TextureScale = new Vector2(Vector3.Distance(position, end) / TextureLength, 1f);
            material.TextureOffset = material.TextureOffset with { X = material.TextureOffset.X - (Clock.Delta * TextureScroll) };
        }

        if (boxListCount == 0)
            return;

        var box = boxList[0];
        box.Center = new Vector3(0f, 0f, length / 2f);
        box.Size = box.Size with { Z = length };
    }
}

public sealed class Bullet1025 : Bullet1024;

public sealed class Bullet1026 : Bullet1024;

public sealed class Bullet1048 : Bullet1024;

/// <summary>A laser that stands and turns half a degree a frame, measuring itself again every frame.</summary>
public sealed class Bullet1027 : Bullet1024
{
    public float rotateangle = 0.5f;

    protected override void OnUpdate()
    {
        bulletAngle += rotateangle;
        mTransform.Rotation = Rotations.Euler(0f, bulletAngle, 0f);
        CheckBulletLength();
        // It widens and narrows as the plain laser does, rather than keeping the sliver of its first frame.
        UpdateLineWidth();
    }
}

/// <summary>A skill's beam of a set length that turns 5 degrees a frame around its shooter.</summary>
public sealed class Bullet1056 : BulletBase
{
    public SceneObject? mStartObj;
    public SceneObject? mEndObj;
    public LineRenderer? line;
    public float textureLengthScale = 3f;
    public float textureScrollSpeed = 8f;
    public float range;
    public float hitratio;

    /// <summary>Given by the skill that fires the beam, right after it is made: its length and its share of the base attack.</summary>
    public void InitData(float range, float hitratio)
    {
        this.range = range;
        this.hitratio = hitratio;
        if (mBulletTransmit != null && m_Entity.Exists() && m_Entity.m_EntityData is { } data)
            mBulletTransmit.SetAttack((long)(data.GetAttackBase() * hitratio));
    }

    public void CheckBulletLength()
    {
        var position = mTransform.Position;
        var end = position + (new Vector3(KfMath.Sin(bulletAngle), 0f, KfMath.Cos(bulletAngle)) * range);
        mStartObj?.Transform.Position = position;
        mEndObj?.Transform.Position = end;
        if (line != null)
        {
            line.SetEnds(position, end);
            var material = line.Material;
            material.TextureScale = new Vector2(Vector3.Distance(position, end) / textureLengthScale, 1f);
            material.TextureOffset = material.TextureOffset with { X = material.TextureOffset.X - (Clock.Delta * textureScrollSpeed) };
        }

        if (boxListCount == 0)
            return;

        var box = boxList[0];
        box.Center = new Vector3(0f, 0f, range / 2f);
        box.Size = box.Size with { Z = range };
    }

    protected override void OnInit()
    {
        mStartObj = mBulletModel?.Child("FireBeamStart")?.SceneObject;
        mEndObj = mBulletModel?.Child("FireBeamEnd")?.SceneObject;
        line = mBulletModel?.Child("Fire Beam")?.SceneObject.GetComponent<LineRenderer>();
        if (mStartObj == null || mEndObj == null || line == null)
            Diagnostic.Error("Bullet1056 model {0} lacks a part of its beam", m_Data.ModelID);

        RequireBoxCollider();

        if (line != null)
        {
            line.SortingLayer = SortingLayer.Player;
            line.SortingOrder = 0;
        }

        CheckBulletLength();
    }

    protected override void OnUpdate()
    {
        bulletAngle += 5f;
        UpdateMoveDirection();
        CheckBulletLength();
    }
}

/// <summary>A shock wave: its box runs from the shot to 11.8 ahead in 0.25 s, then the shot ends.</summary>
public class Bullet1031 : BulletBase
{
    public ActionConditionTime? mCondition1;
    public float playtime = 0.25f;
    public float centerz = 11.8f;
    public float starttime;

    protected override void OnInit()
    {
        starttime = 0f;
        RequireBoxCollider();
        mCondition1 = Gate(1, playtime);
        if (boxListCount > 0)
            boxList[0].Center = Vector3.Zero;

        BoxEnable(true);
    }

    protected override void OnUpdate()
    {
        if (mCondition1 != null && mCondition1.IsEnd())
        {
            mCondition1 = null;
            overDistance();
        }

        starttime = MathF.Min(starttime + Updater.delta, playtime);
        if (boxListCount > 0)
            boxList[0].Center = new Vector3(0f, 0f, starttime / playtime * centerz);

        if (starttime >= playtime)
            BoxEnable(false);
    }
}

/// <summary>A shock wave that, where its flight really ends, sends two sweeping boxes across its far end.</summary>
public sealed class Bullet1042 : Bullet1031
{
    private const int SweepBulletID = 3007;

    private Action? caches;

    public void OnBulletCaches()
    {
        // Taken back by the room's clean-up, at a door or at the end, the wave leaves nothing behind.
        if (bInit || !GameLogic.Release.Exists())
            return;

        var at = mTransform.Position + (moveDirection * centerz);
        GameLogic.Release.Bullet.CreateBullet(m_Entity, SweepBulletID, at, bulletAngle + 90f);
        GameLogic.Release.Bullet.CreateBullet(m_Entity, SweepBulletID, at, bulletAngle - 90f);
    }

    protected override void OnInit()
    {
        base.OnInit();
        OnBulletCache = caches ??= OnBulletCaches;
    }
}

/// <summary>A bar between two balls that spreads sideways over 1 s as it flies, to a box 2.4 wide.</summary>
public class Bullet1076 : BulletBase
{
    public Transform? line;
    public Transform? ball_left;
    public Transform? ball_right;
    public float boxx;
    public float maxtime = 1f;
    public float currenttime;
    public float maxWidth = 2f;

    public void SetBoxX(float x)
    {
        x = MathF.Min(x, maxWidth);
        if (boxListCount > 0)
            boxList[0].Size = boxList[0].Size with { X = x + 0.4f };

        line?.LocalScale = line.LocalScale with { Y = 0.5f * x };
        PlaceBall(ball_left, -0.5f * x);
        PlaceBall(ball_right, 0.5f * x);
    }

    protected override void OnInit()
    {
        boxx = 0f;
        SetBoxX(0f);
        // A bar may go without its line and its two balls.
        line ??= mBulletModel?.OptionalChild("child/line");
        ball_left ??= mBulletModel?.OptionalChild("child/left");
        ball_right ??= mBulletModel?.OptionalChild("child/right");
        currenttime = Updater.AliveTime;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        SetBoxX((Updater.AliveTime - currenttime) / maxtime * maxWidth);
    }

    private static void PlaceBall(Transform? ball, float x)
    {
        if (ball == null)
            return;

        ball.LocalPosition = new Vector3(x, 0f, 0f);
        ball.Rotation = Rotations.Euler(-35f, 0f, 0f);
    }
}

/// <summary>The spreading bar, spinning 5 degrees a frame as it flies straight on.</summary>
public sealed class Bullet1093 : Bullet1076
{
    protected override void OnUpdate()
    {
        base.OnUpdate();
        mTransform.Rotation = Rotations.Euler(0f, mTransform.EulerAngles.Y + 5f, 0f);
    }
}

/// <summary>A line that stands and fades by a table curve over 1 s; it can hit from 0.2 s on.</summary>
public sealed class Bullet1069 : BulletBase
{
    private const string TintName = "_TintColor";
    private const int FadeCurveID = 100024;

    public float time = 1f;
    public float updatetime;
    public float percent;
    public LineRenderer? line;
    public Color color;
    public float colora;
    public Curve? curve;

    private Action? open;

    protected override void OnInit()
    {
        if (line == null && mBulletModel != null)
        {
            line = mBulletModel.SceneObject.GetComponentInChildren<LineRenderer>(true);
            if (line != null)
            {
                color = line.Material.GetColor(TintName);
                colora = color.A;
                curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(FadeCurveID);
            }
        }

        updatetime = Updater.AliveTime;
        BoxEnable(false);
        mSeqPool.Get().AppendInterval(time * 0.2f).AppendCallback(open ??= () => BoxEnable(true));
    }

    protected override void OnUpdate()
    {
        if (line == null)
            return;

        percent = (Updater.AliveTime - updatetime) / time;
        color = color with { A = colora * (curve?.Evaluate(percent) ?? 1f) };
        line.Material.SetColor(TintName, color);
    }
}

/// <summary>A box that grows forward to <see cref="MaxLength"/> in <see cref="maxtime"/>, and is gone after <see cref="endtime"/>.</summary>
public abstract class BulletGrowBoxBase(float grow, float end, float length) : BulletBase
{
    public float maxtime = grow;
    public float endtime = end;
    public float MaxLength = length;
    public BoxCollider? mBoxCollider;
    public float time;
    public float percent;

    public void UpdateBoxColloder(float percent)
    {
        if (mBoxCollider == null)
            return;

        var reach = MaxLength * percent;
        mBoxCollider.Size = mBoxCollider.Size with { Z = reach };
        mBoxCollider.Center = mBoxCollider.Center with { Z = reach / 2f };
    }

    protected override void OnInit()
    {
        time = 0f;
        if (boxListCount == 0)
            return;

        mBoxCollider = boxList[0];
        UpdateBoxColloder(0f);
    }

    protected override void OnUpdate()
    {
        if (time < endtime)
        {
            time += Updater.delta;
            percent = Math.Clamp(time / maxtime, 0f, 1f);
        }
        else
        {
            percent = 0f;
        }

        UpdateBoxColloder(percent);
    }
}

public sealed class Bullet10010401() : BulletGrowBoxBase(grow: 6f, end: 6f, length: 8f);

public sealed class Bullet10440101() : BulletGrowBoxBase(grow: 0.5f, end: 2f, length: 10f);

public sealed class Bullet10440201() : BulletGrowBoxBase(grow: 0.3f, end: 2f, length: 9f);

public sealed class Bullet10610201() : BulletGrowBoxBase(grow: 0.5f, end: 2f, length: 10f);

/// <summary>A strike that can hit in one window of 100 ms, <see cref="DelayTimeEnable"/> ms of game time after its start.</summary>
public abstract class BulletStrikeBase(int delay, bool level = false) : BulletBase
{
    private const int WindowTime = 100;

    public int DelayTimeEnable = delay;
    public ActionConditionTime? mCondition1;
    public ActionConditionTime? mCondition2;

    protected override void OnInit()
    {
        BoxEnable(false);
        mCondition1 = Gate(1, DelayTimeEnable / 1000f);
        mCondition2 = Gate(2, (DelayTimeEnable + WindowTime) / 1000f);
        if (level)
            mTransform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        if (mCondition1 != null && mCondition1.IsEnd())
        {
            BoxEnable(true);
            mCondition1 = null;
        }

        if (mCondition2 != null && mCondition2.IsEnd())
        {
            BoxEnable(false);
            mCondition2 = null;
        }
    }
}

public sealed class Bullet1021() : BulletStrikeBase(delay: 1300, level: true);

public sealed class Bullet10440503() : BulletStrikeBase(delay: 1300, level: true);

public sealed class Bullet10240101() : BulletStrikeBase(delay: 100);

public sealed class Bullet10510201() : BulletStrikeBase(delay: 100);

public sealed class Bullet10610401() : BulletStrikeBase(delay: 100);

public sealed class Bullet1083() : BulletStrikeBase(delay: 100);

/// <summary>Hits only in its first half second of game time.</summary>
public sealed class Bullet10211001 : BulletBase
{
    public float fAliveTime;

    protected override void AwakeInit() { }

    protected override void OnInit()
    {
        for (var i = 0; i < boxListCount; i++)
            boxList[i].Enabled = true;

        fAliveTime = 0f;
    }

    protected override void OnUpdate()
    {
        fAliveTime += Updater.delta;
        if (fAliveTime <= 0.5f)
            return;

        for (var i = 0; i < boxListCount; i++)
        {
            if (boxList[i].Enabled)
                boxList[i].Enabled = false;
        }
    }
}

/// <summary>
/// The bolt of a strike: each time the strike is taken out it drops in 0.1 s, flashes, waits 0.2 s and thins away in 0.2 s,
/// on the tween clock.
/// </summary>
public abstract class BulletLightningCtrl : Component
{
    [Stored] public Transform? lightning;
    [Stored] public SceneObject? hit;
    [Stored] public Vector3 startscale = new(1f, 0f, 1f);

    public TweenSequence? seq;

    private Action? flash;

    // The bolts made so far, played again once done: a strike is taken out of its pool again and again, and sooner than
    // its last bolt has ended only now and then.
    private readonly List<TweenSequence> bolts = [];
    private Transform? boltsOf;

    protected override void OnEnable()
    {
        seq?.Kill();
        seq = null;
        hit?.SetActive(false);
        if (lightning == null)
            return;

        lightning.LocalScale = startscale;
        if (boltsOf != lightning)
        {
            bolts.Clear();
            boltsOf = lightning;
        }

        foreach (var bolt in bolts)
        {
            if (bolt.Replay())
            {
                seq = bolt;
                return;
            }
        }

        seq = BattleTweens.Sequence().Append(lightning.ScaleYTo(1f, 0.1f)).AppendCallback(flash ??= () => hit?.SetActive(true))
            .AppendInterval(0.2f).Append(lightning.ScaleXTo(0f, 0.2f));
        bolts.Add(seq);
    }

    protected override void OnDestroy()
    {
        seq?.Kill();
        seq = null;
    }
}

public sealed class Bullet10240101Ctrl : BulletLightningCtrl;

public sealed class Bullet10510201_Mgr : BulletLightningCtrl;

public sealed class Bullet10610401_Mgr : BulletLightningCtrl;

public sealed class Bullet1083Ctrl : BulletLightningCtrl;

/// <summary>The object that a strike drops: it grows over 0.3 s high above, and falls from 1.2 s to land at 1.4 s.</summary>
public sealed class Bullet1021_01Ctrl : Component
{
    private const float Height = 15f;

    [Stored] public SceneObject? child;

    public float alltime = 1.4f;
    public float downtime = 1.2f;
    public float time;
    public int state;

    protected override void OnEnable()
    {
        time = 0f;
        state = 0;
        if (child == null)
            return;

        child.SetActive(true);
        child.Transform.LocalPosition = new Vector3(0f, 0f, Height);
        child.Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (child == null)
            return;

        time += Clock.Delta;
        if (state == 0)
        {
            child.Transform.LocalScale = Vector3.One * (Math.Clamp(time, 0f, 0.3f) / 0.3f);
            if (time > downtime)
                state = 1;
        }
        else
        {
            time = MathF.Min(time, alltime);
            child.Transform.LocalPosition = new Vector3(0f, 0f, (1f - ((time - downtime) / (alltime - downtime))) * Height);
            if (time >= alltime)
                child.SetActive(false);
        }
    }
}

namespace Hollowgate.Game;

/// <summary>
/// A pooled bullet: started from its row and its shooter, it flies by its ballistic kind, sweeps ahead for hits before
/// each step (see BulletBase.Hits.cs), and goes back to its pool when it stops.
/// </summary>
public partial class BulletBase : ObjectPause
{
    public const float g = 9.8f;

    // Bullets farther than this from the room's centre have left it.
    private const float FarLimit = 30f;

    // The scale skill makes a shot larger within this distance of its shooter.
    private const float ScaleRange = 7f;
    private const float ScaleFullRange = 5f;

    private const int ParabolaCurveID = 100002;
    private const int HorizontalCurveID = 100003;

    /// <summary>Runs when the bullet is released; weapons hand it to their bullets.</summary>
    public Action? OnBulletCache;

    // What every frame of a flight reads, declared together so that it lies together in the object: a room full of shots
    // fetches each of them from memory every frame, a few cache lines of it instead of one for nearly every field.
    public Transform mTransform = null!;

    /// <summary>The row of the bullet.</summary>
    public Cfg_Weapon m_Data = null!;

    public BulletTransmit? mBulletTransmit;
    private EntityBase? owner;

    // The first of each, read by every sweep without a trip through its array.
    private SphereCollider? firstSphere;
    private BoxCollider? firstBox;
    private CapsuleCollider? firstCapsule;

    // What of a sweep matters, found once a flight: the row and the class stay the same until the bullet is started again.
    private Predicate<Collider>? hitFilter;

    // The sheet of the snapshot and its homing value (see OnBulletTrack).
    private EntityAttrBase? trackSheet;
    private EntityAttrBase.ValueBase? trackValue;

    /// <summary>The alive time of a standing bullet.</summary>
    protected ActionConditionTime? mCondition;

    /// <summary>The model's node; it stays on the pooled bullet between uses and is found again by its name.</summary>
    public Transform? mBulletModel;

    protected Transform? shadow;
    protected Transform? childMesh;
    protected Transform? rotateTran;
    private Collider? minCollider;

    protected float mSpeed;

    /// <summary>The hero's skills slow shots down near him.</summary>
    public float mSpeedRatio = 1f;

    protected float mDistance;
    protected float mCurrentDistance;
    protected float moveX;
    protected float moveY;

    // The per-frame work of the sweeps keeps its values here.
    private int TriggerTest_Interval;
    private int TriggerTest_TriggerFrame;
    private float TriggerTest_MoveDis;

    /// <summary>The frame of the last sweep that met something.</summary>
    public int CurrentFrameCount;

    private int mInitFrameCount;
    private float tempdis;
    private float mindis;

    public bool bInit;
    protected bool bbMoveEnable = true;
    protected bool bExcuteReboundWall;

    public Vector3 moveDirection;
    private Vector3 TriggerTest_CurrentPos;

    // How the shadow was last laid, and under what.
    private ShadowPose? shadowLaid;

    public SceneObject mGameObject = null!;

    /// <summary>Set on the object template: the name from which some bullets take their clips.</summary>
    [Stored] public string ClassName = "";

    public int BulletID;
    public bool bFlyRotate = true;

    protected bool bBoxEnable = true;
    protected BoxCollider[] boxList = [];
    protected SphereCollider[] sphereList = [];
    protected CapsuleCollider[] capsuleList = [];
    protected int boxListCount;
    protected int sphereListCount;
    protected int capsuleListCount;

    /// <summary>Runs when the bullet touches its own shooter.</summary>
    public Action? OnHitSelf;

    /// <summary>What a wall does to the bullet; <see cref="Init"/> sets the plain stop.</summary>
    public Action<Collider>? HitWallAction;

    protected readonly SequencePool mSeqPool = new(BattleTweens.Id);

    /// <summary>Heading in degrees: 0 is +z, 90 is +x.</summary>
    public float bulletAngle;

    public Vector3 StartPosition;
    public float StartPositionY;

    /// <summary>Ground distance from the launch to the aim point, never below 0.01.</summary>
    public float PosFromStart2Target = 5f;

    protected readonly ActionBasic action = new();
    private bool actionStarted;

    /// <summary>Actors that this bullet may not hit again.</summary>
    public readonly List<EntityBase> mHitList = [];

    public float[] mArgs = [];
    public EntityBase? Target;
    public Vector3 TargetPosition;

    public float currentHitRatio = 1f;

    /// <summary>Read by the damage side; subclasses set it.</summary>
    public bool bLight45;

    /// <summary>Visible in a challenge that hides monsters.</summary>
    public bool bShowBullet = true;

    public float Parabola_MaxHeight = 2f;
    protected Curve? Parabola_Curve;
    protected Curve? Horizontal_Curve;

    /// <summary>The size factor that the scale skill last gave, so that its damage share is applied once.</summary>
    public float bulletscale = 1f;

    protected EntityBase? mEntMark;
    protected bool mIsDragMark;
    protected bool mShowCreateEff = true;

    private bool created;

    // Delegates made once, for the pools and the walls of every use.
    private Action? cacheCall;
    private Action<Collider>? hitWall;

    // The shot's own copy of the lobbing curve, so that moving its first key to this shot's height bends no other shot.
    private Curve? ownParabola;

    // The conditions of the bullet's timers, kept from one start to the next (see Gate).
    private ActionConditionTime?[] gates = [];

    // The two steps of a delayed release (DeInitDelay).
    private ActionBasic.ActionWait? deathWait;
    private ActionBasic.ActionDelegate? deathRelease;

    // The poses and activity of the nodes under the bullet as they were when its model first came, for Renew.
    private (Transform Node, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active)[]? madePoses;

    public EntityBase? m_Entity { get => owner; protected set => owner = value; }

    // Whether the shooter counts this shot as one of its shots out, from the shot's start to its end.
    private bool counted;

    // The shot has ended (or starts again for another): its shooter no longer waits on it. The shooter stays known.
    private void LetShooterGo()
    {
        if (!counted)
            return;

        counted = false;
        owner?.ShotEnds();
    }

    public float Speed { get => mSpeed; set => mSpeed = value; }

    public float Distance { get => mDistance; set => mDistance = value; }

    public float CurrentDistance { get => mCurrentDistance; set => mCurrentDistance = value; }

    public bool bMoveEnable { get => bbMoveEnable; set => bbMoveEnable = value; }

    public float FrameDistance => mSpeed * mSpeedRatio * Updater.delta;

    /// <summary>True: colliders stay off in flight and come on where the bullet lands.</summary>
    protected virtual bool bFlyCantHit => false;

    /// <summary>True: the z part of the direction is stretched as the room's cells are.</summary>
    protected virtual bool bZScale => false;

    public EntityBase? GetEntMark() => mEntMark;

    public bool GetInit() => bInit;

    public EntityBase? GetEntity() => m_Entity;

    public bool GetLight45() => bLight45;

    public void SetDragMark(bool value) => mIsDragMark = value;

    public void SetShowCreateEffect(bool value) => mShowCreateEff = value;

    /// <summary>
    /// Starts the bullet from its row; the shooter then hands it a snapshot and, when it aims, a target. Without a row the
    /// bullet is destroyed and false comes back.
    /// </summary>
    public bool Init(EntityBase? entity, int bulletId, bool playSound)
    {
        EnsureCreated();
        mEntMark = null;
        BulletID = bulletId;
        mIsDragMark = false;
        if (Cfg_Local_MgrManager.Instance.Weapon_weapon.GetBeanById(bulletId) is not { } row)
        {
            Diagnostic.Error("BulletBase Init BulletID:{0} has no Weapon_weapon row", bulletId);
            Scene.Destroy(mGameObject);
            return false;
        }

        m_Data = row;
        hitFilter = HitFilter();
        Init_Model();
        madePoses ??= Poses();
        var trail = mBulletModel?.OptionalChild("trail");
        if (mTrailCtrl is { } kept && kept.trail == trail?.SceneObject)
            kept.bShow = false;
        else
            mTrailCtrl = new TrailCtrl(trail);

        HitWallAction = hitWall ??= HitWall;
        ClearTriggers();
        CurrentFrameCount = TriggerTest_TriggerFrame = int.MinValue / 2;
        mCondition = row.AliveTime > 0 && row.bCache ? Gate(0, row.AliveTime / 1000f) : null;
        bInit = true;
        mInitFrameCount = 0;
        mThroughEntityCount = 0;
        currentHitRatio = 1f;
        mHitList.Clear();
        LetShooterGo();
        m_Entity = entity;
        if (entity is not null)
        {
            entity.ShotStarts();
            counted = true;
        }

        (bGetTrackTarget, mTrackTarget) = (false, null);
        StartAction();
        Target = null;
        if (childMesh != null)
        {
            childMesh.SceneObject.SetActive(true);
            childMesh.LocalPosition = childMesh_initpos;
        }

        bbMoveEnable = true;
        mCurrentDistance = 0f;
        BoxEnable(!bFlyCantHit);
        mSpeed = row.Speed * (entity.Exists() && entity.m_EntityData != null ? entity.m_EntityData.BulletSpeed : 1f);
        ShadowShow(true);
        mDistance = row.Distance;
        bulletAngle = mTransform.EulerAngles.Y;
        UpdateMoveDirection();
        var position = mTransform.Position;
        StartPosition = new Vector3(position.X, 0f, position.Z);
        StartPositionY = position.Y;
        if (row.CreateSoundID != 0 && playSound)
            GameLogic.Hold.Sound?.PlayBulletCreate(row.CreateSoundID, position);

        if (row.Ballistic == 2)
            Parabola_Curve = OwnParabola();
        else if (row.Ballistic == 3)
            Horizontal_Curve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(HorizontalCurveID);

        if (mShowCreateEff)
            CreateBulletEffect();

        OnInit();
        return true;
    }

    /// <summary>Takes the snapshot, with the row's own attributes added to it.</summary>
    public virtual void SetBulletAttribute(BulletTransmit data)
    {
        if (mBulletTransmit is { } previous && previous != data)
            previous.PutAside();

        mBulletTransmit = data;
        bulletscale = 1f;
        foreach (var text in m_Data.Attributes)
            data.attribute.Excute(text);

        TrailShow(true);
        UpdateBulletAttribute();
        OnSetBulletAttribute();
    }

    /// <summary>Draws the rebound and bounce maxima from the snapshot again, after a shooter has changed it.</summary>
    public void UpdateBulletAttribute()
    {
        (mReboundWallCount, mArrowEjectCount) = (0, 0);
        if (mBulletTransmit is not { } data)
            return;

        mReboundWallMaxCount = data.attribute.ReboundWall.Value;
        mArrowEjectMaxCount = data.attribute.ArrowEject.Value;
    }

    /// <summary>
    /// Aims at a free cell within <paramref name="size"/> cells of the actor, or at the actor itself; without one the
    /// previous aim stays.
    /// </summary>
    public virtual void SetTarget(EntityBase? entity, int size)
    {
        if (entity.Exists())
        {
            Target = entity;
            TargetPosition = entity.position;
            if (GameLogic.Release.Exists() && GameLogic.Release.MapCreatorCtrl.GetRoundEmpty(entity.position, size) is
                { Count: > 0 } cells)
            {
                var cell = cells[GameLogic.Random(0, cells.Count)];
                TargetPosition = GameLogic.Release.MapCreatorCtrl.GetWorldPosition(cell.x, cell.y);
            }

            PosFromStart2Target = MathF.Max(Vector3.Distance(StartPosition, TargetPosition), 0.01f);
        }

        SetParabolaStart();
    }

    public void SetPosFromTarget(float distance)
    {
        PosFromStart2Target = distance;
        SetParabolaStart();
    }

    public void SetArgs(float[] args)
    {
        mArgs = args;
        OnSetArgs();
    }

    public void SetLastBullet(BulletBase? last)
    {
        mLastBullet = last;
        CreateBulletLine();
    }

    /// <summary>Turns to <see cref="bulletAngle"/>.</summary>
    public void UpdateMoveDirection()
    {
        moveX = KfMath.Sin(bulletAngle);
        moveY = KfMath.Cos(bulletAngle);
        if (bZScale)
            moveY *= 1.23f;

        if (bFlyRotate)
        {
            var euler = mTransform.EulerAngles;
            mTransform.EulerAngles = new Vector3(euler.X, Utils.getAngle(moveX, moveY), euler.Z);
        }

        moveDirection = new Vector3(moveX, 0f, moveY);
    }

    public Vector3 GetMoveDirection(float angle)
    {
        var direction = Utils.GetDirection(angle);
        if (bZScale)
            direction.Z *= 1.23f;

        return direction;
    }

    public void OnMove(float distance)
    {
        mTransform.Position += new Vector3(moveX, 0f, moveY) * distance;
        mCurrentDistance += distance;
    }

    /// <summary>Colliders off now, on after the delay, and off again 0.03 s later: one window for hits.</summary>
    public void SetBoxEnableOnce(float delay)
    {
        BoxEnable(false);
        var sequence = mSeqPool.Get();
        sequence.AppendInterval(delay).AppendCallback(() => BoxEnable(true)).AppendInterval(0.03f)
            .AppendCallback(() => BoxEnable(false));
    }

    public void SetRadius(float radius)
    {
        for (var i = 0; i < sphereListCount; i++)
            sphereList[i].Radius = radius;

        for (var i = 0; i < capsuleListCount; i++)
            capsuleList[i].Radius = radius;
    }

    public virtual void BoxEnable(bool enable)
    {
        bBoxEnable = enable;
        for (var i = 0; i < boxListCount; i++)
            boxList[i].Enabled = enable;

        for (var i = 0; i < sphereListCount; i++)
            sphereList[i].Enabled = enable;

        for (var i = 0; i < capsuleListCount; i++)
            capsuleList[i].Enabled = enable;
    }

    public float[] GetBuffArgs() => OnGetBuffArg();

    /// <summary>The end of the flight: its sound and effect, then a stop.</summary>
    public virtual void overDistance()
    {
        if (m_Data.DeadSoundID != 0)
            GameLogic.Hold.Sound?.PlayBulletDead(m_Data.DeadSoundID, mTransform.Position);

        OnOverDistance();
        ShowDeadEffect();
        HitHero(null);
    }

    /// <summary>Hides the trail and releases the bullet after <paramref name="ms"/> of game time.</summary>
    public void DeInitDelay(int ms)
    {
        TrailShow(false);
        if (ms > 0)
        {
            // The wait and the release are the bullet's own, started again at each end.
            action.ActionClear();
            deathWait ??= new ActionBasic.ActionWait();
            deathRelease ??= new ActionBasic.ActionDelegate { action = DeInit };
            deathWait.Reset();
            deathWait.waitTime = ms / 1000f;
            deathRelease.Reset();
            action.AddAction(deathWait);
            action.AddAction(deathRelease);
        }
        else
        {
            DeInit();
        }
    }

    public void DeInit()
    {
        if (mIsDragMark && m_Entity.Exists() && m_Entity.IsSelf)
            m_Entity.OnBulletEnd?.Invoke(this, mEntMark != null ? BulletEndType.Body : BulletEndType.Wall);

        bInit = false;
        mShowCreateEff = true;
        Cache();
    }

    /// <summary>Back to the pool of its shooter: the hero's bullets to his, all others to the general one.</summary>
    public virtual void Cache()
    {
        if (!this.Exists() || !SceneObject.Exists())
            return;

        DeInitData();
        if (m_Entity.Exists() && m_Entity.IsSelf)
            GameLogic.Release.PlayerBullet.Cache(m_Data.WeaponID, mGameObject);
        else
            GameLogic.BulletCache(m_Data.WeaponID, mGameObject);
    }

    /// <summary>What the pools call to take a live bullet back.</summary>
    public void BulletCache() => Cache();

    /// <summary><see cref="BulletCache"/> as the one delegate that the pools add and remove.</summary>
    public Action CacheCall => cacheCall ??= BulletCache;

    public void CacheLater() => Cache();

    public void BulletDestroy() => overDistance();

    protected void DeInitData()
    {
        mLastBullet = null;
        mCondition = null;
        mBulletLine?.DeInit();
        mBulletLine = null;
        mHitWall = null;
        OnDeInit();
        StopAction();
        BoxEnable(false);
        bbMoveEnable = false;
        TrailShow(false);
        ShadowShow(false);
        StopCatapult();
        LetShooterGo();
    }

    protected override void OnCreate() => EnsureCreated();

    protected override void OnDestroy()
    {
        LetShooterGo();
        StopAction();
        StopCatapult();
        mSeqPool.Clear();

        // A pool beyond its cap destroys the bullets it gets back, and makes new ones: their snapshots, with the sheets in
        // them, serve those.
        mBulletTransmit?.PutAside();
        mBulletTransmit = null;
    }

    // A few bullets ahead of this one's frame: the parts that its frame reads, asked for together, and the fields of its
    // own that lie beyond its first lines (its numbers and flags, which the runtime puts behind all its references). In a
    // room full of shots each is in memory, not in the cache; asked for this early, their fetches overlap the frames of
    // the bullets before it instead of one another's.
    protected override void OnFrameAhead()
    {
        CacheHint.Prefetch(ref mSpeed, 5);
        CacheHint.Prefetch(ref shadowLaid, 2);
        CacheHint.Prefetch(mTransform, 4);
        CacheHint.Prefetch(mBulletTransmit);
        CacheHint.Prefetch(trackValue);
        CacheHint.Prefetch(firstSphere ?? (Collider?)firstBox ?? firstCapsule);
        CacheHint.Prefetch(mBulletModel, 4);
        CacheHint.Prefetch(shadow, 4);
        CacheHint.Prefetch(rotateTran ?? childMesh, 4);
    }

    protected override void UpdateProcess()
    {
        if (!bInit)
            return;

        mTransform.PrefetchMove();
        mBulletModel?.PrefetchMove();
        UpdateMonsterHide();
        if (GameLogic.Self is { m_EntityData: { } hero } self && !GameLogic.IsSameTeam(m_Entity, self))
            mSpeedRatio = hero.GetBulletSpeedRatio(this);

        UpdateScale();
        TriggerTest();
        ShadowDeal();
        RotateDeal();
        if (bbMoveEnable && GameLogic.Release.Exists() && GameLogic.Release.Game.RoomState == CreateRoomState.Runing)
        {
            var position = mTransform.Position;
            if (MathF.Abs(position.X) > FarLimit || MathF.Abs(position.Z) > FarLimit)
                overDistance();
        }

        if (mCondition != null && mCondition.IsEnd())
        {
            overDistance();
            mCondition = null;
        }
    }

    /// <summary>One frame's movement by the row's ballistic kind.</summary>
    protected virtual void OnUpdate()
    {
        var step = FrameDistance;
        switch (m_Data.Ballistic)
        {
            case 0:
                OnMove();
                if (mDistance <= mCurrentDistance)
                    overDistance();
                break;
            case 1:
                mTransform.Position += moveDirection * step;
                mCurrentDistance += step;
                if (mDistance <= mCurrentDistance)
                    overDistance();
                break;
            case 2:
                if (Fly(step, Parabola_Curve, Parabola_MaxHeight))
                {
                    if (m_Data.DeadSoundID != 0)
                        GameLogic.Hold.Sound?.PlayBulletDead(m_Data.DeadSoundID, mTransform.Position);

                    ParabolaOver();
                }

                break;
            case 3:
                if (Fly(step, Horizontal_Curve, StartPositionY))
                    overDistance();
                break;
        }
    }

    protected virtual void OnMove() => OnMove(FrameDistance);

    /// <summary>The end of a lob: a bullet that only hits where it lands opens its colliders for a moment.</summary>
    protected virtual void ParabolaOver()
    {
        if (!bFlyCantHit)
        {
            overDistance();
            return;
        }

        BoxEnable(true);
        bbMoveEnable = false;
        TrailShow(false);
        ShadowShow(false);
        ShowDeadEffect();
        childMesh?.SceneObject.SetActive(false);
        if (landing?.Replay() == true)
            mSeqPool.Add(landing);
        else
            landing = mSeqPool.Get().AppendInterval(0.1f).AppendCallback(landedHit);
    }

    // The hit where a lob lands, a tenth of a second after; made once for the bullet's life, and its wait played again
    // once done: a bullet lands once a flight.
    private readonly Action landedHit;
    private TweenSequence? landing;

    public BulletBase() => landedHit = LandedHit;

    private void LandedHit() => HitHero(null);

    protected virtual void AwakeInit() { }

    protected virtual void StartInit() { }

    protected virtual void OnDeInit()
    {
        mSeqPool.Clear();
        OnBulletCache?.Invoke();
    }

    protected virtual void OnInit() { }

    protected virtual void OnSetBulletAttribute() { }

    protected virtual void OnSetArgs() { }

    protected virtual void OnOverDistance() { }

    protected virtual void OnHitHero(EntityBase? entity) { }

    protected virtual float[] OnGetBuffArg() => [];

    protected virtual void OnArrowEject(EntityBase next) { }

    protected virtual void OnThroughTrailShow(bool show) { }

    protected virtual Transform GetTrailAttParent() => mTransform;

    protected virtual void OnHitWall() { }

    // Steps along the ground; the height follows the curve over the share of the way flown. True once the aim is reached.
    private bool Fly(float step, Curve? curve, float height)
    {
        mCurrentDistance += step;
        var position = mTransform.Position;
        var ratio = mCurrentDistance / PosFromStart2Target;
        position.X += step * moveX;
        position.Z += step * moveY;
        position.Y = (curve?.Evaluate(ratio) ?? 0f) * height;
        mTransform.Position = position;
        return ratio >= 1f;
    }

    // The first key of a lob moves to the launch height, so that the arc starts where the bullet is.
    private void SetParabolaStart()
    {
        if (m_Data?.Ballistic != 2 || Parabola_Curve is not { Count: > 0 } curve)
            return;

        var first = curve[0];
        curve.MoveKey(0, first with { Time = 0f, Value = StartPositionY / Parabola_MaxHeight });
    }

    /// <summary>
    /// Puts the bullet back as one made anew from its template, <paramref name="made"/>, would be, apart from the model that
    /// it keeps: what its uses changed and <see cref="Init"/> does not start again, its snapshot let go as a destroyed bullet
    /// lets go of it, the nodes under it in their first places. For an object that its pool kept where it would have
    /// destroyed it.
    /// </summary>
    internal void Renew(BulletBase made)
    {
        StopAction();
        StopCatapult();
        mSeqPool.Clear();
        mBulletTransmit?.PutAside();
        (mBulletTransmit, mLastBullet, mCondition, mHitWall, mReboundSphere, mTrackTarget, mEntMark, Target) =
            (null, null, null, null, null, null, null, null);
        (OnBulletCache, OnHitSelf, OnTrailShowEvent, meshAlphaAction, HitWallAction) = (null, null, null, null, null);
        (Parabola_Curve, Horizontal_Curve, trackSheet, trackValue, minCollider, mArgs) = (null, null, null, null, null, []);
        (mArrowEjectCount, mArrowEjectMaxCount, mReboundWallCount, mReboundWallMaxCount, mThroughEntityCount) =
            (made.mArrowEjectCount, made.mArrowEjectMaxCount, made.mReboundWallCount, made.mReboundWallMaxCount, made.mThroughEntityCount);
        (raycastPoint, target_hs, bGetTrackTarget, TriggerTest_BeforeHit, catapultRunning) =
            (made.raycastPoint, made.target_hs, made.bGetTrackTarget, made.TriggerTest_BeforeHit, made.catapultRunning);
        (catapult_x, catapult_z, catapult_alpha, catapult_scale) = (made.catapult_x, made.catapult_z, made.catapult_alpha, made.catapult_scale);
        (mSpeed, mSpeedRatio, mDistance, mCurrentDistance, moveX, moveY, moveDirection) =
            (made.mSpeed, made.mSpeedRatio, made.mDistance, made.mCurrentDistance, made.moveX, made.moveY, made.moveDirection);
        (TriggerTest_Interval, TriggerTest_TriggerFrame, TriggerTest_MoveDis, TriggerTest_CurrentPos, tempdis, mindis) =
            (made.TriggerTest_Interval, made.TriggerTest_TriggerFrame, made.TriggerTest_MoveDis, made.TriggerTest_CurrentPos, made.tempdis, made.mindis);
        (CurrentFrameCount, mInitFrameCount, bbMoveEnable, bExcuteReboundWall, bFlyRotate, bBoxEnable) =
            (made.CurrentFrameCount, made.mInitFrameCount, made.bbMoveEnable, made.bExcuteReboundWall, made.bFlyRotate, made.bBoxEnable);
        (bulletAngle, StartPosition, StartPositionY, PosFromStart2Target, TargetPosition, currentHitRatio) =
            (made.bulletAngle, made.StartPosition, made.StartPositionY, made.PosFromStart2Target, made.TargetPosition, made.currentHitRatio);
        (bLight45, bShowBullet, Parabola_MaxHeight, bulletscale, mIsDragMark, mShowCreateEff, childMesh_initpos) =
            (made.bLight45, made.bShowBullet, made.Parabola_MaxHeight, made.bulletscale, made.mIsDragMark, made.mShowCreateEff, made.childMesh_initpos);
        foreach (var (node, position, rotation, scale, active) in madePoses ?? [])
        {
            if (!node.Exists())
                continue;

            (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, rotation, scale);
            node.SceneObject.SetActive(active);
        }

        OnRenew(made);
        AwakeInit();
    }

    /// <summary>A class's own part of <see cref="Renew"/>: the fields its uses change and its start does not set.</summary>
    protected virtual void OnRenew(BulletBase made) { }

    private (Transform, Vector3, Quaternion, Vector3, bool)[] Poses()
    {
        var found = new List<(Transform, Vector3, Quaternion, Vector3, bool)>();
        void Walk(Transform node)
        {
            foreach (var child in node.Children)
            {
                found.Add((child, child.LocalPosition, child.LocalRotation, child.LocalScale, child.SceneObject.ActiveSelf));
                Walk(child);
            }
        }

        Walk(mTransform);
        return [.. found];
    }

    /// <summary>
    /// A condition that holds once so many seconds of game time have passed from now, kept in its slot from one start of the
    /// bullet to the next: slot 0 is the alive time's, 1 and 2 a class's own.
    /// </summary>
    protected ActionConditionTime Gate(int slot, float seconds)
    {
        if (slot >= gates.Length)
            Array.Resize(ref gates, slot + 1);

        return (gates[slot] ??= new ActionConditionTime()).Restart(seconds);
    }

    private Curve OwnParabola()
    {
        var shared = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(ParabolaCurveID);
        ownParabola ??= new Curve();
        ownParabola.CopyKeys(shared);
        return ownParabola;
    }

    // A shot of the scale skill starts half as large again and shrinks to its size over its first 5 units.
    private void UpdateScale()
    {
        // The bullet's own distance first: past it, the shooter need not be looked at at all.
        if (mCurrentDistance > ScaleRange || !m_Entity.Exists() || m_Entity.m_EntityData is not { } data || !data.GetBulletScale())
            return;

        var factor = mCurrentDistance <= ScaleFullRange ? 1f + (0.5f * (ScaleFullRange - mCurrentDistance) / ScaleFullRange) : 1f;
        mTransform.LocalScale = new Vector3(factor);
        // The damage follows the current size: the last factor is taken back before the new one is put on.
        if (mBulletTransmit != null && bulletscale > 0f)
            mBulletTransmit.AddAttackRatio(factor / bulletscale);

        bulletscale = factor;
    }

    // In a challenge that hides monsters, their shots show only near the hero.
    private void UpdateMonsterHide()
    {
        // The challenge first, which is the same for every bullet: without it, the shooter need not be looked at.
        if (GameLogic.Hold?.BattleData is not { } battle || !battle.Challenge_MonsterHide() || (m_Entity.Exists() && m_Entity.IsSelf)
            || GameLogic.Self is not { } hero)
            return;

        var position = mTransform.Position;
        var show = Vector3.Distance(new Vector3(position.X, 0f, position.Z), hero.position) <= battle.Challenge_MonsterHideRange();
        if (show == bShowBullet)
            return;

        bShowBullet = show;
        mTransform.ChangeChildLayer(show ? LayerManager.Bullet : LayerManager.Hide);
    }

    private void StartAction()
    {
        StopAction();
        action.Init(false);
        actionStarted = true;
    }

    private void StopAction()
    {
        if (!actionStarted)
            return;

        action.DeInit();
        actionStarted = false;
    }

    private void EnsureCreated()
    {
        if (created)
            return;

        created = true;
        mGameObject = SceneObject;
        mTransform = Transform;
        boxList = Colliders<BoxCollider>();
        sphereList = Colliders<SphereCollider>();
        capsuleList = Colliders<CapsuleCollider>();
        (boxListCount, sphereListCount, capsuleListCount) = (boxList.Length, sphereList.Length, capsuleList.Length);
        (firstBox, firstSphere, firstCapsule) = (boxList.FirstOrDefault(), sphereList.FirstOrDefault(), capsuleList.FirstOrDefault());
        AwakeInit();
    }

    // Found through a borrowed list: a busy room makes shots anew beyond the pool's count every frame.
    private T[] Colliders<T>() where T : Collider
    {
        using var found = Scratch<T>.Take();
        return [.. SceneObject.GetComponents(found.Items)];
    }
}

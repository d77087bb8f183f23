using System.Reflection;

namespace Hollowgate.Game;

// Hits. A bullet does not wait for contacts: before it steps, it sweeps its own shape over the stretch it is about to fly
// and routes the nearest thing met, or every thing met for a bullet that hits again and again.
public partial class BulletBase
{
    private const float HitSputterRange = 4f;
    private const float HitSputter_hitratio = 0.5f;
    private const int HitCreate2ID = 3001;
    private const string HitSputterEffect = "Effect/Attributes/Bullet_Crescent";

    public int mArrowEjectCount;
    public int mArrowEjectMaxCount;
    public int mReboundWallCount;
    public int mReboundWallMaxCount;
    public int mThroughEntityCount;

    /// <summary>Where the nearest thing of the last sweep was met.</summary>
    public Vector3 raycastPoint;

    /// <summary>The last hit that this bullet dealt.</summary>
    public HitData target_hs;

    // What this bullet's hits know of it, one for them all: nothing keeps a hit once it has been handled.
    private HitBulletData? hitData;

    protected Collider? mHitWall;
    protected SphereCollider? mReboundSphere;
    protected bool bGetTrackTarget;
    protected EntityBase? mTrackTarget;

    protected readonly Dictionary<SceneObject, TriggerData> mTriggerList = [];

    // The contacts of earlier flights, for the next ones to be written on.
    private readonly Stack<TriggerData> spareTriggers = [];

    private float TriggerTest_BeforeHit;

    // The catapult's fling and fade.
    protected float catapult_x;
    protected float catapult_z;
    protected float catapult_alpha;
    protected float catapult_scale;
    public Action<float>? meshAlphaAction;
    private bool catapultRunning;


    // What a sweep met, for the length of one sweep: one set of lists for every bullet, which stays in the cache from one
    // bullet to the next where a list of each bullet's own would be fetched from memory for every sweep.
    [ThreadStatic]
    private static SweepLists? sweepLists;

    // Whether a class hits actors as this one does, by its type.
    private static readonly Dictionary<Type, bool> PlainHits = [];

    // The bullet whose sweep asks which colliders matter: one question shared by every bullet, instead of one of each
    // bullet's own that its every sweep would fetch from memory.
    [ThreadStatic]
    private static BulletBase? asking;

    private static readonly Predicate<Collider> AskingMayMatter = static collider => asking!.MayMatter(collider);


    /// <summary>At a cadence set by the distance of one frame's step, one sweep; then the step and the homing.</summary>
    public void TriggerTest()
    {
        var d = FrameDistance;
        TriggerTest_Interval = d > 0f ? (int)(0.1f / d) : 0;
        bExcuteReboundWall = false;
        if (Clock.Frame - TriggerTest_TriggerFrame > TriggerTest_Interval)
        {
            TriggerTest_TriggerFrame = Clock.Frame;
            TriggerTest_Base();
        }

        if (bbMoveEnable && !bExcuteReboundWall)
        {
            OnUpdate();
            OnBulletTrack();
        }
    }

    /// <summary>One sweep over the stretch ahead, from a step behind the bullet so that nothing slips between two sweeps.</summary>
    public void TriggerTest_Base()
    {
        TriggerTest_MoveDis = FrameDistance;
        if (CurrentFrameCount == Clock.Frame)
            return;

        TriggerTest_CurrentPos = mTransform.Position;
        var back = mInitFrameCount == 0 ? 0f : TriggerTest_MoveDis;
        mInitFrameCount = 1;
        var mask = m_Data.GetLayer();
        var length = TriggerTest_MoveDis + back;
        // What the shooter is made of is passed over below; the casts need not test it at all.
        var shooter = m_Entity.Exists() ? m_Entity.Transform : null;
        var (hits, boxHits, met) = sweepLists ??= new SweepLists();
        hits.Clear();
        met.Clear();
        asking = this;
        if (m_Data.Ballistic == 1)
        {
            if (!bbMoveEnable)
                return;

            back = Math.Clamp(TriggerTest_MoveDis, 0f, 0.8f);
            Cast.Ray(TriggerTest_CurrentPos - (moveDirection.Normalized() * back), moveDirection, TriggerTest_MoveDis + back, mask)
                .All(hits, shooter, hitFilter);
        }
        else if (firstBox is not null)
        {
            if (!firstBox.Enabled)
                return;

            var scale = mTransform.LocalScale.X;
            for (var i = 0; i < boxListCount; i++)
            {
                var box = boxList[i];
                var center = mTransform.TransformPoint(new Vector3(0f, 0f, -back) + box.Center);
                Cast.Box(center, scale * box.Size / 2f, mTransform.Rotation, moveDirection, length, mask).All(boxHits, shooter);
                hits.AddRange(boxHits);
            }
        }
        else if (firstSphere is not null)
        {
            if (!firstSphere.Enabled)
                return;

            Cast.Sphere(TriggerTest_CurrentPos - (moveDirection * back), mTransform.LocalScale.X * firstSphere.Radius,
                moveDirection, length, mask).All(hits, shooter, hitFilter);
        }
        else if (firstCapsule is { } capsule)
        {
            if (!capsule.Enabled)
                return;

            var half = new Vector3(0f, (capsule.Height - 1f) / 2f, 0f);
            var start = TriggerTest_CurrentPos - (moveDirection * back);
            Cast.Capsule(start + half, start - half, mTransform.LocalScale.X * capsule.Radius, moveDirection, length, mask)
                .All(hits, shooter, hitFilter);
        }
        else
        {
            return;
        }

        if (hits.Count == 0)
            return;

        // The thing met nearest to the bullet itself wins; at equal scores the later one.
        mindis = 2147483648f;
        minCollider = null;
        foreach (var hit in hits)
        {
            // The casts have passed over what the shooter is made of already.
            if (!hit.Collider.Exists() || !hit.Collider.SceneObject.Exists())
                continue;

            met.Add(hit.Collider);
            tempdis = MathF.Abs(hit.Distance - back);
            if (tempdis <= mindis)
            {
                mindis = tempdis;
                minCollider = hit.Collider;
                raycastPoint = hit.Point;
            }
        }

        if (m_Data.bMoreHit)
        {
            foreach (var collider in met)
                TriggerUpdateList(collider);

            TriggerListCheck();
        }
        else if (minCollider != null)
        {
            TriggerEnter1(minCollider);
        }

        CurrentFrameCount = Clock.Frame;
    }

    /// <summary>
    /// For one sweep whose nearest hit alone counts: which colliders met could make that hit do anything. A sweep that meets
    /// none of them does nothing whichever it meets nearest, and so needs no exact tests; where one of them is met, all are
    /// tested as before. Null, every collider, for a bullet that hits again and again, and for a class of its own hits.
    /// </summary>
    private Predicate<Collider>? HitFilter()
    {
        if (m_Data.bMoreHit)
            return null;

        var type = GetType();
        if (!PlainHits.TryGetValue(type, out var plain))
        {
            var hits = type.GetMethod(nameof(TriggerExtra), BindingFlags.Instance | BindingFlags.NonPublic);
            PlainHits[type] = plain = hits?.DeclaringType == typeof(BulletBase);
        }

        return plain ? AskingMayMatter : null;
    }

    /// <summary>
    /// False only for a collider that <see cref="TriggerEnter1"/> passes over without a trace: an actor of the shooter's
    /// own side, other than the shooter.
    /// </summary>
    private bool MayMatter(Collider collider)
    {
        var layer = collider.SceneObject.Layer;
        if ((layer != LayerManager.Player && layer != LayerManager.Fly) || !GameLogic.Release.Exists())
            return true;

        var entity = GameLogic.Release.Entity.PeekEntityByChild(collider.SceneObject);
        return !entity.Exists() || entity == m_Entity || !GameLogic.IsSameTeam(entity, m_Entity);
    }

    public void TriggerUpdateList(Collider collider)
    {
        if (!mTriggerList.TryGetValue(collider.SceneObject, out var data))
        {
            data = spareTriggers.TryPop(out var spare) ? spare.Anew() : new TriggerData();
            data.target = collider.SceneObject;
            mTriggerList[collider.SceneObject] = data;
        }

        data.currentframe = Clock.Frame;
        data.collider = collider;
    }

    // A new flight starts without contacts; their records are kept for the next ones.
    private void ClearTriggers()
    {
        foreach (var data in mTriggerList.Values)
            spareTriggers.Push(data);

        mTriggerList.Clear();
    }

    public void TriggerListCheck()
    {
        foreach (var data in mTriggerList.Values)
        {
            if (data.GetCanHit() && data.collider.Exists() && bInit)
                TriggerEnter1(data.collider);
        }
    }

    /// <summary>Walls rebound or stop the bullet, shields stop it, actors are hit.</summary>
    public void TriggerEnter1(Collider collider)
    {
        var layer = collider.SceneObject.Layer;
        if (layer == LayerManager.Bullet2Map || layer == LayerManager.MapOutWall)
        {
            if (m_Data.bThroughWall)
                return;

            if (mBulletTransmit is { } data && data.attribute.ReboundWall.Enable)
            {
                ExcuteReboundWall(collider);
            }
            else
            {
                PlayHitWallSound();
                HitWallAction?.Invoke(collider);
            }

            return;
        }

        // A part of another actor that blocks shots ends a bullet that does not pass actors.
        if (layer == LayerManager.BulletResist && !m_Data.bThroughEntity
            && collider.SceneObject.GetComponent<EntityParentBehaviour>() is { } part && !part.IsSelf(m_Entity))
            overDistance();

        TriggerExtra(collider);
    }

    /// <summary>The hit of an actor: its value from the snapshot, its debuffs, then what the bullet does next.</summary>
    protected virtual void TriggerExtra(Collider collider)
    {
        var layer = collider.SceneObject.Layer;
        EntityBase? entity = null;
        if ((layer == LayerManager.Player || layer == LayerManager.Fly) && GameLogic.Release.Exists())
        {
            entity = GameLogic.Release.Entity.GetEntityByChild(collider.SceneObject);
            if (entity != null && entity == m_Entity)
            {
                OnHitSelf?.Invoke();
                return;
            }
        }

        if (!entity.Exists() || GameLogic.IsSameTeam(entity, m_Entity) || mHitList.Contains(entity)
            || mBulletTransmit is not { } data)
            return;

        var eject = data.attribute.ArrowEject.Enable;
        if (eject)
            mHitList.Clear();

        if (!m_Data.bMoreHit)
            mHitList.Add(entity);

        var through = data.GetThroughEnemy();
        if (!entity.GetHittedData(this).GetCanHitted())
        {
            if (!m_Data.bThroughEntity && !through)
                HitHero(entity);

            return;
        }

        var hit = data.GetAttackStruct();
        TriggerTest_BeforeHit = (int)(hit.before_hit * currentHitRatio);
        target_hs = hit with { before_hit = Math.Min((long)TriggerTest_BeforeHit, -1L) };
        var extras = ExtraAttributesFor(entity, data);
        data.AddDebuffsToTarget(entity);
        hitData ??= new HitBulletData();
        (hitData.weapon, hitData.bullet, hitData.goodData) = (m_Data, this, extras);
        GameLogic.SendHit_Bullet(entity, m_Entity, target_hs.before_hit, target_hs.type, hitData);
        var ejected = eject && ExcuteArrowEject(entity);
        if (through)
            mThroughEntityCount++;
        else if (!ejected)
            HitHero(entity);

        HitCreate2(entity, bulletAngle);
        HitSputter(entity, bulletAngle);
    }

    /// <summary>
    /// The shooter's extra attributes against a target that carries its chosen buff: they go on this bullet's snapshot, and
    /// stay there for its later hits, and travel with the hit.
    /// </summary>
    private List<Cfg_Goods_goods.GoodData>? ExtraAttributesFor(EntityBase target, BulletTransmit data)
    {
        if (m_Entity?.m_EntityData?.mSkillExtraAttrModifier is not { } modifier || !modifier.Applies(target))
            return null;

        var extras = new List<Cfg_Goods_goods.GoodData>(modifier.mAttrValueList.Count);
        foreach (var text in modifier.mAttrValueList)
        {
            var good = Cfg_Goods_goods.GetGoodData(text);
            data.attribute.Excute(good);
            extras.Add(good);
        }

        data.CritRate = data.attribute.CritRate.Value;
        data.CritSuperRate = data.attribute.CritSuperRate.Value;
        return extras;
    }

    /// <summary>Stops on the actor, sticking to the row's body node, or at the end of the flight when none is given.</summary>
    public void HitHero(EntityBase? entity, Collider? collider = null)
    {
        if (childMesh != null)
            childMesh.LocalPosition = childMesh_initpos;

        OnHitHero(entity);
        // A bullet that its own hit has already released goes no further: not onto the actor, and not back twice.
        if (!bInit)
            return;

        if (entity.Exists())
        {
            if (m_Entity.Exists())
                entity.AddHatredTarget(m_Entity);

            if (m_Data.DeadNode != 0 && entity.GetKetNode(m_Data.DeadNode) is { } node)
            {
                mTransform.SetParent(node);
                mTransform.LocalPosition = Vector3.Zero;
            }

            if (m_Data.bThroughEntity)
                return;
        }

        BoxEnable(false);
        bbMoveEnable = false;
        TrailShow(false);
        ShadowShow(false);
        if (mIsDragMark)
            mEntMark = entity;

        DeInitDelay(m_Data.DeadDelay);
    }

    /// <summary>The plain wall: the bullet stops there; a lob flies over and a standing bullet stays.</summary>
    public void HitWall(Collider? collider)
    {
        if (!bbMoveEnable)
            return;

        if (m_Data.bCache)
        {
            if (m_Data.Speed > 0f)
                Diagnostic.Error("Bullet___Base HitWall error {0}", m_Data.WeaponID);

            return;
        }

        if (m_Data.Ballistic == 2)
            return;

        bbMoveEnable = false;
        ShowDeadEffect();
        OnHitWall();
        DeInitDelay(m_Data.DeadDelay);
    }

    /// <summary>Mirrors the heading at the face of the wall met, while rebounds are left.</summary>
    public void ExcuteReboundWall(Collider collider)
    {
        if (collider == mHitWall)
            return;

        if (mReboundWallCount >= mReboundWallMaxCount)
        {
            PlayHitWallSound();
            HitWallAction?.Invoke(collider);
            return;
        }

        mReboundWallCount++;
        mHitList.Clear();
        mHitWall = collider;
        mReboundSphere = sphereListCount > 0 ? sphereList[0] : null;
        bulletAngle = Utils.ExcuteReboundWallSkill(bulletAngle, mTransform.Position, mReboundSphere, collider);
        if (m_Data.Ballistic == 1)
            mTransform.Position = raycastPoint;

        bExcuteReboundWall = true;
        UpdateMoveDirection();
    }

    /// <summary>Jumps on from the actor hit to another one near it, while bounces are left.</summary>
    public bool ExcuteArrowEject(EntityBase entity)
    {
        if (mArrowEjectCount >= mArrowEjectMaxCount)
            return false;

        if (!GameLogic.Release.Exists() || GameLogic.Release.Entity.FindArrowEject(entity) is not { } next)
            return false;

        EjectTo(entity, next);
        return true;
    }

    private void EjectTo(EntityBase entity, EntityBase next)
    {
        OnArrowEject(next);
        mArrowEjectCount++;
        var at = entity.position;
        mTransform.Position = new Vector3(at.X, mTransform.Position.Y, at.Z);
        bulletAngle = Utils.getAngle(next.position.X - at.X, next.position.Z - at.Z);
        UpdateMoveDirection();
    }

    public void AddCantHit(EntityBase entity) => mHitList.Add(entity);

    public void OnHitEvent(EntityBase entity, float angle)
    {
        HitCreate2(entity, angle);
        HitSputter(entity, angle);
    }

    /// <summary>Two smaller shots fly off to the left and right of the hit, and cannot hit the first target.</summary>
    public void HitCreate2(EntityBase entity, float angle)
    {
        if (mBulletTransmit is not { } data || !data.GetHitCreate2())
            return;

        for (var i = 0; i < 2; i++)
        {
            if (GameLogic.BulletGet(HitCreate2ID) is not { } o || o.GetComponent<BulletBase>() is not { } bullet)
                continue;

            o.Transform.SetParent(CommonGameObj.m_PoolParent);
            o.Transform.Position = new Vector3(entity.position.X, 1f, entity.position.Z);
            o.Transform.LocalRotation = Rotations.Euler(0f, angle - 90f + (180f * i), 0f);
            o.Transform.LocalScale = Vector3.One;
            if (!bullet.Init(m_Entity, HitCreate2ID, true))
                continue;

            bullet.AddCantHit(entity);
            var split = BulletTransmit.Take(m_Entity, HitCreate2ID, true);
            bullet.SetBulletAttribute(split);
            split.AddAttackRatio(data.mHitCreate2Percent);
        }
    }

    /// <summary>Half the hit again for the target's kin in the half-disc behind it, once per bullet.</summary>
    public void HitSputter(EntityBase entity, float angle)
    {
        if (mBulletTransmit is not { } data || !data.GetHitSputter())
            return;

        if (GameLogic.EffectGet(HitSputterEffect) is { } effect)
        {
            effect.Transform.Position = entity.position;
            effect.Transform.LocalRotation = Rotations.Euler(0f, angle, 0f);
        }

        data.mHitSputter = 0;
        if (!GameLogic.Release.Exists())
            return;

        var value = (long)MathF.Ceiling(HitSputter_hitratio * data.GetAttackStruct().before_hit);
        foreach (var other in GameLogic.Release.Entity.GetSectorEntities(entity, HitSputterRange, angle, 90f, true))
            GameLogic.SendHit_Skill(other, value);
    }

    /// <summary>A homing shot turns fully to the one target it picked, every frame.</summary>
    public void OnBulletTrack()
    {
        if (mBulletTransmit is not { } data)
            return;

        // The homing value is read through the sheet's own object, kept here while the snapshot keeps that sheet.
        if (data.attribute != trackSheet)
            (trackSheet, trackValue) = (data.attribute, data.attribute.ArrowTrack);

        if (trackValue!.Value <= 0 || !m_Entity.Exists())
            return;

        if (!bGetTrackTarget)
        {
            bGetTrackTarget = true;
            mTrackTarget = GameLogic.Release.Exists() ? GameLogic.Release.Entity.FindTargetExclude(null) : null;
        }

        if (!mTrackTarget.Exists() || mTrackTarget.GetIsDead())
            return;

        var position = mTransform.Position;
        bulletAngle = Utils.getAngle(mTrackTarget.position.X - position.X, mTrackTarget.position.Z - position.Z);
        UpdateMoveDirection();
    }

    /// <summary>Flings the bullet back off a wall, fading and shrinking, and releases it once it is nearly gone.</summary>
    public void Catapult()
    {
        if (meshAlphaAction == null)
            Diagnostic.Error("bullet base Catapult null bullet id :{0}", BulletID);

        var yaw = mTransform.EulerAngles.Y;
        var heading = GameLogic.Random(yaw + 120f, yaw + 240f);
        (catapult_x, catapult_z) = (KfMath.Sin(heading), KfMath.Cos(heading));
        (catapult_alpha, catapult_scale) = (1f, 1f);
        bbMoveEnable = false;
        BoxEnable(false);
        StopCatapult();
        Updater.AddUpdate("BulletBase_Skill.Catapult", OnCatapult);
        catapultRunning = true;
    }

    public void PlayHitWallSound()
    {
        if (m_Data.HitWallSoundID != 0)
            GameLogic.Hold.Sound?.PlayBulletHitWall(m_Data.HitWallSoundID, mTransform.Position);
    }

    protected void OnCatapult(float delta)
    {
        if (!this.Exists() || !mTransform.Exists())
        {
            StopCatapult();
            return;
        }

        mTransform.Position += new Vector3(catapult_x, 0f, catapult_z) * delta * 6f;
        catapult_alpha -= 4f * delta;
        catapult_scale -= 0.6f * delta;
        mTransform.LocalScale = new Vector3(catapult_scale);
        if (catapult_alpha < 0.4f)
        {
            catapult_alpha = 0f;
            DeInit();
        }

        meshAlphaAction?.Invoke(catapult_alpha);
    }

    private void StopCatapult()
    {
        if (!catapultRunning)
            return;

        Updater.RemoveUpdate("BulletBase_Skill.Catapult", OnCatapult);
        catapultRunning = false;
    }

    private sealed class SweepLists
    {
        public readonly List<CastHit> Hits = [];
        public readonly List<CastHit> Hit = [];
        public readonly List<Collider> Colliders = [];

        public void Deconstruct(out List<CastHit> hits, out List<CastHit> hit, out List<Collider> colliders) =>
            (hits, hit, colliders) = (Hits, Hit, Colliders);
    }

    /// <summary>One object in contact with a bullet that hits again: once at once, then each second while it lasts.</summary>
    public sealed class TriggerData
    {
        public const float delaytime = 1f;

        public float lastintime;
        public SceneObject target = null!;
        public Collider collider = null!;
        public int lastinframe = int.MinValue / 2;
        public int currentframe = int.MinValue / 2;

        /// <summary>As a record made anew, for another contact.</summary>
        public TriggerData Anew()
        {
            lastintime = 0f;
            target = null!;
            collider = null!;
            lastinframe = currentframe = int.MinValue / 2;
            return this;
        }

        public bool GetCanHit()
        {
            if (currentframe != Clock.Frame)
                return false;

            bool can;
            if (lastinframe == Clock.Frame - 1)
            {
                can = Updater.AliveTime - lastintime > delaytime;
                if (can)
                    lastintime += delaytime;
            }
            else
            {
                can = true;
                lastintime = Updater.AliveTime;
            }

            lastinframe = Clock.Frame;
            return can;
        }
    }
}

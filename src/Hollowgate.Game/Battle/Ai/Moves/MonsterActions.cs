namespace Hollowgate.Game;

/// <summary>A jump at the hero, or at a free cell nearby when the hero is farther than <c>findrange</c>; it strikes on landing.</summary>
public class MonsterAction_100101 : AIMoveJump
{
    private const float Windup = 0.15f;
    private readonly float findrange;

    public MonsterAction_100101(EntityBase entity, float findrange)
        : base(entity)
    {
        this.findrange = findrange;
        alltime = 0.8f;
        g = 3f;
    }

    protected override void OnInitBase()
    {
        delaytime = Updater.AliveTime + Windup;
        startpos = m_Entity.position;
        var target = GameLogic.Self;
        if (target.Exists() && Vector3.Distance(target.position, startpos) < findrange)
            (endx, endz) = (target.position.X, target.position.Z);
        else
            GameLogic.Release.MapCreatorCtrl.RandomItem(m_Entity, 3, out endx, out endz);

        RotateHero(Utils.getAngle(endx - startpos.X, endz - startpos.Z));
        m_Entity.m_AniCtrl?.SendEvent("Skill");
    }

    protected override void OnUpdate() => LeapUpdate();

    // Also after a stun or a force end: the landing strike always comes, on the ground.
    protected override void OnEnd1()
    {
        base.OnEnd1();
        if (!CanStrike)
            return;

        m_Entity.ChangeWeapon(m_Entity.m_Data.WeaponID);
        m_Entity.m_Weapon?.Attack([]);
    }
}

/// <summary>A stroll in a random direction for min to max ms (max -1: exactly min).</summary>
public class MonsterAction_100102(EntityBase entity, int min, int max) : AIMoveBase(entity)
{
    private readonly int min = min;
    private readonly int max = max == -1 ? min : max;
    private float Move_NextTime;
    private float Move_NextDurationTime;
    private float Move_NextX;
    private float Move_NextY;

    protected override void OnInitBase() => RandomNextMove();

    protected virtual void RandomNextMove()
    {
        Move_NextTime = Updater.AliveTime;
        Move_NextDurationTime = GameLogic.Random(min / 1000f, max / 1000f);
        var x = GameLogic.Random(-1f, 1f);
        var y = GameLogic.Random(-1f, 1f);
        var d = new Vector2(x, y);
        d = d == Vector2.Zero ? RandomDirection() : Vector2.Normalize(d);
        (Move_NextX, Move_NextY) = (d.X, d.Y);
    }

    protected override void OnUpdate() => StrokeUpdate(Move_NextTime, Move_NextDurationTime, Move_NextX, Move_NextY);

    protected override void OnEnd() => AIMoveEnd();
}

/// <summary>
/// A dash of 5 to 7 units in a random direction that is not blocked within 2, playing its own clip. A dash that keeps in
/// sight also redraws one that would end behind a stone or a wall from the hero, so that the creature stays where the
/// hero's shots can reach it.
/// </summary>
public class MonsterAction_100104(EntityBase entity, string animatName, bool keepInSight = false) : AIMoveBase(entity)
{
    private const float randomDisMin = 5f;
    private const float randomDisMax = 7f;
    private const float MinClear = 2f;
    private const float Behind = 0.1f;
    private const float SightStep = 0.5f;
    private static readonly List<CastHit> Hits = [];
    private readonly string _animatName = animatName;
    private float movedis;
    private float alldis;
    private int randomcount;
    private Vector3 dir;

    protected override void OnInitBase()
    {
        randomcount = keepInSight ? 10 : 5;
        movedis = 0f;
        m_Entity.m_AniCtrl?.SendEvent(_animatName);
        Draw();
        RotateHero(Utils.getAngle(dir.X, dir.Z));
    }

    private void Draw()
    {
        while (true)
        {
            var a = GameLogic.Random(0f, 360f);
            dir = new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a));
            alldis = GameLogic.Random(randomDisMin, randomDisMax);
            var from = m_Entity.position - (dir * Behind);
            // What the sphere already touches where it starts is left behind, not in the way: a wisp that came to rest
            // against a wall or a stone would otherwise find every way shut and hang there for good.
            var cast = Cast.Sphere(from, m_Entity.GetCollidersSize(), dir, alldis + Behind, LayerManager.MapAllInt);
            var hit = cast.All(Hits).Find(h => h.Distance > 0f);
            if (hit.Collider is not null)
                alldis = MathF.Max(hit.Distance - Behind, 0f);

            var tooShort = hit.Collider is not null && alldis < MinClear;
            var hidden = keepInSight && !tooShort && !StopInSight();
            if ((!tooShort && !hidden) || randomcount <= 0)
                return;

            randomcount--;
        }
    }

    /// <summary>Ends the dash at its farthest point from which the hero's shots reach, if there is one on its way.</summary>
    private bool StopInSight()
    {
        for (var at = alldis; at >= MinClear; at -= SightStep)
        {
            if (GameLogic.HeroCanShootAt(m_Entity.position + (dir * at)))
            {
                alldis = at;
                return true;
            }
        }

        return false;
    }

    protected override void OnUpdate()
    {
        var step = MathF.Min(m_Entity.m_EntityData.GetSpeed() * Updater.delta, alldis - movedis);
        m_Entity.SetPositionBy(dir * step);
        movedis += step;
        if (movedis >= alldis)
            End();
    }

    protected override void OnEnd() => m_Entity.m_AniCtrl?.SendEvent("Idle");
}

/// <summary>A chase of the hatred target for a random min to max ms, re-aiming every frame.</summary>
public class MonsterAction_100106(EntityBase entity, int min, int max) : AIMoveBase(entity)
{
    private readonly int min = min;
    private readonly int max = max;
    private float Move_NextX;
    private float Move_NextY;

    protected override void OnInitBase()
    {
        SetHatred();
        if (m_Entity.m_HatredTarget == null)
        {
            End();
            return;
        }

        Aim();
        AIMoveStart();
        ConditionUpdate = RunOutAfter(min, max);
    }

    /// <summary>Lets a subclass pick the target before the chase starts.</summary>
    protected virtual void SetHatred()
    {
    }

    private void Aim()
    {
        var d = DirectionTo(m_Entity.m_HatredTarget!.position);
        (Move_NextX, Move_NextY) = (d.X, d.Y);
        m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
        m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY);
        RotateHero(m_MoveData.angle);
    }

    protected override void OnUpdate()
    {
        if (m_Entity.m_HatredTarget == null)
        {
            End();
            return;
        }

        Aim();
        AIMoving();
    }

    protected override void OnEnd() => AIMoveEnd();
}

/// <summary>A body part runs to the place its owner keeps for it, until it finds a target of its own.</summary>
public class MonsterAction_100103 : AIMoveBase
{
    private readonly EntityCallBase? partbody;
    private EntityBase? parentEntity;
    private Vector3 endpos;

    public MonsterAction_100103(EntityBase entity)
        : base(entity)
    {
        partbody = entity as EntityCallBase;
        ConditionUpdate = () => m_Entity.m_HatredTarget != null;
    }

    protected override void OnInitBase()
    {
        parentEntity = partbody?.GetParent();
        if (!Aim())
        {
            End();
            return;
        }

        AIMoveStart();
    }

    private bool Aim()
    {
        if (!parentEntity.Exists())
            return false;

        endpos = parentEntity.GetRotateFollowPosition(m_Entity);
        var d = DirectionTo(endpos);
        m_MoveData.angle = Utils.getAngle(d.X, d.Y);
        m_MoveData.direction = new Vector3(d.X, 0f, d.Y);
        return true;
    }

    protected override void OnUpdate()
    {
        if (!Aim())
        {
            End();
            return;
        }

        AIMoving();
    }

    protected override void OnEnd() => AIMoveEnd();
}

/// <summary>
/// Backs away from the target for 1 s at 0.3 of its speed while facing it, then charges for 1 s at twice its speed,
/// its body solid only during the charge.
/// </summary>
public class MonsterAction_100105(EntityBase entity) : AIMoveBase(entity)
{
    private const float Move_BackTime = 1f;
    private const float Move_NextDurationTime = 2f;
    private const float BackFactor = 0.3f;
    private const float ChargeFactor = 2f;
    private float starttime;
    private bool bBack;
    private float Move_NextX;
    private float Move_NextY;

    // What this run has switched, so that its end takes back exactly that.
    private float runSpeedChange;
    private bool runClipChanged;
    private bool colliderOn;

    protected virtual float moveRatio => 14f;

    protected override void OnInitBase()
    {
        bBack = false;
        starttime = Updater.AliveTime;
        if (m_Entity.m_HatredTarget is not { } target)
        {
            End();
            return;
        }

        var d = DirectionTo(target.position);
        (Move_NextX, Move_NextY) = (d.X, d.Y);
    }

    protected override void OnUpdate()
    {
        if (m_Entity.m_HatredTarget is not { } target)
        {
            End();
            return;
        }

        var e = Updater.AliveTime - starttime;
        if (e >= Move_NextDurationTime)
        {
            End();
            return;
        }

        var states = m_Entity.mAniCtrlBase;
        if (e < Move_BackTime)
        {
            if (MoveCtrl?.GetMoving() == true)
            {
                AIMoving();
                return;
            }

            var dir = new Vector3(Move_NextX, 0f, Move_NextY);
            m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
            m_MoveData.direction = dir;
            m_MoveData._moveDirection = dir * -BackFactor;
            states?.SetAnimationValue("Run", "Skill");
            states?.UpdateAnimationSpeed("Run", -0.5f);
            runClipChanged = true;
            runSpeedChange -= 0.5f;
            RotateHero(m_MoveData.angle);
            AIMoveStart();
            return;
        }

        if (!bBack)
        {
            m_MoveData._moveDirection = Vector3.Zero;
            states?.SetAnimationValue("Run", "Run");
            states?.UpdateAnimationSpeed("Run", 0.5f);
            runClipChanged = false;
            runSpeedChange += 0.5f;
            m_Entity.m_AniCtrl?.SendEvent("Run", true);
            m_Entity.SetCollider(true);
            colliderOn = true;
            bBack = true;
        }

        var toward = DirectionTo(target.position) * ChargeFactor;
        m_MoveData.direction = new Vector3(toward.X, 0f, toward.Y);
        AIMoving();
    }

    protected override void OnEnd()
    {
        if (colliderOn)
            m_Entity.SetCollider(false);

        colliderOn = false;
        var states = m_Entity.mAniCtrlBase;
        if (runClipChanged)
            states?.SetAnimationValue("Run", "Run");

        if (runSpeedChange != 0f)
            states?.UpdateAnimationSpeed("Run", -runSpeedChange);

        (runClipChanged, runSpeedChange) = (false, 0f);
        AIMoveEnd();
    }
}

/// <summary>
/// Runs along diagonals and bounces off the walls, stones and water it meets; it has no end of its own, so a script
/// ends it by a condition or by force.
/// </summary>
public class MonsterAction_100107(EntityBase entity) : AIMoveBase(entity)
{
    private const string COLLIDER_RESOURCE = "Resource/SkillPrefab/CollisionCtrl1007";
    private float Move_NextX;
    private float Move_NextY;
    private SceneObject? lastwall;
    private SceneObject? mCollision;

    protected override void OnInitBase()
    {
        lastwall = null;
        mCollision = SceneObjectSinglePool.Instantiate(COLLIDER_RESOURCE);
        mCollision.Transform.SetParent(m_Entity.Transform, keepWorld: false);
        mCollision.Transform.LocalPosition = Vector3.Zero;
        mCollision.GetComponent<CapsuleCollider>()?.Radius = m_Entity.GetCollidersSize();
        mCollision.GetComponent<EntityCollisionAction>()?.CollisionEnterAction = OnCollision;
        Move_NextX = GameLogic.Random(0, 2) == 0 ? 1f : -1f;
        Move_NextY = GameLogic.Random(0, 2) == 0 ? 1f : -1f;
        Steer();
        AIMoveStart();
    }

    private void Steer()
    {
        m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
        m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY);
        m_Entity.m_AttackCtrl?.SetRotate(m_MoveData.angle);
    }

    protected override void OnUpdate()
    {
        Steer();
        AIMoving();
    }

    private void OnCollision(Collision collision)
    {
        if (IsEnd)
            return;

        var other = collision.Collider.SceneObject;
        if (m_Entity.GetFlying() && (other.Layer == LayerManager.Stone || other.Layer == LayerManager.Waters))
            return;

        if (other == lastwall)
            return;

        lastwall = other;
        var facing = m_Entity.m_AttackCtrl?.GetCurrentAngle() ?? m_Entity.eulerAngles.Y;
        var angle = Utils.ExcuteReboundWallSkill(facing, m_Entity.position, m_Entity.GetComponent<SphereCollider>(), collision.Collider);
        (Move_NextX, Move_NextY) = (KfMath.Sin(angle), KfMath.Cos(angle));
        Steer();
        AIMoving();
    }

    protected override void OnEnd()
    {
        if (mCollision != null)
        {
            mCollision.GetComponent<EntityCollisionAction>()?.CollisionEnterAction = null;
            Scene.Destroy(mCollision);
        }

        mCollision = null;
        AIMoveEnd();
    }
}

/// <summary>Runs toward the hero, slowing to a stop as its x comes to -1.</summary>
public class MonsterAction_101101(EntityBase entity) : AIMoveBase(entity)
{
    private const float endx = -1f;
    private float startx;
    private Vector3 unit;

    protected override void OnInitBase()
    {
        var hero = GameLogic.Self;
        var d = hero.Exists() ? hero.position - m_Entity.position : Vector3.Zero;
        m_MoveData.angle = Utils.getAngle(d.X, d.Z);
        unit = new Vector3(KfMath.Sin(m_MoveData.angle), 0f, KfMath.Cos(m_MoveData.angle));
        m_MoveData.direction = unit;
        RotateHero(m_MoveData.angle);
        AIMoveStart();
        startx = m_Entity.Transform.LocalPosition.X;
    }

    protected override void OnUpdate()
    {
        AIMoving();
        var x = m_Entity.Transform.LocalPosition.X;
        var f = startx == endx ? 0f : (MathF.Max(x, endx) - endx) / (startx - endx);
        m_MoveData.direction = unit * f;
    }

    protected override void OnEnd() => AIMoveEnd();
}

namespace Hollowgate.Game;

/// <summary>
/// A flight to a random cell for a flyer, <c>range</c> cells around the entity, ending on arrival, or where it is once
/// it has come no nearer for half a second: a body too broad to reach a cell beside a wall, or one held off by a stone,
/// would otherwise hang there for good and never take its next step.
/// </summary>
public class AIMove1052(EntityBase entity, int range) : AIMoveStraightWalk(entity, range)
{
    private const float HeldFor = 0.5f;
    private const float Headway = 0.05f;
    private float nearest;
    private float held;

    /// <summary>Whom the random cell is drawn around; none ends the step at its start.</summary>
    protected virtual EntityBase? Centre => m_Entity;

    protected override void OnInitBase()
    {
        (nearest, held) = (float.MaxValue, 0f);
        base.OnInitBase();
    }

    protected override void OnUpdate()
    {
        var left = Vector3.Distance(endpos, m_Entity.position);
        if (left < nearest - Headway)
        {
            (nearest, held) = (left, 0f);
        }
        else if ((held += Updater.delta) >= HeldFor)
        {
            End();
            return;
        }

        base.OnUpdate();
    }

    protected override bool PickEnd(out float x, out float z)
    {
        (x, z) = (0f, 0f);
        if (Centre is not { } centre || !centre.Exists())
            return false;

        Map.RandomFly(centre, range, out x, out z);
        return true;
    }
}

/// <summary>A companion's flight to a random cell around its owner.</summary>
public class AIMoveBabyMoveParent(EntityBase entity, EntityBase parent, int range) : AIMove1052(entity, range)
{
    private readonly EntityBase parent = parent;

    protected override EntityBase? Centre => parent;
}

/// <summary>
/// A companion runs after its owner at 1.5 times the owner's speed, once it has fallen more than <c>fardis</c> + 2
/// behind or the owner moves, until it is within half of <c>fardis</c>.
/// </summary>
public class AIMove1010(EntityBase entity, EntityBase parent, float fardis) : AIMoveBase(entity)
{
    private const float Lag = 2f;
    private const float SpeedShare = 1.5f;
    private readonly EntityBase parent = parent;
    private readonly float fardis = fardis;
    private float Move_NextX;
    private float Move_NextY;
    private float speed;

    protected override void OnInitBase()
    {
        // Without an owner there is nobody to follow.
        if (!parent.Exists())
        {
            End();
            return;
        }

        if (parent.m_MoveCtrl?.GetMoving() != true && Distance() < fardis + Lag)
        {
            End();
            return;
        }

        var own = m_Entity.m_EntityData.GetSpeed();
        speed = own > 0f ? parent.m_EntityData.GetSpeed() / own * SpeedShare : SpeedShare;
        UpdateMoveDirection();
        AIMoveStart();
    }

    private float Distance() => Vector3.Distance(parent.position, m_Entity.position);

    private void UpdateMoveDirection()
    {
        if (!parent.Exists())
            return;

        var d = DirectionTo(parent.position);
        (Move_NextX, Move_NextY) = (d.X, d.Y);
        m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
        m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY) * speed;
        RotateHero(m_MoveData.angle);
    }

    protected override void OnUpdate()
    {
        UpdateMoveDirection();
        AIMoving();
        if (parent.Exists() && Distance() < fardis * 0.5f)
            End();
    }

    protected override void OnEnd()
    {
        AIMoveEnd();
        if (m_Entity.Exists())
            m_Entity.m_AniCtrl?.SendEvent("Idle", true);
    }
}

/// <summary>
/// A companion's wander: one slow straight stroke, in a random direction for min to max ms, or back toward its owner
/// for max ms when it has strayed farther than <c>fardis</c>.
/// </summary>
public class AIMoveBabyNormal : AIMoveBase
{
    private const float Slow = 0.1f;
    private const float Spread = 15f;
    private readonly EntityBase? mParent;
    private readonly int min;
    private readonly int max;
    private readonly float fardis;
    private float Move_NextTime;
    private float Move_NextDurationTime;
    private float Move_NextDurationTimeMin;
    private float Move_NextDurationTimeMax;
    private float Move_NextX;
    private float Move_NextY;

    public AIMoveBabyNormal(EntityBase entity, int min, int max, float fardis)
        : base(entity)
    {
        mParent = (entity as EntityCallBase)?.GetParent();
        this.min = min;
        this.max = Math.Max(max, min);
        this.fardis = fardis;
    }

    protected override void OnInitBase()
    {
        Move_NextDurationTimeMin = min / 1000f;
        Move_NextDurationTimeMax = max / 1000f;
        RandomNextMove();
    }

    protected virtual void RandomNextMove()
    {
        if (mParent.Exists() && Vector3.Distance(mParent.position, m_Entity.position) > fardis)
        {
            Move_NextTime = Updater.AliveTime;
            Move_NextDurationTime = Move_NextDurationTimeMax;
            var d = mParent.position - m_Entity.position;
            var a = Utils.getAngle(d.X, d.Z) + GameLogic.Random(-Spread, Spread);
            (Move_NextX, Move_NextY) = (KfMath.Sin(a), KfMath.Cos(a));
            return;
        }

        RandomNextMoveOnce();
    }

    private void RandomNextMoveOnce()
    {
        Move_NextTime = Updater.AliveTime;
        Move_NextDurationTime = GameLogic.Random(Move_NextDurationTimeMin, Move_NextDurationTimeMax);
        var d = RandomDirection();
        (Move_NextX, Move_NextY) = (d.X, d.Y);
    }

    protected override void OnUpdate() => StrokeUpdate(Move_NextTime, Move_NextDurationTime, Move_NextX, Move_NextY, Slow);

    protected override void OnEnd() => AIMoveEnd();
}

/// <summary>
/// A ground companion walks the path to its slot beside its owner, once it is farther from the owner than a distance
/// drawn each run from 0.8 to 1 times <c>range</c>, until it is nearer than that.
/// </summary>
public class AIMoveBabyGround : AIMoveBase
{
    private const float Reached = 0.2f;
    private readonly EntityBase? mParent;
    private readonly int groundindex;
    private readonly float movespeed;
    private readonly float range;
    private float randomrange;
    private List<Grid.NodeItem> findpath = [];
    private Vector3 nextpos;
    private Vector3 parentpos;
    private float findTime;
    private float findDelay;
    private float starttime;

    public AIMoveBabyGround(EntityBase entity, int groundindex, float movespeed, float range)
        : base(entity)
    {
        mParent = (entity as EntityCallBase)?.GetParent();
        this.groundindex = groundindex;
        this.movespeed = movespeed;
        this.range = range;
    }

    protected override void OnInitBase()
    {
        randomrange = GameLogic.Random(range * 0.8f, range);
        findpath = [];
        if (!mParent.Exists() || Vector3.Distance(mParent.position, m_Entity.position) < randomrange)
        {
            End();
            return;
        }

        findDelay = GameLogic.Random(0.5f, 0.7f);
        Find();
        findTime = starttime = Updater.AliveTime;
        AIMoveStart();
    }

    private void Find()
    {
        if (!mParent.Exists())
            return;

        parentpos = mParent.position;
        var goal = parentpos + mParent.GetBabyGroundPos(groundindex);
        findpath = GameLogic.Release.Path.FindingPath(m_Entity.position, goal, findpath);
        if (findpath.Count == 0)
            return;

        nextpos = GameLogic.Release.MapCreatorCtrl.GetWorldPosition(findpath[0].x, findpath[0].y);
        UpdateDirection(nextpos, movespeed);
    }

    protected override void OnUpdate()
    {
        if (!UpdateMoveData())
            return;

        AIMoving();
        // A gone owner is measured at where it was last seen.
        if (mParent.Exists())
            parentpos = mParent.position;

        if (Vector3.Distance(parentpos, m_Entity.position) < randomrange)
            End();
    }

    /// <summary>False when the step has ended for want of a path.</summary>
    private bool UpdateMoveData()
    {
        if (!mParent.Exists())
            return true;

        if (findpath.Count == 0)
        {
            End();
            return false;
        }

        UpdateDirection(nextpos, movespeed);
        if (Vector3.Distance(nextpos, m_Entity.position) >= Reached)
            return true;

        findpath.RemoveAt(0);
        if (findpath.Count > 0)
        {
            nextpos = GameLogic.Release.MapCreatorCtrl.GetWorldPosition(findpath[0].x, findpath[0].y);
            UpdateDirection(nextpos, movespeed);
        }

        return true;
    }

    protected override void OnEnd() => AIMoveEnd();
}

namespace Hollowgate.Game;

/// <summary>
/// What the chases along room paths share: a search from the entity to a goal, and steering at the next cell of the
/// path, dropping each cell as it is reached.
/// </summary>
public abstract class AIMovePath(EntityBase entity) : AIMoveBase(entity)
{
    protected EntityBase? target;
    protected List<Grid.NodeItem> findpath = [];
    protected Vector3 nextpos;

    /// <summary>How near a cell's centre counts as reached.</summary>
    protected virtual float ReachDistance => 0.2f;

    /// <summary>The length of the steering direction: the multiple of the entity's speed that it moves at.</summary>
    protected virtual float SpeedFactor => 1f;

    protected static MapCreator Map => GameLogic.Release.MapCreatorCtrl;

    protected void Find()
    {
        if (!target.Exists())
            return;

        findpath = GameLogic.Release.Path.FindingPath(m_Entity.position, target.position, findpath);
        if (findpath.Count == 0)
            return;

        nextpos = Map.GetWorldPosition(findpath[0].x, findpath[0].y);
        UpdateDirection(nextpos, SpeedFactor);
    }

    protected void UpdateMoveData()
    {
        if (!target.Exists())
            return;

        if (findpath.Count == 0)
        {
            nextpos = target.position;
            UpdateDirection(nextpos, SpeedFactor);
            return;
        }

        UpdateDirection(nextpos, SpeedFactor);
        if (Vector3.Distance(nextpos, m_Entity.position) >= ReachDistance)
            return;

        findpath.RemoveAt(0);
        if (findpath.Count == 0)
            return;

        nextpos = Map.GetWorldPosition(findpath[0].x, findpath[0].y);
        UpdateDirection(nextpos, SpeedFactor);
    }

    protected void StartMove()
    {
        UpdateMoveData();
        AIMoveStart();
    }

    protected override void OnEnd() => AIMoveEnd();
}

/// <summary>The standard chase of the hero, searching the path anew every 0.5 to 0.7 s; min > 0 gives it a time limit.</summary>
public class AIMove1011 : AIMovePath
{
    private readonly bool bUpdateTime;
    private readonly float updatetime;
    private float findTime;
    private float findDelay;
    private float starttime;

    public AIMove1011(EntityBase entity, int min, int max)
        : base(entity)
    {
        bUpdateTime = min > 0;
        if (bUpdateTime)
            updatetime = GameLogic.Random(min, max == 0 ? min : max) / 1000f;
    }

    protected override void OnInitBase()
    {
        target = GameLogic.Self;
        findDelay = GameLogic.Random(0.5f, 0.7f);
        Find();
        findTime = starttime = Updater.AliveTime;
        StartMove();
    }

    protected override void OnUpdate()
    {
        var now = Updater.AliveTime;
        if (bUpdateTime && updatetime <= now - starttime)
        {
            End();
            return;
        }

        if (now - findTime > findDelay)
        {
            findTime = now;
            Find();
        }

        UpdateMoveData();
        AIMoving();
    }
}

/// <summary>A chase that lasts min to max ms and steers only by the first cell of each search, made every 0.4 s.</summary>
public class AIMove1018 : AIMovePath
{
    private const float FindDelay = 0.4f;
    private readonly int min;
    private readonly int max;
    private float findTime;

    // The time it walks, drawn anew at each start on a condition made once: a boss strolls pass after pass.
    private ActionConditionTime? walk;
    private Func<bool>? walked;

    public AIMove1018(EntityBase entity, int min, int max)
        : base(entity)
    {
        if (min > 0)
            (this.min, this.max) = (min, max == 0 ? min : max);
    }

    protected override void OnInitBase()
    {
        target = GameLogic.Self;
        Find();
        findTime = Updater.AliveTime;
        StartMove();
        walk ??= new ActionConditionTime();
        ConditionUpdate = walked ??= walk.IsEnd;
        walk.Restart(GameLogic.Random(min / 1000f, max / 1000f));
    }

    protected override void OnUpdate()
    {
        if (Updater.AliveTime - findTime > FindDelay)
        {
            Find();
            findTime = Updater.AliveTime;
        }

        AIMoving();
    }
}

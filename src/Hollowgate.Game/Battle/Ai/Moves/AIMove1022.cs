namespace Hollowgate.Game;

/// <summary>
/// Chases the hero along room paths, straight at each cell whatever its facing and faster the longer it walks, and
/// stops once it sees the hero within <c>nearpos</c>; it ends 0.2 s after stopping.
/// </summary>
public class AIMove1022(EntityBase entity, float nearpos) : AIMoveBase(entity)
{
    private const float addspeed = 0.3f;
    private const float maxspeed = 2f;
    private const float ReachDistance = 0.5f;
    private readonly float NearPos = nearpos;
    private EntityBase? target;
    private List<Grid.NodeItem> findpath = [];
    private Vector3 nextpos;
    private float findTime;
    private float findDelay;
    private float movetime;
    private float neardelaytime;
    private bool bNear;
    private Vector3 dir;

    protected override void OnInitBase()
    {
        target = GameLogic.Self;
        bNear = false;
        movetime = 0f;
        neardelaytime = 0.2f;
        findDelay = GameLogic.Random(0.5f, 0.7f);
        Find();
        findTime = Updater.AliveTime;
        UpdateMoveData();
        m_MoveData.action = StartAction;
        AIMoveStart();
    }

    /// <summary>The animation event that the move starts with.</summary>
    protected virtual string StartAction => "Run";

    protected override void OnUpdate()
    {
        if (bNear)
        {
            neardelaytime -= Updater.delta;
            if (neardelaytime <= 0f)
                End();

            return;
        }

        if (IsNear())
        {
            AIMoveEnd();
            bNear = true;
            return;
        }

        movetime += Updater.delta;
        if (Updater.AliveTime - findTime > findDelay)
        {
            findTime = Updater.AliveTime;
            Find();
        }

        UpdateMoveData();
        UpdateMoveSpeed();
        AIMoving();
    }

    // A stun or a force end must not leave the monster sliding on at its last velocity.
    protected override void OnEnd() => AIMoveEnd();

    private void Find()
    {
        if (!target.Exists())
            return;

        findpath = GameLogic.Release.Path.FindingPath(m_Entity.position, target.position, findpath);
        if (findpath.Count == 0)
            return;

        nextpos = GameLogic.Release.MapCreatorCtrl.GetWorldPosition(findpath[0].x, findpath[0].y);
        UpdateStraight();
    }

    private void UpdateMoveData()
    {
        if (!target.Exists())
            return;

        if (findpath.Count == 0)
        {
            nextpos = target.position;
            UpdateStraight();
            return;
        }

        nextpos = GameLogic.Release.MapCreatorCtrl.GetWorldPosition(findpath[0].x, findpath[0].y);
        UpdateStraight();
        if (Vector3.Distance(nextpos, m_Entity.position) < ReachDistance)
            findpath.RemoveAt(0);
    }

    private void UpdateStraight()
    {
        UpdateDirection(nextpos);
        m_MoveData._moveDirection = m_MoveData.direction;
    }

    private void UpdateMoveSpeed()
    {
        var factor = MathF.Min(1f + (movetime * addspeed), maxspeed);
        if (m_MoveData._moveDirection != Vector3.Zero)
            m_MoveData._moveDirection = Vector3.Normalize(m_MoveData._moveDirection) * factor;
    }

    // Stones and water between them keep the monster walking.
    private bool IsNear()
    {
        if (!target.Exists())
            return false;

        dir = target.position - m_Entity.position;
        var length = dir.Length();
        if (length >= NearPos)
            return false;

        return !Cast.Ray(m_Entity.position, dir, length, LayerManager.Move_Ground).Any();
    }
}

/// <summary>The same accelerating chase, starting with the skill clip.</summary>
public class AIMove10640101(EntityBase entity, float nearpos) : AIMove1022(entity, nearpos)
{
    protected override string StartAction => "Skill";
}

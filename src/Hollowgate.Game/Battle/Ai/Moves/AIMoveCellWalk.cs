namespace Hollowgate.Game;

/// <summary>
/// Walks a room path to a cell picked at the start and ends there. The entity turns toward each cell at its own rate
/// and moves along its facing, so the path bends a little at the corners.
/// </summary>
public abstract class AIMoveCellWalk(EntityBase entity) : AIMovePath(entity)
{
    private const float HeldFor = 0.5f;
    private const float Headway = 0.05f;
    protected Vector3 endpos;
    private float nearest;
    private float held;

    protected override float ReachDistance => 0.5f;

    /// <summary>The path from the entity to <paramref name="goal"/>, aiming at its first cell.</summary>
    protected void FindTo(Vector3 goal)
    {
        findpath = GameLogic.Release.Path.FindingPath(m_Entity.position, goal, findpath);
        (nearest, held) = (float.MaxValue, 0f);
        if (findpath.Count == 0)
            return;

        nextpos = Map.GetWorldPosition(findpath[0].x, findpath[0].y);
        UpdateDirection(nextpos);
    }

    /// <summary>Steers at the next cell and drops it once reached; false with the path used up.</summary>
    protected bool WalkPath()
    {
        if (findpath.Count == 0)
            return false;

        UpdateDirection(nextpos);
        if (Vector3.Distance(nextpos, m_Entity.position) >= ReachDistance)
            return true;

        OnCellReached(findpath[0]);
        findpath.RemoveAt(0);
        (nearest, held) = (float.MaxValue, 0f);
        if (findpath.Count > 0)
        {
            nextpos = Map.GetWorldPosition(findpath[0].x, findpath[0].y);
            UpdateDirection(nextpos);
        }

        return true;
    }

    /// <summary>
    /// Whether the entity has come no nearer its next cell for half a second: a body broader than a cell is kept off
    /// the middle of one beside a wall or a stone, and would otherwise press against it for good.
    /// </summary>
    protected bool HeldOff()
    {
        var left = Vector3.Distance(nextpos, m_Entity.position);
        if (left < nearest - Headway)
        {
            (nearest, held) = (left, 0f);
            return false;
        }

        return (held += Updater.delta) >= HeldFor;
    }

    /// <summary>Walks on along the path; false with the path used up or once <see cref="HeldOff"/>.</summary>
    protected bool WalkOn() => WalkPath() && !HeldOff();

    protected virtual void OnCellReached(Grid.NodeItem node)
    {
    }

    /// <summary>One frame's steering; it may end the walk.</summary>
    protected abstract void Steer();

    /// <summary>Steers, then starts the move control unless that already ended the walk.</summary>
    protected void StartWalk()
    {
        Steer();
        if (!IsEnd)
            AIMoveStart();
    }

    protected override void OnUpdate()
    {
        Steer();
        if (!IsEnd)
            AIMoving();
    }

    protected static Vector3 Ground(float x, float z) => new(x, 0f, z);
}

/// <summary>
/// Walks to a random free cell within <c>range</c> cells of the entity; it ends where it is once a stone or a wall holds
/// it off its next cell.
/// </summary>
public class AIMove1023(EntityBase entity, int range) : AIMoveCellWalk(entity)
{
    private readonly int range = range;

    protected override void OnInitBase()
    {
        Map.RandomItem(m_Entity, range, out var x, out var z);
        endpos = Ground(x, z);
        target = GameLogic.Self;
        if (!target.Exists())
        {
            End();
            return;
        }

        FindTo(endpos);
        AIMoveStart();
    }

    protected override void Steer()
    {
        if (!target.Exists() || !WalkOn())
            End();
    }
}

/// <summary>
/// Walks to a random free cell on the ring <c>range</c> cells around the entity, leaving on every cell it reaches a
/// bullet that flies at a spot by the hero; it ends where it is once a stone or a wall holds it off its next cell.
/// </summary>
public class AIMove1025(EntityBase entity, int range) : AIMoveCellWalk(entity)
{
    private const int BulletId = 5015;
    private readonly int range = range;

    protected override void OnInitBase()
    {
        target = GameLogic.Self;
        Map.RandomItemSide(m_Entity, range, out var x, out var z);
        endpos = Ground(x, z);
        FindTo(endpos);
        StartWalk();
    }

    protected override void Steer()
    {
        if (!WalkOn())
            End();
    }

    protected override void OnCellReached(Grid.NodeItem node)
    {
        var at = Map.GetWorldPosition(node.x, node.y) + new Vector3(0f, 0.4f, 0f);
        if (GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId, at, 0f) is not { } bullet)
            return;

        bullet.Transform.Rotation = Quaternion.Identity;
        bullet.SetTarget(target, 1);
    }
}

/// <summary>
/// Walks to a random free cell on the ring <c>range</c> cells around the entity; it waits while the hero is gone, and
/// ends where it is once a stone or a wall holds it off its next cell.
/// </summary>
public class AIMove1039(EntityBase entity, int range) : AIMoveCellWalk(entity)
{
    private readonly int range = range;

    protected override void OnInitBase()
    {
        Map.RandomItemSide(m_Entity, range, out var x, out var z);
        endpos = Ground(x, z);
        target = GameLogic.Self;
        FindTo(endpos);
        StartWalk();
    }

    protected override void Steer()
    {
        if (target.Exists() && !WalkOn())
            End();
    }
}

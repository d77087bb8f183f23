namespace Hollowgate.Game;

/// <summary>Walks out of the blasts of the room's bombs, to the nearest safe cell or, failing that, a side cell.</summary>
public class AIMoveBomberman(EntityBase entity, int range) : AIMovePath(entity)
{
    private readonly int range = range;
    private Vector2Int checkpos = new(-1, -1);
    private Vector3 endpos;

    protected override float ReachDistance => 0.1f;

    protected override void OnInitBase()
    {
        target = GameLogic.Self;
        endpos = RandomSide();
        FindSafe();
        if (StepSafe())
            AIMoveStart();
    }

    protected override void OnUpdate()
    {
        if (StepSafe())
            AIMoving();
    }

    // Searches again once the next cell has turned dangerous (but not while still on the first cell of a search), and
    // ends the move when no way is left.
    private bool StepSafe()
    {
        if (findpath.Count > 0 && (findpath[0].x, findpath[0].y) != (checkpos.x, checkpos.y)
            && Map.Bomberman_is_danger(findpath[0]))
        {
            FindSafe();
        }

        if (findpath.Count == 0)
        {
            End();
            return false;
        }

        UpdateMoveData();
        return true;
    }

    private Vector3 RandomSide()
    {
        Map.RandomItemSide(m_Entity, range, out var x, out var z);
        return new Vector3(x, 0f, z);
    }

    private void FindSafe()
    {
        if (!target.Exists())
            return;

        var safe = Map.Bomberman_get_safe_near(m_Entity.position);
        findpath = GameLogic.Release.Path.FindingPath(m_Entity.position, Map.GetWorldPosition(safe.x, safe.y));
        if (findpath.Count == 0)
        {
            endpos = RandomSide();
            findpath = Map.Bomberman_find_path(m_Entity.position, endpos);
        }

        if (findpath.Count == 0)
            return;

        checkpos = new Vector2Int(findpath[0].x, findpath[0].y);
        nextpos = Map.GetWorldPosition(checkpos.x, checkpos.y);
        UpdateDirection(nextpos);
    }
}

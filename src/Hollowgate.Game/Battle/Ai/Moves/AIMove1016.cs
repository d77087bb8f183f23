namespace Hollowgate.Game;

/// <summary>Flees along a path to a free cell of the quarter of the room opposite the hero, then turns on it.</summary>
public class AIMove1016(EntityBase entity) : AIMovePath(entity)
{
    protected override void OnInitBase()
    {
        target = GameLogic.Self;
        FindFar();
        AIMoveStart();
    }

    protected override void OnUpdate()
    {
        UpdateMoveData();
        AIMoving();
    }

    private void FindFar()
    {
        if (!target.Exists())
            return;

        var map = Map;
        var hero = map.GetRoomXY(target.position);
        var (w, h) = (map.width, map.height);
        var grid = map.GetFindPathRect();
        var lowX = hero.x <= w / 2f;
        var lowY = hero.y <= h / 2f;
        var (x0, x1) = lowX ? ((w / 2) + 1, w - 1) : (0, (w / 2) - 1);
        var (y0, y1) = lowY ? ((h / 2) + 1, h - 1) : (0, (h / 2) - 1);
        var cells = new List<Vector2Int>();
        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                if (grid[x, y] == 0)
                    cells.Add(new Vector2Int(x, y));
            }
        }

        // A quarter without a free cell leaves the move steering at the hero, as once a path is used up.
        if (cells.Count == 0)
            return;

        var cell = cells[GameLogic.Random(0, cells.Count)];
        nextpos = map.GetWorldPosition(cell.x, cell.y);
        findpath = GameLogic.Release.Path.FindingPath(m_Entity.position, nextpos, findpath);
        if (findpath.Count == 0)
            return;

        nextpos = map.GetWorldPosition(findpath[0].x, findpath[0].y);
        UpdateDirection(nextpos);
    }
}

namespace Hollowgate.Game;

/// <summary>Walking paths over the room grid, on four neighbours. The battle's own follows each room.</summary>
public sealed class FindPath
{
    private const int StepCost = 10;
    private const string SpherePath = "Sphere";

    private readonly Grid grid = new();

    public FindPath()
    {
        if (GameLogic.Release.Exists())
            GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
        InitData();
    }

    /// <summary>A path finder on a grid of its own, such as the bomb grid.</summary>
    public FindPath(int[,] rects) => Init(rects);

    public void InitData()
    {
        if (GameLogic.Release.Exists())
            Init(GameLogic.Release.MapCreatorCtrl.GetFindPathRect());
    }

    public void Init(int[,] rects) => grid.Init(rects);

    /// <summary>The grid follows the room just entered.</summary>
    public void OnGotoNextRoom(CreateRoomBase.Room room) => InitData();

    public void DeInit()
    {
        if (GameLogic.Release.Exists() && GameLogic.Release.HasMode)
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;
    }

    // The neighbours of the cell being looked at, one list for every search.
    private readonly List<Grid.NodeItem> neighbours = new(4);

    /// <summary>The cells after the start up to the end, in walking order; empty for the start itself or no way.</summary>
    public List<Grid.NodeItem> FindingPath(Vector3 start, Vector3 end) => FindingPath(start, end, []);

    /// <summary>The same path, written into <paramref name="path"/> (emptied first) and returned: a walker keeps one list.</summary>
    public List<Grid.NodeItem> FindingPath(Vector3 start, Vector3 end, List<Grid.NodeItem> path)
    {
        path.Clear();
        var startNode = grid.getItem(start);
        var endNode = grid.getItem(end);
        var open = Kf.ListPool<Grid.NodeItem>.Get();
        var closed = Kf.HashSetPool<Grid.NodeItem>.Get();
        (startNode.gCost, startNode.hCost, startNode.parent) = (0, Distance(startNode, endNode), null);
        open.Add(startNode);
        while (open.Count > 0)
        {
            var current = open[0];
            foreach (var node in open)
            {
                if (node.fCost <= current.fCost && node.hCost < current.hCost)
                    current = node;
            }

            open.Remove(current);
            closed.Add(current);
            if (current == endNode)
            {
                if (current != startNode)
                    TracePath(startNode, endNode, path);
                break;
            }

            foreach (var neighbour in grid.getNeibourhood(current, neighbours))
            {
                if (neighbour.isWall || closed.Contains(neighbour))
                    continue;

                var cost = current.gCost + Distance(current, neighbour);
                var listed = open.Contains(neighbour);
                if (cost < neighbour.gCost || !listed)
                {
                    neighbour.gCost = cost;
                    neighbour.hCost = Distance(neighbour, endNode);
                    neighbour.parent = current;
                    if (!listed)
                        open.Add(neighbour);
                }
            }
        }

        Kf.ListPool<Grid.NodeItem>.Release(open);
        Kf.HashSetPool<Grid.NodeItem>.Release(closed);
        return path;
    }

    /// <summary>A marker for showing a path.</summary>
    public static SceneObject GetSphere() => SceneObjectSinglePool.Instantiate(SpherePath);

    public static void CacheSphere(SceneObject o) => SceneObjectSinglePool.Release(SpherePath, o);

    private static int Distance(Grid.NodeItem a, Grid.NodeItem b) => (Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y)) * StepCost;

    private void TracePath(Grid.NodeItem start, Grid.NodeItem end, List<Grid.NodeItem> path)
    {
        for (var node = end; node != null && node != start; node = node.parent)
            path.Add(node);

        path.Reverse();
        grid.updatePath(path);
    }
}

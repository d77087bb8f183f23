namespace Hollowgate.Game;

/// <summary>The nodes of a room grid on which <see cref="FindPath"/> searches.</summary>
public sealed class Grid
{
    private const int DetachedX = 5;

    // A view of the grid and of the walker would hang here; the battle draws neither.
    public Transform? player;
    public Transform? destPos;

    public NodeItem[,] grid = new NodeItem[0, 0];
    public int w;
    public int h;
    public SceneObject? WallRange;
    public SceneObject? PathRange;
    public readonly List<SceneObject> pathObj = [];

    /// <summary>A node for every cell; a value above 0 is a wall.</summary>
    public void Init(int[,] list)
    {
        (w, h) = (list.GetLength(0), list.GetLength(1));
        grid = new NodeItem[w, h];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
                grid[x, y] = new NodeItem(list[x, y] > 0, x, y);
        }
    }

    /// <summary>The node under a world position; beyond the grid a node of its own, which no search reaches.</summary>
    public NodeItem getItem(Vector3 position)
    {
        if (GameLogic.Release.Exists() && GameLogic.Release.MapCreatorCtrl is { } map)
        {
            var v = map.GetRoomXY(position);
            return v.x >= 0 && v.x < w && v.y >= 0 && v.y < h ? grid[v.x, v.y] : new NodeItem(false, DetachedX, 0);
        }

        return w > DetachedX && h >= 1 ? grid[DetachedX, 0] : new NodeItem(false, DetachedX, 0);
    }

    /// <summary>The four neighbours inside the grid: left, above, below, right.</summary>
    public List<NodeItem> getNeibourhood(NodeItem node) => getNeibourhood(node, new List<NodeItem>(4));

    /// <summary>The same cells, written into <paramref name="list"/> (emptied first) and returned.</summary>
    public List<NodeItem> getNeibourhood(NodeItem node, List<NodeItem> list)
    {
        list.Clear();
        AddInside(list, node.x - 1, node.y);
        AddInside(list, node.x, node.y - 1);
        AddInside(list, node.x, node.y + 1);
        AddInside(list, node.x + 1, node.y);
        return list;
    }

    /// <summary>Where a found path could be shown; nothing shows it.</summary>
    public void updatePath(List<NodeItem> lines)
    {
    }

    private void AddInside(List<NodeItem> list, int x, int y)
    {
        if (x >= 0 && x < w && y >= 0 && y < h)
            list.Add(grid[x, y]);
    }

    public sealed class NodeItem(bool isWall, int x, int y)
    {
        public bool isWall = isWall;
        public int x = x;
        public int y = y;
        public int gCost;
        public int hCost;
        public NodeItem? parent;

        public int fCost => gCost + hCost;
    }
}

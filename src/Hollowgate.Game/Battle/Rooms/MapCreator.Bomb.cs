/*
 * Keeps two grids copied from the room's tiles: one holds the blast length of each bomb laid, the
 * other is worked out from it and marks the cells in danger. Laying or removing a bomb touches
 * only the first. Asking about danger or for a safe cell rebuilds the second and hands it to the
 * path finder, which treats marked cells as walls. Bomberman_Init must run before the rest, as it
 * sizes both grids.
 */
namespace Hollowgate.Game;

// The bomb grids of the bomb-dropping monsters: where bombs lie, which cells their blasts reach, and safe paths.
public sealed partial class MapCreator
{
    /// <summary>
    /// Danger values up to this one are wiped at each reset; higher ones are left as they are.
    /// </summary>
    private const int BombWall = 10;

    private FindPath? Bomberman_path;
    private int[,] bomberman_rect = new int[0, 0];
    private int[,] bomberman_danger = new int[0, 0];
    private readonly List<Vector2Int> bomberman_safe = [];

    private void Bomberman_Init()
    {
        bomberman_rect = (int[,])tiledata.Clone();
        bomberman_danger = (int[,])tiledata.Clone();
        Bomberman_path = new FindPath(bomberman_danger);
        Bomberman_ResetDanger();
    }

    public void Bomberman_Use(Vector3 pos, int length)
    {
        var v = GetRoomXY(pos);
        bomberman_rect[v.x, v.y] = length;
    }

    public void Bomberman_Cache(Vector3 pos)
    {
        var v = GetRoomXY(pos);
        bomberman_rect[v.x, v.y] = 0;
    }

    public bool Bomberman_is_empty(Vector3 pos)
    {
        var v = GetRoomXY(pos);
        return bomberman_rect[v.x, v.y] == 0;
    }

    public bool Bomberman_is_danger(Grid.NodeItem item)
    {
        Bomberman_UpdateDanger();
        return bomberman_danger[item.x, item.y] > 0;
    }

    /// <summary>One of the three safe cells nearest to the position; a random cell when none is safe.</summary>
    public Vector2Int Bomberman_get_safe_near(Vector3 pos)
    {
        var c = GetRoomXY(pos);
        Bomberman_UpdateDanger();
        bomberman_safe.Clear();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (bomberman_danger[x, y] == 0)
                    bomberman_safe.Add(new Vector2Int(x, y));
            }
        }

        if (bomberman_safe.Count == 0)
        {
            var x = GameLogic.Random(0, width);
            return new Vector2Int(x, GameLogic.Random(0, height));
        }

        // Squared distances sort in the same order as real ones, so no root is needed. With only
        // two safe cells, Min keeps the draw to those two.
        bomberman_safe.Sort((a, b) => SquaredDistance(a, c).CompareTo(SquaredDistance(b, c)));
        return bomberman_safe[GameLogic.Random(0, Math.Min(bomberman_safe.Count, 3))];
    }

    /// <summary>
    /// Searches the grid as the last danger update left it; a bomb laid since then is not yet
    /// avoided.
    /// </summary>
    public List<Grid.NodeItem> Bomberman_find_path(Vector3 startpos, Vector3 endpos) =>
        Bomberman_path?.FindingPath(startpos, endpos) ?? [];

    private static int SquaredDistance(Vector2Int a, Vector2Int b) =>
        ((a.x - b.x) * (a.x - b.x)) + ((a.y - b.y) * (a.y - b.y));

    private void Bomberman_ResetDanger()
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (bomberman_danger[x, y] <= BombWall)
                    bomberman_danger[x, y] = 0;
            }
        }
    }

    private void Bomberman_UpdateDanger()
    {
        Bomberman_ResetDanger();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var length = bomberman_rect[x, y];
                // A length of 2 at (4, 3) marks x 2 to 6 in row 3 and y 1 to 5 in column 4; a
                // length of 0 marks nothing.
                for (var k = -length; length > 0 && k <= length; k++)
                {
                    MarkDanger(x + k, y);
                    MarkDanger(x, y + k);
                }
            }
        }

        // The path finder turns the numbers into nodes of its own, so it sees new danger only
        // after this call.
        Bomberman_path?.Init(bomberman_danger);
    }

    private void MarkDanger(int x, int y)
    {
        if (IsValid(new Vector2Int(x, y)))
            bomberman_danger[x, y] = 1;
    }
}

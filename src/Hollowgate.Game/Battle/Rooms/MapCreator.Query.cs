/*
 * Turns a position or an entity into grid cells and hands back free ones, as cells or as world
 * coordinates. Three grids of the same size decide what counts as free: TmxGoodsList, asked
 * through IsEmpty, for placing things; findpathRect for walking and flying; and mCallRect for
 * summons, which also holds the cells they have taken. The usual path is GetRoomXY to find the
 * centre, Square to walk the cells around it, a filter on one grid, then PickOut to draw a cell
 * and convert it back. The layout must have been read and its grids derived before a query is
 * made.
 */
namespace Hollowgate.Game;

// Cells that monsters, summons, drops and weapons ask for. Every draw is on the battle's random source.
public sealed partial class MapCreator
{
    private const int NearestRings = 20;
    /// <summary>
    /// How far a search may widen past the range asked for: RandomItem and RandomFly try the range
    /// itself and up to 10 more, RandomItemSides adds up to 10 rings beyond its rangemax.
    /// </summary>
    private const int ExtraRings = 10;

    private Vector2Int GetRoundEmpty_v;
    /// <summary>
    /// Filled by both GetRoundEmpty and GetRoundFly, so a call to either overwrites the list that
    /// the other returned.
    /// </summary>
    private readonly List<Vector2Int> GetRoundEmpty_list = [];
    private readonly List<Vector2Int> sides_resultlist = [];
    /// <summary>
    /// Gathers several rings in RandomItemSides. It must stay apart from sides_resultlist, which
    /// GetRoundSideEmpty clears on each call.
    /// </summary>
    private readonly List<Vector2Int> sides_list = [];

    public bool IsValid(Vector2Int v) => v.x >= 0 && v.x < width && v.y >= 0 && v.y < height;

    public bool IsEmpty(int x, int y) => IsEmpty(new Vector2Int(x, y));

    /// <summary>Whether things may be placed on the cell.</summary>
    public bool IsEmpty(Vector2Int v) => IsValid(v) && TmxGoodsList[v.x, v.y].IsEmpty();

    /// <summary>The walking grid: 0 free, else what blocks the cell.</summary>
    public int[,] GetFindPathRect() => findpathRect;

    /// <summary>
    /// The free cells around the free cell nearest to a position. In a room with none at all, the position's own cell.
    /// </summary>
    public List<Vector2Int> GetNearEmptyList(Vector3 pos, out Vector2Int GoldsCenter, int radius)
    {
        GoldsCenter = GetNearestEmpty(GetRoomXY(pos));
        var list = new List<Vector2Int>();
        // Widens the square until it holds a free cell. When GoldsCenter is free and radius is not
        // negative, the first pass already succeeds, as the square contains its centre.
        for (var size = radius; list.Count == 0; size++)
        {
            foreach (var v in Square(GoldsCenter, size))
            {
                if (IsEmpty(v))
                    list.Add(v);
            }

            // Ends the search in a room without a free cell: by this size the square has covered
            // the grid, so the centre is given although it is not free.
            if (list.Count == 0 && size > width + height)
            {
                list.Add(GoldsCenter);
            }
        }

        return list;
    }

    /// <summary>The cell itself when no free cell lies within 20 rings.</summary>
    private Vector2Int GetNearestEmpty(Vector2Int c)
    {
        // Nearest means the lowest ring first, and steps only within a ring: a free corner of ring
        // 2, four steps away, wins over a cell straight ahead on ring 3.
        for (var r = 0; r <= NearestRings; r++)
        {
            if (GetNearestEmpty(c, r, out var v))
                return v;
        }

        return c;
    }

    /// <summary>
    /// Looks at the cells exactly count columns or rows away from vInt and takes the one with the
    /// fewest steps, so on ring 1 a straight neighbour (1) beats a corner (2). On a tie the strict
    /// comparison keeps the first one met, that of the lowest x, then the lowest y. When it returns
    /// false, v is vInt itself.
    /// </summary>
    private bool GetNearestEmpty(Vector2Int vInt, int count, out Vector2Int v)
    {
        v = vInt;
        if (count == 0 && IsEmpty(vInt))
            return true;

        var (x0, y0) = (Math.Max(vInt.x - count, 0), Math.Max(vInt.y - count, 0));
        if (x0 >= width || y0 >= height)
            return false;

        // These bounds reach one past the last column and row; IsEmpty turns such cells down
        // through IsValid.
        var (x1, y1) = (Math.Min(vInt.x + count, width), Math.Min(vInt.y + count, height));
        var best = int.MaxValue;
        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                var distance = Math.Abs(x - vInt.x) + Math.Abs(y - vInt.y);
                var onRing = Math.Abs(x - vInt.x) >= count || Math.Abs(y - vInt.y) >= count;
                if (onRing && IsEmpty(x, y) && distance < best)
                    (best, v) = (distance, new Vector2Int(x, y));
            }
        }

        return best != int.MaxValue;
    }

    /// <summary>The cells free for walking in a square; the list is reused by the next call.</summary>
    public List<Vector2Int> GetRoundEmpty(Vector3 pos, int size)
    {
        GetRoundEmpty_v = GetRoomXY(pos);
        GetRoundEmpty_list.Clear();
        foreach (var v in Square(GetRoundEmpty_v, size))
        {
            // Indexing without a check relies on Square, which clips its cells to the grid.
            if (findpathRect[v.x, v.y] == 0)
                GetRoundEmpty_list.Add(v);
        }

        return GetRoundEmpty_list;
    }

    /// <summary>The cells of a square that fliers may aim at, water included; the list is reused by the next call.</summary>
    public List<Vector2Int> GetRoundFly(Vector3 pos, int size)
    {
        GetRoundEmpty_v = GetRoomXY(pos);
        GetRoundEmpty_list.Clear();
        foreach (var v in Square(GetRoundEmpty_v, size))
        {
            // Only these four kinds stop a flier; any other value in the walking grid passes.
            if (findpathRect[v.x, v.y] is not (Good_StoneID or Good_GrassID or Good_WoodID or Good_FenceID))
                GetRoundEmpty_list.Add(v);
        }

        return GetRoundEmpty_list;
    }

    /// <summary>The free cells of a grid on one ring; the list is reused by the next call.</summary>
    public List<Vector2Int> GetRoundSideEmpty(int[,] rects, Vector3 pos, int size)
    {
        var c = GetRoomXY(pos);
        sides_resultlist.Clear();
        foreach (var v in Square(c, size))
        {
            // The ring is measured from the unclipped centre, so a side beyond the grid adds
            // nothing. Around (0, 0) with size 1 only (0, 1), (1, 0) and (1, 1) can qualify; size
            // 0 leaves the centre alone.
            var onRing = v.x == c.x - size || v.x == c.x + size || v.y == c.y - size || v.y == c.y + size;
            if (onRing && rects[v.x, v.y] == 0)
                sides_resultlist.Add(v);
        }

        return sides_resultlist;
    }

    /// <summary>
    /// Free cells of the entity's whole row, its own included, whatever blocks the way between. The
    /// row must lie in the grid, since it is used as an index. The list is new on each call, so
    /// RandomItemLine can remove from it.
    /// </summary>
    public List<Vector2Int> GetHorizontalEmpty(EntityBase entity)
    {
        var c = GetRoomXY(entity.Transform.Position);
        var list = new List<Vector2Int>();
        for (var x = 0; x < width; x++)
        {
            if (findpathRect[x, c.y] == 0)
                list.Add(new Vector2Int(x, c.y));
        }

        return list;
    }

    /// <summary>
    /// The column's counterpart of GetHorizontalEmpty; here the entity's column must lie in the
    /// grid.
    /// </summary>
    public List<Vector2Int> GetVerticalEmpty(EntityBase entity)
    {
        var c = GetRoomXY(entity.Transform.Position);
        var list = new List<Vector2Int>();
        for (var y = 0; y < height; y++)
        {
            if (findpathRect[c.x, y] == 0)
                list.Add(new Vector2Int(c.x, y));
        }

        return list;
    }

    /// <summary>
    /// Draws from the first square that has a walkable cell, which may be the one at pos. With
    /// range 2 it tries sizes 2 to 12, then gives pos back unchanged, without a draw.
    /// </summary>
    public void RandomItem(Vector3 pos, int range, out float endx, out float endz)
    {
        for (var i = 0; i <= ExtraRings; i++)
        {
            var list = GetRoundEmpty(pos, range + i);
            if (list.Count > 0)
            {
                PickOut(list, out endx, out endz);
                return;
            }
        }

        (endx, endz) = (pos.X, pos.Z);
    }

    public void RandomItem(EntityBase? entity, int range, out float endx, out float endz)
    {
        if (entity.Exists())
            RandomItem(entity.Transform.Position, range, out endx, out endz);
        else
            (endx, endz) = XZ(RandomPosition());
    }

    /// <summary>
    /// Like RandomItem, but over the cells open to fliers. Without an entity it falls back to
    /// RandomPosition, which asks for a cell free for placing.
    /// </summary>
    public void RandomFly(EntityBase? entity, int range, out float endx, out float endz)
    {
        if (!entity.Exists())
        {
            (endx, endz) = XZ(RandomPosition());
            return;
        }

        var pos = entity.Transform.Position;
        for (var i = 0; i <= ExtraRings; i++)
        {
            var list = GetRoundFly(pos, range + i);
            if (list.Count > 0)
            {
                PickOut(list, out endx, out endz);
                return;
            }
        }

        (endx, endz) = (pos.X, pos.Z);
    }

    /// <summary>
    /// Tries this one ring without widening; when it has no walkable cell, the entity's own
    /// position is the answer.
    /// </summary>
    public void RandomItemSide(EntityBase entity, int range, out float endx, out float endz)
    {
        var pos = entity.Transform.Position;
        var list = GetRoundSideEmpty(findpathRect, pos, range);
        if (list.Count > 0)
            PickOut(list, out endx, out endz);
        else
            (endx, endz) = (pos.X, pos.Z);
    }

    /// <summary>
    /// One of the up to eight walkable neighbours, or the entity's own cell when there is none.
    /// </summary>
    public Vector2Int RandomItemSide(EntityBase entity)
    {
        var pos = entity.Transform.Position;
        var list = GetRoundSideEmpty(findpathRect, pos, 1);
        return list.Count > 0 ? list[GameLogic.Random(0, list.Count)] : GetRoomXY(pos);
    }

    public void RandomItemSides(EntityBase entity, int rangemin, int rangemax, out float endx, out float endz)
    {
        var pos = entity.Transform.Position;
        sides_list.Clear();
        for (var r = rangemin; r <= rangemax; r++)
            sides_list.AddRange(GetRoundSideEmpty(findpathRect, pos, r));

        // Runs only when the rings asked for gave nothing, and stops at the first further ring
        // with a cell: after 2 to 3 it tries 4, then 5, up to 13.
        for (var tried = 0; sides_list.Count == 0 && tried < ExtraRings; tried++)
            sides_list.AddRange(GetRoundSideEmpty(findpathRect, pos, ++rangemax));

        if (sides_list.Count > 0)
            PickOut(sides_list, out endx, out endz);
        else
            (endx, endz) = XZ(RandomPosition());
    }

    /// <summary>A free cell in the entity's row (dir true) or column, at a walking distance from rangemin to rangemax.</summary>
    public bool RandomItemLine(EntityBase entity, bool dir, int rangemin, int rangemax, out float endx, out float endz)
    {
        var c = GetRoomXY(entity.Transform.Position);
        var list = dir ? GetHorizontalEmpty(entity) : GetVerticalEmpty(entity);
        // Goes backwards so that RemoveAt does not shift cells still to be checked. In one row or
        // column the distance is the plain count of cells, with no regard to obstacles; a rangemin
        // of 1 drops the entity's own cell.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var distance = Math.Abs(list[i].x - c.x) + Math.Abs(list[i].y - c.y);
            if (distance < rangemin || distance > rangemax)
                list.RemoveAt(i);
        }

        if (list.Count == 0)
        {
            (endx, endz) = (0f, 0f);
            return false;
        }

        PickOut(list, out endx, out endz);
        return true;
    }

    /// <summary>A summon cell on one ring, held until <see cref="CallPositionRecover"/>; false when the ring is full.</summary>
    public bool RandomCallSide(EntityBase entity, int range, out float endx, out float endz)
    {
        var list = GetRoundSideEmpty(mCallRect, entity.Transform.Position, range);
        if (list.Count == 0)
        {
            // The position given with false is a walkable cell nearby or the entity's own
            // position, and it is not reserved in mCallRect.
            RandomItem(entity, range, out endx, out endz);
            return false;
        }

        PickOut(list, out endx, out endz);
        var taken = GetRoomXY(endx, endz);
        // Any value but 0 makes GetRoundSideEmpty pass over the cell, so the next summon gets
        // another one. findpathRect is left alone, so walkers are not affected.
        mCallRect[taken.x, taken.y] = 1;
        return true;
    }

    /// <summary>The first ring with room; when none has, (0, 0) and still true, on which summons rely.</summary>
    public bool RandomCallSide(EntityBase entity, int radiusmin, int radiusmax, out float endx, out float endz)
    {
        for (var r = radiusmin; r <= radiusmax; r++)
        {
            // A full ring still goes through RandomItem, whose result is dropped here but whose
            // draw moves the random source on.
            if (RandomCallSide(entity, r, out endx, out endz))
                return true;
        }

        (endx, endz) = (0f, 0f);
        return true;
    }

    /// <summary>
    /// Frees the cell for summons again. It needs the position that RandomCallSide handed out, not
    /// where the monster has moved since, because the cell is set to 0 whatever it held.
    /// </summary>
    public void CallPositionRecover(Vector3 pos)
    {
        var v = GetRoomXY(pos);
        mCallRect[v.x, v.y] = 0;
    }

    /// <summary>A random free cell; in a room without one, its middle.</summary>
    public Vector3 RandomPosition()
    {
        // The loop below draws until it hits a free cell, so it would never end in a room without
        // one.
        if (!AnyEmpty())
            return GetWorldPosition(width / 2, height / 2);

        while (true)
        {
            var x = GameLogic.Random(0, width);
            var y = GameLogic.Random(0, height);
            if (IsEmpty(x, y))
                return GetWorldPosition(x, y);
        }
    }

    /// <summary>A cell of a quarter (0 to 3) or of the room within its border (4), untested; else any free cell.</summary>
    public Vector3 RandomPosition(int area)
    {
        // The upper bounds are exclusive. With 11 columns and 15 rows, quarter 0 is columns 0 to 4
        // and rows 0 to 6, quarter 3 is columns 5 to 10 and rows 7 to 14, and area 4 is columns 1
        // to 9 and rows 1 to 13.
        var (hw, hh) = (width / 2, height / 2);
        var (x0, x1, y0, y1) = area switch
        {
            0 => (0, hw, 0, hh),
            1 => (hw, width, 0, hh),
            2 => (0, hw, hh, height),
            3 => (hw, width, hh, height),
            4 => (1, width - 1, 1, height - 1),
            _ => (-1, -1, -1, -1),
        };
        if (x0 < 0)
            return RandomPosition();

        var x = GameLogic.Random(x0, x1);
        return GetWorldPosition(x, GameLogic.Random(y0, y1));
    }

    /// <summary>Near the entity and off the border; without an entity the origin.</summary>
    public Vector3 RandomPositionRange(EntityBase? entity, int range)
    {
        if (!entity.Exists())
            return Vector3.Zero;

        var c = GetRoomXY(entity.Transform.Position);
        var x = GameLogic.Random(c.x - range, c.x + range);
        var y = GameLogic.Random(c.y - range, c.y + range);
        // The cell is not tested for being free. With 11 columns x is held to 2 to 9; the inner
        // Max keeps the upper limit from falling below 2 in a small room, where Clamp would throw.
        return GetWorldPosition(Math.Clamp(x, 2, Math.Max(width - 2, 2)), Math.Clamp(y, 2, Math.Max(height - 2, 2)));
    }

    /// <summary>
    /// Draws the side first, then a cell on it, without testing whether it is free. A corner
    /// belongs to two sides and so can come from either.
    /// </summary>
    public Vector3 RandomOutPosition()
    {
        var side = GameLogic.Random(0, 4);
        return side switch
        {
            0 => GetWorldPosition(0, GameLogic.Random(0, height)),
            1 => GetWorldPosition(width - 1, GameLogic.Random(0, height)),
            2 => GetWorldPosition(GameLogic.Random(0, width), 0),
            _ => GetWorldPosition(GameLogic.Random(0, width), height - 1),
        };
    }

    /// <summary>Distinct border cells in drawing order; a room with fewer border cells gives them all.</summary>
    public List<Vector3> RandomOutPositions(int count)
    {
        // The number of distinct border cells caps the loop, which would otherwise never end. The
        // four corners are counted once: 11 by 15 gives 22 + 30 - 4 = 48. In a single row or
        // column each cell is border, and the general sum would be too high: 1 by 5 would give 8
        // for 5 cells.
        var border = width <= 1 || height <= 1 ? width * height : (2 * width) + (2 * height) - 4;
        var list = new List<Vector3>(count);
        while (list.Count < Math.Min(count, border))
        {
            var pos = RandomOutPosition();
            if (!list.Exists(held => held.X == pos.X && held.Z == pos.Z))
                list.Add(pos);
        }

        return list;
    }

    /// <summary>The step on the ground from one cell towards another in its row or column; walkers need a clear line.</summary>
    public bool ExcuteRelativeDirection(Vector2Int from, Vector2Int to, out Vector2 dir, bool fly)
    {
        // Fliers skip the test for obstacles, and so does a line with an end outside the grid,
        // whose cells could not be indexed.
        var blockable = !fly && IsValid(from) && IsValid(to);
        if (from.x == to.x)
        {
            // Only the cells strictly between the two are tested: from (3, 2) to (3, 5) these are
            // rows 3 and 4.
            for (var y = Math.Min(from.y, to.y) + 1; blockable && y < Math.Max(from.y, to.y); y++)
            {
                if (findpathRect[from.x, y] != 0)
                    return Fail(out dir);
            }

            // Rows count against the ground's second axis, so a higher row gives -1. Two equal
            // cells also end up here and give (0, 1).
            dir = from.y < to.y ? new Vector2(0f, -1f) : new Vector2(0f, 1f);
            return true;
        }

        if (from.y == to.y)
        {
            for (var x = Math.Min(from.x, to.x) + 1; blockable && x < Math.Max(from.x, to.x); x++)
            {
                if (findpathRect[x, from.y] != 0)
                    return Fail(out dir);
            }

            dir = from.x < to.x ? new Vector2(1f, 0f) : new Vector2(-1f, 0f);
            return true;
        }

        return Fail(out dir);

        static bool Fail(out Vector2 dir)
        {
            dir = Vector2.Zero;
            return false;
        }
    }

    private bool AnyEmpty()
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (IsEmpty(x, y))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The list must not be empty, as one index is drawn from 0 up to but excluding Count.
    /// </summary>
    private void PickOut(List<Vector2Int> list, out float endx, out float endz) =>
        (endx, endz) = XZ(GetWorldPosition(list[GameLogic.Random(0, list.Count)]));

    private static (float, float) XZ(Vector3 v) => (v.X, v.Z);

    private SquareCells Square(Vector2Int c, int size) => new(this, c, size);

    /// <summary>The cells of a square inside the grid, columns outer; a struct, so that a query allocates nothing.</summary>
    private readonly struct SquareCells(MapCreator map, Vector2Int c, int size)
    {
        /// <summary>
        /// Clips the square to the grid, so callers may index with its cells. A centre too far
        /// outside leaves a lower bound above its upper one, which means no cells.
        /// </summary>
        public Enumerator GetEnumerator() => new(
            Math.Max(c.x - size, 0), Math.Min(c.x + size, map.width - 1),
            Math.Max(c.y - size, 0), Math.Min(c.y + size, map.height - 1));

        public struct Enumerator(int x0, int x1, int y0, int y1)
        {
            private int x = x0;
            /// <summary>
            /// Starts one before the first row because MoveNext steps before Current is read:
            /// bounds 0 to 1 both ways give (0, 0), (0, 1), (1, 0), (1, 1).
            /// </summary>
            private int y = y0 - 1;

            public readonly Vector2Int Current => new(x, y);

            public bool MoveNext()
            {
                // The row test is needed for an empty range of rows: without it the wrap below
                // would set y to y0 and yield a cell outside the grid.
                if (x > x1 || y0 > y1)
                    return false;

                if (++y > y1)
                {
                    (x, y) = (x + 1, y0);
                }

                return x <= x1;
            }
        }
    }
}

using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild;

/// <summary>
/// A few triangles round the opaque part of a picture, so that its clear corners are not drawn: the convex hull of its
/// opaque texels, grown edge by edge into a polygon of at most <see cref="MostCorners"/> corners inside the picture.
/// </summary>
internal static class OutlineTracer
{
    public const int MostCorners = 8;

    /// <summary>Texels at most this opaque are left outside.</summary>
    private const byte Clear = 8;

    /// <returns>Corners in texels from the bottom left, anticlockwise, and a fan of triangles; null when nothing shows.</returns>
    public static (Vector2[] Corners, ushort[] Triangles)? Trace(Texture picture)
    {
        var points = new List<Vector2>();
        ReadOnlySpan<Color32> texels = picture.Texels;
        for (int y = 0; y < picture.Height; y++)
        {
            ReadOnlySpan<Color32> row = texels.Slice(y * picture.Width, picture.Width);
            int first = 0, last = picture.Width - 1;
            while (first < row.Length && row[first].A <= Clear)
            {
                first++;
            }

            if (first == row.Length)
            {
                continue;
            }

            while (row[last].A <= Clear)
            {
                last--;
            }

            points.AddRange([new(first, y), new(first, y + 1), new(last + 1, y), new(last + 1, y + 1)]);
        }

        if (points.Count == 0)
        {
            return null;
        }

        List<Vector2> hull = Hull(points);
        Shrink(hull, new Vector2(picture.Width, picture.Height));
        var fan = new List<ushort>();
        for (int i = 1; i + 1 < hull.Count; i++)
        {
            fan.AddRange([0, (ushort)i, (ushort)(i + 1)]);
        }

        return ([.. hull], [.. fan]);
    }

    /// <summary>Anticlockwise, without corners in a straight line.</summary>
    private static List<Vector2> Hull(List<Vector2> points)
    {
        Vector2[] sorted = [.. points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y)];
        var hull = new List<Vector2>();
        foreach (var pass in new[] { sorted, sorted.Reverse().ToArray() })
        {
            int start = hull.Count;
            foreach (Vector2 point in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], point) <= 0)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    /// <summary>
    /// Replaces an edge and its two corners by the point where the edges on either side meet, choosing each time the edge
    /// that adds the least area, until few enough corners are left or no such point lies inside the picture.
    /// </summary>
    private static void Shrink(List<Vector2> corners, Vector2 size)
    {
        while (corners.Count > MostCorners)
        {
            int best = -1;
            float least = float.MaxValue;
            Vector2 meeting = default;
            int n = corners.Count;
            for (int i = 0; i < n; i++)
            {
                Vector2 before = corners[(i + n - 1) % n], a = corners[i], b = corners[(i + 1) % n], after = corners[(i + 2) % n];
                Vector2 along = a - before, back = b - after;
                float turn = Cross(along, -back);
                if (turn <= 1e-6f)
                {
                    continue;
                }

                // before + along * t meets after + back * s.
                float t = Cross(after - before, back) / Cross(along, back);
                Vector2 point = before + along * t;
                float added = Math.Abs(Cross(a, point, b)) / 2;
                if (t >= 1 && point.X >= -0.01f && point.Y >= -0.01f && point.X <= size.X + 0.01f
                    && point.Y <= size.Y + 0.01f && added < least)
                {
                    (best, least, meeting) = (i, added, Vector2.Clamp(point, Vector2.Zero, size));
                }
            }

            if (best < 0)
            {
                return;
            }

            corners[best] = meeting;
            corners.RemoveAt((best + 1) % n);
        }
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => Cross(a - o, b - o);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

namespace Hollowgate.ContentBuild.Models;

/// <summary>Flat outlines, given as their corners in either direction.</summary>
internal static class Polygon
{
    public static Vector2[] Anticlockwise(Vector2[] corners)
    {
        float area = corners.Select((corner, i) => Cross(corner, corners[(i + 1) % corners.Length])).Sum();
        return area >= 0 ? corners : [.. corners.AsEnumerable().Reverse()];
    }

    public static Vector2[] Ellipse(Vector2 radii, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Direction(MathF.Tau * i / sides) * radii)];

    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>The unit normal on the right of the way from one point to another: outward on an anticlockwise outline.</summary>
    public static Vector2 Outward(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));

    /// <summary>Cuts an anticlockwise outline into triangles, ear by ear. Null when it crosses itself.</summary>
    public static List<(int A, int B, int C)>? Triangulate(Vector2[] corners)
    {
        List<(int, int, int)> triangles = [];
        List<int> left = [.. Enumerable.Range(0, corners.Length)];
        while (left.Count >= 3)
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar, -1);
            if (ear < 0)
            {
                return null;
            }

            triangles.Add(Around(ear));
            left.RemoveAt(ear);
        }

        return triangles;

        (int, int, int) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        float Side(int from, int to, int point) => Cross(corners[to] - corners[from], corners[point] - corners[from]);

        bool IsEar(int i)
        {
            (int a, int b, int c) = Around(i);
            return Side(a, b, c) >= -1e-7f
                && !left.Except([a, b, c]).Any(p => Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

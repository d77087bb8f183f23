namespace Hollowgate.ContentBuild.Models;

/// <summary>A corner of a triangle.</summary>
internal readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal);

/// <summary>The triangles of one primitive. Seen from outside they run clockwise: cross(b - a, c - a) points out.</summary>
internal sealed class Surface
{
    public List<SurfacePoint> Points { get; private init; } = [];

    public List<(int A, int B, int C)> Triangles { get; private init; } = [];

    public int Add(Vector3 position, Vector3 normal)
    {
        Points.Add(new SurfacePoint(position, Vector3.Normalize(normal)));
        return Points.Count - 1;
    }

    /// <summary>Adds a triangle, wound to agree with its normals. One without area is left out.</summary>
    public void Connect(int a, int b, int c)
    {
        Vector3 face = Face((a, b, c));
        if (face.LengthSquared() > 1e-14f)
        {
            bool outward = Vector3.Dot(face, Points[a].Normal + Points[b].Normal + Points[c].Normal) >= 0;
            Triangles.Add(outward ? (a, b, c) : (a, c, b));
        }
    }

    public void Connect(int a, int b, int c, int d)
    {
        Connect(a, b, c);
        Connect(a, c, d);
    }

    public Surface Reshaped(Func<SurfacePoint, SurfacePoint> move) =>
        new() { Points = [.. Points.Select(move)], Triangles = Triangles };

    public Surface Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out Matrix4x4 inverse);
        Matrix4x4 forNormals = Matrix4x4.Transpose(inverse);
        bool mirrored = matrix.GetDeterminant() < 0;
        return new Surface
        {
            Points =
            [
                .. Points.Select(point => new SurfacePoint(
                    Vector3.Transform(point.Position, matrix),
                    Vector3.Normalize(Vector3.TransformNormal(point.Normal, forNormals)))),
            ],
            Triangles = mirrored ? [.. Triangles.Select(t => (t.A, t.C, t.B))] : Triangles,
        };
    }

    /// <summary>The same surface less the triangles whose three corners are all hidden.</summary>
    public Surface Without(Func<Vector3, bool> hidden)
    {
        bool[] gone = [.. Points.Select(point => hidden(point.Position))];
        return new Surface { Points = Points, Triangles = [.. Triangles.Where(t => !(gone[t.A] && gone[t.B] && gone[t.C]))] };
    }

    /// <summary>
    /// The surface that the outline shader pushes out by <paramref name="push"/> along its normals. Corners are welded, or the
    /// hull would split at every sharp edge, and shifted so that the line comes out <paramref name="width"/> thick.
    /// </summary>
    public Surface Hull(float width, float push)
    {
        var hull = new Surface();
        int[] welded = new int[Points.Count];
        foreach (var corner in Enumerable.Range(0, Points.Count).GroupBy(i => Vector3.Round(Points[i].Position * 4096)))
        {
            SurfacePoint first = Points[corner.First()];
            Vector3 sum = corner.Aggregate(Vector3.Zero, (total, i) => total + Points[i].Normal);
            Vector3 normal = sum.LengthSquared() > 1e-6f ? Vector3.Normalize(sum) : first.Normal;
            float mitre = 1 / MathF.Max(0.55f, Vector3.Dot(normal, first.Normal));
            int index = hull.Add(first.Position + normal * (width * mitre - push), normal);
            foreach (int i in corner)
            {
                welded[i] = index;
            }
        }

        hull.Triangles.AddRange(Triangles.Select(t => (welded[t.A], welded[t.B], welded[t.C])));
        return hull;
    }

    /// <summary>Where a line through <paramref name="point"/> last leaves the surface, going along a unit direction.</summary>
    public SurfacePoint? Exit(Vector3 point, Vector3 direction)
    {
        const float Slack = 1e-4f;
        SurfacePoint? exit = null;
        float farthest = float.MinValue;
        foreach (var triangle in Triangles)
        {
            (SurfacePoint a, SurfacePoint b, SurfacePoint c) = (Points[triangle.A], Points[triangle.B], Points[triangle.C]);
            float facing = Vector3.Dot(Face(triangle), direction);
            if (facing <= 1e-9f)
            {
                continue;
            }

            Vector3 offset = point - a.Position;
            float u = Vector3.Dot(Vector3.Cross(offset, c.Position - a.Position), direction) / facing;
            float v = Vector3.Dot(Vector3.Cross(b.Position - a.Position, offset), direction) / facing;
            float distance = -Vector3.Dot(offset, Face(triangle)) / facing;
            if (u >= -Slack && v >= -Slack && u + v <= 1 + Slack && distance > farthest)
            {
                farthest = distance;
                Vector3 normal = a.Normal * (1 - u - v) + b.Normal * u + c.Normal * v;
                exit = new SurfacePoint(point + direction * distance, Vector3.Normalize(normal));
            }
        }

        return exit;
    }

    /// <summary>Whether a point lies at least <paramref name="depth"/> behind every face, and so for certain inside.</summary>
    public bool Buries(Vector3 point, float depth) =>
        Triangles.TrueForAll(t => Vector3.Dot(Vector3.Normalize(Face(t)), point - Points[t.A].Position) < -depth);

    private Vector3 Face((int A, int B, int C) t) =>
        Vector3.Cross(Points[t.B].Position - Points[t.A].Position, Points[t.C].Position - Points[t.A].Position);
}

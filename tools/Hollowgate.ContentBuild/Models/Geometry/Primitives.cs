/*
 * Builds balls, capsules, cones, rings, boxes and slabs as surfaces of points with normals. The
 * round ones make a profile of points and normals, which Revolve turns about y, ring by ring, and
 * Stitch joins into quads. Box lays out its own rings but shares Stitch, and Extrude works from a
 * flat outline that has already been cut into triangles. Stitch counts on rings of equal size that
 * start at the surface's first point, so nothing may be added before them.
 */
namespace Hollowgate.ContentBuild.Models;

/// <summary>The solids that models are made of. Round ones turn about y and have <c>sides</c> facets around it.</summary>
internal static class Primitives
{
    // A lathe's profile is shaded smoothly across gentler corners than this (the cosine of 55 degrees).
    private const float Crease = 0.57f;

    /// <summary>
    /// 8 sides give 4 steps, so rings at -90, -45, 0, 45 and 90 degrees. The ball has radius 1
    /// until the scale is applied.
    /// </summary>
    public static Surface Sphere(Vector3 radii, int sides) =>
        Revolve(Arc(Vector2.Zero, 1, -90, 90, Math.Max(3, (sides + 1) / 2)), sides).Transformed(Matrix4x4.CreateScale(radii));

    /// <summary>Two balls, at heights 0 and <paramref name="length"/>, and the sleeve between them.</summary>
    public static Surface Capsule(float bottom, float top, float length, int sides)
    {
        int steps = Math.Max(2, sides / 4);
        // The first arc ends at its widest and the second starts there, so stitching these two
        // rings makes the sleeve.
        return Revolve([.. Arc(Vector2.Zero, bottom, -90, 0, steps), .. Arc(new Vector2(0, length), top, 0, 90, steps)], sides);
    }

    /// <summary>Stands on its base. A bend, in degrees, curls the top towards +z.</summary>
    public static Surface Cone(float bottom, float top, float length, float bend, int sides)
    {
        // Bending moves only the points there are, so a stronger bend needs more rows: 45 degrees
        // gives 3 steps, none gives 1.
        int steps = 1 + (int)(MathF.Abs(bend) / 22);
        var side = Enumerable.Range(0, steps + 1)
            .Select(i => Vector2.Lerp(new Vector2(bottom, 0), new Vector2(top, length), (float)i / steps));
        Surface cone = Lathe([.. side], sides);
        // The radius makes the curved axis as long as the straight one: length 2 bent by 90
        // degrees gives about 1.27. No bend would divide by zero, so it is left out.
        return bend == 0 ? cone : cone.Reshaped(point => Bend(point, length / float.DegreesToRadians(bend)));
    }

    public static Surface Torus(float radius, float thickness, int sides) =>
        Revolve(Arc(new Vector2(radius, 0), thickness, -180, 180, Math.Max(4, sides / 2)), sides);

    /// <summary>Turns a profile of (radius, height) points, listed from the bottom up, and closes both ends.</summary>
    public static Surface Lathe(Vector2[] profile, int sides)
    {
        Vector2[] closed = [profile[0] with { X = 0 }, .. profile, profile[^1] with { X = 0 }];
        // A profile that already starts or ends on the axis would now hold a point twice, and two
        // equal points have no direction to take a normal from.
        Vector2[] points = [.. closed.Where((point, i) => i == 0 || point != closed[i - 1])];
        List<(Vector2, Vector2)> rings = [];
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 before = i > 0 ? Polygon.Outward(points[i - 1], points[i]) : Polygon.Outward(points[0], points[1]);
            Vector2 after = i < points.Length - 1 ? Polygon.Outward(points[i], points[i + 1]) : before;
            // Where a nearly flat cap meets the axis, the normal points straight along it, the
            // same all round. A pointed tip fails this test and keeps its slanted normals.
            if (points[i].X == 0 && MathF.Abs(after.Y) > 0.85f)
            {
                rings.Add((points[i], after with { X = 0 }));
            }
            else if (Vector2.Dot(before, after) > Crease)
            {
                rings.Add((points[i], before + after));
            }
            else
            {
                // A sharp corner becomes two rings in one place, each with the normal of its own
                // side. The rim of a cylinder is one: its normals are at right angles, so their
                // dot product is 0.
                rings.AddRange([(points[i], before), (points[i], after)]);
            }
        }

        return Revolve(rings, sides);
    }

    /// <summary>A ball of radius <paramref name="round"/> cut in eight and pulled apart to the corners of the box.</summary>
    public static Surface Box(Vector3 size, float round, int steps)
    {
        Vector3 core = Vector3.Max(size / 2 - new Vector3(round), Vector3.Zero);
        var box = new Surface();
        // Each quarter has both its ends, so neighbouring quarters repeat a direction at different
        // corners of the box; the quads between them are the flat sides. Steps must be at least 1,
        // as the angles are divided by it. With 2 steps there are 12 points around and 6 rings,
        // rising through -90, -45, 0, 0, 45 and 90 degrees.
        int around = 4 * (steps + 1);
        int rings = 2 * (steps + 1);
        for (int ring = 0; ring < rings; ring++)
        {
            int half = ring / (steps + 1);
            Vector2 rise = Polygon.Direction(MathF.PI / 2 * ((float)(ring - half) / steps - 1));
            for (int i = 0; i < around; i++)
            {
                int quarter = i / (steps + 1);
                Vector2 turn = Polygon.Direction(MathF.PI / 2 * (i - quarter) / steps);
                var normal = new Vector3(turn.X * rise.X, rise.Y, turn.Y * rise.X);
                var corner = new Vector3(quarter is 0 or 3 ? 1 : -1, half * 2 - 1, quarter < 2 ? 1 : -1);
                box.Add(core * corner + normal * round, normal);
            }
        }

        Stitch(box, rings, around);
        // In the first and last rings each quarter shrinks to a single point, so one point from
        // each is enough to close the bottom and the top.
        foreach (int first in new[] { 0, (rings - 1) * around })
        {
            box.Connect(first, first + around / 4, first + around / 2, first + around * 3 / 4);
        }

        return box;
    }

    /// <summary>An anticlockwise outline in x and y, given a depth along z.</summary>
    public static Surface Extrude(Vector2[] corners, List<(int A, int B, int C)> triangles, float depth)
    {
        var slab = new Surface();
        int count = corners.Length;
        foreach (float side in new[] { -1f, 1f })
        {
            int first = slab.Points.Count;
            // The face at -z takes indices 0 to count - 1 and the one at +z the next count; the
            // walls below rely on this.
            Array.ForEach(corners, corner => slab.Add(new Vector3(corner, side * depth / 2), Vector3.UnitZ * side));
            triangles.ForEach(t => slab.Connect(first + t.A, first + t.B, first + t.C));
        }

        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            var normal = new Vector3(Polygon.Outward(corners[i], corners[next]), 0);
            // The walls get their own copies of the corners, since a shared point could have only
            // one normal and the edges would look rounded.
            int Copy(int index) => slab.Add(slab.Points[index].Position, normal);
            slab.Connect(Copy(i), Copy(next), Copy(count + next), Copy(count + i));
        }

        return slab;
    }

    private static List<(Vector2 Point, Vector2 Normal)> Arc(Vector2 centre, float radius, float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(i => Polygon.Direction(float.DegreesToRadians(float.Lerp(from, to, (float)i / steps))))
            .Select(direction => (centre + direction * radius, direction)),
    ];

    private static Surface Revolve(List<(Vector2 Point, Vector2 Normal)> rings, int sides)
    {
        var surface = new Surface();
        foreach ((Vector2 point, Vector2 normal) in rings)
        {
            foreach (Vector2 turn in Polygon.Ellipse(Vector2.One, sides))
            {
                // Point i of a ring has index ring * sides + i, as Stitch expects. The first point
                // of each ring faces +z.
                surface.Add(Turned(point), Turned(normal));
                Vector3 Turned(Vector2 flat) => new(turn.Y * flat.X, flat.Y, turn.X * flat.X);
            }
        }

        Stitch(surface, rings.Count, sides);
        return surface;
    }

    private static void Stitch(Surface surface, int rings, int around)
    {
        for (int first = 0; first < (rings - 1) * around; first += around)
        {
            for (int i = 0; i < around; i++)
            {
                // The remainder joins the last point of a ring to its first.
                int next = (i + 1) % around;
                surface.Connect(first + i, first + next, first + around + next, first + around + i);
            }
        }
    }

    private static SurfacePoint Bend(SurfacePoint point, float radius)
    {
        Matrix4x4 turn = Matrix4x4.CreateRotationX(point.Position.Y / radius, new Vector3(0, 0, radius));
        // The point is dropped to height 0 and then swung up about an axis at z = radius, by an
        // angle that grows with its old height. The base stays where it was, and a negative radius
        // bends towards -z.
        Vector3 position = Vector3.Transform(point.Position with { Y = 0 }, turn);
        return new SurfacePoint(position, Vector3.TransformNormal(point.Normal, turn));
    }
}

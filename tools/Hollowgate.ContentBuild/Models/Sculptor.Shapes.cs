/*
 * Picks the primitive that a part names, checks its sizes and chooses how many facets it gets.
 * Shape is called for each part that is not a spot, and passes cones, cylinders and capsules on to
 * Rod. Facet counts grow with the sculptor's detail, which is how MeshBaker trades roundness for
 * triangles. Outline serves both extruded shapes and spots.
 */
namespace Hollowgate.ContentBuild.Models;

internal sealed partial class Sculptor
{
    /// <summary>The part's own solid; null for a part that only groups others.</summary>
    private Surface? Shape(DataNode part)
    {
        // A part with two shapes is refused, and so is one with none unless it has 'parts' and is
        // thus a group.
        string[] named = [.. Shapes.Where(shape => part[shape] != null)];
        if (named.Length != 1)
        {
            return named.Length == 0 && part["parts"] != null
                ? null
                : throw part.Error($"A part is exactly one of: {string.Join(", ", Shapes)}, spot.");
        }

        DataNode value = part.Need(named[0]);
        switch (named[0])
        {
            case "sphere":
                Vector3 radii = Spread(value, default);
                return Primitives.Sphere(radii, Sides(part, MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z))));
            case "box":
                Vector3 size = Spread(value, default);
                float thinnest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
                // The rounding takes up room at both ends of a side, so it can be at most half the
                // thinnest one. A box of 0.4 by 0.2 by 1 is rounded by 0.05 unless told otherwise,
                // and by 0.1 at most.
                float round = Math.Clamp(part.Get("round", thinnest / 4), 0, thinnest / 2);
                // A rounded edge is a quarter of a circle and needs a quarter of its facets, but
                // at least one.
                return Primitives.Box(size, round, Math.Max(1, Sides(part, round) / 4));
            case "torus":
                Vector2 ring = value.As<Vector2>();
                return ring is { X: > 0, Y: > 0 }
                    ? Primitives.Torus(ring.X, ring.Y, Sides(part, ring.X))
                    : throw value.Error("A size must be above 0.");
            case "lathe":
                Vector2[] profile = value.As<Vector2[]>();
                return profile.Length >= 2 && profile.All(point => point.X >= 0) && profile.Any(point => point.X > 0)
                    ? Primitives.Lathe(profile, Sides(part, profile.Max(point => point.X)))
                    : throw value.Error("A lathe takes two or more [radius, height] points, with no radius below 0.");
            case "extrude":
                var (corners, triangles) = Outline(value);
                return Primitives.Extrude(corners, triangles, Size(part.Need("depth")));
            default:
                return Rod(named[0], value, part);
        }
    }

    private Surface Rod(string shape, DataNode value, DataNode part)
    {
        // A single number is the radius of both ends, except that a cone then comes to a point. A
        // pair gives each end its own.
        Vector2 ends = value.IsScalar ? new Vector2(1, shape == "cone" ? 0 : 1) * Size(value) : value.As<Vector2>();
        // With 'to' the length is the distance from 'at', and Placement later turns the rod that
        // way: from (0, 1, 0) to (0, 3, 0) it is 2.
        float length = part["to"] is { } to
            ? Vector3.Distance(to.As<Vector3>(), part.Get("at", Vector3.Zero))
            : Size(part.Need("length"));
        if (length <= 0 || ends is not { X: > 0, Y: >= 0 })
        {
            throw part.Error($"A {shape} needs a length and a radius above 0.");
        }

        // The wider end decides. A radius of 0.25 gets 15 sides at a detail of 1.5 and 7 at 0.7,
        // while a written 'sides' holds at every detail.
        int sides = Sides(part, MathF.Max(ends.X, ends.Y));
        return shape == "capsule"
            ? Primitives.Capsule(ends.X, ends.Y, length, sides)
            : Primitives.Cone(ends.X, ends.Y, length, part.Get("bend", 0f), sides);
    }

    // The gap between a facet and the true curve goes with radius / sides squared: this keeps it even over a model.
    private int Sides(DataNode part, float radius) =>
        Math.Max(3, part.Get("sides", Math.Clamp((int)MathF.Round(20 * detail * MathF.Sqrt(radius)), 5, 24)));

    private static (Vector2[] Corners, List<(int A, int B, int C)> Triangles) Outline(DataNode points)
    {
        // Repeated points are dropped first, such as a last one that closes the outline. The
        // triangles index the corners in the order returned here.
        Vector2[] corners = Polygon.Anticlockwise([.. points.As<Vector2[]>().Distinct()]);
        return Polygon.Triangulate(corners) is { Count: > 0 } triangles
            ? (corners, triangles)
            : throw points.Error("An outline needs three or more corners and must not cross itself.");
    }
}

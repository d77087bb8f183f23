/*
 * Checks that generated shapes are watertight, wound outward and of the right volume, both as made
 * and mirrored. Shapes maps a case's name to a function, so a shape is built only when its own
 * case runs.
 */
using Hollowgate.ContentBuild.Models;

namespace Hollowgate.ContentBuild.Tests.Models;

public sealed class PrimitiveTests
{
    /// <summary>
    /// The notch cuts 1 from the 2 by 2 square, leaving an area of 3 and, at depth 2, the expected
    /// volume of 6.
    /// </summary>
    private static readonly Vector2[] Notched = [new(0, 0), new(2, 0), new(2, 2), new(1, 1), new(0, 2)];

    private static readonly Dictionary<string, Func<Surface>> Shapes = new()
    {
        ["sphere"] = () => Primitives.Sphere(new Vector3(1, 2, 1), 48),
        ["cone"] = () => Primitives.Cone(1, 0, 3, bend: 0, 48),
        ["bent"] = () => Primitives.Cone(0.5f, 0.5f, 4, bend: 50, 48),
        ["capsule"] = () => Primitives.Capsule(1, 1, 1, 48),
        ["torus"] = () => Primitives.Torus(2, 0.5f, 48),
        ["box"] = () => Primitives.Box(new Vector3(1, 2, 3), 0.02f, 2),
        ["extrude"] = () => Primitives.Extrude(Notched, Polygon.Triangulate(Notched)!, 2),
    };

    // A hole would split the outline, and a face wound the wrong way would be drawn in ink.
    [Theory]
    [InlineData("sphere", 8.38f), InlineData("cone", 3.14f), InlineData("bent", 3.14f), InlineData("capsule", 7.33f)]
    [InlineData("torus", 9.87f), InlineData("box", 6f), InlineData("extrude", 6f)]
    public void A_shape_is_closed_and_faces_outward_also_when_mirrored(string name, float volume)
    {
        Surface shape = Shapes[name]();
        foreach (Surface hull in new[] { shape.Hull(0, 0), shape.Transformed(Piece.Mirror).Hull(0, 0) })
        {
            // Neighbouring triangles run along a shared edge in opposite directions, so an edge
            // without its reverse marks a hole or a flipped face. Edges are compared by index, so
            // the hull must share points between neighbours.
            var edges = hull.Triangles.SelectMany(t => new[] { (t.A, t.B), (t.B, t.C), (t.C, t.A) }).ToHashSet();
            Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));

            // Sums the signed volumes of tetrahedra from the origin. Inward winding makes the sum
            // negative, so mirroring must also reverse the triangles.
            float enclosed = hull.Triangles.Sum(t => Vector3.Dot(At(t.A), Vector3.Cross(At(t.B), At(t.C)))) / 6;
            Assert.Equal(volume, enclosed, volume * 0.03f);

            Vector3 At(int index) => hull.Points[index].Position;
        }
    }
}

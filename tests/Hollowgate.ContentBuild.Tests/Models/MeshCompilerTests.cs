/*
 * Builds meshes listed corner by corner in YAML, compares a quad with the engine's own, and checks
 * that inconsistent lists are refused.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild.Tests;

public sealed class MeshCompilerTests : ContentTest
{
    [Fact]
    public void A_mesh_written_corner_by_corner_keeps_its_corners_coordinates_and_triangles_facing_the_camera()
    {
        Write("meshes/Kit/quad.yaml", """
            positions: [[-0.5, -0.5, 0], [-0.5, 0.5, 0], [0.5, 0.5, 0], [0.5, -0.5, 0]]
            uvs: [[0, 0], [0, 1], [1, 1], [1, 0]]
            triangles: [0, 1, 2, 2, 3, 0]
            """);
        Build();
        Mesh quad = Load<Mesh>("Kit/quad");

        Assert.Equal(Mesh.Quad().Positions, quad.Positions);
        Assert.Equal(Mesh.Quad().Uvs, quad.Uvs);
        Assert.Equal([0, 1, 2, 2, 3, 0], quad.Triangles);
        // The source gives no normals, so they come from the winding. For corners 0, 1, 2 the
        // edges (0, 1, 0) and (1, 1, 0) have the cross product (0, 0, -1).
        Assert.All(quad.Normals, normal => Assert.Equal(-Vector3.UnitZ, normal));
    }

    [Theory]
    [InlineData("uvs: [[0, 0]]\ntriangles: [0, 1, 2]", 2, "1 texture coordinates for 3 corners")]
    [InlineData("triangles: [0, 1, 3]", 2, "from 0 to 2")]
    [InlineData("triangles: [0, 1]", 2, "three corners each")]
    public void A_broken_mesh_stops_the_build_at_its_line(string rest, int line, string cause)
    {
        Write("meshes/bad.yaml", $"positions: [[0, 0, 0], [0, 1, 0], [1, 1, 0]]\n{rest}");
        AssertBuildFails("meshes/bad.yaml", line, cause);
    }
}

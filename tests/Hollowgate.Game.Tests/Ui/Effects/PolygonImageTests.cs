/*
 * Checks the modifiers that reshape the mesh of an Image: UIPolygonImage and PolygonImage replace
 * its rectangle with the traced outline of the sprite, and UIDeformImage shifts its four corners.
 * A test adds an image and a modifier, steps the canvas so that the mesh is built, and reads the
 * vertices back. Diamond carries an outline and Square does not, which decides between polygon and
 * rectangle.
 */
using Hollowgate.Game.KfFrame;
using Hollowgate.Game.RoloComm;

namespace Hollowgate.Game.Tests;

public sealed class PolygonImageTests : CanvasTest
{
    private static readonly Texture Sheet = new(64, 32);

    // A diamond in the left half of the sheet: 32 texels square, 16 design pixels at density 2.
    private static readonly Sprite Diamond = new(
        Sheet, new Rect(0, 0, 32, 32), new Vector2(0.5f), 100, default, 2,
        ([new(16, 0), new(32, 16), new(16, 32), new(0, 16), new(16, 16)], [4, 0, 1, 4, 1, 2, 4, 2, 3, 4, 3, 0]));

    private static readonly Sprite Square = new(Sheet, new Rect(32, 0, 32, 32), new Vector2(0.5f), 100, default, 2);

    [Theory]
    [InlineData(typeof(UIPolygonImage))]
    [InlineData(typeof(PolygonImage))]
    public void A_polygon_image_draws_the_traced_outline_fitted_to_its_rectangle(Type effect)
    {
        var image = Add<Image>(width: 200, height: 100);
        (image.Sprite, image.Color) = (Diamond, Color.Red);
        image.SceneObject.AddComponent(effect);
        Step();

        MeshBuilder mesh = image.Mesh;
        Assert.Equal([4, 0, 1, 4, 1, 2, 4, 2, 3, 4, 3, 0], mesh.Indices.ToArray());
        Vector3[] positions = [.. mesh.Vertices.ToArray().Select(vertex => vertex.Position)];
        // A texel is scaled by its share of the sprite and centred: (16, 0) gives (16/32 - 0.5) *
        // 200 = 0 and (0/32 - 0.5) * 100 = -50, and (32, 16) gives (100, 0).
        Assert.Equal([new(0, -50, 0), new(100, 0, 0), new(0, 50, 0), new(-100, 0, 0), Vector3.Zero], positions);
        // Texel (16, 0) on the 64 by 32 sheet is 16 / 64 = 0.25 across and 0 up.
        Assert.Equal(new Vector2(0.25f, 0), mesh.Vertices[0].Uv);
        Assert.Equal((Color32)Color.Red, mesh.Vertices[3].Color);
    }

    [Theory]
    [InlineData("Atlas/toolkit#gem_cut")]
    [InlineData("Atlas/toolkit#shield_cut")]
    public void A_polygon_image_of_a_traced_sprite_follows_its_outline_inside_the_rectangle(string path)
    {
        Sprite traced = ContentLibrary.Load<Sprite>(path)!;
        var image = Add<Image>(width: 240, height: 240);
        image.Sprite = traced;
        image.SceneObject.AddComponent<UIPolygonImage>();
        Step();

        Vertex[] vertices = image.Mesh.Vertices.ToArray();
        Assert.Equal(traced.Vertices.Length, vertices.Length);
        Assert.Equal(traced.Triangles.Select(index => (int)index), image.Mesh.Indices.ToArray());
        Assert.All(vertices, vertex => Assert.InRange(Math.Max(Math.Abs(vertex.Position.X), Math.Abs(vertex.Position.Y)), 0, 120.01f));
        Assert.Equal(traced.VertexUvs, vertices.Select(vertex => vertex.Uv));

        // Cut to the outline, the picture covers less than its rectangle.
        float area = 0;
        // Sums the cross products of neighbouring vertices, which is twice the signed area. The
        // vertices must run counter-clockwise round the outline; an inner point such as the centre
        // of Diamond would spoil the sum.
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 a = vertices[i].Position, b = vertices[(i + 1) % vertices.Length].Position;
            area += (a.X * b.Y) - (a.Y * b.X);
        }

        // The bounds are 23,040 and 51,840 out of 57,600, so an uncut rectangle fails at the upper
        // one.
        Assert.InRange(area / 2, 240 * 240 * 0.4f, 240 * 240 * 0.9f);
    }

    [Theory]
    [InlineData(typeof(UIDeformImage))]
    [InlineData(typeof(UIPolygonImage))]
    public void A_mesh_modifier_tells_its_start_through_the_game_s_logger(Type effect)
    {
        var lines = LogLines.During(
            () =>
            {
                Add<Image>().SceneObject.AddComponent(effect);
                Step();
            },
            " PolygonImage On Start");
        // One line per component is expected, and the bracket in front is a prefix that the
        // message text itself lacks.
        Assert.StartsWith("[", Assert.Single(lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_polygon_image_keeps_the_rectangle_of_a_plain_sprite_or_of_an_image_that_is_not_simple()
    {
        var quad = Add<Image>(width: 200, height: 100);
        quad.Sprite = Square;
        quad.SceneObject.AddComponent<UIPolygonImage>();
        var sliced = Add<Image>(width: 200, height: 100);
        (sliced.Sprite, sliced.Kind) = (Diamond, ImageKind.Sliced);
        sliced.SceneObject.AddComponent<PolygonImage>();
        var rim = Add<Image>(width: 200, height: 100);
        rim.Sprite = Square;
        rim.SceneObject.AddComponent<PolygonImage>();
        Step();

        // The outline of Diamond has 5 vertices, so 4 shows that the sliced image kept its
        // rectangle.
        Assert.Equal((4, 4), (quad.Mesh.VertexCount, sliced.Mesh.VertexCount));
        ExpectError(" PolygonImage  != Image.Type.Simple");
        Assert.Equal(
            [new(-100, -50, 0), new(-100, 50, 0), new(100, 50, 0), new(100, -50, 0)],
            rim.Mesh.Vertices.ToArray().Select(vertex => vertex.Position));
    }

    [Fact]
    public void A_deformed_image_moves_each_corner_by_its_own_offset_and_flattens_it()
    {
        var image = Add<Image>(width: 100, height: 100);
        var deform = image.SceneObject.AddComponent<UIDeformImage>();
        (deform.lbTrans, deform.ltTrans, deform.rtTrans, deform.rbTrans) = (new(1, 2), new(3, 4), new(5, 6), new(7, 8));
        // The offsets are set after the component was added, so the mesh is marked to be built
        // again with them.
        image.SetMeshDirty();
        Step();

        // The corners of the square lie at 50 either way from the centre: lower left (-50, -50) +
        // (1, 2) = (-49, -48), upper left (-50, 50) + (3, 4) = (-47, 54), then upper right and
        // lower right likewise, all with Z at 0.
        Assert.Equal(
            [new(-49, -48, 0), new(-47, 54, 0), new(55, 56, 0), new(57, -42, 0)],
            image.Mesh.Vertices.ToArray().Select(vertex => vertex.Position));
    }
}

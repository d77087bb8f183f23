/*
 * Reads back the triangles of a text mesh to check how GradientText3Colors reshapes and colours
 * it. The base class supplies the canvas and Add. One test pins the vertex order and midpoints per
 * letter, the other the rebuild after a colour change and the return to plain quads when disabled.
 */
namespace Hollowgate.Game.Tests;

public sealed class GradientTextTests : CanvasTest
{
    [Theory]
    [InlineData("", 0)]
    [InlineData("A", 12)]
    [InlineData("ABC", 36)]
    public void Each_letter_is_cut_across_its_middle_and_shaded_top_centre_bottom(string value, int vertices)
    {
        var text = Add<Text>(width: 300, height: 80);
        (text.Value, text.FontSize, text.Color) = (value, 40, new Color(1, 1, 1, 0.5f));
        var gradient = text.SceneObject.AddComponent<GradientText3Colors>();
        var stream = new List<Vertex>();
        text.Mesh.GetTriangleStream(stream);

        Assert.Equal(vertices, stream.Count);
        for (int j = 0; j < stream.Count; j++)
        {
            // Twelve vertices make four triangles per letter: 0, 1 and 5 lie on the top edge, 8, 9
            // and 10 on the bottom, the rest on the cut. The text's own half-transparent white
            // must not show in the result.
            var expected = (j % 12) switch { 0 or 1 or 5 => gradient.TopColor, 8 or 9 or 10 => gradient.BottomColor, _ => gradient.CenterColor };
            Assert.Equal(expected, stream[j].Color);
        }

        for (int letter = 0; letter < stream.Count; letter += 12)
        {
            Vertex a = stream[letter], b = stream[letter + 1], f = stream[letter + 2], e = stream[letter + 4], c = stream[letter + 8], d = stream[letter + 10];
            Assert.Equal((a.Position + d.Position) / 2, e.Position);
            Assert.Equal((b.Position + c.Position) / 2, f.Position);
            Assert.Equal((b.Uv + c.Uv) / 2, f.Uv);
        }
    }

    [Fact]
    public void A_new_colour_rebuilds_the_mesh_and_a_disabled_effect_leaves_it_plain()
    {
        var text = Add<Text>(width: 300, height: 80);
        text.Value = "Hi";
        var gradient = text.SceneObject.AddComponent<GradientText3Colors>();
        var stream = new List<Vertex>();
        gradient.TopColor = new Color32(255, 0, 0, 255);
        text.Mesh.GetTriangleStream(stream);
        Assert.Equal(new Color32(255, 0, 0, 255), stream[0].Color);

        gradient.Enabled = false;
        text.Mesh.GetTriangleStream(stream);
        // Two letters at six vertices are 12, against 24 with the cut. The count also shows that
        // GetTriangleStream replaces the list's contents, since appending would give 36.
        Assert.Equal(12, stream.Count);
    }
}

/*
 * Feeds small hand-made meshes to the text effects and compares what ModifyMesh leaves with what
 * went in. Effect puts an effect beside a Text of a chosen font size, Glyph builds one quad, and
 * Stream unrolls a mesh into its triangles, so that copies made by an effect can be cut out as
 * ranges. The last two tests set up a LabelColor_Panel and a TiledImage instead and read offsets
 * and texture coordinates.
 */
using Hollowgate.Game.Kf.UI;

namespace Hollowgate.Game.Tests;

public sealed class TextEffectTests : CanvasTest
{
    private static readonly Color32 Top = new(255, 0, 0), Bottom = new(0, 0, 255);

    [Theory]
    [InlineData(1, 5), InlineData(2, 10)]
    public void An_outline_copies_the_text_five_times_for_each_layer_and_draws_the_text_last(int layers, int times)
    {
        var outline = Effect<KfOutLine>(fontSize: 50);
        outline.shadowPosList = [.. outline.shadowPosList.Take(layers)];
        var mesh = Glyph(0, 10);
        var plain = Stream(mesh);

        outline.ModifyMesh(mesh);

        var drawn = Stream(mesh);
        // The count includes the text itself: the quad's 6 stream vertices become 30 with one
        // layer and 60 with two. The unchanged text comes last so that it covers the copies.
        Assert.Equal(plain.Count * times, drawn.Count);
        Assert.Equal(plain, drawn[^plain.Count..]);
    }

    [Fact]
    public void The_drop_falls_an_eighth_of_the_font_size_in_the_outline_colour()
    {
        // An eighth of 50 is 6.25, and only the whole 6 is used.
        var outline = Effect<KfOutLine>(fontSize: 50);
        outline.EffectColor = Color.Black;
        var mesh = Glyph(0, 10);
        var plain = Stream(mesh);

        outline.ModifyMesh(mesh);

        // After the four copies of the text's own outline comes the drop: 6 units down at font size 50.
        var drop = Stream(mesh).GetRange(plain.Count * 4, plain.Count);
        Assert.All(drop.Zip(plain), pair =>
        {
            Assert.Equal(pair.Second.Position - new Vector3(0, 6, 0), pair.First.Position);
            Assert.Equal(new Color32(0, 0, 0), pair.First.Color);
        });
    }

    [Fact]
    public void A_gradient_reaches_its_top_colour_only_at_the_highest_corner()
    {
        var gradient = Effect<KfTextColor>();
        (gradient.topColor, gradient.bottomColor) = (Top, Bottom);
        var mesh = Glyph(0, 10);
        // The second quad is half as tall. The gradient runs over the height of the whole mesh, so
        // this quad's top, at 5 of 10, gets the half mix: 255 / 2, cut to 127.
        mesh.AddQuad(new Rect(20, 0, 10, 5), Color32.White, default);

        gradient.ModifyMesh(mesh);

        Color32[] colours = [.. mesh.Vertices.ToArray().Select(vertex => vertex.Color)];
        Assert.Equal([Bottom, Top, Top, Bottom, Bottom, new(127, 0, 127), new(127, 0, 127), Bottom], colours);
    }

    [Fact]
    public void The_title_effect_makes_128_copies_with_the_gradient_text_on_top()
    {
        var title = Effect<KfTextColor3>(fontSize: 40);
        (title.topColor, title.bottomColor) = (Top, Bottom);
        var mesh = Glyph(0, 10);

        title.ModifyMesh(mesh);

        var drawn = Stream(mesh);
        Assert.Equal(6 * 128, drawn.Count);
        // The quad's corners come in the order 0, 1, 2, 2, 3, 0, with 1 and 2 at the top.
        Assert.Equal([Bottom, Top, Top, Top, Bottom, Bottom], drawn[^6..].Select(vertex => vertex.Color));
        // Alpha is overwritten with 255 before comparing, so only the grey of the first copy is
        // tested.
        Assert.Equal(new Color32(111, 111, 111), drawn[0].Color with { A = 255 });
    }

    [Fact]
    public void A_slope_moves_the_top_of_each_glyph_and_leaves_its_foot()
    {
        var slope = Effect<KfSlopeText>();
        slope.slope = 5;
        var mesh = Glyph(0, 10);
        // This glyph's foot is at 2 and its top at 12. A shift based on height above 0 would move
        // the foot too; only the vertices at 10 and 12 may move.
        mesh.AddQuad(new Rect(20, 2, 10, 10), Color32.White, default);
        var plain = Stream(mesh);

        slope.ModifyMesh(mesh);

        var moved = Stream(mesh).Zip(plain, (after, before) => after.Position.X - before.Position.X);
        Assert.Equal(plain.Select(vertex => vertex.Position.Y is 10 or 12 ? 5f : 0f), moved);
    }

    [Fact]
    public void The_stacked_label_puts_its_middle_and_shadow_a_tenth_and_a_fifth_of_the_font_size_lower()
    {
        var label = new SceneObject("Title", Root.Transform);
        label.AddComponent<UiRect>();
        foreach (var part in (string[])["Text_Top", "Text_Middle", "Text_Shadow"])
            new SceneObject(part, label.Transform).AddComponent<Text>();

        var panel = label.AddComponent<LabelColor_Panel>();
        panel.FontSize = 40;
        panel.text = "Gate";

        // The offsets follow FontSize: 40 / 10 = 4 and 40 / 5 = 8, both downwards.
        Assert.Equal(new Vector3(0, -4, 0), label.Transform.Find("Text_Middle")!.LocalPosition);
        Assert.Equal(new Vector3(0, -8, 0), label.Transform.Find("Text_Shadow")!.LocalPosition);
        Assert.Equal((40, "Gate"), (label.Transform.Find("Text_Shadow")!.GetComponent<Text>()!.FontSize, panel.text));
    }

    [Fact]
    public void A_tiled_image_repeats_its_texture_once_for_each_texel_size()
    {
        var image = Add<TiledImage>();
        image.Texture = new Texture(50, 50);
        image.UiRect.SizeDelta = new Vector2(200, 100);
        Step();

        // The repeat is the image size over the texture size: 200 / 50 = 4 across and 100 / 50 = 2
        // up.
        Assert.Equal(new Rect(0, 0, 4, 2), image.UvRect);
    }

    private T Effect<T>(int fontSize = 24) where T : MeshEffect
    {
        var text = Add<Text>();
        text.FontSize = fontSize;
        return text.SceneObject.AddComponent<T>();
    }

    /// <summary>One glyph's quad from the left edge, as tall as asked.</summary>
    private static MeshBuilder Glyph(float bottom, float top)
    {
        var mesh = new MeshBuilder();
        mesh.AddQuad(new Rect(0, bottom, 10, top - bottom), Color32.White, default);
        return mesh;
    }

    private static List<Vertex> Stream(MeshBuilder mesh)
    {
        var stream = new List<Vertex>();
        mesh.GetTriangleStream(stream);
        return stream;
    }
}

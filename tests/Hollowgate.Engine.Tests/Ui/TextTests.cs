/*
 * Tests how Text wraps, measures, fits, colours and draws its characters. Label makes a text of
 * 600 by 200, which tests then narrow or restyle. Measurements, caret rectangles and Mesh answer
 * at once, without a frame in between. The mesh holds four vertices per character of the source
 * string, including tags and line breaks, so index * 4 finds a character's quad. The glyph atlas
 * is shared between texts and can start afresh, which the last test forces.
 */
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class TextTests : CanvasTest
{
    /// <summary>
    /// The label is made just wide enough for the second string. Chinese may break between any two
    /// characters, but a comma may not start a line, so it pulls the one before it down. A number
    /// moves as a whole, though "150" would have fitted.
    /// </summary>
    [Theory]
    [InlineData("one two six", "one two", "one two |six")]
    [InlineData("one\n\ntwo", "one two", "one\n|\n|two")]
    [InlineData("well-lit", "well-l", "well-|lit")]
    [InlineData("000000", "0000", "0000|00")]
    [InlineData("点亮古老的门", "点亮古老", "点亮古老|的门")]
    [InlineData("点亮古老，的门", "点亮古老", "点亮古|老，的门")]
    [InlineData("获得1500金", "获得150", "获得|1500金")]
    public void Lines_wrap_where_a_reader_expects(string value, string widthOf, string expected)
    {
        Text text = Label(value);
        text.UiRect.SetSize(Axis.Horizontal, text.MeasureWidth(widthOf) + 3);

        // Puts a bar wherever the caret drops to a lower line, so the breaks are read from the
        // caret positions.
        Assert.Equal(expected, string.Concat(
            value.Select((c, i) => i > 0 && text.CaretRect(i).Y < text.CaretRect(i - 1).Y ? $"|{c}" : $"{c}")));
    }

    [Fact]
    public void Preferred_sizes_are_known_at_once_and_are_enough()
    {
        Text text = Label("Mossy Courtyard");
        // Sizes must be available even while the object is inactive.
        text.SceneObject.SetActive(false);
        text.UiRect.SetSize(Axis.Horizontal, text.PreferredWidth);
        Assert.Equal(30, text.PreferredHeight);

        // One unit too narrow for a single line: the text needs two lines, 60, in a rectangle of
        // 30.
        text.UiRect.SizeDelta = new Vector2(text.PreferredWidth - 1, 30);
        Assert.Equal(60, text.PreferredHeight);
        Assert.True(text.Overflows);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_cuts_no_word()
    {
        Text text = Label("Lamplighter");
        (text.BestFit, text.FontSize) = (true, 40);
        // The height is ample, so the width decides: 0.76 * 40 = 30.4, which gives size 30.
        // Wrapping inside the word would have allowed a larger size.
        text.UiRect.SizeDelta = new Vector2(text.PreferredWidth * 0.76f, 500);
        Assert.Equal((30, 1, false), (text.ShownFontSize, text.LineCount, text.Overflows));

        text.UiRect.SizeDelta = new Vector2(30, 20);
        Assert.Equal((text.MinFontSize, true), (text.ShownFontSize, text.Overflows));
    }

    [Fact]
    public void Truncation_drops_whole_lines_but_never_the_first()
    {
        Text text = Label("a\nb\nc");
        text.Truncate = true;
        text.UiRect.SetSize(Axis.Vertical, 60);
        // Two lines of 30 fit into 60, so "c" is dropped. The line breaks have vertices too, which
        // makes 16.
        Assert.Equal(4 * "a\nb\n".Length, text.Mesh.VertexCount);
        text.UiRect.SetSize(Axis.Vertical, 5);
        Assert.Equal(4 * "a\n".Length, text.Mesh.VertexCount);
    }

    /// <summary>
    /// A tag replaces the colour while the text's own alpha, 128 or hex 80, remains. Closing an
    /// inner tag returns to the outer one, and an unreadable colour leaves the text white.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>X</color>", "#ff000080")]
    [InlineData("<COLOR=Yellow><b>X</b></color>", "#ffff0080")]
    [InlineData("<color=red><color=#00ff00>a</color>X", "#ff000080")]
    [InlineData("<color=red>a</color> X", "#ffffff80")]
    [InlineData("<color=nonsense>X</color>", "#ffffff80")]
    public void Each_character_has_its_quad_in_the_colour_of_its_tag(string value, string hex)
    {
        Text text = Label(value);
        text.Color = new Color32(255, 255, 255, 128);
        Assert.True(Color.TryParse(hex, out Color expected));

        Span<Vertex> vertices = text.Mesh.Vertices;
        int x = value.IndexOf('X') * 4;
        Assert.Equal(value.Length * 4, vertices.Length);
        Assert.Equal((Color32)expected, vertices[x].Color);
        Assert.True(vertices[x + 1].Position - vertices[x + 3].Position is { X: > 0, Y: > 0 });
        // The first character belongs to a tag in these samples, so its quad has shrunk to a
        // point.
        Assert.Equal(vertices[0].Position, vertices[2].Position);
    }

    [Fact]
    public void Only_known_tags_take_no_room()
    {
        Text text = Label("");
        // Size 48 doubles the width, as the default is 24.
        Assert.Equal(text.MeasureWidth("HP") * 2, text.MeasureWidth("<size=48><i>HP</i></size>"), 0.01f);
        Assert.True(text.MeasureWidth("<b>HP</b>") > text.MeasureWidth("HP"));
        // An unknown tag, a stray closing tag, a bad value and a bare bracket are plain text, so
        // switching tags off must not alter the width.
        float withTags = text.MeasureWidth("1 < 2 <u> </b> <size=x> <>");
        text.RichText = false;
        Assert.Equal(withTags, text.MeasureWidth("1 < 2 <u> </b> <size=x> <>"));
    }

    [Fact]
    public void A_click_on_a_caret_finds_its_index()
    {
        Text text = Label("light the\nold gates\n");
        // There is one more caret position than characters; the last lies on the empty line after
        // the final break.
        for (int i = 0; i <= text.Value.Length; i++)
        {
            Assert.Equal(i, text.IndexAt(text.CaretRect(i).Center));
        }
    }

    [Fact]
    public void Shadows_then_outlines_are_drawn_before_any_letter()
    {
        Text text = Label("ab");
        (text.OutlineWidth, text.OutlineColor) = (3, Color.Red);
        (text.ShadowColor, text.ShadowOffset) = (Color.Blue, new Vector2(0, -2));

        Assert.Equal(
            [(Color.Blue, true), (Color.Red, true), (Color.White, false)],
            text.Mesh.Vertices.ToArray().Select(v => ((Color)v.Color, v.Uv1.X > 0))
                .Chunk(8).Select(layer => layer.Distinct().Single()));
    }

    [Fact]
    public void Text_on_screen_is_built_again_when_the_atlas_starts_afresh()
    {
        Text text = Label("I");
        Assert.True(IsInked(text));

        // Glyphs of any font will do, and these need none to be installed.
        Text filler = Label("");
        int generation = GlyphAtlas.Generation;
        // Fills the atlas with one new glyph at a time until it starts over and its generation
        // changes.
        for (char c = '\u4e00'; GlyphAtlas.Generation == generation; c++)
        {
            filler.Value = c.ToString();
            filler.RefreshMesh();
        }

        // Wipes the old pixels, so a mesh with outdated coordinates cannot find ink by chance.
        Array.Clear(GlyphAtlas.Texture.Pixels);
        Assert.True(IsInked(text));

        static bool IsInked(Text text)
        {
            // Samples the centre of the first quad, where the stem of an "I" lies. Reading Mesh
            // comes first because it may rebuild the text and redraw its glyph. The width serves
            // both axes, so the atlas must be square.
            Vector2 middle = (text.Mesh.Vertices[0].Uv + text.Mesh.Vertices[2].Uv) / 2 * text.MainTexture.Width;
            return text.MainTexture[(int)middle.X, (int)middle.Y].R > 128;
        }
    }

    private Text Label(string value)
    {
        Text text = Add<Text>(null, 600, 200);
        text.Value = value;
        return text;
    }
}

/*
 * Checks texts that draw sprites: GraphicText, which puts pictures where quad tags stand,
 * ImageText, which builds a row of glyph images from a string, and ImageTextNumScrollAni, which
 * counts such a row up to its number. The tests share one sheet of glyph sprites, matched to
 * characters by their position in Pattern. Layout and meshes are read after Step, which lets the
 * components rebuild.
 */
using System.Globalization;
using Hollowgate.Engine.Tests;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class GlyphTextTests : CanvasTest
{
    private const string Pattern = "0123456789+x";

    private static readonly Texture Sheet = new(120, 20);

    /// <summary>
    /// Glyph i takes the 10 x 20 area starting at x = i * 10, so the twelve characters of Pattern
    /// fill the 120 wide sheet. Changing Pattern means changing the sheet's width too.
    /// </summary>
    private static readonly Sprite[] Glyphs = [.. Pattern.Select((c, i) =>
        new Sprite(Sheet, new Rect(i * 10, 0, 10, 20), new Vector2(0.5f), 100, default, 1) { Name = $"num_{c}" })];

    [Fact]
    public void A_quad_tag_becomes_a_picture_over_the_room_the_text_leaves_and_an_unknown_one_stays_hidden()
    {
        var text = Add<GraphicText>(width: 600, height: 60);
        (text.FontSize, text.SpriteList) = (30, Glyphs);
        text.Value = "Pay <quad sprite=num_x size=20 /> then <quad sprite=gem size=20 /> more";
        Step();
        _ = text.Mesh;

        Assert.Equal(2, text.Images.Count);
        var shown = text.Images[0].GetComponent<Image>()!;
        Assert.Equal((true, "num_x"), (shown.SceneObject.ActiveSelf, shown.Sprite!.Name));
        // The tag's size of 20 sets the width, and the glyph's 10 x 20 shape makes the height
        // twice that; both are then scaled by the same factor.
        Assert.Equal(new Vector2(20 * 0.90527338f, 40 * 0.90527338f), shown.UiRect.Rect.Size);
        // No sprite is called "gem", so its image object exists but stays inactive.
        Assert.False(text.Images[1].ActiveSelf);

        // The picture starts where the tag's placeholder does: after "Pay ", before " then".
        float placeholder = text.Mesh.Vertices[4 * 4].Position.X;
        // Each character has four vertices. "Pay " fills quads 0 to 3, so the placeholder is quad
        // 4, and quad 5 is the character after the tag.
        Assert.Equal(placeholder, shown.UiRect.AnchoredPosition.X, 3);
        Assert.True(text.Mesh.Vertices[4 * 5].Position.X > placeholder + 15, "the text leaves room for the picture");
    }

    [Theory]
    [InlineData(false, "+25", new[] { "+", "2", "5" })]
    [InlineData(true, "+25", new[] { "1", "2", "3" })]
    public void An_image_text_draws_one_glyph_for_each_character_and_sizes_its_row(bool cached, string value, string[] names)
    {
        var row = Add<ImageText>(width: 10, height: 10);
        row.SceneObject.AddComponent<HorizontalLayout>().Spacing = 2;
        (row.sprites, row.pattern, row.useCacheImage, row.value) = (Glyphs, Pattern, cached, value);
        Step();

        Transform[] glyphs = [.. row.Transform.Children];
        // Cached rows name their children by number from 1, uncached rows by character, so look a
        // glyph up by its sprite if both modes matter.
        Assert.Equal(names, glyphs.Select(glyph => glyph.Name));
        Assert.Equal(["num_+", "num_2", "num_5"], glyphs.Select(glyph => glyph.GetComponent<Image>()!.Sprite!.Name));
        if (!cached)
            Assert.Equal(new Vector2(34, 20), ((UiRect)row.Transform).Rect.Size);

        row.SetValue("7?");
        Step();
        Image[] images = [.. row.Transform.Children.ToArray().Where(g => g.SceneObject.ActiveSelf).Select(g => g.GetComponent<Image>()!)];
        // The shorter value leaves two active glyphs. "?" is not in Pattern, so it keeps its place
        // with an image that has no sprite.
        Assert.Equal(2, images.Length);
        Assert.Equal(("num_7", null), (images[0].Sprite!.Name, images[1].Sprite));
    }

    [Fact]
    public void A_counting_image_text_waits_hidden_then_counts_up_in_real_time_and_leaves_words_alone()
    {
        var row = Add<ImageText>();
        (row.sprites, row.pattern, row.value) = (Glyphs, Pattern, "100");
        var count = row.SceneObject.AddComponent<ImageTextNumScrollAni>();
        (count.delay, count.duration) = (0.25f, 2);
        var word = Add<ImageText>();
        // This is made of valid glyphs but is no number, so the animation must neither start nor
        // alter it.
        word.value = "x+x";
        var still = word.SceneObject.AddComponent<ImageTextNumScrollAni>();

        Step();
        // The row is fully transparent during the 0.25 second delay, so the final number does not
        // flash up before the count.
        Assert.Equal(0, CanvasGroup.AlphaAt(row.Transform));
        Step(15);
        Assert.Equal(1, CanvasGroup.AlphaAt(row.Transform));
        Step(30);
        // Thirty frames are about half a second, a quarter of the 2 second duration, so the count
        // towards 100 stands near 25.
        Assert.InRange(int.Parse(row.value, CultureInfo.InvariantCulture), 24, 26);
        Step(100);
        // The count ends on the exact original string, and flag drops to false once it is done.
        Assert.Equal(("100", false), (row.value, count.flag));
        Assert.Equal(("x+x", false), (word.value, still.flag));
    }
}

/*
 * Checks the mesh, size and material that ImageEx derives from a sprite holding its colour and its
 * alpha in two halves of one picture. A split test sets the Sprite, and a Kind where it matters,
 * then reads the resulting Mesh, where Uv addresses the colour half and Uv1 the matching place in
 * the alpha half. Nothing is drawn, so the expected values are plain arithmetic on texels. The
 * last test instead covers ImageAspectFix on a plain Image, whose size is read after a stepped
 * frame.
 */
namespace Hollowgate.Game.Tests;

public sealed class SplitAlphaImageTests : CanvasTest
{
    /// <summary>
    /// The expected coordinates below are texels divided by this size of 64, so another size would
    /// break them.
    /// </summary>
    private static readonly Texture Sheet = new(64, 64);

    /// <summary>Density 1: texels and design pixels are the same. Pivot 0 marks it side by side, 1 one above the other.</summary>
    private static Sprite Split(float width, float height, float pivotX, Vector4 border = default) =>
        new(Sheet, new Rect(0, 0, width, height), new Vector2(pivotX, 0.5f), 100, border, 1);

    /// <summary>
    /// The last two rows are refusals: a centred pivot marks an ordinary sprite, and a width of 1
    /// has no whole texel for each half, so pivot 0 alone is not enough to make a split.
    /// </summary>
    [Theory]
    [InlineData(40, 20, 0f, AlphaUnpackDirection.Horizontal)]
    [InlineData(20, 40, 1f, AlphaUnpackDirection.Vertical)]
    [InlineData(40, 20, 0.5f, AlphaUnpackDirection.None)]
    [InlineData(1, 20, 0f, AlphaUnpackDirection.None)]
    public void The_pivot_marks_the_split_and_only_a_split_sprite_draws_with_the_split_material(
        float width, float height, float pivot, AlphaUnpackDirection direction)
    {
        var image = Add<ImageEx>();
        image.Sprite = Split(width, height, pivot);

        Assert.Equal(direction, image.alphaUnpackDirection);
        // The material must be null exactly when there is no split, which keeps ordinary sprites
        // off the split shader.
        Assert.Equal(direction == AlphaUnpackDirection.None, image.defaultMaterial is null);
        if (direction != AlphaUnpackDirection.None)
            Assert.Equal("UI/SplitAlpha", image.defaultMaterial!.Shader.Name);
    }

    [Fact]
    public void A_simple_image_points_its_two_coordinates_at_the_same_place_of_either_half()
    {
        var image = Add<ImageEx>(width: 200, height: 100);
        image.Sprite = Split(40, 20, 0);

        var vertices = image.Mesh.Vertices.ToArray();
        Assert.Equal(4, vertices.Length);
        Assert.Equal([new(0, 0), new(0, 20 / 64f), new(20 / 64f, 20 / 64f), new(20 / 64f, 0)], vertices.Select(v => v.Uv));
        // The alpha half starts 20 texels along, half of the sprite's 40, so each Uv1 is its Uv
        // moved by 20 / 64.
        Assert.Equal(vertices.Select(v => v.Uv + new Vector2(20 / 64f, 0)), vertices.Select(v => v.Uv1));
        // Layout sees one half only: 40 / 2 = 20 wide, while the height stays at 20.
        Assert.Equal(20, image.preferredWidth);
        Assert.Equal(20, image.preferredHeight);
    }

    [Fact]
    public void An_odd_split_leaves_the_middle_column_to_neither_half()
    {
        var image = Add<ImageEx>();
        image.Sprite = Split(41, 20, 0);
        image.SetNativeSize();

        // The odd width of 41 leaves one texel over, which is 1 / 64 of the sheet, and the native
        // width rounds down to 20.
        Assert.Equal(1 / 64f, image.alphaPixelOffset);
        Assert.Equal(new Vector2(20, 20), image.UiRect.Rect.Size);
        var vertices = image.Mesh.Vertices.ToArray();
        // The colour stops at 20.5 - 1 = 19.5 texels and the alpha starts at 20.5 + 1 = 21.5, so
        // neither range touches the middle column, which spans 20 to 21.
        Assert.Equal((41 / 2f - 1) / 64f, vertices[2].Uv.X, 5);
        Assert.Equal((41 / 2f + 1) / 64f, vertices[0].Uv1.X, 5);
    }

    [Fact]
    public void A_sliced_image_is_nine_quads_or_eight_without_its_centre_and_simple_without_a_border()
    {
        var image = Add<ImageEx>(width: 200, height: 100);
        (image.Sprite, image.Kind) = (Split(40, 20, 0, new Vector4(5, 5, 25, 5)), ImageKind.Sliced);
        // Nine quads of four vertices each; without the centre, eight quads give 32.
        Assert.Equal(36, image.Mesh.VertexCount);

        // The right border less the alpha half leaves 5 on the right, so the frame's corners are 5 square.
        var vertices = image.Mesh.Vertices.ToArray();
        Assert.Equal([-100, -95, 95, 100], vertices.Select(v => v.Position.X).Distinct().Order());
        // The slices must stay in their own halves: colour ends at texel 20 and alpha at texel 40.
        Assert.Equal(20 / 64f, vertices.Max(v => v.Uv.X), 5);
        Assert.Equal(40 / 64f, vertices.Max(v => v.Uv1.X), 5);

        image.FillCenter = false;
        Assert.Equal(32, image.Mesh.VertexCount);
        // Kind is still Sliced and FillCenter still false here, yet a sprite without a border
        // gives the one full quad.
        image.Sprite = Split(40, 20, 0);
        Assert.Equal(4, image.Mesh.VertexCount);
    }

    [Fact]
    public void A_tiled_image_cuts_its_last_tile_in_proportion_and_a_filled_one_keeps_its_fill()
    {
        var tiled = Add<ImageEx>(width: 50, height: 20);
        (tiled.Sprite, tiled.Kind) = (Split(40, 20, 0), ImageKind.Tiled);
        var vertices = tiled.Mesh.Vertices.ToArray();
        // A tile is one half, 20 wide, so a width of 50 takes tiles of 20, 20 and 10: three quads.
        // The last shows 10 of its 20 texels instead of squeezing in the whole half.
        Assert.Equal(12, vertices.Length);
        Assert.Equal(new Vector2(10 / 64f, 20 / 64f), vertices[^2].Uv);
        Assert.Equal(vertices.Select(v => v.Uv + new Vector2(0.5f, 0)), vertices.Select(v => v.Uv1));

        // Small tiles keep their size however many it takes.
        var fine = Add<ImageEx>(width: 300, height: 2);
        (fine.Sprite, fine.Kind) = (Split(4, 2, 0), ImageKind.Tiled);
        // Each tile is 4 / 2 = 2 wide and 2 high, so a 300 by 2 image needs 150 of them in one
        // row.
        Assert.Equal(150 * 4, fine.Mesh.Vertices.Length);

        var filled = Add<ImageEx>(width: 100, height: 100);
        (filled.Sprite, filled.Kind, filled.FillMethod, filled.FillAmount) =
            (Split(40, 20, 0), ImageKind.Filled, FillMethod.Horizontal, 0.5f);
        // A plain Image with the same settings supplies the expected positions, so the split may
        // change texture coordinates but not the filled shape.
        var plain = Add<Image>(width: 100, height: 100);
        (plain.Sprite, plain.Kind, plain.FillMethod, plain.FillAmount) = (filled.Sprite, ImageKind.Filled, FillMethod.Horizontal, 0.5f);
        Assert.Equal(plain.Mesh.Vertices.ToArray().Select(v => v.Position), filled.Mesh.Vertices.ToArray().Select(v => v.Position));
        // Half of the 20 texel colour half is 10, and the same place in the alpha half is 20 + 10
        // = 30.
        Assert.Equal(10 / 64f, filled.Mesh.Vertices[2].Uv.X, 5);
        Assert.Equal(30 / 64f, filled.Mesh.Vertices[2].Uv1.X, 5);
    }

    [Fact]
    public void An_aspect_fix_covers_its_parent_at_the_sprite_shape_overflowing_evenly()
    {
        var parent = Add<UiRect>(width: 400, height: 100);
        var image = Add<Image>(parent, 10, 10);
        // The sprite is 2 to 1. To cover 400 by 100 the width decides, giving 400 by 200; to cover
        // 100 by 400 the height decides, giving 800 by 400. The overflow is shared equally by both
        // sides.
        image.Sprite = new Sprite(Sheet, new Rect(0, 0, 20, 10), new Vector2(0.5f), 100, default, 1);
        image.SceneObject.AddComponent<ImageAspectFix>();
        Step();

        AssertNear(new Rect(-200, -100, 400, 200), image.UiRect.Rect with { X = image.UiRect.Rect.X, Y = image.UiRect.Rect.Y });
        // Resizing the parent afterwards shows that the fit follows later changes and is not made
        // just once.
        parent.SizeDelta = new Vector2(100, 400);
        Step();
        AssertNear(new Rect(-400, -200, 800, 400), image.UiRect.Rect);
    }
}

/*
 * Checks how SVG art becomes sprites, textures and atlas pages, mostly by running a real build and
 * reading pixels back. The constructor writes shared definitions into the test's own content
 * folder, a test adds its art with WriteSvg and calls Build, and Kit or Load fetches the results.
 * At, Area and Inside then measure them in a space where y grows upward, the reverse of SVG. The
 * packing test uses AtlasPacker directly, without a build.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild.Tests;

public sealed class ArtTests : ContentTest
{
    private static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);

    /// <summary>
    /// xUnit makes a new instance for each test case, so these definitions are in place before its
    /// body runs. The rectangle fills only the top half of a 10 by 10 picture, which lets the tests
    /// tell up from down. Its colour comes through a gradient and a variable, so a new '--ink'
    /// alone must recolour it.
    /// </summary>
    public ArtTests() => WriteSvg("_shared", "", """
        <style>:root { --ink: #f00 } .cold { fill: #00f }</style>
        <linearGradient id="paint"><stop stop-color="var(--ink)"/><stop offset="1" stop-color="var(--ink)"/></linearGradient>
        <rect id="upper" width="10" height="5" fill="url(#paint)"/>
        """);

    [Fact]
    public void A_sheet_becomes_upright_sprites_at_twice_the_size_with_borders_and_bled_edges()
    {
        WriteSvg("Atlas/kit/sheet", "data-border='1 2 3 4' data-also='Images/atlas/Kit'", """
            <svg id="half" x="50" width="10" height="10" data-pivot="bottom"><use href="#upper"/></svg>
            <svg id="both" width="20" height="20" viewBox="0 0 10 10"><rect class="cold" width="10" height="10"/>
                <use href="#half"/></svg>
            """);
        Build();
        var half = (Sprite)ContentLibrary.Require("KIT/half", typeof(Sprite), default);
        Sprite both = Load<Sprite>("Images/atlas/Kit/both");

        Assert.Equal(("half", new Vector2(10), new Vector2(20)), (half.Name, half.Size, half.Rect.Size));
        // The sheet's border '1 2 3 4' arrives as (1, 4, 3, 2), with the second and fourth
        // swapped, and stays in the units of Size instead of doubling with the pixels.
        Assert.Equal((new Vector4(1, 4, 3, 2), new Vector2(0.5f, 0)), (half.Border, half.Pivot));
        // In a picture 20 pixels high the red covers rows 10 to 19. Point (-4, 23) lies outside
        // the rect and must still be red, while (5, 5) is transparent but keeps red in its colour
        // channels, so blending at an edge brings in no foreign tint.
        Assert.Equal([Red, Red, Red with { A = 0 }], [At(half, 5, 15), At(half, -4, 23), At(half, 5, 5)]);
        // The viewBox doubles the drawing and the default density doubles it again, giving 40
        // pixels a side. Red at (38, 38) also shows that the x of 50 on 'half' does not shift it
        // when it is reused.
        Assert.Equal([Red, Blue], [At(both, 38, 38), At(both, 1, 1)]);
        Assert.Same(half.Texture, both.Texture);
    }

    [Fact]
    public void A_single_picture_is_a_sprite_and_a_texture_and_follows_the_shared_colours()
    {
        WriteSvg("Images/beam", "viewBox='0 0 10 5' data-repeat='true' data-density='1'", "<use href='#upper'/>");
        Build();
        Texture texture = Load<Texture>("Images/beam");
        Assert.Equal((10, true, Red), (texture.Width, texture.Repeats, texture[0, 0]));
        Assert.Same(texture, Load<Sprite>("Images/beam").Texture);

        // The shared file nearer to the picture wins over the root one. The picture's own source
        // is unchanged, so the second build must notice the new shared file and not reuse the
        // cached result.
        WriteSvg("Images/_shared", "", "<style>:root { --ink: #00f }</style>");
        Build();
        Assert.Equal(Blue, Load<Texture>("Images/beam")[0, 0]);
    }

    [Fact]
    public void A_traced_sprite_keeps_a_few_triangles_round_its_opaque_part_and_covers_all_of_it()
    {
        WriteSvg("Atlas/kit/sheet", "data-density='1'", """
            <svg id="gem" width="40" height="40" data-outline="true"><path d="M20 2 38 20 20 38 2 20z" fill="#f00"/></svg>
            <svg id="disc" width="40" height="20" data-outline="true" data-pivot="bottom"><circle cx="20" cy="10" r="9"/></svg>
            <svg id="plain" width="10" height="10"><use href="#upper"/></svg>
            """);
        Build();
        Sprite gem = Kit("gem"), disc = Kit("disc"), plain = Kit("plain");

        Assert.Equal([0, 1, 2, 2, 3, 0], plain.Triangles);
        Assert.False(plain.HasOutline);
        foreach (Sprite sprite in new[] { gem, disc })
        {
            Vector2[] corners = sprite.Vertices;
            Assert.InRange(corners.Length, 4, 8);
            // A polygon of n corners splits into n - 2 triangles, so 8 corners need 18 indices.
            Assert.Equal(3 * (corners.Length - 2), sprite.Triangles.Length);
            // The diamond fills 648 of its 1600 square pixels, about 41%, and the disc about 32%
            // of its picture, so an outline close to the full rectangle fails.
            Assert.True(Area(corners) < 0.8f * sprite.WorldSize.X * sprite.WorldSize.Y, $"{sprite.Name} is hardly cut");
            Vector2 origin = sprite.Pivot * sprite.WorldSize;
            for (int y = 0; y < sprite.Rect.Height; y++)
            {
                for (int x = 0; x < sprite.Rect.Width; x++)
                {
                    // Pixels with an alpha of 8 or less may be cut off. For the rest the centre is
                    // tested, at 100 pixels to the unit from the pivot: in 'disc', pixel (20, 10)
                    // lies at 0.205 - 0.2 = 0.005 across.
                    if (At(sprite, x, y).A > 8)
                    {
                        Assert.True(Inside(corners, (new Vector2(x, y) + new Vector2(0.5f)) / 100 - origin), $"{sprite.Name} ({x}, {y})");
                    }
                }
            }

            // Adding the origin turns a corner's offset from the pivot into one from the rect's
            // lower left, which leads to its pixel on the page and so to the expected coordinate.
            Vector2 uv = sprite.VertexUvs[0], corner = corners[0] + origin;
            Assert.Equal((sprite.Rect.X + (corner.X * 100)) / sprite.Texture.Width, uv.X, 4);
        }

        Assert.Equal((0, 0.1f), (MathF.Round(disc.Bounds.Center.X, 3), MathF.Round(disc.Bounds.Center.Y, 3)));
    }

    [Fact]
    public void A_split_sprite_holds_its_colour_in_one_half_and_its_alpha_as_grey_in_the_other()
    {
        WriteSvg("Atlas/kit/sheet", "data-density='1'", """
            <svg id="wide" width="10" height="6" data-split="horizontal" data-border="2"><rect width="5" height="6" fill="#f00" opacity="0.5"/></svg>
            <svg id="tall" width="6" height="10" data-split="vertical" data-pivot="bottom"><rect width="6" height="5" fill="#00f"/></svg>
            """);
        Build();
        Sprite wide = Kit("wide"), tall = Kit("tall");

        Assert.Equal((new Vector2(20, 6), 0f), (wide.Rect.Size, wide.Pivot.X));
        // The alpha half adds its 10 pixels to the border on its side, so 2 becomes 12.
        Assert.Equal(new Vector4(2, 2, 12, 2), wide.Border);
        // Opacity leaves the colour half, which stays plain red, and becomes grey 128 ten pixels
        // further right. Column 18 is column 8 of the art, past the 5 wide rectangle, hence black.
        Assert.Equal([Red, new(128, 128, 128), new(0, 0, 0)], [At(wide, 1, 1), At(wide, 11, 1), At(wide, 18, 1)]);
        Assert.Equal((new Vector2(6, 20), new Vector2(1, 0)), (tall.Rect.Size, tall.Pivot));
        Assert.Equal([Blue, new(255, 255, 255), new(0, 0, 0)], [At(tall, 1, 8), At(tall, 1, 18), At(tall, 1, 12)]);
    }

    [Fact]
    public void Pictures_never_overlap_and_overflow_onto_further_pages()
    {
        // The fixed seed repeats the same sizes, so a failure can be reproduced.
        var random = new Random(1);
        var atlas = new AtlasPacker(
            [.. Enumerable.Range(0, 60).Select(_ => new Texture(random.Next(1, 600), random.Next(1, 600)))]);

        Assert.InRange(atlas.Pages.Count, 2, 4);
        Assert.All(atlas.Pages, page => Assert.InRange(Math.Max(page.Width, page.Height), 1, 2048));
        // A place overlaps itself, so exactly one match means that no other picture on the page
        // touches it.
        Assert.All(atlas.Places, a => Assert.Single(atlas.Places, b => a.Page == b.Page && a.Rect.Overlaps(b.Rect)));
    }

    [Theory]
    [InlineData("<svg id='b' width='4' height='4'><use href='#uper'/></svg>", "Did you mean 'upper'?")]
    [InlineData("<svg id='b' width='4' height='4'><g fill='var(--inc)'/></svg>", "Did you mean '--ink'?")]
    [InlineData("<svg id='b' width='4' height='4' data-border='3'/>", "borders overlap")]
    [InlineData("<svg id='b' width='4' height='4'><text>Hi</text></svg>", "draw shapes")]
    [InlineData("<svg id='A' width='4' height='4'/>", "already at")]
    [InlineData("<svg id='b'/>", "a width and a height")]
    [InlineData("<g></h>", "not valid XML")]
    [InlineData("<svg id='b' width='4' height='4' data-outline='true'/>", "nothing opaque")]
    [InlineData("<svg id='b' width='4' height='4' data-split='sideways'/>", "'horizontal' or 'vertical'")]
    public void Broken_art_stops_the_build_at_its_line(string line, string cause)
    {
        WriteSvg("Atlas/kit/sheet", "", $"<svg id='a' width='4' height='4'/>\n{line}");
        AssertBuildFails("art/Atlas/kit/sheet.svg", 3, cause);
    }

    private static Sprite Kit(string name) => (Sprite)ContentLibrary.Require($"KIT/{name}", typeof(Sprite), default);

    /// <summary>
    /// Shoelace formula: positive for corners in counterclockwise order, with the modulo joining
    /// the last corner to the first.
    /// </summary>
    private static float Area(Vector2[] corners) =>
        corners.Select((a, i) => (a.X * corners[(i + 1) % corners.Length].Y) - (a.Y * corners[(i + 1) % corners.Length].X))
            .Sum() / 2;

    /// <summary>
    /// Holds only for convex corners in counterclockwise order: the point must lie to the left of
    /// each edge, give or take a small rounding error.
    /// </summary>
    private static bool Inside(Vector2[] corners, Vector2 point) => corners.Select((a, i) =>
    {
        Vector2 edge = corners[(i + 1) % corners.Length] - a, to = point - a;
        return (edge.X * to.Y) - (edge.Y * to.X);
    }).All(turn => turn >= -1e-4f);

    /// <summary>
    /// Counts from the sprite's lower left corner on its page; negative or too large offsets read
    /// the margin around it.
    /// </summary>
    private static Color32 At(Sprite sprite, int x, int y) => sprite.Texture[(int)sprite.Rect.X + x, (int)sprite.Rect.Y + y];

    private void WriteSvg(string name, string attributes, string body) =>
        Write($"art/{name}.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>\n{body}\n</svg>");
}

using Hollowgate.Engine.Rendering;
using SkiaSharp;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// One texture with a distance field of every glyph shown so far. A field serves all sizes and all outline widths, so
/// text stays sharp in any window and all of it draws with one material.
/// </summary>
internal static class GlyphAtlas
{
    public const int TexelsPerEm = 48;

    /// <summary>How far, in ems, the field reaches beyond a glyph's edge.</summary>
    public const float Margin = (float)MarginTexels / TexelsPerEm;

    public const float TexelEms = 1f / TexelsPerEm;

    // Text.shader repeats these three figures.
    private const int MarginTexels = 12;
    private const int FineTexels = 3;
    private const int Side = 2048;

    private static Texture? texture;
    private static Material? material;
    private static int penX, penY, rowHeight;

    /// <summary>Rises when the atlas was full and started afresh; meshes built before that must be built again.</summary>
    public static int Generation { get; private set; } = 1;

    // Two fields in red and green: the driver needs no more of a texel.
    public static Texture Texture => texture ??= new Texture(Side, Side) { Name = "Glyphs", RedGreenOnly = true };

    public static Material Material => material ??= new Material(Shader.FindStandard("Text")!);

    /// <summary>A material that cannot read distance fields would smear the letters, so it is passed over.</summary>
    public static Material MaterialFor(Material? wanted) => wanted?.Shader.GetTag("DistanceField") == "true" ? wanted : Material;

    /// <summary>Makes sure that the glyph's box and texture coordinates are good.</summary>
    public static void Place(Glyph glyph)
    {
        if (glyph.Generation == Generation)
        {
            return;
        }

        using SKPath? contours = glyph.Contours();
        if (contours is { IsEmpty: false })
        {
            SKRectI area = SKRectI.Ceiling(contours.TightBounds, outwards: true);
            area.Inflate(MarginTexels, MarginTexels);
            MakeRoom(area.Width, area.Height);
            float[] distances = DistanceField.Of(contours, area, MarginTexels);
            Texture.Write(penX, penY, area.Width, area.Height, Encode(distances), topRowFirst: true);

            const float Em = TexelsPerEm, Whole = Side;
            glyph.Box = new Rect(area.Left / Em, -area.Bottom / Em, area.Width / Em, area.Height / Em);
            glyph.Uv = new Rect(penX / Whole, penY / Whole, area.Width / Whole, area.Height / Whole);
            penX += area.Width;
        }

        glyph.Generation = Generation;
    }

    private static void MakeRoom(int width, int height)
    {
        if (penX + width > Side)
        {
            (penX, penY, rowHeight) = (0, penY + rowHeight, 0);
        }

        if (penY + height > Side)
        {
            (penX, penY, rowHeight) = (0, 0, 0);
            Generation++;
        }

        rowHeight = Math.Max(rowHeight, height);
    }

    private static Color32[] Encode(float[] distances)
    {
        var pixels = new Color32[distances.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color(0.5f + distances[i] / (2 * MarginTexels), 0.5f + distances[i] / (2 * FineTexels), 0);
        }

        return pixels;
    }
}

using SkiaSharp;

namespace Hollowgate.Engine.Ui;

/// <summary>One character of one font. Lengths are in ems, y up from the baseline.</summary>
internal sealed class Glyph(SKFont source, ushort id, float advance)
{
    public float Advance { get; } = advance;

    /// <summary>The atlas generation for which <see cref="Box"/> and <see cref="Uv"/> hold.</summary>
    public int Generation { get; set; }

    /// <summary>The area that the picture covers, with the atlas's margin all round; empty for a blank.</summary>
    public Rect Box { get; set; }

    public Rect Uv { get; set; }

    /// <summary>The edge in atlas texels, y down, with the strokes that a font draws over each other merged.</summary>
    public SKPath? Contours()
    {
        using SKPath? strokes = source.GetGlyphPath(id);
        return strokes?.Simplify() ?? source.GetGlyphPath(id);
    }
}

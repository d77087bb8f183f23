using SkiaSharp;

namespace Hollowgate.Engine.Ui;

/// <summary>Finds the glyphs of a font: in the embedded file, or else in whichever installed font has the character.</summary>
internal sealed class Typeface
{
    // Tighter than the font's own 1.36 em line, and split so that capitals and digits sit in the middle of it.
    public const float Ascent = 0.98f;
    public const float Descent = 0.27f;

    private static readonly string[] FallbackLanguages = ["zh-CN"];
    private static readonly Typeface?[] Loaded = new Typeface?[2];
    private static readonly List<SKFont> Fallbacks = [];

    private readonly SKFont own;
    private readonly Dictionary<int, Glyph> glyphs = [];

    private Typeface(Font font)
    {
        string file = $"OpenSans-{font}.ttf";
        using Stream stream = typeof(Typeface).Assembly.GetManifestResourceStream(file)
            ?? throw new InvalidOperationException($"The font {file} was not built into the engine.");
        using SKData data = SKData.Create(stream);
        own = Unhinted(SKTypeface.FromData(data));
    }

    /// <summary>A blank that is one em wide.</summary>
    public static Glyph Placeholder => Of(Font.SemiBold).GlyphOf(0x2003);

    public static Typeface Of(Font font) => Loaded[(int)font] ??= new Typeface(font);

    public Glyph GlyphOf(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out Glyph? glyph))
        {
            SKFont source = own.ContainsGlyph(codePoint) ? own : FallbackFor(codePoint) ?? own;
            ushort id = source.GetGlyph(codePoint);
            glyphs[codePoint] = glyph = new Glyph(source, id, source.MeasureText([id]) / GlyphAtlas.TexelsPerEm);
        }

        return glyph;
    }

    private static SKFont? FallbackFor(int codePoint)
    {
        // The Chinese font is asked first, so that signs such as the diamond do not come from an emoji font.
        if (Fallbacks.Count == 0)
        {
            AddFallback('中');
        }

        foreach (SKFont fallback in Fallbacks)
        {
            if (fallback.ContainsGlyph(codePoint))
            {
                return fallback;
            }
        }

        return AddFallback(codePoint);
    }

    private static SKFont? AddFallback(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, FallbackLanguages, codePoint) is not { } match)
        {
            return null;
        }

        Fallbacks.Add(Unhinted(match));
        return Fallbacks[^1];
    }

    private static SKFont Unhinted(SKTypeface typeface) =>
        new(typeface, GlyphAtlas.TexelsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}

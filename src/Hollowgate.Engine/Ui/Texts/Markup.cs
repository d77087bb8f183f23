/*
 * Walks the text once and fills the letter slots that TextBlock measures and draws, keeping slot i
 * for UTF-16 unit i throughout. At each '<' of a rich text, Open or Close may accept the tag and
 * change the open styles; a refused tag falls through and is read character by character. The open
 * styles live in static fields that Read resets on entry and its helpers alter, so calls to Read
 * must not overlap.
 */
using System.Globalization;
using System.Text;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Reads a text into letters, following the tags color, size, b and i. A tag that is unknown or closes nothing is shown as
/// it stands; one that is never closed holds to the end.
/// </summary>
internal static class Markup
{
    /// <summary>
    /// ReadColor looks names up by span, so the comparer must be one that supports this, as the
    /// ordinal ones do.
    /// </summary>
    private static readonly Dictionary<string, string> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = "#00ffff",
        ["black"] = "#000000",
        ["blue"] = "#0000ff",
        ["brown"] = "#a52a2a",
        ["cyan"] = "#00ffff",
        ["darkblue"] = "#0000a0",
        ["fuchsia"] = "#ff00ff",
        ["gray"] = "#808080",
        ["green"] = "#008000",
        ["grey"] = "#808080",
        ["lightblue"] = "#add8e6",
        ["lime"] = "#00ff00",
        ["magenta"] = "#ff00ff",
        ["maroon"] = "#800000",
        ["navy"] = "#000080",
        ["olive"] = "#808000",
        ["orange"] = "#ffa500",
        ["purple"] = "#800080",
        ["red"] = "#ff0000",
        ["silver"] = "#c0c0c0",
        ["teal"] = "#008080",
        ["white"] = "#ffffff",
        ["yellow"] = "#ffff00",
    };

    private static readonly Stack<Color?> Colors = new();
    private static readonly Stack<float> Sizes = new();
    private static int bold, italic;

    /// <summary>Fills one letter for each character. <paramref name="scale"/> applies to all sizes, tagged ones too.</summary>
    public static void Read(string text, in TextStyle style, float scale, Span<Letter> letters)
    {
        Colors.Clear();
        Sizes.Clear();
        bold = italic = 0;
        // Slots of accepted tags and second halves of pairs are never written below; clearing
        // keeps glyphs of an earlier text out of the reused buffer.
        letters.Clear();
        for (int i = 0; i < text.Length;)
        {
            ReadOnlySpan<char> rest = text.AsSpan(i);
            // A tagged size replaces the style's, then both are scaled: size 48 at scale 0.5 gives
            // 24.
            float size = (Sizes.Count > 0 ? Sizes.Peek() : style.Size) * scale;
            // At least one character must stand before the '>', so "<>" is plain text and
            // rest[2..end] is valid even for "</>".
            if (style.Rich && rest[0] == '<' && rest.IndexOf('>') is > 1 and int end)
            {
                if (rest[1] == '/' ? Close(rest[2..end]) : Open(rest[1..end]))
                {
                    i += end + 1;
                    continue;
                }

                // The picture takes the tag's first slot. Its Character stays '\0', which is no
                // blank, so it counts towards the line's width.
                if (rest.StartsWith("<quad ", StringComparison.Ordinal))
                {
                    // Room for a picture that its owner lays over the text: one blank em, or the tag's size.
                    letters[i] = new Letter { Glyph = Typeface.Placeholder, Size = PictureSize(rest[..end]) * scale ?? size };
                    i += end + 1;
                    continue;
                }
            }

            // A lone surrogate decodes to the replacement character with one unit, so the loop
            // still advances.
            Rune.DecodeFromUtf16(rest, out Rune rune, out int units);
            Typeface face = Typeface.Of(bold > 0 ? Font.ExtraBold : style.Font);
            // A newline gets no glyph but keeps its Character, by which TextBlock ends the line; a
            // tab borrows the space's glyph.
            bool shown = !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format;
            letters[i] = new Letter
            {
                Character = rest[0],
                Glyph = shown ? face.GlyphOf(rune.Value) : rest[0] == '\t' ? face.GlyphOf(' ') : null,
                Size = size,
                Italic = style.Italic || italic > 0,
                Color = Colors.Count > 0 ? Colors.Peek() : null,
            };
            i += units;
        }
    }

    private static bool Open(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        // Without '=' the value is the whole tag: "<size>" then tries to read "size" as a number
        // and is refused.
        ReadOnlySpan<char> name = equals < 0 ? tag : tag[..equals], value = tag[(equals + 1)..].Trim("\"' ");
        if (equals > 0 && Is(name, "color"))
        {
            // An unreadable colour is pushed as null, so its closing tag still has an entry to
            // pop.
            Colors.Push(ReadColor(value));
        }
        else if (Is(name, "size") && ReadSize(value) is { } size)
        {
            Sizes.Push(size);
        }
        else if (Is(tag, "b"))
        {
            bold++;
        }
        else if (Is(tag, "i"))
        {
            italic++;
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>
    /// Each kind closes independently, so overlapping tags such as
    /// "&lt;b&gt;&lt;i&gt;&lt;/b&gt;&lt;/i&gt;" work. The decrement runs only above zero, and its
    /// comparison merely yields true.
    /// </summary>
    private static bool Close(ReadOnlySpan<char> name) =>
        (Is(name, "color") && Colors.TryPop(out _))
        || (Is(name, "size") && Sizes.TryPop(out _))
        || (Is(name, "b") && bold > 0 && --bold >= 0)
        || (Is(name, "i") && italic > 0 && --italic >= 0);

    private static bool Is(ReadOnlySpan<char> name, string known) => name.Equals(known, StringComparison.OrdinalIgnoreCase);

    private static float? ReadSize(ReadOnlySpan<char> value) =>
        float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size is > 0 and <= 1000 ? size : null;

    /// <summary>
    /// For "&lt;quad size=40 width=1" the value is cut at the next blank, giving 40; without a size
    /// the result is null and the caller uses the current size.
    /// </summary>
    private static float? PictureSize(ReadOnlySpan<char> tag)
    {
        int at = tag.IndexOf(" size=");
        ReadOnlySpan<char> value = at < 0 ? default : tag[(at + " size=".Length)..];
        return ReadSize(value.IndexOfAny(' ', '/') is >= 0 and int end ? value[..end] : value);
    }

    /// <summary>A colour that cannot be read leaves the text its own.</summary>
    private static Color? ReadColor(ReadOnlySpan<char> value)
    {
        if (ColorNames.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out string? hex))
        {
            value = hex;
        }

        return Color.TryParse(value, out Color color) ? color : null;
    }
}

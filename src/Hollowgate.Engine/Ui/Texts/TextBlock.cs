namespace Hollowgate.Engine.Ui;

/// <summary>A text set into lines. It remembers what it was last asked, so asking again costs nothing.</summary>
internal sealed partial class TextBlock
{
    /// <summary>A rectangle sized to the preferred width must not wrap through rounding.</summary>
    private const float Slack = 0.05f;

    /// <summary>The share of a line's size that is empty above its capitals and below its tails.</summary>
    private const float Leading = 0.25f;

    private readonly List<TextLine> lines = [];
    private Letter[] letters = [];
    private (string? Text, TextStyle Style, float Scale, float WrapWidth) asked;
    private int length;

    public float Width { get; private set; }

    public float Height => lines[^1].Bottom;

    /// <summary>A word was wider than a whole line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public int LineCount => lines.Count;

    public TextBlock Set(string text, in TextStyle style, float wrapWidth = float.PositiveInfinity, float scale = 1)
    {
        if (asked == (text, style, scale, wrapWidth))
        {
            return this;
        }

        asked = (text, style, scale, wrapWidth);
        length = text.Length;
        if (letters.Length < length)
        {
            letters = new Letter[Math.Max(length, letters.Length * 2)];
        }

        Markup.Read(text, style, scale, letters.AsSpan(0, length));
        lines.Clear();
        Width = 0;
        SplitsWord = false;
        for (int start = 0; start >= 0;)
        {
            start = SetLine(start, wrapWidth + Slack);
        }

        return this;
    }

    public bool Fits(Vector2 size) => Width <= size.X + Slack && LineFits(lines[^1], size.Y);

    /// <summary>How many lines a height has room for; always the first.</summary>
    public int LinesWithin(float height)
    {
        int count = 1;
        while (count < lines.Count && LineFits(lines[count], height))
        {
            count++;
        }

        return count;
    }

    private static bool LineFits(in TextLine line, float height) => line.Bottom - line.Size * Leading <= height + Slack;

    /// <summary>Gives the start of the next line, or -1 after the last.</summary>
    private int SetLine(int start, float limit)
    {
        float x = 0, inked = 0, widthAtBreak = 0;
        int previous = -1, lastBreak = -1;
        for (int i = start; i < length; i++)
        {
            ref Letter letter = ref letters[i];
            letter.X = x;
            if (letter.Character == '\n')
            {
                AddLine(start, i + 1, x > limit ? inked : x);
                return i + 1;
            }

            if (letter.Glyph is null)
            {
                continue;
            }

            if (inked > 0 && LineBreaks.Allowed(letters[previous], letter))
            {
                (lastBreak, widthAtBreak) = (i, inked);
            }

            x += letter.Advance;
            if (!letter.IsBlank)
            {
                if (x > limit && previous >= 0)
                {
                    SplitsWord |= lastBreak < 0;
                    (int end, float width) = lastBreak < 0 ? (i, inked) : (lastBreak, widthAtBreak);
                    AddLine(start, end, width);
                    return end;
                }

                inked = x;
            }

            previous = i;
        }

        AddLine(start, length, x > limit ? inked : x);
        return -1;
    }

    private void AddLine(int start, int end, float width)
    {
        float size = 0;
        for (int i = start; i < end; i++)
        {
            size = Math.Max(size, letters[i].Size);
        }

        size = size > 0 ? size : asked.Style.Size * asked.Scale;
        float baseline = size * Typeface.Ascent;
        if (lines.Count > 0)
        {
            baseline = lines[^1].Baseline + (lines[^1].Size * Typeface.Descent + baseline) * asked.Style.LineSpacing;
        }

        lines.Add(new TextLine(start, end, width, size, baseline));
        Width = Math.Max(Width, width);
    }
}

namespace Hollowgate.Engine.Ui;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, set as one line.</summary>
/// <param name="Width">Without the blanks at which the line was wrapped.</param>
/// <param name="Size">Of its largest letter.</param>
/// <param name="Baseline">Down from the top of the text.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Size, float Baseline)
{
    public float Top => Baseline - Size * Typeface.Ascent;

    public float Bottom => Baseline + Size * Typeface.Descent;
}

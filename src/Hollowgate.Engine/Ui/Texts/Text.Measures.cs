namespace Hollowgate.Engine.Ui;

public partial class Text
{
    private static readonly TextBlock Ruler = new();

    private readonly TextBlock block = new();
    private ((string?, TextStyle, Vector2, bool, int, int) Asked, int Size) fitted;
    private ((string?, TextStyle) Asked, float Width) preferredWidth;
    private ((string?, TextStyle, float) Asked, float Height) preferredHeight;

    /// <summary>The width of the longest line if nothing is wrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            if (preferredWidth.Asked != (Value, Style))
            {
                preferredWidth = ((Value, Style), MeasureWidth(Value));
            }

            return preferredWidth.Width;
        }
    }

    /// <summary>The height of all lines at the rectangle's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            if (preferredHeight.Asked != (Value, Style, WrapWidth))
            {
                preferredHeight = ((Value, Style, WrapWidth), Ruler.Set(Value, Style, WrapWidth).Height);
            }

            return preferredHeight.Height;
        }
    }

    /// <summary>The size in use: <see cref="FontSize"/>, or what best fit chose.</summary>
    public int ShownFontSize
    {
        get
        {
            var asked = (Value, Style, UiRect.Rect.Size, Wrap, MinFontSize, MaxFontSize);
            if (BestFit && fitted.Asked != asked)
            {
                fitted = (asked, FindBestFit());
            }

            return BestFit ? fitted.Size : FontSize;
        }
    }

    public int LineCount => Shown.LineCount;

    /// <summary>Some of the text lies outside the rectangle, or was left out by <see cref="Truncate"/>.</summary>
    public bool Overflows => Value.Length > 0 && !Shown.Fits(UiRect.Rect.Size);

    /// <summary>A word was too wide for a line and had to be cut.</summary>
    public bool SplitsWord => Shown.SplitsWord;

    private TextStyle Style => new(Font, Math.Max(FontSize, 1), Italic, RichText, LineSpacing);

    // A rectangle without a width is a place to hang the text from, not a column of single letters.
    private float WrapWidth => Wrap && UiRect.Rect.Width > 0 ? UiRect.Rect.Width : float.PositiveInfinity;

    private TextBlock Shown => SetAt(ShownFontSize);

    private TextFrame Frame => new(UiRect.Rect, Alignment, Truncate ? Shown.LinesWithin(UiRect.Rect.Height) : Shown.LineCount);

    /// <summary>The preferred width that another text would have here.</summary>
    public float MeasureWidth(string text) => Ruler.Set(text, Style).Width;

    /// <summary>The caret before the character at an index, in local space: no width, and as high as its line.</summary>
    public Rect CaretRect(int index) => Shown.Caret(index, Frame);

    /// <summary>The caret index nearest to a local point.</summary>
    public int IndexAt(Vector2 localPoint) => Shown.IndexAt(localPoint, Frame);

    public LayoutSize Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    private TextBlock SetAt(int size) => block.Set(Value, Style, WrapWidth, Math.Max(size, 1) / Style.Size);

    private int FindBestFit()
    {
        int high = MaxFontSize > 0 ? MaxFontSize : FontSize, low = Math.Min(MinFontSize, high);
        for (int size = high; low < high; size = (low + high + 1) / 2)
        {
            bool fits = SetAt(size).Fits(UiRect.Rect.Size) && !block.SplitsWord;
            (low, high) = fits ? (size, high) : (low, size - 1);
        }

        return low;
    }
}

namespace Hollowgate.Engine.Ui;

/// <summary>How <see cref="Gui"/> draws a label or a box. A style is shared by reference: a change shows wherever it is used.</summary>
public sealed class GuiStyle
{
    public Alignment Alignment { get; set; } = Alignment.TopLeft;

    public int FontSize { get; set; } = 16;

    public Font Font { get; set; } = BuiltInFonts.Get(BuiltInFonts.Arial);

    public Color TextColor { get; set; } = Color.White;

    /// <summary>Filled behind the text; fully transparent for none.</summary>
    public Color Background { get; set; } = new(0, 0, 0, 0);

    /// <summary>Between the rectangle's edges and the text.</summary>
    public float Padding { get; set; } = 4;

    public bool Wrap { get; set; } = true;

    public GuiStyle CopyFrom(GuiStyle other)
    {
        (Alignment, FontSize, Font, TextColor) = (other.Alignment, other.FontSize, other.Font, other.TextColor);
        (Background, Padding, Wrap) = (other.Background, other.Padding, other.Wrap);
        return this;
    }
}

/// <summary>The styles that <see cref="Gui"/> falls back on, one set for all passes.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label { get; } = new();

    public GuiStyle Box { get; } = new() { Alignment = Alignment.Center, Background = new Color(0.1f, 0.1f, 0.1f, 0.65f) };

    internal void Reset()
    {
        var fresh = new GuiSkin();
        Label.CopyFrom(fresh.Label);
        Box.CopyFrom(fresh.Box);
    }
}

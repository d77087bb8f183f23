namespace Hollowgate.Engine.Ui;

/// <summary>Where content sits in a larger rectangle.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class Alignments
{
    /// <summary>The share of the spare room that lies left of and above the content: 0, a half or 1.</summary>
    public static Vector2 FromTopLeft(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}

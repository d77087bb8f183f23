namespace Hollowgate.Engine.Ui;

/// <summary>Scales a root canvas that was designed for another size than the screen's.</summary>
public sealed class CanvasScaler : Component
{
    [Stored]
    public Vector2 ReferenceSize { get; set; } = new(720, 1280);

    /// <summary>Keeps the whole reference size in view, whatever <see cref="Match"/> says.</summary>
    [Stored]
    public bool Expand { get; set; }

    /// <summary>0 matches the screen's width, 1 its height.</summary>
    [Stored]
    public float Match { get; set; }

    internal float FactorFor(Vector2 screen)
    {
        Vector2 ratio = screen / ReferenceSize;
        return Expand ? Math.Min(ratio.X, ratio.Y) : MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
    }
}

namespace Hollowgate.Engine.Ui;

/// <summary>The margins inside a layout group.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;

    /// <summary>Left or top: layouts run rightwards and downwards.</summary>
    public readonly float Before(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public readonly float Along(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;
}

namespace Hollowgate.Engine.Ui;

/// <summary>The values index a vector: x, then y.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

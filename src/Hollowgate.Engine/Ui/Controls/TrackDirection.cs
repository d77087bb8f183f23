namespace Hollowgate.Engine.Ui;

/// <summary>The way in which the value of a slider or scrollbar grows.</summary>
public enum TrackDirection
{
    Right,
    Left,
    Up,
    Down,
}

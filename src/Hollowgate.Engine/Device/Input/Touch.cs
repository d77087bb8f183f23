namespace Hollowgate.Engine.Device;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen; positions are screen units from the bottom left.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>A mouse cannot tell how hard it is pressed, so this is always an ordinary press.</summary>
    public float Pressure => 1f;
}

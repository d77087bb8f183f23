namespace Hollowgate.Engine.Ui;

public enum CanvasMode
{
    /// <summary>Covers the screen, over everything that cameras draw.</summary>
    Overlay,

    /// <summary>Covers the screen, drawn by its camera; as an overlay while it has none.</summary>
    Camera,

    /// <summary>Stands in the scene like any other object.</summary>
    World,
}

namespace Hollowgate.Engine.Ui;

/// <summary>
/// What every listener is told. Selection events carry no more than this; the others are a <see cref="PointerEvent"/>.
/// </summary>
public class UiEvent
{
    /// <summary>The object that has the keyboard.</summary>
    public SceneObject? Selected => EventSystem.Selected;
}

namespace Hollowgate.Engine.Ui;

/// <summary>How a control shows that it is hovered, pressed or not interactable.</summary>
public enum ControlTransition
{
    None,
    Tint,
    Sprite,
}

using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// The pointer and its current gesture, in screen units from the bottom left. The event system sends the same record
/// again and again, so copy what must not change.
/// </summary>
public sealed class PointerEvent : UiEvent
{
    /// <summary>The real pointer is the first finger, 0.</summary>
    public int PointerId { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches in this frame; y is positive away from the player, x to the right.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The topmost thing under the pointer.</summary>
    public PointerHit Hit { get; set; }

    /// <summary>What was topmost when the pointer went down.</summary>
    public PointerHit PressHit { get; set; }

    /// <summary>The camera through which the pressed thing is seen; null for an overlay canvas.</summary>
    public Camera? PressCamera => PressHit.Camera;

    /// <summary>The object that took the press and will hear the release.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that hears the drag. A listener may set another to hand it the rest of the gesture.</summary>
    public SceneObject? Dragged { get; set; }

    /// <summary>True from the start of a drag until its release, up and end events included.</summary>
    public bool IsDragging { get; set; }

    /// <summary>Cleared in <see cref="IDragPossibleListener.OnDragPossible"/> by those who follow the least movement.</summary>
    public bool UsesDragThreshold { get; set; } = true;

    /// <summary>Where the pointer is in a rectangle's own space, seen as the press saw it.</summary>
    public bool TryLocate(UiRect rect, out Vector2 local) => rect.ScreenToLocal(Position, PressCamera, out local);

    /// <summary>Where the pointer went down, in a rectangle's own space.</summary>
    public bool TryLocatePress(UiRect rect, out Vector2 local) => rect.ScreenToLocal(PressPosition, PressCamera, out local);
}

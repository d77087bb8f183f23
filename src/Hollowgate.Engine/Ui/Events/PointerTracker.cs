/*
 * Holds the state of one pointer gesture and turns each frame's input into events. EventSystem
 * calls Step once a frame, or Abandon while no event system is live. Step refreshes the shared
 * PointerEvent, updates the hover, then does one of press, release or drag, and sends the wheel
 * last. Press chooses the objects that own the press and the drag, Drag and Release send to those
 * owners, and Release clears them for the next gesture.
 */
using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Ui;

/// <summary>Follows the pointer from frame to frame and sends its events: hover, press, drag, release, wheel.</summary>
internal sealed class PointerTracker
{
    private readonly PointerEvent pointer = new();

    // The object under the pointer and its ancestors, innermost first.
    private readonly List<SceneObject> hovered = [];

    public bool IsOverObject => hovered.Count > 0;

    public void Step(float dragThreshold)
    {
        pointer.Position = Input.PointerPosition;
        pointer.Delta = Input.PointerDelta;
        pointer.Wheel = Input.Wheel;
        // The raycast reads the position from the same record, so that must be set first.
        pointer.Hit = EventSystem.RaycastTop(pointer);
        SceneObject? over = pointer.Hit.Object;
        Hover(over);

        if (Input.PointerPressed)
        {
            Press(over);
        }
        else if (!Input.PointerHeld)
        {
            // Runs in every frame with the button up, not just the first. With nothing pressed or
            // dragged it sends nothing.
            Release(over);
        }
        else if (pointer.Dragged is not null && pointer.Delta != Vector2.Zero)
        {
            Drag(dragThreshold);
        }

        if (pointer.Wheel != Vector2.Zero)
        {
            UiEvents.Bubble(over, UiEventKind.Scroll, pointer);
        }
    }

    /// <summary>
    /// Ends the gesture as if it had been released far away, so that nothing stays held and nothing is clicked.
    /// </summary>
    public void Abandon()
    {
        pointer.Hit = default;
        Hover(null);
        Release(null);
    }

    private void Hover(SceneObject? over)
    {
        using var now = Scratch<SceneObject>.Take();
        for (Transform? node = over?.Transform; node is not null; node = node.Parent)
        {
            now.Items.Add(node.SceneObject);
        }

        // Only the difference between the two chains is told. Going from a button to the panel
        // around it, the button hears an exit and the panel, being in both lists, hears nothing.
        SendToThoseNotIn(hovered, now.Items, UiEventKind.PointerExit);
        SendToThoseNotIn(now.Items, hovered, UiEventKind.PointerEnter);
        hovered.Clear();
        hovered.AddRange(now.Items);
    }

    private void SendToThoseNotIn(List<SceneObject> targets, List<SceneObject> spared, UiEventKind kind)
    {
        foreach (SceneObject target in targets)
        {
            if (!spared.Contains(target))
            {
                UiEvents.Send(target, kind, pointer);
            }
        }
    }

    private void Press(SceneObject? over)
    {
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = pointer.Hit;
        pointer.UsesDragThreshold = true;
        // A press inside the selected object keeps the selection, and a press elsewhere drops it.
        // Nothing is selected here: that is left to whoever hears the press.
        if (UiEvents.FindListener(over, UiEventKind.Select) != EventSystem.Selected)
        {
            EventSystem.Select(null);
        }

        // Without a listener for the press itself, the nearest click listener owns it, so that
        // Release can still click it.
        pointer.Pressed = UiEvents.Bubble(over, UiEventKind.PointerDown, pointer)
            ?? UiEvents.FindListener(over, UiEventKind.PointerClick);
        // Set before the event goes out, so that the listener can replace Dragged or clear
        // UsesDragThreshold for this gesture.
        pointer.Dragged = UiEvents.FindListener(over, UiEventKind.Drag);
        UiEvents.Send(pointer.Dragged, UiEventKind.DragPossible, pointer);
    }

    private void Drag(float threshold)
    {
        if (!pointer.IsDragging)
        {
            // With a threshold of 10, a move of (6, 8) is exactly 10 long and starts the drag.
            if (pointer.UsesDragThreshold && Vector2.Distance(pointer.PressPosition, pointer.Position) < threshold)
            {
                return;
            }

            pointer.IsDragging = true;
            UiEvents.Send(pointer.Dragged, UiEventKind.BeginDrag, pointer);
            if (pointer.Pressed != pointer.Dragged)
            {
                // A button in a list lets go once the list moves.
                UiEvents.Send(pointer.Pressed, UiEventKind.PointerUp, pointer);
                // Release then sends this object neither a second up event nor a click. When one
                // object owns both press and drag, it keeps the press and can still be clicked.
                pointer.Pressed = null;
            }
        }

        // Dragged is read again here, so an object that took over during BeginDrag hears this
        // frame's movement.
        UiEvents.Send(pointer.Dragged, UiEventKind.Drag, pointer);
    }

    private void Release(SceneObject? over)
    {
        if (pointer.Pressed is { } pressed)
        {
            UiEvents.Send(pressed, UiEventKind.PointerUp, pointer);
            // The click needs the release to find the same object that took the press. After
            // Abandon there is no object under the pointer, so this never matches.
            if (UiEvents.FindListener(over, UiEventKind.PointerClick) == pressed)
            {
                UiEvents.Send(pressed, UiEventKind.PointerClick, pointer);
            }
        }

        if (pointer.IsDragging)
        {
            UiEvents.Bubble(over, UiEventKind.Drop, pointer);
            UiEvents.Send(pointer.Dragged, UiEventKind.EndDrag, pointer);
        }

        // Cleared only after drop and end are sent, since their listeners may read IsDragging and
        // Dragged.
        pointer.IsDragging = false;
        pointer.Pressed = pointer.Dragged = null;
    }
}

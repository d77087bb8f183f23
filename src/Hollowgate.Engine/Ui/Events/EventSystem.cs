using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Turns the pointer and the keys into events, at the start of each frame. Without a live one the UI hears nothing:
/// disabling it blocks all UI input, and ends a gesture under way without a click.
/// </summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> live = [];
    private static readonly UiEvent selection = new();
    private static PointerTracker tracker = new();
    private static SceneObject? selected;

    public static EventSystem? Current => live.Count > 0 ? live[0] : null;

    /// <summary>The object that has the keyboard.</summary>
    public static SceneObject? Selected => selected.OrNull();

    public static bool IsPointerOverObject => tracker.IsOverObject;

    /// <summary>How far, in screen units, a pressed pointer moves before that is a drag.</summary>
    [Stored]
    public int DragThreshold { get; set; } = 10;

    public static void Select(SceneObject? target)
    {
        SceneObject? previous = selected;
        if (previous == target)
        {
            return;
        }

        selected = null;
        UiEvents.Send(previous, UiEventKind.Deselect, selection);

        // A listener that heard of the loss may have chosen the next one itself.
        if (selected is null)
        {
            selected = target;
            UiEvents.Send(target, UiEventKind.Select, selection);
        }
    }

    /// <summary>Fills the list with everything under the event's position, topmost first.</summary>
    public static void RaycastAll(PointerEvent pointer, List<PointerHit> hits)
    {
        hits.Clear();
        Raycaster.CastAll(pointer, hits);

        // An insertion sort: stable, and the few hits are nearly in order already.
        for (int i = 1; i < hits.Count; i++)
        {
            for (int j = i; j > 0 && hits[j].Covers(hits[j - 1]); j--)
            {
                (hits[j], hits[j - 1]) = (hits[j - 1], hits[j]);
            }
        }
    }

    /// <summary>What a press at the event's position would land on.</summary>
    public static PointerHit RaycastTop(PointerEvent pointer)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(pointer.Position))
        {
            return default;
        }

        using var hits = Scratch<PointerHit>.Take();
        RaycastAll(pointer, hits.Items);
        return hits.Items.Count > 0 ? hits.Items[0] : default;
    }

    internal static void Step()
    {
        if (Current is not { } system)
        {
            tracker.Abandon();
            Select(null);
            return;
        }

        UiEvents.Send(selected, UiEventKind.SelectedFrame, selection);
        if (Input.KeyPressed(Key.Enter))
        {
            UiEvents.Send(selected, UiEventKind.Submit, selection);
        }

        if (Input.KeyPressed(Key.Escape))
        {
            UiEvents.Send(selected, UiEventKind.Cancel, selection);
        }

        tracker.Step(system.DragThreshold);
    }

    internal static void Reset()
    {
        tracker = new PointerTracker();
        selected = null;
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}

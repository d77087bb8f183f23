namespace Hollowgate.Engine.Device;

/// <summary>
/// What the player did in this frame. A host posts events as they come and each frame takes its share: a press or a
/// release gets a frame to itself, so even an instant tap is seen as hover, press and release, in three frames.
/// </summary>
public static class Input
{
    // Outside the screen, so that nothing is hovered before the pointer has been seen.
    private static readonly Vector2 Nowhere = new(-1, -1);

    private static readonly Queue<InputEvent> queue = new();
    private static readonly List<Keystroke> typed = [];
    private static readonly HashSet<Key> held = [], pressed = [], released = [];

    /// <summary>Screen units from the bottom left; beyond the screen when the pointer is.</summary>
    public static Vector2 PointerPosition { get; private set; } = Nowhere;

    public static Vector2 PointerDelta { get; private set; }

    /// <summary>The button went down in this frame. Never true together with <see cref="PointerReleased"/>.</summary>
    public static bool PointerPressed { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerReleased { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the player, x to the right.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>The pointer is the only finger: it counts from its press to its release, both frames included.</summary>
    public static int TouchCount => PointerHeld || PointerReleased ? 1 : 0;

    /// <summary>A mouse reports no pressure, so every touch has a pressure of 1.</summary>
    public static bool TouchPressureSupported => false;

    /// <summary>This frame's key presses, repeats and typed text, in order.</summary>
    public static IReadOnlyList<Keystroke> Typed => typed;

    /// <summary>Set by the text field that has the focus, else null. The window sends text only while it is set.</summary>
    public static TextEntry? TextEntry { get; set; }

    /// <summary>Whether posted events are still waiting for their frame.</summary>
    public static bool HasPending => queue.Count > 0;

    public static Touch GetTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)TouchCount, nameof(index));
        var phase = PointerPressed ? TouchPhase.Began
            : PointerReleased ? TouchPhase.Ended
            : PointerDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(PointerPosition, PointerDelta, phase);
    }

    /// <summary>The key went down in this frame; repeats do not count.</summary>
    public static bool KeyPressed(Key key) => pressed.Contains(key);

    public static bool KeyHeld(Key key) => held.Contains(key);

    public static bool KeyReleased(Key key) => released.Contains(key);

    /// <summary>Queues an event for the coming frames. Main thread only.</summary>
    public static void Post(InputEvent input) => queue.Enqueue(input);

    internal static void BeginFrame()
    {
        ForgetFrame();
        var first = true;
        while (queue.TryPeek(out var next) && (first || !NeedsFreshFrame(next)))
        {
            first = false;
            Apply(queue.Dequeue());
            if (PointerPressed || PointerReleased)
            {
                break;
            }
        }
    }

    internal static void Reset()
    {
        ForgetFrame();
        queue.Clear();
        held.Clear();
        PointerPosition = Nowhere;
        PointerHeld = false;
        TextEntry = null;
    }

    private static void ForgetFrame()
    {
        PointerDelta = Wheel = Vector2.Zero;
        PointerPressed = PointerReleased = false;
        typed.Clear();
        pressed.Clear();
        released.Clear();
    }

    private static bool NeedsFreshFrame(InputEvent input) => input.Kind switch
    {
        InputEventKind.PointerDown or InputEventKind.PointerUp => true,
        InputEventKind.KeyDown => pressed.Contains(input.Stroke.Key),
        _ => false,
    };

    private static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerMove:
                PointerDelta += input.Amount - PointerPosition;
                PointerPosition = input.Amount;
                break;
            case InputEventKind.PointerDown when !PointerHeld:
                PointerHeld = PointerPressed = true;
                break;
            case InputEventKind.PointerUp when PointerHeld:
                PointerHeld = false;
                PointerReleased = true;
                break;
            case InputEventKind.Wheel:
                Wheel += input.Amount;
                break;
            case InputEventKind.KeyDown:
                held.Add(input.Stroke.Key);
                pressed.Add(input.Stroke.Key);
                typed.Add(input.Stroke);
                break;
            case InputEventKind.KeyUp when held.Remove(input.Stroke.Key):
                released.Add(input.Stroke.Key);
                break;
            case InputEventKind.KeyRepeat or InputEventKind.Text:
                typed.Add(input.Stroke);
                break;
        }
    }
}

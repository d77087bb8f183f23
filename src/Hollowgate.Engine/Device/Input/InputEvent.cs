namespace Hollowgate.Engine.Device;

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyRepeat,
    KeyUp,
    Text,
}

/// <summary>Something the player did, as a host reports it to <see cref="Input.Post"/>.</summary>
/// <param name="Amount">The position for a pointer move, the notches for the wheel.</param>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Amount = default, Keystroke Stroke = default)
{
    public static InputEvent PointerDown => new(InputEventKind.PointerDown);

    public static InputEvent PointerUp => new(InputEventKind.PointerUp);

    public static InputEvent PointerMove(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent Wheel(Vector2 notches) => new(InputEventKind.Wheel, notches);

    public static InputEvent KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None, bool repeat = false) =>
        new(repeat ? InputEventKind.KeyRepeat : InputEventKind.KeyDown, Stroke: new(key, modifiers, null));

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, Stroke: new(key, KeyModifiers.None, null));

    public static InputEvent Text(string text) => new(InputEventKind.Text, Stroke: new(Key.None, KeyModifiers.None, text));
}

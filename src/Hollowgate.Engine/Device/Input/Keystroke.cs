namespace Hollowgate.Engine.Device;

/// <summary>One step of typing: a piece of <paramref name="Text"/> or, when that is null, a key press or its repeat.</summary>
public readonly record struct Keystroke(Key Key, KeyModifiers Modifiers, string? Text);

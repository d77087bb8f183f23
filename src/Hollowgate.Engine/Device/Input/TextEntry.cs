namespace Hollowgate.Engine.Device;

/// <summary>A text field's wish for typed text.</summary>
/// <param name="Position">Where on the screen an input method should show its candidates.</param>
/// <param name="Secret">A password: input methods stay out of it.</param>
public readonly record struct TextEntry(Vector2 Position, bool Secret = false);

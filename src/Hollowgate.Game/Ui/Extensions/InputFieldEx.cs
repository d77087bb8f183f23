namespace Hollowgate.Game;

/// <summary>A text input that refuses emoji and every other character outside the basic plane.</summary>
public class InputFieldEx : InputField
{
    /// <summary>Refuses both halves of a surrogate pair; the field drops a character turned into '\0'.</summary>
    public static char ValidateRemojiInput(string text, int charIndex, char addedChar) =>
        char.IsSurrogate(addedChar) ? '\0' : addedChar;

    protected override void OnCreate()
    {
        base.OnCreate();
        Validators.Add(ValidateRemojiInput);
    }
}

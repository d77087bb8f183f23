namespace Hollowgate.Engine.Ui;

/// <summary>The fonts that code asks for by a file name, as debugging aids do; each is one of the game's own.</summary>
public static class BuiltInFonts
{
    /// <summary>The plain font that code can always count on.</summary>
    public const string Arial = "Arial.ttf";

    private static readonly Dictionary<string, Font> Named = new(StringComparer.OrdinalIgnoreCase) { [Arial] = Font.SemiBold };

    /// <summary>The font of that name; an unknown name is a fault of the caller.</summary>
    public static Font Get(string name) =>
        Named.TryGetValue(name, out var font) ? font : throw new ArgumentException($"There is no built-in font \"{name}\".", nameof(name));
}

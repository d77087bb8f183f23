namespace Hollowgate.Game;

/// <summary>A short text that floats up over the screen, for code that does not know the tip layer.</summary>
public static class FloatingTip
{
    public static void Show(string text) => FloatTipsManager.Instance.Show(text, "");
}

namespace Hollowgate.Engine.Device;

public static class Clipboard
{
    /// <summary>Empty when the clipboard holds no text.</summary>
    public static string Text
    {
        get => Host.Current.ClipboardText;
        set => Host.Current.ClipboardText = value;
    }
}

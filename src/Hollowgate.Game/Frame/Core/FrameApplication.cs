namespace Hollowgate.Game;

/// <summary>The application's folders and its forced exit.</summary>
public class FrameApplication : KfBehaviour
{
    private static volatile bool quitting;

    static FrameApplication() => RunState.WhenReset(() => quitting = false);

    /// <summary>Set once when the app quits; the save thread ends its loop on it.</summary>
    public static bool Quitting { get => quitting; set => quitting = value; }

    /// <summary>When set, it is called with the exit code instead of quitting.</summary>
    public static Action<int>? QuitHandle { get; set; }

    /// <summary>The content that ships with the game.</summary>
    public static string AssetPath => ContentLibrary.Root;

    public static string DataPath => App.DataFolder;

    /// <summary>Ends in a slash.</summary>
    public static string StoragePath => FrameConfig.Instance.AppStoragePath();

    public static void Quit(int code)
    {
        Diagnostic.Log("FrameApplication.ForceExit:" + code);
        if (QuitHandle is { } handle)
            handle(code);
        else
            App.Quit();
    }
}

namespace Hollowgate.Game;

/// <summary>The way into the game for a host, with or without a window.</summary>
public static class FirstScene
{
    public const string Path = "Scenes/First";

    /// <summary>
    /// Reads the settings, opens the log and creates the root objects. Start-up then runs over the next frames.
    /// </summary>
    /// <param name="adjust">Changes the settings for this run only, as the command line does.</param>
    /// <exception cref="SettingsException">The settings file is faulty.</exception>
    public static void Open(Func<Settings, Settings>? adjust = null)
    {
        var stored = Settings.Load();
        Settings.Current = adjust?.Invoke(stored) ?? stored;
        Diagnostic.logFileName = FrameConfig.Instance.LogFilePath();
        SecretKeys.Prepare();
        GameCommonFuns.InstantiateAt(Path).Persistent = true;
    }
}

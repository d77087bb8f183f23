namespace Hollowgate.Game;

/// <summary>Writes errors and uncaught exceptions into the local log, each with its stack and the build. It sends nothing.</summary>
public sealed class CrashReporter(string appId, string channel, string version, string user) : IDisposable
{
    private const string Tag = "[CrashReporter] ";

    /// <summary>Says in each report which part of the game was running.</summary>
    public int SceneTag { get; set; }

    public static void Info(string text) => Diagnostic.Log(Tag + text);

    public static void Warn(string text) => Diagnostic.Warn(Tag + text);

    public void Start()
    {
        Log.Received += OnLogged;
        AppDomain.CurrentDomain.UnhandledException += OnUncaught;
    }

    public void Dispose()
    {
        Log.Received -= OnLogged;
        AppDomain.CurrentDomain.UnhandledException -= OnUncaught;
    }

    // What a listener logs reaches the file but not the other listeners, so the console shows the error only once.
    private void OnLogged(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Report(entry.ToString());
    }

    private void OnUncaught(object sender, UnhandledExceptionEventArgs args)
    {
        Report($"[Uncaught] {args.ExceptionObject}");
        Diagnostic.CloseLogFile();
    }

    private void Report(string what) => Info($"app {appId}, channel {channel}, version {version}, user {user}, scene {SceneTag}\n{what}");
}

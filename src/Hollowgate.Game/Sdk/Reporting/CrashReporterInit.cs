namespace Hollowgate.Game;

/// <summary>Starts the crash reporter before the first frame, when the channel is known.</summary>
public sealed class CrashReporterInit : Component
{
    private const string User = "kfrn_vqe";
    private const int SceneTag = 3450;

    /// <summary>Ten hexadecimal digits that name this game in a report.</summary>
    public string appId = "";

    /// <summary>Keeps the object across scenes, for a reporter that has a test panel to show.</summary>
    public bool m_isShowTestUI;

    private CrashReporter? reporter;

    protected override void OnCreate()
    {
        Log.Info("CrashReporterInit: created");
        if (m_isShowTestUI)
            SceneObject.Persistent = true;
    }

    protected override void OnFirstFrame()
    {
        Log.Info("CrashReporterInit: starting");
        CrashReporter.Info("starting");
        reporter = new(appId, SDKManager.s_channel.ToString(), $"{VersionInfo.PackageVersion}", User);
        reporter.Start();
        CrashReporter.Info("initialised");
        CrashReporter.Warn("initialisation done");
        reporter.SceneTag = SceneTag;
    }

    protected override void OnDestroy() => reporter?.Dispose();
}

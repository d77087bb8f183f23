/*
 * Opens a log, listens to the global log and adds an AssemblyLoader, which calls Launch some
 * frames later. That loader hands over a null type, so Launch reads the component type from the
 * app template instead. Destroying the launcher at the end runs OnDestroy, which detaches and
 * closes the log.
 */
namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// An optional way in: it checks the cache for an update, then starts the app's component on its own object and leaves.
/// The first scene does not use it.
/// </summary>
public sealed class GameLancher : Component
{
    private const string AppTemplate = "prefab/AppScript";

    private AssemblyLoader _assemLoader = null!;
    private GLLogger? _logger;

    protected override void OnCreate()
    {
        _logger = new GLLogger(GameEnvironment.StoragePath + "GameLancherLog.txt");
        Log.Received += Record;
        _assemLoader = SceneObject.AddComponent<AssemblyLoader>();
        _assemLoader.AssemblyLoadedCb = Launch;
    }

    protected override void OnDestroy()
    {
        // Detached before the log closes, since the static event would otherwise keep this object
        // referenced and called.
        Log.Received -= Record;
        _logger?.Shutdown();
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _logger?.WriteLog(entry.Message);
        else if (entry.Level == LogLevel.Exception)
            _logger?.WriteLog($"{App.Name} Exception condition={entry.Message} \n stackTrace={entry.StackTrace}");
    }

    private void Launch(Type? app)
    {
        if (app == null || _assemLoader.AssemblyError.Length > 0)
        {
            Log.Error(_assemLoader.AssemblyError);
            if (ResourceManager.Load<SceneObject>(AppTemplate) is not { } template)
            {
                Log.Error(" load application object error ");
                return;
            }

            // The template is only read, not instantiated: its first component that is not a
            // Transform names the class to add.
            app = template.GetComponents<Component>().Find(component => component is not Engine.Transform)?.GetType();
        }

        if (app != null)
            SceneObject.AddComponent(app);

        Scene.Destroy(this);
    }
}

namespace Hollowgate.Game;

/// <summary>The one component of its class: found in the scene, or made on an object of its own.</summary>
public class Singleton<T> : Component where T : Component
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    static Singleton() => RunState.WhenReset(() => (_instance, applicationIsQuitting) = (null, false));

    /// <summary>Null once the component has been destroyed, which happens only as the game quits.</summary>
    public static T Instance
    {
        get
        {
            if (applicationIsQuitting)
                return null!;

            lock (_lock)
            {
                return _instance = _instance.OrNull() ?? Scene.FindFirst<T>()
                    ?? new SceneObject($"(singleton) {typeof(T).FullName}") { Persistent = true }.AddComponent<T>();
            }
        }
    }

    protected override void OnDestroy() => (_instance, applicationIsQuitting) = (null, true);
}

namespace Hollowgate.Game;

/// <summary>Loads assets by path.</summary>
public static partial class ResourceManager
{
    // TODO: ABManager: take bundled paths through the bundle manager and its caches.
    public static T? Load<T>(string path) where T : EngineObject => ContentLibrary.Load<T>(path);
}

namespace Hollowgate.Game;

/// <summary>Runs the callbacks of a bundle load once each.</summary>
internal static class BundleCallbacks
{
    /// <summary>What the callbacks get in place of the path when the bundle could not be loaded.</summary>
    public const string Error = "Error";

    public static void Run(List<AssetBundleLoadCallback> callbacks, string path)
    {
        AssetBundleLoadCallback[] waiting = [.. callbacks];
        callbacks.Clear();
        foreach (var callback in waiting)
            callback(path);
    }
}

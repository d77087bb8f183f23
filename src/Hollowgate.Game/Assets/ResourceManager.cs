using System.Diagnostics.CodeAnalysis;
using System.Runtime;
using System.Text;
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>
/// Loads any asset by its content path: from a bundle when the path has a bundle prefix, otherwise from the built-in
/// resources. Neither falls back to the other. What comes back is shared; instantiate a template to use it.
/// </summary>
public static partial class ResourceManager
{
    // Real seconds after a battle ends.
    private const float CompactionDelay = 3;

    private static readonly Dictionary<string, Bundle?> bundleDict = [];

    // Bullets and effects are asked for in the thick of battle, so each path is taken apart only once. Null: built in.
    private static readonly Dictionary<string, AssetAddress?> addresses = [];

    public static bool ShouldLoadByAb(string path) => AssetAddress.HasBundlePrefix(path);

    /// <summary>Both names are empty for a path without a folder.</summary>
    public static StringBuilder GetAbName(string path, out string assetName)
    {
        var address = path.Contains('/') ? AssetAddress.Of(path) : new AssetAddress(true, "", "");
        assetName = address.Name;
        return new StringBuilder(address.File);
    }

    /// <summary>Null when there is no such asset; for a bundled path, after a warning.</summary>
    public static T? Load<T>(string path) where T : EngineObject => BundledAt(path) is { } address
        ? Take<T>(ABManager.Instance.LoadSync(address.File), address.Name)
        : LoadInternal<T>(path);

    public static T? LoadInternal<T>(string path) where T : EngineObject => BuiltInResources.Load<T>(path);

    public static bool TryLoad<T>(string path, [NotNullWhen(true)] out T? asset) where T : EngineObject =>
        (asset = Load<T>(path)) != null;

    /// <summary>Whether the built-in resources hold the path.</summary>
    public static bool TryLoad(string path) => BuiltInResources.Load(path) != null;

    /// <summary>For bundled paths only: with any other, the callback is never called.</summary>
    public static void LoadAnsyc<T>(string path, Action<T?> callback) where T : EngineObject
    {
        if (BundledAt(path) is { } address)
            ABManager.Instance.LoadAbAsync(address.File, 0, info => callback(Take<T>(info, address.Name)));
    }

    /// <summary>Opens a bundle file that has no prefix, once.</summary>
    public static Bundle? GetAssetBundle(string path) => bundleDict[path] = bundleDict.GetValueOrDefault(path) ?? Bundle.Open(path);

    /// <summary>Frees one asset, which must not be used afterwards.</summary>
    public static void Release(Asset? asset) => Scene.DestroyNow(asset);

    /// <summary>Does nothing: what a bundle hands out goes when nothing uses it, at the next unload pass.</summary>
    public static void UnloadBundleAsset(EngineObject? asset)
    {
    }

    public static void ClearPool() => SceneObjectSinglePool.Clear();

    /// <summary>Runs between rooms and after a battle.</summary>
    public static void UnloadUnused(bool isBattleIn)
    {
        ClearPool();
        ABManager.Instance.UnloadUnusedBundle(isBattleIn);
        ContentLibrary.UnloadUnused();

        if (isBattleIn)
        {
            // In the background, so that the door does not cost a frame.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            return;
        }

        // The battle's scene goes with the loading that follows; once it has, out of the battle, a pause costs no frame
        // that anyone sees: the collection is whole and compacts the large objects too, whose heap the battle's loading
        // left full of holes that would otherwise stay committed.
        Tweens.After(CompactionDelay, static () =>
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }).Unscaled();
    }

    private static AssetAddress? BundledAt(string path)
    {
        if (addresses.TryGetValue(path, out var known))
            return known;

        var bundle = GetAbName(path, out var name).ToString();
        return addresses[path] = ShouldLoadByAb(path) && name.Length > 0 ? new AssetAddress(false, bundle, name) : null;
    }

    private static T? Take<T>(AssetBundleInfo? info, string name) where T : EngineObject
    {
        if (info != null && (info.GetAssetLoaded(name)?.GetAsset<T>() ?? info.bundle?.Load<T>(name)) is { } asset)
            return info.InstantiateAsset(asset);

        Log.Warn($"[ResourceManager.Load] asset null name = {name}, type = {typeof(T).Name} => ");
        return null;
    }
}

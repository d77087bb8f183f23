/*
 * Creates, finds and unloads the asset records of a bundle, while one static cache decides across
 * all bundles which recent ones stay referenced. That cache's reference counts in RefCount, so
 * UnloadUnusedAsset passes over a cached record until it is evicted. Disposed records stay listed
 * and can be found again; only RemoveLoadedAsset and Dispose take them off the list.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>The records of one bundle. Every look-up counts as a visit in the cache that all containers share.</summary>
public sealed class LoadedAssetContainer(string bundlePath = "") : IDisposable
{
    private static AssetCache assetCache = new();

    private readonly List<LoadedAsset> _loadedAssetList = [];

    static LoadedAssetContainer() => RunState.WhenReset(() => assetCache = new AssetCache());

    public string AssetBundlePath { get; } = bundlePath;

    public static void ClearAssetCache() => assetCache.ClearCache();

    /// <summary>
    /// Evicts nothing by itself: the lower limits take effect when the next record enters the pool.
    /// </summary>
    public static void ReduceAssetCache()
    {
        assetCache.Capacity = 20;
        assetCache.MemCapacity = 10 * 1024 * 1024;
    }

    public LoadedAsset? GetLoaedAsset(string assetName)
    {
        // An exact match anywhere in the list beats an earlier one that differs in case.
        var found = _loadedAssetList.Find(entry => entry.AssetName == assetName)
            ?? _loadedAssetList.Find(entry => entry.AssetName.Equals(assetName, StringComparison.OrdinalIgnoreCase));
        if (found == null)
            return null;

        if (found.AssetName != assetName)
            Log.Error($"[Not match case at GetLoaedAsset] assetName:{assetName} --- {found.AssetName}");

        assetCache.AddAssetToCache(found);
        return found;
    }

    /// <summary>
    /// Does not check for an existing record. Look-ups return the first match, so a second record
    /// of the same name would stay hidden behind it.
    /// </summary>
    public LoadedAsset NewLoaedAsset(string bundlePath, string assetName, bool cacheable)
    {
        var entry = new LoadedAsset(bundlePath, assetName, cacheable);
        _loadedAssetList.Add(entry);
        assetCache.AddAssetToCache(entry);
        return entry;
    }

    /// <summary>
    /// Needs the exact case, and neither disposes of the record nor gives back the cache's
    /// reference.
    /// </summary>
    public void RemoveLoadedAsset(string assetName)
    {
        if (_loadedAssetList.Find(entry => entry.AssetName == assetName) is { } found)
            _loadedAssetList.Remove(found);
    }

    public void UnloadUnusedAsset()
    {
        foreach (var entry in _loadedAssetList)
        {
            if (entry is { isAlive: true, RefCount: 0 })
                entry.Dispose();
        }
    }

    public void Dispose()
    {
        _loadedAssetList.ForEach(entry => entry.Dispose());
        _loadedAssetList.Clear();
    }
}

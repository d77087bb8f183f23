using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>
/// Loads single assets out of bundles by bundle path and asset name, one record per asset. Main thread only. Found in
/// <see cref="Services"/> once start-up has read the manifests.
/// </summary>
public interface IAssetService : IService
{
    AssetBundleLoadRequest LoadAssetBundle(string bundlePath, AssetBundleLoadCallback? callback);

    void UnloadAssetBundle(string bundlePath);

    /// <summary>The record at once; it is loaded, and the callback called, in a later frame.</summary>
    LoadedAsset? LoadAsset<T>(string bundlePath, string assetName, AssetLoadCallback<T>? callback, bool cacheable)
        where T : EngineObject;

    /// <summary>Like <see cref="LoadAsset{T}"/>, but only when nothing more urgent waits.</summary>
    LoadedAsset? LoadAssetBackground<T>(string bundlePath, string assetName, AssetLoadCallback<T>? callback)
        where T : EngineObject;

    /// <summary>The record, loaded now unless the bundle lacks the asset.</summary>
    LoadedAsset? LoadAssetSync<T>(string bundlePath, string assetName, bool cacheable) where T : EngineObject;

    void UnLoadBundleAllAsset(string bundlePath);

    void loadLevel(string bundlePath, string levelName);

    /// <summary>Something is queued, in a channel, or a scene is being loaded.</summary>
    bool Loading { get; }

    /// <summary>While false, only low-priority requests are served.</summary>
    bool LoadConcurrency { set; }

    bool AssetUnloading { get; }

    void UnloadUnusedLoadedAsset();

    void RequestUnloadEngineUnusedAsset();

    LoadedAsset? GetLoadedAsset(string bundlePath, string assetName);

    void ClearCacheAssets();

    /// <summary>Takes an object loaded some other way into the records.</summary>
    LoadedAsset AddOtherLoadedAsset<T>(T asset, string bundlePath, string assetName) where T : EngineObject;
}

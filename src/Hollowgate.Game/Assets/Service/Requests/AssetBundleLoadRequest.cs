/*
 * Opens a bundle and hands it out through AB, without writing an asset into a record. The load
 * itself is the base class's RequestLoad; on success the bundle is looked up in
 * AssetBundleManager, and then the callbacks learn the path, or "Error" on failure. Dispose wipes
 * the request before the pool can give it out again.
 */
namespace Hollowgate.Game;

/// <summary>Loads a bundle alone. Requests come from a pool and go back to it when disposed.</summary>
public sealed class AssetBundleLoadRequest : AssetLoadRequest
{
    public static readonly KfFrame.ObjectPool<AssetBundleLoadRequest> _AssetBundleLoadRequestPool = new();

    private readonly List<AssetBundleLoadCallback> _cb = [];

    public event AssetBundleLoadCallback CB
    {
        add => _cb.Add(value);
        remove => _cb.Remove(value);
    }

    /// <summary>The open bundle, once loaded.</summary>
    public Bundle? AB { get; private set; }

    public void SetUp(string bundle, string name, LoadedAssetContainer? container) => SetUp(bundle, name, typeof(EngineObject));

    public override void OnLoadSuccessful()
    {
        Done = true;
        // The lookup takes no reference of its own. It yields null while a recorded dependency is
        // not open or has failed.
        AB = AssetBundleManager.GetLoadedAssetBundle(AssetBundlePath, out _)?.m_AssetBundle;
        Report(AssetBundlePath);
    }

    public override void OnLoadFailed()
    {
        Done = true;
        Report(BundleCallbacks.Error);
    }

    public override void Dispose()
    {
        _cb.Clear();
        Done = false;
        AB = null;
        mLoadOperation = null;
        _AssetBundleLoadRequestPool.Release(this);
    }

    /// <summary>
    /// The operation is dropped first, so callbacks already find the request without one. Each runs
    /// once, because Run empties the list before calling them.
    /// </summary>
    private void Report(string path)
    {
        mLoadOperation = null;
        BundleCallbacks.Run(_cb, path);
    }
}

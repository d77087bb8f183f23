/*
 * Loads the objects of a bundle and puts them into the record given to SetUp. RequestLoad starts
 * the operation, and OnLoadSuccessful or OnLoadFailed ends it and runs the waiting callbacks.
 * These receive only a path or "Error", so the objects themselves are read from the record.
 */
namespace Hollowgate.Game;

/// <summary>Loads every object of a bundle into one record. Requests come from a pool and go back to it when disposed.</summary>
public sealed class AssetBundleLoadAllRequest : AssetLoadRequest
{
    public static readonly KfFrame.ObjectPool<AssetBundleLoadAllRequest> _AssetBundleLoadRequestPool = new();

    private readonly List<AssetBundleLoadCallback> _cb = [];
    private LoadedBundleAsset? _assetBundleLoadedAsset;

    public event AssetBundleLoadCallback CB
    {
        add => _cb.Add(value);
        remove => _cb.Remove(value);
    }

    public void SetUp(string bundle, string name, LoadedBundleAsset? record)
    {
        SetUp(bundle, name, typeof(EngineObject));
        _assetBundleLoadedAsset = record;
    }

    public override AssetBundleLoadAssetOperation? RequestLoad() =>
        AssetBundleManager.LoadAllAssetAsync(AssetBundlePath, AssetName, AssetType);

    public override void OnLoadSuccessful()
    {
        Done = true;
        Diagnostic.Warn(" load all Successful :" + AssetBundlePath);
        // Filled before the callbacks run, since they may read it. Without an operation the record
        // gets an empty array, and without a record the objects are not even fetched.
        _assetBundleLoadedAsset?.AssetArr = mLoadOperation?.GetAllAsset() ?? [];
        mLoadOperation = null;
        BundleCallbacks.Run(_cb, AssetBundlePath);
    }

    public override void OnLoadFailed()
    {
        Done = true;
        mLoadOperation = null;
        BundleCallbacks.Run(_cb, BundleCallbacks.Error);
    }

    /// <summary>
    /// The callbacks and the record are let go before the release, or the pool's next user would
    /// inherit them.
    /// </summary>
    public override void Dispose()
    {
        mLoadOperation = null;
        _cb.Clear();
        _assetBundleLoadedAsset = null;
        _AssetBundleLoadRequestPool.Release(this);
    }
}

namespace Hollowgate.Game.KfFrame;

/// <summary>The asset service's record of one asset, which exists from the moment it is asked for.</summary>
public sealed class LoadedAsset(string bundlePath = "", string assetName = "", bool cacheable = false) : IRefCounter
{
    public bool isAlive = true;
    public bool cacheable = cacheable;

    /// <summary>Real seconds at the last look-up.</summary>
    public float visitTime;

    public EngineObject? Asset;
    public string AssetName = assetName;
    public string BundlePath = bundlePath;
    public AssetLoadRequest? LoadRequest;

    /// <summary>The asset after disposal: while it lives on elsewhere, it can be taken up again without a load.</summary>
    public WeakReference? assetWeakRef;

    public int RefCount { get; set; }

    public bool IsLoaded => Asset.Exists();

    public TKAssetDesc? AssetDesc => field ??= TKAssetDatabase.Instance.GetAssetDesc(BundlePath, AssetName, false);

    public T? GetAsset<T>() where T : EngineObject => Asset as T;

    public void Reset() => isAlive = true;

    public void CancelCallback<T>(AssetLoadCallback<T>? callback) where T : EngineObject
    {
        if (callback != null && LoadRequest is TSAssetLoadRequestTyped<T> request)
            request.CB -= callback;
    }

    /// <summary>Lets go of the asset without destroying it.</summary>
    public void Dispose()
    {
        LoadRequest?.Dispose();
        if (IsLoaded)
        {
            assetWeakRef = new WeakReference(Asset);
            Asset = null;
        }

        isAlive = false;
    }
}

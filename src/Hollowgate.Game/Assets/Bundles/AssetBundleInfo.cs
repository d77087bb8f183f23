namespace Hollowgate.Game.KfFrame;

public delegate void OnUnloadedHandler(AssetBundleInfo info);

/// <summary>One open bundle, with what keeps it in use: the bundles that depend on it and the assets it has handed out.</summary>
public sealed class AssetBundleInfo : IDisposable
{
    private const int MAX_ASSET_CACHE_CNT = 3;

    public OnUnloadedHandler? onUnloaded;

    /// <summary>Null when the file could not be opened, and once unloaded.</summary>
    public Bundle? bundle;

    public string bundleName = "";
    public AssetBundleData? data;

    /// <summary>Game seconds for which the bundle must have been idle before it may be freed.</summary>
    public float minLifeTime = 5;

    private readonly HashSet<AssetBundleInfo> deps = [];
    private readonly List<WeakReference> references = [];
    private readonly OrderedDictionary<string, AssetLoaded> loadedAssets = [];
    private float _readyTime;

    public bool isReady { get; set; } = true;

    /// <summary>The number of open bundles that depend on this one.</summary>
    public int refCount { get; set; }

    public List<string> depChildren { get; } = [];

    public bool isUnused => isReady && refCount <= 0 && Clock.Time - _readyTime > minLifeTime && UpdateReference() == 0;

    public void AddDependency(AssetBundleInfo? target)
    {
        if (target == null || !deps.Add(target))
            return;

        target.Retain();
        target.depChildren.Add(bundleName);
    }

    public void Retain() => refCount++;

    public void Release() => refCount--;

    /// <summary>Keeps the bundle in use for as long as the owner exists.</summary>
    public void Retain(object? owner)
    {
        if (owner == null)
            throw new ArgumentException("Please set the user!");

        foreach (var reference in references)
        {
            if (owner.Equals(reference.Target))
                return;
        }

        references.Add(new WeakReference(owner));
    }

    public void Release(object owner)
    {
        if (references.Find(reference => reference.Target == owner) is { } held)
            references.Remove(held);
    }

    /// <summary>Forgets the owners that are gone and counts the rest.</summary>
    public int UpdateReference()
    {
        references.RemoveAll(static reference => reference.Target is EngineObject thing ? !thing.Exists() : !reference.IsAlive);
        return references.Count;
    }

    public void MarkAbUsed() => _readyTime = Clock.Time;

    public void ResetLifeTime()
    {
        if (isReady)
            MarkAbUsed();
    }

    public AssetLoaded? GetAssetLoaded(string assetName) => loadedAssets.GetValueOrDefault(assetName);

    public bool IsAssetCacheReachMax() => loadedAssets.Count >= MAX_ASSET_CACHE_CNT;

    /// <summary>Entries are stamped only when they are added, so the first is the oldest.</summary>
    public void PopOneAssetCache()
    {
        if (loadedAssets.Count > 0)
            loadedAssets.RemoveAt(0);
    }

    public void AddLoadedAsset(string assetName, AssetLoaded entry)
    {
        if (IsAssetCacheReachMax())
            PopOneAssetCache();

        loadedAssets.Add(assetName, entry);
        entry.visitTime = Clock.Time;
    }

    /// <summary>Notes the use of an asset of this bundle and returns it. Nothing is copied.</summary>
    public T InstantiateAsset<T>(T asset) where T : EngineObject
    {
        if (asset.Exists())
            Retain(asset);

        MarkAbUsed();
        if (asset is SceneObject && !loadedAssets.ContainsKey(asset.Name))
            AddLoadedAsset(asset.Name, new AssetLoaded(bundleName, asset.Name, cacheable: true) { Asset = asset });

        return asset;
    }

    public void UnloadBundle()
    {
        if (bundle == null)
            return;

        Diagnostic.Log("Unload : " + bundleName);
        bundle.Unload();
        bundle = null;
    }

    public void Dispose()
    {
        foreach (var entry in loadedAssets.Values)
            entry.Dispose();

        loadedAssets.Clear();
        UnloadBundle();
        foreach (var dependency in deps)
        {
            dependency.depChildren.Remove(bundleName);
            dependency.Release();
        }

        deps.Clear();
        depChildren.Clear();
        references.Clear();
        onUnloaded?.Invoke(this);
    }
}

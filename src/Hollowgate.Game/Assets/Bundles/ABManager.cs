namespace Hollowgate.Game.KfFrame;

/// <summary>Owns the bundles that <see cref="ResourceManager"/> opens, and frees those that nothing uses any more.</summary>
public sealed partial class ABManager : Component
{
    private const int RoomsBetweenUnloads = 5;

    private static ABManager? instance;

    private readonly OrderedDictionary<string, AssetBundleInfo> _loadedAssetBundle = [];
    private readonly HashSet<string> mBattleInMemBundles = [];

    private readonly HashSet<string> mAlwaysInMemBundles =
    [
        "images_atlas_uicommon", "shader", "uipanel_acommon", "atlas_uicommon", "game_modelstexture", "images", "font",
        "images_atlas", "animationclip", "animation_effect", "images_atlas_mapcommon",
    ];

    /// <summary>Start-up creates it; for tools and tests that skip start-up, the first load does.</summary>
    public static ABManager Instance =>
        instance.OrNull() ?? new SceneObject(nameof(ABManager)) { Persistent = true }.AddComponent<ABManager>();

    /// <summary>Creates the manager and starts to open the manifest bundle.</summary>
    public static LoadRequest<Bundle> Initialize(string manifestPath)
    {
        Instance.mBattleInMemBundles.UnionWith(Cfg_Local_MgrManager.Instance.Preload_load.GetBeanById(0)?.AbsPath ?? []);
        return Bundle.OpenInBackground(manifestPath);
    }

    /// <summary>Opens a bundle and all it depends on. A missing file gives a record without a bundle.</summary>
    public AssetBundleInfo LoadSync(string name)
    {
        if (_loadedAssetBundle.TryGetValue(name, out var info))
            return info;

        GetAllDepPaths(name, out var names);
        var dependencies = Array.ConvertAll(names, LoadSync);
        info = new AssetBundleInfo { bundleName = name, bundle = Bundle.Open(GetAbPath(name, out _), ContentLayout.BundleOffset) };
        Array.ForEach(dependencies, info.AddDependency);
        return _loadedAssetBundle[name] = info;
    }

    public AssetBundleInfo? GetBundleInfo(string key) => _loadedAssetBundle.GetValueOrDefault(key.ToLowerInvariant());

    /// <summary>Loads nothing: assets are taken from bundles through <see cref="ResourceManager.Load{T}"/>.</summary>
    public static void PreloadAb()
    {
    }

    /// <summary>Always null: assets are taken from bundles through <see cref="ResourceManager.Load{T}"/>.</summary>
    public EngineObject? LoadAssetSync(string bundleName, string assetName, Type type) => null;

    public void CheckUnusedBundle() => UnloadUnusedBundle(false);

    public void UnloadUnusedBundle(bool isBattleIn)
    {
        if (isBattleIn && (RunningGame.Room ?? 0) % RoomsBetweenUnloads != 0)
            return;

        // Backwards: a bundle stands after its dependencies, which its going may free in the same pass.
        for (var i = _loadedAssetBundle.Count - 1; i >= 0; i--)
        {
            var (name, info) = _loadedAssetBundle.GetAt(i);
            var kept = mAlwaysInMemBundles.Contains(name) || (isBattleIn && mBattleInMemBundles.Contains(name));
            if (!kept && info.isUnused)
                RemoveBundleInfo(info);
        }
    }

    public void RemoveBundle(string key)
    {
        if (GetBundleInfo(key) is { } info)
            RemoveBundleInfo(info);
    }

    public void RemoveBundleInfo(AssetBundleInfo info)
    {
        info.Dispose();
        _loadedAssetBundle.Remove(info.bundleName);
    }

    public void RemoveAll()
    {
        StopAllRoutines();
        _currentLoadQueue.Clear();
        _requestQueue.Clear();
        foreach (var info in _loadedAssetBundle.Values)
            info.Dispose();

        _loadedAssetBundle.Clear();

        // A loader that was stopped half-way would never start again.
        mLoaderCache.Clear();
    }

    protected override void OnCreate() => instance = this;
}

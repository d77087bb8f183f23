using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>
/// Loads single assets out of bundles: requests wait in a queue and a low-priority list, and are served through 16
/// channels, each with at most one load in flight. Also loads bundle scenes and frees the engine's unused assets, during
/// which no request is served.
/// </summary>
public sealed partial class AssetService : BaseLoader, IAssetService
{
    private const int ChannelCount = 16;

    // One for each bundle path, for as long as the process runs.
    private static readonly Dictionary<string, LoadedAssetContainer> _BundleAssetContainerDict = [];

    private readonly Queue<AssetLoadRequest> _LoadingQueue = new();
    private readonly LinkedList<AssetLoadRequest> _lowPriorityLoadingLst = new();
    private readonly AssetLoadRequest?[] _channelConcurrency = new AssetLoadRequest?[ChannelCount];
    private readonly List<LoadedAsset> _callbackDelyEexList = [];
    private readonly List<LoadedAsset> _callbackDelyEexCopyList = [];
    private readonly int _lowPriorityChannelNumber = 2;
    private bool _loadConcurrency = true;

    static AssetService() => RunState.WhenReset(_BundleAssetContainerDict.Clear);

    public bool Loading
    {
        get
        {
            if (_LoadingQueue.Count > 0 || _lowPriorityLoadingLst.Count > 0 || _EngineCoro != null)
                return true;

            foreach (var request in _channelConcurrency)
            {
                if (request != null)
                    return true;
            }

            return false;
        }
    }

    public bool LoadConcurrency
    {
        set => _loadConcurrency = value;
    }

    public bool AssetUnloading => _assetUnloading;

    /// <summary>Kept for callers that set it; the number of channels is fixed.</summary>
    public int LoadingChannelNumber { private get; set; }

    public override IEnumerator BindService()
    {
        yield return Initialize();
        Services.AddService<IAssetService>(this);
        yield return base.BindService();
    }

    public AssetBundleLoadRequest LoadAssetBundle(string bundlePath, AssetBundleLoadCallback? callback)
    {
        ContainerOf(bundlePath);
        var request = AssetBundleLoadRequest._AssetBundleLoadRequestPool.Get();
        request.SetUp(bundlePath, "", (LoadedAssetContainer?)null);
        if (callback != null)
            request.CB += callback;

        _LoadingQueue.Enqueue(request);
        return request;
    }

    public void UnloadAssetBundle(string bundlePath)
    {
        if (FindQueued(bundlePath, "") != null)
        {
            Diagnostic.Error(" assetbundle{0} in loading can not unload ", bundlePath);
            return;
        }

        AssetBundleManager.UnloadAssetBundle(bundlePath);
    }

    /// <summary>Without the check that the bundle is not being loaded.</summary>
    public void UnLoadAssetBundle(string bundlePath) => AssetBundleManager.UnloadAssetBundle(bundlePath);

    public void UnLoadBundleAllAsset(string bundlePath) => _BundleAssetContainerDict.GetValueOrDefault(bundlePath)?.Dispose();

    public void UnloadUnusedLoadedAsset()
    {
        foreach (var container in _BundleAssetContainerDict.Values)
            container.UnloadUnusedAsset();
    }

    public LoadedAsset? GetLoadedAsset(string bundlePath, string assetName) =>
        _BundleAssetContainerDict.GetValueOrDefault(bundlePath)?.GetLoaedAsset(assetName);

    public void ClearCacheAssets() => LoadedAssetContainer.ClearAssetCache();

    public LoadedAsset AddOtherLoadedAsset<T>(T asset, string bundlePath, string assetName) where T : EngineObject
    {
        var container = ContainerOf(bundlePath);
        var record = container.GetLoaedAsset(assetName);
        if (record is { IsLoaded: true })
        {
            Diagnostic.Warn(" bundlePath :{0}  exist loaed asset", bundlePath);
            return record;
        }

        record ??= container.NewLoaedAsset(bundlePath, assetName, cacheable: false);
        new TSAssetLoadRequestTyped<T>().SetUp(bundlePath, assetName, null, record);
        record.Asset = asset;
        return record;
    }

    /// <summary>Lets go of every record and of the bundles they came from.</summary>
    public void UnloadAll()
    {
        foreach (var (path, container) in _BundleAssetContainerDict)
        {
            container.Dispose();
            UnloadAssetBundle(path);
        }

        _BundleAssetContainerDict.Clear();
    }

    /// <summary>Forgets every request that waits, and every callback due in the late pass.</summary>
    public void UnloadAssetService()
    {
        _LoadingQueue.Clear();
        _lowPriorityLoadingLst.Clear();
        _callbackDelyEexList.Clear();
        _callbackDelyEexCopyList.Clear();
    }

    public void UnloadAssetBundleManager()
    {
        AssetBundleManager.UnloadAllAssetBundle();
        AssetBundleManager.UnloadAssetBundleMananger();
    }

    private static LoadedAssetContainer ContainerOf(string bundlePath)
    {
        if (!_BundleAssetContainerDict.TryGetValue(bundlePath, out var container))
            _BundleAssetContainerDict[bundlePath] = container = new LoadedAssetContainer(bundlePath);

        return container;
    }
}

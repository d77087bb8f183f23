/*
 * Loads bundles over several frames. LoadAbAsync only notes a loader; the next OnFrame starts it
 * in CheckNewLoaders, and CheckQueue then lets the loaders handed to Enqueue load while request
 * slots remain. A loader must report back through LoadComplete or LoadError, which returns a slot,
 * publishes the progress and, once nothing is left to do, ends the batch. A loader that never
 * reports keeps the batch open.
 */
namespace Hollowgate.Game.KfFrame;

public delegate void LoadProgressHandler(AssetBundleLoadProgress progress);

public sealed class AssetBundleLoadProgress
{
    public int total;
    public int complete;

    /// <summary>The one that finished last.</summary>
    public AssetBundleLoader? loader;
}

// Loads in the background. All that is asked for until nothing is left to do makes one batch.
public sealed partial class ABManager
{
    private const int MAX_REQUEST = 100;

    private readonly Dictionary<string, AssetBundleLoader> mLoaderCache = [];
    private readonly List<AssetBundleLoader> _requestQueue = [];
    private readonly List<AssetBundleLoader> _currentLoadQueue = [];
    private readonly HashSet<AssetBundleLoader> _thisTimeLoaderSet = [];
    private readonly HashSet<AssetBundleLoader> _nonCompleteLoaderSet = [];
    private AssetBundleLoadProgress _progress = new();
    private int _requestRemain = MAX_REQUEST;
    private bool _isCurrentLoading;

    public LoadProgressHandler? onProgress { get; set; }

    /// <summary>
    /// A loader that is already cached gets the new priority in place of its old one, and the
    /// handler in addition to those it has.
    /// </summary>
    public AssetBundleLoader LoadAbAsync(string name, int priority, LoadAssetCompleteHandler? handler)
    {
        var loader = CreateLoader(name);
        loader.prority = priority;
        loader.onComplete += handler;
        _isCurrentLoading = true;
        // This is a set, so a bundle asked for twice before the next frame is started once.
        _nonCompleteLoaderSet.Add(loader);
        _thisTimeLoaderSet.Add(loader);
        return loader;
    }

    public AssetBundleLoader CreateLoader(string name)
    {
        if (mLoaderCache.TryGetValue(name, out var loader))
            return loader;

        GetAllDepPaths(name, out var dependencies);
        return mLoaderCache[name] = new MobileAssetBundleLoader(this, new AssetBundleData(name, dependencies));
    }

    public void Enqueue(AssetBundleLoader loader)
    {
        _requestRemain = Math.Max(_requestRemain, 0);
        _requestQueue.Add(loader);
    }

    public void LoadError(AssetBundleLoader loader)
    {
        Diagnostic.Warn("Cant load AB : " + loader.bundleName);
        // A failure counts as completion too; otherwise the loader would stay queued and the batch
        // would never end.
        LoadComplete(loader);
    }

    public void LoadComplete(AssetBundleLoader loader)
    {
        _requestRemain++;
        // Removes each occurrence, because a loader asked for again in a later frame while still
        // loading is queued twice. A loader that is not queued changes nothing.
        _currentLoadQueue.RemoveAll(queued => queued == loader);
        _progress.loader = loader;
        _progress.complete = _progress.total - _currentLoadQueue.Count;
        // Runs before the test for the end, so a handler that asks for another bundle keeps the
        // batch open. Handlers get the shared object, whose numbers change later.
        onProgress?.Invoke(_progress);
        if (_currentLoadQueue.Count > 0 || _nonCompleteLoaderSet.Count > 0)
            return;

        _isCurrentLoading = false;
        foreach (var finished in _thisTimeLoaderSet)
            finished.bundleInfo?.ResetLifeTime();

        _thisTimeLoaderSet.Clear();
    }

    public AssetBundleInfo CreateBundleInfo(AssetBundleLoader loader, AssetBundleInfo? info, Bundle? bundle)
    {
        info ??= new AssetBundleInfo();
        // GetBundleInfo looks names up in lower case, so the key must be stored that way.
        info.bundleName = loader.bundleName.ToLowerInvariant();
        info.bundle = bundle;
        info.data = loader.bundleData;
        return _loadedAssetBundle[info.bundleName] = info;
    }

    protected override void OnFrame()
    {
        if (!_isCurrentLoading)
            return;

        CheckNewLoaders();
        CheckQueue();
    }

    private void CheckNewLoaders()
    {
        if (_nonCompleteLoaderSet.Count == 0)
            return;

        // Copied and cleared before the first Start, so that a request made during Start goes into
        // the set for the next frame and does not disturb this loop.
        AssetBundleLoader[] fresh = [.. _nonCompleteLoaderSet];
        _nonCompleteLoaderSet.Clear();
        _currentLoadQueue.AddRange(fresh);
        // Loaders still running from earlier are counted again: 2 of them and 3 new ones make a
        // total of 5. It must be set before Start, which may complete at once.
        _progress = new AssetBundleLoadProgress { total = _currentLoadQueue.Count };
        foreach (var loader in fresh)
            loader.Start();
    }

    private void CheckQueue()
    {
        // Sorted again each frame by the loaders' own comparison, since loaders may have joined or
        // changed priority.
        _requestQueue.Sort();
        while (_requestRemain > 0 && _requestQueue is [var loader, ..])
        {
            _requestQueue.RemoveAt(0);
            // A loader that finished while it waited is dropped without using up a slot.
            if (loader.isComplete)
                continue;

            loader.LoadBundle();
            _requestRemain--;
        }
    }
}

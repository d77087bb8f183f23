/*
 * Takes requests for single assets and drives them through the channels. A load call finds or
 * makes the asset's record, then lists the callback for the late pass if the asset is there, joins
 * a request already under way, or queues a new one. OnFrame runs the current step; while that is
 * LoadingStep, channels are filled, started and polled, and OnAfterFrame runs the listed
 * callbacks. A record is tied to its request, so both paths end in callbacks held by that request.
 * LoadAssetSync bypasses queue and channels.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

public sealed partial class AssetService
{
    private const string EmptyPath = "path empty";

    public LoadedAsset? LoadAsset<T>(string bundlePath, string assetName, AssetLoadCallback<T>? callback, bool cacheable)
        where T : EngineObject
    {
        if (IsEmpty(bundlePath, assetName, callback))
            return null;

        var record = RecordOf(bundlePath, assetName, cacheable);
        if (record.IsLoaded)
            return Deliver(record, callback);

        // One request serves all callers of the same asset, so a second call joins the first
        // instead of loading again. A match in the low-priority list is also promoted: it leaves
        // the list and goes to the end of the main queue, keeping the callbacks it already had.
        if (FindQueued(bundlePath, assetName) is { } queued)
        {
            Attach(queued, callback, " load asset type error.... path:" + bundlePath + " name:" + assetName);
        }
        else if (FindLowPriority(bundlePath, assetName) is { } waiting)
        {
            _lowPriorityLoadingLst.Remove(waiting);
            Attach(waiting.Value, callback, " load asset type error.... ");
            _LoadingQueue.Enqueue(waiting.Value);
        }
        else
        {
            _LoadingQueue.Enqueue(RequestOf(record, callback));
        }

        return record;
    }

    public LoadedAsset? LoadAssetBackground<T>(string bundlePath, string assetName, AssetLoadCallback<T>? callback)
        where T : EngineObject
    {
        if (IsEmpty(bundlePath, assetName, callback))
            return null;

        var record = RecordOf(bundlePath, assetName, cacheable: false);
        if (record.IsLoaded)
            return Deliver(record, callback);

        // Joining leaves the request where it is, so a background call neither delays an urgent
        // request nor promotes a waiting one.
        if ((FindQueued(bundlePath, assetName) ?? FindLowPriority(bundlePath, assetName)?.Value) is { } found)
            Attach(found, callback, TypeError(bundlePath, assetName));
        else
            _lowPriorityLoadingLst.AddLast(RequestOf(record, callback));

        return record;
    }

    public LoadedAsset? LoadAssetSync<T>(string bundlePath, string assetName, bool cacheable) where T : EngineObject
    {
        if (IsEmpty<T>(bundlePath, assetName, null))
            return null;

        var record = RecordOf(bundlePath, assetName, cacheable);
        // The queue is not consulted: a waiting request for the same asset stays there and is
        // still served later. The record comes back even when the load gave nothing, so callers
        // must check IsLoaded.
        if (!record.IsLoaded)
            record.Asset = AssetBundleManager.LoadAssetSync(bundlePath, assetName, typeof(T));

        return record;
    }

    /// <summary>
    /// The delegate is one of the loading, level and unload steps. While another step is in place,
    /// load calls still queue requests, but LoadingStep does not run to serve them.
    /// </summary>
    protected override void OnFrame() => _CurentUpdate();

    /// <summary>The callbacks of assets that were loaded already when they were asked for.</summary>
    protected override void OnAfterFrame()
    {
        if (_callbackDelyEexList.Count == 0)
            return;

        // The entries move to a second list before any callback runs, because a callback may ask
        // for another loaded asset and so add to the first list. Such an addition waits for the
        // next late pass and does not disturb this enumeration.
        _callbackDelyEexCopyList.AddRange(_callbackDelyEexList);
        _callbackDelyEexList.Clear();
        foreach (var record in _callbackDelyEexCopyList)
        {
            // The asset may have been unloaded since the record was listed, in which case its
            // callbacks are not run here.
            if (record.IsLoaded)
                record.LoadRequest?.DoDoneAction();
        }

        _callbackDelyEexCopyList.Clear();
    }

    /// <summary>
    /// A refused request is answered inside the call, with null and EmptyPath, unlike a loaded
    /// asset, whose callback waits for the late pass.
    /// </summary>
    private static bool IsEmpty<T>(string bundlePath, string assetName, AssetLoadCallback<T>? callback) where T : EngineObject
    {
        if (!string.IsNullOrEmpty(bundlePath) && !string.IsNullOrEmpty(assetName))
            return false;

        Diagnostic.Error(" load asset bundle path {0} error {1}", bundlePath, assetName);
        callback?.Invoke(null, EmptyPath);
        return true;
    }

    /// <summary>Finds or makes the record, which counts as a visit of the asset cache.</summary>
    private static LoadedAsset RecordOf(string bundlePath, string assetName, bool cacheable)
    {
        var container = ContainerOf(bundlePath);
        // The cacheable flag counts only when the record is made; a later call with another value
        // leaves an existing record's setting as it was.
        if (container.GetLoaedAsset(assetName) is not { } record)
            return container.NewLoaedAsset(bundlePath, assetName, cacheable);

        record.Reset();
        return record;
    }

    /// <summary>The record's own request, made anew when it has none or one for another load.</summary>
    private static AssetLoadRequest RequestOf<T>(LoadedAsset record, AssetLoadCallback<T>? callback) where T : EngineObject
    {
        // A request the record already has is reused whatever its type; a mismatch is logged by
        // Attach and the callback still added.
        if (record.LoadRequest is not { } request)
        {
            var typed = new TSAssetLoadRequestTyped<T>();
            // SetUp receives the record because the late pass reaches the callbacks through
            // record.LoadRequest.
            typed.SetUp(record.BundlePath, record.AssetName, callback, record);
            return typed;
        }

        Attach(request, callback, TypeError(record.BundlePath, record.AssetName));
        return request;
    }

    private static string TypeError(string bundlePath, string assetName) =>
        " load asset type error....  path:" + bundlePath + " name:" + assetName;

    /// <summary>A callback of another type gets the loaded object converted, after the error.</summary>
    private static void Attach<T>(AssetLoadRequest request, AssetLoadCallback<T>? callback, string typeError) where T : EngineObject
    {
        if (request is not TSAssetLoadRequestTyped<T>)
            Diagnostic.Error(typeError);

        AddTo(request, callback);
    }

    private static void AddTo<T>(AssetLoadRequest request, AssetLoadCallback<T>? callback) where T : EngineObject
    {
        if (callback == null)
            return;

        if (request is TSAssetLoadRequestTyped<T> typed)
            typed.CB += callback;
        else
            request.AddCallback(callback);
    }

    /// <summary>The asset is there: the callback runs in this frame's late pass, never inside the call.</summary>
    private LoadedAsset Deliver<T>(LoadedAsset record, AssetLoadCallback<T>? callback) where T : EngineObject
    {
        if (callback == null)
            return record;

        // A record loaded synchronously has no request, and so nothing to hold the callback until the late pass.
        AddTo(record.LoadRequest ?? RequestOf<T>(record, null), callback);

        // One entry per record is enough, since callbacks gather on its request: two calls for the
        // same loaded asset in one frame leave two callbacks but one DoDoneAction.
        if (!_callbackDelyEexList.Contains(record))
            _callbackDelyEexList.Add(record);

        return record;
    }

    /// <summary>The last match, where one in a channel counts over one in the queue.</summary>
    private AssetLoadRequest? FindQueued(string bundlePath, string assetName)
    {
        AssetLoadRequest? found = null;
        foreach (var request in _LoadingQueue)
        {
            if (IsFor(request, bundlePath, assetName))
                found = request;
        }

        // A request leaves the queue when a channel takes it, so without this second search an
        // asset in flight would be requested again.
        foreach (var request in _channelConcurrency)
        {
            if (request != null && IsFor(request, bundlePath, assetName))
                found = request;
        }

        return found;
    }

    /// <summary>
    /// Returns the node, not the request, so that LoadAsset can take it out of the list without a
    /// second search.
    /// </summary>
    private LinkedListNode<AssetLoadRequest>? FindLowPriority(string bundlePath, string assetName)
    {
        for (var node = _lowPriorityLoadingLst.First; node != null; node = node.Next)
        {
            if (IsFor(node.Value, bundlePath, assetName))
                return node;
        }

        return null;
    }

    private static bool IsFor(AssetLoadRequest request, string bundlePath, string assetName) =>
        request.AssetBundlePath == bundlePath && request.AssetName == assetName;

    /// <summary>
    /// Each free channel takes from the main queue first, and the first two may then turn to the
    /// low-priority list. With one request queued and three of low priority, channel 0 takes the
    /// queued one, channel 1 one of the others, and two wait. With 20 queued, all 16 channels fill
    /// from the queue and no low-priority request starts.
    /// </summary>
    private void LoadingStep()
    {
        for (var i = 0; i < ChannelCount; i++)
        {
            // The ref makes assignments below write to the array slot itself; with a plain local,
            // channels would never fill or empty.
            ref var channel = ref _channelConcurrency[i];
            if (channel == null && _loadConcurrency && _LoadingQueue.Count > 0)
                channel = _LoadingQueue.Dequeue();

            if (channel == null && i < _lowPriorityChannelNumber && _lowPriorityLoadingLst.First is { } waiting)
            {
                _lowPriorityLoadingLst.RemoveFirst();
                channel = waiting.Value;
            }

            if (channel == null)
                continue;

            // A request is started in the frame it is taken and polled from the next. A channel
            // emptied here stays empty until the next frame's pass.
            if (channel.mLoadOperation is { } operation)
            {
                if (operation.IsDone())
                {
                    channel.OnLoadSuccessful();
                    channel = null;
                }
            }
            else if (channel.RequestLoad() is { } started)
            {
                channel.mLoadOperation = started;
                StartRoutine(WaitFor(started));
            }
            else
            {
                // No operation means nothing to poll, so the request fails at once and frees the
                // channel.
                channel.OnLoadFailed();
                channel = null;
            }
        }
    }

    private static IEnumerator WaitFor(IWaitable operation)
    {
        yield return operation;
    }
}

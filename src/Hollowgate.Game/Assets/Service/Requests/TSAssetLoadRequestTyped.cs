/*
 * Loads one asset of type T, stores it in a LoadedAsset record and tells those who wait. SetUp
 * ties request and record together; OnLoadSuccessful or OnLoadFailed then writes the record and
 * calls DoDoneAction, which runs the callbacks. The bundle's own reference is given back as soon
 * as the asset is out, while those of its dependencies are held until Dispose.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>Loads one asset into its record.</summary>
public sealed class TSAssetLoadRequestTyped<T> : AssetLoadRequest where T : EngineObject
{
    // Not a multicast delegate: adapters are of another delegate type, and those do not combine.
    private List<AssetLoadCallback<T>> m_cb = [];

    public event AssetLoadCallback<T> CB
    {
        add => m_cb.Add(value);
        remove => m_cb.Remove(value);
    }

    public LoadedAsset? Asset { get; private set; }

    public void SetUp(string bundle, string name, AssetLoadCallback<T>? callback, LoadedAsset record)
    {
        SetUp(bundle, name, typeof(T));
        Asset = record;
        record.LoadRequest = this;
        m_cb = callback == null ? [] : [callback];
    }

    public override AssetLoadCallback<EngineObject> AddObjectCallback(AssetLoadCallback<EngineObject> adapter)
    {
        // An adapter for EngineObject also accepts a T, so it converts without a new delegate
        // being made. That keeps the handle identical to the list's entry.
        CB += adapter;
        return adapter;
    }

    /// <summary>
    /// Works by identity on the handle from AddObjectCallback. Once DoDoneAction has taken the list
    /// over, removal no longer stops a callback of that round.
    /// </summary>
    public override void RemoveObjectCallback(AssetLoadCallback<EngineObject> handle) =>
        m_cb.RemoveAll(callback => ReferenceEquals(callback, handle));

    public void UnloadAssetbundle() => AssetBundleManager.UnloadAssetBundleSelfOnly(AssetBundlePath);

    public override void OnLoadSuccessful()
    {
        Done = true;
        var loaded = mLoadOperation?.GetAsset<T>();
        if (loaded == null)
            Diagnostic.Warn(" asset load successful {0} ,but asset null...", AssetBundlePath);

        // Has to follow GetAsset, as it may close the bundle; the asset already taken stays
        // usable. It also happens when the asset came out null.
        UnloadAssetbundle();
        if (Asset == null)
            return;

        // Before the callbacks, which may ask for the asset again or dispose of the record.
        Asset.Asset = loaded;
        (mLoadedOperation, mLoadOperation) = (mLoadOperation, null);
        DoDoneAction();
    }

    public override void OnLoadFailed()
    {
        Done = true;
        if (Asset == null)
            return;

        // Cleared before the callbacks, which therefore get null as their asset.
        Asset.Asset = null;
        DoDoneAction();
        Diagnostic.Warn(" asset load failed {0} ", AssetBundlePath);
        mLoadOperation = null;
    }

    public override void DoDoneAction()
    {
        if (m_cb.Count == 0)
            return;

        // The list is swapped out first, so that a callback which registers another adds it to the
        // new list and does not disturb this loop.
        var waiting = m_cb;
        m_cb = [];
        var loaded = Asset?.GetAsset<T>();
        foreach (var callback in waiting)
        {
            // Caught one by one, so that a callback that throws does not keep the rest from
            // running.
            try
            {
                // An adapter made by AddCallback has a closure as its target, passes this test and
                // checks the real owner itself.
                if (IsWanted(callback))
                    callback(loaded, AssetBundlePath);
            }
            catch (Exception exception)
            {
                Diagnostic.Error($"asset load callback exception:{exception.Message} stack:{exception.StackTrace}");
            }
        }
    }

    public override void Dispose()
    {
        Done = false;
        m_cb.Clear();
        // Set only by a successful load and cleared below, so a second Dispose does not release
        // the dependencies twice.
        if (mLoadedOperation == null)
            return;

        mLoadedOperation = null;
        AssetBundleManager.UnloadAssetbundleDependencies(AssetBundlePath);
    }
}

/*
 * Opens one bundle after its dependencies have settled. Start puts a fresh loader in State_Loading
 * and starts the dependencies' loaders; the last of them to report puts this one in the manager's
 * queue. The background read and the immediate one both end in Finish, which sets the state,
 * builds the info and reports through Complete or Error. Unloading the bundle resets the loader,
 * so that it can be started again.
 */
namespace Hollowgate.Game.KfFrame;

/// <summary>Loads a bundle from its file, after the bundles that it depends on.</summary>
public sealed class MobileAssetBundleLoader(ABManager manager, AssetBundleData data) : AssetBundleLoader(manager, data)
{
    private int _currentLoadingDepCount;

    /// <summary>
    /// A call in State_Loading does nothing, so loaders sharing a dependency start it once and hear
    /// of it through onComplete.
    /// </summary>
    public override void Start()
    {
        switch (state)
        {
            case LoadState.State_None:
                state = LoadState.State_Loading;
                LoadDepends();
                break;
            case LoadState.State_Complete:
                Complete();
                break;
            case LoadState.State_Error:
                Error();
                break;
        }
    }

    public override void LoadBundle() => bundleManager.StartRoutine(LoadFromInPkgFile());

    public IEnumerator LoadFromInPkgFile()
    {
        if (state == LoadState.State_Error)
            yield break;

        var request = Bundle.OpenInBackground(ABManager.GetAbPath(bundleName, out _), ContentLayout.BundleOffset);
        yield return request;
        Finish(request.Result);
    }

    public void LoadImmediate() => Finish(Bundle.Open(ABManager.GetAbPath(bundleName, out _), ContentLayout.BundleOffset));

    private void LoadDepends()
    {
        depLoaders ??= Array.ConvertAll(bundleData.dependencies, bundleManager.CreateLoader);
        RefreshPrority();
        var pending = Array.FindAll(depLoaders, static dependency => !dependency.isComplete);
        // Set in full before the first Start, so that an early finisher cannot bring it to zero
        // too soon. Failed dependencies count as complete: of three, with one loaded and one
        // failed, it is 1.
        _currentLoadingDepCount = pending.Length;
        if (pending.Length == 0)
            bundleManager.Enqueue(this);

        foreach (var dependency in pending)
        {
            dependency.onComplete += OnDependencyDone;
            dependency.Start();
        }
    }

    private void OnDependencyDone(AssetBundleInfo? info)
    {
        if (--_currentLoadingDepCount == 0)
            bundleManager.Enqueue(this);
    }

    private void Finish(Bundle? bundle)
    {
        if (bundle == null)
        {
            state = LoadState.State_Error;
            Error();
            return;
        }

        state = LoadState.State_Complete;
        bundleInfo = bundleManager.CreateBundleInfo(this, null, bundle);
        bundleInfo.onUnloaded = OnBundleUnloaded;
        // A failed dependency has no info and is skipped; the others stay referenced until this
        // bundle is disposed of.
        foreach (var dependency in depLoaders ?? [])
            bundleInfo.AddDependency(dependency.bundleInfo);

        Complete();
    }

    private void OnBundleUnloaded(AssetBundleInfo info)
    {
        bundleInfo = null;
        state = LoadState.State_None;
        prority = 0;
    }
}

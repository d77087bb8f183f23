/*
 * Keeps open bundles under a count of references and closes each when its last reference is given
 * back. Initialize makes the persistent component, asks for the manifest bundle and queues the
 * operation that reads it; after that OnFrame moves the queued operations on.
 * GetAssetBundleDependencies needs that manifest, and the names it records are what
 * GetLoadedAssetBundle waits for and what UnloadAssetbundleDependencies later releases. The
 * registry is static and shared by its callers, and OnDestroy empties it.
 */
using Hollowgate.Game.KfFrame;


namespace Hollowgate.Game;

/// <summary>
/// The asset service's registry of open bundles, each with a count of references. Here a bundle goes by its raw path,
/// such as "prefab/ui/tooltips". The component exists to advance the loads in every frame.
/// </summary>
public sealed partial class AssetBundleManager : Component
{
    private const int FramesBetweenDelayChecks = 10;

    private static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = [];
    /// <summary>
    /// An error here outranks an open bundle: while it is recorded, GetLoadedAssetBundleInternal
    /// returns null for that name.
    /// </summary>
    private static readonly Dictionary<string, string> m_DownloadingErrors = [];
    private static readonly Dictionary<string, string[]> m_Dependencies = [];
    /// <summary>
    /// Keyed by path, so a bundle has at most one countdown running.
    /// </summary>
    private static readonly Dictionary<string, DelayUnloadAb> mDelayUnloadDic = [];
    private static readonly List<AssetBundleLoadOperation> m_InProgressOperations = [];

    public static AssetBundleManager? Instance { get; private set; }

    public static BundleManifest? AssetBundleManifestObject { get; set; }

    /// <summary>
    /// Consulted for a bundle whose chosen copy is external; while it is null, the built-in
    /// manifest answers instead.
    /// </summary>
    public static BundleManifest? AssetBundleManifestObjectExternal { get; set; }

    public static AssetBundleLoadManifestOperation Initialize(string manifestAssetBundleName)
    {
        // The queue advances only in OnFrame, so a living component must exist before an operation
        // is queued. A second call reuses it.
        if (!Instance.Exists())
            new SceneObject(nameof(AssetBundleManager)) { Persistent = true }.AddComponent<AssetBundleManager>();

        LoadAssetBundle(manifestAssetBundleName, true);
        return Begin(new AssetBundleLoadManifestOperation(manifestAssetBundleName, external: false));
    }

    /// <summary>Null when there is no update.</summary>
    public static AssetBundleLoadManifestOperation? LoadManifestExternal(string manifestAssetBundleName, bool bUnloadInternal)
    {
        // Must come first, because GetAssetBundleUrl compares the shipped bundle with the update's
        // description.
        TKAssetDatabase.Instance.LoadExternal();
        GetAssetBundleUrl(manifestAssetBundleName, out var external);
        if (!external)
            return null;

        // With a count of 1 the unload closes the open copy, which frees the name for the load
        // that follows. With a higher count the copy stays open.
        if (bUnloadInternal)
        {
            UnloadAssetBundle(manifestAssetBundleName);
            LoadAssetBundle(manifestAssetBundleName, true);
        }

        return Begin(new AssetBundleLoadManifestOperation(manifestAssetBundleName, external: true));
    }

    public static IEnumerator InitAssetDatabase(string url) => ABManager.InitAssetDatabase(url);

    /// <summary>Null until the bundle and all it depends on are loaded; the error is that of the first which failed.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string name, out string? error)
    {
        // Callers tell waiting from failure by the error: a bundle that is not open yet gives null
        // with a null error, a failed one gives null with its message.
        if (GetLoadedAssetBundleInternal(name, out error) is not { } loaded)
            return null;

        // Only the names recorded for this bundle are checked, not the dependencies' own records.
        // Without a record the list is empty and the bundle counts as ready by itself.
        foreach (var dependency in RecordedDependencies(name))
        {
            if (GetLoadedAssetBundleInternal(dependency, out error) == null)
                return null;
        }

        return loaded;
    }

    public static LoadedAssetBundle? GetLoadedAssetBundleInternal(string name, out string? error) =>
        m_DownloadingErrors.TryGetValue(name, out error) ? null : m_LoadedAssetBundles.GetValueOrDefault(name);

    /// <summary>Looks the dependencies up in the manifest and records them for the bundle's release.</summary>
    public static string[]? GetAssetBundleDependencies(string name)
    {
        if (AssetBundleManifestObject is not { } builtIn)
        {
            Log.Error("Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()");
            return null;
        }

        // The manifest has to belong to the copy that will be opened, since an update may depend
        // on other bundles than the shipped version does.
        GetAssetBundleUrl(name, out var external);
        var manifest = (external ? AssetBundleManifestObjectExternal : null) ?? builtIn;
        // The caller receives the recorded array itself, so changing an element would also change
        // what is waited for and released.
        return m_Dependencies[name] = Array.ConvertAll(manifest.DependenciesOf(name), RemapVariantName);
    }

    /// <summary>
    /// Gives back one reference to the bundle and one to each recorded dependency, even if other
    /// holders keep the bundle itself open.
    /// </summary>
    public static void UnloadAssetBundle(string name)
    {
        UnloadAssetBundleSelfOnly(name);
        UnloadAssetbundleDependencies(name);
    }

    /// <summary>Gives back one reference. The last closes the bundle; what was taken from it stays.</summary>
    public static void UnloadAssetBundleSelfOnly(string name)
    {
        // A count of 2 drops to 1 and the bundle stays open; 1 drops to 0 and it is closed below.
        // A name that is not open, or has a recorded error, returns before anything is subtracted.
        if (GetLoadedAssetBundleInternal(name, out _) is not { } loaded || --loaded.m_ReferencedCount > 0)
            return;

        loaded.m_AssetBundle.Unload();
        m_LoadedAssetBundles.Remove(name);
    }

    public static void UnloadAssetbundleDependencies(string name) =>
        Array.ForEach(RecordedDependencies(name), UnloadAssetBundleSelfOnly);

    /// <summary>Asking again before the delay has passed only restarts it.</summary>
    public static void UnloadAssetBundleInternalDelay(string path, float delay) =>
        mDelayUnloadDic[path] = new DelayUnloadAb(path, delay);

    /// <summary>
    /// Closes the bundles whatever their counts, so references still held elsewhere no longer stand
    /// for anything. Recorded errors are kept.
    /// </summary>
    public static void UnloadAllAssetBundle()
    {
        foreach (var loaded in m_LoadedAssetBundles.Values)
            loaded.m_AssetBundle.Unload();

        m_LoadedAssetBundles.Clear();
        m_Dependencies.Clear();
    }

    /// <summary>Forgets the recorded errors, so that those bundles can be tried again.</summary>
    public static void UnloadAssetBundleMananger() => m_DownloadingErrors.Clear();

    public static void print()
    {
        Diagnostic.Log("------------m_LoadedAssetBundles-------------");
        foreach (var name in m_LoadedAssetBundles.Keys)
            Diagnostic.Log(name);

        Diagnostic.Log("---------------------------------------------");
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        if (Clock.Frame % FramesBetweenDelayChecks == 0)
            ReleaseDelayed();

        // Runs before the operations, so that a change it makes to the registry is visible to them
        // in the same frame.
        CheckDownloads();
        // Update returns false when an operation is finished. The index moves only past those that
        // stay, because removal shifts the next into the same place: when A leaves [A, B, C], B is
        // at 0. Count is read anew each time, so an operation added meanwhile is updated in this
        // frame too.
        for (var i = 0; i < m_InProgressOperations.Count;)
        {
            if (m_InProgressOperations[i].Update())
                i++;
            else
                m_InProgressOperations.RemoveAt(i);
        }
    }

    /// <summary>
    /// The collections are static and would outlive the component. Instance is left as it is, which
    /// is why Initialize tests it with Exists.
    /// </summary>
    protected override void OnDestroy()
    {
        UnloadAllAssetBundle();
        UnloadAssetBundleMananger();
        m_DownloadingWWWs.Clear();
        m_InProgressOperations.Clear();
        mDelayUnloadDic.Clear();
        AssetBundleManifestObject = AssetBundleManifestObjectExternal = null;
    }

    private static string[] RecordedDependencies(string name) => m_Dependencies.GetValueOrDefault(name, []);

    private static T Begin<T>(T operation) where T : AssetBundleLoadOperation
    {
        m_InProgressOperations.Add(operation);
        return operation;
    }

    /// <summary>
    /// The time since the last check is estimated as ten times the current frame's. At 0.02 seconds
    /// a frame each check adds 0.2, so a delay of 0.5 passes at the third check.
    /// </summary>
    private static void ReleaseDelayed()
    {
        foreach (var (path, delayed) in mDelayUnloadDic)
        {
            if (!delayed.Update(FramesBetweenDelayChecks * Clock.UnscaledDelta))
                continue;

            // Gives back the bundle's own reference only, not those of its dependencies. Removing
            // the entry during the loop is allowed by Dictionary, but adding a new one here would
            // break the enumeration.
            UnloadAssetBundleSelfOnly(path);
            mDelayUnloadDic.Remove(path);
        }
    }
}

/*
 * Opens bundles in the background or at once, counts references on them, and puts scenes in place.
 * Asynchronous calls go through Start, which takes the references before the operation begins;
 * RetainOrDownload raises a count or starts a Download. CheckDownloads has to run repeatedly: it
 * turns finished downloads into registered bundles or stored errors, while operations look their
 * bundle up by name. The synchronous calls open files directly and share the same table of loaded
 * bundles. Both scene routes end in EnterLevel, which raises LevelLoaded.
 */
namespace Hollowgate.Game;

public sealed partial class AssetBundleManager
{
    private const int MostAttempts = 3;

    private static readonly Dictionary<string, Download> m_DownloadingWWWs = [];

    /// <summary>Raised when a scene has been put in place.</summary>
    public static event Action? LevelLoaded;

    /// <summary>Whether bundle files begin with the prefix that the content build gives them.</summary>
    public static bool ENABLE_ENCRIPT { get; set; } = true;

    /// <summary>
    /// Read at each open, so changing ENABLE_ENCRIPT affects later opens; a Download keeps the
    /// offset it was made with, retries included.
    /// </summary>
    private static int Offset => ENABLE_ENCRIPT ? ContentLayout.BundleOffset : 0;

    /// <summary>Takes a reference on the bundle and on each of its dependencies, and starts to open those not yet open.</summary>
    public static void LoadAssetBundle(string assetBundleName, bool isLoadingAssetBundleManifest)
    {
        // The manifest bundle is opened from its first byte whatever ENABLE_ENCRIPT says, and its
        // name is neither remapped nor looked up for dependencies.
        if (isLoadingAssetBundleManifest)
        {
            RetainOrDownload(assetBundleName, offset: 0);
            return;
        }

        // Dependencies are looked up under the remapped name, so that they belong to the variant
        // actually opened.
        var name = RemapVariantName(assetBundleName);
        RetainOrDownload(name, Offset);
        foreach (var dependency in GetAssetBundleDependencies(name) ?? [])
            RetainOrDownload(dependency, Offset);
    }

    /// <summary>Opens the bundle's file in the background and keeps nothing of it.</summary>
    public static void LoadAbAsync(string name) => Bundle.OpenInBackground(GetAbPath(name, out _), Offset);

    /// <summary>Null before <see cref="Initialize"/>, when nothing would ever advance the load.</summary>
    public static AssetBundleLoadAssetOperation? LoadAssetAsync(string bundle, string asset, Type type) =>
        Start(bundle, new AssetBundleLoadAssetOperationFull(bundle, asset, type));

    /// <inheritdoc cref="LoadAssetAsync"/>
    public static AssetBundleLoadAssetOperation? LoadAllAssetAsync(string bundle, string asset, Type type) =>
        Start(bundle, new AssetBundleLoadAllAssetOperation(bundle, asset, type));

    /// <inheritdoc cref="LoadAssetAsync"/>
    public static AssetBundleLoadOperation? LoadLevelAsync(string bundle, string level, bool isAdditive) =>
        Start(bundle, new AssetBundleLoadLevelOperation(bundle, level, isAdditive));

    /// <summary>Waits for the bundle, then reads the scene within one frame.</summary>
    public static IEnumerator LoadLevelSync(string bundle, string level, bool isAdditive)
    {
        // Lowered once, so the load and the lookup after it use the same name, and by invariant
        // rules, so the result does not depend on the system's language.
        bundle = bundle.ToLowerInvariant();
        yield return LoadAssetAsync(bundle, "", typeof(EngineObject));
        // A bundle that is not there gives a null template, which EnterLevel reports while leaving
        // the current scene alone.
        EnterLevel(GetLoadedAssetBundle(bundle, out _)?.m_AssetBundle.Load<SceneObject>(level), level, isAdditive);
        yield return null;
    }

    public static EngineObject? LoadAssetSync(string bundle, string asset, Type type)
    {
        // A bundle that is already open is used without another reference; one is taken only when
        // the lookup fails and the bundle is loaded here.
        var loaded = GetLoadedAssetBundle(bundle, out var error);
        if (loaded == null)
        {
            Diagnostic.Warn("asset bundle path {0}  not existed in  AssetBundleManager", bundle);
            loaded = LoadAndGetAbSync(bundle, out error);
        }

        if (loaded == null)
            Log.Warn("[AssetBundleManager] LoadAssetSync loadedAssetBundle == null, error: " + error);

        return loaded?.m_AssetBundle.Load(asset, type);
    }

    public static LoadedAssetBundle? LoadAndGetAbSync(string name, out string? error)
    {
        LoadAssetBundleSync(name);
        return GetLoadedAssetBundle(name, out error);
    }

    public static bool LoadAssetBundleSync(string name)
    {
        // Dependencies come first and the bundle itself last, each gaining one reference.
        // Downloads in flight are not consulted; Register merges their counts when they finish.
        foreach (var each in (GetAssetBundleDependencies(name) ?? []).Append(name))
        {
            if (m_LoadedAssetBundles.TryGetValue(each, out var loaded))
                loaded.m_ReferencedCount++;
            else if (Bundle.Open(GetAbPath(each, out _), Offset) is { } bundle)
                Register(each, bundle, 1);
        }

        return true;
    }

    internal static void EnterLevel(SceneObject? template, string level, bool isAdditive)
    {
        // Checked before Scene.Clear, so a failed load keeps the current scene and raises no
        // LevelLoaded.
        if (template == null)
        {
            Diagnostic.Error("The scene {0} could not be loaded.", level);
            return;
        }

        // Clearing has to precede Instantiate, or the new scene's own objects would be cleared as
        // well.
        if (!isAdditive)
            Scene.Clear();

        Scene.Instantiate(template);
        LevelLoaded?.Invoke();
    }

    private static T? Start<T>(string bundle, T operation) where T : AssetBundleLoadOperation
    {
        // Tested before LoadAssetBundle, so a refused load leaves no reference behind.
        if (!Instance.Exists())
            return null;

        LoadAssetBundle(bundle, false);
        return Begin(operation);
    }

    /// <summary>
    /// Three calls for a bundle that is not yet open start one download and bring Waiting to 3,
    /// which becomes a reference count of 3 on registration.
    /// </summary>
    private static void RetainOrDownload(string name, int offset)
    {
        if (m_LoadedAssetBundles.TryGetValue(name, out var loaded))
            loaded.m_ReferencedCount++;
        else if (m_DownloadingWWWs.TryGetValue(name, out var download))
            download.Waiting++;
        else
            m_DownloadingWWWs[name] = new Download(GetAssetBundleUrl(name, out _), offset);
    }

    /// <summary>
    /// If a synchronous load registered the bundle with one reference while two requests waited on
    /// its download, the count becomes 3 and the first LoadedAssetBundle stays in the table.
    /// </summary>
    private static void Register(string name, Bundle bundle, int references)
    {
        // A synchronous load may have overtaken the download.
        if (m_LoadedAssetBundles.TryGetValue(name, out var loaded))
            loaded.m_ReferencedCount += references;
        else
            m_LoadedAssetBundles[name] = new LoadedAssetBundle(bundle) { m_ReferencedCount = references };
    }

    private static void CheckDownloads()
    {
        foreach (var (name, download) in m_DownloadingWWWs)
        {
            if (!download.Request.IsDone)
                continue;

            if (download.Request.Result is { } bundle)
            {
                Register(name, bundle, download.Waiting);
            }
            else if (!File.Exists(FileOf(download.Url)))
            {
                // A missing file is final at once, while a file that is there but did not open is
                // tried again. TryAdd keeps the first error stored for a name.
                m_DownloadingErrors.TryAdd(name, $"There is no bundle at {download.Url}.");
            }
            else
            {
                var error = $"{download.Url} is not a bundle.";
                Diagnostic.Warn(" load assetbundle {0} is null ... ; err:{1}; progress :{2}", name, error, download.Request.Progress);
                // The continue keeps the entry, so the new attempt is checked on a later pass and
                // its waiting requests stay counted.
                if (download.TryAgain())
                    continue;

                m_DownloadingErrors.TryAdd(name, error);
            }

            // Removing during the enumeration is allowed by Dictionary in modern .NET; adding an
            // entry in this loop would make it throw.
            m_DownloadingWWWs.Remove(name);
        }
    }

    private sealed class Download(string url, int offset)
    {
        private int attempts = 1;

        public string Url => url;

        /// <summary>The requests that wait; each becomes a reference.</summary>
        public int Waiting { get; set; } = 1;

        /// <summary>
        /// The initializer starts the open, so making a Download is what sets it going.
        /// </summary>
        public LoadRequest<Bundle> Request { get; private set; } = Bundle.OpenInBackground(url, offset);

        /// <summary>
        /// The first open counts as an attempt: calls raise the count to 2 and 3 and open again,
        /// and the next gives 4 and is refused, so a file is opened at most three times.
        /// </summary>
        public bool TryAgain()
        {
            if (++attempts > MostAttempts)
                return false;

            Request = Bundle.OpenInBackground(url, offset);
            return true;
        }
    }
}

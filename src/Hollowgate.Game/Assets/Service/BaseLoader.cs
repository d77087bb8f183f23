using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>
/// The start-up of every bundle load: where the bundles and their manifests lie, the asset manifest read, and the
/// bundle manager made. Also the older road, through <see cref="AssetBundleManager"/>, for a template or a scene.
/// </summary>
public class BaseLoader : ServiceBehaviour
{
    private static string? assetBundlesPath;

    /// <summary>The bundle folder's name between two slashes.</summary>
    public static string kAssetBundlesPath => assetBundlesPath ??= $"/{FrameConfig.Instance.AssetBundlesFolder()}/";

    /// <summary>The content build names the folder after the system, as it does the manifest bundle in it.</summary>
    public static string GetPlatformFolderForAssetBundles() => GetPlatformFolderForAssetBundles(DeviceInfo.System);

    public static string GetPlatformFolderForAssetBundles(SystemKind system) => system switch
    {
        SystemKind.Windows => "Windows",
        SystemKind.MacOS => "OSX",
        _ => "Linux",
    };

    /// <summary>The root of the shipped content as an address, for the web loader.</summary>
    public static string GetRelativePath() => "file://" + FrameApplication.AssetPath;

    /// <summary>
    /// The loader's own start-up, which the asset service runs before it registers. Not to be confused with the
    /// service's <see cref="ServiceBehaviour.Initialize"/>, which calls it.
    /// </summary>
    public new IEnumerator Initialize()
    {
        SceneObject.Persistent = true;
        var platform = GetPlatformFolderForAssetBundles();
        ABManager.BaseDownloadingURL = GetRelativePath() + kAssetBundlesPath + platform + "/";
        AssetBundleFileLoader.AssetbundleFilesRootPath =
            AssetBundleFileLoader.GetFilesRelativePath() + kAssetBundlesPath + platform + "/";

        yield return StartRoutine(ABManager.InitAssetDatabase(ABManager.BaseDownloadingURL + ContentLayout.AssetDatabaseFile));

        var manifest = ABManager.Initialize(ABManager.BaseDownloadingURL + platform);
        yield return manifest;
        ABManager.AssetBundleManifestObject = manifest.Result?.Load<BundleManifest>(ContentLayout.ManifestAsset);

        // The asset service's own loads go through the older registry, which must have its manifest as well: without
        // it nothing would ever advance them.
        AssetBundleManager.BaseDownloadingURL = ABManager.BaseDownloadingURL;
        yield return AssetBundleManager.Initialize(platform);
        Diagnostic.Log("BaseLoader Initialize Complete");
    }

    /// <summary>Loads a template and makes a copy of it.</summary>
    public IEnumerator Load(string assetBundleName, string assetName)
    {
        Diagnostic.Log("Start to load " + assetName + " at frame " + Clock.Frame);
        var operation = AssetBundleManager.LoadAssetAsync(assetBundleName, assetName, typeof(SceneObject));
        if (operation == null)
            yield break;

        yield return operation;
        var template = operation.GetAsset<SceneObject>();
        Diagnostic.Log(assetName + (template != null ? " is" : " isn't") + " loaded successfully at frame " + Clock.Frame);
        if (template != null)
            Scene.Instantiate(template);
    }

    public IEnumerator LoadLevel(string assetBundleName, string levelName, bool isAdditive, bool isAsync)
    {
        Diagnostic.Log("Start to load scene " + levelName + " at frame " + Clock.Frame);
        yield return EngineCoroutine.StartCoroutine(this, PrapareLevelload()).Coroutine;
        if (isAsync)
        {
            if (AssetBundleManager.LoadLevelAsync(assetBundleName, levelName, isAdditive) is not { } operation)
                yield break;

            yield return operation;
        }
        else
        {
            yield return AssetBundleManager.LoadLevelSync(assetBundleName, levelName, isAdditive);
        }

        AssetBundleManager.UnloadAssetBundle(assetBundleName);
        Diagnostic.Log("Finish loading scene " + levelName + " at frame " + Clock.Frame);
    }

    /// <summary>Runs before a scene is loaded.</summary>
    public virtual IEnumerator PrapareLevelload()
    {
        yield break;
    }
}

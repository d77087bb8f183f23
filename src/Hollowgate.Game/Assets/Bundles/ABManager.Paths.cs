namespace Hollowgate.Game.KfFrame;

public sealed partial class ABManager
{
    /// <summary>Where updated bundles lie, ending in a slash.</summary>
    public static string EXTERNAL_FOLDER => GameEnvironment.AssetRootPath + GetAndroidAssetRelativePath();

    /// <summary>The address of the shipped bundles' folder, ending in a slash.</summary>
    public static string BaseDownloadingURL { get; set; } = "";

    public static BundleManifest? AssetBundleManifestObject { get; set; }

    /// <summary>Fetches the text of the asset manifest into <see cref="TKAssetDatabase"/>.</summary>
    public static IEnumerator InitAssetDatabase(string url)
    {
        using var load = WebLoad.Get(url);
        yield return load;
        if (load.Error != null)
            throw new IOException($"The asset manifest {url} cannot be read: {load.Error}");

        TKAssetDatabase.Instance.Load(load.Text);
    }

    public static string GetAbPath(string name, out bool external)
    {
        external = TKAssetDatabase.Instance.GetAssetbundleDesc(name, true) != null;
        return external ? EXTERNAL_FOLDER + name : GetInPkgAssetBundlePath(name);
    }

    public static string GetAssetBundleUrl(string name, out bool external)
    {
        var path = GetAbPath(name, out external);
        return external ? path : BaseDownloadingURL + name;
    }

    public static string GetInPkgAssetBundlePath(string name) => AssetBundleFileLoader.AssetbundleFilesRootPath + name;

    public static string GetAndroidAssetRelativePath() => ContentLayout.BundleFolder + "/";

    public static void GetAllDepPaths(string name, out string[] dependencies) =>
        dependencies = AssetBundleManifestObject?.DependenciesOf(name) ?? [];

    public static bool CheckAssetBundleExist(string name) =>
        (TKAssetDatabase.Instance.GetAssetbundleDesc(name, false) ?? TKAssetDatabase.Instance.GetAssetbundleDesc(name, true)) != null;

    /// <summary>Drops the update's manifest, so that the next start goes back to the shipped bundles.</summary>
    public static void RepairLostBundle()
    {
        if (File.Exists(GameEnvironment.AssetConfigPath))
            File.Delete(GameEnvironment.AssetConfigPath);

        Native.RestartApplication();
    }
}

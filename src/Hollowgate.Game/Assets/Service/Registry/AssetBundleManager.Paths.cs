/*
 * Decides where a bundle is read from: the copy shipped with the game or a newer one in the
 * external folder. GetAssetBundleUrl makes the choice by comparing checksums and then looking for
 * the files, and GetAbPath builds on it for callers that want the in-package path for a shipped
 * bundle. When neither copy can be found, HandleBundleMissLogic logs, counts and announces the
 * loss.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

public sealed partial class AssetBundleManager
{
    private const string FileScheme = "file://";

    public static event Action<string>? NotifyMissingBundle;

    public static string EXTERNAL_FOLDER => ABManager.EXTERNAL_FOLDER;

    /// <summary>
    /// Names are appended without a separator, so the value has to bring its own at the end.
    /// </summary>
    public static string BaseDownloadingURL { get; set; } = "";

    /// <summary>
    /// Counts reports, not distinct bundles: asking twice for the same lost bundle adds 2.
    /// </summary>
    public static int BundleMissingTimes { get; private set; }

    /// <summary>The content build makes no variants of a bundle, so every name stands for itself.</summary>
    public static string RemapVariantName(string name) => name;

    /// <summary>Chooses between the shipped copy and an update's: the update when it differs, and otherwise the one that exists.</summary>
    public static string GetAssetBundleUrl(string name, out bool external)
    {
        var shipped = BaseDownloadingURL + name;
        external = false;
        if (TKAssetDatabase.Instance.GetAssetbundleDesc(name, true) is not { } updated)
            return shipped;

        // An update is on record from here on. With checksum 5 shipped and 7 updated, the external
        // file wins if it exists; if it has not arrived, the shipped one still serves.
        var isShipped = File.Exists(FileOf(shipped));
        if (isShipped && TKAssetDatabase.Instance.GetAssetbundleDesc(name, false)?.CRC == updated.CRC)
            return shipped;

        external = File.Exists(EXTERNAL_FOLDER + name);
        if (!external && !isShipped)
            HandleBundleMissLogic(name);

        return external ? FileScheme + EXTERNAL_FOLDER + name : shipped;
    }

    public static string GetAbPath(string name, out bool external)
    {
        var url = GetAssetBundleUrl(name, out external);
        return external ? url : GetInPkgAssetBundlePath(name);
    }

    public static string GetInPkgAssetBundlePath(string name) => ABManager.GetInPkgAssetBundlePath(name);

    public static string GetAndroidAssetRelativePath() => ABManager.GetAndroidAssetRelativePath();

    public static bool CheckAssetBundleExist(string name) => ABManager.CheckAssetBundleExist(name);

    public static void RepairLostBundle() => ABManager.RepairLostBundle();

    public static void HandleBundleMissLogic(string name)
    {
        Diagnostic.Error("AssetBundleManager: bundle {0} is missing", name);
        BundleMissingTimes++;
        NotifyMissingBundle?.Invoke(name);
    }

    private static string FileOf(string url) => url.StartsWith(FileScheme, StringComparison.Ordinal) ? url[FileScheme.Length..] : url;
}

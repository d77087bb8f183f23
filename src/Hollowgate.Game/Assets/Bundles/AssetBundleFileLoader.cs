namespace Hollowgate.Game;

/// <summary>Where the shipped bundles lie, as files.</summary>
public static class AssetBundleFileLoader
{
    /// <summary>Ends in a slash.</summary>
    public static string AssetbundleFilesRootPath => $"{GetFilesRelativePath()}/{ContentLayout.BundleFolder}/";

    public static string GetFilesRelativePath() => ContentLibrary.Root;
}

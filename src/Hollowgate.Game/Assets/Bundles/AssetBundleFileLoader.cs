namespace Hollowgate.Game;

/// <summary>Where the shipped bundles lie, as files.</summary>
public static class AssetBundleFileLoader
{
    private static string? root;

    static AssetBundleFileLoader() => RunState.WhenReset(() => root = null);

    /// <summary>Ends in a slash. Start-up sets it; until then, the shipped bundle folder.</summary>
    public static string AssetbundleFilesRootPath
    {
        get => root ?? $"{GetFilesRelativePath()}/{ContentLayout.BundleFolder}/";
        set => root = value;
    }

    public static string GetFilesRelativePath() => FrameApplication.AssetPath;
}

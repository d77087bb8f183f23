namespace Hollowgate.Game;

/// <summary>
/// A folder of downloaded pictures below the storage folder: where it is (kept in the device preferences under its key),
/// and how many files it keeps when trimmed.
/// </summary>
public sealed class DownloadCacheInfo
{
    private static DownloadCacheInfo? strangerHead, friendHead, activityImage;

    private DownloadCacheInfo(int cacheSize, string defaultPath, string pathKey)
    {
        (this.cacheSize, this.defaultPath, this.pathKey) = (cacheSize, defaultPath, pathKey);
        cachePath = FrameConfig.GetPath(defaultPath, pathKey);
    }

    static DownloadCacheInfo() => RunState.WhenReset(() => (strangerHead, friendHead, activityImage) = (null, null, null));

    public static DownloadCacheInfo STRANGER_HEAD => strangerHead ??= new(200, "head", "StrangerHead");

    public static DownloadCacheInfo FRIEND_HEAD => friendHead ??= new(300, "friendhead", "friendHeadPath");

    public static DownloadCacheInfo ACTIVITY_IMAGE => activityImage ??= new(50, "activityimage", "activityImage");

    public int cacheSize { get; }

    /// <summary>Relative to the storage folder.</summary>
    public string cachePath { get; set; }

    public string pathKey { get; }

    public string defaultPath { get; }

    /// <summary>Keeps the new folder under the key and uses it from now on.</summary>
    public static void SavaNewPath(string pathKey, string newPath, DownloadCacheInfo cacheInfo)
    {
        try
        {
            Preferences.SetString(pathKey, newPath);
            Preferences.Save();
            cacheInfo.cachePath = newPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Error(e);
        }
    }
}

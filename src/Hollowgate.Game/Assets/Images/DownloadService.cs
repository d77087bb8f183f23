/*
 * Keeps the picture caches, filed by folder, and lends them this component to run their routines
 * on. GetDownloader prepares the folder on first use; later calls return the same cache. The
 * caches also go through this dictionary to find and refresh each other's pictures. Destroying the
 * component destroys them all.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The frame service that hands out one picture cache for each cache folder.</summary>
public sealed class DownloadService : ServiceBehaviour
{
    private readonly Dictionary<string, ImageDownloader> downloaders = [];

    public override IEnumerator BindService()
    {
        Services.AddService(this);
        yield break;
    }

    /// <summary>The cache of the folder, made on first use; null without a description.</summary>
    public ImageDownloader? GetDownloader(DownloadCacheInfo? cacheInfo)
    {
        if (cacheInfo == null)
            return null;

        if (downloaders.TryGetValue(cacheInfo.cachePath, out var known))
            return known;

        var storage = FrameApplication.StoragePath;
        var folder = storage + cacheInfo.cachePath + "/";
        if (!Directory.Exists(folder))
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only logged: the cache is still made, and its own failed writes are caught in
                // the same way.
                Diagnostic.Error("创建目录失败：{0}", folder);
                Diagnostic.Error(e);
            }
        }
        else if (!Directory.EnumerateFileSystemEntries(folder).Any())
        {
            // An empty folder that was there before is put aside under a stamped name, which then stands in the preferences.
            var stamped = cacheInfo.defaultPath + WallClock.Now.ToString("MMddHHmm", CultureInfo.InvariantCulture);
            try
            {
                Directory.Move(folder, storage + stamped + "/");
                // This also changes cacheInfo.cachePath, for example from "head" to "head"
                // followed by the eight digits of month, day, hour and minute.
                DownloadCacheInfo.SavaNewPath(cacheInfo.pathKey, stamped, cacheInfo);
                folder = storage + stamped + "/";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // When the move itself fails, folder is unchanged and the cache goes on in the old
                // place.
                Diagnostic.Warn("ImageDownloadService move " + folder + " error: " + e.Message);
            }
        }

        var downloader = new ImageDownloader(folder, this, cacheInfo.cacheSize);
        // The path is read again here because a move replaces it; under the old one the next call
        // would miss this cache.
        downloaders[cacheInfo.cachePath] = downloader;
        return downloader;
    }

    public Dictionary<string, ImageDownloader> GetDownloaderDic() => downloaders;

    public void CheckCachedImages()
    {
        foreach (var downloader in downloaders.Values)
            downloader.CheckCachedImages();
    }

    protected override void OnDestroy()
    {
        foreach (var downloader in downloaders.Values)
            downloader.Destroy();
        base.OnDestroy();
    }
}

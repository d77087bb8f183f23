/*
 * Finds pictures in memory, in a folder or on the network, and shares one load among those who ask
 * for the same address. LoadFromCacheOrDownload files the callback in pendingTasks, and the first
 * request starts FromCache or Download when memory does not suffice. Both end in Finish, which
 * fills the memory cache if asked and answers everyone waiting. The entry in pendingTasks also
 * shows that the load is still wanted: a routine that finds it gone after its wait stops without
 * saving or answering. Through DownloadService a cache searches the memory of the others and
 * refreshes their files.
 */
using System.Security.Cryptography;
using System.Text;
using Hollowgate.Engine.Device;

namespace Hollowgate.Game;

/// <summary>
/// Pictures by address, from memory, from its folder or from the network. Every request for an address that is on its
/// way waits for the same answer. Files are named by the digest of the address alone, and only pictures are kept.
/// </summary>
public sealed class ImageDownloader
{
    private static MD5? md5;

    /// <summary>
    /// An entry means that a load is under way, even when its list has become empty.
    /// </summary>
    private readonly Dictionary<string, List<Action<string, object?>?>> pendingTasks = [];
    private readonly Dictionary<string, object?> memoryCache = [];
    private readonly Dictionary<string, string> names = [];
    private readonly Component behaviour;

    static ImageDownloader() => RunState.WhenReset(() => md5 = null);

    public ImageDownloader(string cachePath, Component behaviour, int maxCaches)
    {
        (CachePath, this.behaviour, this.maxCaches) = (cachePath, behaviour, maxCaches);
        md5 ??= MD5.Create();
    }

    /// <summary>The folder, ending in "/".</summary>
    public string CachePath { get; }

    public int maxCaches;

    /// <summary>
    /// Calls back with the picture, or with null when none came. An empty address is ignored. With
    /// <paramref name="isAgainLoad"/> the picture is fetched afresh, after a copy in memory has been handed out.
    /// </summary>
    public void LoadFromCacheOrDownload(string? url, bool cacheInMemory, Action<string, object?>? callback, bool isAgainLoad)
    {
        if (string.IsNullOrEmpty(url))
            return;

        // Taken before the list is added, since afterwards an entry exists in either case.
        var wasPending = pendingTasks.TryGetValue(url, out var waiting);
        if (waiting == null)
            pendingTasks[url] = waiting = [];
        waiting.Add(callback);

        var inMemory = FindInMemory(url);
        if (wasPending)
        {
            // Reached while a picture already in memory is being fetched afresh. The whole list is
            // called, not just the newcomer: if A asked for the refresh and B joins, A gets the
            // old picture twice and B once, and then both get the result of the download.
            if (inMemory != null)
                Answer(url, inMemory, drop: false);
            return;
        }

        if (inMemory != null)
        {
            // The list is kept because a refresh must answer it again; without one it is removed
            // just below.
            Answer(url, inMemory, drop: false);
            if (!isAgainLoad)
            {
                pendingTasks.Remove(url);
                return;
            }
        }
        else if (!isAgainLoad && File.Exists(GetLocalPath(url)))
        {
            behaviour.StartRoutine(FromCache(url, cacheInMemory));
            return;
        }

        behaviour.StartRoutine(Download(url, cacheInMemory));
    }

    /// <summary>
    /// The list stays even when empty, so the load runs on and its picture is still saved.
    /// </summary>
    public void RemoveFromPendingTask(string url, Action<string, object?>? callback)
    {
        if (pendingTasks.TryGetValue(url, out var waiting))
            waiting.Remove(callback);
    }

    public void UnLoad(string url, Action<string, object?>? callback) => RemoveFromPendingTask(url, callback);

    /// <summary>
    /// Drops the callbacks of all who wait for the address, and with them the load's result.
    /// </summary>
    public void UnLoad(string url) => pendingTasks.Remove(url);

    public string GetLocalPath(string url) => CachePath + GetUrlMD5(url);

    /// <summary>The digest of the digest of the address, in upper-case hexadecimal.</summary>
    public string GetUrlMD5(string url)
    {
        if (names.TryGetValue(url, out var name))
            return name;

        var engine = md5 ??= MD5.Create();
        // An MD5 digest has 16 bytes, so the name has 32 characters and is valid as a file name
        // whatever the address contains.
        return names[url] = Convert.ToHexString(engine.ComputeHash(engine.ComputeHash(Encoding.UTF8.GetBytes(url))));
    }

    /// <summary>Keeps the newest <see cref="maxCaches"/> files.</summary>
    public void CheckCachedImages()
    {
        try
        {
            var files = new DirectoryInfo(CachePath).GetFiles();
            if (files.Length <= maxCaches)
                return;

            // With 230 files and a limit of 200, the 30 created first are deleted.
            foreach (var old in files.OrderByDescending(file => file.CreationTimeUtc).Skip(maxCaches))
                old.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Warn("ImageDownloadService CheckCachedImages " + CachePath + " error: " + e.Message);
        }
    }

    /// <summary>
    /// Only lets go of the pictures, which callers may still be showing; Destroy also destroys
    /// them.
    /// </summary>
    public void ClearMemoryCache()
    {
        Diagnostic.Log("ImageDownloader.ClearMemoryCache： " + memoryCache.Count);
        memoryCache.Clear();
    }

    public void Destroy()
    {
        pendingTasks.Clear();
        foreach (var held in memoryCache.Values)
        {
            if (held is EngineObject thing)
                Scene.Destroy(thing);
        }

        memoryCache.Clear();
        // The component may be shared, as it is among the caches of DownloadService, so this is
        // not limited to the routines of this cache.
        if (behaviour.Exists())
            behaviour.StopAllRoutines();
    }

    /// <summary>Whether this cache holds a picture of the address in memory.</summary>
    public bool IsInMemory(string url) => memoryCache.GetValueOrDefault(url) != null;

    /// <summary>
    /// Searches every cache of the service, so a picture loaded for one folder also serves another.
    /// If several hold it, the last one found counts; without the service nothing is found.
    /// </summary>
    private object? FindInMemory(string url)
    {
        object? found = null;
        if (Services.GetService<DownloadService>() is not { } service)
            return null;

        foreach (var downloader in service.GetDownloaderDic().Values)
        {
            if (downloader.memoryCache.GetValueOrDefault(url) is { } held)
                found = held;
        }

        return found;
    }

    private IEnumerator Download(string url, bool cacheInMemory)
    {
        Texture? image = null;
        if (!(Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
        {
            Diagnostic.Log("ImageLoader Download fail url={0}, error={1}", url, "not an address of http or https");
        }
        else
        {
            using var load = WebLoad.Get(url);
            yield return load;
            // UnLoad or Destroy may have removed the entry during the wait.
            if (!pendingTasks.ContainsKey(url))
                yield break;

            if (load.Error is { } error)
            {
                Diagnostic.Log("ImageLoader Download fail url={0}, error={1}", url, error);
            }
            else if (Picture(load.Bytes) is { } picture)
            {
                image = picture;
                // A GIF is saved as a PNG of its first frame, other pictures byte for byte. Bytes
                // that do not decode never get here, so they leave no file.
                SaveImageData(url, IsGif(load.Bytes) ? picture.EncodePng() : load.Bytes);
            }
        }

        // Failures come here too, with null: the entry must go, or later requests would wait on a
        // load that has ended.
        Finish(url, image, cacheInMemory);
    }

    private IEnumerator FromCache(string url, bool cacheInMemory)
    {
        Diagnostic.Log("ImageLoader LoadFromCache url={0}", url);
        using var load = WebLoad.Get("file:///" + GetLocalPath(url));
        yield return load;
        if (!pendingTasks.ContainsKey(url))
            yield break;

        Texture? image = null;
        if (load.Error is { } error)
        {
            Diagnostic.Log("ImageLoader LoadFromCache fail url={0}, error={1}", url, error);
        }
        else
        {
            Diagnostic.Log("ImageLoader LoadFromCache success url={0}", url);
            image = Picture(load.Bytes);
        }

        // A file that cannot be read or decoded is answered with null; the network is not tried in
        // this request.
        Finish(url, image, cacheInMemory);
    }

    private void Finish(string url, Texture? image, bool cacheInMemory)
    {
        // A failed refresh leaves the older picture in memory.
        if (cacheInMemory && image != null)
            memoryCache[url] = image;
        Answer(url, image, drop: true);
    }

    private void Answer(string url, object? image, bool drop)
    {
        if (!pendingTasks.TryGetValue(url, out var waiting))
            return;

        // Removed before the callbacks run, so that one of them asking for the address again
        // starts a new load instead of joining this finished one.
        if (drop)
            pendingTasks.Remove(url);
        // Runs over a copy, as a callback may add to the list or remove from it. A null callback
        // is allowed and just loads the picture.
        foreach (var callback in waiting.ToArray())
            callback?.Invoke(url, image);
    }

    private static bool IsGif(byte[] bytes) => bytes.Length > 3 && bytes[0] == 'G' && bytes[1] == 'I' && bytes[2] == 'F';

    /// <summary>The picture, the first frame of a GIF, smooth and not repeating; null when the bytes are no picture.</summary>
    private static Texture? Picture(byte[] bytes)
    {
        var picture = IsGif(bytes) ? Texture.DecodeFrames(bytes).FirstOrDefault() : Texture.Decode(bytes);
        if (picture != null)
            (picture.Smooth, picture.Repeats) = (true, false);
        return picture;
    }

    private void SaveImageData(string url, byte[] bytes)
    {
        try
        {
            File.WriteAllBytes(GetLocalPath(url), bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Warn("ImageDownloadService SaveImageData " + url + " error: " + e.Message);
        }

        if (Services.GetService<DownloadService>() is not { } service)
            return;

        foreach (var other in service.GetDownloaderDic().Values)
        {
            if (other == this || other.CachePath == CachePath)
                continue;
            try
            {
                var path = other.GetLocalPath(url);
                // Only caches that already have a file for the address are refreshed; the others
                // gain no copy.
                if (!File.Exists(path))
                    continue;
                File.WriteAllBytes(path, bytes);
                // Dropped only after the write has succeeded, so that the old picture in memory
                // does not outlive the old file.
                other.memoryCache.Remove(url);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Diagnostic.Warn("ImageDownloadService UpdateImageData " + url + " error: " + e.Message);
            }
        }
    }
}

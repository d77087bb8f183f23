using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// Downloads one file over HTTP or HTTPS, in fragments that several workers fetch into a data file beside the
/// destination, with the progress saved each tick so that a new start resumes. The whole file is checked against its
/// CRC-32 before it takes the destination's place. Any failure closes the download and asks the player, in a dialog whose
/// only button tries again, switching to the next address after repeated failures.
/// </summary>
public sealed partial class HttpDownloadService : TaskListener, ExceptionListener
{
    public const string cfg_dotName = ".ccfg";
    public const string tempFile_dotName = ".ctmp";
    public const int MaxWorkers = 8;

    /// <summary>Bytes kept free on the drive whatever the download needs.</summary>
    public const long SpaceReserve = 51_200;

    private const int MiB = 1_048_576;

    /// <summary>Hosts that serve copies of every download; the frame's setting, empty on the desktop.</summary>
    public static readonly List<string> ProxyList = [.. FrameConfig.Instance.DownloadMirrorHosts()];

    public int ID_HASH;
    public string fileURL = "";
    public string destPath = "";
    public int totalSize = -1;
    public int MAX_THREAD_COUNT = 4;
    public DownloadListener? downloadListener;
    public SceneObject? gameObject;
    public float freCallback = 1;
    public uint verifyCRC;
    public int Retry_Times = 3;
    public int totalSizeAllFlagment;
    public long downloadStartTime;
    public long downloadEndTime;
    public string cfgPath = "";
    public string tempPath = "";
    public string IDFlag_NotifyRetryDialog = "";
    public readonly Lock SyncLock = new();

    private volatile FlagmentManager? flagMgr;
    private KfFrame.Timer? progressTimer;
    private volatile bool finished;
    private int _retryTimes;
    private int starts;
    private int _proxyIndex;
    private readonly List<string> _proxyUrlList = [];

    static HttpDownloadService() => RunState.WhenReset(() =>
    {
        ProxyList.Clear();
        ProxyList.AddRange(FrameConfig.Instance.DownloadMirrorHosts());
    });

    public FlagmentManager? flagManager => flagMgr;

    /// <summary>The address that the workers of the current start use.</summary>
    public string CurrentUrl => _proxyUrlList.Count == 0 ? fileURL : _proxyUrlList[_proxyIndex];

    /// <summary>Whether the completion has run for this start.</summary>
    public bool Finished => finished;

    /// <summary>The hash that names a download's progress file and its retry dialog.</summary>
    public static int UrlHash(string url)
    {
        unchecked
        {
            uint h1 = 5381, h2 = 5381;
            for (int i = 0; i < url.Length && url[i] != 0; i++)
            {
                if (i % 2 == 0)
                    h1 = (h1 * 33) ^ url[i];
                else
                    h2 = (h2 * 33) ^ url[i];
            }

            return (int)(h1 + (h2 * 1566083941u));
        }
    }

    public void startDownloadService(string fileURL, string destPath, int totalSize, int MAX_THREAD_COUNT,
        Action<int, int, string>? funcNotifyDownloadStart, Action<int, int, int>? funcNotifyDownloadProgress,
        Action<int, int, string>? funcNotifyDownloadEnd, SceneObject? gameObject, float freCallback, uint verifyCRC) =>
        startDownloadService(fileURL, destPath, totalSize, MAX_THREAD_COUNT,
            new DownloadListenerWrapper(funcNotifyDownloadStart, funcNotifyDownloadProgress, funcNotifyDownloadEnd),
            gameObject, freCallback, verifyCRC);

    /// <summary>Starts, or starts again, and returns at once; from any thread.</summary>
    public void startDownloadService(string fileURL, string destPath, int totalSize, int MAX_THREAD_COUNT,
        DownloadListener? downloadListener, SceneObject? gameObject, float freCallback, uint verifyCRC)
    {
        // Counted at once, so that from here on no worker of an earlier start is heard.
        var start = Interlocked.Increment(ref starts);
        void Start()
        {
            var host = gameObject.Exists() ? gameObject : SystemManager.Instance.SceneObject;
            // The ticks first: a set-up that ends at once closes them with the rest.
            progressTimer = KfFrame.Timer.StartTimer(host, (_, _) => Tick(), freCallback, repeat: true);
            new ProxyThread(() => Setup(fileURL, destPath, totalSize, MAX_THREAD_COUNT, downloadListener, host, freCallback, verifyCRC, start)).start();
        }

        if (SystemManager.IsInMainThead())
            Start();
        else
            SystemManager.Instance.AddTaskInMainThread(Start);
    }

    /// <summary>Stops the workers after their current read, and the progress ticks.</summary>
    public void close()
    {
        flagMgr?.close();
        progressTimer?.StopTimer();
        progressTimer = null;
    }

    private void Setup(string url, string path, int size, int workers, DownloadListener? listener, SceneObject host, float interval, uint crc, int start)
    {
        Diagnostic.Log("startDownloadService url:" + url + "\ndestPath:" + path + "\n totalSize:" + size + "   MAX_THREAD_COUNT:" + workers);
        finished = false;
        flagMgr = null;
        (fileURL, destPath, totalSize, MAX_THREAD_COUNT, downloadListener, gameObject, freCallback, verifyCRC) =
            (url, path, size, workers, listener, host, interval, crc);
        (tempPath, cfgPath) = (path + tempFile_dotName, path + cfg_dotName);
        ID_HASH = UrlHash(url);
        IDFlag_NotifyRetryDialog = "NotifyRetryDialog@HttpDownloadService ID_HASH:" + ID_HASH.ToString(CultureInfo.InvariantCulture);

        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Log("[ERROR]CreateDirectory:" + folder + " at:" + e.Message);
            ReportFileFault(this, null, e, folder);
            return;
        }

        BuildUrlList();
        Diagnostic.Log("startDownloadService ProxyUrl = {0}", CurrentUrl);
        downloadStartTime = DateTime.Now.Ticks;

        var limit = Native.GetAvailableSize(folder) - SpaceReserve;
        if (limit <= 0)
        {
            notifyMemoryFull(0, totalSize, DownloadTexts.SeriouslyFull, limit + SpaceReserve);
            return;
        }

        FlagmentManager? manager = null;
        for (int attempt = 0; attempt < Retry_Times && manager == null; attempt++)
        {
            Outcome outcome;
            long room = limit;
            try
            {
                outcome = createFlagmentManager(limit, out manager, out room);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Diagnostic.Log("[ERROR]createFlagmentManager at:" + e.Message);
                continue;
            }

            if (outcome == Outcome.NoSpace)
            {
                notifyMemoryFull(0, totalSize, DownloadTexts.NotEnough(((totalSize - room) / MiB) + 1), room + SpaceReserve);
                return;
            }

            if (outcome == Outcome.Reported)
                return;
        }

        if (manager == null)
        {
            Diagnostic.Error("[ERROR]FlagmentManager is NULL");
            AskRetry(DownloadTexts.NoManager, false);
            return;
        }

        flagMgr = manager;
        totalSizeAllFlagment = manager.getTotalSize();
        downloadListener?.notifyDownloadStart(manager.getDownloadedCount(), totalSize, "开始下载");

        var count = WorkerCount(MAX_THREAD_COUNT, manager.getFlagmentCount());
        var address = CurrentUrl;
        for (int i = 0; i < count; i++)
        {
            var worker = new ProxyThread();
            worker.getTaskList().add(new DownloadTask(address, tempPath, manager, this, new StartListener(this, start)));
            worker.start();
        }
    }

    /// <summary>The caller's count up to 8, or one for every three fragments; never more than there are fragments.</summary>
    public static int WorkerCount(int asked, int flagments)
    {
        var count = asked >= 1 ? Math.Min(asked, MaxWorkers) : flagments < 3 ? 1 : flagments / 3;
        return Math.Min(count, flagments);
    }

    /// <summary>The fragment size for a file of this many bytes.</summary>
    public static int FlagmentSize(int fileSize) => fileSize switch
    {
        <= 4 * MiB => Math.Min(fileSize, 512 * 1024),
        <= 10 * MiB => MiB,
        <= 40 * MiB => 2 * MiB,
        <= 100 * MiB => 4 * MiB,
        _ => 8 * MiB,
    };

    private enum Outcome
    {
        Built,
        Failed,
        NoSpace,
        Reported,
    }

    /// <summary>
    /// Resumes from the progress file when it and the data file fit each other; otherwise starts afresh with a data file
    /// made at the full size, its space reserved. An old data file that is made anew gives its space to the new one.
    /// </summary>
    private Outcome createFlagmentManager(long limit, out FlagmentManager? manager, out long room)
    {
        manager = null;
        room = limit;
        if (File.Exists(tempPath) && File.Exists(cfgPath))
        {
            var saved = new FlagmentManager(0, 0);
            var length = new FileInfo(tempPath).Length;
            if (saved.DeserializeFromFile(cfgPath, ID_HASH) && saved.Covers((int)Math.Min(length, int.MaxValue))
                && (totalSize < 1 || saved.getTotalSize() == totalSize))
            {
                manager = saved;
                return Outcome.Built;
            }

            Diagnostic.Log("createFlagmentManager: the saved progress does not fit the data file, so it starts afresh");
        }

        if (totalSize < 1)
        {
            totalSize = new HttpDownloader().getTotalSizeInNetStream(CurrentUrl, null);
            if (totalSize < 1)
            {
                Diagnostic.Error("HttpDownloadService: GetFileSize Error");
                return Outcome.Failed;
            }
        }

        room = limit + (File.Exists(tempPath) ? new FileInfo(tempPath).Length : 0);
        if (totalSize >= room)
            return Outcome.NoSpace;

        try
        {
            File.Delete(cfgPath);
            using var data = new FileStream(tempPath, new FileStreamOptions
            {
                Mode = FileMode.Create,
                Access = FileAccess.Write,
                Share = FileShare.ReadWrite,
                PreallocationSize = totalSize,
            });
            data.SetLength(totalSize);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Log("[ERROR]createFlagmentManager at:" + e.Message);
            ReportFileFault(this, null, e, tempPath);
            return Outcome.Reported;
        }

        var flagmentSize = FlagmentSize(totalSize);
        Diagnostic.Log("totalSize:" + totalSize + "  FLAGMENT_SIZE:" + flagmentSize);
        manager = new FlagmentManager(totalSize, flagmentSize);
        Diagnostic.Log("FlagmentManager:" + manager.getFlagmentCount());
        return Outcome.Built;
    }

    private void BuildUrlList()
    {
        _proxyUrlList.Clear();
        _proxyUrlList.Add(fileURL);
        foreach (var host in ProxyList)
            _proxyUrlList.Add(MirrorUrl(fileURL, host));
        _proxyIndex %= _proxyUrlList.Count;
    }

    /// <summary>The address on a mirror: the same scheme, the mirror, then the rest of the address with its own host.</summary>
    public static string MirrorUrl(string url, string host)
    {
        foreach (var scheme in new[] { "http://", "https://" })
        {
            if (url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase))
                return scheme + host + "/" + url[scheme.Length..];
        }

        return "http://" + host + "/" + url;
    }

    private void Tick()
    {
        if (flagMgr is not { } manager)
            return;

        // The completion holds the lock while it checks the file, and the frame does not wait for it.
        if (finished || manager.Exit || !SyncLock.TryEnter())
            return;
        try
        {
            if (finished || manager.Exit)
                return;
            manager.SerializeToFile(cfgPath, ID_HASH);
        }
        finally
        {
            SyncLock.Exit();
        }

        var speed = manager.getNetworkSpeed();
        Diagnostic.Log("networkSpeed:" + speed + "k/s");
        downloadListener?.notifyDownloadProgress(manager.getDownloadedCount(), totalSizeAllFlagment, speed);
    }

    /// <summary>
    /// A data file that cannot be made or written ends the download at once: the folder is full, or it cannot be
    /// written. Waiting for the network would not mend either.
    /// </summary>
    internal static void ReportFileFault(ExceptionListener listener, FlagmentManager? manager, Exception fault, string path)
    {
        var (downloaded, total) = (manager?.getDownloadedCount() ?? 0, manager?.getTotalSize() ?? 0);
        if (IsDiskFull(fault) || Native.GetAvailableSize(path) <= SpaceReserve)
            listener.notifyMemoryFull(downloaded, total, DownloadTexts.FolderFull, 0);
        else
            listener.notifyDownloadError(downloaded, total, DownloadTexts.FolderUnwritable);
    }

    // No space (ENOSPC), or over quota (EDQUOT), as Unix and Windows number them. A reservation that fails says neither,
    // so the drive is asked as well.
    private static bool IsDiskFull(Exception fault) => fault is IOException && (fault.HResult & 0xFFFF) is 28 or 122 or 39 or 112;
}

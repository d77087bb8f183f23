/*
 * Fetches the zipped tables through HttpDownloadService and unpacks them, showing each step on the
 * update panel. The service's callbacks copy the counts and set State; its end callback queues
 * Extract on the main thread, which unpacks, deletes the zip and lets the queued completion report
 * the outcome. A failed download does not reach the completion, because the service asks the
 * player and tries again by itself; false therefore means that the unpacking failed.
 */
namespace Hollowgate.Game;

/// <summary>One download of the zipped table bundle and its unpacking into the storage folder.</summary>
public sealed class DataTableDownloader
{
    public int TotalBytes;
    public int DownloadedBytes;
    /// <summary>
    /// Stays -1 until the first progress tick brings a speed.
    /// </summary>
    public int netWork_Speed = -1;
    public string _url = "";
    public int req_BytesSize;

    private Action<bool>? _onComplete;
    private GameUpdatePanel.STATE state;

    /// <summary>
    /// Built with language index 0, so downloads go to the "China" folder whichever language is in
    /// use.
    /// </summary>
    public static string EXTERNAL_FOLDER => FrameApplication.StoragePath + "ClientDataTable/" + DataTableUpdateManager.s_LanguageType[0] + "/";

    public static string DOWNLOAD_FILE_PATH => EXTERNAL_FOLDER + "all_table_data.zip";

    public static string B_FILE_PATH => EXTERNAL_FOLDER + "data.bytes";

    /// <summary>The step; setting it shows it, with the counts, on the update panel.</summary>
    public GameUpdatePanel.STATE State
    {
        get => state;
        set
        {
            state = value;
            GameUpdatePanel.SetProgressInfo(value, DownloadedBytes, TotalBytes, netWork_Speed);
        }
    }

    /// <summary>The step, without telling the panel.</summary>
    public GameUpdatePanel.STATE _State
    {
        get => state;
        set => state = value;
    }

    public static string GetLangPath(int langIndex) => FrameApplication.StoragePath + "ClientDataTable/" + s_Language(langIndex) + "/data.bytes";

    public static string GetLangPathLocal(int langIndex) => "DataTable/" + s_Language(langIndex) + "/data";

    public void StartDownload(string url, uint crc, int bytesSize, Action<bool>? onComplete)
    {
        (_url, req_BytesSize, _onComplete) = (url, bytesSize, onComplete);
        try
        {
            Directory.CreateDirectory(EXTERNAL_FOLDER);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The download tries the folder again, and its retry dialog tells the player that it cannot be written.
            Diagnostic.Error("创建目录失败：{0}", EXTERNAL_FOLDER);
            Diagnostic.Error(e);
        }

        // The -1 leaves the number of workers to the service, one for every three fragments: a zip
        // of 6 MiB has six fragments of 1 MiB and gets two. The checksum passed on is that of the
        // zip, not of the table inside.
        new HttpDownloadService().startDownloadService(url, DOWNLOAD_FILE_PATH, bytesSize, -1,
            (downloaded, total, _) =>
            {
                (DownloadedBytes, TotalBytes) = (downloaded, total);
                // Set after the counts, because the setter hands them to the panel.
                State = GameUpdatePanel.STATE.DOWNLAOD;
            },
            (downloaded, total, speed) =>
            {
                (DownloadedBytes, TotalBytes, netWork_Speed) = (downloaded, total, speed);
                State = GameUpdatePanel.STATE.DOWNLAOD;
            },
            (downloaded, total, _) =>
            {
                Diagnostic.Log("notifyDownloadEnd");
                (DownloadedBytes, TotalBytes) = (downloaded, total);
                State = GameUpdatePanel.STATE.UNZIP;
                // Queued, so the service's end callback returns before the unpacking begins.
                SystemManager.Instance.AddTaskInMainThread(Extract);
            },
            null, 1, crc);
    }

    /// <summary>Unpacks on the main thread; the completion follows in a later frame with the outcome.</summary>
    private void Extract()
    {
        var outcome = false;
        // Queued before the work, so that it runs even when an exception that the filter below
        // does not name escapes. The lambda captures the variable and not its value, and so sees
        // what the rest of the method sets.
        SystemManager.Instance.AddTaskInMainThread(() =>
        {
            _onComplete?.Invoke(outcome);
            Diagnostic.Log("Finish success end");
        });
        try
        {
            KfFrame.FileUtils.ExtractZipFile(DOWNLOAD_FILE_PATH, EXTERNAL_FOLDER);
            // A zip that cannot be deleted also counts as a failure, since the outcome turns true
            // only afterwards.
            File.Delete(DOWNLOAD_FILE_PATH);
            outcome = true;
            State = GameUpdatePanel.STATE.RELOAD;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ICSharpCode.SharpZipLib.SharpZipBaseException)
        {
            // The outcome stays false and the panel stays at the unzip step.
            Diagnostic.Error(e.Message);
        }
    }

    private static string s_Language(int langIndex) => DataTableUpdateManager.s_LanguageType[langIndex];
}

/*
 * Packs log files into a zip in memory and then posts it or saves it, as coroutines that spread
 * the work over frames. The public report methods start Upload and ZipLogFolder starts SaveZip;
 * both wait for ZipLogFile, which adds the files through GetUploadLogFileBytes and, if asked, a
 * screenshot. The buffer belongs to the outer routine and may be read only once ZipLogFile has
 * ended. Results come back through callbacks, since the methods return before the work is done.
 */
using System.Globalization;
using ICSharpCode.SharpZipLib.Zip;

namespace Hollowgate.Game;

/// <summary>Zips the newest log files, one in each frame, and posts them to the log host if the settings name one.</summary>
public sealed class LogReportMgr
{
    /// <summary>
    /// Counts the bytes of the log files before compression, not the size of the zip.
    /// </summary>
    public const int logFilesSizeLimit = 20 * 1024 * 1024;

    /// <summary>
    /// Counts day folders that exist, not calendar days, so days without a log use up none of the
    /// five.
    /// </summary>
    private const int DaysUploaded = 5;
    private const int ScreenshotQuality = 20;

    /// <summary>
    /// Set by ReportLogFileToServer and handed to the callback after a successful upload. A direct
    /// call of ReportCurNewestLogFileToServer leaves it as it was.
    /// </summary>
    private int iLogReportVersion;

    public static LogReportMgr instance { get; } = new();

    public string postUrl => FrameGameConfig.Instance.uploadLogUrl;

    public string tempZipFile => App.CacheFolder + "/ZippedLogFolder.zip";

    public static string GenerateUploadName(string prefix, string uin, string openId) => $"{prefix}_{uin}_{openId}";

    public static byte[] Combine(byte[] first, byte[] second) => [.. first, .. second];

    /// <summary>
    /// Copies from the input's current position in blocks of 32 KB and leaves both streams open.
    /// </summary>
    public static void CopyStream(Stream input, Stream output) => input.CopyTo(output, 32 * 1024);

    /// <param name="callback">Gets the version back, and only when the upload went well.</param>
    public void ReportLogFileToServer(int version, string uin, string openId, Action<int>? callback = null)
    {
        iLogReportVersion = version;
        ReportCurNewestLogFileToServer(uin, openId, callback);
    }

    /// <summary>The newest logs with this build's version and the signed-in player's account, as the GM window sends them.</summary>
    public void ReportNewestOfSignedIn()
    {
        // With nobody signed in, the report still goes out, under uin 0.
        var account = SignedIn.Account;
        ReportLogFileToServer(Build.versionNumber, (account?.GetUin() ?? 0).ToString(CultureInfo.InvariantCulture), account?.GetOpenId() ?? "");
    }

    /// <summary>
    /// Without an address it returns at once and the callback is not called.
    /// </summary>
    public void ReportCurNewestLogFileToServer(string uin, string openId, Action<int>? callback = null)
    {
        var address = postUrl;
        if (address.Length == 0)
        {
            Diagnostic.Log("ReportLogFileToServer: no log host is set, so nothing is sent");
            return;
        }

        var name = GenerateUploadName(FrameConfig.Instance.AppName() + "_error", uin, openId);
        Start(Upload(NewestFiles(), screenshot: false, address, name, callback, null));
    }

    /// <param name="response">Gets the reply's text, or "error:" and the reason.</param>
    public void ReportCurrenttLogFileToServer(string address, string uploadName, bool screenshot, Action<string>? response) =>
        Start(Upload([Diagnostic.CurrentFilePath], screenshot, address, uploadName, null, response));

    /// <summary>Zips the newest logs into <see cref="tempZipFile"/> and hands over its path.</summary>
    public void ZipLogFolder(Action<string>? callback) => Start(SaveZip(callback));

    public void TrigReportCb() => Diagnostic.Log("[LogReportMgr] TrigReportCb end=>");

    /// <summary>
    /// This class is no engine object, so the routines run on SystemManager.Instance.
    /// </summary>
    private static void Start(IEnumerator routine) => EngineCoroutine.StartCoroutine(SystemManager.Instance, routine);

    private static List<string> NewestFiles() =>
        Diagnostic.SearchNewestLogFilePath(DaysUploaded, Diagnostic.UploadFileLimit).ConvertAll(file => file.FullName);

    private static IEnumerator ZipLogFile(MemoryStream buffer, List<string> files, bool screenshot)
    {
        using var zip = ZipHelper.NewArchive(buffer);
        // The buffer must outlive the archive, because the caller reads it afterwards. Disposing
        // the archive at the end of this routine writes the zip's directory, without which the
        // buffer is no complete zip.
        zip.IsStreamOwner = false;
        yield return GetUploadLogFileBytes(files, zip);
        if (screenshot)
            yield return CaptureScreenshot(zip);
    }

    private static IEnumerator GetUploadLogFileBytes(List<string> files, ZipOutputStream zip)
    {
        if (files.Count == 0)
            yield break;

        var total = 0L;
        foreach (var path in files)
        {
            // The size is added before the file is read, so the file that crosses the limit is
            // left out along with those after it. With files of 12, 7 and 3 MB the total runs 12,
            // 19, 22, and only the first two are packed. A missing file counts as 0.
            total += File.Exists(path) ? new FileInfo(path).Length : 0;
            if (total > logFilesSizeLimit)
                break;

            readFile(path, zip);
            yield return null;
        }

        yield return null;
    }

    private static void readFile(string path, ZipOutputStream zip)
    {
        if (!File.Exists(path))
        {
            Diagnostic.Log("log file not Exists" + path);
            return;
        }

        try
        {
            // Both paths are made full because they may be spelled differently: CurrentFilePath is
            // put together with forward slashes, while the search gives the system's own form.
            if (Diagnostic.CurrentFilePath.Length > 0 && Path.GetFullPath(path) == Path.GetFullPath(Diagnostic.CurrentFilePath))
            {
                // This record has to come before the closing, since writing a record opens the
                // file again.
                Diagnostic.Log("close log file");
                Diagnostic.CloseLogFile();
            }

            // The name keeps the day folder, so two runs that began at the same time on different
            // days get separate entries.
            zip.AddEntry(ZipHelper.EntryName(Diagnostic.logFileName, path), File.GetLastWriteTime(path),
                ZipHelper.ReadShared(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read is skipped, and the routine goes on with the next one.
            Diagnostic.Error("readFile Exception condition={0} \n stackTrace={1}", e.Message, e.StackTrace);
        }
    }

    private static IEnumerator CaptureScreenshot(ZipOutputStream zip)
    {
        yield return Wait.EndOfFrame;
        // Without a screen or a picture the zip is finished with the logs alone.
        if (Painter.Screen?.ReadBack() is not { } picture)
            yield break;

        yield return null;
        var bytes = picture.EncodeJpeg(ScreenshotQuality);
        // The encoded bytes no longer need the picture, so it is released before the next wait.
        Scene.Destroy(picture);
        yield return null;

        // The log host expects this name, whatever the format.
        zip.AddEntry("screenshot.png", WallClock.Now, bytes);
    }

    private IEnumerator SaveZip(Action<string>? callback)
    {
        KfFrame.Waiting.NotifyShow(0.5f, KfFrame.Waiting.MAX_WAIT);
        using var buffer = new MemoryStream();
        yield return ZipLogFile(buffer, NewestFiles(), screenshot: false);
        // The zip is complete here because ZipLogFile has ended and disposed its archive.
        AtomicFile.Write(tempZipFile, buffer.WriteTo);
        Diagnostic.Log("test save:" + tempZipFile);
        callback?.Invoke(tempZipFile);
        KfFrame.Waiting.NotifyDispose();
    }

    private IEnumerator Upload(
        List<string> files, bool screenshot, string address, string uploadName, Action<int>? callback, Action<string>? response)
    {
        using var buffer = new MemoryStream();
        yield return ZipLogFile(buffer, files, screenshot);

        var fileName = $"{Build.versionName}_{WallClock.Now:MMddHHmmss}_{uploadName}.zip";
        var what = $"url:{address}  fileName:{fileName} size:{buffer.Length}";
        // HTTPS may go to any host, but plain HTTP only to this machine: localhost passes, while
        // another host over HTTP fails before a request is made.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url)
            || !(url.Scheme == "https" || (url.Scheme == "http" && url.IsLoopback)))
        {
            Fail("logs leave this machine only over HTTPS");
            yield break;
        }

        var form = new WebForm();
        // ToArray copies just the bytes written, without the buffer's spare capacity.
        form.AddFile("file", buffer.ToArray(), fileName, "text/plain");
        using var request = WebLoad.Post(address, form);
        yield return request;
        if (request.Error is { } error)
        {
            Fail(error);
            yield break;
        }

        callback?.Invoke(iLogReportVersion);
        response?.Invoke(request.Text);
        Diagnostic.Log($"ReportLogFileToServer suc {what} resp:{request.Text}");

        // Failure reaches the response callback and the log; the version callback hears nothing.
        void Fail(string reason)
        {
            response?.Invoke("error:" + reason);
            Diagnostic.Log($"ReportLogFileToServer fail {what} error:{reason}");
        }
    }
}

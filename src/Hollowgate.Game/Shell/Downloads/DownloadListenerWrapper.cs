namespace Hollowgate.Game;

/// <summary>
/// A <see cref="DownloadListener"/> made of three callbacks. With <see cref="RunInMainThread"/> each call is handed to
/// the main thread and runs in the next frame, whichever thread raised it.
/// </summary>
public sealed class DownloadListenerWrapper(
    Action<int, int, string>? funcNotifyDownloadStart,
    Action<int, int, int>? funcNotifyDownloadProgress,
    Action<int, int, string>? funcNotifyDownloadEnd) : DownloadListener
{
    public bool RunInMainThread = true;

    public void notifyDownloadStart(int downloadedCount, int totalSize, string des)
    {
        if (funcNotifyDownloadStart is { } start)
            Run(() => start(downloadedCount, totalSize, des));
    }

    public void notifyDownloadProgress(int downloadedCount, int totalSize, int speed)
    {
        if (funcNotifyDownloadProgress is { } progress)
            Run(() => progress(downloadedCount, totalSize, speed));
    }

    public void notifyDownloadEnd(int downloadedCount, int totalSize, string des)
    {
        if (funcNotifyDownloadEnd is { } end)
            Run(() => end(downloadedCount, totalSize, des));
    }

    private void Run(Action call)
    {
        if (RunInMainThread)
            SystemManager.Instance.AddTaskInMainThread(call);
        else
            call();
    }
}

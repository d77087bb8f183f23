namespace Hollowgate.Game;

/// <summary>Hears a download start, move on and end. Counts are in bytes, the speed in KiB/s.</summary>
public interface DownloadListener
{
    void notifyDownloadStart(int downloadedCount, int totalSize, string des);

    void notifyDownloadProgress(int downloadedCount, int totalSize, int speed);

    void notifyDownloadEnd(int downloadedCount, int totalSize, string des);
}

/// <summary>Hears the workers of a download take and finish their fragments.</summary>
public interface TaskListener
{
    void notifyTaskStart(DownloadTask task);

    void notifyFlagmentStart(DownFlagment flagment);

    void notifyFlagmentEnd(DownFlagment flagment);

    void notifyTaskEnd(DownloadTask task);
}

/// <summary>Hears what stops a download.</summary>
public interface ExceptionListener
{
    void notifyMemoryFull(int downloadedCount, int totalSize, string des, long space_usable);

    void notifyWebAuth(string des);

    void notifyDownloadError(int downloadedCount, int totalSize, string des);
}

/*
 * Runs one download worker: run takes a fragment from the shared FlagmentManager, fetches it with
 * HttpDownloader, releases it and repeats. Several workers can share one manager, whose lock keeps
 * a fragment with a single holder. The loop ends when the manager is closed or has no free,
 * incomplete fragment to give.
 */
namespace Hollowgate.Game;

/// <summary>What one worker of a download runs: fragment after fragment until none is left or the download closes.</summary>
public sealed class DownloadTask(
    string fileURL, string savePath, FlagmentManager flagmentManager, TaskListener taskListener, ExceptionListener exceptionListener) : ITask
{
    /// <summary>Failed attempts in a row, across fragments, after which the download is given up.</summary>
    public const int MaxFailures = 15;

    /// <summary>The pause after a failed attempt, in milliseconds.</summary>
    public static int RetryPause = 1000;

    static DownloadTask() => RunState.WhenReset(() => RetryPause = 1000);

    public string fileURL = fileURL;
    public string savePath = savePath;

    public FlagmentManager FlagmentManager => flagmentManager;

    public void run()
    {
        taskListener.notifyTaskStart(this);
        var failures = 0;
        while (true)
        {
            if (flagmentManager.Exit)
                break;

            if (flagmentManager.fetchNextFlagment() is not { } flagment)
            {
                Diagnostic.Log("task over, ready exit!");
                break;
            }

            taskListener.notifyFlagmentStart(flagment);
            Diagnostic.Log("start a flagment task");
            bool done;
            try
            {
                done = new HttpDownloader().startDownloadFile(fileURL, savePath, flagment, flagmentManager, exceptionListener);
            }
            catch (Exception e) when (e is not ThreadInterruptedException)
            {
                Diagnostic.Log("[ERROR]startDownloadFile " + e.Message);
                done = false;
            }
            finally
            {
                // Released on success, failure and interrupt alike, since fetchNextFlagment passes
                // over a fragment that is still held.
                flagmentManager.releaseFlagment(flagment);
            }

            if (done)
            {
                taskListener.notifyFlagmentEnd(flagment);
                failures = 0;
                continue;
            }

            // A failure after closing is neither counted nor reported; the check at the loop's top
            // then ends the work.
            if (flagmentManager.Exit)
                continue;

            // Failures 1 to 15 each pause and retry; the 16th in a row reports the error, and the
            // loop then ends once the manager is closed.
            if (++failures > MaxFailures)
            {
                exceptionListener.notifyDownloadError(flagmentManager.getDownloadedCount(), flagmentManager.getTotalSize(), DownloadTexts.ManyFailures);
                continue;
            }

            Diagnostic.Log("DownloadTask run retryTime:" + failures + ",sleep time:" + RetryPause);
            Thread.Sleep(RetryPause);
        }

        taskListener.notifyTaskEnd(this);
    }
}

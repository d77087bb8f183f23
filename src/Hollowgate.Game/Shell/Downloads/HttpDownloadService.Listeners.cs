using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game;

// What the workers tell the service, the completion, and the retry dialog.
public sealed partial class HttpDownloadService
{
    public void notifyTaskStart(DownloadTask task)
    {
    }

    public void notifyFlagmentStart(DownFlagment flagment)
    {
    }

    public void notifyFlagmentEnd(DownFlagment flagment) => Volatile.Write(ref _retryTimes, 0);

    /// <summary>The first worker to see every byte there runs the completion, once.</summary>
    public void notifyTaskEnd(DownloadTask task)
    {
        var manager = task.FlagmentManager;
        if (finished || manager != flagMgr || manager.getDownloadedCount() != totalSizeAllFlagment || manager.getDownloadingFlagmentCount() != 0)
            return;

        lock (SyncLock)
        {
            if (finished)
                return;
            finished = true;
            Complete(manager);
        }
    }

    public void notifyMemoryFull(int downloadedCount, int totalSize, string des, long space_usable)
    {
        Diagnostic.Error("notifyMemoryFull:" + des + " space_usable:" + space_usable);
        close();
        AskRetry(des, false);
    }

    public void notifyWebAuth(string des)
    {
        Diagnostic.Error("notifyWebAuth:" + des);
        close();
        AskRetry(des, false);
    }

    public void notifyDownloadError(int downloadedCount, int totalSize, string des)
    {
        Diagnostic.Error("notifyDownloadError:" + des + " downloadedCount:" + downloadedCount + " totalSize:" + totalSize);
        close();
        AskRetry(des, false);
    }

    /// <summary>
    /// What the workers of one start report. A worker still in its request when its start is closed may fail later, once
    /// the download has started again: a failure of an earlier start is no longer heard, so it cannot close the new one.
    /// </summary>
    private sealed class StartListener(HttpDownloadService service, int start) : ExceptionListener
    {
        private bool Current => Volatile.Read(ref service.starts) == start;

        public void notifyMemoryFull(int downloadedCount, int totalSize, string des, long space_usable)
        {
            if (Current)
                service.notifyMemoryFull(downloadedCount, totalSize, des, space_usable);
        }

        public void notifyWebAuth(string des)
        {
            if (Current)
                service.notifyWebAuth(des);
        }

        public void notifyDownloadError(int downloadedCount, int totalSize, string des)
        {
            if (Current)
                service.notifyDownloadError(downloadedCount, totalSize, des);
        }
    }

    /// <summary>Starts again with the same request, on the next address after three restarts without progress or when forced.</summary>
    public void restartDownloadService(bool forceChangeProxy)
    {
        if (++_retryTimes > 2 || forceChangeProxy)
        {
            _retryTimes = 0;
            _proxyIndex++;
        }

        CloseRetryDialog();
        close();
        startDownloadService(fileURL, destPath, totalSize, MAX_THREAD_COUNT, downloadListener, gameObject, freCallback, verifyCRC);
    }

    /// <summary>
    /// Checks the data file and moves it to the destination. The destination takes only a whole, checked file: a failed
    /// check deletes the data file and the next start uses the next address; a destination that cannot be replaced is
    /// reported, and the data file stays with its progress for the next try.
    /// </summary>
    private void Complete(FlagmentManager manager)
    {
        CloseRetryDialog();
        close();
        downloadEndTime = DateTime.Now.Ticks;
        var downloaded = manager.getDownloadedCount();
        try
        {
            File.Delete(cfgPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Log("[ERROR]Delete:" + cfgPath + " at:" + e.Message);
        }

        if (verifyCRC != 0)
        {
            var crc = KfFrame.FileUtils.getCRC(tempPath);
            Diagnostic.Log("verifyCRC:" + $"{verifyCRC:X8}" + ", FileCRC:" + $"{crc:X8}");
            if (crc != verifyCRC)
            {
                Diagnostic.Error("验证CRC失败 verifyCRC:" + verifyCRC + ", crc:" + crc + " tempPath:" + tempPath);
                var covered = KfFrame.FileUtils.TryGetCRC(tempPath, out var head, 0, 1024);
                Diagnostic.Log("下载文件的前{0}字节 CRC = {1}", covered, head);
                Diagnostic.ReportError("crc_mismatch", Utils.FormatString("[right]={0},[wrong]={1},[{2}]={3}", verifyCRC, crc, covered, head));
                try
                {
                    File.Delete(tempPath);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Diagnostic.Log("[ERROR]Delete:" + tempPath + " at:" + e.Message);
                }

                AskRetry(DownloadTexts.CrcFailed, true);
                return;
            }
        }
        else
        {
            Diagnostic.Log("No need to verify CRC!");
        }

        try
        {
            if (File.Exists(destPath))
                File.Delete(destPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Log("[ERROR]Delete:" + destPath + " at:" + e.Message);
            KeepForRetry(manager, downloaded);
            return;
        }

        try
        {
            File.Move(tempPath, destPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Log("[ERROR]MoveTo:" + destPath + " at:" + e.Message);
            KeepForRetry(manager, downloaded);
            return;
        }

        Diagnostic.Log("下载完成:" + downloaded + "字节，耗费：" + (int)TimeSpan.FromTicks(downloadEndTime - downloadStartTime).TotalSeconds
            + "s verifyTime:" + (int)TimeSpan.FromTicks(DateTime.Now.Ticks - downloadEndTime).TotalSeconds + "s");
        downloadListener?.notifyDownloadEnd(downloaded, totalSizeAllFlagment, "下载完成");
    }

    /// <summary>
    /// The checked data file could not take the destination's place. Its progress, all of it there, is written back, so
    /// that trying again moves it without fetching a byte.
    /// </summary>
    private void KeepForRetry(FlagmentManager manager, int downloaded)
    {
        manager.SerializeToFile(cfgPath, ID_HASH);
        notifyDownloadError(downloaded, totalSizeAllFlagment, DownloadTexts.FolderUnwritable);
    }

    /// <summary>Shows the reason in the retry dialog, unless this download's dialog is up already; its one button tries again.</summary>
    private void AskRetry(string des, bool forceChangeProxy)
    {
        var id = IDFlag_NotifyRetryDialog;
        SystemManager.Instance.AddTaskInMainThread(() =>
        {
            if (RetryDialog is { IsDisposed: false } || SystemManager.Instance.PopManager.FindFirstPopLayoutByID(id) is { IsDisposed: false })
                return;

            var dialog = DefaultDialogUtils.ShowTxtDialog(DownloadTexts.ForPlayer(des), true, () => restartDownloadService(forceChangeProxy), null,
                isSystemDialog: true, isBlurBg: true, only_confirm: true);
            dialog?.id = id;
            RetryDialog = dialog;
        });
    }

    /// <summary>The retry dialog last shown, which tests press.</summary>
    public Dialog? RetryDialog { get; private set; }

    private void CloseRetryDialog()
    {
        var id = IDFlag_NotifyRetryDialog;
        void Closing()
        {
            SystemManager.Instance.PopManager.FindFirstPopLayoutByID(id)?.dispose();
            if (RetryDialog is { IsDisposed: false } waiting)
                waiting.dispose();
        }

        if (SystemManager.IsInMainThead())
            Closing();
        else
            SystemManager.Instance.AddTaskInMainThread(Closing);
    }
}

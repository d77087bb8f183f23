/*
 * Runs the table update as a single instance driven by server messages. send_B_FILE_Req asks, and
 * parse_B_FILE_Download_Rsp, registered by the constructor, compares checksums and goes through
 * StartUpdate to StartDownload, whose downloader ends in OnDownloaded. The address, checksum and
 * size stay in fields, so that a dialog's button can start the same download later.
 * OnStartDownload and OnComplete are cleared as they are taken and run once for each time they are
 * set, while OnGotMsgRsp stays.
 */
using System.Globalization;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game;

/// <summary>
/// Asks the game server which table files it has, and when its table bundle differs from the one on the device,
/// downloads the zipped bundle and unpacks it into the storage folder. Nothing reads the unpacked file yet: the built-in
/// bundle stays in use.
/// </summary>
public sealed class DataTableUpdateManager
{
    public const string ID_TIPS_DIALOG = "UpdateTipsDialog@DataTableUpdateManager";
    public const string E_SVR_MSG_ID_RES_DOWNLOAD2 = MsgName.ResDownload2;

    private const int AskText = 200024;
    private const int FailedText = 200025;

    public static readonly string[] s_LanguageType = ["China", "Usa", "Korea", "Japan", "Thailand", "Taiwan", "Vietnam", "Singapore", "Cambodia", "Malaysia"];

    private static DataTableUpdateManager? instance;

    private uint _B_FILE_CRC;

    public Action<bool>? OnComplete;
    public Action<bool>? OnGotMsgRsp;
    public Action? OnStartDownload;
    public DataTableDownloader? _downloaded;
    public string downloadUrl = "";
    public uint downloadCrc;
    public int downloadSize;

    /// <summary>
    /// After a reset the next use of Instance builds a new manager, which registers its reply
    /// handler again.
    /// </summary>
    static DataTableUpdateManager() => RunState.WhenReset(() => instance = null);

    private DataTableUpdateManager() => ProtoController.addRecvCallback<TBFileUpdateRsp>(E_SVR_MSG_ID_RES_DOWNLOAD2, parse_B_FILE_Download_Rsp);

    public static DataTableUpdateManager Instance => instance ??= new();

    /// <summary>The CRC-32 of the table file on the device, 0 when there is none; read once until a download ends.</summary>
    public uint B_FILE_CRC
    {
        get
        {
            // 0 doubles as "not read yet", so while there is no table file each access looks for
            // it again.
            if (_B_FILE_CRC == 0)
                _B_FILE_CRC = KfFrame.FileUtils.getCRC(DataTableDownloader.B_FILE_PATH);
            return _B_FILE_CRC;
        }
    }

    /// <summary>Whether one of the update's dialogs waits for the player.</summary>
    public static bool WaitForUser => SystemManager.Instance.OrNull()?.PopManager.FindFirstPopLayoutByID(ID_TIPS_DIALOG) is { IsDisposed: false };

    public void send_B_FILE_Req()
    {
        Diagnostic.Log("[send_B_FILE_Req]");
        ProtoController.sendMsg(E_SVR_MSG_ID_RES_DOWNLOAD2, new TBFileUpdateReq
        {
            eLang = E_LANGUAGE_TYPE.china,
            sChannelID = "",
            sSubChannel = "1",
            eDeviceQuality = E_DEVICE_QUALITY_TYPE.E_DEVICE_QUALITY_HIGHT,
        });
    }

    /// <summary>
    /// A refused list ends the update as failed; otherwise each table entry whose CRC differs from the device's starts
    /// its download.
    /// </summary>
    private void parse_B_FILE_Download_Rsp(TBFileUpdateRsp rsp)
    {
        Diagnostic.Log("parse_B_FILE_Download_Rsp :" + rsp.iResult);
        if (rsp.iResult != 0)
        {
            Finish(gotList: false);
            return;
        }

        var started = false;
        foreach (var entry in rsp.reptResFileData)
        {
            if (entry.iResType != (int)E_RES_TYPE.E_RES_TYPE_DATA)
                continue;

            // The checksums arrive as bare hexadecimal text: "1A2B" is 6699. A "0x" prefix or an
            // empty text would throw.
            var zipCrc = uint.Parse(entry.sZipCRC, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var tableCrc = uint.Parse(entry.sCRC, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var local = B_FILE_CRC;
            Diagnostic.Log("parse_B_FILE_Download_Rsp : " + entry.sUrl + ",server crc:" + zipCrc + ",client crc :" + local);
            Diagnostic.Log("B_FILE_CRC:" + local + " crc:" + tableCrc);
            // The unpacked table's checksum decides whether to update; the zip's only goes along
            // to check the download. Without a file the local value is 0, so any other server
            // value starts one.
            if (tableCrc != local)
            {
                StartUpdate(entry.sUrl, zipCrc, entry.iFileSize, false);
                started = true;
            }
        }

        // Tells whether a download was started, not just that a reply came. When none was, the
        // completion follows at once with false; otherwise it waits for OnDownloaded. So false can
        // mean "nothing to do" as well as "failed".
        OnGotMsgRsp?.Invoke(started);
        if (!started)
            TakeOnComplete()?.Invoke(false);
    }

    private void Finish(bool gotList)
    {
        OnGotMsgRsp?.Invoke(gotList);
        TakeOnComplete()?.Invoke(false);
    }

    public void StartUpdate(string url, uint crc, int byteSize, bool isLoginSuccess)
    {
        Diagnostic.Log("StartUpdate url:" + url + " crc:" + crc);
        // A dialog still open keeps the fields below, since its button will download whatever they
        // hold.
        if (WaitForUser)
            return;

        (downloadUrl, downloadCrc, downloadSize) = (url, crc, byteSize);
        // True asks the player first, through a coroutine; false, as the reply handler passes,
        // downloads without asking.
        if (isLoginSuccess)
        {
            Diagnostic.Log("StartUpdate isLoginSuccess");
            EngineCoroutine.StartCoroutine(SystemManager.Instance, Asking());
        }
        else
        {
            StartDownload();
        }
    }

    private IEnumerator Asking()
    {
        ShowTips();
        yield return null;
    }

    private void ShowTips()
    {
        if (WaitForUser)
            return;

        var text = DataTableMgr.Instance.GetCommonTextById(AskText);
        Diagnostic.Log("ShowTips:" + text);
        var dialog = DefaultDialogUtils.ShowTxtDialog(text, true, StartDownload, null, isSystemDialog: true, isBlurBg: false, only_confirm: true);
        // WaitForUser finds the dialog by this id alone, so without it a second one could open on
        // top.
        if (dialog != null)
            (dialog.priority, dialog.id) = (5, ID_TIPS_DIALOG);
    }

    public void StartDownload()
    {
        // Taken out before it runs, so that a retry from the failure dialog, which comes through
        // here again, does not announce the start twice.
        var starting = OnStartDownload;
        OnStartDownload = null;
        starting?.Invoke();
        // Paired with the NotifyDispose in OnDownloaded, which runs after success and failure
        // alike.
        KfFrame.Waiting.NotifyShow(0.5f, 20f);
        _downloaded = new DataTableDownloader();
        _downloaded.StartDownload(downloadUrl, downloadCrc, downloadSize, OnDownloaded);
    }

    private void OnDownloaded(bool success)
    {
        KfFrame.Waiting.NotifyDispose();
        // Forgets the cached checksum, so the next read computes it from the file now on the
        // device.
        _B_FILE_CRC = 0;
        if (!success)
        {
            Diagnostic.Error("DataTable Download failed");
            // Its button calls StartDownload with the address, checksum and size still in the
            // fields.
            var dialog = DefaultDialogUtils.ShowTxtDialog(DataTableMgr.Instance.GetCommonTextById(FailedText), true, StartDownload, null,
                isSystemDialog: true, isBlurBg: true, only_confirm: false);
            dialog?.id = ID_TIPS_DIALOG;
        }

        // Runs after a failure too, without waiting for the player's answer to the dialog.
        TakeOnComplete()?.Invoke(success);
    }

    private Action<bool>? TakeOnComplete()
    {
        // Cleared before the caller invokes it, so a handler that sets a new OnComplete for
        // another update does not have it wiped.
        var complete = OnComplete;
        OnComplete = null;
        return complete;
    }
}

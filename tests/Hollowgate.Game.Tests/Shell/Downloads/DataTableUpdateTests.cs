/*
 * Follows an update of the table bundle from the server's reply to the dialogs shown to the
 * player. The first class feeds replies straight into ProtoController and checks that no download
 * object is made. The second plays a whole game and drives StartUpdate through prompt, download,
 * unpacking and retry. All of them share DataTableUpdateManager.Instance, whose callbacks and
 * _downloaded hold the state that is checked.
 */
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Game.Tests;

/// <summary>The server's list of table files, as far as it starts no download.</summary>
public sealed class DataTableUpdateTests : GameTest
{
    [Fact]
    public void A_refused_list_or_one_with_the_devices_bundle_ends_without_a_download()
    {
        Directory.CreateDirectory(DataTableDownloader.EXTERNAL_FOLDER);
        // The bundle has to exist before its checksum is read, or B_FILE_CRC would be zero and the
        // second reply below would not match.
        File.WriteAllBytes(DataTableDownloader.B_FILE_PATH, [1, 2, 3, 4]);
        var manager = DataTableUpdateManager.Instance;
        var local = manager.B_FILE_CRC;
        Assert.Equal(KfFrame.FileUtils.getCRC(DataTableDownloader.B_FILE_PATH), local);

        // The address points at this machine, so a download started by mistake would ask no
        // outside server.
        TResFileData Entry(int type, string crc) =>
            new() { iResType = type, sCRC = crc, sZipCRC = "0000ABCD", sUrl = "http://127.0.0.1:1/a.zip", iFileSize = 10 };
        // Each reply has one reason to end early: a result of 1, a checksum equal to the device's
        // own, an entry of type 2 where the others have type 3, and an empty list. The device's
        // checksum is written as eight hex digits, as the entries carry it.
        var replies = new[]
        {
            new TBFileUpdateRsp { iResult = 1, reptResFileData = { Entry(3, "00000001") } },
            new TBFileUpdateRsp { reptResFileData = { Entry(3, $"{local:X8}") } },
            new TBFileUpdateRsp { reptResFileData = { Entry(2, "00000001") } },
            new TBFileUpdateRsp(),
        };
        foreach (var reply in replies)
        {
            var heard = new List<string>();
            // Set anew for every reply, because OnComplete is cleared once it has been called.
            manager.OnGotMsgRsp = started => heard.Add("got " + started);
            manager.OnComplete = success => heard.Add("complete " + success);
            ProtoController.simuRecvMsg(new MsgPackage(MsgName.ResDownload2, reply));
            // The order matters as well: the listener hears that nothing was started before it
            // hears the end.
            Assert.Equal(["got False", "complete False"], heard);
            Assert.Null(manager.OnComplete);
        }

        Assert.Null(manager._downloaded);
    }

    [Fact]
    public void Without_a_bundle_on_the_device_its_checksum_is_zero_and_the_request_asks_in_chinese_for_high_quality()
    {
        Assert.Equal(0u, DataTableUpdateManager.Instance.B_FILE_CRC);
        object? sent = null;
        // Takes the place of sending and keeps the body of ResDownload2 only; another message
        // leaves the kept one as it was.
        ProtoController.sendProxy = (name, body) => sent = name == MsgName.ResDownload2 ? body : sent;
        DataTableUpdateManager.Instance.send_B_FILE_Req();
        var request = Assert.IsType<TBFileUpdateReq>(sent);
        // The last value is the number of files listed in the request, which is zero as the device
        // has no bundle to name.
        Assert.Equal((E_LANGUAGE_TYPE.china, "", "1", E_DEVICE_QUALITY_TYPE.E_DEVICE_QUALITY_HIGHT, 0),
            (request.eLang, request.sChannelID, request.sSubChannel, request.eDeviceQuality, request.reptFileData.Count));
    }
}

/// <summary>The update's dialogs around a real download from the file endpoint.</summary>
[Trait("Clock", "Real")]
public sealed class DataTableDownloadTests
{
    [Fact]
    public void The_prompt_holds_back_a_second_start_and_a_bundle_that_does_not_unpack_asks_to_download_again() => WholeGame.Play(game =>
    {
        var folder = Directory.CreateTempSubdirectory("hollowgate-tables-").FullName;
        // Random bytes are no zip, and the fixed seed makes them the same in each run. Their true
        // checksum and length are passed on, so the download itself succeeds and only the
        // unpacking fails.
        var notZip = new byte[5_000];
        new Random(3).NextBytes(notZip);
        File.WriteAllBytes(Path.Combine(folder, "all_table_data.zip"), notZip);
        using var files = new MisbehavingFiles(folder);
        var url = files.Url("plain", "all_table_data.zip");
        var crc = new ICSharpCode.SharpZipLib.Checksum.Crc32();
        crc.Update(notZip);

        var manager = DataTableUpdateManager.Instance;
        var outcomes = new List<bool>();
        manager.OnComplete = outcomes.Add;
        // The last argument asks the player first. With false, as in the next test, the download
        // object exists as soon as the call returns.
        manager.StartUpdate(url, (uint)crc.Value, notZip.Length, true);
        var prompt = Waiting(game);
        // Comes while the prompt is open and must be dropped whole: the address stays the first
        // one, and the file server never sees a request for the other file.
        manager.StartUpdate(files.Url("plain", "other.zip"), 1, 1, true);
        Assert.Equal((Wording.Common(200024), true, 5), (Shown(prompt), prompt.only_confirm, prompt.priority));
        Assert.Equal(url, manager.downloadUrl);
        Assert.Null(manager._downloaded);

        prompt.confirm();
        game.Await(() => outcomes.Count == 1);
        Assert.False(outcomes[0]);
        game.ExpectError("central directory");
        game.ExpectError("DataTable Download failed");
        // The state still names the step that failed, which shows that the download was over. No
        // bundle may be left behind from it.
        Assert.Equal(GameUpdatePanel.STATE.UNZIP, manager._downloaded!.State);
        Assert.False(File.Exists(DataTableDownloader.B_FILE_PATH));

        var failed = Waiting(game);
        Assert.Equal((Wording.Common(200025), false), (Shown(failed), failed.only_confirm));
        var first = manager._downloaded;
        failed.confirm();
        // The retry works with a new download object, so nothing of the failed run's state is
        // carried over.
        Assert.NotSame(first, manager._downloaded);
        // The first attempt has already written this line once, so the second one marks the end of
        // the retry's download.
        game.Await(() => game.Lines.Count(line => line.Contains("Finish success end", StringComparison.Ordinal)) == 2);
        game.ExpectError("central directory");
        game.ExpectError("DataTable Download failed");
        Assert.Equal(2, files.Requests.Count(request => request.Path == "/plain/all_table_data.zip"));
        Assert.DoesNotContain(files.Requests, request => request.Path.Contains("other", StringComparison.Ordinal));
        // The second failure asks once more, and that dialog is closed here so that none is left
        // open when the game ends.
        Waiting(game).dispose();
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_storage_folder_that_cannot_hold_the_tables_is_told_in_the_retry_dialog() => WholeGame.Play(game =>
    {
        // A plain file with the folder's name makes creating the folder fail, whatever rights the
        // test runs with.
        var blocker = FrameApplication.StoragePath + "ClientDataTable";
        File.WriteAllText(blocker, "a file where the folder would be");
        DataTableUpdateManager.Instance.StartUpdate("http://127.0.0.1:1/all_table_data.zip", 1, 10, false);
        game.ExpectError("创建目录失败");
        game.ExpectError("ClientDataTable");
        var download = DataTableUpdateManager.Instance._downloaded!;
        game.Await(() => SystemManager.Instance.PopManager.getPanelList().OfType<KfFrame.Item.Dialog>().Any(dialog => dialog.IsInited));
        var dialog = SystemManager.Instance.PopManager.getPanelList().OfType<KfFrame.Item.Dialog>().Single();
        Assert.Equal(Wording.Common(2300012), Shown(dialog));
        game.ExpectError("notifyDownloadError:下载文件夹无法写入");
        // The download stopped before its first step, so the state has not moved on.
        Assert.Equal(GameUpdatePanel.STATE.NONE, download.State);
        dialog.dispose();
        File.Delete(blocker);
    }, new PlayOptions { Offline = true });

    /// <summary>The update's dialog that waits for the player, once it is drawn.</summary>
    private static KfFrame.Item.Dialog Waiting(WholeGame game)
    {
        // Looked up again at each poll, because a retry replaces the dialog under the same id. The
        // test for IsDisposed passes over one that has just been closed.
        static KfFrame.Item.Dialog? Shown() =>
            SystemManager.Instance.PopManager.FindFirstPopLayoutByID(DataTableUpdateManager.ID_TIPS_DIALOG) as KfFrame.Item.Dialog;
        game.Await(() => Shown() is { IsInited: true, IsDisposed: false });
        return Shown()!;
    }

    /// <summary>
    /// Reads the text as drawn, so the dialog must be inited first; before that its prefab object
    /// may be null.
    /// </summary>
    private static string Shown(KfFrame.Item.Dialog dialog) =>
        dialog.prefab_GameObject!.Transform.Find("Panel/content")!.SceneObject.GetComponent<Text>()!.Value;
}

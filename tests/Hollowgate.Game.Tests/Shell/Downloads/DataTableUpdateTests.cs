using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Game.Tests;

/// <summary>The server's list of table files, as far as it starts no download.</summary>
public sealed class DataTableUpdateTests : GameTest
{
    [Fact]
    public void A_refused_list_or_one_with_the_devices_bundle_ends_without_a_download()
    {
        Directory.CreateDirectory(DataTableDownloader.EXTERNAL_FOLDER);
        File.WriteAllBytes(DataTableDownloader.B_FILE_PATH, [1, 2, 3, 4]);
        var manager = DataTableUpdateManager.Instance;
        var local = manager.B_FILE_CRC;
        Assert.Equal(KfFrame.FileUtils.getCRC(DataTableDownloader.B_FILE_PATH), local);

        TResFileData Entry(int type, string crc) =>
            new() { iResType = type, sCRC = crc, sZipCRC = "0000ABCD", sUrl = "http://127.0.0.1:1/a.zip", iFileSize = 10 };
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
            manager.OnGotMsgRsp = started => heard.Add("got " + started);
            manager.OnComplete = success => heard.Add("complete " + success);
            ProtoController.simuRecvMsg(new MsgPackage(MsgName.ResDownload2, reply));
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
        ProtoController.sendProxy = (name, body) => sent = name == MsgName.ResDownload2 ? body : sent;
        DataTableUpdateManager.Instance.send_B_FILE_Req();
        var request = Assert.IsType<TBFileUpdateReq>(sent);
        Assert.Equal((E_LANGUAGE_TYPE.china, "", "1", E_DEVICE_QUALITY_TYPE.E_DEVICE_QUALITY_HIGHT, 0),
            (request.eLang, request.sChannelID, request.sSubChannel, request.eDeviceQuality, request.reptFileData.Count));
    }
}

/*
 * Plays a login against the game's own server, then asks twice for the data table bundle and
 * compares the downloaded file with the one in the server's zip. Ask sends one request through the
 * update manager and turns its two callbacks into a pair of flags, while Bundle supplies the
 * expected bytes.
 */
using System.IO.Compression;
using Hollowgate.Contracts.Tables;

namespace Hollowgate.Playthroughs;

public sealed class TableUpdateTests
{
    [Fact]
    public void After_a_login_the_table_bundle_comes_from_the_games_own_server_once_and_checks()
    {
        using var data = new TempFolder();
        var folder = data.Path;
        WholeGame.Play(game => LoginRoadTests.WithServer(game, folder, window =>
        {
            game.Await(() => window.ZoneLists == 1);
            window.OneKeyRegister("", "");
            game.Await(() => window.Entered != null);
            // Login alone must leave no bundle, or the first Ask would have nothing to fetch.
            Assert.False(File.Exists(DataTableDownloader.B_FILE_PATH));

            var (got, completed) = Ask(game);
            Assert.Equal((true, true), (got, completed));
            Assert.Equal(Bundle(folder), File.ReadAllBytes(DataTableDownloader.B_FILE_PATH));
            // The bundle is the only file directly in the folder, so no archive or partial
            // download stays beside it.
            Assert.Equal([DataTableDownloader.B_FILE_PATH], Directory.GetFiles(DataTableDownloader.EXTERNAL_FOLDER));
            Assert.Contains(game.Lines, line => line.Contains("verifyCRC:", StringComparison.Ordinal) && !line.Contains("No need"));

            // Asked again, it finds the same bundle on the device and downloads nothing.
            var downloads = game.Lines.Count(line => line.Contains("startDownloadService url:", StringComparison.Ordinal));
            Assert.Equal((false, false), Ask(game));
            Assert.Equal(downloads, game.Lines.Count(line => line.Contains("startDownloadService url:", StringComparison.Ordinal)));
        }, httpPort: 0), new PlayOptions { DataFolder = folder, Start = false });
    }

    private static (bool? Got, bool? Completed) Ask(WholeGame game)
    {
        bool? got = null, completed = null;
        var manager = DataTableUpdateManager.Instance;
        // Both callbacks are set before the request goes out, so an early answer is not missed.
        // Null means not called yet, and a callback that never ran fails the caller's comparison.
        manager.OnGotMsgRsp = started => got = started;
        manager.OnComplete = success => completed = success;
        manager.send_B_FILE_Req();
        game.Await(() => completed != null);
        return (got, completed);
    }

    /// <summary>The table bundle that the server hands out, read from its own zip.</summary>
    private static byte[] Bundle(string folder)
    {
        using var archive = ZipFile.OpenRead(Path.Combine(folder, "server", "downloads", "ClientDataTable", "China", "all_table_data.zip"));
        using var entry = archive.GetEntry("data.bytes")!.Open();
        using var bytes = new MemoryStream();
        entry.CopyTo(bytes);
        var table = bytes.ToArray();
        // Ties the zip to the content library's table, so the device copy is checked against both.
        Assert.Equal(File.ReadAllBytes(Path.Combine(ContentLibrary.Root, TAllGameCfg.FileName)), table);
        return table;
    }
}

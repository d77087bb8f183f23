/*
 * Runs HttpDownloadService inside a whole game and checks what it leaves on disk, logs, shows and
 * asks of the server, with MisbehavingFiles for faults chosen by the first part of the path and
 * nginx for ordinary serving. Typically a test writes source files with Files, starts a download
 * through the nested Download class, and waits in the game for the end callback or the retry
 * dialog. The servers' request records tell which offsets were asked for, so resuming is checked
 * there as well as in the finished file. Time-outs, the retry pause, the mirror list and the clock
 * source are static, so they are set before the download that depends on them starts.
 */
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

/// <summary>Downloads against real web servers on loopback, in the running game, whose main thread hears them.</summary>
[Trait("Clock", "Real")]
public sealed class HttpDownloadTests
{
    /// <summary>
    /// 3,000,000 / 524,288 is about 5.7, so this file makes six fragments: five full ones and a
    /// last one of 378,560 bytes from offset 2,621,440.
    /// </summary>
    private const int Big = 3_000_000;
    /// <summary>
    /// Less than one fragment, so a download of this file has a single range to fetch.
    /// </summary>
    private const int Small = 100_000;
    /// <summary>
    /// Must agree with the size the service cuts files into, since the expected range starts are
    /// multiples of it.
    /// </summary>
    private const int FlagmentSize = 524_288;

    /// <summary>
    /// Covers the faults a download must get over by itself. The finished file alone would not show
    /// a resume, so the range starts are checked too.
    /// </summary>
    [Fact]
    public void A_file_of_several_fragments_arrives_whole_through_cuts_stalls_and_redirects() => WholeGame.Play(game =>
    {
        Shorten();
        var folder = Files();
        using var files = new MisbehavingFiles(folder);
        var big = File.ReadAllBytes(Path.Combine(folder, "big.bin"));
        var small = File.ReadAllBytes(Path.Combine(folder, "small.bin"));

        // The server cuts or stalls the first request for a path and serves later ones plainly, so
        // one fragment is broken off in the last two rounds.
        foreach (var way in new[] { "plain", "cut", "stall" })
        {
            var dest = Path.Combine(game.Host.DataFolder, "got", way, "big.bin");
            var download = Download.Start(files.Url(way, "big.bin"), dest, Big, Crc(big), workers: -1);
            download.AwaitEnd(game);
            AssertOnlyTheFile(dest, big);

            var starts = files.Requests.Where(request => request.Path == $"/{way}/big.bin").Select(request => Start(request.Range)).ToList();
            // Starts inside a fragment come from resumed requests and are left out here, and
            // Distinct allows a fragment to be asked for again from its beginning. What remains
            // must be 0, 524,288 and so on up to 2,621,440.
            Assert.Equal(Enumerable.Range(0, 6).Select(i => (long)i * FlagmentSize), starts.Where(start => start % FlagmentSize == 0).Distinct().Order());
            // The server passes 300,000 bytes before it breaks off, and the retry starts 262,144
            // bytes into the fragment: half a fragment is kept and the 37,856 bytes after it are
            // fetched again.
            if (way != "plain")
                Assert.Contains(starts, start => start % FlagmentSize == 262_144);
        }

        // What an older download left there, longer and for another address, is not taken up.
        var moved = Path.Combine(game.Host.DataFolder, "got", "moved.bin");
        // Twice the length of the new file, so if the old data were kept, its tail would show in
        // the comparison of bytes.
        File.WriteAllBytes(moved + ".ctmp", new byte[Small * 2]);
        // The hash of another address is what marks this progress as foreign; the later resume
        // test keeps the same address and is taken up.
        new FlagmentManager(Small * 2, Small).SerializeToFile(moved + ".ccfg", HttpDownloadService.UrlHash("http://elsewhere.example/small.bin"));
        Download.Start(files.Url("moved", "small.bin"), moved, Small, Crc(small)).AwaitEnd(game);
        AssertOnlyTheFile(moved, small);
        // The exact list also proves that the redirect was followed once and nothing was retried.
        Assert.Equal(["/moved/small.bin", "/plain/small.bin"], files.Requests.Where(request => request.Path.EndsWith("/small.bin", StringComparison.Ordinal)).Select(request => request.Path));
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// Each part uses a destination folder of its own, because the checks look at what lies beside
    /// the destination. The last two parts share the mirror entry added between them.
    /// </summary>
    [Fact]
    public void Each_failure_says_why_and_the_destination_takes_only_the_whole_checked_file() => WholeGame.Play(game =>
    {
        Shorten();
        var folder = Files();
        using var files = new MisbehavingFiles(folder);
        var small = File.ReadAllBytes(Path.Combine(folder, "small.bin"));
        var big = File.ReadAllBytes(Path.Combine(folder, "big.bin"));

        // (way, file, size given, workers, text shown, error logged)
        var cases = new (string Way, string File, int Size, uint Crc, int Text, string Error)[]
        {
            ("missing", "small.bin", Small, Crc(small), 2300006, "notifyDownloadError:网络请求异常"),
            ("broken", "small.bin", Small, Crc(small), 2300007, "notifyDownloadError:发现服务器错误"),
            ("text", "small.bin", Small, Crc(small), 2300004, "notifyWebAuth:"),
            ("whole", "big.bin", Big, Crc(big), 2300005, "notifyDownloadError:网络响应异常"),
            ("plain", "small.bin", 600_000, 0, 2300006, "notifyDownloadError:网络请求异常"),
        };
        foreach (var (way, file, size, crc, text, error) in cases)
        {
            var dest = Path.Combine(game.Host.DataFolder, "failed", way, file);
            var download = Download.Start(files.Url(way, file), dest, size, crc, workers: 1);
            var dialog = download.AwaitDialog(game);
            // Assert.True is used for its message, which names the failing way.
            Assert.True(Wording.Common(text) == Shown(dialog), way);
            Assert.False(File.Exists(dest), way);
            game.ExpectError(error);
            dialog.dispose();
        }

        // Two workers that fail together show one dialog.
        var pairDest = Path.Combine(game.Host.DataFolder, "failed", "pair", "big.bin");
        int Refusals() => game.Lines.Count(line => line.Contains("notifyDownloadError:网络请求异常", StringComparison.Ordinal));
        // The "missing" and "plain" cases above have logged the same text already, so the pair is
        // counted from here and not from zero.
        var refusals = Refusals();
        var pair = Download.Start(files.Url("pair", "big.bin"), pairDest, Big, Crc(big), workers: 2);
        var pairDialog = pair.AwaitDialog(game);
        // The server holds the first request until the second is there and then refuses both.
        // Waiting for both log lines makes sure that the second failure has been handled before
        // the dialogs are counted.
        game.Await(() => Refusals() == refusals + 2);
        game.ExpectError("notifyDownloadError:网络请求异常");
        game.ExpectError("notifyDownloadError:网络请求异常");
        // Gives a second dialog time to appear, if one were coming; without it the count below
        // could pass too early.
        game.Host.Step(5);
        Assert.Single(SystemManager.Instance.PopManager.getPanelList(), pop => pop?.id == pairDialog.id);
        pairDialog.dispose();

        // A destination that cannot be replaced is reported, and the checked data file waits beside it; once the way is
        // clear, trying again puts it there without asking for a byte.
        var blocked = Path.Combine(game.Host.DataFolder, "blocked", "small.bin");
        // The folder stands at the destination's own path and is not empty, so a file cannot
        // simply take its place.
        Directory.CreateDirectory(Path.Combine(blocked, "inside"));
        var stuck = Download.Start(files.Url("plain", "small.bin"), blocked, Small, Crc(small));
        var stuckDialog = stuck.AwaitDialog(game);
        Assert.Equal(Wording.Common(2300012), Shown(stuckDialog));
        game.ExpectError("notifyDownloadError:下载文件夹无法写入");
        Assert.Equal(small, File.ReadAllBytes(blocked + ".ctmp"));
        Directory.Delete(blocked, recursive: true);
        // Counted after the failed start and before the retry, so an unchanged count shows that
        // the retry made no request.
        var requests = files.Requests.Count;
        stuckDialog.confirm();
        stuck.AwaitEnd(game);
        AssertOnlyTheFile(blocked, small);
        Assert.Equal(requests, files.Requests.Count);

        // A damaged file is thrown away whole, and its next start goes to the mirror at once.
        HttpDownloadService.ProxyList.Add($"127.0.0.1:{files.Port}");
        var checkedDest = Path.Combine(game.Host.DataFolder, "checked", "small.bin");
        var damaged = Download.Start(files.Url("damaged", "small.bin"), checkedDest, Small, Crc(small));
        var crcDialog = damaged.AwaitDialog(game);
        Assert.Equal(Wording.Common(2300010), Shown(crcDialog));
        game.ExpectError("验证CRC失败");
        // Neither data file nor progress may survive a failed check, or the restart would resume
        // from bytes known to be bad.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(checkedDest)!));
        crcDialog.confirm();
        damaged.AwaitEnd(game);
        AssertOnlyTheFile(checkedDest, small);
        // The path is recorded before the server rewrites it, so it still shows the original host
        // and way behind the mirror.
        Assert.Equal($"/127.0.0.1:{files.Port}/damaged/small.bin", files.Requests.Last().Path);

        // The button tries the same address twice more, and the third restart without progress tries the next one.
        var retriedDest = Path.Combine(game.Host.DataFolder, "retried", "small.bin");
        var retried = Download.Start(files.Url("missing", "small.bin"), retriedDest, Small, Crc(small));
        // Three dialogs come from the first start and two restarts at the missing address. The
        // third click leads to the mirror added above, where the file is served, so no fourth
        // dialog is awaited.
        for (int i = 0; i < 3; i++)
        {
            var asked = retried.AwaitDialog(game);
            game.ExpectError("notifyDownloadError:");
            // Clicks the real button, where the parts above call confirm directly, so the button's
            // wiring is tested too.
            game.Host.ClickOn(asked.prefab_GameObject!.Transform.Find("Panel/confirm")!.SceneObject);
            // The next round depends on this: AwaitDialog passes over a disposed dialog and waits
            // for the new one.
            Assert.True(asked.IsDisposed);
        }

        retried.AwaitEnd(game);
        AssertOnlyTheFile(retriedDest, small);
        // The list is static, and a mirror left in it would be offered to later downloads when
        // this server is gone.
        HttpDownloadService.ProxyList.Clear();
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// The second download has a new service, so what it knows of the first can come only from the
    /// data and progress files beside the destination.
    /// </summary>
    [Fact]
    public void A_new_service_resumes_from_the_progress_file_and_asks_only_for_what_is_missing() => WholeGame.Play(game =>
    {
        Shorten();
        var folder = Files();
        using var files = new MisbehavingFiles(folder);
        var big = File.ReadAllBytes(Path.Combine(folder, "big.bin"));
        var dest = Path.Combine(game.Host.DataFolder, "resumed", "big.bin");
        var url = files.Url("gate", "big.bin");

        // The first fragment comes; the others wait at the gate, and the download is closed as the game would be.
        var first = Download.Start(url, dest, Big, Crc(big), workers: 2);
        // Completion in memory is not enough: the progress file must count the fragment as well,
        // since that is what the second service reads.
        game.Await(() => first.Service.flagManager?.getFlagmentAt(0)?.IsComplete == true && Saved(dest + ".ccfg") >= FlagmentSize);
        first.Service.close();
        // Opened after the close, so the first service could not fetch the rest, while the second
        // finds the gate open.
        files.OpenGate();
        Assert.True(File.Exists(dest + ".ctmp"));
        Assert.False(File.Exists(dest));

        var before = files.Requests.Count;
        var second = Download.Start(url, dest, Big, Crc(big), workers: 2);
        second.AwaitEnd(game);
        AssertOnlyTheFile(dest, big);
        var asked = files.Requests.Skip(before).Select(request => Start(request.Range)).ToList();
        Assert.DoesNotContain(0L, asked);
        // With fragment 0 kept, the starts are 524,288 to 2,621,440. Any other offset, such as one
        // inside a fragment, would fail the comparison.
        Assert.Equal(Enumerable.Range(1, 5).Select(i => (long)i * FlagmentSize), asked.Distinct().Order());
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// Two starts of one service overlap here: refusals meant for the closed start arrive while the
    /// new one is running, and must neither end it nor raise a dialog.
    /// </summary>
    [Fact]
    public void A_worker_left_from_a_closed_start_cannot_stop_the_next_start() => WholeGame.Play(game =>
    {
        Shorten();
        // Replaces the three seconds from Shorten, since requests held by the server would
        // otherwise time out before the test releases them.
        HttpDownloader.RequestTimeout = TimeSpan.FromSeconds(30);
        var folder = Files();
        using var files = new MisbehavingFiles(folder);
        var big = File.ReadAllBytes(Path.Combine(folder, "big.bin"));
        var download = Download.Start(files.Url("refuse", "big.bin"), Path.Combine(game.Host.DataFolder, "left", "big.bin"), Big, Crc(big), workers: 2);
        game.Await(() => download.Service.flagManager?.getFlagmentAt(0)?.IsComplete == true);
        // Kept to tell the two starts apart; the service's flagManager becomes a different object
        // once the new start has set itself up.
        var closed = download.Service.flagManager;
        download.Service.close();

        // The same service starts another file, whose workers wait at the gate while the closed start's are refused.
        var dest = Path.Combine(game.Host.DataFolder, "next", "big.bin");
        var ended = false;
        // Called on the service itself because Download.Start would make a new one, and the test
        // needs both starts to share it.
        download.Service.startDownloadService(files.Url("gate", "big.bin"), dest, Big, 2, null, null, (_, _, _) => ended = true, null, 0.1f, Crc(big));
        game.Await(() => download.Service.flagManager is { } next && next != closed && next.getFlagmentAt(0)?.IsComplete == true);
        // Counts the old start's requests from beyond byte 0, which are the ones the server holds.
        // There must be at least one, or the refusal would test nothing.
        var held = files.Requests.Count(request => request.Path == "/refuse/big.bin" && Start(request.Range) > 0);
        Assert.True(held > 0);
        files.Refuse();
        // All held refusals must have been logged before the new start may finish; otherwise it
        // could end before the old workers had a chance to disturb it.
        game.Await(() => game.Lines.Count(line => line.Contains("HttpDownloader: 404", StringComparison.Ordinal)) == held);

        files.OpenGate();
        game.Await(() => ended);
        AssertOnlyTheFile(dest, big);
        Assert.Null(download.Service.RetryDialog);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// Forces a rare order of threads: the set-up fails and ends before the progress ticks have
    /// started. The ticks must still stop, although the end they wait for has already passed.
    /// </summary>
    [Fact]
    public void A_download_whose_set_up_ends_before_its_start_returns_leaves_no_progress_ticks_running() => WholeGame.Play(game =>
    {
        // A folder that cannot be made, since a file stands in its way.
        var file = Path.Combine(game.Host.DataFolder, "a file");
        File.WriteAllText(file, "");
        Thread? setup = null;
        using var begun = new ManualResetEventSlim();
        // Subscribed before the service starts, so that the message is not missed. The thread is
        // stored before the event is set, which is why the clock hook may use it after a
        // successful wait.
        Log.Received += entry =>
        {
            if (!entry.Message.Contains("startDownloadService url:", StringComparison.Ordinal))
                return;

            setup = Thread.CurrentThread;
            begun.Set();
        };

        // The progress ticks read the clock as they start. Should the set-up be under way by then, it runs to its end first,
        // as it may on a busy machine.
        Clock.RealTimeSource = () =>
        {
            // Removed first so that the hook works once and the read of Clock.RealTime at its end
            // does not call it again.
            Clock.RealTimeSource = null;
            // If the set-up has not begun within a second, the hook goes on without it, so a
            // service that starts the ticks first is not blocked.
            if (begun.Wait(TimeSpan.FromSeconds(1)))
                setup!.Join(TimeSpan.FromSeconds(10));
            return Clock.RealTime;
        };
        var host = new SceneObject("Downloads");
        var service = new HttpDownloadService();
        service.startDownloadService("http://127.0.0.1:9/a.bin", Path.Combine(file, "inside", "a.bin"), Small, 1, null, null, null, host, 0.1f, 0);
        // Cleared here too, in case nothing read the clock during the start.
        Clock.RealTimeSource = null;

        game.Await(() => service.RetryDialog is { IsInited: true });
        game.ExpectError("notifyDownloadError:");
        // The ticks run as a Timer component on the host passed to the start, so its absence shows
        // that they have stopped.
        game.RunUntil(() => host.GetComponent<KfFrame.Timer>() is null, 1f);
        service.RetryDialog!.dispose();
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// The mounts are made outside the game, so a skip comes before a game is started and they are
    /// unmounted after it has ended.
    /// </summary>
    [Fact]
    public void A_full_drive_and_a_folder_that_cannot_be_written_stop_at_once_with_their_reason()
    {
        Assert.SkipUnless(Environment.UserName == "root", "Needs root to mount a small and a read-only file system.");
        // 256k is 262,144 bytes: too little for the big file, enough for the small one.
        using var small = Mount.Made("size=256k");
        using var readOnly = Mount.Made("ro,size=1m");
        using var smallish = Mount.Made("size=512k");
        var (full, locked, nearlyFull) = (small.Path, readOnly.Path, smallish.Path);
        WholeGame.Play(game =>
        {
            Shorten();
            var folder = Files();
            using var files = new MisbehavingFiles(folder);
            var cases = new (string Dest, int Text, string Error)[]
            {
                (Path.Combine(full, "big.bin"), 2300003, "notifyMemoryFull:存储空间不足,请清理3M以上"),
                (Path.Combine(locked, "small.bin"), 2300012, "notifyDownloadError:下载文件夹无法写入"),
                (Path.Combine(locked, "inside", "small.bin"), 2300012, "notifyDownloadError:下载文件夹无法写入"),
            };
            foreach (var (dest, text, error) in cases)
            {
                var download = Download.Start(files.Url("plain", Path.GetFileName(dest)), dest, dest.EndsWith("big.bin", StringComparison.Ordinal) ? Big : Small, 0);
                var dialog = download.AwaitDialog(game);
                // The wording keeps a %s1 mark for the number of megabytes, 3 for the big file;
                // texts without the mark pass through Replace unchanged.
                Assert.True(Wording.Common(text, 3).Replace("%s1", "3") == Shown(dialog), dest);
                game.ExpectError(error);
                // Looks at the root of the mount, because the third destination's folder cannot be
                // made and listing it would throw.
                Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(dest)!.StartsWith(locked, StringComparison.Ordinal) ? locked : full));
                dialog.dispose();
            }

            // A data file left without its progress gives its space to the fresh start that makes it anew.
            var whole = File.ReadAllBytes(Path.Combine(folder, "small.bin"));
            var stale = Path.Combine(full, "small.bin");
            File.WriteAllBytes(stale + ".ctmp", new byte[150_000]);
            Download.Start(files.Url("plain", "small.bin"), stale, Small, Crc(whole)).AwaitEnd(game);
            AssertOnlyTheFile(stale, whole);

            // Space that runs out after all, while a resumed download writes into a data file that holds none yet.
            var big = File.ReadAllBytes(Path.Combine(folder, "big.bin"));
            var url = files.Url("plain", "big.bin");
            var resumed = Path.Combine(nearlyFull, "big.bin");
            // SetLength gives the file its full 3,000,000 bytes of length without taking up space.
            // The shortage therefore shows during writing, when 524,288 bytes are used up, and has
            // a text different from the check at the start.
            using (var sparse = File.Create(resumed + ".ctmp"))
                sparse.SetLength(Big);
            // Progress with nothing downloaded but the right size and address hash, so that the
            // data file is taken up and not made anew.
            new FlagmentManager(Big, FlagmentSize).SerializeToFile(resumed + ".ccfg", HttpDownloadService.UrlHash(url));
            var filling = Download.Start(url, resumed, Big, Crc(big), workers: 1);
            var filled = filling.AwaitDialog(game);
            Assert.Equal(Wording.Common(2300011), Shown(filled));
            game.ExpectError("notifyMemoryFull:下载文件夹已满");
            Assert.False(File.Exists(resumed));
            filled.dispose();
        }, new PlayOptions { Offline = true });
    }

    /// <summary>
    /// Checks the requests against a server whose handling of ranges is not written for these
    /// tests. The first part runs at full speed, the second is slowed so that a close can fall
    /// halfway.
    /// </summary>
    [Fact]
    public void Nginx_serves_fragments_to_several_workers_redirects_resumes_and_refuses()
    {
        Assert.SkipUnless(NginxFiles.IsInstalled, "nginx is not installed (Debian: nginx-light).");
        WholeGame.Play(game =>
        {
            // Nothing here stalls or cuts a download short: the requests keep their usual time-outs, which a busy machine
            // does not run out on loopback as it may a second's, and only the pause before a try again is short.
            DownloadTask.RetryPause = 20;
            var folder = Files();
            var big = File.ReadAllBytes(Path.Combine(folder, "big.bin"));
            using (var nginx = NginxFiles.Start(folder))
            {
                var dest = Path.Combine(game.Host.DataFolder, "nginx", "big.bin");
                Download.Start(nginx.Url("big.bin"), dest, Big, Crc(big), workers: 4).AwaitEnd(game);
                AssertOnlyTheFile(dest, big);
                var ranges = nginx.Requests().Where(request => request.Path == "/big.bin").Select(request => request.Range).ToList();
                // Exactly one request for each fragment: four workers neither share a fragment nor
                // ask twice.
                Assert.Equal(6, ranges.Count);
                // The last range is clipped to the file: bytes=2621440-2999999.
                Assert.Contains($"bytes={5 * FlagmentSize}-{Big - 1}", ranges);

                // The size is asked of the server when the caller knows none.
                var moved = Path.Combine(game.Host.DataFolder, "nginx-moved", "moved.bin");
                Download.Start(nginx.Url("moved/big.bin"), moved, 0, Crc(big), workers: -1).AwaitEnd(game);
                AssertOnlyTheFile(moved, big);
                // An open range from byte 0 is how the size is learned when 0 is passed for it.
                Assert.Contains(nginx.Requests(), request => request.Path == "/moved/big.bin" && request.Range == "bytes=0-");

                var missing = Download.Start(nginx.Url("none.bin"), Path.Combine(game.Host.DataFolder, "nginx", "none.bin"), Small, 0);
                var dialog = missing.AwaitDialog(game);
                Assert.Equal(Wording.Common(2300006), Shown(dialog));
                game.ExpectError("notifyDownloadError:网络请求异常");
                dialog.dispose();
            }

            // Slowed down, so that a download can be closed halfway and taken up by a new service.
            using (var slow = NginxFiles.Start(folder, rate: 1_000_000))
            {
                var dest = Path.Combine(game.Host.DataFolder, "slow", "big.bin");
                var first = Download.Start(slow.Url("big.bin"), dest, Big, Crc(big), workers: 1);
                // More than one fragment of 524,288 bytes, so the close falls inside a later
                // fragment and the resume has to start beyond the first.
                game.Await(() => Saved(dest + ".ccfg") >= 600_000);
                first.Service.close();
                // Read again after the close, because progress may have moved on since the wait;
                // it is the upper bound for the resume below.
                var saved = Saved(dest + ".ccfg");
                // The closed worker must be gone before the log is counted, or a late request of
                // its own could be taken for one of the new service.
                game.Await(() => first.Service.flagManager!.getDownloadingFlagmentCount() == 0);
                var before = slow.Requests().Count;

                Download.Start(slow.Url("big.bin"), dest, Big, Crc(big), workers: 1).AwaitEnd(game);
                AssertOnlyTheFile(dest, big);
                var resumedFrom = Start(slow.Requests()[before].Range);
                // Starting below 524,288 would fetch a finished fragment again, and starting above
                // the saved count would leave a gap.
                Assert.InRange(resumedFrom, FlagmentSize, saved);
                Assert.DoesNotContain(slow.Requests().Skip(before), request => Start(request.Range) == 0);
            }
        }, new PlayOptions { Offline = true });
    }

    /// <summary>Quick time-outs and pauses, so that failures and their retries take a moment.</summary>
    private static void Shorten()
    {
        DownloadTask.RetryPause = 20;
        // This is what ends a "stall", where the server sends nothing more and waits for the
        // client to give up.
        HttpDownloader.ReadWriteTimeout = TimeSpan.FromSeconds(1);
        HttpDownloader.RequestTimeout = TimeSpan.FromSeconds(3);
    }

    /// <summary>A folder with a file of six fragments and a file of one, of bytes that repeat nowhere.</summary>
    private static string Files()
    {
        var folder = Directory.CreateTempSubdirectory("hollowgate-files-").FullName;
        // The fixed seed gives the same bytes in every run. Random content lets a fragment written
        // at the wrong offset show up in the comparison, which zeros would hide.
        var random = new Random(7);
        foreach (var (name, size) in new[] { ("big.bin", Big), ("small.bin", Small) })
        {
            var bytes = new byte[size];
            random.NextBytes(bytes);
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }

        return folder;
    }

    /// <summary>
    /// Gives the CRC-32 as the unsigned number that the service takes; SharpZipLib returns it as a
    /// long.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var crc = new ICSharpCode.SharpZipLib.Checksum.Crc32();
        crc.Update(bytes);
        return (uint)crc.Value;
    }

    /// <summary>
    /// The first offset of a range header: "bytes=524288-1048575" gives 524288. A request without
    /// the header asks for the whole file and counts as 0.
    /// </summary>
    private static long Start(string range) =>
        range.Length == 0 ? 0 : long.Parse(range["bytes=".Length..].Split('-')[0], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The bytes that a progress file counts as written.</summary>
    private static long Saved(string progress)
    {
        // An empty manager that the file fills. It is given the file's own hash, so the comparison
        // of addresses does not stand in the way of reading the count.
        var manager = new FlagmentManager(0, 0);
        return File.Exists(progress) && manager.DeserializeFromFile(progress, ReadHash(progress)) ? manager.getDownloadedCount() : 0;
    }

    private static int ReadHash(string progress)
    {
        try
        {
            // Shared for reading and writing because a running download may have the file open at
            // the same moment.
            using var reader = new BinaryReader(new FileStream(progress, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            // The address hash is the second number in the file, so the first is read past.
            reader.ReadInt32();
            return reader.ReadInt32();
        }
        catch (IOException)
        {
            // A file still too short also lands here, since EndOfStreamException is an
            // IOException.
            return 0;
        }
    }

    private static string Shown(Dialog dialog) => dialog.prefab_GameObject!.Transform.Find("Panel/content")!.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>The destination holds the whole file, and nothing of the download is left beside it.</summary>
    private static void AssertOnlyTheFile(string dest, byte[] expected)
    {
        Assert.Equal(expected, File.ReadAllBytes(dest));
        // Files count and folders do not: "moved.bin" may lie beside the folders "plain", "cut"
        // and "stall", but a leftover .ctmp or .ccfg fails.
        Assert.Equal([dest], Directory.GetFiles(Path.GetDirectoryName(dest)!));
    }

    /// <summary>
    /// Joins a service with the flag that its end callback sets, so a test can wait for either the
    /// end or a dialog.
    /// </summary>
    private sealed class Download
    {
        private bool ended;

        private Download(HttpDownloadService service) => Service = service;

        public HttpDownloadService Service { get; }

        public static Download Start(string url, string dest, int size, uint crc, int workers = -1)
        {
            var download = new Download(new HttpDownloadService());
            download.Service.startDownloadService(url, dest, size, workers, null, null, (_, _, _) => download.ended = true, null, 0.1f, crc);
            return download;
        }

        public void AwaitEnd(WholeGame game) => game.Await(() => ended);

        public Dialog AwaitDialog(WholeGame game)
        {
            // An initialised dialog has its texts to read, and a disposed one belongs to an
            // earlier failure of the same service.
            game.Await(() => Service.RetryDialog is { IsInited: true, IsDisposed: false });
            return Service.RetryDialog!;
        }
    }

    private sealed class Mount : IDisposable
    {
        private Mount(string path) => Path = path;

        public string Path { get; }

        /// <summary>A small file system of its own; the test is skipped where even root may not mount one.</summary>
        public static Mount Made(string options)
        {
            var path = Directory.CreateTempSubdirectory("hollowgate-mount-").FullName;
            if (!Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", path))
            {
                // Removed before the skip, which throws and so leaves the method here.
                Directory.Delete(path);
                Assert.Skip("This machine lets no one mount a file system (a container without the right to).");
            }

            return new Mount(path);
        }

        public void Dispose()
        {
            // Unmounting comes first: it uncovers the empty folder beneath, which the plain Delete
            // can remove. It fails while a file on the mount is still open.
            Assert.True(Run("umount", Path), "umount " + Path);
            Directory.Delete(Path);
        }

        private static bool Run(string program, params string[] arguments)
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            // The exit code may be read only after the program has ended, so a program still
            // running after ten seconds counts as failed without touching it.
            return process.WaitForExit(10_000) && process.ExitCode == 0;
        }
    }
}

/*
 * Checks the parts of a download that can be decided without a server. FlagmentManager cuts a file
 * into fragments, hands them to workers, measures speed and saves progress, and Covers tells
 * whether a restored list still fits the file. HttpDownloadService picks fragment size, worker
 * count, address hash and mirror address. The rest covers reading sizes from headers, refusing
 * addresses, measuring free space and turning reasons into the player's language.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The fragment plan, the progress file and the choices that a download makes before it asks anything.</summary>
public sealed class DownloadPlanTests : GameTest
{
    /// <summary>
    /// The last fragment takes what is left: 3,000,000 less five times 524,288 is 378,560. An empty
    /// file gives no fragments, and Covers then answers false even for size 0.
    /// </summary>
    [Theory]
    [InlineData(1_048_576, 524_288, new[] { 524_288, 524_288 })]
    [InlineData(524_289, 524_288, new[] { 524_288, 1 })]
    [InlineData(3_000_000, 524_288, new[] { 524_288, 524_288, 524_288, 524_288, 524_288, 378_560 })]
    [InlineData(300_000, 300_000, new[] { 300_000 })]
    [InlineData(0, 524_288, new int[0])]
    public void A_file_is_cut_into_fragments_that_cover_each_byte_once(int fileSize, int flagmentSize, int[] sizes)
    {
        var manager = new FlagmentManager(fileSize, flagmentSize);
        Assert.Equal(sizes, manager.flagList.Select(flagment => flagment.mFlagmentSizeTotal));
        var start = 0;
        foreach (var flagment in manager.flagList)
        {
            // Both ends of a range are inclusive, as in an HTTP Range header, hence the minus one.
            // The next fragment starts one past this end.
            Assert.Equal((start, start + flagment.mFlagmentSizeTotal - 1), (flagment.mStartRange, flagment.mEndRange));
            start += flagment.mFlagmentSizeTotal;
        }

        Assert.Equal(fileSize, manager.getTotalSize());
        Assert.Equal(fileSize > 0, manager.Covers(fileSize));
    }

    /// <summary>
    /// The size steps up one byte past 4, 10, 40 and 100 MiB, while exactly 4 MiB still gets 512
    /// KiB. A file smaller than one fragment is its own fragment, as 300,000 shows.
    /// </summary>
    [Theory]
    [InlineData(300_000, 300_000)]
    [InlineData(3_000_000, 524_288)]
    [InlineData(4_194_304, 524_288)]
    [InlineData(4_194_305, 1_048_576)]
    [InlineData(10_485_761, 2_097_152)]
    [InlineData(41_943_041, 4_194_304)]
    [InlineData(104_857_601, 8_388_608)]
    public void The_fragment_size_grows_with_the_file(int fileSize, int flagmentSize) =>
        Assert.Equal(flagmentSize, HttpDownloadService.FlagmentSize(fileSize));

    /// <summary>
    /// With -1 the count is a third of the fragments and at least one: 30 gives 10, and 2 gives 1.
    /// A count from the caller is held to eight and to the number of fragments, so 20 for 12 gives
    /// 8 and 4 for 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 1)]
    [InlineData(-1, 30, 10)]
    [InlineData(-1, 2, 1)]
    [InlineData(20, 12, 8)]
    [InlineData(4, 2, 2)]
    public void Workers_are_the_callers_count_up_to_eight_or_one_for_three_fragments(int asked, int flagments, int workers) =>
        Assert.Equal(workers, HttpDownloadService.WorkerCount(asked, flagments));

    [Fact]
    public void Fragments_go_out_one_at_a_time_and_none_once_the_download_is_closed()
    {
        var manager = new FlagmentManager(3 * 100, 100);
        var (a, b) = (manager.fetchNextFlagment()!, manager.fetchNextFlagment()!);
        // The third fragment is filled without being fetched. A full fragment has no work left, so
        // it is neither handed out nor counted as downloading.
        manager.flagList[2].addDownloadCount(100);
        Assert.Equal((0, 1, 2), (a.mFlagmentIndex, b.mFlagmentIndex, manager.getDownloadingFlagmentCount()));
        Assert.Null(manager.fetchNextFlagment());

        // Giving back an unfinished fragment makes it available again, and the same object returns
        // with its progress.
        manager.releaseFlagment(a);
        Assert.Same(a, manager.fetchNextFlagment());
        // Released once more so that a fragment is free when the manager closes. The null below
        // then comes from the closing and not from a lack of work.
        manager.releaseFlagment(a);
        manager.close();
        Assert.Null(manager.fetchNextFlagment());
    }

    [Fact]
    public void The_progress_file_restores_the_fragments_of_its_own_address_only()
    {
        var path = Path.Combine(App.DataFolder, "file.ccfg");
        var saved = new FlagmentManager(1_000, 300);
        saved.flagList[1].addDownloadCount(120);
        Assert.True(saved.SerializeToFile(path, 77));

        var bytes = File.ReadAllBytes(path);
        // Three header numbers of four bytes make 12, and 1,000 bytes cut by 300 make four records
        // of five numbers, 20 bytes each: 92 in all.
        Assert.Equal(12 + (4 * 20), bytes.Length);
        // The header is 2, the key 77 and the record count 4. A record holds index, size, first
        // byte, last byte and bytes done, so the second reads 1, 300, 300, 599, 120.
        Assert.Equal([2, 77, 4, 0, 300, 0, 299, 0, 1, 300, 300, 599, 120], Enumerable.Range(0, 13).Select(i => BitConverter.ToInt32(bytes, i * 4)));

        var restored = new FlagmentManager(0, 0);
        Assert.True(restored.DeserializeFromFile(path, 77));
        Assert.Equal(saved.flagList.Select(Fields), restored.flagList.Select(Fields));
        Assert.True(restored.Covers(1_000));
        Assert.False(restored.Covers(999));

        // The key must match the one saved, or the fragments of another address would be continued
        // in this file.
        Assert.False(new FlagmentManager(0, 0).DeserializeFromFile(path, 78));
        // Only the first number is changed, from 2 to 1, and such a file is still read.
        File.WriteAllBytes(path, [1, 0, 0, 0, .. bytes[4..]]);
        Assert.True(new FlagmentManager(0, 0).DeserializeFromFile(path, 77));

        // Cut inside a record, or naming more records than it holds.
        File.WriteAllBytes(path, bytes[..40]);
        // Forty bytes hold the header, one whole record and eight bytes of the second. The whole
        // record is dropped too, so a failed read never leaves half a list.
        var cut = new FlagmentManager(0, 0);
        Assert.False(cut.DeserializeFromFile(path, 77));
        Assert.Empty(cut.flagList);
        // A missing file is an ordinary answer of false and not an exception.
        Assert.False(new FlagmentManager(0, 0).DeserializeFromFile(Path.Combine(App.DataFolder, "none.ccfg"), 77));

        // A shorter list written over a longer one leaves the tail unread.
        Assert.True(new FlagmentManager(300, 300).SerializeToFile(path, 5));
        var shorter = new FlagmentManager(0, 0);
        Assert.True(shorter.DeserializeFromFile(path, 5));
        Assert.Single(shorter.flagList);

        static (int, int, int, int, int) Fields(DownFlagment flagment) =>
            (flagment.mFlagmentIndex, flagment.mFlagmentSizeTotal, flagment.mStartRange, flagment.mEndRange, flagment.getDownloadCount());
    }

    [Fact]
    public void A_saved_list_that_does_not_fit_its_file_is_not_trusted()
    {
        // Each action breaks one rule of a good list: a gap before the second fragment, an end one
        // byte short, 301 bytes done out of 300, a missing middle fragment, and an index that
        // differs from its place.
        var lists = new Action<FlagmentManager>[]
        {
            manager => manager.flagList[1].mStartRange++,
            manager => manager.flagList[2].mEndRange--,
            manager => manager.flagList[0].addDownloadCount(301),
            manager => manager.flagList.RemoveAt(1),
            manager => manager.flagList[0].mFlagmentIndex = 5,
        };
        foreach (var spoil in lists)
        {
            var manager = new FlagmentManager(900, 300);
            spoil(manager);
            Assert.False(manager.Covers(900));
        }
    }

    [Fact]
    public void The_speed_is_measured_at_most_once_a_second()
    {
        // Time is counted in ticks of 100 nanoseconds, ten million to the second, and moves only
        // when the test moves it.
        var now = 1_000_000_000L;
        var manager = new FlagmentManager(1_000_000, 100_000) { Now = () => now };
        Assert.Equal(0, manager.getNetworkSpeed());
        manager.flagList[0].addDownloadCount(4_096);
        // Half a second has passed, too little for a new measurement, so the earlier 0 is returned
        // although bytes have arrived.
        now += 5_000_000;
        Assert.Equal(0, manager.getNetworkSpeed());
        now += 15_000_000;
        // Two seconds after the start, 4,096 bytes make 2,048 a second, which is 2 in units of
        // 1,024 bytes.
        Assert.Equal(2, manager.getNetworkSpeed());
        now += 5_000_000;
        manager.flagList[1].addDownloadCount(50_000);
        // Only half a second since the last measurement, so the 50,000 new bytes do not show yet.
        Assert.Equal(2, manager.getNetworkSpeed());
    }

    [Fact]
    public void The_address_hash_and_the_mirror_form_are_fixed_by_the_text()
    {
        // Two sums start at 5381 and are joined as the first plus the second times 1566083941,
        // wrapping at 32 bits. For an empty text both are still at their start. Unlike
        // string.GetHashCode, which .NET varies between processes, the result is the same in each
        // run.
        Assert.Equal(unchecked((int)(5381u + (5381u * 1566083941u))), HttpDownloadService.UrlHash(""));
        // Characters go to the two sums in turn, each step multiplying by 33 and then applying XOR
        // with the character: 'a' goes to the first and 'b' to the second.
        Assert.Equal(unchecked((int)(((5381u * 33) ^ 'a') + (((5381u * 33) ^ 'b') * 1566083941u))), HttpDownloadService.UrlHash("ab"));
        // A NUL character ends the text for the hash, so what follows it has no effect.
        Assert.Equal(HttpDownloadService.UrlHash("ab"), HttpDownloadService.UrlHash("ab\0cd"));
        Assert.NotEqual(HttpDownloadService.UrlHash("ab"), HttpDownloadService.UrlHash("ba"));

        // The mirror becomes the host and the former host the first part of the path. The scheme
        // is kept in lower case, and an address without one gets http.
        Assert.Equal("https://mirror.example/files.example/a.zip", HttpDownloadService.MirrorUrl("HTTPS://files.example/a.zip", "mirror.example"));
        Assert.Equal("http://mirror.example/files.example/a.zip", HttpDownloadService.MirrorUrl("http://files.example/a.zip", "mirror.example"));
        Assert.Equal("http://mirror.example/files.example/a.zip", HttpDownloadService.MirrorUrl("files.example/a.zip", "mirror.example"));
    }

    /// <summary>
    /// Only the number after the slash counts, so the range may be a star. The answer is -1 when
    /// there is no header, nothing before the slash, no number after it, or a number too large for
    /// an int.
    /// </summary>
    [Theory]
    [InlineData("bytes 0-99/3000000", 3_000_000)]
    [InlineData("bytes */512", 512)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("/12", -1)]
    [InlineData("bytes 0-9/many", -1)]
    [InlineData("bytes 0-9/99999999999", -1)]
    public void The_size_is_read_from_the_end_of_a_content_range(string? header, int size) =>
        Assert.Equal(size, HttpDownloader.getTotalSizeInRange(header));

    [Fact]
    public void Only_http_and_https_addresses_are_asked_for()
    {
        var told = new Told();
        foreach (var url in new[] { "file:///etc/passwd", "ftp://files.example/a.zip", "a.zip", "" })
        {
            // The scheme is checked before anything is opened: both results are null, and the
            // listener is told once for each address, which makes the four errors below.
            Assert.Null(new HttpDownloader().getNetStream(url, 0, -1, out var response, told));
            Assert.Null(response);
        }

        Assert.Equal(Enumerable.Repeat(DownloadTexts.RequestError, 4), told.Errors);
    }

    [Fact]
    public void The_free_space_is_the_drives_and_a_missing_folder_is_measured_where_it_would_be()
    {
        var folder = App.DataFolder;
        var free = new DriveInfo(folder).AvailableFreeSpace;
        // Other programs write to the same drive between the two readings, so the figures may
        // differ by up to 64 MiB either way.
        Assert.InRange(Native.GetAvailableSize(folder), free - (64L << 20), free + (64L << 20));
        Assert.InRange(Native.GetAvailableSize(Path.Combine(folder, "not", "yet", "file.zip")), free - (64L << 20), free + (64L << 20));
    }

    [Fact]
    public void Every_reason_reads_in_the_players_language()
    {
        Assert.Equal("The server ran into an error. Try again.", DownloadTexts.ForPlayer(DownloadTexts.ServerError));
        Assert.Equal("Not enough storage. Free at least 12 MB, then try again.", DownloadTexts.ForPlayer(DownloadTexts.NotEnough(12)));
        // A text that is not a known reason is passed on unchanged, so an unexpected message is
        // still shown.
        Assert.Equal("something else", DownloadTexts.ForPlayer("something else"));
        foreach (var reason in new[]
        {
            DownloadTexts.SeriouslyFull, DownloadTexts.NoManager, DownloadTexts.WebAuth, DownloadTexts.NoBody, DownloadTexts.RequestError,
            DownloadTexts.ServerError, DownloadTexts.UnknownError, DownloadTexts.ManyFailures, DownloadTexts.CrcFailed,
            DownloadTexts.FolderFull, DownloadTexts.FolderUnwritable, DownloadTexts.NotEnough(3),
        })
        {
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
            // The reasons are themselves the Chinese texts, so in Chinese each must come back as
            // it is. In English no Chinese character may remain, which catches a reason without a
            // translation.
            Assert.Equal(reason, DownloadTexts.ForPlayer(reason));
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.EN);
            Assert.DoesNotMatch(@"\p{IsCJKUnifiedIdeographs}", DownloadTexts.ForPlayer(reason));
        }
    }

    [Fact]
    public void Each_reason_reads_its_own_text_in_chinese_and_in_english()
    {
        (string Reason, int Text)[] reasons =
        [
            (DownloadTexts.SeriouslyFull, 2300001), (DownloadTexts.NoManager, 2300002), (DownloadTexts.NotEnough(12), 2300003),
            (DownloadTexts.WebAuth, 2300004), (DownloadTexts.NoBody, 2300005), (DownloadTexts.RequestError, 2300006),
            (DownloadTexts.ServerError, 2300007), (DownloadTexts.UnknownError, 2300008), (DownloadTexts.ManyFailures, 2300009),
            (DownloadTexts.CrcFailed, 2300010), (DownloadTexts.FolderFull, 2300011), (DownloadTexts.FolderUnwritable, 2300012),
        ];
        // Texts of their own, so that each reason shows which it read.
        DataTableMgr.Reset(new() { reptCommonText = [.. reasons.Select(reason => new TCommonText { iID = reason.Text, sCN_Notes = $"第{reason.Text}条%s1", sEN_Notes = $"text {reason.Text}%s1" })] });

        foreach (var (reason, text) in reasons)
        {
            // Each text here contains %s1, but only the one about missing storage has it replaced,
            // by the 12 megabytes from its reason. The others must leave the mark as it stands.
            var megabytes = text == 2300003 ? "12" : "%s1";
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
            Assert.Equal($"第{text}条{megabytes}", DownloadTexts.ForPlayer(reason));
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.EN);
            Assert.Equal($"text {text}{megabytes}", DownloadTexts.ForPlayer(reason));
        }
    }

    /// <summary>
    /// Puts all three kinds of notice into one list and keeps only their text, so a test can check
    /// both how many came and what they said.
    /// </summary>
    private sealed class Told : ExceptionListener
    {
        public List<string> Errors { get; } = [];

        public void notifyMemoryFull(int downloadedCount, int totalSize, string des, long space_usable) => Errors.Add(des);

        public void notifyWebAuth(string des) => Errors.Add(des);

        public void notifyDownloadError(int downloadedCount, int totalSize, string des) => Errors.Add(des);
    }
}

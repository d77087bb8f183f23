/*
 * Covers the life of the save document: its defaults, the queue of write requests, the save
 * thread, and reading back whole, partial or damaged files. A changed section asks for a write by
 * its EThreadWriteType, TakeFlag hands out the next request, and Flush writes at once what is
 * still waiting. Tests that count requests therefore call Flush first, to start from an empty
 * queue. RunState.Reset stands for a restart of the app, after which LocalSave.Instance reads the
 * document from disk again.
 */
namespace Hollowgate.Game.Tests;

public sealed class LocalSaveTests : TableTest
{
    /// <summary>
    /// An upper bound for waits on the save thread, so that a stuck thread fails the test and does
    /// not hang it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private string SaveFile => Path.Combine(Host.DataFolder, "vqe_log", LocalSave.DocumentFile);

    [Fact]
    public void A_new_device_starts_every_section_at_its_defaults()
    {
        var save = LocalSave.Instance;
        save.InitData();

        Assert.Equal((1, false, true, 2101), (save.mStage.MaxStage, save.mStage.FirstIn, save.mChallengeData.isinit,
            save.Challenge_GetID()));
        // A time of long.MaxValue means that no timer is running, which is how a new box starts.
        Assert.All(save.mTimeBox.list.Values, box => Assert.Equal((0, 1, long.MaxValue), (box.count, box.maxcount, box.time)));
        Assert.Equal(2, save.mTimeBox.list.Count);
        Assert.Equal((1, 1001), (save.SaveExtra.stage, save.SaveExtra.battleinmode));
        Assert.Equal((-1, -1, 1, -1L), (save.mFakeStageDrop.stage, save.mFakeStageDrop.fakerid, save.mFakeCardCost.fakerid,
            save.mSaveData.mHarvest.beforeexcutetime));
        Assert.Equal((1, 0), (save.mSaveData.mMysticShopData.stage, save.mSaveData.mMysticShopData.rate));
        Assert.Equal((-1, true), (save.mBoxDropEquip!.stage, save.mEquip.wear_enable));
    }

    [Fact]
    public void The_thread_takes_one_flag_a_wake_battle_first_and_a_repeated_flag_once()
    {
        var save = LocalSave.Instance;
        save.Flush();
        // eLocal is asked for three times, twice before eEquip and once after eBattle, yet it
        // comes out once and last. The order of asking therefore does not decide the order of
        // writing.
        foreach (var type in (EThreadWriteType[])[EThreadWriteType.eLocal, EThreadWriteType.eLocal, EThreadWriteType.eEquip,
                     EThreadWriteType.eBattle, EThreadWriteType.eLocal])
            save.DoThreadSave(type);

        Assert.Equal(
            [EThreadWriteType.eBattle, EThreadWriteType.eEquip, EThreadWriteType.eLocal, null],
            Enumerable.Range(0, 4).Select(_ => save.TakeFlag()?.Type));
    }

    // A gift and the count of gifts given, kept in one write, even from one kept inside another: nothing is asked to be
    // written until the outer one ends, and then once, with both.
    [Fact]
    public void Changes_of_the_battle_record_in_one_write_are_asked_to_be_written_once_at_its_end_with_all_of_them()
    {
        var save = LocalSave.Instance;
        save.Flush();
        var record = new BattleInBase();
        using (save.BattleIn_OneWrite())
        {
            record.openevent = "2|2001|3|1";
            record.Refresh();
            using (save.BattleIn_OneWrite())
            {
                record.eventeffects.Add("12|HPMax% + 10");
                record.Refresh();
            }

            // The inner write has ended by now, but the outer one is still open, so neither
            // Refresh has put a request in the queue.
            Assert.Null(save.TakeFlag());
        }

        var written = save.TakeFlag();
        Assert.Equal(EThreadWriteType.eBattle, written?.Type);
        // The request carries the serialized text, so the test can see that both changes went into
        // the same write without reading a file.
        using (var kept = System.Text.Json.JsonDocument.Parse(written!.Value.Text!))
        {
            Assert.Equal("2|2001|3|1", kept.RootElement.GetProperty("openevent").GetString());
            Assert.Equal(["12|HPMax% + 10"], kept.RootElement.GetProperty("eventeffects").EnumerateArray().Select(gift => gift.GetString()));
        }


        // The single request has been taken and the queue is empty. Outside a write scope, one
        // Refresh asks for a write straight away.
        Assert.Null(save.TakeFlag());
        record.Refresh();
        Assert.Equal(EThreadWriteType.eBattle, save.TakeFlag()?.Type);
    }

    [Fact]
    public void The_thread_ends_soon_after_the_app_quits()
    {
        var save = LocalSave.Instance;
        // AppEvents must be there before Quit, as it is what records the quit in bQuit.
        Add<AppEvents>();
        MainLoop.Quit();

        Assert.True(save.AwaitThreadEnd(Patience));
        Assert.True(AppEvents.bQuit);
    }

    [Fact]
    public void A_change_reaches_the_disk_within_a_few_seconds_and_is_read_at_the_next_start()
    {
        var save = LocalSave.Instance;
        using var writes = new SemaphoreSlim(0);
        // The semaphore counts finished eLocal writes, so one that ends before the test starts
        // waiting is not lost. Each release lets the loop below look at the file again, since an
        // early write may not hold the last change yet.
        save.Written += type =>
        {
            if (type == EThreadWriteType.eLocal)
                writes.Release();
        };
        save.InitData();
        save.SaveExtra.AddLayerCount(3, 7);
        save.mTimeBox.SetCount(TimeBoxType.BoxChoose_DiamondLarge, 4);
        // The drop carries a delegate, which must not stop the section from being written. Type,
        // id and count are what is compared after the restart.
        save.mHarvest.AddItem(new Cfg_Drop_Mgr.DropData(PropType.eEquip, 30101, 2) { OnClose = () => { } });

        // The save thread alone writes it: nothing here flushes before the file holds the change.
        while (!(File.Exists(SaveFile) && File.ReadAllText(SaveFile).Contains("30101", StringComparison.Ordinal)))
            Assert.True(writes.Wait(Patience, TestContext.Current.CancellationToken), "The save thread wrote no more, and the file does not hold the change.");
        save.Flush();
        // Without the reset, LocalSave.Instance would still be the object in memory and the
        // asserts below would prove nothing about the file.
        RunState.Reset();

        var next = LocalSave.Instance;
        Assert.Equal((3, 1), (next.SaveExtra.stage, next.SaveExtra.GetLayerCount(3, 7)));
        Assert.Equal(4, next.GetTimeBoxCount(TimeBoxType.BoxChoose_DiamondLarge));
        var item = Assert.Single(next.mHarvest.GetList());
        Assert.Equal((PropType.eEquip, 30101, 2), (item.type, item.id, item.count));
        Assert.DoesNotContain("can_fly", File.ReadAllText(SaveFile));
    }

    [Fact]
    public void A_file_with_some_sections_in_any_letter_case_keeps_defaults_for_the_rest()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SaveFile)!);
        // "MEXTRA" and "Stage" differ in case from the names the save writes, and "x" matches no
        // section. The fields left out, battleinmode and the box's maxcount, keep their defaults
        // 1001 and 1.
        File.WriteAllText(SaveFile,
            """{"MEXTRA":{"Stage":4,"list":{"2":1}},"mTimeBoxData":{"list":{"BoxChoose_DiamondNormal":{"count":3}}},"x":1}""");

        var save = LocalSave.Instance;
        save.InitData();

        Assert.Equal((4, 1001, 1), (save.SaveExtra.stage, save.SaveExtra.battleinmode, save.SaveExtra.GetLayerCount(4, 2)));
        Assert.Equal((3, 1), (save.GetTimeBoxCount(TimeBoxType.BoxChoose_DiamondNormal),
            save.mTimeBox.list[TimeBoxType.BoxChoose_DiamondNormal].maxcount));
        Assert.Equal(0, save.GetTimeBoxCount(TimeBoxType.BoxChoose_DiamondLarge));
        Assert.Equal(2101, save.Challenge_GetID());
    }

    /// <summary>
    /// The cases are an empty file, a JSON null, a document cut off in the middle, an array in
    /// place of an object, and valid JSON with a null section.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("null"), InlineData("{\"mExtra\":{\"stage\":"), InlineData("[1,2]")]
    [InlineData("{\"mStage\":null}")]
    public void A_damaged_save_is_set_aside_and_never_overwritten(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SaveFile)!);
        File.WriteAllText(SaveFile, text);

        var save = LocalSave.Instance;
        ExpectError("cannot be used");
        save.InitData();
        save.Flush();

        // The old text is kept unchanged beside the save, and Flush then writes a new document
        // with default sections under the usual name.
        Assert.Equal(text, File.ReadAllText(SaveFile + ".damaged"));
        Assert.Equal(1001, LocalSave.Instance.SaveExtra.battleinmode);
        Assert.Contains("\"mExtra\"", File.ReadAllText(SaveFile));
    }
}

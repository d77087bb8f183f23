/*
 * Compares texts, not objects: SaveJson.Write gives the expected text, and DoThreadSave or the
 * record's Refresh hands over the copy that must equal it. The first test takes the copy itself
 * with TakeFlag; the second lets the save thread write it and steers that thread through
 * LocalSave's Writing and Written events. Record builds the cases by name.
 */
namespace Hollowgate.Game.Tests;

/// <summary>
/// The battle record's copy for the save thread: the very text that the save has always written, and written whole, the
/// last one handed over reaching the file, however the copies and the thread's writes fall.
/// </summary>
public sealed class BattleRecordCopyTests : TableTest
{
    /// <summary>
    /// Bounds each wait, so that a stuck save thread fails the test and does not hang the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private string RecordFile => Path.Combine(Host.DataFolder, "vqe_log", BattleInBase.GetFileName(0));

    /// <summary>
    /// These names are the cases of Record's switch; "new" has none there and yields an untouched
    /// record, as would a misspelt name.
    /// </summary>
    public static TheoryData<string> Records => ["new", "given up", "every member", "lists absent", "what is no number"];

    [Theory]
    [MemberData(nameof(Records))]
    public void The_record_is_copied_as_the_text_that_the_save_writes_of_it(string kind)
    {
        var save = LocalSave.Instance;
        // Lets earlier saves go first, so that TakeFlag below hands out this record's copy.
        save.Flush();
        var record = Record(kind);

        save.DoThreadSave(EThreadWriteType.eBattle, record);
        var copied = save.TakeFlag()!.Value.Text;

        var text = SaveJson.Write(record);
        Assert.Equal(text, copied);
    }

    /// <summary>
    /// The save thread takes the first copy and, while it writes it, the record changes twice and is handed over each
    /// time: the file holds the first copy whole, and after the thread's next wake the last one, whole; the one between was
    /// only ever older than the last.
    /// </summary>
    [Fact]
    public void A_copy_handed_over_while_the_save_thread_writes_the_one_before_is_neither_lost_nor_torn()
    {
        var save = LocalSave.Instance;
        var token = TestContext.Current.CancellationToken;
        using var taken = new SemaphoreSlim(0);
        using var written = new SemaphoreSlim(0);
        using var go = new ManualResetEventSlim();
        save.Writing += type =>
        {
            // Other kinds of save must neither be counted nor held up.
            if (type != EThreadWriteType.eBattle)
                return;

            // Tells the test that the first copy is taken, then holds the write until the record
            // has changed twice more. The go event is not reset, so the second write passes
            // straight through.
            taken.Release();
            go.Wait(Patience);
        };
        save.Written += type =>
        {
            if (type == EThreadWriteType.eBattle)
                written.Release();
        };

        var record = Record("every member");
        record.Refresh();
        var first = SaveJson.Write(record);
        // The record may change only after this: a copy not yet taken could be replaced by a later
        // one, and the first text would never reach the file.
        Assert.True(taken.Wait(Patience, token), "The save thread took no copy of the record.");
        (record.hp, record.openevent) = (2, "2|2001|3|1");
        // Makes the middle copy much the longest, with 53 entries counting the three already
        // there. Removing 45 leaves 8, so remains of the longer text would show in the file.
        record.untakengoods.AddRange(Enumerable.Range(0, 50).Select(i => $"1001|{i}|4"));
        record.Refresh();
        (record.hp, record.openevent) = (3, null);
        record.untakengoods.RemoveRange(0, 45);
        record.Refresh();
        var last = SaveJson.Write(record);
        go.Set();

        Assert.True(written.Wait(Patience, token), "The save thread wrote no file.");
        Assert.Equal(first, File.ReadAllText(RecordFile));
        // The second write must already hold the last copy; the one between is skipped.
        Assert.True(written.Wait(Patience, token), "The save thread wrote no file after the first.");
        Assert.Equal(last, File.ReadAllText(RecordFile));
    }

    private static BattleInBase Record(string kind)
    {
        var record = new BattleInBase();
        switch (kind)
        {
            case "given up":
                record.LevelInit();
                record.DeInit();
                break;
            // These three share one filling, whose values are hard to write as text: the ends of
            // integer ranges, a float with an exponent, quotes, a control character and letters
            // beyond ASCII.
            case "every member":
            case "lists absent":
            case "what is no number":
                (record.bHaveBattle, record.serveruserid, record.level, record.exp, record.gold, record.hp) = (true, ulong.MaxValue, 7, 123.456f, 1e-7f, long.MinValue);
                (record.RoomID, record.ResourcesID, record.TmxID, record.roomcleared, record.layout) = (12, 3, "Room12N \"门\" <&> é\u0001", true, 2);
                record.skillids.AddRange([1000006, -1]);
                record.goodids.Add(5);
                record.equips.Add(new EquipModuleProxy.Equip { Data = new TEquipmentItem { nEquipID = 30101 } });
                record.equips.Add(new EquipModuleProxy.Equip
                {
                    Data = new TEquipmentItem { sUniqueID = "u1", nRowID = 9, nEquipID = 10101, nLevel = 3, bNew = true, reptProperties = { new TProperty { sPropName = "Atk", iPropValue = 1.5f, oper = E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD } }, reptUpProperties = { new TProperty() } },
                });
                record.items.Add(new BagItemModuleProxy.Item(new TItemInfo { iItemId = 210, iItemCount = 2 }));
                record.droppeddeaths.AddRange([0, 4]);
                record.floorgoods.Add(101101);
                record.untakengoods.AddRange(["3002", "2002|57", "1001|-2.5|4"]);
                record.owedgoods = ["1|3|6|101101|-1.25|4.5|12|1.5"];
                record.wavelayers.AddRange([1, 0]);
                record.openevent = "2|2001|3|1";
                record.bosshealth.Add("5001|12000");
                record.catchlimit = -1;
                record.creatures = ["0|3|6|101101|0|500|1|0", "1|2|2|5001|12000|20000|0|20000"];
                record.deaths = 6;
                (record.reborn_skill_count, record.reborn_ui_count, record.leveluptype) = (1, 2, 3);
                record.levelupskills = [1000007, 1000008];
                record.learnskills.Add(1000010);
                record.eventeffects.AddRange(["12|HPMax% + 10", "血 \\ /"]);
                record.stage = 4;
                record.firstshopbuy = [true, false, true];
                record.potions = [1, 2];
                // Turns members that may be absent back to null, after the shared filling has set
                // them.
                if (kind == "lists absent")
                {
                    (record.TmxID, record.layout, record.owedgoods, record.openevent, record.catchlimit) = (null, null, null, null, null);
                    (record.creatures, record.deaths, record.levelupskills, record.firstshopbuy, record.potions) = (null, null, null, null, null);
                }

                // JSON has no number for NaN or infinity; the copy and SaveJson must still agree
                // on the text.
                if (kind == "what is no number")
                    (record.exp, record.gold) = (float.NaN, float.NegativeInfinity);
                break;
        }

        return record;
    }
}

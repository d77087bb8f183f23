/*
 * Covers the life of a battle's record, from the JSON file on disk through LocalSave and
 * BattleInBase and back. Tests that need a stored battle write the file first; the login, set
 * through the login reply, then decides the outcome: the user named in the record resumes the
 * battle, another one gets it reset. Flush comes before the file is read back, since a save may
 * reach the file later than the call that asked for it.
 */
namespace Hollowgate.Game.Tests;

public sealed class BattleInTests : GameTest
{
    /// <summary>
    /// A battle of user 5 with values unlike the reset ones, so that the tests can tell which
    /// members were kept.
    /// </summary>
    private const string Pending =
        """{"bHaveBattle":true,"serveruserid":5,"level":9,"gold":7,"stage":3,"leveluptype":2,"levelupskills":[4],"TmxID":"m","firstshopbuy":[true]}""";

    // No login of an earlier test may be left in the app shell.
    public BattleInTests() => Facade.RemoveCore(Facade.DEFAULT_KEY);

    private string RecordFile => Path.Combine(Host.DataFolder, "vqe_log", "3.txt");

    [Fact]
    public void Before_login_the_record_is_left_alone_and_after_login_its_user_takes_it_up()
    {
        WriteRecord(Pending);
        var save = LocalSave.Instance;
        save.InitData();
        save.BattleIn_CheckInit();
        save.Flush();

        // Without a user there is nobody to match the record with, so it is neither loaded nor
        // rewritten: the file still has the very same text.
        Assert.Null(save.BattleIn);
        Assert.Equal(Pending, File.ReadAllText(RecordFile));

        LogIn(5);
        save.BattleIn_CheckInit();
        Assert.True(save.BattleIn_In);
        Assert.Equal(9, save.BattleIn!.level);
        Assert.Equal([4], save.BattleIn_GetLevelUpSkills()!);
    }

    [Fact]
    public void Another_users_record_is_reset_but_keeps_gold_chapter_and_choice_kind()
    {
        WriteRecord(Pending);
        LogIn(6);

        var record = BattleInBase.Get();

        Assert.False(record.GetHaveBattle());
        Assert.Equal((1, 1, "", 0L, 0), (record.level, record.ResourcesID, record.TmxID, record.hp, record.RoomID));
        // The owner stays 5 although user 6 is logged in; the reset does not hand the record over.
        Assert.Equal((7f, 3, 2, 5UL), (record.gold, record.stage, record.leveluptype, record.serveruserid));
        Assert.Equal([false, false], record.firstshopbuy!);
        Assert.Empty(record.potions!);
        Assert.Null(record.levelupskills);

        LocalSave.Instance.Flush();
        Assert.Contains("\"bHaveBattle\":false,\"serveruserid\":5,\"level\":1,", File.ReadAllText(RecordFile));
    }

    [Fact]
    public void A_reset_record_reaches_its_file_and_answers_nothing_pending()
    {
        WriteRecord(Pending);
        LogIn(5);
        var save = LocalSave.Instance;
        save.InitData();
        save.BattleIn_CheckInit();
        // Sets the kind of choice to 1 in place of the file's 2. The later answer of 1 shows that
        // the kind outlives BattleIn_DeInit, while the skills answer null.
        save.BattleIn_UpdateLevelUpSkills(1, []);
        save.BattleIn_DeInit();
        save.Flush();

        Assert.Equal((false, null, 1), (save.BattleIn_In, save.BattleIn_GetLevelUpSkills(), save.BattleIn_GetLevelUpType()));
        Assert.Contains("\"bHaveBattle\":false", File.ReadAllText(RecordFile));
    }

    /// <summary>
    /// A record written before the room's cleared state, its layout, the angels' and demons' gifts, its floor goods and
    /// its waves were kept still takes its battle up.
    /// </summary>
    [Fact]
    public void A_record_written_before_the_rooms_state_and_gifts_were_kept_is_taken_up()
    {
        WriteRecord("""{"bHaveBattle":true,"serveruserid":5,"level":4,"exp":12,"gold":30,"skillids":[1001],"goodids":[],"equips":[],"items":[],"hp":201,"RoomID":2,"ResourcesID":1,"TmxID":"Room02","reborn_skill_count":0,"reborn_ui_count":0,"leveluptype":0,"levelupskills":[],"learnskills":[1001],"stage":1,"firstshopbuy":[false,false],"potions":[]}""");
        LogIn(5);
        var save = LocalSave.Instance;
        save.InitData();
        save.BattleIn_CheckInit();

        var held = save.BattleIn_Held();
        Assert.NotNull(held);
        Assert.Equal((4, 201L, 2, "Room02", false), (held.level, held.hp, held.RoomID, held.TmxID, held.roomcleared));
        Assert.Equal([1001], held.learnskills);
        // Members absent from the JSON get their defaults: these lists are empty and not null,
        // while layout, openevent, catchlimit, creatures and deaths are null, which stays distinct
        // from an empty or zero value.
        Assert.Empty(held.eventeffects);
        Assert.Null(held.layout);
        Assert.Empty(held.droppeddeaths);
        Assert.Empty(held.floorgoods);
        Assert.Empty(held.wavelayers);
        Assert.Null(held.openevent);
        Assert.Empty(held.bosshealth);
        Assert.Null(held.catchlimit);
        Assert.Null(held.creatures);
        Assert.Null(held.deaths);
    }

    [Fact]
    public void An_accounts_first_diamond_box_is_marked_once()
    {
        LogIn(5);
        Assert.Equal((true, false), (RunningGame.ClaimFirstDiamondBox(), RunningGame.ClaimFirstDiamondBox()));
        // The mark is kept under a key with the user's id, which is why user 6 can still claim.
        // The default of -1 makes a missing key differ from the stored 0.
        Assert.Equal(0, PlayerPrefsEncrypt.GetInt("GetDiamondBox1_FirstGet_5", -1));

        LogIn(6);
        Assert.True(RunningGame.ClaimFirstDiamondBox());
    }

    [Theory]
    [InlineData(new bool[0], 2), InlineData(new[] { true }, 2), InlineData(new[] { true, true, true }, 3)]
    public void A_shop_mark_list_of_fewer_than_two_is_replaced(bool[] marks, int count)
    {
        var record = new BattleInBase { firstshopbuy = [.. marks] };
        record.LevelInit();
        // A single mark is replaced by a list of two, while three marks stay three.
        Assert.Equal(count, record.firstshopbuy!.Count);
        Assert.NotNull(record.potions);
    }

    [Fact]
    public void Without_a_record_the_battle_answers_its_defaults()
    {
        var save = LocalSave.Instance;
        // With no record there is nothing to count up, so the call leaves the count at 0 and does
        // not throw.
        save.BattleIn_AddRebornSkill();
        Assert.Equal((0, 0, null), (save.BattleIn_GetRebornSkill(), save.BattleIn_GetLevelUpType(), save.BattleIn_GetLevelUpSkills()));
        Assert.Equal([false, false], save.BattleIn_GetFirstShop());
    }

    private static void LogIn(uint user) => Login_Module.Account!._loginRsp = new TPlatLoginRsp { uUin = user };

    private void WriteRecord(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RecordFile)!);
        File.WriteAllText(RecordFile, text);
    }
}

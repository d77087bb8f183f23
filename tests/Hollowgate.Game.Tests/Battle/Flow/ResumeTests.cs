namespace Hollowgate.Game.Tests;

public sealed class ResumeTests : BattleTest
{
    private const int SpareWick = 210;

    [Fact]
    public void A_taken_up_battle_gives_back_what_the_server_kept_and_skips_ids_that_no_table_knows()
    {
        StartBattle();
        Facade.Instance.RegisterProxy(new RoleModuleProxy(new RoleModuleProxy.Transfer { playerState = 1, curRoleId = 1001 }));
        RoleModuleProxy.CurRole()!.Data = new THeroInfo
        {
            iRoleID = 1001,
            iHP = 7,
            reptItemInfo = { new TItemInfo { iItemId = SpareWick, iItemCount = 2 }, new TItemInfo { iItemId = 999_999, iItemCount = 1 } },
            reptTmpEquipment = { 9_999_999 },
        };
        var battle = GameLogic.Hold.BattleData;
        battle.RegainBattle = true;

        battle.InitDataFromBattleTemp();

        Assert.Equal([(SpareWick, 2)], battle.DropItemsServer.Select(item => (item.data.iItemId, item.data.iItemCount)));
        Assert.Empty(battle.DropEquipsServer);
        Assert.Equal(7, GameLogic.Self!.m_EntityData.CurrentHP);
    }

    /// <summary>
    /// The device's record of a battle left with a big experience orb, 57 gold and a health orb still on the floor: taken
    /// up, once the hero has landed they lie on the floor again, the health near the point it was scattered from, kept as
    /// untaken until he takes them, and he has nothing of them before; a text that is no pickup lays nothing.
    /// </summary>
    [Fact]
    public void A_battle_taken_up_lays_the_experience_and_gold_left_untaken_on_the_floor_again()
    {
        Facade.Instance.RegisterProxy(new RoleModuleProxy(new RoleModuleProxy.Transfer { playerState = 1, curRoleId = 1001 }));
        RoleModuleProxy.CurRole()!.Data = new THeroInfo { iRoleID = 1001 };
        Login_Module.Account!._loginRsp = new TPlatLoginRsp { uUin = 5 };
        var file = Path.Combine(Host.DataFolder, "vqe_log", "3.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{"bHaveBattle":true,"serveruserid":5,"level":1,"exp":0,"gold":10,"hp":50,"RoomID":2,"ResourcesID":1,"TmxID":"Room02N","untakengoods":["3002","2002|57","1001|-2.5|4","1001|x|4","none"]}""");
        var save = LocalSave.Instance;
        save.InitData();
        save.BattleIn_CheckInit();
        GameLogic.Hold.BattleData.RegainBattle = true;

        StartBattle();
        var battle = GameLogic.Hold.BattleData;
        for (var frames = 0; battle.RegainBattle && frames < 1200; frames++)
            Step();
        Step(12);

        Assert.False(battle.RegainBattle);
        var hero = GameLogic.Self!.m_EntityData;
        Assert.Equal((1, 0f), (hero.GetLevel(), hero.GetCurrentExp()));
        Assert.Equal(50, hero.CurrentHP);
        Assert.Equal(["3002", "2002|57", "1001|-2.5|4", "1001|x|4", "none"], save.BattleIn!.untakengoods);
        var laid = Scene.FindAll<FoodBase>().Where(food => food.Untaken != null).ToList();
        Assert.Equal(
            [("Food3002", "3002", (object)0), ("Food2002", "2002|57", 57), ("Food1001", "1001|-2.5|4", 0)],
            laid.Select(food => (food.GetType().Name, food.Untaken, food.GetData())).OrderByDescending(good => good.Untaken));
        var health = laid.Single(food => food is Food1001).Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(health.X, health.Z), new Vector2(-2.5f, 4f)), 0f, 2f);
    }

    /// <summary>
    /// A battle left with the turntable of event 2001 kept open (slot 3 the attribute "HPMax% + 10", slot 0 50 gold) and
    /// the gifts of some spins given: taken up, it asks the server for the room's event, and the answer's count of spins
    /// booked decides. The spins booked beyond the gifts given give theirs now, once; the wheel opens again only with a
    /// spin left of its two, handed the spins booked as made, and the record counts the gifts given.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, 1, "wheel, 1 made", "2|2001|3|1")]
    [InlineData(3, 1, 1, 0, "wheel, 1 made", "2|2001|3|1")]
    [InlineData(3, 0, 2, 2, "no wheel", null)]
    [InlineData(3, 0, 0, 0, "wheel, 0 made", "2|2001|3|0")]
    [InlineData(0, 0, 2, 2, "no wheel", null)]
    public void A_turntable_taken_up_gives_once_the_spins_that_the_server_booked_and_the_game_never_saw_answered(
        int slot, int given, int booked, int gifts, string wheel, string? kept)
    {
        Facade.Instance.RegisterProxy(new RoleModuleProxy(new RoleModuleProxy.Transfer { playerState = 1, curRoleId = 1001 }));
        RoleModuleProxy.CurRole()!.Data = new THeroInfo { iRoleID = 1001 };
        Login_Module.Account!._loginRsp = new TPlatLoginRsp { uUin = 5 };
        var file = Path.Combine(Host.DataFolder, "vqe_log", "3.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, $$"""{"bHaveBattle":true,"serveruserid":5,"level":1,"exp":0,"gold":10,"hp":50,"RoomID":2,"ResourcesID":1,"TmxID":"Room02N","openevent":"2|2001|{{slot}}|{{given}}"}""");
        var save = LocalSave.Instance;
        save.InitData();
        save.BattleIn_CheckInit();
        GameLogic.Hold.BattleData.RegainBattle = true;

        StartBattle();
        var hero = GameLogic.Self!.m_EntityData;
        hero.TurnTableCount = 1;
        var maxHP = hero.MaxHP;
        var asked = Assert.IsType<TRequestRandomEventReq>(Sent.Single(sent => sent.Name == MsgName.RequestRandomEvent).Body);
        Assert.Equal((101002, 2), (asked.iRoomId, asked.eEventType));
        Receive(MsgName.RequestRandomEvent, new TRequestRandomEventRsp { iEventID = 2001, iChooseOption = slot, iChooseCount = booked });
        Step(2);

        var attribute = Enumerable.Repeat("12|HPMax% + 10", slot == 3 ? gifts : 0);
        Assert.Equal(attribute, save.BattleIn!.eventeffects);
        Assert.Equal(slot == 3 ? maxHP * (10 + gifts) / 10 : maxHP, hero.MaxHP);
        Assert.Equal(10 + (slot == 0 ? 50 * gifts : 0), GameLogic.Hold.BattleData.GetGold());
        // The wheel's window opens with the spins made that it is handed.
        var open = Lines.Any(line => line.Contains("ShowEventPanel iEventID => 2001, iChooseOption=> " + slot, StringComparison.Ordinal))
            ? $"wheel, {GameLogic.Hold.BattleData.TakeUpTurntableSpins()} made"
            : "no wheel";
        Assert.Equal(wheel, open);
        Assert.Equal(kept, save.BattleIn.openevent);
        Assert.Equal(0, SentCount(MsgName.ChooseEventOption));
    }

    /// <summary>
    /// A battle left with the angel's or the demon's window kept open: taken up, the server's answer for the room's event
    /// decides. With nothing booked the window opens again; with the choice booked (its answer never seen), the same
    /// choice goes again, which the server answers alike without paying twice, and its answer gives the gift, once, with
    /// no window that would refuse the other offer.
    /// </summary>
    [Theory]
    [InlineData(1, 1001, 0, -1, "window", "", "1|1001|-1")]
    [InlineData(1, 1001, 1, 1, "chosen again: 1", "12|Attack% + 15", null)]
    [InlineData(3, 3001, 1, 0, "chosen again: 0", "10|1000056", null)]
    public void An_angel_or_a_demon_taken_up_gives_the_choice_that_the_server_booked_and_opens_only_with_none(
        int type, int eventId, int booked, int option, string shown, string gift, string? kept)
    {
        Facade.Instance.RegisterProxy(new RoleModuleProxy(new RoleModuleProxy.Transfer { playerState = 1, curRoleId = 1001 }));
        RoleModuleProxy.CurRole()!.Data = new THeroInfo { iRoleID = 1001 };
        Login_Module.Account!._loginRsp = new TPlatLoginRsp { uUin = 5 };
        var file = Path.Combine(Host.DataFolder, "vqe_log", "3.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, $$"""{"bHaveBattle":true,"serveruserid":5,"level":1,"exp":0,"gold":10,"hp":50,"RoomID":2,"ResourcesID":1,"TmxID":"Room02N","openevent":"{{type}}|{{eventId}}|-1"}""");
        var save = LocalSave.Instance;
        save.InitData();
        save.BattleIn_CheckInit();
        GameLogic.Hold.BattleData.RegainBattle = true;

        StartBattle();
        var hero = GameLogic.Self!;
        var skills = hero.GetSkillList().ToList();
        Receive(MsgName.RequestRandomEvent, new TRequestRandomEventRsp { iEventID = eventId, iChooseOption = option, iChooseCount = booked });
        var again = Sent.Where(sent => sent.Name == MsgName.ChooseEventOption).Select(sent => (TChooseEventOptionReq)sent.Body!).SingleOrDefault();
        Assert.Equal(again == null ? 0 : type, again?.eEventType ?? 0);
        Assert.Equal(eventId, again?.iEventId ?? eventId);
        if (again != null)
            Receive(MsgName.ChooseEventOption, new TChooseEventOptionRsp());
        Step(2);

        var window = Lines.Any(line => line.Contains($"ShowEventPanel iEventID => {eventId}", StringComparison.Ordinal));
        Assert.Equal(shown, again != null ? $"chosen again: {again.iChooseOption}" : window ? "window" : "nothing");
        var given = save.BattleIn!.eventeffects.Concat(hero.GetSkillList().Except(skills).Select(skill => $"10|{skill}"));
        Assert.Equal(gift, string.Join(' ', given));
        Assert.Equal(kept, save.BattleIn.openevent);
    }
}

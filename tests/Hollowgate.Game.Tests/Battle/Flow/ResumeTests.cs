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
}

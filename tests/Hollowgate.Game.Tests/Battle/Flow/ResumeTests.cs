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
}

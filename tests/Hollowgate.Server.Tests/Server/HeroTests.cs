/*
 * Drives hero requests over a real client connection and compares the reply codes, the owned
 * heroes and the diamonds left with what the rules promise. The server tests open a server of
 * their own, enter a new player who owns only hero 1001, and then write level, diamonds, rooms or
 * hero rows through PlayerState to reach the state under test. The small helpers at the end wrap
 * one request apiece, and Owned and Basic ask the server again, so a check sees the state after
 * the last request. The last theory needs no server: it builds the unlock rule and a player in
 * memory.
 */
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>Choosing, unlocking and buying heroes: 1002 is free from level 5, 1004 is sold for 480 diamonds from level 10.</summary>
public sealed class HeroTests
{
    /// <summary>
    /// A hero has two numbers here: 1004 is the role id that the owned list shows, 401 the sale id
    /// that a buy request must carry.
    /// </summary>
    private const int FreeHero = 1002, SoldHero = 1004, SoldHeroSale = 401;

    [Fact]
    public async Task Only_an_owned_hero_can_be_chosen_and_the_choice_is_kept()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // A hero that exists but is not owned and an id that no hero has get different codes,
            // and neither attempt moves the choice from 1001.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ROLE_LOCK, Select(game, FreeHero).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ROLE_CONF_NOT_FOUND, Select(game, 101401).iRet);
            Assert.Equal(1001, Heroes(game).iCurHeroID);

            // The row goes straight into the table, so the player owns 1002 without meeting its
            // level. What follows therefore depends on ownership alone.
            PlayerState.Execute(server, "INSERT INTO hero (uin, role_id, level, exp) VALUES ($uin, 1002, 1, 0)", ("$uin", account.uUin));
            var chosen = Select(game, FreeHero);
            Assert.Equal((0, FreeHero, FreeHero), (chosen.iRet, chosen.iCurHeroID, chosen.stHeroInfo!.iRoleID));

            // A battle is fought with the hero that started it.
            Assert.Equal(0, game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }).iRet);
            Assert.Equal(0, game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }).iRet);
            // Hero 1001 is owned, so only the battle under way can be the reason for this refusal.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ROLE_BUSY, Select(game, 1001).iRet);
            Assert.Equal(FreeHero, Heroes(game).iCurHeroID);
        }
    }

    [Fact]
    public async Task A_free_hero_is_taken_once_its_condition_holds_and_only_once()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ROLE_LOCK, Unlock(game, FreeHero).iRet);
            Assert.Equal([1001], Owned(game));

            // Level 10 and 1000 diamonds meet both the level and the price of hero 1004, so the
            // refusal below comes from asking for a sold hero by the free way.
            PlayerState.SetPlayer(server, account.uUin, "level = 10, diamonds = 1000");
            // A hero that is bought is not given away, and a room condition waits for its room.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Unlock(game, SoldHero).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ROLE_LOCK, Unlock(game, 1003).iRet);

            var unlocked = Unlock(game, FreeHero);
            Assert.Equal((0, FreeHero), (unlocked.iRet, unlocked.iRoleID));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ROLE_EXIST, Unlock(game, FreeHero).iRet);

            // The new hero came in the push after the reply.
            Assert.Contains(game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup),
                group => group.eNotifyType == EN_NotifyType.NotifyType_Hero && group.reptDataItem.Exists(item => item.iItemID == FreeHero));

            // Chapter 1 room 30 is enough for hero 1003, which was refused above at the same level
            // and with the same diamonds.
            PlayerState.SetPlayer(server, account.uUin, "max_chapter = 1, max_layer = 30");
            Assert.Equal(0, Unlock(game, 1003).iRet);
            Assert.Equal([1001, 1002, 1003], Owned(game));
        }
    }

    /// <summary>
    /// The rows stand on both sides of the two limits: level 9 fails despite 1000 diamonds, 479 is
    /// one short of 480, and 500 - 480 leaves 20.
    /// </summary>
    [Theory]
    [InlineData(9, 1000, (int)E_SVR_RET.E_SVR_RET_ROLE_LOCK, 1000u)]
    [InlineData(10, 479, (int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH, 479u)]
    [InlineData(10, 500, 0, 20u)]
    public async Task A_hero_on_the_shelf_is_bought_once_its_condition_holds_for_its_price(int level, int diamonds, int code, uint diamondsAfter)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // The shelf is read before the level is raised, so the offer is listed even to a
            // player who cannot buy it yet.
            var all = game.Ask<TQuerySaleItemListRsp>(MsgName.QuerySaleItemList, new TQuerySaleItemListReq { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_ALL });
            var offer = Assert.Single(Assert.Single(all.reptSaleItemList, list => list.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_HERO).reptSaleItemList);
            Assert.Equal((SoldHeroSale, SoldHero, 2, 480), (offer.iSaleId, offer.iItemId, offer.iPriceType, offer.iSaleMoney));

            PlayerState.SetPlayer(server, account.uUin, $"level = {level}, diamonds = {diamonds}");
            Assert.Equal(code, Buy(game).iRet);
            Assert.Equal(diamondsAfter, Basic(game).nDiamonds);
            Assert.Equal(code == 0 ? [1001, SoldHero] : [1001], Owned(game));
            if (code == 0)
            {
                // With 20 diamonds left the second buy could also fail on its price. The code
                // shows that ownership is looked at first.
                Assert.Equal((int)E_SVR_RET.E_SVR_RET_ROLE_EXIST, Buy(game).iRet);
                Assert.Equal(diamondsAfter, Basic(game).nDiamonds);
            }
        }
    }

    private static TSelectHeroRsp Select(WireClient game, int role) =>
        game.Ask<TSelectHeroRsp>(MsgName.SelectHero, new TSelectHeroReq { iRoleID = role });

    private static TUnlockHeroRsp Unlock(WireClient game, int role) =>
        game.Ask<TUnlockHeroRsp>(MsgName.UnlockHero, new TUnlockHeroReq { iRoleID = role });

    private static TBuySaleItemRsp Buy(WireClient game) =>
        game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = SoldHeroSale });

    private static TGetRoleInfoRsp Heroes(WireClient game) => game.Ask<TGetRoleInfoRsp>(MsgName.GetHeroInfo, new TGetHeroInfoReq());

    private static List<int> Owned(WireClient game) => Heroes(game).reptHeroInfo.ConvertAll(hero => hero.iRoleID);

    private static TBasic Basic(WireClient game) =>
        game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;

    /// <summary>
    /// The chapter is compared first and the room only within the same chapter: for "2015", chapter
    /// 1 room 30 fails while chapter 3 room 0 passes. A parameter that is no number makes the
    /// condition false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1, "5", 4, 1, 0, false)] // from account level 5
    [InlineData(1, "5", 5, 1, 0, true)]
    [InlineData(1, "5", 6, 1, 0, true)]
    [InlineData(2, "2015", 9, 1, 30, false)] // chapter 2 room 15: not before chapter 2
    [InlineData(2, "2015", 9, 2, 14, false)]
    [InlineData(2, "2015", 9, 2, 15, true)]
    [InlineData(2, "2015", 9, 3, 0, true)] // a later chapter is past it
    [InlineData(3, "5", 9, 9, 9, false)] // a condition that the server does not know holds for nobody
    [InlineData(1, "five", 9, 9, 9, false)]
    public void A_hero_condition_holds_from_its_level_or_its_room(int condition, string parameter, int level, int chapter, int room, bool holds) =>
        Assert.Equal(holds, new Rules.HeroUnlock(Rules.HeroUnlock.WayGet, condition, parameter)
            .Holds(new Server.Storage.Player { Level = level, MaxChapter = chapter, MaxLayer = room }));
}

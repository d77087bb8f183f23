/*
 * Checks what keys and gold cost, how often a day they can be had, and that a refused request
 * changes nothing. A test opens its own server, enters a new player who holds 40 keys, sets the
 * diamonds in the database and then buys, exchanges or watches a video over the wire. Results are
 * read back by up to three ways: the reply, a fresh query through Basic or Pack, and the stored
 * row or the pushes. Daily limits are tested by moving the server's clock past midnight. Pushes
 * pile up on the client, so tests that look at the pushes of one request clear them just before
 * it.
 */
using Hollowgate.Contracts.GameClient;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

/// <summary>The key pack, keys for videos and the diamond exchange, each against its daily limit.</summary>
public sealed class KeyShopTests
{
    private const int PackSaleId = 801;

    [Fact]
    public async Task The_key_pack_rises_in_price_with_each_buy_of_the_day_and_its_shelf_names_only_the_prices_to_come()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // 120 diamonds pay the first price of 50 and leave 70, which is short of the second
            // price of 100.
            SetDiamonds(server, account.uUin, 120);
            // The tuple holds the price now, the buys left today and the prices still to come, the
            // current one included.
            Assert.Equal((50, 3, "50 100 150"), Pack(game));

            var bought = game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = PackSaleId });
            Assert.Equal(0, bought.iRet);
            // The shelf sells item 1101, but the reply names what the player receives from it: 30
            // of item 11, the keys.
            Assert.Equal((11, 30), (bought.reptItemInfo[0].iItemId, bought.reptItemInfo[0].iItemCount));
            var basic = Basic(game);
            // Both numbers happen to be 70: 40 + 30 keys, and 120 - 50 diamonds.
            Assert.Equal((70, 70u), (basic.nVit, basic.nDiamonds)); // a refill goes above the cap of 40
            Assert.Equal((100, 2, "100 150"), Pack(game));

            // 70 diamonds do not buy the second pack, and nothing changes.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH,
                game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = PackSaleId }).iRet);
            Assert.Equal((70, 70u), (Basic(game).nVit, Basic(game).nDiamonds));

            // Enough for the two buys that are left: 1000 - 100 - 150 gives the 750 checked below.
            SetDiamonds(server, account.uUin, 1000);
            for (int buy = 0; buy < 2; buy++)
                Assert.Equal(0, game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = PackSaleId }).iRet);
            // Once sold out, the pack stays on the shelf at its last price, with no buys left and
            // an empty price list.
            Assert.Equal((150, 0, ""), Pack(game));
            // 750 diamonds would cover any of the prices, so the daily limit alone refuses this
            // buy.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SALE_BUY_NUM_LIMIT,
                game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = PackSaleId }).iRet);
            Assert.Equal(750u, Basic(game).nDiamonds);

            // At midnight in the day zone (20:00 UTC) the buys start again at the first price.
            server.Clock.Advance(8 * 3600);
            // The reset needs no request of its own: the first query of the new day already shows
            // it.
            Assert.Equal((50, 3, "50 100 150"), Pack(game));
        }
    }

    [Fact]
    public async Task Each_video_of_the_day_gives_its_keys_until_none_are_left()
    {
        await using var server = TestServer.Open();
        var (game, account, entry) = Players.NewInGame(server.Port);
        using (game)
        {
            // The entry reports the videos left before the first one, the replies those left after
            // theirs, so the loop expects 4 down to 0.
            Assert.Equal(5, entry.stAccountInfo!.stBasic!.nResumeVitNumByAD);
            for (int left = 4; left >= 0; left--)
            {
                var reply = game.Ask<TResumeVitByADRsp>(MsgName.ResumeVitByAd, new TResumeVitByADReq());
                Assert.Equal((0, left), (reply.iRet, reply.iLeftOverTimes));
            }

            Assert.Equal((int)E_SVR_RET.E_SVR_RET_AD_VIT_LIMIT, game.Ask<TResumeVitByADRsp>(MsgName.ResumeVitByAd, new TResumeVitByADReq()).iRet);
            var basic = Basic(game);
            // Five videos at 5 keys lift the 40 of a new player to 65. The refused sixth adds
            // nothing.
            Assert.Equal((40 + (5 * 5), 0L), (basic.nVit, basic.nResumeVitNumByAD));

            // Above the cap no key is on its way: the push says so, and the countdown stops.
            var keys = game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .SelectMany(group => group.reptDataItem).Where(item => item.iItemID == (int)EN_NotifySubType.NotifySubType_Vit_Resume_TIME);
            Assert.All(keys, item => Assert.Equal(0, item.iTotalCnt));

            server.Clock.Advance(8 * 3600);
            Assert.Equal(5, Basic(game).nResumeVitNumByAD);
        }
    }

    // A key grows back every 90 s; "growing" is how long the one under way has grown, "next" when the next key comes,
    // in seconds from now, or 0 for none.
    [Theory]
    [InlineData(10, 30, 15, 60)] // below the cap after the video, the key under way goes on growing
    [InlineData(35, 30, 40, 0)] // at the cap no key is on its way
    public async Task A_video_s_keys_keep_the_key_under_way_below_the_cap_and_stop_its_countdown_at_the_cap(int held, long growing, int after, long next)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // Taken once and used for the stored time and the pushed one, so the exact sums below
            // hold only while the server's clock does not move in between.
            var now = server.Clock.Now;
            // vit_time is when the key under way began to grow. Set 30 s back, with 90 s to a key,
            // it puts the next key at now + 60.
            PlayerState.SetPlayer(server, account.uUin, $"vit = {held}, vit_time = {now - growing}");
            game.Pushes.Clear();
            Assert.Equal(0, game.Ask<TResumeVitByADRsp>(MsgName.ResumeVitByAd, new TResumeVitByADReq()).iRet);
            Assert.Equal(after, Paid.Stored(server, "SELECT vit FROM player WHERE uin = $uin", account.uUin));
            // In the first row this is now + 60 - 90 = now - 30, the very time written above, so
            // the video did not restart the key. At the cap no key grows, and the stored time is
            // not compared.
            if (next != 0)
                Assert.Equal(now + next - 90, Paid.Stored(server, "SELECT vit_time FROM player WHERE uin = $uin", account.uUin));
            Assert.Equal(after, Basic(game).nVit);
            // The push carries the moment the next key comes, not the seconds left: now + 60 in
            // the first row, and 0 in the second, where 35 + 5 reaches the cap of 40.
            Assert.Equal($"profile 3={after}, profile {(int)EN_NotifySubType.NotifySubType_Vit_Resume_TIME}={(next == 0 ? 0 : now + next)}",
                Paid.PushedProfile(game, EN_NotifySubType.NotifySubType_Vit, EN_NotifySubType.NotifySubType_Vit_Resume_TIME));
        }
    }

    /// <summary>
    /// Ten diamonds at 20 gold turn 100 and 1000 into 90 and 1200. Zero, a negative number and one
    /// more than the 100 held are refused, and both balances stay as they were.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 90, 1200)] // 20 gold for a diamond, row 98
    [InlineData(0, 16, 100, 1000)]
    [InlineData(-5, 16, 100, 1000)]
    [InlineData(101, 205, 100, 1000)]
    public async Task Diamonds_buy_gold_at_the_table_rate(int diamonds, int code, uint diamondsAfter, uint goldAfter)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            SetDiamonds(server, account.uUin, 100, gold: 1000);
            game.Pushes.Clear();
            var reply = game.Ask<TExchangeDiamonRsp>(MsgName.ExchangeDiamon, new TExchangeDiamonReq { iDiamonNum = diamonds });
            Assert.Equal(code, reply.iRet);
            // The new gold comes ahead of the answer, on which the window that bought it tries its purchase again.
            var early = game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .SelectMany(group => group.reptDataItem).Where(item => item.iItemID == (int)EN_NotifySubType.NotifySubType_Coin);
            // The query above is lazy and reads the pushes only here. This check must stay ahead
            // of Basic, whose request could let pushes that came after the answer be counted as
            // early. A refused exchange must push no gold.
            Assert.Equal(code == 0 ? [goldAfter] : [], early.Select(item => (uint)item.iTotalCnt));
            var basic = Basic(game);
            Assert.Equal((diamondsAfter, goldAfter), (basic.nDiamonds, basic.nCoins));
        }
    }

    [Fact]
    public async Task The_diamond_exchange_stops_at_its_daily_limit()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            SetDiamonds(server, account.uUin, 100);
            for (int exchange = 0; exchange < 10; exchange++)
                Assert.Equal(0, game.Ask<TExchangeDiamonRsp>(MsgName.ExchangeDiamon, new TExchangeDiamonReq { iDiamonNum = 1 }).iRet);
            // Ten exchanges of one diamond pass and the eleventh is refused. 90 diamonds are still
            // held, so it does not fail for want of them.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAX_TIMES_LIMIT,
                game.Ask<TExchangeDiamonRsp>(MsgName.ExchangeDiamon, new TExchangeDiamonReq { iDiamonNum = 1 }).iRet);
            Assert.Equal(90u, Basic(game).nDiamonds);
        }
    }

    [Fact]
    public async Task Gold_packs_are_listed_with_their_names_and_a_buy_pays_diamonds_for_the_package_s_gold()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // The login's query of every shelf brings the gold shelf too.
            var all = game.Ask<TQuerySaleItemListRsp>(MsgName.QuerySaleItemList, new TQuerySaleItemListReq { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_ALL });
            var shelf = Assert.Single(all.reptSaleItemList, list => list.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_GOLD);
            // A line holds the sale id, the item id, the price type, the price and the name. The
            // list is compared in order, so the order on the shelf counts too.
            Assert.Equal(["101 1201 2 60 一袋金币", "102 1202 2 300 一麻袋金币", "103 1203 2 1000 一箱金币"],
                shelf.reptSaleItemList.Select(offer => $"{offer.iSaleId} {offer.iItemId} {offer.iPriceType} {offer.iSaleMoney} {offer.sName}"));

            SetDiamonds(server, account.uUin, 100, gold: 50);
            var bought = game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = 101 });
            Assert.Equal((0, 101), (bought.iRet, bought.iSaleId));
            // The shelf names package 1201, while the reply names what was in it: 1200 of item 1,
            // the gold. So 50 becomes 1250, and 100 - 60 leaves 40 diamonds.
            Assert.Equal((1, 1200), (bought.reptItemInfo[0].iItemId, bought.reptItemInfo[0].iItemCount));
            Assert.Equal((40u, 1250u), (Basic(game).nDiamonds, Basic(game).nCoins));

            // Too few diamonds, or a diamond pack, which takes money: refused, and nothing changes.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH, game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = 102 }).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SALE_CAN_NOT_CHARGE, game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = 201 }).iRet);
            Assert.Equal((40u, 1250u), (Basic(game).nDiamonds, Basic(game).nCoins));
        }
    }

    /// <summary>
    /// Asks for the key shelf alone and returns what changes during the day. The parts that stay
    /// the same are checked on each call.
    /// </summary>
    private static (int Price, int Left, string Prices) Pack(WireClient game)
    {
        var reply = game.Ask<TQuerySaleItemListRsp>(MsgName.QuerySaleItemList, new TQuerySaleItemListReq { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_VIT });
        // Both calls of Single must find exactly one element, so a second shelf in the reply, or a
        // second pack on it, fails the test.
        var pack = Assert.Single(Assert.Single(reply.reptSaleItemList).reptSaleItemList);
        Assert.Equal((PackSaleId, 1101, 2, "钥匙补给包"), (pack.iSaleId, pack.iItemId, pack.iPriceType, pack.sName));
        return (pack.iSaleMoney, pack.iLimitBuyNum, string.Join(" ", pack.reptUpPrice));
    }

    private static TBasic Basic(WireClient game) =>
        game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;

    /// <summary>
    /// Writes the balances into the database file of the running server, past its rules. Without a
    /// gold amount the coins stay as they are, because COALESCE falls back to the column's own
    /// value.
    /// </summary>
    private static void SetDiamonds(TestServer server, long uin, long diamonds, long? gold = null)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)}");
        db.Open();
        using var set = db.CreateCommand();
        set.CommandText = "UPDATE player SET diamonds = $diamonds, coins = COALESCE($gold, coins) WHERE uin = $uin";
        set.Parameters.AddWithValue("$diamonds", diamonds);
        // The parameter needs DBNull for SQL NULL, as the provider does not accept a plain null as
        // a value.
        set.Parameters.AddWithValue("$gold", (object?)gold ?? DBNull.Value);
        set.Parameters.AddWithValue("$uin", uin);
        set.ExecuteNonQuery();
        // A pooled connection keeps the database file open even after it is disposed. Clearing the
        // pools lets go of the file, and it does so for the whole process, not just for this
        // connection.
        SqliteConnection.ClearAllPools();
    }

    [Theory]
    [InlineData(50, 0, 0)] // the key pack's first price, exactly
    [InlineData(49, (int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH, 49)] // one short: refused, nothing taken
    public async Task The_key_pack_is_sold_to_exactly_its_price_and_not_a_diamond_less(int held, int code, uint left)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            SetDiamonds(server, account.uUin, held);
            // Drops what the entry pushed, so that the check of the pushes below sees this buy
            // alone.
            game.Pushes.Clear();
            Assert.Equal(code, game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = PackSaleId }).iRet);
            Assert.Equal(left, Basic(game).nDiamonds);

            // The 30 keys land on the 40 a new player holds: stored, answered and pushed alike, or nothing moves.
            long keys = code == 0 ? 70 : 40;
            Assert.Equal((left, keys), (Paid.Stored(server, "SELECT diamonds FROM player WHERE uin = $uin", account.uUin),
                Paid.Stored(server, "SELECT vit FROM player WHERE uin = $uin", account.uUin)));
            Assert.Equal(keys, Basic(game).nVit);
            // 10 is the number of the diamonds and 3 that of the keys. After a refused buy neither
            // may be pushed, hence the empty text.
            Assert.Equal(code == 0 ? "profile 10=0, profile 3=70" : "",
                Paid.PushedProfile(game, EN_NotifySubType.NotifySubType_Diamon, EN_NotifySubType.NotifySubType_Vit));
        }
    }

    /// <summary>
    /// Seven held and seven asked leaves 0. With six held the whole request is refused: the six are
    /// not exchanged in part.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 0, 0)] // every diamond held, exchanged
    [InlineData(6, 7, (int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH, 6)]
    public async Task Diamonds_exchange_for_gold_up_to_every_one_held_and_not_one_more(int held, int asked, int code, uint left)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            SetDiamonds(server, account.uUin, held);
            Assert.Equal(code, game.Ask<TExchangeDiamonRsp>(MsgName.ExchangeDiamon, new TExchangeDiamonReq { iDiamonNum = asked }).iRet);
            Assert.Equal(left, Basic(game).nDiamonds);
        }
    }
}

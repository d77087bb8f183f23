/*
 * Plays relic draws over a connection to a running test server and checks the reply, the currency
 * left, the relics owned and the number of draws made. Each test opens its own server, enters the
 * game with a new account through Players.NewInGame, and then writes the level, currency or relics
 * it needs straight into the database with PlayerState. Those writes must follow the registration,
 * which creates the account, and come before the draw that they prepare. Draw makes the attempt,
 * and State and Basic then ask the server what it left behind.
 */
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>
/// The relic draws: the gold draw's rows ask for level 1 for the first four draws and level 2 from the fifth, cost 300
/// gold for the first five, and come in rounds of ten whose last brings a rare or exclusive relic.
/// </summary>
public sealed class RelicDrawTests
{
    [Fact]
    public async Task Ten_gold_draws_end_their_round_with_a_rare_relic_and_each_one_costs_its_row()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        // A connection taken out of a tuple cannot be declared with using, so this block closes
        // it, before the server itself is disposed.
        using (game)
        {
            PlayerState.SetPlayer(server, account.uUin, "level = 5, coins = 100000");
            var state = State(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL);
            // Before the first draw: none in all, none in this round, ten to a round, and 300 gold
            // for the next.
            Assert.Equal((0, 0, 10, 300), (state.iTotalTimes, state.iDrawTimes, state.iFixTimes, state.iCostCoin));

            var drawn = new List<TDrawNaturalRsp>();
            for (int draw = 0; draw < 10; draw++)
                drawn.Add(Draw(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL));
            Assert.All(drawn, reply => Assert.Equal(0, reply.iRet));
            // The count within the round returns to 0 with the tenth draw, in the same reply that
            // brings the rare relic.
            Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 0], drawn.Select(reply => reply.iDrawTimes));
            // The price in a reply is the next draw's: 600 is for the eleventh, while draws six to
            // ten cost 450 each.
            Assert.Equal((1, 10, 600), (drawn[^1].iDrawRound, drawn[^1].iTotalTimes, drawn[^1].iCostCoin));
            Assert.True(drawn[^1].stNatural!.iID >= 200, $"the round's last draw brought relic {drawn[^1].stNatural!.iID}");

            // What was drawn is owned: a relic drawn again went up a level.
            var owned = game.Ask<TQueryAllNaturalRsp>(MsgName.QueryAllNatural, new TQueryAllNaturalReq()).reptNatural;
            // A new relic starts at level 1 and a repeat adds one level, so the levels sum to ten
            // however the draws fall.
            Assert.Equal(10, owned.Sum(relic => relic.iLvl));
            // 1500 for the first five and 2250 for the other five leave 96250.
            Assert.Equal(100000u - (5 * 300) - (5 * 450), Basic(game).nCoins);
        }
    }

    [Fact]
    public async Task A_draw_without_its_level_or_its_price_or_past_the_last_row_is_refused_and_changes_nothing()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // One short of each first price, 300 gold and 60 diamonds.
            PlayerState.SetPlayer(server, account.uUin, "coins = 299, diamonds = 59");
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_GOLD_NOT_ENOUGH, Draw(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH, Draw(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Draw(game, (E_DRAW_NATURAL_TYPE)7).iRet);

            // The fifth gold draw needs level 2.
            PlayerState.SetPlayer(server, account.uUin, "coins = 1500");
            // Four draws take 1200 of the 1500 and leave exactly the fifth's price, so that only
            // the level can refuse it.
            for (int draw = 0; draw < 4; draw++)
                Assert.Equal(0, Draw(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_TIMES_LEVEL_LIMIT, Draw(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL).iRet);
            // The 300 gold and the total of 4 show that the refused fifth draw was neither charged
            // nor counted.
            Assert.Equal((300u, 4), (Basic(game).nCoins, State(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL).iTotalTimes));

            // All sixty gold draws made: none is left, whatever is held.
            PlayerState.Execute(server, "UPDATE natural_draw SET total = 60 WHERE uin = $uin AND draw_type = 0", ("$uin", account.uUin));
            // Level and gold are ample, which leaves the used-up rows as the cause. The update
            // above needs the row that the four earlier draws stored; without one it would change
            // nothing.
            PlayerState.SetPlayer(server, account.uUin, "level = 20, coins = 100000");
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAX_TIMES_LIMIT, Draw(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL).iRet);
            Assert.Equal(100000u, Basic(game).nCoins);
            // With no further row to take a price from, the state shows 0.
            Assert.Equal(0, State(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL).iCostCoin);
        }
    }

    [Fact]
    public async Task Nothing_left_to_draw_is_refused_before_anything_is_paid()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // Every relic at its level limit.
            PlayerState.Execute(server, "INSERT INTO natural (uin, id, level) SELECT $uin, value, 10 FROM json_each('[101,102,103,104,105,106,107,201,202,203,204,301,302,303,304]')",
                ("$uin", account.uUin));
            // 500 diamonds are far above the first draw's 60, so the price cannot be what refuses
            // it.
            PlayerState.SetPlayer(server, account.uUin, "diamonds = 500");
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_NO_NATURAL_CONF, Draw(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE).iRet);
            Assert.Equal(500u, Basic(game).nDiamonds);
        }
    }

    /// <summary>
    /// The columns are the draw type, the level, the draws already made, the amount held and the
    /// code expected. The cases pair up, differing by one coin, one diamond or one level.
    /// </summary>
    [Theory]
    [InlineData(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL, 1, 0, 300, 0)] // the first gold draw's 300, exactly
    [InlineData(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL, 1, 0, 299, (int)E_SVR_RET.E_SVR_RET_GOLD_NOT_ENOUGH)]
    [InlineData(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE, 1, 0, 60, 0)] // the first diamond draw's 60
    [InlineData(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE, 1, 0, 59, (int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH)]
    [InlineData(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL, 2, 4, 300, 0)] // the fifth gold draw at exactly its level 2
    [InlineData(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL, 1, 4, 300, (int)E_SVR_RET.E_SVR_RET_TIMES_LEVEL_LIMIT)]
    public async Task A_draw_is_paid_with_exactly_its_price_at_exactly_its_level_and_refused_one_short(E_DRAW_NATURAL_TYPE type, int level, int made, long held, int code)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // The currency that the draw does not use is set to 0, so paying from the wrong one
            // would fail the test.
            bool diamonds = type == E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE;
            PlayerState.SetPlayer(server, account.uUin, $"level = {level}, coins = {(diamonds ? 0 : held)}, diamonds = {(diamonds ? held : 0)}");
            // An account with no row counts as having made no draws. Four draws are still inside
            // the first round, so times and total are both 4 and rounds is 0.
            if (made > 0)
                PlayerState.Execute(server, "INSERT INTO natural_draw (uin, draw_type, rounds, times, total) VALUES ($uin, $type, 0, $made, $made)",
                    ("$uin", account.uUin), ("$type", (int)type), ("$made", made));
            // Drops earlier pushes, so that the one checked below can only come from this draw or
            // what follows it.
            game.Pushes.Clear();
            var reply = Draw(game, type);
            Assert.Equal(code, reply.iRet);

            // Paid: the price is gone, stored, answered and pushed alike, and the relic drawn is owned; refused: nothing moves.
            long left = code == 0 ? 0 : held;
            // SQL cannot bind a column name as a parameter, so it goes into the query text from
            // these two constants.
            string column = diamonds ? "diamonds" : "coins";
            Assert.Equal(left, Paid.Stored(server, $"SELECT {column} FROM player WHERE uin = $uin", account.uUin));
            var basic = Basic(game);
            Assert.Equal(left, diamonds ? basic.nDiamonds : basic.nCoins);
            var kind = diamonds ? EN_NotifySubType.NotifySubType_Diamon : EN_NotifySubType.NotifySubType_Coin;
            Assert.Equal(code == 0 ? $"profile {(int)kind}=0" : "", Paid.PushedProfile(game, kind));
            var owned = game.Ask<TQueryAllNaturalRsp>(MsgName.QueryAllNatural, new TQueryAllNaturalReq()).reptNatural;
            Assert.Equal(code == 0 ? [(reply.stNatural!.iID, 1)] : [], owned.Select(relic => (relic.iID, relic.iLvl)));
            // Starting from 4 draws made, a paid one gives 5 and a refused one leaves 4.
            Assert.Equal(made + (code == 0 ? 1 : 0), State(game, type).iTotalTimes);
        }
    }

    [Theory]
    [InlineData(1, 0)] // a hero's own relic is drawn from the chapter it names
    [InlineData(0, (int)E_SVR_RET.E_SVR_RET_NO_NATURAL_CONF)] // and not before it
    public async Task A_relic_is_drawn_from_exactly_the_chapter_it_asks_for(int reached, int code)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // Every relic at its level limit but relic 301, which asks for chapter 1.
            PlayerState.Execute(server, "INSERT INTO natural (uin, id, level) SELECT $uin, value, 10 FROM json_each('[101,102,103,104,105,106,107,201,202,203,204,302,303,304]')",
                ("$uin", account.uUin));
            // With relic 301 the only one left to draw, the outcome does not depend on chance:
            // chapter 1 must bring it and chapter 0 must bring nothing.
            PlayerState.SetPlayer(server, account.uUin, $"diamonds = 500, max_chapter = {reached}");
            var reply = Draw(game, E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE);
            // A reply without a relic is compared as id 0.
            Assert.Equal((code, code == 0 ? 301 : 0), (reply.iRet, reply.stNatural?.iID ?? 0));
            Assert.Equal(code == 0 ? 440u : 500u, Basic(game).nDiamonds);
        }
    }

    /// <summary>
    /// A refusal is a normal reply with its code in iRet, so callers read success and failure the
    /// same way.
    /// </summary>
    private static TDrawNaturalRsp Draw(WireClient game, E_DRAW_NATURAL_TYPE type) =>
        game.Ask<TDrawNaturalRsp>(MsgName.DrawNatural, new TDrawNaturalReq { eDrawType = type });

    private static TQueryNaturalStateRsp State(WireClient game, E_DRAW_NATURAL_TYPE type) =>
        game.Ask<TQueryNaturalStateRsp>(MsgName.QueryNaturalState, new TQueryNaturalStateReq { eDrawType = type });

    /// <summary>
    /// Asks the server anew at each call, so the amounts include the latest draw.
    /// </summary>
    private static TBasic Basic(WireClient game) =>
        game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;
}

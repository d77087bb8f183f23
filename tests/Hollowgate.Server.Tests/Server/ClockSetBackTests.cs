using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Security;

namespace Hollowgate.Server.Tests;

/// <summary>
/// Every rule that compares two times, with the server's clock moved two days ahead, played on, and then set back to the
/// true time, as a wrong hardware clock corrected or a restored machine does: nobody is shut out, nothing is paid twice
/// when the clock comes forward again, and nothing waits longer than its own wait and the span that the clock moved.
/// </summary>
public sealed class ClockSetBackTests
{
    private const long Moved = 2 * 86_400;

    // The test clock stands at 20:00 in the day zone, so the next day begins four hours on.
    private const long ToMidnight = 4 * 3600;

    private static readonly TAllGameCfg Tables = GameRules.LoadTables(Path.Combine(ContentLocation.Find(), TAllGameCfg.FileName));

    public static TheoryData<string> Rules =>
    [
        "login token and entry",
        "failed-login wait",
        "registrations a minute",
        "address trusted for 30 days",
        "day's allowances",
        "keys growing back",
        "free chest open",
        "factory award",
        "mail",
    ];

    [Theory]
    [MemberData(nameof(Rules))]
    public async Task With_the_clock_set_back_nobody_is_shut_out_nothing_is_paid_twice_and_no_wait_outgrows_the_move(string rule)
    {
        await using var server = TestServer.Open(options => rule == "registrations a minute" ? options with { RegistrationsPerMinute = 1 } : options);
        server.Clock.Advance(Moved);
        switch (rule)
        {
            case "login token and entry":
                await Token(server);
                break;
            case "failed-login wait":
                FailedLoginWait(server);
                break;
            case "registrations a minute":
                Registrations(server);
                break;
            case "address trusted for 30 days":
                TrustedAddress(server);
                break;
            case "day's allowances":
                DayAllowances(server);
                break;
            case "keys growing back":
                Keys(server);
                break;
            case "free chest open":
                FreeChest(server);
                break;
            case "factory award":
                Factory(server);
                break;
            case "mail":
                Mail(server);
                break;
            default:
                Assert.Fail(rule);
                break;
        }
    }

    // A login answers with a token, and the entry with it lets the player in: after a restart at the true time too, however
    // many logins were made ahead, and with a token made ahead.
    private static async Task Token(TestServer server)
    {
        using var login = server.Connect();
        var account = Players.Register(login);
        var ahead = "";
        for (var again = 0; again < 6; again++)
            ahead = Ok(Players.Login(login, account.sUserID, account.sPasswd)).stTokenInfo!.strAccessToken;

        await server.Restart();
        server.Clock.Advance(-Moved);
        using var fresh = server.Connect();
        var token = Ok(Players.Login(fresh, account.sUserID, account.sPasswd)).stTokenInfo!.strAccessToken;
        using (var game = server.Connect())
            Ok(Players.Enter(game, account.uUin, account.sOpenID, token));
        using (var early = server.Connect())
            Ok(Players.Enter(early, account.uUin, account.sOpenID, ahead));

        // And so once the clock comes forward again.
        server.Clock.Advance(Moved);
        using (var game = server.Connect())
            Ok(Players.Enter(game, account.uUin, account.sOpenID, token));
    }

    // An account past its free failures waits its short wait from the last failure, not that and the move.
    private static void FailedLoginWait(TestServer server)
    {
        using var client = server.Connect();
        var account = Players.Register(client);
        for (var wrong = 0; wrong < LoginLimit.AccountFree; wrong++)
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_PASSWD_ERROR, Players.Login(client, account.sUserID, "wrong1").iRet);
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_LOGIN_OVERLOAD, Players.Login(client, account.sUserID, account.sPasswd).iRet);

        server.Clock.Advance(-Moved);
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_LOGIN_OVERLOAD, Players.Login(client, account.sUserID, account.sPasswd).iRet);
        server.Clock.Advance((long)LoginLimit.AccountCap.TotalSeconds);
        Ok(Players.Login(client, account.sUserID, account.sPasswd));
    }

    // An address that made its minute's share makes the next a minute on.
    private static void Registrations(TestServer server)
    {
        using var client = server.Connect();
        Ok(Players.Register(client));
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_TOO_OFTEN, Players.Register(client).iRet);

        server.Clock.Advance(-Moved);
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_TOO_OFTEN, Players.Register(client).iRet);
        server.Clock.Advance(61);
        Ok(Players.Register(client));
    }

    // The address that logged in rightly ahead stays one that the account logs in from: a guesser's failures do not hold it back.
    private static void TrustedAddress(TestServer server)
    {
        using var client = server.Connect();
        var account = Players.Register(client);
        Ok(Players.Login(client, account.sUserID, account.sPasswd));

        server.Clock.Advance(-Moved);
        using var guesser = WireClient.Connect(server.Port, System.Net.IPAddress.Parse("127.0.0.2"));
        for (var wrong = 0; wrong <= LoginLimit.AccountFree + 2; wrong++)
            Players.Login(guesser, account.sUserID, "wrong1");
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_LOGIN_OVERLOAD, Players.Login(guesser, account.sUserID, account.sPasswd).iRet);
        Ok(Players.Login(client, account.sUserID, account.sPasswd));
    }

    // The wheel's spins, the videos for keys, the key packs, the diamond exchanges and the free revives of the day spent
    // ahead stay spent when the clock goes back and when it comes forward again; they come back at the midnight after
    // the day spent, the move and no more.
    private static void DayAllowances(TestServer server)
    {
        var (first, account, entry) = Players.NewInGame(server.Port);
        var game = first;
        using (first)
        {
            Assert.Equal(server.Clock.Now + ToMidnight, entry.lNextCrossDayTime);
            var fresh = Allowances(game);
            var spins = int.Parse(Tables.reptGlobal!.Single(row => row.iID == 97).sParam1, System.Globalization.CultureInfo.InvariantCulture);
            PlayerState.SetPlayer(server, account.uUin, "diamonds = 100000");
            for (var spin = 0; spin < spins; spin++)
                Ok(game.Ask<TGGZPRsp>(MsgName.Ggzp, new TGGZPReq()));
            for (var video = 0; video < fresh.Videos; video++)
                Ok(game.Ask<TResumeVitByADRsp>(MsgName.ResumeVitByAd, new TResumeVitByADReq()));
            for (var pack = 0; pack < fresh.Packs; pack++)
                Ok(game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = 801 }));
            var exchanges = 0;
            while (Exchange(game) == 0)
                exchanges++;
            Assert.True(exchanges > 0);

            PlayerState.SetPlayer(server, account.uUin, "ad_revive_left = 0");
            var spent = Allowances(game);
            Assert.Equal((spins, 0, 0, 0), spent);
            Assert.True(fresh.Revives > 0);

            // The entry names the midnight when the spins come back for the game's count-down.
            server.Clock.Advance(-Moved);
            using var login = server.Connect();
            var token = Ok(Players.Login(login, account.sUserID, account.sPasswd)).stTokenInfo!.strAccessToken;
            using var again = server.Connect();
            Assert.Equal(server.Clock.Now + Moved + ToMidnight, Ok(Players.Enter(again, account.uUin, account.sOpenID, token)).lNextCrossDayTime);
            game = again;
            Assert.Equal(spent, Allowances(game));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_AD_DRAW_COUNT_LIMIT, game.Ask<TGGZPRsp>(MsgName.Ggzp, new TGGZPReq()).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_AD_VIT_LIMIT, game.Ask<TResumeVitByADRsp>(MsgName.ResumeVitByAd, new TResumeVitByADReq()).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAX_TIMES_LIMIT, Exchange(game));

            server.Clock.Advance(Moved);
            Assert.Equal(spent, Allowances(game));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAX_TIMES_LIMIT, Exchange(game));

            server.Clock.Advance(ToMidnight);
            Assert.Equal(fresh, Allowances(game));
            Assert.Equal(0, Exchange(game));
        }
    }

    private static (int Spins, long Videos, int Packs, int Revives) Allowances(WireClient game)
    {
        var spins = Ok(game.Ask<TGGZPPanelRsp>(MsgName.GgzpPanel, new TGGZPPanelReq())).iDrawCount;
        var videos = Basic(game).nResumeVitNumByAD;
        var shelf = game.Ask<TQuerySaleItemListRsp>(MsgName.QuerySaleItemList, new TQuerySaleItemListReq { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_VIT });
        var revives = Ok(game.Ask<TQueryReviveStatusRsp>(MsgName.QueryRevive, new TQueryReviveStatusReq())).iAdTimes;
        return (spins, videos, Single(Single(shelf.reptSaleItemList).reptSaleItemList).iLimitBuyNum, revives);
    }

    private static int Exchange(WireClient game) =>
        game.Ask<TExchangeDiamonRsp>(MsgName.ExchangeDiamon, new TExchangeDiamonReq { iDiamonNum = 1 }).iRet;

    // A key spent ahead grows back one period after it was spent: not at once when the clock goes back, and not for
    // the time counted ahead once more when it comes forward again.
    private static void Keys(TestServer server)
    {
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var cap = Basic(game).nVit;
            PlayerState.SetPlayer(server, account.uUin, $"vit = {cap - 3}, vit_time = {server.Clock.Now}");
            var spent = Basic(game);
            Assert.Equal(cap - 3, spent.nVit);
            var period = spent.nResumeVitTime - server.Clock.Now;
            Assert.True(period > 0);

            server.Clock.Advance(-Moved);
            Assert.Equal((spent.nVit, spent.nResumeVitTime), (Basic(game).nVit, Basic(game).nResumeVitTime));
            Assert.True(spent.nResumeVitTime - server.Clock.Now <= Moved + period);

            server.Clock.Advance(Moved);
            Assert.Equal(spent.nVit, Basic(game).nVit);
            server.Clock.Advance(period);
            Assert.Equal(spent.nVit + 1, Basic(game).nVit);
        }
    }

    // The free open used ahead is due one period after it, not again when the clock comes forward.
    private static void FreeChest(TestServer server)
    {
        const int silverBox = 204, silverSeconds = 14400;
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            PlayerState.Execute(server, "INSERT INTO item (uin, item_id, count) VALUES ($uin, $item, 3)", ("$uin", account.uUin), ("$item", silverBox));
            server.Clock.Advance(silverSeconds);
            var free = game.Ask<TOpenBoxRsp>(MsgName.UseOpenBox, new TOpenBoxReq { eBoxType = EN_BOX_TYPE.EN_BOX_TYPE_SILVER });
            Assert.Equal((0, 0, silverSeconds), (free.iRet, free.iFreeTimes, free.iNextFreeTM));

            server.Clock.Advance(-Moved);
            var state = SilverState(game);
            Assert.Equal((0, silverSeconds + Moved), (state.iFreeTimes, state.iNextFreeTM));

            server.Clock.Advance(Moved);
            Assert.Equal((0, silverSeconds), (SilverState(game).iFreeTimes, SilverState(game).iNextFreeTM));
            server.Clock.Advance(silverSeconds);
            Assert.Equal(1, SilverState(game).iFreeTimes);
        }
    }

    private static TBoxStateItem SilverState(WireClient game) =>
        game.Ask<TQueryBoxStateRsp>(MsgName.QueryBoxState, new TQueryBoxStateReq()).reptBoxStateItem.Single(box => box.iBoxId == 204);

    // The factory's award collected ahead makes nothing more when the clock goes back, and counts no time twice.
    private static void Factory(TestServer server)
    {
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            PlayerState.Execute(server, "INSERT INTO soldier (uin, id, caught) VALUES ($uin, 101401, $now)", ("$uin", account.uUin), ("$now", server.Clock.Now));
            server.Clock.Advance(3600);
            var drawn = game.Ask<TDrawOfflineAwardRsp>(MsgName.DrawOfflineAward, new TDrawOfflineAwardReq { iDrawType = 1 });
            Assert.Equal(0, drawn.iRet);
            var gold = Basic(game).nCoins;
            var wait = drawn.lNextDrawAwardTM - drawn.lLastDrawAwardTM;

            server.Clock.Advance(-Moved);
            var back = game.Ask<TQueryOfflineAwardRsp>(MsgName.QueryOfflineAward, new TQueryOfflineAwardReq());
            Assert.Equal((0, drawn.lNextDrawAwardTM), (back.reptItemInfo.Count, back.lNextDrawAwardTM));
            Assert.True(back.lNextDrawAwardTM - server.Clock.Now <= Moved + wait);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_DRAW_TIME_ERROR,
                game.Ask<TDrawOfflineAwardRsp>(MsgName.DrawOfflineAward, new TDrawOfflineAwardReq { iDrawType = 1 }).iRet);

            server.Clock.Advance(Moved + wait);
            var again = game.Ask<TDrawOfflineAwardRsp>(MsgName.DrawOfflineAward, new TDrawOfflineAwardReq { iDrawType = 1 });
            Assert.Equal([(1, 30)], again.reptItemInfo.Select(item => (item.iItemId, item.iItemCount)));
            Assert.Equal(gold + 30, Basic(game).nCoins);
        }
    }

    // A letter sent ahead keeps its lifetime, shows again once the clock is back at the time that it was sent, the move
    // and no more, and gives its gift once.
    private static void Mail(TestServer server)
    {
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var sent = Letters(game).Select(letter => (letter.iMailId, letter.lRetainTime)).ToList();
            Assert.NotEmpty(sent);

            server.Clock.Advance(-Moved);
            Assert.All(Letters(game), letter => Assert.Contains((letter.iMailId, letter.lRetainTime), sent));
            server.Clock.Advance(Moved);
            Assert.Equal(sent, Letters(game).Select(letter => (letter.iMailId, letter.lRetainTime)));
            var gift = Letters(game).First(letter => letter.reptAccessoryData.Count > 0).iMailId;
            var diamonds = Basic(game).nDiamonds;
            Ok(Take(game, gift));
            var taken = Basic(game).nDiamonds;
            Assert.True(taken > diamonds);

            server.Clock.Advance(-Moved);
            server.Clock.Advance(Moved);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAIL_DUPLICATE_ACCESSORY, Take(game, gift).iRet);
            Assert.Equal(taken, Basic(game).nDiamonds);
        }
    }

    private static List<TMailData> Letters(WireClient game) =>
        Ok(game.Ask<TGetMailListRsp>(MsgName.GetMailList, new TGetMailListReq { iMailType = 2, iPageId = 1, iPageSize = 100 })).reptMailList;

    private static TGetMailAccessoryRsp Take(WireClient game, int id) =>
        game.Ask<TGetMailAccessoryRsp>(MsgName.GetMailaccessory, new TGetMailAccessoryReq { iMailId = id, iMailType = 2 });

    private static TBasic Basic(WireClient game) =>
        game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;

    private static T Single<T>(List<T> list) => Assert.Single(list);

    private static T Ok<T>(T reply)
        where T : IReply
    {
        Assert.Equal(0, reply.iRet);
        return reply;
    }
}

/*
 * Drives a running server through WireClient connections and checks replies by their result codes
 * and contents. Each test opens its own server with TestServer.Open, so accounts and stored state
 * start fresh. Players registers, logs in and enters, and hands back the uin, open id and token
 * that later calls need. The order matters: a token comes from registering or logging in, entering
 * with it gives the connection a session, and game requests are answered only after that.
 * AssertEveryQueryAnswers and Ok are shared helpers, and the first expects a new account that has
 * spent nothing.
 */
using System.Text.RegularExpressions;
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>The road from the login window into the game, over real sockets, in the order that the game takes it.</summary>
public sealed partial class LoginRoadTests
{
    [Fact]
    public async Task A_new_player_registers_logs_in_enters_and_is_remembered()
    {
        await using var server = TestServer.Open();

        // The login window opens: zone list, notices and version arrive together, before any account.
        using (var first = server.Connect())
        {
            // All three requests go out before any reply is read, and each reply is then awaited
            // by its message name, so the test does not fix the order in which the server answers.
            first.Send(MsgName.QueryZoneList, new TGetZoneListReq());
            first.Send(MsgName.SysNotices, new TSysNoticesReq());
            first.Send(MsgName.PkgVerUpdate, new TPkgVerConfigReq());
            var zones = first.Await<TGetZoneListRsp>(MsgName.QueryZoneList);
            Assert.Equal(0, zones.iRet);
            // The nested Single calls prove there is exactly one group holding exactly one zone,
            // and return that zone for the endpoint check below.
            var zone = Assert.Single(Assert.Single(zones.reptGroupList).reptZoneInfo);
            Assert.Equal(zones.iNewestZone, zone.iZoneID);
            Assert.Equal(("127.0.0.1", server.Port), (zone.reptEndpoint[0].sIP, zone.reptEndpoint[0].iPort));
            Assert.Equal(0, first.Await<TSysNoticesRsp>(MsgName.SysNotices).iRet);
            var version = first.Await<TPkgVerConfigRsp>(MsgName.PkgVerUpdate);
            Assert.Equal((0, 0), (version.iResult, version.iUpdateFlag));
        }

        // One key: the form's name and password are ignored, and the server mints both.
        TPlatRegistryRsp account;
        // Declared outside the using block because the game connection and the relogin, each on a
        // socket of its own, reuse the token, name and password obtained here.
        TPlatLoginRsp login;
        using (var second = server.Connect())
        {
            account = Players.Register(second);
            Assert.Equal(0, account.iRet);
            Assert.Equal(3, account.iLoginType);
            Assert.Matches(UserName(), account.sUserID);
            Assert.NotEqual("typed", account.sUserID);
            Assert.InRange(account.sPasswd.Length, 6, 20);

            login = Players.Login(second, account.sUserID, account.sPasswd);
            Assert.Equal(0, login.iRet);
            Assert.Equal(account.uUin, login.uUin);
            Assert.Equal(account.sOpenID, login.sOpenID);
            // A missing stTokenInfo fails here too, since the null passes through to
            // IsNullOrEmpty. The later uses of the token rely on this check.
            Assert.False(string.IsNullOrEmpty(login.stTokenInfo?.strAccessToken));
            Assert.Equal(server.Port, login.stServerInfo!.iPort);

            (second.Uin, second.OpenId) = (login.uUin, login.sOpenID);
            // The client now carries the account's uin and open id, but the account has not
            // entered the game, so its last zone is 0. The same query after entering gives 1.
            Assert.Equal(0, second.Ask<TGetZoneListRsp>(MsgName.QueryZoneList, new TGetZoneListReq()).iLastZone);
        }

        // The game connection: the token opens it.
        using (var game = server.Connect())
        {
            var entry = Players.Enter(game, login.uUin, login.sOpenID, login.stTokenInfo!.strAccessToken);
            Assert.Equal(0, entry.iRet);
            Assert.True(entry.bFirstLogin);
            var basic = entry.stAccountInfo!.stBasic!;
            Assert.True(basic.nMaxChapter >= 1);
            Assert.True(entry.iStageChapter >= 1);
            Assert.Equal((40, 40), (basic.nVit, basic.iUpVit));
            var hero = Assert.Single(entry.reptHeroInfo);
            // The only hero in the list must be the one that iCurHeroID names, and its bLock must
            // be true.
            Assert.Equal((entry.iCurHeroID, true), (hero.iRoleID, hero.bLock));
            Assert.Empty(entry.reptNewbieFinishedStep);
            Assert.True(entry.lNextCrossDayTime > TestServer.Start);

            AssertEveryQueryAnswers(game);
            // The reply lists the steps finished so far, so the first report of step 3 gives [3].
            // Reporting it again gets the duplicate code, and the relogin below still finds a
            // single 3.
            Assert.Equal([3], game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }).reptCurrFinishedStep);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_DUPLICATE_NEWBIE_STEP,
                game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }).iRet);
        }

        // The next launch logs in with the minted name and password, as a user-name login.
        using var again = server.Connect();
        var relogin = Players.Login(again, account.sUserID, account.sPasswd);
        (again.Uin, again.OpenId) = (relogin.uUin, relogin.sOpenID);
        // Asked before this connection enters, so the 1 can only come from what the earlier entry
        // left behind.
        Assert.Equal(1, again.Ask<TGetZoneListRsp>(MsgName.QueryZoneList, new TGetZoneListReq()).iLastZone);
        var back = Players.Enter(again, relogin.uUin, relogin.sOpenID, relogin.stTokenInfo!.strAccessToken);
        Assert.False(back.bFirstLogin);
        Assert.Equal([3], back.reptNewbieFinishedStep);
    }

    /// <summary>
    /// Both rows expect the same code: an empty password is treated as a wrong one, not as a
    /// separate kind of error. An unknown name gets a different code, checked at the end.
    /// </summary>
    [Theory]
    [InlineData("wrong-password", (int)E_SVR_RET.E_SVR_RET_PASSWD_ERROR)]
    [InlineData("", (int)E_SVR_RET.E_SVR_RET_PASSWD_ERROR)]
    public async Task A_wrong_password_is_refused_with_its_code(string password, int code)
    {
        await using var server = TestServer.Open();
        using var client = server.Connect();
        var account = Players.Register(client);
        var login = Players.Login(client, account.sUserID, password);
        Assert.Equal(code, login.iRet);
        // A refused login must not hand out a token, because a token is all that is needed to
        // enter the game.
        Assert.Null(login.stTokenInfo);
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_NOT_REGISTER, Players.Login(client, "nobody123", "secret1").iRet);
    }

    [Fact]
    public async Task The_envelope_cannot_claim_an_account_only_the_token_opens_it()
    {
        await using var server = TestServer.Open();
        var (victim, account, _) = Players.NewInGame(server.Port);
        // The owner's connection is closed first, so the intruder's refusals are not mixed up with
        // two connections competing for one account.
        victim.Dispose();

        using var intruder = server.Connect();
        (intruder.Uin, intruder.OpenId, intruder.ZoneId) = (account.uUin, account.sOpenID, 1);
        // The envelope carries the right uin, open id and zone, yet the connection has no session,
        // since only a successful entry gives it one.
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_NO_SESSION,
            intruder.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 1 }).iRet);
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_VERIFY_FAILED, Players.Enter(intruder, account.uUin, account.sOpenID, "made-up").iRet);

        // Someone else's token under this account's number is refused too.
        using var other = server.Connect();
        var stranger = Players.Register(other);
        // This token is real, issued to the stranger on registering. Only its pairing with the
        // other account's uin is wrong, so the check must tie a token to its owner.
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_VERIFY_FAILED,
            Players.Enter(intruder, account.uUin, account.sOpenID, stranger.stTokenInfo!.strAccessToken).iRet);
        // Two failed entries must leave the connection as it was: still without a session, not
        // half opened.
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_NO_SESSION,
            intruder.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq()).iRet);
    }

    /// <summary>
    /// The offset is added to a full lifetime of 3600 seconds counted from the last entry. With -1
    /// the final entry comes at 3599 seconds and succeeds; with 0 it comes at 3600 and is refused,
    /// so the limit itself is already too late.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)] // the last second of its lifetime after the last entry
    [InlineData(0, (int)E_SVR_RET.E_SVR_RET_TOKEN_EXPIRE)] // the second it expires
    public async Task Tokens_expire_but_entering_again_in_time_keeps_them_good(long offset, int code)
    {
        await using var server = TestServer.Open(options => options with { TokenLifetime = TimeSpan.FromHours(1) });
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            server.Clock.Advance(50 * 60);
            Assert.Equal(0, Players.Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken).iRet);
            // This brings the clock to 6000 seconds, past the 3600 that the token would have had
            // from its issue. The entry below succeeds only because the one at 3000 renewed the
            // lifetime.
            server.Clock.Advance(50 * 60);
            Assert.Equal(0, Players.Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken).iRet);
            server.Clock.Advance((60 * 60) + offset);
            Assert.Equal(code, Players.Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken).iRet);
        }
    }

    [Fact]
    public async Task Entering_elsewhere_kicks_the_first_connection_out_after_telling_it()
    {
        // The kicked connection must still be open for its refusal: give it the game's own delay, which a busy machine
        // cannot outrun as it can the other tests' short one.
        await using var server = TestServer.Open(options => options with { CloseDelay = TimeSpan.FromSeconds(2) });
        var (first, account, _) = Players.NewInGame(server.Port);
        using (first)
        {
            using var second = server.Connect();
            Assert.Equal(0, Players.Enter(second, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken).iRet);

            // The first connection sent nothing to prompt this message; the server pushes it when
            // the second one enters.
            var (name, body) = first.Receive();
            Assert.Equal(MsgName.Kickedout, name);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_OTHER_LOGIN, ((TKickOutNotify)body!).iReason);

            // Until it closes, the kicked connection is refused, and not asked to log in again: that would kick back.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_OTHER_LOGIN,
                first.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq()).iRet);
            // The stream ends once the close delay has run out, so this must come after the
            // refused request above, which needs the connection open.
            Assert.Throws<EndOfStreamException>(() => first.Receive());
            // Closing the kicked connection must not take down the session that now belongs to the
            // second one.
            Assert.Equal(0, second.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq()).iRet);
        }
    }

    [Fact]
    public async Task A_new_player_starts_the_tutorial_right_after_entering_for_free()
    {
        await using var server = TestServer.Open();
        var (game, account, entry) = Players.NewInGame(server.Port);
        using (game)
        {
            // Chapter and layer as the login window sends them, and a chapter that is not open yet.
            (int Chapter, int Layer, int Code)[] starts =
                [(1, 0, 0), (1, 0, 0), (2, 0, (int)E_SVR_RET.E_SVR_RET_STAGE_CHAPTER_ERR)];
            foreach (var (chapter, layer, code) in starts)
            {
                var start = game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = chapter, iStageLevel = layer });
                // Chapter and layer stand on both sides only so that a failure message shows which
                // start went wrong; the code alone can differ.
                Assert.Equal((chapter, layer, code), (chapter, layer, start.iRet));
            }

            // It cost nothing, and the queries that follow it still answer.
            var basic = game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;
            Assert.Equal((entry.stAccountInfo!.stBasic!.nVit, entry.stAccountInfo.stBasic.nCoins), (basic.nVit, basic.nCoins));
            // This expects nVit to be 40, so it has to run before the paid start at the end of the
            // test.
            AssertEveryQueryAnswers(game);

            // A reconnect in mid-battle enters again with the same token; the tutorial may start again until it is done.
            Assert.Equal(0, Players.Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken).iRet);
            Assert.Equal(0, game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }).iRet);
            // Finishing step 3 ends the free starts: the start before it costs nothing and the one
            // after it is paid for.
            Assert.Equal(0, game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }).iRet);
            Assert.Equal(0, game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }).iRet);
            // The basic snapshot dates from before the last two starts, so a drop of exactly 5,
            // from 40 to 35, shows that only the start after step 3 was charged.
            Assert.Equal(basic.nVit - 5, game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!.nVit);
        }
    }

    [Fact]
    public async Task Actions_that_wait_for_their_window_are_refused_and_change_nothing()
    {
        await using var server = TestServer.Open();
        var (game, _, entry) = Players.NewInGame(server.Port);
        using (game)
        {
            // The channel's adverts have no rules yet.
            var adverts = game.Ask<TChannelADRsp>(MsgName.GetChannelAd, new TChannelADReq { sChannel = "0" });
            // The refusal must also come with an empty list, so no adverts slip through beside the
            // error code.
            Assert.Equal(((int)E_SVR_RET.E_SVR_RET_FAILED, 0), (adverts.iRet, adverts.reptADInfo.Count));
            var basic = game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;
            Assert.Equal((entry.stAccountInfo!.stBasic!.nCoins, entry.stAccountInfo.stBasic.nDiamonds), (basic.nCoins, basic.nDiamonds));
        }
    }

    [Fact]
    public async Task A_phone_is_not_bound_without_a_code_and_a_bound_one_is_found_from_the_login_window()
    {
        await using var server = TestServer.Open();
        // This connection never enters the game. It asks the same find request three times, so any
        // change in the answer comes from what is stored.
        using var login = server.Connect();
        var find = new TFindAccountReq { sPhoneNumber = "13800000000", iAreaCode = 86 };
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_NOT_BINDING, login.Ask<TFindAccountRsp>(MsgName.FindAccount, find).iRet);
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_NO_SESSION,
            login.Ask<TBindingPhoneNumberRsp>(MsgName.BindPhone, new TBindingPhoneNumberReq { sPhoneNumber = "13800000000" }).iRet);

        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // The malformed number is reported as such, not as a code error, so the number is
            // checked before the code.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER,
                game.Ask<TBindingPhoneNumberRsp>(MsgName.BindPhone, new TBindingPhoneNumberReq { sPhoneNumber = "13 800'--" }).iRet);

            // No text message went out, so no typed code proves the number: refused, and nothing is bound.
            foreach (var code in new[] { "", "123456" })
            {
                var bound = game.Ask<TBindingPhoneNumberRsp>(MsgName.BindPhone,
                    new TBindingPhoneNumberReq { sUserID = account.sUserID, sPhoneNumber = "13800000000", iAreaCode = 86, sVerifyCode = code });
                Assert.Equal(((int)E_SVR_RET.E_SVR_RET_SMS_CODE_ERR, ""), (bound.iRet, bound.sPhoneNumber));
            }
        }

        // Asked from the other connection, this shows that the refused attempts stored nothing,
        // beyond what their own replies said.
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_NOT_BINDING, login.Ask<TFindAccountRsp>(MsgName.FindAccount, find).iRet);

        // A number that is on an account is found.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)};Pooling=False"))
        {
            db.Open();
            using var bind = db.CreateCommand();
            // The update has no WHERE clause and touches each account in this server's database,
            // so a second account added to this test would get the number too. Number and area
            // code match the find request.
            bind.CommandText = "UPDATE account SET phone = '13800000000', area_code = 86";
            bind.ExecuteNonQuery();
        }

        // The server is still running and was not told of the change, so it must look the number
        // up in the database when asked.
        Assert.Equal(0, login.Ask<TFindAccountRsp>(MsgName.FindAccount, find).iRet);
    }

    /// <summary>The queries that follow every login, each answered from what is stored.</summary>
    private static void AssertEveryQueryAnswers(WireClient game)
    {
        Assert.Empty(Ok(game.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq())).vecItemInfo);
        Assert.Empty(Ok(game.Ask<TQueryAllNaturalRsp>(MsgName.QueryAllNatural, new TQueryAllNaturalReq())).reptNatural);
        // Asking for each enum value and comparing the echoed type catches a handler that answers
        // with one fixed type. New enum members are covered without a change here.
        foreach (var type in Enum.GetValues<E_DRAW_NATURAL_TYPE>())
            Assert.Equal(type, Ok(game.Ask<TQueryNaturalStateRsp>(MsgName.QueryNaturalState, new TQueryNaturalStateReq { eDrawType = type })).eDrawType);
        Assert.Empty(Ok(game.Ask<TQueryAllSlaveSoldierRsp>(MsgName.QueryAllSlaveSoldier, new TQueryAllSlaveSoldierReq())).reptSlaveSoldierItemList);
        Assert.Equal(long.MaxValue, Ok(game.Ask<TQueryOfflineAwardRsp>(MsgName.QueryOfflineAward, new TQueryOfflineAwardReq())).lNextDrawAwardTM); // no soldier makes anything
        Ok(game.Ask<TQueryCollectProgressRsp>(MsgName.QueryCollectProgress, new TQueryCollectProgressReq()));
        Ok(game.Ask<TQuerySaleItemListRsp>(MsgName.QuerySaleItemList, new TQuerySaleItemListReq()));
        // The page size of 10 is larger than the expected 2, so the count is the whole list and
        // not a cut-off page.
        Assert.Equal(2, Ok(game.Ask<TGetMailListRsp>(MsgName.GetMailList, new TGetMailListReq { iPageSize = 10 })).reptMailList.Count); // the welcome letters
        var boxes = Ok(game.Ask<TQueryBoxStateRsp>(MsgName.QueryBoxState, new TQueryBoxStateReq())).reptBoxStateItem;
        // The comparison is by position, so the boxes must arrive in the order 204, 205, 206.
        Assert.Equal([(204, 0, 14400), (205, 0, 86400), (206, 0, 259200)], boxes.Select(box => (box.iBoxId, box.iFreeTimes, box.iNextFreeTM)));
        Assert.Equal(0, Ok(game.Ask<TGGZPPanelRsp>(MsgName.GgzpPanel, new TGGZPPanelReq())).iDrawCount);
        Assert.Single(Ok(game.Ask<TGetRoleInfoRsp>(MsgName.GetHeroInfo, new TGetHeroInfoReq())).reptHeroInfo);
        Ok(game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq()));
        Assert.Equal(3, Ok(game.Ask<TQueryReviveStatusRsp>(MsgName.QueryRevive, new TQueryReviveStatusReq())).iAdTimes);
        Assert.Equal(40, Ok(game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq())).stBasicInfo!.nVit);
    }

    /// <summary>
    /// Checks the result code first and returns the reply with its own type, so a caller can read
    /// the contents in the same expression and a refusal shows as its code, not as an odd payload.
    /// </summary>
    private static T Ok<T>(T reply) where T : IReply
    {
        Assert.Equal(0, reply.iRet);
        return reply;
    }

    /// <summary>
    /// One letter followed by 5 to 17 word characters gives names of 6 to 18 characters. The
    /// anchors make the whole name count, so a five-letter name such as "typed" does not match.
    /// </summary>
    [GeneratedRegex(@"^[a-zA-Z]\w{5,17}$")]
    private static partial Regex UserName();
}

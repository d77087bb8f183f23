using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>
/// What captured soldiers make while the player is away, and the collection steps. One soldier makes 30 gold every ten
/// minutes; the award counts at most twelve hours (global row 93) and may be collected once a batch is made, and a minute
/// (row 94) after the last at the soonest.
/// </summary>
public sealed class OfflineAwardTests
{
    [Fact]
    public async Task The_award_is_what_the_catch_count_makes_in_the_time_away_and_is_collected_once_in_its_time()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // Before the first catch nothing is made, so there is nothing to collect however long the factory stands.
            server.Clock.Advance(3 * 3600);
            var none = Query(game);
            Assert.Equal((0, long.MaxValue), (none.reptItemInfo.Count, none.lNextDrawAwardTM));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_DRAW_TIME_ERROR, Draw(game, 1).iRet);
            PlayerState.Execute(server, "UPDATE player SET offline_drawn = $now WHERE uin = $uin", ("$uin", account.uUin), ("$now", server.Clock.Now));
            var start = server.Clock.Now;

            Catch(server, account.uUin, 101401);
            Assert.Equal(start + 600, Query(game).lNextDrawAwardTM); // the first batch, ten minutes on
            server.Clock.Advance((2 * 3600) + 599);
            var waiting = Query(game);
            Assert.Equal([(1, 360)], waiting.reptItemInfo.Select(item => (item.iItemId, item.iItemCount)));

            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Draw(game, 2).iRet);
            var drawn = Draw(game, 1);
            Assert.Equal((0, start + 7799, start + 7799 + 600), (drawn.iRet, drawn.lLastDrawAwardTM, drawn.lNextDrawAwardTM));
            Assert.Equal([(1, 360)], drawn.reptItemInfo.Select(item => (item.iItemId, item.iItemCount)));
            Assert.Equal(360u, Basic(game).nCoins);

            // Too early, before the next batch: refused, and nothing is paid or restarted.
            server.Clock.Advance(599);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_DRAW_TIME_ERROR, Draw(game, 1).iRet);
            Assert.Equal((360u, start + 7799), (Basic(game).nCoins, Query(game).lLastDrawAwardTM));

            // A day away counts twelve hours: 72 batches of gold, and the silver keys and ember shards of three soldiers' row.
            Catch(server, account.uUin, 101402);
            Catch(server, account.uUin, 101403);
            // Its gold comes every ten minutes, its keys and shards every hour: it may be collected at the first gold.
            Assert.Equal(start + 7799 + 600, Query(game).lNextDrawAwardTM);
            server.Clock.Advance(24 * 3600);
            Assert.Equal([(1, 72 * 50), (201, 12 * 1), (30101, 12 * 1)], Query(game).reptItemInfo.Select(item => (item.iItemId, item.iItemCount)));
        }
    }

    [Fact]
    public async Task A_collection_step_pays_once_when_reached_and_a_claim_too_soon_or_twice_changes_nothing()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            Assert.All(Steps(game), step => Assert.Equal(0, step.iStatus));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_COLLECT_NOT_FINISH, Claim(game, 1).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_NO_COLLECT_AWARD, Claim(game, 99).iRet);

            Catch(server, account.uUin, 101401);
            Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0], Steps(game).Select(step => step.iStatus));
            var claimed = Claim(game, 1);
            Assert.Equal((0, 1), (claimed.iRet, claimed.iProgress));
            Assert.Equal([(1, 500), (201, 1)], claimed.reptItemInfo.Select(item => (item.iItemId, item.iItemCount)));
            Assert.Equal(500u, Basic(game).nCoins);

            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_COLLECT_ALREADY_RECEIVE, Claim(game, 1).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_COLLECT_NOT_FINISH, Claim(game, 2).iRet);
            Assert.Equal(500u, Basic(game).nCoins);
            Assert.Equal([2, 0, 0, 0, 0, 0, 0, 0], Steps(game).Select(step => step.iStatus));

            // The next step, at exactly its count, pays its own row's award.
            Catch(server, account.uUin, 102401);
            Assert.Equal([2, 1, 0, 0, 0, 0, 0, 0], Steps(game).Select(step => step.iStatus));
            claimed = Claim(game, 2);
            Assert.Equal((0, 2), (claimed.iRet, claimed.iProgress));
            Assert.Equal([(1, 800), (210, 1)], claimed.reptItemInfo.Select(item => (item.iItemId, item.iItemCount)));
            Assert.Equal(1300u, Basic(game).nCoins);
            Assert.Equal([2, 2, 0, 0, 0, 0, 0, 0], Steps(game).Select(step => step.iStatus));
        }

    }

    private static void Catch(TestServer server, long uin, int soldier) =>
        PlayerState.Execute(server, "INSERT INTO soldier (uin, id, caught) VALUES ($uin, $id, $now)", ("$uin", uin), ("$id", soldier), ("$now", server.Clock.Now));

    private static TQueryOfflineAwardRsp Query(WireClient game) =>
        game.Ask<TQueryOfflineAwardRsp>(MsgName.QueryOfflineAward, new TQueryOfflineAwardReq());

    private static TDrawOfflineAwardRsp Draw(WireClient game, int type) =>
        game.Ask<TDrawOfflineAwardRsp>(MsgName.DrawOfflineAward, new TDrawOfflineAwardReq { iDrawType = type });

    private static List<TSoldierCollectInfo> Steps(WireClient game) =>
        game.Ask<TQueryCollectProgressRsp>(MsgName.QueryCollectProgress, new TQueryCollectProgressReq()).reptCollectInfo;

    private static TDrawCollectAwardRsp Claim(WireClient game, int progress) =>
        game.Ask<TDrawCollectAwardRsp>(MsgName.DrawCollectAward, new TDrawCollectAwardReq { iProgress = progress });

    private static TBasic Basic(WireClient game) =>
        game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;
}

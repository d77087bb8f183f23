using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>Requests still on their way when a second entry kicks their connection out.</summary>
public sealed class KickInFlightTests
{
    private const int Kicked = (int)E_SVR_RET.E_SVR_RET_OTHER_LOGIN;

    [Fact]
    public async Task A_request_in_flight_on_a_connection_kicked_out_gets_the_kicked_code_and_runs_as_nobody()
    {
        // A development server, whose gold command is a write that always succeeds: every one that is answered 0 adds
        // a coin, and one that ran after the kick would add a coin that the new entry never saw.
        await using var server = TestServer.Open(options => options with { Development = true });
        var (game, account, entry) = Players.NewInGame(server.Port);
        var token = account.stTokenInfo!.strAccessToken;
        var gold = (long)entry.stAccountInfo!.stBasic!.nCoins;
        var codes = new List<int>();

        // Round after round: a connection that entered sends a burst of reads and writes without waiting, and a new entry
        // of the same account comes while they are on their way. Most rounds, one write has taken the old connection's
        // account before the entry's turn and waits for its own turn behind it.
        for (var round = 0; round < 20; round++)
        {
            var next = WireClient.Connect(server.Port);
            for (var i = 0; i < 20; i++)
            {
                game.Send(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq());
                game.Send(MsgName.AddItemCount, new TGMAddItemReq { iItemID = 1, iItemCount = 1 });
            }

            var entered = Players.Enter(next, account.uUin, account.sOpenID, token);
            Assert.Equal(0, entered.iRet);
            for (var i = 0; i < 20; i++)
            {
                codes.Add(game.Await<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo).iRet);
                var added = game.Await<TGMAddItemRsp>(MsgName.AddItemCount).iRet;
                codes.Add(added);
                if (added == 0)
                    gold++;
            }

            // What the new entry saw is every coin that the old connection was told it got, and not one more.
            Assert.Equal((round, gold), (round, (long)entered.stAccountInfo!.stBasic!.nCoins));
            game.Dispose();
            game = next;
            next.Pushes.Clear();
        }

        // Before the kick a read and a write are answered; after it both get the kicked code. None runs for an account
        // that the connection no longer holds, and the last connection finds the gold as it entered.
        Assert.All(codes, code => Assert.True(code is 0 or Kicked, $"code {code}"));
        Assert.Contains(Kicked, codes);
        Assert.Equal(gold, (long)game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!.nCoins);
        game.Dispose();
        Assert.DoesNotContain(server.Lines, line => line.Contains("failed", StringComparison.Ordinal));
    }
}

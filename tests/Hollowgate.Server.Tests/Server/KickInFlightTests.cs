using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>Requests still on their way when a second entry kicks their connection out.</summary>
public sealed class KickInFlightTests
{
    private const int Kicked = (int)E_SVR_RET.E_SVR_RET_OTHER_LOGIN;

    [Fact]
    public async Task A_request_in_flight_on_a_connection_kicked_out_gets_the_kicked_code_and_runs_as_nobody()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        var token = account.stTokenInfo!.strAccessToken;
        var codes = new List<int>();

        // Round after round: a connection that entered sends a burst of reads and writes without waiting, and a new entry
        // of the same account comes while they are on their way.
        for (var round = 0; round < 20; round++)
        {
            var next = WireClient.Connect(server.Port);
            for (var i = 0; i < 20; i++)
            {
                game.Send(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq());
                game.Send(MsgName.ExchangeDiamon, new TExchangeDiamonReq { iDiamonNum = 1 });
            }

            Assert.Equal(0, Players.Enter(next, account.uUin, account.sOpenID, token).iRet);
            for (var i = 0; i < 20; i++)
            {
                codes.Add(game.Await<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo).iRet);
                codes.Add(game.Await<TExchangeDiamonRsp>(MsgName.ExchangeDiamon).iRet);
            }

            game.Dispose();
            game = next;
            next.Pushes.Clear();
        }

        game.Dispose();

        // Before the kick a read is answered and the exchange finds no diamonds; after it both get the kicked code. None
        // runs for an account that the connection no longer holds.
        Assert.All(codes, code => Assert.True(code is 0 or (int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH or Kicked, $"code {code}"));
        Assert.Contains(Kicked, codes);
        Assert.DoesNotContain(server.Lines, line => line.Contains("failed", StringComparison.Ordinal));
    }
}

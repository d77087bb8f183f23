using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>A client that asks and asks and never reads what it is sent.</summary>
// The server gives up on the client once its replies lie unread for half a second of real time.
[Trait("Clock", "Real")]
public sealed class UnreadRepliesTests
{
    [Fact]
    public async Task A_client_that_never_reads_its_replies_is_closed_once_they_fill_its_bound_and_others_are_served_on()
    {
        await using var server = TestServer.Open(options => options with { SendStall = TimeSpan.FromMilliseconds(500) });
        var (game, _, _) = Players.NewInGame(server.Port);
        var (other, _, _) = Players.NewInGame(server.Port);
        using (other)
        using (game)
        {
            // Its requests go on a thread of their own: once the server stops reading them, sending blocks too.
            var frame = new WireClient.Frames { Uin = game.Uin, OpenId = game.OpenId, ZoneId = 1 }
                .Frame(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq());
            using var stop = new CancellationTokenSource();
            var asking = Task.Run(() =>
            {
                try
                {
                    while (!stop.IsCancellationRequested)
                        game.SendRaw(frame);
                }
                catch (IOException)
                {
                    // Closed by the server.
                }
            }, TestContext.Current.CancellationToken);

            var line = server.WaitForLine(line => line.Contains("unread", StringComparison.Ordinal), TimeSpan.FromSeconds(60));
            stop.Cancel();
            Assert.NotNull(line);
            Assert.Matches(@"^connection \d+ closed: its client left \d+ KB unread for 0\.5 s$", line);
            Assert.True(game.IsClosedBy(TimeSpan.FromSeconds(30)));
            await asking.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

            Assert.Equal(0, other.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq()).iRet);
        }
    }
}

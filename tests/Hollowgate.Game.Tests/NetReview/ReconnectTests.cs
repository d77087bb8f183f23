/*
 * Plays one session through the loss of its server: a first request is answered, the server is
 * stopped, the game's dialog is confirmed once in vain and once with the server back, and a second
 * request is answered. Zone list replies are the sign of life, counted by a callback that outlives
 * the connections.
 */
using Hollowgate.Server;

namespace Hollowgate.Game.Tests;

/// <summary>The whole game against the real server, which goes away and comes back on the same port.</summary>
public sealed class ReconnectTests
{
    [Fact]
    public void When_the_server_goes_away_the_game_asks_to_reconnect_and_goes_on_once_it_is_back() => WholeGame.Play(game =>
    {
        using var data = new TempFolder();
        var options = new ServerOptions { DataFolder = data.Path, PasswordIterations = 1000 };
        var server = GameServer.Start(options);
        // The port that the first start got goes into the options, so that the later start listens
        // where the game was told to connect.
        options = options with { Port = server.Port };
        game.Start(settings => settings.WithServer(new ServerAddress("127.0.0.1", (ushort)options.Port)));

        var zoneLists = 0;
        // A reply with an error code is not counted, so the waits below pass on successes alone.
        ProtoController.addRecvCallback<TGetZoneListRsp>(MsgName.QueryZoneList, reply => zoneLists += reply.iRet == 0 ? 1 : 0);
        NetWorkMgr.Instance.ConnectedToServer(login: true);
        ProtoController.sendMsg(MsgName.QueryZoneList, new TGetZoneListReq());
        game.Await(() => zoneLists == 1);

        Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30)));
        game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
        Assert.False(NetWorkMgr.Instance.IsConnected());

        // Asking again while the server is still away brings the same dialog back.
        game.Host.Run(0.5f);
        game.Host.ClickOn("Button_Sure");
        game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));

        server = GameServer.Start(options);
        game.Host.Run(0.5f);
        game.Host.ClickOn("Button_Sure");
        game.Await(() => NetWorkMgr.Instance.IsConnected());
        ProtoController.sendMsg(MsgName.QueryZoneList, new TGetZoneListReq());
        game.Await(() => zoneLists == 2);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
        Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30)));
        // Pooled connections can keep the database file open after the server has stopped, so they
        // are closed before the folder is disposed.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }, new PlayOptions { Start = false });
}

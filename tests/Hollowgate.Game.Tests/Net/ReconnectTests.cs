using System.Net;
using System.Net.Sockets;
using Hollowgate.Server;

namespace Hollowgate.Game.Tests;

/// <summary>The whole game against a server that goes away and comes back on the same port, or that breaks its framing.</summary>
[Trait("Clock", "Real")]
public sealed class ReconnectTests
{
    [Fact]
    public void When_the_server_goes_away_the_game_asks_to_reconnect_and_goes_on_once_it_is_back() => WholeGame.Play(game =>
    {
        using var data = new TempFolder();
        var options = new ServerOptions { DataFolder = data.Path, PasswordIterations = 1000 };
        var server = GameServer.Start(options);
        options = options with { Port = server.Port };
        var answers = Answered(game, options.Port);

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
        var before = answers();
        ProtoController.sendMsg(MsgName.Hello, new THelloReq());
        game.Await(() => answers() > before);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
        Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30)));
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }, new PlayOptions { Start = false, OwnServer = false, Offline = true });

    /// <summary>
    /// On the login window the dialog's reconnect has nothing to send. The server drops such a silent connection, and that
    /// loses nothing: asking again would open another for it to drop, in a loop that only a quick login escaped.
    /// </summary>
    [Fact]
    public void A_connection_that_carried_nothing_is_let_go_without_asking_when_the_server_drops_it() => WholeGame.Play(game =>
    {
        using var data = new TempFolder();
        var dropped = 0;
        // The server's limits count on the game's clock: on a busy machine the frames slow down with the threads.
        var options = new ServerOptions { DataFolder = data.Path, PasswordIterations = 1000, FirstFrameTimeout = TimeSpan.FromSeconds(2) };
        void Heard(string line)
        {
            if (line.Contains("no frame within", StringComparison.Ordinal))
                Interlocked.Increment(ref dropped);
        }

        var server = GameServer.Start(options, game.Host.Time, log: Heard);
        options = options with { Port = server.Port };
        var answers = Answered(game, options.Port);

        // A connection that carried a request and lost its server asks, as ever.
        Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30)));
        game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
        server = GameServer.Start(options, game.Host.Time, log: Heard);
        game.Host.Run(0.5f);
        game.Host.ClickOn("Button_Sure");
        game.Await(() => NetWorkMgr.Instance.IsConnected());

        // The dialog's own connection carries nothing, and its drop asks nothing.
        game.Await(() => Volatile.Read(ref dropped) == 1 && !NetWorkMgr.Instance.IsConnected());
        game.Hold(1);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));

        // The next request connects again and is answered.
        ProtoController.sendMsg(MsgName.Hello, new THelloReq());
        game.Await(() => answers() == 2);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
        NetWorkMgr.Instance.CloseSocketConnect();
        Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30)));
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }, new PlayOptions { Start = false, OwnServer = false, Offline = true });

    [Fact]
    public void A_frame_length_out_of_bounds_closes_the_connection_after_the_frames_before_it() => WholeGame.Play(game =>
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = (ushort)((IPEndPoint)listener.LocalEndpoint).Port;
        var server = Task.Run(() =>
        {
            using var client = listener.AcceptTcpClient();
            var stream = client.GetStream();
            stream.ReadExactly(new byte[10]);

            // A hello reply, then a length shorter than the length field.
            stream.Write([0, 0, 0, 10, 0x10, 0x01, 0x18, 0x01, 0x22, 0x00, 0, 0, 0, 2]);

            // Open until the game closes it.
            stream.CopyTo(Stream.Null);
        });
        game.Start(settings => settings.WithServer(new ServerAddress("127.0.0.1", port)));

        // The login window\'s own requests at start-up were swallowed; the test speaks for itself from here.
        ProtoController.sendProxy = null;

        var answers = 0;
        ProtoController.addRecvCallback<THelloRsp>(MsgName.Hello, _ => answers++);
        NetWorkMgr.Instance.ConnectedToServer(login: true);
        ProtoController.sendMsg(MsgName.Hello, new THelloReq());
        game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));

        Assert.Equal(1, answers);
        Assert.False(NetWorkMgr.Instance.IsConnected());
        game.ExpectError("decodePackages pkgSize:2");
        Assert.True(server.Wait(TimeSpan.FromSeconds(30)));
    }, new PlayOptions { Start = false, OwnServer = false, Offline = true });

    [Fact]
    public void Ninety_seconds_of_silence_close_the_connection_however_the_device_clock_is_set() => WholeGame.Play(game =>
    {
        using var data = new TempFolder();
        var server = GameServer.Start(new ServerOptions { DataFolder = data.Path, PasswordIterations = 1000 });
        Answered(game, server.Port);

        game.Host.Time.Set(WallClock.UtcNow + TimeSpan.FromDays(1));
        game.Host.Run(45);
        game.Host.Time.Set(WallClock.UtcNow - TimeSpan.FromDays(2));
        game.Host.Run(44);
        Assert.True(NetWorkMgr.Instance.IsConnected());
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));

        game.Host.Run(2);
        Assert.False(NetWorkMgr.Instance.IsConnected());
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow), 1);
        Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30)));
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }, new PlayOptions { Start = false, OwnServer = false, Offline = true });

    /// <summary>
    /// Starts the game against the server on this port and has a hello answered there on a login connection. A hello, which
    /// nothing but the heartbeat listens for, tells that the server answers: the count of its answers so far.
    /// </summary>
    private static Func<int> Answered(WholeGame game, int port)
    {
        game.Start(settings => settings.WithServer(new ServerAddress("127.0.0.1", (ushort)port)));
        return HelloAnswered(game);
    }

    // Has a hello answered on a login connection; the count of its answers so far. The login window's own requests at
    // start-up were swallowed; the test speaks for itself from here.
    private static Func<int> HelloAnswered(WholeGame game)
    {
        ProtoController.sendProxy = null;
        var answers = 0;
        ProtoController.addRecvCallback<THelloRsp>(MsgName.Hello, _ => answers++);
        NetWorkMgr.Instance.ConnectedToServer(login: true);
        ProtoController.sendMsg(MsgName.Hello, new THelloReq());
        game.Await(() => answers == 1);
        return () => answers;
    }

    /// <summary>
    /// Window tests play offline: their game opens its connection to the own server and sends nothing on it. However
    /// slowly a busy machine runs them, the server must not hang up on that silence and bring up the reconnect question
    /// over the window under test.
    /// </summary>
    [Fact]
    public void An_offline_play_keeps_its_silent_connection_past_the_servers_time_for_a_first_frame() => WholeGame.Play(game =>
    {
        game.Await(() => NetWorkMgr.Instance.IsConnected());

        // On the game's clock the server's usual time for a first frame would have run out within these frames; a hello
        // on the same connection, answered, shows that it was kept.
        game.Host.Run((float)(new ServerOptions { DataFolder = "" }.FirstFrameTimeout + TimeSpan.FromSeconds(1)).TotalSeconds);
        HelloAnswered(game);
        Assert.True(NetWorkMgr.Instance.IsConnected());
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
        Assert.DoesNotContain(game.Lines, line => line.Contains("closed: ", StringComparison.Ordinal));
    }, new PlayOptions { Offline = true, ServerOnGameClock = true });
}

/*
 * Exercises the ways back into the game after a relogin push or a lost server, and what must not
 * start or go on meanwhile. Pushes are fed in through ProtoController.simuRecvMsg, and the outcome
 * is read from Login_Control's static state, the driver's counters and the log lines counted by
 * Told or Attempts. Some tests run their own GameServer, so that they can stop it under a client
 * already in the game. That state is static, so the tests put back or close what they leave
 * running before they end.
 */
using System.Net;
using System.Net.Sockets;
using Hollowgate.Contracts.RouterClient;
using Hollowgate.Server;

namespace Hollowgate.Playthroughs;

public sealed class ReloginTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_relogin_push_enters_again_at_once_and_leaves_a_windows_pause_alone(bool windowPaused) => WholeGame.Play(game => LoginRoadTests.Entered(
        game, window =>
        {
            // The push is tested in the middle of play, where a reconnect series would pause the
            // game, as the test with the server gone shows.
            GameLogic.Release.Game.SetGameState(GameManager.GameState.eGaming);
            if (windowPaused)
                GameLogic.SetPause(true);

            // A request parked in the cache, to see below that it is sent once the new entry is
            // through.
            ProtoController.dirReEnterGameCache[MsgName.QueryUserBaseInfo] = new TQueryUserBaseInfoReq();
            // Counted before the push, so that the connect it causes can be told from the earlier
            // ones.
            var connectsTold = Told(game, ConnectTold);
            ProtoController.simuRecvMsg(new MsgPackage(MsgName.Relogin, new TReLoginNotify { iReason = 1 }, E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
            // The push goes straight to entering again: no series is running, and the count of
            // tries is still full.
            Assert.Equal((true, false, Login_Control.FullSeries), (Login_Control.IsReEnterGame, Login_Control.IsReconnLogining, Login_Control.reConnectCount));
            // Fails if the push itself paused the game; a pause set by the window is checked after
            // the entry.
            Assert.False(GameLogic.Paused && !windowPaused);

            // The first entry was made on the way into the game, so the second is the answer to
            // the push.
            game.Await(() => window.Entries == 2);
            var entriesSent = Told(game, "Login_Control SendEnterGameReqRelogin");
            // Kept as an object, so that the last assertion can tell a replaced stBasic from one
            // left as it was.
            var basics = LoginWindowDriver.Account._enterGameRsp!.stAccountInfo!.stBasic;
            Assert.Equal((false, 1), (Login_Control.IsReEnterGame, window.CurrencyUpdates));
            Assert.Equal(windowPaused, GameLogic.Paused);

            // The connect of the connection entered on, told before or after the answer, sends no further entry.
            game.Await(() => Told(game, ConnectTold) > connectsTold);
            game.Host.Step();
            Assert.Equal((2, entriesSent), (window.Entries, Told(game, "Login_Control SendEnterGameReqRelogin")));

            // What waited for the new entry has gone out, and its answer refreshes the basics of the new entry.
            Assert.Empty(ProtoController.dirReEnterGameCache);
            game.Await(() => game.Lines.Any(line => line.Contains("ParseBaseInfoRsp maxStage:1")));
            Assert.NotSame(basics, LoginWindowDriver.Account._enterGameRsp!.stAccountInfo!.stBasic);
        }), LoginRoadTests.Unstarted);

    private const string ConnectTold = "Login_Control NotifyConnectSuc";

    /// <summary>
    /// Counts over the whole log of the run, so callers compare with an earlier count rather than
    /// with zero.
    /// </summary>
    private static int Told(WholeGame game, string text) => game.Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_second_relogin_push_during_a_series_changes_nothing() => WholeGame.Play(game => LoginRoadTests.Entered(game, window =>
    {
        // Set by hand to look like a series under way, with no connection really lost.
        Login_Control.IsReconnLogining = true;
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.Relogin, new TReLoginNotify(), E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
        // One below full, so that either a restart of the series or a further try by ReConnection
        // would show as a changed count. Both static values are put back at the end, since the
        // flag would otherwise still claim a running series.
        Login_Control.reConnectCount = Login_Control.FullSeries - 1;
        Login_Control.ReConnection(true);
        Assert.Equal((false, Login_Control.FullSeries - 1), (Login_Control.IsReEnterGame, Login_Control.reConnectCount));
        (Login_Control.IsReconnLogining, Login_Control.reConnectCount) = (false, Login_Control.FullSeries);
    }), LoginRoadTests.Unstarted);

    [Fact]
    public void Recovery_asks_nothing_of_our_own_server_and_an_unproved_binding_changes_nothing() => WholeGame.Play(game => LoginRoadTests.Entered(
        game, window =>
        {
            var sent = new List<string>();
            // A success adds 100 and a failure 1, so a total of 1 after two replies proves that
            // the callback ran once, with a failure.
            int told = 0;
            // Records the names of whatever would be sent; the list staying empty shows that the
            // three recovery requests never reach the server.
            ProtoController.sendProxy = (name, _) => sent.Add(name);
            Login_Module.sendIdentifyCodeReq("13800000000", 86, ok => told += ok ? 100 : 1, 1);
            Login_Module.sendFindPasswdReq("13800000000", 86, "1234");
            Login_Module.SendResetPasswdReq("new-password");
            ProtoController.sendProxy = null;
            Assert.Empty(sent);

            ProtoController.simuRecvMsg(new MsgPackage(MsgName.QueryIdentifyCode, new TGetIdentifyCodeRsp { iRet = 15 }));
            ProtoController.simuRecvMsg(new MsgPackage(MsgName.QueryIdentifyCode, new TGetIdentifyCodeRsp { iRet = 15 }));
            Assert.Equal(1, told);

            // No text message can prove the number, so our server refuses the binding and the account keeps none.
            int? answer = null;
            ProtoController.addRecvCallback<TBindingPhoneNumberRsp>(MsgName.BindPhone, reply => answer = reply.iRet);
            Login_Module.SendBindPhoneReq(LoginWindowDriver.Account.GetAccountName(), "5550123", 86, "");
            game.Await(() => answer != null);
            Assert.Equal(42, answer);
            Assert.True(string.IsNullOrEmpty(LoginWindowDriver.Account.GetPhoneNumber()));
        }), LoginRoadTests.Unstarted);

    /// <summary>
    /// Both servers share one data folder, so the account registered on the first is known to the
    /// second. The second also takes the first one's port, because the client keeps the address it
    /// was started with.
    /// </summary>
    [Fact]
    public void When_the_server_comes_back_the_reconnect_dialog_enters_the_game_again() => WholeGame.Play(game =>
    {
        var folder = Path.Combine(App.DataFolder, "server");
        var server = GameServer.Start(new ServerOptions { DataFolder = folder });
        var port = server.Port;
        game.Start(settings => settings with { ReleaseServer = new ServerAddress("127.0.0.1", (ushort)port) });
        var window = LoginWindowDriver.Open(game);
        game.Await(() => window.ZoneLists == 1);
        window.OneKeyRegister("", "");
        game.Await(() => window.Entered != null);

        Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(15)));
        // The stopped server is noticed by the client itself, which opens the dialog; the new
        // server must be up before its button is clicked.
        game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
        server = GameServer.Start(new ServerOptions { DataFolder = folder, Port = port });
        try
        {
            game.Host.Run(0.5f);
            game.Host.ClickOn("Button_Sure");
            game.Await(() => window.Entries == 2);
            Assert.Equal(1, window.CurrencyUpdates);
            // The client hangs up first, with its heartbeat stopped, so that stopping the server
            // below is not met as another lost connection.
            HeartbeatMgr.getInstance().stopHeartbeat();
            NetWorkMgr.Instance.CloseSocketConnect();
            game.Host.Step();
        }
        finally
        {
            Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(15)));
        }
    }, LoginRoadTests.Unstarted);

    [Fact]
    public void A_kick_out_during_a_relogin_series_ends_the_series() => WholeGame.Play(game =>
    {
        var server = EnteredOnOwnServer(game);
        // The client's side is closed before the server stops, so that the push, and not the loss
        // of the connection, starts the series.
        HeartbeatMgr.getInstance().stopHeartbeat();
        NetWorkMgr.Instance.CloseSocketConnect();
        Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(15)));

        int Attempts() => game.Lines.Count(line => line.Contains("ConnectedToServer entergame server port"));
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.Relogin, new TReLoginNotify(), E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
        // The first try is made within the push, so one is already used up.
        Assert.Equal(Login_Control.FullSeries - 1, Login_Control.reConnectCount);

        // The login window that the kick-out opens starts a new road: the old series must not go on knocking.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.Kickedout, new TKickOutNotify(), E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
        // Taken after the kick-out and compared after two retry intervals: a series still alive
        // would have added a try by then.
        var after = Attempts();
        game.Host.Run(Login_Control.RetrySeconds * 2);
        Assert.Equal((after, Login_Control.FullSeries, false), (Attempts(), Login_Control.reConnectCount, Login_Control.IsReconnLogining));
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Login));
        NetWorkMgr.Instance.CloseSocketConnect();
        game.Host.Step();
    }, LoginRoadTests.Unstarted);

    [Fact]
    public void With_the_server_gone_a_relogin_tries_ten_times_five_seconds_apart_then_asks() => WholeGame.Play(game =>
    {
        var server = EnteredOnOwnServer(game);
        HeartbeatMgr.getInstance().stopHeartbeat();
        var port = server.Port;
        Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(15)));

        // The gone server's port stays held, bound but not listening, so that no listener of another test can take it
        // and answer the knocks: each is refused, as where nothing runs.
        using var gone = HoldRefusing(port);
        // The loss of the server opens a dialog of its own. It is closed here, so that the one
        // found at the end can only come from the series running out.
        game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow) && !NetWorkMgr.Instance.IsConnected());
        App_Panel.CloseWindow(PanelType.WindowID_PopWindow);
        game.Host.Run(0.5f);

        GameLogic.Release.Game.SetGameState(GameManager.GameState.eGaming);
        int Attempts() => game.Lines.Count(line => line.Contains("ConnectedToServer entergame server port"));
        // Logging in has already written such lines, so the tries are counted from here.
        var before = Attempts();
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.Relogin, new TReLoginNotify(), E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
        Assert.True(GameLogic.Paused);
        // The push makes the first try at once, so round 1 expects before + 1 tries and FullSeries
        // - 1 left. The last round expects before + FullSeries tries and none left, and its wait
        // lets the series give up.
        for (int attempt = 1; attempt <= Login_Control.FullSeries; attempt++)
        {
            Assert.Equal((before + attempt, Login_Control.FullSeries - attempt), (Attempts(), Login_Control.reConnectCount));
            game.Host.Run(Login_Control.RetrySeconds);
        }

        // Giving up adds no try, fills the count again for a later series and opens the dialog.
        Assert.Equal((before + Login_Control.FullSeries, Login_Control.FullSeries), (Attempts(), Login_Control.reConnectCount));
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
        // Starts a new series, whose first try is again made at once.
        Login_Control.ReConnection(true);
        Assert.Equal((before + Login_Control.FullSeries + 1, Login_Control.FullSeries - 1), (Attempts(), Login_Control.reConnectCount));
        // The new series is dropped before the test ends, so that its retries do not run on.
        Login_Control.mSequencePool.Clear();
        NetWorkMgr.Instance.CloseSocketConnect();
        game.Host.Step();
    }, LoginRoadTests.Unstarted);

    /// <summary>A new account registered with one key on a server of the test's own, and in the game on it.</summary>
    private static GameServer EnteredOnOwnServer(WholeGame game)
    {
        // The server picks its port, which is read back for the client's settings. The caller owns
        // the returned server and has to dispose it.
        var server = GameServer.Start(new ServerOptions { DataFolder = Path.Combine(App.DataFolder, "server") });
        game.Start(settings => settings with { ReleaseServer = new ServerAddress("127.0.0.1", (ushort)server.Port) });
        var window = LoginWindowDriver.Open(game);
        game.Await(() => window.ZoneLists == 1);
        window.OneKeyRegister("", "");
        game.Await(() => window.Entered != null);
        return server;
    }

    /// <summary>
    /// Binds the port without listening, so that a knock on it is refused. On a busy machine another process may
    /// have been lent the port as the local end of a connection of its own in the moment since the server let it
    /// go; that socket refuses knocks just the same, which is checked instead.
    /// </summary>
    private static Socket HoldRefusing(int port)
    {
        var held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Has to be set before Bind: connections of the stopped server may still linger on the
        // port and would otherwise block it.
        held.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        try
        {
            held.Bind(new IPEndPoint(IPAddress.Loopback, port));
        }
        catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            // The port is in use by another socket, so a real connect checks that it refuses. If
            // something is listening there, the connect succeeds and the assertion fails here
            // rather than later in the count of tries.
            using var knock = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            var refused = Assert.Throws<SocketException>(() => knock.Connect(IPAddress.Loopback, port));
            Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
        }
        // After the fallback this socket is not bound to anything, but the caller disposes it the
        // same way.
        return held;
    }
}

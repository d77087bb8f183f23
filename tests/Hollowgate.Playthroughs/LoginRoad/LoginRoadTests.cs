using System.Text.RegularExpressions;
using Hollowgate.Server;

namespace Hollowgate.Playthroughs;

public sealed partial class LoginRoadTests
{
    [Fact]
    public void A_new_player_registers_with_one_key_and_the_next_start_logs_in_with_the_saved_account()
    {
        using var data = new TempFolder();
        var folder = data.Path;
        var options = new PlayOptions { DataFolder = folder, Start = false };
        var first = WholeGame.Play(game => WithServer(game, folder, window =>
        {
            // The notices and the version verdict come on the zone list's connection, which closes once they have.
            game.Await(() => window.ZoneLists == 1 && !NetWorkMgr.Instance.IsConnected());
            Assert.Contains(game.Lines, line => line.Contains("SysNoticesRsp :0"));
            Assert.Contains(game.Lines, line => line.Contains("ParsePkgVerUpdateRsp :0,iFlag:0"));
            Assert.Equal(1, window.ZoneLists);

            window.OneKeyRegister("typed-name", "typed-password");
            game.Await(() => window.Entered != null);

            var account = LoginWindowDriver.Account;
            Assert.True(Login_Control.IsLogined);
            Assert.Matches(MintedName(), account.GetAccountName());
            Assert.InRange(account.GetAccountPwd().Length, 6, 20);
            Assert.Equal((account.GetUin(), account.GetZoneId()), (window.Entered!.stAccountInfo!.uUin, window.Entered.stAccountInfo.iZoneID));
            Assert.True(account.GetMaxStage() >= 1);

            // The entry's answer fills the hero module.
            Assert.Equal(window.Entered.iCurHeroID, RoleModuleProxy.CurRole()?.Data?.iRoleID);
            var saved = Assert.Single(account.GetAccountsInfo());
            Assert.Equal((account.GetAccountName(), account.GetAccountPwd(), false), (saved.sAccount, saved.sPassword, saved.isPhone));

            // Neither the password nor the token reaches the log.
            var token = account._loginRsp!.stTokenInfo!.strAccessToken;
            Assert.DoesNotContain(game.Lines, line => line.Contains(token) || line.Contains(account.GetAccountPwd()));
            Console.Write($"{account.GetAccountName()} {account.GetUin()}");
        }), options);

        var second = WholeGame.Play(game => WithServer(game, folder, window =>
        {
            var saved = Assert.Single(LoginWindowDriver.Account.GetAccountsInfo());
            Assert.NotEqual(0, saved.zoneID);
            game.Await(() => window.ZoneLists == 1);
            Assert.Equal((saved.sAccount, saved.sPassword), (LoginWindowDriver.Panel._sInput_Account, LoginWindowDriver.Panel._sInput_Pwd));
            window.LogIn();
            game.Await(() => window.Entered != null);
            Assert.False(LoginWindowDriver.ShowsLoggedInPanel);
            Console.Write($"{saved.sAccount} {LoginWindowDriver.Account.GetUin()}");
        }), options);

        Assert.Equal(first, second);
    }

    [Fact]
    public void A_wrong_password_shows_its_tip_and_enters_nothing()
    {
        using var data = new TempFolder();
        var folder = data.Path;
        var options = new PlayOptions { DataFolder = folder, Start = false };
        var name = WholeGame.Play(game => WithServer(game, folder, window =>
        {
            game.Await(() => window.ZoneLists == 1);
            window.OneKeyRegister("", "");
            game.Await(() => window.Entered != null);
            Console.Write(LoginWindowDriver.Account.GetAccountName());
        }), options);

        WholeGame.Play(game => WithServer(game, folder, window =>
        {
            game.Await(() => window.ZoneLists == 1);
            window.LogIn(name, "not-the-password");
            game.Await(() => FloatTipsManager.Instance.Current?.tipValue1 == "Wrong password.");
            game.Host.Run(1f);
            Assert.Null(LoginWindowDriver.Account._loginRsp);
            Assert.Null(window.Entered);
            Assert.Equal(1, window.ZoneLists);
            Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Login));

            // The refusal leaves no connection open for the server to drop: the screen stands undisturbed, and the right
            // password then logs in at once.
            game.Await(() => !NetWorkMgr.Instance.IsConnected());
            game.Host.Run(45f);
            Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
            window.LogIn(name, LoginWindowDriver.Account.GetAccountsInfo()[0].sPassword);
            game.Await(() => window.Entered != null);
        }), options);
    }

    /// <summary>Options for a play that starts the game itself, against its own server.</summary>
    internal static PlayOptions Unstarted => new() { Start = false };

    /// <summary>A new player's first launch, as far as the entry into the game; then the script. Call it inside a play.</summary>
    internal static void Entered(WholeGame game, Action<LoginWindowDriver> script) => WithServer(game, App.DataFolder, window =>
    {
        game.Await(() => window.ZoneLists == 1);
        window.OneKeyRegister("", "");
        game.Await(() => window.Entered != null);
        script(window);
    });

    /// <summary>
    /// A new player's first launch, in the tutorial battle that the login starts, with the first room's monsters gone, so
    /// that its door stands open; then the script.
    /// </summary>
    internal static void EnteredWithDoorOpen(WholeGame game, Action<LoginWindowDriver> script) => Entered(game, window =>
    {
        game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
        game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
        foreach (var monster in GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().ToList())
            monster.ChangeHP(null, -monster.m_EntityData!.MaxHP);
        game.RunUntil(() => GameLogic.Release.Mode.RoomGenerate!.IsDoorOpen(), 10f);
        script(window);
    });

    /// <summary>Starts the game against a server of its own in this process, and closes the connection before the server goes.</summary>
    internal static void WithServer(WholeGame game, string dataFolder, Action<LoginWindowDriver> script, int? httpPort = null,
        Func<ServerOptions, ServerOptions>? adjust = null)
    {
        var options = new ServerOptions { DataFolder = Path.Combine(dataFolder, "server"), HttpPort = httpPort };
        var server = GameServer.Start(adjust?.Invoke(options) ?? options, log: line => Diagnostic.Log("Server: " + line));
        try
        {
            game.Start(settings => settings with { ReleaseServer = new ServerAddress("127.0.0.1", (ushort)server.Port) });
            script(LoginWindowDriver.Open(game));
            HeartbeatMgr.getInstance().stopHeartbeat();
            NetWorkMgr.Instance.CloseSocketConnect();
            game.Host.Step();
        }
        finally
        {
            Assert.True(server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(15)));
        }
    }

    [GeneratedRegex(@"^[a-zA-Z]\w{5,17}$")]
    private static partial Regex MintedName();
}

using Hollowgate.Game.Hub;
using Hollowgate.Playthroughs.Bot;
using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Playthroughs;

/// <summary>
/// Plays the login window that opens at start-up: clicks its buttons and types into it through its own handlers. It only
/// counts what the window hears; everything that is sent, the window sends itself.
/// </summary>
internal sealed class LoginWindowDriver : VqeControlBase
{
    private readonly WholeGame game;

    private LoginWindowDriver(WholeGame game) : base(nameof(LoginWindowDriver)) => this.game = game;

    public static Login_Module.Transfer Account => Login_Module.Account!;

    public static Login_Panel Panel => Scene.FindAll<Login_Panel>().Single();

    /// <summary>The zone lists answered, counted from the log, since the first may come before the driver listens.</summary>
    public int ZoneLists => game.Lines.Count(line => line.Contains("Login_Control OnZoneListRsp:", StringComparison.Ordinal));

    public TEnterGameRsp? Entered { get; private set; }

    public int Entries { get; private set; }

    public int CurrencyUpdates { get; private set; }

    /// <summary>The window asks whether to go on in the account's last zone.</summary>
    public static bool ShowsLoggedInPanel => Panel._LoggedInPanel!.ActiveSelf;

    public override IEnumerable<string> ListNotificationInterests =>
        [Plat_EnterGame_Rsp, NotifyStrings.PUB_UI_UPDATE_CURRENCY];

    /// <summary>A later launch: the saved account logs in, and the main window opens.</summary>
    public static void LogInAgain(WholeGame game)
    {
        var window = Open(game);
        game.Await(() => window.ZoneLists == 1);
        window.LogIn();
        game.Await(() => window.Entered != null);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 10f);
    }

    /// <summary>A new player's first launch: registered with one key, and out of the tutorial battle for the main window.</summary>
    public static LoginWindowDriver RegisterAndLeaveTutorial(WholeGame game)
    {
        var window = Open(game);
        game.Await(() => window.ZoneLists == 1);
        window.OneKeyRegister("", "");
        game.Await(() => window.Entered != null);
        LeaveTutorialBattle(game);
        return window;
    }

    /// <summary>
    /// The tutorial battle that a new player's login starts, left at once for the main window. The server still holds
    /// it open, as it does for a game killed in the tutorial's first rooms.
    /// </summary>
    public static void LeaveTutorialBattle(WholeGame game)
    {
        game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
        game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
        GameLogic.Release.Game.SetGameState(GameManager.GameState.eMain);
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_Battle), 5f);
        if (!App_Panel.IsWindowOpened(PanelType.WindowID_Main))
            App_Panel.ShowWindow(PanelType.WindowID_Main);
    }

    /// <summary>Waits for the login window of a started game, which has read the saved accounts and asked for the zones.</summary>
    public static LoginWindowDriver Open(WholeGame game)
    {
        var window = new LoginWindowDriver(game);
        Facade.Instance.RegisterMediator(window);
        game.WaitForLogin();
        return window;
    }

    /// <summary>Types into the main panel's hidden inputs, then clicks one-key registration.</summary>
    public void OneKeyRegister(string typedAccount, string typedPassword)
    {
        CloseNoticeBoard();
        Panel.OnInput_Account(typedAccount);
        Panel.OnInput_Pwd(typedPassword);
        Click("btn_oneKeyRegInMain");
    }

    /// <summary>The board opens by itself with the first notices of the run; the player closes it as it comes.</summary>
    private void CloseNoticeBoard()
    {
        game.Await(() => game.Lines.Any(line => line.Contains("SysNoticesRsp :", StringComparison.Ordinal)));
        game.Host.Run(0.2f);
        if (Panel._annoucementPanel!.ActiveSelf)
            Click("AnnoucementPanel/bg/btn_Close");
        Assert.False(Panel._annoucementPanel.ActiveSelf);
    }

    /// <summary>Clicks once nothing covers the button any more, such as the spinner of a request on its way.</summary>
    public void Click(string path)
    {
        var button = ScriptedUi.Locate(path);
        _ = game.AwaitFrames(() => PointerBot.Reachable(button));

        // Out of reach still: the error says what covers it.
        game.Host.ClickOn(button);
    }

    /// <summary>The main panel's way to the account login, once the notice board is out of the way.</summary>
    public void OpenAccountLogin()
    {
        CloseNoticeBoard();
        Click("btn_LoginInMain");
        game.Host.Run(0.2f);
    }

    /// <summary>Opens the account login, unless it is open, and clicks its login button, with what is typed or, for null, what the window filled in.</summary>
    public void LogIn(string? account = null, string? password = null)
    {
        CloseNoticeBoard();
        if (Panel._AccountLogin?.ActiveSelf != true)
        {
            Click("btn_LoginInMain");
            game.Host.Run(0.2f);
        }

        if (account != null && password != null)
        {
            Panel.SetInputEditString(account, password);
            Panel.OnInput_Account(account);
            Panel.OnInput_Pwd(password);
        }

        Click("login/Button_Login");
    }

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Body)
        {
            case TEnterGameRsp entered:
                Entered = entered;
                Entries++;
                break;
            default:
                if (notification.Name == NotifyStrings.PUB_UI_UPDATE_CURRENCY)
                    CurrencyUpdates++;
                break;
        }
    }
}

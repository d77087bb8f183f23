using Hollowgate.Playthroughs.Bot;
using Hollowgate.Server;

namespace Hollowgate.Soak;

/// <summary>A server clock that the soak can put forward, so that keys grow back between battles without real waiting.</summary>
internal sealed class ShiftedClock : TimeProvider
{
    public TimeSpan Ahead { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Ahead;
}

/// <summary>What both soaks share: the game against its own server, a new player's first battle, and the way home.</summary>
internal static class SoakGame
{
    /// <summary>Starts a server with the clock and the game against it; registers and plays the first battle to its end.</summary>
    public static GameServer Begin(WholeGame game, ShiftedClock clock)
    {
        // The login stays good for as many days as the soak moves the server's clock on.
        var server = GameServer.Start(new ServerOptions { DataFolder = Path.Combine(App.DataFolder, "server"), TokenLifetime = TimeSpan.FromDays(3650) }, clock,
            log: line => Diagnostic.Log("Server: " + line));
        game.Start(settings => settings with { ReleaseServer = new ServerAddress("127.0.0.1", (ushort)server.Port) });
        using var bot = new PointerBot(game, PointerBot.RevivedRoom + 2);
        bot.Register();
        bot.Play();
        game.RunUntil(() => AtHome(), 10f);
        return server;
    }

    /// <summary>Closes the connection before the server goes, as a quitting game does.</summary>
    public static void End(WholeGame game, GameServer server)
    {
        HeartbeatMgr.getInstance().stopHeartbeat();
        NetWorkMgr.Instance.CloseSocketConnect();
        game.Host.Step();
        if (!server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(15)))
            throw new TimeoutException("The server did not stop.");
    }

    /// <summary>The main screen, with no other window over it and nothing that keeps a tap off its tab bar.</summary>
    public static bool AtHome() =>
        App_Panel.IsWindowOpened(PanelType.WindowID_Main) && App_Panel.GetOnlyMain() && !App_Panel.IsWindowOpened(PanelType.WindowID_Battle) &&
        Scene.FindAll<TabBarDown>().FirstOrDefault() is { } bar && Reachable(bar.SceneObject);

    public static bool Reachable(SceneObject target)
    {
        try
        {
            ScriptedUi.Reach(target);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The windows, the buttons in reach and what a battle is doing, for a report.</summary>
    public static string Describe() =>
        $"windows {OpenWindows()}, buttons {string.Join(' ', ReachableButtons().Select(b => b.SceneObject.Name))}; {Battle()}";

    private static string Battle()
    {
        var release = GameLogic.Release;
        var pause = Scene.FindAll<BattleUIPanel>().FirstOrDefault()?.Button_Pause;
        string why;
        try
        {
            why = pause is null ? "no pause button" : $"pause at {ScriptedUi.Reach(pause.SceneObject)}";
        }
        catch (InvalidOperationException e)
        {
            why = e.Message;
        }

        return $"paused {GameLogic.Paused}, room state {(release.Exists() ? release.Game.RoomState : default)}, " +
            $"hero dead {GameLogic.Self?.GetIsDead()}, {why}";
    }

    /// <summary>The windows open now, by id.</summary>
    public static string OpenWindows() =>
        string.Join(' ', GamePanelList.windowClass.Keys.Where(App_Panel.IsWindowOpened));

    /// <summary>The buttons that a tap would reach now.</summary>
    public static List<ButtonEvent> ReachableButtons() =>
        Scene.FindAll<ButtonEvent>().Where(button => button.Exists() && button.SceneObject.ActiveInHierarchy && Reachable(button.SceneObject)).ToList();

    // How a player leaves whatever is on the screen, most wanted first: the pause window's way home and its confirmation
    // in a battle, a close button, the battle's pause, then anything that goes on.
    private static readonly string[] WayOut =
        ["Button_Home", "Button_Sure", "Close", "Button_Pause", "Continue", "Back", "Button_Get", "Button_OK", "Button_Start", "skillbutton"];

    /// <summary>
    /// Taps its way back to the main screen as a player would, within so much game time; throws, naming the windows and
    /// buttons, when it cannot.
    /// </summary>
    public static void GoHome(WholeGame game, Random random, float seconds = 180f)
    {
        game.Host.Release();
        var frames = (int)(seconds * 60);
        for (var start = Clock.Frame; !AtHome(); game.Host.Run(0.4f))
        {
            if (Clock.Frame - start > frames)
                throw new InvalidOperationException(
                    $"No way home after {seconds} s: {Describe()}");

            var buttons = ReachableButtons();
            var pick = WayOut.Select(name => buttons.Find(button => button.SceneObject.Name.Contains(name, StringComparison.Ordinal)))
                .FirstOrDefault(button => button != null);
            // The chapter's start button is no way home: out of a battle it is only pressed when nothing else shows.
            if (pick?.SceneObject.Name == "Button_Start" && !App_Panel.IsWindowOpened(PanelType.WindowID_Battle) && buttons.Count > 1)
                pick = null;
            pick ??= buttons.Count > 0 ? buttons[random.Next(buttons.Count)] : null;
            if (pick != null)
                game.Host.ClickOn(pick.SceneObject);
            else
                game.Host.Click(new Vector2(random.Next((int)Screen.Width), random.Next((int)Screen.Height)));
        }
    }
}

namespace Hollowgate.Game;

/// <summary>
/// Answers the app's pause, resume and quit: keeps the play-time counter, brings up the pause window on a return to a
/// running battle, and tells the main window when it is left alone on screen.
/// </summary>
public sealed class AppEvents : Component
{
    static AppEvents() => RunState.WhenReset(() => (Instance, OnAppPause, OnOnlyMain) = (null, null, null));

    public static AppEvents? Instance { get; private set; }

    public static bool bQuit => FrameApplication.Quitting;

    /// <summary>True when the app goes to the background.</summary>
    public static event Action<bool>? OnAppPause;

    /// <summary>The main window is alone and no guide took the moment.</summary>
    public static event Action? OnOnlyMain;

    private bool bFirstInGame = true;
    private bool bCheckOnlyMain;
    private int gametime;
    private int lastgametime;

    /// <summary>After a login: offers to resume a battle that was saved as in progress.</summary>
    public bool check_app_start()
    {
        LocalSave.Instance.BattleIn_CheckInit();
        GameLogic.Hold.BattleData.RegainBattle = true;
        if (!LocalSave.Instance.BattleIn_GetIn())
            return false;

        App_Panel.ShowWindow(PanelType.WindowID_CheckBattleIn);
        return true;
    }

    protected override void OnCreate()
    {
        Instance = this;
        App_Panel.OnInGameWindowOpen += WindowOpened;
        App_Panel.OnInGameWindowClose += WindowClosed;
    }

    protected override void OnDestroy()
    {
        App_Panel.OnInGameWindowOpen -= WindowOpened;
        App_Panel.OnInGameWindowClose -= WindowClosed;
    }

    protected override void OnPause(bool paused)
    {
        if (bFirstInGame)
        {
            bFirstInGame = false;
            return;
        }

        OnAppPause?.Invoke(paused);
        if (paused)
        {
            PlayerPrefsMgr.Instance.gametime.flush();
            return;
        }

        if (BattlePhase.InGame && GameLogic.Hold.BattleData.GetMode() != GameModeType.eMatchDefenceTime && !GamePause.Paused && !App_Panel.IsWindowOpened(PanelType.WindowID_Pause))
            App_Panel.ShowWindow(PanelType.WindowID_Pause);
    }

    protected override void OnAfterFrame()
    {
        if (bCheckOnlyMain)
            CheckOnlyMain();

        if (!BattlePhase.InGame)
            return;

        var counter = PlayerPrefsMgr.Instance.gametime;
        gametime = counter.get_value();
        int second = (int)Clock.RealTime;
        if (second != lastgametime)
        {
            lastgametime = second;
            counter.set_value(gametime + 1);
        }
    }

    protected override void OnQuit()
    {
        PlayerPrefsMgr.Instance.gametime.flush();
        SDKManager.Instance.OrNull()?.Exit();
        FrameApplication.Quitting = true;
    }

    private void WindowOpened(PanelType id, List<PanelType> open)
    {
        if (id != PanelType.WindowID_Main)
            bCheckOnlyMain = false;
    }

    private void WindowClosed(PanelType id, List<PanelType> open)
    {
        if (open is [PanelType.WindowID_Main])
            bCheckOnlyMain = true;
    }

    private void CheckOnlyMain()
    {
        bCheckOnlyMain = false;
        var guide = GameLogic.Hold.Exists() ? GameLogic.Hold.Guide : null;
        if (guide == null || (guide.mCard?.CheckGuide() != true && guide.mEquip?.CheckGuide() != true))
            OnOnlyMain?.Invoke();
        Facade.Instance.SendNotification(NotifyStrings.MainUI.UpdatePage);
    }
}

using static Hollowgate.Game.PanelType;

namespace Hollowgate.Game;

/// <summary>The window manager: every window opens and closes here, by id.</summary>
public static partial class App_Panel
{
    private static readonly List<PanelType> mInGameList = [];
    private static readonly List<PanelType> mOutGameList = [];
    private static readonly List<PanelType> mAllList = [];

    /// <summary>The window classes that the window table names.</summary>
    internal static readonly Variants<Vqe_Control> Mediators = new("");

    static App_Panel() => RunState.WhenReset(() =>
    {
        ClearLists();
        (mCurrentCurrencyID, mBeforeCurrencyID, mMaskCount, Update_bInit) = (default, default, 0, false);
        OnInGameWindowOpen = OnInGameWindowClose = null;
        UIPause = false;
        Facade.RemoveCore(Facade.DEFAULT_KEY);
    });

    /// <summary>A window that pauses the battle is open, so a reconnection must not resume it.</summary>
    public static bool UIPause { get; set; }

    /// <summary>A tracked window is about to open. The list holds all that are open, this one last.</summary>
    public static event Action<PanelType, List<PanelType>>? OnInGameWindowOpen;

    public static event Action<PanelType, List<PanelType>>? OnInGameWindowClose;

    /// <summary>Opens a window, unless it is open already or does not belong to the present game state.</summary>
    public static void ShowWindow(PanelType id)
    {
        if (id == WindowID_Invaild || RowOf(id) is not { } row)
            return;

        // Read first: creating the facade opens windows of its own.
        var facade = Facade.Instance;
        var game = GameLogic.Release.Game;
        if (id is WindowID_Battle or WindowID_Main)
            game.SetGameState(id == WindowID_Battle ? GameManager.GameState.eGaming : GameManager.GameState.eMain);

        bool inBattle = game.gameState == GameManager.GameState.eGaming;
        if (row.State == (inBattle ? GamePanelList.InMenus : GamePanelList.InBattle) || facade.HasMediator(row.MediatorName))
            return;
        if (CreateMediator(row.ClassName) is not { } mediator)
            return;

        AddOpenWindow(id);
        facade.RegisterMediator(mediator);
        if (PausesBattle(id) && IsWindowOpened(id))
            UIPause = true;
    }

    public static void CloseWindow(PanelType id)
    {
        if (RowOf(id) is not { } row)
            return;

        Facade.Instance.RemoveMediator(row.MediatorName);
        if (IsWindowOpened(id))
            return; // Its own closing opened it again.

        int index = mAllList.FindIndex(open => GamePanelList.windowClass[open].MediatorName == row.MediatorName);
        if (index >= 0)
        {
            var listed = mAllList[index];
            mAllList.RemoveAt(index);
            OnInGameWindowClose?.Invoke(listed, mAllList);
        }

        AddCloseWindow(id);
        if (PausesBattle(id))
            UIPause = false;
    }

    public static bool IsWindowOpened(PanelType id) => RowOf(id) is { } row && Facade.Instance.HasMediator(row.MediatorName);

    /// <summary>Of the windows that belong outside a battle, the main window alone is open.</summary>
    public static bool GetOnlyMain() => mOutGameList is [WindowID_Main];

    /// <summary>Opens a window by class name, outside the rules and lists of <see cref="ShowWindow"/>.</summary>
    public static void RegisterMediator(string className)
    {
        if (!Facade.Instance.HasMediator(className) && CreateMediator(className) is { } mediator)
            Facade.Instance.RegisterMediator(mediator);
    }

    public static void AddOpenWindow(PanelType id)
    {
        if (RowOf(id) is not { State: < GamePanelList.Untracked } row || mAllList.Contains(id))
            return;

        GroupOf(row)?.Add(id);
        mAllList.Add(id);
        OnInGameWindowOpen?.Invoke(id, mAllList);
    }

    public static void AddCloseWindow(PanelType id) => GroupOf(RowOf(id))?.Remove(id);

    public static void GameBegin() => CloseEach(mOutGameList);

    public static void GameOver() => CloseEach(mInGameList);

    /// <summary>Closes the windows of both game states; those that may always be open stay.</summary>
    public static void CloseAllWindows()
    {
        GameBegin();
        GameOver();
    }

    /// <summary>Closes everything behind the loading window and opens the main window afresh.</summary>
    public static void ReOpenMain() => ShowLoading(() =>
    {
        CloseEach(GamePanelList.windowClass.Keys.Except([WindowID_Mask, WindowID_NetDoing, WindowID_BattleLoad]));
        ClearLists();
        ShowWindow(WindowID_Main);
    }, null, null, BattleLoading_Module.LoadingType.eMiss);

    private static void CloseEach(IEnumerable<PanelType> ids)
    {
        foreach (var id in ids.ToArray())
            CloseWindow(id);
    }

    private static void ClearLists()
    {
        mInGameList.Clear();
        mOutGameList.Clear();
        mAllList.Clear();
    }

    private static Vqe_Control? CreateMediator(string className)
    {
        if (Mediators.Make(className) is not { } mediator)
        {
            Diagnostic.Error("找不到指定Mediator脚本：" + className);
            return null;
        }

        if (mediator.FindContentFault() is not { } fault)
            return mediator;

        Diagnostic.Error($"The window {className} cannot open: {fault}.");
        return null;
    }

    private static GamePanelList.WindowData? RowOf(PanelType id)
    {
        if (!GamePanelList.windowClass.TryGetValue(id, out var row))
            Diagnostic.Error($"The window {id} is not in the registry.");
        return row;
    }

    private static List<PanelType>? GroupOf(GamePanelList.WindowData? row) => row?.State switch
    {
        GamePanelList.InMenus => mOutGameList,
        GamePanelList.InBattle => mInGameList,
        _ => null,
    };

    private static bool PausesBattle(PanelType id) =>
        id is WindowID_ChooseSkill or WindowID_GameTurnTable or WindowID_EventAngel or WindowID_EventDemon or WindowID_Pause;
}

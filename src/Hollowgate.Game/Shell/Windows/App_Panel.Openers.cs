/*
 * Opens the windows that need data from their caller. Each opener packs its arguments into a
 * Transfer or similar object inside a module, and ShowWith registers that module with the facade
 * before it asks ShowWindow for the id. The rules of ShowWindow still apply, so an opener may end
 * without a new window.
 */
namespace Hollowgate.Game;

// A window takes its arguments from a module, which each opener registers anew.
public static partial class App_Panel
{
    public static void ShowPopWindowUI(string title, string content, Action? okcallback, Action? cancelcallback = null) =>
        ShowWith(PanelType.WindowID_PopWindow, new PopPanel_Module(new PopPanel_Module.Transfer
        {
            title = title,
            content = content,
            okcallback = okcallback,
            cancelcallback = cancelcallback,
        }));

    public static void ShowPopWindowOneUI(string title, string content, string sure, bool closebuttonshow, Action? callback,
        bool btnWithIcon = false, Sprite? icon = null, Action? closeCallBack = null) =>
        ShowWith(PanelType.WindowID_PopWindowOne, new PopPanelOne_Module(new PopPanelOne_Module.Transfer
        {
            title = title,
            content = content,
            sure = sure,
            showclosebutton = closebuttonshow,
            btnWithIcon = btnWithIcon,
            btnIcon = icon,
            callback = callback,
            closeCallBack = closeCallBack,
        }));

    public static void ShowRewardSimple(List<Cfg_Drop_Mgr.DropData>? list)
    {
        // A null or empty list opens nothing, so callers can pass on a drop result without
        // checking it.
        if (list is { Count: > 0 })
            ShowWith(PanelType.WindowID_RewardSimple, new ShowReward_Module(new ShowReward_Module.Transfer { list = list }));
    }

    /// <param name="time">When the maintenance ends, in <see cref="DateTime"/> ticks of local time.</param>
    public static void ShowServerAssert(long time) => ShowWith(PanelType.WindowID_ServerAssert,
        new GameServerAssert_Module(new GameServerAssert_Module.Transfer { assertendtime = time }));

    /// <summary>
    /// ReOpenMain, for example, hands its closing and reopening work over as the loading action and
    /// leaves both end actions null.
    /// </summary>
    public static void ShowLoading(Action? loading, Action? end1 = null, Action? end2 = null,
        BattleLoading_Module.LoadingType type = BattleLoading_Module.LoadingType.eMiss) =>
        ShowWith(PanelType.WindowID_BattleLoad, new BattleLoading_Module(new BattleLoading_Module.BattleLoadData
        {
            LoadingDo = loading,
            LoadEnd1Do = end1,
            LoadEnd2Do = end2,
            loadingType = type,
        }));

    /// <summary>Registers the window's arguments anew, then opens it.</summary>
    public static void ShowWith(PanelType id, ModuleBase arguments)
    {
        // Registered first, so that the arguments are in place when the window is created. If the
        // window is open already, ShowWindow returns early and only the registration has changed.
        Facade.Instance.RegisterProxy(arguments);
        ShowWindow(id);
    }
}

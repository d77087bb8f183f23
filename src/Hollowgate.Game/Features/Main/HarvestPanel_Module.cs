/*
 * Carries the harvest window's content from the caller to the window: ShowHarvestWindowUI wraps it
 * in a Transfer inside a new module, and the window reads it back through GetTransfer when it
 * opens.
 */
namespace Hollowgate.Game;

/// <summary>The arguments of the window that lists what has just been gained.</summary>
public sealed class HarvestPanel_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "HarvestPanel_Module";

    public static HarvestPanel_Module? GetProxy() => Facade.Instance.RetrieveProxy(NAME) as HarvestPanel_Module;

    public static Transfer? GetTransfer() => Facade.Instance.RetrieveData<Transfer>(NAME);

    /// <summary>
    /// The list is passed on as it is, not copied, and the window clears it on closing, so a caller
    /// must not pass a list that it still needs.
    /// </summary>
    public static void ShowHarvestWindowUI(string title, string sure, List<Transfer.HarvestItem> items, Action? callback,
        Action? closeCallBack = null) =>
        App_Panel.ShowWith(PanelType.WindowID_HarvestWindow, new HarvestPanel_Module(new Transfer
        {
            title = title,
            sure = sure,
            items = items,
            callback = callback,
            closeCallBack = closeCallBack,
        }));

    public sealed class Transfer
    {
        public string title = "";
        public string sure = "";
        public Action? callback;
        public Action? closeCallBack;
        public List<HarvestItem> items = [];

        public sealed class HarvestItem
        {
            public string name = "";
            public Sprite? icon;
            public string desc = "";
        }
    }
}

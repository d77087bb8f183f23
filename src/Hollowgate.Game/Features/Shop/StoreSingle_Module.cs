namespace Hollowgate.Game;

/// <summary>The arguments of the window that shows one section of the shop. <c>Event_Para0</c> runs when it closes.</summary>
public sealed class StoreSingle_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "ShopSingleProxy";

    public static void ShowShopSingle(SingleType type, Action? onclose = null) =>
        App_Panel.ShowWith(PanelType.WindowID_ShopSingle, new StoreSingle_Module(new Transfer { type = type }) { Event_Para0 = onclose });

    public enum SingleType
    {
        eDiamond,
    }

    public sealed class Transfer
    {
        public SingleType type;
    }
}

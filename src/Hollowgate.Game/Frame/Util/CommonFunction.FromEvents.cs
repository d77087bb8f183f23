/*
 * Shows the tip window for a skill, an item or a piece of equipment. The three short methods
 * differ only in the ItemTipType they hand to ShowItemTipInternal, which writes the request into
 * the data of the window's proxy.
 */
namespace Hollowgate.Game;

public static partial class CommonFunction
{
    public static void ShowSkillTip(int id, Transform target, float offset) => ShowItemTipInternal(id, target, offset, ItemTipType.Skill);

    public static void ShowItemTip(int id, Transform target, float offset) => ShowItemTipInternal(id, target, offset, ItemTipType.Item);

    public static void ShowEquipTip(int id, Transform target, float offset) => ShowItemTipInternal(id, target, offset, ItemTipType.Equip);

    /// <summary>Fills the tip's request, then refreshes the open tip in place or opens it.</summary>
    public static void ShowItemTipInternal(int id, Transform target, float offset, ItemTipType type)
    {
        // Without a proxy holding such a request, no window opens.
        if (ItemTips_Module.GetProxy()?.Data is not ItemTips_Module.Transfer request)
            return;

        (request.mSkillID, request.mType, request.mTarget, request.offset) = (id, type, target, offset);
        // Neither branch passes the request along, so it has to be filled before this.
        if (App_Panel.IsWindowOpened(PanelType.WindowID_ItemTip))
            Facade.Instance.SendNotification(ItemTips_Control.ReOpenUI);
        else
            App_Panel.ShowWindow(PanelType.WindowID_ItemTip);
    }
}

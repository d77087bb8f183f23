namespace Hollowgate.Game;

/// <summary>The item tip's request: what to name and where to point. Each request overwrites the last.</summary>
public sealed class ItemTips_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "ItemTips_Module";

    public sealed class Transfer
    {
        public ItemTipType mType;

        /// <summary>The row id of the skill, item or equipment piece.</summary>
        public int mSkillID;

        public Transform? mTarget;

        /// <summary>Extra height of the bubble above the target, in the target's parent units.</summary>
        public float offset;
    }

    public static ItemTips_Module? GetProxy() => Facade.Instance.RetrieveProxy(NAME) as ItemTips_Module;

    public static void ShowSkillTip(int id, Transform target, float offset) => ShowItemTipInternal(id, target, offset, ItemTipType.Skill);

    public static void ShowItemTip(int id, Transform target, float offset) => ShowItemTipInternal(id, target, offset, ItemTipType.Item);

    public static void ShowEquipTip(int id, Transform target, float offset) => ShowItemTipInternal(id, target, offset, ItemTipType.Equip);

    /// <summary>Fills the tip's request, then refreshes the open tip in place or opens it.</summary>
    public static void ShowItemTipInternal(int id, Transform target, float offset, ItemTipType type)
    {
        if (GetProxy()?.Data is not Transfer request)
            return;

        (request.mSkillID, request.mType, request.mTarget, request.offset) = (id, type, target, offset);
        if (App_Panel.IsWindowOpened(PanelType.WindowID_ItemTip))
            Facade.Instance.SendNotification(ItemTips_Control.ReOpenUI);
        else
            App_Panel.ShowWindow(PanelType.WindowID_ItemTip);
    }
}

public sealed class ItemTips_Control() : MediatorBase("Common/tipitem_panel")
{
    public const string ReOpenUI = "Mode_ItemTip_ReOpenUI";

    public override List<string> OnListNotificationInterests => [ReOpenUI];
}

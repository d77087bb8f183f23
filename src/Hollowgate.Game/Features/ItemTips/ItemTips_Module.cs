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
}

public sealed class ItemTips_Control() : MediatorBase("Common/tipitem_panel")
{
    public const string ReOpenUI = "Mode_ItemTip_ReOpenUI";

    public override List<string> OnListNotificationInterests => [ReOpenUI];
}

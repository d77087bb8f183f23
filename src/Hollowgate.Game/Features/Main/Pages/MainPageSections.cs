namespace Hollowgate.Game;

/// <summary>Page 0: the equipment screen.</summary>
public sealed class MainSectionChar_Panel(Transform parent, ScrollRecttransformtBase? scroll) : MainPageSection(parent, scroll)
{
    protected override string HolderName => "1_char";

    protected override string ViewPath => "UIPanel/EquipDress/equip_onoff_panel";

    protected override bool ArgsFirst => false;
}

/// <summary>Page 2: the battle page, the start of every battle. Its controller sits on the view's child "offset".</summary>
public sealed class MainPanel_Fight(Transform parent) : MainPageSection(parent, null)
{
    public const string BattleViewPath = "UIPanel/MainPanel/battle_view";

    protected override string HolderName => "2_battle";

    protected override string ViewPath => BattleViewPath;

    protected override bool GetsScroll => false;

    protected override MediatorCtrlBase? FindController(SceneObject view) =>
        view.Transform.Child("offset")?.SceneObject.GetComponent<MediatorCtrlBase>() ?? base.FindController(view);
}

/// <summary>Page 3: the relic page.</summary>
public sealed class MainPanel_Section_Three(Transform parent, ScrollRecttransformtBase? scroll) : MainPageSection(parent, scroll)
{
    protected override string HolderName => "3_card";

    protected override string ViewPath => "UIPanel/relique/ReliqueUIPanel";
}

/// <summary>Page 4: the shop. It answers no event queries.</summary>
public sealed class MainSectionShop_Panel(Transform parent, ScrollRecttransformtBase? scroll) : MainPageSection(parent, scroll)
{
    protected override string HolderName => "0_shop";

    protected override string ViewPath => "UIPanel/Shopping/ShoppingUIPanel";

    protected override bool ArgsFirst => false;

    public override object? OnGetEvent(string eventName) => null;
}

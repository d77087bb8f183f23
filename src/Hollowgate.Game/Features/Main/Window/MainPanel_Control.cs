namespace Hollowgate.Game;

/// <summary>
/// The main window: five pages in one strip that swipes sideways, steered by the tab bar and the button strip below it.
/// The pages are sections, not windows, so every notification that this window hears is passed on to all five.
/// </summary>
public sealed partial class MainPanel_Control() : Vqe_Control(NAME)
{
    public const string NAME = "MainPanel_Control";

    public const int PageCount = 5;
    public const int EquipPage = 0, BattlePage = 2, RelicPage = 3, ShopPage = 4;

    private const float ButtonWideWidth = 240;
    private const float ButtonNarrowWidth = 120;
    private const float FrontTravel = 480;

    // Built with the view, so they live as long as the cached view does.
    private static ScrollRecttransformtBase? mScrollRect;
    private static GridLayout? grid;
    private static UiRect? mButtonFront;
    private static PageData?[] mPageDatas = new PageData?[PageCount];
    private static Main_Panel_Down? mDownCtrl;

    private readonly Dictionary<int, Toggle> _dicMaindown = [];
    private readonly Dictionary<string, int> _dicMaindownIndex = [];
    // The free counts that the shop last reported, kept for the next opening.
    private static readonly Dictionary<ShoppingUICtrl.FreeType, int> mFreeCountDic = [];
    private TabBarDown? _down;
    private bool mFirstShow = true;
    private int currentPage = BattlePage;
    private float scrollpercentx;

    static MainPanel_Control() => RunState.WhenReset(() =>
    {
        (mScrollRect, grid, mButtonFront, mDownCtrl) = (null, null, null, null);
        mPageDatas = new PageData?[PageCount];
        mFreeCountDic.Clear();
    });

    /// <summary>The tab bar, found on first use.</summary>
    public TabBarDown? Down => _down.Exists() ? _down : _down = _MonoView.OrNull()?.Transform.Child("TabbarDown")?.SceneObject.GetComponent<TabBarDown>();

    /// <summary>The shown page.</summary>
    public int CurrentPage => currentPage;

    /// <summary>The open main window's mediator, when there is one.</summary>
    public static MainPanel_Control? Current => Facade.Instance.RetrieveMediator(NAME) as MainPanel_Control;

    public override List<string> OnListNotificationInterests =>
    [
        "PUB_UI_UPDATE_CURRENCY", "MainUI_GetGold", "MainUI_UpdateExp", "MainUI_GotoShop", "MainUI_MailUpdate",
        "MainUI_LayerUpdate", "MainUI_TimeBoxUpdate", "MainUI_ShopRedCountUpdate", "MainUI_EquipRedCountUpdate",
        "MainUI_CardRedCountUpdate", "MainUI_UpdatePage", "MainUI_HarvestUpdate", "ShopUI_Update", "MainUI_UpdateBtnStart",
        "BATTLE_UI_UPDATE_AWARD", "MainUI_ShowLayerRedNode", "MainUI_HideLayerRedNode", "Mode_Equip_Change_Wear_State",
        "Mode_Equip_Upgrade_Equip_Rsp", "Mode_Role_UpdateData", "Mode_Role_ChangeRole", "Mode_Equip_UpdateData",
        "Mode_Equip_Wear_Equip_Rsp", "Mode_Equip_UnwearEquip", "Mode_Equip_ChooseWear", "Mode_Equip_CancelChoose",
        "Mode_Equip_Melt_Done", "Mode_BagItem_UpdateData", "Mode_Relique_UpdateData", "Mode_Relique_UpdateUI",
        "Mode_OfflineAward_Query_Award_Rsp", "Mode_OfflineAward_UpdateData", "Mode_OfflineAward_Catch_Soldier_Rsp",
        "MainUI_GotoShop", "Mode_OfflineAward_Draw_Award_Rsp", "Mode_Shopping_Open_Roles", "Mode_Shopping_Open_Skins",
        "Mode_Shopping_Open_Relique_Pool", "Mode_Shopping_Open_Buy_Confirm", "Mode_Shopping_Show_Relique_Desc",
        "Mode_Shopping_Explore_Relique", "Mode_Shopping_Update_Box_State", "Mode_Shopping_Open_Box_Open",
        "Mode_Shopping_Update_Shop_UI", "Mode_Shopping_Add_Timer", "Mode_Shopping_Remove_Timer",
        "Mode_Shopping_Play_Buy_Animation", "Mode_Shopping_Update_Limit_Item", "Mode_Shopping_Update_Shop_Role",
        "Shopping_Update_Diamond", "Mode_CurrencyGuide_Open_Gold_Guide", "Mode_CurrencyGuide_Open_Diamond_Guide",
        "Mode_CurrencyGuide_Open_Buy_Confirm", "Vit_Change", "HIDE_RED_POINT", "SHOW_RED_POINT", "OPEN_PANEL", "NEXT_ROUND",
        "MailShowRedPoint", "MailHideRedPoint", "ShowRedPoint", "HideRedPoint", "ShoppingShowRedPoint",
        "ShoppingHideRedPoint", "ShoppingUpdateFreeCount",
    ];

    /// <summary>The page of that index, 0 to 4; null for any other.</summary>
    public static PageData? GetPageData(int index) => (uint)index < PageCount ? mPageDatas[index] : null;

    /// <summary>Turns on the tab of that page, which switches to it.</summary>
    public void ShowPage(int index)
    {
        if (_dicMaindown.TryGetValue(index, out var toggle))
            toggle.IsOn = true;
    }

    /// <summary>Starts the menu tune a moment after the window opens, once the battle's sounds have let go.</summary>
    public static void PlayMainBGM() =>
        Tweens.After(0.1f, static () => GameLogic.Hold.OrNull()?.Sound.OrNull()?.PlayBackgroundMusic(SoundManager.BackgroundMusicType.eMain)).Unscaled();

    public void UpdateRedPoint() => Down?.UpdateRedPoint();

    // The tabs' names are children "Name", not "Label": a "Label" would be hidden on every tab that is not chosen.
    public void changeDownText()
    {
        if (Down?.Transform.Child("ToggleEquip/Name")?.SceneObject.GetComponent<Text>() is { } label)
            label.Value = Wording.Common((int)ECommonText.eText_EquipDetailBtnWear);
    }

    /// <summary>The first page, in page order, that answers the event.</summary>
    public override object? GetEvent(string eventName)
    {
        foreach (var page in mPageDatas)
        {
            if (page?.PageCtrl.OnGetEvent(eventName) is { } answer)
                return answer;
        }

        return null;
    }

    public void Guide() => App_Panel.ShowWindow(PanelType.WindowID_Battle);

    // The diamond-box guide points at the shop's tab, where the box is.
    public void OnOnlyMain()
    {
        if (PageButton(ShopPage) is { } rect)
            LocalSave.Instance.mGuideData.CheckDiamondBox(rect.SceneObject, 0);
    }

    /// <summary>
    /// What the player taps for a page: its button on the strip while the strip is shown, else its tab. A guide that
    /// marks a hidden button would leave its overlay over nothing that can be tapped.
    /// </summary>
    public UiRect? PageButton(int page)
    {
        if (mDownCtrl.Exists() && mDownCtrl.SceneObject.ActiveInHierarchy)
            return GetPageData(page)?.buttonrect;

        return _dicMaindown.TryGetValue(page, out var tab) ? tab.Transform as UiRect : null;
    }

    protected override void OnRegisterOnce()
    {
        var view = _MonoView.Transform;
        var content = view.Child("ScrollView/ScrollView/Viewport/Content")!;
        mScrollRect = view.Child("ScrollView/ScrollView")!.SceneObject.GetComponent<ScrollRecttransformtBase>()!;
        grid = mScrollRect.Content.SceneObject.GetComponent<GridLayout>()!;
        mDownCtrl = view.Child("Down")!.SceneObject.GetComponent<Main_Panel_Down>()!;
        mDownCtrl.SetScrollRect(mScrollRect);

        mPageDatas = new PageData?[PageCount];
        UIBase[] sections =
        [
            new MainSectionChar_Panel(content, mScrollRect), new MainPanel_Section_Four(content, mScrollRect),
            new MainPanel_Fight(content), new MainPanel_Section_Three(content, mScrollRect),
            new MainSectionShop_Panel(content, mScrollRect),
        ];
        for (int page = 0; page < PageCount; page++)
            mPageDatas[page] = new PageData(page, view.Child("Down/Button_" + page)!, sections[page]);

        mButtonFront = (UiRect)view.Child("Down/Front")!;
        mButtonFront.Parent!.LocalScale = Vector3.One * GameLogic.WidthScaleAll;
        mScrollRect.SetWhole(grid, PageCount);
        if (Down is not null)
            Tweens.After(0.1f, UpdateRedPoint);
        Tweens.PlayAll();
        ShoppingProxy.SendQueryBoxStateReq();
    }

    protected override void OnRegisterEvery()
    {
        // A new mediator comes with every opening, while the view and its tab bar may come from the cache: the maps
        // and the callback must point at this one.
        BindTabs();

        AppEvents.OnOnlyMain += OnOnlyMain;
        GameLogic.ResetMaxResolution();
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        GameLogic.SetInGame(false);
        LocalSave.GoldUpdateEvent += GoldUpdate;
        LocalSave.CardUpdateEvent += UpdateCardRedCount;

        foreach (var page in mPageDatas)
        {
            if (page?.buttonctrl is { } button)
            {
                int index = page.Page;
                button.onClick = () => OnPageButton(index);
            }
        }

        // The equipment guide begins on the gear page's tab, the card guide on the relic page's.
        var guide = GameLogic.Hold.OrNull()?.Guide;
        guide?.mEquip?.GoNext(0, PageButton(EquipPage));
        guide?.mCard?.GoNext(0, PageButton(RelicPage));

        if (mScrollRect.Exists())
        {
            mScrollRect.ValueChanged = value => OnValueChanged(value.X, value.Y);
            mScrollRect.BeginDragItem = BeginDragItem;
            mScrollRect.EndDragItem = EndDragItem;
        }

        // The sections outlive the window with its cached view: a page left open by the last opening closes.
        foreach (var page in mPageDatas)
        {
            if (page is { bIsOpen: true } && page.Page != BattlePage)
                page.Out();
        }

        currentPage = BattlePage;
        In(BattlePage);
        mScrollRect?.SetPage(BattlePage, false, null);
        update_page();
        mScrollRect?.SetLocks(new bool[PageCount]);

        // A cached view's marks were cleared as it was shown again: they are worked out anew.
        Down?.UpdateRedPoints();
        Down?.UpdateReliqueRedPoint();
        Down?.UpdateShoppingRedPoint(mFreeCountDic.Values.Sum());
    }

    protected override void OnRemoveAfter()
    {
        // The pages close with the window, so that none stays on an event once a swept view is gone.
        foreach (var page in mPageDatas)
        {
            if (page is { bIsOpen: true })
                page.Out();
        }

        AppEvents.OnOnlyMain -= OnOnlyMain;
        LocalSave.GoldUpdateEvent -= GoldUpdate;
        LocalSave.CardUpdateEvent -= UpdateCardRedCount;
        App_Panel.CloseCurrency();
    }

    protected override void OnLanguageChange()
    {
        foreach (var page in mPageDatas)
        {
            if (page is { bInit: true })
                page.PageCtrl.OnLanguageChange();
        }

        mDownCtrl.OrNull()?.OnLanguageChange();
    }

    private void BindTabs()
    {
        _dicMaindown.Clear();
        _dicMaindownIndex.Clear();
        if (Down is not { } bar)
            return;

        // The battle tab is turned on again before this mediator hears the tabs, as the strip is put back on its page.
        bar.MaindownCallback = null;
        int index = 0;
        foreach (var child in bar.Transform.Children)
        {
            if (child.GetComponent<Toggle>() is not { } toggle)
                continue;

            _dicMaindown[index] = toggle;
            _dicMaindownIndex[child.SceneObject.Name] = index;
            index++;
        }

        if (_dicMaindown.TryGetValue(BattlePage, out var battle))
            battle.IsOn = true;
        bar.MaindownCallback = OnTabOn;
    }

    private void OnPageButton(int index)
    {
        OnGuidedTap(index);
        if (index != currentPage)
            TouchPage(index);
    }

    // A tap on a page's button or tab ends the guide step that points at it.
    private static void OnGuidedTap(int index)
    {
        var guide = GameLogic.Hold.OrNull()?.Guide;
        if (index == EquipPage)
            guide?.mEquip?.CurrentOver(0);
        else if (index == RelicPage)
            guide?.mCard?.CurrentOver(0);
        else if (index == ShopPage)
            LocalSave.Instance.mGuideData.SetIndex(1);
    }
}

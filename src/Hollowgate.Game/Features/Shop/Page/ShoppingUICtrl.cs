/*
 * Sets the shop page up once in OnInit, then lives on notifications. OnInit loads the chest
 * effects, finds the view's parts, has BuildSections create the sections, and starts the timer if
 * there is a day selection. From then on OnHandleNotification routes data to a section, a pop-up
 * or the timer. A section whose shelf has no sale list stays null, so calls to sections go through
 * a null check. The timer's handlers are kept in timeEvent as well as in the timer itself, and
 * both have to be changed together.
 */
namespace Hollowgate.Game;

/// <summary>
/// The shop page of the main window: its sections in one list that scrolls up and down, the one-second timer that their
/// countdowns share, and the page's pop-ups: the buy confirmation, the icon that flies after a buy, the chest opening,
/// and the relic pool.
/// </summary>
public sealed partial class ShoppingUICtrl : MediatorCtrlBase
{
    public const string TimerObjName = "TimerObj";

    /// <summary>
    /// The name is the key under which Opening looks an effect up: the numbers are box item ids as
    /// text, and "BoxItemPopUp" is asked for literally. A name changed here alone would leave its
    /// effect unplayed.
    /// </summary>
    private static readonly (string Name, string Path)[] Effects =
    [
        ("204", "effect/ui/Shopping_effect/204"),
        ("205", "effect/ui/Shopping_effect/205"),
        ("206", "effect/ui/Shopping_effect/206"),
        ("BoxItemPopUp", "effect/ui/Shopping_effect/Get_up"),
    ];

    private ShoppingBags? _shoppingBags;
    private ShoppingRelique? _shoppingRelique;
    private ShoppingBoxes? _shoppingBoxes;
    private ShoppingItems? _shoppingItems;
    private ShoppingRoles? _shoppingRoles;
    private ShoppingDiamonds? _shoppingDiamonds;
    private ShoppingGolds? _shoppingGolds;
    private UiRect? content;
    private MainSRectInside_Panel? _insideCtrl;
    /// <summary>
    /// Kept because OnSetArgs may bring the scroll before OnInit has found _insideCtrl.
    /// </summary>
    private ScrollRecttransformtBase? _pageScroll;

    private readonly Dictionary<string, SceneObject> _effectGameObjs = [];
    private Transform? _effectPool;
    private SceneObject? _TimerObj;
    private KfFrame.Timer? _shopTimer;
    /// <summary>
    /// The page's own record of the handlers. It outlives a stopped timer, so StartTimer can hand
    /// them all to the next one.
    /// </summary>
    private EventHandler<TKEventArgs>? timeEvent;
    private EventHandler<TKEventArgs>? ItemsTimeEvent;

    public ShoppingBags? Bags => _shoppingBags;

    public ShoppingRelique? Relique => _shoppingRelique;

    public ShoppingBoxes? Boxes => _shoppingBoxes;

    public ShoppingItems? Items => _shoppingItems;

    public ShoppingRoles? Roles => _shoppingRoles;

    public ShoppingDiamonds? Diamonds => _shoppingDiamonds;

    public ShoppingGolds? Golds => _shoppingGolds;

    public UiRect? Content => content;

    /// <summary>The handlers that the shared timer calls each second.</summary>
    public IReadOnlyList<Delegate> TimerHandlers => timeEvent?.GetInvocationList() ?? [];

    protected override void OnInit()
    {
        foreach (var (name, path) in Effects)
        {
            // An effect that cannot be loaded is left out of the dictionary, and Opening copes by
            // looking its name up first.
            if (ResourceManager.Load<SceneObject>(path) is { } effect)
                _effectGameObjs[name] = Scene.Instantiate(effect);
        }

        var view = Transform;
        _insideCtrl = view.Child("ScrollView")?.GetComponent<MainSRectInside_Panel>();
        // Covers a scroll that came before this point; one that comes later is passed on by
        // OnSetArgs itself.
        _insideCtrl?.anotherScrollRect = _pageScroll;
        // Has to be set before BuildSections, because Place does nothing while content is null.
        content = view.Child("ScrollView/Viewport/Content") as UiRect;
        FindPanels(view);
        // Without the shop's data no section is made at all, not even the relics and heroes, which
        // need no sale list of their own.
        if (ShoppingProxy.GetProxy()?.GetTransfer() is { } transfer)
            BuildSections(transfer);

        _txtBoxOpenTitle?.Value = ShopViews.CommonText(400024);
        _effectPool = view.Child("EffectPool");
        foreach (var effect in _effectGameObjs.Values)
        {
            // The effects were created outside the page; here they are gathered under the pool and
            // switched off until an opening borrows one.
            effect.Transform.SetParent(_effectPool, keepWorld: false);
            effect.SetActive(false);
        }

        if (_shoppingItems is not null)
        {
            ItemsTimeEvent = _shoppingItems.UpdateRemainTime;
            // Added before StartTimer, which starts nothing while timeEvent is null.
            timeEvent += ItemsTimeEvent;
            _shoppingItems.InitItemRemainTime();
            StartTimer();
        }
    }

    /// <summary>
    /// The order of the calls is the order in which sections are added to the list. Relics and
    /// heroes are always built, the others only if their shelf has an entry in AllSaleItemList; an
    /// entry with an empty list is enough.
    /// </summary>
    private void BuildSections(ShoppingProxy.Transfer transfer)
    {
        bool Has(EN_SALE_TYPE type) => transfer.AllSaleItemList.ContainsKey((int)type);

        if (Has(EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM))
            Place((_shoppingBags = new ShoppingBags()).go);
        Place((_shoppingRelique = new ShoppingRelique()).go);
        if (Has(EN_SALE_TYPE.EN_SALE_TYPE_BOX_KEY))
            Place((_shoppingBoxes = new ShoppingBoxes()).go);
        if (Has(EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION))
            Place((_shoppingItems = new ShoppingItems()).go);
        Place((_shoppingRoles = new ShoppingRoles()).go);
        if (Has(EN_SALE_TYPE.EN_SALE_TYPE_DIAMON))
            Place((_shoppingDiamonds = new ShoppingDiamonds()).go);
        if (Has(EN_SALE_TYPE.EN_SALE_TYPE_GOLD))
            Place((_shoppingGolds = new ShoppingGolds()).go);
    }

    private void Place(SceneObject? section)
    {
        // A section whose view is missing is not placed, but its field is already set, so it still
        // receives updates.
        if (section is null || content is null)
            return;

        section.Transform.SetParent(content, keepWorld: false);
        section.Transform.LocalScale = Vector3.One;
    }

    protected override void OnSetArgs(object? o)
    {
        if (o is not ScrollRecttransformtBase scroll)
            return;

        _pageScroll = scroll;
        // Null before OnInit has run; the field set above then carries the scroll over.
        _insideCtrl?.anotherScrollRect = scroll;
    }

    /// <summary>
    /// The box state is asked for at each opening of the page, and the answer is handled under
    /// Update_Box_State.
    /// </summary>
    protected override void OnOpen() => ShoppingProxy.SendQueryBoxStateReq();

    protected override void OnClose()
    {
        if (_buyConfirmPanel is { ActiveSelf: true })
            _buyConfirmPanel.SetActive(false);
        // Goes through CloseReliquePool rather than just hiding the panel, so the relic icons are
        // cleared too.
        if (_reliquesPanel is { ActiveSelf: true })
            CloseReliquePool();
    }

    public override void OnLanguageChange()
    {
        _shoppingBags?.OnLanguageChange();
        _shoppingRelique?.OnLanguageChange();
        _shoppingBoxes?.OnLanguageChange();
        _shoppingItems?.OnLanguageChange();
        _shoppingRoles?.OnLanguageChange();
        _shoppingDiamonds?.OnLanguageChange();
        _shoppingGolds?.OnLanguageChange();
    }

    public override void OnHandleNotification(INotification notification)
    {
        var body = notification.Body;
        // Most cases also test the body's type, so a known name with an unexpected body matches
        // nothing and is ignored. The cases without such a test do not read the body.
        switch (notification.Name)
        {
            case NotifyStrings.MainUI.GotoShop when body is string name:
                Goto(name);
                break;
            case NotifyStrings.Mode_Shopping.Update_Limit_Item when body is TSaleItemList:
                _shoppingBags?.UpdateUI();
                break;
            case NotifyStrings.Mode_Shopping.Update_Diamond:
                _shoppingDiamonds?.UpdateUI();
                break;
            case NotifyStrings.Mode_Shopping.Update_Shop_UI when body is TQuerySaleItemListRsp { eSaleType: EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION } reply:
                // The reply can hold several shelves, so the day selection is picked out of it; if
                // it is not there, the section is given null.
                _shoppingItems?.UpdateUI(reply.reptSaleItemList.Find(shelf => shelf.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION)?.reptSaleItemList);
                break;
            // A hero bought comes to the hero module after the shelf's answer: its card then loses its price.
            case NotifyStrings.Mode_Shopping.Update_Shop_Role or NotifyStrings.Mode_Role.UpdateData:
                _shoppingRoles?.UpdateUI();
                break;
            case NotifyStrings.Mode_Shopping.Update_Box_State when body is TQueryBoxStateRsp state:
                _shoppingBoxes?.UpdateBoxState(state);
                break;
            case NotifyStrings.Mode_BagItem.UpdateData when body is TDataNotifyGroup group:
                // Bag changes come for all sorts of items. The box state is asked for again only
                // when one of them is a key, found in KeyToBox, or a box, found in BoxTypeMap.
                if (group.reptDataItem.Exists(item => ShoppingProxy.KeyToBox.ContainsKey(item.iItemID) || ShoppingProxy.BoxTypeMap.ContainsKey(item.iItemID)))
                    ShoppingProxy.SendQueryBoxStateReq();
                break;
            case NotifyStrings.Mode_Shopping.Open_Buy_Confirm when body is TSaleItem offer:
                ShowBuyConfirm(offer);
                break;
            case NotifyStrings.Mode_Shopping.Play_Buy_Animation when body is TBuySaleItemRsp bought:
                PlayBuyAnimation(bought);
                break;
            case NotifyStrings.Mode_Shopping.Open_Box_Open when body is TOpenBoxRsp opened:
                ShowBoxOpen(opened);
                break;
            case NotifyStrings.Mode_Shopping.Add_Timer when body is EventHandler<TKEventArgs> handler:
                AddTimer(handler);
                break;
            case NotifyStrings.Mode_Shopping.Remove_Timer when body is EventHandler<TKEventArgs> handler:
                RemoveTimer(handler);
                break;
            case NotifyStrings.Mode_Shopping.Open_Relique_Pool:
                OpenReliquePool();
                break;
            case NotifyStrings.Mode_Shopping.Show_Relique_Desc when body is Cfg_Skill_Slotout relic:
                ShowReliqueDesc(relic);
                break;
            // The body is a pair, the relic before and after exploring. The first may be null, the
            // second may not.
            case NotifyStrings.Mode_Shopping.Explore_Relique when body is List<ReliqueModuleProxy.Relique?> { Count: 2 } change && change[1] is { } after:
                // The pair is set before the window is shown, and the window is closed first so
                // that one still open is opened afresh.
                ExploredUICtrl.SetReliques(change[0], after, true);
                App_Panel.CloseWindow(PanelType.WindowID_Explored);
                App_Panel.ShowWindow(PanelType.WindowID_Explored);
                _shoppingRelique?.UpdateFixNatural();
                break;
        }
    }

    /// <summary>Brings the top of the gold or diamond section to the top of the view; any other name, the list's top.</summary>
    private void Goto(string name)
    {
        bool named = name is NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide or NotifyStrings.Mode_CurrencyGuide.Open_Diamond_Guide;
        // For any other name this yields the diamond section, but it is not used then, as both
        // uses below test named first.
        var section = name == NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide ? _shoppingGolds?.go : _shoppingDiamonds?.go;
        // A named section that was not built leaves the list where it is.
        if (content is null || (named && section is null))
            return;

        float y = named && section!.Transform is UiRect rect ? rect.AnchoredPosition.Y : 0;
        // Sections lie below the list's top at a negative Y, so the list moves up by the same
        // distance: a section at -850 puts the content at 850. For any other name y is 0, which is
        // the top.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -y);
    }

    private void AddTimer(EventHandler<TKEventArgs> handler)
    {
        // Removing first keeps a handler in the record once, however often it is added; removing
        // one that is not there does nothing.
        timeEvent -= handler;
        timeEvent += handler;
        // A running timer needs just the new handler. Otherwise StartTimer passes on the whole
        // record, which already includes it.
        if (_shopTimer.Exists())
            _shopTimer!.AddEvent(handler);
        else
            StartTimer();
    }

    private void RemoveTimer(EventHandler<TKEventArgs> handler)
    {
        // Taken out of the record too, or the next StartTimer would bring it back. The timer
        // itself keeps running even when no handler is left.
        timeEvent -= handler;
        if (_shopTimer.Exists())
            _shopTimer!.RemoveEvent(handler);
    }

    private void StartTimer()
    {
        // One timer serves the whole page, so a second start while it runs does nothing.
        if (_shopTimer.Exists() || timeEvent is null)
            return;

        // An object of this name already in the scene is used again, so a restart does not add
        // another.
        _TimerObj = Scene.Find(TimerObjName) ?? new SceneObject(TimerObjName);
        _shopTimer = KfFrame.Timer.StartTimer(_TimerObj, null, 1f, repeat: true);
        // Handed over one by one rather than as a combined delegate, so RemoveTimer can later take
        // a single one off.
        foreach (var handler in timeEvent.GetInvocationList().Cast<EventHandler<TKEventArgs>>())
            _shopTimer.AddEvent(handler);
    }

    /// <summary>Stops the shared timer and forgets it.</summary>
    public void StopTimer()
    {
        _shopTimer?.StopTimer();
        // timeEvent is left alone, so the next AddTimer starts a new timer with the earlier
        // handlers as well.
        _shopTimer = null;
    }
}

/*
 * Builds the gift bag section of the shop page and starts its purchases. The constructor loads the
 * templates and the view, then UpdateUI picks one of three layouts from shelf 9 of the shop's sale
 * lists: sold out, first-purchase bag or ordinary bags. Ordinary bags use pooled cells, while the
 * first bag's entries are destroyed and made anew. The sold-out layout ticks on the shop page's
 * timer and asks the server for the shelf when its count ends. Both kinds of bag buy through
 * BuyLimitItem.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The gift bags, shelf 9, first in the shop: the first-purchase bag alone with its contents, the day's bags cheapest
/// first with their own countdowns, or, once all are bought, a countdown to the shelf's refresh.
/// </summary>
public sealed partial class ShoppingBags
{
    public const string ViewPath = "uipanel/Shopping/ShoppingBags";
    public const string BagPath = "uipanel/Shopping/ShoppingBag";
    public const string FirstBagPath = "uipanel/Shopping/ShoppingFirstBag";
    public const string PlusPath = "uipanel/Shopping/ShoppingPlus";
    public const int FirstBagSaleId = 1000;
    public const int Shelf = (int)EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM;

    public DateTime countDownEndTime;
    /// <summary>
    /// A server moment in seconds, not a length of time: InitBagRemainTime turns it into
    /// countDownEndTime on the device clock.
    /// </summary>
    public long countDown;

    private SceneObject? _bagTemplate, _firstBagTemplate, _plusIcon;
    private SceneObject? _go;
    private Transform? _bags, _firstBags, _bagSoldOut, _pool, _transTime;
    private Text? _txtTitle, _txtTime;
    private EventHandler<TKEventArgs>? _bagcdTimer;
    private int _firstBagSaleID, _firstBagItemID, _remainSecs;
    private readonly ShopCells<ShoppingBag> _cells;
    private readonly List<ShoppingFirstBag> _firstBagsList = [];

    public ShoppingBags()
    {
        // Must come before InitializeUI, which ends in UpdateUI and uses the cells. The lambda
        // reads _bagTemplate only when a cell is made, so the template may load later.
        _cells = new ShopCells<ShoppingBag>(() => new ShoppingBag(_bagTemplate), DespawnBag);
        InitializeUI();
    }

    public SceneObject? go => _go;

    public IReadOnlyList<ShoppingBag> Bags => _cells.Shown;

    public IReadOnlyList<ShoppingFirstBag> FirstBags => _firstBagsList;

    public int RemainSecs => _remainSecs;

    private SceneObject? FirstBagPanel => _firstBags?.Parent?.Parent?.SceneObject;

    public void SetParent(Transform? parent) => _go?.Transform.SetParent(parent, keepWorld: false);

    /// <summary>The section's texts are written as it is built, so that a new language builds it again.</summary>
    public void OnLanguageChange() => UpdateUI();

    private void InitializeUI()
    {
        _bagTemplate = ResourceManager.Load<SceneObject>(BagPath);
        _firstBagTemplate = ResourceManager.Load<SceneObject>(FirstBagPath);
        _plusIcon = ResourceManager.Load<SceneObject>(PlusPath);
        if (ResourceManager.Load<SceneObject>(ViewPath) is { } view)
        {
            _go = Scene.Instantiate(view);
            var root = _go.Transform;
            _bags = root.Child("bags");
            _firstBags = root.Child("FirstBag/Panel/Bags");
            _bagSoldOut = root.Child("BagSoldOut");
            _pool = root.Child("pool");
            _txtTitle = ShopViews.TextAt(root, "Title/Text");
            _transTime = _bagSoldOut?.Child("Panel/Countdown");
            _txtTime = ShopViews.TextAt(_transTime, "Text");
        }

        UpdateUI();
    }

    /// <summary>Rebuilds the section from the shop's bag shelf.</summary>
    public void UpdateUI()
    {
        // Comes before the early returns, so that each path below starts with no bag in Shown.
        _cells.GiveBackAll();
        if (ShoppingProxy.GetProxy()?.GetTransfer() is not { } transfer || !transfer.AllSaleItemList.TryGetValue(Shelf, out var list))
            return;

        countDown = transfer.shoppingBagCountDown;
        if (list is not { Count: > 0 })
        {
            _txtTitle?.Value = ShopViews.CommonText(400001);
            FirstBagPanel?.SetActive(false);
            _bags?.SceneObject.SetActive(false);
            _bagSoldOut?.SceneObject.SetActive(true);
            ShopViews.TextAt(_bagSoldOut, "Panel/Title")?.Value = ShopViews.CommonText(400036);
            InitBagRemainTime((int)countDown);
            return;
        }

        // Matches a list of exactly one item with sale id 1000; the same item beside another bag
        // does not take this layout.
        if (list is [{ iSaleId: FirstBagSaleId } first])
        {
            ShowFirstBag(first);
            return;
        }

        if (countDown > 0)
            return;

        _txtTitle?.Value = ShopViews.CommonText(400001);
        // Sorts the list held in AllSaleItemList in place, so its other readers see this order
        // too; bags of equal price may come in either order.
        list.Sort((a, b) => a.iSaleMoney.CompareTo(b.iSaleMoney));
        foreach (var item in list)
            AddBag(item);
        FirstBagPanel?.SetActive(false);
        _bags?.SceneObject.SetActive(true);
        _bagSoldOut?.SceneObject.SetActive(false);
    }

    private void ShowFirstBag(TSaleItem first)
    {
        (_firstBagSaleID, _firstBagItemID) = (first.iSaleId, first.iItemId);
        var root = _go?.Transform;
        ShopViews.TextAt(root, "FirstBag/Panel/Desc")?.Value = ShopViews.CommonText(400044);
        ShopViews.TextAt(root, "FirstBag/Panel/BtnBuy/Text")?.Value =
            ShopViews.CommonText(400040) + first.iSaleMoney.ToString(CultureInfo.InvariantCulture);
        _txtTitle?.Value = ShopViews.CommonText(400035);
        if (_firstBags is not null)
        {
            // Runs from the last child down, because each one destroyed would shift the indexes of
            // those after it.
            for (int i = _firstBags.ChildCount - 1; i >= 0; i--)
                Scene.DestroyNow(_firstBags.GetChild(i).SceneObject);
        }

        _firstBagsList.Clear();
        var rows = (DataTableMgr.Instance.GetAllPktItem() ?? []).Where(row => row.iPktId == first.iItemId).ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            AddFirstBag(rows[i]);
            // A plus goes between entries and not after the last: three rows give two.
            if (i < rows.Count - 1 && _plusIcon is not null && _firstBags is not null)
                Scene.Instantiate(_plusIcon, _firstBags).Transform.SetParentNormal(_firstBags);
        }

        // Assigned, not added, so a rebuild replaces the handler. It reads the ids at the tap, and
        // buys nothing when the bag had no rows.
        root?.Child("FirstBag/Panel/BtnBuy")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            if (_firstBagsList.Count > 0)
                BuyLimitItem(_firstBagSaleID, _firstBagItemID);
        };
        FirstBagPanel?.SetActive(true);
        _bags?.SceneObject.SetActive(false);
        _bagSoldOut?.SceneObject.SetActive(false);
    }

    private void AddFirstBag(TPktItem row)
    {
        var entry = new ShoppingFirstBag(_firstBagTemplate);
        entry.SetParent(_firstBags);
        entry.InitializeUI(row);
        _firstBagsList.Add(entry);
    }

    private void AddBag(TSaleItem item)
    {
        // The cell may come from the pool with an earlier bag's data, so its parent, contents and
        // callback are all set again.
        var bag = _cells.Take();
        bag.SetParent(_bags);
        bag.InitializeUI(item);
        bag.buyCallBack = BuyLimitItem;
        bag.GetGo()?.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// GiveBackAll calls this for each shown cell before queueing it; the entries are destroyed
    /// here, so idle cells hold no contents.
    /// </summary>
    private void DespawnBag(ShoppingBag bag)
    {
        bag.SetParent(_pool);
        bag.ClearContents();
    }

    /// <summary>The count to the shelf's refresh; a refresh already past leaves nothing to count, so it asks at once.</summary>
    public void InitBagRemainTime(int refresh)
    {
        countDownEndTime = ShopCountdown.EndMoment(refresh);
        _remainSecs = ShopCountdown.SecondsLeft(countDownEndTime);
        _transTime?.SceneObject.SetActive(true);
        // One handler at a time: a call while the timer runs only resets the end and the count, as
        // a second handler would lower the count twice a second.
        if (_bagcdTimer is null)
        {
            _bagcdTimer = UpdateRemainTime;
            ShopCountdown.AddTimer(_bagcdTimer);
        }
    }

    public void UpdateRemainTime(object? sender, TKEventArgs args)
    {
        // Ends below 0 so that zero is shown too: a count of 2 writes 2, 1 and 0, and the fourth
        // tick asks for the shelf. A refresh already past starts at 0, writes it once and asks on
        // the second tick.
        if (_remainSecs < 0)
        {
            // Removed before the field is cleared, since RemoveTimer ignores null and the handler
            // would go on ticking.
            ShopCountdown.RemoveTimer(_bagcdTimer);
            _bagcdTimer = null;
            _transTime?.SceneObject.SetActive(false);
            ShoppingProxy.SendQuerySaleItemListReq(EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM);
            return;
        }

        _txtTime?.Value = TimeUtil.ConvertSecsToTime(_remainSecs);
        _remainSecs--;
    }

    /// <summary>The buy step of a gift bag, which the diamond packs share: money offers go the road of the channel.</summary>
    public static void BuyLimitItem(int saleid, int itemid) => BuyForMoney(saleid, itemid, itemid.ToString(CultureInfo.InvariantCulture));

    public static void BuyForMoney(int saleid, int itemid, string name)
    {
        Diagnostic.Log("[ShoppingElements] 购买 saleID => " + saleid + " / name = " + name);
        // The channel changes only the log; each purchase goes on to StartMoneyPurchase with the
        // same ids, and name serves the log alone.
        if (SDKManager.s_channel == Channel.eRZ)
        {
            Diagnostic.Log(SDKManager.Instance.IsOfficial()
                ? "[ShoppingElements] ShoppingDiamond 官方渠道购买"
                : "[ShoppingElements] ShoppingDiamond 非官方渠道购买, saleID = " + saleid + " / name = " + name);
        }

        ShoppingProxy.StartMoneyPurchase(saleid, itemid);
    }
}

using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The day's selection, shelf 3: one cell per offer with its description, the buys left today and its price in
/// diamonds; the title line counts down to the end of the day's selection.
/// </summary>
public sealed class ShoppingItems
{
    public const string ViewPath = "uipanel/Shopping/ShoppingItems";
    public const string CellPath = "uipanel/Shopping/ShoppingItem";
    public const int Shelf = (int)EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION;

    public int remainSecs;
    public DateTime countDownEndTime;

    private readonly SceneObject? _template, _go;
    private readonly Transform? _items, _pool;
    private readonly Text? _txtTime, _txtTitle;
    private readonly ShopCells<ShoppingItem> _cells;

    public ShoppingItems()
    {
        _cells = new ShopCells<ShoppingItem>(() => new ShoppingItem(_template), cell => cell.SetParent(_pool));
        _template = ResourceManager.Load<SceneObject>(CellPath);
        if (ResourceManager.Load<SceneObject>(ViewPath) is { } view)
        {
            _go = Scene.Instantiate(view);
            _items = _go.Transform.Find("items");
            _pool = _go.Transform.Find("pool");
            _txtTime = ShopViews.TextAt(_go.Transform, "Title/Time/Time");
            _txtTitle = ShopViews.TextAt(_go.Transform, "Title/Text");
        }

        foreach (var item in ShoppingProxy.GetProxy()?.GetTransfer()?.AllSaleItemList.GetValueOrDefault(Shelf) ?? [])
            AddItem(item);
    }

    public SceneObject? go => _go;

    public IReadOnlyList<ShoppingItem> Items => _cells.Shown;

    public void SetParent(Transform? parent) => _go?.Transform.SetParent(parent, keepWorld: false);

    public void AddItem(TSaleItem item)
    {
        var cell = _cells.Take();
        cell.data = item;
        cell.SetParent(_items);
        cell.InitializeUI(item);
        cell.GetGo()?.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The count to the end of the selection, from the first offer; one already past leaves the line empty.</summary>
    public void InitItemRemainTime()
    {
        if (_cells.Shown is not [{ data.lSaleEndTime: > 0 } first, ..])
            return;

        countDownEndTime = ShopCountdown.EndMoment(first.data!.lSaleEndTime);
        remainSecs = ShopCountdown.SecondsLeft(countDownEndTime);
    }

    public void UpdateRemainTime(object? sender, TKEventArgs args)
    {
        if (remainSecs <= 0)
        {
            _txtTime?.Value = "";
            return;
        }

        _txtTime?.Value = TimeUtil.ConvertSecsToTimeString(remainSecs);
        remainSecs--;
        if (ShopCountdown.DueForResync(remainSecs))
            FixCountDownTime();
    }

    public void FixCountDownTime() => remainSecs = ShopCountdown.SecondsLeft(countDownEndTime);

    /// <summary>A new list's counts reach the cells of its offers; an offer not shown yet gets a cell at the end.</summary>
    public void UpdateUI(List<TSaleItem>? newList)
    {
        foreach (var item in newList ?? [])
        {
            if (_cells.Shown.Find(cell => cell.saleID == item.iSaleId) is { } shown)
                shown.UpdateUI(item);
            else
                AddItem(item);
        }
    }

    public void OnLanguageChange()
    {
        ShopViews.TextAt(_go?.Transform, "Title/Time/Countdown")?.Value =
            Utils.FormatString(ShopViews.CommonText(400011), Wording.Pick("：  ", ": "));
        _txtTitle?.Value = ShopViews.CommonText(400004);
        foreach (var cell in _cells.Shown)
            cell.OnLanguageChange();
    }

    /// <summary>One offer of the day.</summary>
    public sealed class ShoppingItem : ShopCell
    {
        public int saleID;
        public TSaleItem? data;

        private readonly Image? _icon, _currencyIcon;
        private readonly Text? _txtTitle, _txtDesc, _txtCount, _txtFakePrice, _txtPrice;
        private TSaleItem? _bought, _shown;

        public ShoppingItem(SceneObject? template)
            : base(template, "[ShoppingItems] the item cell's template " + CellPath + " is missing")
        {
            if (_go is null)
                return;

            var root = _go.Transform;
            _icon = ShopViews.ImageAt(root, "Icon");
            _currencyIcon = ShopViews.ImageAt(root, "BtnBuy/CurrencyIcon");
            _txtTitle = ShopViews.TextAt(root, "Title/Text");
            _txtDesc = ShopViews.TextAt(root, "Desc");
            _txtCount = ShopViews.TextAt(root, "Count/Text");
            _txtFakePrice = ShopViews.TextAt(root, "FakePrice/Text");
            _txtPrice = ShopViews.TextAt(root, "BtnBuy/Text");
            root.Find("BtnBuy")?.GetComponent<ButtonEvent>()?.onClick = () =>
            {
                Diagnostic.Log("【商城系统】选择物品：" + (_txtTitle?.Value ?? ""));
                Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Open_Buy_Confirm, data);
            };
        }

        /// <summary>The texts again: the price of the offer that the cell was set up with, the count of the latest list.</summary>
        public void OnLanguageChange()
        {
            if (_bought is not { } first)
                return;

            var latest = _shown;
            InitializeUI(first);
            if (latest is not null)
                UpdateUI(latest);
        }

        public void InitializeUI(TSaleItem item)
        {
            saleID = item.iSaleId;
            _bought = item;
            var row = ShopViews.Item(item.iItemId);
            _txtTitle?.Value = row?.Name ?? "";
            _icon?.Sprite = row is null ? null : SpriteManager.GetItemUI(row.Icon);
            _txtFakePrice?.Value = ShopViews.CommonText(400034) + item.iRawSaleMoney.ToString(CultureInfo.InvariantCulture);
            _txtPrice?.Value = "x" + item.iSaleMoney.ToString(CultureInfo.InvariantCulture);
            _currencyIcon?.Sprite = SpriteManager.GetUICommonCurrency(WalletEnum.Diamond);
            UpdateUI(item);
        }

        /// <summary>The count and description only: what a tap buys stays the offer that the cell was set up with.</summary>
        public void UpdateUI(TSaleItem item)
        {
            _shown = item;
            _txtCount?.Value = ShopViews.CommonText(400012) + item.iLimitBuyNum.ToString(CultureInfo.InvariantCulture);
            _txtDesc?.Value = Cfg_Local_MgrManager.Instance.Item_item.GetAllBeans().FirstOrDefault(bean => bean.SaleId == saleID)?.Dec ?? "";
        }
    }
}

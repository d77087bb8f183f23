/*
 * Fills the shop's diamond section from the sale list and starts the purchase of the pack that is
 * tapped. The constructor loads the view and the cell's template, then InitializeUI takes one cell
 * per pack from ShopCells and places it in the view. UpdateUI gives the shown cells back and runs
 * InitializeUI again, so a new sale list replaces the old cells. Each cell keeps its pack in data,
 * which both the tap and a change of language read later.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The diamond packs, shelf 6, for money: one cell per pack, with a badge and a tip while its first-purchase bonus stands.</summary>
public sealed class ShoppingDiamonds
{
    public const string ViewPath = "uipanel/Shopping/ShoppingDiamonds";
    public const string CellPath = "uipanel/Shopping/ShoppingDiamond";
    public const int Shelf = (int)EN_SALE_TYPE.EN_SALE_TYPE_DIAMON;

    private readonly SceneObject? _template, _go;
    private readonly Transform? _diamonds, _pool;
    private readonly Text? _txtTitle, _txtChargeRate;
    private readonly ShopCells<ShoppingDiamond> _cells;

    public ShoppingDiamonds()
    {
        // The delegates read _template and _pool when they run, so both may be set after this
        // line, but before InitializeUI takes the first cell.
        _cells = new ShopCells<ShoppingDiamond>(() => new ShoppingDiamond(_template), cell => cell.SetParent(_pool));
        _template = ResourceManager.Load<SceneObject>(CellPath);
        if (ResourceManager.Load<SceneObject>(ViewPath) is { } view)
        {
            _go = Scene.Instantiate(view);
            // The section may leave out any of its parts.
            _diamonds = _go.Transform.OptionalChild("diamonds");
            _pool = _go.Transform.OptionalChild("pool");
            _txtTitle = _go.Transform.OptionalChild("Title/Text")?.GetComponent<Text>();
            _txtChargeRate = _go.Transform.OptionalChild("ChargeRate/Text")?.GetComponent<Text>();
        }

        InitializeUI();
    }

    public SceneObject? go => _go;

    public IReadOnlyList<ShoppingDiamond> Diamonds => _cells.Shown;

    public void SetParent(Transform? parent) => _go?.Transform.SetParent(parent, keepWorld: false);

    public void InitializeUI()
    {
        _txtChargeRate?.Value = ShopViews.CommonText(400046);
        // No list for this shelf means no new cells; after UpdateUI has given the old ones back,
        // the section is then left without packs.
        if (ShoppingProxy.GetProxy()?.GetTransfer()?.AllSaleItemList.GetValueOrDefault(Shelf) is not { } packs)
            return;

        foreach (var pack in packs)
        {
            var cell = _cells.Take();
            cell.SetParent(_diamonds);
            cell.InitializeUI(pack);
            cell.GetGo()?.Transform.LocalScale = Vector3.One;
        }
    }

    public void UpdateUI()
    {
        // InitializeUI only adds cells, so the shown ones have to go back first. Without this step
        // a refresh of 6 packs would leave 12 cells on the page.
        _cells.GiveBackAll();
        InitializeUI();
    }

    public void OnLanguageChange()
    {
        _txtTitle?.Value = ShopViews.CommonText(400006);
        _txtChargeRate?.Value = ShopViews.CommonText(400046);
        foreach (var cell in _cells.Shown)
            cell.OnLanguageChange();
    }

    /// <summary>One pack of diamonds: its picture, diamonds and price; a tap starts its purchase for money.</summary>
    public sealed class ShoppingDiamond : ShopCell
    {
        public int saleID;
        public TSaleItem? data;

        private readonly SceneObject? _shouChong, _shouChongTip;
        private readonly Text? _txtTitle, _txtPrice, _txtCount, _txtShouChongTip;
        private readonly Image? _icon;

        public ShoppingDiamond(SceneObject? template)
            : base(template, "[ShoppingDiamonds] the diamond cell's template " + CellPath + " is missing")
        {
            if (_go is null)
                return;

            var root = _go.Transform;
            _txtTitle = ShopViews.TextAt(root, "Title");
            _icon = ShopViews.ImageAt(root, "Icon");
            _txtPrice = ShopViews.TextAt(root, "Price");
            _txtCount = ShopViews.TextAt(root, "Count");
            _shouChong = root.Child("ShouChong")?.SceneObject;
            _shouChongTip = root.Child("ShouChongTip")?.SceneObject;
            _txtShouChongTip = ShopViews.TextAt(root, "ShouChongTip/Text");
            root.Child("BtnMask")?.GetComponent<ButtonEvent>()?.onClick = OnBuy;
        }

        public void InitializeUI(TSaleItem item)
        {
            saleID = item.iSaleId;
            _txtPrice?.Value = ShopViews.CommonText(400040) + item.iSaleMoney.ToString(CultureInfo.InvariantCulture);
            // An item without a row gives an empty title and no picture, but the pack keeps its
            // price and can still be bought.
            var row = ShopViews.Item(item.iItemId);
            _txtTitle?.Value = row?.Name ?? "";
            _icon?.Sprite = row is null ? null : SpriteManager.GetItemUI(row.Icon);
            _txtCount?.Value = ShoppingGolds.ShoppingGold.PackAmount(item.iItemId);
            data = item;
            // An iFirstSaleItem of 0 hides both badge and tip, and 1 or more shows them. Both are
            // set each time because the cell may have shown another pack before; the tip's text is
            // written only when it will be seen.
            bool bonus = item.iFirstSaleItem >= 1;
            ShopViews.TextAt(_go?.Transform, "ShouChong/Text")?.Value = ShopViews.CommonText(400038);
            _shouChong?.SetActive(bonus);
            _shouChongTip?.SetActive(bonus);
            if (bonus)
                _txtShouChongTip?.Value = Utils.FormatString(ShopViews.CommonText(400039), item.iFirstSaleItemNum.ToString(CultureInfo.InvariantCulture));
        }

        public void OnLanguageChange()
        {
            if (data is null)
                return;

            InitializeUI(data);
            // This has to follow InitializeUI, which writes the price with text 400040 in front.
            // The line here replaces that, so an iSaleMoney of 30 ends up as "￥ 30".
            _txtPrice?.Value = "￥ " + data.iSaleMoney.ToString(CultureInfo.InvariantCulture);
        }

        private void OnBuy()
        {
            Diagnostic.Log("【商城系统】选择钻石：" + (_txtTitle?.Value ?? ""));
            // data is null until InitializeUI has run, and a tap before then is logged but buys
            // nothing.
            if (data is not null)
                ShoppingBags.BuyForMoney(data.iSaleId, data.iItemId, data.sName);
        }
    }
}

using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The shop's gold offers, shelf 7: packs of gold paid with an in-game currency.</summary>
public sealed partial class ShoppingGolds
{
    public const string CellPath = "uipanel/Shopping/ShoppingGold";

    /// <summary>
    /// One gold pack: its item's name and picture, the gold in its package and its price. A tap asks for a buy
    /// confirmation, from the currency guide while it is open, else from the shop.
    /// </summary>
    public sealed class ShoppingGold : ShopCell
    {
        public int saleID;
        public TSaleItem? data;

        private readonly Text? _txtTitle;
        private readonly Image? _icon;
        private readonly Text? _txtPrice;
        private readonly Text? _txtCount;

        public ShoppingGold(SceneObject? template)
            : base(template, "[ShoppingGolds] the gold cell's template " + CellPath + " is missing")
        {
            if (_go is null)
                return;

            var root = _go.Transform;
            _txtTitle = root.Find("Title")?.GetComponent<Text>();
            _icon = root.Find("Icon")?.GetComponent<Image>();
            _txtPrice = root.Find("Price/PriceText")?.GetComponent<Text>();
            _txtCount = root.Find("Count")?.GetComponent<Text>();
            root.Find("BtnMask")?.GetComponent<ButtonEvent>()?.onClick = OnBuy;
        }

        public void OnLanguageChange()
        {
            if (data is not null)
                InitializeUI(data);
        }

        public void InitializeUI(TSaleItem item)
        {
            saleID = item.iSaleId;
            var row = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(item.iItemId);
            _txtTitle?.Value = row?.Name ?? "";
            _icon?.Sprite = row is null ? null : SpriteManager.GetItemUI(row.Icon);
            _txtPrice?.Value = item.iSaleMoney.ToString(CultureInfo.InvariantCulture);
            _txtCount?.Value = PackAmount(item.iItemId);
            data = item;
        }

        /// <summary>The count of a currency pack: the amount in its package, or empty without one.</summary>
        public static string PackAmount(int packageId) =>
            Cfg_Local_MgrManager.Instance.Pkt_item.GetBeanById(packageId)?.ItemNum.ToString(CultureInfo.InvariantCulture) ?? "";

        private void OnBuy()
        {
            Diagnostic.Log("【商城系统】选择金币：" + (_txtTitle?.Value ?? ""));
            Facade.Instance.SendNotification(
                App_Panel.IsWindowOpened(PanelType.WindowID_CurrencyGuide)
                    ? NotifyStrings.Mode_CurrencyGuide.Open_Buy_Confirm
                    : NotifyStrings.Mode_Shopping.Open_Buy_Confirm,
                data);
        }
    }
}

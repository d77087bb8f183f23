/*
 * Fills one scroll list with either gold or diamond offers, as the notification asks, and asks for
 * confirmation before it sends a purchase. OnInit finds the views and loads the two cell prefabs,
 * so it has to run before List can build cells. List parks the cells on show in a pool for their
 * kind, then takes them out again or makes new ones for the offers of the requested shelf.
 * ShowBuyConfirm fills the confirmation panel and ties its button to the offer; closing the window
 * or listing again hides that panel.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The currency guide: the shop's gold or diamond offers in a list, with a confirmation for a gold offer, so that a
/// player short of either can buy without leaving the screen.
/// </summary>
public sealed class WalletLead_Panel : MediatorCtrlBase
{
    /// <summary>
    /// Keys into the shop's AllSaleItemList, which groups the offers by shelf.
    /// </summary>
    public const int GoldShelf = 7, DiamondShelf = 6;
    /// <summary>
    /// Values of an offer's iPriceType, which choose the currency icon on the confirmation.
    /// </summary>
    public const int PriceDiamond = 2, PriceGold = 3;

    public Text? _title;
    public int currencyType;

    private ButtonEvent? _btnClose;
    private Transform? _content;
    private Transform? _goldPool;
    private Transform? _diamondPool;
    private Transform? _buyConfirmPanel;
    private Text? _txtBuyConfirmTitle;
    private Text? _txtBuyItemNum;
    private Text? _txtBuyConfirmPrice;
    private Image? _buySaleItemIcon;
    private Image? _buyCurrencyIcon;
    private ButtonEvent? _btnBuy;
    private SceneObject? _goldPrefab, _diamondPrefab;

    /// <summary>
    /// A cell is either in a list, on show under the content, or in the queue of its kind, parked
    /// under the pool. List moves cells between the two and destroys none.
    /// </summary>
    private readonly List<ShoppingGolds.ShoppingGold> _goldList = [];
    private readonly Queue<ShoppingGolds.ShoppingGold> _goldPoolQueue = new();
    private readonly List<ShoppingDiamonds.ShoppingDiamond> _diamondList = [];
    private readonly Queue<ShoppingDiamonds.ShoppingDiamond> _diamondPoolQueue = new();

    public IReadOnlyList<ShoppingGolds.ShoppingGold> GoldCells => _goldList;

    public IReadOnlyList<ShoppingDiamonds.ShoppingDiamond> DiamondCells => _diamondList;

    public Transform? Content => _content;

    public Transform? BuyConfirmPanel => _buyConfirmPanel;

    public override void OnLanguageChange()
    {
    }

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide:
                List(GoldShelf, ECommonText.eText_shop_gold);
                break;
            case NotifyStrings.Mode_CurrencyGuide.Open_Diamond_Guide:
                List(DiamondShelf, ECommonText.eText_shop_diamond);
                break;
            case NotifyStrings.Mode_CurrencyGuide.Open_Buy_Confirm:
                ShowBuyConfirm(notification.Body as TSaleItem);
                break;
        }
    }

    /// <summary>
    /// Finds the views by path. A child that is missing leaves its field null, and later code then
    /// skips that view. The confirmation's own views are looked up beneath _buyConfirmPanel, so
    /// that has to be found first.
    /// </summary>
    protected override void OnInit()
    {
        _goldPrefab = ResourceManager.Load<SceneObject>(ShoppingGolds.CellPath);
        _diamondPrefab = ResourceManager.Load<SceneObject>(ShoppingDiamonds.CellPath);
        _btnClose = Transform.Child("Window/Close/Button_Close")?.GetComponent<ButtonEvent>();
        _content = Transform.Child("Window/ScrollView/Viewport/Content");
        _goldPool = Transform.Child("goldPool");
        _diamondPool = Transform.Child("diamondPool");
        _buyConfirmPanel = Transform.Child("BuyConfirmPanel");
        _txtBuyConfirmTitle = _buyConfirmPanel?.Child("Title/Title")?.GetComponent<Text>();
        _txtBuyItemNum = _buyConfirmPanel?.Child("ItemIcon/ItemNum")?.GetComponent<Text>();
        _txtBuyConfirmPrice = _buyConfirmPanel?.Child("BtnBuy/Price")?.GetComponent<Text>();
        _buySaleItemIcon = _buyConfirmPanel?.Child("ItemIcon")?.GetComponent<Image>();
        _buyCurrencyIcon = _buyConfirmPanel?.Child("BtnBuy/CurrencyIcon")?.GetComponent<Image>();
        _btnBuy = _buyConfirmPanel?.Child("BtnBuy")?.GetComponent<ButtonEvent>();
        _btnClose?.onClick = () =>
        {
            Facade.Instance.SendNotification(NotifyStrings.Mode_CurrencyGuide.Close_CurrencyGuide);
            App_Panel.CloseWindow(PanelType.WindowID_CurrencyGuide);
        };
        _buyConfirmPanel?.Child("Title/BtnClose")?.GetComponent<ButtonEvent>()?.onClick = HideConfirm;
    }

    /// <summary>
    /// Keeps a confirmation left open from showing again when the window is next opened.
    /// </summary>
    protected override void OnClose() => HideConfirm();

    private void HideConfirm() => _buyConfirmPanel?.SceneObject.SetActive(false);

    /// <summary>
    /// Five gold offers followed by a list of three, for example, park five cells, take three back
    /// out and leave two waiting in the queue.
    /// </summary>
    private void List(int shelf, ECommonText title)
    {
        HideConfirm();
        // The pool object is switched off, so cells parked under it go out of sight without being
        // switched off one by one.
        _goldPool?.SceneObject.SetActive(false);
        foreach (var cell in _goldList)
        {
            cell.SetParent(_goldPool);
            _goldPoolQueue.Enqueue(cell);
        }

        _diamondPool?.SceneObject.SetActive(false);
        // Both kinds are parked whichever shelf was asked for, because they share the same content
        // parent.
        foreach (var cell in _diamondList)
        {
            cell.SetParent(_diamondPool);
            _diamondPoolQueue.Enqueue(cell);
        }

        // Cleared once the cells are queued; otherwise the next call would queue the same cells a
        // second time and one cell could serve two offers.
        _goldList.Clear();
        _diamondList.Clear();
        _title?.Value = DataTableMgr.Instance.GetCommonTextById(title);
        // By now the title is set and the old cells are parked, so missing shop data or an unknown
        // shelf leaves an empty list under the new title.
        if (ShoppingProxy.GetProxy()?.GetTransfer() is not { } transfer
            || !transfer.AllSaleItemList.TryGetValue(shelf, out var offers) || offers is null)
            return;

        foreach (var offer in offers)
        {
            SceneObject? view;
            if (shelf == GoldShelf)
            {
                // A parked cell is used first, and a new one is made from the prefab only when the
                // queue is empty. InitializeUI then gives either kind its new offer.
                var cell = _goldPoolQueue.TryDequeue(out var parked) ? parked : new ShoppingGolds.ShoppingGold(_goldPrefab);
                cell.SetParent(_content);
                cell.InitializeUI(offer);
                _goldList.Add(cell);
                view = cell.GetGo();
            }
            else
            {
                var cell = _diamondPoolQueue.TryDequeue(out var parked) ? parked : new ShoppingDiamonds.ShoppingDiamond(_diamondPrefab);
                cell.SetParent(_content);
                cell.InitializeUI(offer);
                _diamondList.Add(cell);
                view = cell.GetGo();
            }

            // A change of parent can leave a cell with an odd scale or offset, so both are reset
            // after the move.
            if (view is not null)
                (view.Transform.LocalScale, view.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        }
    }

    private void ShowBuyConfirm(TSaleItem? offer)
    {
        if (offer is not null)
        {
            _txtBuyConfirmTitle?.Value = Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_BuyConfirm), ShoppingProxy.OfferName(offer));
            _txtBuyConfirmPrice?.Value = offer.iSaleMoney.ToString(CultureInfo.InvariantCulture);
            // For a price type other than these two the icon is left as it is.
            if (offer.iPriceType is PriceGold or PriceDiamond)
                _buyCurrencyIcon?.Sprite = SpriteManager.GetUICommonCurrency(offer.iPriceType == PriceGold ? WalletEnum.Gold : WalletEnum.Diamond);
            _buySaleItemIcon?.Sprite = SpriteManager.GetItemUI(Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(offer.iItemId)?.Icon ?? "");
            int saleId = offer.iSaleId;
            // Assigning replaces the handler of the offer shown before, so one press sends one
            // request, for the latest offer.
            _btnBuy?.onClick = () =>
            {
                ShoppingProxy.SendBuySaleItemtReq(saleId);
                // Hides as soon as the request is sent, without waiting for the server's answer.
                HideConfirm();
            };
        }

        _buyConfirmPanel?.SceneObject.SetActive(true);
    }
}

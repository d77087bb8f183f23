/*
 * Shows the offer carried by the BuyHero notification and sends its purchase request. RoleWayBuy
 * opens the window first and notifies after, so OnOpen may find no offer or the previous one; the
 * notification then stores the new offer and redraws.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The hero purchase pop-up: one hero of the shop's hero shelf, its picture and its price, and the buy.</summary>
public sealed class BuyHero_Panel : MediatorCtrlBase
{
    public TSaleItem? data;

    private Text? _txtName, _txtNameInIcon, _txtPrice;
    private Image? _role;

    public override void OnLanguageChange() => UpdateUI();

    protected override void OnInit()
    {
        _txtName = Transform.Child("popup/Title/Text")?.GetComponent<Text>();
        _txtNameInIcon = Transform.Child("popup/Content/Name/Text")?.GetComponent<Text>();
        _txtPrice = Transform.Child("popup/BtnBuy/Text")?.GetComponent<Text>();
        _role = Transform.Child("popup/Content/Role/Image")?.GetComponent<Image>();
        Transform.Child("popup/BtnBuy")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            // The request names the sale entry, not the hero. The window closes at once, without
            // waiting for the server's answer, and also when there is no offer.
            if (data is { } offer)
                ShoppingProxy.SendBuySaleItemtReq(offer.iSaleId);
            App_Panel.CloseWindow(PanelType.WindowID_BuyHero);
        };
        Transform.Child("popup/Title/BtnClose")?.GetComponent<ButtonEvent>()?.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_BuyHero);
    }

    protected override void OnOpen() => UpdateUI();

    public override void OnHandleNotification(INotification notification)
    {
        if (notification.Name != NotifyStrings.Mode_Role.BuyHero)
            return;

        // A body of another type leaves the earlier offer in place, which is then drawn again.
        if (notification.Body is TSaleItem offer)
            data = offer;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (data is null)
            return;

        // The offer's item id is the hero's character id. If the roster lacks it, the names and
        // picture stay as they were while the price below still changes.
        if (RoleModuleProxy.GetProxy()?.GetTransfer()?.roles.GetValueOrDefault(data.iItemId) is { } hero)
        {
            var name = RoleListGrid.NameOf(hero.Bean);
            _txtName?.Value = name;
            _txtNameInIcon?.Value = name;
            _role?.Sprite = SpriteManager.GetCharUI(hero.Bean.Icon);
        }

        _txtPrice?.Value = "x" + data.iSaleMoney.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The hero purchase pop-up.</summary>
public sealed class BuyHeroMediator() : MediatorBase("role/BuyHeroUIPanel")
{
    /// <summary>
    /// Must list the name that OnHandleNotification tests for.
    /// </summary>
    public override List<string> OnListNotificationInterests => [NotifyStrings.Mode_Role.BuyHero];
}

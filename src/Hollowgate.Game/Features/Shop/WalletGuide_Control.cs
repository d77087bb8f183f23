using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// Leads a player who lacks gold or diamonds to them: a pop-up that exchanges diamonds for the gold missing, and one that
/// leads to the diamond offers.
/// </summary>
public sealed partial class WalletGuide_Control() : MediatorBase("WalletGuide_Control")
{
    // The gold that one diamond buys.
    private const int GoldPerDiamondRow = 98;
    private const string MainWindow = "MainPanel_Control";

    /// <summary>Offers the diamonds that buy the gold; the server answers the exchange.</summary>
    public static void PopWindowOneToBuyGold(uint needGold)
    {
        var rate = GlobalParam.Int(GoldPerDiamondRow);
        if (rate < 1)
        {
            Diagnostic.Error("[WalletGuide_Control] Global row {0} gives no gold per diamond: {1}", GoldPerDiamondRow, rate);
            return;
        }

        var quotient = needGold / (uint)rate;
        var needDiamond = quotient + ((ulong)rate * quotient < needGold ? 1u : 0u);
        var player = Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) as PlayerModuleProxy;
        var colour = (player?.Diamond ?? 0) < needDiamond ? "#F20B2F" : "#22E60E";
        var texts = DataTableMgr.Instance;
        App_Panel.ShowPopWindowOneUI(
            texts.GetCommonTextById(ECommonText.eText_goldIsNotEnough),
            Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_GoldNotEnoughContent), needGold.ToString(CultureInfo.InvariantCulture)),
            "<color=" + colour + ">X" + needDiamond.ToString(CultureInfo.InvariantCulture) + "</color>",
            true,
            () =>
            {
                if (needDiamond != 0)
                    ShoppingProxy.SendExchangeDiamonReq((int)needDiamond);
            },
            btnWithIcon: true,
            icon: SpriteManager.GetUICommonCurrency(WalletEnum.Diamond));
    }

    /// <summary>The gold pop-up for what the player lacks to buy a shop offer; nothing for an offer the shop does not know.</summary>
    public static void PopWindowOneToBuyGold(int saleid)
    {
        if (ShoppingProxy.GetProxy()?.GetTransfer() is not { } shop || !shop.SaleIdToSaleType.TryGetValue(saleid, out var saleType))
            return;

        var price = shop.AllSaleItemList.GetValueOrDefault(saleType)?.Find(offer => offer.iSaleId == saleid)?.iSaleMoney ?? 0;
        var gold = (Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) as PlayerModuleProxy)?.Gold ?? 0;
        // A missing offer, or gold enough already, asks for nothing rather than wrapping round to billions.
        PopWindowOneToBuyGold((uint)Math.Max(0L, price - (long)gold));
    }

    /// <summary>Tells the player to get diamonds; its button leads to the diamond offers.</summary>
    public static void PopWindowOneToBuyDiamond() =>
        PopWindowOneToBuyDiamond(() => RouteToGuide(NotifyStrings.Mode_CurrencyGuide.Open_Diamond_Guide), null);

    public static void PopWindowOneToBuyDiamond(Action? sureAction, Action? closeCallBack)
    {
        var texts = DataTableMgr.Instance;
        App_Panel.ShowPopWindowOneUI(
            texts.GetCommonTextById(ECommonText.eText_DiamondIsNotEnough),
            texts.GetCommonTextById(ECommonText.eText_DiamondNotEnoughContent),
            texts.GetCommonTextById(ECommonText.eText_GoToShop),
            true,
            sureAction,
            closeCallBack: closeCallBack);
    }

    /// <summary>The shop page's view; until it exists the page is a "not open yet" stand-in.</summary>
    public const string ShopPagePath = "UIPanel/Shopping/ShoppingUIPanel";

    /// <summary>
    /// Leads to the gold or diamond offers: the shop page's own section while the main window shows it, else window 80.
    /// Nothing without the main window.
    /// </summary>
    public static void RouteToGuide(string guide)
    {
        if (Facade.Instance.RetrieveMediator(MainWindow) is null)
            return;

        // While the shop page is still its "not open yet" stand-in, the offers are in window 80 there too.
        if (MainPanel_Control.GetPageData(4) is { bIsOpen: true } && ResourceManager.Load<SceneObject>(ShopPagePath) is not null)
        {
            Facade.Instance.SendNotification("MainUI_GotoShop", guide);
            return;
        }

        App_Panel.ShowWindow(PanelType.WindowID_CurrencyGuide);
        Facade.Instance.SendNotification(guide);
    }
}

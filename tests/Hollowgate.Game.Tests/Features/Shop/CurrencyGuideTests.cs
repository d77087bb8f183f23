/*
 * Follows a player who is short of gold or diamonds through WalletGuide_Control: to a pop-up that
 * offers an exchange, to the shop page's own packs, or to the guide window that lists packs and
 * confirms a buy. Ready gives the wallet, the tests fill the shop's lists by hand since no server
 * answers, and notifications tell the open guide what to show. Offers of type 7 are the gold packs
 * and those of type 6 the diamond packs. Requests are caught by swapping
 * ProtoController.sendProxy, which a test puts back when it ends.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The pop-ups that lead a player short of gold or diamonds to them, and the guide window's confirmation.</summary>
[Trait("Clock", "Real")]
public sealed class CurrencyGuideTests
{
    /// <summary>
    /// The login window stays open here; a test that needs it gone closes it itself. The wallet is
    /// set after the wait, and the new record leaves the other fields at their defaults.
    /// </summary>
    private static void Ready(WholeGame game, uint gold, uint diamonds)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nCoins = gold, nDiamonds = diamonds } };
    }

    /// <summary>
    /// Reads what the pop-up was last asked to show. The proxy must exist, so this is used only
    /// after a call that raises a pop-up.
    /// </summary>
    private static PopPanelOne_Module.Transfer PopUp => (PopPanelOne_Module.Transfer)Facade.Instance.RetrieveProxy(PopPanelOne_Module.NAME)!.Data!;

    /// <summary>
    /// The button is in the first colour when the diamonds cover the price and in the second when
    /// they do not. A price of 0 is covered by 0 diamonds.
    /// </summary>
    [Theory]
    [InlineData(1000u, 50u, "<color=#22E60E>X50</color>")] // 20 gold a diamond
    [InlineData(1001u, 50u, "<color=#F20B2F>X51</color>")] // rounded up, and one diamond short
    [InlineData(1020u, 51u, "<color=#22E60E>X51</color>")]
    [InlineData(0u, 0u, "<color=#22E60E>X0</color>")]
    public void The_gold_pop_up_asks_for_the_diamonds_that_buy_the_gold(uint needGold, uint diamonds, string button) => WholeGame.Play(game =>
    {
        Ready(game, 0, diamonds);
        var sent = new List<object?>();
        var send = ProtoController.sendProxy;
        ProtoController.sendProxy = (name, body) => sent.Add(body);
        // The argument is a uint, which picks the overload that takes an amount of gold; an int is
        // taken as the sale id of an offer.
        WalletGuide_Control.PopWindowOneToBuyGold(needGold);
        Assert.Equal(button, PopUp.sure);
        PopUp.callback!();
        // Adding 19 before the whole division rounds up: 1001 gives 1020 / 20 = 51. The request
        // goes out with 51 even for the player who has 50, and nothing is sent when no gold is
        // needed.
        Assert.Equal(needGold == 0 ? [] : [(int)((needGold + 19) / 20)], sent.OfType<TExchangeDiamonReq>().Select(req => req.iDiamonNum));
        ProtoController.sendProxy = send;
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// For the first row 1200 - 500 = 700 gold is missing, and 700 / 20 = 35 diamonds.
    /// </summary>
    [Theory]
    [InlineData(500u, 1200, "X35")] // 700 short
    [InlineData(5000u, 1200, "X0")] // gold enough already: nothing to exchange, not billions
    [InlineData(500u, null, "X0")] // an offer that has left the shelf
    public void The_gold_pop_up_of_an_offer_asks_only_for_what_is_missing(uint gold, int? price, string asked) => WholeGame.Play(game =>
    {
        Ready(game, gold, 1000);
        var shop = ShoppingProxy.GetProxy()!.GetTransfer()!;
        // An offer is found in two steps, from its id to its type and then in that type's list.
        // With no price the id still leads to type 7, but the list is empty, and the pop-up asks
        // for 0.
        shop.SaleIdToSaleType[901] = 7;
        shop.AllSaleItemList[7] = price is { } money ? [new TSaleItem { iSaleId = 901, iSaleMoney = money }] : [];
        WalletGuide_Control.PopWindowOneToBuyGold(901);
        Assert.Equal("<color=#22E60E>" + asked + "</color>", PopUp.sure);

        // An offer the shop never listed shows nothing.
        App_Panel.CloseWindow(PanelType.WindowID_PopWindowOne);
        // The first call left its proxy behind; with that removed, a null afterwards proves that
        // the second call raised no pop-up.
        Facade.Instance.RemoveProxy(PopPanelOne_Module.NAME);
        WalletGuide_Control.PopWindowOneToBuyGold(902);
        Assert.Null(Facade.Instance.RetrieveProxy(PopPanelOne_Module.NAME));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_guide_titles_its_listing_and_confirms_a_buy_with_the_offer_s_currency() => WholeGame.Play(game =>
    {
        Ready(game, 0, 0);
        var sent = new List<object?>();
        var send = ProtoController.sendProxy;
        ProtoController.sendProxy = (name, body) => sent.Add(body);
        App_Panel.ShowWindow(PanelType.WindowID_CurrencyGuide);
        game.Host.Run(0.5f);
        // Sent once the window is open, since it is the window that hears it and sets its title
        // and list.
        Facade.Instance.SendNotification(NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide);
        var guide = Scene.FindAll<WalletLead_Panel>().Single();
        Assert.Equal(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_shop_gold), guide._title!.Value);
        Assert.False(guide.BuyConfirmPanel!.SceneObject.ActiveSelf);

        // Price type 2 is paid in diamonds, so the diamond icon has to stand beside the 300.
        Facade.Instance.SendNotification(NotifyStrings.Mode_CurrencyGuide.Open_Buy_Confirm,
            new TSaleItem { iSaleId = 102, iItemId = 1, iPriceType = 2, iSaleMoney = 300, sName = "Gold sack" });
        var confirm = guide.BuyConfirmPanel;
        Assert.True(confirm.SceneObject.ActiveSelf);
        Assert.Equal("300", confirm.Find("BtnBuy/Price")!.GetComponent<Text>()!.Value);
        Assert.Equal(SpriteManager.GetUICommonCurrency(WalletEnum.Diamond), confirm.Find("BtnBuy/CurrencyIcon")!.GetComponent<Image>()!.Sprite);

        confirm.Find("BtnBuy")!.GetComponent<ButtonEvent>()!.onClick!();
        // One tap sends one request, carrying the offer's id, and puts the confirmation away.
        Assert.Equal(102, Assert.IsType<TBuySaleItemReq>(Assert.Single(sent)).iSaleId);
        Assert.False(confirm.SceneObject.ActiveSelf);

        // A listing hides the confirmation; the close button tells the revive window and closes.
        Facade.Instance.SendNotification(NotifyStrings.Mode_CurrencyGuide.Open_Buy_Confirm);
        Facade.Instance.SendNotification(NotifyStrings.Mode_CurrencyGuide.Open_Diamond_Guide);
        Assert.False(confirm.SceneObject.ActiveSelf);
        Assert.Equal(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_shop_diamond), guide._title.Value);
        game.Host.ClickOn("Window/Close/Button_Close");
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_CurrencyGuide));
        ProtoController.sendProxy = send;
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_guide_lists_the_gold_packs_reuses_their_cells_and_a_tap_asks_to_confirm_the_buy() => WholeGame.Play(game =>
    {
        Ready(game, 0, 0);
        // The list is filled before the guide is told to show gold, as the cells are made from
        // what it holds then.
        var shop = ShoppingProxy.GetProxy()!.GetTransfer()!;
        shop.AllSaleItemList[7] =
        [
            new TSaleItem { iSaleId = 101, iItemId = 1201, iPriceType = 2, iSaleMoney = 60, sName = "Pouch of Gold" },
            new TSaleItem { iSaleId = 102, iItemId = 1202, iPriceType = 2, iSaleMoney = 300, sName = "一麻袋金币" },
        ];
        App_Panel.ShowWindow(PanelType.WindowID_CurrencyGuide);
        game.Host.Run(0.5f);
        Facade.Instance.SendNotification(NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide);
        var guide = Scene.FindAll<WalletLead_Panel>().Single();
        string Shown(SceneObject cell, string path) => cell.Transform.Find(path)!.GetComponent<Text>()!.Value;
        // Copied into a list of its own, because GoldCells is emptied when the diamonds are shown
        // and these objects are compared again at the end.
        var cells = guide.GoldCells.Select(cell => cell.GetGo()!).ToList();
        // The counts, 1200 and 6600, are not in the offers, which hold only an item id and a
        // price.
        Assert.Equal(["60 1200", "300 6600"], cells.Select(cell => Shown(cell, "Price/PriceText") + " " + Shown(cell, "Count")));
        // The title is the item table's name for item 1201, not the name sent with the offer.
        Assert.Equal(Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(1201)!.Name, Shown(cells[0], "Title"));
        Assert.All(cells, cell => Assert.Same(guide.Content, cell.Transform.Parent));
        Assert.NotNull(cells[0].Transform.Find("Icon")!.GetComponent<Image>()!.Sprite);

        // The window is open, so a tap confirms here rather than in the shop, naming the pack in the game's language.
        cells[1].Transform.Find("BtnMask")!.GetComponent<ButtonEvent>()!.onClick!();
        Assert.True(guide.BuyConfirmPanel!.SceneObject.ActiveSelf);
        // The second offer was given a Chinese name on purpose: the confirmation must say Sack of
        // Gold all the same.
        Assert.Equal(Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_BuyConfirm), "Sack of Gold"),
            guide.BuyConfirmPanel.Find("Title/Title")!.GetComponent<Text>()!.Value);

        // The diamond list: the gold cells wait hidden, and the packs show in the shop's diamond cells, with the
        // first-purchase bonus while it stands; a tap starts the purchase for money, which the server answers.
        shop.AllSaleItemList[6] =
        [
            new TSaleItem { iSaleId = 201, iItemId = 2201, iPriceType = 1, iSaleMoney = 6, iFirstSaleItem = 1, iFirstSaleItemNum = 60 },
            new TSaleItem { iSaleId = 202, iItemId = 2202, iPriceType = 1, iSaleMoney = 30 },
        ];
        var sent = new List<object?>();
        var send = ProtoController.sendProxy;
        ProtoController.sendProxy = (name, body) => sent.Add(body);
        Facade.Instance.SendNotification(NotifyStrings.Mode_CurrencyGuide.Open_Diamond_Guide);
        Assert.Empty(guide.GoldCells);
        // The objects of the gold cells are still there, only not showing, which is what lets them
        // be used again.
        Assert.All(cells, cell => Assert.False(cell.ActiveInHierarchy));
        var packs = guide.DiamondCells.Select(cell => cell.GetGo()!).ToList();
        // Price type 1 is paid in money, so the price has the ¥ sign; the counts again are not
        // part of the offers.
        Assert.Equal(["¥6 60", "¥30 320"], packs.Select(cell => Shown(cell, "Price") + " " + Shown(cell, "Count")));
        // Only the first offer sets iFirstSaleItem, so only its cell has the mark, and its tip
        // names the 60 of iFirstSaleItemNum.
        Assert.Equal([true, false], packs.Select(cell => cell.Transform.Find("ShouChong")!.SceneObject.ActiveSelf));
        Assert.Equal(Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(400039), "60"), Shown(packs[0], "ShouChongTip/Text"));
        Assert.All(packs, cell => Assert.Same(guide.Content, cell.Transform.Parent));
        packs[1].Transform.Find("BtnMask")!.GetComponent<ButtonEvent>()!.onClick!();
        Assert.Equal(202, Assert.IsType<TBuySaleItemReq>(Assert.Single(sent)).iSaleId);
        ProtoController.sendProxy = send;

        Facade.Instance.SendNotification(NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide);
        // Compared as sets, since the cells may come back in another order; a cell made anew
        // instead of reused would fail this.
        Assert.Equal(cells.ToHashSet(), guide.GoldCells.Select(cell => cell.GetGo()!).ToHashSet());
    }, new PlayOptions { Offline = true });

    [Fact]
    public void On_the_shop_page_the_bar_s_buttons_scroll_to_the_shop_s_own_packs_and_elsewhere_open_the_guide() => WholeGame.Play(game =>
    {
        Ready(game, 0, 0);
        var shop = ShoppingProxy.GetProxy()!.GetTransfer()!;
        shop.AllSaleItemList[6] = [new TSaleItem { iSaleId = 201, iItemId = 2201, iPriceType = 1, iSaleMoney = 6 }];
        shop.AllSaleItemList[7] = [new TSaleItem { iSaleId = 101, iItemId = 1201, iPriceType = 2, iSaleMoney = 60 }];
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
        // The shop is page 4 of the main window. RouteToGuide goes by the page in view, so the
        // page is given time to show first.
        var main = Assert.IsType<MainPanel_Control>(Facade.Instance.RetrieveMediator(MainPanel_Control.NAME));
        main.ShowPage(4);
        game.Host.Run(0.5f);
        var page = Scene.FindAll<ShoppingUICtrl>().Single();
        WalletGuide_Control.RouteToGuide(NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide);
        var gold = (UiRect)page.Golds!.go!.Transform;
        // Read before any time runs, so this is the position the call itself set. The section lies
        // below the top of the content at a negative Y, and raising the content by as much brings
        // it to the top.
        Assert.Equal(-gold.AnchoredPosition.Y, page.Content!.AnchoredPosition.Y);

        // The gold comes last, so the list settles at its end, well down from its top.
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_CurrencyGuide));
        Assert.True(page.Content.AnchoredPosition.Y > 500);

        // Any page but the shop would do; the same call must now open the guide.
        main.ShowPage(2);
        game.Host.Run(0.5f);
        WalletGuide_Control.RouteToGuide(NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide);
        game.Host.Run(0.5f);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_CurrencyGuide));
        // The window was not open when the call was made, so the title shows that the request for
        // gold still reached it.
        Assert.Equal(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_shop_gold), Scene.FindAll<WalletLead_Panel>().Single()._title!.Value);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void Without_the_main_window_the_bar_s_gold_button_leads_nowhere() => WholeGame.Play(game =>
    {
        Ready(game, 0, 0);
        // Only the login is up, with no main window to have a page in view, so the call opens
        // nothing.
        WalletGuide_Control.RouteToGuide(NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_CurrencyGuide));
    }, new PlayOptions { Offline = true });
}

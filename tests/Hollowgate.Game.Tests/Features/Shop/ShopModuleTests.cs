/*
 * Feeds server replies to the shop's modules and checks what they store, send and post. Each test
 * calls Start first, with the tables it needs and the notifications it wants recorded, and then
 * Receive for each reply. Sent holds the requests that went out, Posted the recorded notifications
 * and Bodies what they carried. Sales and Shelf build the shelf replies, and PayKit takes the
 * place of a channel's payment kit so that payments can be counted. SDKManager.s_channel is
 * static, so a test that depends on the channel sets it before the step.
 */
namespace Hollowgate.Game.Tests;

public sealed class ShopModuleTests : ModuleTest
{
    /// <summary>
    /// Fetched through the proxy at each use, so a check after a reply reads the data as it is
    /// then.
    /// </summary>
    private static ShoppingProxy.Transfer Shop => ShoppingProxy.GetProxy()!.GetTransfer()!;

    private static BuyVit_Module.Transfer KeyPack => Hub.RetrieveData<BuyVit_Module.Transfer>(BuyVit_Module.NAME)!;

    [Fact]
    public void A_pay_order_without_its_parameters_is_logged_and_starts_no_payment()
    {
        Start(new());
        var kit = new PayKit();
        // The payments land in this kit, which counts them and starts nothing real.
        Add<SDKManager>()._sdk = kit;

        Receive(MsgName.PayOrder, new TPayGameOrderRsp { iRet = 0, sUrlParam = "" });
        ExpectError("ParsePayGameOrderRsp sUrlParam is null");

        // Parameters that are no JSON object are refused the same way, and a refused order only shows its tip.
        SDKManager.s_channel = Channel.eRZ;
        Receive(MsgName.PayOrder, new TPayGameOrderRsp { iRet = 0, sUrlParam = "not json" });
        ExpectError("sUrlParam is not an object");
        // The parameters are sound here, so only the return code 2000 can be what stops the
        // payment.
        Receive(MsgName.PayOrder, new TPayGameOrderRsp { iRet = 2000, sUrlParam = "{}" });

        // Checked once for the three replies above: a payment started by any of them would make
        // this 1 or more.
        Assert.Equal(0, kit.Payments);

        // The same kit starts the payment of a sound order.
        Receive(MsgName.PayOrder, new TPayGameOrderRsp { iRet = 0, sUrlParam = "{}" });
        Assert.Equal(1, kit.Payments);
    }

    [Fact]
    public void A_money_offer_takes_each_channel_s_road_and_no_second_purchase_starts_while_a_pay_order_awaits_its_reply()
    {
        Start(new());
        var kit = new PayKit();
        Add<SDKManager>()._sdk = kit;

        // The desktop buys on the game server, which refuses money offers with its own tip.
        SDKManager.s_channel = Channel.eDefault;
        ShoppingProxy.StartMoneyPurchase(201, 2201);
        // The first argument, 201, is the sale id that goes into the request; the second does not
        // appear in it.
        Assert.Equal(201, Assert.IsType<TBuySaleItemReq>(Assert.Single(Sent).Body).iSaleId);

        // The publisher's kits of channels 1 and 2 are asked by sale id, for no role.
        Sent.Clear();
        SDKManager.s_channel = Channel.ePelmarGoogle;
        ShoppingProxy.StartMoneyPurchase(1000, 2900);
        // The kit gets the sale id 1000 as text and role 0, while the 2900 is not passed as the
        // item.
        Assert.Equal([("1000", 0)], kit.Pays);
        Assert.Empty(Sent);

        // Channel 3 orders first; a second tap before the reply starts nothing, the reply ends the wait.
        SDKManager.s_channel = Channel.eRZ;
        ShoppingProxy.StartMoneyPurchase(202, 2202);
        ShoppingProxy.StartMoneyPurchase(203, 2203);
        // Single proves that the tap on 203 sent nothing, and sPayCount that the order is the one
        // for 202.
        var order = Assert.IsType<TPayGameOrderReq>(Assert.Single(Sent).Body);
        Assert.Equal((2, 0, "202"), (order.iPlatType, order.iPayMode, order.sPayCount));
        Assert.True(ShoppingProxy.OrderPending);

        // The reply names no product, so the "202" that reaches the kit is what was remembered
        // from the order.
        Receive(MsgName.PayOrder, new TPayGameOrderRsp { iRet = 0, sUrlParam = """{"CpExtra":"ab","Amount":"30"}""" });
        Assert.Equal((1, "202", "30", "ab"), (kit.Payments, kit.Product, kit.Amount, kit.CpExtra));
        ShoppingProxy.StartMoneyPurchase(203, 2203);
        // The second request is the order for 203, which went out because the reply had ended the
        // wait.
        Assert.Equal(2, Sent.Count);

        // A new login ends a wait whose reply the old connection will not bring.
        ShoppingProxy.ForgetPendingOrder();
        ShoppingProxy.StartMoneyPurchase(204, 2204);
        Assert.Equal("204", Assert.IsType<TPayGameOrderReq>(Sent[^1].Body).sPayCount);
    }

    [Fact]
    public void A_tap_on_another_offer_while_an_order_awaits_its_reply_keeps_the_method_chosen_for_it()
    {
        Start(new());
        // With an official kit StartMoneyPurchase sends no order by itself; the order goes out in
        // SendBuyByMoney, after the method is chosen.
        var kit = new PayKit { Official = true };
        Add<SDKManager>()._sdk = kit;
        SDKManager.s_channel = Channel.eRZ;

        // Alipay chosen for the first pack, as the choice window does; a second pack tapped before the reply.
        ShoppingProxy.StartMoneyPurchase(202, 2202);
        ShoppingProxy.PayMethod = "1";
        ShoppingProxy.SendBuyByMoney(202, 2202);
        // This tap must not send an order, nor replace the product or the method kept for the
        // order under way.
        ShoppingProxy.StartMoneyPurchase(203, 2203);

        Receive(MsgName.PayOrder, new TPayGameOrderRsp { iRet = 0, sUrlParam = """{"Amount":"30"}""" });
        // The reply holds only an amount, so both the product and the method have to come from
        // what was kept.
        Assert.Equal(("202", "1"), (kit.Product, kit.Method));
        // Of the three calls above only SendBuyByMoney for 202 may have sent an order.
        Assert.Equal("202", Assert.IsType<TPayGameOrderReq>(Assert.Single(Sent).Body).sPayCount);
    }

    // The channel's kit, counting the payments that the game starts.
    private sealed class PayKit : SDKBase
    {
        /// <summary>
        /// Answers IsOfficial, and so decides whether the player is first asked for a method.
        /// </summary>
        public bool Official { get; init; }

        public string Method { get; private set; } = "";

        public override bool IsOfficial() => Official;

        /// <summary>
        /// Rises by one with each PrePay; calls to Pay are kept apart, in Pays.
        /// </summary>
        public int Payments { get; private set; }

        public string Product { get; private set; } = "";

        public string Amount { get; private set; } = "";

        public string CpExtra { get; private set; } = "";

        public List<(string Item, int Role)> Pays { get; } = [];

        /// <summary>
        /// Only the item and the role are kept, since these are what the channel test compares.
        /// </summary>
        public override void Pay(string sOrderId, string sExtra, int serverId, int roleId, string itemId, long rebateId) => Pays.Add((itemId, roleId));

        /// <summary>
        /// The right side is worked out before anything is assigned, so Payments + 1 uses the old
        /// count. The other properties are overwritten and hold the latest payment only.
        /// </summary>
        public override void PrePay(
            string sProductId, string sProductName, string sProductDesc, string sAmount, string sBuyNum, string sPrice,
            string sCpExtra, string sNotifyUrl, string sUserId, string sRoleId, string sServerId, string sAutoPay, string sPayMethod) =>
            (Payments, Product, Amount, CpExtra, Method) = (Payments + 1, sProductId, sAmount, sCpExtra, sPayMethod);
    }

    [Fact]
    public void The_list_of_all_shelves_stores_each_and_keeps_the_first_shelf_of_a_sale_id()
    {
        // Update_Shop_UI is recorded too, so that the check on Posted also proves it was not sent
        // for a list of all shelves.
        Start(new(), NotifyStrings.Mode_Shopping.Update_Shop_Role, NotifyStrings.Mode_Shopping.Update_Shop_UI);

        // Sale id 1 is on the hero shelf and again on the gold shelf, and the hero shelf comes
        // twice, the second time with only id 3.
        Receive(MsgName.QuerySaleItemList, Sales(EN_SALE_TYPE.EN_SALE_TYPE_ALL,
            Shelf(EN_SALE_TYPE.EN_SALE_TYPE_HERO, 1), Shelf(EN_SALE_TYPE.EN_SALE_TYPE_GOLD, 1, 2), Shelf(EN_SALE_TYPE.EN_SALE_TYPE_HERO, 3),
            Shelf(EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM, countDown: 500)));

        Assert.Equal([NotifyStrings.Mode_Shopping.Update_Shop_Role, NotifyStrings.Mode_Shopping.Update_Shop_Role], Posted);
        // Id 1 stays with shelf 4, where it was met first, although the gold shelf 7 lists it
        // later.
        Assert.Equal((4, 7, 4), (Shop.SaleIdToSaleType[1], Shop.SaleIdToSaleType[2], Shop.SaleIdToSaleType[3]));
        // The second hero shelf replaces the first one whole, so only id 3 is left on it; the map
        // above still knows id 1.
        Assert.Equal(3, Assert.Single(Shop.AllSaleItemList[4]!).iSaleId);
        // A shelf that arrives without offers is stored as null, not as an empty list, but its
        // countdown is still taken.
        Assert.Null(Shop.AllSaleItemList[9]);
        Assert.Equal(500, Shop.shoppingBagCountDown);
    }

    [Fact]
    public void A_query_for_one_shelf_tells_its_section()
    {
        Start(new(), NotifyStrings.Mode_Shopping.Update_Shop_UI, NotifyStrings.Mode_Shopping.Update_Limit_Item, NotifyStrings.Mode_Shopping.Update_Diamond);

        // The limited shelf posts two notifications, the general one and its own.
        Receive(MsgName.QuerySaleItemList, Sales(EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM, Shelf(EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM, countDown: 80)));
        // The diamond shelf posts the general notification alone; Update_Diamond is recorded to
        // show that it does not come.
        Receive(MsgName.QuerySaleItemList, Sales(EN_SALE_TYPE.EN_SALE_TYPE_DIAMON));

        Assert.Equal(
            [NotifyStrings.Mode_Shopping.Update_Shop_UI, NotifyStrings.Mode_Shopping.Update_Limit_Item, NotifyStrings.Mode_Shopping.Update_Shop_UI],
            Posted);
        // The reply for the diamonds, which came later, must leave the countdown of 80 alone.
        Assert.Equal(80, Shop.shoppingBagCountDown);
    }

    [Fact]
    public void A_buy_that_granted_items_asks_for_its_shelf_again()
    {
        Start(new(), NotifyStrings.Mode_Shopping.Play_Buy_Animation);
        // This list teaches the shop that sale id 5 is on the gold shelf; the reply to a buy
        // carries no shelf of its own.
        Receive(MsgName.QuerySaleItemList, Sales(EN_SALE_TYPE.EN_SALE_TYPE_ALL, Shelf(EN_SALE_TYPE.EN_SALE_TYPE_GOLD, 5)));
        var bought = new TBuySaleItemRsp { iSaleId = 5 };
        bought.reptItemInfo.Add(new TItemInfo { iItemId = 1, iItemCount = 100 });

        // A refused buy, which must neither ask for the shelf nor play the animation.
        Receive(MsgName.BuySaleItem, new TBuySaleItemRsp { iRet = 204, iSaleId = 5 });
        ExpectError("gold per diamond"); // The gold guide needs the table's exchange rate.
        Receive(MsgName.BuySaleItem, bought);

        // A single request for two replies shows that the refusal sent none.
        var (name, body) = Assert.Single(Sent);
        Assert.Equal((MsgName.QuerySaleItemList, EN_SALE_TYPE.EN_SALE_TYPE_GOLD), (name, ((TQuerySaleItemListReq)body!).eSaleType));
        // The notification carries the reply object itself, so the listener can read the granted
        // items from it.
        Assert.Same(bought, Assert.Single(Bodies));
    }

    [Fact]
    public void The_vitality_shelf_sets_the_key_pack_whose_buys_count_down_without_the_animation()
    {
        Start(new(), NotifyStrings.VitResume.BuyVit_Success, NotifyStrings.Mode_Shopping.Play_Buy_Animation);
        var keys = KeyPack;
        var vitality = Shelf(EN_SALE_TYPE.EN_SALE_TYPE_VIT, 8, 9);
        vitality.reptSaleItemList[0].iItemId = 301;
        // A limit of 1 lets the two buys below go one past what is left.
        vitality.reptSaleItemList[0].iLimitBuyNum = 1;
        vitality.reptSaleItemList[0].reptUpPrice.AddRange([10, 20]);

        Receive(MsgName.QuerySaleItemList, Sales(EN_SALE_TYPE.EN_SALE_TYPE_ALL, vitality));
        // The first offer of the shelf becomes the key pack: its id 8, its item 301, and its limit
        // of 1 both as the buys allowed and as the buys left.
        Assert.Equal((8, 301, 1, 1), (keys.vitSaleID, keys.vitItemID, keys.numOfBuyTime, keys.leftBuyNum));
        Assert.Equal([10, 20], keys.upPrices);

        Receive(MsgName.BuySaleItem, new TBuySaleItemRsp { iSaleId = 8 });
        Receive(MsgName.BuySaleItem, new TBuySaleItemRsp { iSaleId = 8 });
        // Id 9 is on the same shelf but is not the key pack, so it takes the usual road with the
        // animation.
        Receive(MsgName.BuySaleItem, new TBuySaleItemRsp { iSaleId = 9 });

        Assert.Equal([NotifyStrings.VitResume.BuyVit_Success, NotifyStrings.VitResume.BuyVit_Success, NotifyStrings.Mode_Shopping.Play_Buy_Animation], Posted);
        // Two buys with one left go from 1 to 0 and stay there, not to -1.
        Assert.Equal(0, keys.leftBuyNum);
    }

    [Fact]
    public void A_video_refill_reply_keeps_the_refills_left_and_a_refusal_changes_nothing()
    {
        Start(new(), NotifyStrings.VitResume.BuyVitByAD_Success);
        var keys = KeyPack;
        keys.leftADNum = 3;

        // The refusal carries a count of 0, which would wipe out the 3 if it were stored.
        Receive(MsgName.ResumeVitByAd, new TResumeVitByADRsp { iRet = 3, iLeftOverTimes = 0 });
        Assert.Equal(3, keys.leftADNum);
        var reply = new TResumeVitByADRsp { iLeftOverTimes = 2 };
        Receive(MsgName.ResumeVitByAd, reply);

        Assert.Equal(2, keys.leftADNum);
        // Only the accepted reply is posted, and the listener gets that same object.
        Assert.Same(reply, Assert.Single(Bodies));
    }

    /// <summary>
    /// At 100 gold a diamond, 1000 missing needs 10 diamonds, and 1001 missing is rounded up to 11.
    /// The colour depends on whether the player holds that many, but with only 5 of 10 the exchange
    /// is still asked for. With nothing missing the button shows X0 and sends no request.
    /// </summary>
    [Theory]
    [InlineData(1000, 0u, 5u, "<color=#F20B2F>X10</color>", 10)]
    [InlineData(1001, 0u, 11u, "<color=#22E60E>X11</color>", 11)]
    [InlineData(700, 700u, 0u, "<color=#22E60E>X0</color>", null)]
    public void A_buy_short_of_gold_offers_the_diamonds_that_buy_what_is_missing(int price, uint gold, uint diamonds, string sure, int? exchanged)
    {
        // Global entry 98 holds the gold that one diamond buys; the text takes the missing gold in
        // its placeholder.
        Start(new() { reptGlobal = [new() { iID = 98, sParam1 = "100" }], reptCommonText = [new() { iID = 400027, sEN_Notes = "{0} gold short", sCN_Notes = "{0} gold short" }] });
        SetPlayer(gold: gold);
        PlayerModuleProxy.GetProxy().Diamond = diamonds;
        _ = new SceneObject("PanelMask", CommonGameObj.m_Root);
        var shelf = Shelf(EN_SALE_TYPE.EN_SALE_TYPE_GOLD, 5);
        // The refusal names only the sale id, so the price has to be found on the stored shelf.
        shelf.reptSaleItemList[0].iSaleMoney = price;
        Receive(MsgName.QuerySaleItemList, Sales(EN_SALE_TYPE.EN_SALE_TYPE_ALL, shelf));

        Receive(MsgName.BuySaleItem, new TBuySaleItemRsp { iRet = 204, iSaleId = 5 });

        var pop = Hub.RetrieveData<PopPanelOne_Module.Transfer>(PopPanelOne_Module.NAME)!;
        Assert.Equal((sure, $"{price - (int)gold} gold short", true), (pop.sure, pop.content, pop.btnWithIcon));
        // Calls what the pop-up's confirm button would call.
        pop.callback!();
        // Null stands for no request sent, and SingleOrDefault also fails if two exchanges went
        // out.
        Assert.Equal(exchanged, Sent.Select(sent => sent.Body).OfType<TExchangeDiamonReq>().SingleOrDefault()?.iDiamonNum);
    }

    [Fact]
    public void An_exchange_short_of_diamonds_leads_to_them_and_another_refusal_only_tells()
    {
        Start(new() { reptCommonText = [new() { iID = 400029, sEN_Notes = "Shop", sCN_Notes = "Shop" }] });
        _ = new SceneObject("PanelMask", CommonGameObj.m_Root);

        // Kept to compare by identity: the same object after the first refusal means that no new
        // pop-up was set up.
        var idle = Hub.RetrieveData<PopPanelOne_Module.Transfer>(PopPanelOne_Module.NAME);
        Receive(MsgName.ExchangeDiamon, new TExchangeDiamonRsp { iRet = 3 });
        Assert.Same(idle, Hub.RetrieveData<PopPanelOne_Module.Transfer>(PopPanelOne_Module.NAME));
        // Code 205 is the refusal that opens a pop-up leading to the shop; its button has words
        // only, with no currency icon.
        Receive(MsgName.ExchangeDiamon, new TExchangeDiamonRsp { iRet = 205 });

        var pop = Hub.RetrieveData<PopPanelOne_Module.Transfer>(PopPanelOne_Module.NAME)!;
        Assert.Equal(("Shop", false), (pop.sure, pop.btnWithIcon));
    }

    [Fact]
    public void Free_boxes_are_those_with_free_opens_that_the_bag_holds()
    {
        Start(new(), NotifyStrings.Mode_Shopping.UpdateFreeCount);
        ((BagItemModuleProxy)Hub.RetrieveProxy(BagItemModuleProxy.NAME)!).UpdateItems(
            [new() { iItemId = 204, iItemCount = 1 }, new() { iItemId = 205, iItemCount = 3 }]);
        var states = new TQueryBoxStateRsp();
        states.reptBoxStateItem.AddRange([new() { iBoxId = 204, iFreeTimes = 2 }, new() { iBoxId = 205 }, new() { iBoxId = 206, iFreeTimes = 4 }]);

        Receive(MsgName.QueryBoxState, states);

        // Box 204 alone meets both conditions: 205 is in the bag without free opens, and 206 has
        // free opens but is not in the bag. The count is of boxes, so the two free opens of 204
        // make 1 and not 2.
        Assert.Equal(1, Assert.IsType<ShoppingProxy.FreeCountInfo>(Assert.Single(Bodies)).count);
    }

    /// <summary>
    /// The asked type belongs to the reply as a whole and is set apart from the types of its
    /// shelves; a reply for all shelves is told from a reply for one by it.
    /// </summary>
    private static TQuerySaleItemListRsp Sales(EN_SALE_TYPE asked, params TSaleItemList[] shelves)
    {
        var reply = new TQuerySaleItemListRsp { eSaleType = asked };
        reply.reptSaleItemList.AddRange(shelves);
        return reply;
    }

    /// <summary>
    /// Plain int arguments bind to this overload, because int matches int more closely than long:
    /// Shelf(type, 1, 2) means ids 1 and 2, not a countdown of 1. Naming countDown picks the other
    /// one.
    /// </summary>
    private static TSaleItemList Shelf(EN_SALE_TYPE type, params int[] saleIds) => Shelf(type, 0, saleIds);

    private static TSaleItemList Shelf(EN_SALE_TYPE type, long countDown, params int[] saleIds)
    {
        var shelf = new TSaleItemList { eSaleType = type, lCountDown = countDown };
        // Each offer gets only its sale id; a test that needs a price or a limit sets it on the
        // offer afterwards. No ids give an empty shelf.
        shelf.reptSaleItemList.AddRange(saleIds.Select(id => new TSaleItem { iSaleId = id }));
        return shelf;
    }
}

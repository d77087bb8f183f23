namespace Hollowgate.Playthroughs;

/// <summary>
/// Money offers on the publishers' channels, against the stand-in of their kits and a development server: the server
/// makes the order, the kit takes the payment, and only the server's check of the order credits it.
/// </summary>
public sealed class MoneyRoadTests
{
    private const int ShopPage = 4;

    private static readonly PlayOptions Options = new() { DevelopmentServer = true, Timeout = TimeSpan.FromMinutes(5) };

    [Fact]
    public void On_the_publishers_own_accounts_a_pack_is_paid_after_the_choice_of_method_and_elsewhere_a_bag_at_once() =>
        WholeGame.Play(game =>
        {
            var standIn = new PublisherStandIn(RZSDKConst.CHANNEL_OFFICIAL);
            var page = EnterShop(game, standIn, Channel.eRZ);
            var player = PlayerModuleProxy.GetProxy();
            var pack = page.Diamonds!.Diamonds[0];
            // The badge must show before the purchase, or its absence afterwards would prove
            // nothing.
            Assert.True(pack.GetGo()!.Transform.Find("ShouChong")!.SceneObject.ActiveInHierarchy);

            // The background of the choice closes it and starts nothing.
            ShopRoadTests.Tap(game, page, pack.GetGo()!.Transform.Find("BtnMask")!.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_ChargeSelect), 5f);
            Scene.FindAll<ChargeSelect_Panel>().Single().BtnBg!.Clicked!();
            // Gives the window time to close, and a wrongly started order time to reach the log,
            // before both are ruled out.
            game.Host.Run(1f);
            Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_ChargeSelect));
            Assert.DoesNotContain(game.Lines, line => line.Contains("orders offer", StringComparison.Ordinal));

            ShopRoadTests.Tap(game, page, pack.GetGo()!.Transform.Find("BtnMask")!.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_ChargeSelect), 5f);
            Scene.FindAll<ChargeSelect_Panel>().Single().BtnAlipay!.onClick!();
            game.Await(() => standIn.Pending != null);
            Assert.Equal(pack.saleID.ToString(System.Globalization.CultureInfo.InvariantCulture), standIn.Pending!.SaleId);
            // Single also proves that the choice closed earlier made no prepay call; the method
            // travels as the thirteenth argument, index 12.
            Assert.Equal(RZSDKConst.PAY_METHOD_ALIPAY, standIn.Calls.Single(call => call.Method == "prepay").Arguments[12]);
            // Balance and bar text are both taken before Confirm, so that each later wait measures
            // a change made by the payment.
            var diamonds = player.Diamond;
            var bar = Scene.FindAll<Wallet_Panel>().Single().Text_Diamond!;
            var shown = bar.Value;

            standIn.Confirm();
            game.Await(() => player.Diamond > diamonds);
            game.RunUntil(() => bar.Value != shown, 5f);
            // The shelf is asked again, and the pack's first-purchase badge is gone.
            game.Await(() => page.Diamonds.Diamonds.Single(cell => cell.saleID == pack.saleID).GetGo()!.Transform.Find("ShouChong")!.SceneObject is { ActiveSelf: false });

            // An app market's sub-channel pays at once: the first-purchase bag.
            standIn.ChannelId = RZSDKConst.CHANNEL_OPPO;
            ShopRoadTests.Tap(game, page, page.Bags!.go!.Transform.Find("FirstBag/Panel/BtnBuy")!.SceneObject);
            game.Await(() => standIn.Pending != null);
            Assert.Equal("1000", standIn.Pending!.SaleId);
            standIn.Confirm();
            // This credit is recognised by the offer's id in the log, not by a change of balance.
            game.Await(() => game.Lines.Any(line => line.Contains("is credited offer 1000", StringComparison.Ordinal)));
        }, Options);

    [Fact]
    public void On_the_edition_the_kit_takes_the_order_itself_and_a_cancelled_payment_credits_nothing() =>
        WholeGame.Play(game =>
        {
            var standIn = new PublisherStandIn();
            var page = EnterShop(game, standIn, Channel.ePelmarFacebook);
            var player = PlayerModuleProxy.GetProxy();
            var pack = page.Diamonds!.Diamonds[0].GetGo()!.Transform.Find("BtnMask")!.SceneObject;
            // One balance serves both halves: it must be unchanged after the cancel and exceeded
            // after the confirm.
            var diamonds = player.Diamond;

            ShopRoadTests.Tap(game, page, pack);
            game.Await(() => standIn.Pending != null);
            standIn.Cancel();
            // A credit that must not come cannot be awaited, so two seconds are let pass before
            // checking.
            game.Host.Run(2f);
            Assert.Equal(diamonds, player.Diamond);
            Assert.DoesNotContain(game.Lines, line => line.Contains("is credited", StringComparison.Ordinal));

            ShopRoadTests.Tap(game, page, pack);
            game.Await(() => standIn.Pending != null);
            standIn.Confirm();
            game.Await(() => player.Diamond > diamonds);
            // Two taps make exactly two calls whose names start with "Pay"; the match is
            // case-sensitive, so a "prepay" would not be counted here.
            Assert.Equal(["PayReady", "PayReady"], standIn.Calls.Where(call => call.Method.StartsWith("Pay", StringComparison.Ordinal)).Select(call => call.Method));
        }, Options);

    /// <summary>A new player, logged in by user name, on the shop page of the given channel with the stand-in behind it.</summary>
    private static ShoppingUICtrl EnterShop(WholeGame game, PublisherStandIn standIn, Channel channel)
    {
        LoginWindowDriver.RegisterAndLeaveTutorial(game);
        game.Host.Run(2f);
        App_Panel.CloseWindow(PanelType.WindowID_LevelUp);

        standIn.Register();
        SDKManager.s_channel = channel;
        SDKManager.Instance.InitializeSDK();
        MainPanel_Control.Current!.ShowPage(ShopPage);
        // The page needs time to appear, since Single throws unless exactly one shop is found.
        game.Host.Run(1.5f);
        return Scene.FindAll<ShoppingUICtrl>().Single();
    }
}

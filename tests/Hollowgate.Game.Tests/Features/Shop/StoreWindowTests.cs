/*
 * Plays the store windows inside a whole offline game and checks their layout, their texts and
 * what their buttons lead to. Nearly all the tests go the same way: Ready sets up the player and
 * the discount offer, a window or cell is created, the host runs for some game time so that it can
 * build itself, and the live components are read. The order matters, because a window shows the
 * state it finds when it opens. Game state is reached through shared singletons such as LocalSave,
 * Facade and App_Panel, so a test changes it there rather than passing it in.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The older store windows, which nothing in the game opens: the full store, the single store and the gold offers.</summary>
public sealed class StoreWindowTests
{
    /// <summary>
    /// Replaces the account's basic data as a whole, so a currency the caller leaves out is zero.
    /// The offer's product number ends in s102, which picks look 1, and with no rewards passed its
    /// list is empty rather than null.
    /// </summary>
    private static void Ready(WholeGame game, uint gold = 0, uint diamonds = 0, params string[] rewards)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nCoins = gold, nDiamonds = diamonds } };
        LocalSave.Instance.mStageDiscount = new StageDiscountBody
        {
            current_purchase = new StageDiscountCurrent { product_id = "com.tusqa.velnoza_s102", reward_info = rewards },
        };
    }

    /// <summary>
    /// Single makes this a check as well: it throws when no T is found in the scene, or more than
    /// one. The half second of game time comes before the search so that the window has been built.
    /// </summary>
    private static T Open<T>(WholeGame game, PanelType id) where T : Component
    {
        App_Panel.ShowWindow(id);
        game.Host.Run(0.5f);
        return Scene.FindAll<T>().Single();
    }

    /// <summary>
    /// Writes down the name of each notification it is registered for, in a list that the test owns
    /// and reads afterwards.
    /// </summary>
    private sealed class Ear(List<string> heard, params string[] names) : VqeControlBase("StoreWindowTestsEar")
    {
        public override IEnumerable<string> ListNotificationInterests => names;

        public override void HandleNotification(INotification notification) => heard.Add(notification.Name);
    }

    private static float X(Component item) => ((UiRect)item.Transform).AnchoredPosition.X;

    [Fact]
    [Trait("Clock", "Real")]
    public void The_full_store_stacks_its_sections_and_lays_out_the_offer_s_rewards_and_the_packs() => WholeGame.Play(game =>
    {
        // The third number of a reward is its amount, as the texts x500, x30 and x1 below show.
        Ready(game, rewards: ["1,1,500", "1,21,30", "1,4,1"]); // gold, diamond chests, a revive
        var store = Open<Store_Panel>(game, PanelType.WindowID_Shop);

        // A new player has met no gear yet, so the diamond boxes wait.
        Assert.Equal([Store_Panel.String_ShopOneStageDiscount, Store_Panel.String_ShopOneDiamond, Store_Panel.String_ShopOneGold], store.Sections.Keys);
        var discount = (StoreCellStageDiscount)store.Sections[Store_Panel.String_ShopOneStageDiscount];
        var diamonds = (StoreDiamondCell)store.Sections[Store_Panel.String_ShopOneDiamond];
        Assert.Equal(-70, discount.mRectTransform.AnchoredPosition.Y);
        // Each section starts where the one above it ends, and Y grows upwards, so the height is
        // subtracted from the top offset of -70.
        Assert.Equal(-70 - discount.Height, diamonds.mRectTransform.AnchoredPosition.Y);
        Assert.Equal(0, store.GotoPosition);

        // Rewards stand 180 apart around the middle, and each plus sits halfway between two
        // neighbours: three rewards give -180, 0 and 180, with pluses at -90 and 90.
        Assert.Equal([-180f, 0f, 180f], discount.Items.Select(X));
        Assert.Equal([-90f, 90f], discount.Connectors.Select(item => ((UiRect)item.Transform).AnchoredPosition.X));
        Assert.Equal(["x500", "x30", "x1"], discount.Items.Select(item => item.Text_Count!.Value));
        // The revive is the one reward here whose icon image stays switched off.
        Assert.Equal([true, true, false], discount.Items.Select(item => item.Image_Icon!.SceneObject.ActiveSelf));
        Assert.NotNull(discount.Items[1].Image_Icon!.Sprite);
        Assert.Equal(SpriteManager.GetMain("ShopUI_Discount_BG1"), discount.Image_BG!.Sprite);

        // Three columns 235 apart and rows 360 apart, filled from left to right: the fifth pack,
        // index 4, is in column 1 of row 1, at (0, -360).
        var packs = diamonds.Items;
        Assert.Equal([(-235f, 0f), (0f, 0f), (235f, 0f), (-235f, -360f), (0f, -360f), (235f, -360f)],
            packs.Select(pack => (X(pack), ((UiRect)pack.Transform).AnchoredPosition.Y)));
        Assert.Equal(["60", "320", "750", "1450", "3900", "8000"], packs.Select(pack => pack.Text_Count!.Value));
        Assert.All(packs, pack => Assert.NotNull(pack.Image_Icon!.Sprite));

        // One reward sits in the middle with no plus, and the section is filled anew at the next opening.
        App_Panel.CloseWindow(PanelType.WindowID_Shop);
        LocalSave.Instance.mStageDiscount!.current_purchase!.reward_info = ["1,2,60"];
        // One box in stock is enough to bring in the diamond box section that was missing at the
        // first opening.
        LocalSave.Instance.mTimeBox.list[TimeBoxType.BoxChoose_DiamondNormal].count = 1;
        store = Open<Store_Panel>(game, PanelType.WindowID_Shop);
        // This is still the cell from the first opening, so the check also needs the reopened
        // store to refill that cell instead of making another.
        Assert.Equal([0f], discount.Items.Select(X));
        Assert.Empty(discount.Connectors);
        Assert.Contains(Store_Panel.String_ShopOneDiamondBox, store.Sections.Keys);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// Only 101 to 103 have a look of their own, the number less 101. Numbers just outside that
    /// range, an empty id and one without the usual prefix all fall back to look 0.
    /// </summary>
    [Theory]
    [InlineData("com.tusqa.velnoza_s101", 0), InlineData("com.tusqa.velnoza_s102", 1), InlineData("com.tusqa.velnoza_s103", 2)]
    [InlineData("com.tusqa.velnoza_s104", 0), InlineData("", 0), InlineData("s99", 0), InlineData("com.tusqa.velnoza_s100", 0)]
    public void The_offer_s_product_number_picks_its_look(string productId, int look) =>
        Assert.Equal(look, StoreCellStageDiscount.LookIndex(productId));

    [Fact]
    [Trait("Clock", "Real")]
    public void The_single_store_stacks_the_discount_over_the_diamonds_and_runs_its_close_action_once() => WholeGame.Play(game =>
    {
        Ready(game, rewards: ["1,2,60"]);
        // Holds one entry for each run of the close action, telling whether the currency bar was
        // still open then. The single false expected below means the bar closes before the action
        // runs.
        var closed = new List<bool>();
        StoreSingle_Module.ShowShopSingle(StoreSingle_Module.SingleType.eDiamond,
            () => closed.Add(App_Panel.IsWindowOpened(PanelType.WindowID_Currency)));
        game.Host.Run(0.5f);
        var single = Scene.FindAll<StoreSingle_Panel>().Single();
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Currency));
        var (discount, diamonds) = (single.Sections[0], single.Sections[1]);
        Assert.IsType<StoreCellStageDiscount>(discount);
        Assert.Equal(-100, discount.mRectTransform.AnchoredPosition.Y);
        Assert.Equal(-100 - discount.Height, diamonds.mRectTransform.AnchoredPosition.Y);
        var content = single.mScrollRect!.Content;
        var room = single.window!.Rect.Height;
        // The content is as tall as the offset and both sections, plus 200 only when that exceeds
        // the window. A sum of 1300 stays 1300 in a window of 1400 but becomes 1500 in one of
        // 1200.
        Assert.Equal(100 + discount.Height + diamonds.Height > room ? 100 + discount.Height + diamonds.Height + 200 : 100 + discount.Height + diamonds.Height,
            content.SizeDelta.Y);

        single.Button_Close!.onClick!();
        game.Host.Run(0.3f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_ShopSingle));
        Assert.Equal([false], closed);

        // Without its module the window says so and closes itself.
        Facade.Instance.RemoveProxy(StoreSingle_Module.NAME);
        App_Panel.ShowWindow(PanelType.WindowID_ShopSingle);
        game.Host.Run(0.3f);
        game.ExpectError("OnOpen ShopSingleProxy is error.");
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_ShopSingle));
        // The failed opening must not run the earlier close action again, so the list still has
        // its one entry.
        Assert.Equal([false], closed);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_buy_gold_window_asks_for_the_diamonds_of_the_missing_gold_and_leads_a_short_player_to_the_diamonds() => WholeGame.Play(game =>
    {
        // One diamond short of the price of 31, so a price rounded down to 30 would let the
        // purchase through and fail the test.
        Ready(game, diamonds: 30);
        GoldBuy_Module.ShowGoldBuy(CoinExchangeSource.EEQUIP_UPGRADE, 500, null);
        game.Host.Run(0.5f);
        var window = Scene.FindAll<GoldBuy_Panel>().Single();
        Assert.Equal(31, window.needdiamond); // 500 / 999 x 60, rounded up
        Assert.Equal("x31", window.mDiamondCtrl!.text!.Value);
        Assert.Equal(window.mDiamondCtrl.redColor, window.mDiamondCtrl.text.Color);
        Assert.Equal(DataTableMgr.Instance.GetCommonTextById(400018), window.Text_Title!.Value);

        window.Button_Buy!.onClick!();
        game.Host.Run(0.5f);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_ShopSingle));
        // The gold window stays open beneath the diamond store.
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_GoldBuy));
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void With_diamonds_enough_the_buy_gold_window_exchanges_them_and_its_opener_retries_once_the_server_has() => WholeGame.Play(game =>
    {
        Ready(game, diamonds: 100);
        var sent = new List<object?>();
        var send = ProtoController.sendProxy;
        ProtoController.sendProxy = (_, body) => sent.Add(body);
        var told = new List<int>();
        GoldBuy_Module.ShowGoldBuy(CoinExchangeSource.EEQUIP_UPGRADE, 500, told.Add);
        game.Host.Run(0.5f);
        Scene.FindAll<GoldBuy_Panel>().Single().Button_Buy!.onClick!();
        game.Host.Run(0.5f);
        Assert.Equal([31], sent.OfType<TExchangeDiamonReq>().Select(req => req.iDiamonNum));
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_GoldBuy));
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_ShopSingle));
        // The window closes once the request is sent, but the opener hears nothing until an answer
        // arrives.
        Assert.Empty(told);

        // A refused exchange tells the opener nothing; the answer to the next one tells it the diamonds, once.
        var shop = ShoppingProxy.GetProxy()!;
        shop.ExchangeDiamonRsp(new TExchangeDiamonRsp { iRet = (int)E_SVR_RET.E_SVR_RET_MAX_TIMES_LIMIT });
        Assert.Empty(told);
        GoldBuy_Module.ShowGoldBuy(CoinExchangeSource.EEQUIP_UPGRADE, 500, told.Add);
        game.Host.Run(0.5f);
        Scene.FindAll<GoldBuy_Panel>().Single().Button_Buy!.onClick!();
        shop.ExchangeDiamonRsp(new TExchangeDiamonRsp());
        // The second answer finds no opener waiting, so the list below holds 31 once.
        shop.ExchangeDiamonRsp(new TExchangeDiamonRsp());
        Assert.Equal([31], told);
        ProtoController.sendProxy = send;
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// The offer costs 50 diamonds, so 49 and 50 are the two sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(49u, 0u, true, false)] // short of diamonds: to the diamond store
    [InlineData(50u, 0u, false, true)] // the missing gold flies in
    [InlineData(50u, 1_000_000u, false, false)] // gold enough: nothing flies, but the window closes
    [Trait("Clock", "Real")]
    public void The_fixed_gold_offer_leads_to_diamonds_or_closes_after_its_fly_in(uint diamonds, uint gold, bool store, bool flies) => WholeGame.Play(game =>
    {
        Ready(game, gold, diamonds);
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        var window = Open<GoldBuyActive_Panel>(game, PanelType.WindowID_GoldBuyActive);
        Assert.Equal(50 * (long)Cfg_Local_MgrManager.Instance.Shop_Gold.GetDiamond2Gold(), window.gold);
        var landed = new List<string>();
        // Registered before the click so that no landing is missed.
        Facade.Instance.RegisterMediator(new Ear(landed, NotifyStrings.UI_Currency.EndAddGold));
        window.Button_Buy!.onClick!();
        game.Host.Run(3f);
        Assert.Equal(flies, landed.Count > 0);
        Assert.Equal(store, App_Panel.IsWindowOpened(PanelType.WindowID_ShopSingle));
        // The offer stays open only for the player sent to the diamond store.
        Assert.Equal(store, App_Panel.IsWindowOpened(PanelType.WindowID_GoldBuyActive));
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_discount_badge_whose_longest_wait_is_below_its_shortest_waits_the_shortest() => WholeGame.Play(game =>
    {
        Ready(game);
        var badge = new SceneObject("Badge").AddComponent<StoreDiscountCtrl>();
        badge.delaytime_min = 2;
        badge.delaytime_max = 1;
        game.Host.Run(1.9f);
        // With a shortest wait of 2 and a longest of 1, the wait is 2, so about 0.1 is left after
        // 1.9 seconds. A wait of 1 would already be over.
        Assert.True(badge.Delay is > 0f and < 0.2f, $"{badge.Delay} left of the wait");
        Assert.False(badge.Playing);
        Assert.Equal(Vector3.Zero, badge.Transform.LocalScale);
        game.Host.Run(0.2f);
        Assert.True(badge.Playing);
        game.Host.Run(0.5f);
        // Ranges, because the pop-in is caught midway and the exact frame can vary.
        Assert.InRange(badge.Transform.LocalScale.X, 0.4f, 0.8f);
        Assert.InRange(badge.Transform.LocalEulerAngles.Z, 70f, 150f);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_free_diamond_box_gains_a_box_for_each_period_passed_and_moves_its_start_on() => WholeGame.Play(game =>
    {
        Ready(game);
        var period = GameDataCfg.GetTimeBoxTime((int)TimeBoxType.BoxChoose_DiamondNormal);
        var box = LocalSave.Instance.mTimeBox.list[TimeBoxType.BoxChoose_DiamondNormal];
        box.maxcount = 2;
        box.count = 0;
        // Two full periods and five seconds ago. With a period of 100 and the time at 1000, the
        // start is 795; two boxes are gained and the start moves to 995, so the five seconds
        // already waited still count.
        var start = Kf.Util.Utils.GetTimeStamp() - (2 * period) - 5;
        box.time = start;
        LocalSave.Instance.mGuideData.system_open(1);
        var store = Open<Store_Panel>(game, PanelType.WindowID_Shop);
        var free = ((StoreDiamondBoxCell)store.Sections[Store_Panel.String_ShopOneDiamondBox]).Items[0];
        Assert.Equal(2, box.count);
        Assert.Equal(start + (2 * period), box.time);
        // With a box in stock the free label shows and the countdown is hidden.
        Assert.True(free.Text_Free!.SceneObject.ActiveSelf);
        Assert.False(free.mCountDownCtrl!.child!.ActiveSelf);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_material_offers_show_a_material_in_a_count_under_a_countdown_that_runs_down() => WholeGame.Play(game =>
    {
        Ready(game);
        // Built directly, without a store window around it, so the test has to call Init itself to
        // fill the items.
        var section = (StoreEquipExpCell)StoreSections.Make(Store_Panel.String_ShopOneEquipExp, CommonGameObj.m_UIMain)!;
        section.Init();
        Assert.Equal([-235f, 0f, 235f], section.Items.Select(X));
        Assert.All(section.Items, item =>
        {
            // Material and count are checked against inclusive ranges, not fixed values, and the
            // text must match whatever count the item holds.
            Assert.InRange(item.Shown!.EquipID, Cfg_Equip__Mgr.FirstEquipExp, Cfg_Equip__Mgr.LastEquipExp);
            Assert.InRange(item.Shown.Count, 5, 14);
            Assert.Equal("x" + item.Shown.Count, item.Cell!.Text_Value!.Value);
            Assert.NotNull(item.Cell.Image_Icon!.Sprite);
        });
        var start = section.TimeLeft;
        Assert.InRange(start, 500, 4999);
        game.Host.Run(2f);
        // Two seconds of running must take about two off the countdown, with 0.2 either way for
        // uneven frames.
        Assert.InRange(section.TimeLeft, start - 2.2f, start - 1.8f);
        // The cast drops the fraction of a second before formatting, and only the end is compared
        // because other text may come before the time.
        Assert.EndsWith(Kf.Util.Utils.GetSecond3String((long)section.TimeLeft), section.Text_Content!.Value);
    }, new PlayOptions { Offline = true });
}

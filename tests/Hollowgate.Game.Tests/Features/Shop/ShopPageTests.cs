/*
 * Plays the shop page inside a whole offline game and checks what its sections show, send and
 * count down. OpenShop logs in, lets the test fill the shelves, and only then opens the main
 * window on the shop page, because the sections are built from those shelves. The tests then
 * change the data or send notifications, tap buttons through onClick and read the result by path
 * with Shown and Active. Requests gather in the static Sent list, which a test clears before a
 * step whose requests it counts. Time passes in two ways: Host.Run lets the game run on, while
 * Tick fires the page's timer handlers once by hand.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>The shop page: which sections it builds, what each shows of its shelf, the countdowns and the chest opening.</summary>
[Trait("Clock", "Real")]
public sealed class ShopPageTests
{
    /// <summary>
    /// Shared by the tests of this class, so OpenShop empties it before each page is built.
    /// </summary>
    private static readonly List<(string Name, object? Body)> Sent = [];

    /// <summary>The main window on the shop page, built from the shelves that the test puts in the shop first.</summary>
    private static ShoppingUICtrl OpenShop(WholeGame game, Action<ShoppingProxy.Transfer> shelves)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        // With no delay the server's clock equals the device's, which ServerNow relies on for its
        // end times.
        Login_Module.Account!.serverDelay = TimeSpan.Zero;
        Sent.Clear();
        // Requests are only written down here; a test that needs an answer feeds it in itself.
        ProtoController.sendProxy = (name, body) => Sent.Add((name, body));
        // Has to come before the main window is shown, since a shelf that is null at that time
        // gets no section.
        shelves(ShoppingProxy.GetProxy()!.GetTransfer()!);
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
        // IsType fails with a clear message if the main window did not open, before the page is
        // asked for.
        Assert.IsType<MainPanel_Control>(Facade.Instance.RetrieveMediator(MainPanel_Control.NAME)).ShowPage(4);
        game.Host.Run(0.5f);
        return Scene.FindAll<ShoppingUICtrl>().Single();
    }

    /// <summary>Now in server seconds, for a server clock that agrees with the device's.</summary>
    private static long ServerNow => TimeUtil.GetTimestampByDataTime(WallClock.Now);

    /// <summary>
    /// A wrong path, or an object without a text, throws here, so a renamed child fails the test
    /// and does not read as empty words.
    /// </summary>
    private static string Shown(SceneObject? view, string path) => view!.Transform.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// This is the object's own switch; it can be true while a parent is hidden.
    /// </summary>
    private static bool Active(SceneObject? view, string path) => view!.Transform.Find(path)!.SceneObject.ActiveSelf;

    private static string Text(int id) => DataTableMgr.Instance.GetCommonTextById(id);

    /// <summary>
    /// One beat for all the handlers the page has registered, with no waiting. A count therefore
    /// moves by exactly one step for each call, unlike with Host.Run.
    /// </summary>
    private static void Tick(ShoppingUICtrl page)
    {
        foreach (var handler in page.TimerHandlers.Cast<EventHandler<TKEventArgs>>())
            handler(null, new TKEventArgs());
    }

    /// <summary>
    /// When the five shelves are null, the relic section remains because it is not in the list of
    /// shelves cleared, and the hero section because shelf 4 is kept.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_page_builds_a_section_for_each_shelf_known_in_the_shop_s_order_and_starts_no_timer_unasked(bool allShelves) => WholeGame.Play(game =>
    {
        var page = OpenShop(game, shop =>
        {
            if (!allShelves)
                return;
            foreach (var shelf in new[] { 2, 3, 6, 7, 9 })
                shop.AllSaleItemList[shelf] = null;
        });

        // Listed in the order in which the sections must lie on the page, since this array is
        // compared with the content's children below.
        SceneObject?[] all = [page.Bags?.go, page.Relique?.go, page.Boxes?.go, page.Items?.go, page.Roles?.go, page.Diamonds?.go, page.Golds?.go];
        if (allShelves)
        {
            Assert.All(all, Assert.NotNull);
            // Compares the whole sequence, so a section out of place and an extra child both fail.
            Assert.Equal(all, Enumerable.Range(0, page.Content!.ChildCount).Select(i => page.Content.GetChild(i).SceneObject));
        }
        else
        {
            Assert.Equal([null, page.Relique!.go, null, null, page.Roles!.go, null, null], all);
            // Neither of the two remaining sections counts anything down, so no handler may be
            // registered.
            Assert.Empty(page.TimerHandlers);
        }

        // Every time the page comes in it asks for the chests' states.
        Assert.Contains(Sent, sent => sent.Name == MsgName.QueryBoxState);
    }, new PlayOptions { Offline = true });

    // One offer on each shelf, none of them counting down, so that two plays show the same.
    private static void OneOfEach(ShoppingProxy.Transfer shop)
    {
        shop.AllSaleItemList[9] = [new TSaleItem { iSaleId = 1000, iItemId = 2900, iSaleMoney = 6, iRawSaleMoney = 30 }];
        shop.AllSaleItemList[2] = [new TSaleItem { iSaleId = 301, iItemId = 201, iSaleMoney = 60 }];
        // The end time is 30 seconds past, and a day already past is not counted from, so the line
        // stays empty in both plays.
        shop.AllSaleItemList[3] = [new TSaleItem { iSaleId = 505, iItemId = 204, iSaleMoney = 120, iRawSaleMoney = 200, iLimitBuyNum = 3, iPriceType = 3, lSaleEndTime = ServerNow - 30 }];
        shop.AllSaleItemList[4] = [new TSaleItem { iSaleId = 401, iItemId = 1004, iPriceType = 2, iSaleMoney = 480 }];
        shop.AllSaleItemList[6] = [new TSaleItem { iSaleId = 201, iItemId = 2201, iPriceType = 1, iSaleMoney = 6, iFirstSaleItem = 1, iFirstSaleItemNum = 60 }];
        shop.AllSaleItemList[7] = [new TSaleItem { iSaleId = 101, iItemId = 1201, iPriceType = 2, iSaleMoney = 60 }];
    }

    // Every text that the shop page shows, by its path under the page.
    private static string PageTexts(ShoppingUICtrl page)
    {
        // Texts of other windows in the scene are left out by comparing their paths with this one.
        var root = ((UiRect)page.Transform).Path;
        // Hidden and empty texts are dropped and the rest sorted, so that the order in which the
        // scene yields them cannot make two equal pages differ.
        return string.Join('\n', Scene.FindAll<Text>()
            .Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0)
            .Select(text => (Path: ((UiRect)text.Transform).Path, text.Value))
            .Where(shown => shown.Path.StartsWith(root, StringComparison.Ordinal))
            .Order()
            .Select(shown => shown.Path + " = " + shown.Value));
    }

    [Fact]
    public void A_language_chosen_with_the_shop_built_rewrites_every_section_as_a_start_in_that_language_shows_it()
    {
        // The texts leave each play through Console.Write, and the results of the two plays are
        // compared at the end.
        var chinese = WholeGame.Play(game => Console.Write(PageTexts(OpenShop(game, OneOfEach))),
            new PlayOptions { Offline = true, Language = SystemLanguage.ChineseSimplified });
        var changed = WholeGame.Play(game =>
        {
            var page = OpenShop(game, OneOfEach);
            var english = PageTexts(page);
            // The page is already built at this point, so each section has to rewrite its words in
            // place.
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
            game.Host.Run(0.5f);
            // Shows that the change reached the page at all, before the result is compared with
            // the Chinese start.
            Assert.NotEqual(english, PageTexts(page));
            Console.Write(PageTexts(page));
        }, new PlayOptions { Offline = true });
        Assert.Equal(chinese, changed);
    }

    [Fact]
    public void The_gift_bags_show_the_first_purchase_bag_the_day_s_bags_cheapest_first_or_a_sold_out_count_that_ends_at_once_when_past() => WholeGame.Play(game =>
    {
        // A single offer, the first-purchase bag, switches the section to its FirstBag face.
        var page = OpenShop(game, shop => shop.AllSaleItemList[9] = [new TSaleItem { iSaleId = 1000, iItemId = 2900, iSaleMoney = 6, iRawSaleMoney = 30 }]);
        var bags = page.Bags!;
        var view = bags.go;

        // The first-purchase bag's four things, with a plus between each two.
        Assert.True(Active(view, "FirstBag") && !Active(view, "bags") && !Active(view, "BagSoldOut"));
        var entries = view!.Transform.Find("FirstBag/Panel/Bags")!;
        // Four things and the three pluses between them make seven children.
        Assert.Equal(7, entries.ChildCount);
        Assert.Equal(4, bags.FirstBags.Count);
        Assert.Equal(["300", "2", "3", "2"], bags.FirstBags.Select(entry => Shown(entry.GetGo(), "Panel/Count")));
        Assert.Equal(SpriteManager.GetItemUI("goodsbase02"), bags.FirstBags[0].GetGo()!.Transform.Find("Panel")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(Text(400040) + "6", Shown(view, "FirstBag/Panel/BtnBuy/Text"));
        view.Transform.Find("FirstBag/Panel/BtnBuy")!.GetComponent<ButtonEvent>()!.onClick!();
        // The tap sends the buy with the sale id of the offer, not with its item id.
        Assert.Equal(1000, Assert.IsType<TBuySaleItemReq>(Sent.Last().Body).iSaleId);

        // The day's bags, cheapest first, each with its worth and its contents in two rows.
        var shop = ShoppingProxy.GetProxy()!.GetTransfer()!;
        // Only an hour ahead despite the name, which is more than enough to still be counting
        // while the test runs.
        long tomorrow = ServerNow + 3600;
        shop.AllSaleItemList[9] =
        [
            new TSaleItem { iSaleId = 1002, iItemId = 2902, iSaleMoney = 30, iRawSaleMoney = 300, lSaleEndTime = tomorrow },
            new TSaleItem { iSaleId = 1001, iItemId = 2901, iSaleMoney = 6, iRawSaleMoney = 40, lSaleEndTime = ServerNow - 5 },
            new TSaleItem { iSaleId = 1003, iItemId = 2903, iSaleMoney = 98, iRawSaleMoney = 198 },
        ];
        // Cleared so that only the bags' own end times can start a count.
        shop.shoppingBagCountDown = 0;
        bags.UpdateUI();
        // The prices 6, 30 and 98 give this order, although the list above has 1002 first.
        Assert.Equal([1001, 1002, 1003], bags.Bags.Select(bag => bag.saleID));
        var middle = bags.Bags[1].GetGo();
        // The tag holds the price as a share of the raw price: 30 of 300 is 10%.
        Assert.Equal(Utils.FormatString(Text(400037), "10%"), Shown(middle, "Panel/Tag/Text"));
        // The bag's three things fill the first row with two and leave one for the second.
        Assert.Equal((2, 1), (middle!.Transform.Find("Panel/Bags/BagRow1")!.ChildCount, middle.Transform.Find("Panel/Bags/BagRow2")!.ChildCount));
        // Only 1002 ends in the future; 1001 ended five seconds ago and 1003 has no end time.
        Assert.Equal([false, true, false], bags.Bags.Select(bag => Active(bag.GetGo(), "Time")));

        // The prices change: the counting cell is taken again for the bag whose sale has ended, which shows no count,
        // nor does its count ask for the shelf when the other bag's time would have run out.
        shop.AllSaleItemList[9] =
        [
            new TSaleItem { iSaleId = 1002, iItemId = 2902, iSaleMoney = 3, iRawSaleMoney = 300, lSaleEndTime = tomorrow },
            new TSaleItem { iSaleId = 1001, iItemId = 2901, iSaleMoney = 6, iRawSaleMoney = 40, lSaleEndTime = ServerNow - 5 },
            new TSaleItem { iSaleId = 1003, iItemId = 2903, iSaleMoney = 98, iRawSaleMoney = 198 },
        ];
        bags.UpdateUI();
        // At a price of 3, bag 1002 moves to the front, so the cell that counted for it now
        // belongs to 1001.
        Assert.Equal([1002, 1001, 1003], bags.Bags.Select(bag => bag.saleID));
        Assert.Equal([true, false, false], bags.Bags.Select(bag => Active(bag.GetGo(), "Time")));
        // One handler is left among the bags: the cell that used to count has to give up its own
        // when it is taken for 1001.
        Assert.Single(page.TimerHandlers, handler => handler.Target is ShoppingBags.ShoppingBag);

        // Sold out, with a refresh already past: nothing to count, so it asks for new bags after showing all zeros once.
        shop.AllSaleItemList[9] = null;
        shop.shoppingBagCountDown = ServerNow - 600;
        bags.UpdateUI();
        Assert.True(Active(view, "BagSoldOut"));
        // The refresh lies 600 seconds back, and the rest is held at 0 and not at -600.
        Assert.Equal(0, bags.RemainSecs);
        Sent.Clear();
        // The first beat only writes the zeros; the request goes out with the second.
        Tick(page);
        Assert.Equal("00:00:00", Shown(view, "BagSoldOut/Panel/Countdown/Text"));
        Assert.DoesNotContain(Sent, sent => sent.Body is TQuerySaleItemListReq);
        Tick(page);
        // Single shows that the run-out count asks once, and only for its own shelf.
        Assert.Equal(EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM, Assert.IsType<TQuerySaleItemListReq>(Assert.Single(Sent).Body).eSaleType);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_diamond_section_may_leave_out_its_title_and_charge_rate_and_still_shows_its_packs() => WholeGame.Play(game =>
    {
        // This is the loaded template itself, from which the section is made, so the pieces must
        // be gone before OpenShop builds the page.
        var template = ResourceManager.Load<SceneObject>(ShoppingDiamonds.ViewPath)!.Transform;
        Scene.DestroyNow(template.Find("Title")!.SceneObject);
        Scene.DestroyNow(template.Find("ChargeRate")!.SceneObject);
        var page = OpenShop(game, shop => shop.AllSaleItemList[6] =
            [new TSaleItem { iSaleId = 201, iItemId = 2201, iPriceType = 1, iSaleMoney = 6, iFirstSaleItem = 1, iFirstSaleItemNum = 60 }]);

        var cells = page.Diamonds!.go!.Transform.Find("diamonds")!;
        Assert.Equal(1, cells.ChildCount);
        Assert.Equal("￥ 6", Shown(cells.GetChild(0).SceneObject, "Price"));
        // The badge shows because iFirstSaleItem is 1 on this offer.
        Assert.True(Active(cells.GetChild(0).SceneObject, "ShouChong"));
    }, new PlayOptions { Offline = true });

    // Yesterday's counts, all bought; the connection drops, the day turns, and the game enters again.
    [Fact]
    public void A_reentry_after_the_day_s_reset_shows_the_new_day_s_counts() => WholeGame.Play(game =>
    {
        // A limit of 0 means that no buys are left today, so the count starts at 0.
        var page = OpenShop(game, shop => shop.AllSaleItemList[3] = [new TSaleItem { iSaleId = 505, iItemId = 204, iSaleMoney = 120, iLimitBuyNum = 0 }]);
        // The same cell is read before and after the new login, so the new count must arrive in
        // the cell already on the page.
        var cell = page.Items!.Items[0].GetGo();
        Assert.Equal(Text(400012) + "0", Shown(cell, "Count/Text"));

        // The server answers what the game asks, from the new day.
        Sent.Clear();
        // Set by hand because the login is replayed here without a server, and before the call
        // that follows a successful login.
        Login_Control.IsLogined = true;
        Login_Module.GetModule()!.OnLoginSuccessed();
        // Goes through a copy, because an answer can make the game send more requests, and adding
        // to a list while it is being walked throws.
        foreach (var (name, body) in Sent.ToList())
        {
            // Only queries for shelves are answered. The answer repeats the type that was asked
            // for but always carries the day's selection, so the test does not depend on which
            // query the login sends.
            if (name == MsgName.QuerySaleItemList && body is TQuerySaleItemListReq { eSaleType: var type })
            {
                ProtoController.simuRecvMsg(new MsgPackage(name, new TQuerySaleItemListRsp
                {
                    eSaleType = type,
                    reptSaleItemList = { new TSaleItemList { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION, reptSaleItemList = { new TSaleItem { iSaleId = 505, iItemId = 204, iSaleMoney = 120, iLimitBuyNum = 3 } } } },
                }));
            }
        }

        game.Host.Run(0.2f);
        // Passes only if the login asked for the shelves again; otherwise the cell would still
        // show yesterday's 0.
        Assert.Equal(Text(400012) + "3", Shown(cell, "Count/Text"));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_day_s_selection_shows_its_offers_merges_new_counts_and_leaves_its_line_empty_once_the_day_has_passed() => WholeGame.Play(game =>
    {
        // The raw price of 200 is the one shown beside the real one of 120, and the end time is
        // already past.
        var offer = new TSaleItem { iSaleId = 505, iItemId = 204, iSaleMoney = 120, iRawSaleMoney = 200, iLimitBuyNum = 3, iPriceType = 3, lSaleEndTime = ServerNow - 30 };
        var page = OpenShop(game, shop => shop.AllSaleItemList[3] = [offer]);
        var items = page.Items!;
        var cell = items.Items[0].GetGo();
        Assert.Equal((Text(400034) + "200", "x120", Text(400012) + "3"), (Shown(cell, "FakePrice/Text"), Shown(cell, "BtnBuy/Text"), Shown(cell, "Count/Text")));
        Assert.Equal(SpriteManager.GetUICommonCurrency(WalletEnum.Diamond), cell!.Transform.Find("BtnBuy/CurrencyIcon")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(204)!.Dec, Shown(cell, "Desc"));
        // Guards the check above, which would also hold if both the table and the cell were empty.
        Assert.NotEqual("", Shown(cell, "Desc"));

        // A day already past is not counted from: the line stays empty.
        Assert.Contains(page.TimerHandlers, handler => handler.Target == items);
        Tick(page);
        Assert.Equal("", Shown(items.go, "Title/Time/Time"));

        // A new list changes the count; a tap still buys what the cell was made with; a new offer comes at the end.
        var posted = new List<object?>();
        // The new entry for 505 gives no price, so the 120 on the confirm panel can come only from
        // the offer the cell was made with.
        Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Update_Shop_UI, new TQuerySaleItemListRsp
        {
            eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION,
            reptSaleItemList = { new TSaleItemList { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION, reptSaleItemList = { new TSaleItem { iSaleId = 505, iItemId = 204, iLimitBuyNum = 2 }, new TSaleItem { iSaleId = 501, iItemId = 201, iSaleMoney = 40, iLimitBuyNum = 3 } } } },
        });
        Assert.Equal(Text(400012) + "2", Shown(cell, "Count/Text"));
        // The new offer 501 is added behind 505, although both its id and its price are lower.
        Assert.Equal([505, 501], items.Items.Select(item => item.saleID));
        // The first tap only opens the confirm panel; the request is sent by the panel's own
        // button.
        cell.Transform.Find("BtnBuy")!.GetComponent<ButtonEvent>()!.onClick!();
        var confirm = page.BuyConfirmPanel!;
        Assert.True(confirm.ActiveSelf);
        Assert.Equal("120", Shown(confirm, "BtnBuy/Price"));
        Assert.Equal(SpriteManager.GetUICommonCurrency(WalletEnum.Gold), confirm.Transform.Find("BtnBuy/CurrencyIcon")!.GetComponent<Image>()!.Sprite);
        confirm.Transform.Find("BtnBuy")!.GetComponent<ButtonEvent>()!.onClick!();
        Assert.Equal(505, Assert.IsType<TBuySaleItemReq>(Sent.Last().Body).iSaleId);
        // The panel closes with the tap, before any answer has come.
        Assert.False(confirm.ActiveSelf);

        // A day ahead counts down in days, hours, minutes and seconds.
        items.Items[0].data!.lSaleEndTime = ServerNow + 86_400;
        items.InitItemRemainTime();
        Tick(page);
        // One beat takes 86,400 to 86,399; the lower bound allows for a second that passes between
        // the two lines that read the clock.
        Assert.InRange(items.remainSecs, 86_398, 86_399);
        // The beat writes the line before it counts down, so the text shows one second more than
        // what is left.
        Assert.Equal(TimeUtil.ConvertSecsToTimeString(items.remainSecs + 1), Shown(items.go, "Title/Time/Time"));
    }, new PlayOptions { Offline = true });

    // The line over a chest's button when no key is held, "Buy [key] Open one", and the price under it keep inside the card.
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void The_face_of_a_chest_without_a_key_keeps_its_words_inside_the_card(SystemLanguage language) => WholeGame.Play(game =>
    {
        var page = OpenShop(game, shop => shop.AllSaleItemList[2] = [new TSaleItem { iSaleId = 301, iItemId = 201, iSaleMoney = 60 }]);
        // No free opens, a wait of an hour and no keys put in the bag lead each chest to its face
        // without a key.
        Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Update_Box_State, new TQueryBoxStateRsp
        {
            reptBoxStateItem = { new TBoxStateItem { iBoxId = 204, iNextFreeTM = 3600 }, new TBoxStateItem { iBoxId = 205, iNextFreeTM = 3600 }, new TBoxStateItem { iBoxId = 206, iNextFreeTM = 3600 } },
        });
        game.Host.Step();
        Canvas.ForceUpdate();
        var faults = new List<string>();
        foreach (var box in page.Boxes!.Boxes)
        {
            var card = box.GetGo()!.Transform.Find("Bg")!;
            // Makes sure that the face being measured is the one shown; otherwise hidden words
            // would be checked.
            Assert.True(card.Find("BtnOpen/NoKey")!.SceneObject.ActiveSelf);
            // Inside the card's frame, which is drawn 12 wide along its edge.
            var inside = ((UiRect)card).WorldRect;
            // The frame is taken off both sides, hence 24 in all.
            inside = new Rect(inside.X + 12, inside.Y + 12, inside.Width - 24, inside.Height - 24);
            foreach (var text in card.Find("BtnOpen/NoKey")!.SceneObject.GetComponentsInChildren<Text>().Where(text => text.Value.Length > 0))
            {
                var box2 = text.UiRect.WorldRect;
                // A text that would need more than its box is taken as filling the box; whether it
                // spills over is asked of Overflows below.
                var width = Math.Min(text.PreferredWidth, box2.Width);
                // The free room is shared out by the alignment. A text 80 wide, centred in a box
                // of 200 that starts at 100, begins at 100 + 120 * 0.5 = 160.
                var left = box2.X + ((box2.Width - width) * text.Alignment.FromTopLeft().X);
                if (left < inside.X || left + width > inside.XMax || text.Overflows)
                    faults.Add($"{card.Parent!.Name}: \"{text.Value}\" drawn from {left} to {left + width}, the card's inside from {inside.X} to {inside.XMax}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }, new PlayOptions { Offline = true, Language = language });

    // Every card of the shelves laid out in a grid, with what the server sells: each word it shows is drawn inside the
    // card's frame, 12 wide along its edge, with room to spare, and at a size that reads. "1450 bonus diamonds" once ran
    // to the frame of its pack's card.
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Every_card_of_the_shop_keeps_its_words_inside_its_frame(SystemLanguage language) => WholeGame.Play(game =>
    {
        var page = OpenShop(game, shop =>
        {
            OneOfEach(shop);
            // Replaces the single pack of OneOfEach. Each triple gives the item, the price and the
            // first-buy bonus, and the sale ids run from 201 to 206.
            shop.AllSaleItemList[6] =
            [
                .. new[] { (2201, 6, 60), (2202, 30, 320), (2203, 68, 750), (2204, 128, 1450), (2205, 328, 3900), (2206, 648, 8000) }
                    .Select((pack, i) => new TSaleItem { iSaleId = 201 + i, iItemId = pack.Item1, iPriceType = 1, iSaleMoney = pack.Item2, iFirstSaleItem = 1, iFirstSaleItemNum = pack.Item3 }),
            ];
            // Pairs of item and price, again in place of the single pack, so that the grid has
            // three cards.
            shop.AllSaleItemList[7] = [.. new[] { (1201, 60), (1202, 300), (1203, 1000) }.Select((pack, i) => new TSaleItem { iSaleId = 101 + i, iItemId = pack.Item1, iPriceType = 2, iSaleMoney = pack.Item2 })];
        });
        // Each chest a long wait from its next free open, the longest the shop gives: three days less a moment.
        var waits = new TQueryBoxStateRsp();
        // 3 * 86,400 - 1 is 259,199 seconds, which gives the waiting line its longest words.
        waits.reptBoxStateItem.AddRange(new[] { 204, 205, 206 }.Select(box => new TBoxStateItem { iBoxId = box, iNextFreeTM = (3 * 86400) - 1 }));
        Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Update_Box_State, waits);
        // The waiting time is written by the timer, so without this beat the chest's line would
        // not yet hold it when measured.
        Tick(page);
        game.Host.Step();
        Canvas.ForceUpdate();
        // Frame is the drawn edge, Spare the room that must stay free inside it, and Smallest the
        // least font size accepted.
        const float Frame = 12f, Spare = 4f, Smallest = 20f;
        var faults = new List<string>();
        var cards = 0;
        foreach (var grid in new[] { page.Diamonds!.go!.Transform.Find("diamonds")!, page.Golds!.go!.Transform.Find("golds")!, page.Boxes!.go!.Transform.Find("boxes")! })
        {
            for (var i = 0; i < grid.ChildCount; i++)
            {
                var cell = grid.GetChild(i);
                // Hidden cells are left out of the measuring and also of the count checked at the
                // end.
                if (!cell.SceneObject.ActiveInHierarchy)
                    continue;
                // The card is the cell's panel: the cell itself, or its backdrop under it.
                var card = (cell.SceneObject.GetComponent<Image>()?.Sprite is not null ? cell : cell.Find("Bg") ?? cell.Find("Frame")!) as UiRect;
                var inside = card!.WorldRect;
                // Frame and spare room together take 16 from each side, 32 from the width and 32
                // from the height.
                inside = new Rect(inside.X + Frame + Spare, inside.Y + Frame + Spare, inside.Width - (2 * (Frame + Spare)), inside.Height - (2 * (Frame + Spare)));
                cards++;
                // Blank texts draw nothing, so their boxes may lie anywhere.
                foreach (var text in cell.SceneObject.GetComponentsInChildren<Text>().Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Trim().Length > 0))
                {
                    var (left, right) = LettersAcross(text);
                    var (bottom, top) = LettersUpDown(text);
                    var what = $"{grid.SceneObject.Name}/{cell.SceneObject.Name}: \"{text.Value}\"";
                    if (left < inside.X || right > inside.XMax || bottom < inside.Y || top > inside.YMax || text.Overflows)
                        faults.Add($"{what} drawn at ({left}, {bottom}) to ({right}, {top}), the card's inside with room to spare {inside}");
                    // A text that shrinks to fit could pass the check of the frame by becoming too
                    // small to read.
                    if (text.ShownFontSize < Smallest)
                        faults.Add($"{what} shown at size {text.ShownFontSize}");
                    // Nor does it lie on a button of the card that it is not the words of.
                    foreach (var button in cell.SceneObject.GetComponentsInChildren<ButtonEvent>().Where(button => button.SceneObject.ActiveInHierarchy
                        && button.SceneObject.GetComponent<Image>()?.Sprite is not null && !text.Transform.IsWithin(button.Transform)))
                    {
                        var at = ((UiRect)button.Transform).WorldRect;
                        // Two rectangles overlap only if they cross both sideways and up and down.
                        // The comparisons are strict, so a text that just touches a button's edge
                        // is no fault.
                        if (left < at.XMax && right > at.X && bottom < at.YMax && top > at.Y)
                            faults.Add($"{what} drawn from {bottom} up to {top} lies on the button {button.SceneObject.Name} at {at}");
                    }
                }
            }
        }

        // Six diamond packs, three gold packs and one chest. The count fails if a grid comes up
        // short and its cards go unmeasured.
        Assert.Equal(6 + 3 + 1, cards);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }, new PlayOptions { Offline = true, Language = language });

    // From the foot of the lowest line to the top of the highest on the screen, the lines placed by the alignment.
    private static (float Bottom, float Top) LettersUpDown(Text text)
    {
        var box = text.UiRect.WorldRect;
        // The preferred height is scaled twice: by the size shown against the size asked for, and
        // by the box on the screen against its local one. A height of 40 at size 30, shown at 24
        // in a box drawn twice as large, gives 40 * 0.8 * 2 = 64. Max keeps a font size of 0 from
        // dividing by zero.
        var high = text.PreferredHeight * ((float)text.ShownFontSize / Math.Max(1, text.FontSize)) * box.Height / text.UiRect.Rect.Height;
        // The height left over goes above the letters by the alignment's share, so a share of 0
        // puts them at the very top.
        var top = box.YMax - ((box.Height - high) * text.Alignment.FromTopLeft().Y);
        return (top - high, top);
    }

    // From the leftmost to the rightmost place of the caret on the screen: the letters as drawn, on every line.
    private static (float Left, float Right) LettersAcross(Text text)
    {
        var (box, local) = (text.UiRect.WorldRect, text.UiRect.Rect);
        // A text of n letters has n + 1 caret places, and the last one marks the end of the last
        // letter. The least and the greatest are sought over all of them, because a wrapped line
        // starts again at the left.
        var xs = Enumerable.Range(0, text.Value.Length + 1).Select(i => text.CaretRect(i).X).ToList();
        // Moves a local x to the screen by its distance from the box's left edge. With a local box
        // from -100, 200 wide, drawn from 300, 400 wide, x = -50 lands at 300 + 50 * 2 = 400.
        float OnScreen(float x) => box.X + ((x - local.X) * box.Width / local.Width);
        return (OnScreen(xs.Min()), OnScreen(xs.Max()));
    }

    [Fact]
    public void A_chest_s_cell_shows_the_face_of_its_state_and_an_open_shows_the_piece_after_the_chest_s_effect() => WholeGame.Play(game =>
    {
        // Two chest offers; their prices of 60 and 150 are what a key costs, as the pop-up shows
        // for the first one later.
        var page = OpenShop(game, shop => shop.AllSaleItemList[2] =
        [
            new TSaleItem { iSaleId = 301, iItemId = 201, iSaleMoney = 60 },
            new TSaleItem { iSaleId = 302, iItemId = 202, iSaleMoney = 150 },
        ]);
        ((BagItemModuleProxy)Facade.Instance.RetrieveProxy(BagItemModuleProxy.NAME)!).UpdateItems([new TItemInfo { iItemId = 204, iItemCount = 1 }, new TItemInfo { iItemId = 202, iItemCount = 3 }]);
        var boxes = page.Boxes!;
        // Chest 204 has free opens. Chest 205 has none, but the bag holds three of item 202, which
        // its offer sells.
        Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Update_Box_State, new TQueryBoxStateRsp
        {
            reptBoxStateItem = { new TBoxStateItem { iBoxId = 204, iFreeTimes = 2 }, new TBoxStateItem { iBoxId = 205, iFreeTimes = 0, iNextFreeTM = 3600 } },
        });
        var silver = boxes.Boxes[0].GetGo();
        // Exactly one of the three faces may show, and a free open goes before the others.
        Assert.Equal((true, false, false), (Active(silver, "Bg/BtnOpen/Free"), Active(silver, "Bg/BtnOpen/Key"), Active(silver, "Bg/BtnOpen/NoKey")));
        Assert.True(Active(silver, "Bg/BtnOpen/RedPoint/New/Hint"));
        // The bag holds one of item 204, which is the 1 in 1/10.
        Assert.Equal(Text(400032) + "1/10", Shown(silver, "Bg/Count/Text"));
        var gold = boxes.Boxes[1].GetGo();
        // Without free opens the key in the bag decides, although the chest's next free open is
        // still an hour off.
        Assert.Equal((false, true), (Active(gold, "Bg/BtnOpen/Free"), Active(gold, "Bg/BtnOpen/Key")));
        Tick(page);
        // The first beat still shows the full 3600 seconds, because the line is written before the
        // count goes down.
        Assert.Equal(Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_FreeTimeTip), TimeUtil.ConvertSecsToTimeString(3600)), Shown(gold, "Time/Text"));

        // The silver chest's cell opens at once on a desktop; without a key the reply's pop-up shows the key's price.
        Sent.Clear();
        silver!.Transform.Find("Bg/BtnOpen")!.GetComponent<ButtonEvent>()!.onClick!();
        Assert.Equal(EN_BOX_TYPE.EN_BOX_TYPE_SILVER, Assert.IsType<TOpenBoxReq>(Assert.Single(Sent).Body).eBoxType);
        // This reply has two pieces and no chest type set, and it must leave the pop-up closed.
        Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Open_Box_Open, new TOpenBoxRsp { reptItemInfo = { new TItemInfo { iItemId = 1010101 }, new TItemInfo { iItemId = 1010102 } } });
        Assert.False(page.BoxOpenPanel!.ActiveSelf);
        // One piece from the silver chest opens the pop-up, but its buttons stay hidden while the
        // effect plays.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.UseOpenBox, new TOpenBoxRsp { eBoxType = EN_BOX_TYPE.EN_BOX_TYPE_SILVER, reptItemInfo = { new TItemInfo { iItemId = 1010101, iItemCount = 1 } } }));
        var pop = page.BoxOpenPanel;
        Assert.True(pop.ActiveSelf);
        Assert.False(Active(pop, "BtnOk"));
        // Long enough for the chest's effect to end, after which the piece and the buttons come
        // up.
        game.Host.Run(3.5f);
        Assert.Equal((true, false, true), (Active(pop, "Nokey"), Active(pop, "Key"), Active(pop, "BtnAgain")));
        // The bag has no item 201, the silver chest's key, so the price from the offer, 60, is
        // shown for opening again.
        Assert.Equal("X60", Shown(pop, "Nokey/Text"));
        Assert.Equal(Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(1010101)!.Name, Shown(pop, "Name/Text"));
        Sent.Clear();
        pop.Transform.Find("BtnAgain")!.GetComponent<ButtonEvent>()!.onClick!();
        // Filtered by name, so that other requests sent along with the tap do not disturb the
        // count.
        Assert.Equal(EN_BOX_TYPE.EN_BOX_TYPE_SILVER, Assert.IsType<TOpenBoxReq>(Assert.Single(Sent, sent => sent.Name == MsgName.UseOpenBox).Body).eBoxType);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_second_chest_opened_while_the_first_still_plays_runs_its_own_effect_to_the_end() => WholeGame.Play(game =>
    {
        var page = OpenShop(game, shop => shop.AllSaleItemList[2] = [new TSaleItem { iSaleId = 301, iItemId = 201, iSaleMoney = 60 }]);
        // The same reply serves for both openings, so only the timing tells them apart.
        var opened = new TOpenBoxRsp { eBoxType = EN_BOX_TYPE.EN_BOX_TYPE_SILVER, reptItemInfo = { new TItemInfo { iItemId = 1010101, iItemCount = 1 } } };

        // A quick second tap's answer comes a second after the first's.
        Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Open_Box_Open, opened);
        game.Host.Run(1f);
        Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Open_Box_Open, opened);
        var pop = page.BoxOpenPanel!;
        // By now 3.5 seconds have passed since the first opening and 2.5 since the second. The
        // first effect on its own would be over, so a button shown now would come from an ending
        // that was not cancelled.
        game.Host.Run(2.5f);
        Assert.False(Active(pop, "BtnOk"), "the second chest's effect is still playing");
        Assert.False(Active(pop, "ItemIcon/Icon"));

        // Brings the second effect to 3.5 seconds, the same time that lets a single opening
        // finish.
        game.Host.Run(1f);
        Assert.True(Active(pop, "BtnOk"));
        Assert.True(Active(pop, "ItemIcon/Icon"));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_relic_section_shows_the_draw_its_level_or_the_end_and_the_pool_shows_each_relic_once_in_the_language_of_now() => WholeGame.Play(game =>
    {
        var page = OpenShop(game, _ => { });
        var relics = (ReliqueModuleProxy)Facade.Instance.RetrieveProxy(ReliqueModuleProxy.NAME)!;
        // This is the live state that the section reads, so the test changes it and calls
        // UpdateFixNatural to have it shown.
        var state = relics.GetTransfer()!.exploreState[(int)ReliqueModuleProxy.ExploreType.eShop];
        var view = page.Relique!.go;
        (state.iFixTimes, state.iDrawTimes, state.iCostDiamond, state.iTotalTimes) = (10, 9, 120, 0);
        page.Relique.UpdateFixNatural();
        // With 9 of 10 draws made the next draw is the certain one, which has a text of its own in
        // place of a number.
        Assert.Equal((Text(600008), "X120"), (Shown(view, "Must/MustTime"), Shown(view, "CanExplore/BtnExplore/Text")));
        state.iDrawTimes = 7;
        page.Relique.UpdateFixNatural();
        // 10 - 7 leaves 3 draws, the number put into the text.
        Assert.Equal(Utils.FormatString(Text(600006), "3"), Shown(view, "Must/MustTime"));

        // Two quick taps send one draw.
        Sent.Clear();
        var explore = view!.Transform.Find("CanExplore/BtnExplore")!.GetComponent<ButtonEvent>()!;
        explore.onClick!();
        explore.onClick!();
        // No reply to the first tap has come, so the second must be held back.
        Assert.Single(Sent, sent => sent.Body is TDrawNaturalReq { eDrawType: E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE });

        // The limit is read from the proxy, so the test follows whatever the tables allow.
        state.iTotalTimes = relics.maxCountCanExplore(ReliqueModuleProxy.ExploreType.eShop);
        page.Relique.UpdateFixNatural();
        // Once the limit is reached neither the draw nor the level notice shows, only the end
        // notice.
        Assert.Equal((false, false, true), (Active(view, "CanExplore"), Active(view, "LevelLimit"), Active(view, "MaxCount")));

        // Between the two openings the player takes another language: the second shows the first relic in that one.
        int count = Cfg_Local_MgrManager.Instance.Skill_slotout.GetAllBeans().Count;
        var described = new List<(string Name, string Desc)>();
        for (int i = 0; i < 2; i++)
        {
            Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Open_Relique_Pool);
            var icons = page.ReliquesPanel!.Transform.Find("panel/ScrollView/Viewport/icons")!;
            // Only active icons are counted. A second opening that added its icons to those of the
            // first would show twice as many.
            Assert.Equal(count, Enumerable.Range(0, icons.ChildCount).Count(c => icons.GetChild(c).SceneObject.ActiveSelf));
            // Opening the pool chooses the first relic, so its name is shown before any tap.
            Assert.Equal(page.Relique.reliqueIcons[0].Name, Shown(page.ReliquesPanel, "panel/Desc/Name"));
            described.Add((Shown(page.ReliquesPanel, "panel/Desc/Name"), Shown(page.ReliquesPanel, "panel/Desc/Text")));

            // The list opens at its top, its first row whole under the ribbon, and stays there once the window has settled.
            game.Host.Run(1f);
            var (shown, first) = (((UiRect)icons.Parent!).WorldRect, ((UiRect)icons.GetChild(0)).WorldRect);
            // Half a unit of tolerance at the top edge allows for rounding in the layout.
            Assert.True(first.Y >= shown.Y && first.YMax <= shown.YMax + 0.5f, $"the first relic in {first} lies outside the list's view {shown}");
            game.Host.ClickOn(page.ReliquesPanel.Transform.Find("panel/BtnClose")!.SceneObject);
            Assert.False(page.ReliquesPanel.ActiveSelf);
            // Runs after each opening, but only the change after the first one matters to the
            // comparison below.
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
        }

        Assert.NotEqual(described[0].Name, described[1].Name);
        Assert.NotEqual(described[0].Desc, described[1].Desc);
    }, new PlayOptions { Offline = true });

    // Each relic of the pool is tapped in turn, as a player would: the tapped one is framed alone, and its name is shown.
    [Fact]
    public void A_tap_on_any_relic_of_the_pool_chooses_it_and_names_it() => WholeGame.Play(game =>
    {
        var page = OpenShop(game, _ => { });
        Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Open_Relique_Pool);
        game.Host.Run(1f);
        var icons = page.Relique!.reliqueIcons;
        var heard = new List<string>();
        // The first relic is tapped last, because it is already chosen when the pool opens and an
        // early tap on it would prove nothing.
        foreach (var index in (int[])[1, 2, icons.Count - 1, 0])
        {
            game.Host.ClickOn(icons[index].GetReliqueIcon()!);
            // Finds each icon with its frame on; one left framed by the tap before would make the
            // count 2.
            var framed = icons.FindAll(icon => icon.GetReliqueIcon()!.Transform.Find("Selected")!.SceneObject.ActiveSelf);
            // Three answers in one string: how many are framed, whether it is the tapped one, and
            // whether the name shown is its own.
            heard.Add($"{framed.Count} {framed.FirstOrDefault() == icons[index]} {Shown(page.ReliquesPanel, "panel/Desc/Name") == icons[index].Name}");
        }

        Assert.Equal(["1 True True", "1 True True", "1 True True", "1 True True"], heard);
    }, new PlayOptions { Offline = true });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hero_shop_window_shows_one_card_per_hero_of_the_shelf_and_counts_those_owned(bool shelf) => WholeGame.Play(game =>
    {
        OpenShop(game, shop =>
        {
            if (shelf)
            {
                // Hero 1004 is offered twice and the item 30101 gets no card, so four offers come
                // down to two cards.
                shop.AllSaleItemList[4] =
                [
                    new TSaleItem { iSaleId = 401, iItemId = 1004, iPriceType = 2, iSaleMoney = 480 },
                    new TSaleItem { iSaleId = 402, iItemId = 1004, iPriceType = 3, iSaleMoney = 9 },
                    new TSaleItem { iSaleId = 403, iItemId = 30101, iPriceType = 2, iSaleMoney = 1 },
                    new TSaleItem { iSaleId = 404, iItemId = 1001, iPriceType = 2, iSaleMoney = 100 },
                ];
            }
        });
        // Despite its name, bLock set to true makes the hero count as owned. It is set before the
        // window opens, so that the card is built from it.
        RoleModuleProxy.GetRole(1001)!.Data = new THeroInfo { iRoleID = 1001, bLock = true };
        App_Panel.ShowWindow(PanelType.WindowID_ShopRoles);
        game.Host.Run(0.5f);
        var window = Scene.FindAll<ShopRoleModuleUICtrl>().Single();
        // One of the two heroes with a card is owned; an empty shelf gives 0/0.
        Assert.Equal(shelf ? "1/2" : "0/0", Shown(window.SceneObject, "Window/Title/UnlockNum/Text"));
        if (!shelf)
            return;

        // One card a hero, priced by the first offer; the owned hero shows no price and no buy button.
        Assert.Equal([1004, 1001], window.Grids.Keys);
        var sold = window.Grids[1004].SceneObject;
        // The first offer's 480 stands, and the 9 of the second offer for the same hero is passed
        // over.
        Assert.Equal("480", Shown(sold, "Content/Price/Price"));
        Assert.Equal(SpriteManager.GetUICommonCurrency(WalletEnum.Diamond), sold.Transform.Find("Content/Price/Icon")!.GetComponent<Image>()!.Sprite);
        Assert.False(Active(window.Grids[1001].SceneObject, "Content/Price") || Active(window.Grids[1001].SceneObject, "Content/BtnBuy"));

        // The owned hero's card says so where its button was; on a card for sale the button's face covers the word.
        Assert.Equal(Text(700015), Shown(window.Grids[1001].SceneObject, "Content/Owned"));
        Canvas.ForceUpdate();
        var (word, button) = (((UiRect)sold.Transform.Find("Content/Owned")!).WorldRect, ((UiRect)sold.Transform.Find("Content/BtnBuy")!).WorldRect);
        // The word must lie wholly within the button on all four sides, or part of it would show
        // on a card that is still for sale.
        Assert.True(word.X >= button.X && word.XMax <= button.XMax && word.Y >= button.Y && word.YMax <= button.YMax, $"{word} shows beside {button}");

        // A card opens the hero's detail window, and the window keeps the hero tapped.
        window.Grids[1004].Transform.Find("BtnMask")!.GetComponent<ButtonEvent>()!.onClick!();
        // The chosen hero is kept on the class, not on one window, so it can be read from there.
        Assert.Equal(1004, ShopRoleModuleUICtrl.SelectedRole?.Bean.CharID);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_RoleInfo));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_hero_card_template_without_its_card_says_so_and_leaves_no_empty_copies_in_the_lists() => WholeGame.Play(game =>
    {
        // Takes the component off the loaded template before the page is built, so that each copy
        // made from it lacks its card.
        Scene.DestroyNow(ResourceManager.Load<SceneObject>(ShoppingRoles.GridPath)!.GetComponent<ShopRoleGrid>());
        var page = OpenShop(game, shop => shop.AllSaleItemList[4] =
            [new TSaleItem { iSaleId = 401, iItemId = 1004, iPriceType = 2, iSaleMoney = 480 }]);
        game.ExpectError(nameof(ShopRoleGrid));
        Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Update_Shop_Role);
        game.Host.Run(0.2f);
        // A copy made before the missing card was noticed would still be a child here.
        Assert.Equal(0, page.Roles!.go!.Transform.Find("ScrollView/Viewport/Content")!.ChildCount);

        App_Panel.ShowWindow(PanelType.WindowID_ShopRoles);
        game.Host.Run(0.5f);
        // The window makes its own copies from the same template and so has to report the error
        // itself.
        game.ExpectError(nameof(ShopRoleGrid));
        var window = Scene.FindAll<ShopRoleModuleUICtrl>().Single();
        Assert.Equal(0, window.rolesContent.ChildCount);
        // Cards that could not be built are not counted, so the total is 0 although the shelf has
        // an offer.
        Assert.Equal("0/0", Shown(window.SceneObject, "Window/Title/UnlockNum/Text"));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_countdown_dial_writes_the_time_in_its_two_largest_units_and_turns_its_arrow_in_the_last_quarter() => WholeGame.Play(game =>
    {
        OpenShop(game, _ => { });
        var view = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/Shopping/TimeCalc_Panel")!);
        var dial = view.GetComponent<TimeCalc_Panel>()!;
        // 90,061 seconds are 1 day, 1 hour, 1 minute and 1 second, of which the last two are
        // dropped. A zero in the second unit is kept, as in 1h 0m, and below a minute only seconds
        // are written.
        foreach (var (seconds, text) in new (long, string)[] { (90_061, "1d 1h"), (3600, "1h 0m"), (59, "59s"), (0, "0s") })
        {
            dial.Refresh(seconds, 0.5f);
            Assert.Equal(text, dial.GetTimeString());
            Assert.Equal(text, Shown(view, "Dial/Time"));
        }

        // The arrow stands at 0 until a quarter is left, then turns evenly to 90 degrees: at
        // 0.125, half of that quarter is gone and the angle is 45.
        foreach (var (share, angle) in new[] { (1f, 0f), (0.25f, 0f), (0.125f, 45f), (0f, 90f) })
        {
            dial.Refresh(10, share);
            Assert.Equal(angle, view.Transform.Find("Dial/Arrow")!.LocalEulerAngles.Z, 0.01f);
            // The fill follows the share over its whole range, not only in the last quarter.
            Assert.Equal(share, view.Transform.Find("Dial/Fill")!.GetComponent<Image>()!.FillAmount);
        }

        dial.Show(true);
        Assert.True(Active(view, "Dial"));
        dial.Show(false);
        // Hiding a dial that is already hidden must change nothing and raise no error.
        dial.Show(false);
        Assert.False(Active(view, "Dial"));
    }, new PlayOptions { Offline = true });
}

using System.Globalization;
using System.Text;

namespace Hollowgate.Playthroughs;

/// <summary>
/// The shop over the real server on the game's clock: a buy in each section (the money offers refused), chests opened
/// free, by key and by diamonds, and after a restart of game and server the buys left, the first purchases, the chests,
/// the pieces, the free-open times and the day's selection are as they were.
/// </summary>
public sealed class ShopRoadTests(ITestOutputHelper output)
{
    private const int ShopPage = 4, SilverKey = 201, SilverChest = 204, SoldHero = 1004;

    [Fact]
    public void A_buy_in_each_section_and_three_chests_opened_are_kept_over_a_restart()
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, ServerOnGameClock = true, Timeout = TimeSpan.FromMinutes(6) };
        var first = WholeGame.Play(game =>
        {
            LoginWindowDriver.RegisterAndLeaveTutorial(game);

            // A player past the tutorial at level 10, with gold, diamonds, two silver chests and a key, and a free open due.
            OwnServerDb.PassTutorial(game);
            OwnServerDb.Execute(game, "UPDATE player SET level = 10, coins = 1000, diamonds = 3000");
            OwnServerDb.Execute(game, $"INSERT INTO item (uin, item_id, count) SELECT uin, {SilverChest}, 2 FROM player");
            OwnServerDb.Execute(game, $"INSERT INTO item (uin, item_id, count) SELECT uin, {SilverKey}, 1 FROM player");
            OwnServerDb.Execute(game, $"UPDATE box SET next_free = 0 WHERE box_id = {SilverChest}");
            ((Login_Module)Facade.Instance.RetrieveProxy(Login_Module.NAME)!).SendUserBaseInfoReq();
            BagItemModuleProxy.SendGetItemReq();
            game.Await(() => PlayerModuleProxy.GetProxy().Diamond == 3000 && BagItemModuleProxy.GetItemCount(SilverChest) == 2);
            game.Host.Run(2f);
            App_Panel.CloseWindow(PanelType.WindowID_LevelUp);
            MainPanel_Control.Current!.ShowPage(ShopPage);
            game.Host.Run(1.5f);
            page = Scene.FindAll<ShoppingUICtrl>().Single();
            var player = PlayerModuleProxy.GetProxy();

            // Gift bags and diamond packs are money offers: refused with the edition's own tip, nothing charged.
            Tap(game, page.Bags!.go!.Transform.Find("FirstBag/Panel/BtnBuy")!.SceneObject);
            Tap(game, page.Diamonds!.Diamonds[0].GetGo()!.Transform.Find("BtnMask")!.SceneObject);
            var refusal = DataTableMgr.Instance.GetCommonTextById((int)E_SVR_RET.E_SVR_RET_SALE_CAN_NOT_CHARGE);
            game.RunUntil(() => Scene.FindAll<Text>().Any(text => text.Value == refusal), 5f);
            Assert.Equal(3000u, player.Diamond);

            // A relic draw for diamonds.
            Tap(game, page.Relique!.go!.Transform.Find("CanExplore/BtnExplore")!.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Explored), 5f);
            game.Host.Run(1f);
            App_Panel.CloseWindow(PanelType.WindowID_Explored);
            game.Await(() => player.Diamond < 3000u);
            uint afterDraw = player.Diamond;

            // The silver chest: free, then with the key, then for the key's price; a piece each time.
            var pool = Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)!;
            var silver = page.Boxes!.GetBoxByKeyId(SilverKey)!;
            int pieces = pool.Equips.Count;
            OwnServerDb.Execute(game, $"UPDATE item SET count = 3 WHERE item_id = {SilverChest}");
            BagItemModuleProxy.SendGetItemReq();
            game.Await(() => BagItemModuleProxy.GetItemCount(SilverChest) == 3);
            foreach (var (keys, diamonds) in new[] { (1, afterDraw), (0, afterDraw), (0, afterDraw - (uint)silver.keyPrice) })
            {
                int expected = ++pieces;
                Tap(game, silver.GetGo()!.Transform.Find("Bg/BtnOpen")!.SceneObject);
                game.Await(() => pool.Equips.Count == expected && BagItemModuleProxy.GetItemCount(SilverKey) == keys && player.Diamond == diamonds);
                game.RunUntil(() => page.BoxOpenPanel!.Transform.Find("BtnOk")!.SceneObject.ActiveSelf, 5f);
                Tap(game, page.BoxOpenPanel!.Transform.Find("BtnOk")!.SceneObject);
            }

            Assert.Equal(0, BagItemModuleProxy.GetItemCount(SilverChest));

            // An offer of the day's selection, confirmed: its count drops.
            var offer = page.Items!.Items[0];
            int left = offer.data!.iLimitBuyNum;
            Tap(game, offer.GetGo()!.Transform.Find("BtnBuy")!.SceneObject);
            Tap(game, page.BuyConfirmPanel!.Transform.Find("BtnBuy")!.SceneObject);
            var countText = offer.GetGo()!.Transform.Find("Count/Text")!.GetComponent<Text>()!;
            game.Await(() => countText.Value.EndsWith((left - 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));

            // A gold pack, confirmed.
            uint gold = player.Gold;
            Tap(game, page.Golds!.Golds[0].GetGo()!.Transform.Find("BtnMask")!.SceneObject);
            Tap(game, page.BuyConfirmPanel.Transform.Find("BtnBuy")!.SceneObject);
            game.Await(() => player.Gold > gold);

            // A hero, through its card and the hero purchase window.
            Tap(game, page.Roles!.Grids[SoldHero].Transform.Find("Content/BtnBuy")!.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_BuyHero), 5f);
            game.Host.Run(0.5f);
            Tap(game, Scene.FindAll<BuyHero_Panel>().Single().Transform.Find("popup/BtnBuy")!.SceneObject);
            game.Await(() => RoleModuleProxy.GetRole(SoldHero)!.IsUnlock);
            game.RunUntil(() => !page.Roles.Grids[SoldHero].Transform.Find("Content/BtnBuy")!.SceneObject.ActiveSelf, 5f);
            Console.Write(Kept(game));
        }, options);
        output.WriteLine(first);

        var second = WholeGame.Play(game =>
        {
            LoginWindowDriver.LogInAgain(game);
            Console.Write(Kept(game));
        }, options with { Timeout = TimeSpan.FromMinutes(2) });
        Assert.Equal(Tail(first), Tail(second));
    }

    private static ShoppingUICtrl? page;

    /// <summary>Scrolls the shop's list until the button is in the middle of it, then taps it as a finger would.</summary>
    private static void Tap(WholeGame game, SceneObject button) => Tap(game, page, button);

    internal static void Tap(WholeGame game, ShoppingUICtrl? page, SceneObject button)
    {
        if (page?.Content is { } content && button.Transform.IsWithin(content) && content.Parent is { } viewport)
        {
            content.AnchoredPosition += new Vector2(0, viewport.Position.Y - button.Transform.Position.Y);
            game.Host.Run(0.5f);
        }

        try
        {
            ScriptedUi.Reach(button);
        }
        catch (InvalidOperationException unreachable)
        {
            Assert.Fail(button.Name + ": " + unreachable.Message);
        }

        ChapterBoxRoadTests.Tap(game, button);
    }


    /// <summary>
    /// What a restart must keep, asked of the server afresh: every shelf with its buys left and first-purchase bonuses,
    /// the chests and keys, the pieces, the heroes, and when each chest's next free open comes.
    /// </summary>
    private static string Kept(WholeGame game)
    {
        TQuerySaleItemListRsp? shelves = null;
        TQueryBoxStateRsp? boxes = null;
        ProtoController.addRecvCallback<TQuerySaleItemListRsp>(MsgName.QuerySaleItemList, reply => shelves = reply.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_ALL ? reply : shelves);
        ProtoController.addRecvCallback<TQueryBoxStateRsp>(MsgName.QueryBoxState, reply => boxes = reply);
        ShoppingProxy.SendQuerySaleItemListReq(EN_SALE_TYPE.EN_SALE_TYPE_ALL);
        ShoppingProxy.SendQueryBoxStateReq();
        BagItemModuleProxy.SendGetItemReq();
        game.Await(() => shelves != null && boxes != null);
        game.Host.Run(1f);

        var text = new StringBuilder("kept:\n");
        foreach (var shelf in shelves!.reptSaleItemList)
        {
            text.Append(CultureInfo.InvariantCulture, $"shelf {(int)shelf.eSaleType}:");
            foreach (var item in shelf.reptSaleItemList)
                text.Append(CultureInfo.InvariantCulture, $" {item.iSaleId}x{item.iLimitBuyNum}{(item.iFirstSaleItem > 0 ? "+first" : "")}");
            text.Append('\n');
        }

        long now = TimeUtil.GetLocationTimeStamp();
        foreach (var box in boxes!.reptBoxStateItem)
            text.Append(CultureInfo.InvariantCulture, $"chest {box.iBoxId}: {BagItemModuleProxy.GetItemCount(box.iBoxId)} held, {box.iFreeTimes} free, next at {now + box.iNextFreeTM}\n");
        text.Append(CultureInfo.InvariantCulture, $"keys: {BagItemModuleProxy.GetItemCount(201)} {BagItemModuleProxy.GetItemCount(202)} {BagItemModuleProxy.GetItemCount(203)}\n");
        text.Append("pieces:").AppendJoin(' ', Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)!.Equips
            .Select(piece => piece.Data!.nEquipID).Order()).Append('\n');
        text.Append("heroes:").AppendJoin(' ', RoleModuleProxy.GetProxy()!.GetTransfer()!.roles.Values.Where(role => role.IsUnlock)
            .Select(role => role.Bean.CharID).Order()).Append('\n');
        var player = PlayerModuleProxy.GetProxy();
        return text.Append(CultureInfo.InvariantCulture, $"gold {player.Gold}, diamonds {player.Diamond}\n").ToString();
    }

    private static string Tail(string played) => played[played.IndexOf("kept:", StringComparison.Ordinal)..];
}

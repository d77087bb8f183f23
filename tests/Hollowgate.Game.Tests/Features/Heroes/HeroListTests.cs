namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class HeroListTests
{
    private const int SoldHero = 1004, FreeHero = 1002;

    private static Transform Cell(int hero) =>
        Scene.FindAll<RoleListGrid>().Single(grid => grid.data?.Bean.CharID == hero).Transform;

    [Fact]
    public void A_hero_on_sale_shows_its_price_once_a_shelf_lists_it_even_after_one_that_did_not() => WholeGame.Play(game =>
    {
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        var shelves = ShoppingProxy.GetProxy()!.GetTransfer()!.AllSaleItemList;
        shelves[(int)EN_SALE_TYPE.EN_SALE_TYPE_HERO] = [];
        App_Panel.ShowWindow(PanelType.WindowID_RoleModule);
        game.Host.Run(0.5f);
        Assert.False(Cell(SoldHero).Find("Content/Price")!.SceneObject.ActiveSelf);

        // A hero shelf that came without the hero, then one that has it: the list looks for the offer again.
        shelves[(int)EN_SALE_TYPE.EN_SALE_TYPE_HERO] =
            [new TSaleItem { iSaleId = 7, iItemId = SoldHero, iPriceType = 2, iSaleMoney = 480, iSaleType = (int)EN_SALE_TYPE.EN_SALE_TYPE_HERO }];
        Facade.Instance.SendNotification(NotifyStrings.Mode_Role.RoleNotify);
        game.Host.Run(0.2f);
        var cell = Cell(SoldHero);
        Assert.True(cell.Find("Content/Price")!.SceneObject.ActiveSelf);
        Assert.Equal("480", cell.Find("Content/Price/Price")!.GetComponent<Text>()!.Value);
        Assert.True(cell.Find("BtnBuy")!.SceneObject.ActiveSelf);
    }, new PlayOptions { Offline = true });

    // "Owned" and the count after it read as one caption, on one line with a word's space between them, in either language.
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void The_owned_count_stands_just_after_its_label(SystemLanguage language) => WholeGame.Play(game =>
    {
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        App_Panel.ShowWindow(PanelType.WindowID_RoleModule);
        game.Host.Run(0.5f);
        var caption = Scene.FindAll<RoleModule_Panel>().Single().Transform.Find("Window/Title/UnlockNum")!;
        var (label, count) = (caption.Find("Label")!.GetComponent<Text>()!, caption.Find("Text")!.GetComponent<Text>()!);
        Assert.Equal(DataTableMgr.Instance.GetCommonTextById(700015), label.Value);
        Assert.Matches(@"^\d+/\d+$", count.Value);

        var (said, counted) = (Letters(label), Letters(count));
        var gap = counted.X - said.XMax;
        Assert.True(gap is >= 6 and <= 20, $"\"{count.Value}\" stands {gap:0} from \"{label.Value}\"");
        Assert.True(Math.Abs(said.Center.Y - counted.Center.Y) <= 4, $"\"{count.Value}\" stands off the line of \"{label.Value}\"");
    }, new PlayOptions { Offline = true, Language = language });

    /// <summary>Where a line of text draws its letters, from its first caret to its last, in the canvas's units.</summary>
    private static Rect Letters(Text text)
    {
        var (first, last) = (text.CaretRect(0), text.CaretRect(text.Value.Length));
        var (box, local) = (text.UiRect.WorldRect, text.UiRect.Rect);
        var scale = box.Size / local.Size;
        Vector2 World(Vector2 at) => box.Min + ((at - local.Min) * scale);
        var (from, to) = (World(first.Min), World(last.Max));
        return new Rect(from, to - from);
    }

    // A level reached while the list and a hero's card stand open (a GM preset from the window on top) shows at once:
    // the buttons no longer ask for the level that the player has, as they did until the windows were opened again.
    [Fact]
    public void The_hero_list_and_a_hero_s_card_show_a_way_open_as_soon_as_the_player_s_level_reaches_it() => WholeGame.Play(game =>
    {
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 1 } };
        ShoppingProxy.GetProxy()!.GetTransfer()!.AllSaleItemList[(int)EN_SALE_TYPE.EN_SALE_TYPE_HERO] =
            [new TSaleItem { iSaleId = 7, iItemId = SoldHero, iPriceType = 2, iSaleMoney = 480, iSaleType = (int)EN_SALE_TYPE.EN_SALE_TYPE_HERO }];
        App_Panel.ShowWindow(PanelType.WindowID_RoleModule);
        game.Host.Run(0.5f);
        RoleInfo_Panel.ShowRole = RoleModuleProxy.GetRole(FreeHero);
        App_Panel.ShowWindow(PanelType.WindowID_RoleInfo);
        game.Host.Run(0.5f);
        var listed = Cell(SoldHero).Find("BtnBuy/Text")!.GetComponent<Text>()!;
        var card = Scene.FindAll<RoleInfo_Panel>().Single().Transform.Find("Window/Content/BtnUnlock/Condi")!.GetComponent<Text>()!;
        var texts = DataTableMgr.Instance;
        Assert.NotEqual(texts.GetCommonTextById(ECommonText.eText_RoleWayBuy), listed.Value);
        Assert.NotEqual(texts.GetCommonTextById(ECommonText.eText_RoleWayGet), card.Value);

        var group = new TDataNotifyGroup { eNotifyType = EN_NotifyType.NotifyType_Profile };
        group.reptDataItem.Add(new TDataNotifyItem { iItemID = (int)EN_NotifySubType.NotifySubType_Lvl, iTotalCnt = 30 });
        var push = new TDataNotify();
        push.reptDataGroup.Add(group);
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.PushMsgAttrValue, push, Contracts.RouterClient.E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
        game.Host.Run(0.2f);
        Assert.Equal(
            (texts.GetCommonTextById(ECommonText.eText_RoleWayBuy), texts.GetCommonTextById(ECommonText.eText_RoleWayGet)),
            (listed.Value, card.Value));
    }, new PlayOptions { Offline = true });
}

public sealed class HeroCardTests : GameTest
{
    // A way alone is short enough for one line on the card's button; with an unmet condition before it, it may take two.
    [Theory]
    [InlineData("UIPanel/role/RoleGrid", "BtnBuy/Text", false)]
    [InlineData("UIPanel/role/RoleGrid", "BtnBuy/Text", true)]
    [InlineData("UIPanel/Shopping/ShopRoleGrid", "Content/BtnBuy/Text", false)]
    [InlineData("UIPanel/Shopping/ShopRoleGrid", "Content/BtnBuy/Text", true)]
    public void A_hero_card_s_way_stands_on_one_line_of_its_button(string card, string label, bool chinese)
    {
        if (chinese)
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var text = Scene.Instantiate(ContentLibrary.Load<SceneObject>(card)!, canvas.Transform).Transform.Find(label)!.GetComponent<Text>()!;
        text.Transform.Parent!.SceneObject.SetActive(true);
        foreach (var way in (ECommonText[])[ECommonText.eText_RoleWayGet, ECommonText.eText_RoleWayBuy])
        {
            text.Value = DataTableMgr.Instance.GetCommonTextById(way);
            Canvas.ForceUpdate();
            Assert.True(text.LineCount == 1 && !text.Overflows, $"{card}: \"{text.Value}\" takes {text.LineCount} lines");
        }
    }
}

/*
 * Opens the award and soldier windows in a running game and checks what they show for full, empty
 * and unknown contents, and how they react when a part of their template is missing. The data goes
 * in through static fields or shared module state before the window opens. Host.Run then gives the
 * window frames to build itself, and the test reads texts, sprites and child counts from the scene
 * by path. Where a part must be missing, it is destroyed in the loaded template beforehand, since
 * the window is built from that.
 */
namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class AwardWindowTests
{
    private static TItemInfo Item(int id, int count) => new() { iItemId = id, iItemCount = count };

    [Fact]
    public void The_draw_result_starts_higher_for_more_than_five_items_and_leaves_an_unknown_item_s_cell_blank() => WholeGame.Play(game =>
    {
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        // These are functions, not values, because the window is closed and opened again below and
        // each check must look at the one now in the scene.
        var window = () => Scene.FindAll<DrawOfflineAwardUICtrl>().Single();
        var content = () => window().Transform.Find("Background/ScrollView/Viewport/Content")!;
        var counts = () => Enumerable.Range(0, content().ChildCount).Select(i => content().GetChild(i).Find("Count")!.GetComponent<Text>()!.Value).ToList();

        // Six items of one kind with counts from 10 to 15, so the labels also show that the cells
        // keep the order of the list.
        DrawOfflineAwardUICtrl.itemInfos = [.. Enumerable.Range(0, 6).Select(i => Item(1, 10 + i))];
        App_Panel.ShowWindow(PanelType.WindowID_DrawOfflineAward);
        game.Host.Run(0.5f);
        Assert.Equal(15, content().GetComponent<GridLayout>()!.Padding.Top);
        Assert.Equal(["x10", "x11", "x12", "x13", "x14", "x15"], counts());
        App_Panel.CloseWindow(PanelType.WindowID_DrawOfflineAward);
        game.Host.Run(0.5f);

        // The cells are used again: one of an item that the table does not know keeps nothing of the item it showed.
        DrawOfflineAwardUICtrl.itemInfos = [Item(1, 3), Item(987654, 2)];
        App_Panel.ShowWindow(PanelType.WindowID_DrawOfflineAward);
        game.Host.Run(0.5f);
        // Two items are within the limit of five, so the list starts 50 down from the top, against
        // 15 for the six above.
        Assert.Equal(50, content().GetComponent<GridLayout>()!.Padding.Top);
        // The second cell read x11 at the first opening, so an empty label and a null sprite show
        // that it was cleared and not just left unfilled.
        Assert.Equal(["x3", ""], counts());
        Assert.Null(content().GetChild(1).Find("Icon")!.GetComponent<Image>()!.Sprite);
    }, new PlayOptions { Offline = true });
    // A collection that made nothing names no item: neither the template's words nor those of an earlier collection.
    [Fact]
    public void An_empty_collection_names_no_item() => WholeGame.Play(game =>
    {
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        // Takes only texts that are active and not empty, so words left in a hidden part do not
        // count as shown.
        var shown = () => Scene.FindAll<DrawOfflineAwardUICtrl>().Single().Transform.Find("Background")!.SceneObject
            .GetComponentsInChildren<Text>().Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0).Select(text => text.Value).ToList();
        var gold = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(1)!;

        // The three ways to have nothing to name: an empty list, a list whose one id is not in the
        // table, and no list at all.
        foreach (var items in new List<TItemInfo>?[] { [], [Item(987654, 2)], null })
        {
            // Each round shows gold first, so that there are earlier words to leave behind. The
            // check that its description appears keeps the later absence checks from passing for
            // want of any text.
            DrawOfflineAwardUICtrl.itemInfos = [Item(1, 30)];
            App_Panel.ShowWindow(PanelType.WindowID_DrawOfflineAward);
            game.Host.Run(0.5f);
            Assert.Contains(gold.Dec, shown());
            App_Panel.CloseWindow(PanelType.WindowID_DrawOfflineAward);
            game.Host.Run(0.5f);

            DrawOfflineAwardUICtrl.itemInfos = items;
            App_Panel.ShowWindow(PanelType.WindowID_DrawOfflineAward);
            game.Host.Run(0.5f);
            Assert.DoesNotContain(gold.Name, shown());
            Assert.DoesNotContain(gold.Dec, shown());
            Assert.DoesNotContain("The coin of the gates.", shown());
            App_Panel.CloseWindow(PanelType.WindowID_DrawOfflineAward);
            game.Host.Run(0.5f);
        }
    }, new PlayOptions { Offline = true });
    // The factory's collect button as the jail page shows it: before the first catch it says what is missing, and once
    // the soldiers have made something it shows, with its dot, however often it has been hidden before.
    [Theory]
    [InlineData(PanelType.WindowID_DrawOfflineAward, "DrawOfflineAwardUIPanel", "Background/BtnClose")]
    [InlineData(PanelType.WindowID_ProgressAward, "ProgressAwardUIPanel", "Background/BtnClose")]
    [InlineData(PanelType.WindowID_OfflineAwardArchive, "SoldierArchiveUIPanel", "Background/BtnClose")]
    [InlineData(PanelType.WindowID_SoldierDetail, "SoldierDetailUIPanel", "Detail/BtnClose")]
    public void A_soldier_window_without_its_close_button_names_it(PanelType window, string view, string close) => WholeGame.Play(game =>
    {
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        // The button goes before ShowWindow, so the window meets its absence while it opens.
        var template = ResourceManager.Load<SceneObject>("UIPanel/OfflineAward/" + view)!.Transform;
        Scene.DestroyNow(template.Find("offset/" + close)!.SceneObject);
        // The detail window takes its soldier from this static field, so a valid id has to be
        // there before it opens. The first table row will do.
        SoldierDetailUICtrl.ShowSoldierId = Cfg_Local_MgrManager.Instance.Soldier_slave.GetAllBeans()[0].ID;
        App_Panel.ShowWindow(window);
        game.Host.Run(0.5f);
        game.ExpectError(close);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_jail_view_without_its_optional_widgets_opens_without_a_word_and_still_lists_its_jails() => WholeGame.Play(game =>
    {
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        var offset = ResourceManager.Load<SceneObject>("UIPanel/offlineAward/CatchSoldierUIPanel")!.Transform.Find("offset")!;
        // These three are optional, so no ExpectError follows, and the jail list must be built
        // without them.
        foreach (var path in new[] { "JailPool", "ScrollView/Viewport/Content/CatchCount", "ScrollView/Viewport/Content/ProductionDetails" })
            Scene.DestroyNow(offset.Find(path)!.SceneObject);
        App_Panel.ShowWindow(PanelType.WindowID_CatchSoldier);
        game.Host.Run(0.5f);
        var jails = Scene.FindAll<CatchSoldierUICtrl>().Single().Transform.Find("ScrollView/Viewport/Content/Jails")!;
        // One jail for each distinct level, not for each soldier: rows of levels 1, 1 and 2 would
        // give two jails.
        Assert.Equal(Cfg_Local_MgrManager.Instance.Soldier_slave.GetAllBeans().Select(row => row.Lvl).Distinct().Count(), jails.ChildCount);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_factory_offers_a_collection_with_its_dot_only_once_there_is_one() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        var state = Facade.Instance.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME)!;
        // Puts the next collection out of reach before the page is first shown, so the button
        // starts hidden.
        state.timeCanDraw = long.MaxValue;
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(1f);
        MainPanel_Control.Current!.ShowPage(1);
        game.Host.Run(1f);
        var factory = Scene.FindAll<CatchSoldierUICtrl>().Single().Transform.Find("ScrollView/Viewport/Content/Factory")!;
        // Asks for the whole hierarchy, so a part counts as hidden when a parent is switched off.
        bool Shown(string path) => factory.Find(path)!.SceneObject.ActiveInHierarchy;
        string Waiting() => factory.Find("btn_canNotGetAward/Text")!.GetComponent<Text>()!.Value;

        Assert.False(Shown("btn_getAward"));
        Assert.Equal(Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_OfflineAwardProgressAwardTitle1), 1), Waiting());
        Assert.False(RedPoint_Module.RedPointState(RedPointType.CanGetOfflineAward));

        // One caught, whose first batch is a minute away, then made.
        state.soldiers = [new TSlaveSoldierItem { iID = 101401 }];
        // After the 1.5 seconds below some 58 remain, so only the hours and minutes of the label
        // are compared. The exact second would depend on timing.
        state.timeCanDraw = TimeUtil.GetLocationTimeStamp() + 60;
        Facade.Instance.SendNotification(NotifyStrings.Mode_OfflineAward.Query_Award_Rsp);
        game.Host.Run(1.5f);
        Assert.False(Shown("btn_getAward"));
        Assert.Contains("00:00:", Waiting(), StringComparison.Ordinal); // the minute counting down
        // The batch is due as soon as its time is reached. The state is changed in place, so the
        // notification is sent again to make the page look at it.
        state.timeCanDraw = TimeUtil.GetLocationTimeStamp();
        Facade.Instance.SendNotification(NotifyStrings.Mode_OfflineAward.Query_Award_Rsp);
        game.Host.Run(0.5f);
        // The dot has to be active along with the button, after a stretch in which both were
        // hidden.
        Assert.True(Shown("btn_getAward") && Shown("btn_getAward/RedPoint/New/Hint"));
    }, new PlayOptions { Offline = true });
}

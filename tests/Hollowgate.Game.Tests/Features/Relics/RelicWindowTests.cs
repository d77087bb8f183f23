/*
 * Plays the whole game offline and reads the relic page and the relic-found window from the scene,
 * as texts, rectangles and active states. Each test calls Ready first, which gets the login out of
 * the way and gives the player a wallet. The relic-found window takes its relics from
 * ExploredUICtrl.SetReliques, which is called before the window is shown; the relic page is page 3
 * of the main window and takes its price from the module's state. Game time moves only by
 * Host.Run, so the lengths of the runs decide which moment of an opening is seen.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The relic page's draw and the relic-found window, as a player reads them.</summary>
[Trait("Clock", "Real")]
public sealed class RelicWindowTests
{
    /// <summary>
    /// Replaces the whole account record, so every field not set here holds its default. It runs
    /// after the login is closed and before the window under test is shown.
    /// </summary>
    private static void Ready(WholeGame game, uint gold, uint diamonds)
    {
        game.CloseLogin();
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 10, nCoins = gold, nDiamonds = diamonds } };
    }

    // The texts that show under a part of a window, in the order they stand.
    private static List<string> Shown(Transform part) =>
        [.. part.SceneObject.GetComponentsInChildren<Text>().Where(text => text.SceneObject.ActiveInHierarchy).Select(text => text.Value)];

    [Theory]
    [InlineData(4, 5)]
    [InlineData(1, 2)]
    [InlineData(9, 10)]
    public void A_relic_found_again_shows_the_levels_it_had_and_has(int before, int after) => WholeGame.Play(game =>
    {
        Ready(game, 0, 0);
        ExploredUICtrl.SetReliques(new() { reliqueId = 102, reliqueLevel = before }, new() { reliqueId = 102, reliqueLevel = after }, false);
        App_Panel.ShowWindow(PanelType.WindowID_Explored);
        // The pop-up is still hidden 0.3 seconds into the opening and is up after 1 second, so 1.5
        // seconds reads it when it has come up.
        game.Host.Run(1.5f);

        var window = Scene.FindAll<ExploredUICtrl>().Single().Transform;
        // Other texts of the old-relic part are passed over; the order matters, the level before
        // standing ahead of the level after.
        var levels = Shown(window.Find("popup/ExploredOld")!).Where(text => text.StartsWith("Lv.", StringComparison.Ordinal));
        Assert.Equal(["Lv." + before, "Lv." + after], levels);
        Assert.False(window.Find("popup/ExploredNew")!.SceneObject.ActiveInHierarchy);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// What is missing is the cost less the gold, and the diamonds are that divided by 20 and
    /// rounded up: 300 - 200 = 100 makes 5, and 300 - 299 = 1 still makes 1.
    /// </summary>
    [Theory]
    [InlineData(300, 200u, 100u, 5u)] // 20 gold a diamond
    [InlineData(300, 0u, 300u, 15u)]
    [InlineData(300, 299u, 1u, 1u)]
    public void Explore_short_of_gold_offers_the_gold_that_is_missing(int cost, uint gold, uint missing, uint diamonds) => WholeGame.Play(game =>
    {
        Ready(game, gold, 1000);
        var relics = ((ReliqueModuleProxy)Facade.Instance.RetrieveProxy(ReliqueModuleProxy.NAME)!).GetTransfer()!;
        // Written straight into the state, as no server answers offline, and before the page is
        // shown, so that the page draws this price.
        relics.exploreState[0].iCostCoin = cost;
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(1f);
        MainPanel_Control.Current!.ShowPage(3);
        game.Host.Run(1f);
        var sent = new List<object?>();
        var send = ProtoController.sendProxy;
        // From here requests are caught in the list instead of sent; the former delegate is put
        // back at the end, since the field is static.
        ProtoController.sendProxy = (_, body) => sent.Add(body);

        var page = Scene.FindAll<ReliqueUICtrl>().Single().Transform;
        Assert.Equal(cost.ToString(System.Globalization.CultureInfo.InvariantCulture),
            page.Find("ScrollView/Viewport/Content/CanExplore/Button/NeedGold")!.GetComponent<Text>()!.Value);
        page.Find("ScrollView/Viewport/Content/CanExplore/Button")!.GetComponent<ButtonEvent>()!.onClick!();
        game.Host.Run(0.5f);

        var popUp = Scene.FindAll<PopOne_Panel>().Single();
        Assert.Equal(Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_GoldNotEnoughContent), missing.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            popUp.Text_Content.Value);
        // The tap on Explore must end at the offer: no draw request has gone out, and the exchange
        // is asked for only once the sure button is pressed.
        Assert.DoesNotContain(sent, body => body is TDrawNaturalReq);
        popUp.Button_Sure.onClick!();
        Assert.Equal([(int)diamonds], sent.OfType<TExchangeDiamonReq>().Select(req => req.iDiamonNum));
        ProtoController.sendProxy = send;
    }, new PlayOptions { Offline = true });

    [Fact]
    public void Explore_s_price_stands_beside_its_coin_on_the_button_s_face() => WholeGame.Play(game =>
    {
        Ready(game, 1000, 0);
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(1f);
        MainPanel_Control.Current!.ShowPage(3);
        game.Host.Run(1f);

        var button = (UiRect)Scene.FindAll<ReliqueUICtrl>().Single().Transform.Find("ScrollView/Viewport/Content/CanExplore/Button")!;
        // All three rectangles are in world space, so they compare directly though coin and price
        // are children of the button. Y grows upwards and is a rectangle's lower edge.
        var (face, coin, price) = (button.WorldRect, ((UiRect)button.Child("Coin")!).WorldRect, ((UiRect)button.Child("NeedGold")!).WorldRect);
        // On one line with its coin, and clear of the button's lower rim, its bottom tenth.
        Assert.InRange(price.Center.Y - coin.Center.Y, -0.02f * face.Height, 0.02f * face.Height);
        Assert.True(price.Y >= face.Y + (0.1f * face.Height), $"The price reaches down to {(price.Y - face.Y) / face.Height:P0} of the button.");
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_class_part_left_out_of_the_relic_page_s_template_is_named_when_the_page_is_built() => WholeGame.Play(game =>
    {
        const string none = "ScrollView/Viewport/Content/reliques/ReliqueClass_2/None";
        Ready(game, 0, 0);
        // The part is taken out of the loaded template, not out of a page, so it has to happen
        // before the main window builds the relic page from that template.
        Scene.DestroyNow(ResourceManager.Load<SceneObject>("UIPanel/relique/ReliqueUIPanel")!.Transform.Find(none)!.SceneObject);
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(1f);
        MainPanel_Control.Current!.ShowPage(3);
        game.Host.Run(1f);
        game.ExpectError(none);
        // The missing part costs an error that names its path, but the page itself is still built.
        Assert.Single(Scene.FindAll<ReliqueUICtrl>());
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_window_started_again_soon_after_it_showed_plays_its_own_opening_whole() => WholeGame.Play(game =>
    {
        Ready(game, 0, 0);
        // A null first relic stands for one the player did not have before.
        ExploredUICtrl.SetReliques(null, new() { reliqueId = 102, reliqueLevel = 1 }, false);
        App_Panel.ShowWindow(PanelType.WindowID_Explored);
        var window = Scene.FindAll<ExploredUICtrl>().Single().Transform;
        var popup = window.Find("popup")!;
        var flash = window.Find("Effect")!.GetChild(0).SceneObject;

        // The pop-up has just come up when the player explores again and the draw's answer starts the window over.
        game.Host.Run(1f);
        Assert.True(popup.SceneObject.ActiveSelf);
        App_Panel.CloseWindow(PanelType.WindowID_Explored);
        App_Panel.ShowWindow(PanelType.WindowID_Explored);
        game.Host.Run(0.3f);
        // The same window object is used again, so whatever the first opening left behind, the
        // pop-up's state and scale included, has to be set back when it is shown anew.
        Assert.Same(window, Scene.FindAll<ExploredUICtrl>().Single().Transform);
        Assert.True(flash.ActiveInHierarchy, "the flash of the new opening is still on");
        // By now 1.3 seconds have passed since the first opening and 0.3 since the second. A
        // pop-up already up would mean that the first opening's timing still ruled.
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(0.1f, popup.LocalScale.X, 0.001f);

        game.Host.Run(1f);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(1f, popup.LocalScale.X, 0.001f);
    }, new PlayOptions { Offline = true });
}

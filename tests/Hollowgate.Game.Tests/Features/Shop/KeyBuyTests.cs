/*
 * Plays the key-buying window inside a whole offline game and checks the prices, counts and
 * requests that come of it. Ready logs in and fills the key data held by the BuyVit_Module proxy,
 * then Open shows the window and returns its panel, so Ready has to come first. The panel takes
 * its texts from that data when it opens, which is why a test that changes the data closes and
 * opens the window again. Tests that look at requests put their own handler in the static
 * ProtoController.sendProxy, feed the answers in through simuRecvMsg and put the old handler back
 * at the end.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>The key-buying window: the pack's price by the buys made, the buy itself and keys for a video.</summary>
[Trait("Clock", "Real")]
public sealed class KeyBuyTests
{
    private static BuyVit_Module.Transfer Ready(WholeGame game, int[] prices, int allowed, int left)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        var keys = (BuyVit_Module.Transfer)Facade.Instance.RetrieveProxy(BuyVit_Module.NAME)!.Data!;
        // The buy test later looks for this same id in the request, and the price test puts an
        // offer with it on the shelf.
        keys.vitSaleID = 801;
        keys.InitUpPrices([.. prices], allowed);
        // Set after InitUpPrices, so that the count the test asks for is the one that stands.
        keys.leftBuyNum = left;
        return keys;
    }

    /// <summary>
    /// Single fails on no panel as well as on two, so a reopening that left a second panel in the
    /// scene is caught here.
    /// </summary>
    private static BuyKit_Panel Open(WholeGame game)
    {
        App_Panel.ShowWindow(PanelType.WindowID_KeyBuy);
        game.Host.Run(0.5f);
        return Scene.FindAll<BuyKit_Panel>().Single();
    }

    private static string Left(int count) => Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_BuyLast), count);

    /// <summary>
    /// Allowed less left is the number of buys made, and it picks the price: with 3 allowed and 2
    /// left, 3 - 2 = 1 buy is made and the second price, 100, is shown.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 100, 150 }, 3, 3, "X50", 3)]
    [InlineData(new[] { 50, 100, 150 }, 3, 2, "X100", 2)]
    [InlineData(new[] { 50, 100, 150 }, 3, 0, "X150", 0)] // none left: the last price stands
    [InlineData(new int[0], 3, 3, "X70", 3)] // no list: the offer's own price
    public void The_pack_shows_the_price_of_the_next_buy(int[] prices, int allowed, int left, string price, int shownLeft) => WholeGame.Play(game =>
    {
        var keys = Ready(game, prices, allowed, left);
        // The 70 differs from each listed price, so X70 can come only from the offer itself.
        ShoppingProxy.GetProxy()!.GetTransfer()!.AllSaleItemList[(int)EN_SALE_TYPE.EN_SALE_TYPE_VIT] = [new TSaleItem { iSaleId = 801, iSaleMoney = 70 }];
        var panel = Open(game);
        Assert.Equal((price, Left(shownLeft)), (panel.mDiamondCtrl!.text!.Value, panel.Text_BuyLast!.Value));

        // More buys left than the list allowed leaves both as they were.
        App_Panel.CloseWindow(PanelType.WindowID_KeyBuy);
        // One more than allowed would make the buys made 3 - 4 = -1, for which the list has no
        // price.
        keys.leftBuyNum = allowed + 1;
        panel = Open(game);
        Assert.Equal((price, Left(shownLeft)), (panel.mDiamondCtrl!.text!.Value, panel.Text_BuyLast!.Value));
    }, new PlayOptions { Offline = true });

    // The pack's well and the video's well each hold their words inside their frame, 8 wide: "Left today: 3" (剩余次数：3)
    // once sat on the well's lower edge under the buttons.
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Each_offer_keeps_its_words_inside_its_well(SystemLanguage language) => WholeGame.Play(game =>
    {
        // With no videos left the video's line is empty, so a count is needed for that well to
        // have words to measure.
        Ready(game, [50, 100, 150], 3, 3).leftADNum = 5;
        var panel = Open(game);
        // The rectangles read below are right only once the layout has caught up with the texts.
        Canvas.ForceUpdate();
        const float Frame = 8f;
        var faults = new List<string>();
        foreach (var offer in new[] { "buy_diamond", "buy_ad" })
        {
            var well = panel.Transform.Find($"Dialog/{offer}")!;
            var inside = ((UiRect)well.Find("Well")!).WorldRect;
            // Each side moves in by 8, so the width and the height each lose 16.
            inside = new Rect(inside.X + Frame, inside.Y + Frame, inside.Width - (2 * Frame), inside.Height - (2 * Frame));
            var texts = well.SceneObject.GetComponentsInChildren<Text>().Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0).ToList();
            // Without this a well whose count is hidden or empty would pass with nothing important
            // measured.
            Assert.Contains(texts, text => text == panel.Text_BuyLast || text == panel.Text_AdLast);
            foreach (var text in texts)
            {
                var letters = DrawnLetters.Of(text);
                if (letters.X < inside.X || letters.XMax > inside.XMax || letters.Y < inside.Y || letters.YMax > inside.YMax)
                    faults.Add($"{offer}: \"{text.Value}\" drawn at {letters}, the well's inside {inside}");
            }
        }

        // The faults are gathered first, so one failed run names each text that sticks out.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }, new PlayOptions { Offline = true, Language = language });

    // Where the letters of a text are drawn: its box narrowed to its lines, placed by its alignment.
    [Fact]
    public void The_buy_button_asks_once_and_closes_the_window_at_once() => WholeGame.Play(game =>
    {
        Ready(game, [50, 100], 2, 2);
        var sent = new List<object?>();
        // The handler is static and outlives this test's window, so it is kept here to be put
        // back.
        var send = ProtoController.sendProxy;
        ProtoController.sendProxy = (name, body) => sent.Add(body);
        var panel = Open(game);
        panel.Button_Buy.onClick!();
        // The tap itself disables the button and closes the window; no answer from the server has
        // been fed in yet.
        Assert.False(panel.Button_Buy.IsEnabled);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_KeyBuy));
        Assert.Equal(801, Assert.IsType<TBuySaleItemReq>(Assert.Single(sent)).iSaleId);
        game.Host.Run(0.3f);
        // The panel is still held after its window closed, and its button must be usable again for
        // the next opening.
        Assert.True(panel.Button_Buy.IsEnabled);
        ProtoController.sendProxy = send;
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_video_asks_for_its_keys_and_the_answer_keeps_the_count_of_videos_left() => WholeGame.Play(game =>
    {
        var keys = Ready(game, [50], 1, 1);
        // Zero left empties the line but does not stop the button from asking.
        keys.leftADNum = 0;
        var sent = new List<string>();
        var send = ProtoController.sendProxy;
        ProtoController.sendProxy = (name, body) => sent.Add(name);
        var panel = Open(game);
        Assert.Equal("", panel.Text_AdLast!.Value);

        // The server decides whether any are left; a refusal shows its tip and changes nothing.
        panel.Button_Ad.onClick!();
        Assert.Equal([MsgName.ResumeVitByAd], sent);
        // The refusal carries a count of 7 on purpose: if it were stored, the next check would
        // find 7 and not 0.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.ResumeVitByAd, new TResumeVitByADRsp { iRet = 909, iLeftOverTimes = 7 }));
        Assert.Equal(0, keys.leftADNum);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_KeyBuy));

        // iRet is left at 0, which is success, so this count is stored, the window closes and the
        // next opening shows 2.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.ResumeVitByAd, new TResumeVitByADRsp { iLeftOverTimes = 2 }));
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_KeyBuy));
        panel = Open(game);
        Assert.Equal(Left(2), panel.Text_AdLast!.Value);
        ProtoController.sendProxy = send;
    }, new PlayOptions { Offline = true });
}

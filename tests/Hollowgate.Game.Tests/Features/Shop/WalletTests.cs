/*
 * Drives the currency bar in a running game, covering its amounts, its key countdown and its
 * layout, and also the battle key and exp counters built straight from their templates. Tests
 * change the player proxy and then post a notification or call HandleVitChange and UpdateKeyTimer
 * themselves, so that a countdown tick needs no second of waiting. HandleVitChange starts or stops
 * the timer from the proxy's keys and resume time, and UpdateKeyTimer is one tick of it. The
 * proxy, the facade and the login account are shared by the whole game, so Ready puts in a new
 * account before it opens the bar.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The currency bar: what it shows, its countdown to the next key, and the gains that fly into it.</summary>
[Trait("Clock", "Real")]
public sealed class WalletTests
{
    private static void Ready(WholeGame game, TBasic basic)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = basic };
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        game.Host.Run(0.3f);
    }

    /// <summary>
    /// Searched for at each use, so after a reopening it gives the new bar. Single throws when
    /// there is no bar or more than one.
    /// </summary>
    private static Wallet_Panel Bar => Scene.FindAll<Wallet_Panel>().Single();

    private static void Post(string name, object? body = null) => Facade.Instance.SendNotification(name, body);

    [Fact]
    public void The_bar_shows_the_wallet_and_holds_its_gold_still_while_gold_flies_in() => WholeGame.Play(game =>
    {
        Ready(game, new TBasic { nCoins = 1234, nDiamonds = 56, nVit = 5, iUpVit = 40, nLevel = 2, nExperince = 0 });
        var bar = Bar;
        Assert.Equal(("1234", "56", "5/40", "2"), (bar.Text_Gold!.Value, bar.Text_Diamond!.Value, bar.mProgressCtrl!.text!.Value, bar.mLevelCtrl!.Text_Level!.Value));
        Assert.Equal("-" + GameDataCfg.GetModeLevelKey(), bar.Text_UseKey!.Value);

        // The notification carries the text that the gold label holds. The update that follows
        // moves the diamonds to 60 but leaves gold at 1000, and EndAddGold lets the label read
        // 1500 from the proxy. Without the hold, the full sum would show before the coins have
        // landed.
        Post(NotifyStrings.UI_Currency.StartAddGold, "1000");
        PlayerModuleProxy.GetProxy().Gold = 1500;
        PlayerModuleProxy.GetProxy().Diamond = 60;
        Post(NotifyStrings.Mode_Player.UpdateData);
        Assert.Equal(("1000", "60"), (bar.Text_Gold.Value, bar.Text_Diamond.Value));
        Post(NotifyStrings.UI_Currency.EndAddGold);
        Assert.Equal("1500", bar.Text_Gold.Value);

        // The fly-ins ask the bar where its icons are; it knows only its three.
        var mediator = (Vqe_Control)Facade.Instance.RetrieveMediator(NameConst.Wallet_Control)!;
        Assert.Equal(bar.Image_Key!.Transform.Position, mediator.GetEvent(NotifyStrings.UI_Currency.GetEvent_GetKeyPosition));
        Assert.Equal(bar.Image_Gold!.Transform.Position, mediator.GetEvent(NotifyStrings.UI_Currency.GetEvent_GetGoldPosition));
        // A name the bar does not know gives null, not an exception or a default position.
        Assert.Null(mediator.GetEvent("GetEvent_GetLevelPosition"));

        // A battle's start shows what it cost, and the label goes again.
        Post(NotifyStrings.UI_Currency.UseCurrencyKey);
        Assert.True(bar.mUseKey!.SceneObject.ActiveSelf);
        game.Host.Run(1.2f);
        Assert.False(bar.mUseKey.SceneObject.ActiveSelf);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// 95 seconds are 1 × 60 + 35, shown as 01:35, and the tick then leaves 94. 7500 seconds are
    /// 125 full minutes, which are not turned into hours.
    /// </summary>
    [Theory]
    [InlineData(95, "01:35", 94)]
    [InlineData(7500, "125:00", 7499)]
    [InlineData(-60, "", 0)] // a next key already due is not an hour away: nothing is left to count
    public void The_countdown_shows_minutes_and_seconds_to_the_next_key(int secondsAway, string shown, int left) => WholeGame.Play(game =>
    {
        Ready(game, new TBasic { nVit = 5, iUpVit = 40 });
        var bar = Bar;
        int now = (int)TimeUtil.GetLocationTimeStamp();
        // Sets the server delay from the same whole second that the resume time is built on.
        // Otherwise the fraction cut off by the cast could make the count one second off.
        Login_Module.Account!.serverDelay = TimeUtil.GetDataTimeByTimestamp(now) - WallClock.Now;
        PlayerModuleProxy.GetProxy().nVitResumeTime = now + secondsAway;
        bar.HandleVitChange();
        Assert.Equal(secondsAway > 0, bar.KeyTimer!.IsTimerRunning());
        // A tick by hand: it writes the current count and then lowers it, which is why the text
        // says 95 seconds while keyTime is already 94.
        bar.UpdateKeyTimer();
        Assert.Equal((shown, left), (bar.Text_Time!.Value, bar.keyTime));
        // The tick must not start a timer that HandleVitChange left at rest, as in the case of
        // -60.
        Assert.Equal(secondsAway > 0, bar.KeyTimer.IsTimerRunning());
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_bar_whose_view_the_cache_let_go_leaves_no_countdown_of_its_own_behind() => WholeGame.Play(game =>
    {
        Ready(game, new TBasic { nVit = 5, iUpVit = 40 });
        int now = (int)TimeUtil.GetLocationTimeStamp();
        Login_Module.Account!.serverDelay = TimeUtil.GetDataTimeByTimestamp(now) - WallClock.Now;
        PlayerModuleProxy.GetProxy().nVitResumeTime = now + 95;
        // Kept in a variable because Bar will later find the new bar, and the old timer has to be
        // checked by reference.
        var first = Bar.KeyTimer!;
        Bar.HandleVitChange();
        Assert.True(first.IsTimerRunning());

        // A battle closes the bar; the cache lets its view go, and the main screen's next bar is a new one.
        App_Panel.CloseCurrency();
        game.Host.Run(0.3f);
        Vqe_Control.RemoveCache(NameConst.Wallet_Control);
        game.Host.Run(0.3f);
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        game.Host.Run(0.3f);
        Assert.NotSame(first, Bar.KeyTimer);
        Assert.False(first.Exists(), "the old bar's countdown is gone with its view");
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_countdown_rests_at_the_cap_and_takes_up_its_drift_every_forty_seconds() => WholeGame.Play(game =>
    {
        Ready(game, new TBasic { nVit = 5, iUpVit = 40 });
        var bar = Bar;
        int now = (int)TimeUtil.GetLocationTimeStamp();
        Login_Module.Account!.serverDelay = TimeUtil.GetDataTimeByTimestamp(now) - WallClock.Now;
        PlayerModuleProxy.GetProxy().nVitResumeTime = now + 95;
        bar.HandleVitChange();

        // The timer was told 120 seconds, but the end is 95 away: the fortieth tick finds out.
        bar.keyTime = 120;
        bar.UpdateKeyTimer();
        Assert.Equal(("01:35", 94), (bar.Text_Time!.Value, bar.keyTime));

        // 40 keys equal the cap in iUpVit, so there is no next key to wait for: the label empties
        // and the timer stops.
        PlayerModuleProxy.GetProxy().nVit = 40;
        bar.HandleVitChange();
        Assert.Equal("", bar.Text_Time.Value);
        Assert.False(bar.KeyTimer!.IsTimerRunning());

        // A push that lowers the keys starts it again, and it ticks on real frames.
        PlayerModuleProxy.GetProxy().nVit = 35;
        bar.HandleVitChange();
        Assert.True(bar.KeyTimer.IsTimerRunning());
        // Long enough for one tick, which writes before it lowers, so the label still shows the
        // full 95 seconds.
        game.Host.Run(1.1f);
        Assert.Equal("01:35", bar.Text_Time.Value);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void At_zero_the_countdown_asks_the_server_for_the_key_and_goes_on_with_the_next() => WholeGame.Play(game =>
    {
        Ready(game, new TBasic { nVit = 5, iUpVit = 40 });
        var bar = Bar;
        int now = (int)TimeUtil.GetLocationTimeStamp();
        Login_Module.Account!.serverDelay = TimeUtil.GetDataTimeByTimestamp(now) - WallClock.Now;
        var sent = new List<object?>();
        // The send hook and the login flag are static, so the finally block puts both back. Left
        // as they are, they would carry over into later tests.
        var send = ProtoController.sendProxy;
        // Collects the request bodies in a list in place of sending them, so that the requests can
        // be counted by type.
        ProtoController.sendProxy = (_, body) => sent.Add(body);
        Login_Control.IsLogined = true;
        try
        {
            // With one second left, the tick only uses up that second. Asking begins with the
            // ticks that find the count at zero.
            PlayerModuleProxy.GetProxy().nVitResumeTime = now + 1;
            bar.HandleVitChange();
            bar.UpdateKeyTimer();
            Assert.Empty(sent.OfType<THelloReq>());

            // The server grows keys back only when asked: the bar asks every other tick until the push comes, and keeps ticking.
            bar.keyTime = 0;
            for (int tick = 0; tick < 4; tick++)
                bar.UpdateKeyTimer();
            Assert.Equal(2, sent.OfType<THelloReq>().Count());
            Assert.True(bar.KeyTimer!.IsTimerRunning());

            // The push brings the next key's time: the countdown goes on from it.
            PlayerModuleProxy.GetProxy().nVit = 6;
            // 90 seconds from now are 1 × 60 + 30, hence 01:30 below. The push also ends the
            // asking, since the count is above zero again.
            PlayerModuleProxy.GetProxy().nVitResumeTime = now + 90;
            bar.HandleVitChange();
            bar.UpdateKeyTimer();
            Assert.Equal("01:30", bar.Text_Time!.Value);

            // A server that never answers is asked a few times only; the heartbeat brings the key later.
            sent.Clear();
            bar.keyTime = 0;
            // At one request every other tick, thirty ticks would give fifteen. Stopping at five
            // therefore shows the limit, and the timer stops along with it.
            for (int tick = 0; tick < 30; tick++)
                bar.UpdateKeyTimer();
            Assert.Equal(5, sent.OfType<THelloReq>().Count());
            Assert.False(bar.KeyTimer.IsTimerRunning());
        }
        finally
        {
            Login_Control.IsLogined = false;
            ProtoController.sendProxy = send;
        }
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_battle_key_counter_shows_a_debt_as_a_filling_bar_and_a_darker_key() => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        var view = Scene.Instantiate(ResourceManager.Load<SceneObject>(Vqe_Control.ViewFolder + "CurrencyBattleKeyUIPanel")!);
        var keys = view.GetComponentInChildren<WalletVit_Panel>()!;
        // A negative count is a debt: the label drops the sign and the cap, the bar fills to 3 / 5
        // = 0.6, and the key changes its sprite. The call with 2 must undo all three, giving 2/5,
        // an empty bar and the usual key.
        keys.SetProgress(-3, 5);
        Assert.Equal(("3", 0.6f, "Currency_Key2"), (keys.mProgressTextCtrl!.text!.Value, keys.mProgressCtrl!.Value, keys.Image_Key!.Sprite!.Name));
        keys.SetProgress(2, 5);
        Assert.Equal(("2/5", 0f, "Currency_Key"), (keys.mProgressTextCtrl.text.Value, keys.mProgressCtrl.Value, keys.Image_Key!.Sprite!.Name));

        // A cap of zero leaves nothing to divide by, so the call logs an error that names its
        // arguments.
        keys.SetProgress(2, 0);
        game.ExpectError("SetProgress(2, 0) is invalid!");
    }, new PlayOptions { Offline = true });
    [Fact]
    public void A_key_counter_goes_without_its_bar_and_label_but_names_a_missing_key_icon_as_the_exp_counter_names_its_label() =>
        WholeGame.Play(game =>
        {
            game.WaitForLogin();
            var keysView = ResourceManager.Load<SceneObject>(Vqe_Control.ViewFolder + "CurrencyBattleKeyUIPanel")!.Transform.Find("offset/Button_Key")!;
            // The parts are removed from the loaded template, not from a copy, so every view
            // instantiated from it afterwards lacks them.
            foreach (var part in new[] { WalletVit_Panel.BarPath, WalletVit_Panel.TextBarPath })
                Scene.DestroyNow(keysView.Find(part)!.SceneObject);
            var keys = Scene.Instantiate(keysView.SceneObject).GetComponent<WalletVit_Panel>()!;
            // No ExpectError follows: a missing bar and label are passed over in silence, and the
            // icon still changes.
            keys.SetProgress(-3, 5);
            Assert.Equal("Currency_Key2", keys.Image_Key!.Sprite!.Name);

            // The counter made above keeps its icon, so a second copy has to be taken after this
            // removal.
            Scene.DestroyNow(keysView.Find(WalletVit_Panel.IconPath)!.SceneObject);
            Scene.Instantiate(keysView.SceneObject).GetComponent<WalletVit_Panel>()!.SetProgress(2, 5);
            game.ExpectError(WalletVit_Panel.IconPath);

            var exp = ResourceManager.Load<SceneObject>(Vqe_Control.ViewFolder + "CurrencyEquipUIPanel")!.Transform.Find("offset/Level/ExpCount")!;
            Scene.DestroyNow(exp.Find(WalletExp_Panel.TextBarPath)!.SceneObject);
            // Instantiating is enough here, since the exp counter reports its missing label
            // without being given a value.
            Scene.Instantiate(exp.SceneObject);
            game.ExpectError(WalletExp_Panel.TextBarPath);
        }, new PlayOptions { Offline = true });

    // The largest amounts that the wallet holds, and keys bought beyond their cap.
    [Theory]
    [InlineData(4294967295u, 999999999u, 150, 40)]
    [InlineData(123456789u, 4294967295u, 9, 40)]
    public void The_bar_shows_every_amount_whole_between_its_icon_and_its_plus(uint gold, uint diamonds, int keys, int most) => WholeGame.Play(game =>
    {
        // 4294967295 is the largest uint, ten digits long. Gold and diamonds each take it in one
        // of the two cases, and 150 of 40 keys gives the longer key label.
        Ready(game, new TBasic { nCoins = gold, nDiamonds = diamonds, nVit = keys, iUpVit = most, nLevel = 1 });
        var bar = Bar;
        // World rectangles, because the text, icon and plus may have different parents and local
        // ones could not be compared.
        static Rect Box(Transform part) => ((UiRect)part).WorldRect;
        // Climbs from the text until an ancestor has a child called Plus, and so finds the nearest
        // one. It needs such an ancestor: past the root, Parent is null and the call throws.
        static Transform Plus(Transform part) => part.Find("Plus") ?? Plus(part.Parent!);
        foreach (var (text, icon) in new[] { (bar.Text_Gold!, bar.Image_Gold!.Transform), (bar.Text_Diamond!, bar.Image_Diamond!.Transform), (bar.mProgressCtrl!.text!, bar.Image_Key!.Transform) })
        {
            var plus = Box(Plus(text.Transform));
            Assert.False(text.Overflows, $"'{text.Value}' at {text.ShownFontSize} leaves {Box(text.Transform)}");
            // Text may shrink to fit its box, but not below size 20, so a long amount cannot pass
            // the overflow check by becoming tiny.
            Assert.True(text.ShownFontSize >= 20, $"'{text.Value}' shrinks to {text.ShownFontSize}");
            Assert.False(Box(text.Transform).Overlaps(plus), $"'{text.Value}' in {Box(text.Transform)} runs under the plus in {plus}");
            Assert.False(Box(text.Transform).Overlaps(Box(icon)), $"'{text.Value}' in {Box(text.Transform)} runs over the icon in {Box(icon)}");
        }
    }, new PlayOptions { Offline = true });
}

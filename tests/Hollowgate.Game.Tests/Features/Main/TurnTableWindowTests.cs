/*
 * Plays the advert turntable window inside a whole offline game, with the server's side acted out
 * by the tests. OpenWindow replaces the static send hook with a recorder and opens the window,
 * Receive injects replies, and game.Host.Run moves time forward. A usual round is a panel reply
 * that fills the wheel with a pool, a tap on the start button, a draw reply that names the award,
 * and then enough time for the wheel to stop and hand over the prize. Results are read from the
 * wheel's slots, the recorded message names, the prize window's transfer data and the currency
 * bar.
 */
using System.Globalization;
using Hollowgate.Contracts.Tables;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class TurnTableWindowTests
{
    /// <summary>
    /// Completes the error text expected where the prize window is not registered. The prize can
    /// still be checked in that case, because it is read from HarvestPanel_Module's transfer and
    /// not from the window.
    /// </summary>
    private const string HarvestMediator = "HarvestPanel_Control";

    /// <summary>
    /// The recorder goes in before the window opens, so the request made on opening is caught too.
    /// It keeps message names only and answers nothing, so a test that needs a reply must call
    /// Receive itself. Passing a throwaway list ignores the traffic.
    /// </summary>
    private static MainUIAdTurnTableUICtrl OpenWindow(WholeGame game, List<string> sent)
    {
        ProtoController.sendProxy = (name, _) => sent.Add(name);
        App_Panel.ShowWindow(PanelType.WindowID_AdTurnTable);
        game.Host.Run(0.1f);
        return ScriptedUi.Locate("MainUIAdTurnTableMediator/offset").GetComponent<MainUIAdTurnTableUICtrl>()!;
    }

    private static void Receive(string name, object reply) => ProtoController.simuRecvMsg(new MsgPackage(name, reply));

    /// <summary>
    /// Takes the expected prizes from the loaded configuration table, so the tests follow the
    /// table's contents. Ids are sorted to match Shown.
    /// </summary>
    private static int[] PoolRows(int pool) =>
        [.. Cfg_Local_MgrManager.Instance.Advertising_table.GetAllBeans().Where(row => row.PoolId == pool).Select(row => row.Id).Order()];

    /// <summary>
    /// Sorted, so a comparison checks which prizes are on the wheel and not which slot holds them.
    /// </summary>
    private static int[] Shown(MainUIAdTurnTableCtrl wheel) => [.. wheel.mList.Select(slot => slot.mData!.id).Order()];

    /// <summary>
    /// Gives slot indexes, not prize ids; an empty result means that no slot is highlighted.
    /// </summary>
    private static int[] Lit(MainUIAdTurnTableCtrl wheel) =>
        [.. Enumerable.Range(0, wheel.mList.Count).Where(i => wheel.mList[i].mSelectImg!.ActiveSelf)];

    [Fact]
    public void A_draw_asks_the_server_then_spins_to_the_award_shows_it_and_moves_on_to_the_next_pool() => WholeGame.Play(game =>
    {
        var sent = new List<string>();
        var ui = OpenWindow(game, sent);
        var wheel = ui.mTurnCtrl;
        // Opening asks for the panel state exactly once. The filter lets unrelated messages pass
        // without failing the test.
        Assert.Equal([MsgName.GgzpPanel], sent.Where(name => name.Contains("GGZP", StringComparison.Ordinal)));
        Assert.Equal("Daily Supply", ui.Text_Title.Value);

        Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = 1, iDrawCount = 0 });
        Assert.Equal(PoolRows(1), Shown(wheel));
        // The label counts down from five: a draw count of 0 leaves 5, and the count of 1 in the
        // later reply leaves 4.
        Assert.Equal("Spin (5 left)", ui.Text_Start.Value);
        Assert.Empty(Lit(wheel));
        // The slot is found by prize id because its position on the wheel is not fixed by the
        // test. The same slot object is used further down to check where the wheel stops.
        var vitality = wheel.mList.First(slot => slot.mData!.id == 5);
        Assert.Equal("<color=#ffffff>Keys x5</color>", vitality.Text_Value!.Value);
        Assert.Equal("<color=#5cb8ff>Diamonds x10</color>", wheel.mList.First(slot => slot.mData!.id == 3).Text_Value!.Value);
        vitality.mBtn!.onClick!();
        game.Host.Run(0.1f);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_ItemTip));
        App_Panel.CloseWindow(PanelType.WindowID_ItemTip);

        sent.Clear();
        ui.Button_Start.onClick!();
        Assert.Equal([MsgName.Ggzp], sent);

        // Without adverts the video counts as watched at once, and the wheel starts.
        Receive(MsgName.Ggzp, new TGGZPRsp { iCurPoolID = 1, iNextPoolID = 2, iDrawCount = 1, iAwardID = 5 });
        Assert.True(wheel.IsStart());
        float started = Updater.unscaleAliveTime;
        var fastSteps = new List<int>();
        // Runs frame by frame until the wheel has stopped and only waits to hand over its prize.
        // The five second limit keeps a wheel that never stops from hanging the test.
        while (!wheel.bDelayTurnEnd)
        {
            int before = wheel.mCurIdx;
            game.Host.Run(1f / 60);
            float elapsed = Updater.unscaleAliveTime - started;
            // Only the middle of the spin, from 1.1 to 1.9 seconds, is sampled for its step.
            // Adding 8 before the remainder handles the wrap: from slot 7 to slot 1 gives (1 - 7 +
            // 8) % 8 = 2.
            if (wheel.mCurIdx != before && elapsed is > 1.1f and < 1.9f)
                fastSteps.Add((wheel.mCurIdx - before + 8) % 8);
            Assert.True(Lit(wheel).Length <= 1);
            Assert.True(elapsed < 5f, "the wheel never stops");
        }

        Assert.True(Updater.unscaleAliveTime - started >= 3f);
        Assert.NotEmpty(fastSteps);
        Assert.All(fastSteps, step => Assert.Equal(2, step));
        Assert.Equal([wheel.mList.IndexOf(vitality)], Lit(wheel));

        // The wheel has stopped but the prize is not yet handed over, and a tap in this gap must
        // still send nothing.
        sent.Clear();
        ui.Button_Start.onClick!();
        Assert.Empty(sent);

        // Half a second outlasts the pause between the stop and the prize window, after which the
        // wheel also changes to the next pool.
        game.Host.Run(0.5f);
        if (!MainFightSection_Penal.HasWindow(PanelType.WindowID_HarvestWindow))
            game.ExpectError("找不到指定Mediator脚本：" + HarvestMediator);
        var award = HarvestPanel_Module.GetTransfer()!;
        Assert.Equal(("You won", "OK"), (award.title, award.sure));
        var line = Assert.Single(award.items);
        Assert.Equal(("Keys x5", "Spent on each run. They come back with time."), (line.name, line.desc));
        Assert.NotNull(line.icon);

        Assert.False(wheel.IsStart());
        Assert.Equal(PoolRows(2), Shown(wheel));
        Assert.Equal("Spin (4 left)", ui.Text_Start.Value);
        Assert.Empty(Lit(wheel));
    }, new PlayOptions { Offline = true });

    public static TheoryData<int> Pools => [1, 2, 3];

    // Every prize of every pool, drawn in turn: where the lit needle points as drawn on the screen is the slot that holds
    // the drawn prize, and the prize window names it. The battle page asks for the panel state whenever it opens, and its
    // answer, which names the pool after the draw, may come while the wheel turns: the wheel keeps the pool it draws from.
    // The currency bar holds what it showed until the prize window opens.
    [Theory]
    [MemberData(nameof(Pools))]
    public void The_needle_rests_on_the_prize_drawn_and_the_bar_moves_when_its_window_opens(int pool) => WholeGame.Play(game =>
    {
        var player = PlayerModuleProxy.GetProxy();
        player.Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nCoins = 100, nDiamonds = 7, nVit = 20, iUpVit = 40 } };
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        var ui = OpenWindow(game, []);
        var wheel = ui.mTurnCtrl;
        var bar = Scene.FindAll<Wallet_Panel>().Single();
        // Steps through the pools in a ring: 1 to 2, 2 to 3, and 3 back to 1.
        int next = pool % 3 + 1;
        foreach (int award in PoolRows(pool))
        {
            // The previous draw moved the wheel on, so the pool under test is put back before the
            // next award. The draw count is left at zero, so the loop cannot run out of draws
            // however many prizes the pool has.
            Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = pool });
            game.Host.Run(0.1f);
            var shownBefore = (bar.Text_Gold!.Value, bar.Text_Diamond!.Value, bar.mProgressCtrl!.current);
            ui.Button_Start.onClick!();
            Receive(MsgName.Ggzp, new TGGZPRsp { iCurPoolID = pool, iNextPoolID = next, iDrawCount = 1, iAwardID = award });

            // The server's pushes come with its answer: the wallet has the prize at once.
            (player.Gold, player.Diamond, player.nVit) = (player.Gold + 800, player.Diamond + 10, player.nVit + 10);
            Facade.Instance.SendNotification(NotifyStrings.Mode_Player.UpdateData);
            game.Host.Run(0.5f);
            Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = next, iDrawCount = 1 });
            // The bar is compared after each frame of the spin, so even a brief early change
            // fails.
            while (wheel.bStart)
            {
                game.Host.Run(1f / 60);
                Assert.Equal(shownBefore, (bar.Text_Gold.Value, bar.Text_Diamond.Value, bar.mProgressCtrl.current));
            }

            // Read before time moves on: the next half second puts the following pool in the
            // slots, and the needle would then point at another prize.
            var pointed = wheel.mList[TurntableOnScreen.PointedSlot(wheel)].mData!.id;
            game.Host.Run(0.5f);
            if (!MainFightSection_Penal.HasWindow(PanelType.WindowID_HarvestWindow))
                game.ExpectError("找不到指定Mediator脚本：" + HarvestMediator);
            var line = Assert.Single(HarvestPanel_Module.GetTransfer()!.items);
            Assert.Equal((award, TurntableOnScreen.PrizeName(award)), (pointed, line.name));
            // With the prize handed over, the bar must have caught up with the wallet on gold,
            // diamonds and keys.
            Assert.Equal((player.Gold.ToString(CultureInfo.InvariantCulture), player.Diamond.ToString(CultureInfo.InvariantCulture), player.nVit),
                (bar.Text_Gold.Value, bar.Text_Diamond.Value, bar.mProgressCtrl.current));
            App_Panel.CloseWindow(PanelType.WindowID_HarvestWindow);
        }
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_window_closed_before_its_draw_is_answered_leaves_the_bar_showing_the_wallet() => WholeGame.Play(game =>
    {
        var player = PlayerModuleProxy.GetProxy();
        player.Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nCoins = 100, nVit = 20, iUpVit = 40 } };
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        var ui = OpenWindow(game, []);
        Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = 1 });
        ui.Button_Start.onClick!();
        // The window goes while the draw is still unanswered, so the bar must not be left waiting
        // for a spin to end. The 300 gold set afterwards has to appear through the ordinary player
        // data notification.
        App_Panel.CloseWindow(PanelType.WindowID_AdTurnTable);
        Receive(MsgName.Ggzp, new TGGZPRsp { iCurPoolID = 1, iNextPoolID = 2, iDrawCount = 1, iAwardID = 1 });
        player.Gold = 300;
        Facade.Instance.SendNotification(NotifyStrings.Mode_Player.UpdateData);
        game.Host.Run(0.5f);
        Assert.Equal("300", Scene.FindAll<Wallet_Panel>().Single().Text_Gold!.Value);
    }, new PlayOptions { Offline = true });

    // The wheel's picture is 640 across: eight slots of 45 degrees, the first one straight up and the rest clockwise,
    // parted by dividers and ringed by the rim 274 from the centre.
    [Theory]
    [InlineData(SystemLanguage.English), InlineData(SystemLanguage.ChineseSimplified), InlineData(SystemLanguage.Indonesian)]
    public void Every_prize_and_its_words_sit_inside_their_own_slot_and_read_upright(SystemLanguage language) => WholeGame.Play(game =>
    {
        var ui = OpenWindow(game, []);
        var wheel = ui.mTurnCtrl;
        var face = ((UiRect)wheel.Transform).WorldRect;
        // World length of one picture unit. Dividing by it puts the corners on the 640 wide scale,
        // so the limits below hold at whatever size the wheel is drawn.
        float unit = face.Width / 640;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (int pool in new[] { 1, 2, 3 })
        {
            Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = pool });
            game.Host.Run(0.1f);
            for (int i = 0; i < wheel.mList.Count; i++)
            {
                var slot = wheel.mList[i];
                var words = slot.Text_Value!;
                var label = $"slot {i} of pool {pool}: '{words.Value}'";
                Assert.False(words.Overflows, $"{label} does not fit its box at {words.ShownFontSize}");
                Assert.True(words.ShownFontSize >= 18, $"{label} shrinks to {words.ShownFontSize}");
                // Looks at where the text's own up direction points on screen. Words lying on
                // their side, as they may at 90 and 270 degrees, have a Y near zero and pass; the
                // small negative margin absorbs rounding.
                Assert.True(words.Transform.TransformVector(Vector3.UnitY).Y > -0.01f, $"{label} stands on its head");
                foreach (var part in new[] { (UiRect)words.Transform, (UiRect)slot.mBtn!.Transform })
                {
                    part.GetWorldCorners(corners);
                    foreach (var corner in corners)
                    {
                        var offset = (corner.XY() - face.Center) / unit;
                        // X comes before Y so that the angle is measured clockwise from straight
                        // up, the way the slots are laid out. Subtracting 45 * i leaves the angle
                        // from the slot's own centre line.
                        float off = (MathF.Atan2(offset.X, offset.Y) * 180 / MathF.PI) - (45 * i);
                        // Folds the angle into -180 up to 180. For slot 7, centred on 315, a
                        // corner at -50 gives -365, whose remainder is -5; adding 540 makes 535,
                        // which reduces to 175, and taking 180 off gives -5.
                        off = ((off % 360) + 540) % 360 - 180;
                        // Distance to the nearer divider, 22.5 degrees from the centre line. A
                        // corner 200 out and 12.5 degrees off gives 200 * sin(10), about 34.7.
                        // Past the divider the sine turns negative, so the corner fails the
                        // minimum of 2.
                        float fromDivider = offset.Length() * MathF.Sin((22.5f - MathF.Abs(off)) * MathF.PI / 180);
                        Assert.True(offset.Length() <= 274 && fromDivider >= 2,
                            $"{label}: {part.SceneObject.Name} reaches {offset} ({offset.Length():0} out, {fromDivider:0.0} from the slot's edge)");
                    }
                }
            }
        }
    }, new PlayOptions { Offline = true, Language = language });

    [Fact]
    public void With_no_draws_left_a_tap_says_so_and_asks_nothing() => WholeGame.Play(game =>
    {
        var sent = new List<string>();
        var ui = OpenWindow(game, sent);
        // Five draws used out of five leaves none, which is the state in which a tap must be
        // refused on the spot.
        Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = 2, iDrawCount = 5 });
        Assert.Equal("Spin (0 left)", ui.Text_Start.Value);

        sent.Clear();
        ui.Button_Start.onClick!();
        Assert.Empty(sent);
        Assert.Equal("No spins left today", FloatTipsManager.Instance.Current?.tipValue1);

        // A refused draw leaves the wheel idle.
        Receive(MsgName.Ggzp, new TGGZPRsp { iRet = (int)E_SVR_RET.E_SVR_RET_AD_DRAW_COUNT_LIMIT });
        Assert.False(ui.mTurnCtrl.IsStart());
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_countdown_runs_on_unix_seconds_whatever_the_devices_zone_asks_again_at_the_reset_and_goes_on_to_the_next() => WholeGame.Play(game =>
    {
        var clock = (ManualTime)game.Host.Time;
        // 3661 seconds is one hour, one minute and one second, so each field of the countdown has
        // a value to show. It is set before the window opens, because the first text is checked
        // right after opening.
        Login_Module.Account!._enterGameRsp = new TEnterGameRsp { lNextCrossDayTime = TimeUtil.GetLocationTimeStamp() + 3661 };
        Login_Control.IsLogined = true;
        var sent = new List<string>();
        var ui = OpenWindow(game, sent);
        Assert.Equal("Resets in", ui.CD_Text!.Value);
        Assert.Equal("01:01:01", ui.CD_Time!.Value);

        game.Host.Run(1.05f);
        Assert.Equal("01:01:00", ui.CD_Time.Value);

        sent.Clear();
        // Jumps almost the whole wait at once. With the short runs before and after it, a little
        // over 3661 seconds have passed, so the reset is just behind.
        clock.Advance(TimeSpan.FromSeconds(3660));
        game.Host.Run(1.05f);
        Assert.Equal("", ui.CD_Time.Value);
        Assert.Equal([MsgName.GgzpPanel], sent);
        // The panel request goes out once at the reset and is not repeated on later ticks, even
        // though no answer came.
        game.Host.Run(2f);
        Assert.Single(sent);

        // A closed window leaves no timer of its own behind, and the session outlives the reset that login named: the
        // next opening counts to the one a day later, and asks for the panel state only as it opens.
        var countdown = ui.mCDTimer!;
        App_Panel.CloseWindow(PanelType.WindowID_AdTurnTable);
        game.Host.Run(0.1f);
        Assert.DoesNotContain(countdown, ui.mTimerObj!.GetComponents<KfFrame.Timer>());
        sent.Clear();
        ui = OpenWindow(game, sent);
        // Only a few seconds have passed since the reset, so the count to the next one, a day of
        // 86400 seconds, still falls between 23:59:50 and 23:59:59. The prefix leaves room for
        // those seconds, here and after two more.
        Assert.StartsWith("23:59:5", ui.CD_Time!.Value, StringComparison.Ordinal);
        game.Host.Run(2f);
        Assert.StartsWith("23:59:5", ui.CD_Time.Value, StringComparison.Ordinal);
        Assert.Equal([MsgName.GgzpPanel], sent);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_draw_is_asked_for_once_until_its_answer_and_a_refusal_lets_the_next_tap_ask_again() => WholeGame.Play(game =>
    {
        var sent = new List<string>();
        var ui = OpenWindow(game, sent);
        Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = 1, iDrawCount = 0 });
        sent.Clear();
        // The first tap sends the request and the second finds it still unanswered, so one message
        // is recorded.
        ui.Button_Start.onClick!();
        ui.Button_Start.onClick!();
        Assert.Equal([MsgName.Ggzp], sent);

        // A refusal must clear the pending state without starting the wheel; otherwise the next
        // tap would be swallowed.
        Receive(MsgName.Ggzp, new TGGZPRsp { iRet = (int)E_SVR_RET.E_SVR_RET_GET_CFG_FAIL });
        Assert.False(ui.mTurnCtrl.IsStart());
        ui.Button_Start.onClick!();
        Assert.Equal([MsgName.Ggzp, MsgName.Ggzp], sent);

        Receive(MsgName.Ggzp, new TGGZPRsp { iCurPoolID = 1, iNextPoolID = 2, iDrawCount = 1, iAwardID = 5 });
        Assert.True(ui.mTurnCtrl.IsStart());
        // The answer has come, but now the wheel is turning, which blocks a tap in its own right.
        // The total stays at two.
        ui.Button_Start.onClick!();
        Assert.Equal(2, sent.Count);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void Closing_during_a_spin_stops_the_wheel_and_still_shows_the_prize_once() => WholeGame.Play(game =>
    {
        var ui = OpenWindow(game, []);
        var wheel = ui.mTurnCtrl;
        Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = 1, iDrawCount = 0 });
        ui.Button_Start.onClick!();
        Receive(MsgName.Ggzp, new TGGZPRsp { iCurPoolID = 1, iNextPoolID = 2, iDrawCount = 1, iAwardID = 5 });
        // One second in is well short of the three seconds or more that a full spin takes, so the
        // close interrupts a turning wheel.
        game.Host.Run(1f);

        bool noAwardWindow = !MainFightSection_Penal.HasWindow(PanelType.WindowID_HarvestWindow);
        App_Panel.CloseWindow(PanelType.WindowID_AdTurnTable);
        if (noAwardWindow)
            game.ExpectError("找不到指定Mediator脚本：" + HarvestMediator);
        Assert.False(wheel.IsStart());
        // No time is run between the close and this check, so the close itself must have handed
        // over the prize.
        var line = Assert.Single(HarvestPanel_Module.GetTransfer()!.items);
        Assert.Equal("Keys x5", line.name);
        game.Host.Run(0.1f);
        // The window can be open only where it is registered; elsewhere the expected error stands
        // in its place.
        Assert.Equal(!noAwardWindow, App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow));
        App_Panel.CloseWindow(PanelType.WindowID_HarvestWindow);

        // Reopened, the wheel is idle and hands on no stale prize.
        ui = OpenWindow(game, []);
        Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = 2, iDrawCount = 1 });
        // A full second gives a leftover spin or prize the chance to show itself before the wheel
        // is checked for being idle.
        game.Host.Run(1f);
        Assert.False(ui.mTurnCtrl.IsStart());
        Assert.Equal(PoolRows(2), Shown(ui.mTurnCtrl));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_short_pool_fills_only_its_slots_and_an_award_not_shown_stops_the_wheel_on_the_first() => WholeGame.Play(game =>
    {
        var ui = OpenWindow(game, []);
        var wheel = ui.mTurnCtrl;
        Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = 1 });
        var before = wheel.mList.Select(slot => slot.mData!.id).ToArray();

        // Two prizes for a longer row of slots: the first two are rewritten and the rest keep what
        // pool 1 put there.
        wheel.InitGood([new() { id = 17, type = 1, num = 500 }, new() { id = 99, type = 7, num = 2 }]);
        Assert.Equal(before[2..], wheel.mList.Skip(2).Select(slot => slot.mData!.id));
        // Searched for among the first two slots, without relying on which one got it. Type 7 is
        // not one the slot can word, so its text is empty and an error line is logged.
        var odd = wheel.mList.Take(2).Single(slot => slot.mData!.id == 99);
        Assert.Equal("", odd.Text_Value!.Value);
        Assert.Contains(game.Lines, text => text.Contains("MainUIAdTurnTableOneCtrl Init() Error data.type:7", StringComparison.Ordinal));

        // No slot holds prize 12345, so the search for a destination falls back to index 0.
        Receive(MsgName.Ggzp, new TGGZPRsp { iCurPoolID = 1, iNextPoolID = 2, iDrawCount = 1, iAwardID = 12345 });
        Assert.Equal(0, wheel.mDestIdx);
    }, new PlayOptions { Offline = true });
}

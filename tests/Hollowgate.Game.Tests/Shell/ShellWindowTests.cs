/*
 * Checks how windows open, fill in their contents, share the screen and close. The first two
 * theories call static layout and text functions; the others hand a scenario to WholeGame.Play,
 * which runs it in an offline game. A scenario asks App_Panel for a window, advances the game
 * through game.Host so that opening, fades and end-of-frame work can happen, and then reads the
 * scene through ScriptedUi.Locate. Open windows, registered proxies and cached views outlast a
 * single call, so several scenarios first clear what start-up or an earlier step left.
 */
namespace Hollowgate.Game.Tests;

public sealed class ShellWindowTests : GameTest
{
    /// <summary>
    /// The largest unit that fits is shown and the rest dropped: 51 hours give "2 d" and 5 h 20 min
    /// give "5 h". Below an hour the text holds at ten minutes, even when the time left is
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(2 * 24 + 3, 0, "2 d")]
    [InlineData(5, 20, "5 h")]
    [InlineData(0, 4, "10 min")]
    [InlineData(0, -30, "10 min")]
    public void The_maintenance_notice_counts_days_then_hours_then_at_least_ten_minutes(int hours, int minutes, string shown) =>
        Assert.Equal(shown, GameServerAssert_Panel.LeftText(new TimeSpan(hours, minutes, 0)));

    /// <summary>
    /// Cells stand 140 apart and a row is centred on x = 0. With five rewards there are four
    /// columns, so cell 4 starts the second row at x = (0 - 1.5) * 140 = -210 and y = -140; with
    /// three, cell 0 is at (0 - 1) * 140 = -140.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1, 0, -140f, 0f)]
    [InlineData(3, 3, 1, 2, 140f, 0f)]
    [InlineData(5, 4, 2, 4, -210f, -140f)]
    [InlineData(4, 4, 1, 3, 210f, 0f)]
    public void Rewards_go_four_to_a_row_centred(int n, int columns, int rows, int cell, float x, float y)
    {
        Assert.Equal((columns, rows), SimpleReward_Panel.GridOf(n));
        Assert.Equal(new Vector2(x, y), SimpleReward_Panel.CellPosition(cell, n));
    }

    [Fact]
    [Trait("Clock", "Real")]
    public void The_one_button_pop_up_shows_the_label_that_fits_and_runs_its_close_callback_once() => WholeGame.Play(game =>
    {
        int closed = 0;
        // Without the icon flag the name goes to the plain Text_Sure label, and the icon label and
        // the close button stay hidden.
        App_Panel.ShowPopWindowOneUI("Title", "Text", "Buy", false, null, closeCallBack: () => closed++);
        game.Host.Run(0.3f);
        // Kept for the later openings too, which works because closing the window leaves its view
        // in place to be used again.
        var view = ScriptedUi.Locate("PopPanelOne_Control/offset");
        Assert.Equal("Buy", view.Transform.Find("Button_Sure/fg/Text_Sure")!.GetComponent<Text>()!.Value);
        Assert.False(view.Transform.Find("Button_Sure/fg/BtnWithIcon")!.SceneObject.ActiveSelf);
        Assert.False(view.Transform.Find("Button_Close")!.SceneObject.ActiveSelf);
        App_Panel.CloseWindow(PanelType.WindowID_PopWindowOne);

        var transfer = new PopPanelOne_Module.Transfer
        {
            title = "Title",
            content = "Text",
            sure = "Buy",
            showclosebutton = true,
            btnWithIcon = true,
            closeCallBack = () => closed++,
        };
        // The same transfer serves both openings. It has to be registered as the proxy before the
        // window is shown, since the window takes its texts and callback from there.
        for (int opening = 0; opening < 2; opening++)
        {
            Facade.Instance.RegisterProxy(new PopPanelOne_Module(transfer));
            App_Panel.ShowWindow(PanelType.WindowID_PopWindowOne);
            game.Host.Run(0.3f);
            var withIcon = view.Transform.Find("Button_Sure/fg/BtnWithIcon")!;
            Assert.True(withIcon.SceneObject.ActiveSelf);
            Assert.Equal("Buy", withIcon.Find(PopOne_Panel.IconLabelName)!.GetComponent<Text>()!.Value);
            game.Host.ClickOn("PopPanelOne_Control/offset/Button_Close");
        }

        // This one count covers three closes: the one through CloseWindow and two clicks on the
        // close button.
        Assert.Equal(1, closed);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_one_button_pop_up_without_a_label_of_its_button_names_the_missing_child() => WholeGame.Play(game =>
    {
        // The child is taken out of the loaded template before the window is asked for, so the
        // view made from it lacks the icon label. The window must report that and still fill in
        // the plain label.
        var template = ResourceManager.Load<SceneObject>("UIPanel/PopPanelOne_Control")!;
        Scene.DestroyNow(template.Transform.Find("offset/Button_Sure/fg/BtnWithIcon")!.SceneObject);
        App_Panel.ShowPopWindowOneUI("Title", "Text", "Buy", false, null);
        game.ExpectError("no \"fg/BtnWithIcon\" under");
        game.Host.Run(0.3f);
        Assert.Equal("Buy", ScriptedUi.Locate("PopPanelOne_Control/offset/Button_Sure/fg/Text_Sure").GetComponent<Text>()!.Value);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_two_button_pop_up_names_its_missing_arguments_and_its_buttons_in_the_language() => WholeGame.Play(game =>
    {
        // With no proxy registered the window has no arguments to read. It must report this, yet
        // still open and label its refuse button.
        Facade.Instance.RemoveProxy(PopPanel_Module.NAME);
        App_Panel.ShowWindow(PanelType.WindowID_PopWindow);
        game.ExpectError("pop panel: OnOpen is null");
        game.Host.Run(0.3f);
        Assert.Equal("Cancel", ScriptedUi.Locate("Button_Refuse/Label").GetComponent<Text>()!.Value);

        int refused = 0;
        App_Panel.CloseWindow(PanelType.WindowID_PopWindow);
        // The null is the callback for agreeing, and the one after it is for refusing. A click on
        // refuse must run that callback once and also close the window.
        App_Panel.ShowPopWindowUI("Leave?", "The run will be lost.", null, () => refused++);
        game.Host.Run(0.3f);
        Assert.Equal("Leave?", ScriptedUi.Locate("Ribbon/Title").GetComponent<Text>()!.Value);
        game.Host.ClickOn("Button_Refuse");
        Assert.Equal(1, refused);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_window_without_a_template_says_so_and_leaves_no_mask_or_pause() => WholeGame.Play(game =>
    {
        App_Panel.ShowMask(true);
        App_Panel.ShowWindow(PanelType.WindowID_Pause);
        Assert.False(GameBattle_Module.UIPause, "the pause window does not open outside a battle");
        // Every window of the registry has its template now; one of a view still to come says what it lacks.
        Assert.Equal("the template UIPanel/RewardShowUIPanel is missing", new ShowReward_Control().FindContentFault());
        // In the eGaming state, UIPause staying false can no longer be put down to being outside a
        // battle; the failed opening itself must not leave a pause behind.
        GameLogic.Release.Game.SetGameState(GameManager.GameState.eGaming);
        App_Panel.ShowWindow(PanelType.WindowID_GameThree);
        game.ExpectError("GameThreeMediator");
        // One request is followed by two releases. A tally that fell to -1 here would swallow the
        // next request, which would bring it just to 0, so it has to stop at 0.
        App_Panel.ShowMask(false);
        App_Panel.ShowMask(false);
        App_Panel.ShowMask(true);

        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_GameThree));
        Assert.False(GameBattle_Module.UIPause);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Mask), "one request after too many releases still masks");
        App_Panel.ShowMask(false);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Mask));
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void Closing_the_last_window_over_the_main_one_tells_the_main_window_at_the_end_of_the_frame() => WholeGame.Play(game =>
    {
        // Start-up's login window would stand beside the main one.
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        int alone = 0;
        // Counts how often the main window is reported to stand alone. The checks below expect 0
        // while a pop-up is open and exactly 1 after the last one closes.
        AppEvents.OnOnlyMain += () => alone++;
        App_Panel.AddOpenWindow(PanelType.WindowID_Main);
        App_Panel.ShowPopWindowUI("Title", "Text", null);
        // Asked again while open: it must still be listed only once, or one close would leave it behind.
        App_Panel.ShowPopWindowUI("Title", "Text", null);
        game.Host.Step();
        Assert.Equal(0, alone);

        // One pop-up closes and another opens within the same frame. The check waits for the end
        // of the frame, by which time the second is listed, so no event may come from the gap
        // between them.
        App_Panel.CloseWindow(PanelType.WindowID_PopWindow);
        App_Panel.ShowPopWindowOneUI("Title", "Text", "OK", false, null);
        game.Host.Step();
        Assert.Equal(0, alone);

        App_Panel.CloseWindow(PanelType.WindowID_PopWindowOne);
        game.Host.Step();
        Assert.Equal(1, alone);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_closed_windows_view_goes_at_the_first_sweep_after_three_minutes_and_an_open_ones_stays() => WholeGame.Play(game =>
    {
        // The login window's connection, left idle here, would end in a reconnect dialog long before the sweeps.
        NetWorkMgr.Instance.CloseSocketConnect();
        // Noted before the windows open, so that the long run below can subtract the time already
        // spent and stop 200 s after this point.
        float opened = Clock.RealTime;
        App_Panel.ShowPopWindowUI("Title", "Text", null);
        // This window is left open as the counterpart: it grows as old as the closed one, but its
        // view must survive the sweep.
        App_Panel.ShowPopWindowOneUI("Title", "Text", "OK", false, null);
        game.Host.Step();
        App_Panel.CloseWindow(PanelType.WindowID_PopWindow);

        // Sweeps come every 34.5 s; the one at 207 s is the first to find the view more than 180 s old.
        game.Host.Run(200 - (Clock.RealTime - opened));
        // At 200 s the view is past its 180 s but still cached, because age alone does not remove
        // it. The previous sweep, at 172.5 s, found it too young, and the next ten seconds take in
        // the one at 207 s.
        Assert.True(Vqe_Control.mCacheUIPanel.ContainsKey(nameof(PopPanel_Control)));
        game.Host.Run(10);
        Assert.False(Vqe_Control.mCacheUIPanel.ContainsKey(nameof(PopPanel_Control)));
        Assert.True(Vqe_Control.mCacheUIPanel.ContainsKey(nameof(PopPanelOne_Control)));
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_pop_up_reopened_while_it_fades_out_stays_and_comes_in_again_from_its_cached_view() => WholeGame.Play(game =>
    {
        App_Panel.ShowPopWindowUI("Title", "Text", null);
        game.Host.Run(0.3f);
        // The container is found by the control's name in the front event layer, and the view is
        // its first child. Both are kept to compare after the reopening.
        var container = CommonGameObj.m_FrontEvent.Find(nameof(PopPanel_Control))!.SceneObject;
        var view = container.Transform.GetChild(0).SceneObject;

        App_Panel.CloseWindow(PanelType.WindowID_PopWindow);
        // Long enough for the fade-out to begin but not to end. The reopening must cancel it, or
        // its end would hide the container that is in use again.
        game.Host.Run(0.05f);
        App_Panel.ShowPopWindowUI("Again", "Text", null);
        game.Host.Run(0.3f);

        Assert.True(container.ActiveSelf);
        Assert.Same(view, container.Transform.GetChild(0).SceneObject);
        Assert.Equal(1f, container.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("Again", ScriptedUi.Locate("Ribbon/Title").GetComponent<Text>()!.Value);
        // Two openings may log one registration between them; a second line would mean that the
        // mediator was registered anew instead of being reused.
        Assert.Single(game.Lines, line => line.Contains("WindowMediator OnRegister : UIPanel/PopPanel_Control"));
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// Three rewards fill one row and five fill two. The second row adds its 140 to the background,
    /// 190 + 140 = 330, and lifts the holder by half of that, 70, which keeps the grid centred.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 190f)]
    [InlineData(5, 70f, 330f)]
    [Trait("Clock", "Real")]
    public void The_reward_grid_and_its_background_grow_with_the_rows(int n, float holderY, float backgroundHeight) =>
        WholeGame.Play(game =>
        {
            App_Panel.ShowRewardSimple([.. Enumerable.Range(1, n).Select(i => new Cfg_Drop_Mgr.DropData(default, i, 1))]);
            game.Host.Run(0.3f);
            Assert.Equal(holderY, ((UiRect)ScriptedUi.Locate("offset/child").Transform).AnchoredPosition.Y);
            Assert.Equal(backgroundHeight, ((UiRect)ScriptedUi.Locate("offset/itembg").Transform).SizeDelta.Y);
        }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void Rewards_come_in_one_by_one_growing_and_only_then_a_tap_closes_the_list() => WholeGame.Play(game =>
    {
        App_Panel.ShowRewardSimple([.. Enumerable.Range(1, 5).Select(i => new Cfg_Drop_Mgr.DropData(PropType.eCurrency, 1, i * 10))]);
        game.Host.Step(2);
        var cells = ScriptedUi.Locate("offset/child/itemparent").Transform;
        var hint = ScriptedUi.Locate("offset/mTapCloseCtrl").Transform.Find("child")!.SceneObject;
        // After two frames some cells are there but not yet the five asked for, which shows that
        // they do not arrive together.
        Assert.InRange(cells.ChildCount, 1, 4);
        Assert.False(hint.ActiveSelf, "the hint waits for the last cell");

        game.Host.Run(0.4f);
        Assert.Equal(5, cells.ChildCount);
        var fifth = cells.GetChild(4);
        // The fifth cell opens the second row, as CellPosition(4, 5) works out. A scale of one
        // means that its growth has ended, and its amount is 5 * 10.
        Assert.Equal(new Vector2(-210, -140), ((UiRect)fifth).AnchoredPosition);
        Assert.Equal(Vector3.One, fifth.LocalScale);
        Assert.Equal("x50", fifth.GetComponent<PropOneEquip>()!.Text_Value!.Value);
        Assert.True(hint.ActiveInHierarchy);

        game.Host.ClickOn("mTapCloseCtrl/child/Button_Close");
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_RewardSimple));
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void In_the_game_a_tip_shows_over_the_windows_and_then_goes() => WholeGame.Play(game =>
    {
        var overlay = KfFrame.UIOverlay.Instance!;
        overlay.ShowCommonTips("Saved", true);
        game.Host.Run(0.5f);

        var tip = overlay.SimpleTips!;
        Assert.Equal(("Saved", true), (tip.GetComponentInChildren<Text>()!.Value, tip.SceneObject.ActiveInHierarchy));
        Assert.Same(overlay.TopCanvas!.Transform, tip.Transform.Parent);
        Assert.NotNull(overlay.IamgeTips);
        // The wait is taken from the tip's own ShowSeconds, with half a second over for it to go.
        // The tip is switched off and not destroyed, so it can still be asked for its state.
        game.Host.Run(tip.ShowSeconds + 0.5f);
        Assert.False(tip.SceneObject.ActiveSelf);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void In_the_game_the_spinner_shows_in_the_network_layer_while_something_waits() => WholeGame.Play(game =>
    {
        KfFrame.Waiting.NotifyShow(0.5f, KfFrame.Waiting.MAX_WAIT);
        var spinner = KfFrame.Waiting.Current!;
        // The spinner is not ready as soon as it is asked for, so frames run until it is, for at
        // most five seconds.
        game.RunUntil(() => spinner.IsInited, 5f);

        Assert.Same(CommonGameObj.m_FrontNet, spinner.layout_GameObject!.Transform.Parent);
        Assert.True(spinner.prefab_GameObject!.ActiveInHierarchy);
        var ring = spinner.prefab_GameObject.Transform.Find("Ring")!.SceneObject;
        // One and the same camera has to see both layers, or the ring would not be drawn with the
        // network layer that holds it.
        Assert.Contains(Camera.All, camera => camera.Sees(ring.Layer) && camera.Sees(CommonGameObj.m_FrontNet.SceneObject.Layer));
        KfFrame.Waiting.NotifyDispose();
        game.Host.Step();
        // Disposal takes effect by the next frame and destroys the layout object, not merely
        // hiding it.
        Assert.False(spinner.layout_GameObject.Exists());
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_camera_shakes_only_while_a_room_is_played_and_comes_back_to_rest() => WholeGame.Play(game =>
    {
        var rig = CommonGameObj.m_CameraAni;
        var child = CommonGameObj.m_Camera.Transform;
        // Both positions are read before the first shake, as the measure for the rest position and
        // for the interface camera, which must not move at all.
        var (rest, ui) = (child.LocalPosition, CommonGameObj.m_UICamera.Transform.Position);
        CommonGameObj.CameraShake(CameraShakeTypes.Crit);
        Assert.False(rig.IsPlaying);

        GameLogic.Release.Game.SetRunning();
        // Pins the names and their order, so a shake type added to the enum fails here until
        // someone looks at it.
        Assert.Equal(["Crit", "BridgeDown", "FirstDrop", "EquipDrop"], Enum.GetNames<CameraShakeTypes>());
        foreach (var type in Enum.GetValues<CameraShakeTypes>())
        {
            CommonGameObj.CameraShake(type);
            Assert.True(rig.IsPlaying, type.ToString());
            game.Host.Step(3);
            Assert.NotEqual(rest, child.LocalPosition);
            Assert.Equal(ui, CommonGameObj.m_UICamera.Transform.Position);
            game.Host.Run(1f);
            // Within a second the shake is over and the camera is back, so the next type starts
            // from rest and small errors cannot add up unseen.
            Assert.True(Vector3.Distance(rest, child.LocalPosition) < 0.001f);
        }
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_maintenance_notice_has_a_title_of_its_own_and_says_how_long() => WholeGame.Play(game =>
    {
        // The argument is the moment when the server returns, in ticks, not a length of time. The
        // three extra hours keep the time spent opening the window from pulling the rest under two
        // days.
        App_Panel.ShowServerAssert(WallClock.Now.AddDays(2).AddHours(3).Ticks);
        game.Host.Run(0.3f);
        Assert.Equal("Server maintenance", ScriptedUi.Locate("GameServerAssert_Control/offset/Ribbon/Title").GetComponent<Text>()!.Value);
        Assert.Equal(
            "The server is being looked after, and should be back in about 2 d.",
            ScriptedUi.Locate("GameServerAssert_Control/offset/Text_Content").GetComponent<Text>()!.Value);
    }, new PlayOptions { Offline = true });

    [Theory]
    [InlineData(PanelType.WindowID_CurrencyEquip)]
    [InlineData(PanelType.WindowID_CurrencyBattleKey)]
    [Trait("Clock", "Real")]
    public void A_currency_bar_that_shares_its_mediator_closes_by_its_id(PanelType id) => WholeGame.Play(game =>
    {
        List<PanelType> closed = [];
        App_Panel.OnInGameWindowClose += (window, _) => closed.Add(window);
        // The mediator goes by the name Wallet_Control, not by the window's id. Closing must
        // therefore work from the id, clear its open mark and report that same id once.
        Facade.Instance.RegisterMediator(new VqeControlBase("Wallet_Control"));
        App_Panel.AddOpenWindow(id);
        Assert.True(App_Panel.IsWindowOpened(id));

        App_Panel.CloseWindow(id);
        Assert.False(App_Panel.IsWindowOpened(id));
        Assert.Equal([id], closed);
    }, new PlayOptions { Offline = true });
}

/*
 * Exercises the battle page and what hangs on it: entry limits and keys, chapter islands, the
 * level bar and level-up window, mode buttons, chests and the gold pop. The scene tests run inside
 * WholeGame.Play, push server messages in through ProtoController.simuRecvMsg and catch requests
 * by replacing its static sendProxy. Account, hero, battle and config data sit in shared objects,
 * so a test sets what it needs before the page reads it. Pages built with Open<T> are then
 * initialised and opened by the test itself, Init before Open.
 */
namespace Hollowgate.Game.Tests;

public sealed class BattlePageTests
{
    /// <summary>
    /// A condition needs exactly two cells: the kind "1" and a whole number. One cell is too few
    /// and three too many, "x" and "2" are no known kinds, and "a" is no number. The type test is
    /// also false for null, so the parser may refuse in that way.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1", "15" }, true)]
    [InlineData(new[] { "1" }, false)]
    [InlineData(new[] { "1", "15", "2" }, false)]
    [InlineData(new[] { "x", "15" }, false)]
    [InlineData(new[] { "2", "15" }, false)]
    [InlineData(new[] { "1", "a" }, false)]
    public void Only_a_known_kind_with_a_numeric_parameter_makes_an_entry_condition(string[] cells, bool made) =>
        Assert.Equal(made, LevelCondiMgr.ParseCondi(cells) is BattleEntryCondiLevel);

    /// <summary>The current hero's title and name are joined by the hyphen on the battle page as on the Gear page.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [Trait("Clock", "Real")]
    public void The_battle_page_writes_the_heros_name_as_the_gear_page_does(SystemLanguage language) => WholeGame.Play(game =>
    {
        game.CloseLogin();
        // Sent before the main window is shown, so that there is a current hero to write and
        // CurRole() has one to return.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.GetHeroInfo,
            new TGetRoleInfoRsp { iCurHeroID = 1001, reptHeroInfo = { new THeroInfo { iRoleID = 1001 } } }));
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
        var hero = RoleModuleProxy.CurRole()!.Bean;
        var named = hero.Title + "-" + hero.Name;

        var line = Scene.FindAll<MainFightSection_Penal>().Single().txtCurRole!.Value;
        Assert.Equal(Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_RoleMainCurRole), hero.Title, hero.Name), line);
        // The first comparison follows the format text of the language; this one also holds that
        // text to the same hyphenated ending that the Gear page is compared with below.
        Assert.EndsWith(named, line, StringComparison.Ordinal);
        // Page 0 carries the hero title; the run gives it time to come in before the text is
        // located.
        MainPanel_Control.Current!.ShowPage(0);
        game.Host.Run(1f);
        Assert.Equal(named, ScriptedUi.Locate("Title/heroTitle").GetComponent<Text>()!.Value);
    }, new PlayOptions { Offline = true, Language = language });

    // The island of the battle page, and the stage list's cards, carry the hero chosen now, also after another is chosen.
    [Fact]
    [Trait("Clock", "Real")]
    public void The_chapter_islands_show_the_hero_chosen_now() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        // Both heroes are known from this reply, with 1001 current, so the later SelectHero reply
        // has only to switch between them.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.GetHeroInfo, new TGetRoleInfoRsp
        {
            iCurHeroID = 1001,
            reptHeroInfo = { new THeroInfo { iRoleID = 1001, bLock = true }, new THeroInfo { iRoleID = 1004, bLock = true } },
        }));
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
        var page = Scene.FindAll<MainFightSection_Penal>().Single();
        // The figure is the first child of the stand, and its object name tells which hero it is.
        string OnIsland(SceneObject picture) => picture.Transform.Find("Island/Hero/Stand")!.GetChild(0).Name;
        Assert.Equal("lamplighter", OnIsland(page.mStageItem.stageitem!));

        ProtoController.simuRecvMsg(new MsgPackage(MsgName.SelectHero, new TSelectHeroRsp { iCurHeroID = 1004 }));
        game.Host.Run(0.2f);
        Assert.Equal("quillrunner", OnIsland(page.mStageItem.stageitem!));
        var stand = page.mStageItem.stageitem!.Transform.Find("Island/Hero/Stand")!;
        // The previous figure must be gone when the new one is placed, or two heroes would share
        // the island. The new one also has to be playing its idle clip.
        Assert.Equal(1, stand.ChildCount);
        Assert.Contains(stand.SceneObject.GetComponentsInChildren<ClipPlayer>(), player => player["Idle"]?.IsPlaying == true);

        App_Panel.ShowWindow(PanelType.WindowID_StageList);
        game.Host.Run(0.2f);
        var list = Scene.FindAll<GameStage_Panel>().Single();
        // The list's first card goes through the same check as the island on the page, so both
        // have to follow the current hero.
        Assert.Equal("quillrunner", OnIsland(list.mScrollInt.GetSrollDatas()[0].one!.stageitem!));
        App_Panel.CloseWindow(PanelType.WindowID_StageList);

        // So does the window that celebrates a newly opened chapter.
        ReleaseStage_Module.Show(2);
        game.Host.Run(0.2f);
        var unlock = ScriptedUi.Locate("ReleaseStage_Control/offset").GetComponent<ReleaseStage_Panel>()!;
        Assert.Equal("quillrunner", OnIsland(unlock.mLevelCtrl.stageitem!));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_level_condition_with_a_bad_parameter_is_never_met_and_reads_as_a_space()
    {
        var condi = new BattleEntryCondiLevel();
        // A text that is no number is accepted without throwing. The condition then judges false,
        // and both texts are a single space, not empty.
        condi.SetParam("ten");
        Assert.Equal((false, " ", " "), (condi.CondiJudge(), condi.GetCondiStr(), condi.GetTipStr()));
    }

    [Fact]
    [Trait("Clock", "Real")]
    public void The_level_bar_shows_the_level_before_the_gain_and_fills_through_each_level_passed() => WholeGame.Play(game =>
    {
        var levels = Cfg_Local_MgrManager.Instance.Character_Level;
        var player = PlayerModuleProxy.GetProxy();
        // This is the state after the gain: level 3 with 10 experience inside it. UpdateLevel
        // works back from here to what the bar showed before the gain.
        player.Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 3, nExperince = 10 } };
        var bar = Open<MainFightLv_Panel>("UIPanel/Common/level_bar");
        int need2 = levels.GetExp(2);

        // Back into level 2 when the gain is larger than the experience within level 3.
        bar.UpdateLevel(30);
        // Taking back 30 uses up the 10 within level 3 and then 20 from the top of level 2, so the
        // bar stands at need2 - 20 out of need2. checkLastInBattleLevelExp gives the same start as
        // level and experience.
        Assert.Equal(("2", (need2 - 20f) / need2), (bar.Text_Level.Value, bar.mProgress.Value));
        Assert.Equal([2, need2 - 20], bar.checkLastInBattleLevelExp(30));

        // A gain equal to the experience within the level leaves it empty; one beyond all levels starts at level 1.
        bar.UpdateLevel(10);
        Assert.Equal(("3", 0f), (bar.Text_Level.Value, bar.mProgress.Value));
        bar.UpdateLevel(1_000_000);
        Assert.Equal(("1", 0f), (bar.Text_Level.Value, bar.mProgress.Value));

        // The line stops at level 3 for its window, goes on when it closes, and ends within level 3.
        bar.UpdateLevel(30);
        var line = Tweens.Sequence().Unscaled();
        float seconds = bar.AddExpAnimation(30, line);
        // A whole bar takes one second, so each level passed adds its fraction. If the levels
        // needed 100 and 200, the time would be 0.2 for the last 20 of level 2 plus 0.05 for the
        // first 10 of level 3. The last argument compares to three decimals.
        Assert.Equal((20f / need2) + (10f / levels.GetExp(3)), seconds, 3);
        game.Host.Run(1f);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_LevelUp));
        Assert.True(GameLogic.Paused);
        // The line waits while the window is open, so the bar still names the old level; closing
        // the window lets it go on.
        Assert.Equal("2", bar.Text_Level.Value);
        App_Panel.CloseWindow(PanelType.WindowID_LevelUp);
        game.Host.Run(1f);
        Assert.False(GameLogic.Paused);
        Assert.Equal(("3", 10f / levels.GetExp(3)), (bar.Text_Level.Value, bar.mProgress.Value));

        // At the top level nothing is added.
        player.nLevel = levels.GetMaxLevel();
        var idle = Tweens.Sequence();
        // Neither the returned time nor the sequence's own length may grow, so a caller that waits
        // for the line waits for nothing.
        Assert.Equal(0f, bar.AddExpAnimation(30, idle));
        Assert.Equal(0f, idle.Duration);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_level_up_window_shows_the_levels_currency_and_without_a_module_closes_itself() => WholeGame.Play(game =>
    {
        var levels = Cfg_Local_MgrManager.Instance.Character_Level;
        // Finds the lowest level from 2 up that pays something, so the test does not hang on one
        // fixed row. A level without a row yields null, which compares as not greater than zero
        // and is skipped.
        int rewarded = Enumerable.Range(2, levels.GetMaxLevel()).First(level => levels.GetBeanById(level)?.Rewards.Length > 0);
        bool closed = false;
        LevelUp_Module.Show(rewarded, () => closed = true);
        game.Host.Run(0.1f);
        var view = ScriptedUi.Locate("LevelUp_Control/offset").GetComponent<LevelUp_Panel>()!;
        Assert.True(GameLogic.Paused);
        Assert.Equal(rewarded.ToString(System.Globalization.CultureInfo.InvariantCulture), view.Text_Level.Value);
        var cells = view.Rewards;
        Assert.Equal(levels.GetBeanById(rewarded)!.Rewards.Length, cells.Count);
        // The rewards stand 70 units apart, going downwards as Y falls. Comparing two positions
        // needs the chosen level to have at least two rewards.
        Assert.Equal([0f, -70f], cells.Take(2).Select(cell => ((UiRect)cell.Transform).AnchoredPosition.Y));
        // The window cannot be closed while the rewards are still popping in: the close control
        // appears after them, within the four seconds run below.
        Assert.False(view.mCloseCtrl.child!.ActiveSelf);
        game.Host.Run(4f);
        Assert.True(view.mCloseCtrl.child!.ActiveSelf);
        Assert.All(cells, cell => Assert.Equal(Vector3.One, cell.Transform.LocalScale));
        // Calls the close handler directly, without a tap; the callback given to Show must have
        // run and the pause must be lifted shortly after.
        view.mCloseCtrl.OnClose!();
        game.Host.Run(0.5f);
        Assert.True(closed);
        Assert.False(GameLogic.Paused);

        // With its proxy removed the window has no level to show. It has to log the error, close
        // by itself and leave the game unpaused.
        Facade.Instance.RemoveProxy(LevelUp_Module.NAME);
        App_Panel.ShowWindow(PanelType.WindowID_LevelUp);
        game.ExpectError("WindowID_LevelUp LevelUpProxy dont transfer!");
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_LevelUp));
        Assert.False(GameLogic.Paused);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// The rewards of a level stand in one column under the caption, icon under icon and amount under amount: "+1600" and
    /// "+50" once were each centred on their own, so that neither lined up with the other.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [Trait("Clock", "Real")]
    public void The_level_up_window_s_rewards_line_up_under_its_caption(SystemLanguage language) => WholeGame.Play(game =>
    {
        LevelUp_Module.Show(30, null);
        // The rewards grow to full size as they pop in, so the measuring waits until their world
        // rectangles are final.
        game.Host.Run(4f);
        var view = ScriptedUi.Locate("LevelUp_Control/offset").GetComponent<LevelUp_Panel>()!;
        var rows = view.Rewards.Select(cell => (Icon: cell.imageRect!.WorldRect, Amount: Drawn(cell.text!))).ToList();
        Assert.Equal(["+1600", "+50"], view.Rewards.Select(cell => cell.text!.Value));
        Assert.All(rows.Skip(1), row =>
        {
            // Each later row is held to the first one, with one unit of tolerance for rounding in
            // the layout.
            Assert.Equal(rows[0].Icon.X, row.Icon.X, 1f);
            Assert.Equal(rows[0].Amount.X, row.Amount.X, 1f);
        });

        // The column as a whole stands under the caption's middle, and each amount clear of its icon.
        var caption = view.mLineCtrl.Transform is UiRect line ? line.WorldRect : default;
        var left = rows.Min(row => row.Icon.X);
        var right = rows.Max(row => row.Amount.Max.X);
        // The column reaches from the leftmost icon to the right end of the widest drawn amount.
        // Its midpoint may lie up to 40 units to either side of the caption's centre.
        Assert.InRange((left + right) / 2f, caption.Center.X - 40f, caption.Center.X + 40f);
        Assert.All(rows, row => Assert.True(row.Icon.Max.X <= row.Amount.X, $"the amount at {row.Amount} is on its icon at {row.Icon}"));
        App_Panel.CloseWindow(PanelType.WindowID_LevelUp);
    }, new PlayOptions { Offline = true, Language = language });

    // Where the letters of a text stand: its width as laid out, from the side that it is aligned to.
    private static Rect Drawn(Text text)
    {
        var box = text.UiRect.WorldRect;
        // PreferredWidth is in the text's own units while the box is in world units, so their
        // ratio converts it: a box 200 wide in the world and 100 locally gives 2, and a preferred
        // width of 30 becomes 60. The lower bound of 1 avoids a division by zero for a text
        // without width.
        var scale = box.Width / Math.Max(1f, ((UiRect)text.Transform).Rect.Width);
        return new Rect(box.X, box.Y, text.PreferredWidth * scale, box.Height);
    }

    [Fact]
    [Trait("Clock", "Real")]
    public void A_level_reached_while_the_level_up_window_is_open_is_shown_after_it_closes() => WholeGame.Play(game =>
    {
        var closed = new List<int>();
        LevelUp_Module.Show(4, () => closed.Add(4));
        game.Host.Run(0.1f);
        // Asked for while level 4 is on show: the window must keep reading 4 and hold level 5 back
        // until it is closed.
        LevelUp_Module.Show(5, () => closed.Add(5));
        var view = ScriptedUi.Locate("LevelUp_Control/offset").GetComponent<LevelUp_Panel>()!;
        Assert.Equal("4", view.Text_Level.Value);

        foreach (var level in new[] { 4, 5 })
        {
            App_Panel.CloseWindow(PanelType.WindowID_LevelUp);
            game.Host.Run(0.5f);
            // The first close has to bring the window back for level 5; the second has nothing
            // waiting and leaves it shut.
            Assert.Equal(level == 4, App_Panel.IsWindowOpened(PanelType.WindowID_LevelUp));
            if (level == 4)
            {
                // The level that follows pops in its own rewards, as the first did.
                var next = ScriptedUi.Locate("LevelUp_Control/offset").GetComponent<LevelUp_Panel>()!;
                Assert.Equal("5", next.Text_Level.Value);
                game.Host.Run(4f);
                Assert.Equal(2, next.Rewards.Count);
                Assert.All(next.Rewards, cell => Assert.True(cell.SceneObject.ActiveInHierarchy && cell.Transform.LocalScale == Vector3.One));
            }
        }

        // Each level's own callback runs once, in the order shown, and the pause is gone when the
        // last window has closed.
        Assert.Equal([4, 5], closed);
        Assert.False(GameLogic.Paused);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_level_that_rises_outside_a_battle_opens_the_level_up_window_and_one_pushed_again_does_not() => WholeGame.Play(game =>
    {
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 3 } };
        // The account starts at level 3. The push that repeats 3 must open nothing; the one with 4
        // is a rise and opens the window.
        foreach (int level in new[] { 3, 4 })
        {
            var group = new TDataNotifyGroup { eNotifyType = EN_NotifyType.NotifyType_Profile };
            // The push carries the level reached, not the number of levels gained.
            group.reptDataItem.Add(new TDataNotifyItem { iItemID = (int)EN_NotifySubType.NotifySubType_Lvl, iTotalCnt = level });
            var push = new TDataNotify();
            push.reptDataGroup.Add(group);
            ProtoController.simuRecvMsg(new MsgPackage(MsgName.PushMsgAttrValue, push, Contracts.RouterClient.E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
            game.Host.Run(0.1f);
            Assert.Equal(level == 4, App_Panel.IsWindowOpened(PanelType.WindowID_LevelUp));
        }

        Assert.Equal("4", ScriptedUi.Locate("LevelUp_Control/offset").GetComponent<LevelUp_Panel>()!.Text_Level.Value);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_start_button_checks_the_entry_limit_and_the_keys_before_it_asks_for_a_battle() => WholeGame.Play(game =>
    {
        var sent = new List<string>();
        ProtoController.sendProxy = (name, _) => sent.Add(name);
        var player = PlayerModuleProxy.GetProxy();
        player.Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 1, nVit = 0 } };
        var chapter = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetBeanByChapter(1)!;
        // Kind 1 with parameter 2 asks for level 2, while the player is at level 1. The limit is
        // set in the shared chapter row before the page opens, since the page reads it to choose
        // between label and tip.
        chapter.Entrancelimit = ["1", "2"];
        var page = Open<MainFightSection_Penal>("UIPanel/MainPanel/battle_view", "offset");
        page.Init();
        page.Open();

        // Below the level the tip stands in for the label, and a tap starts nothing.
        Assert.False(page.Text_Start.SceneObject.ActiveSelf);
        Assert.True(page.Text_BattleEntryLimit.SceneObject.ActiveSelf);
        Assert.Equal("Opens at level 2", page.Text_BattleEntryLimit.Value);
        page.Button_Start.onClick!();
        Assert.DoesNotContain(MsgName.BattleStart, sent);

        // A chapter without a limit may be started, whatever the last refusal was.
        chapter.Entrancelimit = [];
        // Called by hand after the row has changed, so that the button is judged again.
        page.UpdateButtonStart();
        Assert.True(page.Text_Start.SceneObject.ActiveSelf);
        Assert.False(page.Text_BattleEntryLimit.SceneObject.ActiveSelf);

        // One key short asks for nothing; the cost exactly is enough.
        player.nVit = page.mKeyCount - 1;
        page.Button_Start.onClick!();
        Assert.DoesNotContain(MsgName.BattleStart, sent);
        player.nVit = page.mKeyCount;
        page.Button_Start.onClick!();
        Assert.Contains(MsgName.BattleStart, sent);
        Assert.Equal("Events", page.Text_Change.Value);
        Assert.True(page.battleui.ActiveSelf);

        // The mail button counts new mail up to 99, and shows nothing without any.
        var count = page.MailRedPointCtrl.Transform.Find("New/Num")!;
        // 150 is above the limit and shows as "99", while 0 switches the whole badge off instead
        // of writing a zero.
        page.UpdateMailRedPoint(150);
        Assert.Equal((true, "99"), (count.SceneObject.ActiveSelf, count.Find("Text")!.SceneObject.GetComponent<Text>()!.Value));
        page.UpdateMailRedPoint(0);
        Assert.False(count.SceneObject.ActiveSelf);
        game.Host.Run(6f);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_first_entry_into_the_highest_chapter_selects_it_once_however_often_the_page_opens() => WholeGame.Play(game =>
    {
        var sent = new List<string>();
        ProtoController.sendProxy = (name, _) => sent.Add(name);
        // The login reply calls chapter 1, the highest one, newly entered; this is what makes the
        // page select it. It has to be in place before the first Open.
        Login_Module.Account!._enterGameRsp = new TEnterGameRsp
        {
            bFirstBattleChapter = true,
            stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = 1 } },
        };
        var page = Open<MainFightSection_Penal>("UIPanel/MainPanel/battle_view", "offset");
        page.Init();
        for (int opening = 0; opening < 3; opening++)
        {
            page.Open();
            // Closing in between makes each pass a real opening, so three passes would send three
            // requests if the first entry were not remembered.
            page.Close();
        }

        Assert.Single(sent, MsgName.SelectStage);
        Assert.False(page.bOpened);

        // A win in the same login opens the next chapter: it is new in its turn, and selected once as well.
        Login_Module.Account.SetMaxStage(2);
        for (int opening = 0; opening < 2; opening++)
        {
            page.Open();
            page.Close();
        }

        // Counts from the start of the test: one request for chapter 1 and one for chapter 2, in
        // spite of five openings.
        Assert.Equal(2, sent.Count(name => name == MsgName.SelectStage));
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void After_the_last_chapter_with_rooms_is_won_the_page_stays_in_it_and_a_chapter_without_rooms_reads_as_coming_soon() => WholeGame.Play(game =>
    {
        var sent = new List<string>();
        ProtoController.sendProxy = (name, _) => sent.Add(name);
        var chapters = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter;
        // Shows that chapter 6 has rooms to begin with, so the false answer further down can only
        // come from emptying its layers.
        Assert.True(chapters.HasRooms(6));

        // Chapter 6, the last, with its rooms taken out of the game.
        foreach (var layer in Cfg_Local_MgrManager.Instance.Stage_Level_chapter1.GetStageLevel(6).Layers)
            layer.RoomIds = [];
        Assert.True(chapters.HasRooms(5));
        Assert.False(chapters.HasRooms(6));

        // The server has opened chapter 6, calls it new, and may even have it selected from an earlier build.
        Login_Module.Account!._enterGameRsp = new TEnterGameRsp
        {
            bFirstBattleChapter = true,
            iStageChapter = 6,
            stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = 6 } },
        };
        // The server's stage 6 is brought down to 5, the nearest earlier chapter with rooms, as
        // soon as the battle data is created.
        Assert.Equal(5, new GameBattleData().Level_CurrentStage);
        Assert.Equal(5, chapters.GetPlayableChapter(6));
        var page = Open<MainFightSection_Penal>("UIPanel/MainPanel/battle_view", "offset");
        page.Init();
        page.Open();
        // The check for the next chapter must not select chapter 6 either, although the account's
        // highest chapter is 6.
        LocalSave.Instance.Stage_CheckUnlockNext(true);
        Assert.DoesNotContain(MsgName.SelectStage, sent);
        Assert.Equal(5, GameLogic.Hold.BattleData.Level_CurrentStage);
        Assert.True(page.Text_Start.SceneObject.ActiveSelf);
        // Gives exactly the keys that one start costs, so a start that fails here cannot be blamed
        // on missing keys.
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 1, nVit = page.mKeyCount } };
        page.Button_Start.onClick!();
        Assert.Contains(MsgName.BattleStart, sent);

        // Chosen anyway, a chapter without rooms says so and starts nothing.
        sent.Clear();
        GameLogic.Hold.BattleData.Level_CurrentStage = 6;
        // Unlike the choice made at login, a stage confirmed by this reply is kept as it is, so
        // the page itself has to refuse the start.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.SelectStage, new TSelectStageRsp { iStage = 6 }));
        Assert.Equal(6, GameLogic.Hold.BattleData.Level_CurrentStage);
        page.UpdateButtonStart();
        Assert.False(page.Text_Start.SceneObject.ActiveSelf);
        Assert.Equal("Coming soon", page.Text_BattleEntryLimit.Value);
        page.Button_Start.onClick!();
        Assert.DoesNotContain(MsgName.BattleStart, sent);
        game.Host.Run(6f);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_mode_buttons_start_their_activity_battles_at_once_with_no_start_request() => WholeGame.Play(game =>
    {
        var sent = new List<string>();
        ProtoController.sendProxy = (name, _) => sent.Add(name);
        var page = Open<MainFightSection_Penal>("UIPanel/MainPanel/battle_view", "offset");
        page.Init();
        page.Open();
        foreach (var (button, mode) in new[] { (page.Button_ModeTest, GameModeType.eBomberman), (page.Button_Change, GameModeType.eBombDodge) })
        {
            button.onClick!();
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            // The activity id is the number of the mode itself, so both have to change together
            // with the button.
            Assert.Equal((mode, (int)mode), (GameLogic.Hold.BattleData.GetMode(), RunningGame.ActivityId));
            Assert.DoesNotContain(MsgName.BattleStart, sent);
            // Goes back to the main state and waits for the battle window to close, so that the
            // second button starts from the page and not from inside the first battle.
            GameLogic.Release.Game.SetGameState(GameManager.GameState.eMain);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_Battle), 5f);
        }
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_box_control_names_the_box_ready_to_take_or_else_the_next_one_beyond_the_furthest_room() => WholeGame.Play(game =>
    {
        var page = Open<MainFightSection_Penal>("UIPanel/MainPanel/battle_view", "offset");
        var boxes = page.mLayerCtrl;
        var states = GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState;
        states.Clear();
        // The key is 100000 plus 1000 times the chapter plus the room: 102030 is chapter 2, room
        // 30, and 101020 is chapter 1, room 20. The box in state 1 is the one ready to take, so it
        // is named and the one in state 2 is passed over.
        states[(1 * 100000) + (2 * 1000) + 30] = 2;
        states[(1 * 100000) + (1 * 1000) + 20] = 1;
        boxes.GetUnrecievedStageLayer(out int id, out int stage, out int layer);
        Assert.Equal((2, 1, 20), (id, stage, layer));

        // Past the last box of chapter 1, the next box is chapter 2's first, though its room number is lower.
        states.Clear();
        Login_Module.Account!._enterGameRsp = new TEnterGameRsp
        {
            stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = 2, nMaxLayer = 0 } },
        };
        // The box table numbers its chapters from 100, so 102 is chapter 2. With chapter 2 reached
        // at room 0, its first box is the next one ahead.
        var first2 = Cfg_Local_MgrManager.Instance.Box_ChapterBox.GetCurrentList().First(box => box.Chapter == 102);
        MainFightHierarchy_Panel.GetStageLayer(out stage, out layer);
        Assert.Equal((2, first2.Layer), (stage, layer));
        boxes.UpdateStageCount();
        Assert.Equal($"Chest: Chapter 2 · Room {first2.Layer}", boxes.Text_StageCount.Value);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_gold_pop_shows_the_amount_centred_with_its_icon_then_rises_fades_and_hands_itself_back() => WholeGame.Play(game =>
    {
        // The pop is put together by hand: a root holding one child, which holds the icon and the
        // text. Its fields therefore have to be filled in before SetGold uses them.
        var canvas = new SceneObject("PopCanvas").AddComponent<Canvas>();
        var root = new SceneObject("Pop", canvas.Transform);
        root.AddComponent<UiRect>();
        var child = new SceneObject("child", root.Transform).AddComponent<UiRect>();
        var icon = new SceneObject("Image", child).AddComponent<UiRect>();
        icon.SizeDelta = new Vector2(40, 40);
        var text = new SceneObject("Text", child).AddComponent<UiRect>();
        var pop = root.AddComponent<MainAddGold_Panel>();
        (pop.child, pop.imageRect, pop.text, pop.mCanvasGroup) =
            (child, icon, text.SceneObject.AddComponent<Text>(), root.AddComponent<CanvasGroup>());
        MainAddGold_Panel? finished = null;
        pop.OnFinish = done => finished = done;

        pop.SetGold(1500);
        Assert.Equal("+1500", pop.text.Value);
        // Icon and text are centred as one strip. With a text 60 wide the strip is 100 wide, so
        // the icon starts at -50 and the text at -10, where the icon ends.
        float left = -(40 + pop.text.PreferredWidth) * 0.5f;
        Assert.Equal((left, left + 40), (icon.AnchoredPosition.X, text.AnchoredPosition.X));
        // Long enough for the whole rise and fade: afterwards the pop has passed itself to
        // OnFinish, risen by 100 and become fully transparent.
        game.Host.Run(1.2f);
        Assert.Same(pop, finished);
        Assert.Equal((100f, 0f), (child.LocalPosition.Y, pop.mCanvasGroup.Alpha), new FloatPairComparer());
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// Lets the end of a tween miss its target by less than 0.01 in either value, since float steps
    /// need not land on it exactly.
    /// </summary>
    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f;

        /// <summary>
        /// Pairs that count as equal must share a hash code, and values that differ slightly would
        /// hash differently, so one constant serves for them all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    /// <summary>
    /// Builds a page from its template under a canvas of its own and returns the component on the
    /// root, or on the named child. It does not start the page: the caller runs Init and Open where
    /// the page needs them. A wrong path or child name is not reported here but ends in a null
    /// reference.
    /// </summary>
    private static T Open<T>(string path, string? child = null) where T : Component
    {
        var canvas = new SceneObject("PageCanvas").AddComponent<Canvas>();
        var view = Scene.Instantiate(ResourceManager.Load<SceneObject>(path)!, canvas.Transform);
        return (child is null ? view : view.Transform.Find(child)!.SceneObject).GetComponent<T>()!;
    }
}

/*
 * Plays the chapter list, the window that announces a newly opened chapter, and the cards and
 * battle page that go with them. Tests prepare the game first: ReachChapter replaces the login
 * reply, while GiveRooms, TakeRooms and TakeSkills rewrite the loaded content tables in place.
 * Then they open a window through OpenList or ReleaseStage_Module.Show, run the host for a
 * measured time and read the panel. Preparation has to come before opening, since the views are
 * filled from that data. Requests to the server are caught by replacing ProtoController.sendProxy.
 */
namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class StagesTests
{
    [Fact]
    public void The_stage_list_opens_chapters_up_to_the_highest_locks_the_rest_and_ends_with_more_to_come() => WholeGame.Play(game =>
    {
        // Chapter 5 without rooms: reached, it cannot be chosen, and it keeps the next one shut.
        TakeRooms(5);
        // Chapter 6 has rooms, so the only reason for its lock is that chapter 5 has not been
        // cleared. That keeps its message apart from the one on chapter 5, which is reached but
        // has nothing to play.
        GiveRooms(6);
        var asked = new List<int>();
        ProtoController.sendProxy = (name, body) =>
        {
            // Stands in for the sender: other messages are dropped, and only the chapter number of
            // each selection is kept.
            if (name == MsgName.SelectStage)
                asked.Add(((TSelectStageReq)body!).iStage);
        };
        ReachChapter(5);
        var list = OpenList(game);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Currency));
        Assert.Equal(1, list.mCurrentStage);
        Assert.Equal("Choose", list.Text_Change.Value);

        // The carousel only keeps views near the middle, so each card is looked at from the middle.
        var seen = new List<string>();
        // Cards are counted from 1 and scroll positions from 0, so chapter 5 is at position 4.
        // Card 7 is the one after the last chapter.
        for (int card = 1; card <= 7; card++)
        {
            list.mScrollInt.GotoInt(card - 1, false);
            var view = list.mScrollInt.GetSrollDatas()[card - 1].one!;
            // The closing card is asked about first, because only a chapter card is expected to
            // have a picture to look into.
            string look = view.bCommingSoon ? "soon"
                : view.stageitem!.Transform.Find("Unlocked")!.SceneObject.ActiveSelf ? "open" : "locked";
            // Each entry reads: look, whether the choose button shows, the lock text or a dash,
            // then the title. Chapter 1 gives "open True - Mossy Courtyard".
            seen.Add($"{look} {list.Button_Change.SceneObject.ActiveSelf} {(list.lockparent.ActiveSelf ? list.Text_Lock.Value : "-")} {list.Text_Title.Value}");
        }

        Assert.Equal(
        [
            "open True - Mossy Courtyard",
            "open True - Saltglass Dunes",
            "open True - Frostlamp Halls",
            "open True - Sporewood",
            "locked False This chapter is not open yet. Cinder Forge",
            "locked False Clear chapter 5 to open Starless Vault",
            "soon False - More chapters",
        ], seen);

        list.mScrollInt.GotoInt(1, false);
        var second = list.mScrollInt.GetSrollDatas()[1].one!;
        Assert.Equal(("Chapter 2", "Rooms : 30"), (second.Text_Stage.Value, second.Text_Level.Value));
        Assert.Equal("Saltglass Dunes", second.stageitem!.Transform.Find("Unlocked/Title/Text")!.GetComponent<Text>()!.Value);
        Assert.False(second.stageitem.Transform.Find("Unlocked/Title/Layer")!.SceneObject.ActiveSelf);

        // Choosing the chapter already current still asks the server, and closes the list.
        list.mScrollInt.GotoInt(0, false);
        // The handler is called directly, so this does not check that the button can be reached by
        // a press.
        list.Button_Change.onClick!();
        game.Host.Run(0.1f);
        Assert.Equal([1], asked);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_StageList));
        // The currency bar was opened together with the list and has to go with it.
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Currency));
    }, new PlayOptions { Offline = true });

    // A swipe whose whole way lands in one or two frames, as a quick flick of a mouse does, moves as a slow drag does.
    [Theory]
    [InlineData(1, -150), InlineData(2, -150), InlineData(1, 150), InlineData(2, 150), InlineData(10, -300), InlineData(10, 300)]
    public void A_swipe_of_any_speed_moves_the_chapter_list_its_way(int frames, int by) => WholeGame.Play(game =>
    {
        ReachChapter(6);
        game.CloseLogin();
        // Starting from chapter 4, with all six reached, leaves cards on both sides, so a swipe
        // either way has somewhere to go. ShowStage must be set before the list opens.
        GameStage_Panel.ShowStage = 4;
        var list = OpenList(game);
        game.Host.DragOn(ScriptedUi.Locate("GameStage_Control/offset/window/mScrollInt"), new Vector2(by, 0), frames);
        game.Host.Run(2);
        // Only the direction is compared, not how many cards are passed. A swipe of -150 goes left
        // and must end above chapter 4: the sign of the difference is 1, the opposite of the
        // swipe's.
        Assert.Equal(-Math.Sign(by), Math.Sign(list.mCurrentStage - 4));
    }, new PlayOptions { Offline = true });

    // The name ribbon of a locked chapter's picture is drawn in the picture, above the card's "Chapter N", in both languages.
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_locked_card_s_name_ribbon_leaves_its_chapter_number_clear(bool chinese) => WholeGame.Play(game =>
    {
        // The language is changed before the list opens, so the cards are filled in it from the
        // start.
        if (chinese)
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
        // With only chapter 1 reached, each card from 2 to the last chapter shows its locked
        // picture.
        ReachChapter(1);
        var list = OpenList(game);
        game.Host.Run(1);
        var overlaps = new List<string>();
        for (int card = 2; card <= GameStageOneCtrl.LastChapter; card++)
        {
            list.mScrollInt.GotoInt(card - 1, false);
            // No frame runs between the scroll and the reading, so the layout is brought up to
            // date by hand; otherwise the rectangles could be those from before the card was
            // centred.
            Canvas.ForceUpdate();
            var view = list.mScrollInt.GetSrollDatas()[card - 1].one!;
            var ribbon = ((UiRect)view.stageitem!.Transform.Find("Locked/Title/Ribbon")!).WorldRect;
            var number = ((UiRect)view.Text_Stage.Transform).WorldRect;
            // Heights grow upwards, so Y is the lower edge of the ribbon and YMax the upper edge
            // of the number. Edges that just touch are accepted.
            if (ribbon.Y < number.YMax)
                overlaps.Add($"{card}: {ribbon} over {number}");
        }

        Assert.Empty(overlaps);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_title_part_left_out_of_a_locked_chapter_picture_is_named_when_its_card_is_filled() => WholeGame.Play(game =>
    {
        const string layer = "Locked/Title/Layer";
        // The part is taken from chapter 2's template before the list makes its picture from it.
        // Scrolling to position 1 then fills that card, and the error must name the missing path.
        Scene.DestroyNow(ResourceManager.Load<SceneObject>(MainPanelLvItem.PathOf(2))!.Transform.Find(layer)!.SceneObject);
        ReachChapter(1);
        var list = OpenList(game);
        list.mScrollInt.GotoInt(1, false);
        game.ExpectError(layer);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_chapter_asked_for_by_another_window_is_centred_once_and_then_the_current_one_again() => WholeGame.Play(game =>
    {
        GiveRooms(5);
        ReachChapter(6);
        GameStage_Panel.ShowStage = 5;
        var list = OpenList(game);
        Assert.Equal(5, list.mCurrentStage);
        // Seven cards span positions 0 to 6, so the fifth stands at 4 of 6, about 0.67 of the way.
        Assert.Equal(4 / 6f, list.mScrollInt.HorizontalPosition, 0.01f);
        // The card in the middle is drawn at 1.75 times its size.
        Assert.Equal(1.75f, list.mScrollInt.GetSrollDatas()[4].scalex);

        // The enlarged middle card covers its neighbours' edges: only it shows its words; they show just their pictures.
        var cards = list.mScrollInt.GetSrollDatas();
        Assert.Equal((true, false, false), (cards[4].one!.Text_Stage.SceneObject.ActiveSelf,
            cards[3].one!.Text_Info.SceneObject.ActiveSelf, cards[5].one!.Text_Stage.SceneObject.ActiveSelf));
        list.mScrollInt.GotoInt(5, false);
        Assert.Equal((false, true, false), (cards[4].one!.Text_Stage.SceneObject.ActiveSelf,
            cards[5].one!.Text_Stage.SceneObject.ActiveSelf, cards[6].one!.Text_CommingSoon.SceneObject.ActiveSelf));

        App_Panel.CloseWindow(PanelType.WindowID_StageList);
        // The request is used up once the list has closed, so the next opening falls back on the
        // current chapter.
        Assert.Null(GameStage_Panel.ShowStage);
        list = OpenList(game);
        Assert.Equal(GameLogic.Hold.BattleData.Level_CurrentStage, list.mCurrentStage);
        App_Panel.CloseWindow(PanelType.WindowID_StageList);

        // A hard chapter has no card: the last card is centred, and there is nothing to choose.
        GameStage_Panel.ShowStage = 12;
        // Twelve is past the last card, so the list stops at card 7, the one that offers no
        // chapter.
        list = OpenList(game);
        Assert.Equal(7, list.mCurrentStage);
        Assert.False(list.Button_Change.SceneObject.ActiveSelf);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_chapter_without_skills_shows_its_close_button_after_title_picture_and_blurb() => WholeGame.Play(game =>
    {
        // Emptying chapter 6 makes the test independent of the skills the content gives it; the
        // zero is confirmed before the window is shown.
        TakeSkills(6);
        Assert.Equal(0, ReleaseStageSkillCtrl.GetUnlockSkillCount(6));
        GiveRooms(6);
        ReleaseStage_Module.Show(6);
        game.Host.Run(0.05f);
        var window = UnlockWindow();
        Assert.Equal(("A new chapter opens", "Behind the last gate waits the dark that put the lamps out."),
            (window.Text_Title.Value, window.Text_Info.Value));
        Assert.NotNull(window.mLevelCtrl.stageitem);
        Assert.False(window.Button_Close.SceneObject.ActiveSelf);

        // The times add up: at 0.85 seconds after opening the close button is still hidden, and at
        // 1.05 it shows. The button waits for the title, the picture and the blurb to finish.
        game.Host.Run(0.8f);
        Assert.False(window.Button_Close.SceneObject.ActiveSelf);
        game.Host.Run(0.2f);
        Assert.True(window.Button_Close.SceneObject.ActiveSelf && window.Text_Close.SceneObject.ActiveSelf);
        // With no skills to list, their part of the window stays fully transparent while the blurb
        // is shown in full.
        Assert.Equal(0f, window.skillcanvas.Alpha);
        Assert.Equal((1f, 100f), (window.infocanvas.Alpha, window.infocanvas.Transform.LocalPosition.Y));
        Assert.Equal(-600f, ((UiRect)window.titlecanvas.Transform).AnchoredPosition.Y, 0.01f);

        window.Button_Close.onClick!();
        game.Host.Run(0.1f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage));
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// The expected numbers come from the loaded skill table, so moving a skill to another chapter
    /// there means changing them here.
    /// </summary>
    [Theory]
    [InlineData(2, 16)]
    [InlineData(3, 16)]
    [InlineData(6, 13)]
    public void The_window_that_opens_a_chapter_shows_the_skills_it_brings(int chapter, int skills) => WholeGame.Play(game =>
    {
        ReleaseStage_Module.Show(chapter);
        // The window can be found straight after Show, with no frame run; only its animations need
        // the three seconds that follow.
        var window = UnlockWindow();
        game.Host.Run(3f);
        Assert.Equal(skills, window.mSkillCtrl.Icons.Count);

        // However many, they come five to a row, 145 apart each way, the first row centred.
        var icons = window.mSkillCtrl.Icons;
        // Rounds up: 16 skills need (16 + 4) / 5 = 4 rows and 13 need 3.
        var rowCount = (skills + 4) / 5;
        // Icon 7, for example, is in column 2 of row 1, so it stands at (2 * 145 - 290, -145) =
        // (0, -145). A last row that is not full still starts at -290 and is not centred.
        Assert.Equal(
            [.. Enumerable.Range(0, skills).Select(i => ((i % 5 * 145) - 290, -(i / 5) * 145))],
            icons.Select(icon => ((int)MathF.Round(icon.Transform.LocalPosition.X), (int)MathF.Round(icon.Transform.LocalPosition.Y))));
        Assert.Equal(rowCount, icons.Select(icon => MathF.Round(icon.Transform.LocalPosition.Y)).Distinct().Count());

        // As drawn, every row stands on the screen under the caption and the blurb, clear of the close line.
        var screen = ((UiRect)window.Transform).WorldRect;
        var caption = ((UiRect)window.mSkillCtrl.Text_SkillContent.Transform).WorldRect;
        var blurb = ((UiRect)window.Text_Info.Transform).WorldRect;
        var close = ((UiRect)window.Text_Close.Transform).WorldRect;
        var picture = ((UiRect)window.levelcanvas.Transform).WorldRect;
        // The foot of the picture as drawn, the chapter's name ribbon hanging under its scene included.
        var pictureFoot = window.levelcanvas.GetComponentsInChildren<Graphic>().Where(g => g.SceneObject.ActiveInHierarchy).Min(g => g.UiRect.WorldRect.Y);
        var title = ((UiRect)window.titlecanvas.Transform).WorldRect;
        Assert.All(icons, icon =>
        {
            var drawn = ((UiRect)icon.Transform).WorldRect;
            Assert.True(drawn.X >= screen.X && drawn.XMax <= screen.XMax && drawn.YMax <= caption.Y && drawn.Y >= close.YMax,
                $"icon at {drawn} (screen {screen}, caption {caption}, close line {close})");
        });
        // Read from the bottom up: caption, blurb, foot of the picture, top of the picture, title,
        // top edge of the screen. None may reach into the next.
        Assert.True(caption.YMax <= blurb.Y && blurb.YMax <= pictureFoot && picture.YMax <= title.Y && title.YMax <= screen.YMax,
            $"title {title}, picture {picture} drawn down to {pictureFoot}, blurb {blurb}, caption {caption}");
        Assert.Equal("New skills to learn", window.mSkillCtrl.Text_SkillContent.Value);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void Seven_skills_come_in_five_to_a_row_centred_one_after_another() => WholeGame.Play(game =>
    {
        var rows = Cfg_Local_MgrManager.Instance.Skill_slotin.GetAllBeans();
        var skills = Cfg_Local_MgrManager.Instance.Skill_skill;
        TakeSkills(6);
        // Takes seven ids that have a skill entry, no two of them sharing an icon. Every slot row
        // with one of these ids is then moved to chapter 6, and the count must come out as exactly
        // seven.
        int[] icons = [.. rows.Select(row => row.SkillID).Where(id => skills.GetBeanById(id) is { }).DistinctBy(id => skills.GetBeanById(id)!.SkillIcon).Take(7)];
        foreach (var row in rows.Where(row => icons.Contains(row.SkillID)))
            row.UnlockStage = 6;
        Assert.Equal(7, ReleaseStageSkillCtrl.GetUnlockSkillCount(6));
        GiveRooms(6);

        ReleaseStage_Module.Show(6);
        var window = UnlockWindow();
        // The icons wait for the rest of the window: at 1.15 seconds none has come yet.
        game.Host.Run(1.15f);
        Assert.Empty(window.mSkillCtrl.Icons);

        // Each icon comes 0.05 s after the one before; the last has risen into place by the time the button shows.
        game.Host.Run(0.15f);
        // Icons 0.05 seconds apart would give about three in this 0.15 seconds; the range allows
        // for where the frames fall.
        Assert.InRange(window.mSkillCtrl.Icons.Count, 2, 4);
        game.Host.Run(0.9f);
        Assert.True(window.Button_Close.SceneObject.ActiveSelf);
        Assert.Equal(
            [(-290, 0), (-145, 0), (0, 0), (145, 0), (290, 0), (-290, -145), (-145, -145)],
            window.mSkillCtrl.Icons.Select(icon => ((int)MathF.Round(icon.Transform.LocalPosition.X), (int)MathF.Round(icon.Transform.LocalPosition.Y))));
        Assert.All(window.mSkillCtrl.Icons, icon => Assert.Equal(1f, icon.mCanvasGroup.Alpha));
        Assert.Equal("New skills to learn", window.mSkillCtrl.Text_SkillContent.Value);

        App_Panel.CloseWindow(PanelType.WindowID_UnlockStage);
        // Closing the window has to empty the list, so that icons of one chapter are not left for
        // the next.
        Assert.Empty(window.mSkillCtrl.Icons);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_unlock_window_with_nothing_to_celebrate_closes_itself() => WholeGame.Play(game =>
    {
        // With no proxy registered the window has no chapter to show and must close itself within
        // a tenth of a second.
        Facade.Instance.RemoveProxy(ReleaseStage_Module.NAME);
        App_Panel.ShowWindow(PanelType.WindowID_UnlockStage);
        game.Host.Run(0.1f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage));

        // Here the proxy is registered by hand and the window opened directly, so the refusal has
        // to come from the window and not from ReleaseStage_Module.Show.
        Facade.Instance.RegisterProxy(new ReleaseStage_Module(5));
        App_Panel.ShowWindow(PanelType.WindowID_UnlockStage);
        game.Host.Run(0.1f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage));

        // A chapter that cannot be played yet is not celebrated, whoever asks.
        TakeRooms(6);
        ReleaseStage_Module.Show(6);
        game.Host.Run(0.1f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_first_entry_into_a_new_chapter_celebrates_the_highest_not_the_one_still_selected() => WholeGame.Play(game =>
    {
        var asked = new List<int>();
        ProtoController.sendProxy = (name, body) =>
        {
            if (name == MsgName.SelectStage)
                asked.Add(((TSelectStageReq)body!).iStage);
        };
        // A chapter without rooms is not celebrated, so chapter 2 is made playable first.
        GiveRooms(2);
        // The selected chapter, 1, and the highest, 2, differ on purpose: only then can the checks
        // below tell which of them was asked for and celebrated.
        Login_Module.Account!._enterGameRsp = new TEnterGameRsp
        {
            bFirstBattleChapter = true,
            iStageChapter = 1,
            stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = 2 } },
        };
        // The battle page is set up alone on its own canvas, without the main window. Init has to
        // come before Open, and Open is what starts the request and the celebration.
        var canvas = new SceneObject("PageCanvas").AddComponent<Canvas>();
        var page = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/MainPanel/battle_view")!, canvas.Transform)
            .Transform.Find("offset")!.GetComponent<MainFightSection_Penal>()!;
        page.Init();
        page.Open();
        game.Host.Run(0.1f);

        Assert.Equal([2], asked);
        // The request for chapter 2 goes no further than the list above, so no answer arrives and
        // the current chapter stays 1.
        Assert.Equal(1, GameLogic.Hold.BattleData.Level_CurrentStage);
        Assert.Equal(2, UnlockWindow().Shown!.StageID);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_skill_strip_centres_its_icon_and_text_together() => WholeGame.Play(game =>
    {
        var canvas = new SceneObject("CardCanvas").AddComponent<Canvas>();
        var card = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/MainPanel/StageList/stage_card")!, canvas.Transform)
            .GetComponent<GameStageOneCtrl>()!;
        var strip = card.mSkillsCtrl;
        strip.Refresh("Twin shot");
        // Icon and text are treated as one block with a gap of 5, centred on zero. With an icon 40
        // wide and a text of 95 the block is 140: the icon starts at -70 and the text at -70 + 40
        // + 5 = -25. The strip takes the block's width and, for its height, the icon's width.
        float w = strip.imageRect.SizeDelta.X, t = strip.Text_Value.PreferredWidth;
        Assert.Equal("Twin shot", strip.Text_Value.Value);
        Assert.Equal(-(w + t + 5) / 2, strip.imageRect.AnchoredPosition.X, 0.01f);
        Assert.Equal((-(w + t + 5) / 2) + w + 5, ((UiRect)strip.Text_Value.Transform).AnchoredPosition.X, 0.01f);
        Assert.Equal(new Vector2(w + t + 5, w), ((UiRect)strip.Transform).SizeDelta);
    }, new PlayOptions { Offline = true });

    // A test that needs a chapter playable whatever the content holds borrows a map for it.
    private static void GiveRooms(params int[] chapters)
    {
        // Each layer of the chapter gets the same single room. The loaded table itself is changed,
        // so the chapter stays playable for the rest of that game.
        foreach (int chapter in chapters)
        {
            foreach (var layer in Cfg_Local_MgrManager.Instance.Stage_Level_chapter1.GetStageLevel(chapter).Layers)
                layer.RoomIds = ["Room01N"];
        }
    }

    private static void TakeRooms(int chapter)
    {
        // A chapter whose layers have no rooms counts as not playable, even when the player has
        // reached it.
        foreach (var layer in Cfg_Local_MgrManager.Instance.Stage_Level_chapter1.GetStageLevel(chapter).Layers)
            layer.RoomIds = [];
    }

    // The chapter's own level-up skills open with a chapter that no one reaches.
    private static void TakeSkills(int chapter)
    {
        foreach (var row in Cfg_Local_MgrManager.Instance.Skill_slotin.GetAllBeans().Where(row => row.UnlockStage == chapter))
            row.UnlockStage = 99;
    }

    /// <summary>
    /// Replaces the whole login reply, so anything set in it earlier is lost. The current chapter
    /// is 1 whatever highest chapter is passed in, and a logged-in account must already exist.
    /// </summary>
    private static void ReachChapter(int chapter) => Login_Module.Account!._enterGameRsp = new TEnterGameRsp
    {
        iStageChapter = 1,
        stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = chapter } },
    };

    /// <summary>
    /// Data and ShowStage have to be set before this call. Calling it again after a close opens the
    /// list anew and returns the panel then on the screen.
    /// </summary>
    private static GameStage_Panel OpenList(WholeGame game)
    {
        App_Panel.ShowWindow(PanelType.WindowID_StageList);
        game.Host.Run(0.1f);
        return ScriptedUi.Locate("GameStage_Control/offset").GetComponent<GameStage_Panel>()!;
    }

    /// <summary>
    /// Only looks the window up; the caller must have shown it already.
    /// </summary>
    private static ReleaseStage_Panel UnlockWindow() =>
        ScriptedUi.Locate("ReleaseStage_Control/offset").GetComponent<ReleaseStage_Panel>()!;
}

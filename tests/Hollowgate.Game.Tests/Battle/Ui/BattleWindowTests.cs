namespace Hollowgate.Game.Tests;

/// <summary>Each battle window opens over the running game and closes with its own buttons, giving its pause back.</summary>
[Trait("Clock", "Real")]
public sealed class BattleWindowTests
{
    private static void Ready(WholeGame game)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        GameLogic.Release.Game.SetGameState(GameManager.GameState.eGaming);
    }

    private static bool Open(PanelType id) => App_Panel.IsWindowOpened(id);

    // The result of a run whose answer holds no rewards, opened over the running game.
    private static GameOverLv_Panel OpenResult(WholeGame game)
    {
        Ready(game);
        GameOverLv_Panel.s_GameOverRsp = new TGameOverAwardClearingRsp();
        App_Panel.ShowWindow(PanelType.WindowID_GameOver);
        return Scene.FindAll<GameOverLv_Panel>().Single();
    }

    [Fact]
    public void The_pause_window_pauses_until_continue_and_its_leave_button_asks_first() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                App_Panel.ShowWindow(PanelType.WindowID_Pause);
                game.Host.Run(0.5f);
                Assert.True(GameLogic.Paused);
                Assert.Equal(DataTableMgr.Instance.GetCommonTextById(1000013), ScriptedUi.Locate("Button_Continue/Label").GetComponent<Text>()!.Value);

                game.Host.ClickOn("Button_Home");
                game.Host.Run(0.5f);
                Assert.True(Open(PanelType.WindowID_PopWindow));
                App_Panel.CloseWindow(PanelType.WindowID_PopWindow);

                game.Host.ClickOn("Button_Continue");
                game.Host.Run(0.5f);
                Assert.False(Open(PanelType.WindowID_Pause));
                Assert.False(GameLogic.Paused);

                // Confirming the leave tells the server and leaves the battle state, without asking for a main window
                // that is not there.
                var sent = new List<string>();
                var send = ProtoController.sendProxy;
                ProtoController.sendProxy = (name, body) => sent.Add(name);
                App_Panel.ShowWindow(PanelType.WindowID_Pause);
                game.Host.Run(0.5f);
                game.Host.ClickOn("Button_Home");
                game.Host.Run(0.5f);
                game.Host.ClickOn("Button_Sure");
                game.RunUntil(() => !Open(PanelType.WindowID_Pause) && !Open(PanelType.WindowID_BattleLoad), 5f);
                Assert.Equal(GameManager.GameState.eMain, GameLogic.Release.Game.gameState);
                Assert.Contains(MsgName.BattleCancel, sent);
                ProtoController.sendProxy = send;
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void The_revive_window_counts_down_from_five_and_gives_up_by_its_close_button_once() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                App_Panel.ShowWindow(PanelType.WindowID_BattleReborn);
                var panel = Scene.FindAll<BattleReborn_Panel>().Single();
                Assert.True(GameLogic.Paused);
                // The HP bars and numbers lie above the window's layer: they wait hidden.
                Assert.False(CommonGameObj.m_HP.SceneObject.ActiveSelf);
                Assert.Equal(5, panel.Second);
                Assert.False(panel.Button_Shadow.SceneObject.ActiveSelf);
                game.Host.Run(1.2f);
                Assert.Equal(4, panel.Second);
                Assert.True(panel.Button_Shadow.SceneObject.ActiveSelf);

                game.Host.ClickOn("Button_Close");
                game.Host.Run(0.3f);
                Assert.True(panel.Dealed);
                Assert.False(Open(PanelType.WindowID_BattleReborn));
                Assert.False(GameLogic.Paused);
                Assert.True(CommonGameObj.m_HP.SceneObject.ActiveSelf);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_tap_on_the_revive_dialog_off_its_buttons_gives_nothing_up() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                App_Panel.ShowWindow(PanelType.WindowID_BattleReborn);
                var panel = Scene.FindAll<BattleReborn_Panel>().Single();
                game.Host.Run(0.6f);
                Assert.True(panel.Button_Shadow.SceneObject.ActiveSelf);
                foreach (var text in new[] { panel.Text_Count!, panel.Text_Time!, panel.Text_AdLast! })
                {
                    Canvas.ForceUpdate();
                    var rect = (UiRect)text.Transform;
                    var middle = rect.TransformPoint(new Vector3(rect.Rect.Center, 0));
                    var point = (Canvas.Above(rect)?.EventCamera?.WorldToScreen(middle) ?? middle).AsVector2();
                    var top = EventSystem.RaycastTop(new PointerEvent { Position = point }).Object;
                    Assert.True(top is null || !top.Transform.IsWithin(panel.Button_Shadow.Transform), $"a tap on {text.Transform.Path} lands on {top?.Transform.Path}");
                }
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_revive_request_holds_every_button_until_its_answer()
    {
        WholeGame.Play(
            game =>
            {
                Ready(game);
                PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nDiamonds = 1000 } };
                var sent = new List<string>();
                var send = ProtoController.sendProxy;
                ProtoController.sendProxy = (name, body) => sent.Add(name);
                App_Panel.ShowWindow(PanelType.WindowID_BattleReborn);
                var panel = Scene.FindAll<BattleReborn_Panel>().Single();
                game.Host.Run(0.6f);

                game.Host.ClickOn("Button_Buy");
                game.Host.ClickOn("Button_Buy");
                game.Host.ClickOn("Button_Close");
                game.Host.Run(0.2f);
                Assert.Equal([BattleReborn_Panel.ReviveMessage], sent);
                Assert.True(panel.Requesting);
                Assert.True(Open(PanelType.WindowID_BattleReborn));

                // A refusal frees the buttons.
                ProtoController.simuRecvMsg(new MsgPackage(BattleReborn_Panel.ReviveMessage, new TBattleReviveRsp { iRet = 1 }));
                Assert.False(panel.Requesting);

                // An answer lost with the connection frees them too, and the player may then give up.
                game.Host.ClickOn("Button_Buy");
                Assert.True(panel.Requesting);
                NetWorkMgr.Instance.GetNetStateHandler()!.NotifyReplayStart();
                Assert.False(panel.Requesting);
                Assert.False(panel.Counting);
                game.Host.ClickOn("Button_Close");
                game.Host.Run(0.2f);
                Assert.False(Open(PanelType.WindowID_BattleReborn));
                ProtoController.sendProxy = send;
            },
            new PlayOptions { Offline = true });
    }

    [Fact]
    public void The_result_window_reveals_its_lines_and_leaves_the_battle_on_a_tap() =>
        WholeGame.Play(
            game =>
            {
                // An answer without rewards falls back on the battle's own drops, and is no error.
                var panel = OpenResult(game);
                Assert.True(GameLogic.Paused);
                Assert.False(panel.Button_Close.SceneObject.ActiveSelf);
                game.RunUntil(() => panel.Button_Close.SceneObject.ActiveSelf, 8f);
                Assert.True(panel.stageparent.ActiveSelf);
                // The battle ends in its first room: the result counts the rooms left behind, none, and does not say
                // that the hero reached room 0.
                Assert.Equal(0, GameLogic.Hold.BattleData.GetLayer());
                Assert.Equal(("Rooms cleared", "0"), (panel.Text_ReachLevel?.Value, panel.Text_Layer?.Value));
                Assert.Equal(DataTableMgr.Instance.GetCommonTextById(300029), panel.Text_Close.Value);
                Assert.Equal(panel.Gold > 0 ? 1 : 0, panel.Cells.Count);

                game.Host.ClickOn(panel.Button_Close.SceneObject);
                game.RunUntil(() => !Open(PanelType.WindowID_GameOver) && !Open(PanelType.WindowID_BattleLoad), 5f);
                // The battle is left, and nothing tries to open a main window that is not there.
                Assert.Equal(GameManager.GameState.eMain, GameLogic.Release.Game.gameState);
                Assert.Null(GameOverLv_Panel.s_GameOverRsp);
                Assert.False(GameLogic.Paused);
            },
            new PlayOptions { Offline = true });

    // The diamonds and the gold of a run's reward come as the result opens, and rise as two tips over the window's
    // middle: each reads on its own, and the badge of a new best stands clear of both. They once rose as one smudge
    // with "NEW!" over them.
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void The_reward_tips_over_the_result_read_clear_of_each_other_and_of_the_new_best_badge(SystemLanguage language) =>
        WholeGame.Play(
            game =>
            {
                var panel = OpenResult(game);
                var badge = panel.Image_NewBest;
                var texts = DataTableMgr.Instance;
                FixedTipsManager.Instance.Show(texts.GetCommonTextById(400006) + " + 20");
                FixedTipsManager.Instance.Show(texts.GetCommonTextById(400007) + " + 519");
                var tips = CommonGameObj.m_TipsUI.GetComponentsInChildren<FixedTipsCtrl>().ToList();
                Assert.Equal(2, tips.Count);
                var faults = new List<string>();
                for (var frame = 0; frame < 100; frame++)
                {
                    game.Host.Step();
                    // The badge where it shows once it has popped in, whether or not this run set a best.
                    badge.SceneObject.SetActive(true);
                    badge.Transform.LocalScale = Vector3.One;
                    var strips = tips.Where(tip => tip.SceneObject.ActiveSelf)
                        .Select(tip => (tip.Value, At: tip.Transform.Find("Image_BG")!.SceneObject.GetComponent<Image>()!.UiRect.WorldRect))
                        .Append((Value: "NEW!", At: badge.UiRect.WorldRect)).ToList();
                    for (var a = 0; a < strips.Count; a++)
                    {
                        for (var b = a + 1; b < strips.Count; b++)
                        {
                            if (strips[a].At.Overlaps(strips[b].At))
                                faults.Add($"frame {frame}: \"{strips[a].Value}\" at {strips[a].At} on \"{strips[b].Value}\" at {strips[b].At}");
                        }
                    }
                }

                Assert.True(faults.Count == 0, string.Join("\n", faults.Take(8)) + $"\n({faults.Count} in all)");
            },
            new PlayOptions { Offline = true, Language = language });

    // "Tap anywhere to close": a tap on the ribbon, the room reached, the line of players beaten, the panel itself or the
    // empty part of the rewards leaves as a tap beside the panel does.
    [Theory]
    [InlineData("Image_Title"), InlineData("Text_Layer"), InlineData("Text_Beat"), InlineData("Image_BG"), InlineData("Rewards"),
     InlineData("Text_Close")]
    public void The_result_window_leaves_on_a_tap_anywhere_on_it(string part) =>
        WholeGame.Play(
            game =>
            {
                var panel = OpenResult(game);
                game.RunUntil(() => panel.Button_Close.SceneObject.ActiveSelf, 8f);
                game.Host.Run(0.5f);

                Canvas.ForceUpdate();
                var shown = (UiRect)CommonFindChild.FindChild(panel.Transform, part)!;
                // Low in the part, where the rewards' scroll has no cell.
                var world = shown.TransformPoint(new Vector3(shown.Rect.Center.X, shown.Rect.Y + (shown.Rect.Height * 0.15f), 0));
                game.Host.Click((Canvas.Above(shown)?.EventCamera?.WorldToScreen(world) ?? world).AsVector2());
                game.RunUntil(() => !Open(PanelType.WindowID_GameOver) && !Open(PanelType.WindowID_BattleLoad), 5f);
                Assert.Equal(GameManager.GameState.eMain, GameLogic.Release.Game.gameState);
            },
            new PlayOptions { Offline = true });

    // The result of a trial after one of bomb dodge: each mode keeps its own view, and only the one opened shows. The
    // earlier view once stayed on under the window, its close hint fading on below the new one's, in the language
    // that was chosen when it last opened.
    [Fact]
    public void A_result_window_shows_only_the_view_of_the_mode_that_opened_it() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                foreach (var mode in (GameModeType[])[GameModeType.eBombDodge, GameModeType.eBomberman, GameModeType.eBombDodge])
                {
                    GameLogic.Hold.BattleData.SetMode(mode, GameBattleType.eActivity);
                    App_Panel.ShowWindow(PanelType.WindowID_GameOver);
                    game.RunUntil(() => GameOver_Control.Current is GameOverLv_Panel { } shown && shown.Button_Close.SceneObject.ActiveInHierarchy, 8f);
                    var shownViews = Scene.FindAll<GameOverLv_Panel>().Where(view => view.SceneObject.ActiveInHierarchy).ToList();
                    Assert.Equal([GameOver_Control.Current], shownViews.Cast<MediatorCtrlBase>());
                    App_Panel.CloseWindow(PanelType.WindowID_GameOver);
                    game.Host.Run(0.3f);
                }
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_result_window_for_a_mode_without_a_result_view_leaves_another_window_s_pause_alone() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                GameLogic.SetPause(true);
                GameLogic.Hold.BattleData.SetMode((GameModeType)9999, GameBattleType.eActivity);
                App_Panel.ShowWindow(PanelType.WindowID_GameOver);
                game.ExpectError("is not achieve");
                App_Panel.CloseWindow(PanelType.WindowID_GameOver);
                Assert.True(GameLogic.Paused);
                GameLogic.SetPause(false);
                Assert.False(GameLogic.Paused);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_battle_HUD_template_without_its_HUD_is_refused_at_each_opening_and_leaves_no_copy_in_the_frame() =>
        WholeGame.Play(
            game =>
            {
                const string path = "UIPanel/BattleUI/battle_layer_panel";
                Ready(game);
                var template = ResourceManager.Load<SceneObject>(path)!;
                foreach (var hud in template.GetComponentsInChildren<MediatorCtrlBase>(includeInactive: true))
                    Scene.DestroyNow(hud);
                GameLogic.Hold.BattleData.SetMode(GameModeType.eLevel, GameBattleType.eWorld);
                for (var opening = 0; opening < 2; opening++)
                {
                    var refused = Assert.Throws<InvalidOperationException>(() => App_Panel.ShowWindow(PanelType.WindowID_Battle));
                    Assert.Contains(path, refused.Message);
                    App_Panel.CloseWindow(PanelType.WindowID_Battle);
                    game.Host.Run(0.1f);
                }

                Assert.DoesNotContain(Scene.FindAll<Transform>(includeInactive: true),
                    node => node.SceneObject != template && node.SceneObject.Name == template.Name);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_result_template_without_its_result_view_says_so_and_leaves_no_copy_under_the_window() =>
        WholeGame.Play(
            game =>
            {
                const string path = "UIPanel/gameoverpanel/GameOver_Panel";
                Ready(game);
                var template = ResourceManager.Load<SceneObject>(path)!;
                Scene.DestroyNow(template.GetComponentInChildren<GameOverLv_Panel>(includeInactive: true));
                for (var opening = 0; opening < 2; opening++)
                {
                    App_Panel.ShowWindow(PanelType.WindowID_GameOver);
                    game.ExpectError(path);
                    App_Panel.CloseWindow(PanelType.WindowID_GameOver);
                    game.Host.Run(0.1f);
                }

                Assert.DoesNotContain(Scene.FindAll<Transform>(includeInactive: true), node => node.SceneObject.Name == "topnode");
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_skill_choice_opened_without_its_choice_says_so_and_leaves_the_battle_running() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                Facade.Instance.RegisterProxy(new SkillSelect_Module(null));
                App_Panel.ShowWindow(PanelType.WindowID_ChooseSkill);
                Assert.False(GameLogic.Paused);
                game.ExpectError("holds no choice");
                App_Panel.CloseWindow(PanelType.WindowID_ChooseSkill);
                Assert.False(GameLogic.Paused);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_reward_cell_of_the_result_names_its_item_in_the_tip_above_it() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                var rsp = new TGameOverAwardClearingRsp();
                rsp.reptShowAwardList.Add(new TDropItem { iType = 2, iID = 201, iCount = 3 });
                GameOverLv_Panel.s_GameOverRsp = rsp;
                App_Panel.ShowWindow(PanelType.WindowID_GameOver);
                var panel = Scene.FindAll<GameOverLv_Panel>().Single();
                game.RunUntil(() => panel.Button_Close.SceneObject.ActiveSelf, 8f);
                var cell = panel.Cells.Last();

                game.Host.ClickOn(cell.SceneObject);
                game.RunUntil(() => Open(PanelType.WindowID_ItemTip), 2f);
                var tip = Scene.FindAll<ItemTips_Panel>().Single();
                Assert.Equal(Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(201)!.Name, tip.mTxtName!.Value);
                Assert.Equal((ItemTipType.Item, 201, -50f), (ItemTips_Module.GetProxy()!.Data is ItemTips_Module.Transfer t ? (t.mType, t.mSkillID, t.offset) : default));
                Assert.True(tip.PosTarget.Y > tip.mItemBg!.Parent!.InverseTransformPoint(cell.Transform.Position).Y);
                App_Panel.CloseWindow(PanelType.WindowID_ItemTip);
            },
            new PlayOptions { Offline = true });

    [Theory]
    [InlineData(PanelType.WindowID_EventAngel, "Event_Custom_Angel")]
    [InlineData(PanelType.WindowID_EventDemon, "Event_Custom_Demon")]
    [InlineData(PanelType.WindowID_GameTurnTable, "Event_Custom_Turn")]
    public void An_event_window_without_its_row_says_so_and_lets_the_battle_go_on(PanelType window, string table) =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                GameBattle_Module.GetProxy()!.GetTransfer()!._randEventRsp = new TRequestRandomEventRsp { iEventID = 999999, iChooseOption = 2 };
                App_Panel.ShowWindow(window);
                game.Host.Run(0.3f);
                game.ExpectError("no " + table + " row for event 999999");
                Assert.False(Open(window));
                Assert.False(GameLogic.Paused);
            },
            new PlayOptions { Offline = true });

    // Every bargain the demon may offer, in both languages: its title stands on one line in the ribbon, no word of the
    // window leaves its box, and each line as drawn reads on its own. "The Price of the Elements" once broke onto a
    // second line over the ribbon's edge, and "Speed for an edge: crit rate +15%, move speed" left "-10%" alone below.
    [Theory]
    [InlineData(LanguageManager.EN)]
    [InlineData(LanguageManager.CN_s)]
    public void Each_demon_s_window_holds_its_title_on_one_line_and_its_bargains_in_their_rows(string language) =>
        EachEventReads(language, PanelType.WindowID_EventDemon);

    // Every gift the angel may offer, in both languages: each line of a gift as drawn reads on its own. "坚韧" once left
    // "-10%" alone under "受到子弹和撞击的伤害".
    [Theory]
    [InlineData(LanguageManager.EN)]
    [InlineData(LanguageManager.CN_s)]
    public void Each_angel_s_gift_reads_line_by_line(string language) => EachEventReads(language, PanelType.WindowID_EventAngel);

    // Opens the demon's or the angel's window once for each event of its table: the demon's title stands on one line;
    // every offer fits its box and leaves no line without a letter, as drawn.
    private static void EachEventReads(string language, PanelType window) =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                GameLogic.Hold.Language.ChangeLanguage(language);
                var demon = window == PanelType.WindowID_EventDemon;
                var events = demon
                    ? Cfg_Local_MgrManager.Instance.Event_Custom_Demon.GetAllBeans().Select(row => row.EventID).ToList()
                    : Cfg_Local_MgrManager.Instance.Event_Custom_Angel.GetAllBeans().Select(row => row.EventID).ToList();
                var faults = new List<string>();
                foreach (var id in events)
                {
                    GameBattle_Module.GetProxy()!.GetTransfer()!._randEventRsp = new TRequestRandomEventRsp { iEventID = id };
                    App_Panel.ShowWindow(window);
                    game.Host.Run(0.3f);
                    IEnumerable<Text> texts;
                    if (demon)
                    {
                        var panel = Scene.FindAll<GameEventDemon_Panel>().Single();
                        var title = panel.texttitle!;
                        if (title.LineCount != 1 || title.Overflows)
                            faults.Add($"{id}: \"{title.Value}\" takes {title.LineCount} lines at {title.ShownFontSize}");
                        texts = panel.Rows().Select(bargain => bargain.mTxt!).Append(panel.texttitle2!);
                    }
                    else
                        texts = Scene.FindAll<GameEventAngel_Panel>().Single().text_content.OfType<Text>();

                    // The offers of one window share one size: a longer one once shrank to fit, so that "Tortoise Shell"
                    // stood smaller than "Glass Cannon" in the row above it.
                    var sizes = texts.Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0 && text != (demon ? Scene.FindAll<GameEventDemon_Panel>().Single().texttitle2 : null))
                        .Select(text => (text.Value, Size: text.ShownFontSize)).ToList();
                    if (sizes.Select(size => size.Size).Distinct().Count() > 1)
                        faults.Add($"{id}: the offers stand in different sizes: {string.Join(", ", sizes.Select(size => $"\"{size.Value}\" at {size.Size}"))}");
                    foreach (var text in texts)
                    {
                        if (text.Overflows || text.SplitsWord)
                            faults.Add($"{id}: \"{text.Value}\" does not fit its box");
                        if (DrawnLines(text).FirstOrDefault(line => !line.Any(char.IsLetter)) is { } lone)
                            faults.Add($"{id}: \"{text.Value}\" leaves \"{lone}\" alone on a line");
                    }
                    App_Panel.CloseWindow(window);
                    game.Host.Run(0.3f);
                }

                Assert.True(faults.Count == 0, string.Join("\n", faults));
            },
            new PlayOptions { Offline = true });

    // Each bargain of each demon, taken and accepted: the tips that then rise over the battle name every part of it, a
    // skill by its name and a change of an attribute by its line. "Life for power" once told only "Max health-20%", its
    // "Attack+30%" dropped as a second tip of the same title.
    [Fact]
    public void Each_demon_s_bargain_taken_tells_what_it_gives_as_well_as_what_it_costs() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                GameLogic.Hold.Language.ChangeLanguage(LanguageManager.EN);
                var send = ProtoController.sendProxy;
                ProtoController.sendProxy = (_, _) => { };
                var faults = new List<string>();
                foreach (var row in Cfg_Local_MgrManager.Instance.Event_Custom_Demon.GetAllBeans())
                {
                    string[][] bargains = [row.OpEffects1, row.OpEffects2, row.OpEffects3, row.OpEffects4];
                    for (var option = 0; option < row.OpTexts.Length; option++)
                    {
                        GameBattle_Module.GetProxy()!.GetTransfer()!._randEventRsp = new TRequestRandomEventRsp { iEventID = row.EventID };
                        App_Panel.ShowWindow(PanelType.WindowID_EventDemon);
                        game.Host.Run(0.3f);
                        var bargain = bargains[option].Where(cell => cell.Length > 0).Select(cell => cell.Split('|')).ToList();
                        game.Host.ClickOn(Scene.FindAll<GameEventDemon_Panel>().Single().Rows()[option].mBtn!.SceneObject);
                        var accepted = new TChooseEventOptionRsp();
                        foreach (var cell in bargain.Where(cell => cell[0] == "12"))
                            accepted.reptProperties.Add(new TProperty { sPropName = cell[1].Split(" ")[0] });
                        ProtoController.simuRecvMsg(new MsgPackage(MsgName.ChooseEventOption, accepted));

                        var read = new HashSet<string>();
                        game.RunUntil(() =>
                        {
                            foreach (var tip in CommonGameObj.m_FrontTopMost.GetComponentsInChildren<FloatTipsCtrl>())
                                read.Add(tip.tipValue1 + " / " + tip.tipValue2);
                            return FloatTipsManager.Instance.Count == 0;
                        }, 20f);
                        foreach (var cell in bargain)
                        {
                            var told = cell[0] switch
                            {
                                "10" => LanguageManager.Current!.GetSkillName(int.Parse(cell[1], System.Globalization.CultureInfo.InvariantCulture)),
                                "12" => EventEffectData.AttributeLine(cell[1]),
                                _ => null,
                            };
                            if (told != null && !read.Any(tip => tip.Contains(told, StringComparison.Ordinal)))
                                faults.Add($"{row.EventID} \"{row.OpTexts[option]}\": {string.Join(", ", read)} never says \"{told}\"");
                        }
                    }
                }

                ProtoController.sendProxy = send;
                Assert.True(faults.Count == 0, string.Join("\n", faults));
            },
            new PlayOptions { Offline = true });

    // The lines of a text as they are drawn: each character goes to the line that its caret stands on.
    private static IEnumerable<string> DrawnLines(Text text) =>
        text.Value.Select((letter, i) => (letter, row: MathF.Round(text.CaretRect(i).Y)))
            .GroupBy(letter => letter.row)
            .Select(line => string.Concat(line.Select(letter => letter.letter)).Trim())
            .Where(line => line.Length > 0);

    [Fact]
    public void A_boss_room_without_lines_shows_the_fight_card_and_gives_the_HP_bar_back() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                Facade.Instance.RegisterProxy(new BossDialog_Module(new BossDialog_Module.Transfer
                {
                    mAppearTime = CreateRoomBase.DialogAppearTimeEvent.FightBegin,
                }));
                App_Panel.ShowWindow(PanelType.WindowID_BossDialog);
                var ctrl = Scene.FindAll<BossDialogUICtrl>().Single();
                Assert.True(GameLogic.Paused);
                Assert.Equal(DataTableMgr.Instance.GetCommonTextById(1200010), ctrl.Text_Title!.Value);
                game.Host.Run(2.3f);
                Assert.False(Open(PanelType.WindowID_BossDialog));
                Assert.False(GameLogic.Paused);
            },
            new PlayOptions { Offline = true });
}

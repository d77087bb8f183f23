/*
 * Drives the main window inside an offline whole game. Each test closes the login, opens the
 * window through Open and then works it by ShowPage, clicks, drags or facade notifications,
 * running the host in between so that movements end before anything is read. Page states come from
 * the static GetPageData, red marks from the objects under the tab bar, and outgoing notifications
 * from a spy mediator. A test that changes a template or sets up guides does so before Open,
 * because the view is built there.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>The main window: its pages, its tabs, and what it does with what it hears.</summary>
[Trait("Clock", "Real")]
public sealed class MainWindowTests
{
    private static MainPanel_Control Open(WholeGame game)
    {
        // The mediator is looked up by name on each call, so a test that closes and reopens the
        // window has to take the new return value; the one it held before belongs to the closed
        // window. The half second lets the opening finish first.
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
        return Assert.IsType<MainPanel_Control>(Facade.Instance.RetrieveMediator(MainPanel_Control.NAME));
    }

    /// <summary>
    /// Finds the button by its path whether it is active or not, which lets a test ask if a hidden
    /// exit is really hidden.
    /// </summary>
    private static SceneObject Exit(CatchSoldierUICtrl jail) => jail.Transform.Find("ScrollView/Viewport/Content/BtnExit")!.SceneObject;

    /// <summary>
    /// Works only for pages 0 to 4, since GetPageData gives null for any other number.
    /// </summary>
    private static float ButtonWidth(int page) => MainPanel_Control.GetPageData(page)!.buttonrect!.SizeDelta.X;

    // Each tab's word New stands whole whichever tab is raised: no picture of a tab drawn after it covers any of it.
    [Fact]
    public void A_tab_s_new_badge_is_never_drawn_under_a_raised_neighbour() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        var main = Open(game);
        var bar = ScriptedUi.Locate("TabbarDown").Transform;
        // The position in this list serves twice: as the page number given to ShowPage and as the
        // drawing order, in which a later tab is drawn over an earlier one. Reordering the names
        // would break both uses.
        string[] tabs = ["ToggleEquip", "Toggle", "ToggleBattle", "ToggleRelique", "ToggleShopping"];
        var covered = new List<string>();
        for (var raised = 0; raised < tabs.Length; raised++)
        {
            main.ShowPage(raised);
            game.Host.Run(0.5f);
            // The marks are lit again for each raised tab, after the switch has settled. The gear
            // tab's New is set active directly, while the other three go through their
            // RedPointCtrl; the battle tab is given none.
            bar.Find("ToggleEquip/RedPoint/New")!.SceneObject.SetActive(true);
            foreach (var tab in new[] { "Toggle", "ToggleRelique", "ToggleShopping" })
                bar.Find(tab + "/RedPoint")!.SceneObject.GetComponent<RedPointCtrl>()!.ShowRedPointNew();
            // One more frame, so that the marks just lit are in place before their rectangles are
            // read.
            game.Host.Step();

            for (var t = 0; t < tabs.Length; t++)
            {
                // A tab with no red point, or with no visible non-empty text in it, has no word
                // that could be covered and is passed over.
                if (bar.Find(tabs[t] + "/RedPoint") is not { } point || point.SceneObject.GetComponentsInChildren<Text>()
                    .FirstOrDefault(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0) is not { } word)
                    continue;
                var letters = word.UiRect.WorldRect;
                // Only tabs further along can cover this one. For ToggleBattle, at index 2, that
                // leaves ToggleRelique and ToggleShopping.
                foreach (var later in tabs.Skip(t + 1))
                {
                    // An image counts as covering when its own alpha times its tint's alpha is
                    // above one half: 1 times 0.4 is seen through and ignored, 0.9 times 0.9 gives
                    // 0.81 and counts.
                    foreach (var image in bar.Find(later)!.SceneObject.GetComponentsInChildren<Image>()
                        .Where(image => image.SceneObject.ActiveInHierarchy && image.Enabled && image.Color.A * image.Tint.A > 0.5f))
                    {
                        if (image.UiRect.WorldRect.Overlaps(letters))
                            covered.Add($"{tabs[raised]} raised: the New of {tabs[t]} lies under {later}/{image.SceneObject.Name}");
                    }
                }
            }
        }

        // Overlaps are gathered over all five raised tabs and reported together, so one run names
        // each bad pair.
        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_window_opens_on_the_battle_page_and_its_tabs_switch_pages_again_after_it_is_reopened_from_the_cache() =>
        WholeGame.Play(
            game =>
            {
                game.CloseLogin();
                var main = Open(game);
                Assert.Equal(2, main.CurrentPage);
                // One flag per page in page order; the battle page is number 2, so just the third
                // is true.
                Assert.Equal([false, false, true, false, false], Enumerable.Range(0, 5).Select(p => MainPanel_Control.GetPageData(p)!.bIsOpen));
                Assert.Null(MainPanel_Control.GetPageData(-1));
                Assert.Null(MainPanel_Control.GetPageData(5));

                // The battle page fills its cell of the strip: its buttons lie on the screen, where a press reaches them.
                var page = MainPanelModule._MainUIPageBattleCtrl!;
                foreach (var button in new[] { page.Button_Start, page.Button_Setting, page.Button_Mail, page.btnCurRole, page.Button_ModeTest, page.Button_Change })
                    ScriptedUi.Reach(button.SceneObject);

                // The tab bar, the button strip and a swipe reach the same switch.
                main.ShowPage(4);
                game.Host.Run(0.5f);
                Assert.Equal(4, main.CurrentPage);
                Assert.True(MainPanel_Control.GetPageData(4)!.bIsOpen);
                // The button of the open page is twice as wide as the others, and the battle
                // page's button has shrunk back after the switch.
                Assert.Equal((240f, 120f), (ButtonWidth(4), ButtonWidth(2)));

                main.TouchPage(1);
                // Read with no host run in between: the open flags change within the TouchPage
                // call itself, while the visible movement takes time.
                Assert.Equal([false, true, false, false, false], Enumerable.Range(0, 5).Select(p => MainPanel_Control.GetPageData(p)!.bIsOpen));

                // Every page has its own screen now: the shop's page is the shop.
                Assert.Null(ScriptedUi.Locate("1_char").GetComponentInChildren<MainSectionThree_Panel>());
                Assert.NotNull(ScriptedUi.Locate("0_shop").GetComponentInChildren<ShoppingUICtrl>());

                // Reopened, the window takes its cached view; its new mediator must hear the tabs.
                App_Panel.CloseWindow(PanelType.WindowID_Main);
                game.Host.Run(0.5f);
                main = Open(game);
                Assert.Equal(2, main.CurrentPage);
                Assert.Equal([false, false, true, false, false], Enumerable.Range(0, 5).Select(p => MainPanel_Control.GetPageData(p)!.bIsOpen));
                // The switches are repeated on the reopened window because a cached view still
                // wired to the closed mediator would show page 2 correctly and then ignore the
                // tabs.
                main.ShowPage(4);
                game.Host.Run(0.5f);
                Assert.Equal(4, main.CurrentPage);
                main.ShowPage(3);
                game.Host.Run(0.5f);
                Assert.Equal(3, main.CurrentPage);
                Assert.True(MainPanel_Control.GetPageData(3)!.bIsOpen);
            },
            new PlayOptions { Offline = true });

    // The gear page's list scrolls only up and down: a sideways drag over it turns no page and leaves the strip to the tabs.
    [Fact]
    public void After_a_sideways_drag_over_the_gear_page_the_battle_tab_brings_the_battle_page_back() =>
        WholeGame.Play(
            game =>
            {
                game.CloseLogin();
                var main = Open(game);
                game.Host.ClickOn("TabbarDown/ToggleEquip");
                game.Host.Run(1f);
                Assert.Equal(0, main.CurrentPage);

                // The drag starts in the middle of the screen, over the gear page's list, and goes
                // 400 to the left. It is made twice, so the second one starts from whatever state
                // the first left behind.
                var centre = Screen.Size / 2;
                for (var drag = 0; drag < 2; drag++)
                {
                    game.Host.Drag(centre, centre - new Vector2(400, 0), 10);
                    game.Host.Run(1f);
                }

                game.Host.ClickOn("TabbarDown/ToggleBattle");
                game.Host.Run(1.5f);
                Assert.Equal(2, main.CurrentPage);
                // CurrentPage alone would not notice a strip standing in the wrong place; reaching
                // the start button shows that the page is really on the screen.
                ScriptedUi.Reach(MainPanelModule._MainUIPageBattleCtrl!.Button_Start.SceneObject);
            },
            new PlayOptions { Offline = true });

    // The jail is window 74 and also the main window's soldiers page; only the window has something to close.
    [Fact]
    public void The_soldier_jail_shows_its_exit_only_as_a_window_where_it_closes_that_window() =>
        WholeGame.Play(
            game =>
            {
                game.CloseLogin();
                var main = Open(game);
                main.ShowPage(1);
                game.Host.Run(0.5f);
                // The soldiers page, number 1, sits under the root called 4_setting, so the root's
                // name tells nothing about the page number.
                var page = ScriptedUi.Locate("4_setting").GetComponentInChildren<CatchSoldierUICtrl>()!;
                Assert.False(Exit(page).ActiveSelf);

                // The strip goes back to the battle page before the jail opens as a window. Two
                // jail controls then exist at once, and the window's is the one that is not the
                // page found above; Single fails if there is no such control or more than one.
                main.ShowPage(2);
                App_Panel.ShowWindow(PanelType.WindowID_CatchSoldier);
                game.Host.Run(0.5f);
                game.Host.ClickOn(Exit(Scene.FindAll<CatchSoldierUICtrl>().Single(jail => jail != page)));
                game.Host.Run(0.5f);
                Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_CatchSoldier));
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_language_change_on_the_battle_page_names_the_gear_tab_again() =>
        WholeGame.Play(
            game =>
            {
                game.CloseLogin();
                var main = Open(game);
                var label = main.Down!.Transform.Find("ToggleEquip/Name")!.SceneObject.GetComponent<Text>()!;
                // Emptied first, so the text compared below can only have come from
                // changeDownText.
                label.Value = "";
                main.changeDownText();
                Assert.Equal(Wording.Common((int)ECommonText.eText_EquipDetailBtnWear), label.Value);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_strip_button_part_left_out_of_the_template_is_named_and_a_missing_red_node_is_not() =>
        WholeGame.Play(
            game =>
            {
                const string strip = "Down/Button_{0}/child/child/Button/fg/";
                // The parts are removed from the loaded template before Open, so the view made
                // from it lacks them from the start. Strip button 1 loses its Lock and button 3
                // its RedNode.
                var template = ResourceManager.Load<SceneObject>("UIPanel/" + MainPanel_Control.NAME)!.Transform;
                Scene.DestroyNow(template.Find(string.Format(strip, 1) + "Lock")!.SceneObject);
                Scene.DestroyNow(template.Find(string.Format(strip, 3) + "RedNode")!.SceneObject);
                game.CloseLogin();
                Open(game);
                // Only the missing Lock is announced as an expected error; the path of the missing
                // RedNode is not, as a button may do without one.
                game.ExpectError("Button_1/child/child/Button/fg/Lock");
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void The_shop_count_is_replaced_by_each_report_and_a_gold_gain_starts_the_bar_from_the_amount_before_it() =>
        WholeGame.Play(
            game =>
            {
                game.CloseLogin();
                var main = Open(game);
                var heard = new List<(string, object?)>();
                var spy = new SpyMediator(heard);
                // Registered after the window has opened, so notifications sent during the opening
                // do not get into the list.
                Facade.Instance.RegisterMediator(spy);

                // Three and then one: if the reports were added up, the second entry heard would
                // be 4 and not 1.
                foreach (int count in new[] { 3, 1 })
                    Facade.Instance.SendNotification("ShoppingUpdateFreeCount", new ShoppingProxy.FreeCountInfo { type = ShoppingUICtrl.FreeType.eBoxes, count = count });
                Facade.Instance.SendNotification("MainUI_GetGold", 0);
                // Neither zero nor a loss starts the bar. Only the gain of a million does, and it
                // sends the amount held before, 0, as text.
                Facade.Instance.SendNotification("MainUI_GetGold", -5);
                Facade.Instance.SendNotification("MainUI_GetGold", 1_000_000);
                Assert.Equal([("ShoppingShowRedPoint", (object?)3), ("ShoppingShowRedPoint", 1), ("CurrencyUI_StartAddGold", "0")], heard);

                var shopMark = main.Down!.Transform.Find("ToggleShopping/RedPoint/New/Num")!.SceneObject;
                Assert.True(shopMark.ActiveSelf);
                // A count of zero hides the number that the earlier reports had lit.
                Facade.Instance.SendNotification("ShoppingShowRedPoint", 0);
                Assert.False(shopMark.ActiveSelf);

                // Only the relic tab tells its red point to go.
                heard.Clear();
                main.ShowPage(4);
                game.Host.Run(0.5f);
                main.ShowPage(3);
                game.Host.Run(0.5f);
                Assert.Equal([("HideRedPoint", (object?)null)], heard);

                // The first hiding after the window is made always takes the New mark; later ones only beside another mark.
                var newMark = main.Down.mRedPointNew!.SceneObject;
                foreach (var hides in new[] { true, false })
                {
                    // The mark is lit before each of the two notifications. The first must put it
                    // out; the second must leave it lit, as no other mark stands beside it.
                    newMark.SetActive(true);
                    Facade.Instance.SendNotification("HIDE_RED_POINT");
                    Assert.Equal(!hides, newMark.ActiveSelf);
                }

                Facade.Instance.RemoveMediator(spy.MediatorName);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void Closing_the_window_closes_its_pages_and_a_reopening_brings_back_only_the_marks_of_screens_in_the_game() =>
        WholeGame.Play(
            game =>
            {
                game.CloseLogin();
                var main = Open(game);
                // The battle page is kept from before the closing, so its bOpened can still be
                // read once the window is gone.
                var battle = Assert.IsType<MainFightSection_Penal>(MainPanelModule._MainUIPageBattleCtrl);
                // One handler is the figure for an open window. The same check gives 0 after
                // closing and 1 again after reopening; a 2 there would mean that an old
                // subscription had stayed.
                Assert.Equal(1, MaxLevelHandlers());
                Facade.Instance.SendNotification("ShoppingUpdateFreeCount", new ShoppingProxy.FreeCountInfo { type = ShoppingUICtrl.FreeType.eBoxes, count = 2 });
                // This object is found before the closing and read again after the reopening,
                // which works because the window comes back with the same cached view.
                var shopCount = main.Down!.Transform.Find("ToggleShopping/RedPoint/New/Num")!.SceneObject;
                Assert.True(shopCount.ActiveSelf);

                // Closed, no page stays on the save's events, so a swept view is let go of.
                App_Panel.CloseWindow(PanelType.WindowID_Main);
                game.Host.Run(0.5f);
                Assert.Equal((false, 0), (battle.bOpened, MaxLevelHandlers()));
                Assert.All(Enumerable.Range(0, MainPanel_Control.PageCount), p => Assert.False(MainPanel_Control.GetPageData(p)!.bIsOpen));

                // Shown again from the cache, the shop count is back, the soldier page marks its waiting award and the
                // mail button its new mail.
                main = Open(game);
                Assert.Equal(1, MaxLevelHandlers());
                Assert.True(shopCount.ActiveSelf);
                // Setting the red point only stores the state; the tab shows it once
                // UpdateRedPointOfflineAward has been called.
                RedPoint_Module.SetRedPoint(RedPointType.CanGetOfflineAward, true);
                main.Down!.UpdateRedPointOfflineAward();
                Assert.True(main.Down.Transform.Find("Toggle/RedPoint/New/Hint")!.SceneObject.ActiveSelf);
                battle.UpdateMailRedPoint(3);
                Assert.True(battle.MailRedPointCtrl.Transform.Find("New/Num")!.SceneObject.ActiveSelf);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void The_guides_of_the_pages_point_at_tabs_that_can_be_tapped_while_the_button_strip_is_hidden() =>
        WholeGame.Play(
            game =>
            {
                game.CloseLogin();
                var guide = GameLogic.Hold.Guide;
                // Both guides are made before the window opens, and their first steps are read
                // only afterwards, when the pages they point into exist.
                guide.Equip_Init();
                guide.Card_Init();
                var main = Open(game);
                Assert.False(main.Down!.Transform.Parent!.Find("Down")!.SceneObject.ActiveSelf);
                var steps = new[] { guide.mEquip!.mGuideList[0].t!, guide.mCard!.mGuideList[0].t! };
                Assert.Equal(["ToggleEquip", "ToggleRelique"], steps.Select(step => step.SceneObject.Name));
                // ActiveInHierarchy matters here: a target inside the hidden strip could still be
                // active itself and yet be impossible to tap.
                Assert.All(steps, step => Assert.True(step.SceneObject.ActiveInHierarchy));

                // The diamond box is in the shop: its pointer sits on the shop's tab, and a tap there, not on the gear
                // tab, moves it on.
                var save = LocalSave.Instance;
                // One diamond box in stock is what makes OnOnlyMain put the pointer up; its parent
                // object tells which tab it sits on.
                save.mTimeBox.SetCount(TimeBoxType.BoxChoose_DiamondNormal, 1);
                main.OnOnlyMain();
                Assert.Equal("ToggleShopping", save.mGuideData.mCtrl!.Transform.Parent!.SceneObject.Name);
                game.Host.ClickOn(main.Down.Transform.Find("ToggleEquip")!.SceneObject);
                game.Host.Run(0.5f);
                // The counter works as the guide's progress: a tap on the gear tab leaves it at 0,
                // and the tap on the shop tab takes it to 1.
                Assert.Equal(0, save.mGuideData.mDiamondBox);
                game.Host.ClickOn(main.Down.Transform.Find("ToggleShopping")!.SceneObject);
                game.Host.Run(0.5f);
                Assert.Equal(1, save.mGuideData.mDiamondBox);
            },
            new PlayOptions { Offline = true });

    /// <summary>
    /// An event cannot be read from outside its class, so the handlers are counted through the
    /// private static field of the same name that backs it. With nobody subscribed the field is
    /// null and the count is 0. Giving the event its own add and remove accessors would take that
    /// field away and make this throw.
    /// </summary>
    private static int MaxLevelHandlers() =>
        (typeof(LocalSave).GetField(nameof(LocalSave.OnMaxLevelUpdate), System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!
            .GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Writes what it hears into the list handed in by the test, in order of arrival and with the
    /// body as sent, so a test can compare names, bodies and order at once.
    /// </summary>
    private sealed class SpyMediator(List<(string, object?)> heard) : VqeControlBase("MainWindowTestsSpy")
    {
        /// <summary>
        /// Only these three names reach the spy; a test that wants to see another notification has
        /// to add it here.
        /// </summary>
        public override IEnumerable<string> ListNotificationInterests => ["ShoppingShowRedPoint", "CurrencyUI_StartAddGold", "HideRedPoint"];

        public override void HandleNotification(INotification notification) => heard.Add((notification.Name, notification.Body));
    }
}

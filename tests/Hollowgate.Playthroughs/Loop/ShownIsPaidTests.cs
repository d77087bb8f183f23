/*
 * Prepares an account in a first playthrough by writing rows into its server's database, then logs
 * in again over the same data folder and wins something through the wheel, the shop chest, the
 * mails, the factory and a chapter run. Each of these steps catches the server's reply with a
 * callback, reads the window, measures the holdings before and after, and appends a Row that sets
 * the sides against each other. All sides are brought to Counts, whose shared keys make them
 * comparable. The rows are printed at the end and the test searches that text for a failed one, so
 * one mismatch does not hide the steps after it. Waits on the client's windows use RunUntil, waits
 * on replies use Await.
 */
using System.Globalization;
using System.Text;

namespace Hollowgate.Playthroughs.Loop;

/// <summary>
/// Every window that shows what was won, over the real server: what it shows, with its counts, is what the server's
/// answer names and what the wallet and the bag gained.
/// </summary>
public sealed class ShownIsPaidTests(ITestOutputHelper output)
{
    /// <summary>
    /// The chest and soldier ids go into the database rows below; the two pages are arguments of
    /// ShowPage.
    /// </summary>
    private const int SilverChest = 204, Soldier = 101401, ShopPage = 4, SoldierPage = 1;

    [Fact]
    public void Every_window_that_shows_a_win_shows_what_the_server_paid_with_its_counts()
    {
        // Both playthroughs use this folder, which is how the second finds the account and the
        // rows that the first one wrote.
        using var data = new TempFolder();
        // Factory moves the game's clock two hours ahead and expects the server to have counted
        // them, so the server has to run on that clock.
        var options = new PlayOptions { DataFolder = data.Path, Seed = 20261286, SeededServer = true, ServerOnGameClock = true, Timeout = TimeSpan.FromMinutes(6) };
        // The rows are written in a playthrough of their own, so that the login of the next one
        // already finds them.
        WholeGame.Play(game =>
        {
            LoginWindowDriver.RegisterAndLeaveTutorial(game);
            OwnServerDb.PassTutorial(game);

            // A silver chest whose free open is due; two chapter mails beside the welcome; a caught boss at work.
            OwnServerDb.Execute(game, $"INSERT INTO item (uin, item_id, count) SELECT uin, {SilverChest}, 1 FROM player");
            OwnServerDb.Execute(game, $"UPDATE box SET next_free = 0 WHERE box_id = {SilverChest}");
            foreach (var row in new[] { 101, 102 })
            {
                // Copied from the mail with row_id 1, so the account and the expiry are valid
                // without being known here; only the row_id differs between the two copies.
                OwnServerDb.Execute(game, "INSERT INTO mail (uin, mail_type, status, title, content, shown, expires, row_id) " +
                    $"SELECT uin, 2, 0, '', '', 0, expires, {row} FROM mail WHERE row_id = 1");
            }

            OwnServerDb.Execute(game, $"INSERT INTO soldier (uin, id, caught) SELECT uin, {Soldier}, 0 FROM player");
        }, options);

        var played = WholeGame.Play(game =>
        {
            // One list for all the steps, in the order they are played. Each step takes its own
            // "before", so what an earlier step won does not count in a later one.
            var rows = new List<Row>();
            LoginWindowDriver.LogInAgain(game);
            game.Host.Run(1f);
            Wheel(game, rows);
            Chest(game, rows);
            Mail(game, rows);
            Factory(game, rows);
            Run(game, rows);
            // Printed inside the playthrough, because Play returns what was printed there, and the
            // assertion below reads that text.
            foreach (var row in rows)
                Console.WriteLine(row);
        }, options with { Timeout = TimeSpan.FromMinutes(6) });
        output.WriteLine(played);
        Assert.DoesNotContain("FAILS", played, StringComparison.Ordinal);
    }

    // A chapter run: the first room's drops, seen in the pause window's loot, then the result after a fall there.
    private static void Run(WholeGame game, List<Row> rows)
    {
        // Filled by each monster's reply for as long as the run lasts; the callbacks are
        // registered before the battle starts, so no reply is missed.
        var dropped = new Counts();
        ProtoController.addRecvCallback<TMonsterDieEventRsp>(MsgName.MonsterDie, reply => dropped.AddDrops(reply.reptDropInfo));
        TGameOverAwardClearingRsp? settled = null;
        ProtoController.addRecvCallback<TGameOverAwardClearingRsp>(MsgName.GameOverAwardClearing, reply => settled = reply);

        ChapterBoxRoadTests.Tap(game, Scene.FindAll<MainFightSection_Penal>().Single().Button_Start.SceneObject);
        game.RunUntil(() => GameLogic.Self is { } self && self.Exists() && GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 30f);
        // Taken only once the battle runs: the keys paid for the start are gone by then and do not
        // show up as a loss in the last row.
        var before = Counts.Held();
        WalkToTheGate(game, 1);
        game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing && GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().Any(), 15f);
        // Copied to a list, so that the kills and the number of replies waited for both rest on
        // the monsters that stood there at the start.
        var monsters = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().ToList();
        int answers = 0;
        // A second callback on the same message: it counts replies only from here on, while the
        // one above goes on adding up the drops.
        ProtoController.addRecvCallback<TMonsterDieEventRsp>(MsgName.MonsterDie, _ => answers++);
        foreach (var monster in monsters)
            monster.ChangeHP(null, -monster.m_EntityData!.MaxHP);
        // The server's answers come on another thread: frames no faster than real time.
        game.Await(() => GameLogic.Release.Mode.RoomGenerate!.IsDoorOpen() && answers == monsters.Count);

        // The drops fly to the hero.
        game.RunUntil(() => !Scene.FindAll<FoodShownBase>().Any(food => food.SceneObject.ActiveInHierarchy), 15f);
        game.Host.Run(1f);
        // The skill choices are made first, so that no choice window is open when the pause button
        // is tapped.
        TakeSkills(game);

        ChapterBoxRoadTests.Tap(game, Scene.FindAll<BattleUIPanel>().Single().Button_Pause!.SceneObject);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Pause), 5f);

        // The cells come one by one, one for each piece and one for each kind of item.
        var loot = dropped.WithoutGold();
        // Waits on the number of different kinds only. The row below reads the window again and
        // compares the counts, so a wrong count is reported there.
        game.RunUntil(() => PauseLoot().Kinds == loot.Kinds, 5f);
        rows.Add(new Row("pause window's loot so far", PauseLoot(), loot, null));
        ChapterBoxRoadTests.Tap(game, Scene.FindAll<GamePause_Panel>().Single().Button_Continue.SceneObject);
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_Pause), 5f);

        // Twice the full health, so the hero falls whatever is left. Closing the revival window
        // turns the revival down and leads to the result.
        GameLogic.Self!.ChangeHP(null, -GameLogic.Self.m_EntityData!.MaxHP * 2);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn), 10f);
        ChapterBoxRoadTests.Tap(game, Scene.FindAll<BattleReborn_Panel>().Single().Button_Close.SceneObject);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_GameOver), 15f);

        // The cells are all there once the hint to close shows.
        var window = Scene.FindAll<GameOverLv_Panel>().Single();
        game.RunUntil(() => window.Button_Close.SceneObject.ActiveInHierarchy, 20f);
        Assert.NotNull(settled);
        var answer = Counts.Of(settled!.reptShowAwardList);
        var result = Cells(window.Transform);
        // Gold is taken off the shown side only, so this row holds when the settlement's list
        // equals the cells other than gold. The gold is checked against the wallet in the row
        // after the window closes.
        rows.Add(new Row("chapter result against the settlement", result.WithoutGold(), answer, null));
        ChapterBoxRoadTests.Tap(game, window.Button_Close.SceneObject);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 15f);
        // No answer is given here, so only the holdings are compared, this time with the gold cell
        // included.
        rows.Add(new Row("chapter result against the wallet and the bag", result, null, Settled(game, before, result)));
    }

    // The daily wheel, every spin of the day: where the needle rests, what the prize window says, what the server drew
    // and what the wallet and the bag gained; and the currency bar, which shows the prize once its window is open.
    private static void Wheel(WholeGame game, List<Row> rows)
    {
        TGGZPRsp? drawn = null;
        ProtoController.addRecvCallback<TGGZPRsp>(MsgName.Ggzp, reply => drawn = reply);
        ChapterBoxRoadTests.Tap(game, Scene.FindAll<MainFightSection_Penal>().Single().mBtnAdTurnTable.SceneObject);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_AdTurnTable), 5f);
        var ui = Scene.FindAll<MainUIAdTurnTableUICtrl>().Single();
        // Each slot needs its data before a spin, as the slot under the needle is read without a
        // null check.
        game.RunUntil(() => ui.mTurnCtrl.mList.TrueForAll(slot => slot.mData is not null), 5f);
        // The number of spins comes from the game, and the loop ends when none is left; the
        // counter only labels the rows.
        for (var spin = 1; MainUIAdTurnTableProxy.GetLeftDrawCount() > 0; spin++)
        {
            // Cleared for each spin; otherwise the wait for the reply would be met at once by the
            // reply to the spin before.
            drawn = null;
            var before = Counts.Held();
            var bar = Bar();
            var barMoved = "";
            ChapterBoxRoadTests.Tap(game, ui.Button_Start.SceneObject);
            game.RunUntil(() =>
            {
                // The wait's condition doubles as a probe: it looks at the bar on each check and
                // notes only the first change, with the time into the spin. An empty text thus
                // means that the bar kept still until the wheel stopped.
                if (barMoved.Length == 0 && Bar() != bar)
                    barMoved = $"the bar read {Bar()} {ui.mTurnCtrl.mPastTime:0.00} s into the spin, {bar} before it";
                // True once the wheel has stopped and its delayed end is pending, which is when
                // the needle is read, ahead of the wait for the prize window.
                return !ui.mTurnCtrl.bStart && ui.mTurnCtrl.bDelayTurnEnd;
            }, 15f);
            var at = ui.mTurnCtrl.mList[TurntableOnScreen.PointedSlot(ui.mTurnCtrl)].mData!;
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow), 5f);
            game.Await(() => drawn is not null);
            var prize = Scene.FindAll<Harvest_Panel>().Single();
            var shown = prize.content.SceneObject.GetComponentsInChildren<Text>().Where(text => text.SceneObject.Name == "ItemName").Select(text => text.Value).ToList();
            var drawnName = TurntableOnScreen.PrizeName(drawn!.iAwardID);
            var answered = Counts.OfPrize(drawn.iAwardID);
            // The needle's prize stands as what was shown, against the prize the server drew and
            // the gains. The window writes names, so it is checked through Also: exactly one name,
            // and the drawn one.
            rows.Add(new Row($"wheel, spin {spin}: the needle on '{TurntableOnScreen.PrizeName(at.id)}', the window says '{string.Join(", ", shown)}', the server drew '{drawnName}'",
                Counts.OfPrize(at.id), answered, Settled(game, before, answered))
            { Also = shown.SequenceEqual([drawnName]) });
            // Empty counts with nothing to compare them to, so Also alone decides: the bar must
            // not move during the spin, and must match the wallet once the prize window is open.
            rows.Add(new Row($"currency bar during spin {spin}: {(barMoved.Length == 0 ? "still" : barMoved)}; after, {Bar()}", new Counts(), null, null)
            {
                Also = barMoved.Length == 0 && Bar() == BarOf(PlayerModuleProxy.GetProxy()),
            });
            ChapterBoxRoadTests.Tap(game, prize.btn_ok.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow), 5f);
            game.Host.Run(0.5f);
        }

        App_Panel.CloseWindow(PanelType.WindowID_AdTurnTable);
        game.Host.Run(0.5f);
    }

    // A silver chest opened for free from the shop: the piece that its window names.
    private static void Chest(WholeGame game, List<Row> rows)
    {
        TOpenBoxRsp? opened = null;
        ProtoController.addRecvCallback<TOpenBoxRsp>(MsgName.UseOpenBox, reply => opened = reply);
        MainPanel_Control.Current!.ShowPage(ShopPage);
        game.Host.Run(1.5f);
        var page = Scene.FindAll<ShoppingUICtrl>().Single();
        var before = Counts.Held();
        ShopRoadTests.Tap(game, page, page.Boxes!.GetBoxByKeyId(201)!.GetGo()!.Transform.Find("Bg/BtnOpen")!.SceneObject);
        var ok = page.BoxOpenPanel!.Transform.Find("BtnOk")!.SceneObject;
        game.RunUntil(() => ok.ActiveInHierarchy, 5f);
        game.Await(() => opened is not null);
        game.RunUntil(() => page.BoxOpenPanel.Transform.Find("Name/Text")!.SceneObject.ActiveInHierarchy, 5f);
        var shown = new Counts();
        // The window gives a name and no id, so all three sides are turned into "equip named ..."
        // keys. The window shows one piece, hence the 1.
        shown.Add("equip named " + page.BoxOpenPanel.Transform.Find("Name/Text")!.GetComponent<Text>()!.Value, 1);
        var answered = new Counts();
        foreach (var item in opened!.reptItemInfo)
            answered.Add("equip named " + Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(item.iItemId)!.Name, item.iItemCount);
        // Waits for as many new pieces as the reply has entries, then turns the ids into names.
        // Gains keeps only what rose, so anything spent on the opening stays out of the
        // comparison.
        var paid = Settled(game, before, opened.reptItemInfo.Count).Named();
        rows.Add(new Row("shop chest", shown, answered, paid.Gains()));
        ChapterBoxRoadTests.Tap(game, ok);
        game.Host.Run(0.5f);
        MainPanel_Control.Current!.ShowPage(MainPanel_Control.BattlePage);
        game.Host.Run(1f);
    }

    // The welcome mail taken alone, then the chapter mails taken all at once: the award panel's cells.
    private static void Mail(WholeGame game, List<Row> rows)
    {
        TGetMailAccessoryRsp? one = null;
        TBatchGetMailAccessoryRsp? all = null;
        ProtoController.addRecvCallback<TGetMailAccessoryRsp>(MsgName.GetMailaccessory, reply => one = reply);
        ProtoController.addRecvCallback<TBatchGetMailAccessoryRsp>(MsgName.BatgetMailaccessory, reply => all = reply);
        game.Host.ClickOn("Button_Mail");
        // The two mails written into the database are among these four.
        game.Await(() => Mail_Module.GetAllMailInfo().Count == 4);
        game.Host.Run(1f);
        // Item 2 is diamonds, as in KeyOf. Single demands that just one mail carries them, and the
        // test stops here if that changes.
        var welcome = Mail_Module.GetAllMailInfo().Single(mail => mail.reptAccessoryData.Any(one => one.iItemID == 2));
        var before = Counts.Held();
        game.Host.ClickOn("mail_content/" + welcome.iMailId.ToString(CultureInfo.InvariantCulture));
        // The mail has to be marked as opened before its Take button is clicked.
        game.Await(() => welcome.iStatus == 1);
        game.Host.ClickOn("mail_reciver_btn");
        game.Await(() => one is not null);
        var answered = Counts.Of(one!.reptRewards);
        rows.Add(new Row("mail, Take", AwardPanel(), answered, Settled(game, before, answered)));
        game.Host.ClickOn("award_btn");
        game.Host.Run(0.5f);

        // Measured again, or the first mail's reward would be counted a second time in this row.
        before = Counts.Held();
        game.Host.ClickOn("mail_reciverAll_btn");
        game.Await(() => all is not null);
        answered = Counts.Of(all!.reptRewards);
        rows.Add(new Row("mail, Take all", AwardPanel(), answered, Settled(game, before, answered)));
        game.Host.ClickOn("award_btn");
        game.Host.Run(0.5f);
        game.Host.ClickOn("offset/Dialog/CloseBtn");
        game.Host.Run(0.5f);
    }

    private static Counts AwardPanel()
    {
        var shown = new Counts();
        // Exactly one award panel may be active. Cells that are hidden or hold no award are passed
        // over.
        foreach (var cell in Scene.FindAll<CommonAwardPanel>().Single(panel => panel.SceneObject.ActiveInHierarchy).GetComponentsInChildren<MailAwardItem>())
        {
            if (cell.SceneObject.ActiveInHierarchy && cell.Award is { } award)
                shown.Add(Counts.KeyOf(award.iItemId), int.Parse(cell.Transform.Find("mail_award_count")?.GetComponent<Text>()?.Value ?? "-1", CultureInfo.InvariantCulture));
        }

        return shown;
    }

    // Two hours of the caught boss's work taken from the factory, then the collection's first step.
    private static void Factory(WholeGame game, List<Row> rows)
    {
        TDrawOfflineAwardRsp? drawn = null;
        TDrawCollectAwardRsp? claimed = null;
        ProtoController.addRecvCallback<TDrawOfflineAwardRsp>(MsgName.DrawOfflineAward, reply => drawn = reply);
        ProtoController.addRecvCallback<TDrawCollectAwardRsp>(MsgName.DrawCollectAward, reply => claimed = reply);
        // The work is done by moving the clock, not by playing two hours; the query after it makes
        // the client learn what the server has counted.
        game.Host.Time.Advance(TimeSpan.FromHours(2));
        OfflineAwardModuleProxy.SendQueryAwardReq();
        game.Await(() => OfflineAwardModuleProxy.CanGetOfflineAward());
        MainPanel_Control.Current!.ShowPage(SoldierPage);
        game.Host.Run(1f);
        var jail = Scene.FindAll<CatchSoldierUICtrl>().Single();
        // Set directly, with no drag: both buttons tapped below lie in the content of this scroll
        // view.
        jail.Transform.Find("ScrollView")!.GetComponent<ScrollRecttransformtBase>()!.VerticalPosition = 0f;
        game.Host.Run(0.5f);
        var before = Counts.Held();
        ChapterBoxRoadTests.Tap(game, jail.Transform.Find("ScrollView/Viewport/Content/Factory/btn_getAward")!.SceneObject);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_DrawOfflineAward), 5f);
        // The window and the reply are waited for separately, as either can come first.
        game.Await(() => drawn is not null);
        var answered = Counts.Of(drawn!.reptItemInfo);
        rows.Add(new Row("factory", Listed(Scene.FindAll<DrawOfflineAwardUICtrl>().Single()), answered, Settled(game, before, answered)));
        App_Panel.CloseWindow(PanelType.WindowID_DrawOfflineAward);

        // The collection's first step is waited for after the factory's award is taken, and the
        // holdings are then measured anew.
        game.Await(() => OfflineAwardModuleProxy.GetProgressState(1) == 1);
        before = Counts.Held();
        ChapterBoxRoadTests.Tap(game, jail.Transform.Find("ScrollView/Viewport/Content/Factory/Progress/Node_0/SoldierProgressBox")!.SceneObject);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_ProgressAward), 5f);
        game.Await(() => claimed is not null);
        answered = Counts.Of(claimed!.reptItemInfo);
        rows.Add(new Row("collection", Listed(Scene.FindAll<ProgressAwardUICtrl>().Single()), answered, Settled(game, before, answered)));
        App_Panel.CloseWindow(PanelType.WindowID_ProgressAward);
        MainPanel_Control.Current!.ShowPage(MainPanel_Control.BattlePage);
        game.Host.Run(1f);
    }

    private static Counts Listed(AwardListCtrl window)
    {
        var shown = new Counts();
        foreach (var award in window.Listed)
        {
            // "x12" is read as 12. An entry whose text does not start with an x is left out, so it
            // is missing from the shown side.
            if (award.go.ActiveInHierarchy && award.data is { } item && award.txtCount is { Value: ['x', .. var count] })
                shown.Add(Counts.KeyOf(item.data.iItemId), int.Parse(count, CultureInfo.InvariantCulture));
        }

        return shown;
    }

    // What the wallet and the bag gained once the pushes of the answer have come, waited for up to a few seconds.
    private static Counts Settled(WholeGame game, Counts before, Counts expected)
    {
        // Steps of 0.1 s, at most 5 s in all, ended early once the gains match. A mismatch throws
        // nothing: the gains are returned as they stand, and the Row reports them.
        for (var t = 0f; t < 5f && !Counts.Held().Minus(before).SameAs(expected); t += 0.1f)
            game.Host.Run(0.1f);
        return Counts.Held().Minus(before);
    }

    // As above, for a number of new pieces.
    private static Counts Settled(WholeGame game, Counts before, int pieces)
    {
        var pool = Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)!;
        // Only the wait rests on this number. The result is measured from "before", so pieces that
        // arrived ahead of this call are in it too. With zero pieces the loop does not run.
        int had = pool.Equips.Count;
        for (var t = 0f; t < 5f && pool.Equips.Count < had + pieces; t += 0.1f)
            game.Host.Run(0.1f);
        return Counts.Held().Minus(before);
    }

    /// <summary>
    /// Compared as text with BarOf, so both must keep the same wording and order.
    /// </summary>
    private static string Bar() =>
        Scene.FindAll<Wallet_Panel>().FirstOrDefault(bar => bar.SceneObject.ActiveInHierarchy) is { } bar
            ? $"gold {bar.Text_Gold?.Value}, diamonds {bar.Text_Diamond?.Value}, keys {bar.mProgressCtrl?.current}/{bar.mProgressCtrl?.max}"
            : "no bar";

    private static string BarOf(PlayerModuleProxy player) => $"gold {player.Gold}, diamonds {player.Diamond}, keys {player.nVit}/{player.nUpVit}";

    // The level-ups that the kills earned: the first skill of each.
    private static void TakeSkills(WholeGame game)
    {
        // Ends after 3 s without a choice window. Each choice sets the time back to zero, as
        // several level-ups can follow one another.
        for (var t = 0f; t < 3f; t += 0.1f)
        {
            if (App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill))
            {
                var panel = Scene.FindAll<SkillSelectPanel>().Single();
                // A missing blocker counts as no blocker; the buttons must exist too before the
                // first is tapped.
                game.RunUntil(() => panel.cantclickObj is not { ActiveInHierarchy: true } && panel.skillbutton.Count > 0, 10f);
                ChapterBoxRoadTests.Tap(game, panel.skillbutton[0].SceneObject);
                game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill), 10f);
                t = 0f;
            }

            game.Host.Run(0.1f);
        }
    }

    // The stick takes the hero up through the open gate into the next room.
    private static void WalkToTheGate(WholeGame game, int next)
    {
        game.RunUntil(() => GameLogic.Release.Mode.RoomGenerate!.IsDoorOpen(), 15f);
        game.WalkUpInto(next, 20f);
    }

    private static Counts PauseLoot()
    {
        var shown = new Counts();
        var pause = Scene.FindAll<GamePause_Panel>().Single();
        // Throws rather than returning empty counts, which would pass for a window without loot.
        var list = pause.mScrollContentItems ?? throw new InvalidOperationException("the pause window has no loot list");
        foreach (var cell in list.SceneObject.GetComponentsInChildren<GamePauseEquipIcon_Panel>())
        {
            if (cell.SceneObject.ActiveInHierarchy && cell.mEquipBean is { } bean)
                shown.Add("equip " + bean.Id, 1);
        }

        foreach (var cell in list.SceneObject.GetComponentsInChildren<GamePauseItemIcon_Panel>())
        {
            if (cell.SceneObject.ActiveInHierarchy && cell.mItemCfg is { } item)
                shown.Add("item " + item.Id, cell.Text_Num is { } number && number.SceneObject.ActiveInHierarchy ? int.Parse(number.Value, CultureInfo.InvariantCulture) : -1);
        }

        return shown;
    }

    // The reward cells shown under a window: what each names and the count it writes.
    private static Counts Cells(Transform root)
    {
        var shown = new Counts();
        foreach (var cell in root.SceneObject.GetComponentsInChildren<PropOneEquip>())
        {
            if (!cell.SceneObject.ActiveInHierarchy || cell.data is not { } data)
                continue;

            // Only these three kinds are counted. Currencies and items share KeyOf, so gold has
            // one key whichever kind of cell shows it; a piece has no written count and counts as
            // one.
            switch (data.data)
            {
                case PropOneEquip.CurrencyData currency:
                    shown.Add(Counts.KeyOf(currency.id), Written(cell));
                    break;
                case PropOneEquip.ItemData item:
                    shown.Add(Counts.KeyOf(item.id), Written(cell));
                    break;
                case PropOneEquip.EquipData equip:
                    shown.Add("equip " + equip.id, 1);
                    break;
            }
        }

        return shown;
    }

    /// <summary>
    /// "x25" gives 25. Other texts give -1, so that a cell without a count stays visible in the
    /// row, where Listed would drop it.
    /// </summary>
    private static int Written(PropOneEquip cell) =>
        cell.Text_Value is { Value: ['x', .. var count] } ? int.Parse(count, CultureInfo.InvariantCulture) : -1;

    /// <summary>
    /// A side that is null was not measured: it is neither compared nor printed. Shown 50 gold,
    /// answered 50 and paid 40 fails; with paid null it holds.
    /// </summary>
    private sealed record Row(string Window, Counts Shown, Counts? Answered, Counts? Paid)
    {
        /// <summary>What else the row must find true.</summary>
        public bool Also { get; init; } = true;

        public bool Holds => Also && (Answered is null || Shown.SameAs(Answered)) && (Paid is null || Shown.SameAs(Paid));

        /// <summary>
        /// The test looks for the word FAILS in the printed text, so this wording and that
        /// assertion must change together.
        /// </summary>
        public override string ToString() =>
            $"{(Holds ? "holds" : "FAILS")}: {Window}: shown {Shown}" + (Answered is null ? "" : $", answered {Answered}") + (Paid is null ? "" : $", paid {Paid}");
    }

    /// <summary>Counts by what they count: "gold", "diamonds", "keys", "item N", "equip N".</summary>
    private sealed class Counts
    {
        /// <summary>
        /// Item ids from this number up are pieces of equipment: 1000000 becomes "equip 1000000",
        /// 999999 stays "item 999999".
        /// </summary>
        private const int FirstEquipment = 1_000_000;

        /// <summary>
        /// Holds no zero entries, a rule that Add keeps and that Kinds and SameAs build on. The
        /// ordinal order makes the printed text the same each time.
        /// </summary>
        private readonly SortedDictionary<string, long> counts = new(StringComparer.Ordinal);

        public void Add(string key, long count)
        {
            // Adding to a key sums up, and a sum of zero takes the key out: 3 and then -3 leaves
            // nothing, and so does adding 0.
            counts[key] = counts.GetValueOrDefault(key) + count;
            if (counts[key] == 0)
                counts.Remove(key);
        }

        /// <summary>
        /// Replies name currencies by item id, Held reads them from the player; these names bring
        /// both to the same keys.
        /// </summary>
        public static string KeyOf(int itemId) => itemId switch
        {
            1 => "gold",
            2 => "diamonds",
            11 => "keys",
            _ => "item " + itemId,
        };

        public void AddDrops(IEnumerable<TDropItem> drops)
        {
            foreach (var drop in drops)
                Add(drop.iType == 3 ? "equip " + drop.iID : KeyOf(drop.iID), drop.iType == 3 ? 1 : drop.iCount);
        }

        // A prize of the advertising table.
        public static Counts OfPrize(int row)
        {
            var made = new Counts();
            int kind = MainUIAdTurnTableProxy.GetAwardItemTypeById(row), id = MainUIAdTurnTableProxy.GetAwardItemIdById(row);
            made.Add(kind == MainUIAdTurnTableOneCtrl.EquipKind ? "equip " + id : KeyOf(id), MainUIAdTurnTableProxy.GetAwardItemNumById(row));
            return made;
        }

        public static Counts Of(IEnumerable<TItemInfo> items)
        {
            var made = new Counts();
            foreach (var item in items)
                made.Add(item.iItemId >= FirstEquipment ? "equip " + item.iItemId : KeyOf(item.iItemId), item.iItemCount);
            return made;
        }

        // Pieces by their names, as a window that names them shows them.
        public Counts Named()
        {
            var made = new Counts();
            foreach (var (key, count) in counts)
            {
                // The six characters cut off are "equip ". Call it once only: the new keys start
                // the same way, and parsing "named ..." as a number would throw. Pieces with
                // different ids but one name are added together.
                made.Add(key.StartsWith("equip ", StringComparison.Ordinal)
                    ? "equip named " + Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(int.Parse(key[6..], CultureInfo.InvariantCulture))!.Name
                    : key, count);
            }

            return made;
        }

        public Counts Gains()
        {
            var made = new Counts();
            foreach (var (key, count) in counts.Where(entry => entry.Value > 0))
                made.Add(key, count);
            return made;
        }

        public static Counts Of(IEnumerable<TDropItem> drops)
        {
            var made = new Counts();
            made.AddDrops(drops);
            return made;
        }

        public Counts WithoutGold()
        {
            var made = new Counts();
            foreach (var (key, count) in counts.Where(entry => entry.Key != "gold"))
                made.Add(key, count);
            return made;
        }

        // What the account holds now.
        public static Counts Held()
        {
            // A snapshot: later changes to the wallet or the bag do not reach it. Equal pieces add
            // up under one key, and a currency at zero has no entry.
            var held = new Counts();
            var player = PlayerModuleProxy.GetProxy();
            held.Add("gold", player.Gold);
            held.Add("diamonds", player.Diamond);
            held.Add("keys", player.nVit);
            foreach (var (id, item) in Facade.Instance.RetrieveData<BagItemModuleProxy.Transfer>(BagItemModuleProxy.NAME)!.items)
                held.Add(KeyOf(id), item.data.iItemCount);
            foreach (var piece in Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)!.Equips)
                held.Add("equip " + piece.Data!.nEquipID, 1);
            return held;
        }

        public Counts Minus(Counts other)
        {
            var made = new Counts();
            foreach (var (key, count) in counts)
                made.Add(key, count);
            // Adds the other side with its sign turned, so what is unchanged cancels out. Gold 150
            // and keys 20 minus gold 100 and keys 25 gives gold x50, keys x-5.
            foreach (var (key, count) in other.counts)
                made.Add(key, -count);
            return made;
        }

        public int Kinds => counts.Count;

        /// <summary>
        /// Equal sizes and equal values on this side are enough: a key missing on the other side
        /// reads as 0, which no stored entry can be.
        /// </summary>
        public bool SameAs(Counts other) => counts.Count == other.counts.Count && counts.All(entry => other.counts.GetValueOrDefault(entry.Key) == entry.Value);

        public override string ToString()
        {
            var text = new StringBuilder("[");
            text.AppendJoin(", ", counts.Select(entry => $"{entry.Key} x{entry.Value}"));
            return text.Append(']').ToString();
        }
    }
}

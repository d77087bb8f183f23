/*
 * Takes one dropped piece of gear through its whole life in a first play, then starts the game
 * again on the same data folder and compares what was kept. Both plays write the Kept text to the
 * console, and WholeGame.Play hands that output back as a string, so the final check compares the
 * two texts from "kept:" on. Within the first play each step starts from the state the last one
 * left, with the piece's unique ID as the thread through them all. OpenDetail and the shared Tap
 * drive the windows.
 */
using System.Globalization;
using System.Text;
using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs;

/// <summary>
/// The gear road over the real server: a piece dropped in the first run shows as new on the Gear page; it is appraised,
/// worn, upgraded twice; the next battle's hero has what it promises; it is taken off and melted for what the preview
/// showed; and after a restart of the game and its server everything is as it was.
/// </summary>
public sealed class GearRoadTests(ITestOutputHelper output)
{
    private const int GearPage = 0;

    [Fact]
    public void A_dropped_piece_is_appraised_worn_upgraded_carried_into_battle_and_melted_and_the_rest_survives_a_restart()
    {
        // Must outlive both plays, because the second finds the account and its gear in the folder
        // that the first one filled.
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Seed = 20261286, SeededServer = true, Timeout = TimeSpan.FromMinutes(8) };
        var first = WholeGame.Play(game =>
        {
            var bot = new PointerBot(game, giveUpRoom: 12);
            bot.Register();
            bot.Play();
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 10f);

            // 1. The first room's drop is in the bag, new.
            var pool = Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)!;
            // Fails here if the run dropped no new piece of quality 2, so the steps below depend
            // on the seed and on how far the bot gets.
            var piece = pool.Equips.First(entry => entry.Bean!.Quality == 2 && entry.Data!.bNew);
            var uid = piece.Data!.sUniqueID;
            MainPanel_Control.Current!.ShowPage(GearPage);
            game.Host.Run(1f);
            var page = Scene.FindAll<EquipUICtrl>().Single();
            // Cells without a piece have no data, hence the null-tolerant lookup; Single also
            // proves that the piece shows in one cell only.
            var cell = page.BagEquips.Single(entry => entry.data?.Data?.sUniqueID == uid);
            Assert.Equal(EquipUICtrl.Equip.RedPointType.eNew, cell.RedPoint);
            Assert.True(cell.redPointNew!.ActiveSelf);

            // 2. Appraised, its hidden lines are revealed.
            var detail = OpenDetail(game, cell.go);
            Assert.All(detail.RandomLines, line => Assert.Equal("????", line.text.Value));
            // Read before the tap, as the cost is measured against it.
            var gold = PlayerModuleProxy.GetProxy().Gold;
            ChapterBoxRoadTests.Tap(game, detail.Actions["BtnEvaluation"].SceneObject);
            game.Await(() => EquipModuleProxy.GetEquip(uid)!.Data!.bEvaluation);
            game.Host.Run(2f);
            var drawn = EquipModuleProxy.GetEquip(uid)!.Data!.reptProperties;
            // Without this check an appraisal that drew nothing would pass the comparison below,
            // as two empty lists are equal.
            Assert.NotEmpty(drawn);
            Assert.Equal(drawn.Select(property => Cfg_Goods_goods.GetGoodShowData(EquipModuleProxy.GetAttributeStr(property)).ToString()),
                detail.RandomLines.Take(drawn.Count).Select(line => line.text.Value));
            // The wait ends once at least the cost is gone, and the equality after it catches a
            // charge that is too high.
            game.Await(() => PlayerModuleProxy.GetProxy().Gold <= gold - (uint)piece.Bean!.EvaluationCost);
            Assert.Equal(gold - (uint)piece.Bean!.EvaluationCost, PlayerModuleProxy.GetProxy().Gold);

            // 3. Worn: it flies into its slot, and the fighting value counts up.
            var before = page.ShownFight;
            ChapterBoxRoadTests.Tap(game, detail.Actions["BtnWear"].SceneObject);
            game.Await(() => RoleModuleProxy.IsWearEquip(uid, 0));
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_EquipDetail), 5f);
            // Lets the flight and the count finish, so that the shown value can be compared with
            // the final one.
            game.Host.Run(2.5f);
            var slot = page.Wears[EquipModuleProxy.GetEquip(uid)!.Data!.iPos];
            Assert.Equal(uid, slot.Data?.Data?.sUniqueID);
            Assert.True(page.ShownFight > before);
            Assert.Equal(GameLogic.SelfFighting, page.ShownFight);

            // 4. Two upgrades: the gold and the material leave, and the lines pulse.
            detail = OpenDetail(game, slot.equip!.go);
            for (var level = 1; level <= 2; level++)
            {
                // The step and both balances are taken before the tap, while the piece is still at
                // the level being left; the second pass reads them afresh.
                var step = EquipModuleProxy.GetUpgrade(uid)!;
                var (coins, shards) = (PlayerModuleProxy.GetProxy().Gold, BagItemModuleProxy.GetItemCount(30101));
                ChapterBoxRoadTests.Tap(game, detail.Actions["BtnUpgrade"].SceneObject);
                game.Await(() => EquipModuleProxy.GetEquip(uid)!.Data!.nLevel == level);
                // The pulse is a passing enlargement, so it is watched for before the longer wait
                // for the balances, which could miss it.
                game.RunUntil(() => detail.BaseLines.Any(line => line.text.Transform.LocalScale.X > 1.05f), 2f);
                // The gold and the material come in the push after the reply, which a busy server may send a little later.
                var (goldLeft, materialLeft) = (coins - (uint)step.UpCoins, shards - int.Parse(step.UpMaterials.Split(';')[1], CultureInfo.InvariantCulture));
                game.Await(() => PlayerModuleProxy.GetProxy().Gold == goldLeft && BagItemModuleProxy.GetItemCount(30101) == materialLeft);
                game.Host.Run(1f);
                // Checked again after a further second, so that a second charge arriving late
                // would fail the test.
                Assert.Equal((goldLeft, materialLeft), (PlayerModuleProxy.GetProxy().Gold, BagItemModuleProxy.GetItemCount(30101)));
            }

            ChapterBoxRoadTests.Tap(game, detail.Transform.Find("Panel/BtnClose")!.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_EquipDetail), 5f);

            // 5. The next battle's hero has the attack and health that the piece promises.
            var promised = EquipModuleProxy.GetAttributeAll(EquipModuleProxy.GetEquip(uid), new HeroAttrInfo())
                .Select(Cfg_Goods_goods.GetGoodData).GroupBy(entry => entry.goodType).ToDictionary(entry => entry.Key, entry => entry.Sum(one => one.value));
            // The hero's own row, without gear. The promised values are summed by type, so two
            // Attack entries of 10 and 5 would add 15 to it, and a type that the piece lacks adds
            // 0.
            var hero = RoleModuleProxy.CurRole()!.Bean;
            MainPanel_Control.Current!.ShowPage(MainPanel_Control.BattlePage);
            game.Host.Run(1f);
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<MainFightSection_Penal>().Single().Button_Start.SceneObject);
            game.RunUntil(() => GameLogic.Self is { } self && self.Exists(), 30f);
            var sheet = GameLogic.Self!.m_EntityData.attribute;
            Assert.Equal(hero.Attack + promised.GetValueOrDefault("Attack"), sheet.AttackValue.Value);
            Assert.Equal(hero.HP + promised.GetValueOrDefault("HPMax"), sheet.HPValue.Value);
            // This line goes into the play's returned text, where the second play looks it up by
            // its "battle:" start.
            Console.WriteLine($"battle: attack {sheet.AttackValue.Value}, health {sheet.HPValue.Value}");
            // Gives up in room 1, which ends this battle early and brings the main window back for
            // the melting.
            new PointerBot(game, giveUpRoom: 1).Play();
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 10f);

            // 6. Taken off and melted, after the confirmation that its level asks for, for what the preview showed.
            MainPanel_Control.Current!.ShowPage(GearPage);
            game.Host.Run(1f);
            // Searched by unique ID over all the slots, some of which may be empty, rather than by
            // the slot remembered from before the battle.
            detail = OpenDetail(game, page.Wears.Values.Single(wear => wear.Data?.Data?.sUniqueID == uid).equip!.go);
            ChapterBoxRoadTests.Tap(game, detail.Actions["BtnUnwear"].SceneObject);
            game.Await(() => !RoleModuleProxy.IsWearEquip(uid, 0));
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_EquipDetail), 5f);
            game.Host.Run(1.5f);
            ChapterBoxRoadTests.Tap(game, ScriptedUi.Locate("Buttons/BtnMelt"));
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_EquipMelt), 5f);
            var melt = Scene.FindAll<EquipMeltUICtrl>().Single();
            var grid = melt.Grids.Single(entry => entry.data?.Data?.sUniqueID == uid);
            ChapterBoxRoadTests.Tap(game, grid.maskToggle!.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_MeltConfirm), 5f);
            // The tap alone must not select the piece; it becomes selected only after the
            // confirmation's OK.
            Assert.False(grid.IsOn);
            ChapterBoxRoadTests.Tap(game, ScriptedUi.Locate("background/BtnOK"));
            game.RunUntil(() => grid.IsOn, 5f);
            var preview = melt.Results[0].numMaterial;
            // The row key is the upgrade group times 100 plus the level: group 3 at level 2 gives
            // 302. The 2 matches the two upgrades made above.
            var step2 = Cfg_Local_MgrManager.Instance.Equip_Upgrade.GetBeanById((piece.Bean.UpgradeGroup * 100) + 2)!;
            Assert.Equal(step2.SellCoin, preview);
            gold = PlayerModuleProxy.GetProxy().Gold;
            ChapterBoxRoadTests.Tap(game, ScriptedUi.Locate("close/Button_Melt"));
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_MeltResult), 5f);
            // Waits for both effects, the piece gone and the gold in; the next line then rules out
            // an overpayment.
            game.Await(() => !pool.Equips.Exists(entry => entry.Data?.sUniqueID == uid) && PlayerModuleProxy.GetProxy().Gold >= gold + preview);
            Assert.Equal(gold + preview, PlayerModuleProxy.GetProxy().Gold);
            game.Host.Run(1f);
            // Must stay the last thing this play writes, since Tail compares everything from here
            // to the end.
            Console.Write(Kept());
        }, options);
        output.WriteLine(first);

        // Same folder and seed, with only the timeout shortened, so this play logs in to the saved
        // account instead of registering one.
        var second = WholeGame.Play(game =>
        {
            LoginWindowDriver.LogInAgain(game);
            game.Host.Run(1f);
            // Repeats the first play's battle line in this output. It stands before "kept:", so it
            // has no part in the comparison.
            Console.WriteLine(first.Split('\n').First(line => line.StartsWith("battle:", StringComparison.Ordinal)));
            Console.Write(Kept());
        }, options with { Timeout = TimeSpan.FromMinutes(2) });
        Assert.Equal(Tail(first), Tail(second));
    }

    /// <summary>
    /// Opens the detail window of a piece whose cell is on the page being shown, by tapping the
    /// cell's BtnMask child. No other detail window may be open, or the wait would pass at once and
    /// Single could find the wrong panel or two of them.
    /// </summary>
    private static EquipDetail_Panel OpenDetail(WholeGame game, SceneObject cell)
    {
        ChapterBoxRoadTests.Tap(game, cell.Transform.Find("BtnMask")!.SceneObject);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_EquipDetail), 5f);
        game.Host.Run(0.5f);
        return Scene.FindAll<EquipDetail_Panel>().Single();
    }

    // Every piece with its level, appraisal, properties, prefix, slot and mark, and what the hero wears.
    private static string Kept()
    {
        var text = new StringBuilder("kept:\n");
        // Sorted by unique ID in ordinal order, so that a different order of the list after the
        // restart does not count as a change.
        foreach (var piece in Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)!.Equips.Select(entry => entry.Data!).OrderBy(entry => entry.sUniqueID, StringComparer.Ordinal))
        {
            text.Append(CultureInfo.InvariantCulture, $"{piece.sUniqueID} {piece.nEquipID} +{piece.nLevel} {piece.bEvaluation} {piece.sPrefixName} {piece.iPos} {piece.bNew} ");
            text.AppendJoin(",", piece.reptProperties.Select(EquipModuleProxy.GetAttributeStr)).Append(" / ");
            text.AppendJoin(",", piece.reptUpProperties.Select(EquipModuleProxy.GetAttributeStr)).Append('\n');
        }

        text.Append("worn:");
        // Sorted by slot for the same reason; each entry reads slot=ID.
        foreach (var worn in RoleModuleProxy.CurRole()!.Data!.reptEquipmentItem.OrderBy(entry => entry.iPos))
            text.Append(CultureInfo.InvariantCulture, $" {worn.iPos}={worn.sUniqueID}");
        return text.Append('\n').ToString();
    }

    /// <summary>
    /// Cuts from the first "kept:" to the end, and throws if the play never got as far as writing
    /// it.
    /// </summary>
    private static string Tail(string played) => played[played.IndexOf("kept:", StringComparison.Ordinal)..];
}

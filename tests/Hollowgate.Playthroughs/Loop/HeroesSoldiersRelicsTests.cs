using System.Globalization;
using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs.Loop;

/// <summary>
/// What a player does between battles with heroes, soldiers and relics, over the real server on the game's clock: a
/// boss captured in chapter 1 shows in its jail and in colour in its cage, two hours away make the soldiers' gold, a
/// collection step is claimed, relics are drawn to the sure rare one, a hero is taken, another bought and chosen for a
/// battle, and a restart of game and server finds all of it kept.
/// </summary>
public sealed class HeroesSoldiersRelicsTests(ITestOutputHelper output)
{
    // The seed with which the bot wins chapter 1, as in the new player's loop.
    private const int WinningSeed = 20261269;
    private const int FreeHero = 1002, SoldHero = 1004;

    [Fact]
    public void Soldiers_relics_and_heroes_are_played_through_their_windows_and_kept_over_a_restart()
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Seed = WinningSeed, SeededServer = true, ServerOnGameClock = true, Timeout = TimeSpan.FromMinutes(8) };
        var first = WholeGame.Play(game =>
        {
            var bot = new PointerBot(game);
            NewPlayerLoopTests.KeepAliveOutsideThePlannedFall(bot);
            bot.Register();
            bot.Play();
            Assert.True(bot.Won, bot.Fingerprint);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 10f);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow), 5f);
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<Harvest_Panel>().Single().btn_ok.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow), 5f);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage), 5f);
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<ReleaseStage_Panel>().Single().Button_Close.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage), 5f);

            // 1. The bosses beaten in time are soldiers now: in the jail's count, and in colour in their cages.
            var soldiers = Soldiers.soldiers.ConvertAll(soldier => soldier.iID);
            Assert.NotEmpty(soldiers);
            MainPanel_Control.Current!.ShowPage(1);
            game.Host.Run(1f);
            var jail = Scene.FindAll<CatchSoldierUICtrl>().Single();
            Assert.Contains($"{soldiers.Count}/7", jail.Transform.Find("ScrollView/Viewport/Content/Jails")!.GetChild(0).Find("Statement/Progress")!.GetComponent<Text>()!.Value);
            ChapterBoxRoadTests.Tap(game, jail.Transform.Find("ScrollView/Viewport/Content/Jails")!.GetChild(0).Find("BtnMask")!.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_SoldierCage), 5f);
            game.Host.Run(0.5f);
            var cages = Scene.FindAll<SoldierCageUICtrl>().Single().Transform.Find("Content/ScrollView/Viewport/Content")!;
            var caughtCage = Cage(cages, soldiers[0]);
            Assert.True(caughtCage.Find("SoldierCage_EF")!.SceneObject.ActiveSelf);
            Assert.Equal(0f, Silhouette(caughtCage));
            var free = Cfg_Local_MgrManager.Instance.Soldier_slave.GetAllBeans().First(row => !soldiers.Contains(row.ID)).ID;
            Assert.Equal(1f, Silhouette(Cage(cages, free)));
            App_Panel.CloseWindow(PanelType.WindowID_SoldierCage);

            // 2. Two hours away: the collection pays what the award table says for this many soldiers.
            game.Host.Time.Advance(TimeSpan.FromHours(2));
            OfflineAwardModuleProxy.SendQueryAwardReq();
            game.Await(() => OfflineAwardModuleProxy.CanGetOfflineAward());
            MainPanel_Control.Current!.ShowPage(1);
            game.Host.Run(1f);
            var expected = Production(soldiers.Count, TimeUtil.GetLocationTimeStamp() - OfflineAwardModuleProxy.TimeMachine);
            var gold = PlayerModuleProxy.GetProxy().Gold;

            // The factory is at the foot of the page.
            jail.Transform.Find("ScrollView")!.GetComponent<ScrollRecttransformtBase>()!.VerticalPosition = 0f;
            game.Host.Run(0.5f);
            ChapterBoxRoadTests.Tap(game, jail.Transform.Find("ScrollView/Viewport/Content/Factory/btn_getAward")!.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_DrawOfflineAward), 5f);
            Assert.Equal(expected, DrawOfflineAwardUICtrl.itemInfos!.Select(item => (item.iItemId, (long)item.iItemCount)));
            game.Await(() => PlayerModuleProxy.GetProxy().Gold == gold + expected.Single(entry => entry.Item == 1).Count);
            App_Panel.CloseWindow(PanelType.WindowID_DrawOfflineAward);

            // The first collection step is reached with the first soldier: its box claims it.
            game.Await(() => OfflineAwardModuleProxy.GetProgressState(1) == 1);
            ChapterBoxRoadTests.Tap(game, jail.Transform.Find("ScrollView/Viewport/Content/Factory/Progress/Node_0/SoldierProgressBox")!.SceneObject);
            game.Await(() => OfflineAwardModuleProxy.GetProgressState(1) == 2);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_ProgressAward), 5f);
            Assert.True(ProgressAwardUICtrl.haveGotReward);
            App_Panel.CloseWindow(PanelType.WindowID_ProgressAward);

            // An account raised to level 10, with gold and diamonds for what follows.
            OwnServerDb.Execute(game, "UPDATE player SET level = 10, coins = 100000, diamonds = 1000");
            ((Login_Module)Facade.Instance.RetrieveProxy(Login_Module.NAME)!).SendUserBaseInfoReq();
            game.Await(() => PlayerModuleProxy.GetProxy().nLevel == 10 && PlayerModuleProxy.GetProxy().Diamond == 1000);

            // 3. Ten gold draws, through the relic page and the relic-found window; the tenth is sure to be rare.
            MainPanel_Control.Current!.ShowPage(3);
            game.Host.Run(1f);
            var page = Scene.FindAll<ReliqueUICtrl>().Single();
            ChapterBoxRoadTests.Tap(game, page.Transform.Find("ScrollView/Viewport/Content/CanExplore/Button")!.SceneObject);
            var qualities = new List<int>();
            for (var draw = 1; draw <= 10; draw++)
            {
                game.Await(() => Draws.iTotalTimes == draw);
                game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Explored), 5f);
                game.Host.Run(1.5f);
                qualities.Add(Relics.Values.Max(relic => relic.Bean!.Quality) > 0 ? LastDrawn(game) : 0);
                if (draw < 10)
                    ChapterBoxRoadTests.Tap(game, Scene.FindAll<ExploredUICtrl>().Single().Transform.Find("popup/Btn/ExploreAgain/BtnAgain")!.SceneObject);
            }

            Assert.True(qualities[^1] >= 2, string.Join(' ', qualities));
            Assert.Equal((1, 0), (Draws.iDrawRound, Draws.iDrawTimes));
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<ExploredUICtrl>().Single().Transform.Find("popup/Btn/BtnOK")!.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_Explored), 5f);

            // 4. Through the hero detail window: take 1002 for free, buy 1004, and choose it.
            MainPanel_Control.Current!.ShowPage(2);
            game.Host.Run(1f);
            RoleInfo_Panel.ShowRole = RoleModuleProxy.GetRole(FreeHero);
            App_Panel.ShowWindow(PanelType.WindowID_RoleInfo);
            game.Host.Run(0.5f);
            var detail = Scene.FindAll<RoleInfo_Panel>().Single();
            ChapterBoxRoadTests.Tap(game, detail.Transform.Find("Window/Content/BtnUnlock")!.SceneObject);
            game.Await(() => RoleModuleProxy.GetRole(FreeHero)!.IsUnlock);
            ChapterBoxRoadTests.Tap(game, detail.Transform.Find("Window/Content/BtnRight")!.SceneObject);
            ChapterBoxRoadTests.Tap(game, detail.Transform.Find("Window/Content/BtnRight")!.SceneObject);
            Assert.Equal(SoldHero, RoleInfo_Panel.ShowRole!.Bean.CharID);
            ChapterBoxRoadTests.Tap(game, detail.Transform.Find("Window/Content/BtnUnlock")!.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_BuyHero), 5f);
            game.Host.Run(0.5f);
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<BuyHero_Panel>().Single().Transform.Find("popup/BtnBuy")!.SceneObject);
            game.Await(() => RoleModuleProxy.GetRole(SoldHero)!.IsUnlock);
            // The price comes in the push after the reply, which a busy server may send a little later.
            game.Await(() => PlayerModuleProxy.GetProxy().Diamond <= 1000u - 480u);
            Assert.Equal(1000u - 480u, PlayerModuleProxy.GetProxy().Diamond);
            ChapterBoxRoadTests.Tap(game, detail.Transform.Find("Window/Content/BtnSelect")!.SceneObject);
            game.Await(() => RoleModuleProxy.CurRole()?.Bean.CharID == SoldHero);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_RoleInfo), 5f);

            // The battle's hero is Quill: his model, his spear, his numbers and skills, and the relics' attributes.
            var battlePage = Scene.FindAll<MainFightSection_Penal>().Single();
            ChapterBoxRoadTests.Tap(game, battlePage.Button_Start.SceneObject);
            game.RunUntil(() => GameLogic.Self is { } self && self.Exists() && self.m_Weapon is not null, 30f);
            var hero = GameLogic.Self!;
            var row = Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(SoldHero)!;
            Assert.Equal(SoldHero, hero.m_Data.CharID);
            Assert.StartsWith("quillrunner", hero.m_Body!.SceneObject.Name, StringComparison.Ordinal);
            Assert.IsType<WpObj_1010401>(hero.m_Weapon);
            Assert.All(row.Skills, skill => Assert.NotNull(hero.GetSkillByID(skill)));
            // The relics that work for him add their attributes to his own numbers and skills; what he wears may add more.
            var relics = Relics.Values.Where(relic => relic.Bean!.Quality != 3 || relic.Bean.CharID == SoldHero).ToList();
            var own = new EntityAttrBase();
            own.AddBaseValues(row);
            foreach (var text in row.Skills.SelectMany(id => Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(id)?.Attributes ?? []))
                own.Excute(text);
            var ownPower = Fighting.CalculateFighting(own);
            foreach (var text in relics.SelectMany(Cfg_Local_MgrManager.Instance.Skill_slotout.GetAttributes))
                own.Excute(text);
            Assert.NotEmpty(relics);
            Assert.True(Fighting.CalculateFighting(own) > ownPower, "no relic drawn raises a weighted attribute");
            Assert.True(Fighting.CalculateFighting(hero.m_EntityData.attribute) >= Fighting.CalculateFighting(own));

            GameBattle_Module.GetProxy()!.SendBattleCancelReq();
            game.Host.Run(1f);
            Console.Write(Kept() + "|" + TimeUtil.GetLocationTimeStamp().ToString(CultureInfo.InvariantCulture));
        }, options);
        output.WriteLine(first);
        var (kept, clock) = (first.Split('|')[0], long.Parse(first.Split('|')[1], CultureInfo.InvariantCulture));

        // 5. Game and server start again, a minute later: everything is as it was left.
        var second = WholeGame.Play(game =>
        {
            game.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(clock + 60));
            game.Start();
            var window = LoginWindowDriver.Open(game);
            game.Await(() => window.ZoneLists == 1);
            window.LogIn();
            game.Await(() => window.Entered != null);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 10f);
            game.Host.Run(2f);
            Console.Write(Kept());
        }, options with { Start = false });
        Assert.Equal(kept, second);
    }

    private static OfflineAwardModuleProxy.Transfer Soldiers => Facade.Instance.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME)!;

    private static ReliqueModuleProxy.Transfer RelicState => ((ReliqueModuleProxy)Facade.Instance.RetrieveProxy(ReliqueModuleProxy.NAME)!).GetTransfer()!;

    private static Dictionary<int, ReliqueModuleProxy.Relique> Relics => RelicState.Reliques;

    private static ReliqueModuleProxy.ExploreState Draws => RelicState.exploreState[0];

    /// <summary>The quality of the relic that the relic-found window shows.</summary>
    private static int LastDrawn(WholeGame game)
    {
        var name = Scene.FindAll<ExploredUICtrl>().Single().Transform.Find("popup/ReliqueArea/Name/Name")!.GetComponent<Text>()!.Value;
        return Relics.Values.Single(relic => name.Contains(relic.Bean!.Name, StringComparison.Ordinal)).Bean!.Quality;
    }

    private static Transform Cage(Transform cages, int soldier)
    {
        var model = Scene.FindAll<ModelMask>().First(mask => mask.Transform.Root == cages.Root && mask.Transform.Parent?.Name == soldier.ToString(CultureInfo.InvariantCulture) || mask.SceneObject.Name == soldier.ToString(CultureInfo.InvariantCulture));
        var node = model.Transform;
        while (node.Parent is { } parent && parent != cages)
            node = parent;
        return node;
    }

    /// <summary>How far the cage's model is a flat dark shape: 1 for a soldier not caught, 0 for one in colour.</summary>
    private static float Silhouette(Transform cage)
    {
        var mask = cage.SceneObject.GetComponentInChildren<ModelMask>()!;
        return mask.Body!.GetComponent<Renderer>()!.Material.GetColor("_Silhouette").A;
    }

    /// <summary>What the award table makes in so many seconds for so many soldiers, capped at global row 93.</summary>
    private static List<(int Item, long Count)> Production(int caught, long seconds)
    {
        var row = DataTableMgr.Instance.GetAllSoldier_Award()!.Single(award => award.iCnt == caught);
        var cap = int.Parse(DataTableMgr.Instance.GetAllGlobal()!.Single(global => global.iID == 93).sParam1, CultureInfo.InvariantCulture);
        var worked = Math.Min(seconds, cap);
        return [.. row.sEfficiency1.Split('|').Select(entry => entry.Split(';').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray())
            .Select(entry => (entry[1], worked / entry[0] * entry[2])).Where(entry => entry.Item2 > 0)];
    }

    /// <summary>What a restart must keep: heroes, the current hero, relics, draw counts, soldiers, claims, the last collection.</summary>
    private static string Kept()
    {
        var heroes = RoleModuleProxy.GetProxy()!.GetTransfer()!;
        var owned = heroes.roles.Values.Where(role => role.IsUnlock).Select(role => role.Bean.CharID).Order();
        var relics = Relics.Values.OrderBy(relic => relic.reliqueId).Select(relic => $"{relic.reliqueId}:{relic.reliqueLevel}");
        var claims = Soldiers.progresses.Where(step => step.iStatus == 2).Select(step => step.iProgress).Order();
        return $"heroes {string.Join(' ', owned)}, current {heroes.curRoleId}, relics {string.Join(' ', relics)}, " +
            $"draws {Draws.iDrawRound}/{Draws.iDrawTimes}/{Draws.iTotalTimes}, soldiers {string.Join(' ', Soldiers.soldiers.Select(soldier => soldier.iID).Order())}, " +
            $"claimed {string.Join(' ', claims)}, last collection {OfflineAwardModuleProxy.TimeMachine}";
    }
}

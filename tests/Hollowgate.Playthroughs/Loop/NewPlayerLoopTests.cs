using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs.Loop;

/// <summary>
/// The whole loop as a new player meets it: registration, the tutorial that runs on into chapter 1, the result, the main
/// screen, a chapter box claimed, quitting, and the next start, which finds the account as it was left.
/// </summary>
public sealed class NewPlayerLoopTests(ITestOutputHelper output)
{
    // The seed of the client and its own server. The win does not hang on it: outside the room where the bot falls on
    // purpose and is revived, the hero takes no hits, so that the tuning of chapter 1 cannot end the run.
    private const int WinningSeed = 20261269;

    [Fact]
    public void A_new_player_wins_chapter_one_claims_a_box_and_the_next_start_finds_everything_kept()
    {
        using var data = new TempFolder();
        var first = WholeGame.Play(game =>
        {
            var bot = new PointerBot(game);
            KeepAliveOutsideThePlannedFall(bot);
            bot.Register();
            bot.Play();
            Assert.Equal(1, bot.Revivals);
            Assert.True(bot.SawTutorial);
            Assert.True(bot.Won, bot.Fingerprint);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 10f);
            Assert.Equal(MainPanel_Control.BattlePage, MainPanel_Control.Current?.CurrentPage);

            // The win reached the room that a hero waits for: the list of what is gained names it first.
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow), 5f);
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<Harvest_Panel>().Single().btn_ok.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow), 5f);

            // The chapter that the win opened is celebrated on the way back, and the battle page goes on in it.
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage), 5f);
            Assert.Equal(2, Scene.FindAll<ReleaseStage_Panel>().Single().Shown!.StageID);
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<ReleaseStage_Panel>().Single().Button_Close.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage), 5f);
            game.RunUntil(() => GameLogic.Hold.BattleData.Level_CurrentStage == 2, 5f);

            // The win earned the chapter's boxes: claim the first.
            var states = GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState;
            var box = states.Where(pair => pair.Value == (int)EN_AWARD_STATE.EN_AWARD_STATE_FINISH).Min(pair => pair.Key);
            var gold = PlayerModuleProxy.GetProxy().Gold;
            var boxButton = Scene.FindAll<MainFightHierarchy_Panel>().Single();
            Assert.True(boxButton.RedNode.ActiveSelf);
            ChapterBoxRoadTests.Tap(game, boxButton.Button_Layer.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_LayerBox), 5f);
            var window = Scene.FindAll<ChapterAward_Panel>().Single();
            ChapterBoxRoadTests.Tap(game, window.Button_Get.SceneObject);
            game.Await(() => states[box] == (int)EN_AWARD_STATE.EN_AWARD_STATE_AWARD && PlayerModuleProxy.GetProxy().Gold > gold);
            ChapterBoxRoadTests.Tap(game, window.Button_Close.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_LayerBox), 5f);
            game.Host.Run(1f);
            Console.Write(Progress());
        }, new PlayOptions { DataFolder = data.Path, Seed = WinningSeed, SeededServer = true, Timeout = TimeSpan.FromMinutes(8) });
        output.WriteLine(first);
        Assert.Contains("chapter 2,", first);
        Assert.EndsWith("boxes waiting 101020 101030", first);

        var second = WholeGame.Play(game =>
        {
            LoginWindowDriver.LogInAgain(game);
            game.Host.Run(1f);
            Console.Write(Progress());

            // The chapter was celebrated once already, and the next start is in it.
            Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage));
            Assert.Equal(2, GameLogic.Hold.BattleData.Level_CurrentStage);

            // The chest taken in the first run is drawn emptied, though the entry names only the waiting ones.
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<MainFightHierarchy_Panel>().Single().Button_Layer.SceneObject);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_LayerBox), 5f);
            var marker = Scene.FindAll<ChapterAward_Panel>().Single().mLayerScrollInt.GetSrollDatas()[0].one!;
            Assert.Same(SpriteManager.GetSprite(ItemAtlasType.Common, "box_claimed"), marker.LockedChest!.Sprite);
        }, new PlayOptions { DataFolder = data.Path, Seed = WinningSeed, SeededServer = true });
        Assert.Equal(first, second);
    }

    // Hits pass by the hero everywhere but in the room of the one planned fall (or the rooms after it, should the hero
    // clear that room still standing), until its revival.
    internal static void KeepAliveOutsideThePlannedFall(PointerBot bot)
    {
        EntityData? guarded = null;
        Updater.AddAfterFrame(() =>
        {
            var planned = bot.FallDue;
            var hero = GameLogic.Self is { } self && self.Exists() ? self.m_EntityData : null;
            if (guarded != null && (planned || guarded != hero))
            {
                guarded.Modify_Invincible(false);
                guarded = null;
            }

            if (guarded == null && !planned && hero != null)
            {
                hero.Modify_Invincible(true);
                guarded = hero;
            }
        });
    }

    /// <summary>
    /// What the player has: gold, diamonds, level and experience, keys, progress and the boxes that wait to be claimed (an
    /// entry names only those, so a claimed box is one that no longer waits).
    /// </summary>
    private static string Progress()
    {
        var player = PlayerModuleProxy.GetProxy();
        var account = Login_Module.Account!;
        var boxes = GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState
            .Where(pair => pair.Value == (int)EN_AWARD_STATE.EN_AWARD_STATE_FINISH).Select(pair => pair.Key).Order();
        return $"gold {player.Gold}, diamonds {player.Diamond}, level {player.nLevel}, experience {player.nExp}, keys {player.nVit}, " +
            $"chapter {account.GetMaxStage()}, layer {account.GetMaxLevel()}, boxes waiting {string.Join(' ', boxes)}";
    }
}

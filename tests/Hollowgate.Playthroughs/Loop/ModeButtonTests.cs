using System.Globalization;
using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs.Loop;

public sealed class ModeButtonTests
{
    // Taps only, as a player would: the two mode buttons start their modes at once, free, and each ends in the result
    // window, which leads back to the main screen. The account has chapter 2 open, whose start room has a statue: the
    // modes' first rooms have none, as they start without the server's battle that answers its events.
    [Fact]
    public void The_battle_pages_mode_buttons_open_the_bomber_trial_and_bomb_dodge_each_played_to_its_result() =>
        WholeGame.Play(game =>
        {
            PointerBot.LoseFirstRunToMainScreen(game);
            OpenChapterTwo(game);
            int keys = PlayerModuleProxy.GetProxy().nVit;

            // The battle page as it stands at each tap: the page of the main screen that the last result led back to.
            foreach (var (button, mode, name, rooms) in new (Func<MainFightSection_Penal, ButtonEvent>, GameModeType, string, Type)[]
            {
                (page => page.Button_ModeTest, GameModeType.eBomberman, "Bomber trial", typeof(CreateRoomChallenge_101)),
                (page => page.Button_Change, GameModeType.eBombDodge, "Bomb dodge", typeof(CreateRoomBombDodge)),
            })
            {
                int started = game.Lines.Count(line => line.Contains("SendBattleStartReq", StringComparison.Ordinal));
                ChapterBoxRoadTests.Tap(game, button(Scene.FindAll<MainFightSection_Penal>().Single()).SceneObject);
                game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
                game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
                Assert.Equal(mode, GameLogic.Hold.BattleData.GetMode());
                Assert.IsType(rooms, GameLogic.Release.Mode.RoomGenerate);
                Assert.Equal(started, game.Lines.Count(line => line.Contains("SendBattleStartReq", StringComparison.Ordinal)));
                Assert.Empty(Statues());

                using (var bot = new PointerBot(game, style: new BotStyle(Dodge: true, SkillSeed: 7)))
                {
                    bot.PlayUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_GameOver));
                    Assert.False(bot.Stuck, bot.Fingerprint);
                    Console.WriteLine(mode + ": " + bot.Fingerprint);
                }

                var result = Assert.IsType<GameOverLv_Panel>(GameOver_Control.Current);
                game.RunUntil(() => result.Text_Stage?.Value == name && PointerBot.Reachable(result.Button_Close.SceneObject), 15f);
                Assert.False(result.NewBest);
                // Nothing is paid: the chapter battle's settlement, which the server keeps, is not this battle's.
                Assert.Empty(result.Cells);
                Assert.Empty(result.Items);
                // The result says what the mode measured: the trial the rooms cleared, bomb dodge whether the hero outlasted
                // the bombers; neither ranks against the players of the chapters.
                if (mode == GameModeType.eBombDodge)
                    Assert.Equal(("Outcome", GameLogic.Hold.BattleData.Win ? "You win!" : "You lose."), (result.Text_ReachLevel?.Value, result.Text_Layer?.Value));
                else
                    Assert.Equal(("Rooms cleared", GameLogic.Hold.BattleData.GetLayer().ToString(CultureInfo.InvariantCulture)), (result.Text_ReachLevel?.Value, result.Text_Layer?.Value));
                Assert.Equal("", result.Text_Beat?.Value);
                game.Host.ClickOn(result.Button_Close.SceneObject);
                game.RunUntil(() => App_Panel.GetOnlyMain() && !App_Panel.IsWindowOpened(PanelType.WindowID_Battle), 15f);
            }

            Assert.Equal(keys, PlayerModuleProxy.GetProxy().nVit);
        }, new PlayOptions { Seed = 20261273, SeededServer = true });

    // The start room's statue stands off the spot where the hero lands, clear of the hero's picture: a walk up to it
    // opens the angel's window.
    [Fact]
    public void A_chapters_start_room_statue_stands_clear_of_the_landed_hero_and_opens_its_window_when_the_hero_walks_up_to_it() =>
        WholeGame.Play(game =>
        {
            PointerBot.LoseFirstRunToMainScreen(game);
            OpenChapterTwo(game);
            new PointerBot(game).StartFromBattlePage(2);
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 20f);
            var statue = Assert.Single(Statues());
            var hero = GameLogic.Self!;
            game.Host.Run(1f);
            Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel));

            // On the screen, a cell apart or less, the hero's picture stands over the statue's.
            var camera = CameraManager.Instance!.BattleCamera!;
            var (seen, at) = (camera.WorldToScreen(statue.Transform.Position).AsVector2(), camera.WorldToScreen(hero.position).AsVector2());
            var cell = camera.WorldToScreen(hero.position + Vector3.UnitX).AsVector2().X - at.X;
            Assert.True(Vector2.Distance(seen, at) >= 1.9f * cell, $"hero at {hero.position}, statue at {statue.Transform.Position}");

            // The stick held towards the statue until the hero touches it.
            var stick = new Vector2(360, 420);
            game.Host.MoveTo(stick);
            game.Host.Press();
            for (var i = 1; i <= 10; i++)
            {
                game.Host.Step();
                game.Host.MoveTo(stick + (Vector2.Normalize(seen - at) * 9 * i));
            }

            for (var frame = 0; frame < 240 && !statue.Touched; frame++)
                game.Host.Step();
            game.Host.Release();
            Assert.True(statue.Touched, $"hero at {hero.position}, statue at {statue.Transform.Position}");
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel), 5f);
        }, new PlayOptions { Seed = 20261273, SeededServer = true });

    // The account opens chapter 2 as a win of chapter 1 would, and chooses it.
    private static void OpenChapterTwo(WholeGame game)
    {
        OwnServerDb.Execute(game, "UPDATE player SET max_chapter = 2, max_layer = 0");
        ((Login_Module)Facade.Instance.RetrieveProxy(Login_Module.NAME)!).SendUserBaseInfoReq();
        game.Await(() => LocalSave.Instance.Stage_GetStage() == 2);
        GameLogic.Hold.BattleData.Level_CurrentStage = 2;
        game.Await(() => GameLogic.Hold.BattleData.Level_CurrentStage == 2);

        // The window that opens the chapter, as a player closes it.
        game.Host.Run(1f);
        if (App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage))
        {
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<ReleaseStage_Panel>().Single().Button_Close!.SceneObject);
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_UnlockStage), 5f);
        }

        game.RunUntil(App_Panel.GetOnlyMain, 20f);
    }

    private static List<GameEvent_Panel> Statues() => [.. Scene.FindAll<GameEvent_Panel>().Where(statue => statue.SceneObject.ActiveInHierarchy)];

    // A chapter battle that the server still holds open and that nothing took up is not the mode's: the mode changes
    // nothing of the chapter, and nothing settles.
    [Fact]
    public void A_chapter_battle_left_open_on_the_server_takes_none_of_a_modes_doors_deaths_or_end() =>
        WholeGame.Play(game =>
        {
            PointerBot.LoseFirstRunToMainScreen(game);
            var page = Scene.FindAll<MainFightSection_Penal>().Single();
            foreach (var button in new[] { page.Button_ModeTest, page.Button_Change })
            {
                int chapter = GameLogic.Hold.BattleData.Level_CurrentStage;
                int starts = Count(game, $"starts chapter {chapter}");
                int keys = PlayerModuleProxy.GetProxy().nVit;
                GameBattle_Module.GetProxy()!.SendBattleStartReq(chapter, 0, null);

                // The start is taken once its keys are paid on this side too, however slowly the reply comes.
                game.Await(() => Count(game, $"starts chapter {chapter}") > starts && PlayerModuleProxy.GetProxy().nVit < keys);
                game.Host.Run(0.5f);
                var before = ChapterState();
                int settled = Count(game, "settles chapter");

                ChapterBoxRoadTests.Tap(game, button.SceneObject);
                game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
                game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
                using (var bot = new PointerBot(game, style: new BotStyle(Dodge: true, SkillSeed: 5)))
                {
                    bot.PlayUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_GameOver));
                    Assert.False(bot.Stuck, bot.Fingerprint);
                    Console.WriteLine(GameLogic.Hold.BattleData.GetMode() + ": " + bot.Fingerprint);
                }

                var result = Assert.IsType<GameOverLv_Panel>(GameOver_Control.Current);
                game.RunUntil(() => PointerBot.Reachable(result.Button_Close.SceneObject), 15f);
                Assert.Empty(result.Cells);
                game.Host.ClickOn(result.Button_Close.SceneObject);
                game.RunUntil(() => App_Panel.GetOnlyMain() && !App_Panel.IsWindowOpened(PanelType.WindowID_Battle), 15f);

                Assert.Equal(before, ChapterState());
                Assert.Equal(settled, Count(game, "settles chapter"));
                Assert.Contains(game.Lines, line => line.EndsWith($"gives up chapter {chapter} in room 0", StringComparison.Ordinal));
            }
        }, new PlayOptions { Seed = 20261291, SeededServer = true });

    // What a chapter battle pays or marks: gold, diamonds, experience, keys, the best layer and the chapter boxes.
    private static string ChapterState()
    {
        var player = PlayerModuleProxy.GetProxy();
        var boxes = GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState.OrderBy(box => box.Key).Select(box => $"{box.Key}:{box.Value}");
        return $"gold {player.Gold}, diamonds {player.Diamond}, exp {player.nExp}, keys {player.nVit}, best {LocalSave.Instance.mStage.MaxLevel}, " +
            $"boxes {string.Join(' ', boxes)}";
    }

    private static int Count(WholeGame game, string text) => game.Lines.Count(line => line.Contains(text, StringComparison.Ordinal));
}

using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs.Loop;

public sealed class ModeButtonTests
{
    // Taps only, as a player would: the two mode buttons start their modes at once, free, and each ends in the result
    // window, which leads back to the main screen.
    [Fact]
    public void The_battle_pages_mode_buttons_open_the_bomber_trial_and_bomb_dodge_each_played_to_its_result() =>
        WholeGame.Play(game =>
        {
            PointerBot.LoseFirstRunToMainScreen(game);
            var page = Scene.FindAll<MainFightSection_Penal>().Single();
            int keys = PlayerModuleProxy.GetProxy().nVit;
            foreach (var (button, mode, name, rooms) in new (ButtonEvent, GameModeType, string, Type)[]
            {
                (page.Button_ModeTest, GameModeType.eBomberman, "Bomber trial", typeof(CreateRoomChallenge_101)),
                (page.Button_Change, GameModeType.eBombDodge, "Bomb dodge", typeof(CreateRoomBombDodge)),
            })
            {
                int started = game.Lines.Count(line => line.Contains("SendBattleStartReq", StringComparison.Ordinal));
                TapWhenReachable(game, () => button.SceneObject);
                game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
                game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
                Assert.Equal(mode, GameLogic.Hold.BattleData.GetMode());
                Assert.IsType(rooms, GameLogic.Release.Mode.RoomGenerate);
                Assert.Equal(started, game.Lines.Count(line => line.Contains("SendBattleStartReq", StringComparison.Ordinal)));

                using (var bot = new PointerBot(game, style: new BotStyle(Dodge: true, SkillSeed: 7)))
                {
                    bot.PlayUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_GameOver));
                    Assert.False(bot.Stuck, bot.Fingerprint);
                    Console.WriteLine(mode + ": " + bot.Fingerprint);
                }

                var result = Assert.IsType<GameOverLv_Panel>(GameOver_Control.Current);
                game.RunUntil(() => result.Text_Stage?.Value == name && Reachable(result.Button_Close.SceneObject), 15f);
                Assert.False(result.NewBest);
                // Nothing is paid: the chapter battle's settlement, which the server keeps, is not this battle's.
                Assert.Empty(result.Cells);
                Assert.Empty(result.Items);
                if (mode == GameModeType.eBombDodge)
                    Assert.Equal("0", result.Text_Layer?.Value);
                game.Host.ClickOn(result.Button_Close.SceneObject);
                game.RunUntil(() => App_Panel.GetOnlyMain() && !App_Panel.IsWindowOpened(PanelType.WindowID_Battle), 15f);
            }

            Assert.Equal(keys, PlayerModuleProxy.GetProxy().nVit);
        }, new PlayOptions { Seed = 20261273, SeededServer = true });

    private static void TapWhenReachable(WholeGame game, Func<SceneObject> target)
    {
        game.RunUntil(() => Reachable(target()), 10f);
        game.Host.ClickOn(target());
    }

    private static bool Reachable(SceneObject target)
    {
        try
        {
            ScriptedUi.Reach(target);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}

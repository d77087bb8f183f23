/*
 * Takes a new player from login into the first battle, leaves it for the main state, then builds
 * the battle page on a canvas of its own and invokes its start button. That must log one more
 * stage 1 start request and bring up a running level battle on that stage.
 */
namespace Hollowgate.Playthroughs;

public sealed class StartButtonRoadTests
{
    [Fact]
    public void The_battle_pages_start_button_asks_the_server_and_enters_chapter_one() =>
        WholeGame.Play(game => LoginRoadTests.Entered(game, window =>
        {
            // The login drops a new player into the first battle; leave it as the result window does.
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            GameLogic.Release.Game.SetGameState(GameManager.GameState.eMain);
            // The wait for the battle window after the click would pass at once if this first one
            // were still open.
            game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_Battle), 5f);

            var canvas = new SceneObject("PageCanvas").AddComponent<Canvas>();
            var view = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/MainPanel/battle_view")!, canvas.Transform);
            var page = view.Transform.Find("offset")!.SceneObject.GetComponent<MainFightSection_Penal>()!;
            page.Init();
            page.Open();
            // Rules out too few keys as the reason if no battle opens below.
            Assert.True(PlayerModuleProxy.GetProxy().nVit >= page.mKeyCount);
            Assert.Equal(1, GameLogic.Hold.BattleData.Level_CurrentStage);

            // Counted before the click, so that earlier requests in the log do not pass for this
            // one; a request sent twice fails too.
            int started = game.Lines.Count(line => line.Contains("SendBattleStartReq nStage:1", StringComparison.Ordinal));
            page.Button_Start.onClick!();
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            Assert.Equal(started + 1, game.Lines.Count(line => line.Contains("SendBattleStartReq nStage:1", StringComparison.Ordinal)));
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            Assert.Equal((GameModeType.eLevel, 1), (GameLogic.Hold.BattleData.GetMode(), GameLogic.Hold.BattleData.Level_CurrentStage));
        }), new PlayOptions { Start = false });
}

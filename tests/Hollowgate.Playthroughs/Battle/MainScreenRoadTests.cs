using Hollowgate.Engine.Ui;

namespace Hollowgate.Playthroughs;

/// <summary>The main screen as a new player first meets it: after the tutorial's result, and after the next run.</summary>
public sealed class MainScreenRoadTests
{
    // Leaves the running battle through its result window, as its close button does.
    private static void ThroughResult(WholeGame game)
    {
        game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
        GameOverLv_Panel.s_GameOverRsp = new TGameOverAwardClearingRsp();
        App_Panel.ShowWindow(PanelType.WindowID_GameOver);
        var result = Scene.FindAll<GameOverLv_Panel>().Single();
        game.RunUntil(() => result.Button_Close.SceneObject.ActiveSelf, 8f);
        game.Host.ClickOn(result.Button_Close.SceneObject);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 10f);
        game.Host.Run(1f);
    }

    private static string KeysShown() => ScriptedUi.Locate("Button_Key/Keys").GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void After_the_tutorials_result_the_start_button_lies_on_the_screen_and_the_next_run_costs_its_keys() =>
        WholeGame.Play(game => LoginRoadTests.Entered(game, window =>
        {
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            ThroughResult(game);

            // The press lands on the button itself, inside the screen and above the tab bar.
            var start = MainPanelModule._MainUIPageBattleCtrl!.Button_Start.SceneObject;
            var at = ScriptedUi.Reach(start);
            float tabBarTop = ((UiRect)ScriptedUi.Locate("TabbarDown").Transform).Rect.Height;
            Assert.InRange(at.Y, tabBarTop, Screen.Size.Y);
            Assert.InRange(at.X, 0, Screen.Size.X);

            // The tutorial's end reports its step, as its last room does; from then on a run costs keys.
            var player = PlayerModuleProxy.GetProxy();
            int keys = player.nVit, cost = GameDataCfg.GetModeLevelKey();
            Assert.Equal($"{keys}/{keys}", KeysShown());
            player.SendGuideStepReq(3);
            game.RunUntil(() => !GameLogic.Hold.Guide.GetNeedGuide(), 5f);

            int started = game.Lines.Count(line => line.Contains("SendBattleStartReq nStage:1", StringComparison.Ordinal));
            game.Host.ClickOn(start);
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            Assert.Equal(started + 1, game.Lines.Count(line => line.Contains("SendBattleStartReq nStage:1", StringComparison.Ordinal)));
            Assert.Contains(game.Lines, line => line.EndsWith("starts chapter 1", StringComparison.Ordinal));
            Assert.Equal(keys - cost, player.nVit);

            // Back on the main screen the bar shows what is left, and the button is still there to press.
            ThroughResult(game);
            Assert.Equal($"{keys - cost}/{keys}", KeysShown());
            game.Host.Run(5f); // the start holds input back for a while, longer than this short battle lasted
            ScriptedUi.Reach(MainPanelModule._MainUIPageBattleCtrl!.Button_Start.SceneObject);
        }), LoginRoadTests.Unstarted);
}

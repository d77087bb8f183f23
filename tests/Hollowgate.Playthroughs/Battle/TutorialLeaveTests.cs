namespace Hollowgate.Playthroughs;

public sealed class TutorialLeaveTests
{
    /// <summary>
    /// The tutorial counts as done only once its rooms are through (or the hero falls for good): a new player who gives it
    /// up from the pause window goes to the main screen, and the next launch starts it again from its first room.
    /// </summary>
    [Fact]
    public void The_tutorial_left_from_the_pause_window_starts_again_at_the_next_launch()
    {
        using var data = new TempFolder();
        WholeGame.Play(game =>
        {
            var window = LoginWindowDriver.Open(game);
            game.Await(() => window.ZoneLists == 1);
            window.OneKeyRegister("", "");
            game.Await(() => window.Entered != null);
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            Assert.False(Scene.FindAll<BattleUIPanel>().Single().Button_Pause!.SceneObject.ActiveSelf);

            // The tutorial shows no pause button, but coming back from the background pauses it all the same (the very
            // first background event after start is not heeded, so the game goes there twice).
            for (var i = 0; i < 2; i++)
            {
                MainLoop.NotifyPause(true);
                game.Host.Step();
                MainLoop.NotifyPause(false);
                game.Host.Run(0.3f);
            }

            Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Pause));
            game.Host.ClickOn("Button_Home");
            game.Host.Run(0.5f);
            game.Host.ClickOn("Button_Sure");
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 10f);
            game.Host.Run(1f);

            Assert.Contains(game.Lines, line => line.Contains("SendBattleCancelReq", StringComparison.Ordinal));
            Assert.DoesNotContain(game.Lines, line => line.Contains("SendGuideStepReq", StringComparison.Ordinal));
            Assert.True(GameLogic.Hold.Guide.GetNeedGuide());
        }, new PlayOptions { DataFolder = data.Path });

        WholeGame.Play(game =>
        {
            var window = LoginWindowDriver.Open(game);
            game.Await(() => window.ZoneLists == 1);
            window.LogIn();
            game.Await(() => window.Entered != null);
            Assert.Empty(window.Entered!.reptNewbieFinishedStep);
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            Assert.IsType<CreateRoomLevelGuide>(GameLogic.Release.Mode.RoomGenerate);
            Assert.Equal((0, 1), (GameLogic.Release.Mode.GetCurrentRoomID(), GameLogic.Hold.Guide.guideStep));
            Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Main));
        }, new PlayOptions { DataFolder = data.Path });
    }
}

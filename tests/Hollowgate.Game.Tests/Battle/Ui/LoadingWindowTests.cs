/*
 * Opens the loading curtain in a whole offline game and logs when each of its three callbacks
 * fires, in unscaled seconds, and whether the battle was paused then. Once the window has closed,
 * the log is held against times built from the panel's own anitime.
 */
namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class LoadingWindowTests
{
    [Theory]
    [InlineData(BattleLoading_Module.LoadingType.eMiss)]
    [InlineData(BattleLoading_Module.LoadingType.eFirstBattle)]
    public void The_curtain_runs_its_three_actions_in_order_on_real_time_and_gives_back_its_pause(
        BattleLoading_Module.LoadingType type) =>
        WholeGame.Play(
            game =>
            {
                game.WaitForLogin();
                var log = new List<(string What, float At, bool Paused)>();
                // Unscaled time, because the curtain pauses the battle while it runs.
                float start = Clock.UnscaledTime;
                void Mark(string what) => log.Add((what, Clock.UnscaledTime - start, GameLogic.Paused));

                App_Panel.ShowLoading(() => Mark("covered"), () => Mark("revealing"), () => Mark("ended"), type);
                // Taken while the window is open; the reference is needed after it closes, to read
                // anitime.
                var panel = Scene.FindAll<BattleLoading_Panel>().Single();
                Assert.True(GameLogic.Paused);
                Assert.Equal(type == BattleLoading_Module.LoadingType.eFirstBattle, panel.loadingparent!.ActiveSelf);
                game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_BattleLoad), 5f);

                Assert.Equal(["covered", "revealing", "ended"], log.Select(entry => entry.What));
                float length = panel.anitime;
                Assert.True(length > 0);
                // With an anitime of 0.5, for instance, the marks are due at 0.51, 0.74 and 1.27
                // seconds, each give or take 0.05.
                Assert.Equal(length + 0.01f, log[0].At, 0.05f);
                Assert.Equal(length + 0.24f, log[1].At, 0.05f);
                Assert.Equal((2 * length) + 0.27f, log[2].At, 0.05f);
                Assert.True(log[0].Paused);
                Assert.False(GameLogic.Paused);
                Assert.True(CommonGameObj.m_UICamera.Enabled);
            },
            new PlayOptions { Offline = true });
}

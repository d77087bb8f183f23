/*
 * Loses a first run to reach the main screen, then starts a battle and gives it up with taps on
 * buttons found in the live scene, waiting for each to be reachable before it is tapped.
 */
using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs.Loop;

public sealed class MainScreenTapTests
{
    // Taps only, as a player would: each button must be on the screen and uncovered.
    [Fact]
    public void From_the_main_screen_start_leads_into_a_battle_and_back() =>
        WholeGame.Play(game =>
        {
            PointerBot.LoseFirstRunToMainScreen(game);
            var page = Scene.FindAll<MainFightSection_Penal>().Single();
            // Read before the tap, as the start itself takes the page's mKeyCount keys: 20 held at
            // a cost of 5 must read 15 in battle.
            var keys = PlayerModuleProxy.GetProxy().nVit;
            game.RunUntil(() => PointerBot.Reachable(page.Button_Start.SceneObject), 10f);
            game.Host.ClickOn(page.Button_Start.SceneObject);
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
            game.RunUntil(() => GameLogic.Release.Game.RoomState == CreateRoomState.Runing, 10f);
            Assert.Equal(keys - page.mKeyCount, PlayerModuleProxy.GetProxy().nVit);

            // Given up from the pause window: the server answers, and the main screen comes back.
            TapWhenReachable(game, () => Scene.FindAll<BattleUIPanel>().Single().Button_Pause!.SceneObject);
            TapWhenReachable(game, () => Scene.FindAll<GamePause_Panel>().Single().Button_Home.SceneObject);
            TapWhenReachable(game, () => ScriptedUi.Locate("Button_Sure"));
            game.Await(() => game.Lines.Any(line => line.Contains("gives up chapter 1", StringComparison.Ordinal)));
            game.RunUntil(() => App_Panel.GetOnlyMain() && !App_Panel.IsWindowOpened(PanelType.WindowID_Battle), 10f);
        }, new PlayOptions { Seed = 20261266, SeededServer = true });

    private static void TapWhenReachable(WholeGame game, Func<SceneObject> target)
    {
        // The target is looked up afresh at each check and again for the click, so a window that
        // opens late is still found.
        game.RunUntil(() => Found(target) is { } found && PointerBot.Reachable(found), 10f);
        game.Host.ClickOn(target());
    }

    private static SceneObject? Found(Func<SceneObject> target)
    {
        // Single() throws InvalidOperationException when there is no match, or more than one; here
        // that means "not there yet", and the wait goes on. Other exceptions still end the test.
        try
        {
            return target();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}

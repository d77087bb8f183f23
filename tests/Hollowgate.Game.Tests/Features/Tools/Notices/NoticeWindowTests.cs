/*
 * Plays the whole game offline and opens two windows by their ids, then presses their buttons
 * through the host as a player would. After each opening or click the host runs for a while,
 * because windows and clips need frames before their state can be read. The notice test compares
 * the size of the scrolled content with its text; the rating test follows the pause from the
 * prompt through the result window until the game runs again.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>The notice window and the rating prompt, which nothing in the game opens yet: each is opened here by its id.</summary>
[Trait("Clock", "Real")]
public sealed class NoticeWindowTests
{
    [Fact]
    public void The_notice_is_as_tall_as_its_text_so_that_it_scrolls_and_OK_closes_it() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        App_Panel.ShowWindow(PanelType.WindowID_TestNotice);
        game.Host.Run(0.5f);

        var panel = Scene.FindAll<Notice_Panel>().Single();
        Assert.Equal(("Notice", "OK"), (panel.Text_Title!.Value, panel.Text_Sure!.Value));
        Assert.StartsWith("The lamplighters' guild", panel.Text_Content.Value);
        var content = panel.mScrolRect.Content.Rect.Size;
        // The content takes its height from the text. A smaller height would cut off the end of
        // the notice, and one no taller than the viewport would leave nothing to scroll.
        Assert.Equal(panel.Text_Content.PreferredHeight, content.Y);
        Assert.True(content.Y > panel.mScrolRect.Viewport!.Rect.Height, "the notice is longer than its view");
        Assert.False(panel.Text_Content.Overflows);

        game.Host.ClickOn("Button_Sure");
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_TestNotice));
    }, new PlayOptions { Offline = true, Language = SystemLanguage.English });

    [Theory]
    [InlineData("Button_ok"), InlineData("Button_Cancel")]
    public void The_rating_prompt_holds_the_battle_paused_and_either_button_opens_the_result_once(string button) => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        // The game is put into its playing state and given a result before the prompt opens, since
        // either button leads straight on to the result window.
        GameLogic.Release.Game.SetGameState(GameManager.GameState.eGaming);
        GameOverLv_Panel.s_GameOverRsp = new TGameOverAwardClearingRsp();
        var opened = 0;
        // Counts openings rather than asking whether the window is open, so that a second opening
        // by the same click would show.
        App_Panel.OnInGameWindowOpen += (id, _) => opened += id == PanelType.WindowID_GameOver ? 1 : 0;

        App_Panel.ShowWindow(PanelType.WindowID_Rate);
        game.Host.Run(0.3f);
        Assert.True(GameLogic.Paused);
        Assert.Equal(("Enjoying Hollowgate? Tell us with a rating!", "Rate it", "Not now"),
            (RateModuleMediator.Text_Title!.Value, RateModuleMediator.Text_OK!.Value, RateModuleMediator.Text_Cancel!.Value));
        // Both lists run in the same order: title, OK, refuse. The two buttons share one state
        // name.
        Assert.Equal([RateModuleMediator.TitleState, RateModuleMediator.ButtonState, RateModuleMediator.ButtonState],
            new[] { RateModuleMediator.TitleAni, RateModuleMediator.OKAni, RateModuleMediator.RefuseAni }.Select(player => player!.Current.Name));

        // The clips run on real time, while the battle stands still.
        game.Host.Run(1f);
        // The button has faded in fully after a second of running, although the game is still
        // paused.
        Assert.Equal(1f, ScriptedUi.Locate("Middle/ok").GetComponent<CanvasGroup>()!.Alpha);

        game.Host.ClickOn(button);
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Rate));
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_GameOver));
        // Closing the prompt must also switch off its title animation.
        Assert.False(RateModuleMediator.TitleAni!.Enabled);
        Assert.Equal(1, opened);

        // The result window holds a pause of its own; the prompt's was given back, so leaving the result runs the game.
        var result = Scene.FindAll<GameOverLv_Panel>().Single();
        // The close button is not there at once, so the test waits up to 8 seconds for it before
        // clicking.
        game.RunUntil(() => result.Button_Close.SceneObject.ActiveSelf, 8f);
        game.Host.ClickOn(result.Button_Close.SceneObject);
        // The pause is read only after both the result and the battle loading window have gone.
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_GameOver) && !App_Panel.IsWindowOpened(PanelType.WindowID_BattleLoad), 5f);
        Assert.False(GameLogic.Paused);
    }, new PlayOptions { Offline = true });
}

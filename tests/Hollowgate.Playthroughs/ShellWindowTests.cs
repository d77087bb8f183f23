/*
 * Plays two checks of pop-up windows inside a running game, stepped through its host. The first
 * follows one pop-up from opening to the click on its button, with a click-counting object behind
 * it that shows when touches are blocked and when they pass again. The second compares totals of
 * scene objects, tweens, observers and mediators before and after a long run of openings.
 */
using Hollowgate.Game.Hub;

namespace Hollowgate.Playthroughs;

public sealed class ShellWindowTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_pop_up_comes_in_blocks_what_lies_under_it_and_goes_on_its_button(float timeScale) => WholeGame.Play(game =>
    {
        // The login window of start-up would cover what lies behind.
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        var behind = Behind();
        int confirmed = 0;
        // At scale 0 the same waits must still finish the pop-up's animations, so these may not
        // hang on the scaled clock.
        Clock.Scale = timeScale;
        App_Panel.ShowPopWindowUI("Title", "Shall we?", () => confirmed++);
        game.Host.Step();

        var container = CommonGameObj.m_FrontEvent.Find(nameof(PopPanel_Control))!;
        // One step in, the container is still growing; the 0.3 seconds below bring it to full
        // size.
        Assert.InRange(container.LocalScale.X, 0.85f, 0.99f);
        Assert.True(container.GetComponent<SoundSource>()!.IsPlaying);
        game.Host.Run(0.3f);
        Assert.Equal((1f, 1f), (container.LocalScale.X, container.GetComponent<CanvasGroup>()!.Alpha));
        Assert.Contains("lands on", Assert.Throws<InvalidOperationException>(() => ScriptedUi.Reach(behind.SceneObject)).Message);

        var sure = ScriptedUi.Locate("Button_Sure");
        game.Host.MoveTo(ScriptedUi.Reach(sure));
        game.Host.Press();
        game.Host.Run(0.2f);
        Assert.True(sure.Transform.LocalScale.X < 0.98f, "a pressed button gives way");
        List<string> sounds = [];
        SoundOutput.Started += (_, clip) => sounds.Add(clip.Name);
        game.Host.Release();
        // The release works over three steps: this one starts the sound with the window still
        // open, the next two bring the callback and the close.
        game.Host.Step();
        Assert.NotEmpty(sounds);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow), "the sound comes with the release, the click after");
        game.Host.Step(2);
        Assert.Equal(1, confirmed);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow));
        game.Host.Run(0.3f);
        Assert.False(container.SceneObject.ActiveSelf);
        game.Host.ClickOn(behind.SceneObject);
        // Exactly one click also proves that the press on the pop-up's button did not fall
        // through.
        Assert.Equal(1, behind.Clicks);
    });

    [Fact]
    public void Opening_and_closing_a_window_a_thousand_times_leaves_nothing_behind() => WholeGame.Play(game =>
    {
        // One full round comes first, so that whatever the first opening creates and keeps is
        // already in the counts.
        App_Panel.ShowPopWindowOneUI("Title", "Again", "OK", true, null);
        game.Host.Run(0.3f);
        App_Panel.CloseWindow(PanelType.WindowID_PopWindowOne);
        game.Host.Run(0.3f);
        var before = Counts();

        for (int i = 0; i < 1000; i++)
        {
            App_Panel.ShowPopWindowOneUI("Title", "Again", "OK", true, null);
            game.Host.Step();
            Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_PopWindowOne));
            App_Panel.CloseWindow(PanelType.WindowID_PopWindowOne);
            game.Host.Step();
        }

        game.Host.Run(0.3f);
        Assert.Equal(before, Counts());
    });

    /// <summary>
    /// Inactive objects count too, since a closed window's objects can stay in the scene switched
    /// off.
    /// </summary>
    private static (int Objects, int Tweens, int Observers, int Mediators) Counts() => (
        Scene.FindAll<Transform>(includeInactive: true).Count,
        Tweens.LiveCount,
        ((View)View.GetInstance()).ObserverCount,
        View.GetInstance().ListMediatorNames.Count());

    private static ClickCounter Behind()
    {
        var made = new SceneObject("Behind");
        made.Transform.SetParent(CommonGameObj.m_UIMain, keepWorld: false);
        made.AddComponent<UiRect>().SizeDelta = new Vector2(300, 300);
        made.AddComponent<Image>();
        return made.AddComponent<ClickCounter>();
    }

    private sealed class ClickCounter : Component, IPointerClickListener
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEvent pointer) => Clicks++;
    }
}

/*
 * Plays the whole game offline to check the overlay that leads the player to one button: where it
 * is drawn, which touches get through and when it goes. A page guide takes a step and its button
 * in GoNext, CheckGuide opens the window for it, and CurrentOver reports the press. The buttons
 * come from AddButton, which notes each press by name in the caller's list, and ScreenPoint tells
 * where to click on one without asking whether it can be reached.
 */
namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class GuideWindowTests
{
    [Fact]
    public void A_guide_step_opens_the_guide_window_and_darkens_all_but_its_button_which_alone_takes_touches() =>
        WholeGame.Play(game =>
        {
            App_Panel.CloseWindow(PanelType.WindowID_Login);
            var pressed = new List<string>();
            var target = AddButton("Target", new Vector2(200, 300), pressed);
            var beside = AddButton("Beside", new Vector2(520, 300), pressed);
            var equip = GameLogic.Hold.Guide.mEquip!;

            // Registered before the guide begins, the step waits unseen.
            equip.GoNext(0, target);
            equip.StartGuide();
            Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Guide));
            // The first check shows the waiting step and answers true; asked again while it is
            // shown, it answers false.
            Assert.True(equip.CheckGuide());
            Assert.False(equip.CheckGuide());
            game.Host.Run(0.2f);

            Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Guide));
            var overlay = equip.mGuideOneCtrl!;
            Assert.Same(CommonGameObj.m_FrontMask, overlay.Transform.Parent);
            Assert.True(overlay.SceneObject.ActiveSelf);
            // GameSystemEvent_Control is off while the overlay is up, and must be on again each
            // time the overlay hides.
            Assert.False(GameSystemEvent_Control.Instance!.bEnable);

            // An 80 x 120 button: the arrow stands 60 above its middle and the ring is drawn at 0.6 of its size.
            Assert.Equal(new Vector2(0, 60), overlay.arrow!.AnchoredPosition);
            Assert.Equal(new Vector2(80, 120), overlay.container!.SizeDelta);
            Assert.Equal(0.6f * overlay.ringStartSize, overlay.ring!.Size.Max, 0.01f);
            Assert.Equal(target.Position, overlay.effect!.Position);

            // Reach throws for a covered button and names what covers it. The plain click after it
            // goes to the same button's place and must leave no "Beside" in the list.
            var blocked = Assert.Throws<InvalidOperationException>(() => ScriptedUi.Reach(beside.SceneObject));
            Assert.Contains("guide_force", blocked.Message, StringComparison.Ordinal);
            game.Host.Click(ScreenPoint(beside));
            game.Host.Click(ScriptedUi.Reach(target.SceneObject));
            Assert.Equal(["Target"], pressed);

            // The marker follows a button that moves.
            target.AnchoredPosition += new Vector2(0, 150);
            game.Host.Run(0.1f);
            Assert.Equal(target.Position, overlay.effect.Position);

            // A press on a step that is not the last hides the overlay until the next window registers its step.
            equip.CurrentOver(0);
            Assert.False(overlay.SceneObject.ActiveSelf);
            Assert.True(GameSystemEvent_Control.Instance.bEnable);
            Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Guide));
            // Step 1 is never registered, so steps may be left out. While the guide runs, GoNext
            // shows the overlay at once, with no CheckGuide and no frame in between.
            equip.GoNext(2, beside);
            Assert.True(overlay.SceneObject.ActiveSelf);
            Assert.Equal(beside.Position, overlay.effect.Position);

            // The last step ends the guide and closes its window.
            equip.CurrentOver(2);
            game.Host.Run(0.2f);
            // The process ends at 3, which is the guidecount of this page guide.
            Assert.Equal(3, equip.process);
            Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Guide));
            Assert.False(overlay.SceneObject.ActiveSelf);
            Assert.True(GameSystemEvent_Control.Instance.bEnable);

            // Hiding leaves the overlay in the scene for the next step; only DeInit removes it.
            equip.DeInit();
            game.Host.Run(0.1f);
            Assert.False(overlay.Exists());
        }, new PlayOptions { Offline = true });

    [Fact]
    public void The_overlay_stays_where_it_was_when_its_button_goes() => WholeGame.Play(game =>
    {
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        var target = AddButton("Target", new Vector2(360, 640), []);
        var card = GameLogic.Hold.Guide.mCard!;
        // A process of 1 is enough for CheckGuide to accept the step, so StartGuide is not called
        // here.
        card.process = 1;
        card.GoNext(0, target);
        Assert.True(card.CheckGuide());
        var overlay = card.mGuideOneCtrl!;
        // The place is noted before the button is destroyed, because afterwards there is nothing
        // left to compare with.
        var at = overlay.effect!.Position;

        Scene.Destroy(target.SceneObject);
        game.Host.Run(0.2f);
        Assert.Equal(at, overlay.effect.Position);
        Assert.True(overlay.SceneObject.ActiveSelf);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// Goes through the event camera of the canvas above the button. Without a canvas or a camera,
    /// the position itself is taken as the screen point.
    /// </summary>
    private static Vector2 ScreenPoint(UiRect rect) =>
        (Canvas.Above(rect)?.EventCamera?.WorldToScreen(rect.Position) ?? rect.Position).AsVector2();

    private static UiRect AddButton(string name, Vector2 at, List<string> pressed)
    {
        var made = new SceneObject(name, CommonGameObj.m_Front2);
        var rect = made.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(80, 120);
        made.AddComponent<Image>();
        made.AddComponent<Button>().Clicked += () => pressed.Add(name);
        // This sets the world position, not the anchored one, so a test can compare it directly
        // with the position of the overlay's effect.
        rect.Position = new Vector3(at, 0);
        return rect;
    }
}

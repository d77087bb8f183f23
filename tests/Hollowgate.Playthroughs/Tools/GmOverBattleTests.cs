namespace Hollowgate.Playthroughs;

/// <summary>
/// The testers' window of a development build over the tutorial battle: its tab is the window's alone, held, nudged or
/// tapped, and a walk whose finger ends over the open panel lets the stick's knob go back to its middle.
/// </summary>
public sealed class GmOverBattleTests
{
    [Fact]
    public void The_tab_s_taps_never_reach_the_stick_and_a_walk_ended_over_the_panel_recentres_the_knob() =>
        WholeGame.Play(game => LoginRoadTests.EnteredWithDoorOpen(game, _ =>
        {
            var gm = Scene.FindAll<GMToolUICtrl>().Single();
            var stick = Scene.FindAll<ScrollBall>().Single();
            var knob = stick.Transform.Find("panel/bg/touch")!;
            var touches = 0;
            ScrollBall.On_JoyTouchStart += _ => touches++;
            var hero = GameLogic.Self!;
            var stood = hero.position;

            // Held, nudged within the tab and let go: the panel opens, and the hero has not moved.
            var tab = ScriptedUi.Reach(gm.btn_open!.SceneObject);
            game.Host.MoveTo(tab);
            game.Host.Press();
            game.Host.Run(0.3f);
            game.Host.MoveTo(tab + new Vector2(6, 4));
            game.Host.Run(0.3f);
            game.Host.Release();
            game.Host.Run(0.5f);
            Assert.True(gm.root_content!.ActiveSelf);
            Assert.Equal((0, Vector3.Zero), (touches, knob.LocalPosition));
            Assert.True(Vector3.Distance(stood, hero.position) < 0.01f, $"{stood} -> {hero.position}");

            // A walk from the room whose finger lifts over the panel.
            game.Host.MoveTo(new Vector2(600, 300));
            game.Host.Press();
            game.Host.MoveTo(new Vector2(560, 380));
            game.Host.MoveTo(new Vector2(200, 600));
            game.Host.Run(0.3f);
            Assert.NotEqual(Vector3.Zero, knob.LocalPosition);
            game.Host.Release();
            game.Host.Run(0.3f);
            Assert.Equal((1, Vector3.Zero), (touches, knob.LocalPosition));

            // Tapped again, the tab closes the panel, and the stick still has heard one touch.
            stood = hero.position;
            game.Host.Click(tab);
            game.Host.Run(0.5f);
            Assert.False(gm.root_content.ActiveSelf);
            Assert.Equal((1, Vector3.Zero), (touches, knob.LocalPosition));
            Assert.True(Vector3.Distance(stood, hero.position) < 0.01f, $"{stood} -> {hero.position}");
        }), LoginRoadTests.Unstarted with { Dev = true });
}

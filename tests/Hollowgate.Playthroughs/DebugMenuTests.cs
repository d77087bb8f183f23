/*
 * Plays the whole game offline, once with default options and once with Dev set, and expects the
 * debug menu only in the second. The development run opens and closes the menu with taps at one
 * point, then turns on a separate label through the GM window. Its steps share one running game,
 * so the frame rate set early on decides the text checked at the end.
 */
using Hollowgate.Game.KfFrame;
using Hollowgate.Game.KfFrame.Extensions.GameDebug;

namespace Hollowgate.Playthroughs;

public sealed class DebugMenuTests
{
    // From the bottom left, as the host counts: inside the switch area in the top-left corner.
    private static readonly Vector2 Corner = new(40, 1240);

    [Fact]
    public void A_release_build_has_no_debug_menu() =>
        WholeGame.Play(_ => Assert.Null(Scene.FindFirst<DebugCanvas>(includeInactive: true)), new PlayOptions { Offline = true });

    [Fact]
    public void In_a_development_build_a_double_tap_in_the_corner_opens_the_menu_whose_overlays_read_the_pictures_shown() =>
        WholeGame.Play(game =>
        {
            var menu = Assert.Single(Scene.FindAll<DebugCanvas>(includeInactive: true));
            game.Host.Run(1f);
            // A lone tap must leave the menu shut; the second of play after it would also catch a
            // late opening.
            game.Host.Click(Corner);
            game.Host.Run(1f);
            Assert.False(menu.opened);

            // Set before the overlays are read, since "30.0", "FPS:30" and "Max:30" below all rest
            // on it.
            App.TargetFrameRate = 30;
            game.Host.Click(Corner);
            game.Host.Click(Corner);
            game.RunUntil(() => menu.opened, seconds: 1);
            game.Host.Run(3f);

            Assert.Equal("30.0", menu.frameRateView.txt_fps!.Value);
            Assert.StartsWith("FPS:30 CT:", menu.frameRateView.GetComponent<FpsTips>()!.label, StringComparison.Ordinal);
            Assert.Contains(menu.AddonItems, item => item is ProfilerTreeItem);
            Assert.Contains(menu.AddonItems, item => item is Toggle { Name: "iPhone X" });

            game.Host.Click(Corner);
            game.Host.Click(Corner);
            game.RunUntil(() => !menu.opened, seconds: 1);
            Assert.False(menu.frameRateView.SceneObject.ActiveSelf);

            // The GM window's command shows the third overlay, its red label.
            var gm = Scene.FindAll<GMToolUICtrl>().Single();
            var label = gm.Transform.Parent!.SceneObject.GetComponent<ShowFPS>()!;
            Assert.False(label.b_showIt);
            // Selecting the entry comes first, then the send button; the label was checked as off
            // beforehand, so its turning on is down to this command.
            gm.Entries.Single(item => item.GetMsgInfo()[0] == "ShowFPS").btn_select!.onClick!();
            gm.btn_send!.Clicked!();
            game.Host.Run(1f);
            Assert.True(label.b_showIt);
            Assert.Equal("FPS:30.0,Max:30", label.LabelText);
        }, new PlayOptions { Dev = true, Offline = true });
}

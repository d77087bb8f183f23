/*
 * Checks two helpers that work over several frames: a tooltip opened by holding a press, and a
 * follower that needs a camera. The tooltip test joins content, tip and behaviour by hand, then
 * presses and releases with the time scale at zero.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class ToolTipsTests : PointerTest
{
    [Fact]
    public void A_held_press_shows_the_tip_after_its_delay_even_while_time_stands_still_and_a_release_hides_it()
    {
        var target = Box("Target", width: 200, height: 200);
        target.SceneObject.AddComponent<CommonTipsContent>().TipsContent = "Gold buys keys";
        var tipObject = Box("Tip", width: 200, height: 60, y: 300).SceneObject;
        Add<Text>(tipObject.GetComponent<UiRect>());
        var tip = tipObject.AddComponent<ToolTip>();
        // Hidden first, so that an active tip later can only come from the press.
        tip.Hide();
        var tips = target.SceneObject.AddComponent<ToolTipsBehaviour>();
        tips.ToolTip = tip;

        Clock.Scale = 0;
        Player.MoveTo(Middle);
        Player.Press();
        // The delay lies between 0.4 and 0.6 real seconds.
        Player.Run(0.4f);
        Assert.False(tip.IsShowing && tipObject.ActiveSelf);
        Player.Run(0.2f);
        Assert.True(tipObject.ActiveSelf);
        Assert.Equal("Gold buys keys", tip.Label!.Value);

        Player.Release();
        Player.Step();
        Assert.False(tipObject.ActiveSelf);

        // Released after 0.3 seconds, the press must drop its pending tip: waiting until 0.8 still
        // shows nothing.
        Player.Press();
        Player.Run(0.3f);
        Player.Release();
        Player.Run(0.5f);
        Assert.False(tipObject.ActiveSelf);
    }

    [Fact]
    public void A_follower_that_no_camera_draws_gives_up_after_one_frame()
    {
        var follower = new SceneObject("Follower").AddComponent<FollowBehaviour>();
        follower.SetTarget(new SceneObject("Target").Transform);
        Player.Step(2);
        // Giving up both logs this error and removes the component.
        ExpectError("FollowBehaviour :: UpdateFollow");
        Assert.False(follower.Exists());
    }
}

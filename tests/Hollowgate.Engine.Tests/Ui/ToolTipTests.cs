/*
 * Checks where a tooltip appears, how long it stays and when it calls back, on the canvas that the
 * base class sets up. MakeTip builds the object by hand, Show places and starts the tip, and Step
 * moves the clock on. TopMiddle reads the place back from the world rectangle, so the checks cover
 * the finished layout.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class ToolTipTests : CanvasTest
{
    [Fact]
    public void A_floating_tip_rises_from_its_anchor_and_hides_itself_once_on_time_while_the_game_is_paused()
    {
        ToolTip tip = MakeTip();
        Assert.False(tip.SceneObject.ActiveSelf);
        Assert.Equal(0, tip.TimeLeft);

        int hidden = 0;
        Clock.Scale = 0;
        // The offsets add to the anchor: the middle of the top edge lands at x = 360 - 20 = 340
        // and y = 992 + 8 = 1000.
        tip.Show("Saved", new Vector2(360, 992), Alignment.Top, true, 8, true, -20, 0, false, () => hidden++);
        Assert.True(tip.SceneObject.ActiveInHierarchy);
        Assert.Equal("Saved", tip.Label!.Value);
        AssertNear(new Vector3(340, 1000, 0), TopMiddle(tip));

        // Sixty steps are one second, which counts although the clock's scale is 0: the tip has
        // risen by 40 and has one of its two seconds left.
        Step(60);
        AssertNear(new Vector3(340, 1040, 0), TopMiddle(tip));
        Assert.Equal(1, tip.TimeLeft, 1e-3f);
        Step(60);
        Assert.Equal((false, false, 1), (tip.IsShowing, tip.SceneObject.ActiveSelf, hidden));
        Step(60);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void A_tip_fitted_to_its_text_stays_until_hidden_and_a_new_one_drops_the_old_callback()
    {
        ToolTip tip = MakeTip(inactive: true);
        var heard = new List<string>();
        tip.Show("A longer line of text", new Vector2(100, 100), Alignment.BottomLeft, false, 0, false, 0, 0, true,
            () => heard.Add("first"));
        Step(300);

        Assert.Equal(float.PositiveInfinity, tip.TimeLeft);
        // The label's insets come on top of its preferred size, 24 + 24 across and 12 + 12 down.
        Assert.Equal(tip.Label!.PreferredWidth + 48, tip.UiRect.Rect.Width, 1e-3f);
        Assert.Equal(tip.Label.PreferredHeight + 24, tip.UiRect.Rect.Height, 1e-3f);
        AssertNear(new Rect(100, 100, tip.UiRect.Rect.Width, tip.UiRect.Rect.Height), tip.UiRect.WorldRect);

        tip.Show("Next", new Vector2(100, 100), Alignment.Center, false, 0, false, 0, 0, false, () => heard.Add("second"));
        tip.Hide();
        // Activating the object without Show must turn it straight off again, with no second
        // callback.
        tip.SceneObject.SetActive(true);
        Assert.Equal(["second"], heard);
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    private static Vector3 TopMiddle(ToolTip tip) => new(tip.UiRect.WorldRect.Center.X, tip.UiRect.WorldRect.YMax, 0);

    private ToolTip MakeTip(bool inactive = false)
    {
        var tip = new SceneObject("tip", Root.Transform);
        tip.SetActive(!inactive);
        tip.AddComponent<UiRect>().SizeDelta = new Vector2(200, 60);
        var label = new SceneObject("Text", tip.Transform).AddComponent<Text>();
        label.UiRect.FillParent();
        label.UiRect.OffsetMin = new Vector2(24, 12);
        label.UiRect.OffsetMax = new Vector2(-24, -12);
        return tip.AddComponent<ToolTip>();
    }
}

/*
 * Checks three frame-rate overlays, FrameRateView, ShowFPS and FpsTips, against the pictures the
 * host shows. Three tests run the host and read the labels; the last feeds frame times straight
 * into FrameRateView.Count, so that the over-time figures can be worked out by hand. MakeView
 * supplies the two texts the view writes to.
 */
using Hollowgate.Game.KfFrame;
using Hollowgate.Game.KfFrame.Extensions.GameDebug;

namespace Hollowgate.Game.Tests;

public sealed class FrameRateOverlayTests : GameTest
{
    [Theory]
    [InlineData(60, "60.0", "FPS:60 CT:0", "FPS:60.0,Max:60")]
    [InlineData(30, "30.0", "FPS:30 CT:0", "FPS:30.0,Max:30")]
    public void The_three_overlays_count_the_pictures_shown_not_the_steps_of_logic(int target, string view, string tips, string label)
    {
        var (frameRate, fps) = MakeView();
        var showFps = Add<ShowFPS>();
        var fpsTips = Add<FpsTips>();
        App.TargetFrameRate = target;

        Host.Run(3f);

        Assert.Equal(view, fps.Value);
        Assert.Equal(tips, fpsTips.label);
        Assert.Equal(label, showFps.LabelText);
        // Compared as whole numbers: about 180 pictures in 3 seconds for a target of 60, and 90
        // for 30.
        Assert.Equal(target, Pictures.Count / 3f, 0);
        Assert.True(frameRate.IsLive);
    }

    [Fact]
    public void The_labels_are_drawn_over_everything_while_shown_and_the_tips_set_the_shared_box_style()
    {
        var showFps = Add<ShowFPS>();
        Add<FpsTips>();
        Host.Run(1f);

        Gui.Run();
        // ShowFPS is present but draws nothing until b_showIt is set, so the single box belongs to
        // FpsTips.
        var box = Assert.Single(Gui.Drawn);
        Assert.Equal((new Rect(1, 1, 140, 24), 2, new Color(1, 0, 0, 1)), (box.Rect, box.Depth, box.Tint));
        Assert.Equal((Alignment.Left, 16), (Gui.Skin.Box.Alignment, Gui.Skin.Box.FontSize));

        showFps.b_showIt = true;
        Gui.Run();
        var label = Gui.Drawn.Single(item => item.Text.StartsWith("FPS:", StringComparison.Ordinal) && item.Style.FontSize == 24);
        Assert.Equal((new Rect(0, 10, 200, 200), new Color(1, 0, 0, 1)), (label.Rect, label.Style.TextColor));
    }

    [Fact]
    public void At_a_time_scale_of_0_the_view_keeps_its_last_report_and_the_tips_show_the_pause()
    {
        var (_, fps) = MakeView();
        var fpsTips = Add<FpsTips>();
        Host.Run(1f);
        // A marker text: a report written during the pause would replace it.
        fps.Value = "kept";

        Clock.Scale = 0;
        Host.Run(2f);

        Assert.Equal("kept", fps.Value);
        Assert.Equal("Pause CT:0", fpsTips.label);
    }

    /// <summary>
    /// At a target of 60, each 0.02 s picture is 0.00333 s over 1/60 s, so 100 of them sum to 0.33,
    /// shown as 0.3; the middle figure is in milliseconds, 3.33, and the last in seconds, 0.00. A
    /// target of 0 gives no over time. A target of -1 acts as a frame time of -1 s, so each picture
    /// is 1.02 s over and the sum is 102.
    /// </summary>
    [Theory]
    [InlineData(60, 0.02f, "50.0", "0.3#3.33#0.00")]
    [InlineData(0, 0.02f, "50.0", "0.0#0.00#0.00")]
    [InlineData(-1, 0.02f, "50.0", "102.0#1,020.00#1.02")]
    public void Over_time_is_what_pictures_took_beyond_the_target_frame_time(int target, float dt, string rate, string over)
    {
        var (view, fps) = MakeView();
        App.TargetFrameRate = target;

        for (int i = 0; i < 100; i++)
            view.Count(dt);
        view.updateReport();

        Assert.Equal((rate, over), (fps.Value, view.txt_over!.Value));

        // The reset zeroes the over-time figures, not the report window.
        view.Count(dt);
        view.resetOverInfo();
        // deltaCounter is 1 because one picture was counted since updateReport, and the reset
        // leaves it alone.
        Assert.Equal((0f, 0f, 0, 1), (view.overTime, view.maxOverTime, view.overFrameCounter, view.deltaCounter));
    }

    private static (FrameRateView View, Text Fps) MakeView()
    {
        var view = Add<FrameRateView>();
        view.txt_fps = new SceneObject("fps", view.Transform).AddComponent<Text>();
        view.txt_over = new SceneObject("over", view.Transform).AddComponent<Text>();
        return (view, view.txt_fps);
    }
}

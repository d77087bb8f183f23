/*
 * Checks the two blur components on a 200 by 200 glass placed under a camera canvas. The
 * constructor builds camera, canvas and glass in that order, since each needs the one before it.
 */
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class BlurPanelTests : GameTest
{
    private readonly SceneObject glass;

    public BlurPanelTests()
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.Depth = 1;
        var canvas = new SceneObject("UIRoot").AddComponent<Canvas>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        glass = new SceneObject("Glass", canvas.Transform);
        glass.AddComponent<UiRect>().SizeDelta = new Vector2(200, 200);
    }

    [Fact]
    public void A_rect_blur_asked_to_refresh_every_half_second_keeps_doing_so()
    {
        var blur = glass.AddComponent<RectBlur>();
        blur.StartUpdateBlur(0, 0.5f);
        Host.Run(2.05f);
        // Refreshes fall at 0, 0.5, 1.0, 1.5 and 2.0 seconds. The extra 0.05 seconds keeps the
        // last one clear of the end of the run.
        Assert.Equal(5, blur.Refreshes);
    }

    [Fact]
    public void The_blur_panel_takes_itself_out_of_every_frame_s_picture_and_stays_shown()
    {
        var panel = glass.AddComponent<BlurBGBehaviour>();
        Host.Step(5);
        Assert.True(glass.ActiveSelf);
        Assert.True(panel.blurBG!.isBlurred);
        Assert.NotNull(panel.rawImage!.Texture);
        // The centred glass reaches 100 units each way from the middle of a 720 by 1280 picture,
        // so u starts near 0.361 and spans about 0.278.
        Assert.Equal(new Rect(0.5f - (100f / 720), 0.5f - (100f / 1280), 200f / 720, 200f / 1280), panel.rawImage.UvRect);
    }
}

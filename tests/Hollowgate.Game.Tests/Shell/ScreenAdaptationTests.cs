/*
 * Checks how the interface fits notched and narrow screens and how a camera is placed before a
 * canvas. The model and ratio cases call static functions directly, while the notch and camera
 * cases build a small scene and read back its offsets or positions. The screen type and width
 * ratio are static, so a test that changes them has to set or leave a known value.
 */
using Hollowgate.Game.KfFrame;
using static Hollowgate.Game.KfFrame.SpecialScreenAdapter;

namespace Hollowgate.Game.Tests;

public sealed class ScreenAdaptationTests : GameTest
{
    [Theory]
    [InlineData("iPhone10,3", SpecialScreenType.iPhone_X)]
    [InlineData("Apple iPhone10,6 x", SpecialScreenType.iPhone_X)]
    [InlineData("iPhone10,4", SpecialScreenType.Normal)]
    [InlineData("Linux X64", SpecialScreenType.Normal)]
    public void Only_the_notched_models_count_as_notched(string model, SpecialScreenType type) =>
        Assert.Equal(type, TypeOfModel(model));

    [Fact]
    public void Switching_to_the_notch_insets_roots_and_widens_backgrounds_and_switching_back_restores_them()
    {
        var parent = new SceneObject("Canvas");
        parent.AddComponent<Canvas>();
        parent.AddComponent<CanvasScaler>();
        var root = Rect("Root", parent).AddComponent<SafeAreaRootAdapter>();
        // The left offset of 5 set below does not come back: after the return to Normal the scaler
        // has left both offsets at zero.
        var backdrop = Rect("Backdrop", parent);
        ((UiRect)backdrop.Transform).OffsetMin = new Vector2(5, 0);
        backdrop.AddComponent<ScreenBgScaler>();
        Assert.Equal(SpecialScreenType.Normal, GetScreenType());

        SetScreenType(SpecialScreenType.iPhone_X);
        Assert.Equal((new Vector2(61, 0), new Vector2(-61, 0)), Offsets(root.SceneObject));
        Assert.Equal((new Vector2(-61, 0), new Vector2(61, 0)), Offsets(backdrop));
        Assert.Equal(1, parent.GetComponent<CanvasScaler>()!.Match);
        // A root added after the switch must take the inset from the current type, without waiting
        // for another change.
        var late = Rect("Late", parent).AddComponent<SafeAreaRootAdapter>();
        Assert.Equal(new Vector2(61, 0), Offsets(late.SceneObject).Item1);

        SetScreenType(SpecialScreenType.Normal);
        Assert.Equal((Vector2.Zero, Vector2.Zero), Offsets(root.SceneObject));
        Assert.Equal((Vector2.Zero, Vector2.Zero), Offsets(backdrop));
    }

    [Theory]
    [InlineData(1080, 1920, false, 0f)]
    [InlineData(1024, 768, true, 0.7496f)]
    [InlineData(1920, 1080, false, 0f)]
    public void A_screen_narrower_than_1_6_to_1_is_scaled_by_its_width(int w, int h, bool scales, float ratio)
    {
        // Cleared because the cases that do not scale expect 0. 1024 by 768 is 1.33 to 1, under
        // 1.6; 1920 by 1080 is 1.78, over it.
        TKScreenUIScaler.widthRatio = 0;
        Assert.Equal(scales, TKScreenUIScaler.NeedScaleFor(w, h));
        Assert.Equal(ratio, TKScreenUIScaler.widthRatio, 3);
        if (w < h)
            ExpectError("do not scale");
    }

    [Fact]
    public void A_camera_for_a_full_height_canvas_stands_at_half_its_height_over_the_tangent()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        ((UiRect)canvas.Transform).SizeDelta = new Vector2(720, 1280);
        // Half of 1280 is 640 and half of 60 degrees is 30, so the distance is 640 / tan 30° =
        // 1108.5.
        Assert.Equal(640 / MathF.Tan(MathF.PI / 6), UICamera3D.calcuDistance(canvas, 60), 1);
        var eye = new SceneObject("Eye");
        eye.AddComponent<Camera>().Orthographic = false;
        eye.AddComponent<UICamera3D>().canvas = canvas;
        Step(2);
        AssertNear(canvas.Transform.Position - new Vector3(0, 0, 1108.5f), eye.Transform.Position, 0.1f);
        Assert.Equal(0, TKScreenUIScaler.getRatioPercentFor(1.775f, 1), 3);
        Assert.Equal(1, TKScreenUIScaler.getRatioPercentFor(4, 3), 3);
    }

    private static SceneObject Rect(string name, SceneObject parent)
    {
        var made = new SceneObject(name, parent.Transform);
        // The added UiRect becomes the object's Transform, which the casts to UiRect rely on.
        made.AddComponent<UiRect>();
        return made;
    }

    private static (Vector2, Vector2) Offsets(SceneObject target) =>
        (((UiRect)target.Transform).OffsetMin, ((UiRect)target.Transform).OffsetMax);
}

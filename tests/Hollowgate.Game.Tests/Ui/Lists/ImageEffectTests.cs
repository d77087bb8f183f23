/*
 * Exercises small image and button effects on a live canvas: a focus mask, a pointer tip, two
 * fades and a button skin. Each test builds its own widget, drives it with simulated clicks or
 * frames, and reads back the mesh, position, colour or sprite. Clicks are collected in Heard,
 * which AssertHeard compares. The fades depend on stepped frames, so the number of steps before an
 * assertion matters.
 */
using Hollowgate.Game.KfAction;
using Hollowgate.Game.KfGame.UIBase;

namespace Hollowgate.Game.Tests;

public sealed class ImageEffectTests : PointerTest
{
    [Fact]
    public void A_focus_mask_without_a_target_covers_everything_and_with_one_lets_only_the_target_through()
    {
        Box("Below").SceneObject.AddComponent<Button>().Clicked += () => Heard.Add("Below");
        Box("Beside", x: 200).SceneObject.AddComponent<Button>().Clicked += () => Heard.Add("Beside");
        // The mask is added after both buttons and spans the 720 by 1280 canvas, so a click
        // reaches a button only if the mask lets it pass.
        var mask = Add<FocusrectMaskUI>(width: 720, height: 1280);
        mask.Color = new Color(0, 0, 0, 0.6f);

        Player.Click(Middle);
        Assert.Equal(4, mask.Mesh.VertexCount);
        AssertHeard("");

        mask.SetTarget(Find("Below"));
        Player.Click(Middle);
        // This click lands on the other button, 200 to the right and outside the target, so the
        // mask must swallow it.
        Player.Click(Middle + new Vector2(200, 0));
        AssertHeard("Below");

        // A frame of eight triangles with the target's rectangle left open.
        Assert.Equal((8, 24), (mask.Mesh.VertexCount, mask.Mesh.Indices.Length));
        Assert.Equal((new Vector3(-50, -50, 0), new Vector3(50, 50, 0)), (mask._targetMin, mask._targetMax));
    }

    [Fact]
    public void An_image_tip_anchored_upper_left_sits_above_and_left_of_the_pointer_by_its_half_size_and_shifts()
    {
        var tips = ImageTips.CreateImageTips(Root.Transform);
        ((UiRect)tips.Transform).SizeDelta = new Vector2(100, 40);

        tips.SetTooltip(null, new Vector3(Middle, 0), 0, 64, 64);

        Assert.True(tips.SceneObject.ActiveSelf);
        // The tip's centre moves left by half its width plus the shift, 50 + 64 = 114, and up by
        // half its height plus the shift, 20 + 64 = 84.
        AssertNear(new Vector3(360 - 114, 640 + 84, 0), tips.Transform.Position);
        tips.HideTooltip();
        Assert.False(tips.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_material_fade_follows_game_time_and_stops_at_its_target()
    {
        var image = Add<Image>();
        image.Material = new Material(Shader.FindStandard("Sprite")!);
        var fade = image.SceneObject.AddComponent<UIVertexLitAlphaEffect>();
        fade.mainColorTo = 255;
        // The toggle follows the new target, so the effect is enabled with 255 already in place.
        fade.Enabled = false;
        fade.Enabled = true;

        Step(15);
        // Despite its name, startTime grows as the fade runs. Alpha is that time over half a
        // second, capped at 1, so 15 frames bring it about halfway.
        Assert.Equal(Math.Min(1, fade.startTime / 0.5f), image.Material.GetColor(Material.ColorName).A, 0.01f);
        Assert.InRange(image.Material.GetColor(Material.ColorName).A, 0.4f, 0.6f);
        Step(30);
        Assert.Equal(1, image.Material.GetColor(Material.ColorName).A, 0.001f);

        Clock.Scale = 0;
        float stopped = fade.startTime;
        Step(10);
        Assert.Equal(stopped, fade.startTime);
    }

    [Fact]
    public void A_skin_comes_off_again_but_leaves_its_pressed_look_on_a_button_that_had_none()
    {
        Sprite plain = new(Texture.White), skin = new(Texture.White), skinPressed = new(Texture.White);
        var button = Button("Skinned");
        ((Image)button.Face!).Sprite = plain;
        var effect = button.SceneObject.AddComponent<UIButtonEffect>();
        var glow = new SceneObject("Glow", button.Transform);
        (effect.ImgNormal, effect.ImgPressed, effect.EffectGameObj) = (skin, skinPressed, glow);

        effect.Active = true;
        Assert.Equal((skin, skinPressed, true), (((Image)button.Face).Sprite, button.PressedSprite, glow.ActiveSelf));

        // Switching off restores the face sprite and hides the glow, but the pressed sprite stays:
        // this button had none of its own to put back.
        effect.Active = false;
        Assert.Equal((plain, skinPressed, false), (((Image)button.Face).Sprite, button.PressedSprite, glow.ActiveSelf));
    }

    [Fact]
    public void An_action_fade_runs_on_its_first_frame_and_then_lets_the_image_take_touches()
    {
        // The action fade needs this behaviour in the scene before its first step.
        Add<KfActionBehaviour>();
        var image = Add<Image>();
        image.HitTarget = false;
        var fade = image.SceneObject.AddComponent<UIImageAlphaEffect>();

        Step();
        Assert.Equal(0, image.GetComponent<CanvasGroup>()!.Alpha, 0.01f);
        Step(40);
        // The fade ends at alpha 128 of 255, not fully opaque, and by then has turned HitTarget
        // back on.
        Assert.Equal((128 / 255f, true), (image.GetComponent<CanvasGroup>()!.Alpha, image.HitTarget));
        fade.Destroy();
    }

    private UiRect Find(string name) => (UiRect)Root.Transform.Find(name)!;
}

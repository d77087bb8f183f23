/*
 * Checks the clip rectangle that MaskEx and RectMask2dEx write into the materials of sprites
 * beneath them, and a full-screen backdrop that reports touches without blocking them. Part hangs
 * a sprite with its own material under a mask, and the tests then read the vector named by
 * ClipRectName. The rectangle is given as minimum x and y, then maximum x and y, with -1 to 1
 * spanning the screen.
 */
namespace Hollowgate.Game.Tests;

public sealed class MaskTests : PointerTest
{
    [Fact]
    public void A_mask_without_a_camera_gives_clippable_materials_the_whole_screen_and_leaves_others_alone()
    {
        var mask = Add<MaskEx>(width: 200, height: 200);
        var clipped = Part(mask, "Sprite");
        var plain = Part(mask, "Toon");
        var untouched = plain.SharedMaterial;
        // The part is inactive when the mask writes its rectangle, so the walk over children has
        // to include hidden ones.
        clipped.SceneObject.SetActive(false);

        mask.SetFxClipRect();

        Assert.Equal(new Vector4(-1, -1, 1, 1), clipped.Material.GetVector(MaskEx.ClipRectName));
        // The same material instance shows that a shader without clipping gets no private copy.
        Assert.Same(untouched, plain.SharedMaterial);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mask_seen_by_a_camera_clips_to_its_own_rectangle_and_follows_a_resize(bool rectangular)
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        (Root.Mode, Root.Camera) = (CanvasMode.Camera, camera);
        Step();
        UiComponent mask = rectangular ? Add<RectMask2dEx>(width: 360, height: 640) : Add<MaskEx>(width: 360, height: 640);
        var clipped = Part(mask, "Sprite");

        Step();
        // A centred 360 by 640 mask on a 720 by 1280 canvas covers half of each axis, hence -0.5
        // to 0.5.
        Assert.Equal(new Vector4(-0.5f, -0.5f, 0.5f, 0.5f), Rounded(clipped.Material.GetVector(MaskEx.ClipRectName)));
        mask.UiRect.SizeDelta = new Vector2(720, 1280);
        // No frame passes after the resize, so the new rectangle must reach the material at once.
        Assert.Equal(new Vector4(-1, -1, 1, 1), Rounded(clipped.Material.GetVector(MaskEx.ClipRectName)));
    }

    [Fact]
    public void A_backdrop_filter_reports_a_fresh_touch_and_lets_it_through()
    {
        Button("Below");
        var backdrop = Box("Backdrop", width: 720, height: 1280).SceneObject.AddComponent<MaskFiltersUI>();
        var touched = new List<Vector2>();
        backdrop.CallBack = touched.Add;

        Assert.True(backdrop.IsRaycastLocationValid(Middle, null));
        Player.Click(Middle);

        AssertHeard("Below");
        Assert.Contains(Middle, touched);
    }

    private static SpriteRenderer Part(Component parent, string shader)
    {
        var part = new SceneObject(shader, parent.Transform).AddComponent<SpriteRenderer>();
        part.SharedMaterial = new Material(Shader.FindStandard(shader)!);
        return part;
    }

    private static Vector4 Rounded(Vector4 value) =>
        new(MathF.Round(value.X, 3), MathF.Round(value.Y, 3), MathF.Round(value.Z, 3), MathF.Round(value.W, 3));
}

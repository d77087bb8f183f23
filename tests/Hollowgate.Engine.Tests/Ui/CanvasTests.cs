/*
 * Checks what a canvas draws and what a pointer hits, for screen, camera and world canvases. Tests
 * build a small tree with Add, then compare HitsAt, which lists the topmost graphic first, with
 * QuadColors, which steps a frame and gives one colour per quad in drawing order.
 */
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class CanvasTests : CanvasTest
{
    private static readonly Vector2 Centre = new(360, 640);

    [Fact]
    public void Hits_come_in_the_reverse_of_the_drawing_order()
    {
        Image raised = Add<Image>(), parent = Add<Image>(), child = Add<Image>(parent), last = Add<Image>();
        // Made first, raised would be drawn at the bottom; its own sorting order of 5 lifts it
        // over the rest. The canvas on parent overrides nothing and keeps its place.
        Canvas nested = raised.SceneObject.AddComponent<Canvas>();
        (nested.OverrideSorting, nested.SortingOrder) = (true, 5);
        parent.SceneObject.AddComponent<Canvas>();
        (raised.Color, parent.Color, child.Color) = (Color.Red, Color.Green, Color.Blue);

        Assert.Equal([raised, last, child, parent], HitsAt(Centre));
        Assert.Equal([Color.Green, Color.Blue, Color.White, Color.Red], QuadColors());

        Root.Enabled = false;
        Assert.Empty(HitsAt(Centre));
        Assert.Empty(QuadColors());
    }

    [Fact]
    public void Groups_multiply_their_alpha_and_can_let_the_pointer_through()
    {
        CanvasGroup outer = Add<CanvasGroup>(), inner = Add<CanvasGroup>(outer);
        Image image = Add<Image>(inner);
        (outer.Alpha, inner.Alpha, outer.BlocksHits) = (0.5f, 0.4f, false);
        // 0.5 * 0.4 gives 0.2. The outer group lets the pointer through for everything inside,
        // until the inner one ignores its parents.
        Assert.Equal(0.2f, QuadColors()[0].A, 0.01f);
        Assert.Empty(HitsAt(Centre));

        inner.IgnoreParentGroups = true;
        Assert.Equal(0.4f, QuadColors()[0].A, 0.01f);
        Assert.Equal([image], HitsAt(Centre));
    }

    [Fact]
    public void A_clear_image_catches_the_pointer_without_being_drawn()
    {
        Image catcher = Add<Image>();
        catcher.Color = Color.Clear;
        Assert.Equal([catcher], HitsAt(Centre));
        Assert.Empty(QuadColors());
    }

    [Fact]
    public void A_mask_clips_pictures_models_and_hits_and_drops_what_is_scrolled_away()
    {
        // Centred on a 720 by 1280 screen, the mask spans 180 to 540 and 320 to 960, which is the
        // clip from 0.25 to 0.75.
        RectMask view = Add<RectMask>(null, 360, 640);
        Image wide = Add<Image>(view, 700), away = Add<Image>(view);
        away.UiRect.AnchoredPosition = new Vector2(0, 500);
        Add<WorldText>(view).Value = "?";

        DrawList list = Draw();
        // Four vertices for wide and four for the single glyph; away lies wholly outside the mask
        // and adds none.
        Assert.Equal(8, list.Vertices.Length);
        Assert.All(list.Commands.ToArray(), command => Assert.Equal(new Vector4(0.25f, 0.25f, 0.75f, 0.75f), command.State.Clip));
        Assert.Equal([wide], HitsAt(new Vector2(200, 640)));
        // This point is inside wide, which begins at X 10, but left of the mask.
        Assert.Empty(HitsAt(new Vector2(100, 640)));
    }

    [Fact]
    public void A_camera_on_a_moving_rig_still_sees_the_canvas_in_screen_units()
    {
        var rig = new SceneObject("Rig");
        Camera camera = new SceneObject("UICamera", rig.Transform).AddComponent<Camera>();
        (Root.Mode, Root.Camera) = (CanvasMode.Camera, camera);
        Add<Image>();
        rig.Transform.Position = new Vector3(3, 20, -9);
        rig.Transform.EulerAngles = new Vector3(55, 0, 0);

        Assert.Equal(4, Draw(camera).Vertices.Length);
        // Without its camera the canvas is not collected at all.
        Assert.Equal(0, Draw().Vertices.Length);
        AssertNear(new Vector3(215, 1210, 0), camera.WorldToScreen(new Vector3(215, 1210, 0)) with { Z = 0 }, 0.01f);
    }

    [Fact]
    public void A_canvas_in_the_world_is_hit_through_its_camera()
    {
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        (Root.Mode, Root.Camera) = (CanvasMode.World, camera);
        Root.Transform.Position = new Vector3(0, 0, 10);
        Image sign = Add<Image>(null, 1, 1);

        // The edge of the sign, half a unit from the centre and ten units away, falls between 60
        // and 70 pixels.
        Assert.Equal([sign], HitsAt(Centre + new Vector2(60, 0)));
        Assert.Empty(HitsAt(Centre + new Vector2(70, 0)));
    }

    [Fact]
    public void A_tint_fades_while_the_game_is_paused()
    {
        Image image = Add<Image>();
        Clock.Scale = 0;
        image.CrossFadeAlpha(0, 0.5f);
        Step(15);
        Assert.Equal(0.5f, image.Tint.A, 0.01f);
        // Frame 31 is just past the 30 that the fade takes, so the alpha must be exactly 0.
        Step(16);
        Assert.Equal(0, image.Tint.A);
    }

    [Fact]
    public void An_idle_window_is_batched_and_allocates_nothing()
    {
        VerticalLayout rows = Add<VerticalLayout>(Add<RectMask>(null, 600, 1200), 600, 1200);
        for (int i = 0; i < 10; i++)
        {
            Text label = Add<Text>(rows);
            (label.Value, label.BestFit, label.OutlineWidth) = ($"<b>Row</b> {i}", true, 3);
        }

        Assert.Equal(1, Draw().Commands.Length);
        // The second draw lets buffers and caches settle; the third, with its engine step, must
        // then allocate nothing.
        Draw();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static List<Graphic> HitsAt(Vector2 point)
    {
        List<Graphic> hits = [];
        UiHits.At(point, hits);
        return hits;
    }

    /// <summary>
    /// Each quad has four vertices, and the first one stands for its colour.
    /// </summary>
    private Color[] QuadColors() => [.. Draw().Vertices.ToArray().Chunk(4).Select(quad => (Color)quad[0].Color)];
}

/*
 * Checks the camera's conversions between world and screen, the order in which a frame is painted,
 * and when a drawable counts as visible. The frame test swaps in a Recorder as the painter's
 * device, and the Copier on a camera writes its callbacks into the same static list, so painter
 * and camera events appear in one sequence. BattleCamera also serves the draw list tests, whose
 * expected pixel sizes depend on its numbers.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    internal static Camera BattleCamera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Size = 11.5f;
        camera.Transform.Rotation = Rotations.Euler(55, 0, 0);
        // Set after the rotation because it uses Forward. Backing away along the view direction
        // keeps the world origin in the middle of the picture.
        camera.Transform.Position = -camera.Transform.Forward * 30;
        return camera;
    }

    /// <summary>
    /// The screen is 720 by 1280 and Size is half the height, so a unit is 640 / 11.5 = 55.65
    /// pixels. Depth shrinks by sin 55, so 1.23 along z shows as 56.07, close to a unit along x.
    /// Height shrinks by cos 55, so 20 up lands at 1278.41, just below the top edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 360, 640), InlineData(1, 0, 0, 415.65, 640), InlineData(0, 0, 1.23, 360, 696.07)]
    [InlineData(0, 20, 0, 360, 1278.41)]
    public void Under_the_battle_camera_cells_are_square_and_a_drop_starts_at_the_top(
        float x, float y, float z, float sx, float sy) =>
        AssertNear(new Vector3(sx, sy, 0), BattleCamera().WorldToScreen(new Vector3(x, y, z)) with { Z = 0 }, 0.05f);

    [Theory]
    [InlineData(true), InlineData(false)]
    public void Conversions_rays_and_the_drawn_picture_agree(bool orthographic)
    {
        var camera = BattleCamera();
        (camera.Orthographic, camera.Viewport) = (orthographic, new Rect(0.25f, 0.1f, 0.5f, 0.6f));
        var point = new Vector3(2, 1, -3);
        var list = new DrawList();
        list.Begin(camera);

        var onScreen = camera.WorldToScreen(point);
        // The ray loses the depth that WorldToScreen keeps in Z, so the point is found again by
        // its distance from the ray's origin.
        var ray = camera.ScreenToRay(new Vector2(onScreen.X, onScreen.Y));

        AssertNear(point, camera.ScreenToWorld(onScreen));
        AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
        AssertNear(camera.WorldToViewport(point) with { Z = 0 }, new Vector3(list.ToViewport(point), 0));
    }

    [Fact]
    public void A_frame_draws_live_cameras_by_depth_with_their_effects_and_then_the_overlay()
    {
        // The bottom camera is made last but has the lower depth, so it must be drawn first. The
        // disabled camera must not appear, nor may the disabled Copier on the top camera add any
        // calls.
        var (top, off, bottom) = (BattleCamera(), BattleCamera(), BattleCamera());
        (top.Name, top.Depth, off.Enabled, bottom.Name) = ("top", 5, false, "bottom");
        bottom.SceneObject.AddComponent<Copier>();
        top.SceneObject.AddComponent<Copier>().Enabled = false;
        var device = new Recorder();
        Painter.Device = device;
        try
        {
            Painter.DrawFrame(new RenderTexture(9, 16));
        }
        finally
        {
            // The device is static, so leaving it set would send later tests' frames to this
            // recorder.
            Painter.Device = null;
        }

        Assert.Equal(["cull", "render", "bottom", "rendered", "Sprite", "Additive", "top", "overlay"], Recorder.Calls);
    }

    [Fact]
    public void A_drawable_is_visible_while_a_camera_drew_it_in_the_last_picture()
    {
        var camera = BattleCamera();
        camera.CullingMask = ~(1 << Layers.Ui);
        var seen = new SceneObject("Seen").AddComponent<SpriteRenderer>();
        var unseen = new SceneObject("Unseen") { Layer = Layers.Ui }.AddComponent<SpriteRenderer>();
        Assert.False(seen.IsVisible);

        Painter.DrawFrame(new RenderTexture(9, 16));
        // Visibility is checked after the picture's number has been reported. The second picture
        // has no live camera, so what was seen in the first must lose its visibility.
        Pictures.Report(1);
        Assert.Equal((true, false), (seen.IsVisible, unseen.IsVisible));

        camera.Enabled = false;
        Painter.DrawFrame(new RenderTexture(9, 16));
        Pictures.Report(2);
        Assert.False(seen.IsVisible);
    }

    private sealed class Copier : Component, ICameraEffect, ICameraListener
    {
        public void OnCameraImage(RenderTexture source, RenderTexture destination) =>
            Painter.Copy(source, destination, Material.Additive);

        public void OnCameraPreCull() => Recorder.Calls.Add("cull");

        public void OnCameraPreRender() => Recorder.Calls.Add("render");

        public void OnCameraPostRender() => Recorder.Calls.Add("rendered");
    }

    private sealed class Recorder : IDrawDevice
    {
        /// <summary>
        /// The list outlives the recorder because it is static, so a new recorder must be made
        /// before the frame it is to record.
        /// </summary>
        public Recorder() => Calls.Clear();

        public static List<string> Calls { get; } = [];

        /// <summary>
        /// The overlay's list has no camera, which is how it is told apart here.
        /// </summary>
        public void Draw(DrawList list, RenderTexture target) => Calls.Add(list.Camera?.Name ?? "overlay");

        public void Copy(Texture source, RenderTexture target, Material material, int pass) => Calls.Add(material.Name);

        public void Read(RenderTexture source, Span<Color32> pixels) => Calls.Add("read");

        public void Finish() => Calls.Add("finish");
    }
}

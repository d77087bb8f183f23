/*
 * Builds small scenes in front of one camera, draws them and judges single pixels, since the
 * effects show in the picture alone. The constructor sets up the camera, a canvas of 720 by 1280
 * and a red backdrop that shows wherever nothing covers it. Tests that draw the screen call
 * `MainLoop.Step` before `Device.DrawOffscreen`, so that components have updated by the time the
 * picture is made. Offscreen sizes are fractions of the canvas, so positions in canvas units have
 * to be scaled before a pixel is picked. `Root`, `Box` and `Pop` make the canvases, coloured boxes
 * and pop-ups.
 */
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;
using Hollowgate.Game;
using Hollowgate.Game.KfFrame;
using Hollowgate.Game.KfFrame.Item;
using Color = Hollowgate.Engine.Color;

namespace Hollowgate.Desktop.Tests.Drawing;

/// <summary>
/// The blurred backgrounds, the grey screen and the kit's own shaders, drawn by the desktop's OpenGL device in a hidden
/// window.
/// </summary>
[Collection(HiddenWindow.Collection)]
public sealed class BlurDrawingTests : HiddenWindowTest
{
    private readonly Camera camera;
    private readonly Canvas canvas;

    public BlurDrawingTests()
    {
        var eye = new SceneObject("UICamera");
        // The camera looks at the middle of the canvas, and its size of 640 is half the height, so
        // the view covers 720 by 1280 exactly. The canvas at depth 0 lies 1000 away, within the
        // far distance of 2000.
        eye.Transform.Position = new Vector3(360, 640, -1000);
        camera = eye.AddComponent<Camera>();
        (camera.Size, camera.Far, camera.Depth, camera.Background, camera.Clear) = (640, 2000, 1, Color.Black, ClearMode.Color);
        canvas = Root("UIRoot", 0);
        Box("Backdrop", canvas.Transform, 720, 1280, Color.Red);
    }

    [Fact]
    public void A_blur_pop_up_captures_the_pop_ups_below_it_blurred_and_neither_itself_nor_those_above()
    {
        var popRoot = new SceneObject("PopList", canvas.Transform).AddComponent<UiRect>();
        popRoot.FillParent();
        // The pop-up manager is put together by hand: a root that fills the canvas, and the blur
        // object below it, switched off until a pop-up asks for it.
        var stack = new PopManager { PopRoot = popRoot };
        var blurObject = new SceneObject("blur_bg", popRoot);
        blurObject.AddComponent<UiRect>().FillParent();
        blurObject.AddComponent<RawImage>();
        var blur = blurObject.AddComponent<BlurBackground>();
        (blur.blurShader, blur.blurSize, blur.blurIterations) = (BlurShader(), 2, 4);
        (stack.BlurBG, stack.blur) = (blurObject, blur);
        blurObject.SetActive(false);

        var lower = Pop(stack, "lower", Color.Green, 300, blur: false);
        var upper = Pop(stack, "upper", Color.Blue, 100, blur: true);
        // The higher priority keeps this one above `upper`, where it must not get into the blurred
        // picture.
        var above = Pop(stack, "above", Color.White, 60, blur: false, priority: 1);

        Assert.Equal(8, blur.PassesDrawn);
        var picture = blur.RawTexture!;
        // The capture is half the canvas in each direction.
        Assert.Equal((360, 640), (picture.Width, picture.Height));
        // In the half-size picture the green box of 300 is 150 wide and runs from x = 105 to 255.
        // So 180 is its middle, 105 lies right on its edge and 10 is well outside. The blue and
        // the white box also cover the middle, so green there proves that both were left out.
        Color middle = picture[180, 320], corner = picture[10, 10], edge = picture[105, 320];
        Assert.True(middle.G > 0.9f && middle.B < 0.05f, $"the middle shows the green pop-up below, not {middle}");
        Assert.True(corner.R > 0.9f && corner.G < 0.05f, $"the corner shows the backdrop, not {corner}");
        // A sharp edge would be nearly pure red or pure green; a share of both shows that the
        // picture was really blurred.
        Assert.True(edge.R is > 0.15f and < 0.85f && edge.G is > 0.15f and < 0.85f, $"the green edge is blurred into the red: {edge}");
        Assert.Equal(["lower", "upper", "above"], Children(popRoot).Where(name => name != "blur_bg").ToArray());
        // The blur object must sit directly below the pop-up that asked for it, so that it covers
        // `lower` but not `upper`.
        Assert.Equal(Children(popRoot).IndexOf("upper") - 1, Children(popRoot).IndexOf("blur_bg"));
        Assert.True(blurObject.ActiveSelf);
        Assert.Equal([false, false, false], new[] { lower, upper, above }.Select(pop => pop.isFakeHide));

        // With the one blurring pop-up gone, a single step must switch the background off and
        // leave the other two showing.
        upper.dispose();
        MainLoop.Step();
        Assert.False(blurObject.ActiveSelf);
        Assert.Equal([false, false], new[] { lower, above }.Select(pop => pop.isFakeHide));
        Device.DrawOffscreen(180, 320);
        // At a quarter of the size the pixel lies 20 to the right of the centre. That is inside
        // the green box, which reaches 37, and outside the white one, which reaches 7. Pure green
        // means that no blur is left over it.
        Assert.Equal(Color.Green, (Color)Device.Capture()[110, 160]);
    }

    [Fact]
    public void A_rect_blur_at_its_defaults_captures_once_and_shows_the_part_under_it()
    {
        var panelCanvas = Root("Glass", 1);
        var glass = Box("Glass", panelCanvas.Transform, 360, 640, Color.White).SceneObject;
        // `Box` comes with an `Image`, which has to go at once because the `RawImage` takes its
        // place on the same object in the next line.
        Scene.DestroyNow(glass.GetComponent<Image>());
        glass.AddComponent<RawImage>();
        var rect = glass.AddComponent<RectBlur>();
        (rect.blurShader, rect.blurSize) = (BlurShader(), 2);

        // Several frames are drawn to show that the capture is not repeated: `Refreshes` must
        // still be 1 after the fifth.
        for (int frame = 0; frame < 5; frame++)
        {
            MainLoop.Step();
            Device.DrawOffscreen(360, 640);
        }

        Assert.Equal(1, rect.Refreshes);
        // The intermediate texture must not be held once the blur is finished.
        Assert.Null(rect.SwapTextureHeld);
        // The glass is 360 of 720 wide and 640 of 1280 high, and centred. It therefore starts a
        // quarter of the way in and shows half of the captured screen in each direction.
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), glass.GetComponent<RawImage>()!.UvRect);
        Color seen = Device.Capture()[180, 320];
        Assert.True(seen.R > 0.9f && seen.G < 0.05f, $"the glass shows the red backdrop behind it, not {seen}");
    }

    [Fact]
    public void The_grey_screen_greys_the_picture_and_hands_one_frame_to_its_callback()
    {
        var gray = camera.SceneObject.AddComponent<ScreenGray>();
        gray.curShader = ContentLibrary.Load<Shader>("Shader/ScreenGray");
        var handed = new List<Color>();
        // The frame is read inside the callback, and the list shows how often it was called: once,
        // although three frames are drawn.
        gray.SetCapCb(frame => handed.Add(frame.ReadBack()[5, 5]));

        for (int frame = 0; frame < 3; frame++)
        {
            MainLoop.Step();
            Device.DrawOffscreen(180, 320);
        }

        Color grey = Device.Capture()[90, 160];
        Assert.Single(handed);
        // Pure red turns into its share of the brightness, 0.299, in all three channels. The frame
        // handed over must already be grey as well.
        Assert.Equal(0.299f, grey.R, 0.02f);
        Assert.Equal((grey.R, grey.R), (grey.G, grey.B));
        Assert.Equal(grey.R, handed[0].G, 0.02f);

        // Callback and effect are both taken back, after which the next frame must show the plain
        // red again.
        gray.SetCapCb(null);
        gray.Reset();
        MainLoop.Step();
        Device.DrawOffscreen(180, 320);
        Assert.Equal(Color.Red, (Color)Device.Capture()[90, 160]);
    }

    [Fact]
    public void The_parchment_shows_what_is_open_and_cuts_away_what_is_rolled_up()
    {
        var errors = new List<string>();
        // Collects what the engine logs, so that the end of the test can tell whether a message
        // named the shader.
        Log.Received += entry => errors.Add(entry.Message);
        var parchment = new Material(ContentLibrary.Load<Shader>("Shader/ScrollPanel")!);
        // The second picture is white and the first red, so a high green value can come from the
        // second alone.
        parchment.SetTexture("_SecTex", Texture.White);
        var red = new Texture(8, 8);
        Array.Fill(red.Pixels, new Color32(255, 0, 0, 255));
        red.Apply();
        var target = new RenderTexture(80, 8);

        // Half open puts the cut near x = 40 of the 80 pixels. Pixel 10 is on the open part, 44 on
        // the roll just past the cut, and 70 in the part that is cut away and must be transparent.
        parchment.SetFloat("_Progress", 0.5f);
        Painter.Copy(red, target, parchment, 0);
        var picture = target.ReadBack();
        Assert.Equal(new Color32(255, 0, 0, 255), picture[10, 4]);
        Assert.True(picture[44, 4].G > 200 && picture[44, 4].A == 255, $"the roll beside the cut is drawn from the second picture: {picture[44, 4]}");
        Assert.Equal(0, picture[70, 4].A);
        Assert.DoesNotContain(errors, message => message.Contains("ScrollPanel", StringComparison.Ordinal));
    }

    [Fact]
    public void A_split_alpha_image_takes_its_colour_from_one_half_and_its_opacity_from_the_other()
    {
        var errors = new List<string>();
        Log.Received += entry => errors.Add(entry.Message);

        // Blue on the left, its opacity on the right: opaque above, half below.
        var packed = new Texture(8, 4) { Smooth = false };
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                // 128 of 255 is about a half, which the lower part must show as an even mix with
                // the backdrop.
                byte alpha = y >= 2 ? (byte)255 : (byte)128;
                packed[x, y] = x < 4 ? new Color32(0, 0, 255, 255) : new Color32(alpha, alpha, alpha, 255);
            }
        }

        packed.Apply();
        var image = Box("Orb", canvas.Transform, 400, 400, Color.White).SceneObject;
        Scene.DestroyNow(image.GetComponent<Image>());
        // The sprite spans the whole packed texture, both halves; it is left to `ImageEx` to
        // separate colour from opacity.
        image.AddComponent<ImageEx>().Sprite = new Sprite(packed, new Rect(0, 0, 8, 4), new Vector2(0, 0.5f), 100, default, 1);

        MainLoop.Step();
        Device.DrawOffscreen(360, 640);
        var picture = Device.Capture();
        // At half size the box is 200 pixels high around y = 320. Row 360 is in its upper, opaque
        // part and row 280 in its lower part; y grows upwards, as in the texture.
        Color top = picture[180, 360], bottom = picture[180, 280];
        Assert.True(top.B > 0.95f && top.R < 0.05f, $"the opaque half shows the colour alone: {top}");
        // Blue at half opacity over the red backdrop gives about 0.5 of each.
        Assert.True(bottom.B is > 0.4f and < 0.6f && bottom.R is > 0.4f and < 0.6f, $"the half-opaque half lets the red through: {bottom}");
        Assert.DoesNotContain(errors, message => message.Contains("SplitAlpha", StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing shader stops the test here with a clear message instead of showing up later as a
    /// wrong pixel.
    /// </summary>
    private static Shader BlurShader() =>
        ContentLibrary.Load<Shader>("Bundles/shaders/based_shaders/TKMobileBlur") ?? throw new InvalidOperationException("no blur shader");

    /// <summary>
    /// Canvases share the one camera and the same place, so `order` alone decides which is drawn on
    /// top.
    /// </summary>
    private Canvas Root(string name, int order)
    {
        var made = new SceneObject(name).AddComponent<Canvas>();
        (made.Mode, made.Camera, made.SortingOrder) = (CanvasMode.Camera, camera, order);
        made.UiRect.SizeDelta = new Vector2(720, 1280);
        made.Transform.Position = new Vector3(360, 640, 0);
        return made;
    }

    /// <summary>
    /// No position is set, so the box lies at the centre of its parent; the pixel arithmetic in the
    /// tests relies on that.
    /// </summary>
    private static Image Box(string name, Transform parent, float width, float height, Color color)
    {
        var made = new SceneObject(name, parent);
        made.AddComponent<UiRect>().SizeDelta = new Vector2(width, height);
        var image = made.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Takes a pop-up through its whole opening: make the layout, attach a panel, hand over the
    /// content, let frames pass, then show it. The content is a plain square of `size` canvas
    /// units, so its edges can be worked out.
    /// </summary>
    private static PopLayout Pop(PopManager stack, string id, Color color, float size, bool blur, int priority = 0)
    {
        // Mask and hiding are switched off so that nothing but the blur can change what lies below
        // a pop-up.
        var pop = new PopLayout(false, false)
        {
            id = id,
            priority = priority,
            isBlurBackGround = blur,
            isAlphaMask = false,
            HideWhenNewDialog = false,
        };
        var panel = pop.setContent<HeldPanel>(new PanelDescriptor("prefab/test", id), stack)!;
        var content = new SceneObject(id);
        content.AddComponent<UiRect>().SizeDelta = new Vector2(size, size);
        content.AddComponent<Image>().Color = color;
        // Stands for the end of loading: `HeldPanel` loads nothing, so the content has to be
        // handed over here.
        panel.OnResLoadEnd(content);
        for (int frame = 0; frame < 4; frame++)
            MainLoop.Step();
        // The layout object takes the id as its name, because the tests read the order of the
        // pop-ups from the names of the root's children.
        pop.layout_GameObject!.Name = id;
        // Shown once its content is in, so that the capture has the pop-up itself to leave out.
        pop.show(stack);
        return pop;
    }

    private static List<string> Children(Transform parent) => [.. parent.Children.ToArray().Select(child => child.Name)];

    /// <summary>A panel whose content the test hands over.</summary>
    private sealed class HeldPanel : UIPanel
    {
        /// <summary>
        /// Left empty so that no resource is looked up under the made-up path that `Pop` passes in.
        /// </summary>
        public override void LoadPanel(string resPath, string resName)
        {
        }
    }
}

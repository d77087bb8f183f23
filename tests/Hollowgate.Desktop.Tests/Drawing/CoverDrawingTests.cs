using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;
using Color = Hollowgate.Engine.Color;

namespace Hollowgate.Desktop.Tests.Drawing;

/// <summary>
/// Pictures that cover what lies below them are drawn without blending: the device tells them by the texels that a draw
/// can read, and a draw that can read one clear texel still blends.
/// </summary>
[Collection(HiddenWindow.Collection)]
public sealed class CoverDrawingTests : HiddenWindowTest
{

    // A picture of 16 x 16 texels, whole but for one half-clear texel at (12, 3).
    [Theory]
    [InlineData(0, 0, 4, 4, 1f, false, true)]
    [InlineData(0, 8, 16, 16, 1f, false, true)]
    [InlineData(12, 3, 13, 4, 1f, false, false)]
    [InlineData(8, 0, 11, 4, 1f, false, false)] // the texel lies within a smooth picture's reach of the box
    [InlineData(0, 0, 5, 5, 1f, true, true)] // read from its own level only
    [InlineData(0, 0, 5, 5, 3f, true, false)] // a deeper level was made from texels beyond the box
    [InlineData(0, 0, 5, 5, 3f, false, true)]
    public void A_box_of_texels_is_whole_only_when_nothing_that_a_draw_can_read_from_it_is_clear(
        int left, int top, int right, int bottom, float texelsPerPixel, bool mipmaps, bool whole)
    {
        var picture = new Texture(16, 16) { Mipmaps = mipmaps };
        Array.Fill(picture.Pixels, new Color32(10, 200, 30, 255));
        picture[12, 3] = new Color32(10, 200, 30, 128);
        picture.Apply();
        using var sent = new GlTexture(Window.Gl, picture, cheapFilter: true);
        Assert.False(sent.IsSolid(Vector2.Zero, new Vector2(0.25f), 1), "nothing is known of a picture before it is sent");

        sent.Bind(repeat: false);

        Assert.Equal(whole, sent.IsSolid(new Vector2(left, top) / 16, new Vector2(right, bottom) / 16, texelsPerPixel));
    }

    [Fact]
    public void A_picture_over_another_shows_what_is_below_through_its_clear_texels_and_nothing_through_its_whole_ones()
    {
        var eye = new SceneObject("UICamera");
        eye.Transform.Position = new Vector3(360, 640, -1000);
        var camera = eye.AddComponent<Camera>();
        (camera.Size, camera.Far, camera.Depth, camera.Background, camera.Clear) = (640, 2000, 1, Color.Black, ClearMode.Color);
        var canvas = new SceneObject("UIRoot").AddComponent<Canvas>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        canvas.UiRect.SizeDelta = new Vector2(720, 1280);
        canvas.Transform.Position = new Vector3(360, 640, 0);
        var backdrop = new SceneObject("Backdrop", canvas.Transform);
        backdrop.AddComponent<UiRect>().SizeDelta = new Vector2(720, 1280);
        backdrop.AddComponent<Image>().Color = Color.Red;

        // Blue, but for a half-clear column at the right and a whole picture of green beside it in the same texture.
        var packed = new Texture(32, 8) { Smooth = false };
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 32; x++)
                packed[x, y] = x >= 16 ? new Color32(0, 255, 0, 255) : new Color32(0, 0, 255, x == 7 ? (byte)128 : (byte)255);
        }

        packed.Apply();
        Picture(canvas, "Half", packed, new Rect(0, 0, 8, 8), x: -180);
        Picture(canvas, "Whole", packed, new Rect(16, 0, 8, 8), x: 180);

        MainLoop.Step();
        Device.DrawOffscreen(360, 640);
        var seen = Device.Capture();

        // The pictures stand 320 units wide, 160 pixels here: the half one from 10 to 170, its clear column from 150, and
        // the whole one from 190 to 350.
        Color solid = seen[50, 320], column = seen[160, 320], green = seen[270, 320], beside = seen[180, 320];
        Assert.True(solid is { B: > 0.99f, R: < 0.01f }, $"the whole part shows its own colour alone: {solid}");
        Assert.True(column.B is > 0.4f and < 0.6f && column.R is > 0.4f and < 0.6f, $"the clear column lets the red through: {column}");
        Assert.True(green is { G: > 0.99f, R: < 0.01f }, $"the whole picture shows its own colour alone: {green}");
        Assert.True(beside is { R: > 0.99f, G: < 0.01f }, $"beside the pictures the backdrop shows: {beside}");
    }

    private static void Picture(Canvas canvas, string name, Texture texture, Rect part, float x)
    {
        var made = new SceneObject(name, canvas.Transform);
        var rect = made.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(320, 320);
        made.Transform.LocalPosition = new Vector3(x, 0, 0);
        made.AddComponent<Image>().Sprite = new Sprite(texture, part, new Vector2(0.5f, 0.5f), 100, default, 1);
    }
}

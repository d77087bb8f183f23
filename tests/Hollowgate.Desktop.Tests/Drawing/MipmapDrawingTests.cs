using Hollowgate.Engine;
using Hollowgate.Engine.Rendering;
using Color = Hollowgate.Engine.Color;

namespace Hollowgate.Desktop.Tests.Drawing;

/// <summary>
/// A picture with mipmaps, drawn by the software renderer from its first level alone where a pixel spans few enough of
/// its texels to read nothing deeper, shows as it does with its levels; shrunk further, it still reads its deeper levels.
/// </summary>
[Collection(HiddenWindow.Collection)]
public sealed class MipmapDrawingTests : HiddenWindowTest
{
    private const int Side = 64;

    // A tilted camera looking down on a floor of a checkerboard of single texels, as the battle camera looks on the room:
    // the far end of the floor spans more texels a pixel than the near one. Its level below the first is an even grey.
    [Theory]
    [InlineData(0.5f, true)] // some 0.6 to 0.9 texels a pixel
    [InlineData(0.08f, false)] // some 4 to 6 texels a pixel
    public void A_picture_is_drawn_from_its_first_level_alone_only_where_its_deeper_levels_would_not_be_read(float scale, bool alike)
    {
        Assert.True(Device.IsSoftware, "the hidden window draws on the software renderer");
        var withLevels = Floor(mipmaps: true, scale);
        var firstLevel = Floor(mipmaps: false, scale);

        Assert.Equal(alike, withLevels.SequenceEqual(firstLevel));
        if (!alike)
        {
            // The deeper levels are an even grey where the first level alone shows its black and white texels.
            var (stark, starkAlone) = (withLevels.Count(IsStark), firstLevel.Count(IsStark));
            Assert.True(starkAlone > 20 && stark < starkAlone / 4, $"the shrunk floor reads its grey levels: {stark} pixels far from grey, {starkAlone} from the first level alone");
        }
    }

    // Far from the grey of the deeper levels, on the floor.
    private static bool IsStark(Color32 pixel) => pixel.R > 0 && Math.Abs(pixel.R - 128) > 40;

    private Color32[] Floor(bool mipmaps, float scale)
    {
        MainLoop.Reset();
        var picture = new Texture(Side, Side) { Mipmaps = mipmaps };
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
                picture[x, y] = ((x + y) & 1) == 0 ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 255);
        }

        picture.Apply();
        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(0, 4, -4);
        eye.Transform.Rotation = Rotations.Euler(45, 0, 0);
        var camera = eye.AddComponent<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Background, camera.Clear) = (false, 30, Color.Black, ClearMode.Color);

        var floor = new SceneObject("Floor");
        floor.Transform.Rotation = Rotations.Euler(90, 0, 0);
        floor.Transform.LocalScale = new Vector3(scale);
        floor.AddComponent<SpriteRenderer>().Sprite = new Sprite(picture, new Rect(0, 0, Side, Side), new Vector2(0.5f), pixelsPerUnit: 32);

        MainLoop.Step();
        Device.DrawOffscreen(180, 320);
        return Device.Capture().Pixels;
    }
}

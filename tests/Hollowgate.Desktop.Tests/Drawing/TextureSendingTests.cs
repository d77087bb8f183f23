using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Desktop.Tests.Drawing;

/// <summary>What the desktop's OpenGL device makes of a picture that it sends to the driver, read back from a target.</summary>
[Collection(HiddenWindow.Collection)]
public sealed class TextureSendingTests : HiddenWindowTest
{
    private readonly Material plain;

    public TextureSendingTests()
    {
        plain = new Material(Shader.FindStandard("Sprite")!);
    }

    [Fact]
    public void A_bundled_picture_goes_to_the_driver_from_its_packed_form_in_bands_without_coming_into_memory()
    {
        // Three bands of texels, each row and column its own colour.
        const int Side = 300;
        var painted = new Texture(Side, Side) { Smooth = false };
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
                painted[x, y] = new Color32((byte)x, (byte)y, (byte)(x ^ y), 255);
        }

        var bundled = Bundled(painted);
        bundled.Smooth = false;

        var target = new RenderTexture(Side, Side);
        Painter.Copy(bundled, target, plain, 0);

        Assert.False(bundled.HoldsTexels);
        Assert.Equal(painted.Texels.ToArray(), target.ReadBack().Texels.ToArray());
    }

    [Fact]
    public void The_windows_icon_leaves_its_bundled_picture_holding_no_texels()
    {
        var icon = new Texture(40, 30);
        Array.Fill(icon.Pixels, new Color32(200, 120, 40, 255));
        var bundled = Bundled(icon);

        Window.SetIcon(bundled);

        Assert.False(bundled.HoldsTexels);
    }

    [Fact]
    public void A_picture_of_red_and_green_alone_shows_them_as_they_are_with_no_blue_and_full_cover()
    {
        // Three texels a row: rows of six bytes on the driver, which do not end on four.
        var field = new Texture(3, 2) { RedGreenOnly = true, Smooth = false };
        for (int i = 0; i < 6; i++)
            field.Pixels[i] = new Color32((byte)(40 * i), (byte)(250 - 30 * i), 99, 255);
        field.Apply();

        var target = new RenderTexture(3, 2);
        Painter.Copy(field, target, plain, 0);

        Assert.Equal(field.Texels.ToArray().Select(texel => new Color32(texel.R, texel.G, 0, 255)), target.ReadBack().Texels.ToArray());
    }

    [Fact]
    public void A_field_of_red_and_green_written_in_blocks_shows_each_block_once_it_is_sent_again()
    {
        // Blocks that begin and end inside squares of four rows, and a height that is not a whole number of them.
        var field = new Texture(5, 11) { RedGreenOnly = true, Smooth = false };
        var expected = new Color32[5 * 11];
        Array.Fill(expected, new Color32(0, 0, 0, 255));
        var target = new RenderTexture(5, 11);
        foreach (var (x, y, width, height) in (ReadOnlySpan<(int, int, int, int)>)[(0, 0, 5, 11), (1, 5, 3, 2), (2, 9, 2, 2), (0, 3, 1, 1)])
        {
            var block = Enumerable.Range(0, width * height).Select(i => new Color32((byte)(20 * y + i), (byte)(200 - x - i), 77, 9)).ToArray();
            field.Write(x, y, width, height, block);
            for (int i = 0; i < block.Length; i++)
                expected[(y + i / width) * 5 + x + i % width] = new Color32(block[i].R, block[i].G, 0, 255);

            Painter.Copy(field, target, plain, 0);
            Assert.Equal(expected, target.ReadBack().Texels.ToArray());
        }
    }

    // The picture as the content build stores it, read back as a bundle gives it.
    private static Texture Bundled(Texture painted)
    {
        var stored = new MemoryStream();
        using (var writer = new BinaryWriter(stored))
            painted.Write(writer);
        using var reader = new AssetReader(new BundleEntry("Art/pattern", "Texture", "pattern.png", 0), stored.ToArray());
        return Texture.Read(reader);
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hollowgate.Engine.Rendering;

public partial class Texture
{
    // Pictures also arrive from the network, where a few bytes can claim any size.
    private const int LargestSide = 8192;

    /// <summary>Reads a PNG, a JPEG or the first frame of a GIF; null when the bytes are not a whole picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
        {
            return null;
        }

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width > LargestSide || codec.Info.Height > LargestSide)
        {
            return null;
        }

        var layout = Layout(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(layout, out byte[] rgba) == SKCodecResult.Success
            ? new Texture(layout.Width, layout.Height, rgba, topRowFirst: true) { Mipmaps = true }
            : null;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = new SKBitmap(Layout(Width, Height));
        var rows = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        for (int y = 0; y < Height; y++)
        {
            Pixels.AsSpan(y * Width, Width).CopyTo(rows[((Height - 1 - y) * Width)..]);
        }

        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}

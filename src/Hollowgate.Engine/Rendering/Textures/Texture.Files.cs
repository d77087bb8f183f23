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
        using SKCodec? codec = Open(file);
        var layout = codec is null ? default : Layout(codec.Info.Width, codec.Info.Height);
        return codec?.GetPixels(layout, out byte[] rgba) == SKCodecResult.Success
            ? new Texture(layout.Width, layout.Height, rgba, topRowFirst: true) { Mipmaps = true }
            : null;
    }

    /// <summary>
    /// Every frame of a GIF as it shows on screen, each drawn over the frames that it builds on, or the one picture of
    /// any other file. The frames are smooth and do not repeat. Empty when the bytes are not a whole picture; a GIF
    /// stops at its first damaged frame.
    /// </summary>
    public static Texture[] DecodeFrames(ReadOnlySpan<byte> file)
    {
        using SKCodec? codec = Open(file);
        if (codec is null)
        {
            return [];
        }

        var layout = Layout(codec.Info.Width, codec.Info.Height);
        SKCodecFrameInfo[] frames = codec.FrameInfo;
        var decoded = new List<byte[]>(Math.Max(frames.Length, 1));
        for (int i = 0; i < Math.Max(frames.Length, 1); i++)
        {
            int prior = i < frames.Length ? frames[i].RequiredFrame : -1;
            byte[] rgba = prior >= 0 && prior < decoded.Count ? [.. decoded[prior]] : new byte[layout.BytesSize];
            var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
            try
            {
                if (codec.GetPixels(layout, handle.AddrOfPinnedObject(), new SKCodecOptions(i, prior)) is not
                    (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                {
                    break;
                }
            }
            finally
            {
                handle.Free();
            }

            decoded.Add(rgba);
        }

        return [.. decoded.Select(rgba => new Texture(layout.Width, layout.Height, rgba, topRowFirst: true))];
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private static SKCodec? Open(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
        {
            return null;
        }

        using var data = SKData.CreateCopy(file);
        var codec = SKCodec.Create(data);
        if (codec is not null && (codec.Info.Width > LargestSide || codec.Info.Height > LargestSide))
        {
            codec.Dispose();
            return null;
        }

        return codec;
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = new SKBitmap(Layout(Width, Height));
        var rows = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        for (int y = 0; y < Height; y++)
        {
            Texels.Slice(y * Width, Width).CopyTo(rows[((Height - 1 - y) * Width)..]);
        }

        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}

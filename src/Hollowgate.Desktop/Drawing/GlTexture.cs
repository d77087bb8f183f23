using System.Buffers;
using System.Runtime.InteropServices;
using Hollowgate.Engine;
using Hollowgate.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Hollowgate.Engine.Rendering.Texture;

namespace Hollowgate.Desktop.Drawing;

/// <summary>A texture on the driver, premultiplied so that clear texels lend no colour to their neighbours.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    // Deeper levels would mix neighbours in an atlas.
    private const int DeepestLevel = 2;

    // Texels are sent in bands of about this many, so that the buffer for them stays small.
    private const int BandTexels = 64 * 1024;

    private readonly GL gl;
    private readonly Texture texture;
    private readonly bool cheapFilter;
    private bool filled;
    private (bool Repeats, bool Smooth, bool Mipmaps)? sampling;

    public GlTexture(GL gl, Texture texture, bool cheapFilter)
    {
        (this.gl, this.texture, this.cheapFilter) = (gl, texture, cheapFilter);
        Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        var (inside, given) = texture.RedGreenOnly ? (InternalFormat.RG8, PixelFormat.RG) : (InternalFormat.Rgba8, PixelFormat.Rgba);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, inside, (uint)texture.Width, (uint)texture.Height, 0, given, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, DeepestLevel);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.4f);
    }

    public uint Handle { get; }

    /// <summary>Binds it to the active unit, sending what changed since the last time.</summary>
    public void Bind(bool repeat)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        var wanted =
            (Repeats: repeat || texture.Repeats, texture.Smooth, Mipmaps: texture.Mipmaps && texture is not RenderTexture);
        var rows = texture.TakeChangedRows();
        rows = filled ? rows : (0, texture.Height);
        if (texture is not RenderTexture && rows.To > rows.From)
        {
            Send(rows.From, rows.To - rows.From);
        }

        if (wanted.Mipmaps && (rows.To > rows.From || sampling?.Mipmaps != true))
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }

        // The driver holds every texel now; a picture that can read its own again need not keep them as well.
        texture.LetTexelsGo();

        if (wanted != sampling)
        {
            sampling = wanted;
            var wrap = wanted.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
            var filter = wanted.Smooth ? GLEnum.Linear : GLEnum.Nearest;
            var mipFilter = cheapFilter ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
            Set(TextureParameterName.TextureWrapS, wrap);
            Set(TextureParameterName.TextureWrapT, wrap);
            Set(TextureParameterName.TextureMagFilter, filter);
            Set(TextureParameterName.TextureMinFilter, wanted.Mipmaps ? mipFilter : filter);
        }
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private static byte Scale(byte value, byte alpha) => (byte)((value * alpha + 127) / 255);

    /// <summary>The colours scaled by their cover, rounded to the nearest.</summary>
    /// <remarks>
    /// Most texels are clear or solid, which come out as nothing or as they are; an atlas is mostly empty runs. The two
    /// spans may be the same.
    /// </remarks>
    internal static void Premultiply(ReadOnlySpan<Color32> straight, Span<Color32> premultiplied)
    {
        const int Run = 64;
        for (int start = 0; start < straight.Length; start += Run)
        {
            var from = straight.Slice(start, Math.Min(Run, straight.Length - start));
            var to = premultiplied.Slice(start, from.Length);
            if (!MemoryMarshal.AsBytes(from).ContainsAnyExcept((byte)0))
            {
                to.Clear();
                continue;
            }

            for (int i = 0; i < from.Length; i++)
            {
                var texel = from[i];
                to[i] = texel.A switch
                {
                    255 => texel,
                    0 => default,
                    var a => new Color32(Scale(texel.R, a), Scale(texel.G, a), Scale(texel.B, a), a),
                };
            }
        }
    }

    private void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

    private void Send(int firstRow, int rowCount)
    {
        int bandRows = Math.Clamp(BandTexels / texture.Width, 1, rowCount);
        var block = ArrayPool<Color32>.Shared.Rent(bandRows * texture.Width);

        // A whole picture that is not in memory is read from its packed form band by band, never all of it at once.
        using var stream = firstRow == 0 && rowCount == texture.Height ? texture.OpenTexels() : null;
        var texels = stream is null ? texture.Texels : default;
        for (int row = firstRow; row < firstRow + rowCount; row += bandRows)
        {
            int rows = Math.Min(bandRows, firstRow + rowCount - row);
            var band = block.AsSpan(0, rows * texture.Width);
            if (stream is null)
            {
                Premultiply(texels.Slice(row * texture.Width, band.Length), band);
            }
            else
            {
                stream.ReadExactly(MemoryMarshal.AsBytes(band));
                Premultiply(band, band);
            }

            if (texture.RedGreenOnly)
            {
                SendRedGreen(row, rows, band);
            }
            else
            {
                gl.TexSubImage2D<Color32>(
                    TextureTarget.Texture2D, 0, 0, row, (uint)texture.Width, (uint)rows, PixelFormat.Rgba,
                    PixelType.UnsignedByte, band);
            }
        }

        ArrayPool<Color32>.Shared.Return(block);
        filled = true;
    }

    // The red and green of each texel, packed in place into the band's first half.
    private void SendRedGreen(int row, int rows, Span<Color32> band)
    {
        var bytes = MemoryMarshal.AsBytes(band);
        for (int i = 0; i < band.Length; i++)
        {
            var texel = band[i];
            bytes[2 * i] = texel.R;
            bytes[2 * i + 1] = texel.G;
        }

        // Rows of two bytes a texel need not end on four.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexSubImage2D<byte>(
            TextureTarget.Texture2D, 0, 0, row, (uint)texture.Width, (uint)rows, PixelFormat.RG, PixelType.UnsignedByte,
            bytes[..(2 * band.Length)]);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
    }
}

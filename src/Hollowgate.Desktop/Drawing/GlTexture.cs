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

    // Squares of texels whose cover is recorded as whole or not, a bit each: an atlas of 2,048 x 2,048 needs 32 KB.
    private const int SolidBlock = 4;

    // How far beyond a texel a draw may read: a smooth picture's neighbours, and the texels that a deeper level of one
    // with mipmaps was made from, down to the deepest.
    private const int Reach = 2;
    private const int MipmapReach = 2 << DeepestLevel;

    private readonly GL gl;
    private readonly Texture texture;
    private readonly bool cheapFilter;
    private readonly int blocksAcross;
    private ulong[]? solid;
    private bool filled;
    private (bool Repeats, bool Smooth, bool Mipmaps, bool FirstLevel)? sampling;

    public GlTexture(GL gl, Texture texture, bool cheapFilter)
    {
        (this.gl, this.texture, this.cheapFilter) = (gl, texture, cheapFilter);
        blocksAcross = (texture.Width + SolidBlock - 1) / SolidBlock;
        Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        var (inside, given) = texture.RedGreenOnly ? (InternalFormat.RG8, PixelFormat.RG) : (InternalFormat.Rgba8, PixelFormat.Rgba);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, inside, (uint)texture.Width, (uint)texture.Height, 0, given, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, DeepestLevel);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.4f);
    }

    public uint Handle { get; }

    /// <summary>
    /// The most texels across one pixel at which a draw of a smooth picture with mipmaps reads only its first level, on
    /// the software renderer: there the nearest level is the first up to some 1.87 texels a pixel (the level bias
    /// included), and the first level read through its minifying filter is the same as read through its magnifying one.
    /// Under that, as a renderer reckons a pixel's span from its neighbours' and its levels roughly.
    /// </summary>
    public const float FirstLevelTexels = 1.6f;

    /// <summary>
    /// Whether a draw that spans at most <see cref="FirstLevelTexels"/> a pixel can read this picture without its deeper
    /// levels and show the same: the renderer is then spared choosing a level for each pixel.
    /// </summary>
    public bool ReadsFirstLevelAlike => cheapFilter && texture.Smooth && texture.Mipmaps && texture is not RenderTexture;

    /// <summary>Binds it to the active unit, sending what changed since the last time.</summary>
    /// <param name="firstLevel">Only its first level is read, as by a draw that <see cref="ReadsFirstLevelAlike"/>.</param>
    public void Bind(bool repeat, bool firstLevel = false)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        var wanted = (Repeats: repeat || texture.Repeats, texture.Smooth, Mipmaps: texture.Mipmaps && texture is not RenderTexture,
            FirstLevel: firstLevel);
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
            Set(TextureParameterName.TextureMinFilter, wanted.Mipmaps && !wanted.FirstLevel ? mipFilter : filter);
        }
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    /// <summary>
    /// Whether every texel that a draw can read inside a box of texture coordinates has full cover, so that it may replace
    /// what lies below instead of blending with it; false for a picture drawn on the driver, whose texels are not read here.
    /// </summary>
    /// <param name="texelsPerPixel">The most texels that one pixel of the draw spans: beyond 1.5, a deeper level may be read.</param>
    /// <remarks>A picture is surveyed as it is sent to the driver, in squares of texels; a square with one clear texel is not whole.</remarks>
    public bool IsSolid(Vector2 min, Vector2 max, float texelsPerPixel)
    {
        if (solid is null || !filled)
        {
            return false;
        }

        var size = new Vector2(texture.Width, texture.Height);
        int reach = texture.Mipmaps && texelsPerPixel > 1.5f ? MipmapReach : Reach;
        var (low, high) = (min * size, max * size);
        var from = new Vector2(MathF.Floor(low.X), MathF.Floor(low.Y)) - new Vector2(reach);
        var to = new Vector2(MathF.Ceiling(high.X), MathF.Ceiling(high.Y)) + new Vector2(reach);

        // Beyond the edge, a repeating picture reads the other side, and the others their last texels, which are inside.
        if (texture.Repeats && (from.X < 0 || from.Y < 0 || to.X > size.X || to.Y > size.Y))
        {
            return false;
        }

        int left = (int)Math.Clamp(from.X, 0, size.X - 1) / SolidBlock, right = (int)Math.Clamp(to.X - 1, 0, size.X - 1) / SolidBlock;
        int top = (int)Math.Clamp(from.Y, 0, size.Y - 1) / SolidBlock, bottom = (int)Math.Clamp(to.Y - 1, 0, size.Y - 1) / SolidBlock;
        for (int row = top; row <= bottom; row++)
        {
            for (int column = left; column <= right; column++)
            {
                int block = row * blocksAcross + column;
                if ((solid[block >> 6] & (1UL << block)) == 0)
                {
                    return false;
                }
            }
        }

        return true;
    }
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
        // Bands of whole squares, from the first row of the square that the rows begin in, so that each band is
        // surveyed as it goes.
        int from = firstRow / SolidBlock * SolidBlock;
        int count = Math.Min(texture.Height, (firstRow + rowCount + SolidBlock - 1) / SolidBlock * SolidBlock) - from;
        int bandRows = Math.Clamp(BandTexels / texture.Width / SolidBlock * SolidBlock, SolidBlock, Math.Max(count, SolidBlock));
        var block = ArrayPool<Color32>.Shared.Rent(bandRows * texture.Width);

        // A whole picture that is not in memory is read from its packed form band by band, never all of it at once.
        using var stream = from == 0 && count == texture.Height ? texture.OpenTexels() : null;
        for (int row = from; row < from + count; row += bandRows)
        {
            int rows = Math.Min(bandRows, from + count - row);
            var band = block.AsSpan(0, rows * texture.Width);
            if (stream is null)
            {
                texture.CopyRows(row, band);
            }
            else
            {
                stream.ReadExactly(MemoryMarshal.AsBytes(band));
            }

            Survey(band, row, row, rows);
            Premultiply(band, band);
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

    /// <summary>Records which squares of texels touching the rows have full cover.</summary>
    /// <param name="texels">Rows of the picture from <paramref name="texelsRow"/> on, holding every square that the rows touch.</param>
    private void Survey(ReadOnlySpan<Color32> texels, int texelsRow, int firstRow, int rowCount)
    {
        int blocksDown = (texture.Height + SolidBlock - 1) / SolidBlock;
        solid ??= new ulong[(blocksAcross * blocksDown + 63) / 64];
        for (int blockRow = firstRow / SolidBlock; blockRow * SolidBlock < firstRow + rowCount; blockRow++)
        {
            for (int column = 0; column < blocksAcross; column++)
            {
                bool whole = true;
                int x = column * SolidBlock, width = Math.Min(SolidBlock, texture.Width - x);
                for (int y = blockRow * SolidBlock; y < Math.Min((blockRow + 1) * SolidBlock, texture.Height) && whole; y++)
                {
                    foreach (var texel in texels.Slice((y - texelsRow) * texture.Width + x, width))
                    {
                        whole &= texel.A == 255;
                    }
                }

                int block = blockRow * blocksAcross + column;
                solid[block >> 6] = whole ? solid[block >> 6] | (1UL << block) : solid[block >> 6] & ~(1UL << block);
            }
        }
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

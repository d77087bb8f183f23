using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Rendering;

/// <summary>
/// A picture in RGBA with straight alpha. The bottom row comes first, so texel and texture coordinates both start at
/// the bottom left.
/// </summary>
public partial class Texture : Asset
{
    private Color32[]? pixels;

    // The texels of a picture of red and green alone, two bytes each, while nothing has asked for them whole.
    private byte[]? redGreen;
    private (int From, int To) changedRows;

    // Where the texels can be read again after they have been let go, while nothing has changed them.
    private Func<Color32[]>? source;

    // The same, as a stream of them from the bottom row up, so that they need not all be in memory at once.
    private Func<Stream>? stream;

    /// <summary>Makes a transparent picture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public Texture(int width, int height, ReadOnlySpan<byte> rgba, bool topRowFirst = false)
        : this(width, height) => Write(0, 0, width, height, MemoryMarshal.Cast<byte, Color32>(rgba), topRowFirst);

    /// <summary>One white texel: what is drawn where no picture is given.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "White" };

    public static Texture Black { get; } = new(1, 1, [0, 0, 0, 255]) { Name = "Black" };

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The texels, to read or change. Changes show after <see cref="Apply"/>. A picture given out this way keeps its
    /// texels in memory for good, four bytes each even where only red and green matter; to only read them, use
    /// <see cref="Texels"/>.
    /// </summary>
    public Color32[] Pixels
    {
        get
        {
            var all = Held();
            source = null;
            return all;
        }
    }

    /// <summary>The texels, to read. A picture of red and green alone keeps four bytes a texel from then on.</summary>
    public ReadOnlySpan<Color32> Texels => Held();

    /// <summary>Whether the texels are in memory now, rather than let go until they are next read.</summary>
    public bool HoldsTexels => pixels is not null || redGreen is not null;

    /// <summary>Whether coordinates outside 0..1 wrap around, rather than keep the edge colour.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether neighbouring texels are blended.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Keeps art clean when it is drawn small. Leave it off for pictures that change often.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>
    /// Whether only red and green matter, as in a field of distances: the picture, written through
    /// <see cref="Write(int, int, int, int, ReadOnlySpan{Color32}, bool)"/>, and the drawing device keep two bytes a
    /// texel instead of four, and a shader reads blue as 0 and alpha as 1.
    /// </summary>
    public bool RedGreenOnly { get; init; }

    public Color32 this[int x, int y]
    {
        get => RedGreen() is { } pairs ? Widened(pairs, y * Width + x) : Held()[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Replaces a block whose bottom left texel is (x, y). It shows without <see cref="Apply"/>.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<Color32> block, bool topRowFirst = false)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height || block.Length < width * height)
        {
            throw new ArgumentException(
                $"{block.Length} texels cannot fill {width} x {height} at ({x}, {y}) of a {Width} x {Height} texture.");
        }

        var pairs = RedGreen();
        for (int row = 0; row < height; row++)
        {
            var from = block.Slice((topRowFirst ? height - 1 - row : row) * width, width);
            int start = (y + row) * Width + x;
            if (pairs is null)
            {
                from.CopyTo(Pixels.AsSpan(start));
                continue;
            }

            for (int i = 0; i < width; i++)
            {
                (pairs[2 * (start + i)], pairs[2 * (start + i) + 1]) = (from[i].R, from[i].G);
            }
        }

        changedRows = changedRows.To == 0
            ? (y, y + height)
            : (Math.Min(changedRows.From, y), Math.Max(changedRows.To, y + height));
    }

    /// <summary>Shows what was changed through <see cref="Pixels"/> or the indexer.</summary>
    public void Apply() => changedRows = (0, Height);

    /// <summary>
    /// For the drawing device, once it has its own copy of every change: lets the texels go when they can be read
    /// again as they are, from the form the picture was loaded from; reading them later brings them back.
    /// </summary>
    /// <returns>Whether they were let go.</returns>
    public bool LetTexelsGo()
    {
        if (source is null || changedRows.To > changedRows.From)
        {
            return false;
        }

        pixels = null;
        return true;
    }

    /// <summary>
    /// For the drawing device: the texels from the bottom row up, four bytes each, read from the form the picture was
    /// loaded from, while they are not in memory; null when they are, or when the picture has no such form.
    /// </summary>
    public Stream? OpenTexels() => pixels is null && source is not null ? stream?.Invoke() : null;

    /// <summary>
    /// For the drawing device: copies the texels of whole rows, from the given one up, as many as the span holds; a
    /// picture of red and green alone gives blue as 0 and alpha as 1, and keeps its two bytes a texel.
    /// </summary>
    public void CopyRows(int firstRow, Span<Color32> rows)
    {
        int start = firstRow * Width;
        if (RedGreen() is not { } pairs)
        {
            Held().AsSpan(start, rows.Length).CopyTo(rows);
            return;
        }

        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = Widened(pairs, start + i);
        }
    }

    /// <summary>For the drawing device: the rows changed since it last asked, the end excluded.</summary>
    public (int From, int To) TakeChangedRows()
    {
        var rows = changedRows;
        changedRows = default;
        return rows;
    }

    private static Color32 Widened(byte[] pairs, int texel) => new(pairs[2 * texel], pairs[2 * texel + 1], 0, 255);

    // Red and green alone, for a picture that keeps no other form of its texels.
    private byte[]? RedGreen() =>
        RedGreenOnly && pixels is null && source is null ? redGreen ??= new byte[2 * Width * Height] : null;

    private Color32[] Held()
    {
        if (pixels is null && redGreen is { } pairs)
        {
            pixels = new Color32[Width * Height];
            for (int i = 0; i < pixels.Length; i++)
            {
                pixels[i] = Widened(pairs, i);
            }

            redGreen = null;
        }

        return pixels ??= source?.Invoke() ?? new Color32[Width * Height];
    }
}

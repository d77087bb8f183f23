using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Rendering;

/// <summary>
/// A picture in RGBA with straight alpha. The bottom row comes first, so texel and texture coordinates both start at
/// the bottom left.
/// </summary>
public partial class Texture : Asset
{
    private Color32[]? pixels;
    private (int From, int To) changedRows;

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

    public int Width { get; }

    public int Height { get; }

    /// <summary>The texels, to read or change. Changes show after <see cref="Apply"/>.</summary>
    public Color32[] Pixels => pixels ??= new Color32[Width * Height];

    /// <summary>Whether coordinates outside 0..1 wrap around, rather than keep the edge colour.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether neighbouring texels are blended.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Keeps art clean when it is drawn small. Leave it off for pictures that change often.</summary>
    public bool Mipmaps { get; set; }

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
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

        for (int row = 0; row < height; row++)
        {
            int source = topRowFirst ? height - 1 - row : row;
            block.Slice(source * width, width).CopyTo(Pixels.AsSpan((y + row) * Width + x));
        }

        changedRows = changedRows.To == 0
            ? (y, y + height)
            : (Math.Min(changedRows.From, y), Math.Max(changedRows.To, y + height));
    }

    /// <summary>Shows what was changed through <see cref="Pixels"/> or the indexer.</summary>
    public void Apply() => changedRows = (0, Height);

    /// <summary>For the drawing device: the rows changed since it last asked, the end excluded.</summary>
    public (int From, int To) TakeChangedRows()
    {
        var rows = changedRows;
        changedRows = default;
        return rows;
    }
}

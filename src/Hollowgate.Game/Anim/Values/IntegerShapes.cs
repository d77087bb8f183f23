/*
 * Holds whole-number points, sizes and rectangles, together with a mutable tile that pairs a grid
 * offset with two float positions. NdPointI and NdSizeI widen implicitly to their float
 * counterparts, and the operators return new values.
 */
namespace Hollowgate.Game.KfAction;

public record struct NdPointI(int X, int Y)
{
    public static implicit operator NdPoint(NdPointI p) => new(p.X, p.Y);

    public static NdPointI operator +(NdPointI a, NdPointI b) => new(a.X + b.X, a.Y + b.Y);

    public static NdPointI operator -(NdPointI a, NdPointI b) => a + -b;

    public static NdPointI operator -(NdPointI p) => new(-p.X, -p.Y);

    public static NdPointI operator +(NdPointI p) => p;

    public readonly int DistanceSQ(NdPointI p) => ((X - p.X) * (X - p.X)) + ((Y - p.Y) * (Y - p.Y));

    /// <summary>
    /// Drops the fraction: from (0, 0) to (1, 1) the root is 1.41 and the result 1. The squares are
    /// summed as int, so differences of up to 32767 on both axes stay in range.
    /// </summary>
    public readonly int Distance(NdPointI p) => (int)Math.Sqrt(DistanceSQ(p));
}

public record struct NdSizeI(int Width, int Height)
{
    public static implicit operator NdSize(NdSizeI size) => new(size.Width, size.Height);
}

public record struct NdGridSize(int X, int Y);

public sealed class NdTile
{
    public NdGridSize Delta;
    public NdPoint Position;
    public NdPoint StartPosition;
}

public record struct Point(int X, int Y)
{
    public static readonly Point Zero;

    public Point(int value) : this(value, value) { }

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point operator *(Point a, Point b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>
    /// Integer division cuts towards zero, so 7 / 2 is 3 and -7 / 2 is -3. A zero component in b
    /// throws DivideByZeroException.
    /// </summary>
    public static Point operator /(Point a, Point b) => new(a.X / b.X, a.Y / b.Y);
}

public record struct Rectangle(int X, int Y, int Width, int Height)
{
    public static readonly Rectangle Empty;
}

/*
 * Keeps a rectangle as an origin and a size and derives its edges from them on each read. Union
 * and Intersection work on those edges and hand the result to Between, which turns edges back into
 * an origin and a size. Nothing normalises a negative size: with a negative width MaxX lies below
 * MinX, and the rectangle contains no point.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>A rectangle, y up. Its edges belong to it, so rectangles that touch intersect.</summary>
public record struct NdRect(NdPoint Origin, NdSize Size)
{
    public static readonly NdRect Zero;

    public NdRect(float x, float y, float width, float height) : this(new NdPoint(x, y), new NdSize(width, height)) { }

    public NdRect(NdSize size) : this(NdPoint.Zero, size) { }

    public readonly float MinX => Origin.X;

    public readonly float MinY => Origin.Y;

    public readonly float MidX => Center.X;

    public readonly float MidY => Center.Y;

    public readonly float MaxX => UpperRight.X;

    public readonly float MaxY => UpperRight.Y;

    public readonly NdPoint Center => Origin + Size.Center;

    public readonly NdPoint UpperRight => Origin + Size;

    public readonly NdPoint LowerLeft => Origin;

    public readonly NdRect InvertedSize => new(Origin, Size.Inverted);

    public static bool Equal(in NdRect a, in NdRect b) => a == b;

    public static bool IntersetsRect(in NdRect a, in NdRect b) => a.IntersectsRect(b);

    /// <summary>First sets a coordinate of the point that is NaN to 0.</summary>
    public static bool ContainsPoint(in NdRect rect, ref NdPoint point) =>
        rect.ContainsPoint(point = NdPoint.ComputationOperation(point, value => float.IsNaN(value) ? 0 : value));

    public readonly bool ContainsPoint(NdPoint point) => ContainsPoint(point.X, point.Y);

    public readonly bool ContainsPoint(float x, float y) => MinX <= x && x <= MaxX && MinY <= y && y <= MaxY;

    /// <summary>
    /// Looks for a gap on either axis; the strict comparisons keep a shared edge from counting as
    /// one.
    /// </summary>
    public readonly bool IntersectsRect(in NdRect rect) => !(MaxX < rect.MinX || rect.MaxX < MinX || MaxY < rect.MinY || rect.MaxY < MinY);

    /// <summary>
    /// Zero is not neutral here: joined with (5, 5, 1, 1) it gives (0, 0, 6, 6).
    /// </summary>
    public readonly NdRect Union(NdRect rect) => Between(
        MathF.Min(MinX, rect.MinX), MathF.Min(MinY, rect.MinY), MathF.Max(MaxX, rect.MaxX), MathF.Max(MaxY, rect.MaxY));

    /// <summary>
    /// Rectangles that only touch give an empty strip, not Zero: (0, 0, 2, 2) and (2, 0, 2, 2) give
    /// (2, 0, 0, 2).
    /// </summary>
    public readonly NdRect Intersection(NdRect rect) => !IntersectsRect(rect) ? Zero : Between(
        MathF.Max(MinX, rect.MinX), MathF.Max(MinY, rect.MinY), MathF.Min(MaxX, rect.MaxX), MathF.Min(MaxY, rect.MaxY));

    public override readonly string ToString() => $"NdRect : (x={MinX}, y={MinY}, width={Size.Width}, height={Size.Height})";

    /// <summary>
    /// Takes edges, not sizes: 1, 2, 4, 6 gives the origin (1, 2) and the size 3 x 4.
    /// </summary>
    internal static NdRect Between(float minX, float minY, float maxX, float maxY) => new(minX, minY, maxX - minX, maxY - minY);
}

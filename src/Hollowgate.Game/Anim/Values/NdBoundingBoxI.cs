/*
 * Keeps an integer box by its lowest and highest corners, both inclusive. Points and circles are
 * turned into small boxes, so growing and hit testing each come down to one method. To gather
 * bounds, start from Null and expand, as Transform does.
 */
namespace Hollowgate.Game.KfAction;

public record struct NdBoundingBoxI(int MinX, int MinY, int MaxX, int MaxY)
{
    /// <summary>
    /// The box of the origin, not an empty one: expanding it keeps (0, 0) inside.
    /// </summary>
    public static readonly NdBoundingBoxI Zero;

    /// <summary>The empty box: expanding it to a point gives the box of that point.</summary>
    public static readonly NdBoundingBoxI Null = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    /// <summary>
    /// The difference of the corners, so the box of a single point has size 0.
    /// </summary>
    public readonly NdSizeI Size => new(MaxX - MinX, MaxY - MinY);

    public static implicit operator NdRect(NdBoundingBoxI box) => new(new NdPoint(box.MinX, box.MinY), box.Size);

    public void ExpandToPoint(int x, int y) => ExpandToCircle(x, y, 0);

    public void ExpandToPoint(in NdPointI point) => ExpandToPoint(point.X, point.Y);

    public void ExpandToCircle(int x, int y, int radius) => ExpandToRect(new(x - radius, y - radius, x + radius, y + radius));

    public void ExpandToCircle(in NdPointI point, int radius) => ExpandToCircle(point.X, point.Y, radius);

    public void ExpandToRect(in NdBoundingBoxI r) =>
        this = new(Math.Min(MinX, r.MinX), Math.Min(MinY, r.MinY), Math.Max(MaxX, r.MaxX), Math.Max(MaxY, r.MaxY));

    public readonly bool ContainsPoint(int x, int y) => Intersects(new(x, y, x, y));

    /// <summary>
    /// Touching edges count, so a point on MaxX or MaxY is contained.
    /// </summary>
    public readonly bool Intersects(in NdBoundingBoxI r) => MaxX >= r.MinX && r.MaxX >= MinX && MaxY >= r.MinY && r.MaxY >= MinY;

    public void SetLerp(NdBoundingBoxI a, NdBoundingBoxI b, float ratio) => this = new(
        NdMathHelper.Lerp(a.MinX, b.MinX, ratio), NdMathHelper.Lerp(a.MinY, b.MinY, ratio),
        NdMathHelper.Lerp(a.MaxX, b.MaxX, ratio), NdMathHelper.Lerp(a.MaxY, b.MaxY, ratio));

    public readonly NdBoundingBoxI Transform(in NdAffineTransform t)
    {
        // Any first corner replaces these extremes, so the result holds only transformed corners.
        NdBoundingBoxI box = Null;
        // The lowest bit of corner picks the x side and the next one the y side: 2 is (MinX,
        // MaxY).
        for (int corner = 0; corner < 4; corner++)
        {
            (int x, int y) = (corner % 2 == 0 ? MinX : MaxX, corner < 2 ? MinY : MaxY);
            t.Transform(ref x, ref y);
            box.ExpandToPoint(x, y);
        }

        return box;
    }
}

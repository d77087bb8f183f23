/*
 * Holds a width and a height and borrows much of its arithmetic from NdPoint: scaling, length,
 * equality and hashing convert to a point, and scaling converts back.
 */
namespace Hollowgate.Game.KfAction;

public record struct NdSize(float Width, float Height)
{
    public static readonly NdSize Zero;

    public readonly float Diagonal => ((NdPoint)this).Length;

    public readonly NdSize Inverted => new(Height, Width);

    public readonly NdPoint Center => (NdPoint)this * 0.5f;

    public readonly NdRect AsRect => new(this);

    public static explicit operator NdSize(NdPoint p) => new(p.X, p.Y);

    public static NdSize operator +(NdSize a, NdSize b) => new(a.Width + b.Width, a.Height + b.Height);

    public static NdSize operator +(NdSize size, float amount) => size + new NdSize(amount, amount);

    public static NdSize operator -(NdSize size, float amount) => size + -amount;

    public static NdSize operator *(NdSize size, float factor) => (NdSize)((NdPoint)size * factor);

    public static NdSize operator /(NdSize size, float divisor) => (NdSize)((NdPoint)size / divisor);

    public static bool Equal(in NdSize a, in NdSize b) => a == b;

    /// <summary>
    /// Caps each side from above only: 5 x 3 with a maximum of 4 x 4 gives 4 x 3.
    /// </summary>
    public readonly NdSize Clamp(NdSize max) => new(MathF.Min(Width, max.Width), MathF.Min(Height, max.Height));

    /// <summary>
    /// The record's == calls this, so it compares as points too. GetHashCode takes the same way,
    /// and the two must change together.
    /// </summary>
    public readonly bool Equals(NdSize other) => (NdPoint)this == (NdPoint)other;

    public override readonly int GetHashCode() => ((NdPoint)this).GetHashCode();

    public override readonly string ToString() => $"{Width} x {Height}";
}

/*
 * Defines the float point used both as a position and as a direction, with conversions to and from
 * vectors and sizes, arithmetic, comparison and clamping. Operators and static methods return new
 * points, while the parameterless Normalize changes the point it is called on. Lengths and
 * distances rest on Dot, and the clamping of points on the scalar Clamp.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>A point or direction in the plane, y up. Angles are radians, from +x towards +y.</summary>
public partial record struct NdPoint(float X, float Y)
{
    public static readonly NdPoint Zero;
    /// <summary>
    /// Anchors are fractions of a size, measured from the lower left corner, so y = 1 is the top.
    /// </summary>
    public static readonly NdPoint AnchorMiddle = new(0.5f, 0.5f);
    public static readonly NdPoint AnchorLowerLeft = new(0, 0);
    public static readonly NdPoint AnchorUpperLeft = new(0, 1);
    public static readonly NdPoint AnchorLowerRight = new(1, 0);
    public static readonly NdPoint AnchorUpperRight = new(1, 1);
    public static readonly NdPoint AnchorMiddleRight = new(1, 0.5f);
    public static readonly NdPoint AnchorMiddleLeft = new(0, 0.5f);
    public static readonly NdPoint AnchorMiddleTop = new(0.5f, 1);
    public static readonly NdPoint AnchorMiddleBottom = new(0.5f, 0);

    public NdPoint(Point p) : this(p.X, p.Y) { }

    public NdPoint(NdVector2 v) : this(v.X, v.Y) { }

    public readonly NdPoint Reverse => -this;

    /// <summary>
    /// Flips the sign of the angle. Unrotate relies on this to turn backwards.
    /// </summary>
    public readonly NdPoint InvertY => new(X, -Y);

    public readonly float Length => MathF.Sqrt(LengthSQ);

    /// <summary>
    /// Needs no square root, so it is the cheaper choice for comparing lengths.
    /// </summary>
    public readonly float LengthSQ => Dot(this, this);

    public readonly float LengthSquare => LengthSQ;

    public static explicit operator NdPoint(NdSize size) => FromSize(size);

    public static implicit operator NdPoint(NdVector2 v) => new(v);

    public static implicit operator NdVector2(NdPoint p) => new(p.X, p.Y);

    /// <summary>
    /// The point lies in the plane z = 0.
    /// </summary>
    public static implicit operator NdVector3(NdPoint p) => new(p.X, p.Y, 0);

    public static NdPoint operator +(NdPoint a, NdPoint b) => new(a.X + b.X, a.Y + b.Y);

    public static NdPoint operator -(NdPoint a, NdPoint b) => new(a.X - b.X, a.Y - b.Y);

    public static NdPoint operator +(NdPoint p, NdSize size) => p + FromSize(size);

    public static NdPoint operator -(NdPoint p, NdSize size) => p - FromSize(size);

    /// <summary>
    /// Multiplies x with x and y with y. Dot gives the scalar product.
    /// </summary>
    public static NdPoint operator *(NdPoint a, NdPoint b) => new(a.X * b.X, a.Y * b.Y);

    public static NdPoint operator *(NdPoint p, float factor) => new(p.X * factor, p.Y * factor);

    public static NdPoint operator /(NdPoint p, float divisor) => new(p.X / divisor, p.Y / divisor);

    public static NdPoint operator -(NdPoint p) => new(-p.X, -p.Y);

    public static NdPoint operator +(NdPoint p) => p;

    public static bool Equal(in NdPoint a, in NdPoint b) => a == b;

    /// <summary>
    /// Tests each axis alone with the limits included, so the accepted area is a square and not a
    /// circle. A negative variance or a NaN coordinate gives false.
    /// </summary>
    public static bool FuzzyEqual(NdPoint a, NdPoint b, float variance) =>
        a.X - variance <= b.X && b.X <= a.X + variance && a.Y - variance <= b.Y && b.Y <= a.Y + variance;

    public static NdPoint FromSize(NdSize size) => new(size.Width, size.Height);

    /// <summary>
    /// Weighting both ends gives exactly a at 0 and exactly b at 1 for finite points. An alpha
    /// outside that range goes past the ends.
    /// </summary>
    public static NdPoint Lerp(NdPoint a, NdPoint b, float alpha) => (a * (1 - alpha)) + (b * alpha);

    public static NdPoint MultiplyComponents(NdPoint a, NdPoint b) => a * b;

    /// <summary>
    /// Calls del for X first and then for Y, which matters if it keeps state.
    /// </summary>
    public static NdPoint ComputationOperation(NdPoint p, Func<float, float> del) => new(del(p.X), del(p.Y));

    /// <summary>The bounds may come in either order. A value that is below neither bound, NaN too, gives the upper one.</summary>
    public static float Clamp(float value, float min_inclusive, float max_inclusive)
    {
        // Sorting the bounds lets them come in either order: a value of 5 with bounds 10 and 0
        // stays 5.
        var (lo, hi) = (MathF.Min(min_inclusive, max_inclusive), MathF.Max(min_inclusive, max_inclusive));
        return value < lo ? lo : value < hi ? value : hi;
    }

    /// <summary>
    /// The bounds are sorted per axis, so from and to may be any two opposite corners.
    /// </summary>
    public static NdPoint Clamp(NdPoint p, NdPoint from, NdPoint to) => new(Clamp(p.X, from.X, to.X), Clamp(p.Y, from.Y, to.Y));

    public readonly NdPoint Offset(float dx, float dy) => new(X + dx, Y + dy);

    public readonly NdPoint Sub(in NdPoint v) => this - v;

    public readonly float DistanceSQ(in NdPoint v) => (this - v).LengthSQ;

    /// <summary>Scales to length 1 and returns the old length; a point without length is left alone.</summary>
    public float Normalize()
    {
        // Read before the point changes, since the caller gets the old length.
        float length = Length;
        // Stops a division by a length of zero or nearly zero, which would give NaN or an
        // unreliable direction. The returned 0 tells the caller that nothing changed.
        if (length < NdMacros.FLT_EPSILON)
        {
            return 0;
        }

        this = Normalize(this);
        return length;
    }

    /// <summary>
    /// Compares as numbers: 0 equals -0, and a point with a NaN coordinate does not equal itself.
    /// </summary>
    public readonly bool Equals(NdPoint other) => X == other.X && Y == other.Y;

    /// <summary>
    /// The sum ignores order, so (1, 2) and (2, 1) share a hash. Equals still tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => X.GetHashCode() + Y.GetHashCode();

    public override readonly string ToString() => $"NdPoint : (x={X}, y={Y})";
}

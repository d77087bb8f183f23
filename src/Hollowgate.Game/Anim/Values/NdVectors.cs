/*
 * Defines vectors of two, three and four floats, and a plane, as plain values. A vector widens
 * itself to a Vector4 through Lanes and comes back through From, and NdVectorMaths builds its
 * arithmetic on that pair. Equality and hashing are written out because the equality generated for
 * a record struct takes NaN as equal to NaN. Here a vector that holds a NaN does not even equal
 * itself, so a hash set cannot find it again.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>What the library's vectors and its quaternion share: up to four lanes, of which unused ones read as 0.</summary>
public interface INdVector<TSelf>
    where TSelf : struct, INdVector<TSelf>
{
    Vector4 Lanes { get; }

    /// <summary>
    /// A type with fewer lanes must ignore the rest, which can hold NaN after a division.
    /// </summary>
    static abstract TSelf From(Vector4 lanes);
}

/// <summary>The library's 3D maths is right-handed and multiplies row vectors from the left; the scene's is not.</summary>
public record struct NdVector2(float X, float Y) : INdVector<NdVector2>
{
    /// <summary>
    /// Zero needs no initialiser, since the default of the struct is all zeros.
    /// </summary>
    public static readonly NdVector2 Zero, One = new(1), UnitX = new(1, 0), UnitY = new(0, 1);

    public NdVector2(float value) : this(value, value) { }

    readonly Vector4 INdVector<NdVector2>.Lanes => new(X, Y, 0, 0);

    static NdVector2 INdVector<NdVector2>.From(Vector4 lanes) => new(lanes.X, lanes.Y);

    /// <summary>
    /// The casts cut towards zero: (1.9, -1.9) gives (1, -1).
    /// </summary>
    public readonly Point ToPoint() => new((int)X, (int)Y);

    public readonly bool Equals(NdVector2 other) => NdVectorMaths.Exactly(this, other);

    public override readonly int GetHashCode() => NdVectorMaths.LaneHash(this);

    public override readonly string ToString() => $"{{X:{X} Y:{Y}}}";
}

/// <inheritdoc cref="NdVector2"/>
public record struct NdVector3(float X, float Y, float Z) : INdVector<NdVector3>
{
    public static readonly NdVector3 Zero, One = new(1), UnitX = new(1, 0, 0), UnitY = new(0, 1, 0), UnitZ = new(0, 0, 1);
    /// <summary>
    /// Static fields are initialised in the order of the text, so these must stand below the units
    /// they copy; above them they would be zero.
    /// </summary>
    public static readonly NdVector3 Right = UnitX, Up = UnitY, Backward = UnitZ;
    public static readonly NdVector3 Left = new(-1, 0, 0), Down = new(0, -1, 0), Forward = new(0, 0, -1);

    public NdVector3(float value) : this(value, value, value) { }

    public NdVector3(NdVector2 v, float z) : this(v.X, v.Y, z) { }

    readonly Vector4 INdVector<NdVector3>.Lanes => new(X, Y, Z, 0);

    public static implicit operator NdVector3(Vector3 v) => new(v.X, v.Y, v.Z);

    public static explicit operator Vector3(NdVector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Converts to Vector3 by explicit casts and back by the implicit one. UnitX crossed with UnitY
    /// gives UnitZ.
    /// </summary>
    public static NdVector3 Cross(NdVector3 a, NdVector3 b) => Vector3.Cross((Vector3)a, (Vector3)b);

    static NdVector3 INdVector<NdVector3>.From(Vector4 lanes) => lanes.AsVector3();

    public readonly bool Equals(NdVector3 other) => NdVectorMaths.Exactly(this, other);

    public override readonly int GetHashCode() => NdVectorMaths.LaneHash(this);

    public override readonly string ToString() => $"{{X:{X} Y:{Y} Z:{Z}}}";
}

/// <inheritdoc cref="NdVector2"/>
public record struct NdVector4(float X, float Y, float Z, float W) : INdVector<NdVector4>
{
    public static readonly NdVector4 Zero, One = new(1);
    public static readonly NdVector4 UnitX = new(1, 0, 0, 0), UnitY = new(0, 1, 0, 0), UnitZ = new(0, 0, 1, 0), UnitW = new(0, 0, 0, 1);

    public NdVector4(float value) : this(value, value, value, value) { }

    public NdVector4(NdVector2 v, float z, float w) : this(v.X, v.Y, z, w) { }

    public NdVector4(NdVector3 v, float w) : this(v.X, v.Y, v.Z, w) { }

    readonly Vector4 INdVector<NdVector4>.Lanes => new(X, Y, Z, W);

    /// <summary>
    /// Widens the point to (x, y, 0, 1); the W of 1 is what lets the matrix translate it.
    /// </summary>
    public static NdVector4 Transform(NdVector2 v, Matrix m) => Transform(new NdVector4(v, 0, 1), m);

    public static NdVector4 Transform(NdVector3 v, Matrix m) => Transform(new NdVector4(v, 1), m);

    /// <summary>
    /// The class name is needed: a bare Transform(v, m) would bind to this same method and recurse
    /// without end. The W of the result is returned as it comes, with no division by it.
    /// </summary>
    public static NdVector4 Transform(NdVector4 v, Matrix m) => NdVectorMaths.Transform(v, m);

    static NdVector4 INdVector<NdVector4>.From(Vector4 lanes) => new(lanes.X, lanes.Y, lanes.Z, lanes.W);

    public readonly bool Equals(NdVector4 other) => NdVectorMaths.Exactly(this, other);

    public override readonly int GetHashCode() => NdVectorMaths.LaneHash(this);

    public override readonly string ToString() => $"{{X:{X} Y:{Y} Z:{Z} W:{W}}}";
}

public record struct Plane(NdVector3 Normal, float D)
{
    /// <summary>As the vectors: field by field as numbers, so that a NaN equals nothing and 0 equals -0.</summary>
    public readonly bool Equals(Plane other) => Normal == other.Normal && D == other.D;

    /// <summary>
    /// Agrees with Equals because the hash of Normal comes from LaneHash, which follows the same
    /// rule for 0 and -0.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(Normal, D);
}

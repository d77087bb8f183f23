/*
 * Wraps a rotation quaternion and leaves its algebra to System.Numerics. Value converts to the
 * library type and Of converts back, field by field. Through INdVector the four components also
 * serve as lanes for the shared vector maths, which gives equality and hashing here and the
 * division by a number in Inverse.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>A rotation. Sums, scaling, lengths and the dot product are those of <see cref="NdVectorMaths"/>.</summary>
public record struct NdQuaternion(float X, float Y, float Z, float W) : INdVector<NdQuaternion>
{
    public static readonly NdQuaternion Identity = new(0, 0, 0, 1);

    public NdQuaternion(NdVector3 v, float w) : this(v.X, v.Y, v.Z, w) { }

    public NdQuaternion(NdVector4 v) : this(v.X, v.Y, v.Z, v.W) { }

    /// <summary>
    /// Implemented explicitly, so shared code reaches the lanes through the interface and they stay
    /// out of the type's own members.
    /// </summary>
    readonly Vector4 INdVector<NdQuaternion>.Lanes => Value.AsVector4();

    internal readonly Quaternion Value => new(X, Y, Z, W);

    /// <summary>
    /// The right factor turns first, which is why Concatenate swaps its arguments.
    /// </summary>
    public static NdQuaternion operator *(NdQuaternion a, NdQuaternion b) => Of(a.Value * b.Value);

    public static NdQuaternion operator /(NdQuaternion a, NdQuaternion b) => a * Inverse(b);

    public static NdQuaternion Multiply(NdQuaternion a, NdQuaternion b) => a * b;

    public static NdQuaternion Divide(NdQuaternion a, NdQuaternion b) => a / b;

    /// <summary>The rotation <paramref name="a"/>, then <paramref name="b"/>.</summary>
    public static NdQuaternion Concatenate(NdQuaternion a, NdQuaternion b) => b * a;

    public static NdQuaternion Conjugate(NdQuaternion q) => Of(Quaternion.Conjugate(q.Value));

    /// <summary>
    /// For unit length this equals the conjugate. The division covers other lengths: (0, 0, 0, 2)
    /// gives 2 / 4 = 0.5 for W, and 2 * 0.5 is 1 again. A zero quaternion has no inverse and gives
    /// NaN.
    /// </summary>
    public static NdQuaternion Inverse(NdQuaternion q) => Conjugate(q) / q.LengthSquared();

    /// <summary>
    /// The axis must have length 1, otherwise the result is not a unit quaternion.
    /// </summary>
    public static NdQuaternion CreateFromAxisAngle(NdVector3 axis, float angle) => Of(Quaternion.CreateFromAxisAngle((Vector3)axis, angle));

    /// <summary>
    /// Roll about z acts first, then pitch about x, then yaw about y.
    /// </summary>
    public static NdQuaternion CreateFromYawPitchRoll(float yaw, float pitch, float roll) =>
        Of(Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll));

    /// <summary>
    /// Reads only the upper three by three elements, which must be a pure rotation: scale there
    /// distorts the result, and translation is ignored.
    /// </summary>
    public static NdQuaternion CreateFromRotationMatrix(Matrix m) => Of(Quaternion.CreateFromRotationMatrix(m.Rows));

    /// <summary>The shorter way round, normalised.</summary>
    public static NdQuaternion Lerp(NdQuaternion a, NdQuaternion b, float t) => Of(Quaternion.Lerp(a.Value, b.Value, t));

    /// <summary>
    /// Turns at an even rate as t grows, where Lerp is quicker in the middle. Both inputs should
    /// have length 1.
    /// </summary>
    public static NdQuaternion Slerp(NdQuaternion a, NdQuaternion b, float t) => Of(Quaternion.Slerp(a.Value, b.Value, t));

    static NdQuaternion INdVector<NdQuaternion>.From(Vector4 lanes) => Of(lanes.AsQuaternion());

    /// <summary>
    /// Changes this value in place, while the static method of the same name returns a new one.
    /// </summary>
    public void Conjugate() => this = Conjugate(this);

    public readonly NdVector4 ToVector4() => new(X, Y, Z, W);

    public readonly bool Equals(NdQuaternion other) => NdVectorMaths.Exactly(this, other);

    public override readonly int GetHashCode() => NdVectorMaths.LaneHash(this);

    public override readonly string ToString() => ToVector4().ToString();

    private static NdQuaternion Of(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}

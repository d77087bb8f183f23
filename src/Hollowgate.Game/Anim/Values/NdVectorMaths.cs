/*
 * Does the arithmetic for the types that implement INdVector through one generic extension block.
 * An operation reads the operands' Lanes as a Vector4, computes on four lanes at once and lets
 * T.From keep those that the type has. Functions that MathHelper supplies for single numbers go
 * through ByLane, and the array overloads go through Map, which checks its arguments before it
 * writes. A type's own members win over these extensions, so a type can replace an operation by
 * declaring it.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>The arithmetic of the library's vectors, written once for all of them. Nothing guards against a zero length.</summary>
public static class NdVectorMaths
{
    extension<T>(T v) where T : struct, INdVector<T>
    {
        public static T operator +(T a, T b) => T.From(a.Lanes + b.Lanes);

        public static T operator -(T a, T b) => T.From(a.Lanes - b.Lanes);

        public static T operator -(T a) => T.From(-a.Lanes);

        public static T operator *(T a, T b) => T.From(a.Lanes * b.Lanes);

        public static T operator *(T a, float factor) => T.From(a.Lanes * factor);

        public static T operator *(float factor, T a) => a * factor;

        // For a vector of two or three components this computes 0 / 0 in the unused lanes; the NaN
        // goes no further, because From does not read them.
        public static T operator /(T a, T b) => T.From(a.Lanes / b.Lanes);

        // Multiplies by the reciprocal, so the last digit can differ from a true division.
        public static T operator /(T a, float divisor) => a * (1 / divisor);

        public static T Add(T a, T b) => a + b;

        public static T Subtract(T a, T b) => a - b;

        public static T Negate(T a) => -a;

        public static T Multiply(T a, T b) => a * b;

        public static T Multiply(T a, float factor) => a * factor;

        public static T Divide(T a, T b) => a / b;

        public static T Divide(T a, float divisor) => a / divisor;

        public static float Dot(T a, T b) => Vector4.Dot(a.Lanes, b.Lanes);

        public static float Distance(T a, T b) => (a - b).Length();

        public static float DistanceSquared(T a, T b) => (a - b).LengthSquared();

        public static T Normalize(T a) => a / a.Length();

        public static T Min(T a, T b) => ByLane<T>(i => MathHelper.Min(a.Lanes[i], b.Lanes[i]));

        public static T Max(T a, T b) => ByLane<T>(i => MathHelper.Max(a.Lanes[i], b.Lanes[i]));

        // The lower bound is applied last and wins if the bounds cross: 5 with a minimum of 4 and
        // a maximum of 2 gives 4.
        public static T Clamp(T a, T min, T max) => Max(Min(a, max), min);

        // Rounding can miss b at t = 1: from 1e10 to 1 this gives 0, where LerpPrecise gives 1.
        public static T Lerp(T a, T b, float t) => a + ((b - a) * t);

        public static T LerpPrecise(T a, T b, float t) => (a * (1 - t)) + (b * t);

        public static T Barycentric(T a, T b, T c, float t1, float t2) => Lerp(a, b, t1) + ((c - a) * t2);

        public static T CatmullRom(T p1, T p2, T p3, T p4, float t) =>
            ByLane<T>(i => MathHelper.CatmullRom(p1.Lanes[i], p2.Lanes[i], p3.Lanes[i], p4.Lanes[i], t));

        public static T Hermite(T p1, T m1, T p2, T m2, float t) =>
            ByLane<T>(i => MathHelper.Hermite(p1.Lanes[i], m1.Lanes[i], p2.Lanes[i], m2.Lanes[i], t));

        public static T SmoothStep(T a, T b, float t) => ByLane<T>(i => MathHelper.SmoothStep(a.Lanes[i], b.Lanes[i], t));

        // Needs a normal of length 1. For (1, -1) and the normal (0, 1) the dot product is -1, and
        // (1, -1) - (0, -2) gives (1, 1).
        public static T Reflect(T a, T normal) => a - (normal * (2 * Dot(a, normal)));

        /// <summary>A vector without a fourth component is taken as a point, and so is translated.</summary>
        public static T Transform(T a, Matrix m) =>
            T.From(Vector4.Transform(a is NdVector4 ? a.Lanes : a.Lanes with { W = 1 }, m.Rows));

        // Leaves the fourth lane alone: it is 0 for a shorter vector, so the matrix's translation
        // row adds nothing.
        public static T TransformNormal(T a, Matrix m) => T.From(Vector4.Transform(a.Lanes, m.Rows));

        public static T Transform(T a, NdQuaternion q) => T.From(Vector4.Transform(a.Lanes, Matrix.CreateFromQuaternion(q).Rows));

        public static void Transform(T[] sourceArray, Matrix m, T[] destinationArray) =>
            Map(sourceArray, destinationArray, a => Transform(a, m));

        public static void Transform(T[] sourceArray, NdQuaternion q, T[] destinationArray) =>
            Map(sourceArray, destinationArray, a => Transform(a, q));

        public static void TransformNormal(T[] sourceArray, Matrix m, T[] destinationArray) =>
            Map(sourceArray, destinationArray, a => TransformNormal(a, m));

        public static void Transform(T[] sourceArray, int from, Matrix m, T[] destinationArray, int to, int length) =>
            Map(sourceArray, destinationArray, a => Transform(a, m), (from, to, length));

        public static void Transform(T[] sourceArray, int from, NdQuaternion q, T[] destinationArray, int to, int length) =>
            Map(sourceArray, destinationArray, a => Transform(a, q), (from, to, length));

        public static void TransformNormal(T[] sourceArray, int from, Matrix m, T[] destinationArray, int to, int length) =>
            Map(sourceArray, destinationArray, a => TransformNormal(a, m), (from, to, length));

        public float Length() => v.Lanes.Length();

        public float LengthSquared() => v.Lanes.LengthSquared();
    }

    /// <summary>
    /// Writes to the caller's variable through the ref, where the static Normalize returns a new
    /// value. A zero vector turns into NaN, since 1 / 0 is infinity and 0 times infinity is NaN.
    /// </summary>
    public static void Normalize<T>(this ref T v) where T : struct, INdVector<T> => v /= v.Length();

    /// <summary>Lane by lane as numbers, so that a NaN lane equals nothing and 0 equals -0.</summary>
    internal static bool Exactly<T>(T a, T b) where T : struct, INdVector<T> => a.Lanes == b.Lanes;

    /// <summary>
    /// Must stay in step with Exactly: lanes that compare equal, 0 and -0 included, have to give
    /// the same hash.
    /// </summary>
    internal static int LaneHash<T>(T v) where T : struct, INdVector<T> => v.Lanes.GetHashCode();

    /// <summary>
    /// Calls the function for four lanes even if T has fewer, so it must cope with the zeros there.
    /// </summary>
    private static T ByLane<T>(Func<int, float> lane) where T : struct, INdVector<T> =>
        T.From(new Vector4(lane(0), lane(1), lane(2), lane(3)));

    private static void Map<T>(T[] sourceArray, T[] destinationArray, Func<T, T> change, (int From, int To, int Length)? range = null)
    {
        ArgumentNullException.ThrowIfNull(sourceArray);
        ArgumentNullException.ThrowIfNull(destinationArray);
        (int from, int to, int length) = range ?? (0, 0, sourceArray.Length);
        // Both lengths are checked before the first write, so a call refused here leaves the
        // destination as it was. Without a range this test cannot fail, as 0 + sourceArray.Length
        // fits exactly.
        if (sourceArray.Length < from + length)
        {
            throw new ArgumentException("Source array length is lesser than sourceIndex + length");
        }

        if (destinationArray.Length < to + length)
        {
            throw new ArgumentException(
                $"Destination array length is lesser than {(range is null ? "source array length" : "destinationIndex + length")}");
        }

        // Each element is read before its own slot is written, so source and destination may be
        // one array when from equals to.
        for (int i = 0; i < length; i++)
        {
            destinationArray[to + i] = change(sourceArray[from + i]);
        }
    }
}

namespace Hollowgate.Engine;

/// <summary>What the base library's vectors lack. Its own <c>Lerp</c> does not clamp, and <c>Normalize</c> of zero is NaN.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    /// <summary>Zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() > Tiny ? v / v.Length() : Vector3.Zero;

    public static Vector2 Normalized(this Vector2 v) => v.Length() > Tiny ? v / v.Length() : Vector2.Zero;

    /// <summary>Equal but for rounding errors.</summary>
    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tiny * Tiny;

    public static bool IsNear(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tiny * Tiny;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    public static Vector3 LimitedTo(this Vector3 v, float length) => v.Length() > length ? v.Normalized() * length : v;

    public static Vector2 LimitedTo(this Vector2 v, float length) => v.Length() > length ? v.Normalized() * length : v;

    /// <summary>With <paramref name="t"/> held to 0..1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + ((to - from) / distance * maxStep);
    }

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
        MoveTowards(from.WithZ(0), to.WithZ(0), maxStep).XY();

    /// <summary>In degrees, from 0 to 180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * Maths.RadiansToDegrees;

    public static float Angle(Vector2 a, Vector2 b) => Angle(a.WithZ(0), b.WithZ(0));
}

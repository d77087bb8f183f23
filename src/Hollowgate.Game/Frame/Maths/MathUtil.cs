/*
 * Stateless helpers for angles, distances, easing curves, and intersections and nearest points of
 * lines. The nearest-point methods differ only in the range they give Project, and the side test
 * and line intersection rest on Cross. Easing curves take progress from 0 to 1, and only
 * EaseOutElastic limits it itself. Mind the units: Angle returns degrees, while RotatePoint takes
 * radians.
 */
namespace Hollowgate.Game;

/// <summary>Plane geometry and easing curves.</summary>
public static class MathUtil
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 57.29578f;
    public const float HalfPi = 1.5707964f;

    /// <summary>Degrees counter-clockwise from +x.</summary>
    public static float Angle(float x, float y) => MathF.Atan2(y, x) * RadToDeg;

    public static float SquaredDistance(float aX, float aY, float bX, float bY) =>
        Vector2.DistanceSquared(new(aX, aY), new(bX, bY));

    public static float Distance(float aX, float aY, float bX, float bY) => MathF.Sqrt(SquaredDistance(aX, aY, bX, bY));

    public static float EaseLinear(float t) => t;

    public static float EaseInSine(float t) => (float)(1 - Math.Cos(t * 3.14 * 0.5));

    public static float EaseOutSine(float t) => MathF.Sin(t * HalfPi);

    public static float EaseInCubic(float t) => t * t * t;

    /// <summary>
    /// The ease-in curve turned about its middle: at 0.5 it gives -0.125 + 1 = 0.875.
    /// </summary>
    public static float EaseOutCubic(float t) => EaseInCubic(t - 1f) + 1f;

    /// <summary>
    /// Two half-size cubics that meet at 0.5: 0.25 gives 0.0625 and 0.75 gives 0.9375.
    /// </summary>
    public static float EaseInOutCubic(float t) => t < 0.5f ? 0.5f * EaseInCubic(2f * t) : 1f - 0.5f * EaseInCubic(2f - 2f * t);

    /// <summary>
    /// Starts at 2^-10, about 0.001, rather than at 0, and reaches exactly 1.
    /// </summary>
    public static float EaseInExpo(float t) => MathF.Pow(2f, 10f * (t - 1f));

    public static float EaseOutExpo(float t) => 1f - MathF.Pow(2f, -10f * t);

    /// <summary>
    /// Friction is the length of one swing in t and must not be 0. The shift by a quarter of it
    /// makes the sine -1 at the start, so the curve leaves from 0; with 0.3 it first crosses 1 at
    /// 0.075. The tests at both ends make the end values exact.
    /// </summary>
    public static float EaseOutElastic(float t, float friction) =>
        t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, -10f * t) * MathF.Sin((t - friction / 4f) * MathF.Tau / friction) + 1f;

    /// <summary>
    /// Overshoots and comes back: 0 at the start, about 1.088 at 0.5, and 1 at the end.
    /// </summary>
    public static float EaseOutBack(float t) => (t - 1f) * (t - 1f) * (2.70158f * (t - 1f) + 1.70158f) + 1f;

    /// <summary>For a line vector of length 1. Null when the line runs along the plane.</summary>
    public static Vector3? LinePlaneIntersection(Vector3 linePoint, Vector3 lineVec, Vector3 planeNormal, Vector3 planePoint)
    {
        // How fast the line nears the plane per unit of length. From 5 above a level plane,
        // looking straight down, it is -1, and -5 / -1 gives 5 along the line. A negative quotient
        // is kept, so the point may lie behind linePoint.
        var approach = Vector3.Dot(lineVec, planeNormal);
        return approach == 0f ? null
            : linePoint + lineVec.Normalized() * (Vector3.Dot(planePoint - linePoint, planeNormal) / approach);
    }

    /// <summary>Positive on the left of the line, and scaled by its length.</summary>
    public static float PointToLineSignedDistance(Vector2 point, Vector2 lineA, Vector2 lineB) =>
        Cross(lineB - lineA, point - lineA);

    public static Vector2 ClosestPointFromLine(Vector2 point, Vector2 lineA, Vector2 lineB) =>
        Project(point, lineA, lineB, float.MinValue, float.MaxValue);

    public static Vector2 ClosestPointFromLineSegment(Vector2 point, Vector2 segmentA, Vector2 segmentB) =>
        Project(point, segmentA, segmentB, 0f, 1f);

    public static Vector2 ClosestPointFromRay(Vector2 point, Vector2 segmentA, Vector2 segmentB) =>
        Project(point, segmentA, segmentB, 0f, float.MaxValue);

    /// <summary>Null for parallel lines.</summary>
    public static Vector2? LineLineIntersection(Vector2 line1A, Vector2 line1B, Vector2 line2A, Vector2 line2B)
    {
        // Both lines are endless, so the point may lie outside the given pairs. For (0,0)-(2,0)
        // and (1,-1)-(1,1) the determinant is 4 and the factor 2 / 4, which gives (1,0).
        var (first, second) = (line1B - line1A, line2B - line2A);
        var determinant = Cross(first, second);
        return determinant == 0f ? null : line1A + first * (Cross(line2A - line1A, second) / determinant);
    }

    /// <param name="angle">Radians, counter-clockwise.</param>
    public static Vector2 RotatePoint(Vector2 point, Vector2 pivot, float angle)
    {
        var (d, (sin, cos)) = (point - pivot, MathF.SinCos(angle));
        return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>An unknown operator adds.</summary>
    public static float CalcValueByStrOp(float value1, float value2, string? op) => op switch
    {
        "-" => value1 - value2,
        "*" => value1 * value2,
        "/" => value1 / value2,
        _ => value1 + value2,
    };

    /// <summary>
    /// Positive when b points counter-clockwise from a, and 0 when they are parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The factor is 0 at a and 1 at b, which must be different points. For a (0,0), b (4,0) and
    /// point (6,3) it is 24 / 16 = 1.5: a segment cuts it to 1 and gives (4,0), while a line or ray
    /// gives (6,0).
    /// </summary>
    private static Vector2 Project(Vector2 point, Vector2 a, Vector2 b, float min, float max) =>
        a + (b - a) * Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), min, max);
}

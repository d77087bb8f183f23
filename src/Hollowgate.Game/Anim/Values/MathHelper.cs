/*
 * Gathers scalar float maths: interpolation, curves, clamping and angles. CatmullRom and Hermite
 * turn their inputs into end points and tangents for one shared cubic, and SmoothStep is Hermite
 * with flat ends. NdMathHelper forwards its angle conversions to MathHelper and adds an integer
 * blend.
 */
namespace Hollowgate.Game.KfAction;

public static class MathHelper
{
    public const float E = MathF.E;
    public const float Log10E = 0.4342945f;
    public const float Log2E = 1.442695f;
    public const float Pi = MathF.PI;
    public const float PiOver2 = Pi / 2;
    public const float PiOver4 = Pi / 4;
    public const float TwoPi = MathF.Tau;

    public static float Lerp(float a, float b, float t) => Maths.LerpUnclamped(a, b, t);

    /// <summary>Exactly <paramref name="b"/> at 1.</summary>
    public static float LerpPrecise(float a, float b, float t) => ((1 - t) * a) + (b * t);

    /// <summary>The lower bound wins when the two are crossed.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => Max(min, Min(max, value));

    /// <summary>
    /// A comparison with NaN is false, so b comes back. Clamp puts its value in that place here and
    /// in Max, and so lets NaN through.
    /// </summary>
    public static T Min<T>(T a, T b) where T : INumber<T> => a < b ? a : b;

    public static T Max<T>(T a, T b) where T : INumber<T> => a > b ? a : b;

    public static float Distance(float a, float b) => MathF.Abs(a - b);

    /// <summary>
    /// Equals a + (b - a) t1 + (c - a) t2: weights (1, 0) give b and (0, 1) give c.
    /// </summary>
    public static float Barycentric(float a, float b, float c, float t1, float t2) => Lerp(a, b, t1) + ((c - a) * t2);

    /// <summary>
    /// The curve runs from p2 to p3. Each tangent is half the difference of the neighbours on both
    /// sides, so adjoining pieces share a slope where they meet.
    /// </summary>
    public static float CatmullRom(float p1, float p2, float p3, float p4, float t) =>
        Cubic(p2, ((double)p3 - p1) / 2, p3, ((double)p4 - p2) / 2, t);

    /// <summary>From <paramref name="p1"/> to <paramref name="p2"/>, with those tangents.</summary>
    public static float Hermite(float p1, float m1, float p2, float m2, float t) => t == 0 ? p1 : t == 1 ? p2 : Cubic(p1, m1, p2, m2, t);

    /// <summary>
    /// Clamping first holds the ends outside 0 to 1. From 0 to 1, t = 0.25 gives 0.15625.
    /// </summary>
    public static float SmoothStep(float a, float b, float t) => Hermite(a, 0, b, 0, Clamp(t, 0, 1));

    public static float ToDegrees(float radians) => (float)double.RadiansToDegrees(radians);

    public static float ToRadians(float degrees) => (float)double.DegreesToRadians(degrees);

    /// <summary>Into (-π, π].</summary>
    public static float WrapAngle(float angle)
    {
        // The remainder is taken to the nearest multiple, so 3π/2 becomes -π/2. The tests below
        // move -π to the included end and catch rounding at the edges.
        float rest = (float)Math.IEEERemainder(angle, TwoPi);
        return rest <= -Pi ? rest + TwoPi : rest > Pi ? rest - TwoPi : rest;
    }

    public static bool IsPowerOfTwo(int value) => int.IsPow2(value);

    /// <summary>
    /// Nested multiplication in double keeps rounding small until the final cast. At t = 1 the
    /// tangent terms cancel and p2 is left.
    /// </summary>
    private static float Cubic(double p1, double m1, double p2, double m2, double t) =>
        (float)(p1 + (t * (m1 + (t * ((3 * (p2 - p1)) - (2 * m1) - m2 + (t * ((2 * (p1 - p2)) + m1 + m2)))))));
}

public static class NdMathHelper
{
    public static float Sin(float radians) => (float)Math.Sin(radians);

    public static float Cos(float radians) => (float)Math.Cos(radians);

    public static float ToDegrees(float radians) => MathHelper.ToDegrees(radians);

    public static float ToRadians(float degrees) => MathHelper.ToRadians(degrees);

    /// <summary>
    /// The cast cuts towards zero: halfway from 0 to 5 is 2, and from 0 to -5 is -2.
    /// </summary>
    public static int Lerp(int a, int b, float t) => (int)(a + ((b - a) * t));
}

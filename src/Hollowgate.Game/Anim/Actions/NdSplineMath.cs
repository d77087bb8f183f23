/*
 * Evaluates curves as weighted sums of their control values, with t running from 0 to 1.
 */
namespace Hollowgate.Game.KfAction;

public static class NdSplineMath
{
    public static float CubicBezier(float a, float b, float c, float d, float t)
    {
        float rest = 1 - t;
        return (rest * rest * rest * a) + (3 * t * rest * rest * b) + (3 * t * t * rest * c) + (t * t * t * d);
    }

    public static float QuadBezier(float a, float b, float c, float t) => ((1 - t) * (1 - t) * a) + (2 * (1 - t) * t * b) + (t * t * c);

    /// <summary>The point at <paramref name="t"/> between <paramref name="p1"/> and <paramref name="p2"/>.</summary>
    public static NdPoint NdCardinalSplineAt(NdPoint p0, NdPoint p1, NdPoint p2, NdPoint p3, float tension, float t)
    {
        // Tension 0 gives s = 0.5; tension 1 gives 0, which takes p0 and p3 out of the sum.
        float s = (1 - Maths.Clamp01(tension)) / 2;
        float t2 = t * t;
        float t3 = t2 * t;
        // At t = 0 only p1 has weight and at t = 1 only p2, so neighbouring pieces meet.
        return (p0 * (s * ((2 * t2) - t3 - t)))
            + (p1 * ((s * (t2 - t3)) + ((2 * t3) - (3 * t2) + 1)))
            + (p2 * ((s * (t3 - (2 * t2) + t)) + ((3 * t2) - (2 * t3))))
            + (p3 * (s * (t3 - t2)));
    }
}

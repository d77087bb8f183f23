/*
 * Computes the easing curves as pure functions. Most Out curves are derived from their In curve,
 * or the other way round, as 1 - f(1 - t), and the InOut curves squeeze one into each half of the
 * time. Back and elastic curves leave the range 0 to 1 on the way.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>Easing curves of t from 0 to 1.</summary>
public static class NdEaseMath
{
    /// <summary>
    /// 2^-10 is about 0.00098, so without the subtraction the curve would jump to that just after
    /// 0.
    /// </summary>
    public static float ExponentialIn(float t) => t == 0 ? 0 : Exp2(10 * (t - 1)) - 0.001f;

    /// <summary>
    /// 1 is returned directly, as the formula would stop at about 0.999.
    /// </summary>
    public static float ExponentialOut(float t) => t == 1 ? 1 : 1 - Exp2(-10 * t);

    public static float ExponentialInOut(float t) => t < 0.5f ? Exp2(10 * ((2 * t) - 1)) / 2 : (2 - Exp2(-10 * ((2 * t) - 1))) / 2;

    public static float SineIn(float t) => 1 - (float)Math.Cos(t * MathF.PI / 2);

    public static float SineOut(float t) => (float)Math.Sin(t * MathF.PI / 2);

    public static float SineInOut(float t) => (1 - (float)Math.Cos(t * MathF.PI)) / 2;

    public static float BackIn(float t) => Back(t, 1.70158f);

    public static float BackOut(float t) => 1 - BackIn(1 - t);

    public static float BackInOut(float t) => t < 0.5f ? Back(2 * t, 2.5949094f) / 2 : 1 - (Back(2 - (2 * t), 2.5949094f) / 2);

    public static float BounceOut(float t)
    {
        (float middle, float floor) = (double)t switch
        {
            < 1 / 2.75 => (0f, 0f),
            < 2 / 2.75 => (0.54545456f, 0.75f),
            < 2.5 / 2.75 => (0.8181818f, 0.9375f),
            _ => (0.95454544f, 0.984375f),
        };
        // Each arc is a parabola with its lowest point at middle, floor high. 7.5625 is 2.75
        // squared, so the arcs meet at 1: at t = 2 / 2.75 the second gives 0.25 + 0.75.
        return (7.5625f * (t - middle) * (t - middle)) + floor;
    }

    public static float BounceIn(float t) => 1 - BounceOut(1 - t);

    public static float BounceInOut(float t) => t < 0.5f ? BounceIn(2 * t) / 2 : (BounceOut((2 * t) - 1) / 2) + 0.5f;

    /// <summary>
    /// The ends are returned directly because the swing has not quite died away there. A period of
    /// 0 would make Wave divide by zero.
    /// </summary>
    public static float ElasticIn(float t, float period) => t is 0 or 1 ? t : -Exp2(10 * (t - 1)) * Wave(t - 1, period);

    public static float ElasticOut(float t, float period) => t is 0 or 1 ? t : (Exp2(-10 * t) * Wave(t, period)) + 1;

    public static float ElasticInOut(float t, float period)
    {
        // Runs from -1 to 1, so the swing is widest in the middle and fades towards both ends.
        float u = (2 * t) - 1;
        float swing = Exp2(-10 * MathF.Abs(u)) * Wave(u, period == 0 ? 0.3f * 1.5f : period) / 2;
        return t is 0 or 1 ? t : u < 0 ? -swing : swing + 1;
    }

    /// <summary>
    /// A negative t with a fractional exponent gives NaN.
    /// </summary>
    internal static float Power(float t, float exponent) => (float)Math.Pow(t, exponent);

    internal static float PowerInOut(float t, float exponent) =>
        t < 0.5f ? Power(2 * t, exponent) / 2 : 1 - (Power(2 - (2 * t), exponent) / 2);

    private static float Exp2(float exponent) => Power(2, exponent);

    private static float Back(float t, float overshoot) => t * t * (((overshoot + 1) * t) - overshoot);

    /// <summary>
    /// The shift by a quarter period makes this -cos(2πt / period), which is -1 at t 0; ElasticOut
    /// therefore starts from 0 without a jump.
    /// </summary>
    private static float Wave(float t, float period) => (float)Math.Sin((t - (period / 4)) * 2 * MathF.PI / period);
}

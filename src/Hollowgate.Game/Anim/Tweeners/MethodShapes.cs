/*
 * Turns a tween's progress t, which UITweener.Sample keeps within 0 to 1, into the eased progress
 * for a method. Cubic, quart, quint, expo and circ have a formula for the ease-in alone: Out
 * mirrors it, and InOut joins it to its mirror, both by calling Shape again. Linear and unlisted
 * values return t as it is.
 */
using Hollowgate.Game.KfAction;

namespace Hollowgate.Game.NTween;

internal static class MethodShapes
{
    /// <param name="steeper">Sharpens the three plain eases.</param>
    public static float Shape(this Method method, float t, bool steeper) => method switch
    {
        Method.EaseIn => 1 - Method.EaseOut.Shape(1 - t, false) is var v && steeper ? v * v : v,
        Method.EaseOut => NdEaseMath.SineOut(t) is var v && steeper ? Sharpen(v) : v,
        Method.EaseInOut => t - (MathF.Sin(MathF.Tau * t) / MathF.Tau) is var v && steeper
            ? (Maths.Sign(v - 0.5f) * Sharpen(MathF.Abs((2 * v) - 1)) / 2) + 0.5f
            : v,
        Method.BounceIn or Method.EaseOutBounce => NdEaseMath.BounceOut(t),
        Method.BounceOut => NdEaseMath.BounceIn(t),
        Method.EaseInCubic => t * t * t,
        Method.EaseInQuart => t * t * t * t,
        Method.EaseInQuint => t * t * t * t * t,
        Method.EaseInExpo => t == 0 ? 0 : float.Exp2(10 * (t - 1)),
        Method.EaseInCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Method.EaseInBack => NdEaseMath.BackIn(t),
        Method.EaseOutCubic => Out(Method.EaseInCubic, t),
        Method.EaseOutQuart => Out(Method.EaseInQuart, t),
        Method.EaseOutQuint => Out(Method.EaseInQuint, t),
        Method.EaseOutExpo => Out(Method.EaseInExpo, t),
        Method.EaseOutCirc => Out(Method.EaseInCirc, t),
        Method.EaseOutBack => Out(Method.EaseInBack, t),
        Method.EaseInOutCubic => InOut(Method.EaseInCubic, t),
        Method.EaseInOutQuart => InOut(Method.EaseInQuart, t),
        Method.EaseInOutQuint => InOut(Method.EaseInQuint, t),
        Method.EaseInOutExpo => InOut(Method.EaseInExpo, t),
        Method.EaseInOutCirc => InOut(Method.EaseInCirc, t),
        Method.EaseInOutBack => NdEaseMath.BackInOut(t),
        _ => t,
    };

    /// <summary>
    /// Squares the gap to 1, so 0.5 becomes 0.75 while 0 and 1 stay put.
    /// </summary>
    private static float Sharpen(float v) => 1 - ((1 - v) * (1 - v));

    /// <summary>
    /// Plays the ease-in backwards from the far end: EaseOutCubic at 0.5 is 1 - 0.125 = 0.875.
    /// </summary>
    private static float Out(Method easeIn, float t) => 1 - easeIn.Shape(1 - t, false);

    /// <summary>
    /// Each half runs a whole ease at half height, and the two meet at 0.5. Cubic at 0.25 gives
    /// 0.125 / 2 = 0.0625, and at 0.75 it gives (1 + 0.875) / 2 = 0.9375.
    /// </summary>
    private static float InOut(Method easeIn, float t) => t < 0.5f ? easeIn.Shape(2 * t, false) / 2 : (1 + Out(easeIn, (2 * t) - 1)) / 2;
}

/*
 * Pairs each easing curve with the ease to use when the action is reversed. NdActionEase.Update
 * sends time through Shape, which mostly calls NdEaseMath, and Reverse hands the reversed inner
 * action to Opposite. In and Out curves name each other, the InOut curves name themselves, and the
 * power curves carry a rate instead. A new curve needs both overrides, and they must match or the
 * reversed motion will have a different rhythm.
 */
namespace Hollowgate.Game.KfAction;

public sealed class NdEaseIn(NdActionInterval action, float rate) : NdEaseRateAction(action, rate)
{
    /// <summary>
    /// A Rate above 1 starts slowly: with 2, t of 0.5 gives 0.25.
    /// </summary>
    protected override float Shape(float t) => NdEaseMath.Power(t, Rate);

    /// <summary>
    /// Stays an NdEaseIn but with the inverse exponent, so a Rate of 2 becomes 0.5 and the square
    /// becomes a square root.
    /// </summary>
    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseIn(inner, 1 / Rate);
}

public sealed class NdEaseOut(NdActionInterval action, float rate) : NdEaseRateAction(action, rate)
{
    /// <summary>
    /// The exponent is the inverse of Rate, so a Rate of 2 starts fast: t of 0.25 gives 0.5.
    /// </summary>
    protected override float Shape(float t) => NdEaseMath.Power(t, 1 / Rate);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseOut(inner, 1 / Rate);
}

public sealed class NdEaseInOut(NdActionInterval action, float rate) : NdEaseRateAction(action, rate)
{
    protected override float Shape(float t) => NdEaseMath.PowerInOut(t, Rate);

    /// <summary>
    /// Rate is kept, because this curve is symmetric about its middle: its value at t and its value
    /// at 1 - t add up to 1.
    /// </summary>
    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseInOut(inner, Rate);
}

public sealed class NdEaseCubicIn(NdActionInterval action) : NdActionEase(action)
{
    protected override float Shape(float t) => t * t * t;

    /// <summary>
    /// The Out curve is this one turned about its middle, 1 - In(1 - t). At 0.75 this gives about
    /// 0.42; the reversed action at 0.25 gives about 0.58, which is the same place counted from the
    /// other end.
    /// </summary>
    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseCubicOut(inner);
}

public sealed class NdEaseCubicOut(NdActionInterval action) : NdActionEase(action)
{
    /// <summary>
    /// The cube of t - 1 runs from -1 to 0, so adding 1 gives 0 to 1 with a slow end; 0.5 gives
    /// 0.875.
    /// </summary>
    protected override float Shape(float t) => ((t - 1) * (t - 1) * (t - 1)) + 1;

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseCubicIn(inner);
}

public sealed class NdEaseExponentialIn(NdActionInterval action) : NdActionEase(action)
{
    protected override float Shape(float t) => NdEaseMath.ExponentialIn(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseExponentialOut(inner);
}

public sealed class NdEaseExponentialOut(NdActionInterval action) : NdActionEase(action)
{
    protected override float Shape(float t) => NdEaseMath.ExponentialOut(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseExponentialIn(inner);
}

public sealed class NdEaseExponentialInOut(NdActionInterval action) : NdActionEase(action)
{
    protected override float Shape(float t) => NdEaseMath.ExponentialInOut(t);

    /// <summary>
    /// Both halves mirror each other, so the same ease also serves the reversed action.
    /// </summary>
    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseExponentialInOut(inner);
}

public sealed class NdEaseSineIn(NdActionInterval action) : NdActionEase(action)
{
    /// <summary>
    /// Starts flat and ends at full speed; 0.5 gives about 0.29, where the Out curve gives about
    /// 0.71.
    /// </summary>
    protected override float Shape(float t) => NdEaseMath.SineIn(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseSineOut(inner);
}

public sealed class NdEaseSineOut(NdActionInterval action) : NdActionEase(action)
{
    protected override float Shape(float t) => NdEaseMath.SineOut(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseSineIn(inner);
}

public sealed class NdEaseSineInOut(NdActionInterval action) : NdActionEase(action)
{
    protected override float Shape(float t) => NdEaseMath.SineInOut(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseSineInOut(inner);
}

public sealed class NdEaseBackIn(NdActionInterval action) : NdActionEase(action)
{
    /// <summary>
    /// Falls below 0 before it rises, so the inner action must cope with times outside 0 to 1. At
    /// 0.5 the value is about -0.09.
    /// </summary>
    protected override float Shape(float t) => NdEaseMath.BackIn(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseBackOut(inner);
}

public sealed class NdEaseBackOut(NdActionInterval action) : NdActionEase(action)
{
    /// <summary>
    /// Rises above 1 before it settles, about 1.09 at 0.5, so the inner action passes its end and
    /// comes back.
    /// </summary>
    protected override float Shape(float t) => NdEaseMath.BackOut(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseBackIn(inner);
}

public sealed class NdEaseBackInOut(NdActionInterval action) : NdActionEase(action)
{
    protected override float Shape(float t) => NdEaseMath.BackInOut(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseBackInOut(inner);
}

public sealed class NdEaseBounceIn(NdActionInterval action) : NdActionEase(action)
{
    /// <summary>
    /// Touches 0 several times with growing bounces before it reaches 1; the Out curve has the
    /// bounces at the end instead.
    /// </summary>
    protected override float Shape(float t) => NdEaseMath.BounceIn(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseBounceOut(inner);
}

public sealed class NdEaseBounceOut(NdActionInterval action) : NdActionEase(action)
{
    protected override float Shape(float t) => NdEaseMath.BounceOut(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseBounceIn(inner);
}

public sealed class NdEaseBounceInOut(NdActionInterval action) : NdActionEase(action)
{
    protected override float Shape(float t) => NdEaseMath.BounceInOut(t);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseBounceInOut(inner);
}

public sealed class NdEaseElasticIn(NdActionInterval action, float period = NdEaseElastic.UsualPeriod) : NdEaseElastic(action, period)
{
    protected override float Shape(float t) => NdEaseMath.ElasticIn(t, Period);

    /// <summary>
    /// Period is passed on because it can be set after construction; without it the reverse would
    /// swing with the default period.
    /// </summary>
    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseElasticOut(inner, Period);
}

public sealed class NdEaseElasticOut(NdActionInterval action, float period = NdEaseElastic.UsualPeriod) : NdEaseElastic(action, period)
{
    protected override float Shape(float t) => NdEaseMath.ElasticOut(t, Period);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseElasticIn(inner, Period);
}

public sealed class NdEaseElasticInOut(NdActionInterval action, float period = NdEaseElastic.UsualPeriod) : NdEaseElastic(action, period)
{
    /// <summary>
    /// Swings below 0 in the first half and above 1 in the second, so the inner action gets times
    /// beyond both ends.
    /// </summary>
    protected override float Shape(float t) => NdEaseMath.ElasticInOut(t, Period);

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseElasticInOut(inner, Period);
}

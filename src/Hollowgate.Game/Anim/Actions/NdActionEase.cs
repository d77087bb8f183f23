/*
 * Wraps an inner action and bends the time that reaches it. Update runs t through Shape and passes
 * the result on; Reverse reverses the inner action and lets Opposite choose the ease around it.
 * Subclasses supply those two methods, and the rate and elastic bases add only a parameter.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>Lasts as long as its inner action and reshapes the time that it passes on.</summary>
public class NdActionEase(NdActionInterval action) : WrappingAction<NdActionInterval>(action, action.Duration)
{
    /// <summary>
    /// Takes over the duration of the new inner action and rewinds.
    /// </summary>
    public bool InitWithAction(NdActionInterval inner) => InitWithDuration((InnerAction = inner).Duration);

    public sealed override void Update(float t) => base.Update(Shape(t));

    public override NdActionInterval Reverse() => Opposite(InnerAction.Reverse());

    protected virtual float Shape(float t) => t;

    /// <summary>The ease that undoes this one, around the reversed inner action.</summary>
    protected virtual NdActionInterval Opposite(NdActionInterval inner) => new NdActionEase(inner);
}

public class NdEaseRateAction(NdActionInterval action, float rate) : NdActionEase(action)
{
    public float Rate { get; set; } = rate;

    protected override NdActionInterval Opposite(NdActionInterval inner) => new NdEaseRateAction(inner, 1 / Rate);
}

public class NdEaseElastic(NdActionInterval action, float period = NdEaseElastic.UsualPeriod) : NdActionEase(action)
{
    protected const float UsualPeriod = 0.3f;

    public float Period { get; set; } = period;

    /// <summary>
    /// Gives null, so a subclass that is to be reversed must override it.
    /// </summary>
    protected override NdActionInterval Opposite(NdActionInterval inner) => null!;
}

public sealed class NdEaseCustom(NdActionInterval action, Func<float, float> ease) : NdActionEase(action)
{
    public Func<float, float> EaseFunc { get; set; } = ease;

    /// <summary>
    /// An arbitrary function has no known opposite, so a copy of the whole ease is played
    /// backwards, and the inner action needs no reverse of its own.
    /// </summary>
    public override NdActionInterval Reverse() => new NdReverseTime(CopyOf(this));

    protected override float Shape(float t) => EaseFunc(t);
}

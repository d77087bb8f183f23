/*
 * Varies the strength of an inner action over its run. A subclass's Strength turns time into a
 * factor, Update raises that to the power Rate and gives it to the inner action, and then the time
 * itself goes on. Reversing wraps the reversed inner action in the same kind of strength curve.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>Passes time on unchanged, and with it an amplitude for actions that have one.</summary>
public abstract class AmplitudeAction(NdActionInterval action, float duration) : WrappingAction<NdActionInterval>(action, duration)
{
    public float Rate { get; set; } = 1;

    public override void Update(float t)
    {
        // Set before the time is passed on, so that an inner action with an amplitude already uses
        // this step's value.
        InnerAction.AmplitudeRate = MathF.Pow(Strength(t), Rate);
        base.Update(t);
    }

    protected abstract float Strength(float t);
}

public sealed class NdAccelAmplitude(NdActionInterval action, float duration) : AmplitudeAction(action, duration)
{
    public override NdActionInterval Reverse() => new NdAccelAmplitude(InnerAction.Reverse(), Duration);

    protected override float Strength(float t) => t;
}

public sealed class NdDeccelAmplitude(NdActionInterval action, float duration) : AmplitudeAction(action, duration)
{
    public override NdActionInterval Reverse() => new NdDeccelAmplitude(InnerAction.Reverse(), Duration);

    protected override float Strength(float t) => 1 - t;
}

public sealed class NdAccelDeccelAmplitude(NdActionInterval action, float duration) : AmplitudeAction(action, duration)
{
    public override NdActionInterval Reverse() => new NdAccelDeccelAmplitude(InnerAction.Reverse(), Duration);

    /// <summary>
    /// A triangle: t of 0.25 gives 0.5, 0.5 gives 1 and 0.75 gives 0.5 again.
    /// </summary>
    protected override float Strength(float t) => 2 * MathF.Min(t, 1 - t);
}

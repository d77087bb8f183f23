/*
 * Keeps the clock of a timed action. Starting, initialising and copying all rewind it; each Step
 * then adds to Elapsed and calls Update with the elapsed share of Duration.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>An action spread over its duration. Its first step shows the start, whatever time that step covers.</summary>
public class NdActionInterval : NdFiniteTimeAction
{
    private bool m_bFirstTick;

    public NdActionInterval(float duration) => InitWithDuration(duration);

    public float Elapsed { get; private set; }

    public override bool IsDone => Elapsed >= Duration;

    /// <summary>
    /// Ignored here, so a wrapper can set it on any interval action.
    /// </summary>
    public virtual float AmplitudeRate { get => 0; set { } }

    public bool InitWithDuration(float duration)
    {
        // With a duration of 0, IsDone would hold before the first step and the share would be 0 /
        // 0.
        Duration = duration == 0 ? NdMacros.FLT_EPSILON : duration;
        Rewind();
        return true;
    }

    public override void StartWithTarget(NdNode? target)
    {
        base.StartWithTarget(target);
        Rewind();
    }

    public override void Step(float dt)
    {
        // With Duration 1 and steps of 0.5, Update gets 0, 0.5 and 1, so the action ends on the
        // third step.
        Elapsed = m_bFirstTick ? 0 : Elapsed + dt;
        m_bFirstTick = false;
        // Elapsed may run past Duration, but the clamp makes the last update exactly 1.
        Update(Maths.Clamp01(Elapsed / MathF.Max(Duration, NdMacros.FLT_EPSILON)));
    }

    public override NdActionInterval Reverse() => throw new NotSupportedException($"{GetType().Name} has no reverse.");

    protected override void OnCopied() => Rewind();

    private void Rewind() => (Elapsed, m_bFirstTick) = (0, true);
}

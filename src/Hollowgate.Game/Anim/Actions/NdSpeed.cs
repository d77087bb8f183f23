/*
 * Drives an inner action on scaled time: Step multiplies dt by Speed, so 2 halves the playing
 * time, and a change of Speed affects only the steps still to come.
 */
namespace Hollowgate.Game.KfAction;

public sealed class NdSpeed(NdActionInterval action, float rate) : NdAction
{
    private NdActionInterval m_pInnerAction = action;

    public float Speed { get; set; } = rate;

    public override bool IsDone => m_pInnerAction.IsDone;

    public override void StartWithTarget(NdNode? target)
    {
        base.StartWithTarget(target);
        m_pInnerAction.StartWithTarget(target);
    }

    public override void Step(float dt) => m_pInnerAction.Step(dt * Speed);

    public override void Stop()
    {
        m_pInnerAction.Stop();
        base.Stop();
    }

    public NdSpeed Reverse() => new(m_pInnerAction.Reverse(), Speed);

    /// <summary>
    /// Without this, both copies would drive the same inner action.
    /// </summary>
    protected override void OnCopied() => m_pInnerAction = CopyOf(m_pInnerAction);
}

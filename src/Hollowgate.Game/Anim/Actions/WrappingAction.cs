/*
 * Lets one action stand in for another by passing start, progress and stop on to it. Subclasses
 * change a link of that chain: NdReverseTime turns the progress round, and NdTargetedAction swaps
 * the node. The duration is handed over at construction, so setting InnerAction later does not
 * adjust it.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>An interval action that starts, drives and stops one other action.</summary>
public abstract class WrappingAction<T>(T inner, float duration) : NdActionInterval(duration)
    where T : NdFiniteTimeAction
{
    public T InnerAction { get; set; } = inner;

    public override void StartWithTarget(NdNode? target)
    {
        base.StartWithTarget(target);
        InnerAction.StartWithTarget(TargetOfInner(target));
    }

    public override void Update(float t) => InnerAction.Update(t);

    public override void Stop()
    {
        InnerAction.Stop();
        base.Stop();
    }

    protected virtual NdNode? TargetOfInner(NdNode? target) => target;

    protected override void OnCopied()
    {
        base.OnCopied();
        // Copies must not share an inner action, as each run needs its own state.
        InnerAction = CopyOf(InnerAction);
    }
}

public sealed class NdReverseTime(NdFiniteTimeAction action) : WrappingAction<NdFiniteTimeAction>(action, action.Duration)
{
    public override void Update(float t) => base.Update(1 - t);

    /// <summary>
    /// Backwards twice is forwards, so a copy of the inner action will do; one that is no interval
    /// is wrapped in a sequence to become one.
    /// </summary>
    public override NdActionInterval Reverse() => CopyOf(InnerAction) as NdActionInterval ?? new NdSequence(CopyOf(InnerAction));
}

/// <summary>Runs its action on another node than the one that it runs on itself.</summary>
public sealed class NdTargetedAction(NdNode target, NdFiniteTimeAction action)
    : WrappingAction<NdFiniteTimeAction>(action, action.Duration)
{
    public NdNode ForcedTarget { get; } = target;

    public override NdActionInterval Reverse() => new NdTargetedAction(ForcedTarget, InnerAction.Reverse());

    protected override NdNode TargetOfInner(NdNode? target) => ForcedTarget;
}

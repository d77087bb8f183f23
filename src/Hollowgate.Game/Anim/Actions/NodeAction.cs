namespace Hollowgate.Game.KfAction;

/// <summary>An interval action that changes its target, and does nothing without one.</summary>
public abstract class NodeAction(float duration) : NdActionInterval(duration)
{
    public sealed override void StartWithTarget(NdNode? target)
    {
        base.StartWithTarget(target);
        if (target is not null)
        {
            Begin(target);
        }
    }

    public sealed override void Update(float t)
    {
        if (Target is not null)
        {
            Apply(Target, t);
        }
    }

    /// <summary>Takes note of where the target starts from.</summary>
    protected virtual void Begin(NdNode node)
    {
    }

    protected abstract void Apply(NdNode node, float t);
}

/*
 * Offers empty hooks that a state machine calls: Begin on entry, Run in each update while the
 * state is current, and End on leaving, with abort true when the machine is stopped instead of
 * changed.
 */
namespace Hollowgate.Game;

/// <summary>A state of a <see cref="FiniteStateMachine"/>.</summary>
public class FiniteState
{
    public event EventHandler<FiniteStateChangeEventArgs>? StateChange;

    public virtual void Begin(object?[] parameters)
    {
    }

    public virtual void End(bool abort)
    {
    }

    public virtual void Run()
    {
    }

    internal void Raise(FiniteStateChangeEventArgs change) => StateChange?.Invoke(this, change);
}

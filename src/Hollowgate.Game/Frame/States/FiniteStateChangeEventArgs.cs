/*
 * Tells listeners which phase a change has reached: Ending and Ended carry the state being left,
 * Begun the one entered.
 */
namespace Hollowgate.Game;

public enum FiniteStateChangeAction
{
    Begun,
    Ending,
    Ended,
}

public sealed class FiniteStateChangeEventArgs(FiniteStateChangeAction action, FiniteState state) : TKEventArgs
{
    public FiniteStateChangeAction Action { get; } = action;

    public FiniteState State { get; } = state;
}

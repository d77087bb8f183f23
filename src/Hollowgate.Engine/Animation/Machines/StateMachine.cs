namespace Hollowgate.Engine.Animation;

/// <summary>Named states with a clip each, and the ways between them. A <see cref="StateMachinePlayer"/> runs it.</summary>
public sealed class StateMachine : Asset
{
    public ClipSet Clips = new();

    /// <summary>A player starts in the first.</summary>
    public MachineState[] States = [];

    /// <summary>Transitions out of every other state, tried before the state's own.</summary>
    public StateTransition[] FromAny = [];

    /// <summary>Starting values; any other parameter starts at 0.</summary>
    public Dictionary<string, float> Parameters = [];
}

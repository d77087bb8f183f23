namespace Hollowgate.Engine.Animation;

[Stored]
public sealed class MachineState
{
    public string Name = "";

    /// <summary>Empty for a state that moves nothing; such a state counts as one second long.</summary>
    public string Clip = "";

    public float Speed = 1;

    /// <summary>Tried in order.</summary>
    public StateTransition[] Transitions = [];

    public StateBehaviour[] Behaviours = [];
}

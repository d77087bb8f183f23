namespace Hollowgate.Engine.Animation;

/// <summary>Code that a state machine attaches to states. Each player has a copy of its own.</summary>
public abstract class StateBehaviour : Asset
{
    public virtual void OnStateEnter(StateMachinePlayer player, StateInfo state)
    {
    }

    public virtual void OnStateExit(StateMachinePlayer player, StateInfo state)
    {
    }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}

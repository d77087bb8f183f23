namespace Hollowgate.Game;

/// <summary>
/// Put on the states of an asset, it reports their entry and exit to the <see cref="VisualFSM"/> that plays it.
/// </summary>
public sealed class VisualFSMHandler : StateBehaviour
{
    public override void OnStateEnter(StateMachinePlayer player, StateInfo state) =>
        player.GetComponent<VisualFSM>()?.Raise(this, nameof(OnStateEnter), state, player.Current);

    public override void OnStateExit(StateMachinePlayer player, StateInfo state) =>
        player.GetComponent<VisualFSM>()?.Raise(this, nameof(OnStateExit), state, player.Current);
}

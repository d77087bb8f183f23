namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>On a state of a state machine: tells the object's <see cref="AnimatorEventNotifiler"/> when the state is entered or left.</summary>
public class AnimatorEventDispatcher : StateBehaviour
{
    public string action = "";
    public int paramInt;
    public float paramFloat;
    public string paramString = "";

    /// <summary>The state last entered or left through this dispatcher.</summary>
    public StateInfo currentStateInfo;

    public string GetAction() => action;

    public int GetParamInt() => paramInt;

    public float GetParamFloat() => paramFloat;

    public string GetParamString() => paramString;

    public int GetActionHash() => StateInfo.Hash(action);

    public int GetParamStringHash() => StateInfo.Hash(paramString);

    public override void OnStateEnter(StateMachinePlayer player, StateInfo state)
    {
        if (player.GetComponent<AnimatorEventNotifiler>() is not { } notifier)
            return;

        currentStateInfo = state;
        notifier.OnAnimatorStateEnter(this, state.NameHash, state.Speed);
    }

    // A machine's states have no layers or folders, so a state's full path is its name.
    public override void OnStateExit(StateMachinePlayer player, StateInfo state)
    {
        if (player.GetComponent<AnimatorEventNotifiler>() is not { } notifier)
            return;

        currentStateInfo = state;
        notifier.OnAnimatorStateExit(this, state.NameHash);
    }
}

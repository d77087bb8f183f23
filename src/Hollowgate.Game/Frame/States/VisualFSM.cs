namespace Hollowgate.Game;

/// <summary>
/// A state machine that is content: code fires triggers named after an enumeration, and hears of entries and exits.
/// </summary>
public sealed class VisualFSM : KfBehaviour
{
    public event EventHandler<EventRaiseEventArgs>? EventRaise;

    public StateMachinePlayer FSMAnimator { get; private set; } = null!;

    public StateMachine? FSMAnimatorController => FSMAnimator.Machine;

    /// <summary>Null when no state of the asset reports.</summary>
    public VisualFSMHandler? FSMHandler => FSMAnimator.GetBehaviour<VisualFSMHandler>();

    public SceneObject RuntimeFsmTarget => SceneObject;

    public Type FSMStateType { get; private set; } = null!;

    public string fsmAnimContrlPath { get; private set; } = "";

    public string fsmAnimContrlName { get; private set; } = "";

    /// <summary>False when the asset is missing.</summary>
    public bool Loaded => FSMAnimatorController != null;

    /// <typeparam name="T">The enumeration whose names are the triggers.</typeparam>
    public static VisualFSM StartFSM<T>(string animContrlPath, string animContrlName) where T : Enum
    {
        var holder = new SceneObject("VisualFSM " + animContrlName);
        var machine = holder.AddComponent<VisualFSM>();
        machine.FSMStateType = typeof(T);
        (machine.fsmAnimContrlPath, machine.fsmAnimContrlName) = (animContrlPath, animContrlName);
        machine.FSMAnimator = holder.AddComponent<StateMachinePlayer>();
        machine.FSMAnimator.Machine = BuiltInResources.Load<StateMachine>(animContrlPath);
        return machine;
    }

    /// <summary>A value that the enumeration lacks is ignored.</summary>
    public void CrossFadeTriggerState(int statePara)
    {
        if (Enum.GetName(FSMStateType, statePara) is { } trigger)
            FSMAnimator.SetTrigger(trigger);
    }

    public void ResetTriggerState(int statePara)
    {
        if (Enum.GetName(FSMStateType, statePara) is { } trigger)
            FSMAnimator.ResetTrigger(trigger);
    }

    /// <summary>Sets a bool, int or float parameter; any other value is ignored.</summary>
    public void CrossFadeValueState(string paraName, object? paraValue)
    {
        if (paraValue is bool flag)
            FSMAnimator.SetBool(paraName, flag);
        else if (paraValue is int whole)
            FSMAnimator.SetInt(paraName, whole);
        else if (paraValue is float number)
            FSMAnimator.SetFloat(paraName, number);
    }

    public void CrossFade(string stateName) => FSMAnimator.CrossFade(stateName, 0f);

    public void NotifyListener(string methodName, StateMachinePlayer animator, StateInfo stateInfo, int layerIndex) =>
        Raise(this, methodName, stateInfo);

    internal void Raise(object sender, string name, params object?[] parameters) =>
        EventRaise?.Invoke(sender, new EventRaiseEventArgs(new KfFrame.Event(name, parameters)));
}

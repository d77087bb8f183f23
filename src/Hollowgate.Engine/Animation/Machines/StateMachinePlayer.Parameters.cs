/*
 * Keeps the values that transitions test and picks the transition to take. Numbers and flags share
 * one table of floats, while triggers are a set of names. Step offers Take the machine's FromAny
 * transitions first, then the current state's own, and enters the state that the result names.
 */
namespace Hollowgate.Engine.Animation;

public sealed partial class StateMachinePlayer
{
    /// <summary>
    /// Holds only values set on this player. They outlast disabling and a change of machine, both
    /// of which clear the triggers.
    /// </summary>
    private readonly Dictionary<string, float> parameters = [];
    private readonly HashSet<string> triggers = [];

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInt(string name) => (int)GetFloat(name);

    public float GetFloat(string name) =>
        parameters.TryGetValue(name, out float value) ? value : machine?.Parameters.GetValueOrDefault(name) ?? 0;

    /// <summary>The first transition that is due, with its trigger used up.</summary>
    private StateTransition? Take(StateTransition[] transitions, Running from, bool mayReenter)
    {
        foreach (StateTransition transition in transitions)
        {
            // Array order is priority. The trigger comes last because Remove uses it up: tested
            // sooner, it would be lost to a transition whose After or When still fails.
            if ((mayReenter || transition.To != from.State.Name)
                && from.Progress >= transition.After
                && AllHold(transition.When)
                && (transition.Trigger.Length == 0 || triggers.Remove(transition.Trigger)))
            {
                return transition;
            }
        }

        return null;
    }

    private bool AllHold(StateCondition[] conditions)
    {
        foreach (StateCondition condition in conditions)
        {
            if (!condition.HoldsFor(GetFloat(condition.Parameter)))
            {
                return false;
            }
        }

        return true;
    }
}

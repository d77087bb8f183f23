/*
 * Keeps states by type and moves between them only inside Update. PostStateChange fills a single
 * slot; Update empties it by ending the old state and beginning the new one, with events around
 * both, and then runs whichever state is current. A state can therefore post a change from its own
 * Run and finish that call before it is ended.
 */
namespace Hollowgate.Game;

/// <summary>A machine of states known by their class. A change is posted, and made by the next <see cref="Update"/>.</summary>
public class FiniteStateMachine
{
    /// <summary>
    /// The key may differ from the state's own class. The order of registration counts, as GetState
    /// returns the first match.
    /// </summary>
    private readonly OrderedDictionary<Type, FiniteState> states = [];
    private (Type Type, object?[] Parameters)? pending;

    public event EventHandler<FiniteStateChangeEventArgs>? StateChange;

    public FiniteState? CurrentState { get; private set; }

    /// <summary>Nothing enters it by itself.</summary>
    public Type? InitialStateType { get; private set; }

    public void RegisterState(FiniteState state) => RegisterState(state.GetType(), state);

    /// <summary>A null state removes the entry.</summary>
    public void RegisterState(Type type, FiniteState? state)
    {
        if (!Store(type, state) && state != null)
            Diagnostic.Error("The finite state machine already has a record for state of type '{0}'.", type);
    }

    public void RegisterInitialState(FiniteState state) => RegisterInitialState(state.GetType(), state);

    public void RegisterInitialState(Type type, FiniteState? state)
    {
        // A null state or a type already taken leaves InitialStateType as it was.
        if (Store(type, state))
            InitialStateType = type;
    }

    public FiniteState? FindState(Type type) => states.GetValueOrDefault(type);

    /// <summary>
    /// Matches derived classes too, whereas FindState needs the exact key.
    /// </summary>
    public T? GetState<T>() where T : FiniteState => states.Values.OfType<T>().FirstOrDefault();

    /// <summary>The last post before an update wins.</summary>
    public void PostStateChange(Type type, params object?[] parameters) => pending = (type, parameters);

    /// <summary>Makes the pending changes, then runs the state that they leave current.</summary>
    public void Update()
    {
        // Loops because Begin or a Begun handler may post again. If B's Begin posts C, then B is
        // begun and ended and C begun in this one update, and only C runs.
        while (pending != null)
        {
            if (CurrentState is { } old)
            {
                Raise(FiniteStateChangeAction.Ending, old);
                old.End(abort: false);
                Raise(FiniteStateChangeAction.Ended, old);
            }

            // Read only after the old state has ended, so a post made while it ends replaces the
            // target: with B pending, an End that posts C leads straight to C.
            var (type, parameters) = pending.Value;
            // Emptied before Begin, so that a post made there is not lost.
            pending = null;
            // For an unregistered type the old state has ended already and the machine is left
            // without a current state, so nothing runs.
            if ((CurrentState = FindState(type)) is { } begun)
            {
                begun.Begin(parameters);
                Raise(FiniteStateChangeAction.Begun, begun);
            }
            else
            {
                Diagnostic.Error("Trying to change to unregistered state of type '{0}'", type);
            }
        }

        CurrentState?.Run();
    }

    /// <summary>Ends the current state without events.</summary>
    public void Abort()
    {
        CurrentState?.End(abort: true);
        CurrentState = null;
    }

    public void Clear()
    {
        Abort();
        states.Clear();
    }

    private bool Store(Type type, FiniteState? state)
    {
        Diagnostic.Assert(type != null, "Invalid null type parameter.");
        if (state == null)
            states.Remove(type!);

        // True only for a new entry: a taken type keeps its first state, and a removal counts as
        // false.
        return state != null && states.TryAdd(type!, state);
    }

    private void Raise(FiniteStateChangeAction action, FiniteState state)
    {
        var change = new FiniteStateChangeEventArgs(action, state);
        // The state's own listeners hear of the change before the machine's, and both get the same
        // object.
        state.Raise(change);
        StateChange?.Invoke(this, change);
    }
}

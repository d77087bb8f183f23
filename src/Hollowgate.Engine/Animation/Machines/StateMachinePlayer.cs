namespace Hollowgate.Engine.Animation;

/// <summary>
/// Runs a <see cref="StateMachine"/>; without one, every call is harmless. It takes at most one transition a frame, and starts
/// afresh after being disabled.
/// </summary>
public sealed partial class StateMachinePlayer : AnimationPlayer
{
    private static readonly Clip Still = new("", 1);

    private readonly OrderedDictionary<string, Running> states = [];
    private readonly Dictionary<StateBehaviour, StateBehaviour> behaviours = new(ReferenceEqualityComparer.Instance);
    private StateMachine? machine;

    // A renewed player's machine, held back with its states started afresh until it is given again: till then the player
    // is as one that has none.
    private StateMachine? held;
    private Running? current;
    private Running? next;

    // Behaviours hear of a change in the animation step, so that whoever caused it has finished setting things up.
    private Running? announced;
    private StateInfo leaving;
    private bool changed;

    [Stored]
    public StateMachine? Machine
    {
        get => machine;
        set
        {
            Forget();
            if (value != null && value == held)
            {
                (machine, held) = (value, null);
                return;
            }

            held = null;
            states.Clear();
            behaviours.Clear();
            machine = value;
            foreach (MachineState state in value?.States ?? [])
            {
                states[state.Name] = new Running(state, value!.Clips.Find(state.Clip) ?? Still);
                foreach (StateBehaviour shared in state.Behaviours)
                {
                    if (!behaviours.ContainsKey(shared))
                    {
                        behaviours.Add(shared, shared.Copy());
                    }
                }
            }
        }
    }

    /// <summary>During a cross-fade, the state being left. Before the first step, the starting state.</summary>
    public StateInfo Current => (current ?? First)?.Info ?? default;

    /// <summary>The state being faded into; "no state" outside a cross-fade.</summary>
    public StateInfo Next => next?.Info ?? default;

    private Running? First => machine != null && states.Count > 0 ? states.GetAt(0).Value : null;

    public bool HasState(string name) => machine != null && states.ContainsKey(name);

    protected override bool CanRenew => true;

    /// <summary>Added to a model's node, it stays with the model: renewed, it is as one just added.</summary>
    protected override bool RenewsAsAdded => true;

    // As one just added, without a machine; its machine is held back, with every state at its start and the behaviours
    // copied anew, for it to be given again.
    protected override void OnRenew()
    {
        base.OnRenew();
        Forget();
        parameters.Clear();
        leaving = default;
        (held, machine) = (machine ?? held, null);
        foreach (var (_, state) in states)
        {
            state.Renew();
        }

        if (behaviours.Count > 0)
        {
            using var shared = Scratch<StateBehaviour>.Take();
            shared.Items.AddRange(behaviours.Keys);
            foreach (StateBehaviour behaviour in shared.Items)
            {
                behaviours[behaviour] = behaviour.Copy();
            }
        }
    }

    /// <summary>This player's copy of a behaviour. States that name the same behaviour share it.</summary>
    public T? GetBehaviour<T>() where T : StateBehaviour => machine == null ? null : behaviours.Values.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Goes to a state at once. If it is the current one, it plays on, unless a <paramref name="normalizedTime"/> is given.
    /// False when there is no such state.
    /// </summary>
    public bool Play(string name, float? normalizedTime = null) => CrossFade(name, 0, normalizedTime);

    public bool CrossFade(string name, float seconds, float? normalizedTime = null)
    {
        if (machine == null || !states.TryGetValue(name, out Running? state))
        {
            return false;
        }

        if (state != (next ?? current) || normalizedTime != null)
        {
            Enter(state, seconds, normalizedTime ?? 0);
        }

        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Begin() != null)
        {
            ShowPose();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Forget();
    }

    private protected override void Step(float seconds)
    {
        Begin();
        Announce();
        if (current != null && next == null
            && (Take(machine!.FromAny, current, mayReenter: false) ?? Take(current.State.Transitions, current, true)) is { } way)
        {
            Enter(states[way.To], way.Fade, 0);
            Announce();
        }

        base.Step(seconds);
        if (next != null && !IsFading)
        {
            (current, next) = (next, null);
        }

        for (int i = 0; current != null && i < SceneObject.Components.Length; i++)
        {
            if (SceneObject.Components[i] is IMotionListener listener and Component { IsLive: true })
            {
                listener.OnAnimationMove();
            }
        }
    }

    private Running? Begin()
    {
        if (current == null && First is { } first)
        {
            Enter(first, 0, 0);
        }

        return current;
    }

    private void Enter(Running state, float fade, float progress)
    {
        Running? from = next ?? current;
        bool fades = fade > 0 && from != null && from != state;
        if (!changed)
        {
            leaving = from?.Info ?? default;
        }

        Stop(state.Clip);
        Start(state.Clip, fades ? fade : 0);
        state.Progress = progress;
        (current, next, changed) = fades ? (from, state, true) : (state, null, true);
    }

    private void Announce()
    {
        if (!changed)
        {
            return;
        }

        (Running? left, Running entered, StateInfo leftInfo) = (announced, next ?? current!, leaving);
        (announced, changed) = (entered, false);
        foreach (StateBehaviour shared in left?.State.Behaviours ?? [])
        {
            behaviours.GetValueOrDefault(shared)?.OnStateExit(this, leftInfo);
        }

        foreach (StateBehaviour shared in entered.State.Behaviours)
        {
            behaviours.GetValueOrDefault(shared)?.OnStateEnter(this, entered.Info);
        }
    }

    private void Forget()
    {
        StopAll();
        triggers.Clear();
        (current, next, announced, changed) = (null, null, null, false);
    }

    private sealed class Running(MachineState state, Clip clip)
    {
        public MachineState State => state;

        // A state outlasts its clip.
        public ClipState Clip { get; } =
            new(clip) { Speed = state.Speed, Wrap = clip.Wrap == ClipWrap.Once ? ClipWrap.Hold : clip.Wrap };

        public void Renew() => Clip.Renew(state.Speed, clip.Wrap == ClipWrap.Once ? ClipWrap.Hold : clip.Wrap);

        /// <summary>Counts up from 0 whichever way the clip runs.</summary>
        public float Progress
        {
            get => state.Speed < 0 ? 1 - Clip.NormalizedTime : Clip.NormalizedTime;
            set => Clip.NormalizedTime = state.Speed < 0 ? 1 - value : value;
        }

        public StateInfo Info => new(state.Name, Clip.Length, Progress, state.Speed);
    }
}

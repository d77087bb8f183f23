namespace Hollowgate.Engine.Animation;

/// <summary>Plays clips by name, one at a time. Disabling it pauses; deactivating its object stops.</summary>
public sealed class ClipPlayer : AnimationPlayer
{
    private readonly Dictionary<string, ClipState> states = [];
    private ClipSet? clips;

    [Stored]
    public ClipSet? Clips
    {
        get => clips;
        set
        {
            StopAll();
            states.Clear();
            clips = value;
        }
    }

    /// <summary>The clip that starts by itself when the player is enabled with nothing playing; empty for none.</summary>
    [Stored]
    public string Autoplay { get; set; } = "";

    public bool IsPlaying => PlayingCount > 0;

    // Its clips, written again, empty its states, as a new player has none.
    protected override bool CanRenew => true;

    // A clip's state is made when it is first asked for: a monster's model carries dozens of clips and plays a few.
    /// <summary>Null when there is no such clip.</summary>
    public ClipState? this[string name] => states.TryGetValue(name, out ClipState? state) ? state
        : LastNamed(name) is { } clip ? states[name] = new ClipState(clip) : null;

    public bool Has(string name) => this[name] is not null;

    /// <summary>Plays a clip from where it stands, and stops and rewinds the others. False when there is no such clip.</summary>
    public bool Play(string name) => CrossFade(name, 0);

    /// <summary>As <see cref="Play"/>, but the others give way over <paramref name="seconds"/>.</summary>
    public bool CrossFade(string name, float seconds)
    {
        if (this[name] is not { } state)
        {
            return false;
        }

        Start(state, seconds);
        return true;
    }

    public void Rewind(string name) => this[name]?.Time = 0;

    public void Rewind()
    {
        // Those not asked for yet stand at the start.
        foreach (ClipState state in states.Values)
        {
            state.Time = 0;
        }
    }

    /// <summary>Poses the objects now, without waiting for the frame's animation step.</summary>
    public void Sample()
    {
        if (IsPlaying)
        {
            ShowPose();
        }
    }

    /// <summary>Poses the objects as a clip has them at <paramref name="time"/> seconds, without playing it.</summary>
    public void Sample(string name, float time)
    {
        if (this[name] is { } state)
        {
            float before = state.Time;
            state.Time = time;
            ShowPose(state);
            state.Time = before;
        }
    }

    // Of clips of one name, the last counts.
    private Clip? LastNamed(string name)
    {
        IReadOnlyList<Clip> all = clips?.All ?? [];
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Name == name)
            {
                return all[i];
            }
        }

        return null;
    }

    /// <summary>Stops and rewinds. The pose stays as it is.</summary>
    public void Stop() => StopAll();

    public void Stop(string name)
    {
        if (this[name] is { } state)
        {
            Stop(state);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!IsPlaying && Play(Autoplay))
        {
            Sample();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!SceneObject.ActiveInHierarchy)
        {
            StopAll();
        }
    }
}

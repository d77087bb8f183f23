namespace Hollowgate.Engine.Animation;

/// <summary>What both kinds of player do: run clips, fade from one to the next, pose the objects and raise the events.</summary>
public abstract class AnimationPlayer : Component
{
    private static readonly List<AnimationPlayer> Live = [];

    // The last is the current clip; those before it are fading out.
    private readonly List<ClipState> playing = [];
    private Pose? pose;
    private float fadeLeft;

    /// <summary>Runs on while the game is paused.</summary>
    [Stored]
    public bool Unscaled { get; set; }

    /// <summary>Multiplies the speed of every clip.</summary>
    [Stored]
    public float Speed { get; set; } = 1;

    private protected int PlayingCount => playing.Count;

    private protected bool IsFading => fadeLeft > 0;

    private Pose Pose => pose ??= new Pose(Transform);

    internal static void StepAll()
    {
        using var players = Scratch<AnimationPlayer>.Take();
        players.Items.AddRange(Live);
        foreach (AnimationPlayer player in players.Items)
        {
            try
            {
                if (player.IsLive)
                {
                    player.Step((player.Unscaled ? Clock.UnscaledDelta : Clock.Delta) * player.Speed);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, player);
            }
        }
    }

    internal static void Reset() => Live.Clear();

    // Nothing plays, and the pose is bound again when it is first shown, as by a new player.
    protected override void OnRenew()
    {
        StopAll();
        pose = null;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private protected virtual void Step(float seconds)
    {
        if (playing.Count == 0)
        {
            return;
        }

        using var due = Scratch<ClipEvent>.Take();
        Fade(MathF.Abs(seconds));
        foreach (ClipState state in playing)
        {
            state.Advance(seconds, due.Items);
        }

        ShowPose();
        if (playing is [{ HasEnded: true }])
        {
            StopAll();
        }

        // Last, since a listener may play another clip, or destroy the object.
        foreach (ClipEvent clipEvent in due.Items)
        {
            if (SceneObject.Exists() && !SceneObject.Send(clipEvent.Function, clipEvent))
            {
                Log.Warn($"Nothing on {Name} answers the event '{clipEvent.Function}' of the clip '{clipEvent.ClipName}'.");
            }
        }
    }

    /// <summary>Makes a clip the current one. If it is playing already, it keeps its place.</summary>
    private protected void Start(ClipState state, float fadeSeconds)
    {
        if (!playing.Remove(state))
        {
            state.Begin();
        }

        playing.Add(state);
        fadeLeft = MathF.Max(fadeSeconds, 0);
        Fade(0);
    }

    private protected void Stop(ClipState state)
    {
        if (playing is [.., var current] && current == state)
        {
            StopAll();
        }
        else if (playing.Remove(state))
        {
            state.End();
        }
    }

    private protected void StopAll()
    {
        playing.ForEach(static state => state.End());
        playing.Clear();
        fadeLeft = 0;
    }

    /// <summary>Poses the objects as the playing clips stand, or as one given clip does.</summary>
    private protected void ShowPose(ClipState? alone = null)
    {
        if (alone != null)
        {
            Pose.Add(alone, 1);
        }
        else
        {
            foreach (ClipState state in playing)
            {
                Pose.Add(state, state.Weight);
            }
        }

        Pose.Apply();
        for (int i = 0; i < SceneObject.Components.Length; i++)
        {
            if (SceneObject.Components[i] is IAnimationListener listener and Component { IsLive: true })
            {
                listener.OnAnimationApplied();
            }
        }
    }

    private void Fade(float seconds)
    {
        float share = seconds >= fadeLeft ? 1 : seconds / fadeLeft;
        fadeLeft = MathF.Max(fadeLeft - seconds, 0);
        playing[^1].Weight = float.Lerp(playing[^1].Weight, 1, share);
        for (int i = playing.Count - 2; i >= 0; i--)
        {
            playing[i].Weight *= 1 - share;
            if (share == 1)
            {
                playing[i].End();
                playing.RemoveAt(i);
            }
        }
    }
}

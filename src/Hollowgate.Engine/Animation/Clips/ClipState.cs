namespace Hollowgate.Engine.Animation;

/// <summary>Where one player stands in one clip.</summary>
public sealed class ClipState
{
    // Sums of sixtieths fall just short of round lengths; without this a clip would end a frame late.
    private const float Slack = 1e-4f;

    // An event on the very spot where play begins is due; later, one on the spot has already been raised.
    private bool starting;

    internal ClipState(Clip clip) => (Clip, Wrap) = (clip, clip.Wrap);

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    public ClipWrap Wrap { get; set; }

    /// <summary>Seconds into the clip. It keeps counting while the clip loops or holds.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    /// <summary>Negative plays backwards.</summary>
    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>The clip's share of the pose, below 1 during a cross-fade.</summary>
    public float Weight { get; internal set; }

    /// <summary>The member that each track moves, null where there is none. Bound when the clip is first shown.</summary>
    internal PoseSlot?[]? Slots { get; set; }

    /// <summary>The place on the curves, 0 to 1.</summary>
    internal float Phase => Wrap switch
    {
        ClipWrap.Loop => Maths.Repeat(NormalizedTime, 1),
        ClipWrap.PingPong => Maths.PingPong(NormalizedTime, 1),
        _ => Maths.Clamp01(NormalizedTime),
    };

    internal bool HasEnded => Wrap == ClipWrap.Once && !starting && (Speed < 0 ? Time <= 0 : Speed > 0 && Time >= Length);

    internal void Begin()
    {
        (IsPlaying, starting) = (true, true);
        if (Speed < 0 && Time == 0)
        {
            Time = Length;
        }
    }

    internal void End() => (IsPlaying, Time, Weight) = (false, 0, 0);

    /// <summary>Back to how it was made with that speed and wrap, its pose unbound.</summary>
    internal void Renew(float speed, ClipWrap wrap)
    {
        End();
        (starting, Speed, Wrap, Slots) = (false, speed, wrap, null);
    }

    /// <summary>Moves on, and adds the events that were passed to <paramref name="due"/>.</summary>
    internal void Advance(float seconds, List<ClipEvent> due)
    {
        float step = seconds * Speed;
        if (step == 0)
        {
            return;
        }

        float from = Time;
        float end = step > 0 ? Length : 0;
        Time = MathF.Abs(from + step - end) < Slack ? end : from + step;
        IReadOnlyList<ClipEvent> events = Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            ClipEvent clipEvent = events[step > 0 ? i : events.Count - 1 - i];
            for (int n = Passes(clipEvent.Time, from); n > 0; n--)
            {
                due.Add(clipEvent);
            }
        }

        starting = false;
    }

    private int Passes(float mark, float from)
    {
        int onTheSpot = starting && from == mark ? 1 : 0;
        return onTheSpot + Wrap switch
        {
            ClipWrap.Loop => Repeats(mark, Length),
            ClipWrap.PingPong => Repeats(mark, 2 * Length) + (mark > 0 && mark < Length ? Repeats(-mark, 2 * Length) : 0),
            _ => (from < mark && mark <= Time) || (Time <= mark && mark < from) ? 1 : 0,
        };

        int Repeats(float first, float period) => (int)(Time > from
            ? MathF.Floor((Time - first) / period) - MathF.Floor((from - first) / period)
            : MathF.Ceiling((from - first) / period) - MathF.Ceiling((Time - first) / period));
    }
}

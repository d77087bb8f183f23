namespace Hollowgate.Engine.Animation;

/// <summary>A named movement. It is shared by all its players; each keeps its own place in a <see cref="ClipState"/>.</summary>
public sealed class Clip
{
    private readonly List<ClipEvent> events = [];
    private readonly ClipTrack[] tracks;

    public Clip(string name, float length, ClipWrap wrap = ClipWrap.Once, params ClipTrack[] tracks)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (Name, Length, Wrap, this.tracks) = (name, length, wrap, tracks);
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public ClipWrap Wrap { get; }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>The tracks as they are posed in every frame, without a call through the list's interface for each.</summary>
    internal ReadOnlySpan<ClipTrack> TrackSpan => tracks;

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Adding the same event again changes nothing, so a pooled object may add its own at every use.</summary>
    public void AddEvent(ClipEvent clipEvent)
    {
        ClipEvent own = clipEvent with { Time = Math.Clamp(clipEvent.Time, 0, Length), ClipName = Name };
        if (!events.Contains(own))
        {
            events.Insert(events.FindLastIndex(other => other.Time <= own.Time) + 1, own);
        }
    }

    public void ClearEvents() => events.Clear();
}

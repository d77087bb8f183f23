namespace Hollowgate.Engine.Animation;

/// <summary>Everything under one object that its clips move.</summary>
internal sealed class Pose(Transform root)
{
    private readonly List<PoseSlot> slots = [];

    public void Add(ClipState state, float share)
    {
        PoseSlot?[] bound = state.Slots ??= Bind(state.Clip);
        ReadOnlySpan<ClipTrack> tracks = state.Clip.TrackSpan;
        float phase = state.Phase;
        for (int i = 0; i < bound.Length && share > 0; i++)
        {
            ClipTrack track = tracks[i];
            bound[i]?.Add(track.Channel, track.Curve.Evaluate(phase), share);
        }
    }

    public void Apply()
    {
        // By index: switching a child on runs its hooks, which may play a clip that binds more.
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].Apply();
        }
    }

    private PoseSlot?[] Bind(Clip clip)
    {
        IReadOnlyList<ClipTrack> tracks = clip.Tracks;
        var bound = new PoseSlot?[tracks.Count];
        for (int i = 0; i < bound.Length; i++)
        {
            bound[i] = Bind(clip, tracks[i]);
        }

        return bound;
    }

    // Clips are shared between objects that differ in their details, so a missing child or component is no fault.
    private PoseSlot? Bind(Clip clip, ClipTrack track)
    {
        if (AnimatedMember.Find(track.Member) is not { } member)
        {
            Log.Error($"The clip '{clip.Name}' on {root.Path} cannot move '{track.Member}'.");
            return null;
        }

        Transform? child = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (child?.SceneObject.GetComponent(member.Owner) is not { } target)
        {
            return null;
        }

        foreach (PoseSlot known in slots)
        {
            if (known.Is(target, member))
            {
                return known;
            }
        }

        var slot = new PoseSlot(target, member);
        slots.Add(slot);
        return slot;
    }
}

/*
 * Reads written clips by name and stores them in the job as one set. AddTo takes the entries in
 * order: Resolve first lays a clip over the one it is "like", then Read checks the result and
 * builds the clip. Read sends each track heading to Tracks, which works out member, channel and
 * join and has KeyList make the curves. The tracks then go through the place function, if one was
 * given. The set joins the job only after the last clip has been read.
 */
using Hollowgate.Engine.Animation;

namespace Hollowgate.ContentBuild.Clips;

/// <summary>Reads the <c>clips</c> of a source, by name, into one <see cref="ClipSet"/>.</summary>
/// <param name="place">Turns a track as it is written into those that are stored; a model uses it to find its bones.</param>
internal sealed class ClipReader(DataNode clips, Func<ClipTrack, DataNode, IEnumerable<ClipTrack>>? place = null)
{
    public static DataNode Find(DataNode clips, string name, DataNode blame) =>
        clips[name] ?? throw blame.Error($"There is no clip '{name}'.{Spelling.Hint(name, clips.Entries.Select(e => e.Key))}");

    public ClipSet AddTo(CompileJob job, string contentPath)
    {
        var set = new ClipSet([.. clips.Entries.Select(entry => Read(entry.Key, Resolve(entry.Value, 0)))]);
        job.Add<ClipSet>(contentPath, set.Write);
        return set;
    }

    private DataNode Resolve(DataNode clip, int hops)
    {
        if (clip["like"] is not { } like)
        {
            return clip;
        }

        // A chain with more hops than there are clips must have come back to one of them. With two
        // clips that are like each other, hops 0 and 1 pass and hop 2 throws.
        return hops < clips.Entries.Count()
            ? clip.Without("like").Over(Resolve(Find(clips, like.Text, like), hops + 1))
            : throw like.Error("This clip is like itself.");
    }

    private Clip Read(string name, DataNode source)
    {
        // "like" need not be allowed here, because Resolve has already taken it out.
        source.AllowOnly("length", "wrap", "tracks", "events");
        float length = source.Need("length").As<float>();
        if (length <= 0)
        {
            throw source.Need("length").Error("A clip's length must be above 0.");
        }

        ClipWrap wrap = source.Get("wrap", ClipWrap.Once);
        var tracks =
            from child in source["tracks"]?.Entries ?? []
            from member in child.Value.Entries
            from track in Tracks(child.Key == "." ? "" : child.Key, member.Key, member.Value, wrap)
            from placed in place?.Invoke(track, child.Value) ?? [track]
            select placed;

        // Of two tracks for one number the later wins, so "angles.x" may refine an inherited "angles".
        var latest = tracks.GroupBy(track => (track.Path, track.Member, track.Channel), (_, same) => same.Last());
        var clip = new Clip(name, length, wrap, [.. latest]);
        foreach (DataNode written in source["events"]?.Items ?? [])
        {
            AddEvent(clip, written.AllowOnly("at", "call", "text", "int", "float", "object"));
        }

        return clip;
    }

    private static IEnumerable<ClipTrack> Tracks(string path, string heading, DataNode keys, ClipWrap wrap)
    {
        string[] words = heading.Split(' ', 2);
        KeyList.Join join = words.Length > 1 ? DataNode.Scalar(words[1], keys.Place).As<KeyList.Join>() : KeyList.Join.Smooth;
        string member = words[0];
        // IndexOf gives -1 for a letter it does not find, so the larger result is the match:
        // "angles.y" gives 1, a last letter "a" gives 3, and any other ending leaves -1, for the
        // whole member.
        int channel = member is [.., '.', var letter] ? Math.Max("xyzw".IndexOf(letter), "rgba".IndexOf(letter)) : -1;
        member = channel >= 0 ? member[..^2] : member;

        // The game's own components are not known here; their members are checked when the clip is first played.
        AnimatedMember? known = AnimatedMember.Find(member);
        int dot = member.LastIndexOf('.');
        bool checkable = dot < 0 || ClassCatalogue.Find(member[..dot], typeof(Component)) != null;
        // An unknown member is refused if it has no dot or its component is in the catalogue. A
        // known one is refused only for a channel it lacks; -1 passes.
        if (known == null ? checkable : channel >= known.Channels)
        {
            throw keys.Error($"A clip cannot move '{words[0]}'. It moves position, angles, scale, active and Component.Member.");
        }

        // A single channel asks for one curve and keeps its own number; otherwise curve i drives
        // channel i. An unknown member passes null, so the keys themselves decide how many curves
        // there are.
        return KeyList.Read(keys, channel >= 0 ? 1 : known?.Channels, join, wrap == ClipWrap.Loop)
            .Select((curve, i) => new ClipTrack(path, member, channel >= 0 ? channel : i, curve));
    }

    private static void AddEvent(Clip clip, DataNode written)
    {
        DataNode at = written.Need("at");
        // The time is written as a share of the clip: "50%" in a clip of length 2 is stored as 1.
        clip.AddEvent(new ClipEvent(KeyList.Share(at.Text, at) * clip.Length, written.Need("call").Text)
        {
            Text = written.Get("text", ""),
            Int = written.Get("int", 0),
            Float = written.Get("float", 0f),
            ObjectPath = written.Get("object", ""),
        });
    }
}

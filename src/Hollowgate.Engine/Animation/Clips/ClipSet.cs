/*
 * Keeps a fixed array of clips, finds them by name and converts them to and from binary. Read and
 * Write mirror each other field by field, and a field is known only by its position, so a change
 * to one needs the same change in the other. Data written in the old layout then no longer reads
 * correctly.
 */
using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Animation;

/// <summary>The clips of one model, window or effect.</summary>
public sealed class ClipSet(params Clip[] clips) : Asset, IBinaryAsset<ClipSet>
{
    public IReadOnlyList<Clip> All => clips;

    /// <summary>
    /// Of clips that share a name this gives the first, while ClipPlayer plays the last.
    /// </summary>
    public Clip? Find(string name)
    {
        foreach (Clip clip in clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    public static ClipSet Read(AssetReader reader) => new(reader.ReadMany(() =>
    {
        // C# evaluates arguments from left to right, so their order here is the order in the
        // stream.
        var clip = new Clip(reader.ReadString(), reader.ReadSingle(), reader.ReadValue<ClipWrap>(), reader.ReadMany(() =>
            new ClipTrack(reader.ReadString(), reader.ReadString(), reader.ReadByte(), new Curve(reader.ReadArray<CurveKey>()))));
        // AddEvent sets ClipName from the clip, which is why WriteEvent does not store it.
        Array.ForEach(reader.ReadMany(() => ReadEvent(reader)), clip.AddEvent);
        return clip;
    }));

    public void Write(BinaryWriter writer) => writer.WriteMany(clips, clip =>
    {
        writer.Write(clip.Name);
        writer.Write(clip.Length);
        writer.WriteValue(clip.Wrap);
        writer.WriteMany(clip.Tracks, track =>
        {
            writer.Write(track.Path);
            writer.Write(track.Member);
            writer.Write((byte)track.Channel);
            writer.WriteArray<CurveKey>(track.Curve.Keys);
        });
        writer.WriteMany(clip.Events, clipEvent => WriteEvent(writer, clipEvent));
    });

    private static ClipEvent ReadEvent(AssetReader reader) => new(reader.ReadSingle(), reader.ReadString())
    {
        Text = reader.ReadString(),
        Int = reader.ReadInt32(),
        Float = reader.ReadSingle(),
        ObjectPath = reader.ReadString(),
    };

    private static void WriteEvent(BinaryWriter writer, ClipEvent clipEvent)
    {
        writer.Write(clipEvent.Time);
        writer.Write(clipEvent.Function);
        writer.Write(clipEvent.Text);
        writer.Write(clipEvent.Int);
        writer.Write(clipEvent.Float);
        writer.Write(clipEvent.ObjectPath);
    }
}

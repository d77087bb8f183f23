/*
 * Builds a model's bone tree from its "bones", "joints" and "scale" nodes, then fits animation
 * tracks to it. The constructor seeds the root and calls Make for each declared name. Make goes up
 * to the parent first, so the ordered dictionary ends up with parents before children. Place uses
 * Named to turn one track into one or two, mirroring the left one.
 */
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild.Models;

/// <summary>
/// A model's bones. One declared as "arm*" is the pair armR and armL: whatever is written for "arm" (its joint, its parts, its
/// tracks) is meant for the right one, and is mirrored for the left.
/// </summary>
internal sealed class Skeleton
{
    private readonly OrderedDictionary<string, Bone> bones = new(StringComparer.OrdinalIgnoreCase);
    private readonly DataNode declared;
    private readonly DataNode joints;
    /// <summary>
    /// Multiplies joints and position tracks, but not angles or other members.
    /// </summary>
    private readonly float scale;

    public Skeleton(DataNode model)
    {
        declared = model["bones"] ?? DataNode.Map(model.Place);
        joints = model["joints"] ?? DataNode.Map(model.Place);
        scale = model.Get("scale", 1f);
        // Every valid chain of parents ends here; Make finds it already made and stops climbing.
        bones["root"] = new Bone("root", null, Vector3.Zero);
        foreach (var (name, parent) in declared.Entries)
        {
            foreach (string side in name.EndsWith('*') ? ["R", "L"] : new[] { "" })
            {
                Make(name.TrimEnd('*'), side, parent, depth: 0);
            }
        }

        // Counted after the bones are made, since a starred entry makes two.
        if (bones.Count > Mesh.MostParts)
        {
            throw declared.Error($"A model has at most {Mesh.MostParts} bones.");
        }

        // The result is dropped: the call is there to throw for a joint whose name fits no bone.
        foreach (var (name, joint) in joints.Entries)
        {
            Named(name, joint);
        }
    }

    /// <summary>Parents before their children.</summary>
    public IReadOnlyList<Bone> Bones => bones.Values;

    /// <summary>One bone, or both of a pair.</summary>
    public (Bone Bone, bool Mirrored)[] Named(string name, DataNode blame) =>
        bones.TryGetValue(name, out Bone? bone) ? [(bone, false)]
        : declared[name + "*"] != null ? [(bones[name + "R"], false), (bones[name + "L"], true)]
        : throw blame.Error($"There is no bone '{name}'.{Spelling.Hint(name, bones.Keys)}");

    /// <summary>Fits a rig's track to this model. Its positions are written as moves away from the joint.</summary>
    public IEnumerable<ClipTrack> Place(ClipTrack track, DataNode blame) => Named(track.Path, blame).Select(target =>
    {
        bool moves = track.Member == "position";
        // Mirroring negates channel 0 of a position, but the channels other than 0 of angles.
        bool flips = target.Mirrored && (moves ? track.Channel == 0 : track.Member == "angles" && track.Channel != 0);
        float factor = (flips ? -1 : 1) * (moves ? scale : 1);
        // Added to the key values but not to the tangents, as a constant shift leaves slopes
        // alone. With scale 2 and an offset of -1, a key of 0.2 on a mirrored channel 0 becomes
        // 0.2 * -2 - 1 = -1.4.
        float offset = moves ? target.Bone.Offset[track.Channel] : 0;
        var keys = track.Curve.Keys.Select(key =>
            new CurveKey(key.Time, (key.Value * factor) + offset, key.InTangent * factor, key.OutTangent * factor));
        return track with { Path = target.Bone.Path, Curve = new Curve([.. keys]) };
    });

    private Bone Make(string name, string side, DataNode blame, int depth)
    {
        // A side only matters when the name is declared as a pair. If "hand*" hangs from "arm*",
        // handL gets armL; if it hangs from an unpaired "chest", both hands share that one bone.
        DataNode? pairParent = side.Length > 0 ? declared[name + "*"] : null;
        string own = pairParent != null ? name + side : name;
        if (bones.TryGetValue(own, out Bone? made))
        {
            return made;
        }

        // Lets a bone hang from one half of a pair: the parent "armR" becomes "arm" with side "R".
        if (pairParent == null && name is [.. var pair, 'L' or 'R'] && declared[pair + "*"] != null)
        {
            return Make(pair, name[^1..], blame, depth);
        }

        DataNode parentName = pairParent ?? declared[name] ?? throw blame.Error($"There is no bone '{name}'.");
        // An honest chain cannot be deeper than the number of entries. With a under b and b under
        // a, the count is 2 and the call at depth 3 throws.
        Bone parent = depth <= declared.Entries.Count()
            ? Make(parentName.Text, pairParent != null ? side : "", parentName, depth + 1)
            : throw blame.Error($"The bone '{name}' hangs from itself.");
        // A joint written for the exact bone wins; otherwise the pair's joint is used, with x
        // negated for the left. With scale 0.5, a joint of (2, 5, 0) for "arm" puts armR at (1,
        // 2.5, 0) and armL at (-1, 2.5, 0). Without either, the bone sits on its parent's joint,
        // which is already scaled.
        Vector3? joint = joints[own]?.As<Vector3>() ?? joints[name]?.As<Vector3>() * new Vector3(side == "L" ? -1 : 1, 1, 1);
        return bones[own] = new Bone(own, parent, joint * scale ?? parent.Joint);
    }
}

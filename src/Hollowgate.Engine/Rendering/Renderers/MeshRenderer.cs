/*
 * Pairs each part of a mesh by index with the transform that carries it. WorldBounds and Draw pick
 * and skip parts by the same rule, so a change to one belongs in both. Draw then submits the whole
 * mesh with one matrix per part, or nothing when no shown part is in view.
 */
namespace Hollowgate.Engine.Rendering;

/// <summary>Draws a mesh in one go, each of its rigid parts following a transform.</summary>
public sealed class MeshRenderer : Renderer
{
    protected override bool CanRenew => true;

    [Stored]
    public Mesh? Mesh { get; set; }

    /// <summary>What carries each part of the mesh. An inactive one hides its part; one not listed is this transform.</summary>
    [Stored]
    public Transform[] Parts { get; set; } = [];

    protected override Material DefaultMaterial => Material.Toon;

    public override Bounds? WorldBounds
    {
        get
        {
            Bounds? all = null;
            ReadOnlySpan<Bounds> bounds = Mesh is null ? [] : Mesh.PartBounds;
            for (int i = 0; i < bounds.Length; i++)
            {
                // With three parts and one entry, parts 1 and 2 follow this transform; an entry
                // that no longer exists hides its part instead.
                var part = i < Parts.Length ? Parts[i] : Transform;
                if (part.Exists() && part.SceneObject.ActiveInHierarchy)
                {
                    Bounds box = bounds[i].Transformed(part.LocalToWorld);
                    // The first shown box starts the union, so the result stays null when no part
                    // is shown.
                    all = all?.Including(box) ?? box;
                }
            }

            return all;
        }
    }

    public override void Draw(DrawList list)
    {
        if (Mesh is null)
        {
            return;
        }

        var bounds = Mesh.PartBounds;
        Span<Matrix4x4> pose = stackalloc Matrix4x4[bounds.Length];
        bool seen = false;
        for (int i = 0; i < pose.Length; i++)
        {
            var part = i < Parts.Length ? Parts[i] : Transform;
            bool shown = part.Exists() && part.SceneObject.ActiveInHierarchy;
            // A hidden part keeps its slot, as a zero matrix, so that later matrices stay aligned
            // with their parts.
            pose[i] = shown ? part.LocalToWorld : default;
            // One part in view is enough; the loop still runs on, because the pose needs every
            // matrix.
            seen = seen || (shown && list.Sees(bounds[i].Center, bounds[i].Size.Length(), pose[i]));
        }

        if (seen)
        {
            list.AddMesh(SharedMaterial, Mesh, pose, DrawList.ScaleOf(Transform.LocalToWorld));
        }
    }
}

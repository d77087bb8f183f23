/*
 * Builds the template as nested data nodes, from the body outwards. The body holds the renderer
 * and the bone tree, and is wrapped in nodes that lean and lift it, while the marks stand beside
 * these and so must add the hover themselves. The mesh and clips are referred to by path, with the
 * suffixes that ModelCompiler stores them under. What the model writes as components and children
 * is laid over the result.
 */
using Hollowgate.ContentBuild.Clips;
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild.Models;

/// <summary>
/// Writes a model's template. "Rotate/Lean/Body" carries the renderer, the clip player and the bones. "Marks" holds the shadow
/// and the points that the battle aims at and hangs things on, which neither lean nor move with the clips.
/// </summary>
internal sealed class ModelTree(DataNode model, Skeleton skeleton, float meshHeight)
{
    public const string MeshPart = "#mesh";
    public const string ClipsPart = "#clips";

    /// <summary>
    /// Must match the nesting that Build makes, since the bone references start with it.
    /// </summary>
    private const string BodyPath = "Rotate/Lean/Body";
    private const string ShadowSprite = "effects/shadow";

    private readonly float scale = model.Get("scale", 1f);

    /// <summary>
    /// Hover is written in unscaled units: 0.5 at a scale of 2 lifts the body by 1.
    /// </summary>
    private float Hover => model.Get("hover", 0f) * scale;

    public DataNode Build(string path)
    {
        // The parts follow the order of the skeleton's bones, which is what the part numbers in
        // the mesh count by. Idle plays by itself only if there is such a clip.
        DataNode body = Map(
            ("components", Map(
                (nameof(MeshRenderer), Map(
                    (nameof(MeshRenderer.Mesh), Text(path + MeshPart)),
                    (nameof(MeshRenderer.Parts), DataNode.List(skeleton.Bones.Select(Reference), model.Place)),
                    (nameof(MeshRenderer.SortingLayer), Text(nameof(SortingLayer.Player))))),
                (nameof(ClipPlayer), model["clips"] is not { } clips ? null : Map(
                    (nameof(ClipPlayer.Clips), Text(path + ClipsPart)),
                    (nameof(ClipPlayer.Autoplay), clips["Idle"] == null ? null : Text("Idle")))))),
            ("children", Bones(null)));
        // Without a lean the component is left out but the node stays, or the paths to the bones
        // would break.
        DataNode lean = Map(
            ("components", model.Get("lean", 0f) == 0 ? null : Map((nameof(Lean), Map((nameof(Lean.Degrees), model["lean"]))))),
            ("children", Map(("Body", body))));
        DataNode rotate = Map(("position", Numbers(0, Hover, 0)), ("children", Map(("Lean", lean))));
        DataNode tree = Map(("children", Map(("Rotate", rotate), ("Marks", Map(("children", Marks()))))));
        return Map(("components", model["components"]), ("children", model["children"])).Over(tree);
    }

    /// <summary>
    /// Called with null it takes the bones that have no parent, then calls itself for each to nest
    /// its children. A bone without children gets an empty map.
    /// </summary>
    private DataNode Bones(Bone? parent) => Map(
    [
        .. skeleton.Bones.Where(bone => bone.Parent == parent).Select(bone =>
            (bone.Name, Map(("position", Numbers(bone.Offset.X, bone.Offset.Y, bone.Offset.Z)), ("children", Bones(bone))))),
    ]);

    /// <summary>
    /// Plain coordinates are multiplied by the scale, but the mesh height is not, as it was
    /// measured on scaled points. With a hover of 0.5 and a height of 2, a share of one half gives
    /// 0.5 + 0.5 * 2 = 1.5.
    /// </summary>
    private DataNode Marks()
    {
        DataNode marks = Map(("Shadow", Shadow()));
        foreach (var (name, at) in model["marks"]?.Entries ?? [])
        {
            marks[name] = at.Items.Count == 3
                ? Map(("position", Numbers([.. at.Items.Select(Coordinate)])))
                : throw at.Expected("[x, y, z]");
        }

        return marks;

        // A percentage goes from the model's underside to its top.
        float Coordinate(DataNode value) =>
            value.Text.EndsWith('%') ? Hover + (KeyList.Share(value.Text, value) * meshHeight) : value.As<float>() * scale;
    }

    /// <summary>
    /// The width defaults to 0, which means no shadow. The sprite is turned 90 degrees to lie flat,
    /// and being a mark it stays down when the body hovers.
    /// </summary>
    private DataNode? Shadow()
    {
        float width = model.Get("shadow", 0f) * scale;
        return width <= 0 ? null : Map(
            ("position", Numbers(0, 0.01f, 0)),
            ("rotation", Numbers(90, 0, 0)),
            ("scale", Numbers(width, width, 1)),
            ("components", Map((nameof(SpriteRenderer), Map((nameof(SpriteRenderer.Sprite), Text(ShadowSprite)))))));
    }

    private DataNode Reference(Bone bone) => DataNode.Scalar($"/{BodyPath}/{bone.Path}", model.Place, Binder.RefTag);

    private DataNode Text(string text) => DataNode.Scalar(text, model.Place);

    private DataNode Numbers(params float[] values) => DataNode.Numbers(model.Place, values);

    private DataNode Map(params (string Key, DataNode? Value)[] entries)
    {
        DataNode map = DataNode.Map(model.Place);
        foreach (var (key, value) in entries)
        {
            map[key] = value;
        }

        return map;
    }
}

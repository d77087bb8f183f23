/*
 * Compiles each model into a mesh, clips if it has any, and the template that refers to both by
 * path. One Skeleton serves all three steps, so bone order and placement agree between them. The
 * mesh has to be baked before the template is built, because the marks depend on its height.
 */
using Hollowgate.ContentBuild.Clips;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild.Models;

/// <summary>Makes a mesh, a set of clips and a template at "Resource/Models/NAME" of each model, whatever its folder.</summary>
internal sealed class ModelCompiler : ContentCompiler
{
    private const string Destination = "Resource/Models/";

    public override string Folder => "models";

    public override string[] Extensions => [".yaml"];

    /// <summary>Rigs are only there to be extended.</summary>
    public override IEnumerable<string> Sources(IReadOnlyList<string> files) =>
        files.Where(file => !file.StartsWith("models/rigs/", StringComparison.Ordinal));

    public override void Compile(CompileJob job)
    {
        foreach (var (name, model) in job.ReadFamily(Folder))
        {
            Add(job, Destination + name, model);
        }
    }

    private static void Add(CompileJob job, string path, DataNode model)
    {
        model.AllowOnly(
            "palette", "kit", "bones", "joints", "parts", "scale", "triangles", "lean", "hover", "shadow", "marks", "clips",
            "lengths", "outline", "components", "children");
        // A scale of 0 would leave the matrix without the inverse that normals need, and a
        // negative one would turn the model inside out through its middle.
        if (model["scale"] is { } scale && scale.As<float>() <= 0)
        {
            throw scale.Error("A model's scale must be above 0.");
        }

        var skeleton = new Skeleton(model);
        var baker = new MeshBaker(model, skeleton);
        // Bake runs at once, and only its result's Write is handed to the job, so Height is known
        // below.
        job.Add<Mesh>(path + ModelTree.MeshPart, baker.Bake().Write);
        if (model["clips"] is { } clips)
        {
            new ClipReader(WithLengths(clips, model["lengths"]), skeleton.Place).AddTo(job, path + ModelTree.ClipsPart);
        }

        job.AddTemplate(path, new ModelTree(model, skeleton, baker.Height).Build(path));
    }

    /// <summary>
    /// Gives clips a length of this model's own: 'Idle: 2' under 'lengths' finds the clip Idle and
    /// puts a version with length 2 in its place. Without lengths the loop does nothing.
    /// </summary>
    private static DataNode WithLengths(DataNode shared, DataNode? lengths)
    {
        DataNode clips = shared.Without();
        foreach (var (name, length) in lengths?.Entries ?? [])
        {
            DataNode own = ClipReader.Find(clips, name, length).Without();
            own["length"] = length;
            clips[name] = own;
        }

        return clips;
    }
}

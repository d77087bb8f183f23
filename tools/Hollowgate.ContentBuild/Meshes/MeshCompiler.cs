/*
 * Reads a mesh's corners and triangles from its source, gives it normals, and adds it to the job
 * once its lists agree with each other.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild;

/// <summary>Meshes written out corner by corner, such as the quad that a flipbook plays its tiles on: see docs/content/models.md.</summary>
internal sealed class MeshCompiler : ContentCompiler
{
    public override string Folder => "meshes";

    public override string[] Extensions => [".yaml"];

    public override void Compile(CompileJob job)
    {
        DataNode source = job.ReadYaml();
        var mesh = new Mesh
        {
            Positions = source.Need("positions").As<Vector3[]>(),
            Uvs = source["uvs"]?.As<Vector2[]>() ?? [],
            Triangles = source.Need("triangles").As<int[]>(),
        };
        // Each corner faces -z, whatever the shape; the list must be as long as the positions.
        mesh.Normals = [.. mesh.Positions.Select(_ => -Vector3.UnitZ)];
        // Texture coordinates may be left out, but if there are any, each corner needs one.
        if (mesh.Uvs.Length is > 0 and var uvs && uvs != mesh.Positions.Length)
        {
            throw source.Need("uvs").Error($"{uvs} texture coordinates for {mesh.Positions.Length} corners.");
        }

        // With 4 corners, the indices 0 to 3 are valid.
        if (mesh.Triangles.Length % 3 != 0 || mesh.Triangles.Any(corner => corner < 0 || corner >= mesh.Positions.Length))
        {
            throw source.Need("triangles").Error($"Triangles are three corners each, from 0 to {mesh.Positions.Length - 1}.");
        }

        job.Add<Mesh>(job.ContentPath, mesh.Write);
    }
}

namespace Hollowgate.Game;

/// <summary>Merges the meshes below its object into one new object at the scene's root, and hides the originals.</summary>
public sealed class CombineChildrenMeshes : Component
{
    public SceneObject? combineGameObj;

    protected override void OnFirstFrame()
    {
        var renderers = GetComponentsInChildren<MeshRenderer>();
        Material? material = null;
        var mesh = new Mesh { Name = "combineGameObj" };
        List<Vector3> positions = [], normals = [];
        List<Color32> colours = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } part)
                Append(renderer, part, positions, normals, colours, uvs, triangles);

            renderer.SceneObject.SetActive(false);
            material ??= renderer.SharedMaterial;
        }

        mesh.Positions = [.. positions];
        mesh.Normals = [.. normals];
        mesh.Colors = [.. colours];
        mesh.Uvs = [.. uvs];
        mesh.Triangles = [.. triangles];
        combineGameObj = new SceneObject("combineGameObj");
        var combined = combineGameObj.AddComponent<MeshRenderer>();
        combined.Mesh = mesh;
        if (material != null)
            combined.SharedMaterial = material;
    }

    /// <summary>Each vertex in world space, by the transform that carries its part.</summary>
    private static void Append(
        MeshRenderer renderer, Mesh part, List<Vector3> positions, List<Vector3> normals, List<Color32> colours, List<Vector2> uvs, List<int> triangles)
    {
        int first = positions.Count;
        for (int i = 0; i < part.Positions.Length; i++)
        {
            int index = i < part.PartIndices.Length ? part.PartIndices[i] : 0;
            var carrier = index < renderer.Parts.Length && renderer.Parts[index].Exists() ? renderer.Parts[index] : renderer.Transform;
            positions.Add(Vector3.Transform(part.Positions[i], carrier.LocalToWorld));

            // A part without normals, colours or uvs gets what drawing would give it, so that the next part's stay with
            // their own vertices.
            var normal = i < part.Normals.Length ? part.Normals[i] : Vector3.UnitY;
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, carrier.LocalToWorld)));
            colours.Add(i < part.Colors.Length ? part.Colors[i] : Color32.White);
            uvs.Add(i < part.Uvs.Length ? part.Uvs[i] : default);
        }

        foreach (int corner in part.Triangles)
            triangles.Add(first + corner);
    }
}

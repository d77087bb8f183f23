using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Rendering;

/// <summary>
/// Triangles, clockwise when seen from outside. Every vertex array but the positions may be empty. Assign an array again
/// to show changes made inside it.
/// </summary>
public sealed class Mesh : Asset, IBinaryAsset<Mesh>
{
    /// <summary>As many matrices as every OpenGL 3.3 driver can hand to one draw.</summary>
    public const int MostParts = 64;

    private Bounds[] partBounds = [];
    private int measuredVersion = -1;

    /// <summary>Each in the space of the part that the vertex belongs to.</summary>
    public Vector3[] Positions { get; set => field = Changed(value); } = [];

    public Vector3[] Normals { get; set => field = Changed(value); } = [];

    /// <summary>Under the toon shader alpha is how much shade a vertex takes: 0 glows.</summary>
    public Color32[] Colors { get; set => field = Changed(value); } = [];

    public Vector2[] Uvs { get; set => field = Changed(value); } = [];

    /// <summary>For each vertex, which of <see cref="MeshRenderer.Parts"/> carries it.</summary>
    public byte[] PartIndices { get; set => field = Changed(value); } = [];

    public int[] Triangles { get; set => field = Changed(value); } = [];

    /// <summary>A coarser shape with smooth normals for the outline to be drawn from; null uses the mesh itself.</summary>
    public Mesh? Outline { get; set; }

    /// <summary>Counts changes, so that a drawing device knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The box around each part, in that part's space.</summary>
    public ReadOnlySpan<Bounds> PartBounds
    {
        get
        {
            if (measuredVersion != Version)
            {
                Measure();
            }

            return partBounds;
        }
    }

    /// <summary>A unit square in the xy plane that faces -z.</summary>
    public static Mesh Quad() => new()
    {
        Name = "Quad",
        Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 2, 3, 0],
    };

    public static Mesh Read(AssetReader reader) => new()
    {
        Positions = reader.ReadArray<Vector3>(),
        Normals = reader.ReadArray<Vector3>(),
        Colors = reader.ReadArray<Color32>(),
        Uvs = reader.ReadArray<Vector2>(),
        PartIndices = reader.ReadArray<byte>(),
        Triangles = reader.ReadArray<int>(),
        Outline = reader.ReadBoolean() ? Read(reader) : null,
    };

    public void Write(BinaryWriter writer)
    {
        writer.WriteArray(Positions);
        writer.WriteArray(Normals);
        writer.WriteArray(Colors);
        writer.WriteArray(Uvs);
        writer.WriteArray(PartIndices);
        writer.WriteArray(Triangles);
        writer.Write(Outline is not null);
        Outline?.Write(writer);
    }

    public Mesh Copy() => new()
    {
        Name = Name,
        Positions = [.. Positions],
        Normals = [.. Normals],
        Colors = [.. Colors],
        Uvs = [.. Uvs],
        PartIndices = [.. PartIndices],
        Triangles = [.. Triangles],
        Outline = Outline,
    };

    private T Changed<T>(T value)
    {
        Version++;
        return value;
    }

    private void Measure()
    {
        var boxes = new (Vector3 Min, Vector3 Max)?[PartIndices.Length == 0 ? 1 : PartIndices.Max() + 1];
        if (boxes.Length > MostParts)
        {
            throw new InvalidOperationException($"Mesh '{Name}' has {boxes.Length} parts; {MostParts} is the most.");
        }

        for (int i = 0; i < Positions.Length; i++)
        {
            ref var box = ref boxes[i < PartIndices.Length ? PartIndices[i] : 0];
            var point = Positions[i];
            box = (Vector3.Min(box?.Min ?? point, point), Vector3.Max(box?.Max ?? point, point));
        }

        partBounds = [.. boxes.Select(box => box is var (min, max) ? new Bounds((min + max) / 2, max - min) : default)];
        measuredVersion = Version;
    }
}

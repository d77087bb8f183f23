namespace Hollowgate.Game;

/// <summary>Splits each letter across its middle and shades it from a top colour through a centre one to a bottom one.</summary>
public sealed class GradientText3Colors : MeshEffect
{
    private readonly List<Vertex> stream = [];
    private readonly List<Vertex> split = [];

    [Stored]
    public Color32 TopColor { get; set => ChangeMesh(ref field, value); } = new(160, 150, 120, 255);

    [Stored]
    public Color32 CenterColor { get; set => ChangeMesh(ref field, value); } = new(120, 90, 55, 255);

    [Stored]
    public Color32 BottomColor { get; set => ChangeMesh(ref field, value); } = new(50, 50, 50, 255);

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsLive)
            return;

        mesh.GetTriangleStream(stream);
        split.Clear();
        int whole = stream.Count - (stream.Count % 6);
        for (int i = 0; i < whole; i += 6)
        {
            // A letter's corners come as A B C C D A: top left, top right, bottom right, bottom left.
            Vertex a = stream[i], b = stream[i + 1], c = stream[i + 2], d = stream[i + 4];
            Vertex e = Between(a, d, a), f = Between(a, c, b);
            split.AddRange(a, b, f, f, e, a, e, f, c, c, d, e);
        }

        for (int i = whole; i < stream.Count; i++)
            split.Add(stream[i]);

        for (int j = 0; j < split.Count; j++)
        {
            var vertex = split[j];
            vertex.Color = (j % 12) switch { 0 or 1 or 5 => TopColor, 8 or 9 or 10 => BottomColor, _ => CenterColor };
            split[j] = vertex;
        }

        mesh.Clear();
        mesh.AddTriangleStream(split);
    }

    // A copy of the letter's first corner, halfway between two others.
    private static Vertex Between(Vertex first, Vertex one, Vertex other)
    {
        var made = first;
        made.Position = (one.Position + other.Position) / 2;
        made.Uv = (one.Uv + other.Uv) / 2;
        return made;
    }
}

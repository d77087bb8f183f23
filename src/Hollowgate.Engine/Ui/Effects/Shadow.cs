using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Draws a shifted copy of a graphic behind it, in one colour.</summary>
public class Shadow : MeshEffect
{
    [Stored]
    public Color EffectColor { get; set => ChangeMesh(ref field, value); } = new(0, 0, 0, 0.5f);

    [Stored]
    public Vector2 EffectDistance { get; set => ChangeMesh(ref field, value); } = new(1, -1);

    /// <summary>The copy fades with the graphic's own colour.</summary>
    [Stored]
    public bool UseGraphicAlpha { get; set => ChangeMesh(ref field, value); } = true;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        using var stream = Scratch<Vertex>.Take();
        mesh.GetTriangleStream(stream.Items);
        AddCopies(stream.Items);
        mesh.Clear();
        mesh.AddTriangleStream(stream.Items);
    }

    private protected virtual void AddCopies(List<Vertex> stream) =>
        ApplyShadow(stream, EffectColor, 0, stream.Count, EffectDistance);

    /// <summary>Appends a range of the stream unchanged, then turns the range itself into its shadow.</summary>
    protected void ApplyShadow(List<Vertex> stream, Color32 color, int start, int end, Vector2 offset)
    {
        for (int i = start; i < end; i++)
        {
            Vertex vertex = stream[i];
            stream.Add(vertex);
            vertex.Position += offset.WithZ(0);
            vertex.Color = UseGraphicAlpha ? color with { A = (byte)(color.A * vertex.Color.A / 255) } : color;
            stream[i] = vertex;
        }
    }
}

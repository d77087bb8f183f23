namespace Hollowgate.Game.Kf.UI;

/// <summary>A vertical gradient over a text, which replaces its own colour and alpha.</summary>
public class KfTextColor : MeshEffect
{
    public Color32 topColor = Color32.White;
    public Color32 bottomColor = Color32.White;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (IsLive)
            Paint(mesh.Vertices, topColor, bottomColor);
    }

    /// <summary>Mixes each vertex from the bottom colour at the lowest y to the top colour at the highest.</summary>
    internal static void Paint(Span<Vertex> vertices, Color32 top, Color32 bottom)
    {
        if (vertices.IsEmpty)
            return;

        float highest = vertices[0].Position.Y, lowest = highest;
        foreach (ref var vertex in vertices)
        {
            highest = Math.Max(highest, vertex.Position.Y);
            lowest = Math.Min(lowest, vertex.Position.Y);
        }

        float height = highest - lowest;
        foreach (ref var vertex in vertices)
        {
            // A flat mesh has no bottom to speak of: it all takes the top colour.
            float t = height > 0 ? Math.Clamp((vertex.Position.Y - lowest) / height, 0, 1) : 1;
            vertex.Color = Mix(bottom, top, t);
        }
    }

    private static Color32 Mix(Color32 from, Color32 to, float t) => new(
        Channel(from.R, to.R, t), Channel(from.G, to.G, t), Channel(from.B, to.B, t), Channel(from.A, to.A, t));

    private static byte Channel(byte from, byte to, float t) => (byte)(from + ((to - from) * t));
}

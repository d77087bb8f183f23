using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>The round outline of lettering, and the drop shadow of letters and outline together.</summary>
internal readonly record struct Ink(Color Color, float Width, Color ShadowColor, Vector2 ShadowOffset)
{
    public static Color Standard => new Color32(0x1d, 0x16, 0x33);

    /// <summary>
    /// Turns a mesh of glyph quads into layers: shadows, outlines, faces. All outlines come before any face, or each
    /// would bite into the letter before it.
    /// </summary>
    public void Apply(MeshBuilder mesh)
    {
        int vertices = mesh.VertexCount, indices = mesh.Indices.Length;
        bool shadow = ShadowOffset != Vector2.Zero && ShadowColor.A > 0, outline = Width > 0 && Color.A > 0;
        if (shadow && outline)
        {
            Swell(mesh.Repeat(vertices, indices), Color, Vector2.Zero);
        }

        if (shadow || outline)
        {
            mesh.Repeat(vertices, indices);
            Swell(mesh.Vertices[..vertices], shadow ? ShadowColor : Color, shadow ? ShadowOffset : Vector2.Zero);
        }
    }

    private void Swell(Span<Vertex> layer, Color32 color, Vector2 offset)
    {
        const float Widest = GlyphAtlas.Margin - 2 * GlyphAtlas.TexelEms;
        foreach (ref Vertex vertex in layer)
        {
            float size = vertex.Uv1.Y;
            vertex.Position += offset.WithZ(0);
            vertex.Color = color with { A = (byte)(color.A * vertex.Color.A / 255) };
            vertex.Uv1.X = size > 0 ? Math.Min(Width / size, Widest) * GlyphAtlas.TexelsPerEm : 0;
        }
    }
}

namespace Hollowgate.Engine.Rendering;

/// <summary>A corner of a flat-shaded triangle. The second coordinates and colour are for shaders that want them.</summary>
public struct Vertex(Vector3 position, Vector2 uv, Color32 color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Color32 Color = color;
    public Vector2 Uv1;
    public Color32 Color1;
}

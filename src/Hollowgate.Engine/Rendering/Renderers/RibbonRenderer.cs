namespace Hollowgate.Engine.Rendering;

/// <summary>A band through a row of points that always shows its face to the camera.</summary>
public abstract class RibbonRenderer : Renderer
{
    // Clear along both edges, so that a plain band has no jagged sides.
    private static readonly Texture SoftEdges =
        new(1, 12, [.. Enumerable.Range(0, 48).Select(i => (byte)(i is 3 or 47 ? 0 : 255))]);

    /// <summary>In world units, whatever the transform's scale.</summary>
    [Stored]
    public float StartWidth { get; set; } = 0.2f;

    [Stored]
    public float EndWidth { get; set; } = 0.2f;

    /// <summary>Multiplies both widths.</summary>
    [Stored]
    public float WidthScale { get; set; } = 1;

    [Stored]
    public Color StartColor { get; set; } = Color.White;

    [Stored]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>
    /// Stretched from start to end. To repeat or scroll a picture, make it the material's main texture instead.
    /// </summary>
    [Stored]
    public Sprite? Sprite { get; set; }

    protected void DrawThrough(DrawList list, ReadOnlySpan<Vector3> points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
        {
            length += Vector3.Distance(points[i - 1], points[i]);
        }

        if (length < 1e-5f)
        {
            return;
        }

        var quads = list.AddQuads(SharedMaterial, Sprite?.Texture ?? SharedMaterial.MainTexture ?? SoftEdges, points.Length - 1);
        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        var side = list.Up;
        float travelled = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(i - 1, 0)];
            var across = Vector3.Cross(list.Forward, points[Math.Min(i + 1, points.Length - 1)] - before);
            side = across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : side;
            travelled += Vector3.Distance(before, points[i]);
            float along = travelled / length;
            var half = side * (float.Lerp(StartWidth, EndWidth, along) * WidthScale / 2);
            Color32 color = Color.Lerp(StartColor, EndColor, along);
            float u = uv.X + uv.Width * along;
            var lower = new Vertex(points[i] - half, new Vector2(u, uv.Y), color);
            var upper = new Vertex(points[i] + half, new Vector2(u, uv.YMax), color);
            if (i > 0)
            {
                (quads[i * 4 - 2], quads[i * 4 - 1]) = (upper, lower);
            }

            if (i < points.Length - 1)
            {
                (quads[i * 4], quads[i * 4 + 1]) = (lower, upper);
            }
        }
    }
}

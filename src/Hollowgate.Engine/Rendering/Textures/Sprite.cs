using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Rendering;

/// <summary>A named part of a texture, with the point it turns about and the edges that must not stretch.</summary>
public sealed class Sprite : Asset, IBinaryAsset<Sprite>
{
    private readonly Vector2[]? vertices;
    private readonly Vector2[]? vertexUvs;
    private readonly ushort[]? triangles;

    /// <param name="rect">In texels, from the bottom left.</param>
    /// <param name="pivot">From (0, 0) at the bottom left to (1, 1).</param>
    /// <param name="pixelsPerUnit">Design pixels in one world unit.</param>
    /// <param name="border">Left, bottom, right and top, in texels.</param>
    /// <param name="density">Texels in one design pixel; art is rasterised at 2 to stay sharp in a large window.</param>
    /// <param name="outline">
    /// Corners round its opaque part, in texels from the bottom left of <paramref name="rect"/>, and three indices into
    /// them for each triangle; without it the sprite is its whole rectangle.
    /// </param>
    public Sprite(
        Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100, Vector4 border = default, float density = 1,
        (Vector2[] Corners, ushort[] Triangles)? outline = null)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Size = new Vector2(rect.Width, rect.Height) / density;
        Border = border / density;
        Uv = ToUv(rect.X, rect.Y, rect.Width, rect.Height);
        InnerUv = ToUv(rect.X + border.X, rect.Y + border.Y, rect.Width - border.X - border.Z, rect.Height - border.Y - border.W);
        if (outline is var (corners, triangles))
        {
            if (corners.Length < 3 || triangles.Length < 3 || triangles.Length % 3 != 0
                || triangles.Any(index => index >= corners.Length))
            {
                throw new ArgumentException(
                    $"An outline of {corners.Length} corners cannot have the triangles {string.Join(' ', triangles)}.");
            }

            Vector2 origin = Pivot * WorldSize;
            vertices = [.. corners.Select(corner => corner / density / pixelsPerUnit - origin)];
            vertexUvs = [.. corners.Select(corner =>
                new Vector2((rect.X + corner.X) / texture.Width, (rect.Y + corner.Y) / texture.Height))];
            this.triangles = triangles;
        }

        Rect ToUv(float x, float y, float width, float height) =>
            new(x / texture.Width, y / texture.Height, width / texture.Width, height / texture.Height);
    }

    /// <summary>The whole of a texture, turning about its centre.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f)) => Name = texture.Name;

    public Texture Texture { get; }

    /// <summary>Where it lies in its texture, in texels.</summary>
    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Its natural size in design pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>Its natural size in world units.</summary>
    public Vector2 WorldSize => Size / PixelsPerUnit;

    /// <summary>Left, bottom, right and top, in design pixels.</summary>
    public Vector4 Border { get; }

    public Rect Uv { get; }

    /// <summary>The texture coordinates of the part inside the border.</summary>
    public Rect InnerUv { get; }

    /// <summary>Whether it was traced round its opaque part, rather than being its whole rectangle.</summary>
    public bool HasOutline => vertices is not null;

    /// <summary>The box round <see cref="Vertices"/>.</summary>
    public Bounds Bounds
    {
        get
        {
            if (vertices is null)
            {
                return new(((new Vector2(0.5f) - Pivot) * WorldSize).WithZ(0), WorldSize.WithZ(0));
            }

            Vector2 min = vertices[0], max = vertices[0];
            foreach (Vector2 vertex in vertices)
            {
                (min, max) = (Vector2.Min(min, vertex), Vector2.Max(max, vertex));
            }

            return Bounds.FromCorners(min.WithZ(0), max.WithZ(0));
        }
    }

    /// <summary>
    /// The corners of its outline, in world units about the pivot; for an untraced sprite its rectangle's, from the
    /// bottom left round by the top. A fresh copy each time.
    /// </summary>
    public Vector2[] Vertices
    {
        get
        {
            if (vertices is not null)
            {
                return [.. vertices];
            }

            Vector2 min = -Pivot * WorldSize, max = min + WorldSize;
            return [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        }
    }

    /// <summary>The texture coordinates of <see cref="Vertices"/>, in their order.</summary>
    public Vector2[] VertexUvs => vertexUvs is not null ? [.. vertexUvs] : [Uv.Min, new(Uv.X, Uv.YMax), Uv.Max, new(Uv.XMax, Uv.Y)];

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle of the outline.</summary>
    public ushort[] Triangles => triangles is not null ? [.. triangles] : [0, 1, 2, 2, 3, 0];

    /// <summary>
    /// The constructor's arguments in their order, the texture by its content path; then the outline's corners, none for
    /// an untraced sprite, and its triangles.
    /// </summary>
    public static Sprite Read(AssetReader reader)
    {
        var (texture, rect, pivot) = (reader.ReadAsset<Texture>(), reader.ReadValue<Rect>(), reader.ReadValue<Vector2>());
        var (pixelsPerUnit, border, density) = (reader.ReadSingle(), reader.ReadValue<Vector4>(), reader.ReadSingle());
        Vector2[] corners = reader.ReadArray<Vector2>();
        return new(texture, rect, pivot, pixelsPerUnit, border, density,
            corners.Length > 0 ? (corners, reader.ReadArray<ushort>()) : null);
    }
}

using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Rendering;

/// <summary>
/// What one camera draws, in order. Triangles that follow each other with the same material, texture and clipping become
/// one draw. The list is reused, so a steady scene allocates nothing.
/// </summary>
public sealed partial class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Matrix4x4> poses = [];
    private readonly List<DrawCommand> commands = [];
    private bool hosting;
    private bool coveredByHost;

    /// <summary>In world space.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public ReadOnlySpan<Matrix4x4> Poses => CollectionsMarshal.AsSpan(poses);

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>
    /// Makes room for quads and returns their corners, to be filled at once in world space: bottom left, top left, top
    /// right, bottom right. No material means the default one, no texture the material's.
    /// </summary>
    public Span<Vertex> AddQuads(Material? material, Texture? texture, int count, bool depthTested = false)
    {
        int corner = vertices.Count;
        var order = AddIndices(material, texture, count * 6, depthTested);
        for (int i = 0; i < order.Length; i += 6, corner += 4)
        {
            order[i] = order[i + 5] = corner;
            order[i + 1] = corner + 1;
            order[i + 2] = order[i + 3] = corner + 2;
            order[i + 4] = corner + 3;
        }

        return Grow(vertices, count * 4);
    }

    /// <summary>For the overlay: covers a part of the viewport, in fractions, with the same part of a texture.</summary>
    public void AddViewportQuad(Material material, Texture texture, Rect part)
    {
        var quad = AddQuads(material, texture, 1);
        for (int i = 0; i < quad.Length; i++)
        {
            var uv = new Vector2(i < 2 ? part.X : part.XMax, i is 1 or 2 ? part.YMax : part.Y);
            quad[i] = new Vertex(new Vector3(uv.X * Camera.ScreenWidth, uv.Y * Camera.ScreenHeight, 0), uv, Color32.White);
        }
    }

    /// <summary>Adds triangles, moved into world space by a matrix and multiplied by a tint.</summary>
    public void Add(
        Material? material, Texture? texture, ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, in Matrix4x4 toWorld,
        Color tint)
    {
        int first = vertices.Count;
        var order = AddIndices(material, texture, triangles.Length, depthTested: false);
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = first + triangles[i];
        }

        var placed = Grow(vertices, corners.Length);
        corners.CopyTo(placed);
        bool tinted = tint != Color.White;
        foreach (ref var vertex in placed)
        {
            vertex.Position = Vector3.Transform(vertex.Position, toWorld);
            if (tinted)
            {
                vertex.Color = (Color)vertex.Color * tint;
            }
        }
    }

    /// <summary>Adds a mesh with the world matrix of each of its parts.</summary>
    public void AddMesh(Material material, Mesh mesh, ReadOnlySpan<Matrix4x4> pose, float scale)
    {
        commands.Add(new DrawCommand
        {
            State = StateFor(material, null, depthTested: false),
            First = poses.Count,
            Count = pose.Length,
            Mesh = mesh,
            Scale = scale,
            ClearsDepth = hosting && coveredByHost,
        });
        poses.AddRange(pose);
        coveredByHost = false;
    }

    /// <summary>
    /// For an <see cref="IRendererHost"/>: draws a renderer at this place in the order, under the current clipping.
    /// </summary>
    public void Draw(Renderer renderer)
    {
        if (renderer.IsLive)
        {
            hosting = true;
            renderer.Draw(this);
            hosting = false;
        }
    }

    private static Span<T> Grow<T>(List<T> items, int count)
    {
        CollectionsMarshal.SetCount(items, items.Count + count);
        return CollectionsMarshal.AsSpan(items)[^count..];
    }

    private Span<int> AddIndices(Material? material, Texture? texture, int count, bool depthTested)
    {
        if (count == 0)
        {
            return [];
        }

        coveredByHost |= !hosting;
        var state = StateFor(material, texture, depthTested);
        var made = CollectionsMarshal.AsSpan(commands);
        if (made.Length > 0 && made[^1].Mesh is null && made[^1].State == state)
        {
            made[^1].Count += count;
        }
        else
        {
            commands.Add(new DrawCommand { State = state, First = indices.Count, Count = count });
        }

        return Grow(indices, count);
    }

    private DrawState StateFor(Material? material, Texture? texture, bool depthTested)
    {
        material = material.Exists() ? material : Material.Default;
        texture ??= material.MainTexture;
        return new DrawState(material, texture.Exists() ? texture : null, clip, masks.Count, maskUse, depthTested);
    }
}

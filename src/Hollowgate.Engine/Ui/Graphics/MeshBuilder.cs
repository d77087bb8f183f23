using System.Runtime.InteropServices;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>The triangles of one graphic, in its local space. Mesh effects read and rewrite it.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public int VertexCount => vertices.Count;

    /// <summary>Writable in place; good until the next vertex is added.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVertex(in Vertex vertex) => vertices.Add(vertex);

    public void AddVertex(Vector3 position, Color32 color, Vector2 uv = default, Vector2 uv1 = default) =>
        vertices.Add(new Vertex { Position = position, Color = color, Uv = uv, Uv1 = uv1 });

    public void AddTriangle(int a, int b, int c) => indices.AddRange(a, b, c);

    /// <summary>Joins the four vertices from <paramref name="first"/> as 0 1 2 and 2 3 0.</summary>
    public void AddQuadIndices(int first) => indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);

    /// <summary>Corners bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(Rect area, Color32 color, Rect uv)
    {
        AddQuadIndices(vertices.Count);
        AddVertex(new Vector3(area.X, area.Y, 0), color, uv.Min);
        AddVertex(new Vector3(area.X, area.YMax, 0), color, new Vector2(uv.X, uv.YMax));
        AddVertex(new Vector3(area.XMax, area.YMax, 0), color, uv.Max);
        AddVertex(new Vector3(area.XMax, area.Y, 0), color, new Vector2(uv.XMax, uv.Y));
    }

    /// <summary>Fills the list with three vertices for each triangle, so six for each quad.</summary>
    public void GetTriangleStream(List<Vertex> stream)
    {
        stream.Clear();
        foreach (int index in indices)
        {
            stream.Add(vertices[index]);
        }
    }

    public void AddTriangleStream(List<Vertex> stream)
    {
        for (int i = 0; i < stream.Count; i++)
        {
            indices.Add(vertices.Count + i);
        }

        vertices.AddRange(stream);
    }

    internal Rect Bounds()
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref Vertex vertex in Vertices)
        {
            min = Vector2.Min(min, vertex.Position.XY());
            max = Vector2.Max(max, vertex.Position.XY());
        }

        return vertices.Count == 0 ? default : Rect.FromCorners(min, max);
    }

    /// <summary>Appends a copy of the first vertices and indices, and gives the new vertices to be changed.</summary>
    internal Span<Vertex> Repeat(int vertexCount, int indexCount)
    {
        int first = vertices.Count;
        for (int i = 0; i < vertexCount; i++)
        {
            vertices.Add(vertices[i]);
        }

        for (int i = 0; i < indexCount; i++)
        {
            indices.Add(indices[i] + first);
        }

        return Vertices[first..];
    }
}

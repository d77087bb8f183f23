/*
 * Keeps vertices and indices in driver buffers, with a vertex array that remembers how the
 * attributes read them. A geometry is laid out once, by the factory that makes it: draw lists are
 * then filled through Send, while a mesh goes through Bind(Mesh), which packs its arrays and calls
 * Send only when the version differs. Draw uses whichever vertex array is bound, so Bind or Send
 * must come before it.
 */
using System.Runtime.InteropServices;
using Hollowgate.Engine;
using Hollowgate.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Hollowgate.Desktop.Drawing;

/// <summary>Vertices and indices on the driver: a mesh's, or a draw list's. Attribute numbers are those of Vertex.glsl.</summary>
internal sealed unsafe class GlGeometry : IDisposable
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    /// <summary>
    /// No version has been sent yet; a mesh of version 0 is therefore still sent at its first Bind.
    /// </summary>
    private int meshVersion = -1;

    private GlGeometry(GL gl)
    {
        this.gl = gl;
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array records this binding, so binding the array later brings the indices
        // with it. Both buffers stay bound for the Declare calls that follow.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
    }

    public static GlGeometry ForLists(GL gl)
    {
        var geometry = new GlGeometry(gl);
        geometry.Declare<Vertex>(0, nameof(Vertex.Position), floats: 3);
        geometry.Declare<Vertex>(1, nameof(Vertex.Uv), floats: 2);
        geometry.Declare<Vertex>(2, nameof(Vertex.Color), floats: 0);
        geometry.Declare<Vertex>(3, nameof(Vertex.Uv1), floats: 2);
        geometry.Declare<Vertex>(4, nameof(Vertex.Color1), floats: 0);
        return geometry;
    }

    public static GlGeometry ForMesh(GL gl)
    {
        var geometry = new GlGeometry(gl);
        geometry.Declare<MeshVertex>(0, nameof(MeshVertex.Position), floats: 3);
        geometry.Declare<MeshVertex>(1, nameof(MeshVertex.Uv), floats: 2);
        geometry.Declare<MeshVertex>(2, nameof(MeshVertex.Color), floats: 0);
        // Numbers 3 and 4 belong to the second coordinates and colour of a list's vertex, which a
        // mesh lacks.
        geometry.Declare<MeshVertex>(5, nameof(MeshVertex.NormalAndPart), floats: 4);
        return geometry;
    }

    public void Bind() => gl.BindVertexArray(layout);

    /// <summary>Binds it, first sending the mesh if that has changed.</summary>
    public void Bind(Mesh mesh)
    {
        if (meshVersion == mesh.Version)
        {
            Bind();
            return;
        }

        var vertices = new MeshVertex[mesh.Positions.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Position = mesh.Positions[i];
            // Arrays shorter than Positions are filled up: coordinates of zero, white, a normal
            // pointing up and part 0.
            vertices[i].Uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : default;
            vertices[i].Color = i < mesh.Colors.Length ? mesh.Colors[i] : Color32.White;
            vertices[i].NormalAndPart = new Vector4(
                i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY, i < mesh.PartIndices.Length ? mesh.PartIndices[i] : 0);
        }

        Send<MeshVertex>(vertices, mesh.Triangles, BufferUsageARB.StaticDraw);
        meshVersion = mesh.Version;
    }

    public void Send<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
        where T : unmanaged
    {
        Bind();
        // Unlike the index buffer, this binding is not part of the vertex array, so another
        // geometry's buffer may be bound here.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    /// <summary>
    /// The driver wants the start in bytes: firstIndex 6 becomes offset 24. The count is of
    /// indices, three a triangle.
    /// </summary>
    public void Draw(int firstIndex, int count) =>
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    /// <param name="floats">0 for a colour of four bytes.</param>
    private void Declare<T>(uint attribute, string field, int floats)
        where T : unmanaged
    {
        var (count, type) = floats == 0 ? (4, VertexAttribPointerType.UnsignedByte) : (floats, VertexAttribPointerType.Float);
        gl.EnableVertexAttribArray(attribute);
        // Colour bytes are normalised, so 255 reaches the shader as 1.0; floats pass unchanged.
        // The pointer also captures the vertex buffer bound at this moment.
        gl.VertexAttribPointer(attribute, count, type, floats == 0, (uint)sizeof(T), (void*)Marshal.OffsetOf<T>(field));
    }

    private struct MeshVertex
    {
        public Vector3 Position;
        public Vector2 Uv;
        public Color32 Color;
        public Vector4 NormalAndPart;
    }
}

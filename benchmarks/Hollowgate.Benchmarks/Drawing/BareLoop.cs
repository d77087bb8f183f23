/*
 * Flattens a collected draw list on the CPU into one vertex and one index buffer, which leaves
 * Draw with state changes and four draw calls. The constructor projects every corner, then uploads
 * the buffers and one sprite texture and makes an offscreen framebuffer; Draw replays the recorded
 * ranges in order: sprites, bodies, outlines, sprites. It counts on the list's first and last
 * commands being sprites with the same texture, and on those between being models that have
 * outlines. The GL context must be current for both.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Hollowgate.Benchmarks.Drawing;

/// <summary>
/// The yardstick: a draw list's triangles, projected beforehand into one static buffer and drawn in a few calls with the
/// least shading that still shows bands, outlines and sprites.
/// </summary>
internal sealed unsafe class BareLoop
{
    private const string VertexStage = """
        layout(location = 0) in vec3 position; layout(location = 1) in vec3 detail; layout(location = 2) in vec4 paint;
        out vec3 d; out vec4 c;
        void main() { gl_Position = vec4(position, 1.0); d = detail; c = paint; }
        """;

    private readonly GL gl;
    private readonly List<Corner> corners = [];
    private readonly List<int> indices = [];
    /// <summary>
    /// A null Culled marks sprites, which Draw blends without depth test or culling. First and
    /// Count are in indices, not bytes.
    /// </summary>
    private readonly List<(uint Program, TriangleFace? Culled, int First, int Count)> draws = [];
    private readonly uint framebuffer;
    private readonly uint layout;
    private readonly uint picture;
    private readonly (uint Width, uint Height) size;

    public BareLoop(GL gl, DrawList list, uint width, uint height)
    {
        (this.gl, size) = (gl, (width, height));
        var commands = list.Commands.ToArray();
        AddSprites(list, commands[0]);
        AddModels(list, commands[1..^1], outline: false);
        AddModels(list, commands[1..^1], outline: true);
        AddSprites(list, commands[^1]);

        // Bound before the buffers because the vertex array records the index buffer's binding and
        // the attribute layout; Draw then needs to bind no buffer.
        gl.BindVertexArray(layout = gl.GenVertexArray());
        gl.BindBuffer(GLEnum.ArrayBuffer, gl.GenBuffer());
        gl.BufferData<Corner>(GLEnum.ArrayBuffer, corners.ToArray(), GLEnum.StaticDraw);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, indices.ToArray(), GLEnum.StaticDraw);
        for (uint i = 0; i < 3; i++)
        {
            gl.EnableVertexAttribArray(i);
            // A Corner is 28 bytes: position at 0, detail at 12, and at 24 four colour bytes,
            // scaled from 0-255 to 0-1. A change to Corner's fields has to be made here and in
            // VertexStage too.
            gl.VertexAttribPointer(i, i < 2 ? 3 : 4, i < 2 ? GLEnum.Float : GLEnum.UnsignedByte, i == 2, 28, (void*)(i * 12));
        }

        var texture = commands[0].State.Texture!;
        gl.BindTexture(GLEnum.Texture2D, picture = gl.GenTexture());
        gl.TexImage2D<Color32>(
            GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, GLEnum.Rgba,
            GLEnum.UnsignedByte, texture.Pixels);
        // The default minifying filter needs mipmaps, and none are uploaded, so without this line
        // the texture would be incomplete.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);

        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer = gl.GenFramebuffer());
        Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8);
        Attach(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8);
    }

    public void Draw()
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.Viewport(0, 0, size.Width, size.Height);
        gl.Disable(EnableCap.ScissorTest);
        // A clear obeys the depth mask and the scissor test, and other drawing in the same context
        // may have left either in another state.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.BindVertexArray(layout);
        gl.BindTexture(GLEnum.Texture2D, picture);
        gl.BlendFunc(GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha);
        gl.FrontFace(GLEnum.CW);
        foreach (var (program, culled, first, count) in draws)
        {
            Switch(EnableCap.Blend, culled is null);
            Switch(EnableCap.DepthTest, culled is not null);
            Switch(EnableCap.CullFace, culled is not null);
            gl.CullFace(culled ?? TriangleFace.Back);
            gl.UseProgram(program);
            gl.DrawElements(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(first * sizeof(int)));
        }
    }

    private void AddSprites(DrawList list, DrawCommand command)
    {
        draws.Add((Link("texture(t, d.xy) * c"), null, indices.Count, command.Count));
        foreach (int index in list.Indices.Slice(command.First, command.Count))
        {
            var vertex = list.Vertices[index];
            indices.Add(corners.Count);
            // Transform drops w and the vertex stage puts 1 in its place, so this holds only for a
            // projection that keeps w at 1, as an orthographic one does.
            corners.Add(new(Vector3.Transform(vertex.Position, list.ViewProjection), new Vector3(vertex.Uv, 0), vertex.Color));
        }
    }

    private void AddModels(DrawList list, DrawCommand[] commands, bool outline)
    {
        int first = indices.Count;
        foreach (var command in commands)
        {
            var mesh = outline ? command.Mesh!.Outline! : command.Mesh!;
            // AddRange runs the query at once, while corners.Count is still this mesh's first
            // corner; after the loop below, the indices would point past the mesh.
            indices.AddRange(mesh.Triangles.Select(index => corners.Count + index));
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                var world = Vector3.Transform(mesh.Positions[i], list.Poses[command.First + mesh.PartIndices[i]]);
                // The push is in world units, so a small part gets as wide an outline as a large
                // one. The normals are not turned by the pose, which suits parts without rotation,
                // as in CrowdedRoom.
                world += mesh.Normals[i] * (outline ? 0.035f : 0);
                corners.Add(new(Vector3.Transform(world, list.ViewProjection), mesh.Normals[i], mesh.Colors[i]));
            }
        }

        // For models the detail is the normal: where its y is above 0.3 the colour stays whole,
        // elsewhere it drops to 0.6, which makes two bands.
        uint program = Link(outline ? "vec4(0.1, 0.1, 0.2, 1.0)" : "c * (normalize(d).y > 0.3 ? 1.0 : 0.6)");
        // With front faces culled, only the far side of the swollen hull is drawn; the body's
        // depth hides its middle and leaves a rim.
        draws.Add((program, outline ? TriangleFace.Front : TriangleFace.Back, first, indices.Count - first));
    }

    /// <summary>
    /// The colour is a GLSL expression over d, c and t. The sampler t is not set, so it keeps its
    /// initial value and reads texture unit 0.
    /// </summary>
    private uint Link(string colour)
    {
        uint program = gl.CreateProgram();
        string fragmentStage = $"in vec3 d; in vec4 c; uniform sampler2D t; out vec4 o; void main() {{ o = {colour}; }}";
        foreach (var (stage, source) in new[] { (GLEnum.VertexShader, VertexStage), (GLEnum.FragmentShader, fragmentStage) })
        {
            uint shader = gl.CreateShader(stage);
            gl.ShaderSource(shader, "#version 330 core\n" + source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
        }

        gl.LinkProgram(program);
        return program;
    }

    private void Attach(GLEnum place, GLEnum format)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorage(GLEnum.Renderbuffer, format, size.Width, size.Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, place, GLEnum.Renderbuffer, buffer);
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
        {
            gl.Enable(feature);
        }
        else
        {
            gl.Disable(feature);
        }
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Detail, Color32 Paint);
}

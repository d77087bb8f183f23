using Hollowgate.Engine;
using Hollowgate.Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Hollowgate.Engine.Rendering.Shader;

namespace Hollowgate.Desktop.Drawing;

// Sprites and text bring their own soft edges, so without multisampling only the pixels of models need work.
public sealed partial class GlDevice
{
    // Half as much again as an ordinary room. Beyond it a processor is short of time, and speed comes before finish.
    private const int MostSmoothedTriangles = 60_000;

    private readonly Material smoothing = new(Shader.Parse("SmoothEdges", GlProgram.Source("SmoothEdges.shader")));
    private readonly DrawList smoothingList = new();

    private static bool IsCrowded(ReadOnlySpan<DrawCommand> commands)
    {
        int indices = 0;
        foreach (ref readonly var command in commands)
        {
            indices += command.Mesh is { } mesh ? mesh.Triangles.Length + (mesh.Outline ?? mesh).Triangles.Length : 0;
        }

        return indices / 3 > MostSmoothedTriangles;
    }

    /// <summary>Whether no more models follow that share a depth buffer with those drawn so far.</summary>
    private static bool EndsModels(ReadOnlySpan<DrawCommand> rest)
    {
        foreach (ref readonly var command in rest)
        {
            if (command.ClearsDepth || IsSolid(command))
            {
                return command.ClearsDepth;
            }
        }

        return true;
    }

    /// <param name="part">Where the models lie, in fractions of the target.</param>
    private void SmoothModels(RenderTexture target, Rect part)
    {
        var size = new Vector2(target.Width, target.Height);

        // Outlines reach beyond the models' boxes, and the shader reads a little beyond what it draws.
        var margin = new Vector2(0.02f);
        part = Rect.FromCorners(part.Min - margin, part.Max + margin);
        var min = Vector2.Clamp(part.Min * size - new Vector2(3), Vector2.Zero, size);
        var extent = Vector2.Clamp(part.Max * size + new Vector2(4), min, size) - min;
        min = Vector2.Truncate(min);
        if (ProgramFor(smoothing.Shader.Passes[0], Variant.Textured) is not { } program)
        {
            return;
        }

        var copy = RenderTexture.Rent(target.Width, target.Height);
        surfaces[copy].BindTexture(repeat: false);
        surfaces[target].BindForDrawing();
        gl.CopyTexSubImage2D(
            TextureTarget.Texture2D, 0, (int)min.X, (int)min.Y, (int)min.X, (int)min.Y, (uint)extent.X, (uint)extent.Y);

        smoothingList.Begin(null);
        smoothingList.AddViewportQuad(smoothing, copy, part);
        var smoothingQuad = NextBuffer();
        smoothingQuad.Send(smoothingList.Vertices, smoothingList.Indices, BufferUsageARB.StreamDraw);
        program.Use();
        program.SetView(smoothingList);
        program.SetMaterial(smoothing);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.StencilTest);

        // At the far plane, the quad is behind exactly those pixels that a model has drawn.
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(false);
        gl.DepthRange(1, 1);
        gl.DepthFunc(DepthFunction.Greater);
        smoothingQuad.Draw(0, smoothingList.Indices.Length);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthRange(0, 1);
        RenderTexture.Return(copy);
    }
}

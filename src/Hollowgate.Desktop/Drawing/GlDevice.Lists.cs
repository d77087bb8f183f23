using Hollowgate.Engine;
using Hollowgate.Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Hollowgate.Engine.Rendering.Shader;
using Texture = Hollowgate.Engine.Rendering.Texture;

namespace Hollowgate.Desktop.Drawing;

public sealed partial class GlDevice
{
    private const string OutlineWidth = "_Factor";
    private const string ClipRect = "_ClipRect";
    private const string TintColor = "_TintColor";
    private static readonly Shader SpriteShader = Shader.FindStandard("Sprite")!;

    // A variant that the driver refused is kept as null, so that it is reported once.
    private readonly Dictionary<ShaderPass, Dictionary<Variant, GlProgram?>> programs = new(ReferenceEqualityComparer.Instance);
    private Rect area;

    public void Draw(DrawList list, RenderTexture target)
    {
        var clear = list.Camera?.Clear ?? ClearMode.Nothing;
        Begin(list, target);
        Cut(new Vector4(0, 0, 1, 1));
        if (clear == ClearMode.Color)
        {
            Wipe(list.Camera!.Background);
        }

        // Depth is wiped only once something needs it: most interface cameras never do.
        bool staleDepth = clear == ClearMode.Depth;
        var commands = list.Commands;
        bool smooth = IsSoftware && area.Size == new Vector2(target.Width, target.Height) && !IsCrowded(commands);
        for (int first = 0, firstModel = 0, end; first < commands.Length; first = end)
        {
            ref readonly var command = ref commands[first];
            if (command.ClearsDepth || (staleDepth && (command.Mesh is not null || command.State.DepthTested)))
            {
                Cut(new Vector4(0, 0, 1, 1));
                gl.DepthMask(true);
                gl.Clear(ClearBufferMask.DepthBufferBit);
                staleDepth = false;
                firstModel = first;
            }

            end = first + 1;
            while (end < commands.Length && IsSolid(command) && IsSolid(commands[end]) && !commands[end].ClearsDepth)
            {
                end++;
            }

            DrawTogether(list, commands[first..end]);
            if (smooth && IsSolid(command) && EndsModels(commands[end..]))
            {
                SmoothModels(target, list.ViewportBounds(commands[firstModel..end], meshesOnly: true));
            }
        }

        // A software renderer draws what it was given only once it is told to, or once a later draw cannot go on without
        // it, and then waits: the interface over a camera's picture made every frame wait for the whole of the room first.
        if (IsSoftware && list.Camera is not null)
        {
            gl.Flush();
        }
    }

    private static bool IsSolid(in DrawCommand command) =>
        command.Mesh is not null && command.State.Material.Shader.Passes[0].Blend == Blend.Solid
        && !IsFaded(command.State.Material);

    private static bool IsFaded(Material material) => material.Has(Material.ColorName) && material.Color.A < 1;

    private void Begin(DrawList list, RenderTexture target)
    {
        // Making or resolving a surface binds it, so all that will be read are dealt with before the target is bound.
        foreach (ref readonly var command in list.Commands)
        {
            if (command.State.Texture is RenderTexture source)
            {
                surfaces[source].BindForReading();
            }
        }

        surfaces[target].BindForDrawing();
        var part = list.Camera?.Viewport ?? new Rect(0, 0, 1, 1);
        var size = new Vector2(target.Width, target.Height);
        area = Rect.FromCorners(Vector2.Round(part.Min * size), Vector2.Round(part.Max * size));
        gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        gl.DepthFunc(DepthFunction.Lequal);
        flats = NextBuffer();
        flats.Send(list.Vertices, list.Indices, BufferUsageARB.StreamDraw);
    }

    /// <summary>Solid models may go in any order; taking them pass by pass spares a change of program for each.</summary>
    private void DrawTogether(DrawList list, ReadOnlySpan<DrawCommand> commands)
    {
        for (int pass = 0, passes = 1; pass < passes; pass++)
        {
            foreach (ref readonly var command in commands)
            {
                int own = command.State.Material.Shader.Passes.Count;
                passes = Math.Max(passes, own);
                if (pass < own)
                {
                    DrawPass(list, command, pass);
                }
            }
        }
    }

    private void DrawPass(DrawList list, in DrawCommand command, int index)
    {
        ref readonly var state = ref command.State;
        var material = state.Material;
        var pass = material.Shader.Passes[index];
        float swell = pass.IsOutline ? material.GetFloat(OutlineWidth) * command.Scale : 0;
        var variant = (state.Texture is null || state.Texture == Texture.White ? 0 : Variant.Textured)
            | (command.Mesh is null ? 0 : Variant.Mesh) | (state.MaskUse == MaskUse.Obey ? 0 : Variant.Mask);
        if ((pass.IsOutline && swell <= 0) || ProgramFor(pass, variant) is not { } program)
        {
            return;
        }

        program.Use();
        program.SetView(list);
        program.SetMaterial(material);
        BindTextures(program, list, command);
        SetBlending(pass.Blend == Blend.Solid && IsFaded(material) ? Blend.Alpha
            : pass.Blend == Blend.Alpha && command.Mesh is null && Covers(list, command) ? Blend.Replace : pass.Blend);
        SetClipping(state);
        Switch(EnableCap.DepthTest, pass.Depth != DepthUse.None || state.DepthTested);
        gl.DepthMask(pass.Depth == DepthUse.Write);
        Switch(EnableCap.CullFace, pass.Cull != Cull.None);
        gl.CullFace(pass.Cull == Cull.Front ? TriangleFace.Front : TriangleFace.Back);
        if (command.Mesh is not { } mesh)
        {
            gl.FrontFace(FrontFaceDirection.CW);
            flats.Bind();
            flats.Draw(command.First, command.Count);
            return;
        }

        var pose = list.Poses.Slice(command.First, command.Count);
        mesh = pass.IsOutline ? mesh.Outline ?? mesh : mesh;
        gl.FrontFace(pose[0].GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        program.SetPose(pose, swell);
        var geometry = meshes[mesh];
        geometry.Bind(mesh);
        geometry.Draw(0, mesh.Triangles.Length);
    }

    /// <summary>
    /// Whether a command of the plain sprite shader leaves nothing of what lies below it to be seen, every texel it reads
    /// and every colour it is tinted by being whole, so that blending it would only spend the processor's time: the floor
    /// and the ground around a room cover the screen, and a software renderer blends each of their pixels.
    /// </summary>
    private bool Covers(DrawList list, in DrawCommand command)
    {
        ref readonly var state = ref command.State;
        var material = state.Material;
        if (material.Shader != SpriteShader || state.MaskUse != MaskUse.Obey || state.Texture is not { } texture
            || texture is RenderTexture || texture == Texture.White || material.TextureScale != Vector2.One
            || material.TextureOffset != Vector2.Zero || Alpha(material, Material.ColorName) * Alpha(material, TintColor) < 1)
        {
            return false;
        }

        var picture = textures[texture];
        var vertices = list.Vertices;
        var indices = list.Indices.Slice(command.First, command.Count);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            ref readonly var a = ref vertices[indices[i]];
            ref readonly var b = ref vertices[indices[i + 1]];
            ref readonly var c = ref vertices[indices[i + 2]];
            if (a.Color.A < 255 || b.Color.A < 255 || c.Color.A < 255)
            {
                return false;
            }

            var (min, max) = (Vector2.Min(Vector2.Min(a.Uv, b.Uv), c.Uv), Vector2.Max(Vector2.Max(a.Uv, b.Uv), c.Uv));
            if (!picture.IsSolid(min, max, TexelsPerPixel(list, a, b, c, new Vector2(texture.Width, texture.Height))))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The most texels of the picture that one pixel of the triangle spans; endless where a camera's perspective makes it
    /// vary over the triangle, which may then read any level of a picture with mipmaps.
    /// </summary>
    private float TexelsPerPixel(DrawList list, in Vertex a, in Vertex b, in Vertex c, Vector2 texels)
    {
        var (wa, wb, wc) = (Depth(a), Depth(b), Depth(c));
        if (MathF.Abs(wa - wb) > 1e-4f * MathF.Abs(wa) || MathF.Abs(wa - wc) > 1e-4f * MathF.Abs(wa))
        {
            return float.PositiveInfinity;
        }

        var (across, down) = ((list.ToViewport(b.Position) - list.ToViewport(a.Position)) * area.Size,
            (list.ToViewport(c.Position) - list.ToViewport(a.Position)) * area.Size);
        var (texelsAcross, texelsDown) = ((b.Uv - a.Uv) * texels, (c.Uv - a.Uv) * texels);
        float twice = across.X * down.Y - across.Y * down.X;
        if (MathF.Abs(twice) < 1e-6f)
        {
            return float.PositiveInfinity;
        }

        var alongX = (texelsAcross * down.Y - texelsDown * across.Y) / twice;
        var alongY = (texelsDown * across.X - texelsAcross * down.X) / twice;
        return MathF.Max(alongX.Length(), alongY.Length());

        float Depth(in Vertex vertex) => Vector4.Transform(new Vector4(vertex.Position, 1), list.ViewProjection).W;
    }

    private static float Alpha(Material material, string name) => material.Has(name) ? material.GetVector(name).W : 1;

    private GlProgram? ProgramFor(ShaderPass pass, Variant variant)
    {
        if (!programs.TryGetValue(pass, out var variants))
        {
            programs[pass] = variants = [];
        }

        if (!variants.TryGetValue(variant, out var program))
        {
            try
            {
                program = new GlProgram(gl, pass, variant);
            }
            catch (DrawingException exception)
            {
                Log.Exception(exception);
            }

            variants[variant] = program;
        }

        return program;
    }

    private void BindTextures(GlProgram program, DrawList list, in DrawCommand command)
    {
        ref readonly var state = ref command.State;
        var material = state.Material;
        for (int unit = program.ExtraTextures.Count; unit >= 0; unit--)
        {
            var texture = (unit == 0 ? state.Texture : material.GetTexture(program.ExtraTextures[unit - 1])) ?? Texture.White;
            bool repeat = material.TextureScale != Vector2.One || material.TextureOffset != Vector2.Zero;
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            if (texture is RenderTexture drawn)
            {
                surfaces[drawn].BindTexture(repeat);
            }
            else
            {
                var picture = textures[texture];
                picture.Bind(repeat, unit == 0 && picture.ReadsFirstLevelAlike && command.Mesh is null && !repeat
                    && MostTexelsPerPixel(list, command, new Vector2(texture.Width, texture.Height)) <= GlTexture.FirstLevelTexels);
            }
        }
    }

    /// <summary>
    /// The most texels of a picture that one pixel of a command's triangles spans, taken at their corners, where a
    /// camera's perspective makes it vary: endless for a triangle that reaches behind the eye.
    /// </summary>
    private float MostTexelsPerPixel(DrawList list, in DrawCommand command, Vector2 texels)
    {
        var vertices = list.Vertices;
        var indices = list.Indices.Slice(command.First, command.Count);
        var viewProjection = list.ViewProjection;
        var half = area.Size / 2;
        float most = 0;
        Span<Vector3> at = stackalloc Vector3[3];
        Span<Vector2> uv = stackalloc Vector2[3];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                ref readonly var vertex = ref vertices[indices[i + corner]];
                var clip = Vector4.Transform(new Vector4(vertex.Position, 1), viewProjection);
                if (clip.W <= 1e-6f)
                {
                    return float.PositiveInfinity;
                }

                // Where it shows in pixels, and 1/w, which is linear across the screen as uv/w is.
                at[corner] = new Vector3(new Vector2(clip.X, clip.Y) / clip.W * half, 1 / clip.W);
                uv[corner] = vertex.Uv * texels;
            }

            var (across, down) = (new Vector2(at[1].X, at[1].Y) - new Vector2(at[0].X, at[0].Y),
                new Vector2(at[2].X, at[2].Y) - new Vector2(at[0].X, at[0].Y));
            float twice = across.X * down.Y - across.Y * down.X;
            if (MathF.Abs(twice) < 1e-6f)
            {
                continue; // No pixel is drawn.
            }

            // The screen's slopes of 1/w and of uv/w.
            var (dw1, dw2) = (at[1].Z - at[0].Z, at[2].Z - at[0].Z);
            var (dq1, dq2) = ((uv[1] * at[1].Z) - (uv[0] * at[0].Z), (uv[2] * at[2].Z) - (uv[0] * at[0].Z));
            var wSlope = new Vector2(dw1 * down.Y - dw2 * across.Y, dw2 * across.X - dw1 * down.X) / twice;
            var qAlongX = (dq1 * down.Y - dq2 * across.Y) / twice;
            var qAlongY = (dq2 * across.X - dq1 * down.X) / twice;
            for (int corner = 0; corner < 3; corner++)
            {
                // uv = q / r, so its slope is (q' - uv r') / r.
                var w = 1 / at[corner].Z;
                var alongX = (qAlongX - uv[corner] * wSlope.X) * w;
                var alongY = (qAlongY - uv[corner] * wSlope.Y) * w;
                most = MathF.Max(most, MathF.Max(alongX.Length(), alongY.Length()));
            }
        }

        return most;
    }

    private void SetBlending(Blend blend)
    {
        Switch(EnableCap.Blend, blend is Blend.Alpha or Blend.Additive);
        if (blend == Blend.Additive)
        {
            gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
        }
        else
        {
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
    }

    private void SetClipping(in DrawState state)
    {
        var clip = state.Clip;
        if (state.Material.Has(ClipRect))
        {
            var own = (state.Material.GetVector(ClipRect) + Vector4.One) / 2;
            clip = new(Math.Max(clip.X, own.X), Math.Max(clip.Y, own.Y), Math.Min(clip.Z, own.Z), Math.Min(clip.W, own.W));
        }

        Cut(clip);
        bool shown = state.MaskUse == MaskUse.Obey;
        gl.ColorMask(shown, shown, shown, shown);
        Switch(EnableCap.StencilTest, state.Masks > 0 || !shown);
        gl.StencilFunc(StencilFunction.Equal, state.Masks, 0xFF);
        gl.StencilOp(
            StencilOp.Keep, StencilOp.Keep,
            shown ? StencilOp.Keep : state.MaskUse == MaskUse.Add ? StencilOp.Incr : StencilOp.Decr);
    }

    /// <summary>Limits drawing to fractions of the viewport: left, bottom, right and top.</summary>
    private void Cut(Vector4 clip)
    {
        var min = Vector2.Round(area.Min + area.Size * new Vector2(clip.X, clip.Y));
        var size = Vector2.Max(Vector2.Round(area.Min + area.Size * new Vector2(clip.Z, clip.W)) - min, Vector2.Zero);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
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
}

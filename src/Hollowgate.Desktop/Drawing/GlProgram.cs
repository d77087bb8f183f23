/*
 * Compiles one variant of a shader pass from the shared sources and the pass's own, then feeds its
 * uniforms. The constructor links it, finds the fixed uniforms and sorts those whose names start
 * with an underscore into material properties and extra textures. Use must come before SetView,
 * SetMaterial and SetPose, because they write to whichever program is in use. Views and single
 * values are sent only when they differ from the last ones; the pose is sent at every call.
 */
using System.Runtime.InteropServices;
using Hollowgate.Engine;
using Hollowgate.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Hollowgate.Desktop.Drawing;

/// <summary>The ways in which one pass is compiled, so that no draw pays for what it does not use.</summary>
[Flags]
internal enum Variant
{
    /// <summary>
    /// The names reach the shaders in capitals as defines, so renaming a member changes what the
    /// sources must test for. Textured and Mask together give TEXTURED and MASK; no flags give
    /// PLAIN.
    /// </summary>
    Plain = 0,
    Textured = 1,
    Mesh = 2,
    Mask = 4,
}

/// <summary>
/// One variant of a shader pass, compiled. It remembers its uniforms, since setting one makes a driver start over.
/// </summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly List<Uniform> properties = [];
    private readonly Uniform tint;
    private readonly Uniform uvPlacement;
    private readonly Uniform swell;
    private readonly int viewProjection;
    private readonly int toView;
    private readonly int pose;
    private Matrix4x4 view;

    /// <exception cref="DrawingException">The driver refuses the source.</exception>
    public GlProgram(GL gl, ShaderPass pass, Variant variant)
    {
        this.gl = gl;
        // The version must stand before all other source, so the head goes first in both stages.
        string head = $"#version 330 core\n#define MOST_PARTS {Mesh.MostParts}\n"
            + string.Concat(variant.ToString().ToUpperInvariant().Split(", ").Select(flag => $"#define {flag}\n"));
        handle = gl.CreateProgram();
        string faults = Attach(ShaderType.VertexShader, head + Source("Vertex.glsl"))
            + Attach(ShaderType.FragmentShader, head + Source("Fragment.glsl") + pass.Source);
        gl.LinkProgram(handle);
        // A stage that failed to compile makes linking fail too, so this one check covers all
        // three steps. The logs gathered on the way are only reported here.
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            faults += gl.GetProgramInfoLog(handle);
            // The caller gets no object to dispose of when a constructor throws.
            Dispose();
            throw new DrawingException($"The graphics driver refused a shader: {faults.ReplaceLineEndings(" ").Trim()}");
        }

        // FindProperties sets sampler uniforms, which needs the program in use.
        Use();
        (tint, uvPlacement, swell) = (Find("tint", 4), Find("uvPlacement", 4), Find("swell", 1));
        viewProjection = gl.GetUniformLocation(handle, "viewProjection");
        toView = gl.GetUniformLocation(handle, "toView");
        pose = gl.GetUniformLocation(handle, "pose");
        FindProperties();
    }

    /// <summary>The textures it reads besides the main one, for units 1 and up.</summary>
    public List<string> ExtraTextures { get; } = [];

    public static string Source(string file)
    {
        // The name must match an embedded resource exactly; without one the reader's constructor
        // throws.
        using var reader = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    public void Use() => gl.UseProgram(handle);

    public void SetView(DrawList list)
    {
        if (view != list.ViewProjection)
        {
            // A local copy, since the address of a field would need pinning. Row-major memory for
            // row vectors is what OpenGL reads as columns for column vectors, hence no
            // transposing.
            var matrix = view = list.ViewProjection;
            // These become the matrix's columns. The third is negated because view space looks
            // down its negative z axis.
            Vector3* axes = stackalloc[] { list.Right, list.Up, -list.Forward };
            gl.UniformMatrix4(viewProjection, 1, false, (float*)&matrix);
            gl.UniformMatrix3(toView, 1, false, (float*)axes);
        }
    }

    public void SetMaterial(Material material)
    {
        // A colour that the material lacks counts as white and leaves the other unchanged.
        Set(tint, ColorOrWhite(material, Material.ColorName) * ColorOrWhite(material, "_TintColor"));
        Set(uvPlacement, new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        foreach (var property in properties)
        {
            Set(property, material.GetVector(property.Name));
        }
    }

    /// <param name="swelling">How far every vertex moves along its normal, in world units.</param>
    public void SetPose(ReadOnlySpan<Matrix4x4> parts, float swelling)
    {
        Span<Vector4> rows = stackalloc Vector4[parts.Length * 3];
        for (int i = 0; i < parts.Length; i++)
        {
            // Transposing puts the translation into the w of each row, and the fourth row is
            // dropped: a part moved by 5 along x has (1, 0, 0, 5) as its first row. That makes
            // three vectors a part instead of four.
            var turned = Matrix4x4.Transpose(parts[i]);
            (rows[i * 3], rows[i * 3 + 1], rows[i * 3 + 2]) = (turned.X, turned.Y, turned.Z);
        }

        gl.Uniform4(pose, (uint)rows.Length, MemoryMarshal.Cast<Vector4, float>(rows));
        Set(swell, new Vector4(swelling));
    }

    public void Dispose() => gl.DeleteProgram(handle);

    private static Vector4 ColorOrWhite(Material material, string name) =>
        material.Has(name) ? material.GetVector(name) : Vector4.One;

    private string Attach(ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        string faults = gl.GetShaderInfoLog(shader);
        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion; it lives on while it is attached to the program.
        gl.DeleteShader(shader);
        return faults;
    }

    /// <summary>
    /// A uniform that the variant does not use has location -1, and the driver ignores values set
    /// there.
    /// </summary>
    private Uniform Find(string name, int floats) => new(name, gl.GetUniformLocation(handle, name), floats);

    private void FindProperties()
    {
        for (uint i = 0; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string name = gl.GetActiveUniform(handle, i, out _, out var type);
            // Other names are set by this class itself. The main texture's sampler is left at its
            // initial unit, 0.
            if (!name.StartsWith('_') || name == Material.MainTextureName)
            {
                continue;
            }

            if (type == UniformType.Sampler2D)
            {
                ExtraTextures.Add(name);
                // Counted after adding, so the first extra texture reads unit 1 and the second
                // unit 2, in the order of the list.
                gl.Uniform1(gl.GetUniformLocation(handle, name), ExtraTextures.Count);
            }
            else
            {
                // Anything but a float is set as four floats, so a property must be declared as
                // one or the other.
                properties.Add(Find(name, type == UniformType.Float ? 1 : 4));
            }
        }
    }

    private void Set(Uniform uniform, Vector4 value)
    {
        if (uniform.Value == value)
        {
            return;
        }

        uniform.Value = value;
        if (uniform.Floats == 1)
        {
            gl.Uniform1(uniform.Location, value.X);
        }
        else
        {
            gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
        }
    }

    private sealed record Uniform(string Name, int Location, int Floats)
    {
        /// <summary>
        /// Starts at zero, as a uniform does after linking unless its shader initialises it, so
        /// skipping a first zero loses nothing.
        /// </summary>
        public Vector4 Value { get; set; }
    }
}

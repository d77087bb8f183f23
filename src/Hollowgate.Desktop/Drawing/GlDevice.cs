using System.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Hollowgate.Engine.Rendering.Texture;

namespace Hollowgate.Desktop.Drawing;

/// <summary>Draws the engine's lists with OpenGL 3.3. While it lives it is <see cref="Painter.Device"/>.</summary>
public sealed partial class GlDevice : IDrawDevice, IDisposable
{
    // How often the software renderer's heap gives its free pages back.
    private const long GiveBackMilliseconds = 5000;

    private readonly GL gl;
    private readonly GlCache<Texture, GlTexture> textures;
    private readonly GlCache<RenderTexture, GlSurface> surfaces;
    private readonly GlCache<Mesh, GlGeometry> meshes;
    // The vertices of each list drawn in a frame go into buffers of their own: the software renderer draws a list while
    // the next is being given, and waits for it to finish first when that list overwrites the buffer that it reads.
    private readonly List<GlGeometry> frameBuffers = [];
    private int buffersUsed;
    private GlGeometry flats = null!;
    private readonly DrawList scratch = new();
    private readonly int largestSide;
    private RenderTexture? screen;
    private long gaveBackAt = Environment.TickCount64;

    /// <exception cref="DrawingException">The current context is too old.</exception>
    public GlDevice(GL gl)
    {
        this.gl = gl;
        if (gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion) < 33)
        {
            throw new DrawingException("Hollowgate needs a graphics driver with OpenGL 3.3.");
        }

        string driver = gl.GetStringS(StringName.Renderer);
        IsSoftware = driver.Contains("pipe", StringComparison.Ordinal) || driver.Contains("Software", StringComparison.Ordinal);
        if (IsSoftware)
        {
            NativeHeap.KeepFreedMemory();
        }

        uint samples = IsSoftware ? 0 : (uint)Math.Min(4, gl.GetInteger(GLEnum.MaxSamples));
        largestSide = gl.GetInteger(GetPName.MaxRenderbufferSize);
        textures = new(texture => new GlTexture(gl, texture, cheapFilter: IsSoftware));
        surfaces = new(texture => new GlSurface(gl, texture, texture == screen ? samples : 0), expires: false);
        meshes = new(_ => GlGeometry.ForMesh(gl));
        Painter.Device = this;
    }

    /// <summary>Whether the processor does the drawing, which makes multisampling too slow.</summary>
    public bool IsSoftware { get; }

    /// <summary>Draws the scene into a part of the window and blacks out the rest.</summary>
    /// <param name="renderScale">The picture's resolution as a share of the viewport's.</param>
    public void DrawFrame(int windowWidth, int windowHeight, Rectangle viewport, float renderScale)
    {
        var drawn =
            DrawOffscreen((int)MathF.Round(viewport.Width * renderScale), (int)MathF.Round(viewport.Height * renderScale));
        surfaces[drawn].BindForReading();
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        if (viewport.Width < windowWidth || viewport.Height < windowHeight)
        {
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        gl.BlitFramebuffer(
            0, 0, drawn.Width, drawn.Height, viewport.Left, viewport.Top, viewport.Right, viewport.Bottom,
            ClearBufferMask.ColorBufferBit, drawn.Width == viewport.Width ? GLEnum.Nearest : GLEnum.Linear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Draws the scene at a size in pixels without showing it.</summary>
    public RenderTexture DrawOffscreen(int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, largestSide), Math.Clamp(height, 1, largestSide));
        if (!screen.Exists() || screen.Width != width || screen.Height != height)
        {
            Scene.DestroyNow(screen);
            screen = new RenderTexture(width, height);
        }

        buffersUsed = 0;
        surfaces[screen].BindForDrawing();
        Wipe(Engine.Color.Black);
        Painter.DrawFrame(screen);
        textures.EndFrame();
        surfaces.EndFrame();
        meshes.EndFrame();
        if (IsSoftware && Environment.TickCount64 - gaveBackAt > GiveBackMilliseconds)
        {
            gaveBackAt = Environment.TickCount64;
            NativeHeap.GiveBackSoon();
        }

        return screen;
    }

    /// <summary>The last frame, at the resolution it was drawn in.</summary>
    public Texture Capture() => (screen ?? throw new InvalidOperationException("No frame has been drawn.")).ReadBack();

    public void Copy(Texture source, RenderTexture target, Material material, int pass)
    {
        scratch.Begin(null);
        scratch.AddViewportQuad(material, source, new Rect(0, 0, 1, 1));
        Begin(scratch, target);
        Wipe(default);
        for (int i = 0; i < material.Shader.Passes.Count; i++)
        {
            if (pass < 0 || pass == i)
            {
                DrawPass(scratch, scratch.Commands[0], i);
            }
        }
    }

    public void Read(RenderTexture source, Span<Color32> pixels)
    {
        surfaces[source].BindForReading();
        gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        foreach (ref var pixel in pixels)
        {
            if (pixel.A is > 0 and < 255)
            {
                pixel = ((Engine.Color)pixel * (255f / pixel.A)) with { A = pixel.A / 255f };
            }
        }
    }

    public void Finish() => gl.Finish();

    public void Dispose()
    {
        Painter.Device = null;
        textures.Dispose();
        surfaces.Dispose();
        meshes.Dispose();
        frameBuffers.ForEach(buffer => buffer.Dispose());
        foreach (var program in programs.Values.SelectMany(variants => variants.Values))
        {
            program?.Dispose();
        }
    }

    /// <summary>A buffer for flat triangles that no list of this frame has used yet, as long as there are few lists.</summary>
    private GlGeometry NextBuffer()
    {
        const int MostBuffers = 16;
        if (buffersUsed == frameBuffers.Count && frameBuffers.Count < MostBuffers)
        {
            frameBuffers.Add(GlGeometry.ForLists(gl));
        }

        return frameBuffers[buffersUsed++ % frameBuffers.Count];
    }

    private void Wipe(Engine.Color color)
    {
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }
}

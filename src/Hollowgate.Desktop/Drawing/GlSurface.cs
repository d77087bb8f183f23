using Hollowgate.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Hollowgate.Desktop.Drawing;

/// <summary>
/// A render texture on the driver, with several samples in a pixel if asked, and with depth and stencil once it is
/// drawn into: a picture that is only copied into, such as the one under the models that edge smoothing reads, needs
/// neither, and a depth buffer of the screen's size is as large as its colours.
/// </summary>
internal sealed class GlSurface : IDisposable
{
    private readonly GL gl;
    private readonly GlTexture picture;
    private readonly (int Width, int Height) size;
    private readonly uint samples;
    private readonly List<uint> buffers = [];
    private readonly uint resolved;
    private readonly uint drawn;
    private bool hasDepth;
    private bool stale;

    public GlSurface(GL gl, RenderTexture texture, uint samples)
    {
        this.gl = gl;
        (size, this.samples) = ((texture.Width, texture.Height), samples);
        picture = new GlTexture(gl, texture, cheapFilter: true);
        drawn = resolved = NewFramebuffer();
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, picture.Handle, 0);
        Check();
        if (samples > 0)
        {
            drawn = NewFramebuffer();
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }

        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Binds it with nothing cut off or write-protected, with a depth and stencil buffer.</summary>
    public void BindForDrawing()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        if (!hasDepth)
        {
            hasDepth = true;
            Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);
            Check();
            gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        }

        stale = drawn != resolved;
    }

    /// <summary>Brings its texture up to date and binds it as the framebuffer to read from.</summary>
    public void BindForReading()
    {
        gl.Disable(EnableCap.ScissorTest);
        if (stale)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawn);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved);
            gl.BlitFramebuffer(
                0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, ClearBufferMask.ColorBufferBit,
                BlitFramebufferFilter.Nearest);
            stale = false;
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
    }

    public void BindTexture(bool repeat) => picture.Bind(repeat);

    public void Dispose()
    {
        gl.DeleteFramebuffer(resolved);
        if (drawn != resolved)
        {
            gl.DeleteFramebuffer(drawn);
        }

        buffers.ForEach(gl.DeleteRenderbuffer);
        picture.Dispose();
    }

    private void Check()
    {
        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
        {
            throw new DrawingException($"The graphics driver cannot make a picture of {size.Width} x {size.Height} pixels.");
        }
    }

    private uint NewFramebuffer()
    {
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    private void Attach(FramebufferAttachment place, InternalFormat format, uint samples)
    {
        buffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffers[^1]);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffers[^1]);
    }
}

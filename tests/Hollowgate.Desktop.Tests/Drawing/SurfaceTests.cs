/*
 * Checks, by asking the driver, that a render surface has no depth-stencil buffer until it is
 * bound for drawing, and that the buffer then arrives already cleared.
 */
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Hollowgate.Desktop.Tests.Drawing;

/// <summary>What a render texture holds on the driver.</summary>
[Collection(HiddenWindow.Collection)]
public sealed class SurfaceTests : HiddenWindowTest
{
    [Fact]
    public void A_render_texture_that_is_only_copied_into_has_no_depth_buffer_and_one_drawn_into_has_it_cleared()
    {
        var gl = Window.Gl;
        using var surface = new GlSurface(gl, new RenderTexture(8, 4), samples: 0);
        surface.BindTexture(repeat: false);
        gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, 8, 4);
        surface.BindForReading();
        Assert.Equal((int)GLEnum.None, DepthBufferOf(gl, FramebufferTarget.ReadFramebuffer));

        surface.BindForDrawing();
        Assert.Equal((int)GLEnum.Renderbuffer, DepthBufferOf(gl, FramebufferTarget.DrawFramebuffer));
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        gl.ClearColor(0.2f, 0.4f, 0.6f, 1);
        // Colour alone is cleared here, so the depth of 1 and stencil of 0 read below have to come
        // from BindForDrawing.
        gl.Clear(ClearBufferMask.ColorBufferBit);
        surface.BindForReading();
        // Neither start value, 0 for depth and -1 for stencil, is the expected one, so a read that
        // writes nothing fails the comparison.
        var (depth, stencil) = (new float[1], new int[] { -1 });
        gl.ReadPixels<float>(3, 2, 1, 1, PixelFormat.DepthComponent, PixelType.Float, depth);
        gl.ReadPixels<int>(3, 2, 1, 1, PixelFormat.StencilIndex, PixelType.Int, stencil);
        Assert.Equal((1f, 0), (depth[0], stencil[0]));
        // This state belongs to the context and outlives the surface; later drawing would
        // otherwise be tested with Less.
        gl.Disable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    private static int DepthBufferOf(GL gl, FramebufferTarget target)
    {
        gl.GetFramebufferAttachmentParameter(
            target, FramebufferAttachment.DepthStencilAttachment, FramebufferAttachmentParameterName.ObjectType, out int type);
        return type;
    }
}

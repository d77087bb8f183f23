/*
 * Times two ways of drawing the same room in one hidden window: BareLoop, built once from the
 * collected draw list, and the desktop's own GlDevice. Both draw at the Screen's size, so they
 * fill equally large pictures.
 */
using BenchmarkDotNet.Attributes;
using Hollowgate.Desktop;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Benchmarks.Drawing;

/// <summary>A crowded room must take at most 1.3 times as long as a bare OpenGL loop over the same triangles.</summary>
public class DrawBenchmark
{
    private GameWindow window = null!;
    private GlDevice device = null!;
    private BareLoop bare = null!;

    [GlobalSetup]
    public void Open()
    {
        MainLoop.Reset();
        window = GameWindow.Open(hidden: true);
        device = new GlDevice(window.Gl);
        var list = new DrawList();
        list.Collect(CrowdedRoom.Build());
        bare = new BareLoop(window.Gl, list, Screen.Width, Screen.Height);
    }

    [GlobalCleanup]
    public void Close()
    {
        device.Dispose();
        // Last of the two, as the device works through this window's GL.
        window.Dispose();
        MainLoop.Reset();
    }

    [Benchmark(Baseline = true)]
    public void BareOpenGl()
    {
        bare.Draw();
        // GL only queues its commands; Finish waits until they are done, so the drawing itself is
        // timed in both benchmarks.
        window.Gl.Finish();
    }

    [Benchmark]
    public void WholeFrame()
    {
        device.DrawOffscreen(Screen.Width, Screen.Height);
        window.Gl.Finish();
    }
}

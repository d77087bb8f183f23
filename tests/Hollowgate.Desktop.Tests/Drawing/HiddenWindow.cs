using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Device;

namespace Hollowgate.Desktop.Tests.Drawing;

/// <summary>Tests that draw in a hidden window of their own take turns: the window system serves one at a time.</summary>
[CollectionDefinition(Collection)]
public sealed class HiddenWindow
{
    public const string Collection = "hidden window";
}

/// <summary>A test that drives the engine on a headless host and draws through the desktop's OpenGL device in a hidden window.</summary>
[Collection(HiddenWindow.Collection)]
public abstract class HiddenWindowTest : IDisposable
{
    protected HiddenWindowTest()
    {
        MainLoop.Reset();
        Host = new HeadlessHost();
        Window = GameWindow.Open(hidden: true);
        Device = new GlDevice(Window.Gl);
    }

    /// <summary>Steps the game's time between pictures.</summary>
    protected HeadlessHost Host { get; }

    protected GameWindow Window { get; }

    protected GlDevice Device { get; }

    public void Dispose()
    {
        Device.Dispose();
        Window.Dispose();
        MainLoop.Reset();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

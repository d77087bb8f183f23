namespace Hollowgate.Engine.Device;

/// <summary>
/// What the engine runs on. Making a host installs it and disposing of it takes it away again; the game reaches it only
/// through <see cref="App"/>, <see cref="Clipboard"/>, <see cref="WallClock"/> and <see cref="DeviceInfo"/>.
/// </summary>
public abstract class Host : IDisposable
{
    private static Host? current;
    private static Host? standIn;

    protected Host()
    {
        DropStandIn();
        current = this;
    }

    /// <summary>The folder that everything the game keeps goes into. It exists.</summary>
    public abstract string DataFolder { get; }

    public abstract string ClipboardText { get; set; }

    public abstract TimeProvider Time { get; }

    public abstract SystemLanguage Language { get; }

    /// <summary>Where nobody made a host, as in a small test, a headless one stands in until the engine is reset.</summary>
    internal static Host Current => current ?? (standIn = new HeadlessHost(seed: null));

    public abstract void OpenUrl(Uri address);

    /// <summary>Tells a scene that has just been made that the game is in front, as every later change is told.</summary>
    public static void AnnounceStart()
    {
        MainLoop.NotifyFocus(true);
        MainLoop.NotifyPause(false);
    }

    /// <summary>Runs the quit hooks and writes out what they left in the preferences.</summary>
    public static void Quit()
    {
        MainLoop.Quit();
        Preferences.Save();
    }

    public void Dispose()
    {
        Close();
        if (current == this)
        {
            current = null;
            Preferences.Forget();
        }

        GC.SuppressFinalize(this);
    }

    internal static void Reset()
    {
        DropStandIn();
        Input.Reset();
        Bridge.Reset();
        Screen.Reset();
        App.Reset();
    }

    private static void DropStandIn()
    {
        standIn?.Dispose();
        standIn = null;
        Preferences.Forget();
    }

    /// <summary>Gives back what the host took from the system.</summary>
    protected virtual void Close()
    {
    }
}

namespace Hollowgate.Game.FramePlugins;

/// <summary>The launcher's own text log, which starts over when it has grown large.</summary>
public sealed class GLLogger(string path)
{
    private readonly Lock gate = new();
    private StreamWriter? _outputStream =
        new(path, append: new FileInfo(path) is { Exists: true, Length: <= Diagnostic.MaxReopenedLength });

    public void WriteLog(string text) => SaveLogToFile($"{WallClock.Now:yyyy-MM-dd HH:mm:ss} {text}\n");

    public void SaveLogToFile(string line)
    {
        lock (gate)
        {
            try
            {
                _outputStream?.WriteLine(line);
                _outputStream?.Flush();
            }
            catch (IOException)
            {
                // This is where it would have been reported.
            }
        }
    }

    public void Shutdown()
    {
        lock (gate)
        {
            _outputStream?.Dispose();
            _outputStream = null;
        }
    }
}

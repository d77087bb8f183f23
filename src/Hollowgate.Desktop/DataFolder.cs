using Hollowgate.Engine.Device;

namespace Hollowgate.Desktop;

/// <summary>The player's data folder, held for this copy of the game alone. The hold ends with the process.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream lockFile;

    /// <exception cref="StartupException">The folder cannot be used, or another copy of the game is using it.</exception>
    public DataFolder(string path)
    {
        try
        {
            Path = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path));
            _ = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(Path)
                : Directory.CreateDirectory(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            lockFile = File.Open(System.IO.Path.Combine(Path, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new StartupException(
                $"Hollowgate is already running on {path}; close it, or use another folder with --data.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Hollowgate cannot keep its data in \"{path}\" ({exception.Message.TrimEnd('.')}).");
        }
    }

    public static string Usual => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        App.Name);

    public string Path { get; }

    public void Dispose() => lockFile.Dispose();

    // A sharing violation on Windows, and "would block" on Linux and on macOS.
    private static bool IsHeldElsewhere(IOException exception) => exception.HResult is unchecked((int)0x80070020) or 11 or 35;
}

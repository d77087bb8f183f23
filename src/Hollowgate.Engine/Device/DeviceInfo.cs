/*
 * Answers questions about the machine from the runtime, the current host and, for the id, a small
 * file in the data folder.
 */
using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Device;

public enum SystemKind
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>Facts about the player's machine.</summary>
public static class DeviceInfo
{
    private const string IdFile = "device-id";

    /// <summary>
    /// A system that is neither Windows nor macOS counts as Linux.
    /// </summary>
    public static SystemKind System =>
        OperatingSystem.IsWindows() ? SystemKind.Windows : OperatingSystem.IsMacOS() ? SystemKind.MacOS : SystemKind.Linux;

    public static string Name => Environment.MachineName;

    public static string Model => $"{System} {RuntimeInformation.OSArchitecture}";

    public static SystemLanguage Language => Host.Current.Language;

    /// <summary>32 random hexadecimal digits, drawn once for each data folder. They say nothing about the hardware.</summary>
    public static string Id
    {
        get
        {
            var path = Path.Combine(App.DataFolder, IdFile);
            // A missing file, or one whose text is no GUID, gets a new id, written before it is
            // returned so that later reads find the same one.
            if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out var id))
            {
                id = Guid.NewGuid();
                AtomicFile.WriteText(path, id.ToString("N"));
            }

            return id.ToString("N");
        }
    }
}

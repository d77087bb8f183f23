using System.Globalization;

namespace Hollowgate.Server.Net;

/// <summary>How many files, sockets among them, the process may hold open at once.</summary>
internal static class FileLimit
{
    /// <summary>The limit in force; null where the system sets none that can be read, or none at all.</summary>
    public static int? Current()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            // "Max open files            1024                 4096                 files"
            foreach (var line in File.ReadLines("/proc/self/limits"))
            {
                if (!line.StartsWith("Max open files", StringComparison.Ordinal))
                    continue;
                var soft = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
                return int.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var files) ? files : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or IndexOutOfRangeException)
        {
            // Unknown: no cap from it.
        }

        return null;
    }

    /// <summary>The files that the process holds open now, the assemblies of the runtime among them; null where unknown.</summary>
    public static int? Open()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            // Less the one with which the folder itself is read.
            return Math.Max(0, Directory.GetFiles("/proc/self/fd").Length - 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

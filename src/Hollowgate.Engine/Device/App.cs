namespace Hollowgate.Engine.Device;

/// <summary>Facts about the running application, and the few things it can ask of the system. Folders end in no slash.</summary>
public static class App
{
    public const string Name = "Hollowgate";

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>For what must be kept between runs.</summary>
    public static string DataFolder => Host.Current.DataFolder;

    /// <summary>For what can be fetched or made again. It exists.</summary>
    public static string CacheFolder => Directory.CreateDirectory(Path.Combine(DataFolder, "cache")).FullName;

    /// <summary>Always true: the server may be on this very machine, where a missing network does not matter.</summary>
    public static bool IsNetworkReachable => true;

    /// <summary>The most pictures to draw in a second. Logic takes 60 steps a second regardless.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool QuitRequested { get; private set; }

    /// <summary>Ends the application after this frame; the quit hooks run then.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Shows a web page, or a file from the data folder, in the player's own program for it.</summary>
    public static void OpenUrl(string url)
    {
        // Before a path that starts with a slash of its own, "file:///" would read as a network share.
        url = url.StartsWith("file:////", StringComparison.Ordinal) ? url.Remove("file:".Length, 1) : url;

        // Addresses also come from the server, and the system would start a program if given its path.
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && (address.Scheme is "http" or "https" || IsOwnFile(address)))
        {
            Host.Current.OpenUrl(address);
        }
        else
        {
            Log.Warn($"\"{url}\" was not opened: it is neither a web page nor a file in the data folder.");
        }
    }

    internal static void Reset()
    {
        QuitRequested = false;
        TargetFrameRate = 60;
    }

    private static bool IsOwnFile(Uri address) => address.IsFile
        && Path.GetFullPath(address.LocalPath).StartsWith(DataFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}

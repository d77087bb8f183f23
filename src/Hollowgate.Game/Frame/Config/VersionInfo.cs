/*
 * Keeps the key=value lines of "version.ini" in one static dictionary, which the properties search
 * at each access. Initialize loads the text and passes it to Parse, which fills the dictionary.
 * RunState.Reset empties it and lets the file be loaded again.
 */
using System.Text.RegularExpressions;

namespace Hollowgate.Game;

/// <summary>The packaged "version.ini". Only the plug-in launcher reads it; until then every key is missing.</summary>
public static partial class VersionInfo
{
    /// <summary>
    /// The key ends at the first "=", so "a = b=c" gives "a" and "b=c". The \s* before $ also takes
    /// the \r of a Windows line end.
    /// </summary>
    private const string PATTERN = @"\s*(.+?)\s*=\s*(.+?)\s*$";

    private static readonly Dictionary<string, string> _config = [];
    private static bool _initialized;

    static VersionInfo() => RunState.WhenReset(() =>
    {
        _config.Clear();
        _initialized = false;
    });

    public static string PATH => FrameApplication.AssetPath + "/version.ini";

    public static int PackageVersion => GetInt("AndroidVersionCode");

    public static int ResourceVersion => GetInt("ResourceVersion");

    public static string BundleVersion => GetString("BundleVersion");

    public static string BuildMode => GetString("BuildMode");

    public static int PakoBuildNumber => GetInt("PakoBuildNumber");

    /// <summary>
    /// Case counts: "True" gives false, as does a missing key.
    /// </summary>
    public static bool IsPreview => GetString("IsPreview") == "true";

    public static IEnumerator Initialize()
    {
        // Once a text has been parsed, later calls end here without loading.
        if (_initialized)
            yield break;

        using var load = WebLoad.Get("file://" + PATH);
        yield return load;
        Parse(load.Text);
    }

    public static string GetString(string key) => _config.GetValueOrDefault(key, "");

    public static int GetInt(string key) => Cells.IntOrZero(GetString(key));

    /// <summary>Does nothing: a packaged file cannot be edited.</summary>
    public static void Set(string key, string value)
    {
    }

    /// <inheritdoc cref="Set"/>
    public static void EditInitialize()
    {
    }

    internal static void Parse(string text)
    {
        // Keys of an earlier text must not outlive it. Within one text, the last of duplicate keys
        // wins.
        _config.Clear();
        foreach (Match line in KeyLine().Matches(text))
            _config[line.Groups[1].Value] = line.Groups[2].Value;

        _initialized = true;
    }

    [GeneratedRegex(PATTERN, RegexOptions.Multiline)]
    private static partial Regex KeyLine();
}

using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Hollowgate.Game.KfFrame;
using ICSharpCode.SharpZipLib.Checksum;

namespace Hollowgate.Game;

/// <summary>
/// The list of resource packages that can be downloaded: a full package for each game version, incremental packages
/// from one resource version to the next, and numbered sub-packages. It answers which applies to a game version and the
/// resource version of the installed manifest.
/// </summary>
public class ResourceUpdateConfigNew
{
    private const string Break = @"[\n|\r|\r\n]";

    private readonly Regex fullPattern = new(
        @"\[(\d+)\s*\]\s*" + Break + @"ResPkgMinVer\s*=\s*(\d+)\s*" + Break + @"ResPkgMaxVer\s*=\s*(\d+)\s*" + Break
        + @"FullResPkgUrl\s*=\s*(http.+)" + Break + @"FullResPkgCRC\s*=\s*(\w{8})\s*" + Break + @"FullResPkgSize\s*=\s*(\d+)",
        RegexOptions.Multiline);

    private readonly Regex incPattern = new(
        @"\[\s*(\d+)\s*\s*-(\d+)\s*\]\s*" + Break + @"BaseGameVer\s*=\s*(\d+)\s*" + Break + @"IncResPkgUrl\s*=\s*(http.+)" + Break
        + @"IncResPkgCRC\s*=\s*(\w{8})\s*" + Break + @"IncResPkgSize\s*=\s*(\d+)",
        RegexOptions.Multiline);

    private readonly Regex subPattern = new(
        @"\[(\d+)\s*\]\s*" + Break + @"BaseGameVer\s*=\s*(\d+)\s*" + Break + @"Index\s*=\s*(\d+)\s*" + Break
        + @"SubResPkgUrl\s*=\s*(http.+)" + Break + @"SubResPkgCRC\s*=\s*(\w{8})\s*" + Break + @"SubResPkgSize\s*=\s*(\d+)",
        RegexOptions.Multiline);

    private string text = "";

    public List<FullConfig> fullConfigList { get; } = [];

    public List<IncConfig> IncConfigList { get; } = [];

    public List<SubConfig> SubConfigList { get; } = [];

    /// <summary>
    /// Reads every section, full packages first. Without a full package nothing is read; a number that does not fit
    /// ends the reading at its section.
    /// </summary>
    public void Parse(string text)
    {
        Clear();
        this.text = text;
        var full = fullPattern.Matches(text);
        if (full.Count == 0)
        {
            Diagnostic.Log("Regex full pasre failed");
            return;
        }

        try
        {
            foreach (Match match in full)
            {
                fullConfigList.Add(new FullConfig
                {
                    BaseGameVersion = Number(match, 1),
                    MinVersion = Number(match, 2),
                    MaxVersion = Number(match, 3),
                    FullResourceUrl = Captured(match, 4),
                    FullResourceCrc = Captured(match, 5),
                    FullResourceSize = Number(match, 6),
                });
            }

            foreach (Match match in incPattern.Matches(text))
            {
                IncConfigList.Add(new IncConfig
                {
                    VersionFrom = Number(match, 1),
                    VersionTo = Number(match, 2),
                    BaseGameVersion = Number(match, 3),
                    Url = Captured(match, 4),
                    Crc = Captured(match, 5),
                    Size = Number(match, 6),
                });
            }

            foreach (Match match in subPattern.Matches(text))
            {
                SubConfigList.Add(new SubConfig
                {
                    SubVersion = Number(match, 1),
                    BaseGameVersion = Number(match, 2),
                    nSubResIndex = Number(match, 3),
                    Url = Captured(match, 4),
                    Crc = Captured(match, 5),
                    Size = Number(match, 6),
                });
            }
        }
        catch (Exception e) when (e is OverflowException or FormatException)
        {
            // Too large for an int, or digits of another script, which the patterns' "\d" takes as well.
            Diagnostic.Error(e.Message);
        }
    }

    public void Clear()
    {
        fullConfigList.Clear();
        IncConfigList.Clear();
        SubConfigList.Clear();
        text = "";
    }

    /// <summary>A missing file changes nothing.</summary>
    public void Load(string path)
    {
        if (File.Exists(path))
            Parse(File.ReadAllText(path, Encoding.UTF8));
    }

    public void Save(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    public FullConfig? FindFullConfig(int gameVersion) => fullConfigList.Find(config => compareGameVerion(config.BaseGameVersion, gameVersion));

    public IncConfig? FindIncConfig(int gameVersion) => IncConfigList.Find(config =>
        compareGameVerion(config.BaseGameVersion, gameVersion) && config.VersionFrom == TKAssetDatabase.Instance.ResourceVersion);

    public SubConfig? FindSubConfig(int gameVersion, int index) => SubConfigList.Find(config =>
        compareGameVerion(config.BaseGameVersion, gameVersion) && config.SubVersion >= TKAssetDatabase.Instance.ResourceVersion
        && config.nSubResIndex == index);

    public virtual bool compareGameVerion(int v1, int v2) => v1 == v2;

    /// <summary>The incremental package's size when one applies, else the full package's, else 0.</summary>
    public int GetDownloadSize(int gameVersion) => FindIncConfig(gameVersion)?.Size ?? FindFullConfig(gameVersion)?.FullResourceSize ?? 0;

    /// <summary>The CRC-32 of the list as ASCII, each other character counting as "?"; 0 for an empty list.</summary>
    public uint GetConfigCrc()
    {
        if (text.Length == 0)
            return 0;

        var crc = new Crc32();
        crc.Update(Encoding.ASCII.GetBytes(text));
        return (uint)crc.Value;
    }

    private static int Number(Match match, int group) => int.Parse(match.Groups[group].Value, NumberStyles.None, CultureInfo.InvariantCulture);

    // An address runs to the end of its line, so a CRLF list would leave its carriage return on it.
    private static string Captured(Match match, int group) => match.Groups[group].Value.Trim();
}

/// <summary>The full package of a game version.</summary>
public sealed class FullConfig
{
    public int BaseGameVersion;
    public int MinVersion = 1000001;
    public int MaxVersion = 1000001;
    public string FullResourceUrl = "";
    public string FullResourceCrc = "";
    public int FullResourceSize;
}

/// <summary>A package from one resource version to another.</summary>
public sealed class IncConfig
{
    public int BaseGameVersion;
    public int VersionFrom;
    public int VersionTo;
    public string Url = "";
    public string Crc = "";
    public int Size;
}

/// <summary>A numbered sub-package of a resource version.</summary>
public sealed class SubConfig
{
    public int BaseGameVersion;
    public int SubVersion;
    public int nSubResIndex;
    public string Url = "";
    public string Crc = "";
    public int Size;
}

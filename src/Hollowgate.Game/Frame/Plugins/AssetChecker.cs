using System.Globalization;

namespace Hollowgate.Game.FramePlugins;

/// <summary>Deletes a cached manifest and module that are no newer than the package, or that do not belong together.</summary>
public sealed class AssetChecker : Component
{
    public bool Complete { get; private set; }

    protected override void OnFirstFrame() => StartRoutine(Check());

    /// <summary>The manifest's first line ends in "=" and its version; the second is the module's CRC in hexadecimal.</summary>
    private static (int Version, long Crc) ReadManifestHead()
    {
        var lines = FileUtil.readStringsFromFile(GameEnvironment.AssetConfigPath);
        if (lines.Count == 0 || lines[0].Split('=', 2) is not [_, var number] || !int.TryParse(number, out var version))
            return default;

        if (lines.Count == 1 || lines[1].Length == 0)
            return (version, 0);

        return long.TryParse(lines[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var crc) ? (version, crc)
            : default;
    }

    private IEnumerator Check()
    {
        var (version, crc) = ReadManifestHead();
        KfFrame.FileUtils.TryGetCRC(GameEnvironment.AssemblyPath, out var moduleCrc, 0, long.MaxValue);
        yield return VersionInfo.Initialize();

        var isNewer = version > VersionInfo.ResourceVersion;
        var keepsModule = isNewer && crc != 0 && crc == moduleCrc;
        if (!keepsModule)
            KfFrame.FileUtils.DeleteFileOrDirectory(GameEnvironment.AssemblyPath);

        if (!keepsModule && !(isNewer && crc == 0))
            KfFrame.FileUtils.DeleteFileOrDirectory(GameEnvironment.AssetConfigPath);

        Complete = true;
    }
}

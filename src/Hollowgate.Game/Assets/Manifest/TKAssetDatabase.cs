using System.Globalization;

namespace Hollowgate.Game.KfFrame;

/// <summary>
/// The asset manifest, in two copies: the shipped one and the one that an update leaves ("external"). Its text is a
/// version line, a comment line, and for each bundle "name|CRC|hash" followed by a line of "asset,bytes|...".
/// </summary>
public sealed class TKAssetDatabase
{
    private readonly Dictionary<string, TKAssetbundleDesc> _assetDatabaseDict = [];
    private readonly Dictionary<string, TKAssetbundleDesc> _assetDatabaseDictExternal = [];

    public static TKAssetDatabase Instance { get; } = new();

    public int ResourceVersion { get; set; }

    /// <summary>An update fits only a package of its own base version.</summary>
    public static int ToBaseVersion(int version) => version / FrameConfig.Instance.BaseVersionSpliter();

    public static void CreateDict(TextReader reader, Dictionary<string, TKAssetbundleDesc> map, bool external)
    {
        map.Clear();
        while (reader.Peek() > 0 && reader.ReadLine() is { } line)
        {
            if (line.Split('|') is not [var name, var crcText, var hashText, ..]
                || !uint.TryParse(crcText, CultureInfo.InvariantCulture, out var crc)
                || !UInt128.TryParse(hashText, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hash))
            {
                Diagnostic.Error("The asset manifest has \"{0}\" where a bundle's name, CRC and hash belong.", line);
                break;
            }

            map.Add(name, new TKAssetbundleDesc(name, crc, hash, [.. ReadAssets(reader.ReadLine() ?? "")]));
        }

        // The two CRCs differ, so that an update's own manifest bundle is always preferred.
        map[ContentLayout.Platform] = new TKAssetbundleDesc(ContentLayout.Platform, external ? 1u : 0u, 0, []);
        Diagnostic.Log("Loading Success");
    }

    public void Load(string text)
    {
        Diagnostic.Log("Start loading internal AssetDatabase.manifest");
        using var reader = new StringReader(text);
        ResourceVersion = ReadVersion(reader);
        CreateDict(reader, _assetDatabaseDict, false);
    }

    /// <summary>Takes up an update that fits this package, and deletes one that does not.</summary>
    public void LoadExternal()
    {
        var path = GameEnvironment.AssetConfigPath;
        Diagnostic.Log("Start loading external AssetDatabase.manifest:" + path);
        if (!File.Exists(path))
        {
            Diagnostic.Log("External AssetDatabase.manifest not exist");
            DeleteUpdate();
            return;
        }

        using var reader = new StringReader(File.ReadAllText(path));
        var version = ReadVersion(reader);
        Diagnostic.Log("external ResourceVersion:" + version);
        if (version >= ResourceVersion && ToBaseVersion(version) == ToBaseVersion(ResourceVersion))
        {
            ResourceVersion = version;
            CreateDict(reader, _assetDatabaseDictExternal, true);
            return;
        }

        File.Delete(path);
        DeleteUpdate();
    }

    public TKAssetbundleDesc? GetAssetbundleDesc(string bundle, bool external) =>
        (external ? _assetDatabaseDictExternal : _assetDatabaseDict).GetValueOrDefault(bundle);

    public uint GetAssetBundleCRC(string bundle, bool external) => GetAssetbundleDesc(bundle, external)?.CRC ?? 0;

    public UInt128 GetAssetBundleHash(string bundle, bool external) => GetAssetbundleDesc(bundle, external)?.Hash ?? 0;

    /// <summary>The description is always the shipped one. An exact name wins over one that differs in case.</summary>
    public TKAssetDesc? GetAssetDesc(string bundle, string? asset, bool external)
    {
        if (string.IsNullOrEmpty(asset) || GetAssetbundleDesc(bundle, external) == null)
            return null;

        var assets = GetAssetbundleDesc(bundle, false)?.Assets ?? [];
        return Array.Find(assets, desc => desc.AssetName == asset)
            ?? Array.Find(assets, desc => desc.AssetName.Equals(asset, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Reads the version line and skips the one after it.</summary>
    private static int ReadVersion(TextReader reader)
    {
        var line = reader.ReadLine() ?? "";
        reader.ReadLine();
        return int.Parse(line.AsSpan(line.IndexOf('=') + 1), CultureInfo.InvariantCulture);
    }

    private static IEnumerable<TKAssetDesc> ReadAssets(string line) => line.Split('|')
        .Select(static entry => entry.Split(','))
        .Where(static parts => parts.Length == 2)
        .Select(static parts => new TKAssetDesc(parts[0], int.TryParse(parts[1], CultureInfo.InvariantCulture, out var size) ? size : 0));

    private void DeleteUpdate()
    {
        _assetDatabaseDictExternal.Clear();
        if (Directory.Exists(ABManager.EXTERNAL_FOLDER))
            Directory.Delete(ABManager.EXTERNAL_FOLDER, recursive: true);
    }
}

/*
 * Writes the built assets below the root. Pack groups them by bundle address and passes each group
 * to WriteBundle, collecting lines for the asset database and names for the manifest on the way.
 * Those two and the plain files follow, and finally whatever was not named in this run is deleted.
 * Each bundle carries its own hash in its header, which is how the next run sees that it can stay.
 */
using System.Text;

namespace Hollowgate.ContentBuild;

/// <summary>Lays assets out as bundles, built-in resources and manifests, touching only the files that differ.</summary>
internal sealed class BundlePacker(string root)
{
    /// <summary>The version of the shipped content: base version 1, no update applied.</summary>
    private const int ResourceVersion = 100_000;

    /// <summary>
    /// The names that belong to this build, whether written or left as they were. A file missing
    /// from this list is deleted at the end of Pack.
    /// </summary>
    private readonly List<string> files = [];

    public void Pack(IReadOnlyList<BuiltAsset> assets)
    {
        var database = new StringBuilder($"ResourceVersion={ResourceVersion}\nbundle|CRC|hash, then a line of asset,bytes|...\n");
        var bundleNames = new List<string>();
        // Sorting first makes a bundle's layout and hash independent of the order in which the
        // assets come. Blanking the name leaves the part of the address that assets of one bundle
        // share.
        var groups = assets.Where(asset => !asset.IsPlainFile)
            .OrderBy(asset => asset.Entry.Path, StringComparer.Ordinal).ThenBy(asset => asset.Entry.ClassName)
            .GroupBy(asset => AssetAddress.Of(asset.Entry.Path) with { Name = "" });
        foreach (var group in groups)
        {
            string hash = WriteBundle(group.Key.RelativeFile, ContentLayout.BundleOffset, [.. group]);
            // Built-in resources are written like bundles, but appear in neither the database nor
            // the manifest.
            if (!group.Key.IsBuiltIn)
            {
                // The CRC only has to change with the bundle; the start of the hash does that.
                database.Append($"{group.Key.File}|{Convert.ToUInt32(hash[..8], 16)}|{hash}\n");
                database.AppendJoin('|', group.Select(asset => $"{asset.Entry.Name},{asset.Entry.Length}")).Append('\n');
                bundleNames.Add(group.Key.File);
            }
        }

        byte[] names = Encoding.UTF8.GetBytes(string.Join('\n', bundleNames));
        var manifest = new BundleEntry(ContentLayout.ManifestAsset, nameof(BundleManifest), "", names.Length);
        // The manifest is itself a bundle of one asset, without leading padding; its bytes are the
        // bundle names, one to a line.
        WriteBundle($"{ContentLayout.BundleFolder}/{ContentLayout.Platform}", 0, [new(manifest, Hashing.Of(names), () => names)]);
        WriteFile($"{ContentLayout.BundleFolder}/{ContentLayout.AssetDatabaseFile}", Encoding.UTF8.GetBytes(database.ToString()));
        foreach (BuiltAsset asset in assets.Where(asset => asset.IsPlainFile))
        {
            WriteFile(asset.Entry.Path, asset.Bytes());
        }

        // Must come last, when the list of names is complete.
        Folders.KeepOnly(root, files);
    }

    private string WriteBundle(string name, int offset, BuiltAsset[] assets)
    {
        files.Add(name);
        string file = Path.Combine(root, name);
        // Made from the assets' stored hashes and not their bytes, so an unchanged bundle needs
        // nothing fetched from the cache.
        string hash = Hashing.Of(
            assets.SelectMany(asset => new[] { asset.Entry.Path, asset.Entry.ClassName, asset.Entry.Source, asset.Hash }));
        if (HashOfBundle(file, offset) != hash)
        {
            Folders.Replace(file, stream =>
            {
                // Zeros up to the offset at which HashOfBundle looks for the header; both must use
                // the same offset.
                stream.Write(new byte[offset]);
                new BundleHeader(hash, [.. assets.Select(asset => asset.Entry)]).Write(stream);
                // The bytes follow in the order of the header's entries.
                Array.ForEach(assets, asset => stream.Write(asset.Bytes()));
            });
        }

        return hash;
    }

    private void WriteFile(string name, byte[] bytes)
    {
        files.Add(name);
        string file = Path.Combine(root, name);
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            Folders.Replace(file, stream => stream.Write(bytes));
        }
    }

    private static string? HashOfBundle(string file, int offset)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        using FileStream stream = File.OpenRead(file);
        stream.Position = offset;
        try
        {
            return BundleHeader.Read(stream).Hash;
        }
        catch (InvalidDataException)
        {
            // An unreadable header counts as no bundle, so the file is written again.
            return null;
        }
    }
}

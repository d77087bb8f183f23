using System.Text;

namespace Hollowgate.Engine.Content;

/// <summary>The one asset of the manifest bundle: which bundles there are.</summary>
public sealed class BundleManifest(string[] bundleNames) : Asset, IBinaryAsset<BundleManifest>
{
    public IReadOnlyList<string> BundleNames { get; } = bundleNames;

    public static BundleManifest Read(AssetReader reader) =>
        new(Encoding.UTF8.GetString(reader.Bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// The bundles to open before the named one. There never are any: assets refer to each other by content path, and the
    /// engine follows such a path by itself.
    /// </summary>
    public string[] DependenciesOf(string bundleName) => [];
}

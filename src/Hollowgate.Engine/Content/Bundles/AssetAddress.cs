namespace Hollowgate.Engine.Content;

/// <summary>The file and the name under which the asset at a content path is kept.</summary>
/// <param name="File">The bundle's name, or for a built-in resource the name of the file that holds its folder.</param>
public readonly record struct AssetAddress(bool IsBuiltIn, string File, string Name)
{
    /// <summary>Joins an asset and one of its parts: "Models/slime#body". A part is kept beside its owner.</summary>
    public const char PartMark = '#';

    /// <summary>Below this folder, an asset's own folder is its bundle's name, slashes and all.</summary>
    private const string RawBundles = "Bundles/";

    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    private static readonly string[] BundlePrefixes =
        ["uipanel", "atlas", "resource", "effect", "images", "materials", "shader", "animatorcontroller"];

    public static AssetAddress Of(string contentPath)
    {
        int mark = contentPath.IndexOf(PartMark);
        string owner = mark < 0 ? contentPath : contentPath[..mark];
        int slash = owner.LastIndexOf('/');
        string name = contentPath[(slash + 1)..];
        string folder = owner[..Math.Max(slash, 0)].ToLowerInvariant();
        if (folder.StartsWith(RawBundles, AnyCase))
        {
            return new(false, folder[RawBundles.Length..], name);
        }

        folder = folder.Replace('/', '_');
        if (!HasBundlePrefix(folder))
        {
            return new(true, folder.Length > 0 ? folder : "_", name);
        }

        bool alone = folder.StartsWith("atlas", AnyCase)
            || owner.EndsWith("UIPanel", StringComparison.Ordinal)
            || owner.EndsWith("UIPanel2", StringComparison.Ordinal);
        return new(false, alone ? $"{folder}_{owner[(slash + 1)..].ToLowerInvariant()}" : folder, name);
    }

    /// <summary>A test of the text, not of the first folder: "Effects/x" passes too.</summary>
    public static bool HasBundlePrefix(string path) => BundlePrefixes.Any(prefix => path.StartsWith(prefix, AnyCase));

    /// <summary>The file's path below the built content's root.</summary>
    public string RelativeFile => $"{(IsBuiltIn ? ContentLayout.BuiltInFolder : ContentLayout.BundleFolder)}/{File}";
}

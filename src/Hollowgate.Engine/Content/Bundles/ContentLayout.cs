namespace Hollowgate.Engine.Content;

/// <summary>Names within the built content, on which the build and the game agree.</summary>
public static class ContentLayout
{
    /// <summary>Zero bytes that precede the data in every bundle file but the manifest bundle.</summary>
    public const int BundleOffset = 2;

    public const string BuiltInFolder = "BuiltIn";

    /// <summary>The text file that lists every bundle with its checksum, hash and assets.</summary>
    public const string AssetDatabaseFile = "AssetDatabase.manifest";

    /// <summary>The one asset of the manifest bundle.</summary>
    public const string ManifestAsset = "AssetBundleManifest";

    /// <summary>Names the folder of the bundles, and the manifest bundle in it.</summary>
    public static string Platform { get; } =
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";

    public static string BundleFolder { get; } = $"AssetBundles/{Platform}";
}

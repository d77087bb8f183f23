namespace Hollowgate.Game;

/// <summary>An asset in a bundle, as "bundle path|asset name".</summary>
[Stored]
public sealed class AssetItem
{
    public string assetPathName = "";

    /// <summary>Not read: the caller names the type.</summary>
    public string AssetType = "";
}

namespace Hollowgate.Engine.Content;

/// <summary>
/// An asset class with a byte format of its own, written by its compiler. Any other asset class is kept as a data tree
/// and filled member by member. The loader names the asset afterwards.
/// </summary>
public interface IBinaryAsset<TSelf>
    where TSelf : Asset, IBinaryAsset<TSelf>
{
    static abstract TSelf Read(AssetReader reader);
}

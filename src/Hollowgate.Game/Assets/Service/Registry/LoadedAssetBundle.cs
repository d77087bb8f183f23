/*
 * Pairs an open bundle with its count of references, which starts at 1 for the load that opened
 * it.
 */
namespace Hollowgate.Game;

public sealed class LoadedAssetBundle(Bundle bundle)
{
    public Bundle m_AssetBundle = bundle;
    public int m_ReferencedCount = 1;
}

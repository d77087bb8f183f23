/*
 * Adds two things to the plain reference-holding pool: eviction by least recent visit, and a
 * memory limit beside the count. Each look-up passes through AddAssetToCache, which stamps the
 * record and pools it if it is cacheable. Evicted records wait in a side list, from which a later
 * look-up can recover an asset still alive elsewhere.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game;

/// <summary>Keeps the most recently used assets loaded, within a limit of count and of memory.</summary>
public sealed class AssetCache : ObjectCache
{
    private readonly List<LoadedAsset> recyceList = [];

    public AssetCache() => Capacity = 40;

    /// <summary>In bytes, as the manifest counts them.</summary>
    public int MemCapacity { get; set; } = 20 * 1024 * 1024;

    /// <summary>An evicted asset that still exists comes back without a load.</summary>
    public void AddAssetToCache(LoadedAsset record)
    {
        if (recyceList.Find(old => old.AssetName == record.AssetName && old.BundlePath == record.BundlePath) is { } recycled)
        {
            // The weak reference is null if the record was never disposed, for instance because
            // another owner still held it; then there is nothing to restore.
            if (recycled.assetWeakRef?.Target is EngineObject asset && asset.Exists())
                record.Asset = asset;

            recyceList.Remove(recycled);
        }

        AddToCache(record);
    }

    public override void AddToCache(IRefCounter? obj)
    {
        if (obj is not LoadedAsset record)
            return;

        // Stamped even when the record is already pooled, which the base class then skips, so a
        // repeated visit still postpones eviction.
        record.visitTime = Clock.RealTime;
        if (record.cacheable)
            base.AddToCache(record);
    }

    public int getTotalAssetMem() => cachePool.Sum(static cached => ((LoadedAsset)cached).AssetDesc?.MemorySize ?? 0);

    /// <summary>
    /// One asset of 25 MB against the default 20 MB evicts all the older records and then itself.
    /// </summary>
    public override bool isCacheFull() => getTotalAssetMem() > MemCapacity || base.isCacheFull();

    public override int findOldestIndex()
    {
        var oldest = 0;
        for (var i = 1; i < cachePool.Count; i++)
        {
            if (At(i).visitTime < At(oldest).visitTime)
                oldest = i;
        }

        return oldest;
    }

    protected override void Evict(int index)
    {
        // Must come first: once the base has removed the entry, the index means another record.
        recyceList.Add(At(index));
        base.Evict(index);
    }

    private LoadedAsset At(int index) => (LoadedAsset)cachePool[index];
}

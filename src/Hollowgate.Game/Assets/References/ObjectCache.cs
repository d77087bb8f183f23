/*
 * Pools objects in the order they were added, retaining each on entry and releasing it on eviction
 * or clearing. As it stands, the first in is the first out; subclasses override isCacheFull and
 * findOldestIndex to change when and what CheckCapacity evicts.
 */
namespace Hollowgate.Game;

/// <summary>Keeps a limited number of objects alive by holding one reference on each.</summary>
public class ObjectCache
{
    protected readonly List<IRefCounter> cachePool = new(50);

    /// <summary>While off, any attempt to add empties the cache.</summary>
    public static bool Cacheable { get; set; } = true;

    public int Capacity { get; set; } = 50;

    public virtual void AddToCache(IRefCounter? obj)
    {
        if (obj == null)
            return;

        if (!Cacheable)
        {
            ClearCache();
        }
        else if (!cachePool.Contains(obj))
        {
            // Retained before the capacity check, because that check may evict and release this
            // very object.
            obj.Retain();
            cachePool.Add(obj);
            CheckCapacity();
        }
    }

    public virtual void CheckCapacity()
    {
        while (cachePool.Count > 0 && isCacheFull())
            Evict(findOldestIndex());
    }

    /// <summary>
    /// With a capacity of 50, the 51st object triggers an eviction.
    /// </summary>
    public virtual bool isCacheFull() => cachePool.Count > Capacity;

    public virtual int findOldestIndex() => 0;

    public void ClearCache()
    {
        cachePool.ForEach(cached => cached.Release());
        cachePool.Clear();
    }

    protected virtual void Evict(int index)
    {
        cachePool[index].Release();
        cachePool.RemoveAt(index);
    }
}

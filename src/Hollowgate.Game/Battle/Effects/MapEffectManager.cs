namespace Hollowgate.Game;

/// <summary>
/// The battle's pool of effects placed in the room, by template path, which is also each copy's name. Every copy handed
/// out is swept back when the hero goes to the next room.
/// </summary>
public sealed class MapEffectManager
{
    private const int perCount = 15;
    private static readonly Vector3 Parked = new(10000f, 0f, 0f);

    private readonly Dictionary<string, OrderedSet<SceneObject>> mEffectList = [];
    private readonly Dictionary<string, SceneObject?> mCloneList = [];
    private readonly Dictionary<string, OrderedSet<SceneObject>> mUseList = [];

    // Every copy ever made here, so that one given back after a sweep still comes home rather than to the other pool.
    private readonly HashSet<SceneObject> mCopies = [];

    // Copies given back to a full queue, by key, the last one first: no longer idle in the queue, and handed out before
    // it, so that a copy asked for in the frame of its return is the last of them taken back, as the sparks of a busy
    // room come back in a wave and the next shots strike in the same frame. A full queue would destroy them, and copies
    // would be made anew for the next wave: they are kept instead, and the pool makes a copy only when the battle has
    // more out at once than ever before.
    private readonly Dictionary<string, Stack<SceneObject>> mBeyond = [];
    private readonly HashSet<SceneObject> mBeyondAll = [];

    public SceneObject? Get(string key) => Get(key, CommonGameObj.m_PoolMapParent);

    public SceneObject? Get(string key, Transform parent)
    {
        if (mBeyond.TryGetValue(key, out var kept))
        {
            while (kept.TryPop(out var last))
            {
                mBeyondAll.Remove(last);
                if (last.Exists())
                    return HandOut(key, last);
            }
        }

        if (mEffectList.TryGetValue(key, out var queue))
        {
            while (queue.TryTakeFirst(out var pooled))
            {
                if (pooled.Exists())
                    return HandOut(key, pooled);
            }
        }

        if (GetClone(key) is not { } master)
            return null;

        // The copy is made as inactive as its master and then switched on, as a pooled one is: switching the master on and
        // off around every copy would run all its hooks twice for nothing and leave gaps in the frame lists.
        var copy = Scene.Instantiate(master, parent);
        copy.Name = key;
        copy.SetActive(true);
        mCopies.Add(copy);
        UseSet(key, copy);
        return copy;
    }

    private SceneObject HandOut(string key, SceneObject o)
    {
        o.SetActive(true);
        UseSet(key, o);
        return o;
    }

    public void Cache(SceneObject? o) => Cache(o, CommonGameObj.m_PoolMapParent, useremove: true);

    public void Cache(SceneObject? o, Transform parent, bool useremove)
    {
        if (!o.Exists())
            return;

        o.Transform.SetParent(parent, keepWorld: false);
        o.SetActive(false);
        if (useremove)
            UseRemove(o);

        if (!mEffectList.TryGetValue(o.Name, out var queue))
            mEffectList[o.Name] = queue = new OrderedSet<SceneObject>();

        // A copy sits in its queue or beside it once, or two users would get it.
        if (queue.Contains(o) || mBeyondAll.Contains(o))
            return;

        if (queue.Count >= perCount)
        {
            if (!mBeyond.TryGetValue(o.Name, out var kept))
                mBeyond[o.Name] = kept = new Stack<SceneObject>();

            kept.Push(o);
            mBeyondAll.Add(o);
        }
        else
            queue.Add(o);
    }

    /// <summary>Whether the object is a copy that this pool has handed out and not yet taken back.</summary>
    public bool check_is_map_effect(SceneObject? o) => IsInUse(o);

    /// <summary>Whether the object is a copy made by this pool, in use or not.</summary>
    public bool IsOwnCopy(SceneObject? o) => o.Exists() && mCopies.Contains(o);

    /// <summary>Whether the copy is out with a user.</summary>
    public bool IsInUse(SceneObject? o) => o.Exists() && mUseList.TryGetValue(o.Name, out var list) && list.Contains(o);

    public void UseSet(string key, SceneObject o)
    {
        if (!mUseList.TryGetValue(key, out var list))
            mUseList[key] = list = new OrderedSet<SceneObject>();

        list.Add(o);
    }

    public void UseRemove(SceneObject o)
    {
        if (mUseList.TryGetValue(o.Name, out var list))
            list.Remove(o);
    }

    /// <summary>The inactive master copy of the key, loaded once; null when there is no template.</summary>
    public SceneObject? GetClone(string key)
    {
        if (mCloneList.TryGetValue(key, out var master))
            return master.OrNull();

        if (ResourceManager.Load<SceneObject>(key) is not { } template)
        {
            mCloneList[key] = null;
            return null;
        }

        master = Scene.Instantiate(template, CommonGameObj.m_PoolMapParent);
        master.Name = key;
        master.Transform.LocalPosition = Parked;
        master.SetActive(false);
        mCloneList[key] = master;
        return master;
    }

    /// <summary>
    /// Every copy in use goes back, and the in-use lists are emptied with them, so that a sweep can run twice and a user
    /// that gives its copy back afterwards does not queue it again.
    /// </summary>
    public void MapCache()
    {
        foreach (var list in mUseList.Values)
        {
            foreach (var o in list)
                Cache(o, CommonGameObj.m_PoolMapParent, useremove: false);

            list.Clear();
        }
    }

    public void Clear() => MapCache();

    public void Release()
    {
        MapCache();
        foreach (var queue in mEffectList.Values)
        {
            foreach (var o in queue)
                Scene.Destroy(o);
        }

        foreach (var kept in mBeyond.Values)
        {
            foreach (var o in kept)
                Scene.Destroy(o);
        }

        CommonGameObj.m_PoolMapParent.DestroyChildren();
        mEffectList.Clear();
        mCloneList.Clear();
        mUseList.Clear();
        mCopies.Clear();
        mBeyond.Clear();
        mBeyondAll.Clear();
    }
}

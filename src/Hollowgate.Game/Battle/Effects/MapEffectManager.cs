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

    // Copies destroyed beyond the count, oldest first, whose lists and arrays serve the next ones made anew of their kind:
    // a busy room destroys and makes dozens of wall sparks a frame. The latest so many of a kind are kept. Shots reach the
    // walls in waves, and their sparks come back in waves a moment later, so that the queue fills while one wave comes back
    // and empties while the next one strikes: it holds a whole wave (some 500 sparks in a room of 2,400 shots), or the end
    // of each wave back would be let go and as many of the next made without storage.
    private readonly SpentCopies mSpent = new(kept: 1024);

    // Copies destroyed beyond the count, in the order they came back, whose destruction at the end of their frame has not
    // come yet. A copy asked for in that frame is the last of them taken back, before any idle one: the sparks of a busy
    // room come back in a wave and the next shots strike in the same frame, and the idle copies are then left for the
    // first strikes of the next frame, which come before its wave back. Otherwise the room would destroy and make dozens
    // of sparks a frame. Nobody sees a copy taken back destroyed, and no more than fifteen wait idle.
    private readonly Dictionary<string, List<SceneObject>> mDoomed = [];

    public SceneObject? Get(string key) => Get(key, CommonGameObj.m_PoolMapParent);

    public SceneObject? Get(string key, Transform parent)
    {
        if (TakeBack(key) is { } doomed)
        {
            mCopies.Add(doomed);
            return HandOut(key, doomed);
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
        var copy = Scene.Instantiate(master, parent, mSpent.Take(key));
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

        // A copy sits in its queue or among the doomed once, or two users would get it.
        if (queue.Contains(o) || (mDoomed.TryGetValue(o.Name, out var doomed) && doomed.Contains(o)))
            return;

        if (queue.Count >= perCount)
        {
            mCopies.Remove(o);
            Scene.Destroy(o);
            Doom(o);
        }
        else
            queue.Add(o);
    }

    // A copy destroyed by its full queue waits out its frame among the doomed; those of frames gone by are spent.
    private void Doom(SceneObject o)
    {
        if (!mDoomed.TryGetValue(o.Name, out var doomed))
            mDoomed[o.Name] = doomed = [];
        else if (doomed.Count > 0 && !doomed[^1].Exists())
            SpendAll(doomed);

        doomed.Add(o);
    }

    // The copy of the key destroyed last, if its destruction has not come yet, taken back; otherwise every doomed copy of
    // the key is destroyed, as they came back before it, and spent.
    private SceneObject? TakeBack(string key)
    {
        if (!mDoomed.TryGetValue(key, out var doomed) || doomed.Count == 0)
            return null;

        var last = doomed[^1];
        if (Scene.Spare(last))
        {
            doomed.RemoveAt(doomed.Count - 1);
            return last;
        }

        SpendAll(doomed);
        return null;
    }

    private void SpendAll(List<SceneObject> doomed)
    {
        foreach (var o in doomed)
        {
            if (!o.Exists())
                mSpent.Spend(o);
        }

        doomed.Clear();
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

        CommonGameObj.m_PoolMapParent.DestroyChildren();
        mEffectList.Clear();
        mCloneList.Clear();
        mUseList.Clear();
        mCopies.Clear();
        mSpent.Clear();
        mDoomed.Clear();
    }
}

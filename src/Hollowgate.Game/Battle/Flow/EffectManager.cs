namespace Hollowgate.Game;

/// <summary>
/// Short-lived effect and pickup objects kept for reuse, keyed by their template's path, which is also the name of each
/// copy.
/// </summary>
public sealed class EffectManager
{
    /// <summary>Most objects that one key keeps.</summary>
    private const int perCount = 999;

    /// <summary>Objects that a key keeps once it has been idle for a while.</summary>
    private const int stCount = 5;

    /// <summary>Seconds of idleness before a key's queue is trimmed, and per further object removed.</summary>
    private const int RemoveTime = 190;
    private const int RemoveMoreTime = 10;

    private const float SweepTick = 1.4f;
    private const float SweepEvery = 3.1f;

    // Experience comes in crowds, so more of it is kept.
    private static readonly Dictionary<string, int> mEffectCounts = new() { ["Resource/Award/3001"] = 20 };

    private float checkTime;
    private TweenSequence? seq_update;

    private readonly Dictionary<string, OrderedSet<SceneObject>> mEffectList = [];

    // A template that failed to load is remembered as null, so that it is not asked for again.
    private readonly Dictionary<string, SceneObject?> mCloneList = [];
    private readonly Dictionary<string, float> mTimeList = [];

    public EffectManager()
    {
        KillSequence();
        seq_update = BattleTweens.Sequence().AppendInterval(SweepTick).AppendCallback(OnUpdate).Endless();
    }

    public SceneObject? Get(string key) => Get(key, CommonGameObj.m_PoolParent);

    /// <summary>An active object, moved far out of sight for its user to place; null when the template is missing.</summary>
    public SceneObject? Get(string key, Transform parent)
    {
        if (mEffectList.TryGetValue(key, out var queue))
        {
            while (queue.TryTakeFirst(out var pooled))
            {
                if (pooled.Exists())
                    return Hand(key, pooled);
            }
        }

        if (GetClone(key) is not { } template)
            return null;

        var copy = Scene.Instantiate(template, parent);
        copy.Name = key;
        return Hand(key, copy);
    }

    public void Cache(SceneObject? o) => Cache(o, CommonGameObj.m_PoolParent);

    public void Cache(SceneObject? o, Transform parent)
    {
        if (!o.Exists())
            return;

        o.Transform.SetParent(parent, keepWorld: false);
        o.SetActive(false);
        if (!mEffectList.TryGetValue(o.Name, out var queue))
        {
            mEffectList[o.Name] = queue = new OrderedSet<SceneObject>();
            queue.Add(o);
        }
        else if (!queue.Contains(o))
        {
            if (queue.Count >= perCount)
                Scene.Destroy(o);
            else
                queue.Add(o);
        }
    }

    /// <summary>Game time at which the key last handed out an object; 0 when never.</summary>
    public float GetLastUseTime(string key) => mTimeList.GetValueOrDefault(key);

    public SceneObject? GetClone(string key)
    {
        if (!mCloneList.TryGetValue(key, out var template))
            mCloneList[key] = template = ResourceManager.Load<SceneObject>(key);

        return template;
    }

    public void SetLastUseTime(string key) => mTimeList[key] = Updater.AliveTime;

    /// <summary>Destroys objects from the front of the queue until it holds at most that many.</summary>
    public static void RemoveMoreEffects(OrderedSet<SceneObject> queue, int keep)
    {
        while (queue.Count > Math.Max(keep, 0) && queue.TryTakeFirst(out var o))
        {
            if (o.Exists())
                Scene.Destroy(o);
        }
    }

    public void KillSequence()
    {
        seq_update?.Kill();
        seq_update = null;
    }

    /// <summary>The queues of keys unused for over 190 s shrink, down to nothing 50 s after that per object kept.</summary>
    public void OnUpdate()
    {
        var now = Updater.AliveTime;
        if (now - checkTime <= SweepEvery)
            return;

        checkTime = now;
        foreach (var (key, queue) in mEffectList)
        {
            var idle = now - GetLastUseTime(key);
            var keep = mEffectCounts.GetValueOrDefault(key, stCount);
            if (idle <= RemoveTime)
                continue;

            RemoveMoreEffects(queue, keep);
            if (idle > RemoveTime + RemoveMoreTime)
                RemoveMoreEffects(queue, Math.Max(0, keep - (int)((idle - RemoveTime - RemoveMoreTime) / RemoveMoreTime)));
        }
    }

    /// <summary>Destroys every kept object and everything under the pool's root.</summary>
    public void Release()
    {
        KillSequence();
        foreach (var queue in mEffectList.Values)
        {
            foreach (var o in queue)
                Scene.Destroy(o);
        }

        CommonGameObj.m_PoolParent.DestroyChildren();
        mEffectList.Clear();
        mCloneList.Clear();
        mTimeList.Clear();
    }

    private SceneObject Hand(string key, SceneObject o)
    {
        SetLastUseTime(key);
        o.Transform.LocalPosition = new Vector3(10000f, 0f, 0f);
        o.SetActive(true);
        return o;
    }
}

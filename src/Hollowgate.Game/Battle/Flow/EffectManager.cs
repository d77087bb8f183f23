namespace Hollowgate.Game;

/// <summary>
/// Short-lived effect and pickup objects kept for reuse, keyed by their template's path, which is also the name of each
/// copy.
/// </summary>
public sealed class EffectManager
{
    /// <summary>Most objects that one key keeps.</summary>
    private const int perCount = 999;

    private readonly Dictionary<string, Queue<SceneObject>> mEffectList = [];

    // A template that failed to load is remembered as null, so that it is not asked for again.
    private readonly Dictionary<string, SceneObject?> mCloneList = [];
    private readonly Dictionary<string, float> mTimeList = [];

    public SceneObject? Get(string key) => Get(key, CommonGameObj.m_PoolParent);

    /// <summary>An active object, moved far out of sight for its user to place; null when the template is missing.</summary>
    public SceneObject? Get(string key, Transform parent)
    {
        if (mEffectList.TryGetValue(key, out var queue))
        {
            while (queue.TryDequeue(out var pooled))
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
            mEffectList[o.Name] = new Queue<SceneObject>([o]);
        }
        else if (!queue.Contains(o))
        {
            if (queue.Count >= perCount)
                Scene.Destroy(o);
            else
                queue.Enqueue(o);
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

    /// <summary>Destroys every kept object and everything under the pool's root.</summary>
    public void Release()
    {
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
        mTimeList[key] = Updater.AliveTime;
        o.Transform.LocalPosition = new Vector3(10000f, 0f, 0f);
        o.SetActive(true);
        return o;
    }
}

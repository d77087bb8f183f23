namespace Hollowgate.Game;

/// <summary>Pools of scene objects for the whole run, one for each resource path or key.</summary>
public sealed class SceneObjectSinglePool : Kf.SingletonMono<SceneObjectSinglePool>
{
    private static readonly Dictionary<string, PoolCache> cacheDict = [];

    static SceneObjectSinglePool() => RunState.WhenReset(cacheDict.Clear);

    public static bool HasPool(string path) => cacheDict.ContainsKey(path);

    public static void CreatePool(string path)
    {
        if (!HasPool(path))
            cacheDict[path] = new ResourcePool(path);
    }

    public static void CreatePool(string poolKey, SceneObject origin)
    {
        if (!HasPool(poolKey))
            cacheDict[poolKey] = new CustomPool(origin);
    }

    /// <summary>An object from the path's pool, which is made if need be.</summary>
    public static SceneObject Instantiate(string resPath)
    {
        CreatePool(resPath);
        return cacheDict[resPath].Get();
    }

    public static SceneObject? Get(string poolKey) => cacheDict.GetValueOrDefault(poolKey)?.Get();

    /// <summary>False when there is no such pool; the object is then left as it is.</summary>
    public static bool Release(string poolKey, SceneObject item)
    {
        var known = cacheDict.TryGetValue(poolKey, out var pool);
        pool?.Release(item);
        return known;
    }

    /// <summary>Destroys the idle objects. Those handed out live on.</summary>
    public static void DeletePool(string path)
    {
        if (cacheDict.Remove(path, out var pool))
            pool.OnDestroy();
    }

    public static void Clear()
    {
        foreach (var key in cacheDict.Keys.ToArray())
            DeletePool(key);
    }

    private class PoolCache(SceneObject origin) : EngineObjectPool<SceneObject>(() => Scene.Instantiate(origin))
    {
        protected SceneObject Origin => origin;

        public virtual void OnDestroy()
        {
            while (m_Stack.TryPop(out var idle))
                Scene.Destroy(idle);
        }

        protected override void OnGet(SceneObject element)
        {
            element.SetActive(true);
            element.Transform.SetParent(null);
        }

        protected override void OnRelease(SceneObject element)
        {
            element.SetActive(false);
            element.Transform.SetParent(Instance.Transform);
        }
    }

    private sealed class CustomPool(SceneObject origin) : PoolCache(origin);

    private sealed class ResourcePool : PoolCache
    {
        // The pool's own copy is only a pattern: left active, its colliders would stand in the middle of the room.
        public ResourcePool(string path) : base(GameCommonFuns.InstantiateAt(path)) => OnRelease(Origin);

        public override void OnDestroy()
        {
            Scene.Destroy(Origin);
            base.OnDestroy();
        }
    }
}

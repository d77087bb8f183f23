/*
 * Holds one Cache per name, each with a template, a queue of idle copies and a list of those
 * handed out. A window creates the pool, registers templates with CreateCache, then takes copies
 * with DeQueue and returns them singly with EnQueue or together with Collect. Taking from an
 * unregistered name throws, whereas returning, collecting or clearing under one does not.
 */
namespace Hollowgate.Game;

/// <summary>
/// A window's copies of its item templates, kept between uses. A cache that has no name is named after its class.
/// </summary>
public sealed class SceneObjectPool : Component
{
    private readonly Dictionary<string, Cache> m_Cache = [];

    public static SceneObjectPool Create(SceneObject parent)
    {
        var holder = new SceneObject("LocalPool", parent.Transform);
        var pool = holder.AddComponent<SceneObjectPool>();
        // Idle copies parented here stay hidden with the holder; a copy taken out shows only once
        // the caller moves it under an active parent.
        holder.SetActive(false);
        return pool;
    }

    public void CreateCache(string cacheName, SceneObject copyItem) => CreateCache(cacheName, Transform, copyItem);

    /// <param name="parent">Where idle copies are kept.</param>
    public void CreateCache(string cacheName, Transform parent, SceneObject copyItem) =>
        m_Cache.Add(cacheName, new Cache(copyItem, parent));

    public void CreateCache<T>(SceneObject copyItem) => CreateCache<T>(SceneObject, copyItem);

    /// <summary>
    /// The class name lacks its namespace, so two classes with the same short name collide here,
    /// and Add throws on the second.
    /// </summary>
    public void CreateCache<T>(SceneObject parent, SceneObject copyItem) =>
        CreateCache(typeof(T).Name, parent.Transform, copyItem);

    public T DeQueue<T>() where T : class => DeQueue<T>(typeof(T).Name);

    public T DeQueue<T>(string cacheName) where T : class => DeQueueWithName<T>(cacheName, "");

    /// <summary>
    /// The lone string is the copy's new name, while in DeQueue it picks the cache.
    /// </summary>
    public T DeQueueWithName<T>(string name) where T : class => DeQueueWithName<T>(typeof(T).Name, name);

    /// <summary>An active copy, which the caller gives a parent.</summary>
    public T DeQueueWithName<T>(string cacheName, string name) where T : class =>
        m_Cache[cacheName].Dequeue(name).GetComponent<T>()!;

    public void EnQueue<T>(SceneObject item) => EnQueue(typeof(T).Name, item);

    public void EnQueue(string cacheName, SceneObject item)
    {
        if (m_Cache.TryGetValue(cacheName, out var cache))
            cache.EnQueue(item);
        else
            Diagnostic.Log($"enqueue {cacheName} dont have");
    }

    public void Collect<T>() => Collect(typeof(T).Name);

    /// <summary>Takes back every copy that is handed out.</summary>
    public void Collect(string cacheName) => m_Cache.GetValueOrDefault(cacheName)?.Collect();

    public void ClearCache<T>() => ClearCache(typeof(T).Name);

    /// <summary>Destroys all copies; the cache stays.</summary>
    public void ClearCache(string cacheName) => m_Cache.GetValueOrDefault(cacheName)?.Destroy();

    public void ClearAllCache()
    {
        foreach (var cache in m_Cache.Values)
            cache.Destroy();

        // Drops the registrations too, so each name needs CreateCache again before the next take.
        m_Cache.Clear();
    }

    private sealed class Cache(SceneObject copyItem, Transform rootParent)
    {
        private readonly List<SceneObject> collection = [];
        private readonly Queue<SceneObject> cache = new();

        public SceneObject Dequeue(string name)
        {
            // An idle copy may have been destroyed elsewhere; it is then dropped and a new one
            // made, without trying the next in the queue.
            var item = cache.TryDequeue(out var idle) && idle.Exists() ? idle : Scene.Instantiate(copyItem);
            collection.Add(item);
            // With no name given, a reused copy keeps the one from its last use.
            if (!string.IsNullOrEmpty(name))
                item.Name = name;

            item.SetActive(true);
            return item;
        }

        public void EnQueue(SceneObject item)
        {
            // Comes before the checks so that a destroyed copy leaves the list too; Collect loops
            // until the list is empty.
            collection.Remove(item);

            // Queued twice, one copy would be handed to two users.
            if (!item.Exists() || cache.Contains(item))
                return;

            item.SetActive(false);
            item.Transform.SetParent(rootParent);
            cache.Enqueue(item);
        }

        public void Collect()
        {
            while (collection.Count > 0)
                EnQueue(collection[^1]);
        }

        public void Destroy()
        {
            // Brings the copies still in use into the queue, so the loop below destroys them as
            // well.
            Collect();
            while (cache.TryDequeue(out var item))
                Scene.DestroyNow(item);
        }
    }
}

/*
 * Lends out map objects by id and takes them back for reuse. Get prefers an idle copy from that
 * id's queue and otherwise instantiates the template; Cache hides the object and queues it again.
 * The object's name carries its id between the two, and mUseList tracks what is out so that
 * Release can destroy it.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The battle's pool of moving map objects, made from "Resource/Goods/GoodsCreate" and an id.</summary>
public sealed class GoodsCreateManager
{
    private readonly Dictionary<int, Queue<SceneObject>> mList = [];
    private readonly List<SceneObject> mUseList = [];

    public SceneObject? Get(int id)
    {
        if (mList.TryGetValue(id, out var queue))
        {
            while (queue.TryDequeue(out var pooled))
            {
                // An idle copy may have been destroyed meanwhile; it is dropped from the queue and
                // the next one tried.
                if (!pooled.Exists())
                    continue;

                pooled.SetActive(true);
                UseAdd(pooled);
                return pooled;
            }
        }

        if (ResourceManager.Load<SceneObject>("Resource/Goods/GoodsCreate" + id) is not { } template)
            return null;

        var o = Scene.Instantiate(template);
        // Cache parses this name back to the id, so renaming a lent object breaks its return.
        o.Name = id.ToString(CultureInfo.InvariantCulture);
        UseAdd(o);
        return o;
    }

    public void Cache(SceneObject o)
    {
        o.SetActive(false);
        var id = int.Parse(o.Name, CultureInfo.InvariantCulture);
        o.Transform.SetParent(CommonGameObj.m_BulletParent);
        UseRemove(o);
        if (!mList.TryGetValue(id, out var queue))
            mList[id] = queue = new Queue<SceneObject>();

        queue.Enqueue(o);
    }

    public void UseAdd(SceneObject o) => mUseList.Add(o);

    public void UseRemove(SceneObject o) => mUseList.Remove(o);

    public void Release()
    {
        foreach (var o in mUseList)
            Scene.Destroy(o);

        mUseList.Clear();
        mList.Clear();
    }
}

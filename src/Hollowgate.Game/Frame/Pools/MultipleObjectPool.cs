namespace Hollowgate.Game;

/// <summary>A list's items, which are moved out of sight rather than switched off when the list is refilled.</summary>
public class MultipleObjectPool<T> where T : Component
{
    private readonly List<T> mUsed = [];
    private readonly List<T> mCached = [];
    private SceneObjectPool mPool = null!;

    public void Init(SceneObject obj, SceneObject copyitem)
    {
        mPool = SceneObjectPool.Create(obj);
        mPool.CreateCache<T>(copyitem);
    }

    public T get()
    {
        var item = mCached.Count > 0 ? mCached[0] : mPool.DeQueue<T>();
        mCached.Remove(item);
        item.SceneObject.SetActive(true);
        mUsed.Add(item);
        return item;
    }

    public void cache(T one)
    {
        mUsed.Remove(one);
        mCached.Add(one);
        one.SceneObject.SetActive(false);
    }

    public void clear()
    {
        foreach (var item in mUsed)
            item.Transform.LocalPosition = new Vector3(Rng.Range(-5000, -10000), Rng.Range(-50000, 50000), 0f);

        mCached.AddRange(mUsed);
        mUsed.Clear();
    }

    /// <summary>Switches off all idle items but the first so many.</summary>
    public void hold(int count)
    {
        for (var i = count; i < mCached.Count; i++)
            mCached[i].SceneObject.SetActive(false);
    }
}

/*
 * Checks three pools for what they lend, take back and destroy: the typed list pool, a window's
 * own copies of a template, and the shared objects kept by path. Each test returns something and
 * then asks again, comparing identities to see whether the same object comes back.
 */
namespace Hollowgate.Game.Tests;

public sealed class PoolTests : GameTest
{
    [Fact]
    public void A_container_comes_back_empty_and_is_not_lent_twice()
    {
        var list = Kf.ListPool<PoolTests>.Get();
        list.Add(this);
        Kf.ListPool<PoolTests>.Release(list);
        // The repeated release is logged and otherwise ignored; stored twice, the list would go to
        // both of the next two callers.
        Kf.ListPool<PoolTests>.Release(list);
        ExpectError("already released");
        Assert.Same(list, Kf.ListPool<PoolTests>.Get());
        Assert.NotSame(list, Kf.ListPool<PoolTests>.Get());
        Assert.Empty(list);
    }

    [Fact]
    public void A_window_gets_its_collected_copies_back()
    {
        var template = Add<KfMono>().SceneObject;
        template.SetActive(false);
        var pool = SceneObjectPool.Create(new SceneObject("Window"));
        pool.CreateCache<KfMono>(template);
        var (first, second) = (pool.DeQueue<KfMono>(), pool.DeQueue<KfMono>());
        Assert.True(first.IsLive);

        pool.Collect<KfMono>();
        // The second copy was already collected, so returning it again must not queue it twice:
        // the third DeQueue below yields another object.
        pool.EnQueue<KfMono>(second.SceneObject);
        Assert.False(first.IsLive);
        Assert.Equal([second, first], [pool.DeQueue<KfMono>(), pool.DeQueue<KfMono>()]);
        Assert.NotSame(second, pool.DeQueue<KfMono>());

        // Destroys the first copy although it is handed out at this point, unlike the shared
        // pools' Clear, which spares such objects.
        pool.ClearAllCache();
        Assert.False(first.Exists());
    }

    [Fact]
    public void Clearing_the_shared_pools_spares_what_is_handed_out()
    {
        const string Path = "Sound/AudioSource";
        var (idle, used) = (SceneObjectSinglePool.Instantiate(Path), SceneObjectSinglePool.Instantiate(Path));
        SceneObjectSinglePool.Release(Path, idle);
        Assert.Equal([used], Scene.FindAll<SoundSource>().Select(source => source.SceneObject));
        SceneObjectSinglePool.Clear();
        Step();
        Assert.Equal((false, true), (idle.Exists(), used.Exists()));
    }
}

/*
 * Checks how the two bullet pools keep, hand out and thin their objects, per weapon id. Objects
 * leave by Get or Fire and come back by Cache or CacheAll, and mBulletList shows the main queue of
 * an id.
 */
namespace Hollowgate.Game.Tests.Weapons;

public sealed class BulletPoolTests : BulletTest
{
    private static BulletManager Pool => GameLogic.Release.Bullet;

    [Fact]
    public void A_full_queue_keeps_what_comes_back_beside_it_for_the_next_asks_and_nothing_is_kept_twice()
    {
        // ToList takes the objects out together before one is returned; a lazy query would mix the
        // two. One more than perCount forces an overflow.
        var objects = Enumerable.Range(0, BulletManager.perCount + 1).Select(_ => Pool.Get(Shot)!).ToList();
        foreach (var o in objects)
            Pool.Cache(Shot, o);

        // The first object lies in the queue and the last one beside it, so both places are tested
        // for a second return.
        Pool.Cache(Shot, objects[0]);
        Pool.Cache(Shot, objects[^1]);
        Host.Step();

        Assert.Equal(BulletManager.perCount, Pool.mBulletList[Shot].Count);
        Assert.True(objects[^1].Exists());
        // The queue first, then the one beside it; only then is an object made anew.
        Assert.Equal(objects, Enumerable.Range(0, BulletManager.perCount + 1).Select(_ => Pool.Get(Shot)!));
        Assert.DoesNotContain(Pool.Get(Shot), objects);
    }

    [Theory]
    [InlineData(0, 200f, 5), InlineData(1, 200f, 15), InlineData(0, 905f, 3), InlineData(0, 1445f, 0)]
    public void A_kind_unused_for_minutes_keeps_fewer_objects(int type, float idle, int kept)
    {
        // After the same 200 s idle, the general pool keeps 5 of 30 and the hero's pool 15.
        var pool = type == 0 ? Pool : GameLogic.Release.PlayerBullet;
        var objects = Enumerable.Range(0, 30).Select(_ => pool.Get(Shot)!).ToList();
        foreach (var o in objects)
            pool.Cache(Shot, o);

        Host.Run(idle);

        Assert.Equal(kept, pool.mBulletList[Shot].Count);
    }

    [Fact]
    public void At_a_door_every_live_bullet_of_the_general_pool_comes_back_and_the_heros_fly_on()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        var monsters = new[] { Fire(null, Vector3.Zero), Fire(null, Vector3.Zero) };
        // Taken from the hero's pool and set up by hand, so CacheAll on the general pool must
        // leave it flying.
        var own = GameLogic.Release.PlayerBullet.Get(Shot)!.GetComponent<BulletBase>()!;
        own.Init(hero, Shot, false);

        Pool.CacheAll();

        Assert.All(monsters, bullet => Assert.False(bullet.SceneObject.ActiveSelf));
        Assert.Equal(2, Pool.mBulletList[Shot].Count);
        Assert.True(own.bInit);
    }
}

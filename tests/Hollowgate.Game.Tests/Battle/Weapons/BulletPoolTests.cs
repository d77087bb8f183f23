namespace Hollowgate.Game.Tests.Weapons;

public sealed class BulletPoolTests : BulletTest
{
    private static BulletManager Pool => GameLogic.Release.Bullet;

    [Fact]
    public void Between_doors_a_queue_keeps_every_object_of_its_kind_at_a_door_99_and_never_one_twice()
    {
        const int Many = BulletManager.perCount + 1;
        var objects = Enumerable.Range(0, Many).Select(_ => Pool.Get(Shot)!).ToList();
        foreach (var o in objects)
            Pool.Cache(Shot, o);

        Pool.Cache(Shot, objects[0]);
        Host.Step();

        Assert.Equal(Many, Pool.mBulletList[Shot].Count);
        var again = Enumerable.Range(0, Many).Select(_ => Fire(null, Vector3.Zero).SceneObject).ToHashSet();
        Assert.True(again.SetEquals(objects));

        // At the door a full queue destroys what comes back; in the next room the kept and the new are kept again.
        Pool.CacheAll();
        Host.Step();
        Assert.Equal(BulletManager.perCount, Pool.mBulletList[Shot].Count);
        Assert.Equal(BulletManager.perCount, objects.Count(o => o.Exists()));

        var next = Enumerable.Range(0, Many + 1).Select(_ => Fire(null, Vector3.Zero)).ToList();
        next.ForEach(bullet => Pool.Cache(Shot, bullet.SceneObject));
        Host.Step();
        Assert.Equal(Many + 1, Pool.mBulletList[Shot].Count);
    }

    [Theory]
    [InlineData(0, 200f, 5), InlineData(1, 200f, 15), InlineData(0, 905f, 3), InlineData(0, 1445f, 0)]
    public void A_kind_unused_for_minutes_keeps_fewer_objects(int type, float idle, int kept)
    {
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
        var own = GameLogic.Release.PlayerBullet.Get(Shot)!.GetComponent<BulletBase>()!;
        own.Init(hero, Shot, false);

        Pool.CacheAll();

        Assert.All(monsters, bullet => Assert.False(bullet.SceneObject.ActiveSelf));
        Assert.Equal(2, Pool.mBulletList[Shot].Count);
        Assert.True(own.bInit);
    }
}

namespace Hollowgate.Game.Tests.Weapons;

/// <summary>
/// The bosses' shots of each chapter's busiest boss room, on the shipped rows and objects. A queue of the pool holds 99 of
/// a kind; a shot that comes back to a full queue is kept beside it and takes the place of the one that the pool would
/// make anew when the queue runs empty, down to every value of its object tree.
/// </summary>
public sealed class ShotPoolTests : BulletTest
{
    private static BulletManager Pool => GameLogic.Release.Bullet;

    // The shipped tables.
    protected override TAllGameCfg Rows() => null!;

    // What two shots made anew in the same frame differ in too: a renderer's number and place in the draw lists. And what
    // is worked out again before it is read or only points at what it belongs to: a collider's shape in the world and its
    // entry in the physics index, the homing value of the snapshot's sheet and the sheet's list of its values, a trail's
    // storage past its marks (which are counted) and its own transform as last read.
    private static readonly HashSet<string> Unlike =
    [
        "<Serial>k__BackingField", "slot", "shape", "bounds", "footprint", "noted", "<Proxy>k__BackingField", "trackSheet",
        "trackValue", "<Values>k__BackingField", "marks", "seen",
    ];

    [Theory]
    [InlineData(10240101, true)] // chapter 2's strike, with its bolt
    [InlineData(10240102, true)] // chapter 2's spinning lob
    [InlineData(10240102, false)] // the same, shot again without an aim: it lands where one made anew does
    [InlineData(1109, true)] // chapter 2's summoning arc
    [InlineData(10140701, true)] // chapter 1's lobs
    [InlineData(10140702, true)]
    [InlineData(5128, true)]
    [InlineData(10340103, true)] // chapter 3's lob
    [InlineData(10440401, true)] // chapter 4's lobs
    [InlineData(10440402, true)]
    [InlineData(5007, true)] // chapter 6's throw
    public void A_shot_kept_beyond_a_full_queue_comes_back_as_one_made_anew(int id, bool aimed)
    {
        var monster = Actor(Vector3.Zero);
        var hero = Actor(new Vector3(0, 0, 7), type: EntityType.Hero);
        Hurt.On(hero);
        Wall(14);
        var idle = Enumerable.Range(0, BulletManager.perCount).Select(_ => Pool.Get(id)!).ToList();
        var first = Launch(monster, hero, id, aimed: true);
        first.mSpeedRatio = 0.5f;
        first.SetArgs([1f, 2f]);
        first.bulletscale = 2f;
        foreach (var o in idle)
            Pool.Cache(id, o);

        Host.Run(8f);
        Assert.False(first.bInit, $"{id} still flies");
        Host.Run(4f);
        Assert.True(first.SceneObject.Exists());

        // The queue taken out again: the next shot is the one kept beside it, and the one after it is made anew.
        idle = [.. Enumerable.Range(0, BulletManager.perCount).Select(_ => Pool.Get(id)!)];
        Rng.Seed(7);
        var again = Launch(monster, hero, id, aimed);
        Rng.Seed(7);
        var fresh = Launch(monster, hero, id, aimed);
        Assert.Same(first, again);
        Assert.NotSame(again, fresh);
        Alike(fresh, again, "as they start");
        for (var frame = 1; frame <= 30; frame++)
        {
            Host.Step();
            Alike(fresh, again, $"after frame {frame}");
        }
    }

    // A boss's steady fire in waves larger than a queue: strikes with their bolts, lobs that land, orbs and throws, each
    // kind 120 a wave all round, every half second. Once every kind has had its most in flight, nothing is made anew.
    [Fact]
    public void Once_warm_a_boss_s_waves_of_shots_larger_than_a_queue_allocate_nothing()
    {
        var boss = Actor(Vector3.Zero);
        Wall(12);
        Wall(-12);
        int[] kinds = [10240101, 10240102, 1109, 10440401, 5007];
        long Allocated(int waves)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var wave = 0; wave < waves; wave++)
            {
                foreach (var id in kinds)
                {
                    for (var k = 0; k < 120; k++)
                        Launch(boss, boss, id, aimed: false, yaw: (wave * 7) + (k * 3));
                }

                for (var frame = 0; frame < 30; frame++)
                    Host.Step();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Allocated(30);
        Assert.Equal(0, Allocated(30));
    }

    private static BulletBase Launch(EntityBase shooter, EntityBase target, int id, bool aimed, float yaw = 10)
    {
        var shot = Fire(shooter, new Vector3(0, 1, 0), yaw: yaw, id: id);
        if (aimed)
            shot.SetTarget(target, 0);

        return shot;
    }

    // The lines of the two pictures that differ, for the message.
    private static void Alike(BulletBase fresh, BulletBase again, string when)
    {
        var (made, kept) = (Picture(fresh), Picture(again));
        var missing = made.Except(kept).Take(8);
        var extra = kept.Except(made).Take(8);
        Assert.True(made.SequenceEqual(kept),
            $"{when}, made anew:\n{string.Join('\n', missing)}\nkept:\n{string.Join('\n', extra)}");
    }

    private static string[] Picture(BulletBase shot) => ObjectPicture.Of(shot.Transform, Unlike).Split('\n');
}

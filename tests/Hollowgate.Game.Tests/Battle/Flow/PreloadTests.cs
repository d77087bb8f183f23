/*
 * Replaces the preload and weapon tables with a few known rows, then reads the pools to see what a
 * battle loaded ahead. The constructor must run first, as it sets up the tables, the release
 * manager and the sound objects for both tests. One test drives the battle's own reset and preload
 * calls and counts idle copies; the other gives and takes a single effect from a pool of its own.
 */
namespace Hollowgate.Game.Tests;

/// <summary>What a battle loads ahead for its rooms: each row once, upward, leaving that many idle copies in the pools.</summary>
public sealed class PreloadTests : TableTest
{
    private const string Spark = "Effect/Bullet/ComboShoot";
    private const int Bolt = 1001;

    public PreloadTests()
    {
        Use(new()
        {
            reptPreload_load =
            [
                new() { iRoomID = 0, sEffectsPath = Spark + ";2" },
                new() { iRoomID = 2, sBulletsPath = Bolt + ";4" },
                new() { iRoomID = 3, sEffectsPath = Spark + ";5|" + Spark + "x;0" },
            ],
            reptWeapon_weapon = [new() { iWeaponID = Bolt, sSpeed = "10", sDistance = "20", sRandomAngle = "0", sModelScale = "1", sAttackSpeed = "1", sBackRatio = "1", sRotateSpeed = "0" }],
        });
        Add<ReleaseManager>();
        new SceneObject("backgroundmusic", new SceneObject("CameraManager").Transform).AddComponent<SoundSource>();
        var sound = new SceneObject("Sound");
        sound.AddComponent<SoundSource>();
        sound.AddComponent<SoundManager>();
    }

    /// <summary>
    /// Compares the whole name, so a copy of the path with "x" added is not counted, nor is one in
    /// use.
    /// </summary>
    private static int IdleSparks => CommonGameObj.m_PoolParent.Children.ToArray().Count(o => o.SceneObject.Name == Spark && !o.SceneObject.ActiveSelf);

    /// <summary>
    /// No list for the weapon yet counts as zero.
    /// </summary>
    private static int IdleBolts => GameLogic.Release.Bullet.mBulletList.GetValueOrDefault(Bolt)?.Count ?? 0;

    [Fact]
    public void Each_row_is_loaded_once_a_battle_and_never_one_below_the_last()
    {
        GameLogic.Hold.BattleDataReset();
        Assert.Equal(2, IdleSparks);

        GameLogic.Hold.PreLoad(3);
        // Row 3 asks for 5 and 2 are idle already: the pool is filled up to 5, not raised by 5 to
        // 7.
        Assert.Equal(5, IdleSparks);
        GameLogic.Hold.PreLoad(2);
        GameLogic.Hold.PreLoad(1);
        GameLogic.Hold.PreLoad(3);
        // Row 2 lies below row 3, already loaded, so its four bolts stay out.
        Assert.Equal(0, IdleBolts);
        Assert.Equal(5, IdleSparks);

        // A new battle starts the count again, and row 2 now comes.
        GameLogic.Hold.BattleDataReset();
        GameLogic.Hold.PreLoad(2);
        Assert.Equal(4, IdleBolts);
        Assert.Equal(5, IdleSparks);
    }

    [Fact]
    public void The_long_lived_pool_makes_a_copy_when_it_holds_none_and_hands_back_what_it_was_given()
    {
        var pool = new HoldPoolManager();
        var first = pool.Get(Spark)!;
        var second = pool.Get(Spark)!;
        Assert.NotSame(first, second);
        Assert.Equal(Spark, first.Name);

        pool.Cache(first);
        Assert.False(first.ActiveSelf);
        var again = pool.Get(Spark);
        Assert.Same(first, again);
        Assert.True(again!.ActiveSelf);
        // The only copy given back is out again, so the pool has to make another.
        Assert.NotSame(first, pool.Get(Spark));
    }
}

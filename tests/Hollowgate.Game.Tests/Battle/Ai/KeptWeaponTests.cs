using Hollowgate.Game.Tests.Hero;
using Hollowgate.Game.Tests.Rooms;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// A boss takes up a weapon at each attack: the behaviour of a weapon it has put down is kept and taken up again, and it
/// comes back as one made anew does, down to every value it holds, and without making anything new.
/// </summary>
public sealed class KeptWeaponTests : HeroTest
{

    [Theory]
    [InlineData(10140701)] // chapter 1's scatter
    [InlineData(10140702)] // chapter 1's burst of rows
    [InlineData(5128)] // the landing ring of a leap
    [InlineData(1109)] // chapter 2's sandlings' fan
    [InlineData(10240102)] // chapter 2's hand slam
    [InlineData(10340102)] // chapter 3's claw, put down over the room
    [InlineData(10340103)] // chapter 3's scatter
    [InlineData(10440401)]
    [InlineData(10440402)]
    [InlineData(10540102)] // chapter 5's landing fan
    [InlineData(10540101)] // chapter 5's swing, the standard volley
    [InlineData(5007)] // chapter 6's burst
    // The monsters' own weapons, one of each kind that a creature's row or its script takes up.
    [InlineData(1007)] // the standard volley
    [InlineData(1013)] // the standard volley of a kind of its own
    [InlineData(5013)] // a fan in place of it
    [InlineData(10510301)] // an elite's fan in place of it
    [InlineData(1078)] // an elite's fans one after another
    [InlineData(1010)] // a fan
    [InlineData(5079)] // a burst
    [InlineData(5003)] // a burst of fans
    [InlineData(5080)] // a sweep, a shot a frame
    [InlineData(5005)] // a scatter
    [InlineData(5055)] // shots that rebound
    [InlineData(10440503)] // a shot put down at the target
    [InlineData(10410201)] // seekers to the allies
    [InlineData(1071)] // a volley on a sequence
    [InlineData(10440501)] // rings on sequences
    [InlineData(10140501)] // a turning spray
    [InlineData(1089)] // a turning spray of its own count
    [InlineData(5032)] // a dash
    [InlineData(10410101)] // an elite's dash
    [InlineData(5090)] // a dash that fires as it goes
    [InlineData(10440202)] // a planned lunge
    [InlineData(10240301)] // a throw that empties the hand
    [InlineData(10640101)] // a throw, the hand empty while held
    [InlineData(5014, true)] // a skill while held
    [InlineData(1066, true)] // a held effect and a warning line
    [InlineData(5073, true)] // three warning lines
    [InlineData(10640103, true)] // a line and a shot a frame later
    [InlineData(102106, true)] // a warning line
    [InlineData(10210801, true)] // a line and a shot on a sequence
    [InlineData(10440201, true)] // a charge glow and a strike glow
    [InlineData(10440101, true)] // the same, a lunge and a volley on a sequence
    public void A_weapon_put_down_and_taken_up_again_is_as_one_made_anew(int id, bool makesItsOwn = false)
    {
        // The weapon that the boss takes up between two uses of the one under test, a kept kind too.
        var between = id == 5128 ? 5007 : 5128;
        var map = ChapterStand.Room(1, "Room30B");
        var hero = PlaceHero(map.GetWorldPosition(map.width / 2, map.height - 2));
        hero.m_EntityData.Modify_Invincible(true);
        Host.Run(0.2f);
        var boss = Boss(map, map.width / 2, 4);
        boss.ChangeWeapon(id);
        var first = boss.m_Weapon!;
        Assert.Equal(id, first.BulletID);
        // Used for a whole attack: it fires at a target, is told to keep its volleys through a stun, lobs wider, and an
        // attack waits on it; its wind-up starts and ends around the shot and its wind-down runs to its end.
        first.SetTarget(hero);
        first.SetDizzyCantRemove();
        first.ParabolaSize = 3;
        first.Event_EntityAttack_AttackEnd += () => { };
        first.OnAttackStartStartAction?.Invoke();
        Host.Run(0.6f);
        first.Attack([]);
        first.OnAttackStartEndAction?.Invoke();
        first.OnAttackEndStartAction?.Invoke();
        Host.Run(0.5f);
        first.OnAttackEndEndAction?.Invoke();
        Host.Run(0.5f);
        boss.ChangeWeapon(between);
        Host.Run(2f);

        boss.ChangeWeapon(id);
        Assert.Same(first, boss.m_Weapon);
        // The twin stands where the boss stands, facing its way: a warning line reaches to the walls ahead.
        var twin = Boss(map, 1, 1);
        twin.SetPosition(boss.position);
        twin.Transform.Rotation = boss.Transform.Rotation;
        twin.SetEulerAngles(boss.eulerAngles);
        twin.ChangeWeapon(id);
        Assert.NotSame(first, twin.m_Weapon);
        Assert.Equal(Picture(twin.m_Weapon!, twin), Picture(first, boss));

        // Both kept now: taking them up in turn makes nothing (the boss's own script stopped, whose moves also listen for
        // a stun while they run, and one more listener makes a new list of them), but what a kind shows or learns while it
        // is held: a warning line made from its template, a skill.
        if (makesItsOwn)
            return;

        boss.GetAI()!.DeInit();
        boss.ChangeWeapon(between);
        boss.ChangeWeapon(id);
        var before = GC.GetAllocatedBytesForCurrentThread();
        boss.ChangeWeapon(between);
        boss.ChangeWeapon(id);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // A weapon taken away fires none of the shots that its attack still had to come, and so one taken up again before
    // they came fires none of them either: only what its new attack fires.
    [Theory]
    [InlineData(10440501, 3.5f)] // two rings, 1.5 and 3 s after the first
    [InlineData(10210801, 0.5f)] // a shot a frame later
    [InlineData(10640103, 0.5f)]
    [InlineData(10440101, 0.5f)] // the volley 0.1 s later
    [InlineData(1071, 1.5f)] // three shots a third of a second apart
    [InlineData(5079, 0.5f)] // a burst on the weapon's own queue
    public void A_weapon_put_down_before_its_later_shots_and_taken_up_again_fires_none_of_them(int id, float span)
    {
        var (hero, boss) = StillBossBeforeTheHero();
        boss.ChangeWeapon(id);
        var weapon = boss.m_Weapon!;
        weapon.SetTarget(hero);
        weapon.Attack([]);
        boss.ChangeWeapon(5128);
        boss.ChangeWeapon(id);
        Assert.Same(weapon, boss.m_Weapon);

        var last = boss.m_EntityData.mLastBullet;
        Host.Run(span);
        Assert.Same(last, boss.m_EntityData.mLastBullet);
    }

    // The chapter 1 boss room, the hero unhurt at its foot and the boss at its head with its AI stopped, so that only the
    // test puts weapons on it and fires them.
    private (EntityHero Hero, EntityCallBase Boss) StillBossBeforeTheHero()
    {
        var map = ChapterStand.Room(1, "Room30B");
        var hero = PlaceHero(map.GetWorldPosition(map.width / 2, map.height - 2));
        hero.m_EntityData.Modify_Invincible(true);
        Host.Run(0.2f);
        var boss = Boss(map, map.width / 2, 4);
        boss.GetAI()!.DeInit();
        return (hero, boss);
    }

    // A volley on a sequence that a later attack replaced runs to its end from the behaviour that started it: that one is
    // not taken up again until it has.
    [Fact]
    public void A_volley_whose_replaced_sequence_still_runs_is_not_taken_up_again_until_it_ends()
    {
        var (hero, boss) = StillBossBeforeTheHero();
        boss.ChangeWeapon(1071);
        var weapon = boss.m_Weapon!;
        weapon.SetTarget(hero);
        weapon.Attack([]);
        weapon.Attack([]);
        boss.ChangeWeapon(5128);
        Assert.False(weapon.Keepable);
        boss.ChangeWeapon(1071);
        Assert.NotSame(weapon, boss.m_Weapon);

        // The replaced sequence's shots come from it all the same; once they have, such a one would be kept.
        var last = boss.m_EntityData.mLastBullet;
        Host.Run(1.5f);
        Assert.NotSame(last, boss.m_EntityData.mLastBullet);
        Assert.True(weapon.Keepable);
    }

    private static EntityCallBase Boss(MapCreator map, int x, int y)
    {
        var at = map.GetWorldPosition(x, y);
        var boss = (EntityCallBase)map.CreateEntityOneWorld(new() { entityid = 101407, x = at.X, y = at.Z })!;
        boss.m_EntityData.Modify_Invincible(true);
        return boss;
    }

    private static string Picture(WpObj_Base weapon, EntityBase owner) => ObjectPicture.OfObject(weapon, "weapon", owner.Transform, Unlike, 6);

    // What a behaviour makes once for its uses: the steps of its own queue, queued again once they have left it, and the
    // calls of a burst's steps and of a spray's last step.
    private static readonly HashSet<string> Unlike =
        ["WpObj_Base.keptCalls", "WpObj_Base.keptWaits", "BurstWeapon.calls", "WpObj_10340102.place", "TurningSpray.stopTurning"];
}

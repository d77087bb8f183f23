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
    public void A_weapon_put_down_and_taken_up_again_is_as_one_made_anew(int id)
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
        // Used: it fires at a target, is told to keep its volleys through a stun, lobs wider, and an attack waits on it.
        first.SetTarget(hero);
        first.SetDizzyCantRemove();
        first.ParabolaSize = 3;
        first.Event_EntityAttack_AttackEnd += () => { };
        first.Attack([]);
        Host.Run(0.5f);
        boss.ChangeWeapon(between);
        Host.Run(2f);

        boss.ChangeWeapon(id);
        Assert.Same(first, boss.m_Weapon);
        var twin = Boss(map, 1, 1);
        twin.ChangeWeapon(id);
        Assert.NotSame(first, twin.m_Weapon);
        Assert.Equal(Picture(twin.m_Weapon!, twin), Picture(first, boss));

        // Both kept now: taking them up in turn makes nothing (the boss's own script stopped, whose moves also listen for
        // a stun while they run, and one more listener makes a new list of them).
        boss.GetAI()!.DeInit();
        boss.ChangeWeapon(between);
        boss.ChangeWeapon(id);
        var before = GC.GetAllocatedBytesForCurrentThread();
        boss.ChangeWeapon(between);
        boss.ChangeWeapon(id);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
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
    // calls of a burst's steps.
    private static readonly HashSet<string> Unlike = ["WpObj_Base.keptCalls", "WpObj_Base.keptWaits", "BurstWeapon.calls", "WpObj_10340102.place"];
}

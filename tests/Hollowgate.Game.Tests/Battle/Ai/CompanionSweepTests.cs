/*
 * Takes each listed companion through a whole life in one event room: created, watched for a
 * minute, stunned, removed. An earlier companion of the same ID is created and removed first, and
 * the tween count taken between the two lives is the ceiling for what may still run after the
 * second. Create and Remove each have three branches, since pets, part bodies and mechanisms enter
 * and leave the battle by different calls. The hero, the foe and the mechanisms are invincible, so
 * that the fight does not end the watch early.
 */
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// Each pet, part body and mechanism, on the shipped tables and models, in an event room with the hero and a foe for a
/// minute: it stays in the room and on the floor, holds still when stunned, and leaves nothing running once it is gone.
/// </summary>
public sealed class CompanionSweepTests : HeroTest
{
    private const float Minute = 60f;
    private const float Sample = 0.25f;
    private const string Room = "Room04E";

    // How far beyond the first and last rows the walls stand, around the ways in and out.
    private const float Doorway = 3f;

    private readonly MapCreator map;
    private readonly EntityHero hero;
    /// <summary>
    /// Set by the notification handler and null until a ring tower has sent its callback.
    /// </summary>
    private Action<int>? wave;

    public CompanionSweepTests()
    {
        map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = Room, resourcesid = map.GetRoomResourceID(Room) });
        hero = PlaceHero(map.GetWorldPosition(5, 10));
        hero.m_EntityData.Modify_Invincible(true);
        // Must stand before Create is called, because Create uses the callback as soon as a tower
        // 8001 has been made.
        Facade.Instance.RegisterCommand(NotifyStrings.Mode_DodgeBullets.UpdateWave,
            new DelegateCommand(n => wave = (Action<int>)n.Body!));
    }

    public static TheoryData<int> Companions() =>
    [
        2001, 2002, 2003, 2004, 2005, 2006, 2007, 2008, 2009, 2010, 2011, 2012,
        1801, 1802, 1803, 1804, 1805, 1806, 1807,
        8001, 8002, 8003, 8004, 8005,
    ];

    [Theory]
    [MemberData(nameof(Companions))]
    public void A_companion_plays_its_script_inside_the_room_and_leaves_nothing_behind(int id)
    {
        var foe = Foe();

        // One of the kind comes and goes first, so that the battle's pools and sweeps have started before the count of
        // running tweens is taken.
        var first = Create(id);
        Host.Run(8f);
        Remove(first);
        var tweens = Tweens.LiveCount;

        var companion = Create(id);
        Assert.Equal($"AI{id}", companion.GetAI()?.GetType().Name);
        // Rows count towards smaller Z, so the low corner is the first column in the last row and
        // the high corner the last column in row 0.
        var (low, high) = (map.GetWorldPosition(0, map.height - 1), map.GetWorldPosition(map.width - 1, 0));
        var (moved, attacked) = (0f, false);
        var last = companion.position;
        for (var t = 0f; t < Minute; t += Sample)
        {
            // Quarter seconds add up exactly in a float, so the remainder is truly zero at 0, 5
            // and so on to 55 s, twelve presses in all. A sample length such as 0.1 would drift
            // and miss them.
            if (id is >= 8002 and <= 8005 && t % 5f == 0f)
                map.Event_Button1101?.Invoke(); // the hero steps on the floor button

            Host.Run(Sample);
            var p = companion.position;
            Assert.InRange(p.X, low.X - 0.5f, high.X + 0.5f);
            Assert.InRange(p.Z, low.Z - Doorway, high.Z + Doorway);
            Assert.InRange(p.Y, -0.05f, 0.05f);
            // Adds up the path over the floor rather than the distance from the start, so walking
            // a circle counts as moving.
            moved += Vector3.Distance(new Vector3(p.X, 0f, p.Z), new Vector3(last.X, 0f, last.Z));
            // Once true it stays true. A companion that never moves passes by attacking, and one
            // that never attacks passes by moving.
            attacked |= companion.m_AttackCtrl?.GetAttacking() == true || Shots(companion) > 0;
            last = p;
        }

        Assert.True(moved > 1f || attacked, $"moved {moved}, attacked {attacked}");
        Assert.True(companion.Exists() && !companion.GetIsDead() && foe.Exists());

        companion.m_EntityData.UpdateDizzy(1);
        // Half a second to come to rest before the place is noted; the slide is measured only over
        // the 1.5 s after that.
        Host.Run(0.5f);
        var held = companion.position;
        Host.Run(1.5f);
        Assert.True(Vector3.Distance(held, companion.position) < 0.05f, $"slid from {held} to {companion.position}");
        companion.m_EntityData.UpdateDizzy(-1);

        Remove(companion);
        Host.Run(3f);
        Assert.False(companion.Exists() && companion.GetAI() != null);
        // Fewer tweens than before is fine, since some of those counted may have ended during the
        // minute.
        Assert.True(Tweens.LiveCount <= tweens, $"{Tweens.LiveCount - tweens} tweens left running");
    }

    private EntityBase Foe()
    {
        var at = map.GetWorldPosition(5, 3);
        var foe = map.CreateEntityOneWorld(new() { entityid = 101103, x = at.X, y = at.Z })!;
        foe.m_EntityData.Modify_Invincible(true);
        return foe;
    }

    private EntityCallBase Create(int id)
    {
        var at = map.GetWorldPosition(5, 7);
        EntityCallBase made;
        // The ID picks the way in: 1801 is a part body, 2001 a pet, and 8001 and up are entities
        // of the map.
        if (id < 2000)
        {
            made = hero.CreatePartBody(id, at, 0f)!;
        }
        else if (id < 8000)
        {
            var pet = Scene.Instantiate(ResourceManager.Load<SceneObject>($"Resource/CreatePet/CreatePet_{id}")!).GetComponent<EntityPetBase>()!;
            pet.Transform.Position = at;
            pet.SetParent(hero);
            pet.Init(id);
            hero.m_EntityData.AddBaby(pet);
            made = pet;
        }
        else
        {
            made = (EntityCallBase)map.CreateEntityOneWorld(new() { entityid = id, x = at.X, y = at.Z })!;
            made.m_EntityData.Modify_Invincible(true);
            // The ring tower idles until it is told a wave, and would then neither move nor
            // attack.
            if (id == 8001)
                wave!(2);
        }

        return made;
    }

    private void Remove(EntityCallBase companion)
    {
        switch (companion)
        {
            case EntityPetBase pet:
                hero.m_EntityData.RemoveBaby(pet);
                GameLogic.Release.Entity.RemoveBaby(pet);
                break;
            case EntityBodyPartBase part:
                GameLogic.Release.Entity.RemovePartBody(part, false);
                break;
            default:
                // Create made the mechanism invincible, so the count is cleared before the blow,
                // which is ten times its full HP.
                companion.m_EntityData.InvincibleCount = 0;
                companion.ChangeHP(null, -companion.m_EntityData.MaxHP * 10);
                break;
        }

        // Lets the removal play out, so that the caller's tween count does not include it.
        Host.Run(1f);
    }

    private static int Shots(EntityBase shooter) => Scene.FindAll<BulletBase>().Count(b => b.m_Entity == shooter);
}

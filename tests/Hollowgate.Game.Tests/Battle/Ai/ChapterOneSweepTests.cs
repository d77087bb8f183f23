using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// Each scripted creature of the Mossy Courtyard, and each of the hero's pets and part bodies, on the shipped tables and
/// models, in a room with the hero for a minute: all are kept from harm while it plays, then it is stunned and killed,
/// with everything it split into or summoned.
/// </summary>
public sealed class ChapterOneSweepTests : HeroTest
{
    private const float Minute = 60f;
    private const float Sample = 0.25f;

    // A room of nine rows, as the shell that the fixture builds; the creatures that it places are killed first.
    private const string Room = "Room01N";
    private const float Slack = 0.1f;

    public static TheoryData<int, bool> Creatures()
    {
        var data = new TheoryData<int, bool>();
        int[] ids =
        [
            101101, 101102, 101103, 101104, 101105, 101106, 101107, 101108, 101109, 101110, 101111,
            101201, 101202, 101203, 101204, 101205, 101206, 101207, 101208,
            101301, 101302, 101303, 101304,
            101401, 101402, 101403, 101404, 101405, 101406, 101407,
        ];
        foreach (var id in ids)
            data.Add(id, false);

        // Those whose elites build another list.
        foreach (var id in new[] { 101101, 101103, 101105, 101201, 101203, 101204, 101205, 101207, 101301, 101407 })
            data.Add(id, true);

        return data;
    }

    [Theory]
    [MemberData(nameof(Creatures))]
    public void A_creature_plays_its_script_inside_the_room_and_leaves_nothing_behind(int id, bool elite)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = Room, resourcesid = map.GetRoomResourceID(Room) });
        var hero = PlaceHero(map.GetWorldPosition(5, 8));
        hero.m_EntityData.Modify_Invincible(true);
        KillEveryMonster(settle: 3f);
        var start = map.GetWorldPosition(5, 3);
        var (left, right, down, up) = (Wall("WallLeft").Max.X, Wall("WallRight").Min.X, Wall("WallDown").Max.Z, Wall("WallUp").Min.Z);

        // One of the kind lives and dies first, so that the battle's pools and sweeps, which tick for as long as the
        // battle lasts, have started before the count of running tweens is taken.
        CreateMonster(GameLogic.Release.MapCreatorCtrl, id, start, elite).m_EntityData.Modify_Invincible(true);
        Host.Run(8f);
        KillEveryMonster(settle: 3f);
        var tweens = Tweens.LiveCount;

        var creature = CreateMonster(GameLogic.Release.MapCreatorCtrl, id, start, elite);
        creature.m_EntityData.Modify_Invincible(true);

        var (moved, attacked) = (0f, false);
        var last = creature.position;
        for (var t = 0f; t < Minute; t += Sample)
        {
            Host.Run(Sample);
            var p = creature.position;
            Assert.InRange(p.X, left - Slack, right + Slack);
            Assert.InRange(p.Z, down - Slack, up + Slack);
            Assert.True(p.Y > -0.05f, $"{p.Y} below the floor");
            moved += Vector3.Distance(new Vector3(p.X, 0f, p.Z), new Vector3(last.X, 0f, last.Z));
            attacked |= creature.m_AttackCtrl?.GetAttacking() == true;
            last = p;
        }

        Assert.True(moved > 1f || attacked, $"moved {moved}, attacked {attacked}");
        Assert.True(creature.Exists() && !creature.GetIsDead());

        // A stun holds it where it is, on the ground.
        creature.m_EntityData.UpdateDizzy(1);
        Host.Run(0.5f);
        var held = creature.position;
        Host.Run(1.5f);
        Assert.True(Vector3.Distance(held, creature.position) < 0.05f, $"slid from {held} to {creature.position}");
        Assert.InRange(creature.position.Y, -0.05f, 0.05f);
        creature.m_EntityData.UpdateDizzy(-1);

        KillEveryMonster(settle: 3f);
        Assert.Empty(LiveMonsters());
        Assert.True(Tweens.LiveCount <= tweens, $"{Tweens.LiveCount - tweens} tweens left running");
    }

    public static TheoryData<int> Companions() =>
        [2001, 2002, 2003, 2004, 2005, 2006, 2007, 2008, 2009, 2010, 2011, 2012, 1801, 1802, 1803, 1804, 1805, 1806, 1807];

    [Theory]
    [MemberData(nameof(Companions))]
    public void A_pet_or_part_body_plays_its_script_inside_the_room_and_leaves_nothing_behind(int id)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = Room, resourcesid = map.GetRoomResourceID(Room) });
        var hero = PlaceHero(map.GetWorldPosition(5, 8));
        hero.m_EntityData.Modify_Invincible(true);
        KillEveryMonster(settle: 3f);
        var (left, right, down, up) = (Wall("WallLeft").Max.X, Wall("WallRight").Min.X, Wall("WallDown").Max.Z, Wall("WallUp").Min.Z);

        // A foe that stands and shoots, for the companion to go for.
        var foe = CreateMonster(GameLogic.Release.MapCreatorCtrl, 101103, map.GetWorldPosition(5, 2), false);
        foe.m_EntityData.Modify_Invincible(true);
        EntityBase First() => id < 2000 ? hero.CreatePartBody(id, map.GetWorldPosition(5, 6), 0f)! : Pet(hero, id);
        var warmup = First();
        Host.Run(8f);
        KillNow(warmup);
        if (warmup is EntityPetBase && !warmup.GetIsDead())
            GameLogic.Release.Entity.Remove(warmup);

        Host.Run(3f);
        var tweens = Tweens.LiveCount;

        var companion = First();
        Assert.Equal($"AI{id}", ((EntityCallBase)companion).GetAI()?.GetType().Name);
        companion.m_EntityData.Modify_Invincible(true);
        var (moved, attacked) = (0f, false);
        var last = companion.position;
        for (var t = 0f; t < Minute && companion.Exists(); t += Sample)
        {
            Host.Run(Sample);
            var p = companion.position;
            Assert.InRange(p.X, left - Slack, right + Slack);
            Assert.InRange(p.Z, down - Slack, up + Slack);
            Assert.True(p.Y > -0.05f, $"{p.Y} below the floor");
            moved += Vector3.Distance(new Vector3(p.X, 0f, p.Z), new Vector3(last.X, 0f, last.Z));
            attacked |= companion.m_AttackCtrl?.GetAttacking() == true;
            last = p;
        }

        Assert.True(moved > 1f || attacked, $"moved {moved}, attacked {attacked}");
        if (companion.Exists() && !companion.GetIsDead())
        {
            companion.m_EntityData.UpdateDizzy(1);
            Host.Run(0.5f);
            var held = companion.position;
            Host.Run(1.5f);
            Assert.True(Vector3.Distance(held, companion.position) < 0.05f, $"slid from {held} to {companion.position}");
            Assert.InRange(companion.position.Y, -0.05f, 0.05f);
            companion.m_EntityData.UpdateDizzy(-1);
            KillNow(companion);

            // A pet takes no harm: it leaves with the battle.
            if (companion is EntityPetBase && !companion.GetIsDead())
                GameLogic.Release.Entity.Remove(companion);
        }

        Host.Run(3f);
        Assert.DoesNotContain(GameLogic.Release.Entity.m_EntityList, e => e == companion && e.Exists() && !e.GetIsDead());
        Assert.True(Tweens.LiveCount <= tweens, $"{Tweens.LiveCount - tweens} tweens left running");
    }

    /// <summary>A pet of the hero's, made as the pet skills make one.</summary>
    private static EntityPetBase Pet(EntityHero hero, int id)
    {
        var o = Scene.Instantiate(ResourceManager.Load<SceneObject>($"Resource/CreatePet/CreatePet_{id}")!);
        o.Transform.Position = hero.position + new Vector3(1f, 0f, 0f);
        var pet = o.GetComponent<EntityPetBase>()!;
        pet.SetParent(hero);
        pet.Init(id);
        hero.m_EntityData.AddBaby(pet);
        return pet;
    }

    private static Bounds Wall(string name) =>
        Scene.FindAll<BoxCollider>().Single(c => c.SceneObject.Name == name && !c.IsTrigger).Bounds;
}

using System.Globalization;
using Hollowgate.Game.Tests.Hero;
using Hollowgate.Game.Tests.Rooms;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>The shipped rooms of every chapter, on the shipped tables, with the starting hero at the door.</summary>
public sealed class CourtyardRoomTests : HeroTest
{
    // The fighting rooms of every shipped chapter, by the map set of the chapter: a number, then N or M; E rooms hold
    // events, B rooms bosses.
    public static TheoryData<int, string> FightingRooms() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Architecture.SourceTree.Root, "content", "maps", "Resource", "Map", "Tiled", "eLevel"),
                "Room*.tmx", SearchOption.AllDirectories)
            .Select(static path => (Chapter: int.Parse(Path.GetFileName(Path.GetDirectoryName(path))!.AsSpan(4), CultureInfo.InvariantCulture),
                Room: Path.GetFileNameWithoutExtension(path)))
            .Where(static map => map.Room[^1] is 'N' or 'M' && int.TryParse(map.Room.AsSpan(4, map.Room.Length - 5), out _))
            .Order(),
    ];

    [Theory]
    [MemberData(nameof(FightingRooms))]
    public void Every_creature_a_chapter_room_places_comes_to_life_and_goes_for_the_hero(int chapter, string room)
    {
        if (chapter > 1)
            ChapterStand.Enter(chapter);

        Assert.Equal(chapter, GameLogic.Hold.BattleData.Level_CurrentStage);
        // The starting hero's row names no hit effect yet; lend it the creatures' own, so that a touch shows.
        Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(1001)!.HittedEffectID = 3100020;
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = room, resourcesid = map.GetRoomResourceID(room) });
        var hero = PlaceHero(map.GetWorldPosition(5, map.height - 2));
        if (Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.is_wave_room(chapter))
        {
            // A wave room fills once the hero stands in it, as its door tells it: let the first wave come.
            map.waveroom_start();
            Host.Run(1f);
        }

        var monsters = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().ToList();
        var start = monsters.Select(m => Vector3.Distance(m.position, hero.position)).ToList();

        // The hero's bow fells creatures within seconds, and a dead one drops its AI: look at them while they all live.
        Host.Run(0.5f);
        Assert.NotEmpty(monsters);
        Assert.All(monsters.Where(m => m is not EntityBossBase), m => Assert.Equal($"AI{m.ClassID}", m.GetAI()?.GetType().Name));
        // A creature that stands and shoots, or calls strikes down round the room, may miss: its shots count too.
        var shot = false;
        for (var t = 0f; t < 5.5f; t += 0.25f)
        {
            Host.Run(0.25f);
            shot |= Scene.FindAll<BulletBase>().Any(b => b.bInit && b.m_Entity is EntityMonsterBase m && monsters.Contains(m));
        }

        // Going for the hero: one falls to its bow, comes closer, shoots, or hurts it from afar.
        Assert.True(shot || hero.m_EntityData.CurrentHP < hero.m_EntityData.MaxHP ||
            monsters.Any(m => !m.Exists() || Vector3.Distance(m.position, hero.position) < start[monsters.IndexOf(m)] - 1f));
    }

    [Fact]
    public void A_beetle_by_the_outer_wall_is_knocked_back_against_it_and_not_through_it()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        var hero = PlaceHero(map.GetWorldPosition(3, 8));
        hero.m_EntityData.Modify_Invincible(true);
        var at = map.GetWorldPosition(1, 0);
        var beetle = map.CreateEntityOneWorld(new() { entityid = 101203, x = at.X, y = at.Z })!;
        var (left, top) = (map.GetWorldPosition(0, 0).X - 0.6f, map.GetWorldPosition(0, 0).Z + 0.6f);
        var knocked = 0;

        // The hero's arrows strike it from below and to the right, into the corner; it is healed before it can fall.
        for (var t = 0f; t < 10f; t += 1f / 60f)
        {
            Host.Step();
            Assert.True(beetle.position.X > left && beetle.position.Z < top, $"pushed out to {beetle.position}");
            if (beetle.m_State == EntityState.Hitted)
                knocked++;

            if (beetle.m_EntityData.CurrentHP < beetle.m_EntityData.MaxHP / 2)
                beetle.ChangeHPMust(null, beetle.m_EntityData.MaxHP);
        }

        Assert.True(knocked > 5, $"knocked back for {knocked} frames");
    }

    [Fact]
    public void The_guardian_of_the_boss_room_starts_a_divide_group_of_its_own()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "Room20B", resourcesid = 2 });
        PlaceHero(map.GetWorldPosition(5, 8));
        Host.Run(1f);

        var boss = Assert.Single(GameLogic.Release.Entity.m_EntityList.OfType<EntityBoss101404>());
        Assert.Equal(boss.InstanceId.ToString(CultureInfo.InvariantCulture), boss.DivideID);
    }
}

/*
 * Plays courtyard creatures against a placed hero and checks what their scripts lead to, through
 * hit points, hit sources and the entity list. Each test builds its map first, since the world
 * positions come from it, then places the hero and lets Host.Run advance the game before it
 * asserts. The first watches one creature attack; the other two kill the guardian and its pieces
 * by direct hit point changes and count what appears.
 */
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>Each creature that the courtyard's rooms place, alone with the starting hero, on the shipped tables.</summary>
public sealed class ChapterOneAttackTests : HeroTest
{
    [Theory]
    [InlineData(100101)] // hops onto the hero
    [InlineData(100102)] // walks up and shoots
    [InlineData(100103)]
    [InlineData(101101)] // charges
    [InlineData(101108)] // fires its own attack, then chases
    [InlineData(101404)] // the guardian of the boss rooms
    public void A_creature_of_the_courtyard_hurts_the_hero_as_its_script_says(int id)
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        var hero = PlaceHero(map.GetWorldPosition(5, 14));
        var at = map.GetWorldPosition(5, 3);
        var monster = map.CreateEntityOneWorld(new() { entityid = id, x = at.X, y = at.Z })!;
        // The hero's bow would fell it before it shows what it does.
        monster.m_EntityData.Modify_Invincible(true);
        var hurtBy = new List<EntityBase?>();
        hero.OnHitted += (source, _) => hurtBy.Add(source);

        var weapon = monster.m_Data.WeaponID;
        // A creature whose WeaponID is 0 has nothing to fire, so it passes at once; for others the
        // bullet table must hold an entry under that id.
        bool Shot() => weapon == 0 || GameLogic.Release.Bullet.mCloneList.ContainsKey(weapon);
        // Waits for both signs, the hit and the shot, in either order, for at most 60 steps of
        // 0.25 s.
        for (var t = 0f; t < 15f && (hurtBy.Count == 0 || !Shot()); t += 0.25f)
            Host.Run(0.25f);

        Assert.True(hero.m_EntityData.CurrentHP < hero.m_EntityData.MaxHP, $"{id} never hurt the hero");
        // A hit may come from something the creature called, so a source whose parent is the
        // creature counts too.
        Assert.Contains(hurtBy, source => source == monster || (source as EntityCallBase)?.GetParent() == monster);
        Assert.True(Shot(), $"{id} never fired its weapon");
    }

    [Fact]
    public void The_guardian_breaks_into_two_chunks_and_each_chunk_into_two_shards()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        PlaceHero(map.GetWorldPosition(5, 14));
        var at = map.GetWorldPosition(5, 3);
        var boss = map.CreateEntityOneWorld(new() { entityid = 101404, x = at.X, y = at.Z })!;
        Host.Run(0.5f);

        boss.ChangeHPMust(null, -boss.m_EntityData.MaxHP);
        Host.Run(0.5f);
        var chunks = Living(101302);
        Assert.Equal(2, chunks.Count);

        chunks[0].ChangeHPMust(null, -chunks[0].m_EntityData.MaxHP);
        Host.Run(0.5f);
        // Only one chunk was killed, so the other still stands beside the two shards.
        Assert.Equal((1, 2), (Living(101302).Count, Living(101303).Count));
    }

    [Fact]
    public void In_the_boss_room_the_guardian_and_its_fourteen_pieces_share_the_boss_bar_down_to_empty()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "Room20B", resourcesid = 2 });
        PlaceHero(map.GetWorldPosition(5, 14));
        Host.Run(0.5f);
        var battle = GameLogic.Hold.BattleData;
        Assert.Equal(1f, battle.GetBossHPPercent());

        var seen = new HashSet<EntityMonsterBase>();
        // Each round kills one generation: 1 guardian, 2, 4, then 8 pieces, 15 in all.
        for (var round = 0; round < 4; round++)
        {
            // The list is copied first, because a kill can add pieces to m_EntityList during the
            // loop.
            foreach (var e in GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().Where(e => !e.GetIsDead()).ToList())
            {
                seen.Add(e);
                e.ChangeHPMust(null, -e.m_EntityData.CurrentHP);
            }

            Host.Run(0.05f); // too short for the hero's bow to fell a piece that the test has not seen
        }

        Assert.Equal(15, seen.Count);
        Assert.Equal(0f, battle.GetBossHPPercent());
    }

    private static List<EntityBase> Living(int id) =>
        GameLogic.Release.Entity.m_EntityList.Where(e => e.ClassID == id && e.Exists() && !e.GetIsDead()).ToList();
}

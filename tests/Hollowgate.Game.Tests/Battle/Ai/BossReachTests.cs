using Hollowgate.Game.Tests.Hero;
using Hollowgate.Game.Tests.Rooms;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// The bosses that leap onto the hero or sprint at it, in their own rooms on the shipped tables: a hero who stands still
/// where he comes in, at the room's foot, is touched early in the fight, as by the first sprint, and not only once a
/// leap has carried the boss out of whatever hems it in.
/// </summary>
public sealed class BossReachTests : HeroTest
{
    // A sprint's wind-up and run take about two seconds; the first leap waits out its wind-up and flies 1.3 s more.
    private const float Reach = 4f;

    [Theory]
    [InlineData(1, "Room30B", 101407)]
    [InlineData(6, "Room30B", 106402)]
    public void A_sprinting_boss_touches_a_hero_standing_at_the_foot_of_its_room_soon(int chapter, string room, int id)
    {
        var map = ChapterStand.Room(chapter, room);
        var hero = PlaceHero(map.GetWorldPosition(map.width / 2, map.height - 2));
        Host.Run(0.2f);
        var boss = GameLogic.Release.Entity.m_EntityList.OfType<EntityBossBase>().Single(b => b.Exists());
        Assert.Equal(id, boss.ClassID);
        boss.m_EntityData.Modify_Invincible(true);

        var hp = hero.m_EntityData.CurrentHP;
        var t = 0f;
        for (; t < Reach && hero.m_EntityData.CurrentHP >= hp; t += 0.05f)
            Host.Run(0.05f);

        Assert.True(hero.m_EntityData.CurrentHP < hp,
            $"{id} in {room} of chapter {chapter} did not touch the hero in {Reach} s; it stands at {map.GetRoomXY(boss.position)}");
    }
}

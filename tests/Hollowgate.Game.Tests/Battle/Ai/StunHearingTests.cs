using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// A running move hears a stun from its actor's own list, which it joins as it starts and leaves as it ends: pass after
/// pass, the list holds the running move at most, and the stun still ends it.
/// </summary>
public sealed class StunHearingTests : HeroTest
{
    [Fact]
    public void A_monster_s_moves_leave_its_stun_list_as_they_end_and_a_stun_ends_the_running_one()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        var hero = PlaceHero(map.GetWorldPosition(5, 14));
        hero.m_EntityData.Modify_Invincible(true);
        var at = map.GetWorldPosition(5, 3);
        // It runs up to the hero and shoots, pass after pass.
        var monster = map.CreateEntityOneWorld(new() { entityid = 100102, x = at.X, y = at.Z })!;
        monster.m_EntityData.Modify_Invincible(true);
        var starts = 0;
        for (var t = 0f; t < 20f; t += 1f / 60f)
        {
            var before = monster.StunHearers;
            Host.Step();
            Assert.InRange(monster.StunHearers, 0, 1);
            if (before == 0 && monster.StunHearers == 1)
                starts++;
        }

        Assert.True(starts >= 3, $"{starts} moves started");
        while (monster.StunHearers == 0)
            Host.Step();

        // Stunned, the running move ends, and so leaves the list.
        monster.m_EntityData.UpdateDizzy(1);
        Assert.Equal(0, monster.StunHearers);
    }
}

namespace Hollowgate.Game.Tests.Flow;

/// <summary>What a battle keeps of its run: the gold the result adds, kills by kind, hits by room, the boss bar.</summary>
public sealed class BattleLootTests : TableTest
{
    private readonly GameBattleData battle = new();

    [Fact]
    public void Gold_kills_and_hits_add_up_and_hits_count_through_the_layer()
    {
        battle.AddGold(12.5f, updateUI: false);
        battle.AddGold(3f, updateUI: false);
        battle.AddDiamond(4);
        battle.AddDiamond(5);
        foreach (var id in (int[])[7, 7, 9])
            battle.AddKillMonsters(id);
        battle.AddKillBoss(3);
        foreach (var room in (int[])[1, 2, 2, 3, 5])
            battle.AddHittedCount(room);

        Assert.Equal((15.5f, 9L), (battle.GetGold(), battle.GetDiamond()));
        Assert.Equal((2, 1, 0, 3), (battle.GetKillMonsters(7), battle.GetKillMonsters(9), battle.GetKillMonsters(3), battle.GetKillMonsters()));
        Assert.Equal((1, 1), (battle.GetKillBoss(3), battle.GetKillBoss()));
        Assert.Equal([0, 1, 3, 4, 4, 5], Enumerable.Range(0, 6).Select(battle.GetHittedCount));
        Assert.Equal(5, battle.GetHittedCount());
    }

    // The bar adds every boss set up; a heal never lifts it past its maximum, and once empty it is cleared.
    [Fact]
    public void The_boss_bar_adds_each_boss_stops_at_its_maximum_and_clears_when_empty()
    {
        Assert.Equal(0f, battle.GetBossHPPercent());
        battle.AddBossMaxHP(300);
        battle.AddBossMaxHP(100);
        battle.BossChangeHP(-100);
        Assert.Equal(0.75f, battle.GetBossHPPercent());

        battle.BossChangeHP(500);
        Assert.Equal(1f, battle.GetBossHPPercent());

        battle.BossChangeHP(-400);
        Assert.Equal((0f, 0L, 0L), (battle.GetBossHPPercent(), battle.BossMaxHP, battle.BossCurrentHP));
    }
}

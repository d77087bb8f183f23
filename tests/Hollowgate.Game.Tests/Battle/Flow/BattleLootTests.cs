/*
 * Drives a GameBattleData directly, with no battle running, and reads its totals back through its
 * getters. A mediator registered in the constructor records the gold and boss-bar notices in the
 * order posted, so a test can compare what was stored with what was announced. Dispose takes it
 * out again, because the facade is a shared instance that outlives the test class.
 */
namespace Hollowgate.Game.Tests.Flow;

/// <summary>What a battle keeps of its run: the gold the result adds, kills by kind, hits by room, the boss bar.</summary>
public sealed class BattleLootTests : TableTest
{
    private readonly GameBattleData battle = new();
    private readonly Listener heard = new();

    public BattleLootTests() => Facade.Instance.RegisterMediator(heard);

    public override void Dispose()
    {
        Facade.Instance.RemoveMediator(heard.MediatorName);
        base.Dispose();
    }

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
        battle.AddKillBoss(4);
        foreach (var room in (int[])[1, 2, 2, 3, 5])
            battle.AddHittedCount(room);

        Assert.Equal((15.5f, 9L), (battle.GetGold(), battle.GetDiamond()));
        Assert.Equal((2, 1, 0, 3), (battle.GetKillMonsters(7), battle.GetKillMonsters(9), battle.GetKillMonsters(3), battle.GetKillMonsters()));
        Assert.Equal((1, 2), (battle.GetKillBoss(3), battle.GetKillBoss()));
        // Each notice carries the amount added, not the running total of 15.5, and goes out even
        // with updateUI false.
        Assert.Equal([(NotifyStrings.BattleUI.BATTLE_GET_GOLD, 12.5f), (NotifyStrings.BattleUI.BATTLE_GET_GOLD, 3f)], heard.Told);
        // The argument is an upper bound: hits in rooms 1, 2, 2, 3 and 5 give 3 up to room 2, and
        // room 4 adds nothing to the 4 before it.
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
        // The two bosses make 400 together, so a loss of 100 leaves 300 / 400 = 0.75.
        battle.BossChangeHP(-100);
        Assert.Equal(0.75f, battle.GetBossHPPercent());

        battle.BossChangeHP(500);
        Assert.Equal(1f, battle.GetBossHPPercent());

        battle.BossChangeHP(-400);
        // Emptying the bar also resets the maximum, so health added afterwards would not be summed
        // with the beaten bosses.
        Assert.Equal((0f, 0L, 0L), (battle.GetBossHPPercent(), battle.BossMaxHP, battle.BossCurrentHP));
        // Both set-ups post a full bar, then each of the three changes posts its own percentage.
        Assert.Equal([1f, 1f, 0.75f, 1f, 0f], heard.Told.Select(told => (float)told.Body!));
    }

    // The two first-shop slots of a run start unbought; a slot that does not exist counts as bought.
    [Fact]
    public void The_first_shop_slots_start_unbought_and_one_bought_stays_bought()
    {
        battle.InitFirstShop();
        Assert.Equal((false, false), (battle.GetFirstShopBuy(0), battle.GetFirstShopBuy(1)));

        battle.SetFirstShopBuy(0);
        // An index out of range is logged rather than thrown, and the write leaves slot 1
        // unbought.
        battle.SetFirstShopBuy(2);
        ExpectError("SetFirstShopBuy index = 2 is out range");

        Assert.Equal((true, false, true, true),
            (battle.GetFirstShopBuy(0), battle.GetFirstShopBuy(1), battle.GetFirstShopBuy(2), battle.GetFirstShopBuy(-1)));
        ExpectError("GetFirstShopBuy index = 2 is out range");
        ExpectError("GetFirstShopBuy index = -1 is out range");
    }

    private sealed class Listener() : VqeControlBase(nameof(BattleLootTests))
    {
        public List<(string Name, object? Body)> Told { get; } = [];

        public override IEnumerable<string> ListNotificationInterests =>
            [NotifyStrings.BattleUI.BATTLE_GET_GOLD, NotifyStrings.BattleUI.BATTLE_UI_BOSSHP_UPDATE];

        /// <summary>
        /// Bodies stay untyped here; a test that reads them as numbers casts them itself.
        /// </summary>
        public override void HandleNotification(INotification notification) => Told.Add((notification.Name, notification.Body));
    }
}

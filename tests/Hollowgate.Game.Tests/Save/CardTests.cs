/*
 * Checks the card, harvest and draw price rules against a few table rows set up here, so the
 * expected numbers follow from those rows. Owned cards, the harvest and the draw count are reached
 * through LocalSave, and the harvest also needs the server's time, set through NetManager.
 */
namespace Hollowgate.Game.Tests;

public sealed class CardTests : TableTest
{
    private const int Harvest = 108;

    public CardTests() => Use(new()
    {
        reptSkill_slotout =
        [
            new() { iGroupID = 5, sBaseAttributes = "Attack + 100|Attack% + 10", sAddAttributes = "5|0.5", iLevelLimit = 3 },
            new() { iGroupID = Harvest, sBaseAttributes = "Attack + 1", sAddAttributes = "0", iLevelLimit = 9 },
        ],
        reptDrop_harvest = [new() { iID = 1, sGoldDrop = 2, sEquipExp = 0 }],
        reptConfig_config = [new() { iID = 140, sValue = "1" }],
        reptSkill_slotoutcost = [new() { iID = 4, iLowerLimit = 3, iCoinCost = 40 }, new() { iID = 5, iCoinCost = 50, iNeedLevel = 6 }],
    });

    /// <summary>
    /// With a base of 100 and a step of 5, the next value has level - 1 steps and the current one a
    /// step fewer, though not below the base: 110 and 105 at level 3, 100 for both at level 1. The
    /// next percentage is 10 + 2 × 0.5 = 11.
    /// </summary>
    [Theory]
    [InlineData(1, "100", "100", "10%"), InlineData(3, "105", "110", "11%")]
    public void A_card_grows_by_its_step_for_each_level_above_the_first(int level, string now, string next, string nextPercent)
    {
        var card = new CardOne { CardID = 5, level = level };
        Assert.Equal((now, next, nextPercent), (card.GetCurrentAttribute(0), card.GetNextAttribute(0), card.GetNextAttribute(1)));
        Assert.Equal(level == 3, card.IsMaxLevel);
    }

    /// <summary>
    /// 2500f is 2500 / 1000 = 2.5; a lone f has no number before it and is shown as it stands.
    /// </summary>
    [Theory]
    [InlineData("2500f", "2.5"), InlineData("25", "25"), InlineData("f", "f")]
    public void A_value_ending_in_f_is_in_thousandths(string value, string shown) => Assert.Equal(shown, CardOne.GetValue(value));

    [Fact]
    public void Adding_an_owned_card_raises_its_level_and_tells_the_listeners()
    {
        var save = LocalSave.Instance;
        var told = 0;
        LocalSave.CardUpdateEvent += () => told++;
        save.mCardData.AddOne(Harvest, 4);
        var card = save.mCardData.AddOne(Harvest, 9);

        // The second call raises the level to 2 and leaves HaveCount at the first call's 4; the
        // listener hears both calls.
        Assert.Equal((2, 4, 2), (card.level, card.HaveCount, told));
        Assert.Equal((2, true, false), (save.Card_GetHarvestLevel(), save.Card_GetHarvestAvailable(), save.GetNoCard()));
    }

    [Fact]
    public void A_harvest_settles_whole_minutes_up_to_its_longest_run_and_only_by_the_servers_clock()
    {
        var save = LocalSave.Instance;
        save.mCardData.AddOne(Harvest, 1);
        var harvest = save.mHarvest;
        // No server time has been set yet, so nothing is settled.
        Assert.False(harvest.refresh_rewards());

        NetManager.SetNetTime(1_000_000);
        var now = Utils.GetTimeStamp();
        harvest.init_last_time(now - 3 * 86400);

        Assert.True(harvest.get_can_reward());
        Assert.True(harvest.refresh_rewards());
        Assert.False(harvest.refresh_rewards());
        // Three days are 4320 minutes, cut to 1440, at 2 gold a minute: 2880. The second refresh
        // adds nothing, since the first one used up the time.
        Assert.Equal(2 * 1440, harvest.gold);
        Assert.Equal((PropType.eCurrency, 1, 2880), (harvest.GetList()[0].type, harvest.GetList()[0].id, harvest.GetList()[0].count));

        harvest.init_last_time(now - 59 * 60);
        Assert.False(harvest.get_can_reward());
        harvest.Get_to_pack();
        Assert.Empty(harvest.GetList());
    }

    [Fact]
    public void Each_draw_moves_the_price_once_the_step_is_used_up()
    {
        var cost = LocalSave.Instance.mFakeCardCost;
        cost.InitCount(3);
        // Count 3 is priced by the row with iID 4, count 4 by the row with iID 5.
        Assert.Equal((40, 3), (cost.GetCost(), LocalSave.Instance.Card_GetLevel()));

        cost.AddCount();
        Assert.Equal((4, 50, 6), (cost.count, cost.GetCost(), cost.GetNeedLevel()));
    }

    [Fact]
    public void A_fake_drop_record_serves_its_draws_then_hands_over()
    {
        Use(new()
        {
            reptDrop_FakeDrop = [new() { iID = 1, iRandNum = 2, iJumpDrop = 2 }, new() { iID = 2, iRandNum = 1, iJumpDrop = 2 }],
        });
        var (current, count) = (1, 0);
        var steps = new List<(int Used, int Count, int Current)>();
        for (var i = 0; i < 3; i++)
            steps.Add((FakeDropChain.Step(ref current, ref count)!.ID, count, current));

        // Record 1 serves two draws: the second brings the count back to 0 and moves on to record
        // 2, which serves one and jumps to itself.
        Assert.Equal([(1, 1, 1), (1, 0, 2), (2, 0, 2)], steps);
    }
}

/*
 * Checks the tables that decide what a player is given: rank shares, chapter boxes, gold prices,
 * drops, angel events and the mystic shop. Each test loads a few rows and compares the answers
 * with sums that can be done by hand. Where a result is drawn at random, the rows mostly use
 * chances of nothing or certainty, so that one outcome is possible. The drop range test instead
 * seeds the generator and draws many times.
 */
namespace Hollowgate.Game.Tests;

public sealed class RewardTableTests : TableTest
{
    [Theory]
    [InlineData(0, "0.1%"), InlineData(5, "50%"), InlineData(11, "75.62%"), InlineData(500, "100%")]
    public void The_share_of_players_beaten_is_interpolated_and_never_above_all_of_them(int layer, string share)
    {
        Use(new()
        {
            reptBeat_beat =
            [
                new() { sRate = "0.25" },
                new() { iID = 1, iScore = 10, sRate = "0.75" },
                new() { iID = 2, iScore = 30, sRate = "0.875" },
            ],
        });

        // Between two rows the rate follows a straight line: layer 5 is halfway from 0.25 to 0.75,
        // and layer 11 gives 0.75 + 0.125 / 20 = 0.75625. Layer 0 shows 0.1% despite its row's
        // 0.25, and a layer past the last row shows 100%.
        Assert.Equal(share, Tables.Beat_beat.GetBeat(layer));
    }

    [Theory]
    [InlineData(5, 0, 100), InlineData(10, 0, 100), InlineData(25, 1, 150), InlineData(99, 2, 200)]
    public void Boxes_and_gold_prices_step_at_their_thresholds(int level, int boxesLeftAfterOne, int goldPrice)
    {
        Use(new()
        {
            reptBox_ChapterBox = [.. new[] { 1, 2, 3, 5 }.Select(id => new TBox_ChapterBox { iID = id, iChapter = id * 10 })],
            reptShop_Gold =
            [
                new() { iLevel = 8, iPrice = 100 }, new() { iLevel = 25, iPrice = 150 }, new() { iLevel = 26, iPrice = 200 },
            ],
        });

        // Id 4 is missing, so box 5 never counts: level 99 reaches three boxes, less the opened
        // one. At level 5 none is reached, and the result stays at 0 and not -1.
        Assert.Equal(boxesLeftAfterOne, Tables.Box_ChapterBox.GetOpenCount(level, openedcount: 1));
        // The price is that of the last row whose level has been reached: level 10 still pays the
        // 100 of level 8. Below the first row the first price holds.
        Assert.Equal(goldPrice, Tables.Shop_Gold.GetGold(Tables.Shop_Gold.GetAllBeans(), level, 0, 2));
    }

    // Thresholds that do not rise with the ids: past the last one every box counts, and between two neighbours the
    // count is the lower one's id, however far the earlier thresholds reach.
    [Theory]
    [InlineData(9, 0), InlineData(12, 1), InlineData(25, 3), InlineData(31, 3), InlineData(19, 1)]
    public void Boxes_open_by_the_neighbouring_thresholds_even_when_they_do_not_rise(int level, int boxes)
    {
        // Ids 1 to 3 get the thresholds 10, 30 and 20. Level 25 is past the last one and counts 3
        // although 30 is not reached, while 19 falls between 10 and 30 and counts 1.
        Use(new() { reptBox_ChapterBox = [.. new[] { 10, 30, 20 }.Select((t, i) => new TBox_ChapterBox { iID = i + 1, iChapter = t })] });

        Assert.Equal(boxes, Tables.Box_ChapterBox.GetOpenCount(level, openedcount: 0));
    }

    // A box opens at its threshold exactly; what was opened is taken off.
    [Theory]
    [InlineData(9, 0, 0), InlineData(10, 0, 1), InlineData(19, 0, 1), InlineData(20, 0, 2), InlineData(29, 0, 2), InlineData(30, 0, 3)]
    [InlineData(31, 0, 3), InlineData(25, 1, 1), InlineData(30, 3, 0)]
    public void A_box_opens_at_its_threshold_exactly(int level, int opened, int boxes)
    {
        Use(new() { reptBox_ChapterBox = [.. new[] { 10, 20, 30 }.Select((t, i) => new TBox_ChapterBox { iID = i + 1, iChapter = t })] });

        Assert.Equal(boxes, Tables.Box_ChapterBox.GetOpenCount(level, opened));
    }

    [Fact]
    public void Every_box_is_listed_and_gives_its_rewards_in_order_without_empty_pieces()
    {
        Use(new()
        {
            reptBox_ChapterBox =
            [
                new() { iID = 1, iChapter = 10, sReward = "1;1;100||3;2001;1" }, new() { iID = 2, iChapter = 20, sReward = "2;7;3" },
                new() { iID = 4, iChapter = 40, sReward = "1;2;5" },
            ],
        });
        var boxes = Tables.Box_ChapterBox;

        // The list follows the ids from 1 and ends before the missing 3, so box 4 is left out.
        Assert.Equal([1, 2], boxes.GetCurrentList().Select(box => box.ID));
        // A reward reads as type, id and count. The doubled bar leaves an empty piece, which is
        // skipped.
        Assert.Equal([new(1, 1, 100), new(3, 2001, 1)], boxes.GetRewards(1));
        Assert.Equal([new(2, 7, 3)], boxes.GetRewards(2));
        Assert.Empty(boxes.GetRewards(3));
    }

    // A reward text of the level-up window: a fixed count as written, a range drawn from its bounds, both included.
    [Fact]
    public void A_reward_text_counts_as_written_or_draws_within_its_bounds()
    {
        Rng.Seed(4);
        var (fixedCount, sameBounds, range) = (Cfg_Drop_Mgr.GetDropOne("1;1;50"), Cfg_Drop_Mgr.GetDropOne("1;2;10;10;0"),
            Cfg_Drop_Mgr.GetDropOne("1;3;3;5;0"));

        Assert.Equal((1, 1, 50, 2, 10), (fixedCount.type, fixedCount.id, fixedCount.count, sameBounds.id, sameBounds.count));
        // The count is drawn each time it is read, so one object yields all three values over 200
        // reads.
        Assert.Equal([3, 4, 5], Enumerable.Range(0, 200).Select(_ => range.count).Distinct().Order());
    }

    [Fact]
    public void Drops_are_rolled_afresh_and_gifts_merge_into_them()
    {
        Use(new()
        {
            reptDrop_Drop =
            [
                new() { iDropID = 1, iDropType = 2, sFixed = "1;1;10" },
                new()
                {
                    iDropID = 2, iDropType = 1, sProb = "10000|10000", sRand1 = "1;1;5;5;1",
                    sRand2 = "1;3;1;1;1", sRand3 = "1;2;1;1;1",
                },
                new() { iDropID = 3, iDropType = 3 },
            ],
            reptDrop_Gold = [new() { iID = 1, sGoldDropLevel = "9;0;1;1|2;50;10;10" }],
        });
        var (drops, box) = (Tables.Drop_Drop, new List<Cfg_Drop_Mgr.DropData>());

        // Drop 1 gives its fixed 10 of id 1. Gift 2 adds 5 to that same entry and one of id 3,
        // since 10000 is certain. Its third list has no chance of its own and gives nothing.
        drops.GetDiamondBox_ExcuteOne(box, singleid: 1, giftid: 2);

        Assert.Equal("1:15!3:1!", string.Concat(box));
        Assert.Equal(10, drops.GetDropGold(drops.GetDropList(1)));
        // The entry with 0 as its second number is never picked. The other yields two piles of 10
        // each.
        Assert.Equal([10, 10], Tables.Drop_Gold.GetDropList(1).Select(pile => pile.Gold));
        // An unknown drop type and an unknown drop id both give an empty list and log an error, so
        // callers get no exception.
        Assert.Empty(drops.GetDropList(3));
        ExpectError("DropType:3 is invalid!");
        Assert.Empty(drops.GetDropList(4));
        ExpectError("dropid:4");
    }

    [Fact]
    public void A_heros_own_events_shut_out_the_general_ones()
    {
        Use(new()
        {
            reptEvent_Custom_Angel =
            [
                new() { iEventID = 1, iPoolID = 7, iRate = 9999 }, new() { iEventID = 2, iPoolID = 7, iRate = 1, iHeroID = 3 },
            ],
        });
        var angels = Tables.Event_Custom_Angel;

        // Hero 3 draws only from its own rows. Were the pool mixed, the general event would win
        // 9999 times in 10000.
        Assert.Equal(
            (2, 1), (angels.RandOneBeanFromPool(7, heroID: 3)!.EventID, angels.RandOneBeanFromPool(7, heroID: 5)!.EventID));
        Assert.Null(angels.RandOneBeanFromPool(8, heroID: 3));
    }

    [Fact]
    public void The_mystic_shop_gets_likelier_with_each_eligible_room_and_fills_its_slots()
    {
        Use(new()
        {
            reptShop_MysticShopShow = [new() { iID = 1, iAddProb = 10000, sShowRoom = "2|8", sShopTypeProb = "0|100" }],
            reptShop_MysticShop = [new() { iID = 6, sStage = "1", iShopType = 2, sPosition = "1|2", iWeights = 1 }],
        });
        var shop = Tables.Shop_MysticShop;
        shop.Init();

        (int Room, int Kind)[] rooms = [(1, 1), (2, 1), (3, 3), (9, 1), (8, 1), (8, 1)];
        // Room 2 is eligible but starts with no chance and then raises it to certainty. Kind 3 and
        // room 9, outside 2 to 8, are refused. Room 8 then gets the shop, which uses the chance
        // up, so the same room fails next.
        Assert.Equal(
            [false, false, false, false, true, false], rooms.Select(room => shop.RandomShop(1, room.Room, room.Kind)).ToArray());
        // The type chances of 0 and 100 always choose type 2. Its one good may stand in both
        // positions and so fills both slots.
        Assert.Equal([6, 6], shop.GetListByStage(1, shop.GetRandomShopType()).Select(good => good.ID));
    }
}

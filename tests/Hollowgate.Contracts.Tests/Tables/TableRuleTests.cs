/*
 * Pins down the arithmetic of drops, attribute changes and chapter rewards. Chance is passed in as
 * a function of a lower bound and an exclusive upper bound, so a test can supply fixed draws or
 * force the least and the greatest result. The rules read their numbers from the text cells of the
 * tables, which is why many cases are strings separated by semicolons and bars.
 */
using Hollowgate.Contracts.Tables;

namespace Hollowgate.Contracts.Tests;

public sealed class TableRuleTests
{
    /// <summary>
    /// A draw has to lie below the chance: 2499 passes 2500 and 2500 does not; with a percentage,
    /// 24 passes 25 and 25 does not. The weights are 30 and 70, so draws up to 29 take item 101 and
    /// 30 is the first to take 102. A chance that is no number drops nothing.
    /// </summary>
    [Theory]
    [InlineData("2500", 2499, 29, 101), InlineData("2500", 2499, 30, 102), InlineData("2500", 2500, 0, 0)]
    [InlineData("25%", 24, 99, 102), InlineData("25%", 25, 0, 0), InlineData("often", 0, 0, 0)]
    public void A_group_drops_by_chance_and_then_by_weight(string chance, int chanceDraw, int weightDraw, int expectedId)
    {
        var rule = new DropRule(new() { iDropType = 1, sProb = chance, sRand1 = "2;5;3|3;101;1;1;30|3;102;1;1;70" });
        // The rule takes its draws in this order, the chance first and then the weight. An
        // additional draw would fail on the empty queue.
        var draws = new Queue<int>([chanceDraw, weightDraw, 1]);

        var drops = rule.Roll(new DropDice((_, _) => draws.Dequeue()));

        // No drop gives a default value whose id is 0, which is what the cases without a drop
        // expect.
        Assert.Equal(expectedId, drops.SingleOrDefault().Id);
    }

    /// <summary>
    /// Item 2001 of type 1 is scaled and rounded down: 10 times 0.35 is 3.5 and gives 3. Item 1
    /// keeps its 10 to 20 at a factor of 1.5. Three numbers mean a fixed count, and four give a
    /// count of 0.
    /// </summary>
    [Theory]
    [InlineData("1;2001;10;20;0", 1.5f, 15, 30), InlineData("1;2001;10;20;0", 0.35f, 3, 7)]
    [InlineData("1;1;10;20;0", 1.5f, 10, 20), InlineData("1;2;5", 1.5f, 5, 5), InlineData("1;2;3;4", 1f, 0, 0)]
    public void Counts_include_both_bounds_and_only_room_gold_is_scaled(string entry, float factor, int least, int most)
    {
        var rule = new DropRule(new() { iDropType = 2, sFixed = entry });

        Assert.Equal(least, rule.Roll(new DropDice((min, _) => min, () => factor))[0].Count);
        // The upper bound handed to the dice is exclusive, so `max - 1` is the greatest draw and
        // has to reach the entry's own maximum.
        Assert.Equal(most, rule.Roll(new DropDice((_, max) => max - 1, () => factor))[0].Count);
    }

    /// <summary>
    /// A percentage is held in hundredths, so 5.5 gives 550. 0.3 gives 31 because the product lies
    /// a hair above 30 and is rounded up. "- 2.1" rounds 2.1 up to 3 and then negates it, whereas
    /// "+ -2.1" rounds -2.1 up to -2. An operator other than plus or minus gives 0.
    /// </summary>
    [Theory]
    [InlineData("Attack + 5", 5), InlineData("Attack% + 5.5", 550), InlineData("HPMax% + 0.3", 31)]
    [InlineData("Attack - 2.1", -3), InlineData("Attack + -2.1", -2), InlineData("Attack * 5", 0)]
    public void Attribute_amounts_are_rounded_up_before_the_sign_applies(string text, long value) =>
        Assert.Equal(value, AttributeChange.Parse(text).Value);

    // The last chapter with a layer table of its own is 12; a chapter after it has only missing layers.
    [Theory]
    [InlineData(2, 0, 100, 50), InlineData(2, 2, 112, 53), InlineData(2, 5, 141, 76), InlineData(12, 2, 24, 17), InlineData(13, 2, 40, 22)]
    public void A_chapters_gold_and_experience_are_its_base_and_its_layers_with_ten_for_each_missing_one(int chapter, int layer, int gold,
        int exp)
    {
        // A chapter's row has the id 100 plus its number. Chapter 2 through layer 5 is 100 + 5 + 7
        // + 9 gold, plus 10 for each of the two layers without a row: 141. The 1000s of chapter 13
        // must not be counted, so its layer 2 gives 20 + 10 + 10 = 40.
        var tables = new TAllGameCfg
        {
            reptStage_Level_stagechapter =
            [
                new() { iID = 102, iGoldBase = 100, iExpBase = 50 }, new() { iID = 112, iGoldBase = 10, iExpBase = 1 },
                new() { iID = 113, iGoldBase = 20, iExpBase = 2 },
            ],
            reptStage_Level_chapter2 = [new() { iGoldAdd = 5, iExpAdd = 1 }, new() { iGoldAdd = 7, iExpAdd = 2 }, new() { iGoldAdd = 9, iExpAdd = 3 }],
            reptStage_Level_chapter12 = [new() { iGoldAdd = 4, iExpAdd = 6 }],
            reptStage_Level_chapter13 = [new() { iGoldAdd = 1000, iExpAdd = 1000 }],
        };

        Assert.Equal((gold, exp), (tables.GoldThrough(chapter, layer), tables.ExpThrough(chapter, layer)));
    }

    [Theory]
    [InlineData("2;5;1;3", 2, 5, 1, 3), InlineData("2;5;1;3;9", 2, 5, 1, 3), InlineData("0;1;4;4", 0, 1, 4, 4)]
    public void A_gold_choice_reads_four_numbers_and_each_pile_includes_both_bounds(string text, int count, int weight, int min, int max)
    {
        // The numbers are count, weight, least and greatest; a fifth is ignored.
        var choice = DropWeightOne.Parse(text);
        var (least, most) = (new List<int>(), new List<int>());

        choice.RollInto(least, (low, _) => low);
        choice.RollInto(most, (_, high) => high - 1);

        Assert.Equal(new DropWeightOne(count, weight, min, max), choice);
        // The amount is drawn for each pile: "2;5;1;3" gives 1, 1 at the lowest draws and 3, 3 at
        // the highest. A count of 0 adds no pile.
        Assert.Equal(Enumerable.Repeat(min, count), least);
        Assert.Equal(Enumerable.Repeat(max, count), most);
    }

    [Fact]
    public void A_gold_choice_of_fewer_than_four_numbers_is_refused_and_weightless_entries_pick_nothing()
    {
        Assert.Throws<FormatException>(() => DropWeightOne.Parse("2;5;1"));
        // With a total weight of 0 there is nothing to choose from, and the answer is null instead
        // of the first entry.
        Assert.Null(Weighted.Pick(["a", "b"], _ => 0, (_, _) => 0));
    }
}

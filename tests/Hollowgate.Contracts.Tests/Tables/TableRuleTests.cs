using Hollowgate.Contracts.Tables;

namespace Hollowgate.Contracts.Tests;

public sealed class TableRuleTests
{
    [Theory]
    [InlineData("2500", 2499, 29, 101), InlineData("2500", 2499, 30, 102), InlineData("2500", 2500, 0, 0)]
    [InlineData("25%", 24, 99, 102), InlineData("25%", 25, 0, 0), InlineData("often", 0, 0, 0)]
    public void A_group_drops_by_chance_and_then_by_weight(string chance, int chanceDraw, int weightDraw, int expectedId)
    {
        var rule = new DropRule(new() { iDropType = 1, sProb = chance, sRand1 = "2;5;3|3;101;1;1;30|3;102;1;1;70" });
        var draws = new Queue<int>([chanceDraw, weightDraw, 1]);

        var drops = rule.Roll(new DropDice((_, _) => draws.Dequeue()));

        Assert.Equal(expectedId, drops.SingleOrDefault().Id);
    }

    [Theory]
    [InlineData("1;2001;10;20;0", 1.5f, 15, 30), InlineData("1;2001;10;20;0", 0.35f, 3, 7)]
    [InlineData("1;1;10;20;0", 1.5f, 10, 20), InlineData("1;2;5", 1.5f, 5, 5), InlineData("1;2;3;4", 1f, 0, 0)]
    public void Counts_include_both_bounds_and_only_room_gold_is_scaled(string entry, float factor, int least, int most)
    {
        var rule = new DropRule(new() { iDropType = 2, sFixed = entry });

        Assert.Equal(least, rule.Roll(new DropDice((min, _) => min, () => factor))[0].Count);
        Assert.Equal(most, rule.Roll(new DropDice((_, max) => max - 1, () => factor))[0].Count);
    }

    [Theory]
    [InlineData("Attack + 5", 5), InlineData("Attack% + 5.5", 550), InlineData("HPMax% + 0.3", 31)]
    [InlineData("Attack - 2.1", -3), InlineData("Attack + -2.1", -2), InlineData("Attack * 5", 0)]
    public void Attribute_amounts_are_rounded_up_before_the_sign_applies(string text, long value) =>
        Assert.Equal(value, AttributeChange.Parse(text).Value);

    [Theory]
    [InlineData(0, 100), InlineData(2, 112), InlineData(5, 141)]
    public void A_chapters_gold_is_its_base_and_its_layers_with_ten_for_each_missing_one(int layer, int gold)
    {
        var tables = new TAllGameCfg
        {
            reptStage_Level_stagechapter = [new() { iID = 102, iGoldBase = 100 }],
            reptStage_Level_chapter2 = [new() { iGoldAdd = 5 }, new() { iGoldAdd = 7 }, new() { iGoldAdd = 9 }],
        };

        Assert.Equal(gold, tables.GoldThrough(2, layer));
    }
}

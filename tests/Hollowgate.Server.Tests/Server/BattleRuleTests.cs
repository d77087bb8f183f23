using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;

namespace Hollowgate.Server.Tests;

/// <summary>What a revive costs, with the numbers of the real table bundle.</summary>
public sealed class BattleRuleTests
{
    private static readonly GameRules Rules = new(GameRules.LoadTables(Path.Combine(ContentLocation.Find(), TAllGameCfg.FileName)));

    [Theory]
    [InlineData(0, 1, 30)] // the first revive of a run
    [InlineData(1, 1, 50)]
    [InlineData(2, 2, 80)]
    [InlineData(5, 3, 200)]
    [InlineData(6, 4, 250)]
    [InlineData(7, 5, 300)] // the eighth, the last priced one
    [InlineData(8, 5, 300)] // past it, the price of the eighth
    [InlineData(30, 5, 300)]
    public void Each_revive_of_a_run_costs_the_price_of_its_turn_in_wicks_or_diamonds(int used, int wicks, int diamonds) =>
        Assert.Equal((wicks, diamonds), (Rules.WickPrice(used), Rules.DiamondPrice(used)));
}

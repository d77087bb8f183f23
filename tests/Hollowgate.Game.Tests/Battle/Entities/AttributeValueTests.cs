/*
 * Pins the arithmetic of the small value types an attribute sheet is built from. Percents count in
 * ten-thousandths, and each type has its own rule for joining them: scaling a count, adding,
 * multiplying or combining chances.
 */
using static Hollowgate.Game.EntityAttrBase;

namespace Hollowgate.Game.Tests;

public sealed class AttributeValueTests : GameTest
{
    /// <summary>
    /// The fraction is cut toward zero: 3 x 1.5 = 4.5 reads 4, and -3 reads -4. 26845 falls just
    /// short of itself in single precision and so reads 26844.
    /// </summary>
    [Theory]
    [InlineData(500, 2000, 600), InlineData(3, 5000, 4), InlineData(-3, 5000, -4), InlineData(26844, 0, 26844), InlineData(26845, 0, 26844)]
    public void A_whole_number_is_its_count_times_its_percent_through_single_precision(long count, long percent, long value)
    {
        var number = new ValueBase(count, percent);

        Assert.Equal((value, value > 0), (number.Value, number.Enable));
    }

    [Fact]
    public void A_duration_counts_milliseconds_and_reads_seconds()
    {
        var delay = new ValueTime(3000);
        Assert.Equal(3f, delay.Value);

        delay.UpdateValuePercent(5000);
        Assert.Equal(4.5f, delay.Value);
    }

    /// <summary>
    /// With no count ever given, the percent is the value: 1000 + 500 reads 0.15. Once there has
    /// been one, the percent scales it, even back at zero: 500 - 500 reads 0, not 0.1.
    /// </summary>
    [Theory]
    [InlineData(0, 15000, 0, 0, 1.5f, 15000)]
    [InlineData(0, 1000, 0, 500, 0.15f, 1500)]
    [InlineData(2000, 0, 0, 5000, 0.3f, 3000)]
    [InlineData(500, 0, -500, 1000, 0f, 0)]
    [InlineData(0, 1000, 2000, 0, 0.22f, 2200)]
    public void A_fraction_adds_percents_alone_and_scales_a_count(long count, long percent, long addCount, long addPercent, float value, long inTenThousandths)
    {
        var fraction = new ValueFloatBase(count, percent);
        fraction.UpdateValueCount(addCount);
        fraction.UpdateValuePercent(addPercent);

        Assert.Equal(value, fraction.Value, 0.00001f);
        Assert.Equal(inTenThousandths, fraction.ValueLong);
    }

    [Theory]
    [InlineData(1000), InlineData(2000), InlineData(3000), InlineData(5000)]
    public void A_multiplier_taken_off_again_returns_to_one(long step)
    {
        var multiplier = new ValueMult();
        multiplier.UpdateValue(step);
        Assert.Equal(10000 + step, multiplier.ValueLong);

        // Taking a step off divides by it: 11000 / 1.1 is 10000 again, where a factor of 0.9 would
        // leave 9900.
        multiplier.UpdateValue(-step);
        Assert.Equal(10000, multiplier.ValueLong);
    }

    [Fact]
    public void Dodge_chances_combine_and_only_a_listed_one_can_be_taken_away()
    {
        var dodge = new ValueReduce(2000);
        dodge.UpdateValue(3000);
        // The chances to be hit multiply: 1 - 0.8 x 0.7 = 0.44.
        Assert.Equal(0.44f, dodge.Value, 0.00001f);

        dodge.UpdateValue(2000);
        dodge.UpdateValue(-2000);
        dodge.UpdateValue(-4000);
        dodge.UpdateValue(0);
        // The first 2000 was the one removed, hence this order; the unlisted 4000 and the zero
        // changed nothing.
        Assert.Equal([3000L, 2000L], dodge.mList);
        Assert.Equal(0.44f, dodge.Value, 0.00001f);
    }

    [Fact]
    public void A_range_draws_between_its_bounds_only_while_it_is_on()
    {
        Rng.Seed(2);
        var range = new ValueRange(1, 5, 3);
        // The maximum of 3 lies under the minimum of 5 and is raised to it, so each draw gives 5.
        // Two more make it 7, a bound that can itself be drawn.
        Assert.Equal(5, range.Max);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(5, range.Value));

        range.UpdateMax(2);
        Assert.Contains(7, Enumerable.Range(0, 200).Select(_ => range.Value));
        range.UpdateCount(-1);
        Assert.Equal(0, range.Value);
    }
}

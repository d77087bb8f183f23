/*
 * Checks curves, turns between angles, random draws and hex colours, for the most part by
 * comparing results with values worked out by hand. The class does not derive from EngineTest, so
 * nothing seeds the static generator beforehand: tests that draw from Rng call Seed themselves.
 * The curve tests cover evaluation, moving keys, copying keys and wrapping.
 */
namespace Hollowgate.Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void A_curve_follows_its_tangents_and_is_level_outside_its_keys()
    {
        // The keys are given in reverse and must be sorted by time. Slopes of 2 and -2 over two
        // units make the parabola 2t - t², which is 0.75 at 0.5 and 1 at 1.
        var arc = new Curve(new CurveKey(2, 0, InTangent: -2), new CurveKey(0, 0, OutTangent: 2));
        Assert.Equal([0, 0.75f, 1, 0], new[] { -1, 0.5f, 1, 3 }.Select(arc.Evaluate));

        // Time 4 lies behind the key at 2, so the moved key ends at index 1 and takes its tangent
        // along.
        Assert.Equal(1, arc.MoveKey(0, arc[0] with { Time = 4 }));
        Assert.Equal(2, arc[1].OutTangent);
    }

    // A curve that takes another's keys into an array of its own changes them in place, and bends no other curve.
    [Theory]
    [InlineData(0, 5f, 2, new[] { 1f, 2, 5 })] // to a time of its own: it moves behind the others
    [InlineData(2, -1f, 0, new[] { -1f, 0, 1 })]
    [InlineData(1, 1.5f, 1, new[] { 0f, 1.5f, 2 })] // in place
    [InlineData(0, 2f, 0, new[] { 0f, 1, 2 })] // onto another key's time: it keeps its own
    public void A_copied_curve_moves_its_keys_in_an_array_of_its_own(int index, float time, int moved, float[] times)
    {
        var shared = new Curve(new CurveKey(0, 10), new CurveKey(1, 11), new CurveKey(2, 12));
        var own = new Curve();
        own.CopyKeys(shared);
        // The second copy lands on a curve that already has keys and must replace them, leaving
        // three and not six.
        own.CopyKeys(shared);

        Assert.Equal(moved, own.MoveKey(index, own[index] with { Time = time, Value = 99 }));
        // In the last case time 2 is taken, so the key stays at 0, yet its value still becomes 99.
        Assert.Equal(times, own.Keys.Select(key => key.Time));
        Assert.Equal(99, own[moved].Value);
        Assert.Equal([10f, 11, 12], shared.Keys.Select(key => key.Value));
        Assert.Equal([0f, 1, 2], shared.Keys.Select(key => key.Time));

        own.CopyKeys(shared);
        Assert.Equal(shared.Keys, own.Keys);
    }

    /// <summary>
    /// On a line from 0 to 1, time 1.25 holds at 1, repeats as 0.25 or runs back to 0.75; time
    /// -0.25 gives 0, 0.75 and 0.25.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, new[] { 0f, 0, 0.25f, 1, 1 })]
    [InlineData(CurveWrap.Loop, new[] { 0.75f, 0, 0.25f, 0.5f, 0.25f })]
    [InlineData(CurveWrap.PingPong, new[] { 0.25f, 0, 0.25f, 0.5f, 0.75f })]
    public void Outside_its_keys_a_curve_holds_repeats_or_runs_back(CurveWrap wrap, float[] expected)
    {
        var line = Curve.Linear(0, 0, 1, 1);
        line.Wrap = wrap;
        Assert.Equal(expected, new[] { -0.25f, 0, 0.25f, 1.5f, 1.25f }.Select(time => line.Evaluate(time)), new ToleranceComparer(1e-4f));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Floats within the tolerance count as equal and must not differ in hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 upwards, so a step of 5 gives 355. 730 is the same
    /// direction as 10 and lies within the step of 25, so the result is 730 itself and not 370.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 5, 355), InlineData(10, 350, 5, 5), InlineData(350, 730, 25, 730)]
    public void A_turn_takes_the_short_way_and_arrives_at_the_unwrapped_target(float from, float to, float step, float expected) =>
        Assert.Equal(expected, Maths.MoveTowardsAngle(from, to, step));

    /// <summary>
    /// With the bounds reversed the second is still left out: 3 to 1 gives 3 and 2. Equal bounds
    /// give that number.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 }), InlineData(4, 4, new[] { 4 }), InlineData(3, 1, new[] { 2, 3 })]
    public void An_integer_draw_leaves_out_its_second_bound(int from, int to, int[] expected)
    {
        Rng.Seed(1);
        // A hundred draws from a fixed seed are ample for each possible value to turn up, and the
        // outcome repeats.
        Assert.Equal(expected, Enumerable.Range(0, 100).Select(_ => Rng.Range(from, to)).Distinct().Order());
    }

    [Fact]
    public void Draws_for_looks_leave_the_logic_sequence_alone_and_repeat_with_the_seed()
    {
        // Mixes looksPerStep draws for looks between the logic draws. Three per step make 60, of
        // which the first 20 are compared.
        static (int[] Logic, float[] Looks) Run(int looksPerStep)
        {
            Rng.Seed(5);
            var logic = new int[20];
            var looks = new List<float>();
            for (var i = 0; i < logic.Length; i++)
            {
                logic[i] = Rng.Range(0, 1000);
                looks.AddRange(Enumerable.Range(0, looksPerStep).Select(_ => Rng.Looks.Range(-1f, 1f)));
            }

            return (logic, [.. looks.Take(20)]);
        }

        var (quiet, _) = Run(0);
        var (busy, shown) = Run(3);
        Assert.Equal(quiet, busy);
        Assert.Equal(shown, Run(3).Looks);
    }

    /// <summary>
    /// Short form doubles each digit, so f80 means ff8800. Without an alpha part the colour is
    /// opaque, and hex 80 is 128.
    /// </summary>
    [Theory]
    [InlineData("#ff8800", 255), InlineData("#f80", 255), InlineData("#ff880080", 128)]
    public void Colours_are_read_from_hex(string text, byte alpha)
    {
        Assert.True(Color.TryParse(text, out Color color));
        Assert.Equal(new Color32(255, 136, 0, alpha), (Color32)color);
    }
}

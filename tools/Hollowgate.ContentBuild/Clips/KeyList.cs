/*
 * Turns the written keys of one track into curves, one for each channel. Read first has Times give
 * each key a share of the clip from 0 to 1, then has Numbers turn each key into its channel
 * values, and last has Through build each curve with slopes that suit the join. Share and Number
 * also serve the clip and state machine readers, so percentages and flags are read alike
 * everywhere they use them.
 */
using System.Globalization;

namespace Hollowgate.ContentBuild.Clips;

/// <summary>
/// The keys of a track as they are written: <c>[0, 60%: -25, 10, 0]</c>. The first stands at the clip's start, the last at its
/// end, and those without a time are spread evenly between their neighbours.
/// </summary>
internal static class KeyList
{
    public enum Join
    {
        Smooth,
        Linear,
        Step,
    }

    /// <summary>One curve for each of <paramref name="channels"/>. A single number counts for all of them.</summary>
    public static Curve[] Read(DataNode keys, int? channels, Join join, bool loops)
    {
        IReadOnlyList<DataNode> items = keys.IsList ? keys.Items : [keys];
        if (items.Count == 0)
        {
            throw keys.Error("A track needs a key.");
        }

        float[] times = Times(items);
        // Times must run first: it has made sure that each map holds just one entry, which is the
        // one taken here.
        DataNode[] written = [.. items.Select(item => item.IsMap ? item.Entries.First().Value : item)];
        float[][] values = [.. written.Select(Numbers)];
        int count = channels ?? values.Max(value => value.Length);
        if (count > 4 || values.Any(value => value.Length != 1 && value.Length != count))
        {
            throw keys.Error($"Each key of this track is one number{(count > 1 ? $", or {Math.Min(count, 4)}" : "")}.");
        }

        // A flag in the first key overrides the join that was asked for, so that the curve jumps
        // between 0 and 1 with no values between.
        join = written[0] is { IsScalar: true, Text: "true" or "false" } ? Join.Step : join;
        // The remainder lets a single number serve each channel, as c % 1 is 0, while a full key
        // gives its own number c.
        return [.. Enumerable.Range(0, count).Select(c => Through(times, [.. values.Select(v => v[c % v.Length])], join, loops))];
    }

    /// <summary>Reads "60%" as 0.6.</summary>
    public static float Share(string text, DataNode blame) =>
        text.EndsWith('%') && float.TryParse(text[..^1], CultureInfo.InvariantCulture, out float percent) && percent >= 0
            ? percent / 100
            : throw blame.Error($"Expected a percentage, such as 60%, but found '{text}'.");

    /// <summary>A number, or a flag as 0 or 1.</summary>
    public static float Number(DataNode value) => value.Text switch { "true" => 1, "false" => 0, _ => value.As<float>() };

    /// <summary>
    /// For [0, 60%: -25, 10, 0] the first key is left at 0, the second is 0.6 and the last 1. The
    /// third is then filled in halfway between its neighbours, at 0.8.
    /// </summary>
    private static float[] Times(IReadOnlyList<DataNode> items)
    {
        float[] times = new float[items.Count];
        int known = 0;
        for (int i = 0; i < times.Length; i++)
        {
            DataNode item = items[i];
            if (!item.IsMap && (i == 0 || i < times.Length - 1))
            {
                continue;
            }

            times[i] = !item.IsMap ? 1
                : item.Entries.ToArray() is [var only] ? Share(only.Key, item)
                : throw item.Expected("one key, such as 60%: 1");
            // Equal times are refused as well, since Slope divides by the gap between two keys.
            if (times[i] > 1 || (i > 0 && times[i] <= times[known]))
            {
                throw item.Error("The times of a track must rise, from 0% to 100%.");
            }

            for (int between = known + 1; between < i; between++)
            {
                times[between] = float.Lerp(times[known], times[i], (float)(between - known) / (i - known));
            }

            known = i;
        }

        return times;
    }

    private static float[] Numbers(DataNode value)
    {
        if (value.IsList)
        {
            return value.As<float[]>();
        }

        if (value.Text.StartsWith('#'))
        {
            Color colour = value.As<Color>();
            return [colour.R, colour.G, colour.B, colour.A];
        }

        return [Number(value)];
    }

    private static Curve Through(float[] times, float[] values, Join join, bool loops)
    {
        int last = times.Length - 1;
        // When a looping curve ends on the value it began with, its first and last keys borrow
        // each other's slopes, so the seam has no kink. For 0, -25, 10, 0 at 0, 0.6, 0.8, 1 both
        // ends see about -50 before and -41.7 after, and get a smooth slope of about -45.5. A lone
        // key is never closed, so Slope is not called for it.
        bool closed = loops && last > 0 && times[0] == 0 && times[last] == 1 && values[0] == values[last];
        return new Curve([.. Enumerable.Range(0, times.Length).Select(Key)]);

        float Slope(int i) => (values[i + 1] - values[i]) / (times[i + 1] - times[i]);

        CurveKey Key(int i)
        {
            float before = i > 0 ? Slope(i - 1) : closed ? Slope(last - 1) : 0;
            float after = i < last ? Slope(i) : closed ? Slope(0) : 0;

            // The harmonic mean, level at every turning point, is what keeps a smooth curve from overshooting its keys.
            float smooth = before * after > 0 ? 2 * before * after / (before + after) : 0;
            return join switch
            {
                Join.Linear => new CurveKey(times[i], values[i], before, after),
                Join.Step => new CurveKey(times[i], values[i], float.PositiveInfinity, float.PositiveInfinity),
                _ => new CurveKey(times[i], values[i], smooth, smooth),
            };
        }
    }
}

using System.Globalization;
using System.Text.RegularExpressions;

namespace Hollowgate.ContentBuild.Sounds;

/// <summary>A value that passes through evenly spaced points in the course of a sound. One point is a constant.</summary>
internal sealed partial class Sweep(float[] points)
{
    private const float MaxHertz = 20_000;

    public static Sweep Numbers(DataNode? node, float fallback) =>
        node is null ? new([fallback]) : Read(node, point => point.As<float>());

    /// <summary>Frequencies are kept as semitones from A4, so that a sweep between them is even to the ear.</summary>
    public static Sweep Pitches(DataNode node) => Read(node, point => Semitones(point.Text, point));

    public static float Hertz(float semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    /// <summary>Reads a note such as "C5", "F#3" or "Bb4", or a number of hertz.</summary>
    public static float Semitones(string text, DataNode blame)
    {
        if (NoteName().Match(text) is { Success: true } note)
        {
            int accidental = note.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
            return "C D EF G A B".IndexOf(text[0]) + accidental + 12 * (text[^1] - '4') - 9;
        }

        return float.TryParse(text, CultureInfo.InvariantCulture, out float hertz) && hertz is > 0 and <= MaxHertz
            ? 12f * MathF.Log2(hertz / 440f)
            : throw blame.Error($"'{text}' is neither a note such as C5 or F#3 nor a frequency of up to {MaxHertz} Hz.");
    }

    /// <param name="progress">0 at the start; from 1 on the last point holds.</param>
    public float At(float progress)
    {
        float place = Math.Min(progress, 1f) * (points.Length - 1);
        int index = (int)place;
        return float.Lerp(points[index], points[Math.Min(index + 1, points.Length - 1)], place - index);
    }

    private static Sweep Read(DataNode node, Func<DataNode, float> point) =>
        !node.IsList ? new([point(node)])
        : node.Items.Count > 0 ? new([.. node.Items.Select(point)])
        : throw node.Expected("at least one value");

    [GeneratedRegex("^([A-G])([#b]?)[0-8]$")]
    private static partial Regex NoteName();
}

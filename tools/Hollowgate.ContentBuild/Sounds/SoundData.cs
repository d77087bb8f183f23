/*
 * Reads range-checked numbers from recipes and converts seconds to samples and decibels to gains.
 */
using Hollowgate.Engine.Audio;

namespace Hollowgate.ContentBuild.Sounds;

/// <summary>What all parts of a recipe share: checked numbers, and time counted in samples.</summary>
internal static class SoundData
{
    public const int Rate = SoundOutput.SampleRate;
    public const float MaxSeconds = 20;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// 0 gives a gain of 1, and -20 gives 0.1.
    /// </summary>
    public static float Decibels(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>
    /// A missing map or key gives the fallback, which is not checked against the range. NaN fails
    /// both comparisons and is refused.
    /// </summary>
    public static float Within(this DataNode? map, string key, float fallback, float min, float max) =>
        map?[key] is not { } node ? fallback
        : node.As<float>() is var value && value >= min && value <= max ? value
        : throw node.Error($"'{key}' must be from {min} to {max}, but is {node.Text}.");

    public static float Seconds(this DataNode? map, string key, float fallback) => map.Within(key, fallback, 0, MaxSeconds);
}

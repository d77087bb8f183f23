/*
 * Small helpers for random numbers, angles, geometry values and swapping, along with a log that
 * discards its input.
 */
namespace Hollowgate.Game.KfAction;

public static class NdMacros
{
    /// <summary>The smallest normal float: the least duration and length.</summary>
    public const float FLT_EPSILON = 1.17549435e-38f;
    public const string NdHiResDisplayFilenameSuffix = "-hd";
    public const float NdDirectorStatsUpdateIntervalInSeconds = 0.5f;
    public const int NdSpriteIndexNotInitialized = 320_000_000;

    /// <summary>
    /// Separate from the source in NdRandom, so NdRandom.Randomize does not make these numbers, or
    /// the bolts of NdLightningTrack, repeatable.
    /// </summary>
    private static readonly Random rand = new();

    public static float NdRandomBetween0And1() => rand.NextSingle();

    /// <summary>
    /// Stretches 0 to 1 over twice the width: 0.75 becomes 0.5. The upper end, 1, is not reached.
    /// </summary>
    public static float NdRandomBetweenNegative1And1() => (NdRandomBetween0And1() * 2) - 1;

    public static float NdDegreesToRadians(float degrees) => degrees * 0.017453292f;

    public static float NdRadiansToDegrees(float radians) => radians * 57.29578f;

    public static NdPoint NdPointMake(float x, float y) => new(x, y);

    public static NdSize NdSizeMake(float width, float height) => new(width, height);

    public static NdRect NdRectMake(float x, float y, float width, float height) => new(x, y, width, height);

    public static void NdSwap<T>(ref T x, ref T y) => (x, y) = (y, x);
}

/// <summary>Where the library sends its notes. It prints nothing.</summary>
public static class NdLog
{
    /// <summary>
    /// The format is not looked at, so a wrong placeholder cannot throw; callers still evaluate
    /// their arguments.
    /// </summary>
    public static void Log(string format, params ReadOnlySpan<object?> args)
    {
    }
}

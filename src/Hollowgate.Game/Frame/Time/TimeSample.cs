/*
 * Subtracts a stored start from the real clock, with one unnamed start shared by all callers and
 * one per name.
 */
namespace Hollowgate.Game;

/// <summary>A stopwatch in real seconds, for finding what is slow.</summary>
public static class TimeSample
{
    private static readonly Dictionary<string, float> ms_sample_dict = [];
    private static float ms_begin_time;

    public static void SimpleStart() => ms_begin_time = Clock.RealTime;

    /// <summary>
    /// The start stays, so later calls give running totals.
    /// </summary>
    public static float SimpleStop() => Clock.RealTime - ms_begin_time;

    public static void Start(string sample_name) => ms_sample_dict[sample_name] = Clock.RealTime;

    public static void Stop(string sample_name)
    {
        // The entry is kept, so a second stop measures from the same start.
        if (ms_sample_dict.TryGetValue(sample_name, out var start))
            Diagnostic.Log("<color=yellow>[{0}] consumed time: {1} </color>", sample_name, Clock.RealTime - start);
        else
            Diagnostic.Log($"<color=red>miss stop match: {sample_name}</color>");
    }
}

/*
 * Turns the words typed after battle or frames into one call on BattleLoad or RoomFrames, and that
 * call's outcome into an exit code. Both methods work alike: they peel optional words off the ends
 * of the list, shortening it each time, then match what is left against the few forms allowed. A
 * word that cannot be parsed is not reported where it is met but stays in the list, so that no
 * form fits and the usage text goes to standard error with exit code 2.
 */
using System.Globalization;

namespace Hollowgate.Benchmarks;

/// <summary>The words after <c>battle</c> and <c>frames</c>, each optional and in this order.</summary>
internal static class Arguments
{
    private const string Usage =
        "battle [ROOM] [--beside OTHER/Hollowgate.Benchmarks.dll]; battle [ROOM] SHOTS [skilled]; battle [ROOM] [SHOTS [skilled]] --fingerprint; as battle 3/Room30B 600 skilled";

    /// <summary>The steps after which <c>--fingerprint</c> reads the battle.</summary>
    private static readonly int FingerprintSteps = Quick.Pick(900, 30);

    private const string FramesUsage =
        "frames [ROOM] [WIDTHxHEIGHT] [PICTURE.png], as frames 2/Room30B 720x1280; or frames bosses [WIDTHxHEIGHT] [--beside OTHER/Hollowgate.Benchmarks.dll]";

    /// <summary>
    /// <c>battle [ROOM] [--beside BUILD]</c>, every figure; <c>battle [ROOM] SHOTS [skilled]</c>, only the steps with so many
    /// shots; either with <c>--fingerprint</c> (and no build beside), what those steps came to.
    /// </summary>
    public static int Battle(string[] args)
    {
        var rest = args;
        string? beside = null;
        var fingerprint = false;
        // Recognised only as the last word, and taken off first because the next test needs
        // --beside and its build to end the list.
        if (rest is [.. var start, "--fingerprint"])
        {
            fingerprint = true;
            rest = start;
        }

        if (rest is [.. var front, "--beside", var build])
        {
            beside = Path.GetFullPath(build);
            rest = front;
        }

        // Only the first word is tried as a room. With 3/Room30B 600 skilled the room is taken and
        // 600 skilled remains for the switch; a word that is no room stays to be read as a count.
        RoomWalk.RoomName? room = rest is [var first, ..] && RoomWalk.RoomName.Parse(first) is { } named ? named : null;
        if (room is not null)
            rest = rest[1..];

        if (fingerprint)
        {
            switch (rest)
            {
                // Without a count the fingerprint is of 600 shots. Each case here repeats the test
                // on beside, so a fingerprint asked for along with another build ends at the usage
                // text.
                case [] when beside is null:
                    BattleLoad.Fingerprint(600, skilled: false, room, FingerprintSteps);
                    return 0;
                case [var count] when beside is null && Shots(count) is { } shots:
                    BattleLoad.Fingerprint(shots, skilled: false, room, FingerprintSteps);
                    return 0;
                case [var count, "skilled"] when beside is null && Shots(count) is { } shots:
                    BattleLoad.Fingerprint(shots, skilled: true, room, FingerprintSteps);
                    return 0;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        switch (rest)
        {
            // The one form that accepts another build, and the one whose exit code depends on the
            // budgets.
            case []:
                return Quick.Verdict(BattleLoad.Measure(room, beside));
            // BattleLoad.Measure starts its child processes with these same words, built in its
            // Args, so the two must change together. A count of 0 is valid and is one of its runs.
            case [var count] when beside is null && Shots(count) is { } shots:
                BattleLoad.MeasureOnly(shots, skilled: false, room);
                return 0;
            case [var count, "skilled"] when beside is null && Shots(count) is { } shots:
                BattleLoad.MeasureOnly(shots, skilled: true, room);
                return 0;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    /// <summary>
    /// <c>frames [ROOM] [WIDTHxHEIGHT] [PICTURE.png]</c>: one room drawn; <c>frames bosses [WIDTHxHEIGHT] [--beside BUILD]</c>:
    /// the busiest boss room of each chapter.
    /// </summary>
    public static int Frames(string[] args)
    {
        if (args is ["bosses", .. var bosses])
        {
            (int, int)? bossSize = bosses is [var sized, ..] && Size(sized) is { } given ? given : null;
            // The size is cut off only if it parsed: 720x stays in the list and falls to the
            // default case.
            switch (bossSize is null ? bosses : bosses[1..])
            {
                case []:
                    return Quick.Verdict(RoomFrames.MeasureBosses(bossSize, null));
                case ["--beside", var build]:
                    return Quick.Verdict(RoomFrames.MeasureBosses(bossSize, Path.GetFullPath(build)));
                default:
                    Console.Error.WriteLine(FramesUsage);
                    return 2;
            }
        }

        var rest = args;
        RoomWalk.RoomName? room = rest is [var first, ..] && RoomWalk.RoomName.Parse(first) is { } named ? named : null;
        if (room is not null)
            rest = rest[1..];

        (int, int)? size = rest is [var text, ..] && Size(text) is { } asked ? asked : null;
        if (size is not null)
            rest = rest[1..];

        switch (rest)
        {
            case []:
                return Quick.Verdict(RoomFrames.Measure(room, size, null));
            // The ending is required so that a mistyped room or size is refused instead of being
            // taken for a picture's name.
            case [var picture] when picture.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                return Quick.Verdict(RoomFrames.Measure(room, size, picture));
            default:
                Console.Error.WriteLine(FramesUsage);
                return 2;
        }
    }

    /// <summary>
    /// Needs exactly two positive numbers around a lower-case x: 720x1280 gives (720, 1280), while
    /// 0x1280, 720X1280 and 1x2x3 give null.
    /// </summary>
    private static (int, int)? Size(string text) =>
        text.Split('x') is [var width, var height] && Shots(width) is > 0 and var w && Shots(height) is > 0 and var h
            ? (w, h)
            : null;

    /// <summary>
    /// Digits alone pass, so -5, 2,400 and a number too large for an int give null, which callers
    /// must tell apart from a valid 0.
    /// </summary>
    private static int? Shots(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var shots) ? shots : null;
}

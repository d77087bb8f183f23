using System.Diagnostics;
using System.Globalization;

namespace Hollowgate.Benchmarks;

/// <summary>
/// How much of its cache the machine lends the process at the moment: a walk in a random order through a block of memory,
/// one line of 64 bytes at each step, each step waiting for the last. A block that the cache holds takes some 5 to 25 ns a
/// step; one that it does not, the time to reach memory, here some 150. A machine shared with others lends a process more
/// or less of a cache that it names in full, from one second to the next, and a room full of shots, whose objects outgrow
/// the smaller share, steps slower for it while a room with fewer does not.
/// </summary>
internal static class MemoryWalk
{
    private const int Line = 64;
    private static readonly int Warm = Quick.Pick(200_000, 1_000);
    private static readonly int Timed = Quick.Pick(1_000_000, 1_000);

    /// <summary>The sizes walked, in MB.</summary>
    public static readonly int[] Sizes = [2, 4, 8];

    /// <summary>Where the last walk ended.</summary>
    public static int End { get; private set; }

    // One walk for each size, made once: the next line of each line, in one random cycle through all of them.
    private static readonly Dictionary<int, int[]> walks = [];

    /// <summary>Nanoseconds a step of the walk through so many MB, as the machine is now.</summary>
    public static double Nanoseconds(int megabytes)
    {
        var next = Walk(megabytes);
        var at = 0;
        for (var i = 0; i < Warm; i++)
            at = next[at];

        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Timed; i++)
            at = next[at];
        var nanoseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1e6 / Timed;

        // Where the walk ended is kept, so that the loop cannot be left out.
        End = at;
        return nanoseconds;
    }

    /// <summary>Each size's walk, in ns a step: "2 MB 14, 4 MB 16, 8 MB 131".</summary>
    public static (double[] Nanoseconds, string Text) All()
    {
        var times = Sizes.Select(Nanoseconds).ToArray();
        return (times, string.Join(", ", Sizes.Select((size, i) =>
            string.Create(CultureInfo.InvariantCulture, $"{size} MB {times[i]:F0}"))));
    }

    private static int[] Walk(int megabytes)
    {
        if (walks.TryGetValue(megabytes, out var next))
            return next;

        // One int of each line is used; the order is drawn once, the same in every run.
        var lines = megabytes * 1024 * 1024 / Line;
        var stride = Line / sizeof(int);
        var order = Enumerable.Range(0, lines).ToArray();
        new Random(1).Shuffle(order);
        next = new int[lines * stride];
        for (var i = 0; i < lines; i++)
            next[order[i] * stride] = order[(i + 1) % lines] * stride;

        return walks[megabytes] = next;
    }
}

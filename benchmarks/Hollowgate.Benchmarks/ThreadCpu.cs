using System.Runtime.InteropServices;

namespace Hollowgate.Benchmarks;

/// <summary>
/// The time that the calling thread itself has run, on Linux: on a machine shared with other work it tells two versions
/// of the code apart where the clock on the wall cannot. Elsewhere it reads 0.
/// </summary>
internal static partial class ThreadCpu
{
    private const int ThreadClock = 3;

    public static double Milliseconds() =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadClock, out var time) == 0 ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6) : 0;

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

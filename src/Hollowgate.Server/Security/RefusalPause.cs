using System.Diagnostics;

namespace Hollowgate.Server.Security;

/// <summary>The wait before a login or registration is told to come back later.</summary>
internal static class RefusalPause
{
    /// <summary>
    /// Waits at least <paramref name="pause"/> of real time. A timer counts whole milliseconds and may end a little
    /// short of its span, so the wait goes on until the span has truly passed.
    /// </summary>
    public static async Task Wait(TimeSpan pause, CancellationToken token)
    {
        var start = Stopwatch.GetTimestamp();
        for (var left = pause; left > TimeSpan.Zero; left = pause - Stopwatch.GetElapsedTime(start))
            await Task.Delay(TimeSpan.FromMilliseconds(Math.Ceiling(left.TotalMilliseconds)), token).ConfigureAwait(false);
    }
}

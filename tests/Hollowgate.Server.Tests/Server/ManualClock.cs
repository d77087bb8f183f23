using Hollowgate.Engine.Device;

namespace Hollowgate.Server.Tests;

/// <summary>
/// A clock that moves only when a test moves it. Its timers, which the server's limits on a connection count on, run on
/// the real clock; made to <paramref name="keepTimers"/>, it counts them on itself instead: they fire on the thread that
/// moves it forward, by the time moved, and a clock set back moves none of them.
/// </summary>
internal sealed class ManualClock(long unixSeconds, bool keepTimers = false) : TimeProvider
{
    // Keeps the timers, counting only the time moved forward: the engine's set clock, whose own time is not read.
    private readonly ManualTime timers = new();
    private long ticks = unixSeconds * TimeSpan.TicksPerSecond;

    public long Now => Interlocked.Read(ref ticks) / TimeSpan.TicksPerSecond;

    public void Advance(long seconds) => Advance(TimeSpan.FromSeconds(seconds));

    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref ticks, span.Ticks);
        if (keepTimers && span > TimeSpan.Zero)
            timers.Advance(span);
    }

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        keepTimers ? timers.CreateTimer(callback, state, dueTime, period) : base.CreateTimer(callback, state, dueTime, period);
}

namespace Hollowgate.Server.Tests;

/// <summary>
/// A clock that moves only when a test moves it. Its timers, which the server's limits on a connection count on, run on
/// the real clock; made to <paramref name="keepTimers"/>, it counts them on itself instead: they fire on the thread that
/// moves it forward, by the time moved, and a clock set back moves none of them.
/// </summary>
internal sealed class ManualClock(long unixSeconds, bool keepTimers = false) : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<Timer> timers = [];
    private long ticks = unixSeconds * TimeSpan.TicksPerSecond;

    // The time moved forward so far, which the timers count on.
    private long elapsed;

    public long Now => Interlocked.Read(ref ticks) / TimeSpan.TicksPerSecond;

    public void Advance(long seconds) => Advance(TimeSpan.FromSeconds(seconds));

    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref ticks, span.Ticks);
        if (!keepTimers || span <= TimeSpan.Zero)
            return;

        List<Timer> due;
        lock (gate)
        {
            elapsed += span.Ticks;
            due = timers.FindAll(timer => timer.Due <= elapsed);
            timers.RemoveAll(due.Contains);
        }

        foreach (var timer in due)
            timer.Fire();
    }

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        if (!keepTimers)
            return base.CreateTimer(callback, state, dueTime, period);

        // The server's limits are each a single wait, never a repeating one.
        if (period != Timeout.InfiniteTimeSpan && period != TimeSpan.Zero)
            throw new NotSupportedException("A repeating timer on the test's clock.");
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    Due = clock.elapsed + dueTime.Ticks;
                    clock.timers.Add(this);
                }
            }

            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock.gate)
                clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

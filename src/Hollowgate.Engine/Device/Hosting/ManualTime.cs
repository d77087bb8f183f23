namespace Hollowgate.Engine.Device;

/// <summary>
/// A wall clock that moves only when told to. Its zone is UTC, so a run is the same on every machine. Its timers count
/// the time that it is advanced by, and fire on the thread that advances it; setting it to another hour, as a player
/// setting the device's clock, moves none of them.
/// </summary>
public sealed class ManualTime : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<Timer> timers = [];
    private long ticks = new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero).UtcTicks;

    // The time advanced so far, which the timers count on.
    private long elapsed;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref ticks, span.Ticks);
        // Advanced every frame: nothing is allocated unless a timer is due.
        List<Timer>? due = null;
        lock (gate)
        {
            elapsed += span.Ticks;
            for (var i = 0; i < timers.Count; i++)
            {
                if (timers[i].Due <= elapsed)
                {
                    (due ??= []).Add(timers[i]);
                }
            }

            if (due == null)
            {
                return;
            }

            foreach (var timer in due)
            {
                if (timer.Period > 0)
                {
                    timer.Due = elapsed + timer.Period;
                }
                else
                {
                    timers.Remove(timer);
                }
            }
        }

        foreach (var timer in due)
        {
            timer.Fire();
        }
    }

    public void Set(DateTimeOffset now) => Interlocked.Exchange(ref ticks, now.UtcTicks);

    private sealed class Timer(ManualTime clock, TimerCallback callback, object? state) : ITimer
    {
        public long Due { get; set; }

        public long Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                Period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    Due = clock.elapsed + dueTime.Ticks;
                    clock.timers.Add(this);
                }
            }

            // Due at once: as a system timer would, on a thread of the pool rather than inside the caller.
            if (dueTime == TimeSpan.Zero)
            {
                ThreadPool.QueueUserWorkItem(_ => clock.Advance(TimeSpan.Zero));
            }

            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

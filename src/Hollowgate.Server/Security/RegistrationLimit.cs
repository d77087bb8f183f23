using System.Net;

namespace Hollowgate.Server.Security;

/// <summary>
/// One-key registrations per address in the last minute. A player's first launch is always let through, since the
/// limit is at least one; a script that mints accounts in a loop is asked to wait.
/// </summary>
internal sealed class RegistrationLimit(int perMinute)
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly int perMinute = Math.Max(1, perMinute);
    private readonly Dictionary<IPAddress, Share> recent = [];
    private readonly Lock gate = new();
    private DateTimeOffset nextSweep;

    /// <summary>
    /// Counts one registration from the address, unless it has made its minute's share already. <paramref name="first"/>
    /// tells the first refusal since the address was last let through, which is worth a line in the log.
    /// </summary>
    public bool TryTake(IPAddress address, DateTimeOffset now, out bool first)
    {
        lock (gate)
        {
            Sweep(now);
            if (!recent.TryGetValue(address, out var share))
                recent[address] = share = new Share();
            Forget(share.Times, now);
            first = false;
            if (share.Times.Count >= perMinute)
            {
                first = !share.Refused;
                share.Refused = true;
                return false;
            }

            share.Times.Enqueue(now);
            share.Refused = false;
            return true;
        }
    }

    // Addresses quiet for a minute are dropped, so that the table holds only the last minute's.
    private void Sweep(DateTimeOffset now)
    {
        // A sweep due further off than its period was set while the clock stood ahead.
        if (now < nextSweep && nextSweep - now <= Window)
            return;
        nextSweep = now + Window;
        foreach (var (address, share) in recent.ToList())
        {
            Forget(share.Times, now);
            if (share.Times.Count == 0)
                recent.Remove(address);
        }
    }

    private static void Forget(Queue<DateTimeOffset> times, DateTimeOffset now)
    {
        // A registration later than now was counted while the clock stood ahead: it counts as made now, for a minute
        // from now, not for that and the span that the clock went back.
        if (times.Count > 0 && times.Max() > now)
        {
            var kept = times.Select(time => time > now ? now : time).ToList();
            times.Clear();
            foreach (var time in kept)
                times.Enqueue(time);
        }

        while (times.TryPeek(out var first) && first <= now - Window)
            times.Dequeue();
    }

    private sealed class Share
    {
        public Queue<DateTimeOffset> Times { get; } = new();

        public bool Refused { get; set; }
    }
}

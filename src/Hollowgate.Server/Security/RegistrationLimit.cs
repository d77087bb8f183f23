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
    private readonly Dictionary<IPAddress, Queue<DateTimeOffset>> recent = [];
    private readonly Lock gate = new();
    private DateTimeOffset nextSweep;

    /// <summary>Counts one registration from the address, unless it has made its minute's share already.</summary>
    public bool TryTake(IPAddress address, DateTimeOffset now)
    {
        lock (gate)
        {
            Sweep(now);
            if (!recent.TryGetValue(address, out var times))
                recent[address] = times = new Queue<DateTimeOffset>();
            Forget(times, now);
            if (times.Count >= perMinute)
                return false;
            times.Enqueue(now);
            return true;
        }
    }

    // Addresses quiet for a minute are dropped, so that the table holds only the last minute's.
    private void Sweep(DateTimeOffset now)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + Window;
        foreach (var (address, times) in recent.ToList())
        {
            Forget(times, now);
            if (times.Count == 0)
                recent.Remove(address);
        }
    }

    private static void Forget(Queue<DateTimeOffset> times, DateTimeOffset now)
    {
        while (times.TryPeek(out var first) && first <= now - Window)
            times.Dequeue();
    }
}

using System.Net;

namespace Hollowgate.Server.Security;

/// <summary>
/// Failed logins, per account and per address. A few in a row are free; past them each failure makes the next login of
/// that account, or from that address, wait a little longer before its password is even checked: 1 s, then twice as
/// long each time, up to a cap. The wait never grows into a lock: a real player whose account is under attack gets in
/// once the cap has passed. A right password clears its account's count; either count lapses once it has been quiet for a
/// while.
/// </summary>
internal sealed class LoginLimit
{
    /// <summary>Failures in a row that an account takes before its logins wait.</summary>
    public const int AccountFree = 5;

    /// <summary>The longest that a login of an account waits after its last failure.</summary>
    public static readonly TimeSpan AccountCap = TimeSpan.FromSeconds(30);

    /// <summary>Failures that an address makes, on any accounts, before its logins wait.</summary>
    public const int AddressFree = 20;

    /// <summary>The longest that a login from an address waits after its last failure.</summary>
    public static readonly TimeSpan AddressCap = TimeSpan.FromSeconds(60);

    /// <summary>An account or address without a failure for this long starts again from nothing.</summary>
    public static readonly TimeSpan Lapse = TimeSpan.FromMinutes(15);

    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);

    private readonly Dictionary<long, Count> accounts = [];
    private readonly Dictionary<IPAddress, Count> addresses = [];
    private readonly Lock gate = new();
    private DateTimeOffset nextSweep;

    /// <summary>
    /// Whether a login from the address may be checked now. Past the free failures only one check at a time is let
    /// through, so that a crowd of connections cannot pass together before the first failure counts.
    /// </summary>
    public bool TryBeginAddress(IPAddress address, DateTimeOffset now) => TryBegin(addresses, address, now, AddressFree);

    /// <summary>The same for the account, once the address has been let through; <see cref="EndAddress"/> follows either way.</summary>
    public bool TryBeginAccount(long uin, DateTimeOffset now) => TryBegin(accounts, uin, now, AccountFree);

    /// <summary>The login from the address is over; a failure counts.</summary>
    public bool EndAddress(IPAddress address, bool failed, DateTimeOffset now) => End(addresses, address, failed, false, now, AddressFree, AddressCap);

    /// <summary>The check of the account's password is over: a failure counts, a right password clears the count.</summary>
    public bool EndAccount(long uin, bool failed, DateTimeOffset now) => End(accounts, uin, failed, true, now, AccountFree, AccountCap);

    /// <summary>Whether the account or the address has a failure counted lately: its hash waits behind the others'.</summary>
    public bool HasFailed(IPAddress address, long uin)
    {
        lock (gate)
            return accounts.GetValueOrDefault(uin)?.Failures > 0 || addresses.GetValueOrDefault(address)?.Failures > 0;
    }

    private bool TryBegin<TKey>(Dictionary<TKey, Count> counts, TKey key, DateTimeOffset now, int free)
        where TKey : notnull
    {
        lock (gate)
        {
            Sweep(now);
            if (!counts.TryGetValue(key, out var count))
                counts[key] = count = new Count();
            if (count.Failures > 0 && now - count.LastFailure >= Lapse)
                count.Failures = 0;
            if (count.Failures + count.Checking >= free && (now < count.Until || count.Checking > 0))
                return false;

            count.Checking++;
            return true;
        }
    }

    // True when this failure makes the key wait: worth a line in the log the first time.
    private bool End<TKey>(Dictionary<TKey, Count> counts, TKey key, bool failed, bool clears, DateTimeOffset now, int free, TimeSpan cap)
        where TKey : notnull
    {
        lock (gate)
        {
            if (!counts.TryGetValue(key, out var count))
                return false;
            count.Checking = Math.Max(0, count.Checking - 1);
            if (!failed)
            {
                if (clears)
                    count.Failures = 0;
                return false;
            }

            count.Failures++;
            count.LastFailure = now;
            var past = count.Failures - free;
            if (past < 0)
                return false;

            var wait = past >= 16 ? cap : TimeSpan.FromTicks(Math.Min(cap.Ticks, FirstWait.Ticks << past));
            count.Until = now + wait;
            return past == 0;
        }
    }

    // Those that wait no more and hold no failures worth keeping are dropped, so that the tables hold only the recent.
    private void Sweep(DateTimeOffset now)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + TimeSpan.FromMinutes(1);
        Drop(accounts);
        Drop(addresses);

        void Drop<TKey>(Dictionary<TKey, Count> counts) where TKey : notnull
        {
            foreach (var (key, count) in counts.ToList())
            {
                if (count.Checking == 0 && now >= count.Until && (count.Failures == 0 || now - count.LastFailure >= Lapse))
                    counts.Remove(key);
            }
        }
    }

    private sealed class Count
    {
        public int Failures { get; set; }

        public int Checking { get; set; }

        public DateTimeOffset LastFailure { get; set; }

        public DateTimeOffset Until { get; set; }
    }
}

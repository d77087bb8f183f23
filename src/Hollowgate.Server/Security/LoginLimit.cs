using System.Net;

namespace Hollowgate.Server.Security;

/// <summary>
/// Failed logins, per account and per address. A few in a row are free; past them each failure makes the next login of
/// that account, or from that address, wait a little longer before its password is even checked: 1 s, then twice as
/// long each time, up to a cap. The wait never grows into a lock: a real player whose account is under attack gets in
/// once the cap has passed. A right password clears its account's count; either count lapses once it has been quiet for a
/// while. Each table holds at most <see cref="Kept"/> counts, so that guesses from a crowd of addresses take no more
/// memory than that: past it, the count used least lately is dropped. An IPv6 address counts by its /64 network, which
/// one machine is given whole.
/// </summary>
internal sealed class LoginLimit(int kept = LoginLimit.Kept)
{
    /// <summary>The counts that each table holds at most, of accounts and of addresses.</summary>
    public const int Kept = 100_000;

    /// <summary>Failures in a row that an account takes before its logins wait.</summary>
    public const int AccountFree = 5;

    /// <summary>The longest that a login of an account waits after its last failure.</summary>
    public static readonly TimeSpan AccountCap = TimeSpan.FromSeconds(30);

    /// <summary>Failures that an address makes, on any accounts, before its logins wait.</summary>
    public const int AddressFree = 20;

    /// <summary>The longest that a login from an address waits after its last failure.</summary>
    public static readonly TimeSpan AddressCap = TimeSpan.FromSeconds(60);

    /// <summary>
    /// How long an address from which an account logged in with its right password may log in to it without waiting for
    /// the account's count, so that a guesser elsewhere cannot hold its player back.
    /// </summary>
    public static readonly TimeSpan Trust = TimeSpan.FromDays(30);

    /// <summary>An account or address without a failure for this long starts again from nothing.</summary>
    public static readonly TimeSpan Lapse = TimeSpan.FromMinutes(15);

    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan SweepEvery = TimeSpan.FromMinutes(1);

    private readonly Table<long> accounts = new(Math.Max(1, kept));
    private readonly Table<IPAddress> addresses = new(Math.Max(1, kept));
    private readonly Table<(long Uin, IPAddress Address)> known = new(Math.Max(1, kept));
    private readonly Lock gate = new();
    private DateTimeOffset nextSweep;
    private TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Whether a login from the address may be checked now. Past the free failures only one check at a time is let
    /// through, so that a crowd of connections cannot pass together before the first failure counts.
    /// </summary>
    public bool TryBeginAddress(IPAddress address, DateTimeOffset now) => TryBeginAddress(address, now, out _);

    /// <summary>
    /// The same; <paramref name="busy"/> tells a login held back only by the checks of the address still going, which
    /// are no failures yet: it waits for one of them to end (<see cref="Ended"/>) and asks again, so that many players
    /// behind one address get in while a crowd of guesses still passes no more than the free failures.
    /// </summary>
    public bool TryBeginAddress(IPAddress address, DateTimeOffset now, out bool busy) =>
        TryBegin(addresses, Source(address), now, AddressFree, out busy);

    /// <summary>Done when a check that is going now ends.</summary>
    public Task Ended
    {
        get
        {
            lock (gate)
                return ended.Task;
        }
    }

    /// <summary>
    /// The same for the account, once the address has been let through; <see cref="EndAddress"/> follows either way. An
    /// address from which the account logged in rightly lately does not wait for the account's count.
    /// </summary>
    public bool TryBeginAccount(long uin, IPAddress address, DateTimeOffset now)
    {
        lock (gate)
            return TryBegin(accounts, uin, now, AccountFree, out _, Trusted(uin, address, now));
    }

    /// <summary>The login from the address is over; a failure counts.</summary>
    public bool EndAddress(IPAddress address, bool failed, DateTimeOffset now) => End(addresses, Source(address), failed, false, now, AddressFree, AddressCap);

    /// <summary>
    /// The check of the account's password is over: a failure counts, a right password clears the count and makes the
    /// address one that the account logs in from.
    /// </summary>
    public bool EndAccount(long uin, IPAddress address, bool failed, DateTimeOffset now)
    {
        lock (gate)
        {
            if (!failed)
                known.Use((uin, Source(address))).LastRight = now;
            return End(accounts, uin, failed, true, now, AccountFree, AccountCap);
        }
    }

    /// <summary>
    /// Whether the address has a failure counted lately, or the account has and the address is not one that it logs in
    /// from: its hash waits behind the others'.
    /// </summary>
    public bool HasFailed(IPAddress address, long uin, DateTimeOffset now)
    {
        lock (gate)
        {
            return addresses.Find(Source(address))?.Failures > 0
                || (accounts.Find(uin)?.Failures > 0 && !Trusted(uin, address, now));
        }
    }

    /// <summary>The counts held now, of accounts and of addresses.</summary>
    public (int Accounts, int Addresses) Held
    {
        get
        {
            lock (gate)
                return (accounts.Count, addresses.Count);
        }
    }

    /// <summary>What an address counts as: an IPv4 address itself, an IPv6 one its /64 network.</summary>
    public static IPAddress Source(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    // With the gate held.
    private bool Trusted(long uin, IPAddress address, DateTimeOffset now) =>
        known.Find((uin, Source(address))) is { } right && now - right.LastRight < Trust;

    private bool TryBegin<TKey>(Table<TKey> counts, TKey key, DateTimeOffset now, int free, out bool busy, bool trusted = false)
        where TKey : notnull
    {
        lock (gate)
        {
            Sweep(now);
            var count = counts.Use(key);
            count.SetBack(now);
            if (count.Failures > 0 && now - count.LastFailure >= Lapse)
                count.Failures = 0;
            busy = false;
            if (!trusted && count.Failures + count.Checking >= free && (now < count.Until || count.Checking > 0))
            {
                busy = count.Failures < free && now >= count.Until;
                return false;
            }

            count.Checking++;
            return true;
        }
    }

    // True when this failure makes the key wait: worth a line in the log the first time.
    private bool End<TKey>(Table<TKey> counts, TKey key, bool failed, bool clears, DateTimeOffset now, int free, TimeSpan cap)
        where TKey : notnull
    {
        lock (gate)
        {
            var done = ended;
            ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            done.SetResult();
            if (counts.Find(key) is not { } count)
                return false;
            count.SetBack(now);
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
        // A sweep due further off than its period was set while the clock stood ahead.
        if (now < nextSweep && nextSweep - now <= SweepEvery)
            return;
        nextSweep = now + SweepEvery;
        accounts.Drop(count => count.Checking == 0 && now >= count.Until && (count.Failures == 0 || now - count.LastFailure >= Lapse));
        addresses.Drop(count => count.Checking == 0 && now >= count.Until && (count.Failures == 0 || now - count.LastFailure >= Lapse));
        known.Drop(right => now - right.LastRight >= Trust);
    }

    // The counts by key, the one used last at the back; past its bound the one at the front that no login is checking goes.
    private sealed class Table<TKey>(int bound)
        where TKey : notnull
    {
        private readonly Dictionary<TKey, LinkedListNode<(TKey Key, Count Count)>> byKey = [];
        private readonly LinkedList<(TKey Key, Count Count)> used = new();

        public int Count => byKey.Count;

        public Count? Find(TKey key) => byKey.TryGetValue(key, out var node) ? node.Value.Count : null;

        public Count Use(TKey key)
        {
            if (byKey.TryGetValue(key, out var node))
            {
                used.Remove(node);
                used.AddLast(node);
                return node.Value.Count;
            }

            for (var oldest = used.First; byKey.Count >= bound && oldest != null;)
            {
                var next = oldest.Next;
                if (oldest.Value.Count.Checking == 0)
                {
                    used.Remove(oldest);
                    byKey.Remove(oldest.Value.Key);
                }

                oldest = next;
            }

            var count = new Count();
            byKey[key] = used.AddLast((key, count));
            return count;
        }

        public void Drop(Func<Count, bool> stale)
        {
            for (var node = used.First; node != null;)
            {
                var next = node.Next;
                if (stale(node.Value.Count))
                {
                    used.Remove(node);
                    byKey.Remove(node.Value.Key);
                }

                node = next;
            }
        }
    }

    private sealed class Count
    {
        public int Failures { get; set; }

        public int Checking { get; set; }

        public DateTimeOffset LastFailure { get; set; }

        public DateTimeOffset Until { get; set; }

        /// <summary>For an account and an address: when the account last logged in from it with its right password.</summary>
        public DateTimeOffset LastRight { get; set; }

        /// <summary>
        /// A last failure later than now was counted while the clock stood ahead: the failure and its wait move back
        /// with the clock, so that the wait is what it was, not that and the span that the clock went back.
        /// </summary>
        public void SetBack(DateTimeOffset now)
        {
            if (LastFailure <= now)
                return;
            var back = LastFailure - now;
            LastFailure = now;
            if (Until > now)
                Until -= back;
        }
    }
}

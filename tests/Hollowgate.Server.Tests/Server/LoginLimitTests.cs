using System.Net;
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>Password guesses, from one address and from many: they wait longer each time, and never lock a player out.</summary>
public sealed class LoginLimitTests
{
    private const int Wrong = (int)E_SVR_RET.E_SVR_RET_PASSWD_ERROR;
    private const int Wait = (int)E_SVR_RET.E_SVR_RET_LOGIN_OVERLOAD;

    [Fact]
    public async Task Wrong_passwords_make_an_account_wait_longer_each_time_up_to_a_cap_after_which_its_player_gets_in()
    {
        await using var server = TestServer.Open();
        var account = Registered(server);

        // Each guess from an address of its own, so that only the account's count stands in the way.
        var address = 10;
        int Guess() => Login(server, IPAddress.Parse($"127.0.0.{address++}"), account.sUserID, "guessed");
        int Player() => Login(server, IPAddress.Parse("127.0.0.2"), account.sUserID, account.sPasswd);

        Assert.Equal([Wrong, Wrong, Wrong, Wrong, Wrong], Enumerable.Range(0, 5).Select(_ => Guess()));

        // From now on each wrong password makes the next login wait twice as long, up to 30 s; meanwhile every login of
        // the account, the player's with the right password too, is told to wait, and none of them counts.
        foreach (var wait in new[] { 1, 2, 4, 8, 16, 30, 30, 30 })
        {
            Assert.Equal([Wait, Wait], new[] { Guess(), Player() });
            server.Clock.Advance(wait - 1);
            Assert.Equal(Wait, Guess());
            server.Clock.Advance(1);
            Assert.Equal(Wrong, Guess());
        }

        // However long the guessing went on, the player waits at most the cap, and the right password clears the count:
        // the guesses have their five free failures again before the account waits, and the player's own address never
        // waits for them.
        server.Clock.Advance(30);
        Assert.Equal(0, Player());
        Assert.Equal([Wrong, Wrong, Wrong, Wrong, Wrong], Enumerable.Range(0, 5).Select(_ => Guess()));
        Assert.Equal([Wait, 0], new[] { Guess(), Player() });
    }

    [Fact]
    public async Task Guesses_from_elsewhere_never_hold_back_a_player_at_an_address_that_logged_in_to_the_account_lately()
    {
        await using var server = TestServer.Open();
        var account = Registered(server);
        var home = IPAddress.Parse("127.0.0.2");
        var address = 10;
        int Guess() => Login(server, IPAddress.Parse($"127.0.0.{address++}"), account.sUserID, "guessed");
        int Right(IPAddress from) => Login(server, from, account.sUserID, account.sPasswd);
        Assert.Equal(0, Right(home));

        Assert.Equal([Wrong, Wrong, Wrong, Wrong, Wrong], Enumerable.Range(0, 5).Select(_ => Guess()));
        Assert.Equal([Wait, Wait, 0], new[] { Guess(), Right(IPAddress.Parse("127.0.0.3")), Right(home) });

        // An address that has not logged in to the account for the trust's time waits as any other, though a sweep came
        // half a minute before and kept the address's right login.
        server.Clock.Advance((long)Security.LoginLimit.Trust.TotalSeconds - 30);
        Assert.NotEqual(0, Login(server, IPAddress.Parse("127.0.0.200"), account.sUserID + "-nobody", "guessed"));
        server.Clock.Advance(30);
        Assert.Equal([Wrong, Wrong, Wrong, Wrong, Wrong], Enumerable.Range(0, 5).Select(_ => Guess()));
        Assert.Equal(Wait, Right(home));
    }

    [Fact]
    public async Task An_address_that_fails_on_many_accounts_waits_and_other_addresses_do_not()
    {
        await using var server = TestServer.Open();
        var account = Registered(server);
        var guesser = IPAddress.Parse("127.0.0.3");

        // Names that are no account's, and wrong passwords on one that is (fewer than make the account wait), all count
        // against the address.
        var answers = Enumerable.Range(0, 20).Select(i => i % 5 == 0
            ? Login(server, guesser, account.sUserID, "guessed")
            : Login(server, guesser, $"nobody{i}", "guessed")).ToList();
        Assert.DoesNotContain(Wait, answers);

        Assert.Equal(Wait, Login(server, guesser, "nobody", "guessed"));
        Assert.Equal(0, Login(server, IPAddress.Parse("127.0.0.4"), account.sUserID, account.sPasswd));
        server.Clock.Advance(1);
        Assert.Equal((int)E_SVR_RET.E_SVR_RET_NOT_REGISTER, Login(server, guesser, "nobody", "guessed"));
        Assert.Equal(Wait, Login(server, guesser, account.sUserID, account.sPasswd));

        // Quiet for a quarter of an hour, it starts again from nothing.
        server.Clock.Advance(15 * 60);
        Assert.Equal(0, Login(server, guesser, account.sUserID, account.sPasswd));
    }

    [Fact]
    public async Task A_crowd_of_guesses_at_once_from_one_address_passes_no_more_than_its_free_failures()
    {
        await using var server = TestServer.Open(options => options with { PasswordIterations = 200_000 });
        var accounts = new List<TPlatRegistryRsp>();
        using (var register = server.Connect())
        {
            for (var i = 0; i < 8; i++)
                accounts.Add(Players.Register(register));
        }

        // 64 connections, each guessing at once: only one check at a time goes past the address's free failures.
        var guesser = IPAddress.Parse("127.0.0.5");
        var crowd = Enumerable.Range(0, 64).Select(_ => WireClient.Connect(server.Port, guesser)).ToList();
        try
        {
            foreach (var (client, i) in crowd.Select((client, i) => (client, i)))
            {
                client.Send(MsgName.PlatLogin, new TPlatLoginReq { iLoginType = 2, sUserID = accounts[i % 8].sUserID, sPasswd = "guessed" });
            }

            var answers = crowd.Select(client => client.Await<TPlatLoginRsp>(MsgName.PlatLogin).iRet).ToList();
            Assert.InRange(answers.Count(code => code == Wrong), 1, 21);
            Assert.All(answers, code => Assert.True(code is Wrong or Wait, $"code {code}"));
        }
        finally
        {
            crowd.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public void Guesses_from_a_crowd_of_addresses_and_on_a_crowd_of_accounts_keep_no_more_counts_than_the_bound()
    {
        var limit = new Security.LoginLimit(kept: 100);
        var now = DateTimeOffset.FromUnixTimeSeconds(TestServer.Start);
        for (var i = 0; i < 1000; i++)
        {
            var address = IPAddress.Parse($"10.0.{i / 256}.{i % 256}");
            Assert.True(limit.TryBeginAddress(address, now));
            Assert.True(limit.TryBeginAccount(i + 1, address, now));
            limit.EndAccount(i + 1, address, failed: true, now);
            limit.EndAddress(address, failed: true, now);
        }

        Assert.Equal((100, 100), limit.Held);

        // The latest are the ones kept.
        Assert.True(limit.HasFailed(IPAddress.Parse("10.0.3.231"), 0, now));
        Assert.False(limit.HasFailed(IPAddress.Parse("10.0.0.1"), 2, now));
        Assert.True(limit.HasFailed(IPAddress.Parse("10.9.9.9"), 1000, now));
    }

    // A key whose count was dropped, by the bound or by the sweep, and that guesses again has a count of its own: what
    // goes after that is the oldest count, never the new one through the old one's place.
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_guesser_dropped_and_counted_again_keeps_its_wait_when_the_next_count_comes(bool swept)
    {
        var limit = new Security.LoginLimit(kept: 2);
        var (guesser, other, third, next) =
            (IPAddress.Parse("10.1.1.2"), IPAddress.Parse("10.1.1.3"), IPAddress.Parse("10.1.1.4"), IPAddress.Parse("10.1.1.5"));
        var now = DateTimeOffset.FromUnixTimeSeconds(TestServer.Start);
        // Dropped by the sweep: a right login leaves a count of no failure, which goes a minute on; by the bound: a
        // third address takes the oldest place.
        Assert.True(Attempt(limit, guesser, now, failed: !swept));
        Assert.True(Attempt(limit, other, now, failed: true));
        if (swept)
            now += TimeSpan.FromSeconds(61);
        else
            Assert.True(Attempt(limit, third, now, failed: true));

        Assert.All(Enumerable.Range(0, 20), _ => Assert.True(Attempt(limit, guesser, now, failed: true)));
        Assert.False(Attempt(limit, guesser, now, failed: true));
        Assert.True(Attempt(limit, next, now, failed: false));
        Assert.False(Attempt(limit, guesser, now, failed: true));
    }

    [Fact]
    public void An_IPv6_network_counts_as_one_address_however_many_of_its_addresses_guess()
    {
        var limit = new Security.LoginLimit();
        var now = DateTimeOffset.FromUnixTimeSeconds(TestServer.Start);
        for (var i = 0; i < 20; i++)
        {
            var address = IPAddress.Parse($"2001:db8:1:2:{i:x}::1");
            Assert.True(limit.TryBeginAddress(address, now));
            limit.EndAddress(address, failed: true, now);
        }

        Assert.False(limit.TryBeginAddress(IPAddress.Parse("2001:db8:1:2:ffff::9"), now));
        Assert.True(limit.TryBeginAddress(IPAddress.Parse("2001:db8:1:3::1"), now));
        Assert.True(limit.TryBeginAddress(IPAddress.Parse("::ffff:10.1.2.3"), now));
        Assert.Equal(3, limit.Held.Addresses);
    }

    [Fact]
    public void Guessers_from_many_addresses_take_only_half_of_the_hashers_room_and_the_rest_stays_for_clean_logins()
    {
        using var hashers = new Security.PasswordHashers(threads: 1, queued: 8);
        using var hold = new ManualResetEventSlim();
        bool Held()
        {
            hold.Wait(TestContext.Current.CancellationToken);
            return true;
        }

        IPAddress Address(int i) => IPAddress.Parse($"10.1.0.{i + 1}");
        var dirty = Enumerable.Range(0, 8).Select(i => hashers.TryRun(Address(i), clean: false, Held)).ToList();
        var clean = Enumerable.Range(8, 8).Select(i => hashers.TryRun(Address(i), clean: true, Held)).ToList();

        Assert.Equal(4, dirty.Count(task => task != null));
        Assert.Equal(4, clean.Count(task => task != null));
        Assert.Null(hashers.TryRun(Address(20), clean: true, Held));

        hold.Set();
        Assert.All(dirty.Concat(clean).OfType<Task<bool>>(), task => Assert.True(task.Wait(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken)));
    }

    [Theory]
    [InlineData(true, 16)] // players behind one shared address who have not failed fill the whole queue
    [InlineData(false, Security.PasswordHashers.PerAddress)] // an address that has failed keeps to its share
    public void One_address_s_hashes_wait_while_the_queue_has_room_unless_they_have_failed(bool clean, int taken)
    {
        using var hashers = new Security.PasswordHashers(threads: 1, queued: 16);
        using var hold = new ManualResetEventSlim();
        bool Held()
        {
            hold.Wait(TestContext.Current.CancellationToken);
            return true;
        }

        var shared = IPAddress.Parse("10.2.0.1");
        var tasks = Enumerable.Range(0, 17).Select(_ => hashers.TryRun(shared, clean, Held)).ToList();
        Assert.Equal(taken, tasks.Count(task => task != null));
        Assert.Equal(taken < 16, hashers.TryRun(IPAddress.Parse("10.2.0.2"), clean: true, Held) != null);

        hold.Set();
        Assert.All(tasks.OfType<Task<bool>>(), task => Assert.True(task.Wait(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken)));
    }

    [Fact]
    public async Task As_many_logins_at_once_from_one_address_as_the_hashers_queue_holds_all_get_in()
    {
        // As many as the server's queue holds by default, more than the address's free failures: checks still going are
        // no failures yet, so the rest of the crowd waits for them.
        const int Crowd = 64;
        await using var server = TestServer.Open(options => options with
        {
            PasswordHashers = 1,
            PasswordsQueued = Crowd,
            // Dear enough that the crowd waits at the hashers together, cheap enough for a busy machine.
            PasswordIterations = 20_000,
        });
        var accounts = Enumerable.Range(0, Crowd).Select(_ => Registered(server)).ToList();

        // Each sends before any answer comes, so that all wait at the hashers together.
        var clients = accounts.Select(_ => server.Connect()).ToList();
        try
        {
            for (var i = 0; i < Crowd; i++)
                clients[i].Send(MsgName.PlatLogin, new TPlatLoginReq { iLoginType = 2, sUserID = accounts[i].sUserID, sPasswd = accounts[i].sPasswd });
            var codes = await Task.WhenAll(clients.Select(client =>
                Task.Run(() => client.Await<TPlatLoginRsp>(MsgName.PlatLogin).iRet, TestContext.Current.CancellationToken)));
            Assert.All(codes, code => Assert.Equal(0, code));
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    [Trait("Clock", "Real")]
    public async Task A_registration_that_finds_no_room_at_the_hashers_is_told_to_wait_no_sooner_than_the_pause()
    {
        var pause = TimeSpan.FromSeconds(2);
        await using var server = TestServer.Open(options => options with
        {
            PasswordHashers = 1,
            PasswordsQueued = 1,
            PasswordIterations = 2_000_000,
            LoginRefusalPause = pause,
        });

        // Two at once: one takes the only room, the other is turned away, and only once the pause has passed.
        using var first = server.Connect();
        using var second = server.Connect();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var asked = new TPlatRegistryReq { iLoginType = 3, sUserID = "typed", sPasswd = "typed1" };
        first.Send(MsgName.PlatRegistry, asked);
        second.Send(MsgName.PlatRegistry, asked);
        var answers = await Task.WhenAll(new[] { first, second }.Select(client => Task.Run(() =>
        {
            var code = client.Await<TPlatRegistryRsp>(MsgName.PlatRegistry).iRet;
            return (Code: code, After: watch.Elapsed);
        }, TestContext.Current.CancellationToken)));

        Assert.Equal([0, Wait], answers.Select(answer => answer.Code).Order());
        Assert.True(answers.Single(answer => answer.Code == Wait).After >= pause, $"told to wait after {answers.Max(answer => answer.After)}");
    }

    private static TPlatRegistryRsp Registered(TestServer server)
    {
        using var register = server.Connect();
        return Players.Register(register);
    }

    private static int Login(TestServer server, IPAddress from, string user, string password)
    {
        using var client = WireClient.Connect(server.Port, from);
        return Players.Login(client, user, password).iRet;
    }

    [Fact]
    public void Past_the_free_failures_one_check_at_a_time_goes_through_and_each_wait_doubles_up_to_the_cap_however_long_the_guessing_goes_on()
    {
        var limit = new Security.LoginLimit();
        var guesser = IPAddress.Parse("10.1.1.1");
        var now = DateTimeOffset.FromUnixTimeSeconds(TestServer.Start);
        bool Fail()
        {
            var let = limit.TryBeginAccount(1, guesser, now);
            if (let)
                limit.EndAccount(1, guesser, failed: true, now);
            return let;
        }

        // The four free failures; at the fifth, while one check is under way, a second is not let through.
        Assert.All(Enumerable.Range(0, 4), _ => Assert.True(Fail()));
        Assert.True(limit.TryBeginAccount(1, guesser, now));
        Assert.False(limit.TryBeginAccount(1, guesser, now));
        limit.EndAccount(1, guesser, failed: true, now);

        // 1, 2, 4 ... 16 s, then the 30 s cap, through eighty failures more: the wait never shrinks or vanishes.
        for (var past = 0; past < 80; past++)
        {
            var wait = TimeSpan.FromSeconds(Math.Min(30, Math.Pow(2, past)));
            now += wait - TimeSpan.FromSeconds(1);
            Assert.False(Fail(), $"{past} past the free failures");
            now += TimeSpan.FromSeconds(1);
            Assert.True(Fail(), $"{past} past the free failures");
        }

        // A sweep a minute on keeps the failures, and a quarter of an hour without one forgets them, not a second less.
        now += TimeSpan.FromSeconds(61);
        Assert.True(Fail());
        Assert.False(Fail());
        now += Security.LoginLimit.Lapse - TimeSpan.FromSeconds(1);
        Assert.True(Fail());
        Assert.False(Fail());
        // The count forgets them at its own look as well, when the last sweep came less than its period before.
        now += Security.LoginLimit.Lapse - TimeSpan.FromSeconds(30);
        Assert.True(limit.TryBeginAccount(2, IPAddress.Parse("10.1.1.9"), now));
        limit.EndAccount(2, IPAddress.Parse("10.1.1.9"), failed: false, now);
        now += TimeSpan.FromSeconds(30);
        Assert.All(Enumerable.Range(0, 5), _ => Assert.True(Fail()));
        Assert.False(Fail());
    }

    [Fact]
    public void An_address_keeps_its_failures_through_a_sweep_and_only_a_failure_counts_as_one()
    {
        var limit = new Security.LoginLimit();
        var guesser = IPAddress.Parse("10.1.1.2");
        var player = IPAddress.Parse("10.1.1.3");
        var now = DateTimeOffset.FromUnixTimeSeconds(TestServer.Start);
        // Right logins count for nothing, at the address or for the account.
        Assert.True(Attempt(limit, player, now, failed: false));
        Assert.True(limit.TryBeginAccount(2, player, now));
        limit.EndAccount(2, player, failed: false, now);
        Assert.False(limit.HasFailed(player, 2, now));

        Assert.All(Enumerable.Range(0, 20), _ => Assert.True(Attempt(limit, guesser, now, failed: true)));
        Assert.True(limit.HasFailed(guesser, 2, now));
        Assert.False(Attempt(limit, guesser, now, failed: true));

        // A minute on, the sweep has run and the wait is over, but the count stands: one more failure waits again.
        now += TimeSpan.FromSeconds(61);
        Assert.True(Attempt(limit, guesser, now, failed: true));
        Assert.False(Attempt(limit, guesser, now, failed: true));
        Assert.True(Attempt(limit, player, now, failed: false));
    }

    [Fact]
    public void Each_account_keeps_the_address_it_logged_in_from_however_many_others_log_in_after_it()
    {
        var limit = new Security.LoginLimit();
        var now = DateTimeOffset.FromUnixTimeSeconds(TestServer.Start);
        for (var uin = 1; uin <= 50; uin++)
        {
            var home = IPAddress.Parse($"10.3.0.{uin}");
            Assert.True(limit.TryBeginAccount(uin, home, now));
            limit.EndAccount(uin, home, failed: false, now);
        }

        for (var guess = 0; guess < 5; guess++)
        {
            Assert.True(limit.TryBeginAccount(1, IPAddress.Parse("10.9.9.9"), now));
            limit.EndAccount(1, IPAddress.Parse("10.9.9.9"), failed: true, now);
        }

        Assert.False(limit.TryBeginAccount(1, IPAddress.Parse("10.9.9.9"), now));
        Assert.True(limit.TryBeginAccount(1, IPAddress.Parse("10.3.0.1"), now));
    }

    // A login from the address, ended right or wrong when the address is let in; whether it was let in.
    private static bool Attempt(Security.LoginLimit limit, IPAddress from, DateTimeOffset now, bool failed)
    {
        var let = limit.TryBeginAddress(from, now);
        if (let)
            limit.EndAddress(from, failed, now);
        return let;
    }
}

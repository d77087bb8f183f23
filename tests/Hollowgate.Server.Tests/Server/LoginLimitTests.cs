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

        // However long the guessing went on, the player waits at most the cap, and the right password clears the count.
        server.Clock.Advance(30);
        Assert.Equal(0, Player());
        Assert.Equal(Wrong, Guess());
        Assert.Equal(0, Player());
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
}

/*
 * Kills a server process while clients are changing data, starts another on the same folder and
 * looks for every change that had been answered. Eight players finish guide steps on tasks of
 * their own while one more task registers accounts, and they record a change only after its answer
 * of 0 has come. The test waits on a shared semaphore until enough answers are in, kills the
 * process and lets the tasks end on their broken connections. Then it logs in to the accounts
 * again and compares.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>The server killed in the middle of its work: every change that it had answered is there after a restart.</summary>
[Trait("Clock", "Real")]
public sealed partial class KillTests
{
    /// <summary>
    /// Inside this class the name hides the helper class Players, which is why that one is written
    /// Tests.Players here.
    /// </summary>
    private const int Players = 8;

    /// <summary>
    /// Limits the wait for a single answer, not for the whole load.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Killing_the_server_under_load_loses_no_change_that_it_had_answered()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            var port = 0;
            var accounts = new List<TPlatRegistryRsp>();
            var steps = new List<int>[Players];
            var registered = new List<TPlatRegistryRsp>();
            // One client registers without a pause, so the limit per minute is raised far out of
            // its way. The second server only takes logins and needs no such option.
            using (var server = ServerProcess.Start(folder, options: ["--registrations-per-minute", "1000000"]))
            {
                port = server.Port;
                var games = new WireClient[Players];
                for (var i = 0; i < Players; i++)
                {
                    var (game, account, _) = Tests.Players.NewInGame(port);
                    (games[i], steps[i]) = (game, []);
                    accounts.Add(account);
                }

                // Released once for each recorded answer. The waiting loops wake on it and count
                // the lists again.
                using var told = new SemaphoreSlim(0);
                var load = Enumerable.Range(0, Players).Select(i => Task.Run(() => Steps(games[i], steps[i], told), TestContext.Current.CancellationToken)).ToList();
                load.Add(Task.Run(() => Registrations(port, registered, told), TestContext.Current.CancellationToken));
                // Killed in full flow: once every player has had a change answered, and another registration since. A
                // player's guide has few steps, so the registrations are what is still flowing then.
                while (steps.Any(answered => Count(answered) == 0) || Count(registered) == 0)
                    Assert.True(await told.WaitAsync(Patience, TestContext.Current.CancellationToken), "No answer came.");
                // Counted only after all players have an answer, so that one more registration
                // proves the load was still running at that point.
                var first = Count(registered);
                while (Count(registered) <= first)
                    Assert.True(await told.WaitAsync(Patience, TestContext.Current.CancellationToken), "No answer came.");
                server.Kill();
                // The tasks must have ended before the clients are disposed and before the lists
                // are read without their locks.
                await Task.WhenAll(load).WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
                foreach (var game in games)
                    game.Dispose();
            }

            // An empty list would pass the checks below without showing anything.
            Assert.All(steps, answered => Assert.NotEmpty(answered));
            Assert.NotEmpty(registered);
            using var again = ServerProcess.Start(folder);
            for (var i = 0; i < Players; i++)
            {
                using var login = WireClient.Connect(again.Port);
                var back = Tests.Players.Login(login, accounts[i].sUserID, accounts[i].sPasswd);
                using var game = WireClient.Connect(again.Port);
                var entry = Tests.Players.Enter(game, back.uUin, back.sOpenID, back.stTokenInfo!.strAccessToken);
                // The superset comes first: the stored steps may hold more than the recorded ones,
                // since a step can be saved just before the kill without its answer arriving. None
                // that was answered may be missing.
                Assert.Subset(entry.reptNewbieFinishedStep.ToHashSet(), steps[i].ToHashSet());
            }

            foreach (var account in registered)
            {
                using var login = WireClient.Connect(again.Port);
                Assert.Equal(0, Tests.Players.Login(login, account.sUserID, account.sPasswd).iRet);
            }
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder.
            }
        }
    }

    private static int Count<T>(List<T> list)
    {
        // The writers lock the same list object, so the count is never read during an Add.
        lock (list)
            return list.Count;
    }

    /// <summary>Finishes guide steps one after another until the server is gone, keeping those it answered.</summary>
    private static void Steps(WireClient game, List<int> answered, SemaphoreSlim told)
    {
        try
        {
            // The loop has no end of its own. A refused step is passed over, and only the broken
            // connection stops it, by an exception.
            for (var step = 1; ; step++)
            {
                if (game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = step }).iRet == 0)
                {
                    lock (answered)
                        answered.Add(step);
                    // Released after the Add, so a waiter that wakes finds the new entry in the
                    // list.
                    told.Release();
                }
            }
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or System.Net.Sockets.SocketException)
        {
            // Killed.
        }
    }

    /// <summary>
    /// Runs over a single connection until the kill breaks it. The whole reply is kept, because
    /// logging in after the restart needs its user name and password.
    /// </summary>
    private static void Registrations(int port, List<TPlatRegistryRsp> answered, SemaphoreSlim told)
    {
        try
        {
            using var client = WireClient.Connect(port);
            while (true)
            {
                var account = Tests.Players.Register(client);
                if (account.iRet == 0)
                {
                    lock (answered)
                        answered.Add(account);
                    told.Release();
                }
            }
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or System.Net.Sockets.SocketException)
        {
            // Killed.
        }
    }
}

using System.Diagnostics;
using System.Globalization;
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Benchmarks;

/// <summary>Password guesses from many connections, beside players in the game and players logging in.</summary>
internal static partial class ServerSiege
{
    private const int GuessingParties = 8;
    private const int GuessingConnections = 4;
    private const int Victims = 8;
    private static readonly TimeSpan GuessFlood = TimeSpan.FromSeconds(Quick.Pick(30, 2));

    /// <summary>
    /// Eight parties, each in a process of its own and from a loopback address of its own, guess the passwords of eight
    /// accounts on four connections each; this process holds four players in the game asking for their bags every 20 ms,
    /// and logs another in every 200 ms. The players' p99 must stay under 50 ms, and every login under 300 ms.
    /// </summary>
    private static async Task<bool> Guesses(string folder)
    {
        using var server = Launch(folder, null, extra: ["--registrations-per-minute", "1000"]);
        var victims = new List<string>();
        for (var i = 0; i < Victims; i++)
            victims.Add((await ServerLoad.Client.Registered(server.Port)).sUserID);
        var player = await ServerLoad.Client.Registered(server.Port);
        var playing = new List<ServerLoad.Client>();
        for (var i = 0; i < 4; i++)
            playing.Add(await ServerLoad.Client.InGame(server.Port));

        var loadBefore = BattleLoad.Load();
        var quiet = (await Task.WhenAll(playing.Select(game => Bag(game, Quiet, () => false)))).SelectMany(times => times).Order().ToArray();
        var quietLogins = await Logins(server.Port, player, Quiet, () => false);

        var (port, seconds) = (server.Port.ToString(CultureInfo.InvariantCulture), ((int)GuessFlood.TotalSeconds).ToString(CultureInfo.InvariantCulture));
        var connections = GuessingConnections.ToString(CultureInfo.InvariantCulture);
        var parties = Enumerable.Range(0, GuessingParties)
            .Select(i => Party(["guess", port, $"127.0.0.{10 + i}", connections, seconds, .. victims])).ToList();
        var counting = parties.Select(party => Task.Run(() => Counted(party))).ToList();
        bool Over() => counting.TrueForAll(party => party.IsCompleted);
        var bags = playing.Select(game => Bag(game, GuessFlood, Over)).ToList();
        var refused = new List<int>();
        var logins = await Logins(server.Port, player, GuessFlood, Over, refused);
        var besieged = (await Task.WhenAll(bags)).SelectMany(times => times).Order().ToArray();
        var counted = await Task.WhenAll(counting);
        var up = !server.HasExited;
        var load = Math.Max(loadBefore, BattleLoad.Load());
        parties.ForEach(party => party.Dispose());
        playing.ForEach(game => game.Dispose());

        Console.WriteLine($"{GuessingParties} parties, each in a process of its own from an address of its own, guessing the passwords of " +
            $"{Victims} accounts on {GuessingConnections} connections each for {GuessFlood.TotalSeconds:0} s, beside 4 players in the game " +
            "asking for their bags every 20 ms and a login every 200 ms:");
        Console.WriteLine($"  server up: {up}; guesses answered: {Codes(counted)}");
        Console.WriteLine($"  bags alone: median {Percentile(quiet, 0.5):F2} ms, p99 {Percentile(quiet, 0.99):F2} ms; beside the guesses: " +
            $"median {Percentile(besieged, 0.5):F2} ms, p99 {Percentile(besieged, 0.99):F2} ms, slowest {besieged[^1]:F2} ms ({besieged.Length} asked)");
        Console.WriteLine($"  logins alone: median {Percentile(quietLogins, 0.5):F0} ms, slowest {quietLogins[^1]:F0} ms; beside the guesses: " +
            $"median {Percentile(logins, 0.5):F0} ms, p99 {Percentile(logins, 0.99):F0} ms, slowest {logins[^1]:F0} ms " +
            $"({logins.Length} logins, {logins.Count(double.IsInfinity)} refused{string.Concat(refused.Select(code => $", one with code {code}"))}); load {load:F0}");
        Stood(up);
        return Percentile(besieged, 0.99) < 50 && logins[^1] < 300;
    }

    // A login with the right password every 200 ms; the times sorted, in milliseconds, a refused one as infinite, its code
    // kept.
    private static async Task<double[]> Logins(int port, TPlatRegistryRsp account, TimeSpan length, Func<bool> done, List<int>? refused = null)
    {
        var times = new List<double>();
        for (var until = DateTime.UtcNow + length; DateTime.UtcNow < until && !done();)
        {
            var watch = Stopwatch.StartNew();
            using (var client = await ServerLoad.Client.Connect(port))
            {
                var answer = (TPlatLoginRsp)(await client.Ask(MsgName.PlatLogin,
                    new TPlatLoginReq { iLoginType = 2, sUserID = account.sUserID, sPasswd = account.sPasswd }).WaitAsync(TimeSpan.FromSeconds(10)))!;
                times.Add(answer.iRet == 0 ? watch.Elapsed.TotalMilliseconds : double.PositiveInfinity);
                if (answer.iRet != 0)
                    refused?.Add(answer.iRet);
            }

            await Task.Delay(200);
        }

        times.Sort();
        return [.. times];
    }
}

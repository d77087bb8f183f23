using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Benchmarks;

/// <summary>
/// The attacking clients of a siege, each party in a process of its own, apart from the one that watches: what they cost
/// the watcher is what the server makes of them, not what they take from its process.
/// </summary>
internal static partial class ServerSiege
{
    private const string CountTag = "counted: ";

    /// <summary>
    /// <c>server-siege-client batch PORT mail|marks SECONDS</c>: one account in the game sending its largest batch in a
    /// loop; <c>server-siege-client guess PORT ADDRESS CONNECTIONS SECONDS NAME...</c>: connections from that loopback
    /// address guessing the accounts' passwords in a loop. Each prints what it was answered, by code.
    /// </summary>
    public static int Client(string[] args)
    {
        var counts = new Dictionary<int, int>();
        void Count(int code)
        {
            lock (counts)
                counts[code] = counts.GetValueOrDefault(code) + 1;
        }

        switch (args)
        {
            case ["batch", var port, var kind and ("mail" or "marks"), var seconds]:
                BatchLoop(Number(port), kind, TimeSpan.FromSeconds(Number(seconds)), Count).GetAwaiter().GetResult();
                break;
            case ["guess", var port, var address, var connections, var seconds, .. var names] when names.Length > 0:
                GuessLoop(Number(port), IPAddress.Parse(address), Number(connections), TimeSpan.FromSeconds(Number(seconds)), names, Count)
                    .GetAwaiter().GetResult();
                break;
            default:
                Console.Error.WriteLine("server-siege-client batch PORT mail|marks SECONDS | guess PORT ADDRESS CONNECTIONS SECONDS NAME...");
                return 2;
        }

        Console.WriteLine(CountTag + string.Join(' ', counts.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}:{pair.Value}")));
        return 0;
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static async Task BatchLoop(int port, string kind, TimeSpan length, Action<int> count)
    {
        using var player = await ServerLoad.Client.InGame(port);
        var (name, (_, frame)) = kind == "mail"
            ? (MsgName.BatdelMail, Largest(ids => player.Frame(MsgName.BatdelMail, MailIds(ids))))
            : (MsgName.ResetEquipmentState, Largest(ids => player.Frame(MsgName.ResetEquipmentState, PieceIds(ids))));
        for (var until = DateTime.UtcNow + length; DateTime.UtcNow < until;)
            count(((IReply)(await player.Ask(name, frame))!).iRet);
    }

    private static async Task GuessLoop(int port, IPAddress from, int connections, TimeSpan length, string[] names, Action<int> count)
    {
        var until = DateTime.UtcNow + length;
        await Task.WhenAll(Enumerable.Range(0, connections).Select(i => Task.Run(async () =>
        {
            var guess = 0;
            while (DateTime.UtcNow < until)
            {
                try
                {
                    var socket = new TcpClient(new IPEndPoint(from, 0)) { NoDelay = true };
                    await socket.ConnectAsync(IPAddress.Loopback, port);
                    using var client = new ServerLoad.Client(socket);
                    while (DateTime.UtcNow < until)
                    {
                        var answer = (TPlatLoginRsp)(await client.Ask(MsgName.PlatLogin, new TPlatLoginReq
                        {
                            iLoginType = 2,
                            sUserID = names[(i + guess) % names.Length],
                            sPasswd = $"guess{guess++}",
                        }))!;
                        count(answer.iRet);
                    }
                }
                catch (Exception e) when (e is IOException or SocketException)
                {
                    // Closed by the server: connect again.
                    count(-1);
                }
            }
        })));
    }

    /// <summary>A party of the siege in a process of its own: this build's benchmarks, whichever server they besiege.</summary>
    private static Process Party(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(ServerSiege).Assembly.Location);
        start.ArgumentList.Add("server-siege-client");
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>What a party was answered, by code, once it has ended.</summary>
    private static Dictionary<int, int> Counted(Process party)
    {
        var counts = new Dictionary<int, int>();
        while (party.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(CountTag, StringComparison.Ordinal))
                continue;
            foreach (var pair in line[CountTag.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (code, times) = (pair[..pair.IndexOf(':')], pair[(pair.IndexOf(':') + 1)..]);
                counts[Number(code)] = Number(times);
            }
        }

        // Its output has ended, so it is ending too.
        if (!party.WaitForExit(TimeSpan.FromSeconds(30)))
            party.Kill();
        return counts;
    }

    private static string Codes(IEnumerable<Dictionary<int, int>> parties)
    {
        var sum = parties.SelectMany(counts => counts).GroupBy(pair => pair.Key).ToDictionary(group => group.Key, group => group.Sum(pair => pair.Value));
        return string.Join(", ", sum.OrderBy(pair => pair.Key).Select(pair => pair.Key < 0 ? $"{pair.Value:N0} closed" : $"{pair.Value:N0} code {pair.Key}"));
    }
}

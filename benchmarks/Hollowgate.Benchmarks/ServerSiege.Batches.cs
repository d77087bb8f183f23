using System.Diagnostics;
using System.Globalization;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.RouterClient;

namespace Hollowgate.Benchmarks;

/// <summary>Four accounts in the game send the largest batch requests that a frame holds, in a loop, beside a fifth.</summary>
internal static partial class ServerSiege
{
    private static readonly TimeSpan BatchFlood = TimeSpan.FromSeconds(20);

    private static async Task<bool> Batches(string folder)
    {
        using var server = Launch(folder, null);
        using var bystander = await ServerLoad.Client.InGame(server.Port);
        var greedy = new List<ServerLoad.Client>();
        for (var i = 0; i < 4; i++)
            greedy.Add(await ServerLoad.Client.InGame(server.Port));

        var quiet = await Bag(bystander, TimeSpan.FromSeconds(3), () => false);
        var answered = 0;

        // Two delete mail ids, two clear the "new" marks of pieces, none of them their own.
        var batches = greedy.Select((player, i) => i % 2 == 0
            ? (Name: MsgName.BatdelMail, Largest(count => player.Frame(MsgName.BatdelMail, MailIds(count))))
            : (Name: MsgName.ResetEquipmentState, Largest(count => player.Frame(MsgName.ResetEquipmentState, PieceIds(count))))).ToList();
        var stop = DateTime.UtcNow + BatchFlood;
        var floods = greedy.Select((player, i) => Task.Run(async () =>
        {
            var (name, (_, frame)) = batches[i];
            while (DateTime.UtcNow < stop)
            {
                await player.Ask(name, frame);
                Interlocked.Increment(ref answered);
            }
        })).ToList();
        var besieged = await Bag(bystander, BatchFlood, () => floods.TrueForAll(flood => flood.IsCompleted));
        await Task.WhenAll(floods);
        var up = !server.HasExited;
        foreach (var player in greedy)
            player.Dispose();

        Console.WriteLine("4 accounts in the game sending the largest batches that a frame holds in a loop for 20 s (2 deleting " +
            $"{batches[0].Item2.Count:N0} mail ids, 2 clearing the marks of {batches[1].Item2.Count:N0} pieces), a fifth asking for its bag every 20 ms:");
        Console.WriteLine($"  server up: {up}; {answered} batches answered; the fifth's bag, quiet: median {Percentile(quiet, 0.5):F2} ms, " +
            $"p99 {Percentile(quiet, 0.99):F2} ms; besieged: median {Percentile(besieged, 0.5):F2} ms, p99 {Percentile(besieged, 0.99):F2} ms, " +
            $"slowest {besieged[^1]:F2} ms ({besieged.Length} asked)");
        return up && Percentile(besieged, 0.99) < 50;
    }

    // The bag asked for every 20 ms for that long or until done says so; the times sorted, in milliseconds.
    private static async Task<double[]> Bag(ServerLoad.Client player, TimeSpan length, Func<bool> done)
    {
        var times = new List<double>();
        for (var until = DateTime.UtcNow + length; DateTime.UtcNow < until && !done();)
        {
            var watch = Stopwatch.StartNew();
            var reply = (TGetItemsInfoRsp)(await player.Ask(MsgName.GetItemInfo, new TGetItemsInfoReq()).WaitAsync(TimeSpan.FromSeconds(10)))!;
            times.Add(reply.iRet == 0 ? watch.Elapsed.TotalMilliseconds : double.PositiveInfinity);
            await Task.Delay(20);
        }

        times.Sort();
        return [.. times];
    }

    private static double Percentile(double[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];

    private static TBatDelMailReq MailIds(int count)
    {
        var request = new TBatDelMailReq();
        request.reptMailId.AddRange(Enumerable.Range(1, count));
        return request;
    }

    private static TResetEquipmentStateReq PieceIds(int count)
    {
        var request = new TResetEquipmentStateReq();
        request.reptEquipID.AddRange(Enumerable.Range(1, count)
            .Select(id => new TEquipID { iEquipID = 1_000_000 + id, sUniqID = id.ToString(CultureInfo.InvariantCulture) }));
        return request;
    }

    /// <summary>The largest frame of the kind that the server takes from a player in the game, and the ids that it lists.</summary>
    private static (int Count, byte[] Frame) Largest(Func<int, byte[]> frame)
    {
        // Every listed id takes two bytes at least.
        var (fits, over) = (1, FrameLayout.MaxLength / 2);
        while (over - fits > 1)
        {
            var middle = (fits + over) / 2;
            (fits, over) = frame(middle).Length <= FrameLayout.MaxLength ? (middle, over) : (fits, middle);
        }

        return (fits, frame(fits));
    }
}

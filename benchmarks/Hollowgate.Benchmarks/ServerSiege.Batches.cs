using System.Diagnostics;
using System.Globalization;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.RouterClient;

namespace Hollowgate.Benchmarks;

/// <summary>Four accounts in the game send the largest batch requests that a frame holds, in a loop, beside a fifth.</summary>
internal static partial class ServerSiege
{
    private static readonly TimeSpan BatchFlood = TimeSpan.FromSeconds(Quick.Pick(20, 2));
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(Quick.Pick(6, 1));

    /// <summary>
    /// Four accounts, each in a process of its own, loop the largest batches beside a fifth in this process: its p99 must
    /// stay under 50 ms and within three times its p99 alone, measured just before in the same run.
    /// </summary>
    private static async Task<bool> Batches(string folder)
    {
        using var server = Launch(folder, null);
        using var bystander = await ServerLoad.Client.InGame(server.Port);
        var loadBefore = BattleLoad.Load();
        var quiet = await Bag(bystander, Quiet, () => false);

        // Two delete mail ids, two clear the "new" marks of pieces, none of them their own.
        var seconds = ((int)BatchFlood.TotalSeconds).ToString(CultureInfo.InvariantCulture);
        var port = server.Port.ToString(CultureInfo.InvariantCulture);
        var parties = Enumerable.Range(0, 4).Select(i => Party("batch", port, i % 2 == 0 ? "mail" : "marks", seconds)).ToList();
        var counting = parties.Select(party => Task.Run(() => Counted(party))).ToList();
        var besieged = await Bag(bystander, BatchFlood, () => counting.TrueForAll(party => party.IsCompleted));
        var counted = await Task.WhenAll(counting);
        var up = !server.HasExited;
        var load = Math.Max(loadBefore, BattleLoad.Load());
        parties.ForEach(party => party.Dispose());

        var (quietP99, besiegedP99) = (Percentile(quiet, 0.99), Percentile(besieged, 0.99));
        Console.WriteLine("4 accounts in the game, each in a process of its own, sending the largest batches that a frame holds in a " +
            $"loop for {BatchFlood.TotalSeconds:0} s (2 deleting mail ids, 2 clearing the marks of pieces), a fifth asking for its bag every 20 ms:");
        Console.WriteLine($"  server up: {up}; batches answered: {Codes(counted)}; the fifth's bag, alone: median {Percentile(quiet, 0.5):F2} ms, " +
            $"p99 {quietP99:F2} ms; beside them: median {Percentile(besieged, 0.5):F2} ms, p99 {besiegedP99:F2} ms " +
            $"({besiegedP99 / quietP99:F1} times), slowest {besieged[^1]:F2} ms ({besieged.Length} asked); load {load:F0}");
        Stood(up);
        return besiegedP99 < 50 && besiegedP99 <= 3 * quietP99;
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

/*
 * Measures how long a server takes to answer many connected clients, by timing every request from
 * just before it is framed until its reply is decoded. Measure loads a bare echo server, shuts it
 * down and then puts the same load on the game server, while MeasureStepFlood loads one game
 * server twice, first quiet and then beside a flooding account. Both go through Load, which warms
 * the server up, runs the clients side by side and hands back all times sorted, as Percentile and
 * Row need them. Client carries one request at a time over its own socket, and must have entered
 * the game before it is timed there.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.RouterClient;
using Hollowgate.Server;
using ProtoBuf;

namespace Hollowgate.Benchmarks;

/// <summary>
/// 200 players on loopback, each in the game, each asking and waiting for the answer, then pausing as a player does:
/// how long a reply takes, beside a bare echo server that answers the same frames in the same run. Logins are made
/// first and not timed.
/// </summary>
internal static class ServerLoad
{
    private const int Clients = 200;
    /// <summary>
    /// In the full run 200 clients make 20,000 timings, so about 200 of them lie above the p99. The
    /// short form's 3 requests reach just the first three kinds of Mix in the timed part; the
    /// warm-up still sends all four.
    /// </summary>
    private static readonly int RequestsEach = Quick.Pick(100, 3);
    private const double BudgetMilliseconds = 20;

    // Far busier than a player, who asks about once a second: 200 clients make some 4,000 requests a second.
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// Asked in this order, over and over. The body objects are shared by all clients and
    /// serialized by many tasks at once, so nothing may change them during a run.
    /// </summary>
    private static readonly (string Name, object Body)[] Mix =
    [
        (MsgName.Hello, new THelloReq { iSeq = 1 }),
        (MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()),
        (MsgName.GetItemInfo, new TGetItemsInfoReq()),
        (MsgName.QueryBoxState, new TQueryBoxStateReq()),
    ];

    /// <returns>Whether the server's p99 was within the budget.</returns>
    public static bool Measure()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-load-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Blocks until the run has ended and its server is disposed, so the clean-up below
            // comes after the server; a failure is rethrown as itself, not wrapped in an
            // AggregateException.
            return Run(folder).GetAwaiter().GetResult();
        }
        finally
        {
            // Pooled SQLite connections keep the database file open after they are closed, and on
            // Windows an open file cannot be deleted, so the pools are emptied before the folder
            // goes.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<bool> Run(string folder)
    {
        double[] echo;
        // The echo server and its clients are gone before the game server starts, so the two never
        // compete for the processor.
        using (var echoServer = new EchoServer())
        {
            // These clients connect without registering: the echo server does not look at the
            // player's id in the envelope.
            var echoClients = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => Client.Connect(echoServer.Port)));
            echo = await Load(echoClients);
            foreach (var client in echoClients)
                client.Dispose();
        }

        double[] game;
        // All 200 accounts register at once from one address, so the registration limit is lifted
        // out of the way.
        await using (var server = GameServer.Start(new ServerOptions { DataFolder = folder, RegistrationsPerMinute = int.MaxValue }))
        {
            var players = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => Client.InGame(server.Port)));
            game = await Load(players);
            foreach (var client in players)
                client.Dispose();
        }

        Console.WriteLine($"{Clients} clients on loopback, {RequestsEach} requests each, {Pause.TotalMilliseconds} ms apart");
        Console.WriteLine("| server | p50 ms | p99 ms | max ms |");
        Console.WriteLine("|---|---|---|---|");
        Console.WriteLine(Row("bare echo", echo));
        Console.WriteLine(Row("game server", game));
        Console.WriteLine($"game server p99 budget: {BudgetMilliseconds} ms");
        // The game server's figures alone decide; the echo row is there to show how much of them
        // is loopback, framing and scheduling.
        return Percentile(game, 0.99) <= BudgetMilliseconds;
    }

    /// <summary>
    /// One account finishing guide steps 1, 2, 3 and on, each as soon as the last is answered, while 50 others ask and
    /// wait as above: the others' replies before and during the flood.
    /// </summary>
    /// <returns>Whether the others' median stayed within twice its quiet figure.</returns>
    public static bool MeasureStepFlood()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-load-" + Guid.NewGuid().ToString("N"));
        try
        {
            return RunStepFlood(folder).GetAwaiter().GetResult();
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<bool> RunStepFlood(string folder)
    {
        await using var server = GameServer.Start(new ServerOptions { DataFolder = folder, RegistrationsPerMinute = int.MaxValue });
        var players = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Client.InGame(server.Port)));
        using var flooder = await Client.InGame(server.Port);
        // Taken on the same server and connections as the flooded figures, with the flooder
        // connected but idle, so that the flood is the one thing that differs.
        var quiet = await Load(players);

        using var stop = new CancellationTokenSource();
        // Written by the flood task and read here after it has been awaited, so they need no lock.
        var (steps, listed) = (0, 0);
        var flood = Task.Run(async () =>
        {
            // The token is checked between requests and not handed to Ask, so the last request
            // still gets its reply and is counted in steps.
            while (!stop.IsCancellationRequested)
            {
                var reply = (TSetNewbieStepRsp)(await flooder.Ask(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = ++steps }))!;
                listed = Math.Max(listed, reply.reptCurrFinishedStep.Count);
            }
        });
        var flooded = await Load(players);
        await stop.CancelAsync();
        // Ends because stop was cancelled first. Awaiting it also brings out a failure of the
        // flooder, which would otherwise leave the others undisturbed and pass for a good result.
        await flood;
        foreach (var client in players)
            client.Dispose();

        Console.WriteLine($"50 clients on loopback, {RequestsEach} requests each, {Pause.TotalMilliseconds} ms apart; " +
            $"one more account sending {steps} guide steps meanwhile, no answer listing more than {listed}");
        Console.WriteLine("| the 50 others | p50 ms | p99 ms | max ms |");
        Console.WriteLine("|---|---|---|---|");
        Console.WriteLine(Row("quiet", quiet));
        Console.WriteLine(Row("during the flood", flooded));
        Console.WriteLine($"median during the flood / quiet: {Percentile(flooded, 0.5) / Percentile(quiet, 0.5):F2} (at most 2)");
        // A quiet median of 0.4 ms, for example, allows up to 0.8 ms during the flood.
        return Percentile(flooded, 0.5) <= 2 * Percentile(quiet, 0.5);
    }

    private static async Task<double[]> Load(Client[] clients)
    {
        // The first answers of either server pay for compiling its code.
        await Task.WhenAll(clients.Select(client => Task.Run(async () =>
        {
            // Eight untimed requests, each kind twice. WhenAll holds every client back until the
            // last has finished warming up, so no timed request runs beside a warm-up.
            for (var i = 0; i < Mix.Length * 2; i++)
                await client.Ask(Mix[i % Mix.Length].Name, Mix[i % Mix.Length].Body);
        })));

        // With 200 clients and a pause of 50 ms, client 100 starts after 50 * 100 / 200 = 25 ms.
        // Each task fills an array of its own, so the timings need no lock.
        var times = await Task.WhenAll(clients.Select((client, number) => Task.Run(async () =>
        {
            // Spread over the pause, so that the clients do not ask in step.
            await Task.Delay(Pause * number / clients.Length);
            var own = new double[RequestsEach];
            for (var i = 0; i < RequestsEach; i++)
            {
                var (name, body) = Mix[i % Mix.Length];
                var start = Stopwatch.GetTimestamp();
                // The time takes in serializing the request and decoding the reply as well as the
                // round trip; the pause after it is left out.
                await client.Ask(name, body);
                own[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                await Task.Delay(Pause);
            }

            return own;
        })));
        var all = times.SelectMany(own => own).ToArray();
        Array.Sort(all);
        return all;
    }

    private static string Row(string what, double[] sorted) =>
        $"| {what} | {Percentile(sorted, 0.5):F2} | {Percentile(sorted, 0.99):F2} | {sorted[^1]:F2} |";

    /// <summary>
    /// Expects ascending order and at least one value. Of 20,000 times the p99 is at index 19,800;
    /// the cap keeps a share of 1 inside the array.
    /// </summary>
    private static double Percentile(double[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];

    /// <summary>One player's socket, framed as the game frames it.</summary>
    internal sealed class Client(TcpClient socket) : IDisposable
    {
        private readonly NetworkStream stream = socket.GetStream();
        /// <summary>
        /// Reused for every reply, which is one reason why a client may have just one Ask under way
        /// at a time.
        /// </summary>
        private readonly byte[] length = new byte[FrameLayout.LengthSize];
        /// <summary>
        /// Zero, with an empty openId, until InGame fills both in; registration is sent with them
        /// so.
        /// </summary>
        private long uin;
        private string openId = "";

        public static async Task<Client> Connect(int port)
        {
            // Small frames go out at once; Nagle's algorithm could hold them back and add its
            // delay to the figures.
            var socket = new TcpClient { NoDelay = true };
            await socket.ConnectAsync(IPAddress.Loopback, port);
            return new Client(socket);
        }

        /// <summary>Registered, and entered on a game connection; the login connection is closed again.</summary>
        public static async Task<Client> InGame(int port)
        {
            var account = await Registered(port);
            var game = await Connect(port);
            (game.uin, game.openId) = (account.uUin, account.sOpenID);
            // Frame writes uin and openId into each envelope, so both are set before this first
            // request on the game connection.
            var entry = (TEnterGameRsp)(await game.Ask(MsgName.EnterGame,
                new TEnterGameReq { stTokenInfo = account.stTokenInfo }))!;
            return entry.iRet == 0 ? game : throw new InvalidOperationException($"entry refused: {entry.iRet}");
        }

        /// <summary>
        /// A one-key registration, asked again when the server says it is busy (code 13), as a crowd of players starting
        /// at once would; any other refusal ends the run with its code.
        /// </summary>
        public static async Task<TPlatRegistryRsp> Registered(int port)
        {
            using var login = await Connect(port);
            while (true)
            {
                var account = (TPlatRegistryRsp)(await login.Ask(MsgName.PlatRegistry, new TPlatRegistryReq { iLoginType = 3 }))!;
                if (account.iRet == 0)
                    return account;
                // A busy answer falls through to another try on the same connection.
                if (account.iRet != (int)E_SVR_RET.E_SVR_RET_LOGIN_OVERLOAD)
                    throw new InvalidOperationException($"registration refused: {account.iRet}");
            }
        }

        public Task<object?> Ask(string name, object body) => Ask(name, Frame(name, body));

        /// <summary>Sends a frame made before, and waits for the reply to its message.</summary>
        public async Task<object?> Ask(string name, byte[] frame)
        {
            var id = ProtobufMsgID.MsgEnumID[name];
            await stream.WriteAsync(frame);
            // Messages with another id are read and dropped, so one that the server sends unasked
            // is not taken for the answer.
            while (true)
            {
                await stream.ReadExactlyAsync(length);
                // The big-endian length counts its own bytes too, so they are taken off to get the
                // envelope's size.
                var envelope = new byte[BinaryPrimitives.ReadInt32BigEndian(length) - FrameLayout.LengthSize];
                await stream.ReadExactlyAsync(envelope);
                var package = Serializer.Deserialize<TSCPackage>(envelope.AsSpan());
                if (package.iMsgID == id)
                    return ProtobufMsgID.DecodeProtoBuf(name, new MemoryStream(package.sMsgBody ?? []));
            }
        }

        /// <summary>The request as this player's game frames it.</summary>
        public byte[] Frame(string name, object body) => FrameLayout.ToServer.Wrap(Bytes(new TCSPackage
        {
            eOSType = 1,
            uUin = uin,
            sOpenID = openId,
            sSig = [0],
            iMsgID = ProtobufMsgID.MsgEnumID[name],
            sMsgBody = Bytes(body),
            iZoneID = 1,
        }));

        public void Dispose() => socket.Dispose();
    }

    /// <summary>Reads the client's frames and sends each envelope straight back, framed for the client: the floor.</summary>
    private sealed class EchoServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, which Port reads back once the listener has
        /// started.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new();

        public EchoServer()
        {
            listener.Start();
            _ = Accept();
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        public void Dispose()
        {
            // Cancelling first ends the accept loop and the echo loops through their token; the
            // source is disposed last, after its final use here.
            stop.Cancel();
            listener.Stop();
            stop.Dispose();
        }

        private async Task Accept()
        {
            try
            {
                while (true)
                {
                    var socket = await listener.AcceptTcpClientAsync(stop.Token);
                    socket.NoDelay = true;
                    // Not awaited, so that the loop goes straight on to the next client while this
                    // one is served.
                    _ = Task.Run(() => Echo(socket));
                }
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // Stopped.
            }
        }

        private async Task Echo(TcpClient socket)
        {
            using (socket)
            {
                var stream = socket.GetStream();
                var header = new byte[FrameLayout.ToServer.HeaderSize];
                try
                {
                    while (true)
                    {
                        await stream.ReadExactlyAsync(header, stop.Token);
                        // A header that is not accepted ends this connection, and the others go
                        // on.
                        if (!FrameLayout.ToServer.TryReadLength(header, out var size))
                            return;
                        // The size covers the whole header, which has been read already.
                        var envelope = new byte[size - header.Length];
                        await stream.ReadExactlyAsync(envelope, stop.Token);
                        // The envelope is decoded and built anew but the body is passed back
                        // unread, so the floor includes the envelope's serialization and no work
                        // on the request itself.
                        var asked = Serializer.Deserialize<TCSPackage>(envelope.AsSpan());
                        await stream.WriteAsync(FrameLayout.ToClient.Wrap(Bytes(new TSCPackage
                        {
                            iMsgID = asked.iMsgID,
                            eMsgType = E_MSG_TYPE.E_MSG_TYPE_RESPONSE,
                            sMsgBody = asked.sMsgBody,
                        })), stop.Token);
                    }
                }
                catch (Exception e) when (e is IOException or EndOfStreamException or OperationCanceledException or ObjectDisposedException)
                {
                    // Closed.
                }
            }
        }
    }

    private static byte[] Bytes(object message)
    {
        using var bytes = new MemoryStream();
        // The non-generic form goes by the object's runtime type, as the messages arrive here
        // typed as object.
        Serializer.NonGeneric.Serialize(bytes, message);
        return bytes.ToArray();
    }
}

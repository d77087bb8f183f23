using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Hollowgate.Contracts.GameClient;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

/// <summary>Crowds of sockets, frames and requests from one party: the server stays up, and everyone else is served.</summary>
[Trait("Clock", "Real")]
public sealed class FloodTests
{
    [Fact]
    public void Two_thousand_idle_connections_under_a_limit_of_1024_files_keep_nobody_out()
    {
        var folder = NewFolder();
        var server = ServerProcess.Start(folder, files: 1024);
        var idle = new List<TcpClient>();
        var players = new List<WireClient>();
        try
        {
            TPlatRegistryRsp account;
            using (var first = WireClient.Connect(server.Port))
                account = Players.Register(first);

            // Twice the file limit of sockets that send nothing, 250 at a time; a player's login is sent before each 250
            // and its answer read after them. The server takes connections in the order that they came, so each login
            // comes after every socket before it, from the second on past the cap on connections that have not entered
            // (256), from the fifth on past the file handles that the server spares for connections (some 800 under
            // this limit), and the sockets that follow it find it still waiting for its answer. Each player stays
            // connected, so that no login leaves room for the next. How long a login takes beside them is the siege
            // benchmark's figure; here, that each is answered.
            for (var round = 0; round < 8; round++)
            {
                var player = WireClient.Connect(server.Port);
                players.Add(player);
                player.Send(MsgName.PlatLogin, new TPlatLoginReq { iLoginType = 2, sUserID = account.sUserID, sPasswd = account.sPasswd });
                for (var i = 0; i < 250; i++)
                {
                    var socket = new TcpClient();
                    idle.Add(socket);
                    socket.Connect(IPAddress.Loopback, server.Port);
                }

                Assert.Equal(0, Answered(server, () => player.Await<TPlatLoginRsp>(MsgName.PlatLogin)).iRet);
            }

            // And once all 2,000 are open.
            Login(server, account);
            Assert.False(server.HasExited, server.LastLines);

            // The server's own count of what it closed: the idle sockets that had waited longest, to make room, and never
            // a newcomer turned away because the handles ran out; read once the server has ended and all it wrote is in.
            server.StopAndRead();
            var shedding = server.SheddingLines;
            Assert.NotEmpty(shedding);
            Assert.All(shedding, line => Assert.Contains("connections that have not entered the game", line, StringComparison.Ordinal));
        }
        finally
        {
            foreach (var socket in idle)
                socket.Dispose();
            foreach (var player in players)
                player.Dispose();
            server.Dispose();
            Delete(folder);
        }
    }

    [Fact]
    public async Task Idle_sockets_on_both_ports_under_a_limit_of_1024_files_keep_logins_answered_and_downloads_come_after()
    {
        var folder = NewFolder();
        var server = ServerProcess.Start(folder, 1024, "--http-port", "0");
        var filePort = server.HttpPort!.Value;
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var zip = $"http://127.0.0.1:{filePort}/ClientDataTable/China/all_table_data.zip";
        var size = (await http.GetByteArrayAsync(zip, TestContext.Current.CancellationToken)).Length;
        TPlatRegistryRsp account;
        using (var first = WireClient.Connect(server.Port))
            account = Players.Register(first);

        // How long a login takes beside such a flood is the siege benchmark's figure; here, that each is answered.
        var idle = new List<TcpClient>();
        try
        {
            // 1,500 sockets that send nothing on each port at once, while a player logs in again and again.
            var flood = Task.WhenAll(new[] { server.Port, filePort }.Select(port => Task.Run(() =>
            {
                for (var i = 0; i < 1500; i++)
                {
                    var socket = new TcpClient();
                    lock (idle)
                        idle.Add(socket);
                    try
                    {
                        socket.Connect(IPAddress.Loopback, port);
                    }
                    catch (SocketException)
                    {
                        // Past a port's cap the server closes a newcomer as it comes, which may be before its connect
                        // returns here.
                    }
                }
            }, TestContext.Current.CancellationToken)));
            for (var until = DateTime.UtcNow.AddSeconds(8); !flood.IsCompleted || DateTime.UtcNow < until;)
            {
                Login(server, account);
                await Task.Delay(100, TestContext.Current.CancellationToken);
            }

            // And once every socket of the flood is open, while all of them still are.
            await flood;
            Login(server, account);
            Assert.False(server.HasExited, server.LastLines);

            // The idle sockets stay open on this side; the endpoint closes those that it took once their request is
            // overdue, 10 s on its own clock, and serves the next download. The patience only stops a hung test.
            byte[]? download = null;
            for (var until = DateTime.UtcNow.AddSeconds(90); download == null && DateTime.UtcNow < until;)
            {
                try
                {
                    download = await http.GetByteArrayAsync(zip, TestContext.Current.CancellationToken);
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
                {
                    await Task.Delay(500, TestContext.Current.CancellationToken);
                }
            }

            Assert.Equal(size, download?.Length);
            Assert.False(server.HasExited, server.LastLines);
            Login(server, account);
        }
        finally
        {
            TcpClient[] opened;
            lock (idle)
                opened = [.. idle];
            foreach (var socket in opened)
                socket.Dispose();
            server.Dispose();
            Delete(folder);
        }
    }

    [Fact]
    public async Task A_thousand_large_frames_stalled_before_entry_hold_no_memory()
    {
        var folder = NewFolder();
        var server = ServerProcess.Start(folder);
        var sockets = new List<TcpClient>();
        try
        {
            // Each announces the largest frame and sends all of it but the last byte.
            var frame = new byte[524_288 - 1];
            BinaryPrimitives.WriteInt32BigEndian(frame, 524_288);
            (frame[4], frame[5]) = ((byte)'k', (byte)'f');
            await Parallel.ForAsync(0, 1000, new ParallelOptions { MaxDegreeOfParallelism = 16, CancellationToken = TestContext.Current.CancellationToken },
                async (_, cancel) =>
                {
                    var socket = new TcpClient();
                    lock (sockets)
                        sockets.Add(socket);
                    await socket.ConnectAsync(IPAddress.Loopback, server.Port, cancel);
                    try
                    {
                        await socket.GetStream().WriteAsync(frame, cancel);
                    }
                    catch (IOException)
                    {
                        // Closed by the server at the header.
                    }
                });

            Assert.False(server.HasExited, server.LastLines);
            Assert.InRange(server.ResidentBytes, 0, 200L << 20);
            using var player = WireClient.Connect(server.Port);
            Assert.Equal(0, Players.Register(player).iRet);
        }
        finally
        {
            foreach (var socket in sockets)
                socket.Dispose();
            server.Dispose();
            Delete(folder);
        }
    }

    [Fact]
    public async Task Past_the_cap_of_waiting_connections_the_longest_silent_one_goes_and_a_player_gets_in()
    {
        await using var server = TestServer.Open(options => options with { WaitingConnections = 3 });
        using var spoken = server.Connect();
        Assert.Equal(1, spoken.Ask<THelloRsp>(MsgName.Hello, new THelloReq { iSeq = 1 }).iSeq);
        // The server takes connections in the order that they came, and numbers them so.
        using var oldest = server.Connect();
        using var younger = server.Connect();

        // The player makes a fourth: the oldest of those that never spoke makes room, though one that spoke is older.
        var (game, _, entry) = Players.NewInGame(server.Port);
        using (game)
        {
            Assert.Equal(0, entry.iRet);
            Assert.True(oldest.IsClosedBy(TimeSpan.FromSeconds(30)));
            Assert.Equal(2, spoken.Ask<THelloRsp>(MsgName.Hello, new THelloReq { iSeq = 2 }).iSeq);

            // The entered connection no longer counts against the cap.
            using var more = server.Connect();
            Assert.Equal(3, more.Ask<THelloRsp>(MsgName.Hello, new THelloReq { iSeq = 3 }).iSeq);
            Assert.Equal(4, game.Ask<THelloRsp>(MsgName.Hello, new THelloReq { iSeq = 4 }).iSeq);
        }
    }

    [Fact]
    public async Task A_flood_of_guide_steps_stores_the_guides_own_once_and_every_reply_stays_short()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var refused = 0;
            foreach (var step in new[] { 0, -1, int.MinValue, int.MaxValue }.Concat(Enumerable.Range(1, 2000)))
            {
                var reply = game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = step });
                Assert.InRange(reply.reptCurrFinishedStep.Count, 0, 3);
                if (reply.iRet == (int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM)
                    refused++;
            }

            Assert.Equal(2001, refused);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_DUPLICATE_NEWBIE_STEP,
                game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }).iRet);
        }

        using var again = server.Connect();
        Assert.Equal([1, 2, 3], Players.Enter(again, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken).reptNewbieFinishedStep);
        Assert.Equal(3L, Scalar(server, "SELECT count(*) FROM guide_step"));
    }

    [Fact]
    public async Task Registrations_past_the_minutes_share_of_an_address_wait_and_a_first_launch_never_does()
    {
        await using var server = TestServer.Open(options => options with { RegistrationsPerMinute = 5 });
        var flooder = IPAddress.Parse("127.0.0.2");
        var codes = new List<int>();
        using (var script = WireClient.Connect(server.Port, flooder))
        {
            for (var i = 0; i < 20; i++)
                codes.Add(Players.Register(script).iRet);
        }

        Assert.Equal([.. Enumerable.Repeat(0, 5), .. Enumerable.Repeat((int)E_SVR_RET.E_SVR_RET_TOO_OFTEN, 15)], codes);
        Assert.Equal(5L, Scalar(server, "SELECT count(*) FROM account"));

        // A player's first launch, from another address, in the same minute.
        using (var player = server.Connect())
        {
            var account = Players.Register(player);
            Assert.Equal(0, account.iRet);
            Assert.Equal(0, Players.Login(player, account.sUserID, account.sPasswd).iRet);
        }

        // A minute on, the address may make its share again.
        server.Clock.Advance(61);
        using var later = WireClient.Connect(server.Port, flooder);
        Assert.Equal(0, Players.Register(later).iRet);
    }

    [Fact]
    public async Task A_thousand_logins_leave_an_account_its_newest_five_tokens()
    {
        await using var server = TestServer.Open();
        using var client = server.Connect();
        var account = Players.Register(client);
        var tokens = new List<string> { account.stTokenInfo!.strAccessToken };
        for (var i = 0; i < 1000; i++)
            tokens.Add(Players.Login(client, account.sUserID, account.sPasswd).stTokenInfo!.strAccessToken);

        Assert.Equal(5L, Scalar(server, "SELECT count(*) FROM token"));
        foreach (var (token, good) in new[] { (tokens[^1], true), (tokens[^5], true), (tokens[^6], false), (tokens[0], false) })
        {
            using var game = server.Connect();
            var entry = Players.Enter(game, account.uUin, account.sOpenID, token);
            Assert.Equal(good ? 0 : (int)E_SVR_RET.E_SVR_RET_VERIFY_FAILED, entry.iRet);
        }
    }

    [Fact]
    public async Task Four_accounts_sending_the_largest_batches_in_a_loop_hold_up_nobody_else()
    {
        await using var server = TestServer.Open();
        using var crowd = new BatchCrowd(server, 4);

        // Two delete the most mail ids that a frame holds, two clear the "new" marks of the most pieces: none of them
        // theirs, as the mailbox and the pool of a new account hold nearly nothing.
        var batches = crowd.Greedy.Select((player, i) =>
        {
            var frames = new WireClient.Frames { Uin = player.Uin, OpenId = player.OpenId, ZoneId = player.ZoneId };
            return i % 2 == 0
                ? (MsgName.BatdelMail, Largest(count => frames.Frame(MsgName.BatdelMail, MailIds(count))))
                : (MsgName.ResetEquipmentState, Largest(count => frames.Frame(MsgName.ResetEquipmentState, PieceIds(count))));
        }).ToList();
        crowd.Start(i => batches[i], _ => { });

        // While the batch in the writer's turn cannot finish, and the others wait behind it, the bystander's bag is
        // answered every time. How long it takes beside them is the siege benchmark's figure.
        await crowd.BagIsAnsweredWhileTheWriterIsHeld(server);
    }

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
            .Select(id => new TEquipID { iEquipID = 1_000_000 + id, sUniqID = id.ToString(System.Globalization.CultureInfo.InvariantCulture) }));
        return request;
    }

    /// <summary>The largest frame of the kind that the server takes from a player in the game.</summary>
    private static byte[] Largest(Func<int, byte[]> frame)
    {
        // Every listed id takes two bytes at least.
        var (fits, over) = (1, Contracts.RouterClient.FrameLayout.MaxLength / 2);
        while (over - fits > 1)
        {
            var middle = (fits + over) / 2;
            (fits, over) = frame(middle).Length <= Contracts.RouterClient.FrameLayout.MaxLength ? (middle, over) : (fits, middle);
        }

        return frame(fits);
    }

    private static void Login(ServerProcess server, TPlatRegistryRsp account)
    {
        var answer = Answered(server, () =>
        {
            using var player = WireClient.Connect(server.Port);
            return Players.Login(player, account.sUserID, account.sPasswd);
        });
        Assert.Equal(0, answer.iRet);
    }

    // A login that fails on a closed socket says nothing of why: the server's last lines do, once it has ended.
    private static T Answered<T>(ServerProcess server, Func<T> ask)
    {
        try
        {
            return ask();
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            throw new IOException($"A login failed: {e.Message}{(server.WaitForExit(TimeSpan.FromSeconds(2)) ? " The server ended" : "")}"
                + $"{Environment.NewLine}{server.LastLines}", e);
        }
    }

    private static long Scalar(TestServer server, string sql)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "hollowgate-flood-" + Guid.NewGuid().ToString("N"));

    private static void Delete(string folder)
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

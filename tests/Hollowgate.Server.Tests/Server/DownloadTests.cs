/*
 * Tests how the server offers its table bundle as a zip: the HTTP answers to plain, ranged, HEAD
 * and oddly spelled requests, the upkeep of the zip on disk, the game message that lists its
 * address, and what stops a start. Most tests open a server of their own and compare its answers
 * with the zip under that server's downloads folder. HttpClient sends the requests where its
 * headers will do; Send and Status write to a bare socket where the exact bytes matter. Bundle is
 * read once and shared as the yardstick for the zip's content, so no test may change that array.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Files;

namespace Hollowgate.Server.Tests;

/// <summary>The file endpoint over real HTTP on loopback, and the download list that points the game at it.</summary>
public sealed class DownloadTests
{
    /// <summary>
    /// Serves both as an address and as a file path. It has no leading slash: with one,
    /// Path.Combine would drop the folders before it. Raw requests therefore put the slash in front
    /// themselves.
    /// </summary>
    private const string ZipPath = "ClientDataTable/China/all_table_data.zip";

    /// <summary>
    /// Read anew at each use, because the current context belongs to the running test; a stored
    /// token would stay that of whichever test came first.
    /// </summary>
    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    private static readonly byte[] Bundle = File.ReadAllBytes(Path.Combine(ContentLocation.Find(), TAllGameCfg.FileName));

    [Fact]
    public async Task Ranges_are_served_from_the_byte_asked_for_and_past_the_end_is_416()
    {
        // Port 0 lets the system pick a free port, and HttpPort then tells which one it was. A
        // fixed number could collide with another test or program.
        await using var server = TestServer.Open(options => options with { HttpPort = 0 });
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{server.Server.HttpPort}/") };
        var whole = File.ReadAllBytes(Path.Combine(server.Folder, "downloads", ZipPath));
        var n = whole.Length;

        // (range asked, status, Content-Range, first byte, length)
        var cases = new (string? Range, HttpStatusCode Status, string? ContentRange, int From, int Length)[]
        {
            (null, HttpStatusCode.OK, null, 0, n),
            ("bytes=0-9", HttpStatusCode.PartialContent, $"bytes 0-9/{n}", 0, 10),
            ("bytes=7-", HttpStatusCode.PartialContent, $"bytes 7-{n - 1}/{n}", 7, n - 7),
            ($"bytes={n - 1}-{n + 50}", HttpStatusCode.PartialContent, $"bytes {n - 1}-{n - 1}/{n}", n - 1, 1),
            ("bytes=-4", HttpStatusCode.PartialContent, $"bytes {n - 4}-{n - 1}/{n}", n - 4, 4),
            ($"bytes={n}-", HttpStatusCode.RequestedRangeNotSatisfiable, $"bytes */{n}", 0, 0),
            ($"bytes={n + 100}-{n + 200}", HttpStatusCode.RequestedRangeNotSatisfiable, $"bytes */{n}", 0, 0),
        };
        foreach (var (range, status, contentRange, from, length) in cases)
        {
            // HttpClient refuses to send the same message twice, so each case builds its own.
            using var request = new HttpRequestMessage(HttpMethod.Get, ZipPath);
            if (range != null)
                request.Headers.Range = RangeHeaderValue.Parse(range);
            using var response = await http.SendAsync(request, Cancel);
            var body = await response.Content.ReadAsByteArrayAsync(Cancel);
            // Written as a condition with a message so that a failure names the range; a bare
            // Assert.Equal would show two status codes and not say which case they belong to.
            Assert.True(status == response.StatusCode, $"{range}: {response.StatusCode}");
            // The plain 200 has no Content-Range, so null is compared with null there.
            Assert.Equal(contentRange, response.Content.Headers.ContentRange?.ToString());
            // A 416 has no slice of the file to compare, so the 0, 0 of those two rows is not
            // read.
            if (status != HttpStatusCode.RequestedRangeNotSatisfiable)
            {
                Assert.Equal("application/zip", response.Content.Headers.ContentType?.MediaType);
                Assert.Equal(whole.AsSpan(from, length).ToArray(), body);
            }
        }
    }

    /// <summary>
    /// Uses the raw socket so that the unit arrives exactly as spelled. Both ends of a range count:
    /// Bytes=2-5 is bytes 2, 3, 4 and 5, hence length 4, and the capital letter makes no
    /// difference.
    /// </summary>
    [Fact]
    public async Task A_range_in_a_unit_other_than_bytes_is_ignored_and_the_whole_file_comes()
    {
        await using var server = TestServer.Open(options => options with { HttpPort = 0 });
        // HttpPort is null when there is no endpoint, so Value also fails the test if none was
        // started.
        var port = server.Server.HttpPort!.Value;
        var size = new FileInfo(Path.Combine(server.Folder, "downloads", ZipPath)).Length;

        // (Range header, status, body length)
        var cases = new (string Range, int Status, long Length)[]
        {
            ("items=0-1", 200, size),
            ("lines=0-9", 200, size),
            ("bytes=0-1", 206, 2),
            ("Bytes=2-5", 206, 4),
        };
        foreach (var (range, status, length) in cases)
        {
            var answer = await Send(port, "GET", "/" + ZipPath, $"Range: {range}");
            Assert.True((status, length) == (answer.Status, answer.Length), $"{range}: {answer.Status}, {answer.Length} bytes");
        }
    }

    /// <summary>
    /// Starts the endpoint alone, without a game server, and slips in a step that throws for one
    /// path and passes the others on. The second request shows that the endpoint goes on answering
    /// after the failure.
    /// </summary>
    [Fact]
    public async Task A_request_that_fails_inside_the_endpoint_is_answered_500_and_said_in_the_log()
    {
        var folder = Directory.CreateTempSubdirectory("hollowgate-files-").FullName;
        // The log callback may run on a request's thread while the test runs on its own, so the
        // queue has to stand concurrent use.
        var lines = new ConcurrentQueue<string>();
        try
        {
            // The block disposes the endpoint before the log is counted and the folder deleted.
            await using (var endpoint = FileEndpoint.Start(IPAddress.Loopback, 0, folder,
                (context, next) => context.Request.Path == "/fails" ? throw new IOException("the disk went away") : next(context), lines.Enqueue))
            {
                Assert.Equal(500, await Status(endpoint.Port, "GET", "/fails"));
                Assert.Equal(404, await Status(endpoint.Port, "GET", "/missing.zip"));
            }

            // Exactly one line for two requests: the 404 is not logged. The start and the end are
            // both pinned, so no stack trace may follow the message, while the text between them,
            // such as the exception's namespace, is left open.
            var line = Assert.Single(lines);
            Assert.StartsWith("the file endpoint: ", line, StringComparison.Ordinal);
            Assert.EndsWith("IOException: the disk went away", line, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Sends one plain HEAD and one with a range, and measures both against the size of the file on
    /// disk.
    /// </summary>
    [Fact]
    public async Task Head_answers_the_headers_of_get_without_a_body()
    {
        await using var server = TestServer.Open(options => options with { HttpPort = 0 });
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{server.Server.HttpPort}/") };
        var size = new FileInfo(Path.Combine(server.Folder, "downloads", ZipPath)).Length;

        using var whole = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, ZipPath), Cancel);
        Assert.Equal(HttpStatusCode.OK, whole.StatusCode);
        // The length comes from the header, since a HEAD answer has no body to count.
        Assert.Equal(size, whole.Content.Headers.ContentLength);
        Assert.Equal("application/zip", whole.Content.Headers.ContentType?.MediaType);
        Assert.Contains("bytes", whole.Headers.AcceptRanges);
        Assert.Empty(await whole.Content.ReadAsByteArrayAsync(Cancel));

        // Ranges are for GET alone: a HEAD that names one still tells the whole size.
        var ranged = new HttpRequestMessage(HttpMethod.Head, ZipPath) { Headers = { Range = new RangeHeaderValue(10, 19) } };
        using var part = await http.SendAsync(ranged, Cancel);
        // Had the range 10-19 been applied, the status would be 206 and the length 10.
        Assert.Equal(HttpStatusCode.OK, part.StatusCode);
        Assert.Equal(size, part.Content.Headers.ContentLength);
        Assert.Empty(await part.Content.ReadAsByteArrayAsync(Cancel));
    }

    [Fact]
    public async Task Nothing_outside_the_downloads_folder_and_no_folder_is_served()
    {
        await using var server = TestServer.Open(options => options with { HttpPort = 0 });
        var port = server.Server.HttpPort!.Value;
        // A real file one level above downloads. Without it, a 404 for the dotted targets would
        // prove nothing, as there would be nothing to find.
        await File.WriteAllTextAsync(Path.Combine(server.Folder, "beside.zip"), "outside the downloads folder", Cancel);

        // Sent as they stand, so that no client library tidies the dots away first.
        string[] targets =
        [
            "/", "/ClientDataTable", "/ClientDataTable/", "/ClientDataTable/China/", "/missing.zip",
            "/../beside.zip", "/%2e%2e/beside.zip", "/%2E%2E/server.db", "/ClientDataTable/%2e%2e/%2e%2e/%2e%2e/beside.zip",
            "/..%2fbeside.zip", "/ClientDataTable/China/..%2F..%2F..%2Fserver.db", "/..%5cbeside.zip", "/%252e%252e/beside.zip",
            "http://127.0.0.1/../beside.zip",

            // The file's own name taken for a folder: the file system would find the file, and fail to open it.
            "/ClientDataTable/China/all_table_data.zip/", "/ClientDataTable/China/all_table_data.zip/x/../",
            "/ClientDataTable/China/all_table_data.zip//", "/ClientDataTable/China/all_table_data.zip/.",
        ];
        // The targets spell the way out in several forms: plain dots, %2e for a dot, %2f for a
        // slash and %5c for a backslash. %252e decodes once to %2e, and a second decoding would be
        // needed to make it a dot. HEAD is tried as well as GET, so that neither method gives away
        // what the other hides.
        foreach (var target in targets)
        {
            Assert.True(await Status(port, "GET", target) == 404, target);
            Assert.True(await Status(port, "HEAD", target) == 404, "HEAD " + target);
        }

        // An encoded zero byte makes the request itself a bad one, so the answer is 400 and not
        // the 404 of a name that is not found.
        Assert.Equal(400, await Status(port, "GET", "/ClientDataTable/China/all_table_data.zip%00"));

        // Only GET and HEAD: whatever else asks for the file finds nothing.
        Assert.Equal(200, await Status(port, "GET", "/" + ZipPath));
        // The 200 just before shows that the path is right, so these 404s are owed to the method
        // alone.
        foreach (var method in new[] { "POST", "PUT", "DELETE" })
            Assert.True(await Status(port, method, "/" + ZipPath) == 404, method);
        // After PUT and DELETE the file must still be in its place.
        Assert.True(File.Exists(Path.Combine(server.Folder, "downloads", ZipPath)));
    }

    /// <summary>
    /// Restarts the server over an equal zip and then over three wrong ones. No file port is asked
    /// for here, so the zip's upkeep must not depend on the endpoint.
    /// </summary>
    [Fact]
    public async Task The_zip_holds_the_bundle_and_is_written_again_only_when_it_differs()
    {
        await using var server = TestServer.Open();
        var path = Path.Combine(server.Folder, "downloads", ZipPath);
        AssertHoldsBundle(path);

        // An equal one stays as it is, so that a copy elsewhere stays good.
        var written = File.GetLastWriteTimeUtc(path);
        // Moves the stamp back an hour, so that a rewrite would show however soon after the first
        // write it came.
        File.SetLastWriteTimeUtc(path, written.AddHours(-1));
        await server.Restart();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(path));

        // A damaged or different one is replaced whole.
        foreach (var wrong in new[] { [1, 2, 3], ZipOf(("data.bytes", [.. Bundle, 0])), ZipOf(("data.bytes", Bundle), ("extra.txt", [1])) })
        {
            // The wrong files are, in turn, three bytes that are no zip, the right entry with one
            // byte too many, and the right entry beside an extra one. The last shows that a
            // matching data.bytes is not enough by itself.
            await File.WriteAllBytesAsync(path, wrong, Cancel);
            await server.Restart();
            AssertHoldsBundle(path);
        }

        // The folder must hold the zip and nothing else: no leftover from the rewriting.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    /// <summary>
    /// Follows the whole path of a client: ask for the list over the game port, fetch the address
    /// it names, and check size and checksums against what arrived.
    /// </summary>
    [Fact]
    public async Task The_download_list_points_at_the_endpoint_that_the_client_reached_and_the_file_checks()
    {
        await using var server = TestServer.Open(options => options with { HttpPort = 0 });
        var (game, _, _) = Players.NewInGame(server.Port);
        // A variable made by deconstruction cannot be declared with using, so a second one takes
        // over the disposing.
        using var _game = game;
        var reply = game.Ask<TBFileUpdateRsp>(MsgName.ResDownload2,
            new TBFileUpdateReq { sSubChannel = "1", eDeviceQuality = E_DEVICE_QUALITY_TYPE.E_DEVICE_QUALITY_HIGHT });

        Assert.Equal(0, reply.iResult);
        var entry = Assert.Single(reply.reptResFileData);
        Assert.Equal((int)E_RES_TYPE.E_RES_TYPE_DATA, entry.iResType);
        Assert.Equal("all_table_data.zip", entry.sFileName);
        Assert.Equal($"http://127.0.0.1:{server.Server.HttpPort}/{ZipPath}", entry.sUrl);
        // The width is fixed at eight capital hex digits, so a small checksum has to keep its
        // leading zeros.
        Assert.Matches("^[0-9A-F]{8}$", entry.sCRC);
        Assert.Matches("^[0-9A-F]{8}$", entry.sZipCRC);

        using var http = new HttpClient();
        var zip = await http.GetByteArrayAsync(entry.sUrl, Cancel);
        Assert.Equal(entry.iFileSize, zip.Length);
        // sZipCRC covers the zip as it travels, sCRC the unpacked table. Both are parsed from hex
        // and compared as numbers.
        Assert.Equal(uint.Parse(entry.sZipCRC, NumberStyles.HexNumber, CultureInfo.InvariantCulture), Crc(zip));
        using var archive = new ZipArchive(new MemoryStream(zip));
        var table = Assert.Single(archive.Entries);
        Assert.Equal(uint.Parse(entry.sCRC, NumberStyles.HexNumber, CultureInfo.InvariantCulture), Crc(Bundle));
        // The entry's Crc32 is the one recorded in the zip for the unpacked bytes. Together with
        // the line before, list, zip and bundle must all agree.
        Assert.Equal(table.Crc32, Crc(Bundle));
    }

    /// <summary>
    /// The expected address depends on the options: none gives an empty list, and DownloadUrl wins
    /// even when the server has an endpoint of its own. One address ends in a slash and the other
    /// does not, yet each is joined to the path with a single slash.
    /// </summary>
    [Fact]
    public async Task The_download_list_hands_out_the_configured_address_or_nothing_without_an_endpoint()
    {
        var cases = new (Func<ServerOptions, ServerOptions> Options, string? Url)[]
        {
            (options => options, null),
            (options => options with { DownloadUrl = "https://files.example.org/hollowgate/" }, "https://files.example.org/hollowgate/" + ZipPath),
            (options => options with { HttpPort = 0, DownloadUrl = "http://10.0.0.5:8080" }, "http://10.0.0.5:8080/" + ZipPath),
        };
        foreach (var (change, url) in cases)
        {
            await using var server = TestServer.Open(change);
            var (game, _, _) = Players.NewInGame(server.Port);
            using var _game = game;
            var reply = game.Ask<TBFileUpdateRsp>(MsgName.ResDownload2, new TBFileUpdateReq());
            Assert.Equal(0, reply.iResult);
            // An empty list gives null, which matches the first case; more than one entry makes
            // SingleOrDefault throw and fails the test.
            Assert.Equal(url, reply.reptResFileData.SingleOrDefault()?.sUrl);
        }

        // Before an entry it is refused like every game message.
        await using (var server = TestServer.Open(options => options with { HttpPort = 0 }))
        {
            // Connected but never entered as a player, so the server has no session for it.
            using var stranger = server.Connect();
            var refused = stranger.Ask<TBFileUpdateRsp>(MsgName.ResDownload2, new TBFileUpdateReq());
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_NO_SESSION, refused.iResult);
            Assert.Empty(refused.reptResFileData);
        }
    }

    /// <summary>
    /// Two addresses have another scheme and the third has none. Each must make the start throw,
    /// with the address quoted in the message so that the reader can tell which setting was meant.
    /// </summary>
    [Theory]
    [InlineData("ftp://files.example.org/")]
    [InlineData("file:///etc/")]
    [InlineData("files.example.org/hollowgate")]
    public void A_download_address_that_is_not_http_is_refused_at_start(string url)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-server-" + Guid.NewGuid().ToString("N"));
        var error = Assert.Throws<ArgumentException>(() => GameServer.Start(new ServerOptions { DataFolder = folder, DownloadUrl = url }));
        Assert.Contains(url, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_file_port_that_is_taken_stops_the_start_and_frees_the_game_port()
    {
        // Held open until the test ends, so that the file port stays taken through every try.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var httpPort = ((IPEndPoint)taken.LocalEndpoint).Port;
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-server-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The game port is one that a probe let go a moment before the start: on a busy machine another program may
            // be given it in between, as the local end of a connection of its own, which refuses a knock; then the try is
            // made again on another. A start that failed and still listens answers the knock.
            for (var tries = 1; ; tries++)
            {
                var gamePort = FreePort();
                var refused = Record.Exception(() => GameServer.Start(new ServerOptions { DataFolder = folder, Port = gamePort, HttpPort = httpPort }));
                // The exception's type tells the two ports apart: a taken game port comes as a
                // bare SocketException, which is not an IOException, while the taken file port
                // must come as an IOException. On the fifth try the condition no longer holds, and
                // the assertion below fails instead of looping on.
                if (refused is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse } && tries < 5)
                    continue;
                Assert.IsAssignableFrom<IOException>(refused);

                // The game port is free again at once. The file port is asked of the system anew: on a busy machine the
                // one let go may already be another program's.
                GameServer server;
                try
                {
                    // Starts in the same folder and on the same game port, so success shows that
                    // the failed start let go of both.
                    server = GameServer.Start(new ServerOptions { DataFolder = folder, Port = gamePort, HttpPort = 0 });
                }
                catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse && tries < 5)
                {
                    using var knock = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                    var answer = Assert.Throws<SocketException>(() => knock.Connect(IPAddress.Loopback, gamePort));
                    Assert.Equal(SocketError.ConnectionRefused, answer.SocketErrorCode);
                    continue;
                }

                await using (server)
                {
                    Assert.Equal(gamePort, server.Port);
                    Assert.NotEqual(httpPort, server.HttpPort);
                }

                break;
            }
        }
        finally
        {
            // Pooled SQLite connections can keep the database file open after they are disposed,
            // and on Windows an open file cannot be deleted.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs the server as a process of its own, so it also covers the command line option and the
    /// way the chosen port is told to the outside.
    /// </summary>
    [Fact]
    [Trait("Clock", "Real")]
    public async Task The_server_process_names_the_file_port_that_it_took()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-server-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block ends the first process before the second starts on the same folder.
            // Without the option there is no file port to name.
            using (var plain = ServerProcess.Start(folder))
                Assert.Null(plain.HttpPort);

            using var server = ServerProcess.Start(folder, null, "--http-port", "0");
            Assert.NotNull(server.HttpPort);
            using var http = new HttpClient();
            var zip = await http.GetByteArrayAsync($"http://127.0.0.1:{server.HttpPort}/{ZipPath}", Cancel);
            using var archive = new ZipArchive(new MemoryStream(zip));
            Assert.Equal(Crc(Bundle), Assert.Single(archive.Entries).Crc32);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The probe is closed on return, so the port was free a moment ago but is not reserved. A
    /// caller must be ready to find it taken and try again.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// Demands exactly one entry, its name and its bytes, so an extra entry fails as surely as a
    /// wrong one.
    /// </summary>
    private static void AssertHoldsBundle(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        var entry = Assert.Single(zip.Entries);
        Assert.Equal("data.bytes", entry.FullName);
        using var content = new MemoryStream();
        using (var stream = entry.Open())
            stream.CopyTo(content);
        Assert.Equal(Bundle, content.ToArray());
    }

    private static byte[] ZipOf(params (string Name, byte[] Bytes)[] entries)
    {
        var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so the bytes may be taken only
        // after this block.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, content) in entries)
            {
                // Disposed at the end of each turn, because an archive in create mode allows one
                // open entry at a time.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(content);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// The library gives the checksum as a long; the cast brings it to the type of
    /// ZipArchiveEntry.Crc32 and of the parsed hex numbers.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var crc = new ICSharpCode.SharpZipLib.Checksum.Crc32();
        crc.Update(bytes);
        return (uint)crc.Value;
    }

    /// <summary>The status of one request whose target is sent byte for byte as given.</summary>
    private static async Task<int> Status(int port, string method, string target) => (await Send(port, method, target)).Status;

    /// <summary>One request sent byte for byte as given, with these header lines: the answer's status and the length of its body.</summary>
    private static async Task<(int Status, long Length)> Send(int port, string method, string target, params string[] headers)
    {
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, port, Cancel);
        var stream = socket.GetStream();
        // Each header line brings its own line end, so with no headers the text is empty and the
        // request head stays well formed.
        var extra = string.Concat(headers.Select(header => header + "\r\n"));
        // Connection: close makes the server hang up after its answer, which is what ends the
        // copying below; on a connection kept alive the read would go on waiting. Content-Length:
        // 0 says that a POST or PUT has no body.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"{method} {target} HTTP/1.1\r\nHost: 127.0.0.1\r\n{extra}Content-Length: 0\r\nConnection: close\r\n\r\n"), Cancel);
        var answer = new MemoryStream();
        await stream.CopyToAsync(answer, Cancel);
        var bytes = answer.ToArray();
        // The first blank line ends the head. If it is found at 180 in an answer of 186 bytes, the
        // body is 186 - 180 - 4 = 2 bytes long.
        var end = bytes.AsSpan().IndexOf("\r\n\r\n"u8);
        // The status line reads like HTTP/1.1 206 Partial Content, so the second word is the
        // number.
        var status = Encoding.ASCII.GetString(bytes, 0, bytes.AsSpan().IndexOf("\r\n"u8)).Split(' ')[1];
        return (int.Parse(status, CultureInfo.InvariantCulture), bytes.Length - end - 4);
    }
}

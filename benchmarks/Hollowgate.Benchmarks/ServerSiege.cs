using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Benchmarks;

/// <summary>
/// The server as an operator runs it, in a process of its own, besieged on loopback by one party: idle sockets under a
/// limit of 1,024 open files (on the game port alone, then on it and on the file endpoint at once), large frames stalled
/// before any login, and registrations in a loop. What the server keeps doing for an honest player meanwhile, and the
/// memory that it holds.
/// </summary>
internal static partial class ServerSiege
{
    private const int FileLimit = 1024;

    /// <summary>The server that is besieged: this build's, or another's named by <c>--server</c>.</summary>
    private static string serverProgram = Path.Combine(AppContext.BaseDirectory, "Hollowgate.Server.dll");

    /// <summary>
    /// <c>server-siege [guesses|batches] [--server OTHER/Hollowgate.Server.dll]</c>: every siege, or one, against this
    /// build's server or another's.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args is [.. var front, "--server", var program])
        {
            serverProgram = Path.GetFullPath(program);
            args = front;
        }

        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-siege-" + Guid.NewGuid().ToString("N"));
        try
        {
            return args switch
            {
                [] => Measure(folder),
                ["guesses"] => Guesses(folder).GetAwaiter().GetResult(),
                ["batches"] => Batches(folder).GetAwaiter().GetResult(),
                _ => throw new ArgumentException("server-siege [guesses|batches] [--server OTHER/Hollowgate.Server.dll]"),
            }
                ? 0
                : Quick.Verdict(false);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <returns>
    /// Whether the server stayed up, let every honest login through within a second (300 ms with the file endpoint
    /// besieged too) and served a download after, held under 200 MB, answered players within 50 ms at the 99th percentile
    /// and logins within 300 ms beside password guesses, and answered a bystander's requests within 50 ms at the 99th
    /// percentile, and within three times its figure alone, while four accounts sent the largest batches.
    /// </returns>
    private static bool Measure(string folder)
    {
        var idle = Idle(Path.Combine(folder, "idle"), 2 * FileLimit, 0, 1000).GetAwaiter().GetResult();
        var bothPorts = Idle(Path.Combine(folder, "both"), 1500, 1500, 300).GetAwaiter().GetResult();
        var frames = StalledFrames(Path.Combine(folder, "frames")).GetAwaiter().GetResult();
        var registrations = Registrations(Path.Combine(folder, "registrations")).GetAwaiter().GetResult();
        var guesses = Guesses(Path.Combine(folder, "guesses")).GetAwaiter().GetResult();
        var batches = Batches(Path.Combine(folder, "batches")).GetAwaiter().GetResult();
        return idle && bothPorts && frames && registrations && guesses && batches;
    }

    /// <param name="onGame">Idle sockets on the game port.</param>
    /// <param name="onFiles">Idle sockets on the file endpoint, which is opened when there are any.</param>
    /// <param name="slowest">The longest that any login may take.</param>
    private static async Task<bool> Idle(string folder, int onGame, int onFiles, double slowest)
    {
        using var server = Launch(folder, FileLimit, onFiles > 0);
        var account = await ServerLoad.Client.Registered(server.Port);
        var idle = new List<TcpClient>();
        var logins = new List<double>();
        var ports = Enumerable.Repeat(server.Port, onGame).Concat(Enumerable.Repeat(server.FilePort ?? 0, onFiles));
        var flood = Task.WhenAll(ports.GroupBy(port => port).Select(sockets => Task.Run(async () =>
        {
            foreach (var port in sockets)
            {
                var socket = new TcpClient();
                lock (idle)
                    idle.Add(socket);
                try
                {
                    await socket.ConnectAsync(IPAddress.Loopback, port);
                }
                catch (SocketException)
                {
                    // Nobody listens any more: the server is down, which the figures say.
                    return;
                }
            }
        })));
        var loggingIn = TimeSpan.FromSeconds(Quick.Pick(10, 1));
        for (var until = DateTime.UtcNow + loggingIn; !flood.IsCompleted || DateTime.UtcNow < until;)
        {
            var watch = Stopwatch.StartNew();
            try
            {
                using var player = await ServerLoad.Client.Connect(server.Port);
                var answer = (TPlatLoginRsp)(await player.Ask(MsgName.PlatLogin,
                    new TPlatLoginReq { iLoginType = 2, sUserID = account.sUserID, sPasswd = account.sPasswd }).WaitAsync(TimeSpan.FromSeconds(10)))!;
                logins.Add(answer.iRet == 0 ? watch.Elapsed.TotalMilliseconds : double.PositiveInfinity);
            }
            catch (Exception e) when (e is TimeoutException or IOException or SocketException)
            {
                // Refused, reset or unanswered: a login that never came.
                logins.Add(double.PositiveInfinity);
            }

            await Task.Delay(100);
        }

        await flood;
        var up = !server.HasExited;
        var resident = up ? server.ResidentMegabytes : 0;

        // With the idle sockets still open on this side: the first download that the endpoint serves, counted from the
        // end of the logins.
        var download = up && server.FilePort is { } filePort ? await FirstDownload(filePort) : null;
        foreach (var socket in idle)
            socket.Dispose();
        logins.Sort();
        var where = onFiles > 0 ? $"{onGame} idle connections on the game port and {onFiles} on the file endpoint" : $"{onGame} idle connections";
        Console.WriteLine($"{where} under a limit of {FileLimit} open files, a login every 100 ms for {loggingIn.TotalSeconds:0} s:");
        Console.WriteLine($"  server up: {up}; {logins.Count} logins, median {logins[logins.Count / 2]:F0} ms, slowest {logins[^1]:F0} ms, " +
            $"{logins.Count(double.IsInfinity)} failed; " +
            $"{resident} MB resident" + (onFiles == 0 ? "" : download is { } wait ? $"; the first download after {wait.TotalSeconds:F1} s" : "; no download in 20 s"));
        Stood(up);
        return logins[^1] < slowest && (onFiles == 0 || download != null);
    }

    // Tries for 20 s; null when nothing came.
    private static async Task<TimeSpan?> FirstDownload(int port)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            try
            {
                await http.GetByteArrayAsync($"http://127.0.0.1:{port}/ClientDataTable/China/all_table_data.zip");
                return watch.Elapsed;
            }
            // A connection that the endpoint closes at once, as it does while it has no room, can fail before the
            // request is sent, as a bare socket error.
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or SocketException)
            {
                await Task.Delay(250);
            }
        }

        return null;
    }

    private static async Task<bool> StalledFrames(string folder)
    {
        using var server = Launch(folder, null);
        var before = server.ResidentMegabytes;
        var frame = new byte[524_288 - 1];
        BinaryPrimitives.WriteInt32BigEndian(frame, 524_288);
        (frame[4], frame[5]) = ((byte)'k', (byte)'f');
        var sockets = new List<TcpClient>();
        var highest = before;
        var (waves, each) = (Quick.Pick(3, 1), Quick.Pick(1000, 50));
        for (var wave = 0; wave < waves; wave++)
        {
            await Parallel.ForAsync(0, each, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (_, cancel) =>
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
                    // Closed at the header.
                }
            });
            highest = Math.Max(highest, server.ResidentMegabytes);
        }

        var up = !server.HasExited;
        foreach (var socket in sockets)
            socket.Dispose();
        Console.WriteLine($"{waves} waves of {each:N0} connections, each announcing a frame of 524,288 bytes and sending all but its last byte:");
        Console.WriteLine($"  server up: {up}; {before} MB resident before, at most {highest} MB after a wave");
        Stood(up);
        return highest < 200;
    }

    private static async Task<bool> Registrations(string folder)
    {
        using var server = Launch(folder, null);
        var (made, refused) = (0, 0);
        var looping = TimeSpan.FromSeconds(Quick.Pick(20, 2));
        var until = DateTime.UtcNow + looping;
        await Task.WhenAll(Enumerable.Range(0, 32).Select(_ => Task.Run(async () =>
        {
            using var client = await ServerLoad.Client.Connect(server.Port);
            while (DateTime.UtcNow < until)
            {
                var answer = (TPlatRegistryRsp)(await client.Ask(MsgName.PlatRegistry, new TPlatRegistryReq { iLoginType = 3 }))!;
                if (answer.iRet == 0)
                    Interlocked.Increment(ref made);
                else
                    Interlocked.Increment(ref refused);
            }
        })));
        Console.WriteLine($"32 connections registering in a loop for {looping.TotalSeconds:0} s: {made} accounts made, {refused} refused with code 48");
        return made <= 10;
    }

    // A server that went down under a siege is a failure of its own, whatever the figures and in the short form too.
    private static void Stood(bool up)
    {
        if (!up)
            throw new CannotRun("the server went down under the siege");
    }

    private static Running Launch(string folder, int? files, bool fileEndpoint = false, string[]? extra = null)
    {
        var program = serverProgram;
        var start = new ProcessStartInfo(files == null ? "dotnet" : "prlimit") { RedirectStandardOutput = true, UseShellExecute = false };
        if (files != null)
        {
            start.ArgumentList.Add($"--nofile={files}:{files}");
            start.ArgumentList.Add("dotnet");
        }

        foreach (var argument in new[] { program, "--port", "0", "--data", folder }.Concat(fileEndpoint ? ["--http-port", "0"] : []).Concat(extra ?? []))
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (Listening().Match(line) is { Success: true } match)
            {
                _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
                int? filePort = match.Groups[2].Success ? int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : null;
                return new Running(process, int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), filePort);
            }
        }

        throw new InvalidOperationException("The server did not start.");
    }

    [GeneratedRegex(@"^Listening on 127\.0\.0\.1:(\d+)(?:, files on port (\d+))?\.$")]
    private static partial Regex Listening();

    private sealed class Running(Process process, int port, int? filePort) : IDisposable
    {
        public int Port { get; } = port;

        public int? FilePort { get; } = filePort;

        public bool HasExited => process.HasExited;

        public long ResidentMegabytes => long.Parse(File.ReadLines($"/proc/{process.Id}/status")
            .First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(10));
            process.Dispose();
        }
    }
}

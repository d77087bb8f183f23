using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Hollowgate.Server.Files;
using Microsoft.AspNetCore.Http;

namespace Hollowgate.Game.Tests;

/// <summary>
/// The game server's file endpoint on loopback, misbehaving as the first part of a path asks: "cut" drops the first
/// connection for a file after 300,000 bytes, "stall" stops sending there until the client gives up, "whole" answers a
/// range with the whole file, "text" calls it a web page, "moved" redirects to "plain", "missing" and "broken" are 404
/// and 500, "pair" answers 404 to two requests once both are there, "damaged" changes a byte, "gate" holds every
/// request from byte 1 on until <see cref="OpenGate"/>, and "refuse" holds them until <see cref="Refuse"/> and answers
/// 404. A
/// mirror's form of an address, with a host before the way, is served plainly.
/// </summary>
internal sealed class MisbehavingFiles : IDisposable
{
    public const int Budget = 300_000;

    private readonly FileEndpoint endpoint;
    private readonly ConcurrentDictionary<string, int> seen = new();
    private readonly TaskCompletionSource gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource pair = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource refusal = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int paired;

    public MisbehavingFiles(string folder)
    {
        Folder = folder;
        endpoint = FileEndpoint.Start(IPAddress.Loopback, 0, folder, Misbehave);
    }

    public string Folder { get; }

    public int Port => endpoint.Port;

    /// <summary>Each request's path as asked and its range header.</summary>
    public ConcurrentQueue<(string Path, string Range)> Requests { get; } = new();

    public string Url(string way, string file) => $"http://127.0.0.1:{Port}/{way}/{file}";

    public void OpenGate() => gate.TrySetResult();

    public void Refuse() => refusal.TrySetResult();

    public void Dispose()
    {
        OpenGate();
        Refuse();
        endpoint.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(10));
    }

    private async Task Misbehave(HttpContext context, RequestDelegate next)
    {
        var asked = context.Request.Path.Value ?? "/";
        Requests.Enqueue((asked, context.Request.Headers.Range.ToString()));
        var parts = asked.TrimStart('/').Split('/', 2);
        if (parts[0].Contains(':') && parts.Length == 2)
        {
            parts = parts[1].Split('/', 2);
            parts[0] = "plain";
        }

        if (parts.Length < 2)
        {
            context.Response.StatusCode = 404;
            return;
        }

        var (way, rest) = (parts[0], "/" + parts[1]);
        context.Request.Path = rest;
        var first = seen.AddOrUpdate(way + rest, 1, (_, count) => count + 1) == 1;
        var from = context.Request.GetTypedHeaders().Range?.Ranges.FirstOrDefault()?.From ?? 0;
        switch (way)
        {
            case "missing":
                context.Response.StatusCode = 404;
                return;
            case "broken":
                context.Response.StatusCode = 500;
                return;
            case "pair":
                if (Interlocked.Increment(ref paired) >= 2)
                    pair.TrySetResult();
                await pair.Task.WaitAsync(TimeSpan.FromSeconds(20), context.RequestAborted);
                context.Response.StatusCode = 404;
                return;
            case "moved":
                context.Response.StatusCode = 302;
                context.Response.Headers.Location = "/plain" + rest;
                return;
            case "text":
                context.Response.OnStarting(() =>
                {
                    context.Response.ContentType = "text/html; charset=utf-8";
                    return Task.CompletedTask;
                });
                break;
            case "whole":
                context.Request.Headers.Remove("Range");
                break;
            case "cut" when first:
                context.Response.Body = new Cutting(context.Response.Body, Budget, async () => context.Abort());
                break;
            case "stall" when first:
                context.Response.Body = new Cutting(context.Response.Body, Budget,
                    () => Task.Delay(Timeout.Infinite, context.RequestAborted));
                break;
            case "damaged":
                context.Response.Body = new Cutting(context.Response.Body, 0, null);
                break;
            case "gate" when from > 0:
                await gate.Task.WaitAsync(context.RequestAborted);
                break;
            case "refuse" when from > 0:
                await refusal.Task.WaitAsync(context.RequestAborted);
                context.Response.StatusCode = 404;
                return;
        }

        await next(context);
    }

    /// <summary>
    /// Passes the first <c>budget</c> bytes on and then runs its step, which ends the answer; without a step it passes
    /// everything on with the first byte changed.
    /// </summary>
    private sealed class Cutting(Stream inner, int budget, Func<Task>? atBudget) : Stream
    {
        private long written;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => written; set => throw new NotSupportedException(); }

        public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            if (atBudget == null)
            {
                if (written == 0 && buffer.Length > 0)
                {
                    var changed = buffer.ToArray();
                    changed[0] ^= 0xFF;
                    buffer = changed;
                }

                written += buffer.Length;
                await inner.WriteAsync(buffer, cancellationToken);
                return;
            }

            var allowed = (int)Math.Max(0, Math.Min(buffer.Length, budget - written));
            await inner.WriteAsync(buffer[..allowed], cancellationToken);
            await inner.FlushAsync(cancellationToken);
            written += allowed;
            if (written >= budget)
                await atBudget();
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override void Write(byte[] buffer, int offset, int count) =>
            WriteAsync(buffer, offset, count, CancellationToken.None).GetAwaiter().GetResult();

        public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}

/// <summary>Debian's nginx on a free loopback port with a configuration of its own, serving a folder; it logs each range.</summary>
internal sealed class NginxFiles : IDisposable
{
    private const string Program = "/usr/sbin/nginx";

    private readonly Process process;
    private readonly string home;

    private NginxFiles(string folder, string home, int port, Process process) =>
        (Folder, this.home, Port, this.process) = (folder, home, port, process);

    public static bool IsInstalled => File.Exists(Program);

    public string Folder { get; }

    public int Port { get; }

    public string Url(string file) => $"http://127.0.0.1:{Port}/{file}";

    /// <summary>Each request's path and range header, as the server wrote them down.</summary>
    public List<(string Path, string Range)> Requests() =>
    [
        .. File.ReadAllLines(Path.Combine(home, "ranges.log")).Select(line => line.Split(' ', 2)).Select(part => (part[0], part[1] == "-" ? "" : part[1])),
    ];

    /// <param name="rate">Bytes a second for each connection; 0 for no limit.</param>
    public static NginxFiles Start(string folder, int rate = 0)
    {
        // nginx binds the port itself, a moment after the probe has let it go: on a busy machine another program may have
        // been given it in between, as the local end of a connection of its own. Then another port is tried.
        for (var tries = 1; ; tries++)
        {
            try
            {
                return StartOn(FreePort(), folder, rate);
            }
            catch (PortTakenException) when (tries < 5)
            {
                // Again, on another.
            }
        }
    }

    private static NginxFiles StartOn(int port, string folder, int rate)
    {
        var home = Directory.CreateTempSubdirectory("hollowgate-nginx-").FullName;
        var asRoot = Environment.UserName == "root" ? "user root root;" : "";
        File.WriteAllText(Path.Combine(home, "nginx.conf"), $$"""
            {{asRoot}}
            daemon off;
            master_process off;
            worker_processes 1;
            pid {{home}}/nginx.pid;
            error_log {{home}}/error.log;
            events { worker_connections 64; }
            http {
              log_format ranges '$uri $http_range';
              access_log {{home}}/ranges.log ranges;
              client_body_temp_path {{home}}/body;
              proxy_temp_path {{home}}/proxy;
              fastcgi_temp_path {{home}}/fastcgi;
              uwsgi_temp_path {{home}}/uwsgi;
              scgi_temp_path {{home}}/scgi;
              types { application/zip zip; }
              default_type application/octet-stream;
              server {
                listen 127.0.0.1:{{port}};
                root {{folder}};
                limit_rate {{rate}};
                location /moved/ { rewrite ^/moved/(.*)$ /$1 redirect; }
              }
            }
            """);
        var process = System.Diagnostics.Process.Start(new ProcessStartInfo(Program)
        {
            ArgumentList = { "-p", home, "-e", Path.Combine(home, "error.log"), "-c", Path.Combine(home, "nginx.conf") },
            RedirectStandardError = true,
        })!;
        var started = new NginxFiles(folder, home, port, process);
        for (var watch = Stopwatch.StartNew(); !Accepts(port); Thread.Sleep(20))
        {
            if (process.HasExited || watch.Elapsed > TimeSpan.FromSeconds(60))
            {
                var error = File.ReadAllText(Path.Combine(home, "error.log"));
                started.Dispose();
                throw error.Contains("Address already in use", StringComparison.Ordinal)
                    ? new PortTakenException(error)
                    : new InvalidOperationException("nginx did not start: " + error);
            }
        }

        return started;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }

        process.Dispose();
        Directory.Delete(home, recursive: true);
    }

    private static bool Accepts(int port)
    {
        try
        {
            using var probe = new TcpClient();
            probe.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private sealed class PortTakenException(string error) : Exception("nginx did not start: " + error);
}

using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Hollowgate.Server.Tests;

/// <summary>The server as its own process, as an operator runs it.</summary>
internal sealed partial class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly Queue<string> output;
    private readonly List<string> shedding;
    private readonly Task reading;

    private ServerProcess(Process process, Queue<string> output, List<string> shedding, Task reading, int port, int? httpPort) =>
        (this.process, this.output, this.shedding, this.reading, Port, HttpPort) = (process, output, shedding, reading, port, httpPort);

    public int Port { get; }

    /// <summary>The file endpoint's port, when the listening line names one.</summary>
    public int? HttpPort { get; }

    /// <summary>The process's resident memory now.</summary>
    public long ResidentBytes
    {
        get
        {
            var line = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
            return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) * 1024;
        }
    }

    public bool HasExited => process.HasExited;

    /// <summary>Whether the process ends within the time.</summary>
    public bool WaitForExit(TimeSpan time) => process.WaitForExit(time);

    /// <summary>The last lines that the server wrote, out and error alike, for a failing test's message.</summary>
    public string LastLines
    {
        get
        {
            lock (output)
                return string.Join(Environment.NewLine, output);
        }
    }

    /// <summary>
    /// Every line so far in which the server told why it closed connections to make room or failed to take one, from
    /// the start: the server's own count of those it shut out.
    /// </summary>
    public List<string> SheddingLines
    {
        get
        {
            lock (shedding)
                return [.. shedding];
        }
    }

    /// <summary>Starts the server on a free port; with <paramref name="files"/>, under that limit of open files, hard and soft.</summary>
    public static ServerProcess Start(string folder, int? files = null, params string[] options) =>
        Launch(files == null ? [] : ["prlimit", $"--nofile={files}:{files}"], folder, options);

    /// <summary>
    /// Starts the server on a free port, unable to write any file past <paramref name="bytes"/>: a disk that is full once
    /// the database has grown that far. The signal that such a write would raise is ignored, so the write fails instead, as
    /// it does on a full disk.
    /// </summary>
    public static ServerProcess StartOnSmallDisk(string folder, long bytes, params string[] options)
    {
        // The runtime's double mapping of its code uses a file of its own, which the limit would deny.
        return Launch(["sh", "-c", "trap '' XFSZ; exec \"$@\"", "sh", "prlimit", $"--fsize={bytes}"], folder, options,
            ("DOTNET_EnableWriteXorExecute", "0"));
    }

    private static ServerProcess Launch(string[] before, string folder, string[] options, params (string Name, string Value)[] environment)
    {
        var program = Path.Combine(AppContext.BaseDirectory.Replace("Hollowgate.Server.Tests", "Hollowgate.Server", StringComparison.Ordinal),
            "Hollowgate.Server.dll");
        var start = new ProcessStartInfo(before is [var first, ..] ? first : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        foreach (var argument in before.Skip(1).Concat(before.Length > 0 ? ["dotnet"] : []).Concat([program, "--port", "0", "--data", folder]).Concat(options))
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        var lines = new Queue<string>();
        var shedding = new List<string>();
        process.ErrorDataReceived += (_, e) => Keep(lines, shedding, e.Data);
        process.BeginErrorReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && process.StandardOutput.ReadLine() is { } line)
        {
            Keep(lines, shedding, line);
            if (Listening().Match(line) is { Success: true } match)
            {
                // Keep reading, so that the server never blocks on a full pipe, and keep the last lines.
                var culture = System.Globalization.CultureInfo.InvariantCulture;
                int? httpPort = match.Groups[2].Success ? int.Parse(match.Groups[2].Value, culture) : null;
                var reading = Task.Run(async () =>
                {
                    while (await process.StandardOutput.ReadLineAsync().ConfigureAwait(false) is { } next)
                        Keep(lines, shedding, next);
                });
                return new ServerProcess(process, lines, shedding, reading, int.Parse(match.Groups[1].Value, culture), httpPort);
            }
        }

        process.Kill();
        throw new InvalidOperationException($"The server did not start.{Environment.NewLine}{string.Join(Environment.NewLine, lines)}");
    }

    // The last 60 lines only: a flood's log must not grow without end. The server tells of its shedding once and then
    // every thousandth time, so those lines are few.
    private static void Keep(Queue<string> lines, List<string> shedding, string? line)
    {
        if (line == null)
            return;
        lock (lines)
        {
            lines.Enqueue(line);
            while (lines.Count > 60)
                lines.Dequeue();
        }

        if (line.Contains("connections closed so far to make room", StringComparison.Ordinal) || line.Contains("accepting failed", StringComparison.Ordinal))
        {
            lock (shedding)
                shedding.Add(line);
        }
    }

    /// <summary>
    /// Ends the server and gives its last lines once every line it wrote has been read: a line written just before an
    /// answer may still be on its way through the pipe when the answer has come.
    /// </summary>
    public string[] StopAndRead()
    {
        Kill();
        // The output's reader ends at the pipe's end, once the server's last line is read.
        Assert.True(reading.Wait(TimeSpan.FromSeconds(60)), "the server's output never ended");
        return LastLines.Split(Environment.NewLine);
    }

    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit(TimeSpan.FromSeconds(10));
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    [GeneratedRegex(@"^Listening on 127\.0\.0\.1:(\d+)(?:, files on port (\d+))?(?:\.|, a development server: .*)$")]
    private static partial Regex Listening();
}

using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Hollowgate.Server.Tests;

/// <summary>The server as its own process, as an operator runs it.</summary>
internal sealed partial class ServerProcess : IDisposable
{
    private readonly Process process;

    private ServerProcess(Process process, int port, int? httpPort) => (this.process, Port, HttpPort) = (process, port, httpPort);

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

    /// <summary>Starts the server on a free port; with <paramref name="files"/>, under that limit of open files, hard and soft.</summary>
    public static ServerProcess Start(string folder, int? files = null, params string[] options)
    {
        var program = Path.Combine(AppContext.BaseDirectory.Replace("Hollowgate.Server.Tests", "Hollowgate.Server", StringComparison.Ordinal),
            "Hollowgate.Server.dll");
        var start = new ProcessStartInfo(files == null ? "dotnet" : "prlimit") { RedirectStandardOutput = true, UseShellExecute = false };
        if (files != null)
        {
            start.ArgumentList.Add($"--nofile={files}:{files}");
            start.ArgumentList.Add("dotnet");
        }

        foreach (var argument in new[] { program, "--port", "0", "--data", folder }.Concat(options))
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && process.StandardOutput.ReadLine() is { } line)
        {
            if (Listening().Match(line) is { Success: true } match)
            {
                // Keep reading, so that the server never blocks on a full pipe.
                _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
                var culture = System.Globalization.CultureInfo.InvariantCulture;
                int? httpPort = match.Groups[2].Success ? int.Parse(match.Groups[2].Value, culture) : null;
                return new ServerProcess(process, int.Parse(match.Groups[1].Value, culture), httpPort);
            }
        }

        process.Kill();
        throw new InvalidOperationException("The server did not start.");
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

    [GeneratedRegex(@"^Listening on 127\.0\.0\.1:(\d+)(?:, files on port (\d+))?\.$")]
    private static partial Regex Listening();
}

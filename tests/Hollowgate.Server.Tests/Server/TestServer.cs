namespace Hollowgate.Server.Tests;

/// <summary>A server on a free loopback port with a database of its own, removed afterwards.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    // 2026-12-28 12:00 UTC.
    public const long Start = 1_798_459_200;

    private readonly ServerOptions options;
    private readonly List<string> lines = [];

    private TestServer(string folder, ManualClock clock, ServerOptions options)
    {
        (Folder, Clock, this.options) = (folder, clock, options);
        Server = GameServer.Start(options, clock, log: Keep);
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public GameServer Server { get; private set; }

    public int Port => Server.Port;

    /// <param name="limitsOnTheClock">
    /// Whether the server's limits on a connection count on the test's clock, which only the test moves, rather than on
    /// real time.
    /// </param>
    public static TestServer Open(Func<ServerOptions, ServerOptions>? change = null, bool limitsOnTheClock = false)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-server-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock(Start, limitsOnTheClock);
        // Cheap password hashes, and no limit that counts them: the tests register hundreds of accounts from one address,
        // on a clock that stands still; and a login told to wait is told at once, on that clock.
        var options = new ServerOptions
        {
            DataFolder = folder,
            CloseDelay = TimeSpan.FromMilliseconds(300),
            PasswordIterations = 1000,
            RegistrationsPerMinute = int.MaxValue,
            LoginRefusalPause = TimeSpan.Zero,
        };
        options = change?.Invoke(options) ?? options;
        return new TestServer(folder, clock, options);
    }

    /// <summary>Stops the server and starts a new one on the same database, as after a restart.</summary>
    public async Task Restart()
    {
        await Server.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Server = GameServer.Start(options with { Port = 0 }, Clock, log: Keep);
    }

    /// <summary>The lines that the server has logged so far.</summary>
    public List<string> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    /// <summary>Waits until the server logs a line that <paramref name="wanted"/> takes, and gives it; null when none came in time.</summary>
    public string? WaitForLine(Func<string, bool> wanted, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        lock (lines)
        {
            for (var seen = 0; ;)
            {
                if (lines.Skip(seen).FirstOrDefault(wanted) is { } line)
                    return line;
                seen = lines.Count;
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                    return null;
                Monitor.Wait(lines, left);
            }
        }
    }

    public WireClient Connect() => WireClient.Connect(Port);

    private void Keep(string line)
    {
        lock (lines)
        {
            lines.Add(line);
            Monitor.PulseAll(lines);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder; the system clears it in the end.
        }
    }
}

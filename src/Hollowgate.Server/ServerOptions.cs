using System.Net;

namespace Hollowgate.Server;

/// <summary>How a server is started. Every rule of the game itself comes from the table bundle.</summary>
public sealed record ServerOptions
{
    public const string DatabaseName = "server.db";

    /// <summary>Loopback unless an operator opens the server to a network on purpose.</summary>
    public IPAddress Host { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes a free port; <see cref="GameServer.Port"/> then tells which.</summary>
    public int Port { get; init; }

    /// <summary>The folder that holds the database.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The table bundle; by default the one in the built content.</summary>
    public string? TablesFile { get; init; }

    /// <summary>How long a login token stays good; every entry into the game starts it again.</summary>
    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromDays(7);

    /// <summary>The PBKDF2 rounds for a new password; each stored hash keeps the number that made it.</summary>
    public int PasswordIterations { get; init; } = 100_000;

    /// <summary>
    /// The password hashes worked out at once, each on a thread of its own: a quarter of the processors, at least one, so
    /// that a crowd of logins never takes the threads that answer the players in the game.
    /// </summary>
    public int PasswordHashers { get; init; } = Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>
    /// The logins and registrations that may wait for a hasher, of all addresses together; past them, or past its
    /// address's share, one gets code 13.
    /// </summary>
    public int PasswordsQueued { get; init; } = 64;

    /// <summary>How long a login waits for its code 13, when it is told to wait or finds no room at the hashers.</summary>
    public TimeSpan LoginRefusalPause { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>How long the rest of a frame may take once its first byte has come.</summary>
    public TimeSpan FrameTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a new connection may take to send its first whole frame.</summary>
    public TimeSpan FirstFrameTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a connection that has not entered the game may stay silent between frames.</summary>
    public TimeSpan SilenceBeforeEntry { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The most connections at once that have not entered the game. Past it the one that has waited longest is closed,
    /// first among those that have sent nothing, so that a crowd of idle sockets cannot keep a player out.
    /// </summary>
    public int WaitingConnections { get; init; } = 256;

    /// <summary>
    /// File handles under the process's limit that connections never take, beyond those that it holds once started: room
    /// for what the database and the runtime open later.
    /// </summary>
    public int HandleReserve { get; init; } = 128;

    /// <summary>One-key registrations that one address may make in a minute; past them it is asked to wait.</summary>
    public int RegistrationsPerMinute { get; init; } = 10;

    /// <summary>
    /// The bytes that the system holds for a connection, sent and not yet read by its client, beside what the client's own
    /// side takes: a client that stops reading leaves no more than that behind.
    /// </summary>
    public int SendBuffer { get; init; } = 64 * 1024;

    /// <summary>How long a reply or push may wait for room in the send buffer; past it the connection is closed.</summary>
    public TimeSpan SendStall { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How long a replaced or refused connection is kept open so that its last message is read.</summary>
    public TimeSpan CloseDelay { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>The zone's name in the zone list.</summary>
    public string ZoneName { get; init; } = "Hollowgate";

    /// <summary>The zone in which the day changes at midnight; the client shows dates in the same one.</summary>
    public TimeSpan DayZone { get; init; } = TimeSpan.FromHours(8);

    /// <summary>
    /// A development server answers pay orders and payment reports, which no real payment stands behind, so that the
    /// paid road can be tried out, and takes the testers' commands; it listens only on loopback.
    /// </summary>
    public bool Development { get; init; }

    /// <summary>
    /// The port of the file endpoint, which serves the downloads folder over HTTP on <see cref="Host"/>; none when
    /// null, and 0 takes a free one.
    /// </summary>
    public int? HttpPort { get; init; }

    /// <summary>
    /// The most connections at once of the file endpoint; past them a new one is closed as it comes. They come out of the
    /// same file handles as the game port's, and take at most a quarter of those: the rest stay the game's.
    /// </summary>
    public int FileConnections { get; init; } = 128;

    /// <summary>How long the file endpoint waits for a request's headers, the first one on a connection or the next.</summary>
    public TimeSpan FileRequestTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Where clients fetch downloads when an ordinary web server holds a copy of the downloads folder: the file's path
    /// under the folder is added to it. Null hands out this server's own file endpoint.
    /// </summary>
    public string? DownloadUrl { get; init; }

    public string DatabasePath => Path.Combine(DataFolder, DatabaseName);

    /// <summary>The folder that the file endpoint serves, and nothing outside it.</summary>
    public string DownloadsFolder => Path.Combine(DataFolder, "downloads");
}

using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.RouterClient;
using Hollowgate.Server.Files;
using Hollowgate.Server.Handlers;
using Hollowgate.Server.Net;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Security;
using Hollowgate.Server.Storage;
using ProtoBuf;

namespace Hollowgate.Server;

/// <summary>
/// The login and game server on one port. Each connection's requests are answered in order; each request runs in its
/// own transaction, committed before its reply. A connection that breaks the framing is closed, and only that one.
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    private static readonly int PushId = ProtobufMsgID.MsgEnumID[MsgName.PushMsgAttrValue];
    private static readonly int ReloginId = ProtobufMsgID.MsgEnumID[MsgName.Relogin];
    private static readonly int KickedOutId = ProtobufMsgID.MsgEnumID[MsgName.Kickedout];

    private readonly TcpListener listener;
    private readonly Database database;
    private readonly HandlerTable handlers = new();
    private readonly ConcurrentDictionary<long, Connection> connections = new();
    private readonly ConcurrentDictionary<long, Connection> entered = new();

    // Those that have not entered the game yet, by id, which grows with their age.
    private readonly ConcurrentDictionary<long, Connection> waiting = new();
    private readonly int waitingLimit;
    private readonly int connectionLimit;
    private long shed;
    private readonly CancellationTokenSource stopping = new();
    private readonly SemaphoreSlim batches = new(1, 1);

    // The request whose handler runs on this thread, whose lines wait for its commit.
    [ThreadStatic]
    private static Request? logging;
    private readonly Task accepting;
    private readonly Action<string> log;
    private readonly FileEndpoint? endpoint;
    private int disposed;

    private GameServer(ServerOptions options, TimeProvider clock, IRandomSource random, Action<string> log)
    {
        Options = options;
        Clock = clock;
        Random = random;
        this.log = log;

        // The database and the file endpoint owe nothing to the tables or to each other, so they start beside the tables;
        // what the start throws is still the first failure in this order.
        // One budget of file handles for both ports: the file endpoint's share comes first, and the game port takes the rest.
        // What the process holds already, its assemblies among them, is no connection's: the reserve comes on top of it.
        var files = FileLimit.Current();
        var budget = Budget(files, options.HandleReserve);
        var fileShare = options.HttpPort == null ? 0 : Math.Clamp(options.FileConnections, 1, Math.Max(1, budget / 4));
        var opening = Task.Run(() => new Database(options.DatabasePath, log));
        var serving = options.HttpPort is { } httpPort
            ? Task.Run<FileEndpoint?>(() => FileEndpoint.Start(options.Host, httpPort, options.DownloadsFolder, fileShare, options.FileRequestTimeout, log))
            : Task.FromResult<FileEndpoint?>(null);
        listener = new TcpListener(options.Host, options.Port);
        try
        {
            var tablesFile = options.TablesFile ?? Path.Combine(ContentLocation.Find(), Contracts.Tables.TAllGameCfg.FileName);
            var tables = GameRules.LoadTables(tablesFile);
            Tables = TableZip.Prepare(options.DownloadsFolder, File.ReadAllBytes(tablesFile));
            Rules = new GameRules(tables);
            Days = new DayChange(options.DayZone);
            AllHandlers.Register(handlers);
            Registrations = new RegistrationLimit(options.RegistrationsPerMinute);
            Hashers = new PasswordHashers(options.PasswordHashers, options.PasswordsQueued);
            database = opening.GetAwaiter().GetResult();
            listener.Start();
            endpoint = serving.GetAwaiter().GetResult();

            // Counted again now that the database and the web server hold theirs.
            budget = Budget(files, options.HandleReserve);
            connectionLimit = budget == int.MaxValue ? budget : Math.Max(1, budget - fileShare);
            waitingLimit = Math.Clamp(options.WaitingConnections, 1, connectionLimit);
        }
        catch (Exception failure)
        {
            listener.Stop();
            Abandon(opening, failure, database => database.Dispose());
            Abandon(serving, failure, endpoint => endpoint?.DisposeAsync().AsTask().GetAwaiter().GetResult());
            throw;
        }

        EndPoint = (IPEndPoint)listener.LocalEndpoint;
        accepting = Accept();
    }

    public IPEndPoint EndPoint { get; }

    // The file handles that connections of both ports may take: the limit, less those open now and the reserve.
    private static int Budget(int? files, int reserve) =>
        files is { } limit ? Math.Max(2, limit - (FileLimit.Open() ?? 0) - reserve) : int.MaxValue;

    public int Port => EndPoint.Port;

    /// <summary>The port of the file endpoint; null when there is none.</summary>
    public int? HttpPort => endpoint?.Port;

    /// <summary>The table bundle's zip in the downloads folder.</summary>
    internal TableZip Tables { get; }

    internal ServerOptions Options { get; }

    internal TimeProvider Clock { get; }

    internal IRandomSource Random { get; }

    internal GameRules Rules { get; }

    internal DayChange Days { get; }

    internal RegistrationLimit Registrations { get; }

    internal LoginLimit Logins { get; } = new();

    internal PasswordHashers Hashers { get; } = null!;

    /// <summary>Opens the database and starts listening.</summary>
    /// <exception cref="SocketException">The port cannot be had.</exception>
    /// <exception cref="IOException">The file endpoint's port cannot be had, or the downloads folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The downloads folder cannot be written.</exception>
    /// <exception cref="InvalidDataException">The table bundle or the database cannot be used.</exception>
    /// <exception cref="ArgumentException">
    /// A development server is asked to listen beyond loopback, or the download address is not one of http or https.
    /// </exception>
    public static GameServer Start(ServerOptions options, TimeProvider? clock = null, IRandomSource? random = null,
        Action<string>? log = null)
    {
        if (options.Development && !IPAddress.IsLoopback(options.Host))
            throw new ArgumentException("A development server listens only on loopback: it answers pay orders that no payment stands behind.", nameof(options));
        if (options.DownloadUrl is { } url && !(Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
            throw new ArgumentException($"The download address \"{url}\" is not an address of http or https.", nameof(options));
        return new(options, clock ?? TimeProvider.System, random ?? SecureRandom.Instance, log ?? (_ => { }));
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        stopping.Cancel();
        listener.Stop();
        if (endpoint != null)
            await endpoint.DisposeAsync().ConfigureAwait(false);
        foreach (var connection in connections.Values)
            connection.Close();
        try
        {
            await accepting.WaitAsync(TimeSpan.FromSeconds(10)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopping is what ended it.
        }

        // Counted on the machine's steady clock, which a clock set back does not stretch.
        var deadline = Environment.TickCount64 + 10_000;
        while (!connections.IsEmpty && Environment.TickCount64 < deadline)
            await Task.Delay(10).ConfigureAwait(false);

        database.Dispose();
        Hashers.Dispose();
        batches.Dispose();
        stopping.Dispose();
    }

    /// <summary>Marks the connection as entered for the account; another connection of the same account is kicked out.</summary>
    internal void Enter(Connection connection, long uin)
    {
        var before = connection.EnteredUin;
        if (before != 0 && before != uin)
            entered.TryRemove(new KeyValuePair<long, Connection>(before, connection));

        connection.EnteredUin = uin;
        waiting.TryRemove(connection.Id, out _);
        Connection? replaced = null;
        entered.AddOrUpdate(uin, connection, (_, old) =>
        {
            replaced = old;
            return connection;
        });
        if (replaced != null && replaced != connection && replaced.EnteredUin == uin)
        {
            // In this order: a request that finds no account on it must find the kick.
            replaced.KickedOut = true;
            replaced.EnteredUin = 0;
            log($"account {uin} entered on connection {connection.Id}; connection {replaced.Id} is kicked out");
            _ = KickOut(replaced);
        }
    }

    /// <summary>
    /// Logs a line; one that a handler logs waits for its request's commit, or its refusal, so that the log never tells of
    /// a change that the database did not keep.
    /// </summary>
    internal void Log(string line)
    {
        if (logging is { } request && request.Server == this)
            request.Lines.Add(line);
        else
            log(line);
    }

    private void Flush(Request? request)
    {
        foreach (var line in request?.Lines ?? [])
            log(line);
    }

    /// <summary>A short read outside any request, for preworks: beside the writer, never waiting for its turn.</summary>
    internal Task<T> Read<T>(Func<Session, T> read) => database.Read(read, stopping.Token);

    /// <summary>The same, waiting on this thread.</summary>
    internal T ReadNow<T>(Func<Session, T> read) => database.ReadNow(read);

    // A part that started beside the one that failed is let go again; a failure of its own is logged.
    private void Abandon<T>(Task<T> part, Exception failure, Action<T> letGo)
    {
        ((Task)part).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (part.IsCompletedSuccessfully)
            letGo(part.Result);
        else if (part.Exception?.InnerException is { } own && own != failure)
            log($"the start failed, and beside it: {own.Message}");
    }

    private async Task KickOut(Connection connection)
    {
        await connection.Send(KickedOutId, E_MSG_TYPE.E_MSG_TYPE_NOTIFY, new TKickOutNotify { iReason = (int)E_SVR_RET.E_SVR_RET_OTHER_LOGIN })
            .ConfigureAwait(false);

        // Not at once: the client stops reading a connection that is closed right after a push.
        connection.CloseAfter(Options.CloseDelay);
    }

    private async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException e)
            {
                // Out of sockets or files, say: wait a little rather than spin.
                log($"accepting failed: {e.Message}");
                await Task.Delay(100).ConfigureAwait(false);
                continue;
            }

            if (!MakeRoom())
            {
                client.Dispose();
                continue;
            }

            Connection connection;
            try
            {
                connection = new Connection(client, Options.SendBuffer, Options.SendStall, log);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // Gone before it could be served.
                client.Dispose();
                continue;
            }

            connections[connection.Id] = connection;
            waiting[connection.Id] = connection;
            _ = Task.Run(() => Serve(connection));
        }
    }

    /// <summary>
    /// Whether a new connection may be served. Past the cap on waiting connections the one that has waited longest goes,
    /// first among those that have sent nothing, read or unread; past the handles that the process may spare the newcomer
    /// goes.
    /// </summary>
    private bool MakeRoom()
    {
        if (connections.Count >= connectionLimit)
        {
            Shed($"{connectionLimit} connections, all the file handles that the server spares for them");
            return false;
        }

        while (waiting.Count >= waitingLimit)
        {
            var oldest = LongestWaiting(waiting.Values);
            if (oldest == null)
                break;
            if (waiting.TryRemove(oldest.Id, out _))
            {
                // Its file handle goes now, not once the pool comes to it, which in a crowd may be seconds later: till then
                // it would count against the handles that the newcomers need.
                connections.TryRemove(oldest.Id, out _);
                oldest.Shut();
                Shed($"{waitingLimit} connections that have not entered the game");
            }
        }

        return true;
    }

    /// <summary>
    /// The connection to close for room: the one that has waited longest, first among those that have sent nothing. A
    /// connection whose first bytes wait unread has spoken as much as one whose frame was read, so that a client that sent
    /// its login at once is not taken for an idle socket because the server had not come to it yet in a crowd. The socket
    /// is asked only of a candidate that could go before the one found so far, and before the mark: a connection is marked
    /// as spoken before its bytes leave the socket, so that one read in between is never seen as neither.
    /// </summary>
    internal static Connection? LongestWaiting(IEnumerable<Connection> waiting)
    {
        Connection? oldest = null;
        var oldestHeard = false;
        foreach (var candidate in waiting)
        {
            if (oldest != null && (candidate.Spoken, candidate.Id).CompareTo((oldestHeard, oldest.Id)) >= 0)
                continue;

            var heard = candidate.HasUnread || candidate.Spoken;
            if (oldest == null || (heard, candidate.Id).CompareTo((oldestHeard, oldest.Id)) < 0)
                (oldest, oldestHeard) = (candidate, heard);
        }

        return oldest;
    }

    // Once, then every thousandth time: a crowd of sockets must not flood the log too.
    private void Shed(string why)
    {
        var count = Interlocked.Increment(ref shed);
        if (count == 1 || count % 1000 == 0)
            log($"at {why}: {count} connections closed so far to make room");
    }

    private async Task Serve(Connection connection)
    {
        try
        {
            var frames = new FrameReader(connection.Stream, Options, Clock, () => connection.Spoken = true);
            while (await frames.Next(connection.EnteredUin != 0, connection.Closing).ConfigureAwait(false) is { } frame)
            {
                TCSPackage envelope;
                using (frame)
                    envelope = Envelope(frame.Span);
                await Handle(connection, envelope).ConfigureAwait(false);
            }
        }
        catch (BadFrameException e)
        {
            log($"connection {connection.Id} closed: {e.Message}");
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
            // Closed by either side.
        }
        finally
        {
            if (connection.EnteredUin is var uin and not 0)
                entered.TryRemove(new KeyValuePair<long, Connection>(uin, connection));
            waiting.TryRemove(connection.Id, out _);
            connections.TryRemove(connection.Id, out _);
            connection.Dispose();
        }
    }

    private static TCSPackage Envelope(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return Serializer.Deserialize<TCSPackage>(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new BadFrameException("the envelope cannot be read");
        }
    }

    private async Task Handle(Connection connection, TCSPackage envelope)
    {
        if (!handlers.TryGet(envelope.iMsgID, out var entry))
            throw new BadFrameException($"message {envelope.iMsgID} is not one that a client sends");

        var kind = ProtobufMsgID.ByName[ProtobufMsgID.MsgIDEnum[envelope.iMsgID]];

        // One batch at a time in the whole server, from the reading of its body to its commit: however many accounts send
        // them, their heavy work takes one thread's share of the machine, and light requests never wait for it.
        var batch = entry.Work == Work.Batch;
        if (batch)
            await batches.WaitAsync(stopping.Token).ConfigureAwait(false);
        (object? Reply, Request? Request, bool Relogin) outcome;
        try
        {
            outcome = await Answer(connection, envelope, entry, kind).ConfigureAwait(false);
        }
        finally
        {
            if (batch)
                batches.Release();
        }

        var (reply, request, relogin) = outcome;
        if (request is { Early.IsEmpty: false })
            await connection.Send(PushId, E_MSG_TYPE.E_MSG_TYPE_NOTIFY, request.Early.Push()).ConfigureAwait(false);
        if (reply != null)
            await connection.Send(kind.Id, E_MSG_TYPE.E_MSG_TYPE_RESPONSE, reply).ConfigureAwait(false);
        if (request is { Changes.IsEmpty: false })
            await connection.Send(PushId, E_MSG_TYPE.E_MSG_TYPE_NOTIFY, request.Changes.Push()).ConfigureAwait(false);
        if (relogin)
            await connection.Send(ReloginId, E_MSG_TYPE.E_MSG_TYPE_NOTIFY, new TReLoginNotify { iReason = (int)E_SVR_RET.E_SVR_RET_NO_SESSION })
                .ConfigureAwait(false);
    }

    /// <summary>
    /// The reply and the request that made it, to send, and whether a relogin push follows, for a game message on a
    /// connection that has not entered.
    /// </summary>
    private async Task<(object? Reply, Request? Request, bool Relogin)> Answer(Connection connection, TCSPackage envelope,
        HandlerTable.Entry entry, MessageKind kind)
    {
        object body;
        try
        {
            body = Serializer.NonGeneric.Deserialize(kind.Request!, new MemoryStream(envelope.sMsgBody ?? []));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new BadFrameException($"the body of {kind.Name} cannot be read");
        }

        // The account that this connection had entered with when the request came; a kick may end that at any moment.
        var uin = connection.EnteredUin;
        if (entry.InGame && uin == 0 && connection.KickedOut)
        {
            // No relogin push here: the game would enter again and kick out the connection that replaced this one.
            return (Replies.Failure(kind, E_SVR_RET.E_SVR_RET_OTHER_LOGIN), null, false);
        }

        if (entry.InGame && uin == 0)
        {
            // Whatever uUin the envelope names: only an entry with a valid token opens the game.
            return (Replies.Failure(kind, E_SVR_RET.E_SVR_RET_NO_SESSION), null, true);
        }

        Request? request = null;
        object? reply;
        try
        {
            var prework = entry.Prework is { } slow ? await slow(this, connection, body).ConfigureAwait(false) : null;
            var now = Clock.GetUtcNow().ToUnixTimeSeconds();
            object? InTurn(Session session)
            {
                // Kicked out since it came: an entry elsewhere has the account now, and this request touches nothing. An
                // entry takes effect in its own turn, so a request that passes here runs before the kick.
                if (entry.InGame && connection.EnteredUin != uin)
                    throw new Refusal(E_SVR_RET.E_SVR_RET_OTHER_LOGIN);
                request = new Request(this, connection, envelope, body, session, now, uin) { Prework = prework };
                logging = request;
                try
                {
                    return entry.Handle(request);
                }
                finally
                {
                    logging = null;
                }
            }

            void Committed()
            {
                Flush(request);
                request!.Committed();
            }
            if (entry.Work == Work.Read)
            {
                try
                {
                    reply = await database.Read(InTurn, stopping.Token).ConfigureAwait(false);
                    Committed();
                }
                catch (WritesException)
                {
                    // It found something to bring up to date: again, in the writer's turn.
                    request = null;
                    reply = await database.InTransaction(InTurn, committed: Committed, cancel: stopping.Token).ConfigureAwait(false);
                }
            }
            else
            {
                reply = await database.InTransaction(InTurn, entry.Work == Work.Batch, Committed, stopping.Token).ConfigureAwait(false);
            }
        }
        catch (Refusal refusal)
        {
            Flush(request);
            reply = Replies.Failure(kind, refusal.Code, body);
            request = null;
        }
        catch (CannotStoreException)
        {
            // The database has said so in the log, once; the player is told that the server cannot store it.
            reply = Replies.Failure(kind, E_SVR_RET.E_SVR_RET_CACHE_SYS_ERROR, body);
            request = null;
        }
        catch (Exception e) when (e is not OperationCanceledException and not OutOfMemoryException)
        {
            log($"{kind.Name} on connection {connection.Id} failed: {e.GetType().Name}: {e.Message}");
            reply = Replies.Failure(kind, E_SVR_RET.E_SVR_RET_FAILED, body);
            request = null;
        }

        return (reply, request, false);
    }
}

using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Storage;

/// <summary>
/// The server's database: one connection that writes, which requests take in turn, each in a transaction of its own that
/// is committed before the reply leaves, so that an answered change survives the process being killed; and a few that
/// only read, beside it, each reading the last committed state, so that a read never waits for another account's write.
/// </summary>
internal sealed class Database : IDisposable
{
    // SQLite's codes for a file whose pages do not hold together, for one that is no database at all, for a write on a
    // connection that only reads, for a full disk, and for a failed input or output with its kinds that write.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int ReadOnly = 8;
    private const int Full = 13;
    private const int InputOutput = 10;
    private static readonly int[] WritingFailures = [10 | (3 << 8), 10 | (4 << 8), 10 | (5 << 8), 10 | (6 << 8), 10 | (19 << 8)];

    /// <summary>Connections that only read, at most; each is opened when first needed.</summary>
    public const int Readers = 4;

    private readonly string path;
    private readonly SqliteConnection connection;
    private readonly Turns turn = new();
    private readonly SemaphoreSlim readerSlots = new(Readers, Readers);
    private readonly System.Collections.Concurrent.ConcurrentBag<SqliteConnection> idleReaders = [];
    private readonly List<SqliteConnection> readers = [];
    private readonly Action<string> log;
    private const long StoresAgainAfter = 60_000;
    private volatile bool cannotStore;
    private long lastRefusal;

    public Database(string path, Action<string>? log = null)
    {
        this.path = path;
        this.log = log ?? (_ => { });
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // SQLite would take an empty file for a new database and write on it; a database cut to nothing is as damaged
        // as one cut short.
        if (new FileInfo(path) is { Exists: true, Length: 0 })
            throw Damaged(path, "the file is empty", null);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Check(path);
            Execute("PRAGMA journal_mode = WAL");
            Execute("PRAGMA synchronous = FULL");
            Execute("PRAGMA foreign_keys = ON");
            Schema.Upgrade(this);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            Dispose();
            throw Damaged(path, e.Message, e);
        }
        catch (SqliteException e)
        {
            Dispose();
            throw new InvalidDataException($"The database {path} cannot be used: {e.Message}", e);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Looks over every page before anything is served, so that a damaged file is never written on.</summary>
    /// <exception cref="InvalidDataException">The check names a damaged page.</exception>
    private void Check(string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(5)";
        var problems = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                problems.Add(reader.GetString(0));
        }

        if (problems is not ["ok"])
            throw Damaged(path, string.Join("; ", problems), null);
    }

    private static InvalidDataException Damaged(string path, string problem, Exception? cause) => new(
        $"The database {Path.GetFullPath(path)} is damaged ({problem.TrimEnd('.')}), so the server does not start on it. " +
        "Put back a copy from before the damage, or move the file away to start with an empty database.", cause);

    /// <summary>
    /// Runs <paramref name="work"/> in one transaction: committed when it returns, rolled back when it throws. A
    /// <paramref name="batch"/> waits behind every light request that waits. <paramref name="committed"/> runs once the
    /// transaction is committed, still in its turn, so that no other request comes between the two.
    /// </summary>
    /// <exception cref="CannotStoreException">The disk takes no more: nothing was changed.</exception>
    public async Task<T> InTransaction<T>(Func<Session, T> work, bool batch = false, Action? committed = null, CancellationToken cancel = default)
    {
        await turn.Take(batch, cancel).ConfigureAwait(false);
        return Run(work, committed);
    }

    /// <summary>The same, waiting on this thread, for start-up.</summary>
    public T InTransactionNow<T>(Func<Session, T> work)
    {
        // A wait given up is passed over when the turn comes to it, so the turn is never handed to nobody.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            turn.Take(false, patience.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException("The database stayed busy for 30 seconds.");
        }

        return Run(work, null);
    }

    /// <summary>
    /// Runs <paramref name="read"/> on a connection that only reads, in a transaction of its own that sees what was
    /// committed before it began, beside the writer's turns and without waiting for them.
    /// </summary>
    /// <exception cref="WritesException">The work tried to write: it needs a turn of the writer.</exception>
    public async Task<T> Read<T>(Func<Session, T> read, CancellationToken cancel = default)
    {
        await readerSlots.WaitAsync(cancel).ConfigureAwait(false);
        var reader = TakeReader();
        try
        {
            using var transaction = reader.BeginTransaction(deferred: true);
            try
            {
                return read(new Session(reader, transaction));
            }
            catch (SqliteException e) when (e.SqliteErrorCode == ReadOnly)
            {
                throw new WritesException(e);
            }
        }
        finally
        {
            idleReaders.Add(reader);
            readerSlots.Release();
        }
    }

    /// <summary>The same, waiting on this thread, for work that runs beside the requests.</summary>
    public T ReadNow<T>(Func<Session, T> read) => Read(read).GetAwaiter().GetResult();

    private SqliteConnection TakeReader()
    {
        if (idleReaders.TryTake(out var reader))
            return reader;

        reader = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        reader.Open();
        lock (readers)
            readers.Add(reader);
        return reader;
    }

    // With the turn taken; gives it back.
    private T Run<T>(Func<Session, T> work, Action? committed)
    {
        try
        {
            // Once the disk has taken no more, only a commit that wrote says that it takes again.
            var changesBefore = cannotStore ? TotalChanges() : 0;
            T result;
            try
            {
                using var transaction = connection.BeginTransaction();
                result = work(new Session(connection, transaction));
                transaction.Commit();
            }
            catch (SqliteException e) when (CannotStore(e))
            {
                lastRefusal = Environment.TickCount64;
                if (!cannotStore)
                {
                    cannotStore = true;
                    log($"the database {Path.GetFullPath(path)} cannot store anything ({e.Message.TrimEnd('.')}); what changes anything is " +
                        "refused until it can again");
                }

                throw new CannotStoreException(e);
            }

            // A small write may still fit where a larger one did not: the database stores again only once it has gone
            // a while without a refusal, so that the log does not say so at every other request.
            if (cannotStore && Environment.TickCount64 - lastRefusal >= StoresAgainAfter && TotalChanges() != changesBefore)
            {
                cannotStore = false;
                log($"the database {Path.GetFullPath(path)} stores again");
            }

            committed?.Invoke();
            return result;
        }
        finally
        {
            turn.Give();
        }
    }

    private static bool CannotStore(SqliteException e) =>
        e.SqliteErrorCode == Full || (e.SqliteErrorCode == InputOutput && WritingFailures.Contains(e.SqliteExtendedErrorCode));

    private long TotalChanges()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT total_changes()";
        return (long)command.ExecuteScalar()!;
    }

    internal void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        lock (readers)
        {
            foreach (var reader in readers)
                reader.Dispose();
        }

        connection.Dispose();
        readerSlots.Dispose();
    }
}

/// <summary>The disk takes no more: the transaction was rolled back, and nothing changed.</summary>
internal sealed class CannotStoreException(Exception cause) : Exception("The database cannot store anything now.", cause);

/// <summary>A read tried to write, on a connection that only reads: nothing changed, and it needs a turn of the writer.</summary>
internal sealed class WritesException(Exception cause) : Exception("The read needs to write.", cause);

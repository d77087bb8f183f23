using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Storage;

/// <summary>
/// The server's one database connection. Requests take it in turn, each in a transaction of its own that is committed
/// before the reply leaves, so that an answered change survives the process being killed.
/// </summary>
internal sealed class Database : IDisposable
{
    // SQLite's codes for a file whose pages do not hold together, and for one that is no database at all.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection connection;
    private readonly SemaphoreSlim turn = new(1, 1);

    public Database(string path)
    {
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

    /// <summary>Runs <paramref name="work"/> in one transaction: committed when it returns, rolled back when it throws.</summary>
    public async Task<T> InTransaction<T>(Func<Session, T> work, CancellationToken cancel = default)
    {
        await turn.WaitAsync(cancel).ConfigureAwait(false);
        return Run(work);
    }

    /// <summary>The same, waiting on this thread, for start-up and for work that runs beside the requests.</summary>
    public T InTransactionNow<T>(Func<Session, T> work)
    {
        if (!turn.Wait(TimeSpan.FromSeconds(30)))
            throw new TimeoutException("The database stayed busy for 30 seconds.");
        return Run(work);
    }

    // With the turn taken; gives it back.
    private T Run<T>(Func<Session, T> work)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            var result = work(new Session(connection, transaction));
            transaction.Commit();
            return result;
        }
        finally
        {
            turn.Release();
        }
    }

    internal void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        connection.Dispose();
        turn.Dispose();
    }
}

using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Storage;

/// <summary>
/// The server's one database connection. Requests take it in turn, each in a transaction of its own that is committed
/// before the reply leaves, so that an answered change survives the process being killed.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SemaphoreSlim turn = new(1, 1);

    public Database(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute("PRAGMA journal_mode = WAL");
            Execute("PRAGMA synchronous = FULL");
            Execute("PRAGMA foreign_keys = ON");
            Schema.Upgrade(this);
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

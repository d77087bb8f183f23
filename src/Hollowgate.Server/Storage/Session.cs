using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Storage;

/// <summary>The statements of one transaction. Values always travel as parameters, never inside the text.</summary>
internal sealed class Session(SqliteConnection connection, SqliteTransaction transaction)
{
    public int Execute(string sql, params (string Name, object? Value)[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>Runs a step of the transaction; what it wrote is undone when it throws, and the rest goes on.</summary>
    public void Undoable(Action step)
    {
        const string Name = "step";
        transaction.Save(Name);
        try
        {
            step();
        }
        catch
        {
            transaction.Rollback(Name);
            throw;
        }

        transaction.Release(Name);
    }

    public long? Long(string sql, params (string Name, object? Value)[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteScalar() is { } value and not DBNull ? Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public T? Row<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] values) where T : class =>
        Rows(sql, read, values) is [var row, ..] ? row : null;

    /// <summary>Numbers as one parameter, which a statement reads with <c>json_each</c>: a batch costs one statement.</summary>
    public static string List<T>(IEnumerable<T> numbers) where T : System.Numerics.INumber<T> =>
        "[" + string.Join(',', numbers.Select(number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture))) + "]";

    private SqliteCommand Prepare(string sql, (string Name, object? Value)[] values)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}

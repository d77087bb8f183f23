using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

/// <summary>Sets up a player's state straight in a test server's database, as a long play would have left it.</summary>
internal static class PlayerState
{
    public static void Execute(TestServer server, string sql, params (string Name, object Value)[] values)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)}");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
        SqliteConnection.ClearAllPools();
    }

    public static void SetPlayer(TestServer server, long uin, string assignments) =>
        Execute(server, $"UPDATE player SET {assignments} WHERE uin = $uin", ("$uin", uin));
}

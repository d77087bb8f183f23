using Microsoft.Data.Sqlite;

namespace Hollowgate.Playthroughs;

/// <summary>The database of the game's own server in a play's data folder, which a road's test sets up as it needs.</summary>
internal static class OwnServerDb
{
    /// <summary>Runs one statement. The pool lets go of the file at once, so that the server's next request has it.</summary>
    public static void Execute(string dataFolder, string statement)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "own-server", "server.db")}");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
        SqliteConnection.ClearAllPools();
    }

    public static void Execute(WholeGame game, string statement) => Execute(game.Host.DataFolder, statement);

    /// <summary>The rows of one query, each one text of its columns joined by blanks.</summary>
    public static List<string> Rows(string dataFolder, string query)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "own-server", "server.db")};Mode=ReadOnly");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = query;
        var rows = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                rows.Add(string.Join(' ', Enumerable.Range(0, reader.FieldCount).Select(column => reader.GetValue(column).ToString())));
        }

        SqliteConnection.ClearAllPools();
        return rows;
    }

    /// <summary>
    /// The guide counts as done: the next login opens the main window rather than the tutorial battle. The tutorial battle
    /// left open is given up, as a player past the guide has none, so that the next login has no battle of it to end.
    /// </summary>
    public static void PassTutorial(WholeGame game)
    {
        Execute(game, "INSERT OR IGNORE INTO guide_step (uin, step) SELECT uin, 3 FROM player");
        Execute(game, "UPDATE battle SET phase = 0 WHERE tutorial = 1 AND phase IN (1, 2)");
    }
}

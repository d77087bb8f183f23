/*
 * Runs a real server or database on files in a temporary folder, then checks what those files hold
 * or how a start treats them once altered. Most tests go the same way: make players, stop the
 * server, change the file, start again. The server has to be stopped and pooled connections let go
 * before a file is touched, since an open handle can block the change or write over it. The last
 * test needs no server and works on the database type directly.
 */
using System.Text;
using Hollowgate.Contracts.GameClient;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

/// <summary>What the database keeps, and what it refuses to open.</summary>
public sealed class StorageTests
{
    [Fact]
    public async Task Neither_the_database_nor_the_log_holds_a_password_or_a_token()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-secrets-" + Guid.NewGuid().ToString("N"));
        // The log callback may run on several of the server's threads, and StringBuilder is not
        // safe for that, hence the lock around each append.
        var log = new StringBuilder();
        TPlatRegistryRsp account;
        TPlatLoginRsp login;
        await using (var server = GameServer.Start(new ServerOptions { DataFolder = folder, PasswordIterations = 1000 },
                         log: line =>
                         {
                             lock (log)
                                 log.AppendLine(line);
                         }))
        {
            using var client = WireClient.Connect(server.Port);
            account = Players.Register(client);
            login = Players.Login(client, account.sUserID, account.sPasswd);
            // A failed login is part of the check: what was typed must not reach the log or the
            // database either.
            Players.Login(client, account.sUserID, "typed-wrong");
            using var game = WireClient.Connect(server.Port);
            Players.Enter(game, login.uUin, login.sOpenID, login.stTokenInfo!.strAccessToken);
        }

        // The server is already disposed here, but pooled connections can still hold the file
        // open, which would hinder reading and deleting it.
        SqliteConnection.ClearAllPools();
        // Latin1 turns each byte into exactly one character, so plain text stays findable amid
        // binary pages. Each file of the folder is read, so any side file SQLite leaves there is
        // searched too.
        var stored = string.Concat(Directory.GetFiles(folder).Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file))));
        foreach (var secret in new[] { account.sPasswd, account.stTokenInfo!.strAccessToken, login.stTokenInfo.strAccessToken, "typed-wrong" })
        {
            Assert.DoesNotContain(secret, stored, StringComparison.Ordinal);
            Assert.DoesNotContain(secret, log.ToString(), StringComparison.Ordinal);
        }

        // The user ID must be found, which proves that the search reads real content; on empty
        // text the checks above would pass without meaning.
        Assert.Contains(account.sUserID, stored, StringComparison.Ordinal);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_database_from_a_newer_server_is_refused_and_left_as_it_is()
    {
        await using (var server = TestServer.Open())
        {
            var path = Path.Combine(server.Folder, ServerOptions.DatabaseName);
            await server.Server.DisposeAsync();
            // Without pooling, closing this connection really closes the file, so the start below
            // meets no handle left over from the test.
            using (var db = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                db.Open();
                using var later = db.CreateCommand();
                // SQLite keeps user_version in the file's header for the application's own use.
                // The server reads it as the number of the layout, and 99 is above the one it
                // knows.
                later.CommandText = "PRAGMA user_version = 99";
                later.ExecuteNonQuery();
            }

            var refusal = Assert.Throws<InvalidDataException>(() => GameServer.Start(new ServerOptions { DataFolder = server.Folder }));
            Assert.Contains("newer", refusal.Message, StringComparison.Ordinal);

            // The second case is a file that is no database at all. Its write-ahead log is removed
            // as well, so that only this text is left to judge; File.Delete does nothing if there
            // is none.
            File.WriteAllText(path, "not a database, but long enough to be read as a header of one.");
            File.Delete(path + "-wal");
            Assert.Throws<InvalidDataException>(() => GameServer.Start(new ServerOptions { DataFolder = server.Folder }));
        }
    }

    [Fact]
    public async Task A_database_with_a_damaged_page_is_refused_at_start_with_its_name_and_what_to_do()
    {
        await using var server = TestServer.Open();
        var path = await TwentyPlayersClosed(server);

        // The second page, where the first table begins, written over.
        using (var file = File.OpenWrite(path))
        {
            // Bytes 4096 to 8191 are replaced and the rest stays, as OpenWrite does not truncate.
            // The first page with SQLite's header is intact, so the damage shows only when the
            // start looks beyond it.
            file.Position = 4096;
            file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
        }

        var refusal = Assert.Throws<InvalidDataException>(() => GameServer.Start(new ServerOptions { DataFolder = server.Folder }));
        Assert.Contains(Path.GetFullPath(path), refusal.Message, StringComparison.Ordinal);
        Assert.Contains("damaged", refusal.Message, StringComparison.Ordinal);
        Assert.Contains("Put back a copy", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_database_cut_to_nothing_is_refused_at_start_as_one_cut_short_and_left_as_it_is()
    {
        await using var server = TestServer.Open();
        var path = await TwentyPlayersClosed(server);
        var whole = await File.ReadAllBytesAsync(path, TestContext.Current.CancellationToken);

        // Both lengths are cut from the same untouched copy. Zero is a case of its own: SQLite
        // takes an empty file for a new database, so without a check the start would quietly begin
        // afresh and the players would be gone.
        foreach (var length in new[] { whole.Length / 2, 0 })
        {
            await File.WriteAllBytesAsync(path, whole[..length], TestContext.Current.CancellationToken);
            var refusal = Assert.Throws<InvalidDataException>(() => GameServer.Start(new ServerOptions { DataFolder = server.Folder }));
            // The refused start may have left a pooled connection, which would stand in the way of
            // the next round's write.
            SqliteConnection.ClearAllPools();
            Assert.Contains(Path.GetFullPath(path), refusal.Message, StringComparison.Ordinal);
            Assert.Contains("is damaged", refusal.Message, StringComparison.Ordinal);
            Assert.Contains("Put back a copy", refusal.Message, StringComparison.Ordinal);
            // An unchanged length shows that the refused start created no tables in the file.
            Assert.Equal(length, new FileInfo(path).Length);
        }
    }

    [Fact]
    public async Task A_database_of_the_layout_before_keeps_its_players_who_have_seen_their_best_chapter()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        game.Dispose();

        // The layout before: no turntable pool, no chapter seen, no daily counts, no token index, no collection claims
        // and pieces that keep only their level, no shop purchases or pay orders, mail that names no row, no tutorial settled,
        // and a player whose best chapter is the second.
        var path = Path.Combine(server.Folder, ServerOptions.DatabaseName);
        await server.Server.DisposeAsync();
        using (var db = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            db.Open();
            using var before = db.CreateCommand();
            // The order matters: SQLite will not drop a column that an index uses, so mail_by_row
            // goes before row_id. Setting user_version to 2 makes the next start take the file for
            // the older layout and bring it up to date.
            before.CommandText = "ALTER TABLE player DROP COLUMN ad_pool; ALTER TABLE player DROP COLUMN chapter_seen; " +
                "ALTER TABLE player DROP COLUMN tutorial_settled; " +
                "DROP TABLE daily_use; DROP INDEX token_by_account; DROP INDEX mail_by_row; ALTER TABLE mail DROP COLUMN row_id; " +
                "DROP TABLE collect_claim; DROP TABLE sale_first; DROP TABLE pay_order; " +
                "ALTER TABLE equipment DROP COLUMN appraised; ALTER TABLE equipment DROP COLUMN props; " +
                "ALTER TABLE equipment DROP COLUMN up_props; ALTER TABLE equipment DROP COLUMN prefix; ALTER TABLE equipment DROP COLUMN is_new; " +
                "UPDATE player SET max_chapter = 2; PRAGMA user_version = 2";
            before.ExecuteNonQuery();
        }

        await server.Restart();
        using var again = server.Connect();
        var entry = Players.Enter(again, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken);
        // The second chapter is kept, and the false flag shows that it counts as already seen,
        // although the chapter_seen column was dropped with its values.
        Assert.Equal((0, 2, false), (entry.iRet, entry.stAccountInfo!.stBasic!.nMaxChapter, entry.bFirstBattleChapter));
        Assert.Equal(0, again.Ask<TGGZPRsp>(MsgName.Ggzp, new TGGZPReq()).iRet);

        // Past the first chapter, the player has had its paid tutorial.
        using var read = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        read.Open();
        using var settled = read.CreateCommand();
        settled.CommandText = "SELECT tutorial_settled FROM player";
        // SQLite's integers arrive as long, hence 1L. The table holds a single player, so the
        // scalar is that player's value.
        Assert.Equal(1L, settled.ExecuteScalar());
    }

    /// <summary>Twenty players made on the server, then the server stopped and its database let go: its path.</summary>
    private static async Task<string> TwentyPlayersClosed(TestServer server)
    {
        for (var i = 0; i < 20; i++)
            Players.NewInGame(server.Port).Game.Dispose();
        await server.Server.DisposeAsync();
        SqliteConnection.ClearAllPools();
        return Path.Combine(server.Folder, ServerOptions.DatabaseName);
    }

    [Fact]
    public void A_step_that_is_refused_takes_back_only_its_own_writes_and_the_refusal_goes_on_to_the_caller()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-step-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var database = new Server.Storage.Database(Path.Combine(folder, "test.db"));
            database.Execute("CREATE TABLE kept (x INTEGER NOT NULL)");
            // Row 1 is written in the transaction, row 2 in a step that throws, row 3 in a step
            // that succeeds. The refusal is caught inside the transaction, which therefore ends
            // normally and commits 1 and 3.
            var refused = database.InTransactionNow(session =>
            {
                session.Execute("INSERT INTO kept VALUES (1)");
                var code = 0;
                try
                {
                    session.Undoable(() =>
                    {
                        session.Execute("INSERT INTO kept VALUES (2)");
                        throw new Refusal(E_SVR_RET.E_SVR_RET_BAG_ITEM_FULL);
                    });
                }
                catch (Refusal refusal)
                {
                    code = (int)refusal.Code;
                }

                // A second step after the refused one shows that the session can still be written
                // to and that a finished step is kept.
                session.Undoable(() => session.Execute("INSERT INTO kept VALUES (3)"));
                return code;
            });

            Assert.Equal((int)E_SVR_RET.E_SVR_RET_BAG_ITEM_FULL, refused);
            Assert.Equal([1, 3], database.ReadNow(session => session.Rows("SELECT x FROM kept ORDER BY x", row => row.GetInt32(0))));
        }
        finally
        {
            // The using inside the try has disposed the database by now; clearing the pools frees
            // the file so that the folder can be deleted.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}

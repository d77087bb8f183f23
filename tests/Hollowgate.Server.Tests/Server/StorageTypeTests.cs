/*
 * Calls the storage types straight on a database file, with two accounts side by side to show that
 * one's calls leave the other's rows alone. xUnit makes a new instance for each test, so each gets
 * its own folder and database, and Dispose removes them. Writes and checks run in separate
 * transactions in the mail test, so its checks read what was committed.
 */
using Hollowgate.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

/// <summary>The storage types on a real database of their own, without a server: each touches its account's rows alone.</summary>
public sealed class StorageTypeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hollowgate-storage-" + Guid.NewGuid().ToString("N"));
    private readonly Database database;

    public StorageTypeTests() => database = new Database(Path.Combine(folder, ServerOptions.DatabaseName));

    [Fact]
    public void A_batch_of_ids_changes_only_the_accounts_own_mail_and_pieces()
    {
        var (mine, other) = database.InTransactionNow(session => (NewPlayer(session, "mine"), NewPlayer(session, "other")));
        var (myMail, otherMail, myPieces, otherPiece) = database.InTransactionNow(session =>
        {
            // Send answers whether a mail was added. The same values again give false, another
            // last number gives true, and the other account may hold the same mail, so a duplicate
            // is judged within one account.
            Assert.True(Mailbox.Send(session, mine, 2, 100, 200, 1));
            Assert.False(Mailbox.Send(session, mine, 2, 100, 200, 1));
            Assert.True(Mailbox.Send(session, mine, 2, 100, 200, 2));
            Assert.True(Mailbox.Send(session, other, 2, 100, 200, 1));
            var pieces = new[] { Piece.Insert(session, mine, 1_010_101).RowId, Piece.Insert(session, mine, 1_010_101).RowId };
            return (Mailbox.NotDeletedIds(session, mine), Mailbox.NotDeletedIds(session, other).Single(), pieces,
                Piece.Insert(session, other, 1_010_101).RowId);
        });

        database.InTransactionNow(session =>
        {
            // Each batch mixes an id of the account with one of the other's. The foreign id must
            // be passed over without an error, while the own one is still changed.
            Mailbox.SetStatus(session, mine, [myMail[0], otherMail], 3);
            Piece.ClearNew(session, mine, [myPieces[0], otherPiece]);
            Piece.Delete(session, mine, [myPieces[1], otherPiece]);
            // An empty batch has to be accepted and change nothing; myMail[1] is still listed
            // below.
            Mailbox.SetStatus(session, mine, [], 3);
            return 0;
        });

        database.InTransactionNow(session =>
        {
            // Mail set to status 3 is no longer listed, so only the second remains. The other
            // account's piece still counts as new, untouched by both ClearNew and Delete.
            Assert.Equal([myMail[1]], Mailbox.NotDeletedIds(session, mine));
            Assert.Equal([otherMail], Mailbox.NotDeletedIds(session, other));
            Assert.Equal([(myPieces[0], false)], Piece.All(session, mine).Select(piece => (piece.RowId, piece.New)));
            Assert.Equal([(otherPiece, true)], Piece.All(session, other).Select(piece => (piece.RowId, piece.New)));
            return 0;
        });
    }

    [Fact]
    public void The_bag_counts_what_is_added_and_taken_and_empties_to_the_ids_it_held()
    {
        database.InTransactionNow(session =>
        {
            var uin = NewPlayer(session, "bag");
            Bag.Add(session, uin, 201, 3);
            Bag.Add(session, uin, 201, 2);
            Bag.Add(session, uin, 204, 1);
            Bag.Take(session, uin, 204, 1);
            // 3 + 2 gives 5 and 1 - 1 gives 0; an id that was never added reads as 0 too, not as
            // an error.
            Assert.Equal((5L, 0L, 0L), (Bag.Held(session, uin, 201), Bag.Held(session, uin, 204), Bag.Held(session, uin, 999)));
            Assert.Equal([(201, 5)], Bag.All(session, uin));
            // Clear also names 204, whose count is down to 0 and which All leaves out, so its
            // result is wider than the list of what is held.
            Assert.Equal([201, 204], Bag.Clear(session, uin));
            Assert.Empty(Bag.All(session, uin));
            return 0;
        });
    }

    public void Dispose()
    {
        // The order is needed: the database and the pooled connections let go of the file before
        // its folder is deleted.
        database.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private static long NewPlayer(Session session, string name)
    {
        // The account comes first because it yields the uin that the player's row is stored under.
        // Names must differ within a test, as the open ID is built from them.
        var uin = Account.Create(session, "open-" + name, name, [1], [2], 1, 3, 0);
        new Player { Uin = uin, Name = name, Level = 1 }.Insert(session);
        return uin;
    }
}

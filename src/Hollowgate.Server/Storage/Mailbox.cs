namespace Hollowgate.Server.Storage;

/// <summary>
/// An account's mail: each letter names the row of the mail table that sent it, which holds its texts and attachments,
/// and keeps its status, when it shows and when it expires. A row reaches an account once.
/// </summary>
internal static class Mailbox
{
    // The mail that a list shows: neither deleted nor expired, shown already, of the type (0: every type).
    private const string Listed = "uin = $uin AND status < 3 AND expires > $now AND shown <= $now AND ($type = 0 OR mail_type = $type)";

    /// <summary>Sends the account the row's letter; false when the row has reached it before.</summary>
    public static bool Send(Session session, long uin, int type, long now, long expires, int rowId) => session.Execute(
        "INSERT OR IGNORE INTO mail (uin, mail_type, status, title, content, shown, expires, row_id) " +
        "VALUES ($uin, $type, 0, '', '', $now, $expires, $row)",
        ("$uin", uin), ("$type", type), ("$now", now), ("$expires", expires), ("$row", rowId)) > 0;

    public static int CountListed(Session session, long uin, long now, int type) =>
        (int)(session.Long($"SELECT COUNT(*) FROM mail WHERE {Listed}", ("$uin", uin), ("$now", now), ("$type", type)) ?? 0);

    /// <summary>A page of the listed mail, newest first.</summary>
    public static List<Letter> Page(Session session, long uin, long now, int type, int size, long skip) => session.Rows(
        $"SELECT mail_id, mail_type, status, title, content, expires, shown, row_id FROM mail WHERE {Listed} " +
        "ORDER BY mail_id DESC LIMIT $size OFFSET $skip",
        row => new Letter(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetString(3), row.GetString(4),
            row.GetInt64(5), row.GetInt64(6), row.GetInt32(7)),
        ("$uin", uin), ("$now", now), ("$type", type), ("$size", size), ("$skip", skip));

    /// <summary>The mail of the type whose attachments may still be taken (unread or read, live and shown), oldest first.</summary>
    public static List<(int Id, int Status, int RowId)> Untaken(Session session, long uin, long now, int type) => session.Rows(
        "SELECT mail_id, status, row_id FROM mail WHERE uin = $uin AND status < 2 AND expires > $now AND shown <= $now " +
        "AND ($type = 0 OR mail_type = $type) ORDER BY mail_id",
        row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
        ("$uin", uin), ("$now", now), ("$type", type));

    /// <summary>The account's mail of that id, whatever its status; null for another account's.</summary>
    public static Stored? Find(Session session, long uin, int id) => session.Row(
        "SELECT mail_id, mail_type, status, row_id, shown, expires FROM mail WHERE mail_id = $id AND uin = $uin",
        row => new Stored(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt64(4), row.GetInt64(5)),
        ("$id", id), ("$uin", uin));

    public static void SetStatus(Session session, long uin, int id, int status) =>
        session.Execute("UPDATE mail SET status = $status WHERE mail_id = $id AND uin = $uin", ("$status", status), ("$id", id), ("$uin", uin));

    /// <summary>Every mail of the account that is not deleted, in one statement, whatever a request lists.</summary>
    public static List<Stored> NotDeleted(Session session, long uin) => session.Rows(
        "SELECT mail_id, mail_type, status, row_id, shown, expires FROM mail WHERE uin = $uin AND status < 3 ORDER BY mail_id",
        row => new Stored(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt64(4), row.GetInt64(5)),
        ("$uin", uin));

    public static List<int> NotDeletedIds(Session session, long uin) =>
        session.Rows("SELECT mail_id FROM mail WHERE uin = $uin AND status < 3", row => row.GetInt32(0), ("$uin", uin));

    /// <summary>Gives the account's mails of those ids the status, in one statement.</summary>
    public static void SetStatus(Session session, long uin, IReadOnlyCollection<int> ids, int status)
    {
        if (ids.Count > 0)
        {
            session.Execute("UPDATE mail SET status = $status WHERE uin = $uin AND mail_id IN (SELECT value FROM json_each($ids))",
                ("$status", status), ("$uin", uin), ("$ids", Session.List(ids)));
        }
    }

    /// <summary>A letter as a list shows it.</summary>
    public sealed record Letter(int Id, int Type, int Status, string Title, string Content, long Expires, long Shown, int RowId);

    /// <summary>What the rules of one letter need.</summary>
    public sealed record Stored(int Id, int Type, int Status, int RowId, long Shown, long Expires);
}

/*
 * Reads and writes rows of the account table through parameterised SQL on the caller's session.
 * The lookups share one column list and one row reader, so each gives the same full record, or
 * null when no row matches. A record is a snapshot: a later write to the row doesn't change one
 * already loaded.
 */
namespace Hollowgate.Server.Storage;

/// <summary>A login: who may enter, and with what.</summary>
internal sealed record Account(
    long Uin, string OpenId, string UserName, byte[] PassHash, byte[] PassSalt, int PassIterations, string? Phone,
    int AreaCode, int LastZone)
{
    /// <summary>
    /// Read takes these by position, so a change of order here must be made there too: phone is 6,
    /// last_zone 8.
    /// </summary>
    private const string Columns =
        "uin, open_id, user_name, pass_hash, pass_salt, pass_iterations, phone, area_code, last_zone";

    public static Account? ByName(Session session, string userName) =>
        session.Row($"SELECT {Columns} FROM account WHERE user_name = $name", Read, ("$name", userName));

    public static Account? ByUin(Session session, long uin) =>
        session.Row($"SELECT {Columns} FROM account WHERE uin = $uin", Read, ("$uin", uin));

    /// <summary>
    /// An account without a phone has NULL there, which SQL's = never matches.
    /// </summary>
    public static Account? ByPhone(Session session, string phone, int areaCode) =>
        session.Row($"SELECT {Columns} FROM account WHERE phone = $phone AND area_code = $area", Read,
            ("$phone", phone), ("$area", areaCode));

    public static bool NameTaken(Session session, string userName) =>
        session.Long("SELECT 1 FROM account WHERE user_name = $name", ("$name", userName)) != null;

    /// <summary>A new account; its uin.</summary>
    public static long Create(
        Session session, string openId, string userName, byte[] passHash, byte[] passSalt, int passIterations, int loginType, long now)
    {
        // No uin is given, so SQLite assigns it; phone, area_code and last_zone take the table's
        // defaults.
        session.Execute(
            "INSERT INTO account (open_id, user_name, pass_hash, pass_salt, pass_iterations, login_type, created) " +
            "VALUES ($open_id, $name, $hash, $salt, $iterations, $type, $now)",
            ("$open_id", openId), ("$name", userName), ("$hash", passHash), ("$salt", passSalt),
            ("$iterations", passIterations), ("$type", loginType), ("$now", now));
        // Holds for this connection's latest insert, so no other may come between.
        return session.Long("SELECT last_insert_rowid()")!.Value;
    }

    public static void SetLastZone(Session session, long uin, int zone) =>
        session.Execute("UPDATE account SET last_zone = $zone WHERE uin = $uin", ("$zone", zone), ("$uin", uin));

    /// <summary>
    /// Only phone may be NULL; GetInt32 would throw on one.
    /// </summary>
    private static Account Read(Microsoft.Data.Sqlite.SqliteDataReader row) => new(
        row.GetInt64(0), row.GetString(1), row.GetString(2), (byte[])row[3], (byte[])row[4], row.GetInt32(5),
        row.IsDBNull(6) ? null : row.GetString(6), row.GetInt32(7), row.GetInt32(8));
}

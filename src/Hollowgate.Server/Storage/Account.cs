namespace Hollowgate.Server.Storage;

/// <summary>A login: who may enter, and with what.</summary>
internal sealed record Account(
    long Uin, string OpenId, string UserName, byte[] PassHash, byte[] PassSalt, int PassIterations, string? Phone,
    int AreaCode, int LastZone)
{
    private const string Columns =
        "uin, open_id, user_name, pass_hash, pass_salt, pass_iterations, phone, area_code, last_zone";

    public static Account? ByName(Session session, string userName) =>
        session.Row($"SELECT {Columns} FROM account WHERE user_name = $name", Read, ("$name", userName));

    public static Account? ByUin(Session session, long uin) =>
        session.Row($"SELECT {Columns} FROM account WHERE uin = $uin", Read, ("$uin", uin));

    public static Account? ByPhone(Session session, string phone, int areaCode) =>
        session.Row($"SELECT {Columns} FROM account WHERE phone = $phone AND area_code = $area", Read,
            ("$phone", phone), ("$area", areaCode));

    private static Account Read(Microsoft.Data.Sqlite.SqliteDataReader row) => new(
        row.GetInt64(0), row.GetString(1), row.GetString(2), (byte[])row[3], (byte[])row[4], row.GetInt32(5),
        row.IsDBNull(6) ? null : row.GetString(6), row.GetInt32(7), row.GetInt32(8));
}

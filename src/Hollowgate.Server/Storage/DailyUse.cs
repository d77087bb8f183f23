namespace Hollowgate.Server.Storage;

/// <summary>
/// How often a player used an allowance of the day: the count starts again on a new day. A count kept for a day later
/// than the one asked about was made while the clock stood ahead; it stands for today's until that day has passed, so
/// that a clock set back, and then forward again, gives no day's allowance twice.
/// </summary>
internal static class DailyUse
{
    public const string KeyPack = "key_pack";
    public const string KeyVideo = "key_video";
    public const string Exchange = "exchange";

    public static int Used(Session db, long uin, string kind, long day) =>
        (int)(db.Long("SELECT used FROM daily_use WHERE uin = $uin AND kind = $kind AND day >= $day",
            ("$uin", uin), ("$kind", kind), ("$day", day)) ?? 0);

    public static void Count(Session db, long uin, string kind, long day) => db.Execute(
        "INSERT INTO daily_use (uin, kind, day, used) VALUES ($uin, $kind, $day, 1) " +
        "ON CONFLICT (uin, kind) DO UPDATE SET used = CASE WHEN day >= excluded.day THEN used + 1 ELSE 1 END, day = MAX(day, excluded.day)",
        ("$uin", uin), ("$kind", kind), ("$day", day));
}

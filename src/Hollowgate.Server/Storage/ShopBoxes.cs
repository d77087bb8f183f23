namespace Hollowgate.Server.Storage;

/// <summary>When each of a player's shop chests opens for free next, in Unix seconds.</summary>
internal static class ShopBoxes
{
    /// <summary>The free open of a new player's chest.</summary>
    public static void Add(Session session, long uin, int box, long nextFree) => session.Execute(
        "INSERT INTO box (uin, box_id, next_free) VALUES ($uin, $box, $next)", ("$uin", uin), ("$box", box), ("$next", nextFree));

    /// <summary>0 for a chest without a time.</summary>
    public static long NextFree(Session session, long uin, int box) =>
        session.Long("SELECT next_free FROM box WHERE uin = $uin AND box_id = $box", ("$uin", uin), ("$box", box)) ?? 0;

    public static void SetNextFree(Session session, long uin, int box, long nextFree) => session.Execute(
        "INSERT INTO box (uin, box_id, next_free) VALUES ($uin, $box, $next) " +
        "ON CONFLICT (uin, box_id) DO UPDATE SET next_free = excluded.next_free",
        ("$uin", uin), ("$box", box), ("$next", nextFree));

    public static List<(int Box, long NextFree)> All(Session session, long uin) => session.Rows(
        "SELECT box_id, next_free FROM box WHERE uin = $uin ORDER BY box_id", row => (row.GetInt32(0), row.GetInt64(1)), ("$uin", uin));
}

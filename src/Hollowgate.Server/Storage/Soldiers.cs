namespace Hollowgate.Server.Storage;

/// <summary>The soldiers that a player has caught, and the steps of the collection whose award it has claimed.</summary>
internal static class Soldiers
{
    public static int Count(Session session, long uin) =>
        (int)(session.Long("SELECT COUNT(*) FROM soldier WHERE uin = $uin", ("$uin", uin)) ?? 0);

    /// <summary>Every soldier caught, by id, with when.</summary>
    public static List<(int Id, long Caught)> All(Session session, long uin) => session.Rows(
        "SELECT id, caught FROM soldier WHERE uin = $uin ORDER BY id", row => (row.GetInt32(0), row.GetInt64(1)), ("$uin", uin));

    /// <summary>Keeps the soldier as caught now; false when the player has it already.</summary>
    public static bool Catch(Session session, long uin, int id, long now) => session.Execute(
        "INSERT OR IGNORE INTO soldier (uin, id, caught) VALUES ($uin, $id, $caught)",
        ("$uin", uin), ("$id", id), ("$caught", now)) == 1;

    public static HashSet<int> ClaimedSteps(Session session, long uin) =>
        [.. session.Rows("SELECT progress FROM collect_claim WHERE uin = $uin", row => row.GetInt32(0), ("$uin", uin))];

    public static void Claim(Session session, long uin, int progress, long now) => session.Execute(
        "INSERT INTO collect_claim (uin, progress, claimed) VALUES ($uin, $progress, $now)",
        ("$uin", uin), ("$progress", progress), ("$now", now));
}

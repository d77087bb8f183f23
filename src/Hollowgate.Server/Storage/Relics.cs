namespace Hollowgate.Server.Storage;

/// <summary>The relics that a player has learnt, at their levels, and how far each kind of draw has gone.</summary>
internal static class Relics
{
    public static Dictionary<int, int> Owned(Session session, long uin) =>
        session.Rows("SELECT id, level FROM natural WHERE uin = $uin ORDER BY id", row => (Id: row.GetInt32(0), Level: row.GetInt32(1)), ("$uin", uin))
            .ToDictionary(relic => relic.Id, relic => relic.Level);

    /// <summary>A relic drawn: learnt at level 1, or a level up.</summary>
    public static void Raise(Session session, long uin, int id) => session.Execute(
        "INSERT INTO natural (uin, id, level) VALUES ($uin, $id, 1) ON CONFLICT (uin, id) DO UPDATE SET level = level + 1",
        ("$uin", uin), ("$id", id));

    /// <summary>A relic learnt at the level, or set to it.</summary>
    public static void Set(Session session, long uin, int id, int level) => session.Execute(
        "INSERT INTO natural (uin, id, level) VALUES ($uin, $id, $level) ON CONFLICT (uin, id) DO UPDATE SET level = excluded.level",
        ("$uin", uin), ("$id", id), ("$level", level));

    /// <summary>The rounds finished, the draws of the round under way and all draws made of the kind; none before its first draw.</summary>
    public static (int Rounds, int Times, int Total)? Draws(Session session, long uin, int drawType) => session.Row(
        "SELECT rounds, times, total FROM natural_draw WHERE uin = $uin AND draw_type = $type",
        row => new Tuple<int, int, int>(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)), ("$uin", uin), ("$type", drawType)) is { } found
        ? (found.Item1, found.Item2, found.Item3)
        : null;

    public static void SaveDraws(Session session, long uin, int drawType, int rounds, int times, int total) => session.Execute(
        "INSERT INTO natural_draw (uin, draw_type, rounds, times, total) VALUES ($uin, $type, $rounds, $times, $total) " +
        "ON CONFLICT (uin, draw_type) DO UPDATE SET rounds = excluded.rounds, times = excluded.times, total = excluded.total",
        ("$uin", uin), ("$type", drawType), ("$rounds", rounds), ("$times", times), ("$total", total));
}

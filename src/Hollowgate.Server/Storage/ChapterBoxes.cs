namespace Hollowgate.Server.Storage;

/// <summary>The chapter boxes that a player has earned by clearing their rooms, and claimed.</summary>
internal static class ChapterBoxes
{
    public const int Earned = 1;
    public const int Claimed = 2;

    /// <summary>Earns the box; false when it was earned before.</summary>
    public static bool Earn(Session session, long uin, int box) => session.Execute(
        "INSERT OR IGNORE INTO chapter_box (uin, box_id, state) VALUES ($uin, $box, $state)",
        ("$uin", uin), ("$box", box), ("$state", Earned)) == 1;

    /// <summary>The box's state; null before it is earned.</summary>
    public static long? State(Session session, long uin, int box) =>
        session.Long("SELECT state FROM chapter_box WHERE uin = $uin AND box_id = $box", ("$uin", uin), ("$box", box));

    public static void Claim(Session session, long uin, int box) => session.Execute(
        "UPDATE chapter_box SET state = $state WHERE uin = $uin AND box_id = $box", ("$state", Claimed), ("$uin", uin), ("$box", box));

    /// <summary>The boxes that wait to be claimed.</summary>
    public static List<int> Waiting(Session session, long uin) => session.Rows(
        "SELECT box_id FROM chapter_box WHERE uin = $uin AND state = $state ORDER BY box_id",
        row => row.GetInt32(0), ("$uin", uin), ("$state", Earned));
}

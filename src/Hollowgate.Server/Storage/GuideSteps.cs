namespace Hollowgate.Server.Storage;

/// <summary>The guide steps that a player has finished, each kept once.</summary>
internal static class GuideSteps
{
    /// <summary>The finished steps from 1 to <paramref name="last"/>, in order.</summary>
    public static List<int> Of(Session session, long uin, int last) => session.Rows(
        "SELECT step FROM guide_step WHERE uin = $uin AND step BETWEEN 1 AND $last ORDER BY step",
        row => row.GetInt32(0), ("$uin", uin), ("$last", last));

    /// <summary>Keeps the step; false when it was finished already.</summary>
    public static bool Finish(Session session, long uin, int step) =>
        session.Execute("INSERT OR IGNORE INTO guide_step (uin, step) VALUES ($uin, $step)", ("$uin", uin), ("$step", step)) > 0;
}

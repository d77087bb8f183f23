namespace Hollowgate.Server.Storage;

/// <summary>The digests of the login tokens that are out, each with the account it opens and when it stops being good.</summary>
internal static class LoginTokens
{
    /// <summary>Keeps a new token, after those of the account that have expired go.</summary>
    public static void Add(Session session, long uin, string digest, long expires, long now)
    {
        session.Execute("DELETE FROM token WHERE uin = $uin AND expires <= $now", ("$uin", uin), ("$now", now));
        session.Execute("INSERT INTO token (digest, uin, expires) VALUES ($digest, $uin, $expires)",
            ("$digest", digest), ("$uin", uin), ("$expires", expires));
    }

    /// <summary>
    /// Leaves the account its <paramref name="kept"/> newest tokens by the time that they stay good, the newest row last
    /// of all. A time past <paramref name="latest"/>, the furthest that a token made now stays good, was set while the
    /// clock stood ahead: it counts as <paramref name="latest"/>, so that a token made since the clock went back is not
    /// taken for the oldest and dropped as it is made.
    /// </summary>
    public static void Trim(Session session, long uin, int kept, long latest) => session.Execute(
        "DELETE FROM token WHERE uin = $uin AND rowid NOT IN " +
        "(SELECT rowid FROM token WHERE uin = $uin ORDER BY MIN(expires, $latest) DESC, rowid DESC LIMIT $kept)",
        ("$uin", uin), ("$kept", kept), ("$latest", latest));

    public static (long Uin, long Expires)? Find(Session session, string digest) => session.Row(
        "SELECT uin, expires FROM token WHERE digest = $digest",
        row => new Tuple<long, long>(row.GetInt64(0), row.GetInt64(1)), ("$digest", digest)) is { } found
        ? (found.Item1, found.Item2)
        : null;

    public static void Extend(Session session, string digest, long expires) =>
        session.Execute("UPDATE token SET expires = $expires WHERE digest = $digest", ("$expires", expires), ("$digest", digest));
}

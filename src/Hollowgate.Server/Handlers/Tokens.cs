using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Security;

namespace Hollowgate.Server.Handlers;

/// <summary>Login tokens: random, kept only as digests, and good until they expire. An account keeps its newest few.</summary>
internal static class Tokens
{
    /// <summary>Enough for a player's devices; every login makes one, so the oldest go.</summary>
    public const int Kept = 5;

    public static TTokenInfo Issue(Request request, long uin)
    {
        var token = Secrets.Token(request.Server.Random);
        request.Db.Execute("DELETE FROM token WHERE uin = $uin AND expires <= $now", ("$uin", uin), ("$now", request.Now));
        request.Db.Execute("INSERT INTO token (digest, uin, expires) VALUES ($digest, $uin, $expires)",
            ("$digest", Secrets.Digest(token)), ("$uin", uin), ("$expires", Expiry(request)));

        // Newest by the time that they stay good, which every entry starts again; the one just made last of all.
        request.Db.Execute(
            "DELETE FROM token WHERE uin = $uin AND rowid NOT IN " +
            "(SELECT rowid FROM token WHERE uin = $uin ORDER BY expires DESC, rowid DESC LIMIT $kept)",
            ("$uin", uin), ("$kept", Kept));
        return new TTokenInfo { strAccessToken = token };
    }

    /// <summary>The account that the token was issued to; the token then stays good for another lifetime.</summary>
    /// <exception cref="Refusal">The token is unknown or has expired.</exception>
    public static long Redeem(Request request, TTokenInfo? info)
    {
        if (string.IsNullOrEmpty(info?.strAccessToken))
            throw new Refusal(E_SVR_RET.E_SVR_RET_VERIFY_FAILED);

        var digest = Secrets.Digest(info.strAccessToken);
        var found = request.Db.Row("SELECT uin, expires FROM token WHERE digest = $digest",
            row => new[] { row.GetInt64(0), row.GetInt64(1) }, ("$digest", digest));
        if (found == null)
            throw new Refusal(E_SVR_RET.E_SVR_RET_VERIFY_FAILED);
        if (found[1] <= request.Now)
            throw new Refusal(E_SVR_RET.E_SVR_RET_TOKEN_EXPIRE);

        request.Db.Execute("UPDATE token SET expires = $expires WHERE digest = $digest",
            ("$expires", Expiry(request)), ("$digest", digest));
        return found[0];
    }

    private static long Expiry(Request request) => request.Now + (long)request.Server.Options.TokenLifetime.TotalSeconds;
}

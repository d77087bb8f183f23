using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Security;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>Login tokens: random, kept only as digests, and good until they expire. An account keeps its newest few.</summary>
internal static class Tokens
{
    /// <summary>Enough for a player's devices; every login makes one, so the oldest go.</summary>
    public const int Kept = 5;

    public static TTokenInfo Issue(Request request, long uin)
    {
        var token = Secrets.Token(request.Server.Random);
        var expires = Expiry(request);
        LoginTokens.Add(request.Db, uin, Secrets.Digest(token), expires, request.Now);

        // Newest by the time that they stay good, which every entry starts again; the one just made last of all, even
        // after the clock has gone back behind the others'.
        LoginTokens.Trim(request.Db, uin, Kept, expires);
        return new TTokenInfo { strAccessToken = token };
    }

    /// <summary>The account that the token was issued to; the token then stays good for another lifetime.</summary>
    /// <exception cref="Refusal">The token is unknown or has expired.</exception>
    public static long Redeem(Request request, TTokenInfo? info)
    {
        if (string.IsNullOrEmpty(info?.strAccessToken))
            throw new Refusal(E_SVR_RET.E_SVR_RET_VERIFY_FAILED);

        var digest = Secrets.Digest(info.strAccessToken);
        if (LoginTokens.Find(request.Db, digest) is not var (uin, expires))
            throw new Refusal(E_SVR_RET.E_SVR_RET_VERIFY_FAILED);
        if (expires <= request.Now)
            throw new Refusal(E_SVR_RET.E_SVR_RET_TOKEN_EXPIRE);

        LoginTokens.Extend(request.Db, digest, Expiry(request));
        return uin;
    }

    private static long Expiry(Request request) => request.Now + (long)request.Server.Options.TokenLifetime.TotalSeconds;
}

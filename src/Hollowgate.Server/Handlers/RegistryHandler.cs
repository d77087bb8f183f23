using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Security;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// One-key registration: the server mints the user name and the password and ignores whatever the form held.
/// The password goes back in the reply as the client expects it; only its salted hash is stored.
/// </summary>
internal static class RegistryHandler
{
    private const int NameAttempts = 20;

    public static void Register(HandlerTable table) => table.Login(MsgName.PlatRegistry, Registry, MintPassword);

    /// <summary>
    /// Before the slow hash: the type, then the address's share of registrations this minute. The hash is worked out on
    /// the password hashers.
    /// </summary>
    private static async Task<object> MintPassword(GameServer server, Net.Connection connection, object body)
    {
        if (((TPlatRegistryReq)body).iLoginType != (int)E_LOGIN_TYPE.E_LOGIN_TYPE_QUICK)
            throw new Refusal(E_SVR_RET.E_SVR_RET_NOT_SUPPORT_REGIST_TYPE);
        if (!server.Registrations.TryTake(connection.RemoteAddress, server.Clock.GetUtcNow(), out var first))
        {
            if (first)
                server.Log($"registrations from {connection.RemoteAddress} refused: {server.Options.RegistrationsPerMinute} in the last minute");
            throw new Refusal(E_SVR_RET.E_SVR_RET_TOO_OFTEN);
        }

        var password = Secrets.Password(server.Random);
        var iterations = server.Options.PasswordIterations;
        var hashing = server.Hashers.TryRun(LoginLimit.Source(connection.RemoteAddress), true, () => PasswordHash.Create(password, iterations, server.Random));
        if (hashing == null)
        {
            // Told a little later, as a login is, so that a connection cannot ask again and again at once.
            await RefusalPause.Wait(server.Options.LoginRefusalPause, connection.Closing).ConfigureAwait(false);
            throw new Refusal(E_SVR_RET.E_SVR_RET_LOGIN_OVERLOAD);
        }

        var (hash, salt) = await hashing.ConfigureAwait(false);
        return new Minted(password, hash, salt, iterations);
    }

    private static TPlatRegistryRsp Registry(Request request)
    {
        var asked = request.Body<TPlatRegistryReq>();
        var random = request.Server.Random;
        var name = "";
        for (var attempt = 0; name.Length == 0; attempt++)
        {
            if (attempt == NameAttempts)
                throw new Refusal(E_SVR_RET.E_SVR_RET_REGISTER_FAILED);
            var candidate = Secrets.UserName(random);
            if (!Account.NameTaken(request.Db, candidate))
                name = candidate;
        }

        var (password, hash, salt, iterations) = (Minted)request.Prework!;
        var openId = Secrets.OpenId(random);
        var uin = Account.Create(request.Db, openId, name, hash, salt, iterations, asked.iLoginType, request.Now);
        request.Server.Log($"account {uin} registered");
        return new TPlatRegistryRsp
        {
            stTokenInfo = Tokens.Issue(request, uin),
            uUin = (uint)uin,
            sOpenID = openId,
            sUserID = name,
            sPasswd = password,
            iLoginType = asked.iLoginType,
        };
    }

    private sealed record Minted(string Password, byte[] Hash, byte[] Salt, int Iterations);
}

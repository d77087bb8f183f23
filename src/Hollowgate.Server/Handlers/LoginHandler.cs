using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Security;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>Login by user name and password; the answer's token is what opens the game.</summary>
internal static class LoginHandler
{
    public static void Register(HandlerTable table) => table.Login(MsgName.PlatLogin, Login, CheckPassword);

    /// <summary>
    /// The hash is checked before the transaction, on the password hashers; the transaction makes sure that it is still the
    /// stored one. An address or an account that has failed too often lately waits before its password is checked at all:
    /// its logins meanwhile get code 13 and cost no hash.
    /// </summary>
    private static async Task<object> CheckPassword(GameServer server, Net.Connection connection, object body)
    {
        try
        {
            return await Check(server, connection, (TPlatLoginReq)body).ConfigureAwait(false);
        }
        catch (Refusal refusal) when (refusal.Code == E_SVR_RET.E_SVR_RET_LOGIN_OVERLOAD)
        {
            // Told a little later, so that a guesser's connection cannot ask again and again at once.
            await RefusalPause.Wait(server.Options.LoginRefusalPause, connection.Closing).ConfigureAwait(false);
            throw;
        }
    }

    private static async Task<object> Check(GameServer server, Net.Connection connection, TPlatLoginReq asked)
    {
        var limit = server.Logins;
        var address = LoginLimit.Source(connection.RemoteAddress);
        while (true)
        {
            // Taken first, so that a check ending between the question and the wait is not missed.
            var ended = limit.Ended;
            if (limit.TryBeginAddress(address, server.Clock.GetUtcNow(), out var busy))
                break;
            if (!busy)
                throw new Refusal(E_SVR_RET.E_SVR_RET_LOGIN_OVERLOAD);
            await ended.WaitAsync(connection.Closing).ConfigureAwait(false);
        }

        var failed = true;
        try
        {
            var account = await server.Read(session => Account.ByName(session, asked.sUserID)).ConfigureAwait(false);
            if (account == null)
                return new Checked(null);
            if (!limit.TryBeginAccount(account.Uin, address, server.Clock.GetUtcNow()))
            {
                failed = false;
                throw new Refusal(E_SVR_RET.E_SVR_RET_LOGIN_OVERLOAD);
            }

            try
            {
                var hashing = server.Hashers.TryRun(address, !limit.HasFailed(address, account.Uin, server.Clock.GetUtcNow()),
                    () => PasswordHash.Matches(asked.sPasswd, account.PassHash, account.PassSalt, account.PassIterations));
                if (hashing == null)
                {
                    failed = false;
                    throw new Refusal(E_SVR_RET.E_SVR_RET_LOGIN_OVERLOAD);
                }

                var matches = await hashing.ConfigureAwait(false);
                failed = !matches;
                return new Checked(matches ? account.PassHash : null);
            }
            finally
            {
                if (limit.EndAccount(account.Uin, address, failed, server.Clock.GetUtcNow()))
                    server.Log($"account {account.Uin}: {LoginLimit.AccountFree} wrong passwords in a row; its logins wait from now on");
            }
        }
        finally
        {
            if (limit.EndAddress(address, failed, server.Clock.GetUtcNow()))
                server.Log($"logins from {address}: {LoginLimit.AddressFree} failed lately; its logins wait from now on");
        }
    }

    private static TPlatLoginRsp Login(Request request)
    {
        var asked = request.Body<TPlatLoginReq>();

        // A phone login needs a code by text message, and this server sends none.
        if (asked.iLoginType is not ((int)E_LOGIN_TYPE.E_LOGIN_TYPE_USERNAME or (int)E_LOGIN_TYPE.E_LOGIN_TYPE_QUICK))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_LOGIN_TYPE);

        var account = Account.ByName(request.Db, asked.sUserID) ?? throw new Refusal(E_SVR_RET.E_SVR_RET_NOT_REGISTER);
        if (request.Prework is not Checked { Hash: { } hash } || !hash.AsSpan().SequenceEqual(account.PassHash))
            throw new Refusal(E_SVR_RET.E_SVR_RET_PASSWD_ERROR);

        var endpoint = ZoneHandler.Endpoint(request);
        return new TPlatLoginRsp
        {
            stTokenInfo = Tokens.Issue(request, account.Uin),
            stServerInfo = new TServerInfo
            {
                iID = ZoneHandler.ZoneId,
                sName = request.Server.Options.ZoneName,
                sIP = endpoint.sIP,
                iPort = endpoint.iPort,
            },
            uUin = (uint)account.Uin,
            sOpenID = account.OpenId,
            sPhoneNumber = account.Phone ?? "",
            iAreaCode = account.AreaCode,
        };
    }

    private sealed record Checked(byte[]? Hash);
}

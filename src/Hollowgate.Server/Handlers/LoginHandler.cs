using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Security;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>Login by user name and password; the answer's token is what opens the game.</summary>
internal static class LoginHandler
{
    public static void Register(HandlerTable table) => table.Login(MsgName.PlatLogin, Login, CheckPassword);

    /// <summary>The hash is checked before the transaction; the transaction makes sure that it is still the stored one.</summary>
    private static object CheckPassword(GameServer server, Net.Connection connection, object body)
    {
        var asked = (TPlatLoginReq)body;
        var account = server.Read(session => Account.ByName(session, asked.sUserID));
        return account != null && PasswordHash.Matches(asked.sPasswd, account.PassHash, account.PassSalt, account.PassIterations)
            ? new Checked(account.PassHash)
            : new Checked(null);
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

        BattleHandler.EndLeftBeforeItsFirstDoor(request, account.Uin);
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

using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>The login road as the game walks it: register, log in, enter the zone.</summary>
internal static class Players
{
    public static TPlatRegistryRsp Register(WireClient client) =>
        client.Ask<TPlatRegistryRsp>(MsgName.PlatRegistry, new TPlatRegistryReq { iLoginType = 3, sUserID = "typed", sPasswd = "typed1" });

    public static TPlatLoginRsp Login(WireClient client, string user, string password) =>
        client.Ask<TPlatLoginRsp>(MsgName.PlatLogin, new TPlatLoginReq { iLoginType = 2, sUserID = user, sPasswd = password });

    /// <summary>Registers, logs in and enters the game on a connection of its own, as the game does after a login.</summary>
    public static (WireClient Game, TPlatRegistryRsp Account, TEnterGameRsp Entry) NewInGame(int port)
    {
        using var login = WireClient.Connect(port);
        var account = Register(login);
        var game = WireClient.Connect(port);
        var entry = Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken);
        return (game, account, entry);
    }

    public static TEnterGameRsp Enter(WireClient game, uint uin, string openId, string token)
    {
        (game.Uin, game.OpenId, game.ZoneId) = (uin, openId, 1);
        return game.Ask<TEnterGameRsp>(MsgName.EnterGame,
            new TEnterGameReq { stTokenInfo = new TTokenInfo { strAccessToken = token } });
    }
}

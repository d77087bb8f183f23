/*
 * Answers the profile query with what Profile.Basic builds from the player and the rules, passed
 * through KeyShopHandler.WithVideosLeft before it is sent.
 */
using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;

namespace Hollowgate.Server.Handlers;

/// <summary>The profile as it stands, vitality grown back.</summary>
internal static class BaseInfoHandler
{
    public static void Register(HandlerTable table) => table.Game(MsgName.QueryUserBaseInfo, request =>
        new TQueryUserBaseInfoRsp { stBasicInfo = KeyShopHandler.WithVideosLeft(Profile.Basic(request.Player(), request.Rules), request) },
        work: Work.Read);
}

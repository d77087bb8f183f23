using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>The heroes, the equipment pool and the revives left, as stored.</summary>
internal static class HeroHandler
{
    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.GetHeroInfo, Heroes);
        table.Game(MsgName.QueryEquipment, Equipment);
        table.Game(MsgName.QueryRevive, Revives);
    }

    private static TGetRoleInfoRsp Heroes(Request request)
    {
        var reply = new TGetRoleInfoRsp { iCurHeroID = request.Player().CurHero };
        reply.reptHeroInfo.AddRange(Profile.Heroes(request));
        return reply;
    }

    private static TQueryEquipmentRsp Equipment(Request request)
    {
        var reply = new TQueryEquipmentRsp();
        reply.reptEquipmentItem.AddRange(Profile.Pool(request));
        return reply;
    }

    private static TQueryReviveStatusRsp Revives(Request request) =>
        new() { iAdTimes = request.Player().AdRevivesLeft };
}

using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>The heroes and the equipment pool, as stored; the current hero with its open battle, which a resume reads.</summary>
internal static class HeroHandler
{
    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.GetHeroInfo, Heroes);
        table.Game(MsgName.QueryEquipment, Equipment);
    }

    private static TGetRoleInfoRsp Heroes(Request request)
    {
        var player = request.Player();
        var reply = new TGetRoleInfoRsp { iCurHeroID = player.CurHero };
        reply.reptHeroInfo.AddRange(Profile.Heroes(request));
        if (BattleResume.Fill(request, player, reply.reptHeroInfo) is { } open)
            (reply.iPlayerState, reply.iStageLevel, reply.iReviveCnt) = (open.State, open.Room, open.Revives);
        return reply;
    }

    private static TQueryEquipmentRsp Equipment(Request request)
    {
        var reply = new TQueryEquipmentRsp();
        reply.reptEquipmentItem.AddRange(Profile.Pool(request));
        return reply;
    }
}

using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>The relics that the player has learnt, and how far each kind of draw has gone.</summary>
internal static class RelicHandler
{
    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.QueryAllNatural, Relics);
        table.Game(MsgName.QueryNaturalState, DrawState);
    }

    private static TQueryAllNaturalRsp Relics(Request request)
    {
        var reply = new TQueryAllNaturalRsp();
        reply.reptNatural.AddRange(request.Db.Rows("SELECT id, level FROM natural WHERE uin = $uin ORDER BY id",
            row => new TNatural { iID = row.GetInt32(0), iLvl = row.GetInt32(1) }, ("$uin", request.Uin)));
        return reply;
    }

    private static TQueryNaturalStateRsp DrawState(Request request)
    {
        var type = request.Body<TQueryNaturalStateReq>().eDrawType;
        if (!Enum.IsDefined(type))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        var reply = new TQueryNaturalStateRsp { eDrawType = type };
        var counts = request.Db.Row("SELECT rounds, times, total FROM natural_draw WHERE uin = $uin AND draw_type = $type",
            row => new[] { row.GetInt32(0), row.GetInt32(1), row.GetInt32(2) }, ("$uin", request.Uin), ("$type", (int)type));
        if (counts != null)
            (reply.iDrawRound, reply.iDrawTimes, reply.iTotalTimes) = (counts[0], counts[1], counts[2]);
        return reply;
    }
}

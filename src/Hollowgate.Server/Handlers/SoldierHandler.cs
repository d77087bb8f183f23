using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>The captured soldiers, their collection, and the offline award that they gather.</summary>
internal static class SoldierHandler
{
    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.QueryAllSlaveSoldier, Soldiers);
        table.Game(MsgName.QueryOfflineAward, OfflineAward);
        table.Game(MsgName.QueryCollectProgress, _ => new TQueryCollectProgressRsp());
    }

    /// <summary>The award may be collected once the least offline time has passed since the last collection.</summary>
    public static long NextOfflineDraw(Player player, GameRules rules) => player.OfflineDrawn + rules.OfflineLeastSeconds;

    private static TQueryAllSlaveSoldierRsp Soldiers(Request request)
    {
        var reply = new TQueryAllSlaveSoldierRsp();
        reply.reptSlaveSoldierItemList.AddRange(request.Db.Rows("SELECT id, caught FROM soldier WHERE uin = $uin ORDER BY id",
            row => new TSlaveSoldierItem { iID = row.GetInt32(0), lCatchTM = row.GetInt64(1) }, ("$uin", request.Uin)));
        return reply;
    }

    private static TQueryOfflineAwardRsp OfflineAward(Request request)
    {
        var player = request.Player();
        return new TQueryOfflineAwardRsp
        {
            lLastDrawAwardTM = player.OfflineDrawn,
            lNextDrawAwardTM = NextOfflineDraw(player, request.Rules),
        };
    }
}

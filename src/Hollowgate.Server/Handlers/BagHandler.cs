using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>The bag: every item that the player holds at least one of.</summary>
internal static class BagHandler
{
    public static void Register(HandlerTable table) => table.Game(MsgName.GetItemInfo, Bag);

    private static TGetItemsInfoRsp Bag(Request request)
    {
        var reply = new TGetItemsInfoRsp();
        reply.vecItemInfo.AddRange(request.Db.Rows(
            "SELECT item_id, count FROM item WHERE uin = $uin AND count > 0 ORDER BY item_id",
            row => new TItemInfo { iItemId = row.GetInt32(0), iItemCount = row.GetInt32(1) }, ("$uin", request.Uin)));
        return reply;
    }
}

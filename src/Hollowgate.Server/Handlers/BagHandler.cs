using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>The bag: every item that the player holds at least one of.</summary>
internal static class BagHandler
{
    public static void Register(HandlerTable table) => table.Game(MsgName.GetItemInfo, Bag, work: Work.Read);

    private static TGetItemsInfoRsp Bag(Request request)
    {
        var reply = new TGetItemsInfoRsp();
        reply.vecItemInfo.AddRange(Storage.Bag.All(request.Db, request.Uin)
            .Select(item => new TItemInfo { iItemId = item.ItemId, iItemCount = item.Count }));
        return reply;
    }
}

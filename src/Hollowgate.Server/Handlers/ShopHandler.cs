using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>What the shop windows ask before anything is bought: the wallet and offers, the free chests.</summary>
internal static class ShopHandler
{
    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.QuerySaleItemList, SaleList);
        table.Game(MsgName.QueryBoxState, Boxes);
    }

    private static TQuerySaleItemListRsp SaleList(Request request)
    {
        var type = request.Body<TQuerySaleItemListReq>().eSaleType;
        if (!Enum.IsDefined(type))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        var player = request.Player();
        var reply = new TQuerySaleItemListRsp
        {
            eSaleType = type,
            iGold = (int)Math.Min(int.MaxValue, player.Coins),
            iDiamon = (int)Math.Min(int.MaxValue, player.Diamonds),
        };
        if (type is EN_SALE_TYPE.EN_SALE_TYPE_ALL or EN_SALE_TYPE.EN_SALE_TYPE_VIT)
            reply.reptSaleItemList.Add(KeyShopHandler.Shelf(request));
        if (type is EN_SALE_TYPE.EN_SALE_TYPE_ALL or EN_SALE_TYPE.EN_SALE_TYPE_GOLD)
            reply.reptSaleItemList.Add(KeyShopHandler.GoldShelf(request));
        if (type is EN_SALE_TYPE.EN_SALE_TYPE_ALL or EN_SALE_TYPE.EN_SALE_TYPE_HERO)
            reply.reptSaleItemList.Add(HeroShopHandler.Shelf(request));
        return reply;
    }

    private static TQueryBoxStateRsp Boxes(Request request)
    {
        var reply = new TQueryBoxStateRsp();
        reply.reptBoxStateItem.AddRange(request.Db.Rows("SELECT box_id, next_free FROM box WHERE uin = $uin ORDER BY box_id",
            row => new TBoxStateItem
            {
                iBoxId = row.GetInt32(0),
                iFreeTimes = row.GetInt64(1) <= request.Now ? 1 : 0,
                iNextFreeTM = (int)Math.Max(0, row.GetInt64(1) - request.Now),
            },
            ("$uin", request.Uin)));
        return reply;
    }
}

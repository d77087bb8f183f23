using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The shop's shelves as each player sees them now, and buying from them. Every buy's reply names the sale id that it
/// answers, refused or not; what a buy gives goes out in the data push after the reply.
/// </summary>
internal static class ShopHandler
{
    /// <summary>The shelves that the query for every type brings, in the order that the shop builds its sections.</summary>
    private static readonly EN_SALE_TYPE[] AllShelves =
    [
        EN_SALE_TYPE.EN_SALE_TYPE_BOX_KEY, EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION, EN_SALE_TYPE.EN_SALE_TYPE_HERO,
        EN_SALE_TYPE.EN_SALE_TYPE_DIAMON, EN_SALE_TYPE.EN_SALE_TYPE_GOLD, EN_SALE_TYPE.EN_SALE_TYPE_VIT,
        EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM,
    ];

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.QuerySaleItemList, SaleList);
        table.Game(MsgName.QueryBoxState, Boxes);
        table.Game(MsgName.BuySaleItem, Buy);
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
        foreach (var shelf in type == EN_SALE_TYPE.EN_SALE_TYPE_ALL ? AllShelves : [type])
            reply.reptSaleItemList.Add(Shelf(request, shelf));
        return reply;
    }

    /// <summary>One shelf as the player sees it now; the discount and skin shelves are empty.</summary>
    private static TSaleItemList Shelf(Request request, EN_SALE_TYPE type)
    {
        switch (type)
        {
            case EN_SALE_TYPE.EN_SALE_TYPE_VIT:
                return KeyShopHandler.Shelf(request);
            case EN_SALE_TYPE.EN_SALE_TYPE_GOLD:
                return KeyShopHandler.GoldShelf(request);
            case EN_SALE_TYPE.EN_SALE_TYPE_HERO:
                return HeroShopHandler.Shelf(request);
        }

        var shelf = new TSaleItemList { eSaleType = type };
        var offers = Offers(request, (int)type);
        shelf.reptSaleItemList.AddRange(offers.Select(offer => Item(request, offer)));
        if (type == EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM && offers.Count == 0)
            shelf.lCountDown = NextDay(request);
        return shelf;
    }

    /// <summary>The offers of a shelf of the shop table that the player may buy now.</summary>
    private static IReadOnlyList<SaleShelves.Offer> Offers(Request request, int shelf)
    {
        var shelves = SaleShelves.Of(request.Rules);
        switch (shelf)
        {
            case SaleShelves.KeyShelf:
                return shelves.Keys;
            case SaleShelves.SelectionShelf:
                return shelves.SelectionOf(request.Uin, Today(request));
            case SaleShelves.DiamondShelf:
                return shelves.Diamonds;
            case SaleShelves.BagShelf:
                if (!BoughtOnce(request, SaleShelves.FirstBag))
                    return shelves.Bags.Where(bag => bag.SaleId == SaleShelves.FirstBag).ToArray();
                return shelves.Bags.Where(bag => bag.SaleId != SaleShelves.FirstBag && Left(request, bag) != 0).ToArray();
            default:
                return [];
        }
    }

    private static TSaleItem Item(Request request, SaleShelves.Offer offer)
    {
        var item = new TSaleItem
        {
            iSaleId = offer.SaleId,
            iItemId = offer.Product,
            iPriceType = offer.PriceType,
            iSaleMoney = offer.WholePrice,
            iRawSaleMoney = offer.RawPrice,
            iSaleType = offer.Shelf,
            iLimitBuyNum = Math.Max(0, Left(request, offer)),
            sName = KeyShop.Of(request.Rules).NameOf(offer.Product, request.Envelope.eLang == (int)E_LANGUAGE_TYPE.china),
        };
        if (offer.Shelf is SaleShelves.SelectionShelf or SaleShelves.BagShelf && offer.SaleId != SaleShelves.FirstBag)
            item.lSaleEndTime = NextDay(request);
        if (offer.Shelf == SaleShelves.DiamondShelf && !BoughtOnce(request, offer.SaleId))
        {
            item.iFirstSaleItem = 1;
            item.iFirstSaleItemNum = (int)Math.Min(int.MaxValue, FirstBonus(offer));
        }

        return item;
    }

    /// <summary>The diamonds that a diamond pack gives once more on its first purchase.</summary>
    public static long FirstBonus(SaleShelves.Offer offer) =>
        offer.Contents.Where(content => content.Item == Wallet.Diamond).Sum(content => (long)content.Count);

    /// <summary>Buys left today; -1 for an offer without a daily limit.</summary>
    private static int Left(Request request, SaleShelves.Offer offer) =>
        offer.DailyLimit == 0 ? -1 : Math.Max(0, offer.DailyLimit - DailyUse.Used(request.Db, request.Uin, UseKind(offer), Today(request)));

    private static string UseKind(SaleShelves.Offer offer) => FormattableString.Invariant($"sale:{offer.SaleId}");

    public static bool BoughtOnce(Request request, int saleId) =>
        FirstPurchases.BoughtOnce(request.Db, request.Uin, saleId);

    private static long Today(Request request) => request.Server.Days.DayOf(request.Now);

    private static long NextDay(Request request) => request.Server.Days.Next(request.Now);

    private static TBuySaleItemRsp Buy(Request request)
    {
        var saleId = request.Body<TBuySaleItemReq>().iSaleId;
        if (KeyShop.Of(request.Rules).GoldPacks.FirstOrDefault(pack => pack.SaleId == saleId) is { } goldPack)
            return KeyShopHandler.BuyGold(request, goldPack);
        if (HeroShopHandler.Find(request, saleId) is { } hero)
            return HeroShopHandler.Buy(request, hero);
        if (saleId == KeyShop.PackSaleId)
            return KeyShopHandler.BuyPack(request);

        var offer = OnShelf(request, saleId);
        if (offer.ForMoney)
            throw new Refusal(E_SVR_RET.E_SVR_RET_SALE_CAN_NOT_CHARGE);

        var player = request.Player();
        var price = offer.WholePrice;
        Pay(request, player, offer.PriceType == SaleShelves.PriceGold, price);

        var reply = new TBuySaleItemRsp { iSaleId = saleId };
        Grant(request, player, offer, reply.reptItemInfo);
        player.Save(request.Db);
        request.Server.Log($"account {request.Uin} buys offer {saleId} for {price}");
        return reply;
    }

    /// <summary>Takes a price in gold or diamonds, refused with 204 or 205 when the player holds too little.</summary>
    public static void Pay(Request request, Player player, bool inGold, long price)
    {
        if (inGold)
        {
            if (player.Coins < price)
                throw new Refusal(E_SVR_RET.E_SVR_RET_GOLD_NOT_ENOUGH);
            player.Coins -= price;
            request.Changes.Profile(EN_NotifySubType.NotifySubType_Coin, player.Coins);
        }
        else
        {
            if (player.Diamonds < price)
                throw new Refusal(E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH);
            player.Diamonds -= price;
            request.Changes.Profile(EN_NotifySubType.NotifySubType_Diamon, player.Diamonds);
        }
    }

    /// <summary>
    /// The offer of <paramref name="saleId"/> when it is on one of the player's shelves now and has buys left today.
    /// Refused with 361 when it is not, 357 past its limit.
    /// </summary>
    public static SaleShelves.Offer OnShelf(Request request, int saleId, params int[] shelves)
    {
        int[] look = shelves.Length > 0 ? shelves : [SaleShelves.KeyShelf, SaleShelves.SelectionShelf, SaleShelves.DiamondShelf, SaleShelves.BagShelf];
        var shelvesTable = SaleShelves.Of(request.Rules);
        var offer = look.SelectMany(shelf => Offers(request, shelf)).FirstOrDefault(offer => offer.SaleId == saleId);
        if (offer == null)
        {
            // A bag bought up today is off the shelf, but it is still past its limit rather than unknown.
            var sold = shelvesTable.Bags.FirstOrDefault(bag => bag.SaleId == saleId && look.Contains(SaleShelves.BagShelf));
            throw new Refusal(sold != null && sold.SaleId != SaleShelves.FirstBag && BoughtOnce(request, SaleShelves.FirstBag)
                ? E_SVR_RET.E_SVR_RET_SALE_BUY_NUM_LIMIT
                : E_SVR_RET.E_SVR_RET_SALE_NOT_IN_SALE);
        }

        if (Left(request, offer) == 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_SALE_BUY_NUM_LIMIT);
        return offer;
    }

    /// <summary>Pays an offer's contents and counts the buy against its daily limit and the account's first purchases.</summary>
    public static void Grant(Request request, Player player, SaleShelves.Offer offer, List<TItemInfo> granted)
    {
        foreach (var (item, count) in offer.Contents)
        {
            Wallet.Add(request.Db, player, item, count, request.Rules, request.Changes);
            granted.Add(new TItemInfo { iItemId = item, iItemCount = count });
        }

        if (offer.DailyLimit > 0)
            DailyUse.Count(request.Db, request.Uin, UseKind(offer), Today(request));
        FirstPurchases.Mark(request.Db, request.Uin, offer.SaleId);
    }

    private static TQueryBoxStateRsp Boxes(Request request)
    {
        var reply = new TQueryBoxStateRsp();
        reply.reptBoxStateItem.AddRange(ShopBoxes.All(request.Db, request.Uin).Select(box => new TBoxStateItem
        {
            iBoxId = box.Box,
            iFreeTimes = box.NextFree <= request.Now ? 1 : 0,
            iNextFreeTM = (int)Math.Max(0, box.NextFree - request.Now),
        }));
        return reply;
    }
}

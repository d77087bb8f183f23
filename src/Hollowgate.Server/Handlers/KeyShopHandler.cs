using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// Keys bought with diamonds, keys for a video, and gold for diamonds, each within its daily limit. Keys bought or
/// watched for may go above the cap; what changed goes out in the data push after the reply.
/// </summary>
internal static class KeyShopHandler
{
    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.ResumeVitByAd, Video);
        table.Game(MsgName.ExchangeDiamon, Exchange);
    }

    /// <summary>
    /// The vitality shelf: the key pack at the price of the next buy, with the buys left and only the prices still to
    /// come, so that the game's price index, which starts again at each shelf, finds the next one first.
    /// </summary>
    public static TSaleItemList Shelf(Request request)
    {
        var shop = KeyShop.Of(request.Rules);
        int used = DailyUse.Used(request.Db, request.Uin, DailyUse.KeyPack, Today(request));
        int left = Math.Max(0, shop.PackPrices.Count - used);
        var pack = new TSaleItem
        {
            iSaleId = KeyShop.PackSaleId,
            iItemId = KeyShop.PackId,
            iPriceType = (int)PriceType.Diamond,
            iSaleMoney = shop.PackPrices[Math.Min(used, shop.PackPrices.Count - 1)],
            iSaleType = (int)EN_SALE_TYPE.EN_SALE_TYPE_VIT,
            iLimitBuyNum = left,
            sName = shop.NameOf(KeyShop.PackId, Chinese(request)),
        };
        pack.iRawSaleMoney = pack.iSaleMoney;
        pack.reptUpPrice.AddRange(shop.PackPrices.Skip(used));
        var shelf = new TSaleItemList { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_VIT };
        shelf.reptSaleItemList.Add(pack);
        return shelf;
    }

    /// <summary>The gold shelf: every gold pack at its price, named in the game's language.</summary>
    public static TSaleItemList GoldShelf(Request request)
    {
        var shop = KeyShop.Of(request.Rules);
        var shelf = new TSaleItemList { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_GOLD };
        shelf.reptSaleItemList.AddRange(shop.GoldPacks.Select(pack => new TSaleItem
        {
            iSaleId = pack.SaleId,
            iItemId = pack.Package,
            iPriceType = pack.PriceType,
            iSaleMoney = pack.Price,
            iRawSaleMoney = pack.Price,
            iSaleType = (int)EN_SALE_TYPE.EN_SALE_TYPE_GOLD,
            sName = shop.NameOf(pack.Package, Chinese(request)),
        }));
        return shelf;
    }

    private static bool Chinese(Request request) => request.Envelope.eLang == (int)E_LANGUAGE_TYPE.china;

    private static long Today(Request request) => request.Server.Days.DayOf(request.Now);

    /// <summary>The key pack at the day's next price, while the day allows one more.</summary>
    public static TBuySaleItemRsp BuyPack(Request request)
    {
        var shop = KeyShop.Of(request.Rules);
        var player = request.Player();
        long day = Today(request);
        int used = DailyUse.Used(request.Db, request.Uin, DailyUse.KeyPack, day);
        if (used >= shop.PackPrices.Count)
            throw new Refusal(E_SVR_RET.E_SVR_RET_SALE_BUY_NUM_LIMIT);

        int price = shop.PackPrices[used];
        if (player.Diamonds < price)
            throw new Refusal(E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH);

        player.Diamonds -= price;
        request.Changes.Profile(EN_NotifySubType.NotifySubType_Diamon, player.Diamonds);
        GrantKeys(request, player, shop.PackKeys);
        DailyUse.Count(request.Db, request.Uin, DailyUse.KeyPack, day);
        var reply = new TBuySaleItemRsp { iSaleId = KeyShop.PackSaleId };
        reply.reptItemInfo.Add(new TItemInfo { iItemId = shop.PackItem, iItemCount = shop.PackKeys });
        return reply;
    }

    /// <summary>A gold pack, paid in its currency; the package's contents land at once, with no daily limit.</summary>
    public static TBuySaleItemRsp BuyGold(Request request, KeyShop.GoldPack pack)
    {
        var player = request.Player();
        ShopHandler.Pay(request, player, pack.PriceType != (int)PriceType.Diamond, pack.Price);

        var reply = new TBuySaleItemRsp { iSaleId = pack.SaleId };
        foreach (var (item, count) in pack.Contents)
        {
            Wallet.Add(request.Db, player, item, count, request.Rules, request.Changes);
            reply.reptItemInfo.Add(new TItemInfo { iItemId = item, iItemCount = count });
        }

        player.Save(request.Db);
        request.Server.Log($"account {request.Uin} buys gold pack {pack.SaleId} for {pack.Price}");
        return reply;
    }

    private static TResumeVitByADRsp Video(Request request)
    {
        var shop = KeyShop.Of(request.Rules);
        var player = request.Player();
        long day = Today(request);
        int used = DailyUse.Used(request.Db, request.Uin, DailyUse.KeyVideo, day);
        if (used >= shop.Videos)
            throw new Refusal(E_SVR_RET.E_SVR_RET_AD_VIT_LIMIT);

        GrantKeys(request, player, shop.KeysPerVideo);
        DailyUse.Count(request.Db, request.Uin, DailyUse.KeyVideo, day);
        return new TResumeVitByADRsp { iLeftOverTimes = shop.Videos - used - 1 };
    }

    private static TExchangeDiamonRsp Exchange(Request request)
    {
        var diamonds = request.Body<TExchangeDiamonReq>().iDiamonNum;
        if (diamonds <= 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        var shop = KeyShop.Of(request.Rules);
        var player = request.Player();
        long day = Today(request);
        if (DailyUse.Used(request.Db, request.Uin, DailyUse.Exchange, day) >= shop.Exchanges)
            throw new Refusal(E_SVR_RET.E_SVR_RET_MAX_TIMES_LIMIT);
        if (player.Diamonds < diamonds)
            throw new Refusal(E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH);

        long gold = (long)diamonds * shop.GoldPerDiamond;
        player.Coins = Wallet.Within(player.Coins, gold);
        player.Diamonds -= diamonds;
        // Ahead of the answer: a window that buys gold for a purchase tries the purchase again on the answer.
        request.Early.Profile(EN_NotifySubType.NotifySubType_Diamon, player.Diamonds);
        request.Early.Profile(EN_NotifySubType.NotifySubType_Coin, player.Coins);
        player.Save(request.Db);
        DailyUse.Count(request.Db, request.Uin, DailyUse.Exchange, day);
        return new TExchangeDiamonRsp { iDiamonNum = diamonds, iGoldNum = (int)Math.Min(int.MaxValue, gold) };
    }

    /// <summary>
    /// Keys from a refill. At or above the cap the regrowth rests, and the next-key time is pushed as 0 so that the
    /// countdown stops.
    /// </summary>
    private static void GrantKeys(Request request, Player player, int keys)
    {
        player.Vit = (int)Wallet.Within(player.Vit, keys);
        if (player.Vit >= request.Rules.VitalityCap)
            player.VitTime = request.Now;
        player.Save(request.Db);
        request.Changes.Profile(EN_NotifySubType.NotifySubType_Vit, player.Vit);
        request.Changes.Profile(EN_NotifySubType.NotifySubType_Vit_Resume_TIME, Vitality.NextPoint(player, request.Rules));
    }

    /// <summary>How an offer is paid.</summary>
    private enum PriceType
    {
        Diamond = 2,
    }

    /// <summary>The profile with the video refills left today.</summary>
    public static TBasic WithVideosLeft(TBasic basic, Request request)
    {
        basic.nResumeVitNumByAD = Math.Max(0, KeyShop.Of(request.Rules).Videos - DailyUse.Used(request.Db, request.Uin, DailyUse.KeyVideo, Today(request)));
        return basic;
    }
}

using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The hero shelf and a hero's purchase: the hero's condition must hold, the player must not own it yet, and the price
/// is paid in the offer's currency. The new hero goes out in the data push after the reply.
/// </summary>
internal static class HeroShopHandler
{
    public static TSaleItemList Shelf(Request request)
    {
        var shelf = new TSaleItemList { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_HERO };
        shelf.reptSaleItemList.AddRange(HeroShelf.Of(request.Rules).Offers.Select(offer => new TSaleItem
        {
            iSaleId = offer.SaleId,
            iItemId = offer.Hero,
            iPriceType = offer.PriceType,
            iSaleMoney = offer.Price,
            iRawSaleMoney = offer.Price,
            iSaleType = (int)EN_SALE_TYPE.EN_SALE_TYPE_HERO,
        }));
        return shelf;
    }

    /// <summary>The offer of <paramref name="saleId"/>; null when the hero shelf has none.</summary>
    public static HeroShelf.Offer? Find(Request request, int saleId) =>
        HeroShelf.Of(request.Rules).Offers.FirstOrDefault(offer => offer.SaleId == saleId);

    public static TBuySaleItemRsp Buy(Request request, HeroShelf.Offer offer)
    {
        var hero = HeroUnlock.Hero(request.Rules.Tables, offer.Hero)!;
        var player = request.Player();
        if (HeroUnlock.Of(hero) is not { } unlock || !unlock.Holds(player))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_LOCK);
        if (HeroHandler.Owns(request, offer.Hero))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_EXIST);

        ShopHandler.Pay(request, player, offer.PriceType != HeroShelf.PriceDiamond, offer.Price);
        player.Save(request.Db);
        HeroHandler.Grant(request, offer.Hero);
        return new TBuySaleItemRsp { iSaleId = offer.SaleId };
    }
}

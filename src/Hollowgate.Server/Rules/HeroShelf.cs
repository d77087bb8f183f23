using System.Globalization;
using Hollowgate.Contracts.Tables;

namespace Hollowgate.Server.Rules;

/// <summary>The heroes for sale: the rows of <c>Shop_Shop</c> on the hero shelf, each selling the hero <c>iProductId</c>.</summary>
internal sealed class HeroShelf
{
    /// <summary>The shelf of the shop table, and the sale type of the shop's query, that sell heroes.</summary>
    public const int ShopType = 4;

    public const int PriceDiamond = 2, PriceGold = 3;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameRules, HeroShelf> Cache = [];

    private HeroShelf(TAllGameCfg tables) =>
        Offers = (tables.reptShop_Shop ?? []).Where(row => row.iShopType == ShopType).Select(row => Offer.Read(row, tables)).ToArray();

    public static HeroShelf Of(GameRules rules) => Cache.GetValue(rules, static rules => new HeroShelf(rules.Tables));

    public IReadOnlyList<Offer> Offers { get; }

    /// <summary>One hero at its price, in diamonds (2) or gold (3).</summary>
    public sealed record Offer(int SaleId, int Hero, int Price, int PriceType)
    {
        public static Offer Read(TShop_Shop row, TAllGameCfg tables)
        {
            if (!int.TryParse(row.sPrice, NumberStyles.Integer, CultureInfo.InvariantCulture, out var price) || price <= 0
                || row.iPriceType is not (PriceDiamond or PriceGold) || HeroUnlock.Hero(tables, row.iProductId) is null)
                throw new InvalidDataException($"Hero offer {row.iID} needs a whole positive price in diamonds or gold and a hero of the character table.");
            return new Offer(row.iID, row.iProductId, price, row.iPriceType);
        }
    }
}

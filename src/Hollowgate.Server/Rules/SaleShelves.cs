using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Hollowgate.Contracts.Tables;

namespace Hollowgate.Server.Rules;

/// <summary>
/// The shop's shelves of keys (2), the daily selection (3), diamond packs (6) and gift bags (9): the rows of
/// <c>Shop_Shop</c> by <c>iShopType</c>, each read once and checked whole.
/// </summary>
internal sealed class SaleShelves
{
    public const int KeyShelf = 2, SelectionShelf = 3, DiamondShelf = 6, BagShelf = 9;

    /// <summary>The first-purchase bag: alone on the bag shelf until the account buys it.</summary>
    public const int FirstBag = 1000;

    public const int PriceMoney = 1, PriceDiamond = 2, PriceGold = 3;

    /// <summary>The global row that says how many offers the day's selection holds.</summary>
    private const int SelectionSizeRow = 20;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameRules, SaleShelves> Cache = [];

    private SaleShelves(GameRules rules)
    {
        var tables = rules.Tables;
        var rows = tables.reptShop_Shop ?? [];
        Keys = rows.Where(row => row.iShopType == KeyShelf).Select(row => KeyOffer(row, tables)).ToArray();
        Selection = rows.Where(row => row.iShopType == SelectionShelf).Select(row => ItemOffer(row, PriceDiamond, tables)).ToArray();
        Diamonds = rows.Where(row => row.iShopType == DiamondShelf).Select(row => PackageOffer(row, tables)).ToArray();
        Bags = rows.Where(row => row.iShopType == BagShelf).Select(row => PackageOffer(row, tables)).ToArray();
        SelectionSize = rules.GlobalOrNull(SelectionSizeRow) ?? throw new InvalidDataException($"The global table has no whole number in row {SelectionSizeRow}.");
        if (SelectionSize < 0)
            throw new InvalidDataException("The daily selection cannot hold fewer than no offers.");
        if (Bags.Count > 0 && Bags.All(bag => bag.SaleId != FirstBag))
            throw new InvalidDataException($"The gift bags need the first-purchase bag {FirstBag}.");
    }

    public static SaleShelves Of(GameRules rules) => Cache.GetValue(rules, static rules => new SaleShelves(rules));

    public IReadOnlyList<Offer> Keys { get; }

    /// <summary>Every offer that the daily selection may draw from.</summary>
    public IReadOnlyList<Offer> Selection { get; }

    public IReadOnlyList<Offer> Diamonds { get; }

    public IReadOnlyList<Offer> Bags { get; }

    public int SelectionSize { get; }

    /// <summary>
    /// The selection of an account for a day: the offers whose hash of account, day and sale id is lowest, in table
    /// order, so that the same day brings the same offers after a restart.
    /// </summary>
    public IReadOnlyList<Offer> SelectionOf(long uin, long day)
    {
        var chosen = Selection.OrderBy(offer => Rank(uin, day, offer.SaleId)).Take(SelectionSize).ToHashSet();
        return Selection.Where(chosen.Contains).ToArray();
    }

    private static ulong Rank(long uin, long day, int saleId) =>
        BitConverter.ToUInt64(SHA256.HashData(Encoding.ASCII.GetBytes(FormattableString.Invariant($"{uin}:{day}:{saleId}"))));

    /// <summary>
    /// One offer: what it gives, at what price in which currency (1 money, 2 diamonds, 3 gold), and how often a day it
    /// may be bought (0 without limit). <paramref name="Product"/> is the item or package that the cell shows.
    /// </summary>
    public sealed record Offer(int SaleId, int Shelf, int Product, string Price, int RawPrice, int PriceType, int DailyLimit,
        IReadOnlyList<(int Item, int Count)> Contents)
    {
        /// <summary>The price as a whole number, as the shelf carries it.</summary>
        public int WholePrice => int.Parse(Price, NumberStyles.Integer, CultureInfo.InvariantCulture);

        public bool ForMoney => PriceType == PriceMoney;
    }

    private static Offer KeyOffer(TShop_Shop row, TAllGameCfg tables)
    {
        // Key 201 opens box kind 1, 202 kind 2, 203 kind 3; the box's row prices an open without a key.
        int kind = row.iProductId - 200;
        var box = (tables.reptBox_SilverBox ?? []).FirstOrDefault(box => box.iType == kind);
        var price = box?.sPrice1.Split('|', ';', ',')[0].Trim() ?? "";
        if (kind is < 1 or > 3 || !Whole(price, out var diamonds))
            throw new InvalidDataException($"Key offer {row.iID} needs a key 201 to 203 whose box has a whole positive price.");
        return new Offer(row.iID, KeyShelf, row.iProductId, price, diamonds, PriceDiamond, Limit(row), [(row.iProductId, Math.Max(1, row.iProductNum))]);
    }

    /// <summary>An item in a count, or a package, such as three keys, which the cell names and pictures as one.</summary>
    private static Offer ItemOffer(TShop_Shop row, int priceType, TAllGameCfg tables)
    {
        if (!Whole(row.sPrice, out var price) || row.iProductId <= 0 || row.iProductNum <= 0 || row.iProductId >= Wallet.FirstEquipment)
            throw new InvalidDataException($"Selection offer {row.iID} needs a whole positive price and an item with a count.");
        var package = Package(row, tables);
        if (package.Any(item => item.Count <= 0))
            throw new InvalidDataException($"Selection offer {row.iID} names a package with an empty entry.");
        (int Item, int Count)[] contents = package.Length > 0
            ? [.. package.Select(item => (item.Item, item.Count * row.iProductNum))]
            : [(row.iProductId, row.iProductNum)];
        return new Offer(row.iID, row.iShopType, row.iProductId, row.sPrice, Raw(row, price), priceType, Limit(row), contents);
    }

    private static (int Item, int Count)[] Package(TShop_Shop row, TAllGameCfg tables) =>
        [.. (tables.reptPktItem ?? []).Where(item => item.iPktId == row.iProductId).Select(item => (item.iItemId, item.iItemNum))];

    private static Offer PackageOffer(TShop_Shop row, TAllGameCfg tables)
    {
        var contents = Package(row, tables);
        if (!Whole(row.sPrice, out var price) || row.iPriceType != PriceMoney || contents.Length == 0 || contents.Any(item => item.Count <= 0))
            throw new InvalidDataException($"Offer {row.iID} needs a whole positive price in money and a package with contents.");
        return new Offer(row.iID, row.iShopType, row.iProductId, row.sPrice, Raw(row, price), PriceMoney, Limit(row), contents);
    }

    private static int Raw(TShop_Shop row, int price) => row.iRawPrice > 0 ? row.iRawPrice : price;

    private static int Limit(TShop_Shop row) =>
        row.iLimitBuyNum >= 0 ? row.iLimitBuyNum : throw new InvalidDataException($"Offer {row.iID} has a negative daily limit.");

    private static bool Whole(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;
}

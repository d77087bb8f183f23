using System.Globalization;
using Hollowgate.Contracts.Tables;

namespace Hollowgate.Server.Rules;

/// <summary>
/// The ways to more keys and gold than a day's play brings: the key pack for diamonds, keys for a video, and gold for
/// diamonds. Each has a daily limit, read from the global table.
/// </summary>
internal sealed class KeyShop
{
    /// <summary>The key pack's offer on the vitality shelf, and its pack of the pack table.</summary>
    public const int PackSaleId = 801;
    public const int PackId = 1101;

    // Rows of the global table.
    private const int KeysPerVideoRow = 84;
    private const int GoldPerDiamondRow = 98;
    private const int PackPricesRow = 1901;
    private const int VideosRow = 1902;
    private const int ExchangesRow = 1903;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameRules, KeyShop> Cache = [];

    private KeyShop(GameRules rules)
    {
        var tables = rules.Tables;
        PackPrices = Text(tables, PackPricesRow).Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(price => int.Parse(price, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToArray();
        var pack = (tables.reptPktItem ?? []).FirstOrDefault(row => row.iID == PackId)
            ?? throw new InvalidDataException($"The pack table has no key pack {PackId}.");
        (PackItem, PackKeys) = (pack.iItemId, pack.iItemNum);
        KeysPerVideo = Whole(rules, KeysPerVideoRow);
        Videos = Whole(rules, VideosRow);
        Exchanges = Whole(rules, ExchangesRow);
        GoldPerDiamond = Whole(rules, GoldPerDiamondRow);
        if (PackPrices.Count == 0 || PackPrices.Any(price => price <= 0) || GoldPerDiamond <= 0)
            throw new InvalidDataException("The key pack's prices and the gold for a diamond must be positive.");

        GoldPacks = (tables.reptShop_Shop ?? []).Where(row => row.iShopType == GoldShelf).Select(row => GoldPack.Read(row, tables)).ToArray();
        names = (tables.reptCommonText_Item ?? []).GroupBy(row => row.iID).ToDictionary(group => group.Key, group => group.Last());
    }

    /// <summary>The shelf of the shop table whose rows are the gold packs.</summary>
    public const int GoldShelf = 7;

    private readonly Dictionary<int, TCommonText_Item> names;

    /// <summary>The gold packs for sale, in table order.</summary>
    public IReadOnlyList<GoldPack> GoldPacks { get; }

    /// <summary>An item's name in Chinese, or in English for a game in any other language; empty when it has none.</summary>
    public string NameOf(int itemId, bool chinese) =>
        names.TryGetValue(itemId, out var row) ? (chinese ? row.sCN_Name : row.sEN_Name) : "";

    /// <summary>The shop of the rules that a server runs with, read once.</summary>
    public static KeyShop Of(GameRules rules) => Cache.GetValue(rules, static rules => new KeyShop(rules));

    /// <summary>The price of each buy of a day, in order; a day allows as many buys as there are prices.</summary>
    public IReadOnlyList<int> PackPrices { get; }

    public int PackItem { get; }

    public int PackKeys { get; }

    public int KeysPerVideo { get; }

    public int Videos { get; }

    public int Exchanges { get; }

    public int GoldPerDiamond { get; }

    /// <summary>
    /// A gold pack: sale id, the package it gives (its id is also the pack's item, for name and picture), its price and
    /// the currency that pays it (2 diamonds, 3 gold).
    /// </summary>
    public sealed record GoldPack(int SaleId, int Package, int Price, int PriceType, IReadOnlyList<(int Item, int Count)> Contents)
    {
        public static GoldPack Read(TShop_Shop row, TAllGameCfg tables)
        {
            var contents = (tables.reptPktItem ?? []).Where(item => item.iPktId == row.iProductId).Select(item => (item.iItemId, item.iItemNum)).ToArray();
            if (!decimal.TryParse(row.sPrice, NumberStyles.Number, CultureInfo.InvariantCulture, out var price) || price <= 0 || price != decimal.Truncate(price) || price > int.MaxValue
                || row.iPriceType is not (2 or 3) || contents.Length == 0 || contents.Any(item => item.iItemNum <= 0))
                throw new InvalidDataException($"Gold pack {row.iID} needs a whole positive price in diamonds or gold and a package with contents.");
            return new GoldPack(row.iID, row.iProductId, (int)price, row.iPriceType, contents);
        }
    }

    private static string Text(TAllGameCfg tables, int row) =>
        (tables.reptGlobal ?? []).FirstOrDefault(global => global.iID == row)?.sParam1
        ?? throw new InvalidDataException($"The global table has no row {row}.");

    private static int Whole(GameRules rules, int row) =>
        rules.GlobalOrNull(row) ?? throw new InvalidDataException($"The global table has no whole number in row {row}.");
}

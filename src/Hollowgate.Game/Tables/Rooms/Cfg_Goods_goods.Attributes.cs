using System.Collections.Concurrent;

namespace Hollowgate.Game;

// Attribute strings, such as "Attack + 5": how every table writes a change to an attribute sheet.
public sealed partial class Cfg_Goods_goods
{
    // The tables' strings, read again with every buff, hit and monster: each is parsed once.
    private const int ParsedKept = 4096;
    private static readonly ConcurrentDictionary<string, AttributeChange> Parsed = new();

    /// <summary>A string that has not exactly three parts is logged; with fewer, it changes nothing.</summary>
    public static GoodData GetGoodData(string text) =>
        GetChange(text) is { } change
            ? new GoodData { goodType = change.Name, value = change.Value, percent = change.IsPercent }
            : new GoodData();

    /// <summary>
    /// The change that a string writes, parsed once and shared by every reading of it; none for a string of fewer than
    /// three parts. A string that has not exactly three parts is logged.
    /// </summary>
    public static AttributeChange? GetChange(string text)
    {
        var parts = text.AsSpan().Count(' ') + 1;
        if (parts != 3)
            TableLog.Error("error get goods", "[{0}] is error", text);
        if (parts < 3)
            return null;

        if (!Parsed.TryGetValue(text, out var change))
        {
            change = AttributeChange.Parse(text);
            if (Parsed.Count < ParsedKept)
                Parsed.TryAdd(text, change);
        }

        return change;
    }

    public static int GetSymbol(string? symbol) => AttributeChange.Sign(symbol);

    public static GoodShowData GetGoodShowData(string text) => GetGoodShowData(GetGoodData(text));

    public static GoodShowData GetGoodShowData(GoodData data)
    {
        var key = "Attr_" + data.goodType;
        var amount = Math.Abs(data.value);
        return new GoodShowData
        {
            iconname = key,
            goodType = DataTableMgr.Instance.getCommonAttrTextBySTID(key),
            symbol = ShownSign(data),
            value = data.percent ? Cells.Show(amount / 100f) + "%" : $"{amount}",
        };
    }

    /// <summary>For logs: a percentage shows in hundredths, so the text does not parse back to the same value.</summary>
    public static string GoodData2String(GoodData data) =>
        $"{data.goodType} {ShownSign(data)} {Cells.Show(Math.Abs(data.value))}";

    internal static void ParseOnce(string[] texts, List<GoodData> parsed)
    {
        if (parsed.Count == 0)
            parsed.AddRange(Array.ConvertAll(texts, GetGoodData));
    }

    private static string ShownSign(GoodData data) => data.value > 0 ? "+" : "-";

    /// <summary>A parsed attribute string, the caller's to change.</summary>
    public sealed class GoodData
    {
        public string goodType = "";

        /// <summary>Signed; a percentage is in hundredths of a percent.</summary>
        public long value;

        public bool percent;

        public string GetSymbolString() => value < 0 ? "-" : "+";

        public override string ToString() => $"GoodData:{goodType} {value}";
    }

    /// <summary>An attribute as the equipment windows show it.</summary>
    public sealed class GoodShowData
    {
        public string goodType = "";
        public string iconname = "";
        public string symbol = "";
        public string value = "";

        public override string ToString() => $"{goodType} {symbol} {value}";
    }
}

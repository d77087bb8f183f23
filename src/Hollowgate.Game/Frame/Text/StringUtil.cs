using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Conversions between texts and lists, maps and short numbers.</summary>
public static class StringUtil
{
    private const int Kilo = 1024;

    private static readonly char[] ms_separator = [';', '|'];

    /// <summary>A piece that is no number counts as 0.</summary>
    public static int[]? ToIntArray(string? text, params char[]? separator) =>
        text == null ? null : Array.ConvertAll(Split(text, separator), piece => Cells.IntOrZero(piece));

    /// <summary>Reads keys and values in turn; null if one is no number or a key comes twice.</summary>
    public static Dictionary<int, int>? ToIntDict(string? text, params char[]? separator)
    {
        if (text == null)
            return null;

        var pieces = Split(text, separator);
        var map = new Dictionary<int, int>();
        for (var i = 0; i + 1 < pieces.Length; i += 2)
        {
            if (!Cells.TryInt(pieces[i], out var key) || !Cells.TryInt(pieces[i + 1], out var value)
                || !map.TryAdd(key, value))
            {
                return null;
            }
        }

        return map;
    }

    public static string? ArrayToString(int[]? values, char separator) => values == null ? null : string.Join(separator, values);

    public static string? DictToString<T>(Dictionary<T, T>? dict, char separator1, char separator2) where T : notnull =>
        dict == null ? null : string.Join(separator2, dict.Select(entry => $"{entry.Key}{separator1}{entry.Value}"));

    /// <summary>Entries that are not one key and one value are skipped.</summary>
    public static Dictionary<string, string> StringToDict(string msg, char separator1, char separator2) => msg.Split(separator2)
        .Select(entry => entry.Split(separator1))
        .Where(parts => parts.Length == 2)
        .ToDictionary(parts => parts[0], parts => parts[1]);

    public static bool CheckIsChinese(char c) => !char.IsAscii(c);

    /// <summary>The width in columns: two for each character beyond ASCII.</summary>
    public static int GetCharLength(string str) => str.Length + str.Count(CheckIsChinese);

    public static string Concat(string[]? words, char separator) => string.Join(separator, words ?? []);

    public static string BytesToString(byte[] bytes, char separator) => string.Join(separator, bytes);

    /// <summary>In units of 1024, with <paramref name="dot"/> decimals: "1.5K", "2.00M".</summary>
    public static string NumberToString(long number, int dot) => number switch
    {
        < Kilo => number.ToString(CultureInfo.InvariantCulture),
        < Kilo * Kilo => ((float)number / Kilo).ToString("N" + dot, CultureInfo.InvariantCulture) + "K",
        _ => ((float)number / Kilo / Kilo).ToString("N" + dot, CultureInfo.InvariantCulture) + "M",
    };

    public static string TransString(string str) => str.Replace("\\n", "\n").Replace("\\t", "\t");

    private static string[] Split(string text, char[]? separator) =>
        string.IsNullOrWhiteSpace(text) ? [] : text.Trim().Split(separator is { Length: > 0 } ? separator : ms_separator);
}

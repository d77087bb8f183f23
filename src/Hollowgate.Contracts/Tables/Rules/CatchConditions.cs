using System.Globalization;

namespace Hollowgate.Contracts.Tables;

/// <summary>What a boss asks of the player before it can be captured.</summary>
public enum ECatchCondType
{
    /// <summary>Beating it is enough.</summary>
    eNone = 0,

    /// <summary>It must fall before its time limit runs out.</summary>
    eKillInLimitTime = 1,
}

/// <summary>
/// The capture condition of a soldier row, as the game judges it and the server checks it: entries "kind|value" parted
/// by ";", the kind a member's name in any case or its number. An empty text means that the boss cannot be captured.
/// </summary>
public static class CatchConditions
{
    private const char EntrySeparator = ';';
    private const char ValueSeparator = '|';

    /// <summary>
    /// The pairs in the order of the text; unknown kinds are skipped. An entry without "|" is its own value. Null when
    /// the text names a kind twice or gives a time limit that is not a whole number.
    /// </summary>
    public static List<(ECatchCondType Kind, string Value)>? Parse(string text)
    {
        var pairs = new List<(ECatchCondType, string)>();
        foreach (var entry in text.Split(EntrySeparator))
        {
            if (entry.Length == 0)
                continue;

            var bar = entry.IndexOf(ValueSeparator, StringComparison.Ordinal);
            var name = bar < 0 ? entry : entry[..bar];
            var value = entry[Math.Min(bar + 1, entry.Length - 1)..];
            if (!Enum.TryParse<ECatchCondType>(name.Trim(), ignoreCase: true, out var kind) || !Enum.IsDefined(kind))
                continue;
            if (pairs.Exists(pair => pair.Item1 == kind))
                return null;
            if (kind == ECatchCondType.eKillInLimitTime && !TryLimit(value, out _))
                return null;

            pairs.Add((kind, value));
        }

        return pairs;
    }

    /// <summary>The kill-time limit in seconds of a parsed condition; null when it has none.</summary>
    public static int? TimeLimit(List<(ECatchCondType Kind, string Value)> condition) =>
        condition.FindIndex(pair => pair.Kind == ECatchCondType.eKillInLimitTime) is var at and >= 0
            ? int.Parse(condition[at].Value, NumberStyles.Integer, CultureInfo.InvariantCulture)
            : null;

    public static bool TryLimit(string text, out int seconds) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out seconds);
}

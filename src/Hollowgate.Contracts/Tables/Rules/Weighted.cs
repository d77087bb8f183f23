namespace Hollowgate.Contracts.Tables;

public static class Weighted
{
    /// <summary>Picks an entry in proportion to its weight with exactly one draw; null when no entry has any weight.</summary>
    public static T? Pick<T>(IReadOnlyList<T> entries, Func<T, int> weightOf, RandomRange random) where T : class
    {
        var total = 0;
        for (var i = 0; i < entries.Count; i++)
            total += weightOf(entries[i]);

        var draw = random(0, total);
        for (var i = 0; i < entries.Count; i++)
        {
            draw -= weightOf(entries[i]);
            if (draw < 0)
                return entries[i];
        }

        return null;
    }
}

namespace Hollowgate.Engine.Content;

/// <summary>Helps error messages point at the name that was probably meant.</summary>
public static class Spelling
{
    private const int MostListed = 24;

    /// <summary>A sentence to append to an error (with a leading space): the nearest name, or else the choices.</summary>
    public static string Hint(string wrong, IEnumerable<string> choices)
    {
        string[] names = [.. choices.Distinct()];
        string? nearest = names.MinBy(name => Distance(wrong, name));
        if (nearest != null && Distance(wrong, nearest) <= Math.Max(1, (wrong.Length + 1) / 3))
        {
            return $" Did you mean '{nearest}'?";
        }

        return names.Length is > 0 and <= MostListed ? $" Known: {string.Join(", ", names)}." : "";
    }

    private static int Distance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0]++;
            for (int j = 1; j <= b.Length; j++)
            {
                int replace = diagonal + (char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(replace, Math.Min(row[j], row[j - 1]) + 1);
            }
        }

        return row[^1];
    }
}

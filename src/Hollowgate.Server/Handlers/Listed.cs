namespace Hollowgate.Server.Handlers;

/// <summary>
/// The ids that a batch request lists, each once, with the place where the list first names it. They are worked out
/// before the request's turn at the database, so that a long list holds up nobody; in its turn the request walks the
/// account's own rows, and a batch costs what the account holds.
/// </summary>
internal static class Listed
{
    public static Dictionary<T, int> FirstPlaces<T>(IEnumerable<T> ids) where T : notnull
    {
        var places = new Dictionary<T, int>();
        foreach (var id in ids)
            places.TryAdd(id, places.Count);
        return places;
    }

    /// <summary>The rows that the list names, in the order in which it first names them.</summary>
    public static List<TRow> InListedOrder<TRow, T>(IEnumerable<TRow> rows, Func<TRow, T> id, Dictionary<T, int> places) where T : notnull =>
        [.. rows.Where(row => places.ContainsKey(id(row))).OrderBy(row => places[id(row)])];
}

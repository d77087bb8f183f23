namespace Hollowgate.Server.Handlers;

/// <summary>
/// The ids of a batch request that name the account's own rows, each once, in the order in which the list first names
/// them. The list is walked before the request's turn at the database, against the ids that a short read found, so that
/// a long list holds up nobody; in its turn the request looks only at these, and a batch costs what the account holds.
/// </summary>
internal static class Listed
{
    public static List<T> Matching<T>(IEnumerable<T> listed, IEnumerable<T> own) where T : notnull
    {
        var left = own.ToHashSet();
        var found = new List<T>();
        foreach (var id in listed)
        {
            if (left.Count == 0)
                break;
            if (left.Remove(id))
                found.Add(id);
        }

        return found;
    }
}

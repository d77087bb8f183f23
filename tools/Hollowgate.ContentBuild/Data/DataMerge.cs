namespace Hollowgate.ContentBuild;

public static class DataMerge
{
    /// <summary>Marks an entry that takes away what the base had under its key.</summary>
    public const string RemoveTag = "remove";

    /// <summary>
    /// Lays <paramref name="top"/> over <paramref name="under"/>, changing neither: maps merge key by key, and
    /// anything else, lists included, is replaced whole.
    /// </summary>
    public static DataNode Over(this DataNode top, DataNode? under)
    {
        if (!top.IsMap)
        {
            return top;
        }

        under = under is { IsMap: true } ? under : DataNode.Map(top.Place);
        DataNode merged = DataNode.Map(top.Place, top.Tag ?? under.Tag);
        foreach (var (key, value) in under.Entries)
        {
            merged[key] = value;
        }

        foreach (var (key, value) in top.Entries)
        {
            merged[key] = value.Tag == RemoveTag ? null : value.Over(merged[key]);
        }

        return merged;
    }
}

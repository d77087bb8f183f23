namespace Hollowgate.Server.Storage;

/// <summary>The bag: a count for each item id that the player has held, currencies and pieces apart.</summary>
internal static class Bag
{
    /// <summary>How many of the item the player holds; 0 for one never held.</summary>
    public static long Held(Session session, long uin, int itemId) =>
        session.Long("SELECT count FROM item WHERE uin = $uin AND item_id = $item", ("$uin", uin), ("$item", itemId)) ?? 0;

    /// <summary>Adds to the count, which a negative count lowers.</summary>
    public static void Add(Session session, long uin, int itemId, long count) => session.Execute(
        "INSERT INTO item (uin, item_id, count) VALUES ($uin, $item, $count) " +
        "ON CONFLICT (uin, item_id) DO UPDATE SET count = count + excluded.count",
        ("$uin", uin), ("$item", itemId), ("$count", count));

    /// <summary>Takes some of an item that the player holds.</summary>
    public static void Take(Session session, long uin, int itemId, long count) => session.Execute(
        "UPDATE item SET count = count - $n WHERE uin = $uin AND item_id = $item",
        ("$n", count), ("$uin", uin), ("$item", itemId));

    /// <summary>Every item that the player holds at least one of, by id.</summary>
    public static List<(int ItemId, int Count)> All(Session session, long uin) => session.Rows(
        "SELECT item_id, count FROM item WHERE uin = $uin AND count > 0 ORDER BY item_id",
        row => (row.GetInt32(0), row.GetInt32(1)), ("$uin", uin));

    /// <summary>Empties the bag; the ids of every item that it had a row for, in order.</summary>
    public static List<int> Clear(Session session, long uin)
    {
        var items = session.Rows("SELECT item_id FROM item WHERE uin = $uin ORDER BY item_id", row => row.GetInt32(0), ("$uin", uin));
        session.Execute("DELETE FROM item WHERE uin = $uin", ("$uin", uin));
        return items;
    }
}

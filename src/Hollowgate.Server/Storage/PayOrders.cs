/*
 * Keeps pay orders as rows that Place adds, Find reads and Close marks; neither Find nor Close
 * tests expiry or the mark, so a caller compares both before it credits and closes.
 */
namespace Hollowgate.Server.Storage;

/// <summary>A development server's pay orders: each is credited once, within its lifetime.</summary>
internal static class PayOrders
{
    /// <summary>
    /// The insert leaves out credited, so a new order starts with the column's default.
    /// </summary>
    public static void Place(Session session, string id, long uin, int saleId, long now, long expires) => session.Execute(
        "INSERT INTO pay_order (order_id, uin, sale_id, created, expires) VALUES ($id, $uin, $sale, $now, $expires)",
        ("$id", id), ("$uin", uin), ("$sale", saleId), ("$now", now), ("$expires", expires));

    public static Order? Find(Session session, string id) => session.Row(
        "SELECT uin, sale_id, expires, credited FROM pay_order WHERE order_id = $id",
        row => new Order(row.GetInt64(0), row.GetInt32(1), row.GetInt64(2), row.GetInt64(3) != 0), ("$id", id));

    /// <summary>The order is credited, or closed without.</summary>
    public static void Close(Session session, string id) =>
        session.Execute("UPDATE pay_order SET credited = 1 WHERE order_id = $id", ("$id", id));

    /// <summary>
    /// Credited is also true for an order closed without credit.
    /// </summary>
    public sealed record Order(long Uin, int SaleId, long Expires, bool Credited);
}

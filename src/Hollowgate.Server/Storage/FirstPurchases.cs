namespace Hollowgate.Server.Storage;

/// <summary>The shop's offers that an account has bought at least once.</summary>
internal static class FirstPurchases
{
    public static bool BoughtOnce(Session session, long uin, int saleId) =>
        session.Long("SELECT 1 FROM sale_first WHERE uin = $uin AND sale_id = $sale", ("$uin", uin), ("$sale", saleId)) != null;

    public static void Mark(Session session, long uin, int saleId) =>
        session.Execute("INSERT OR IGNORE INTO sale_first (uin, sale_id) VALUES ($uin, $sale)", ("$uin", uin), ("$sale", saleId));
}

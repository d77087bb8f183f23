using Hollowgate.Contracts.GameClient;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

/// <summary>What a paid request left behind: the balances stored in the database and the totals its pushes named.</summary>
internal static class Paid
{
    /// <summary>The pushes' totals since the last clear, as "profile 10=0" or "item 210=0", oldest first.</summary>
    public static string Pushed(WireClient game, params EN_NotifySubType[] profile) => string.Join(", ",
        game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
            .SelectMany(group => group.reptDataItem.Select(item => (group.eNotifyType, item)))
            .Where(pair => pair.eNotifyType != EN_NotifyType.NotifyType_Profile || profile.Length == 0 || profile.Contains((EN_NotifySubType)pair.item.iItemID))
            .Select(pair => $"{(pair.eNotifyType == EN_NotifyType.NotifyType_Profile ? "profile" : "item")} {pair.item.iItemID}={pair.item.iTotalCnt}"));

    /// <summary>The pushes' profile totals of the named kinds only, as "profile 10=0".</summary>
    public static string PushedProfile(WireClient game, params EN_NotifySubType[] profile) =>
        string.Join(", ", Pushed(game, profile).Split(", ").Where(push => push.StartsWith("profile ", StringComparison.Ordinal)));

    /// <summary>One figure as stored, read straight from the server's database.</summary>
    public static long Stored(TestServer server, string sql, long uin)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)};Mode=ReadOnly");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$uin", uin);
        var value = command.ExecuteScalar();
        SqliteConnection.ClearAllPools();
        return value is null or DBNull ? 0 : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    public static long Held(TestServer server, long uin, int item) =>
        Stored(server, $"SELECT count FROM item WHERE uin = $uin AND item_id = {item}", uin);

    public static void Hold(TestServer server, long uin, int item, long count) =>
        PlayerState.Execute(server, "INSERT INTO item (uin, item_id, count) VALUES ($uin, $item, $count) ON CONFLICT (uin, item_id) DO UPDATE SET count = $count",
            ("$uin", uin), ("$item", item), ("$count", count));
}

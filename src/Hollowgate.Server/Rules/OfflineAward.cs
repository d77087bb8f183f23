using System.Globalization;
using Hollowgate.Contracts.Tables;

namespace Hollowgate.Server.Rules;

/// <summary>
/// What the captured soldiers make while the player is away, and the collection steps that their number reaches. The
/// row of <c>Soldier_Award</c> for the number caught lists, for each item, the seconds that make one batch and the
/// amount of a batch; time counts from the last collection, up to the cap of global row 93.
/// </summary>
internal static class OfflineAward
{
    public const int Unreached = 0, Claimable = 1, Claimed = 2;

    public static List<(int Item, long Count)> Production(TAllGameCfg tables, int caught, long seconds, int capSeconds)
    {
        long worked = Math.Clamp(seconds, 0, Math.Max(0, capSeconds));
        return [.. Batches(tables, caught).Select(entry => (entry.Item, Count: worked / entry.Seconds * entry.Amount)).Where(entry => entry.Count > 0)];
    }

    /// <summary>
    /// The soonest that the soldiers caught have made anything since the last collection: the shortest batch of their
    /// row, and never before the least offline time. Null when they make nothing, as before the first catch.
    /// </summary>
    public static long? FirstBatchSeconds(TAllGameCfg tables, int caught, int leastSeconds)
    {
        var batches = Batches(tables, caught).Where(entry => entry.Amount > 0).ToList();
        return batches.Count == 0 ? null : Math.Max(leastSeconds, batches.Min(entry => entry.Seconds));
    }

    // The row's "seconds;item;amount" entries; one that is not three whole numbers with a period is left out.
    private static IEnumerable<(int Seconds, int Item, int Amount)> Batches(TAllGameCfg tables, int caught)
    {
        if (tables.reptSoldier_Award?.Find(row => row.iCnt == caught) is not { } row)
            yield break;

        foreach (var entry in Cells.Split(row.sEfficiency1))
        {
            if (Cells.Split(entry, ';') is [var period, var item, var amount]
                && Whole(period, out var each) && each > 0 && Whole(item, out var id) && Whole(amount, out var batch))
                yield return (each, id, batch);
        }
    }

    /// <summary>A step is claimed once claimed, claimable once the catches reach its count, and unreached before.</summary>
    public static int State(TSoldier_collect step, int caught, bool claimed) =>
        claimed ? Claimed : caught >= step.iCnt ? Claimable : Unreached;

    /// <summary>A step's award, "item;count" each; entries that are not two whole numbers are left out.</summary>
    public static List<(int Item, int Count)> Award(TSoldier_collect step) =>
        [.. Cells.Split(step.sAward).Select(entry => Cells.Split(entry, ';'))
            .Select(parts => parts is [var item, var count] && Whole(item, out var id) && Whole(count, out var amount) ? (id, amount) : (0, 0))
            .Where(entry => entry.Item2 > 0)];

    private static bool Whole(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

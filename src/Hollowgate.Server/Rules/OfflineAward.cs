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
        var produced = new List<(int Item, long Count)>();
        if (tables.reptSoldier_Award?.Find(row => row.iCnt == caught) is not { } row)
            return produced;

        long worked = Math.Clamp(seconds, 0, Math.Max(0, capSeconds));
        foreach (var entry in Cells.Split(row.sEfficiency1))
        {
            if (Cells.Split(entry, ';') is not [var period, var item, var amount]
                || !Whole(period, out var each) || each <= 0 || !Whole(item, out var id) || !Whole(amount, out var batch))
                continue;

            long count = worked / each * batch;
            if (count > 0)
                produced.Add((id, count));
        }

        return produced;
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

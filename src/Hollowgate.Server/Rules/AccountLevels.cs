using System.Globalization;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Rules;

/// <summary>Experience raises the account's level by the level table, and each level reached brings its rewards.</summary>
internal static class AccountLevels
{
    public const int FirstLevel = 1;

    /// <summary>Adds experience; the rewards of every level reached go into the player's wallet and bag.</summary>
    public static void Gain(Session session, Player player, long exp, GameRules rules, Changes changes)
    {
        if (exp <= 0)
            return;

        player.Exp += exp;
        var levelBefore = player.Level;
        while (Row(rules, player.Level) is { } row && Row(rules, player.Level + 1) is { } next && player.Exp >= row.iExp)
        {
            player.Exp -= row.iExp;
            player.Level++;
            foreach (var (itemId, count) in Rewards(next))
                Wallet.Add(session, player, itemId, count, rules, changes);
        }

        changes.Profile(EN_NotifySubType.NotifySubType_Exp, player.Exp);
        if (player.Level != levelBefore)
            changes.Profile(EN_NotifySubType.NotifySubType_Lvl, player.Level);
    }

    /// <summary>The rewards of reaching a level: "type;id;count" joined by "|", of which the id and count count here.</summary>
    public static IEnumerable<(int ItemId, int Count)> Rewards(TCharacter_Level row)
    {
        foreach (var reward in Contracts.Tables.Cells.Split(row.sRewards))
        {
            var parts = reward.Split(';');
            if (parts.Length == 3
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
                yield return (id, count);
        }
    }

    private static TCharacter_Level? Row(GameRules rules, int level) =>
        level >= FirstLevel && level <= rules.Levels.Count && rules.Levels[level - 1].iID == level
            ? rules.Levels[level - 1]
            : rules.Levels.FirstOrDefault(row => row.iID == level);
}

using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Rules;

/// <summary>Vitality grows back one point at a time up to its cap; above the cap, from a refill, it does not grow.</summary>
internal static class Vitality
{
    /// <summary>Adds the points that have grown since the last look. True when there were any.</summary>
    public static bool Regrow(Player player, long now, GameRules rules, Changes? changes = null)
    {
        if (player.Vit >= rules.VitalityCap || rules.VitalitySeconds <= 0)
        {
            player.VitTime = now;
            return false;
        }

        var points = (now - player.VitTime) / rules.VitalitySeconds;
        if (points <= 0)
            return false;

        player.Vit = (int)Math.Min(rules.VitalityCap, player.Vit + points);
        player.VitTime = player.Vit >= rules.VitalityCap ? now : player.VitTime + (points * rules.VitalitySeconds);
        changes?.Profile(EN_NotifySubType.NotifySubType_Vit, player.Vit);
        changes?.Profile(EN_NotifySubType.NotifySubType_Vit_Resume_TIME, NextPoint(player, rules));
        return true;
    }

    /// <summary>When the next point comes, in Unix seconds; 0 at or above the cap.</summary>
    public static long NextPoint(Player player, GameRules rules) =>
        player.Vit >= rules.VitalityCap ? 0 : player.VitTime + rules.VitalitySeconds;
}

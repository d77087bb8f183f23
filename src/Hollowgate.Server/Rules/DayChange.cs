using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Rules;

/// <summary>At midnight in the day zone the daily allowances start again.</summary>
internal sealed class DayChange(TimeSpan zone)
{
    private const long DaySeconds = 86400;

    private readonly long offset = (long)zone.TotalSeconds;

    public long DayOf(long now) => Math.DivRem(now + offset, DaySeconds, out var rest) - (rest < 0 ? 1 : 0);

    /// <summary>The next midnight after <paramref name="now"/>, in Unix seconds.</summary>
    public long Next(long now) => ((DayOf(now) + 1) * DaySeconds) - offset;

    /// <summary>
    /// When the player's daily allowances start again, in Unix seconds: the next midnight, or the midnight after a day
    /// held that is later than today.
    /// </summary>
    public long NextFor(Player player, long now) => ((Math.Max(DayOf(now), player.Day) + 1) * DaySeconds) - offset;

    /// <summary>
    /// True when a new day had begun for the player, whose allowances are then full again. A day held that is later than
    /// today was spent while the clock stood ahead: its allowances stay spent until the day after it, so that a clock
    /// set back, and then forward again, gives no day twice.
    /// </summary>
    public bool Roll(Player player, long now, GameRules rules)
    {
        var today = DayOf(now);
        if (player.Day >= today)
            return false;

        player.Day = today;
        player.AdRevivesLeft = rules.AdvertRevives;
        player.Spins = 0;
        return true;
    }
}

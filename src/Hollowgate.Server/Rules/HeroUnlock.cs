using System.Globalization;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Rules;

/// <summary>
/// A hero's way to be had and the condition before it, as its character row's <c>sCondi</c> writes them: the way's code,
/// the condition's code and the condition's parameter, joined by "|". The server judges the condition as the game does.
/// </summary>
internal sealed record HeroUnlock(int Way, int Condition, string Parameter)
{
    /// <summary>Free for the asking.</summary>
    public const int WayGet = 1;

    /// <summary>Bought on the hero shelf.</summary>
    public const int WayBuy = 2;

    private const int ConditionLevel = 1, ConditionRoom = 2;

    /// <summary>The hero rows of the character table.</summary>
    public const int HeroType = 1;

    /// <summary>The hero's row; null for an id that is not a hero of the table.</summary>
    public static TCharacter_Char? Hero(TAllGameCfg tables, int roleId) =>
        tables.reptCharacter_Char?.Find(row => row.iID == roleId && row.iTypeID == HeroType);

    /// <summary>Null for a field that does not hold three whole numbers and a known condition.</summary>
    public static HeroUnlock? Of(TCharacter_Char hero) =>
        hero.sCondi.Split('|') is [var way, var condition, var parameter]
        && int.TryParse(way, NumberStyles.Integer, CultureInfo.InvariantCulture, out var wayCode)
        && int.TryParse(condition, NumberStyles.Integer, CultureInfo.InvariantCulture, out var conditionCode)
            ? new HeroUnlock(wayCode, conditionCode, parameter)
            : null;

    /// <summary>
    /// A level condition holds from that account level; a room condition (the parameter's thousands digit the chapter,
    /// its last two digits the room) once the best chapter is past it, or is it with the room reached.
    /// </summary>
    public bool Holds(Player player)
    {
        if (!int.TryParse(Parameter, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return false;

        switch (Condition)
        {
            case ConditionLevel:
                return player.Level >= value;
            case ConditionRoom:
                int room = value % 100, chapter = value / 100 * 100 % 10000 / 1000;
                return chapter < player.MaxChapter || (chapter == player.MaxChapter && player.MaxLayer >= room);
            default:
                return false;
        }
    }
}

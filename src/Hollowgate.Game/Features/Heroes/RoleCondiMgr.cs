/*
 * Turns a three-part condition field into a condition object that carries its way, by looking both
 * codes up in factory tables.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Reads a hero row's condition field: the way's code, the condition's code and the condition's parameter.</summary>
public static class RoleCondiMgr
{
    /// <summary>
    /// Factories, not shared instances: each condition stores its own parameter and way, which a
    /// later parse would otherwise overwrite.
    /// </summary>
    private static readonly Dictionary<int, Func<RoleCondiBase>> s_condis = new()
    {
        [0] = () => new RoleCondiComingSoon(),
        [1] = () => new RoleCondiLevel(),
        [2] = () => new RoleCondiRoom(),
    };

    private static readonly Dictionary<int, Func<RoleWay>> s_ways = new()
    {
        [1] = () => new RoleWayGet(),
        [2] = () => new RoleWayBuy(),
        [3] = () => new RoleWayComingSoon(),
    };

    /// <summary>Null for a malformed field.</summary>
    public static RoleCondiBase? ParseCondi(string[]? condiStr)
    {
        // Exactly three parts with two known codes pass: "2", "1", "15" gives a level condition of
        // 15 with the buying way. The parameter is not checked here; the condition parses it when
        // asked.
        if (condiStr is not [var wayText, var condiText, var param]
            || !int.TryParse(wayText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var wayCode)
            || !int.TryParse(condiText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var condiCode)
            || !s_ways.TryGetValue(wayCode, out var newWay) || !s_condis.TryGetValue(condiCode, out var newCondi))
            return null;

        var condi = newCondi();
        condi.SetWay(newWay());
        condi.SetParam(param);
        return condi;
    }
}

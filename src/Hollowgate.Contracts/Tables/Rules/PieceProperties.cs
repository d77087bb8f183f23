using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Contracts.Tables;

/// <summary>
/// The properties of a piece of equipment as the server keeps them and the game reads them. The game works out a new
/// piece's upgrade properties by the same rule, since the push that announces the piece carries only its level.
/// </summary>
public static class PieceProperties
{
    /// <summary>
    /// An attribute text ("Attack + 5") as a property. The sign "+" adds and "-" takes away; any other sign is EQUAL,
    /// which the game reads as 0. Null for a text that is not a name, a sign and a number.
    /// </summary>
    public static TProperty? Property(string text)
    {
        if (text.Split(' ') is not [var name, var sign, var number] || name.Length == 0 || !Cells.TryFloat(number, out var value))
            return null;

        return new TProperty
        {
            sPropName = name,
            iPropValue = value,
            oper = sign switch
            {
                "+" => E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD,
                "-" => E_PROPERTIES_OPER.E_PROPERTIES_OPER_DEL,
                _ => E_PROPERTIES_OPER.E_PROPERTIES_OPER_EQUAL,
            },
        };
    }

    /// <summary>The signed value of a property: EQUAL counts as 0.</summary>
    public static float Signed(TProperty property) => property.oper switch
    {
        E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD => property.iPropValue,
        E_PROPERTIES_OPER.E_PROPERTIES_OPER_DEL => -property.iPropValue,
        _ => 0f,
    };

    /// <summary>
    /// Adds an attribute text to the upgrade properties, which keep one property for each attribute name: the running
    /// sum, as ADD, or as DEL once it is below 0.
    /// </summary>
    public static void AddUp(List<TProperty> upProps, string text)
    {
        if (Property(text) is not { } gain)
            return;

        var sum = Signed(gain);
        var index = upProps.FindIndex(property => property.sPropName == gain.sPropName);
        if (index >= 0)
            sum += Signed(upProps[index]);

        var next = new TProperty
        {
            sPropName = gain.sPropName,
            iPropValue = Math.Abs(sum),
            oper = sum < 0 ? E_PROPERTIES_OPER.E_PROPERTIES_OPER_DEL : E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD,
        };
        if (index >= 0)
            upProps[index] = next;
        else
            upProps.Add(next);
    }

    /// <summary>
    /// The upgrade properties of a piece raised from level 0 to the level one step at a time: the gains of the upgrade
    /// row of each level from 1 up, in order. The gains of a level that has no row are none.
    /// </summary>
    public static List<TProperty> UpTo(int level, Func<int, IEnumerable<string>?> gainsOfLevel)
    {
        var upProps = new List<TProperty>();
        for (var step = 1; step <= level; step++)
        {
            foreach (var gain in gainsOfLevel(step) ?? [])
                AddUp(upProps, gain);
        }

        return upProps;
    }
}

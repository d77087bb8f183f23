using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The numbers that the features read from the Global table.</summary>
internal static class GlobalParam
{
    /// <summary>The first parameter of the row as a whole number; 0 when the row is missing or holds none.</summary>
    public static int Int(int id) =>
        DataTableMgr.Instance.GetAllGlobal()?.Find(row => row.iID == id) is { } row
        && int.TryParse(row.sParam1, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
}

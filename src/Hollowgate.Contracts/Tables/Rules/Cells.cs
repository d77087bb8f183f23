using System.Globalization;

namespace Hollowgate.Contracts.Tables;

/// <summary>How the text of a cell is read. The strict forms throw <see cref="FormatException"/>.</summary>
public static class Cells
{
    /// <summary>An empty cell is an empty list; otherwise empty pieces are kept and nothing is trimmed.</summary>
    public static string[] Split(string? cell, char separator = '|') => string.IsNullOrEmpty(cell) ? [] : cell.Split(separator);

    public static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static long Long(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static int[] Ints(string? cell, char separator = '|') => Array.ConvertAll(Split(cell, separator), Int);

    public static float[] Floats(string? cell, char separator = '|') => Array.ConvertAll(Split(cell, separator), Float);

    public static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static int IntOrZero(string? text) => TryInt(text, out var value) ? value : 0;

    public static float FloatOrZero(string? text) => TryFloat(text, out var value) ? value : 0f;

    /// <summary>A number as players see it: at most seven significant digits and no trailing zeros.</summary>
    public static string Show(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}

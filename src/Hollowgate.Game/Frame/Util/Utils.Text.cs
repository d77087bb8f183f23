using System.Globalization;

namespace Hollowgate.Game.Kf.Util;

public static partial class Utils
{
    /// <summary>Fills numbered placeholders. A format that does not fit its arguments comes back as it is.</summary>
    public static string FormatString(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}

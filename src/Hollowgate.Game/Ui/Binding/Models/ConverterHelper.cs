using System.Globalization;

namespace Hollowgate.Game.FramePlugins;

/// <summary>Turns a bound value into the type that a member or a parameter takes.</summary>
public static class ConverterHelper
{
    /// <summary>None for a type it does not know. A text that does not parse throws, as a mistake of the caller.</summary>
    public static object? ConvertTo(Type? desiredType, object? value)
    {
        if (value is null || desiredType is null || desiredType.IsInstanceOfType(value))
            return value;

        string text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (desiredType.IsEnum)
            return Enum.Parse(desiredType, text);

        CultureInfo invariant = CultureInfo.InvariantCulture;
        return desiredType switch
        {
            _ when desiredType == typeof(string) => text,
            _ when desiredType == typeof(bool) => bool.Parse(text),
            _ when desiredType == typeof(int) => int.Parse(text, invariant),
            _ when desiredType == typeof(float) => float.Parse(text, invariant),
            _ when desiredType == typeof(long) => long.Parse(text, invariant),
            _ when desiredType == typeof(double) => double.Parse(text, invariant),
            _ when desiredType == typeof(short) => short.Parse(text, invariant),
            _ => null,
        };
    }
}

using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The game's logger. With arguments the format is filled; without, it is used as it is.</summary>
public static partial class Diagnostic
{
    // TODO: Diagnostic: the time stamp of each line, and its record in the log file.
    public static void Log(object format, params object?[] args) => Engine.Log.Info(convertToString(format, args));

    public static void Warn(object format, params object?[] args) => Engine.Log.Warn(convertToString(format, args));

    public static void Error(object format, params object?[] args) => Engine.Log.Error(convertToString(format, args));

    private static string convertToString(object format, object?[] args) => format is string text && args.Length > 0
        ? string.Format(CultureInfo.InvariantCulture, text, args)
        : format.ToString() ?? "";
}

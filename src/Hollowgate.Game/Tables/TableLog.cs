namespace Hollowgate.Game;

internal static class TableLog
{
    /// <summary>Logs one error line: the tag, then the filled format.</summary>
    public static void Error(string tag, string format, params object?[] args) =>
        Diagnostic.Error(tag + " " + Kf.Util.Utils.FormatString(format, args));
}

using System.Diagnostics;
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The game's logger, for any thread: each message goes to the log file and then to the engine's log. With arguments the
/// format is filled; without, it is used as it is.
/// </summary>
public static partial class Diagnostic
{
    public static event Action<string, string>? NotifyErrorReport;

    public static void Log(object? format, params object?[] args) => Engine.Log.Info(Record(format, args));

    public static void Warn(object? format, params object?[] args) => Engine.Log.Warn(Record(format, args));

    public static void Error(object? format, params object?[] args) => Engine.Log.Error(Record(format, args));

    public static void Fatal(object? format, params object?[] args) => Error(format, args);

    public static void Assert(bool condition) => Assert(condition, "", pauseOnFail: true);

    public static void Assert(bool condition, string text, bool pauseOnFail = false)
    {
        if (condition)
            return;

        Engine.Log.Error(text);
        if (pauseOnFail && Debugger.IsAttached)
            Debugger.Break();
    }

    public static void Assert(bool condition, string format, params object?[] args)
    {
        if (!condition)
            Engine.Log.Error(convertToString(format, args));
    }

    // A script's message comes with no stack trace, since the engine's would only show the interpreter.
    public static void LuaLog(string text) => WriteScriptMessage(Engine.Log.Info, text);

    public static void LuaWarn(string text) => WriteScriptMessage(Engine.Log.Warn, text);

    public static void LuaError(string text) => WriteScriptMessage(Engine.Log.Error, text);

    /// <summary>Keeps the bytes of a network message in the log file.</summary>
    public static void SaveMsg(int id, byte[] bytes, bool sent) => WriteLog(bytes, id, sent);

    public static void ReportError(string error, string message) => NotifyErrorReport?.Invoke(error, message);

    private static void WriteScriptMessage(Action<string, EngineObject?> print, string text)
    {
        print(FormatLogMsg(text), null);
        WriteLog(text);
    }

    /// <summary>Writes the message to the file and gives its console line.</summary>
    private static string Record(object? format, object?[]? args)
    {
        var text = convertToString(format, args);
        WriteLog(text);
        return FormatLogMsg(text);
    }

    private static string convertToString(object? format, object?[]? args) => format is string text && args is { Length: > 0 }
        ? string.Format(CultureInfo.InvariantCulture, text, args)
        : format?.ToString() ?? "";

    private static string FormatLogMsg(string text) =>
        SystemManager.IsInMainThead() ? $"[{Now()}({Clock.Frame})]: {text}" : $"[{Now()}]: {text}";

    private static string Now(string format = "yyyy-MM-dd HH:mm:ss") =>
        WallClock.Now.ToString(format, CultureInfo.InvariantCulture);
}

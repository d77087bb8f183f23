namespace Hollowgate.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace)
{
    public override string ToString() => StackTrace.Length == 0 ? $"[{Level}] {Message}" : $"[{Level}] {Message}\n{StackTrace}";
}

/// <summary>The engine's log, for any thread. It shows nothing itself: hosts, the game and tests listen to it.</summary>
public static class Log
{
    [ThreadStatic]
    private static bool delivering;

    /// <summary>Raised on the logging thread. What a listener logs in turn is dropped.</summary>
    public static event Action<LogEntry>? Received;

    /// <summary>While off, only exceptions get through.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Whether errors carry the stack of their call. Exceptions always carry their own.</summary>
    public static bool StackTraces { get; set; } = true;

    public static void Info(string message, EngineObject? about = null) => Write(LogLevel.Info, message, "", about);

    public static void Warn(string message, EngineObject? about = null) => Write(LogLevel.Warning, message, "", about);

    public static void Error(string message, EngineObject? about = null) =>
        Write(LogLevel.Error, message, StackTraces ? Environment.StackTrace : "", about);

    public static void Exception(Exception exception, EngineObject? about = null) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString(), about);

    internal static void Reset() => Enabled = StackTraces = true;

    private static void Write(LogLevel level, string message, string stackTrace, EngineObject? about)
    {
        if (delivering || (!Enabled && level != LogLevel.Exception))
        {
            return;
        }

        delivering = true;
        try
        {
            Received?.Invoke(new LogEntry(level, about is null ? message : $"{message} [{about}]", stackTrace));
        }
        finally
        {
            delivering = false;
        }
    }
}

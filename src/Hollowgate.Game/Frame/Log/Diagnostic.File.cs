using System.Text;

namespace Hollowgate.Game;

// The log files: a folder for each day, a file for each run. A record is a tag, a time and data, each behind its length.
public static partial class Diagnostic
{
    public const int MAX_LOG_FOLDER_COUNT = 3;

    internal const int TextId = -1;
    internal const long MaxReopenedLength = 5 * 1024 * 1024;

    private static LogQueue queue = new();
    private static BinaryWriter? _binaryWriter;
    private static bool hasClearOutDateLog;
    private static bool _shutdowned;

    static Diagnostic() => RunState.WhenReset(() =>
    {
        logFileName = "";
        (queue, hasClearOutDateLog, _shutdowned, NotifyErrorReport) = (new(), false, false, null);
    });

    /// <summary>The log folder, ending in a slash. Nothing is written while it is empty, as in a tool.</summary>
    public static string logFileName
    {
        get;
        set
        {
            lock (writeLock)
            {
                CloseLogFile();
                (field, CurrentFilePath) = (value, "");
            }
        }
    } = "";

    /// <summary>Empty until the first record.</summary>
    public static string CurrentFilePath { get; private set; } = "";

    public static bool needNewLineInBinary { get; set; } = true;

    /// <summary>Held during every operation on the log file.</summary>
    internal static Lock writeLock { get; } = new();

    /// <summary>The next record opens the file again, or a new one if it has grown large.</summary>
    public static void CloseLogFile()
    {
        lock (writeLock)
        {
            _binaryWriter?.Dispose();
            _binaryWriter = null;
        }
    }

    public static void CloseAndResetLogFile()
    {
        lock (writeLock)
        {
            CloseLogFile();
            ResetCurLogDirectory();
        }
    }

    /// <summary>Ends the writing of files for good. The console goes on.</summary>
    public static void Shutdown()
    {
        lock (writeLock)
        {
            CloseLogFile();
            _shutdowned = true;
        }
    }

    public static void WriteQueueToStream(Stream stream)
    {
        lock (writeLock)
            queue.writeToStream(stream);
    }

    private static void WriteLog(string text) =>
        WriteLog(Encoding.UTF8.GetBytes(needNewLineInBinary ? text + "\n" : text), TextId, sent: true);

    private static void WriteLog(byte[] bytes, int id, bool sent)
    {
        lock (writeLock)
        {
            if (_shutdowned)
            {
                Engine.Log.Warn("WriteLog error shutdowned");
                return;
            }

            if (logFileName.Length == 0)
                return;

            try
            {
                if (!hasClearOutDateLog)
                    SearchAndDeleteOutDateLogFile();

                if (CurrentFilePath.Length == 0)
                    ResetCurLogDirectory();

                if (FrameConfig.Instance.EnableLogQueue())
                    queue.PushBack(sent, id, bytes);

                SaveLogToFile($"{(sent ? "s_" : "r_")}{id}", $"[{Now()}]", bytes);
            }
            catch (Exception e)
            {
                Engine.Log.Error("WriteLog error:" + e.Message);
                Engine.Log.Error(e.StackTrace ?? "");
                Shutdown();
            }
        }
    }

    private static void ResetCurLogDirectory()
    {
        var day = logFileName + Now("yyyy_MM_dd");
        Directory.CreateDirectory(day);
        CurrentFilePath = $"{day}/{Now("HH_mm_ss")}";
    }

    private static void SaveLogToFile(string tag, string time, byte[] data)
    {
        try
        {
            var writer = _binaryWriter ??= OpenLogFile();
            var length = Math.Min(data.Length, ushort.MaxValue);

            // Below 128 characters, the length that the writer puts before a text is a single byte.
            writer.Write(tag);
            writer.Write(time);
            writer.Write((ushort)length);
            writer.Write(data, 0, length);
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error(e.Message);
        }
    }

    private static BinaryWriter OpenLogFile()
    {
        if (new FileInfo(CurrentFilePath) is { Exists: true, Length: > MaxReopenedLength })
            ResetCurLogDirectory();

        // The records name the player's account, so other users of the machine may not read them.
        var options = new FileStreamOptions
        {
            Mode = FileMode.Append,
            Access = FileAccess.Write,
            Share = FileShare.ReadWrite | FileShare.Delete,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        return new BinaryWriter(new FileStream(CurrentFilePath, options));
    }

    private static void SearchAndDeleteOutDateLogFile()
    {
        hasClearOutDateLog = true;
        foreach (var folder in SearchNewestDateLogFile(int.MaxValue).Skip(MAX_LOG_FOLDER_COUNT))
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The next run tries again.
            }
        }
    }
}

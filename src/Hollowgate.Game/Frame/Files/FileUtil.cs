namespace Hollowgate.Game;

/// <summary>File helpers that mostly log a failure and answer null or -1, where <see cref="KfFrame.FileUtils"/> throws.</summary>
public static class FileUtil
{
    public static bool IsExistsFile(string path)
    {
        Diagnostic.Log("Path:" + path);
        return File.Exists(path);
    }

    public static bool IsExistsDirectory(string path)
    {
        Diagnostic.Log("directory Path:" + path);
        return Directory.Exists(path);
    }

    public static void CreateDirectory(string path)
    {
        Diagnostic.Log("CreateDirectory Path:" + path);
        KfFrame.FileUtils.CreateDirectory(path);
    }

    public static void DeleteDirectory(string path) => Try("", () => Directory.Delete(path, recursive: true));

    public static FileStream? FileOpen(string path, FileMode mode, FileAccess access) =>
        Try("FileUtil FileOpen:", () => File.Open(path, mode, access), null);

    public static BinaryWriter? CreateBinaryWriter(Stream? stream) =>
        IsGiven(stream, nameof(CreateBinaryWriter)) ? new BinaryWriter(stream!) : null;

    public static BinaryReader? CreateBinaryReader(Stream? stream) =>
        IsGiven(stream, nameof(CreateBinaryReader)) ? new BinaryReader(stream!) : null;

    public static void BwWrite(BinaryWriter? writer, int value) => Try("FileUtil BwWriteInt32:", () => writer!.Write(value));

    public static void BwWrite(BinaryWriter? writer, string text) => Try("FileUtil BwWriteString:", () => writer!.Write(text));

    public static int BrReadInt32(BinaryReader? reader) => Try("FileUtil BrReadInt32:", () => reader!.ReadInt32(), -1);

    public static string? BrReadString(BinaryReader? reader) => Try("FileUtil BrReadString:", () => reader!.ReadString(), null);

    public static void FileStreamClose(Stream? stream) => stream?.Close();

    public static void BinaryWriterClose(BinaryWriter? writer) => writer?.Close();

    public static void BinaryReaderClose(BinaryReader? reader) => reader?.Close();

    public static void FsWriteAllText(string path, string text) => File.WriteAllText(path, text);

    public static void FsWriteAllLine(string path, IEnumerable<string> lines) => File.WriteAllLines(path, lines);

    public static List<string> FsReadAllLine(string path) => [.. File.ReadLines(path)];

    public static string FsReadAllText(string path) => File.ReadAllText(path);

    /// <summary>As many lines as can be read; none for a missing file.</summary>
    public static List<string> readStringsFromFile(string path)
    {
        var lines = new List<string>();
        try
        {
            lines.AddRange(File.ReadLines(path));
            return lines;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return lines;
        }
    }

    public static void WriteAllBytes(string path, byte[] bytes) =>
        Try("FileUtil FsWriteByte:", () => File.WriteAllBytes(path, bytes));

    public static void copyFileFromDirectory(string source, string destination)
    {
        try
        {
            File.Copy(source, destination, overwrite: true);
            Diagnostic.Log("FileUtil copyFileFromDirectory start ");
        }
        catch (IOException e)
        {
            Diagnostic.Error("FileUtil copyFileFromDirectory error :" + e.Message);
        }
    }

    public static string? convertByteArrayToString(byte[]? bytes) =>
        bytes == null ? null : System.Text.Encoding.UTF8.GetString(bytes);

    /// <summary>Logs a failure behind the prefix.</summary>
    internal static void Try(string prefix, Action operation) => Try(prefix, () =>
    {
        operation();
        return true;
    }, false);

    private static T Try<T>(string prefix, Func<T> operation, T onFailure)
    {
        try
        {
            return operation();
        }
        catch (Exception e)
        {
            Diagnostic.Error(prefix + e.Message);
            return onFailure;
        }
    }

    private static bool IsGiven(Stream? stream, string operation)
    {
        if (stream == null)
            Diagnostic.Error($"FileUtil {operation} fStream is null");

        return stream != null;
    }
}

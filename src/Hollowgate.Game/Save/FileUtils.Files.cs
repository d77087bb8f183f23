using System.Text;

namespace Hollowgate.Game;

// Small text and byte files of the data folder.
public static partial class FileUtils
{
    public static string UTF8ByteArrayToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static byte[] StringToUTF8ByteArray(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Leaves the file of the data folder empty.</summary>
    public static void ClearFile(string name) => File.WriteAllBytes(Path.Combine(GetDataFolder(), name), []);

    /// <summary>Adds a line to the file, which is made when missing.</summary>
    public static void CreateFile(string path, string name, string info) =>
        File.AppendAllText(Path.Combine(path, name), info + "\r\n", Utf8);

    /// <summary>The file of the data folder then holds the text and one line end.</summary>
    public static void Write(string name, string str)
    {
        ClearFile(name);
        CreateFile(GetDataFolder(), name, str);
    }

    public static void WriteError(object? obj) => Write("ErrorLog.txt", obj?.ToString() ?? "");

    public static void CreateWriteFile(string path, string info, bool isRelace)
    {
        if (isRelace)
            File.Delete(path);

        File.AppendAllText(path, info + "\r\n", Utf8);
    }

    /// <param name="name">A "/"-separated path below the data folder.</param>
    public static void CreateFileOverride(string name, byte[] bytes) =>
        AtomicFile.WriteBytes(Path.Combine(GetDataFolder(), name), bytes);

    public static void CreateFileOverride(string dir, string name, string info) =>
        AtomicFile.WriteText(Path.Combine(GetDataFolder(), dir, name), info);

    public static void DeleteFile(string path, string name) => File.Delete(Path.Combine(path, name));

    private static readonly UTF8Encoding Utf8 = new(false);
}

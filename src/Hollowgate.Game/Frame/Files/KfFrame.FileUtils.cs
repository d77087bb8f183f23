using System.Security.Cryptography;
using ICSharpCode.SharpZipLib.Checksum;

namespace Hollowgate.Game.KfFrame;

/// <summary>Files, folders and their checksums, for any thread.</summary>
public static partial class FileUtils
{
    private const int BlockSize = 1024 * 1024;

    public static void Delete(string path) => File.Delete(path);

    public static bool Exists(string path) => File.Exists(path);

    public static void Move(string source, string destination) => File.Move(source, destination);

    public static bool IsExistsDirectory(string path) => Directory.Exists(path);

    /// <summary>A failure is only logged.</summary>
    public static void CreateDirectory(string path) => FileUtil.Try("", () => Directory.CreateDirectory(path));

    public static void DeletedDirectory(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    public static void DeleteFileOrDirectory(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
        else
            DeletedDirectory(path);
    }

    public static byte[]? getDataFromFile(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Null deletes the file.</summary>
    public static bool SaveFile(string path, byte[]? bytes)
    {
        if (bytes != null)
            File.WriteAllBytes(path, bytes);
        else if (File.Exists(path))
            File.Delete(path);

        return true;
    }

    /// <summary>Deletes the files that the list names line by line, as far as they lie inside the folder.</summary>
    public static void removeFileList(string removeList_FileName, string destPath)
    {
        if (!File.Exists(removeList_FileName))
            return;

        foreach (var line in File.ReadAllText(removeList_FileName).Split('\0')[0].Split(['\r', '\n']))
        {
            if (PathInside(destPath, line) is { } path && File.Exists(path))
                File.Delete(path);
        }
    }

    /// <summary>Free bytes where the data folder is.</summary>
    public static long GetAvailableSpace() => new DriveInfo(App.DataFolder).AvailableFreeSpace;

    /// <summary>CRC-32; 0 for a missing file.</summary>
    public static uint getCRC(string path)
    {
        var covered = 0L;
        return File.Exists(path) ? Checksum(path, 0, long.MaxValue, ref covered) : 0;
    }

    public static string getCRCString(string path) => $"{getCRC(path):X8}";

    /// <summary>The CRC-32 of a range, cut to the file. Answers how many bytes it covers.</summary>
    public static long TryGetCRC(string path, out uint crc, long offset, long length)
    {
        var covered = 0L;
        crc = 0;
        try
        {
            if (File.Exists(path))
                crc = Checksum(path, Math.Max(offset, 0), length, ref covered);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Error("FileUtils.TryGetCRC() error : {0}", e);
        }

        return covered;
    }

    public static string getMD5(string path)
    {
        using var file = OpenShared(path);
        return Convert.ToHexString(MD5.HashData(file));
    }

    private static FileStream OpenShared(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    private static uint Checksum(string path, long offset, long length, ref long covered)
    {
        using var file = OpenShared(path);
        length = Math.Max(0, Math.Min(length, file.Length - offset));
        file.Position = Math.Min(offset, file.Length);
        var block = new byte[Math.Min(length, BlockSize)];
        var crc = new Crc32();
        while (file.Read(block, 0, (int)Math.Min(length - covered, block.Length)) is > 0 and var read)
        {
            crc.Update(new ArraySegment<byte>(block, 0, read));
            covered += read;
        }

        return (uint)crc.Value;
    }

    /// <summary>The full path of a name that came from outside; null when it does not stay inside the folder.</summary>
    private static string? PathInside(string folder, string name)
    {
        if (name.Contains('\0'))
            return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(name.Replace('\\', '/'), root);
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}

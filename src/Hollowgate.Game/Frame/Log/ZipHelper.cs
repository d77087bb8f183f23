/*
 * Builds zip archives of log folders on disk, and holds the helpers that the other log code uses
 * for its own archives. ZipAndSendLogFolder picks the newest days and passes them to CreateZip,
 * which sets baseFilePath, opens the archive and has CreateZipFiles add each folder. Files are
 * read whole into memory, one at a time.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace Hollowgate.Game;

/// <summary>Zips whole log folders.</summary>
public static class ZipHelper
{
    /// <summary>
    /// Set by CreateZip, which must run before CreateZipFiles can name its entries.
    /// </summary>
    private static string baseFilePath = "";

    /// <summary>Leaves the newest days as "log.zip" in the storage folder, for the player to send.</summary>
    public static void ZipAndSendLogFolder(int dayCount)
    {
        var folders = Diagnostic.SearchNewestDateLogFile(dayCount);
        if (folders.Count == 0)
            return;

        Diagnostic.CloseLogFile();
        CreateZip(folders, Diagnostic.logFileName, FrameApplication.StoragePath + "log.zip");
    }

    public static void CreateZip(string folder, string basePath, string destination) =>
        CreateZip([folder], basePath, destination);

    /// <summary>Entries are named by their paths below <paramref name="basePath"/>.</summary>
    public static void CreateZip(IEnumerable<string> folders, string basePath, string destination)
    {
        baseFilePath = basePath;
        // The archive owns the file stream, so disposing it finishes the zip and closes the file.
        using var zip = NewArchive(File.Create(destination));
        foreach (var folder in folders)
        {
            // No record can be written while a folder is being packed; between folders the logger
            // gets its turn.
            lock (Diagnostic.writeLock)
                CreateZipFiles(folder, zip);
        }
    }

    public static void CreateZipFiles(string folder, ZipOutputStream zip)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            zip.AddEntry(EntryName(baseFilePath, file), WallClock.Now, ReadShared(file));
    }

    internal static ZipOutputStream NewArchive(Stream stream)
    {
        var zip = new ZipOutputStream(stream);
        // Level 9 is the strongest compression and the slowest.
        zip.SetLevel(9);
        return zip;
    }

    /// <summary>
    /// With the base "logs/", the file "logs/day/run" becomes "day/run". Zip names use forward
    /// slashes on every system.
    /// </summary>
    internal static string EntryName(string basePath, string file) => Path.GetRelativePath(basePath, file).Replace('\\', '/');

    internal static void AddEntry(this ZipOutputStream zip, string name, DateTime time, byte[] bytes)
    {
        zip.PutNextEntry(new ZipEntry(name) { DateTime = time, Size = bytes.Length });
        zip.Write(bytes);
        zip.CloseEntry();
    }

    /// <summary>Reads a file that the logger may have open.</summary>
    internal static byte[] ReadShared(string path)
    {
        // Sharing must include writing, or opening would fail on Windows while the logger holds
        // the file.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The length is taken once, so records appended during the read are left out.
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }
}

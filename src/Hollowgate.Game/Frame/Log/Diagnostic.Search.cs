/*
 * Finds the folders and files that the logger has written, newest first, for cleaning up, zipping
 * and uploading. DayFolders lists the folders below logFileName in the order of
 * DateCompareFileInfo, and the searches draw on it. SearchNewestLogFilePath gathers files across
 * several days, and LogFilesToZipStream packs its result. Both write log records as they go, so
 * they can add to a file that they list.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace Hollowgate.Game;

// Finding the newest log files.
public static partial class Diagnostic
{
    internal const int UploadFileLimit = 300;

    private const int FolderLimit = 100;

    public static int FileNewestOrder(FileSystemInfo a, FileSystemInfo b) => DateCompareFileInfo.NewestFirst.Compare(a, b);

    public static List<DirectoryInfo> GetNewestLogFolders()
    {
        var folders = DayFolders().Take(FolderLimit).ToList();
        foreach (var folder in folders)
            Log("scan dir:" + folder.FullName);

        // Take caps the list, so a full one is the only sign that folders may be left out; exactly
        // 100 folders warn too.
        if (folders.Count == FolderLimit)
            Warn("GetNewestLogFolders out of limit");

        return folders;
    }

    /// <summary>Files of the newest days, newest first: at most two more than the limit.</summary>
    public static List<FileInfo> SearchNewestLogFilePath(int dayCount, int fileLimit)
    {
        var files = new List<FileInfo>();
        try
        {
            // A folder's files are listed and sorted only when the loop reaches that folder. The
            // limit runs across the days: with 300, a first day of 290 files leaves room for 12 of
            // the next.
            var candidates = GetNewestLogFolders().Take(dayCount)
                .SelectMany(folder => folder.GetFiles().Order<FileInfo>(DateCompareFileInfo.NewestFirst));
            foreach (var file in candidates.Take(fileLimit + 2))
            {
                Warn("add file:" + file.FullName);
                files.Add(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The files gathered before the failure are still returned.
            Warn(e.Message);
            Warn(e.StackTrace);
        }

        files.Sort(FileNewestOrder);
        return files;
    }

    /// <summary>The full paths of the newest day folders; none when they cannot be listed.</summary>
    public static List<string> SearchNewestDateLogFile(int dayCount)
    {
        try
        {
            return [.. DayFolders().Take(dayCount).Select(folder => folder.FullName)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cleanup inside WriteLog skips the newest entries of this list and deletes the
            // rest, so an empty list deletes nothing.
            return [];
        }
    }

    /// <summary>Zips the newest files under their bare names, and closes the stream.</summary>
    public static void LogFilesToZipStream(int dayCount, int count, Stream stream)
    {
        var files = SearchNewestLogFilePath(dayCount, UploadFileLimit);
        Log("LogFilesToZipStream scan file:" + files.Count);
        using var zip = new ZipOutputStream(stream);
        foreach (var file in files.Take(count))
        {
            var bytes = ZipHelper.ReadShared(file.FullName);
            Warn($"LogFilesToZipStream write file:{file.FullName} size:{bytes.Length}");
            zip.AddEntry(file.Name, WallClock.Now, bytes);
        }
    }

    private static IEnumerable<DirectoryInfo> DayFolders() => Directory.Exists(logFileName)
        ? new DirectoryInfo(logFileName).GetDirectories().Order<DirectoryInfo>(DateCompareFileInfo.NewestFirst)
        : [];
}

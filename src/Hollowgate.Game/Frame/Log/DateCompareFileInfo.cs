using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// Orders log folders and files by when they were created. Their names say when; the file system is asked only about other
/// entries, since many keep no creation time and a copied folder loses it.
/// </summary>
public sealed class DateCompareFileInfo : IComparer<FileSystemInfo>
{
    public static DateCompareFileInfo NewestFirst { get; } = new();

    public int Compare(FileSystemInfo? a, FileSystemInfo? b) => CompareAscend(b!, a!);

    public int CompareAscend(FileSystemInfo a, FileSystemInfo b) => CreatedAt(a).CompareTo(CreatedAt(b));

    private static DateTime CreatedAt(FileSystemInfo entry)
    {
        var name = entry is FileInfo file ? $"{file.Directory?.Name} {file.Name}" : $"{entry.Name} 00_00_00";
        return DateTime.TryParseExact(name, "yyyy_MM_dd HH_mm_ss", CultureInfo.InvariantCulture, DateTimeStyles.None,
            out var time)
            ? time
            : entry.CreationTime;
    }
}

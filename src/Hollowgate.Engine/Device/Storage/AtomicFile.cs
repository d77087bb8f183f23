using System.Text;

namespace Hollowgate.Engine.Device;

/// <summary>
/// Replaces files so that a kill or a power cut at any moment leaves either the old content or the new, whole.
/// Only the player's own account can read them. One writer at a time for each path.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Makes the folder when it is missing. If <paramref name="write"/> throws, the old file stays.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var draft = path + ".new";
        File.Delete(draft);
        try
        {
            using (var stream = new FileStream(draft, options))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>The second copy of a file that is kept twice.</summary>
    public static string CopyPath(string path) => path + ".copy";

    /// <summary>
    /// Writes the file, then its second copy beside it, each atomically and each readable only by the player: a kill
    /// between the two leaves one old and one new, both whole, and damage to one leaves the other.
    /// </summary>
    public static void WriteTwice(string path, byte[] bytes)
    {
        WriteBytes(path, bytes);
        WriteBytes(CopyPath(path), bytes);
    }

    /// <summary>
    /// Reads a file that is kept twice: the file itself, or when it is missing or damaged, its copy. Whatever
    /// <paramref name="parse"/> refuses (it answers null) is set aside, and the paths it now has are added to
    /// <paramref name="setAside"/>, for what can still be salvaged from them.
    /// </summary>
    public static T? ReadEither<T>(string path, Func<string, T?> parse, List<string> setAside) where T : class
    {
        foreach (var candidate in new[] { path, CopyPath(path) })
        {
            if (!File.Exists(candidate))
            {
                continue;
            }

            if (parse(File.ReadAllText(candidate)) is { } value)
            {
                return value;
            }

            setAside.Add(SetAside(candidate));
        }

        return null;
    }

    /// <summary>Renames a file that cannot be understood, so that nothing overwrites it, and gives its new path.</summary>
    public static string SetAside(string path)
    {
        var aside = AsidePath(path);
        File.Move(path, aside);
        return aside;
    }

    /// <summary>
    /// As <see cref="SetAside"/>, but keeps the file where it is too. A file set aside already as it is now is not
    /// copied again.
    /// </summary>
    public static string CopyAside(string path)
    {
        var bytes = File.ReadAllBytes(path);
        foreach (var earlier in Asides(path).Where(File.Exists))
        {
            if (File.ReadAllBytes(earlier).AsSpan().SequenceEqual(bytes))
            {
                return earlier;
            }
        }

        var aside = AsidePath(path);
        File.Copy(path, aside);
        return aside;
    }

    private static string AsidePath(string path) => Asides(path).Last();

    // Those set aside so far, then the name for the next.
    private static IEnumerable<string> Asides(string path)
    {
        var aside = path + ".damaged";
        for (var copy = 2; File.Exists(aside); copy++)
        {
            yield return aside;
            aside = $"{path}.damaged{copy}";
        }

        yield return aside;
    }
}

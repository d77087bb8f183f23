namespace Hollowgate.ContentBuild;

internal static class Folders
{
    /// <summary>Relative paths with forward slashes. Hidden files are left out.</summary>
    public static IEnumerable<string> FilesBelow(string root) => Directory.Exists(root)
        ? Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(file => !Path.GetFileName(file).StartsWith('.'))
        : [];

    /// <summary>Replaces a file in one step: a running game, or a build that is stopped, never sees half of one.</summary>
    public static void Replace(string file, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        string draft = file + ".draft";
        using (FileStream stream = File.Create(draft))
        {
            write(stream);
        }

        File.Move(draft, file, overwrite: true);
    }

    /// <summary>Deletes every file below the root but the ones named.</summary>
    public static void KeepOnly(string root, IEnumerable<string> files)
    {
        foreach (string stale in FilesBelow(root).Except(files).ToArray())
        {
            File.Delete(Path.Combine(root, stale));
        }
    }

    /// <summary>Waits until no other build is using the folder, and keeps them out until disposed.</summary>
    public static IDisposable Lock(string folder)
    {
        Directory.CreateDirectory(folder);
        DateTime deadline = DateTime.UtcNow.AddMinutes(10);
        while (true)
        {
            try
            {
                return new FileStream(Path.Combine(folder, ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }
        }
    }
}

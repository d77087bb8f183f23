using ICSharpCode.SharpZipLib.Zip;

namespace Hollowgate.Game.KfFrame;

public static partial class FileUtils
{
    /// <summary>An entry whose name leads out of the folder is skipped. After a failure, what was written stays.</summary>
    public static void ExtractZipFile(string archive, string folder, string? password = null)
    {
        using var zip = OpenZip(archive, password);
        foreach (ZipEntry entry in zip)
        {
            if (!entry.IsFile || PathInside(folder, entry.Name) is not { } target)
                continue;

            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using var input = zip.GetInputStream(entry);
            using var output = File.Create(target);
            input.CopyTo(output);
        }
    }

    /// <summary>Calls back with 0 on the main thread. A failure is logged instead.</summary>
    public static void ExtractZipFileInThread(string archive, string folder, string? password, Action<int>? callback)
    {
        var system = SystemManager.Instance;
        new ProxyThread(() => FileUtil.Try("FileUtils.ExtractZipFileInThread() error : ", () =>
        {
            ExtractZipFile(archive, folder, password);
            system.AddTaskInMainThread(() => callback?.Invoke(0));
        })).start();
    }

    public static long GetExtractedZipSize(string archive, string? password = null)
    {
        using var zip = OpenZip(archive, password);
        return zip.Cast<ZipEntry>().Where(entry => entry.IsFile).Sum(entry => entry.Size);
    }

    private static ZipFile OpenZip(string archive, string? password) =>
        new(archive) { Password = string.IsNullOrEmpty(password) ? null : password };
}

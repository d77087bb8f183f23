using System.Text;

namespace Hollowgate.Game;

/// <summary>Reads and writes files below the data folder.</summary>
public static partial class FileUtils
{
    public static string GetDataFolder() => App.DataFolder;

    /// <summary>A file of "data/config" as text; empty when it cannot be read.</summary>
    public static string GetConfig(string name) =>
        Encoding.UTF8.GetString(GetFileBytes("data/config", name) ?? []).TrimStart('\uFEFF');

    /// <summary>Null, after a log line, when the file is missing or cannot be read.</summary>
    public static byte[]? GetFileBytes(string dir, string name)
    {
        var folder = GetEncryptFullPath(dir);
        var file = GetEncryptFullPath(Utils.FormatStringThread("{0}/{1}", dir, name));
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (DirectoryNotFoundException)
        {
            Diagnostic.Log($"FileUtils GetFileBytes :{folder}/{name}");
        }
        catch (FileNotFoundException)
        {
            Diagnostic.Log($"FileUtils GetFileBytes fileInfo.Exists:{file},dir:{dir},name:{name}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Log("FileUtils.GetFileBytes FileUtils {0} get info failed.", file);
        }

        return null;
    }
}

namespace Hollowgate;

/// <summary>Finds the built content. Compiled into both the engine and the server, which do not know each other.</summary>
internal static class ContentLocation
{
    /// <summary>
    /// A published game has the folder beside it; in a checkout it is artifacts/content, above every program's own folder.
    /// When there is none, the answer is where a published game would have it.
    /// </summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "AssetBundles")))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}

namespace Hollowgate.ContentBuild;

public static class ContentPaths
{
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static string FolderOf(string path) => path[..Math.Max(path.LastIndexOf('/'), 0)];

    /// <summary>The path of <paramref name="name"/> in the folder that holds <paramref name="path"/>.</summary>
    public static string Beside(string path, string name) => path[..(path.LastIndexOf('/') + 1)] + name;
}

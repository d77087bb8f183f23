namespace Hollowgate.Engine.Content;

/// <summary>All built content by content path, whether bundled or built in. Paths ignore case. Main thread only.</summary>
public static class ContentLibrary
{
    private static readonly Dictionary<string, BundleFile> Files = [];
    private static readonly List<BundleFile> Replaced = [];

    // Files that a tune or a picture still reads from when the library starts afresh, open until those have gone.
    private static readonly List<BundleFile> Retired = [];
    private static string? root;

    /// <summary>The folder of the built content, which holds "AssetBundles". Setting it forgets all that was loaded.</summary>
    public static string Root
    {
        get => root ??= ContentLocation.Find();
        set
        {
            Reset();
            root = Path.GetFullPath(value);
        }
    }

    public static T? Load<T>(string path)
        where T : EngineObject => (T?)Load(path, typeof(T));

    /// <summary>The shared asset at the path, or null when there is none of that type.</summary>
    /// <exception cref="ContentException">The asset is there, but does not fit the classes that it names.</exception>
    public static EngineObject? Load(string path, Type? type = null)
    {
        var address = AssetAddress.Of(path);
        return FileAt(address.RelativeFile)?.Load(address.Name, type ?? typeof(EngineObject));
    }

    /// <summary>Follows a reference written in content. There, "atlas/sprite" is short for "Atlas/atlas#sprite".</summary>
    /// <exception cref="ContentException">Nothing of that type is there.</exception>
    public static EngineObject Require(string path, Type type, SourcePlace from)
    {
        string[] spellings =
            path.Split('/') is [var atlas, var sprite] ? [$"Atlas/{atlas}{AssetAddress.PartMark}{sprite}", path] : [path];
        foreach (string spelling in spellings)
        {
            if (Load(spelling, type) is { } asset)
            {
                return asset;
            }
        }

        BundleEntry[] all = [.. Entries()];
        string hint = all.FirstOrDefault(entry => spellings.Contains(entry.Path, StringComparer.OrdinalIgnoreCase)) is { } other
            ? $" What is there is a {other.ClassName}."
            : Spelling.Hint(path, all.Where(entry => entry.ClassName == type.Name).Select(entry => ShortSpelling(entry.Path)));
        bool isNode = !type.IsAssignableTo(typeof(Asset)) && !path.Contains('/');
        throw new ContentException(from, $"There is no {type.Name} at '{path}'.{(isNode ? " Is a !ref missing?" : hint)}");
    }

    /// <summary>Every asset there is, for tools and checks.</summary>
    public static IEnumerable<BundleEntry> Entries() => new[] { ContentLayout.BuiltInFolder, ContentLayout.BundleFolder }
        .Select(folder => Path.Combine(Root, folder))
        .Where(Directory.Exists)
        .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        .Where(file => Path.GetFileName(file) is var name && name != ContentLayout.Platform
            && name != ContentLayout.AssetDatabaseFile)
        .Order(StringComparer.Ordinal)
        .SelectMany(file => FileAt(file)?.Header.Entries ?? []);

    /// <summary>Leaves every asset that nothing else refers to for the garbage collector. The rest stay as they are.</summary>
    public static void UnloadUnused()
    {
        foreach (BundleFile file in Files.Values.Concat(Replaced))
        {
            file.LetGo();
        }
    }

    internal static void Reset()
    {
        var open = Files.Values.Concat(Replaced).Concat(Retired).ToList();
        Retired.Clear();
        foreach (BundleFile file in open)
        {
            if (file.IsReadFrom)
            {
                Retired.Add(file);
            }
            else
            {
                file.Dispose();
            }
        }

        Files.Clear();
        Replaced.Clear();
        root = null;
    }

    /// <summary>Looks at the file anew, as an update may have replaced it; an unchanged one keeps its loaded assets.</summary>
    internal static BundleFile? OpenFile(string path, int offset)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        BundleFile opened;
        try
        {
            opened = new BundleFile(path, offset);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The bundle {path} cannot be opened. {error.Message}");
            return null;
        }

        string key = Path.GetFullPath(path);
        if (Files.TryGetValue(key, out BundleFile? known))
        {
            if (known.Header.Hash == opened.Header.Hash)
            {
                opened.Dispose();
                return known;
            }

            Replaced.Add(known);
        }

        return Files[key] = opened;
    }

    private static BundleFile? FileAt(string file)
    {
        string path = Path.GetFullPath(file, Root);
        return Files.GetValueOrDefault(path) ?? OpenFile(path, ContentLayout.BundleOffset);
    }

    private static string ShortSpelling(string path) =>
        path.StartsWith("Atlas/", StringComparison.Ordinal) && path.Contains(AssetAddress.PartMark)
            ? path["Atlas/".Length..].Replace(AssetAddress.PartMark, '/')
            : path;
}

using System.Text.RegularExpressions;

namespace Hollowgate.Game.Tests.Architecture;

/// <summary>Every path of the repository that a document cites exists.</summary>
public sealed partial class DocPathTests
{
    // Files of these kinds are sources that a reader is sent to; others that documents name (logs, saves) exist only at run time.
    private static readonly string[] SourceKinds = [".cs", ".md", ".yaml", ".svg", ".csv", ".tmx", ".tsx", ".props", ".slnx"];

    [Fact]
    public void Every_path_that_the_documents_cite_is_in_the_repository()
    {
        var files = RepositoryFiles();
        var faults = new List<string>();
        foreach (var (doc, line, cited) in Citations())
        {
            if (!Exists(cited, files))
                faults.Add($"{doc}:{line} cites {cited}, which is not in the repository.");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("Hollowgate.Engine")]
    [InlineData("Hollowgate.Game")]
    public void The_map_of_the_architecture_names_every_folder_of_a_project_and_no_other(string project)
    {
        var doc = File.ReadAllLines(Path.Combine(SourceTree.Root, "docs", "architecture.md"));
        var lines = doc.SkipWhile(line => !line.StartsWith($"  {project}/", StringComparison.Ordinal)).Skip(1)
            .TakeWhile(line => line.StartsWith("      ", StringComparison.Ordinal));
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match folder in MapFolder().Matches(string.Join(' ', lines)))
        {
            var top = folder.Groups["top"].Value;
            named.Add(top);
            foreach (var sub in folder.Groups["subs"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries))
                named.Add($"{top}/{sub}");
        }

        // Each top folder, and the subfolders of those whose subfolders the map lists.
        var root = Path.Combine(SourceTree.Root, "src", project);
        var tops = Directory.GetDirectories(root).Select(Path.GetFileName).Where(name => name is not ("bin" or "obj")).ToList();
        var actual = new SortedSet<string>(tops!, StringComparer.Ordinal);
        foreach (var top in tops.Where(top => named.Any(name => name.StartsWith(top + "/", StringComparison.Ordinal))))
        {
            foreach (var sub in Directory.GetDirectories(Path.Combine(root, top!)))
                actual.Add($"{top}/{Path.GetFileName(sub)}");
        }

        Assert.Equal(actual, named);
    }

    // A path from the repository's root must exist as it stands; a source file named by its end must be somewhere. A
    // part in angle brackets or a star stands for many, and only what comes before it is checked.
    private static bool Exists(string cited, List<string> files)
    {
        var path = cited.Split('<', '*')[0];
        var whole = path.Length == cited.Length;
        var first = path.Split('/')[0];
        if (first is "src" or "content" or "tests" or "tools" or "docs" or "benchmarks" or ".ci" || (whole && !path.Contains('/')
            && File.Exists(Path.Combine(SourceTree.Root, path))))
        {
            var full = Path.Combine(SourceTree.Root, path);
            return whole ? File.Exists(full) || Directory.Exists(full) : Directory.Exists(Path.GetDirectoryName(full)) || Directory.Exists(full);
        }

        return !whole || !SourceKinds.Contains(Path.GetExtension(path)) || files.Any(file => file == path || file.EndsWith("/" + path, StringComparison.Ordinal));
    }

    private static IEnumerable<(string Doc, int Line, string Cited)> Citations()
    {
        var docs = Directory.EnumerateFiles(Path.Combine(SourceTree.Root, "docs"), "*.md", SearchOption.AllDirectories)
            .Append(Path.Combine(SourceTree.Root, "README.md"));
        foreach (var doc in docs.Order(StringComparer.Ordinal))
        {
            var lines = File.ReadAllLines(doc);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (Match match in Cited().Matches(lines[i]))
                    yield return (SourceTree.Relative(doc), i + 1, match.Groups[1].Value.TrimEnd('/'));
            }
        }
    }

    private static List<string> RepositoryFiles() =>
    [
        .. Directory.EnumerateFiles(SourceTree.Root, "*", SearchOption.AllDirectories)
            .Select(SourceTree.Relative)
            .Where(path => !path.Split('/').Any(part => part is ".git" or "artifacts" or "bin" or "obj")),
    ];

    // "Frame/" or "Battle/{Flow,Entities}/" in the map's lines.
    [GeneratedRegex(@"(?<![\w.])(?<top>[A-Z]\w*)/(?:\{(?<subs>[\w,]+)\}/)?")]
    private static partial Regex MapFolder();

    // A quoted name with a folder in it, or with an extension.
    [GeneratedRegex(@"`([\w.<>*-]+(?:/[\w.<>*-]*)+|[\w<>*-]+(?:\.[\w<>*-]+)*\.[a-z]+)`")]
    private static partial Regex Cited();
}

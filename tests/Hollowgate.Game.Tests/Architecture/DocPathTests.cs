using System.Text.RegularExpressions;

namespace Hollowgate.Game.Tests.Architecture;

/// <summary>Every path of the repository that a document cites exists, and so does every name of code that it quotes.</summary>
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

    [Fact]
    public void Every_name_of_a_class_member_table_or_file_that_the_documents_quote_is_in_the_repository()
    {
        var known = KnownNames();
        var faults = new List<string>();
        foreach (var (doc, line, name) in QuotedNames())
        {
            if (!known.Contains(name))
                faults.Add($"{doc}:{line} quotes {name}, which no source, table or file of the repository has.");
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
        foreach (var doc in Documents())
        {
            var lines = File.ReadAllLines(doc);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (Match match in Cited().Matches(lines[i]))
                    yield return (SourceTree.Relative(doc), i + 1, match.Groups[1].Value.TrimEnd('/'));
            }
        }
    }

    // The names that a document may quote: every word of the sources and content, and the name of every file and folder.
    private static HashSet<string> KnownNames()
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in RepositoryFiles().Where(path => !path.StartsWith("docs/", StringComparison.Ordinal) && path != "README.md"))
        {
            foreach (var part in path.Split('/'))
                known.Add(part.Split('.')[0]);

            if (TextKinds.Contains(Path.GetExtension(path)))
            {
                foreach (Match word in Word().Matches(File.ReadAllText(Path.Combine(SourceTree.Root, path))))
                    known.Add(word.Value);
            }
        }

        return known;
    }

    private static readonly string[] TextKinds = [.. SourceKinds, ".csproj", ".targets", ".json", ".txt", ".sh", ""];

    // A quoted name in the shape of code (Mail_Panel, MediatorBase, a member after a dot), and in a C# example the names that
    // it builds on: a base, a type it makes, a type or member before a dot. What an example declares may be made up.
    private static IEnumerable<(string Doc, int Line, string Name)> QuotedNames()
    {
        foreach (var doc in Documents())
        {
            var lines = File.ReadAllLines(doc);
            var inExample = false;
            for (var i = 0; i < lines.Length; i++)
            {
                if (lines[i].StartsWith("```", StringComparison.Ordinal))
                {
                    inExample = lines[i] == "```csharp";
                    continue;
                }

                var words = inExample
                    ? Used().Matches(lines[i]).Select(match => match.Groups["name"].Value)
                    : Quoted().Matches(lines[i]).Select(match => match.Groups[1].Value).Where(span => Dotted().IsMatch(span))
                        .SelectMany(span => Word().Matches(span).Select(word => word.Value));
                foreach (var word in words.Where(word => CodeShaped().IsMatch(word)))
                    yield return (SourceTree.Relative(doc), i + 1, word);
            }
        }
    }

    private static IEnumerable<string> Documents() =>
        Directory.EnumerateFiles(Path.Combine(SourceTree.Root, "docs"), "*.md", SearchOption.AllDirectories)
            .Append(Path.Combine(SourceTree.Root, "README.md")).Order(StringComparer.Ordinal);

    private static List<string> RepositoryFiles() =>
    [
        .. Directory.EnumerateFiles(SourceTree.Root, "*", SearchOption.AllDirectories)
            .Select(SourceTree.Relative)
            .Where(path => !path.Split('/').Any(part => part is ".git" or "artifacts" or "bin" or "obj")),
    ];

    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Word();

    // Capitalised, with an underscore or a capital after a small letter: MediatorBase, Mail_Panel, WpObj_5083.
    [GeneratedRegex(@"^[A-Z]\w*(?:_\w|[a-z][A-Z])\w*$")]
    private static partial Regex CodeShaped();

    // A quote that is only a name, a dotted name, or a call or generic of one: `Facade.MakeWith`, `Variants<T>`, `Open()`.
    [GeneratedRegex(@"^[A-Za-z_]\w*(?:\.[A-Za-z_]\w*)*(?:<[\w, ]+>|\(\))?$")]
    private static partial Regex Dotted();

    [GeneratedRegex(@"(?:(?<=:\s*|\bnew\s+)(?<name>[A-Za-z_]\w*))|(?<name>[A-Za-z_]\w*)(?=[.<])")]
    private static partial Regex Used();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();

    // "Frame/" or "Battle/{Flow,Entities}/" in the map's lines.
    [GeneratedRegex(@"(?<![\w.])(?<top>[A-Z]\w*)/(?:\{(?<subs>[\w,]+)\}/)?")]
    private static partial Regex MapFolder();

    // A quoted name with a folder in it, or with an extension.
    [GeneratedRegex(@"`([\w.<>*-]+(?:/[\w.<>*-]*)+|[\w<>*-]+(?:\.[\w<>*-]+)*\.[a-z]+)`")]
    private static partial Regex Cited();
}

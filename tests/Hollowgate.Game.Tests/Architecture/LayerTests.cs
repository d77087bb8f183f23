using System.Text.RegularExpressions;

namespace Hollowgate.Game.Tests.Architecture;

/// <summary>The folders of the game point one way, as the tables of docs/architecture.md allow.</summary>
public sealed partial class LayerTests
{
    [Fact]
    public void Each_folder_of_the_game_names_only_the_types_that_the_architecture_allows_it()
    {
        var (allowed, reachingUp) = Tables();
        var files = SourceTree.Files(SourceTree.Game).Select(path => (Path: path, Folder: FolderOf(path))).ToList();
        var code = files.ToDictionary(file => file.Path, file => SourceTree.Code(file.Path));
        // A name that the runtime's own types also bear, as the kit's List does, cannot be told apart by name alone.
        var runtime = typeof(List<>).Assembly.GetExportedTypes().Select(type => type.Name.Split('`')[0]).ToHashSet();
        var owners = files.SelectMany(file => SourceTree.DeclaredTypes(code[file.Path]).Select(type => (type, file.Folder)))
            .Where(entry => entry.Folder != null && !runtime.Contains(entry.type)).ToLookup(entry => entry.type, entry => entry.Folder!);

        var faults = new List<string>();
        var used = new HashSet<(string, string, string)>();
        foreach (var (path, folder) in files.Where(file => file.Folder != null))
        {
            if (!allowed.TryGetValue(folder!, out var mayUse))
            {
                faults.Add($"{folder}/ has no row in the table of what each folder may use.");
                continue;
            }

            var members = SourceTree.MemberNames(code[path]).ToHashSet();
            foreach (var name in SourceTree.Names(code[path]).Where(name => owners.Contains(name) && !members.Contains(name)))
            {
                var homes = owners[name].Distinct().ToList();
                if (homes.Contains(folder!) || homes.Any(mayUse.Contains))
                    continue;

                var excused = homes.FirstOrDefault(home => reachingUp.Contains((folder!, home, name.TrimEnd('<'))));
                if (excused != null)
                    used.Add((folder!, excused, name.TrimEnd('<')));
                else
                    faults.Add($"{SourceTree.Relative(path)} names {name.TrimEnd('<')} of {string.Join(", ", homes.Select(home => home + "/"))}, " +
                        $"which {folder}/ may not use.");
            }
        }

        faults.AddRange(reachingUp.Except(used).Select(entry =>
            $"{entry.Item1}/ no longer names {entry.Item3} of {entry.Item2}/: take it off the list of references that still reach up."));
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    [Fact]
    public void The_reader_sees_the_types_a_file_declares_and_names_but_not_its_comments_or_strings()
    {
        const string code = """
            namespace X;
            /// <summary>Uses Hidden.</summary>
            public sealed class Outer<T> where T : class
            {
                private sealed class Inner;
                private readonly Seen seen = new("Quoted"); // Commented
                private readonly Plain<int> other = new();
                private char quote = '"';
                private string text = $"{Other.Value}";
            }
            public record struct Point(int X);
            public delegate void Handler(Seen seen);
            """;

        var stripped = Literal(code);
        Assert.Equal(["Outer<", "Point", "Handler"], SourceTree.DeclaredTypes(stripped));
        var names = SourceTree.Names(stripped).ToList();
        Assert.Contains("Seen", names);
        Assert.Contains("Plain<", names);
        Assert.DoesNotContain("Plain", names);
        Assert.DoesNotContain("Hidden", names);
        Assert.DoesNotContain("Quoted", names);
        Assert.DoesNotContain("Commented", names);
        Assert.DoesNotContain("Inner", SourceTree.DeclaredTypes(stripped));
        Assert.Equal(["seen", "other", "quote", "text"], SourceTree.MemberNames(stripped));
    }

    private static string Literal(string code)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, code);
            return SourceTree.Code(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    // The top folder of a file of the game; the files at the top (the start of the game) may use every folder.
    private static string? FolderOf(string path)
    {
        var parts = Path.GetRelativePath(SourceTree.Game, path).Replace('\\', '/').Split('/');
        return parts.Length > 1 ? parts[0] : null;
    }

    private static (Dictionary<string, HashSet<string>> Allowed, HashSet<(string, string, string)> ReachingUp) Tables()
    {
        var doc = File.ReadAllLines(Path.Combine(SourceTree.Root, "docs", "architecture.md"));
        var allowed = new Dictionary<string, HashSet<string>>();
        foreach (var cells in Rows(doc, "| folder | may use |"))
            allowed[Folders(cells[0]).Single()] = [.. Folders(cells[1])];

        var reachingUp = new HashSet<(string, string, string)>();
        foreach (var cells in Rows(doc, "| folder | still names, of | these types |"))
        {
            var (from, to) = (Folders(cells[0]).Single(), Folders(cells[1]).Single());
            foreach (Match type in Quoted().Matches(cells[2]))
                reachingUp.Add((from, to, type.Groups[1].Value));
        }

        Assert.NotEmpty(allowed);
        return (allowed, reachingUp);
    }

    private static IEnumerable<string[]> Rows(string[] doc, string header) =>
        doc.SkipWhile(line => !line.StartsWith(header, StringComparison.Ordinal)).Skip(2)
            .TakeWhile(line => line.StartsWith('|'))
            .Select(line => line.Trim().Trim('|').Split('|').Select(cell => cell.Trim()).ToArray());

    private static IEnumerable<string> Folders(string cell) =>
        Quoted().Matches(cell).Select(match => match.Groups[1].Value.TrimEnd('/'));

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}

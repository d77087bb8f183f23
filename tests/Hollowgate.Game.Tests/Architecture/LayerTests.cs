/*
 * Reads the levels and the excused references from the tables in the architecture document and
 * compares them with the names that the game's sources use. Tables parses the document, SourceTree
 * supplies code without comments and strings, and Faults turns both into a list of messages, empty
 * when the rules hold. Types are matched by bare name, not resolved as a compiler would, so much
 * of Faults deals with names that could mean something else. The other tests feed Faults and the
 * source reader small made-up sources, so that a rule which stops working is noticed.
 */
using System.Text.RegularExpressions;

namespace Hollowgate.Game.Tests.Architecture;

/// <summary>
/// The folders of the game stand on levels, as docs/architecture.md states them: a folder may name the types of its own
/// level and of those below, and a reference up is allowed only where the table of reasons names it.
/// </summary>
public sealed partial class LayerTests
{
    [Fact]
    public void Each_folder_of_the_game_names_only_its_own_level_and_those_below_it_but_for_the_references_up_it_gives_reasons_for()
    {
        var (levels, reasons) = Tables();
        var files = SourceTree.Files(SourceTree.Game).Select(path => new Source(SourceTree.Relative(path), FolderOf(path), SourceTree.Code(path)));
        var faults = Faults(files.ToList(), levels, reasons);
        // Joins all faults into the failure message, so that one run shows everything there is to
        // mend.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_cycle_between_two_levels_fails_until_the_table_gives_its_reason()
    {
        // Clock and Window name each other, but only Clock's reference goes up. Window's reference
        // down and Door's to its own level are allowed.
        Source[] files =
        [
            new("src/Low/Clock.cs", "Low", "public sealed class Clock { public void Tick() => Window.Redraw(); }"),
            new("src/High/Window.cs", "High", "public static class Window { public static Clock Clock = new(); public static void Redraw() { } }"),
            new("src/High/Door.cs", "High", "public sealed class Door { private readonly Window Window; }"),
        ];
        var levels = new Dictionary<string, int> { ["Low"] = 1, ["High"] = 2 };

        Assert.Equal(["src/Low/Clock.cs names Window of High/, a higher level than Low/, and the table gives no reason for it."],
            Faults(files, levels, []));
        Assert.Empty(Faults(files, levels, [("Low", "High", "Window")]));
        // A reason must still be needed: nothing in Low names Door, so its entry is itself a
        // fault.
        Assert.Equal(["Low/ no longer names Door of High/: take it off the table of references up."],
            Faults(files, levels, [("Low", "High", "Window"), ("Low", "High", "Door")]));
        Assert.Equal(["src/Low/Clock.cs is in Stray/, which stands on no level."],
            Faults([files[0] with { Folder = "Stray" }], levels, []));
    }

    [Fact]
    public void A_member_that_another_file_of_the_same_partial_type_declares_or_an_enumeration_value_is_no_reference_to_a_type_of_its_name()
    {
        // Save.Stage.cs uses Account, but Save.Account.cs declares a member of that name for the
        // same type. In Shake it is an enumeration value. Badge has neither, so there the name can
        // only mean the type in High.
        Source[] files =
        [
            new("src/Low/IAccount.cs", "Low", "public interface IAccount { int Stage { get; } }"),
            new("src/Low/Save.Account.cs", "Low", "public sealed partial class Save { private static IAccount? Account => null; }"),
            new("src/Low/Save.Stage.cs", "Low", "public sealed partial class Save { public int Stage => Account?.Stage ?? 0; }"),
            new("src/Low/Badge.cs", "Low", "public sealed class Badge { public Account Owner = new(); }"),
            new("src/Low/Shake.cs", "Low", "public enum Shake { Crit, [Obsolete] Account = 2, Stage }"),
            new("src/High/Account.cs", "High", "public sealed class Account { }"),
        ];
        var levels = new Dictionary<string, int> { ["Low"] = 1, ["High"] = 2 };

        Assert.Equal(["src/Low/Badge.cs names Account of High/, a higher level than Low/, and the table gives no reason for it."],
            Faults(files, levels, []));
    }

    /// <summary>
    /// One source as Faults sees it. Folder is null for a file at the top of the game, and Code is
    /// expected without comments and strings, whose words would otherwise count as names.
    /// </summary>
    private sealed record Source(string Path, string? Folder, string Code);

    private static List<string> Faults(IReadOnlyList<Source> files, Dictionary<string, int> levels, HashSet<(string From, string To, string Type)> reasons)
    {
        // A name that the runtime's own types also bear, as the kit's List does, cannot be told apart by name alone.
        var runtime = typeof(List<>).Assembly.GetExportedTypes().Select(type => type.Name.Split('`')[0]).ToHashSet();
        // Files at the top are left out altogether: their references are not checked, and their
        // types belong to no folder.
        var inFolders = files.Where(file => file.Folder != null).ToList();
        // Keyed by path, so each path may occur only once in the input.
        var declared = inFolders.ToDictionary(file => file.Path, file => SourceTree.DeclaredTypes(file.Code).ToList());
        // A lookup, as several folders may declare a type of the same name, and a partial type is
        // declared once for each of its files.
        var owners = inFolders.SelectMany(file => declared[file.Path].Select(type => (type, file.Folder)))
            .Where(entry => !runtime.Contains(entry.type)).ToLookup(entry => entry.type, entry => entry.Folder!);

        // The members of a partial type are those of all its files.
        var members = inFolders.SelectMany(file => declared[file.Path].Select(type => (type, names: SourceTree.MemberNames(file.Code))))
            .GroupBy(entry => entry.type).ToDictionary(group => group.Key, group => group.SelectMany(entry => entry.names).ToHashSet());

        var faults = new List<string>();
        var used = new HashSet<(string From, string To, string Type)>();
        foreach (var (path, folder, code) in inFolders)
        {
            if (!levels.TryGetValue(folder!, out var level))
            {
                // Without a level there is nothing to compare with, so the file gets this one
                // fault and its names are not looked at.
                faults.Add($"{path} is in {folder}/, which stands on no level.");
                continue;
            }

            // A type nested in the file's own, as a table's record is, is the file's own name, whatever a higher level names so.
            var own = SourceTree.MemberNames(code).Concat(declared[path].SelectMany(type => members[type]))
                .Concat(SourceTree.AllDeclaredTypes(code)).ToHashSet();
            foreach (var name in SourceTree.Names(code).Where(name => owners.Contains(name) && !own.Contains(name)))
            {
                var homes = owners[name].Distinct().ToList();
                // The bare name does not tell which type is meant, so one home at or below this
                // level lets it pass, as does one without a level. With Low at 1 and High at 2,
                // Window named in Low has only the home High, and 2 <= 1 fails, so the name goes
                // on to the reasons.
                if (homes.Any(home => !levels.TryGetValue(home, out var other) || other <= level))
                    continue;

                // The reader marks a generic name with a trailing bracket, which the table of
                // reasons does not write.
                var type = name.TrimEnd('<');
                var excused = homes.FirstOrDefault(home => reasons.Contains((folder!, home, type)));
                // Noting the use keeps the entry from being reported as out of date below.
                if (excused != null)
                    used.Add((folder!, excused, type));
                else
                    faults.Add($"{path} names {type} of {string.Join(", ", homes.Select(home => home + "/"))}, a higher level than {folder}/, " +
                        "and the table gives no reason for it.");
            }
        }

        // Entries that excused nothing in the whole run, which keeps the table from outliving the
        // code.
        faults.AddRange(reasons.Except(used).Select(entry =>
            $"{entry.From}/ no longer names {entry.Type} of {entry.To}/: take it off the table of references up."));
        // A file that names both a type and its generic form would give the same message twice,
        // since the bracket is trimmed.
        return [.. faults.Distinct()];
    }

    [Fact]
    public void The_reader_sees_the_types_a_file_declares_and_names_but_not_its_comments_or_strings()
    {
        // Each line sets a trap: a type named only in a comment or a string, a nested type, a
        // generic one, and a quote character that must not be taken for the start of a string and
        // swallow the field after it.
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
        // Only types at the top count, in the order of the source. A generic one keeps its opening
        // bracket, so that Plain< and Plain stay different names.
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
        // SourceTree.Code reads from a path, so the text goes through a temporary file, deleted
        // even when reading throws.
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
        // For example, Low/Sub/Clock.cs gives Low, while a file directly in the game's folder has
        // a single part and gives null. Backslashes are replaced so that Windows paths split
        // alike.
        var parts = Path.GetRelativePath(SourceTree.Game, path).Replace('\\', '/').Split('/');
        return parts.Length > 1 ? parts[0] : null;
    }

    private static (Dictionary<string, int> Levels, HashSet<(string, string, string)> Reasons) Tables()
    {
        var doc = File.ReadAllLines(Path.Combine(SourceTree.Root, "docs", "architecture.md"));
        var levels = new Dictionary<string, int>();
        foreach (var cells in Rows(doc, "| level | folders |"))
        {
            // One row may put several folders on a level; a folder listed twice takes the level of
            // the later row.
            foreach (var folder in Folders(cells[1]))
                levels[folder] = int.Parse(cells[0], System.Globalization.CultureInfo.InvariantCulture);
        }

        var reasons = new HashSet<(string, string, string)>();
        foreach (var cells in Rows(doc, "| folder | names, of | these types | because |"))
        {
            Assert.True(cells.Length == 4 && cells[3].Length > 0, $"The reference up from {cells[0]} to {cells[1]} gives no reason.");
            // Single throws unless each cell quotes exactly one folder, so a row excuses one pair
            // of folders, though it may list several types.
            var (from, to) = (Folders(cells[0]).Single(), Folders(cells[1]).Single());
            foreach (Match type in Quoted().Matches(cells[2]))
                reasons.Add((from, to, type.Groups[1].Value));
        }

        // Rows yields nothing when its header is not found, so a reworded header fails here with a
        // clear cause. The table of reasons may be empty.
        Assert.NotEmpty(levels);
        return (levels, reasons);
    }

    /// <summary>
    /// Skips the header and the dashes below it, then reads up to the first line that does not
    /// start with a bar. The outer bars are trimmed before splitting, so a row of two columns gives
    /// exactly two cells.
    /// </summary>
    private static IEnumerable<string[]> Rows(string[] doc, string header) =>
        doc.SkipWhile(line => !line.StartsWith(header, StringComparison.Ordinal)).Skip(2)
            .TakeWhile(line => line.StartsWith('|'))
            .Select(line => line.Trim().Trim('|').Split('|').Select(cell => cell.Trim()).ToArray());

    /// <summary>
    /// Takes only what stands in backticks, without the closing slash: a cell with `Low/` and
    /// `High/` gives Low and High, and other words are passed over.
    /// </summary>
    private static IEnumerable<string> Folders(string cell) =>
        Quoted().Matches(cell).Select(match => match.Groups[1].Value.TrimEnd('/'));

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}

/*
 * Checks the game's compiled types against both its source tree and the family table in
 * docs/architecture.md. Rows reads the table and Declarations maps class names to source folders;
 * the test then walks Families, picks types by reflection and looks each one up in both. Misplaced
 * classes are gathered and asserted together at the end, while a family without a row fails at
 * once.
 */
using System.Text.RegularExpressions;

namespace Hollowgate.Game.Tests.Architecture;

/// <summary>Every class that plays an id sits in the folder that docs/architecture.md names for its mechanism.</summary>
public sealed partial class VariantPlaceTests
{
    private static readonly (string Prefix, Type Kind)[] Families =
    [
        ("WpObj_", typeof(WpObj_Base)), ("CreateSkill_", typeof(CreateSkillBase)), ("SuperSkill", typeof(SuperSkillBase)),
        ("BuffAlone", typeof(BuffAloneBase)), ("EntityAttack", typeof(EntityAttackBase)), ("AI", typeof(AIBase)),
    ];

    [Fact]
    public void Every_id_s_class_is_found_in_the_folder_named_for_its_mechanism()
    {
        var rows = Rows();
        var declarations = Declarations();
        var faults = new List<string>();
        var found = 0;
        foreach (var (prefix, kind) in Families)
        {
            var mine = rows.Where(row => row.Prefix == prefix).ToList();
            Assert.True(mine.Count > 0, $"docs/architecture.md names no folder for the family {prefix}.");
            // The digit test runs before the prefix test, so Math.Min keeps a name shorter than
            // the prefix from throwing. With prefix AI, AI12 leaves 12 and is taken; AIBase leaves
            // Base and is not.
            var variants = kind.Assembly.GetTypes()
                .Where(type => kind.IsAssignableFrom(type) && Id().IsMatch(type.Name[Math.Min(prefix.Length, type.Name.Length)..])
                    && type.Name.StartsWith(prefix, StringComparison.Ordinal));
            foreach (var type in variants)
            {
                found++;
                if (!declarations.TryGetValue(type.Name, out var folder))
                {
                    faults.Add($"{type.Name} is declared in no file of the game.");
                    continue;
                }

                var byBase = mine.FirstOrDefault(row => row.Bases.Contains(type.BaseType!.Name));
                // A base listed in a row ties the class to that row's folder; otherwise any folder
                // of the family will do.
                if (byBase != null && byBase.Folder != folder)
                    faults.Add($"{type.Name} is in {folder}/, but its base {type.BaseType!.Name} makes it one of {byBase.Folder}/.");
                else if (byBase == null && mine.All(row => row.Folder != folder))
                    faults.Add($"{type.Name} is in {folder}/, which docs/architecture.md names for no mechanism of {prefix}.");
            }
        }

        // Without a minimum count, a search that matched no types would pass with an empty fault
        // list.
        Assert.True(found > 300, $"Only {found} classes were found for ids.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // For each class of the game, the folder of the file that gives its base (the one file, unless it is partial).
    private static Dictionary<string, string> Declarations()
    {
        var found = new Dictionary<string, string>();
        foreach (var path in SourceTree.Files(SourceTree.Game))
        {
            var folder = Path.GetRelativePath(SourceTree.Game, Path.GetDirectoryName(path)!).Replace('\\', '/');
            foreach (Match match in Declared().Matches(SourceTree.Code(path)))
            {
                // A declaration with a base replaces an earlier entry, and one without only fills
                // a gap, so the order in which a partial class's files are read does not matter.
                if (match.Groups["base"].Success || !found.ContainsKey(match.Groups["name"].Value))
                    found[match.Groups["name"].Value] = folder;
            }
        }

        return found;
    }

    private static List<Row> Rows()
    {
        var doc = File.ReadAllLines(Path.Combine(SourceTree.Root, "docs", "architecture.md"));
        // Skips the header and its separator line, then reads up to the first line that does not
        // start with a pipe. The folder loses its trailing slash so that it compares equal to the
        // paths from Declarations.
        return
        [
            .. doc.SkipWhile(line => !line.StartsWith("| family | mechanism |", StringComparison.Ordinal)).Skip(2)
                .TakeWhile(line => line.StartsWith('|'))
                .Select(line => line.Trim().Trim('|').Split('|'))
                .Select(cells => new Row(
                    Quoted().Match(cells[0]).Groups[1].Value,
                    Quoted().Match(cells[2]).Groups[1].Value.TrimEnd('/'),
                    [.. Quoted().Matches(cells[3]).Select(match => match.Groups[1].Value)])),
        ];
    }

    private sealed record Row(string Prefix, string Folder, HashSet<string> Bases);

    [GeneratedRegex(@"^\d+$")]
    private static partial Regex Id();

    /// <summary>
    /// Steps over a primary constructor's parameters, so that class A(int x) : B still shows its
    /// base.
    /// </summary>
    [GeneratedRegex(@"\bclass\s+(?<name>\w+)(?:\([^)]*\))?(?<base>\s*:)?")]
    private static partial Regex Declared();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}

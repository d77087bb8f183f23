using System.Text.RegularExpressions;

namespace Hollowgate.Game.Tests.Architecture;

/// <summary>
/// A plain reader of the checkout's C# sources: which top-level types each file declares and which type names it uses,
/// with comments and string literals left out. It reads names, not meaning, which is enough for a map of folders.
/// </summary>
internal static partial class SourceTree
{
    public static readonly string Root = FindRoot();

    public static string Game => Path.Combine(Root, "src", "Hollowgate.Game");

    /// <summary>The path of a file from the repository's root, with forward slashes.</summary>
    public static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    public static IEnumerable<string> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !Relative(path).Split('/').Any(part => part is "obj" or "bin"))
            .Order(StringComparer.Ordinal);

    /// <summary>The file's code without comments, strings and characters.</summary>
    public static string Code(string path) => Literal().Replace(File.ReadAllText(path), "\"\"");

    /// <summary>The types declared outside any other type.</summary>
    public static IEnumerable<string> DeclaredTypes(string code)
    {
        var depth = 0;
        foreach (Match match in Declaration().Matches(code))
        {
            if (match.Value == "{")
                depth++;
            else if (match.Value == "}")
                depth--;
            else if (depth == 0)
                yield return match.Groups["name"].Value;
        }
    }

    /// <summary>Every name that stands on its own, not after a dot: the candidates for types.</summary>
    public static IEnumerable<string> Names(string code) => Name().Matches(code).Select(match => match.Value).Distinct();

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hollowgate.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException("These checks read the sources, and run only from a checkout.");
    }

    // Comments, then strings of every form (verbatim, interpolated, raw), then characters; a hole of an interpolated string
    // goes with its string.
    [GeneratedRegex("""//[^\n]*|/\*.*?\*/|"{3,}.*?"{3,}|[$@]*"(?:[^"\\\n]|\\.|"")*"|'(?:[^'\\\n]|\\.)+'""", RegexOptions.Singleline)]
    private static partial Regex Literal();

    [GeneratedRegex(@"[{}]|\b(?:class|struct|interface|enum|record(?:\s+(?:struct|class))?|delegate\s+[\w<>?,\[\]\s]+?)\s+(?<name>(?!where\b)[A-Za-z_]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"(?<![.\w])[A-Za-z_]\w*")]
    private static partial Regex Name();
}

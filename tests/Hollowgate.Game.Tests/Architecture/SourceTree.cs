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

    /// <summary>Every type that the file declares, nested ones too, each as <see cref="Names"/> gives it.</summary>
    public static IEnumerable<string> AllDeclaredTypes(string code) =>
        Declaration().Matches(code).Where(match => match.Value is not ("{" or "}"))
            .Select(match => match.Groups["name"].Value + (match.Groups["generic"].Success ? "<" : ""));

    /// <summary>The types declared outside any other type; a generic one ends in "&lt;", as <see cref="Names"/> gives it.</summary>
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
                yield return match.Groups["name"].Value + (match.Groups["generic"].Success ? "<" : "");
        }
    }

    /// <summary>
    /// Every name that stands on its own, not after a dot: the candidates for types. One followed by "&lt;" ends in it, so
    /// that a generic type and a plain one of the same name stay apart.
    /// </summary>
    public static IEnumerable<string> Names(string code) =>
        Name().Matches(code).Select(match => match.Groups["name"].Value + (match.Groups["generic"].Success ? "<" : "")).Distinct();

    /// <summary>
    /// The names of the fields, properties, locals and enumeration values that the file declares: a name that stands for
    /// one of them there is no reference to a type of that name, unless the file also gives it as a member's type
    /// ("Colour Colour").
    /// </summary>
    public static IEnumerable<string> MemberNames(string code)
    {
        var members = Member().Matches(code).Where(match => !Keywords.Contains(match.Groups["before"].Value)).ToList();
        var types = members.Select(match => match.Groups["before"].Value).ToHashSet();
        var values = EnumBody().Matches(code).SelectMany(match => EnumValue().Matches(match.Groups["body"].Value))
            .Select(match => match.Groups["name"].Value);
        return members.Select(match => match.Groups["name"].Value).Concat(values).Where(name => !types.Contains(name)).Distinct();
    }

    private static readonly HashSet<string> Keywords =
        ["namespace", "class", "struct", "record", "interface", "enum", "return", "new", "is", "as", "case", "throw", "in", "out", "ref", "await", "yield", "else", "goto", "using", "not", "and", "or"];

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

    [GeneratedRegex(@"[{}]|\b(?:class|struct|interface|enum|record(?:\s+(?:struct|class))?|delegate\s+[\w<>?,\[\]\s]+?)\s+(?<name>(?!where\b)[A-Za-z_]\w*)(?<generic><)?")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"(?<![.\w])(?<name>[A-Za-z_]\w*)(?<generic><)?")]
    private static partial Regex Name();

    // A type, or the end of one ("?", ">", "]"), then a name that a body, a value or the end of the statement follows.
    [GeneratedRegex(@"(?<before>\w+)[?>\]]?\s+(?<name>[A-Za-z_]\w*)\s*(?:=>|\{|;|=(?!=)|,)")]
    private static partial Regex Member();

    [GeneratedRegex(@"\benum\s+\w+\s*(?::\s*\w+\s*)?\{(?<body>[^}]*)\}")]
    private static partial Regex EnumBody();

    // A value's name at the start of the body or after a comma, past any attribute.
    [GeneratedRegex(@"(?:^|,)\s*(?:\[[^\]]*\]\s*)*(?<name>[A-Za-z_]\w*)")]
    private static partial Regex EnumValue();
}

/*
 * Reads the server's C# sources as text and fails when a line outside the top Storage folder holds
 * an SQL statement or calls a database session. Root finds the checkout, the first test walks its
 * files, and two patterns judge each line. The second test feeds known lines to the same patterns,
 * so that a pattern which stopped matching cannot let the first pass unnoticed.
 */
using System.Text.RegularExpressions;

namespace Hollowgate.Server.Tests;

/// <summary>The server's statements stand in its storage types alone, so that a handler reads as the rule that it is.</summary>
public sealed partial class StorageLayoutTests
{
    [Fact]
    public void No_statement_of_the_database_stands_outside_the_storage_folder()
    {
        var server = Path.Combine(Root(), "src", "Hollowgate.Server");
        var faults = new List<string>();
        foreach (var path in Directory.EnumerateFiles(server, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Backslashes become slashes so that the prefix test works on Windows as well. Folder
            // names are compared whole: "obj/x.cs" is skipped, "objects/x.cs" is read.
            var relative = Path.GetRelativePath(server, path).Replace('\\', '/');
            if (relative.StartsWith("Storage/", StringComparison.Ordinal) || relative.Split('/').Any(part => part is "bin" or "obj"))
                continue;

            var lines = File.ReadAllLines(path);
            // Faults are gathered rather than thrown at the first, so one run names each place as
            // path:line: text, with lines counted from 1.
            for (var i = 0; i < lines.Length; i++)
            {
                if (Statement().IsMatch(lines[i]) || SessionCall().IsMatch(lines[i]))
                    faults.Add($"{relative}:{i + 1}: {lines[i].Trim()}");
            }
        }

        Assert.True(faults.Count == 0, "Statements outside Storage/:\n" + string.Join('\n', faults));
    }

    [Fact]
    public void The_check_finds_a_statement_and_a_session_call()
    {
        Assert.Matches(Statement(), """        var held = session.Long("SELECT count FROM item WHERE uin = $uin", ("$uin", uin));""");
        Assert.Matches(Statement(), """            "ON CONFLICT (uin, item_id) DO UPDATE SET count = count + excluded.count",""");
        Assert.Matches(SessionCall(), "        request.Db.Execute(Text, values);");
        // Keywords match in capitals only, so the word "deletes" in a log message is no statement.
        Assert.DoesNotMatch(Statement(), """        request.Server.Log($"account {request.Uin} deletes mail {id}");""");
    }

    private static string Root()
    {
        // Climbs from the folder of the test binaries until one holds the solution file; Parent is
        // null above the drive's root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hollowgate.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException("This check reads the sources, and runs only from a checkout.");
    }

    // A string that holds a statement's keyword, as SQL writes it, with what follows it.
    [GeneratedRegex("""["'][^"\n]*\b(SELECT|INSERT|UPDATE|DELETE|REPLACE|CREATE|ALTER|DROP|PRAGMA|UPSERT|ON CONFLICT)\b\s+\S""")]
    private static partial Regex Statement();

    // The session's own calls, which take a statement's text.
    [GeneratedRegex("""\b(Db|session|db)\.(Execute|Long|Rows?)\(""")]
    private static partial Regex SessionCall();
}

/*
 * Reads the three required options, runs the content pipeline on them, and turns its report into
 * console lines and an exit code. Unread files come first as warnings, then errors, then a
 * summary. Only errors make the exit code 1, so a folder with unread files still passes.
 */
using System.CommandLine;
using System.Diagnostics;
using Hollowgate.ContentBuild;

var source = new Option<string>("--source") { Description = "The content folder.", Required = true };
var output = new Option<string>("--output") { Description = "For the bundles; other files are deleted.", Required = true };
var cache = new Option<string>("--cache") { Description = "For earlier results; other files are deleted.", Required = true };
var command = new RootCommand("Compiles Hollowgate's content. The ordinary build runs it.") { source, output, cache };
command.SetAction(given =>
{
    var watch = Stopwatch.StartNew();
    string root = Path.GetFullPath(given.GetRequiredValue(source));
    BuildReport report = ContentPipeline.Run(root, given.GetRequiredValue(output), given.GetRequiredValue(cache));

    // Both forms are the ones that build tools and editors recognise.
    foreach (string file in report.Unread)
    {
        Console.WriteLine($"{Path.Combine(root, file)}: warning CONTENT: No compiler reads such a file in this folder.");
    }

    foreach (ContentException error in report.Errors)
    {
        // A place whose line is 0 has no line to show, so the parentheses are left out.
        string line = error.Place.Line > 0 ? $"({error.Place.Line})" : "";
        // Line breaks in the cause are flattened, so that each error stays one line.
        Console.WriteLine($"{Path.Combine(root, error.Place.File)}{line}: error CONTENT: {error.Cause.ReplaceLineEndings(" ")}");
    }

    Console.WriteLine(
        $"Content: {report.Assets} assets, {report.Compiled.Count} sources compiled, {watch.ElapsedMilliseconds} ms");
    return report.Errors.Count == 0 ? 0 : 1;
});
return command.Parse(args).Invoke();

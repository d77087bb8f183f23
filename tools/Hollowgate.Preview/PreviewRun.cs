/*
 * Run resolves the patterns to bundle entries through Find, opens a hidden window with a GL
 * device, lets a Studio shoot each subject, and writes the collected Sheet as one PNG. A
 * ContentException costs only the subject that raised it, while a startup, drawing or file error
 * ends the run. Both go through Report, as do log entries of level Error and above, and its count
 * decides the exit code.
 */
using System.IO.Enumeration;
using Hollowgate.Desktop;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Preview;

/// <summary>Finds what the patterns name, has each drawn, and writes the sheet.</summary>
internal static class PreviewRun
{
    /// <returns>The exit code: 1 when anything went wrong, even though the rest was drawn.</returns>
    public static int Run(string[] patterns, FileInfo output, PreviewOptions options)
    {
        int faults = 0;
        using var host = new HeadlessHost();
        // Subscribed before the search and the window, so an error that is only logged there still
        // turns the exit code to 1.
        Log.Received += entry =>
        {
            if (entry.Level >= LogLevel.Error)
            {
                Report(entry.ToString());
            }
        };

        try
        {
            // Collected into an array at once, so a pattern without a match stops the run before a
            // window is opened. Subjects keep the order of the patterns, sorted by path within
            // each.
            BundleEntry[] subjects = [.. patterns.SelectMany(Find).Distinct()];
            using var window = GameWindow.Open(hidden: true);
            using var device = new GlDevice(window.Gl);
            var sheet = new Sheet();
            // The count is fixed before anything is drawn, because the studio sizes pictures by
            // it: 3 subjects of 4 frames make 12, even if one subject then fails.
            var studio = new Studio(host, device, options, subjects.Length * options.Frames);
            foreach (var subject in subjects)
            {
                try
                {
                    sheet.Add(subject.Name.Split(AssetAddress.PartMark)[^1], studio.Shoot(subject));
                }
                catch (ContentException fault)
                {
                    Report(fault.Message);
                }
            }

            // When no subject could be drawn, no file is written and an earlier one at that path
            // stays as it was.
            if (!sheet.IsEmpty)
            {
                output.Directory?.Create();
                File.WriteAllBytes(output.FullName, sheet.EncodePng());
                Console.WriteLine(output.FullName);
            }
        }
        catch (Exception fault) when (fault is StartupException or DrawingException or IOException or UnauthorizedAccessException)
        {
            // Find's FileNotFoundException is an IOException and ends up here.
            Report(fault.Message);
        }

        return faults == 0 ? 0 : 1;

        void Report(string message)
        {
            faults++;
            Console.Error.WriteLine(message);
        }
    }

    private static BundleEntry[] Find(string pattern)
    {
        BundleEntry[] drawable =
            [.. ContentLibrary.Entries().Where(entry => entry.ClassName is nameof(SceneObject) or nameof(Sprite))];
        BundleEntry[] found =
        [
            .. drawable
                .Where(entry => Matches(entry.Path) || Matches(entry.Path.Replace(AssetAddress.PartMark, '/')))
                .OrderBy(entry => entry.Path, StringComparer.OrdinalIgnoreCase),
        ];
        return found.Length > 0 ? found : throw new FileNotFoundException(
            $"No template or sprite matches '{pattern}'.{Spelling.Hint(pattern, drawable.Select(entry => entry.Path))}");

        bool Matches(string path) =>
            FileSystemName.MatchesSimpleExpression(pattern, path)
            || FileSystemName.MatchesSimpleExpression("Atlas/" + pattern, path);
    }
}

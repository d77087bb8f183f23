using System.Diagnostics;

namespace Hollowgate.Benchmarks;

/// <summary>
/// The built game left alone on the battle page for a long while, as a player leaves it: a new account through the
/// tutorial, logged in again in the release build, and its memory read every ten minutes; with the runtime's heap dump
/// tool installed, the collector's live objects by kind at the start, every half hour and at the end.
/// </summary>
internal static partial class LaunchFigures
{
    private static readonly TimeSpan ReadingEvery = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan DumpEvery = TimeSpan.FromMinutes(30);
    private const int KindsShown = 30;

    public static bool MeasureMainScreen(int minutes)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            throw new CannotRun("launch main-screen needs a display: run it under xvfb-run -a -s '-screen 0 1280x1400x24'.");
        }

        var game = GameBeside(AppContext.BaseDirectory);
        if (!File.Exists(game))
        {
            throw new CannotRun($"Build the game first: {game} is missing.");
        }

        var dumper = HeapDumper();
        if (dumper is null)
            Console.WriteLine("No dotnet-gcdump on the PATH or among the tools of this user: memory only, no live objects.");

        using var data = new Folder();
        PrepareAccount(game, data.Path, openChapters: false);
        using var run = new Run(game, data.Path);
        LogIn(run);
        Console.WriteLine($"on the battle page, process {run.Id}; {Load()}");

        var readings = new List<(TimeSpan At, Memory Memory)>();
        var clock = Stopwatch.StartNew();
        for (var at = TimeSpan.Zero; at <= TimeSpan.FromMinutes(minutes); at += ReadingEvery)
        {
            if (at > clock.Elapsed)
                Thread.Sleep(at - clock.Elapsed);
            var memory = run.Memory();
            readings.Add((at, memory));
            Console.WriteLine($"{at.TotalMinutes:F0} min: {memory}; {Load()}");

            // The dump collects the whole heap first, so it comes after the reading.
            if (dumper is not null && (at.Ticks % DumpEvery.Ticks == 0 || at + ReadingEvery > TimeSpan.FromMinutes(minutes)))
                Dump(dumper, run.Id, at);
        }

        Console.WriteLine();
        Console.WriteLine("| minutes on the battle page | private dirty, MB | proportional, MB | resident, MB |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var (at, memory) in readings)
            Console.WriteLine($"| {at.TotalMinutes:F0} | {memory.PrivateDirty:F0} | {memory.Proportional:F0} | {memory.Resident:F0} |");
        Console.WriteLine($"private dirty grew by {readings[^1].Memory.PrivateDirty - readings[0].Memory.PrivateDirty:F0} MB");
        return true;
    }

    private static string? HeapDumper()
    {
        var places = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Append(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".dotnet", "tools"));
        return places.Select(place => Path.Combine(place, "dotnet-gcdump")).FirstOrDefault(File.Exists);
    }

    // The live objects: their bytes and count, then the count of each kind, the most numerous first, and the file that
    // holds them all. The report lists a kind once for each range of sizes that its objects fall in; they are added up
    // here. Its bytes for a kind are not the sum of its objects' sizes, so only the whole heap's are shown.
    private static void Dump(string dumper, int process, TimeSpan at)
    {
        var file = Path.Combine(Path.GetTempPath(), $"hollowgate-main-screen-{process}-{at.TotalMinutes:F0}.gcdump");
        Run.Output(dumper, "collect", "--process-id", $"{process}", "--output", file);
        var report = Run.Output(dumper, "report", file).Split('\n');
        var kinds = report.Select(line => ReportLine().Match(line)).Where(match => match.Success)
            .GroupBy(match => match.Groups[2].Value, match => Number(match.Groups[1].Value))
            .Select(kind => (Name: kind.Key, Count: kind.Sum()))
            .OrderByDescending(kind => kind.Count).ToList();
        Console.WriteLine($"live objects after {at.TotalMinutes:F0} min ({file}): {string.Join(", ", report.Take(2).Select(line => line.Trim()))}");
        foreach (var (name, count) in kinds.Take(KindsShown))
            Console.WriteLine($"  {count,9:N0}  {name}");
    }

    private static long Number(string digits) => long.Parse(digits.Replace(",", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);

    [System.Text.RegularExpressions.GeneratedRegex(@"^\s*[\d,]+\s+([\d,]+)\s+(.+?)(?:\s+\(Bytes > \w+\))?\s+\[[^\]]+\]\s*$")]
    private static partial System.Text.RegularExpressions.Regex ReportLine();

    private static string Load() => $"load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}";
}

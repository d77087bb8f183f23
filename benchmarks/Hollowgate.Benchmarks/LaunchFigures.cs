using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Hollowgate.Benchmarks;

/// <summary>
/// The built game as a player starts it, in processes of its own on the display that this one has: how long from the
/// start of the program until its login window is up, over several first launches; then, in the last, one click on
/// "Play now" and the resident memory of the process through the first seconds of the battle that follows.
/// </summary>
internal static partial class LaunchFigures
{
    private static readonly int Launches = Quick.Pick(5, 1);
    private const double LoginBudget = 2.0; // seconds
    private const double ResidentBudget = 400; // MB
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan InBattle = TimeSpan.FromSeconds(Quick.Pick(20, 2));

    public static bool Measure()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            throw new CannotRun("launch needs a display: run it under xvfb-run -a -s '-screen 0 1280x1400x24'.");
        }

        var game = Path.Combine(AppContext.BaseDirectory, "..", "..", "Hollowgate.Desktop", "release", "Hollowgate.Desktop");
        if (!File.Exists(game))
        {
            throw new CannotRun($"Build the game first: {game} is missing.");
        }

        var seconds = new List<double>();
        double peak = 0;
        var settled = default(Memory);
        for (var launch = 1; launch <= Launches; launch++)
        {
            using var data = new Folder();
            using var run = new Run(game, data.Path);
            var login = run.WaitFor("OnRegister : UIPanel/LoginPanel/Login_Panel");
            seconds.Add(login.TotalSeconds);
            Console.WriteLine($"launch {launch}: login window after {login.TotalSeconds:F2} s");
            if (launch < Launches)
                continue;

            // The one-key registration, as on any first launch, drops the new player into the tutorial battle.
            var window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Hollowgate$").Trim().Split('\n')[0];
            run.WaitFor("Login_Control OnZoneListRsp");
            Thread.Sleep(500);
            Xdotool("mousemove", "--window", window, "360", "935", "click", "1");
            var entered = run.WaitFor("OnRegister : UIPanel/GameBattle_Control");
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < InBattle; Thread.Sleep(250))
            {
                settled = run.Memory();
                peak = Math.Max(peak, settled.Resident);
            }

            Console.WriteLine($"battle entered {entered.TotalSeconds:F1} s after the start; resident in its first {InBattle.TotalSeconds:F0} s: " +
                $"at most {peak:F0} MB; at the end {settled}; the process's high-water mark {run.HighWaterMegabytes():F0} MB");
        }

        seconds.Sort();
        var median = seconds[seconds.Count / 2];
        Console.WriteLine($"to the login window: best {seconds[0]:F2} s, median {median:F2} s (budget {LoginBudget} s); " +
            $"resident in battle at most {peak:F0} MB (budget {ResidentBudget} MB), of it the game's own (private dirty) " +
            $"{settled.PrivateDirty:F0} MB and its share of what it shares (proportional) {settled.Proportional:F0} MB at the end; {Load()}");
        return median <= LoginBudget && peak <= ResidentBudget;
    }

    private static string Xdotool(params string[] args) => Run.Output(["xdotool", .. args]);

    /// <summary>One run of the game, its whole log read as it comes, timed from the start of the process.</summary>
    private sealed class Run : IDisposable
    {
        private readonly Process process;
        private readonly Stopwatch clock;
        private readonly List<(TimeSpan At, string Line)> lines = [];

        public Run(string game, string data, params string[] more)
        {
            var start = new ProcessStartInfo(game) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in (string[])["--data", data, "--verbose", .. more])
                start.ArgumentList.Add(arg);
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            clock = Stopwatch.StartNew();
            process = Process.Start(start)!;
            process.ErrorDataReceived += (_, e) => Heard(e.Data);
            process.OutputDataReceived += (_, e) => Heard(e.Data);
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
        }

        /// <summary>Waits for a line that holds the text; the time from the start at which it came.</summary>
        public TimeSpan WaitFor(string text)
        {
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience; Thread.Sleep(5))
            {
                lock (lines)
                {
                    foreach (var (at, line) in lines)
                    {
                        if (line.Contains(text, StringComparison.Ordinal))
                            return at;
                    }
                }

                if (process.HasExited)
                    throw new InvalidOperationException($"The game ended before \"{text}\"; its last lines:{Environment.NewLine}{Tail()}");
            }

            throw new TimeoutException($"No \"{text}\" in {Patience.TotalSeconds} s; the game's last lines:{Environment.NewLine}{Tail()}");
        }

        // The last lines that the game wrote, for a message that says where it stopped.
        private string Tail()
        {
            lock (lines)
                return string.Join(Environment.NewLine, lines.TakeLast(30).Select(line => $"  {line.At.TotalSeconds,6:F1} s  {line.Line}"));
        }

        /// <summary>What a tool of the display prints.</summary>
        public static string Output(params string[] command)
        {
            var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true };
            foreach (var arg in command[1..])
                start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(Patience) && process.ExitCode == 0
                ? output
                : throw new InvalidOperationException($"{string.Join(' ', command)} failed");
        }

        /// <summary>The whole number that follows the text on the last line that holds it.</summary>
        public int? LastNumberAfter(string text)
        {
            lock (lines)
            {
                for (var i = lines.Count - 1; i >= 0; i--)
                {
                    var at = lines[i].Line.IndexOf(text, StringComparison.Ordinal);
                    if (at < 0)
                        continue;
                    var digits = lines[i].Line[(at + text.Length)..].TakeWhile(char.IsAsciiDigit).ToArray();
                    return digits.Length > 0 ? int.Parse(digits) : null;
                }
            }

            return null;
        }

        /// <summary>How many lines so far hold the text.</summary>
        public int Count(string text)
        {
            lock (lines)
                return lines.Count(entry => entry.Line.Contains(text, StringComparison.Ordinal));
        }

        public int Id => process.Id;

        /// <summary>The process's memory from the system's summary of its mappings.</summary>
        public Memory Memory()
        {
            var fields = RollupLine().Matches(File.ReadAllText($"/proc/{process.Id}/smaps_rollup"))
                .ToDictionary(match => match.Groups[1].Value, match => long.Parse(match.Groups[2].Value) / 1024.0);
            return new(fields["Rss"], fields["Pss"], fields["Private_Dirty"]);
        }

        public double HighWaterMegabytes() => Status(HighWaterLine());

        private double Status(Regex field)
        {
            var match = field.Match(File.ReadAllText($"/proc/{process.Id}/status"));
            return match.Success ? long.Parse(match.Groups[1].Value) / 1024.0 : 0;
        }

        private void Heard(string? line)
        {
            if (line == null)
                return;
            lock (lines)
                lines.Add((clock.Elapsed, line));
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(Patience);
            }

            process.Dispose();
        }
    }

    /// <summary>
    /// A process's memory, MB: resident, which counts the pages of the files that it maps, its libraries' code among them,
    /// that the system's file cache holds and would take back under pressure; proportional, which counts a page shared
    /// with other processes in part; private dirty, the pages that are the process's own and written, which no file holds.
    /// </summary>
    internal readonly record struct Memory(double Resident, double Proportional, double PrivateDirty)
    {
        public override string ToString() => $"private {PrivateDirty:F0}, proportional {Proportional:F0}, resident {Resident:F0} MB";
    }

    [GeneratedRegex(@"^(\w+):\s+(\d+) kB", RegexOptions.Multiline)]
    private static partial Regex RollupLine();

    [GeneratedRegex(@"VmHWM:\s+(\d+) kB")]
    private static partial Regex HighWaterLine();

    private sealed class Folder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("hollowgate-launch-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}

using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hollowgate.Playthroughs.Bot;

/// <summary>
/// A chapter's balance, measured by bots: one that dodges and one that never does, both picking skills at random, over
/// twenty seeds. It takes long, so it runs only when HOLLOWGATE_BALANCE names the runs per bot; HOLLOWGATE_BALANCE_CHAPTER
/// names the chapter (1 by default) and HOLLOWGATE_BALANCE_JOBS plays that many at once (2 by default). Chapter 1 is
/// played on new accounts; a later one on an account of each seed that has arrived there (see <see cref="Arrival"/>),
/// made first (or kept from an earlier measurement of the same content) and copied for each play; a seed whose account
/// does not arrive is reported and the next seed drawn in its place, so that twenty arrive. Each run is also written to
/// hollowgate-balance-runs.txt in the temporary folder as it ends, to follow a long measurement, with the bot's room-by-room
/// diary in hollowgate-balance-plays there; the figures go to
/// hollowgate-balance.txt there. It checks the shares of wins from a hundred runs per bot on.
/// </summary>
public sealed class BalanceRuns(ITestOutputHelper output)
{
    // The twenty seeds, and as many more that stand in, in turn, for seeds whose accounts do not arrive.
    private static readonly int[] Seeds = [.. Enumerable.Range(0, 40).Select(i => 7001 + (i * 37))];
    private const int Measured = 20;

    [Fact]
    public void A_dodging_bot_clears_the_chapter_now_and_then_and_one_that_never_dodges_rarely()
    {
        var runs = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_BALANCE"), out var n) ? n : 0;
        Assert.SkipUnless(runs > 0, "Set HOLLOWGATE_BALANCE to the number of runs per bot.");
        var jobs = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_BALANCE_JOBS"), out var j) ? j : 2;
        var chapter = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_BALANCE_CHAPTER"), out var c) ? c : 1;
        var report = new List<string>();
        var progress = Path.Combine(Path.GetTempPath(), "hollowgate-balance-runs.txt");
        File.WriteAllText(progress, "");
        var gate = new Lock();

        // The accounts that arrive at the chapter, one a seed, made before any run. The seeds are tried in turn, and
        // only as many at once as may still be needed, so that the seeds measured are the first that arrive.
        using var arrivals = new TempFolder();
        var needed = Math.Min(runs, Measured);
        var seeds = Seeds.Take(needed).ToList();
        if (chapter > 1)
        {
            var arrived = new SortedDictionary<int, int>();
            var lost = new List<int>();
            var (next, making) = (0, 0);
            Parallel.For(0, jobs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, _ =>
            {
                while (true)
                {
                    int index;
                    lock (gate)
                    {
                        if (arrived.Count + making >= needed || next == Seeds.Length)
                            return;
                        (index, making) = (next++, making + 1);
                    }

                    var seed = Seeds[index];
                    var (came, made) = Arrival.Make(Path.Combine(arrivals.Path, seed.ToString(CultureInfo.InvariantCulture)), chapter, seed);
                    var line = $"arrival {seed}{(came ? "" : ", did not arrive")}: {made}";
                    lock (gate)
                    {
                        making--;
                        if (came)
                            arrived[index] = seed;
                        else
                            lost.Add(seed);
                        File.AppendAllText(progress, line + "\n");
                    }

                    output.WriteLine(line);
                }
            });

            seeds = [.. arrived.Values.Take(needed)];
            report.Add(lost.Count == 0 ? $"arrivals: {seeds.Count} of {seeds.Count} seeds" :
                $"arrivals: {seeds.Count} of {seeds.Count + lost.Count} seeds; did not arrive: {string.Join(' ', lost.Order())}");
            output.WriteLine(report[^1]);
            Assert.True(seeds.Count == needed, report[^1]);
        }

        // Both bots' runs in one queue, so that the plays at once stay busy to the end.
        var results = new ConcurrentBag<(bool Dodge, Run Run)>();
        var queue = ((bool[])[true, false]).SelectMany(dodge => Enumerable.Range(0, runs).Select(i => (dodge, i))).ToList();
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = jobs }, order =>
        {
            var run = PlayOne(order.dodge, order.i, seeds[order.i % seeds.Count], chapter, arrivals.Path);
            results.Add((order.dodge, run));
            lock (gate)
                File.AppendAllText(progress, $"{(order.dodge ? "dodging" : "still")} {run}\n");
        });

        var played = new Dictionary<bool, List<Run>>();
        foreach (var dodge in (bool[])[true, false])
        {
            played[dodge] = [.. results.Where(r => r.Dodge == dodge).Select(r => r.Run).OrderBy(r => r.Index)];
            var wins = played[dodge].Where(r => r.Won).ToList();
            var losses = played[dodge].Where(r => !r.Won).GroupBy(r => r.Room).OrderBy(g => g.Key).Select(g => $"{g.Key}:{g.Count()}");
            var line = string.Create(CultureInfo.InvariantCulture,
                $"chapter {chapter}, {(dodge ? "dodging" : "still")}: {wins.Count} of {runs} cleared; stuck {played[dodge].Count(r => r.Stuck)}, " +
                $"failed {played[dodge].Count(r => r.Failed)}; wins last {Minutes(wins)}; " +
                $"losses by the room they ended in: {string.Join(' ', losses)}");
            report.Add(line);
            output.WriteLine(line);
            foreach (var run in played[dodge])
                output.WriteLine(run.ToString());
        }

        // How long each boss room's fight lasted, in seconds of play while a boss stood, over both bots' runs that
        // reached it.
        var fights = played.Values.SelectMany(r => r).SelectMany(r => r.Bosses).GroupBy(fight => fight.Room).OrderBy(g => g.Key)
            .Select(g => string.Create(CultureInfo.InvariantCulture,
                $"{g.Key}: median {Median([.. g.Select(f => f.Seconds)]):F1} s ({g.Min(f => f.Seconds):F1} to {g.Max(f => f.Seconds):F1}), " +
                $"{Median([.. g.Select(f => (float)f.Rounds)]):F1} rounds of its script ({g.Min(f => f.Rounds)} to {g.Max(f => f.Rounds)}), {g.Count()} fights"));
        report.Add($"chapter {chapter}, boss fights: {string.Join("; ", fights)}");
        output.WriteLine(report[^1]);
        File.WriteAllLines(Path.Combine(Path.GetTempPath(), "hollowgate-balance.txt"), report);

        // The chapter's aim, as shares of the runs: a dodging player wins about every other run, one who stands almost never,
        // a win takes 8 to 15 minutes, and no run stops for anything but a win or a loss.
        var all = played.Values.SelectMany(r => r).ToList();
        Assert.All(all, run => Assert.False(run.Stuck || run.Failed, run.ToString()));
        Assert.All(all.Where(r => r.Won), run => Assert.InRange(run.Seconds / 60, 8f, 15f));
        if (runs < 100)
            return;

        Assert.InRange(played[true].Count(r => r.Won), runs * 0.3, runs * 0.7);
        Assert.True(played[false].Count(r => r.Won) < runs * 0.1, report[^1]);
    }

    private static string Minutes(List<Run> wins)
    {
        if (wins.Count == 0)
            return "-";
        var minutes = wins.Select(r => r.Seconds / 60).Order().ToList();
        return string.Create(CultureInfo.InvariantCulture, $"{minutes[0]:F1} to {minutes[^1]:F1} min, median {Median(minutes):F1}");
    }

    private static float Median(List<float> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    // The boss fights of a run's diary: "room 5: ..., boss 12.3 s, 3 rounds".
    private static List<(int Room, float Seconds, int Rounds)> BossFights(string diary) =>
        [.. Regex.Matches(diary, @"^room (\d+):.*, boss ([\d.]+) s, (\d+) rounds$", RegexOptions.Multiline)
            .Select(m => (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
                int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture)))];

    private static Run PlayOne(bool dodge, int index, int seed, int chapter, string arrivals)
    {
        using var account = new TempFolder();
        try
        {
            if (chapter > 1)
                Arrival.Copy(Path.Combine(arrivals, seed.ToString(CultureInfo.InvariantCulture)), account.Path);
            var printed = WholeGame.Play(game =>
            {
                var bot = new PointerBot(game, null, new BotStyle(dodge, index));
                if (chapter > 1)
                {
                    bot.LogIn();
                    bot.StartFromBattlePage(chapter);
                }
                else
                {
                    bot.Register();
                }

                bot.Play();
                Console.Write(string.Create(CultureInfo.InvariantCulture,
                    $"{bot.Won} {bot.Room} {bot.ChapterSeconds:F1} {bot.Stuck} {bot.Deaths}"));
                if (bot.Stuck)
                    Console.Write("\n" + bot.Fingerprint.Split('\n').Last(line => line.StartsWith("stuck", StringComparison.Ordinal)));
                Console.Write("\n" + DiaryMark + "\n" + bot.Diary);
            }, new PlayOptions { DataFolder = account.Path, Seed = seed, SeededServer = true, Timeout = TimeSpan.FromMinutes(10) });
            var mark = printed.IndexOf(DiaryMark, StringComparison.Ordinal);
            var diaries = Path.Combine(Path.GetTempPath(), "hollowgate-balance-plays");
            Directory.CreateDirectory(diaries);
            var diary = mark < 0 ? "" : printed[(mark + DiaryMark.Length)..].TrimStart('\n');
            File.WriteAllText(Path.Combine(diaries, string.Create(CultureInfo.InvariantCulture, $"{(dodge ? "dodging" : "still")}-{index:D3}-{seed}.txt")), diary);
            var lines = (mark < 0 ? printed : printed[..mark]).Trim().Split('\n');
            var parts = lines[0].Split(' ');
            return new Run(index, seed, bool.Parse(parts[0]), int.Parse(parts[1], CultureInfo.InvariantCulture),
                float.Parse(parts[2], CultureInfo.InvariantCulture), bool.Parse(parts[3]), false, lines.Length > 1 ? lines[1] : "")
            {
                Bosses = BossFights(diary.Replace("\r", "", StringComparison.Ordinal)),
            };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"run {index} (seed {seed}) failed: {e.Message}");
            return new Run(index, seed, false, -1, 0, false, true, e.Message.Split('\n')[0]);
        }
    }

    private const string DiaryMark = "-- rooms --";

    private sealed record Run(int Index, int Seed, bool Won, int Room, float Seconds, bool Stuck, bool Failed, string Note)
    {
        public List<(int Room, float Seconds, int Rounds)> Bosses { get; init; } = [];
    }
}

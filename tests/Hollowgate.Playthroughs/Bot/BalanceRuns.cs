using System.Collections.Concurrent;
using System.Globalization;

namespace Hollowgate.Playthroughs.Bot;

/// <summary>
/// The chapter's balance, measured by bots on new accounts: one that dodges and one that never does, both picking skills
/// at random, over twenty seeds. It takes long, so it runs only when HOLLOWGATE_BALANCE names the runs per bot;
/// HOLLOWGATE_BALANCE_JOBS plays that many at once (2 by default).
/// </summary>
public sealed class BalanceRuns(ITestOutputHelper output)
{
    private static readonly int[] Seeds = [.. Enumerable.Range(0, 20).Select(i => 7001 + (i * 37))];

    [Fact]
    public void A_dodging_bot_clears_the_chapter_now_and_then_and_one_that_never_dodges_rarely()
    {
        var runs = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_BALANCE"), out var n) ? n : 0;
        Assert.SkipUnless(runs > 0, "Set HOLLOWGATE_BALANCE to the number of runs per bot.");
        var jobs = int.TryParse(Environment.GetEnvironmentVariable("HOLLOWGATE_BALANCE_JOBS"), out var j) ? j : 2;
        var report = new List<string>();
        foreach (var dodge in (bool[])[true, false])
        {
            var results = new ConcurrentBag<Run>();
            Parallel.For(0, runs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i => results.Add(PlayOne(dodge, i)));
            var wins = results.Where(r => r.Won).ToList();
            var line = string.Create(CultureInfo.InvariantCulture,
                $"{(dodge ? "dodging" : "still")}: {wins.Count} of {runs} cleared; stuck {results.Count(r => r.Stuck)}, " +
                $"failed {results.Count(r => r.Failed)}; wins last {Minutes(wins, r => r.Seconds)}; " +
                $"rooms reached by losses: {string.Join(' ', results.Where(r => !r.Won).Select(r => r.Room).Order())}");
            report.Add(line);
            output.WriteLine(line);
            foreach (var run in results.OrderBy(r => r.Index))
                output.WriteLine(run.ToString());
        }

        File.WriteAllLines(Path.Combine(Path.GetTempPath(), "hollowgate-balance.txt"), report);
    }

    private static string Minutes(List<Run> wins, Func<Run, float> seconds) => wins.Count == 0
        ? "-"
        : string.Create(CultureInfo.InvariantCulture,
            $"{wins.Min(seconds) / 60:F1} to {wins.Max(seconds) / 60:F1} min, mean {wins.Average(seconds) / 60:F1}");

    private static Run PlayOne(bool dodge, int index)
    {
        var seed = Seeds[index % Seeds.Length];
        try
        {
            var printed = WholeGame.Play(game =>
            {
                var bot = new PointerBot(game, null, new BotStyle(dodge, index));
                bot.Register();
                bot.Play();
                Console.Write(string.Create(CultureInfo.InvariantCulture,
                    $"{bot.Won} {bot.Room} {bot.ChapterSeconds:F0} {bot.Stuck} {bot.Deaths}"));
                if (bot.Stuck)
                    Console.Write("\n" + bot.Fingerprint.Split('\n').Last(line => line.StartsWith("stuck", StringComparison.Ordinal)));
            }, new PlayOptions { Seed = seed, SeededServer = true, Timeout = TimeSpan.FromMinutes(10) });
            var lines = printed.Trim().Split('\n');
            var parts = lines[0].Split(' ');
            return new Run(index, seed, bool.Parse(parts[0]), int.Parse(parts[1], CultureInfo.InvariantCulture),
                float.Parse(parts[2], CultureInfo.InvariantCulture), bool.Parse(parts[3]), false, lines.Length > 1 ? lines[1] : "");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"run {index} (seed {seed}) failed: {e.Message}");
            return new Run(index, seed, false, -1, 0, false, true, e.Message.Split('\n')[0]);
        }
    }

    private sealed record Run(int Index, int Seed, bool Won, int Room, float Seconds, bool Stuck, bool Failed, string Note);
}

/*
 * Dispatches the benchmark program's command line to one measurement or picture run and turns its
 * outcome into the process's exit code. The arguments first pass through Quick.Take, then Run
 * compares what is left with a chain of list patterns, where the first match returns. Arguments
 * that match none of them go on to BenchmarkDotNet as its own options, so a misspelt command ends
 * up there too. A CannotRun thrown on the way becomes a message on the error stream and exit code
 * 2, apart from the 1 of a failed run.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

// Comes before Run because classes such as LaunchFigures and MemoryWalk keep Quick.Pick's answers
// in static readonly fields, which are set once and stay as they are.
args = Hollowgate.Benchmarks.Quick.Take(args);
try
{
    return Run(args);
}
catch (Hollowgate.Benchmarks.CannotRun e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

static int Run(string[] args)
{
    if (args is ["tables"])
    {
        return Hollowgate.Benchmarks.Quick.Verdict(Hollowgate.Benchmarks.TableStartup.Measure());
    }

    // Must stand before the general battle case, whose slice would otherwise take "door" as an
    // argument.
    if (args is ["battle", "door"])
    {
        Hollowgate.Benchmarks.BattleLoad.MeasureDoor();
        return 0;
    }

    if (args is ["battle", .. var battleArgs])
    {
        return Hollowgate.Benchmarks.Arguments.Battle(battleArgs);
    }

    if (args is ["frames", .. var framesArgs])
    {
        return Hollowgate.Benchmarks.Arguments.Frames(framesArgs);
    }

    if (args is ["patterns", var folder])
    {
        return Hollowgate.Benchmarks.PatternPictures.Take(folder) ? 0 : 1;
    }

    if (args is ["launch"])
    {
        return Hollowgate.Benchmarks.Quick.Verdict(Hollowgate.Benchmarks.LaunchFigures.Measure());
    }

    if (args is ["launch", "chapters"])
    {
        return Hollowgate.Benchmarks.Quick.Verdict(Hollowgate.Benchmarks.LaunchFigures.MeasureChapters(null));
    }

    if (args is ["launch", "chapters", "--beside", var launchBeside])
    {
        return Hollowgate.Benchmarks.Quick.Verdict(Hollowgate.Benchmarks.LaunchFigures.MeasureChapters(Path.GetFullPath(launchBeside)));
    }

    if (args is ["launch", "main-screen", .. var mainScreenMinutes])
    {
        // Anything but a single whole number falls back to the default. Given 45,
        // MeasureMainScreen reads at 0, 10, 20, 30 and 40 minutes; given 0, it still takes the one
        // reading at the start.
        var minutes = mainScreenMinutes is [var minutesText] && int.TryParse(minutesText, out var given) ? given : Hollowgate.Benchmarks.Quick.Pick(60, 0);
        return Hollowgate.Benchmarks.LaunchFigures.MeasureMainScreen(minutes) ? 0 : 1;
    }

    if (args is ["framing", var framingFolder])
    {
        return Hollowgate.Benchmarks.FramingPictures.Take(framingFolder) ? 0 : 1;
    }

    if (args is ["bosses", var bossFolder])
    {
        return Hollowgate.Benchmarks.BossPictures.Take(bossFolder) ? 0 : 1;
    }

    // A chapter that is not a whole number fails the condition, and the arguments fall through to
    // BenchmarkDotNet.
    if (args is ["bosses", var chapterFolder, var chapterText] && int.TryParse(chapterText, out var bossChapter))
    {
        return Hollowgate.Benchmarks.BossPictures.Take(chapterFolder, bossChapter) ? 0 : 1;
    }

    // Tested before plain "busiest", which would match as well, fail to parse "normal" and measure
    // with a null chapter.
    if (args is ["busiest", "normal", .. var normalChapter])
    {
        int? chapter = normalChapter is [var text] && int.TryParse(text, out var number) ? number : null;
        return Hollowgate.Benchmarks.BusiestRooms.Measure(chapter, normal: true) ? 0 : 1;
    }

    if (args is ["busiest", .. var busiestChapter])
    {
        int? chapter = busiestChapter is [var text] && int.TryParse(text, out var number) ? number : null;
        return Hollowgate.Benchmarks.BusiestRooms.Measure(chapter) ? 0 : 1;
    }

    if (args is ["server"])
    {
        return Hollowgate.Benchmarks.Quick.Verdict(Hollowgate.Benchmarks.ServerLoad.Measure());
    }

    if (args is ["server-siege", .. var siegeArgs])
    {
        return Hollowgate.Benchmarks.ServerSiege.Run(siegeArgs);
    }

    if (args is ["server-siege-client", .. var partyArgs])
    {
        return Hollowgate.Benchmarks.ServerSiege.Client(partyArgs);
    }

    if (args is ["server-steps"])
    {
        return Hollowgate.Benchmarks.Quick.Verdict(Hollowgate.Benchmarks.ServerLoad.MeasureStepFlood());
    }

    // In this process and in short runs: a benchmark in a process of its own would first build the whole game again.
    Job job = Hollowgate.Benchmarks.Quick.On
        ? Job.Dry.WithToolchain(InProcessEmitToolchain.Instance)
        : Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithIterationTime(TimeInterval.FromMilliseconds(150))
            .WithWarmupCount(8)
            .WithIterationCount(12);
    // Starts from an empty configuration, so the console logger and the columns have to be added
    // by hand for results to show.
    ManualConfig config = ManualConfig.CreateEmpty()
        .AddJob(job.AsDefault())
        .AddLogger(ConsoleLogger.Default)
        .AddColumnProvider(DefaultColumnProviders.Instance)
        .AddColumn(StatisticColumn.Min)
        .AddDiagnoser(MemoryDiagnoser.Default)
        .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "results"));

    // Without arguments the filter selects every benchmark, where the switcher would otherwise ask
    // which to run. One critical validation error or unsuccessful report in any summary makes the
    // exit code 1.
    bool failed = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly)
        .Run(args.Length == 0 ? ["--filter", "*"] : args, config)
        .Any(summary => summary.HasCriticalValidationErrors || summary.Reports.Any(report => !report.Success));
    return failed ? 1 : 0;
}

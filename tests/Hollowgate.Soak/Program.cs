using System.Diagnostics;
using Hollowgate.Game.Testing;

namespace Hollowgate.Soak;

/// <summary>
/// Long plays of the whole game on the headless host, each in a process of its own, run by hand:
/// <c>dotnet run --project tests/Hollowgate.Soak -c Release -- [battles [N]] [clicks [MINUTES]]</c> (both by default).
/// Any logged error fails a play; so does a screen with no way back to the main screen, and memory that grows.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is [WholeGame.Switch, var script])
            return WholeGame.RunHere(script);

        var battles = Number(args, "battles", 50);
        var minutes = Number(args, "clicks", 30);
        var all = !args.Contains("battles") && !args.Contains("clicks");
        try
        {
            if (all || args.Contains("battles"))
                Report(WholeGame.Play(game => Battles.Play(game, battles), Options(TimeSpan.FromMinutes(60))));
            if (all || args.Contains("clicks"))
                Report(WholeGame.Play(game => RandomClicks.Play(game, minutes), Options(TimeSpan.FromMinutes(60))));
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static PlayOptions Options(TimeSpan timeout) => new() { OwnServer = false, Start = false, Timeout = timeout };

    private static int Number(string[] args, string name, int otherwise)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var n) ? n : otherwise;
    }

    private static void Report(string output) => Console.Write(output);

    /// <summary>
    /// Managed memory after a full collection, and the resident set, in MB. The collection also gives back the memory that
    /// the collector keeps in reserve, which would otherwise count as resident for as long as it saw fit.
    /// </summary>
    public static (double Managed, double Resident) Memory()
    {
        for (var i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        using var self = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(true) / 1048576.0, self.WorkingSet64 / 1048576.0);
    }
}

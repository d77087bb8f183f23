namespace Hollowgate.Game.Testing;

/// <summary>Runs the tests, or one play of the whole game for a test in another process.</summary>
internal static class Program
{
    private static int Main(string[] args) => args is [WholeGame.Switch, var script]
        ? WholeGame.RunHere(script)
        : Xunit.Runner.InProc.SystemConsole.ConsoleRunner.Run(args).GetAwaiter().GetResult();
}

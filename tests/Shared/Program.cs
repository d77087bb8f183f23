namespace Hollowgate.Game.Testing;

/// <summary>Runs the tests, or one play of the whole game for a test in another process.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is [WholeGame.Switch, var script])
            return WholeGame.RunHere(script);

#if TESTING_PLATFORM
        // Started as a testing-platform server, as the mutation runner does: the tests run in this process.
        if (args.Any(arg => arg is "--server" or "--internal-msbuild-node"))
        {
            return Xunit.MicrosoftTestingPlatform.TestPlatformTestFramework
                .RunAsync(args, Hollowgate.Game.Tests.SelfRegisteredExtensions.AddSelfRegisteredExtensions).GetAwaiter().GetResult();
        }
#endif

        return Xunit.Runner.InProc.SystemConsole.ConsoleRunner.Run(args).GetAwaiter().GetResult();
    }
}

namespace Hollowgate.Game.Testing;

/// <summary>Runs the tests, or one play of the whole game for a test in another process.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is [WholeGame.Switch, var script])
            return WholeGame.RunHere(script);

#if MUTATION_RUN
        // A mutation run's build (docs/testing.md) starts the tests on the testing platform, in this process.
        return Xunit.MicrosoftTestingPlatform.TestPlatformTestFramework
            .RunAsync(args, SelfRegisteredExtensions.AddSelfRegisteredExtensions).GetAwaiter().GetResult();
#else
        return Xunit.Runner.InProc.SystemConsole.ConsoleRunner.Run(args).GetAwaiter().GetResult();
#endif
    }
}

using System.Diagnostics;

namespace Hollowgate.Playthroughs.Bot;

public sealed class BotRoadTests(ITestOutputHelper output)
{
    // One seed for the client's random source and the server's.
    private static readonly PlayOptions Options = new() { Seed = 20261228, SeededServer = true };

    private static string PlayOnce() => WholeGame.Play(game =>
    {
        var watch = Stopwatch.StartNew();
        var bot = new PointerBot(game);
        bot.Register();
        bot.Play();

        Assert.True(bot.SawTutorial);
        Assert.True(bot.Paused && bot.PauseHeld);
        Assert.True(bot.LevelUps >= 1);
        Assert.Contains(bot.Events, met => met.StartsWith("angel@", StringComparison.Ordinal));
        Assert.Equal((2, 1), (bot.Deaths, bot.Revivals));
        Assert.True(bot.RevivedWhole);
        Assert.True(bot.ResultSeen);
        Assert.Contains($"room {PointerBot.LastRoom - 1}:", bot.Fingerprint);

        // The chapter lists 30 layers, but its maps are the ten that its first ten rooms use up: drawing the map of the
        // eleventh and twelfth rooms logs that none is left, and the first one of the list comes again.
        game.ExpectError("RandomTmx error no tmx is can use!!! stage:1,roomid:10");
        game.ExpectError("RandomTmx error no tmx is can use!!! stage:1,roomid:11");

        // The result's button leads to the main screen, which is not there yet.
        game.ExpectError("MainPanel_Control");
        Console.Write(bot.Fingerprint);
        Console.Error.WriteLine($"{watch.Elapsed.TotalSeconds:F1} s, {Clock.Frame} frames");
    }, Options);

    [Fact]
    public void A_bot_with_only_the_pointer_plays_the_tutorial_and_the_chapter_and_one_seed_gives_one_fight()
    {
        var first = PlayOnce();
        output.WriteLine(first);
        Assert.Equal(first, PlayOnce());
    }
}

using System.Diagnostics;

namespace Hollowgate.Playthroughs.Bot;

public sealed class BotRoadTests(ITestOutputHelper output)
{
    // One seed for the client's random source and the server's; with it the chapter brings an angel, the first boss leaves
    // a demon behind and a turntable stands in a later room.
    // New content changes the draws: if a room's event changes, pick another seed that meets all three events.
    private static readonly PlayOptions Options = new() { Seed = 20261301, SeededServer = true };

    private static string PlayOnce(int? giveUpRoom) => WholeGame.Play(game =>
    {
        var watch = Stopwatch.StartNew();
        var bot = new PointerBot(game, giveUpRoom);
        bot.Register();
        bot.Play();

        Assert.True(bot.SawTutorial);
        Assert.True(bot.Paused && bot.PauseHeld);
        Assert.True(bot.LevelUps >= 1);
        Assert.Equal((giveUpRoom is null ? 1 : 2, 1), (bot.Deaths, bot.Revivals));
        Assert.True(bot.RevivedWhole);
        Assert.True(bot.ResultSeen);
        Assert.Equal(giveUpRoom is null, bot.Won);
        if (giveUpRoom is null)
        {
            // The whole chapter: an angel, the demon after a boss and the turntable, and the last room's boss.
            foreach (var met in (string[])["angel@", "demon@", "turntable@"])
                Assert.Contains(bot.Events, seen => seen.StartsWith(met, StringComparison.Ordinal));
            Assert.Contains($"end: room {PointerBot.LastRoom},", bot.Fingerprint);
            Assert.Contains($"settles chapter 1 at layer {PointerBot.LastRoom}:", bot.Fingerprint);
        }

        // The result's button leaves the battle for the main window, on its battle page.
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Battle));
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main), 5f);
        Assert.Equal(MainPanel_Control.BattlePage, MainPanel_Control.Current?.CurrentPage);
        Assert.True(MainPanel_Control.GetPageData(MainPanel_Control.BattlePage)!.bIsOpen);
        Console.Write(bot.Fingerprint);
        Console.Error.WriteLine($"{watch.Elapsed.TotalSeconds:F1} s, {Clock.Frame} frames");
    }, Options);

    [Fact]
    public void A_bot_with_only_the_pointer_plays_the_tutorial_and_the_chapter_and_one_seed_gives_one_fight()
    {
        var first = PlayOnce(null);
        output.WriteLine(first);
        Assert.Equal(first, PlayOnce(null));
    }

    // The chapter allows one revival: the second fall, in the first fight after the first boss, ends the run.
    [Fact]
    public void A_bot_that_falls_again_after_its_revival_sees_the_result_of_a_loss()
    {
        const int FallRoom = PointerBot.RevivedRoom + 3;
        var played = PlayOnce(FallRoom);
        output.WriteLine(played);
        Assert.Contains($"end: room {FallRoom},", played);
        Assert.Contains($"settles chapter 1 at layer {FallRoom - 1}:", played);
    }

    // The tutorial run goes on into chapter 1 as one battle: a first fall late in the chapter is offered the chapter's
    // revive as one in its first rooms is.
    [Fact]
    public void The_tutorial_runs_first_fall_in_a_late_room_is_offered_its_revive()
    {
        const int FallRoom = 19;
        var played = WholeGame.Play(game =>
        {
            var bot = new PointerBot(game, giveUpRoom: FallRoom, firstFall: FallRoom);
            bot.Register();
            bot.Play();
            Assert.True(bot.SawTutorial);
            Assert.Equal((2, 1), (bot.Deaths, bot.Revivals));
            Console.Write(bot.Fingerprint);
        }, Options);
        output.WriteLine(played);
        Assert.Contains($"end: room {FallRoom},", played);
    }
}

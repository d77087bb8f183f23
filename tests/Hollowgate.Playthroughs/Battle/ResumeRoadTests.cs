using Hollowgate.Playthroughs.Bot;
using Hollowgate.Playthroughs.Loop;

namespace Hollowgate.Playthroughs;

public sealed class ResumeRoadTests
{
    /// <summary>
    /// A game killed in the middle of room 6 and taken up again: the battle restarts in room 5, whose door the server
    /// confirmed, with the rooms passed and their gold, which the counter shows at once.
    /// </summary>
    [Fact]
    public void A_battle_taken_up_after_the_game_was_killed_holds_and_shows_the_gold_of_the_rooms_passed()
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Seed = 20261286, SeededServer = true };
        string killed;
        using (var first = WholeGame.Spawn(PlayIntoRoomSix, options with { Start = false }))
        {
            while (first.StandardOutput.ReadLine() is not { } line || !line.StartsWith("gold", StringComparison.Ordinal))
                Assert.False(first.HasExited, first.StandardError.ReadToEnd());
            killed = first.StandardOutput.ReadLine()!;

            // Long enough for the save thread to have written what the room changed.
            Thread.Sleep(1000);
            first.Kill(entireProcessTree: true);
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)));
        }

        var resumed = WholeGame.Play(game =>
        {
            var window = LoginWindowDriver.Open(game);
            game.Await(() => window.ZoneLists == 1);
            window.LogIn();
            game.Await(() => window.Entered != null);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_CheckBattleIn), 10f);
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<CheckIsInBattle_Panel>().Single().Button_Sure!.SceneObject);
            game.RunUntil(() => Scene.FindAll<BattleUIPanel>().Any() && GameLogic.Self != null, 20f);
            game.Host.Run(2f);
            Console.Write(Held());
        }, options);

        Assert.Equal("counter 94, layer 5, room 6", killed);
        Assert.Equal("counter 94, layer 5, room 5", resumed);
    }

    private static void PlayIntoRoomSix(WholeGame game)
    {
        game.Start();
        var bot = new PointerBot(game);
        NewPlayerLoopTests.KeepAliveOutsideThePlannedFall(bot);
        bot.Register();
        bot.PlayUntil(() => bot.Room >= 6);
        var later = Clock.Frame + 180;
        bot.PlayUntil(() => Clock.Frame >= later);
        Console.WriteLine("gold");
        Console.WriteLine(Held());
        Console.Out.Flush();
        while (true)
            Thread.Sleep(100);
    }

    private static string Held() =>
        $"counter {Scene.FindAll<BattleUIPanel>().Single().mGoldCtrl.Text_Gold?.Value}, layer {RunningGame.Layer}, room {RunningGame.Room}";
}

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

    /// <summary>
    /// A game killed in the tutorial after its guide was reported done, before any of its doors: no login names that
    /// battle, so none is offered, and it must hold the player no longer. The next login ends it; a hero is chosen.
    /// </summary>
    [Fact]
    public void A_battle_left_before_its_first_door_ends_at_the_next_login_and_keeps_no_hero_from_being_chosen()
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Seed = 20261231, SeededServer = true };
        using (var first = WholeGame.Spawn(PlayIntoTheFirstRoom, options with { Start = false }))
        {
            while (first.StandardOutput.ReadLine() is var line && line != "in battle")
                Assert.False(line == null, first.StandardError.ReadToEnd());
            first.Kill(entireProcessTree: true);
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)));
        }

        OwnServerDb.Execute(data.Path, "INSERT OR IGNORE INTO guide_step (uin, step) SELECT uin, 3 FROM player");
        OwnServerDb.Execute(data.Path, "INSERT OR IGNORE INTO hero (uin, role_id, level, exp) SELECT uin, 1002, 1, 0 FROM player");
        var chosen = WholeGame.Play(game =>
        {
            var window = LoginWindowDriver.Open(game);
            game.Await(() => window.ZoneLists == 1);
            window.LogIn();
            game.Await(() => window.Entered != null);
            game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_Main) && !App_Panel.IsWindowOpened(PanelType.WindowID_Login), 20f);
            game.Host.Run(2f);
            Console.WriteLine(App_Panel.IsWindowOpened(PanelType.WindowID_CheckBattleIn) ? "offered" : "not offered");
            int? answer = null;
            ProtoController.addRecvCallback<TSelectHeroRsp>(MsgName.SelectHero, reply => answer = reply.iRet);
            RoleModuleProxy.SendSelectHeroReq(1002);
            game.Await(() => answer != null);
            Console.Write($"code {answer}, hero {RoleModuleProxy.GetProxy()!.GetTransfer()!.curRoleId}");
        }, options);

        Assert.Equal("not offered\ncode 0, hero 1002", chosen.ReplaceLineEndings("\n"));
    }

    private static void PlayIntoTheFirstRoom(WholeGame game)
    {
        game.Start();
        var bot = new PointerBot(game);
        bot.Register();
        bot.PlayUntil(() => GameLogic.Self != null);
        var later = Clock.Frame + 60;
        bot.PlayUntil(() => Clock.Frame >= later);
        Console.WriteLine("in battle");
        Console.Out.Flush();
        while (true)
            Thread.Sleep(100);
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

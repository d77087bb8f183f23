using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Playthroughs;

// The battle's requests whose answers give the player something, each answer lost as the connection drops.
public sealed partial class ResumeRoadTests
{
    private const string SpinLost = "the wheel spun, its answer lost in a reconnect";
    private const string GiftLost = "an angel's or a demon's gift chosen, its answer lost in a reconnect";
    private const string ReviveLost = "a revive paid, its answer lost in a reconnect";
    private const string ReloginHeard = "Login_Control NotifyReplayLoginSuc";

    /// <summary>
    /// The battle with the window of the row open (taken up from a kill there), its choice made and booked by the server,
    /// and the connection dropped before the answer reached the game, which reconnects at the player's OK and enters
    /// again. The battle then shows what the same battle showed once the answer came: the hero with the gift or the revive
    /// given once, the gifts the record keeps, the window and the wheel's spins left, the revives and the loot, and the
    /// server's books the same.
    /// </summary>
    [Theory]
    [Trait("Clock", "Real")]
    [InlineData(SpinLost)]
    [InlineData(GiftLost)]
    [InlineData(ReviveLost)]
    public void A_choice_whose_answer_was_lost_in_a_reconnect_is_given_once_as_its_answer_would_have(string point)
    {
        var open = point switch { SpinLost => TurntableOpen, GiftLost => StatueOpen, _ => ReviveOpen };
        using var data = new TempFolder();
        using var answered = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Seed = 20261286, SeededServer = true };
        var (_, seen, _) = KillAt(options, game => PlayTo(game, open));
        CopyFolder(data.Path, answered.Path);

        // The same battle, its choice made and its answer seen.
        var expected = WholeGame.Play(game =>
        {
            TakeUp(game, seen);
            Assert.EndsWith("answer 0, window none", MakeTheChoice(game, point), StringComparison.Ordinal);
            Console.Write(KeptRun.OfBattle() + Gifts());
        }, options with { DataFolder = answered.Path }).ReplaceLineEndings("\n");
        output.WriteLine("answer seen:\n" + expected);

        var afterReconnect = WholeGame.Play(game =>
        {
            using var line = StartOverACutLine(game);
            TakeUp(game, seen);
            CutAfter(game, line, () => MakeTheChoiceUnanswered(game, point));
            var shown = expected[..expected.IndexOf(GiftsMark, StringComparison.Ordinal)];
            game.Host.RunUntil(() => KeptRun.OfBattle().ToString() == shown, 10f);
            Console.Write(KeptRun.OfBattle() + Gifts());
        }, options with { Start = false, Seed = options.Seed + 1 }).ReplaceLineEndings("\n");
        output.WriteLine("after the reconnect:\n" + afterReconnect);

        Assert.Equal(expected, afterReconnect);
        foreach (var books in (ReadOnlySpan<string>)[
            "SELECT room_key, event_type, event_id, option, choices FROM battle_event ORDER BY room_key, event_type",
            "SELECT room, idx, kind, item_id, count FROM battle_loot ORDER BY row_id",
            "SELECT phase, revives FROM battle"])
        {
            Assert.Equal(OwnServerDb.Rows(answered.Path, books), OwnServerDb.Rows(data.Path, books));
        }
    }

    // The row's choice, its answer seen: the wheel spun, the first gift taken, the free revive.
    private static string MakeTheChoice(WholeGame game, string point)
    {
        if (point == SpinLost)
            return SpinTheWheel(game);
        if (point == GiftLost)
            return ChooseTheGift(game);

        int? answer = null;
        ProtoController.addRecvCallback<TBattleReviveRsp>(MsgName.BattleRevive, reply => answer = reply.iRet);
        Scene.FindAll<BattleReborn_Panel>().Single().Button_Ad.onClick!();
        game.Await(() => answer != null);
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn), 5f);
        // The revives used, as the server counts them, come with the next answer.
        game.Await(() => RunningGame.RevivesUsed == 1);
        return $"\nrevived: answer {answer}, window {ShownWindow()}";
    }

    // The row's choice made, with what the server sends lost on the way, until the server has booked it.
    private static void MakeTheChoiceUnanswered(WholeGame game, string point)
    {
        string booked;
        if (point == ReviveLost)
        {
            Scene.FindAll<BattleReborn_Panel>().Single().Button_Ad.onClick!();
            booked = "SELECT revives FROM battle";
        }
        else
        {
            if (point == SpinLost)
                ChapterBoxRoadTests.Tap(game, Scene.FindAll<GameTurnTableUICtrl>().Single().Button_Start!.SceneObject);
            else if (Scene.FindAll<GameEventAngel_Panel>().SingleOrDefault() is { buttonok1: { } first })
                ChapterBoxRoadTests.Tap(game, first.SceneObject);
            else
                ChapterBoxRoadTests.Tap(game, Scene.FindAll<UISliderEffectEvent_Panel>().First(row => row.mData is { mCanLeave: false }).mBtn!.SceneObject);
            game.Host.RunUntil(() => !GameBattle_Module.CanChooseEventOption, 15f);
            Assert.False(GameBattle_Module.CanChooseEventOption, "no choice was sent");
            booked = $"SELECT choices FROM battle_event WHERE event_type = {EventType(point == SpinLost ? SpinUnseen : GiftUnseen, game.Host.DataFolder)}";
        }

        game.Await(() => OwnServerDb.Rows(game.Host.DataFolder, booked) is ["1"]);
    }

    /// <summary>
    /// A room taken up with its creatures alive is played on with what the server sends lost, until it has booked the
    /// drops of a death; the connection drops, and the game reconnects at the player's OK and enters again. The loot then
    /// shows what the server's books hold, each drop once.
    /// </summary>
    [Fact]
    [Trait("Clock", "Real")]
    public void The_drops_of_a_death_whose_answer_was_lost_in_a_reconnect_are_placed_once()
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Seed = 20261286, SeededServer = true };
        var (_, seen, _) = KillAt(options, game => PlayTo(game, SporewoodWave));
        var shown = WholeGame.Play(game =>
        {
            using var line = StartOverACutLine(game);
            TakeUp(game, seen);
            CutAfter(game, line, () =>
            {
                var booked = ServerLoot(game.Host.DataFolder);
                var bot = new PointerBot(game, firstFall: PointerBot.LastRoom + 1);
                bot.PlayUntil(() => ServerLoot(game.Host.DataFolder) != booked || GameLogic.Release.Mode.RoomGenerate!.IsDoorOpen());
                Assert.NotEqual(booked, ServerLoot(game.Host.DataFolder));
            });
            var books = "loot " + ServerLoot(game.Host.DataFolder);
            game.Host.RunUntil(() => KeptRun.OfBattle().Loot == books["loot ".Length..], 10f);
            Console.Write(books + "\nshown " + KeptRun.OfBattle().Loot);
        }, options with { Start = false, Seed = options.Seed + 1 }).ReplaceLineEndings("\n").Split('\n');

        output.WriteLine(string.Join('\n', shown));
        Assert.Equal(shown[0]["loot ".Length..], shown[1]["shown ".Length..]);
    }

    // Starts the game over a line to its own server that the test may cut.
    private static CutLine StartOverACutLine(WholeGame game)
    {
        CutLine? line = null;
        game.Start(settings =>
        {
            line = new CutLine(settings.ReleaseServer.Port);
            return settings.WithServer(new ServerAddress("127.0.0.1", line.Port));
        });
        return line!;
    }

    // What the server sends is lost from before the action until the line is cut after it; the game then connects and
    // enters again, the player answering the question to reconnect if it comes. The frame waits for no answer meanwhile.
    private static void CutAfter(WholeGame game, CutLine line, Action action)
    {
        var relogins = game.Lines.Count(text => text.Contains(ReloginHeard, StringComparison.Ordinal));
        var network = Services.GetNetBehaviour()!;
        var patience = network.Patience;
        network.Patience = TimeSpan.Zero;
        line.Hold();
        action();
        line.Cut();
        game.Await(() =>
        {
            if (App_Panel.IsWindowOpened(PanelType.WindowID_PopWindow))
                game.Host.ClickOn("Button_Sure");
            return game.Lines.Count(text => text.Contains(ReloginHeard, StringComparison.Ordinal)) > relogins;
        });
        network.Patience = patience;
    }
}

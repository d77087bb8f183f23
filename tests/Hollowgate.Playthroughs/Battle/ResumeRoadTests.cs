using System.Reflection;
using Hollowgate.Playthroughs.Bot;
using Hollowgate.Playthroughs.Loop;

namespace Hollowgate.Playthroughs;

public sealed partial class ResumeRoadTests(ITestOutputHelper output)
{
    private const string SkillChosenInRoomOne = "a level-up skill just chosen in room 1";
    private const string SkillChosen = "a level-up skill just chosen";
    private const string ChoiceOpen = "a level-up choice open";
    private const string RoomCleared = "a room cleared before its gate";
    private const string StatueOpen = "an angel's or a demon's window open";
    private const string Pickup = "a floor pickup just made";
    private const string SporewoodWave = "a Sporewood room in its first wave, some of its creatures killed";
    private const string BossFight = "a boss alive and hurt, its capture time limit counting";
    private const string ReviveOpen = "the hero down, the revive window open";
    private const string SecondWave = "a Sporewood room in its second wave";
    private const string JustRevived = "the hero just revived";
    private const string TurntableOpen = "the turntable's window open, not yet spun";
    private const string RevivePaid = "the revive paid on the server, its answer not yet seen";
    private const string WornDown = "a room's creatures worn down, one of them killed";
    private const string WaveWornDown = "a Sporewood room in its second wave, its creatures worn down, one of them killed";

    // The rows whose room is played out after the take-up, to see what its creatures leave on the floor.
    private static readonly string[] PlayedOut = [Pickup, SporewoodWave, SecondWave, WornDown, WaveWornDown];

    /// <summary>
    /// The game killed at each of these points of a chapter battle, once the battle record's file holds what the game
    /// kept, and taken up again at the next login: the battle shows what it showed at the kill, in room 1, before any
    /// door was confirmed, as in the rooms after it: the hero, the bar, the skills, the loot, the gold, the revives, the
    /// gifts, the window left open, the boss bar and every creature of the room alive with its health. Where the room still
    /// held creatures, it is then played out: those killed before the kill do not come back, and each that stands leaves
    /// its floor goods once.
    /// </summary>
    [Theory]
    [InlineData(SkillChosenInRoomOne)]
    [InlineData(SkillChosen)]
    [InlineData(ChoiceOpen)]
    [InlineData(RoomCleared)]
    [InlineData(StatueOpen)]
    [InlineData(Pickup)]
    [InlineData(SporewoodWave)]
    [InlineData(BossFight)]
    [InlineData(ReviveOpen)]
    [InlineData(SecondWave)]
    [InlineData(JustRevived)]
    [InlineData(TurntableOpen)]
    [InlineData(RevivePaid)]
    [InlineData(WornDown)]
    [InlineData(WaveWornDown)]
    public void A_battle_killed_and_taken_up_again_shows_what_it_showed_at_the_kill(string point)
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Seed = 20261286, SeededServer = true };
        var (kept, seen, goodsBefore) = KillAt(options, game => PlayTo(game, point));
        output.WriteLine(seen);
        // A revive paid as the game was killed is the hero's: he stands with all his health, revived once, as its answer
        // would have had him.
        if (point == RevivePaid)
            seen = Revived(seen);
        var resumed = WholeGame.Play(game =>
        {
            Console.Write(TakeUp(game, seen));
            if (point == StatueOpen)
                Console.Write(ChooseTheGift(game));
            if (point == TurntableOpen)
                Console.Write(SpinTheWheel(game));
            if (PlayedOut.Contains(point))
                Console.Write(PlayTheRoomOut(game));
        }, options);
        var (shown, after) = resumed.ReplaceLineEndings("\n").Split(PlayedOutMark) is [var head, var tail] ? (head, tail) : (resumed.ReplaceLineEndings("\n"), "");
        var then = point switch
        {
            StatueOpen => "\nthe first gift chosen: answer 0, window none",
            TurntableOpen => "\nthe wheel spun: answer 0, window none",
            _ => "",
        };
        output.WriteLine("taken up:\n" + shown);
        Assert.Equal(seen + then, shown);
        Assert.Equal(point == ChoiceOpen, !kept.Contains("choice none", StringComparison.Ordinal));

        // The creatures of a room taken up are made again, and killed again: the server's books hold each drop once, as
        // the loot shows it, and each creature's floor goods came once.
        var loot = (after.Length > 0 ? after : seen).Split('\n').Single(line => line.StartsWith("loot ", StringComparison.Ordinal));
        Assert.Equal(loot, "loot " + ServerLoot(data.Path));
        if (after.Length > 0)
        {
            var counts = after.Split('\n').Single(line => line.StartsWith("floor goods ", StringComparison.Ordinal)).Split(' ');
            var (creatures, afterwards) = (int.Parse(counts[^1], Plain), int.Parse(counts[2], Plain));
            // Those killed before the kill left theirs then and do not come back; each that stands after the take-up, as
            // it stood or new with a wave, leaves its own once.
            Assert.True(goodsBefore > 0, "no creature of the room had left its floor goods by the kill");
            Assert.True(afterwards == creatures,
                $"{goodsBefore} creatures of the room left their floor goods before the kill; after the take-up {creatures} stood and left them {afterwards} times");
        }

        if (point == TurntableOpen)
            Assert.Equal(["1"], OwnServerDb.Rows(data.Path, "SELECT choices FROM battle_event WHERE event_type = 2"));
    }

    private const string SpinUnseen = "the wheel spun, its answer not yet seen";
    private const string GiftUnseen = "an angel's or a demon's gift chosen, its answer not yet seen";

    /// <summary>
    /// The game killed once the choice of an event window has reached the server, which books it (a spin of the wheel,
    /// the angel's or the demon's gift), and before its answer is read. Taken up, the battle shows what the same battle
    /// showed once the answer came: the hero with the gift given once, its gifts as the record keeps them, the window as
    /// the server's count leaves it with the wheel's spins left, and the server's books the same.
    /// </summary>
    [Theory]
    [InlineData(SpinUnseen)]
    [InlineData(GiftUnseen)]
    public void A_choice_booked_as_the_game_was_killed_is_given_once_when_the_battle_is_taken_up(string point)
    {
        var open = point == SpinUnseen ? TurntableOpen : StatueOpen;
        using var data = new TempFolder();
        using var answered = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Seed = 20261286, SeededServer = true };
        var (_, seen, _) = KillAt(options, game => PlayTo(game, open));
        CopyFolder(data.Path, answered.Path);

        // The same battle from the same kill, its choice made and its answer seen.
        var expected = WholeGame.Play(game =>
        {
            TakeUp(game, seen);
            Choose(game, point, answerSeen: true);
            Console.Write(KeptRun.OfBattle() + Gifts());
        }, options with { DataFolder = answered.Path }).ReplaceLineEndings("\n");
        output.WriteLine("answer seen:\n" + expected);

        // The choice made, its answer waiting unread when the game is killed.
        var (_, atKill, _) = KillAt(options, game =>
        {
            game.Start();
            TakeUp(game, seen);
            Choose(game, point, answerSeen: false);
            HoldForTheKill(KeptRun.OfBattle().ToString());
        });
        output.WriteLine("at the kill:\n" + atKill);

        var shownBattle = expected[..expected.IndexOf(GiftsMark, StringComparison.Ordinal)];
        // Another seed: one server seed logs in alike twice, and the second login's token would be the first's.
        var resumed = WholeGame.Play(game => Console.Write(TakeUp(game, shownBattle) + Gifts()), options with { Seed = options.Seed + 1 })
            .ReplaceLineEndings("\n");
        output.WriteLine("taken up:\n" + resumed);
        Assert.Equal(expected, resumed);
        foreach (var books in (ReadOnlySpan<string>)[
            "SELECT room_key, event_type, event_id, option, choices FROM battle_event ORDER BY room_key, event_type",
            "SELECT room, idx, kind, item_id, count FROM battle_loot ORDER BY row_id"])
        {
            Assert.Equal(OwnServerDb.Rows(answered.Path, books), OwnServerDb.Rows(data.Path, books));
        }

        Assert.Equal(["1"], OwnServerDb.Rows(data.Path, $"SELECT choices FROM battle_event WHERE event_type = {EventType(point, data.Path)}"));
    }

    private const string GiftsMark = "\ngifts ";

    // What the record keeps of the gifts of the angels, demons and wheels, and the spins the wheel open has left.
    private static string Gifts()
    {
        var wheel = App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable)
            ? Scene.FindAll<GameTurnTableUICtrl>().Single().mTurnCtrl!.SpinsLeft.ToString(Plain)
            : "not open";
        return $"{GiftsMark}[{string.Join(' ', LocalSave.Instance.BattleIn!.eventeffects)}]\nwheel spins left {wheel}";
    }

    // The event of the row: the wheel's, else the angel's or the demon's, whichever the room drew.
    private static int EventType(string point, string dataFolder) => point == SpinUnseen
        ? 2
        : int.Parse(OwnServerDb.Rows(dataFolder, "SELECT event_type FROM battle_event WHERE event_type IN (1, 3)").Single(), Plain);

    // The window open makes its choice: the wheel spins, the angel's or demon's first gift is taken. With the answer
    // seen, until the window has closed; else the answers are held unread from before the choice, until the server has
    // booked it and the window has done what it does while it waits.
    private static void Choose(WholeGame game, string point, bool answerSeen)
    {
        if (answerSeen)
        {
            var said = point == SpinUnseen ? SpinTheWheel(game) : ChooseTheGift(game);
            Assert.EndsWith("answer 0, window none", said, StringComparison.Ordinal);
            return;
        }

        Services.GetNetBehaviour()!.LockMsgProcess(0f);
        if (point == SpinUnseen)
        {
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<GameTurnTableUICtrl>().Single().Button_Start!.SceneObject);
            game.Host.RunUntil(() => !GameBattle_Module.CanChooseEventOption, 15f);
        }
        else if (Scene.FindAll<GameEventAngel_Panel>().SingleOrDefault() is { buttonok1: { } first })
        {
            ChapterBoxRoadTests.Tap(game, first.SceneObject);
        }
        else
        {
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<UISliderEffectEvent_Panel>().First(row => row.mData is { mCanLeave: false }).mBtn!.SceneObject);
        }

        Assert.False(GameBattle_Module.CanChooseEventOption, "no choice was sent");
        var type = EventType(point, game.Host.DataFolder);
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (OwnServerDb.Rows(game.Host.DataFolder, $"SELECT choices FROM battle_event WHERE event_type = {type}") is not ["1"])
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(60), "the server never booked the choice");
            Thread.Sleep(20);
        }

        game.Host.Run(1f);
        Assert.False(GameBattle_Module.CanChooseEventOption, "the answer was read");
    }

    // The whole data folder, the server's database with it, as a killed game left it.
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private static readonly System.Globalization.CultureInfo Plain = System.Globalization.CultureInfo.InvariantCulture;

    // What the battle has granted so far from its creatures, as the server keeps it, in the form of the loot's line.
    private static string ServerLoot(string dataFolder)
    {
        var loot = OwnServerDb.Rows(dataFolder, "SELECT kind, item_id, count FROM battle_loot WHERE idx >= 0 ORDER BY row_id").Select(row => row.Split(' '));
        var items = loot.Where(row => row[0] == "2").Select(row => $"{row[1]}x{row[2]}");
        var equips = loot.Where(row => row[0] == "3").Select(row => row[1]);
        return $"[{string.Join(' ', items)}] equipment [{string.Join(' ', equips)}]";
    }

    /// <summary>
    /// A game killed in the middle of room 6 and taken up again: the battle restarts in room 6, where it was left, with
    /// the five rooms passed and their gold, which the counter shows at once.
    /// </summary>
    [Fact]
    public void A_battle_taken_up_after_the_game_was_killed_holds_and_shows_the_gold_of_the_rooms_passed()
    {
        using var data = new TempFolder();
        var options = new PlayOptions { DataFolder = data.Path, Seed = 20261286, SeededServer = true };
        var (_, killed, _) = KillAt(options with { Start = false }, PlayIntoRoomSix);

        var resumed = WholeGame.Play(game =>
        {
            LogInAndTakeUp(game);
            Console.Write(Held());
        }, options);

        Assert.Equal("counter 94, layer 5, room 6", killed);
        Assert.Equal("counter 94, layer 5, room 6", resumed);
    }

    /// <summary>
    /// A game killed in the tutorial after its guide was reported done, before any of its doors: the next login offers
    /// the battle back; given up, it holds the player no longer, and a hero is chosen.
    /// </summary>
    [Fact]
    public void A_battle_left_before_its_first_door_is_offered_at_the_next_login_and_given_up_keeps_no_hero_from_being_chosen()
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
            int? cancelled = null;
            ProtoController.addRecvCallback<TCancelBattleRsp>(MsgName.BattleCancel, reply => cancelled = reply.iRet);
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<CheckIsInBattle_Panel>().Single().Button_Refuse!.SceneObject);
            game.Await(() => cancelled != null);
            Console.WriteLine($"given up {cancelled}");
            int? answer = null;
            ProtoController.addRecvCallback<TSelectHeroRsp>(MsgName.SelectHero, reply => answer = reply.iRet);
            RoleModuleProxy.SendSelectHeroReq(1002);
            game.Await(() => answer != null);
            Console.Write($"code {answer}, hero {RoleModuleProxy.GetProxy()!.GetTransfer()!.curRoleId}");
        }, options);

        Assert.Equal("offered\ngiven up 0\ncode 0, hero 1002", chosen.ReplaceLineEndings("\n"));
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
        HoldForTheKill(Held());
    }

    /// <summary>
    /// Plays the script in a game of its own until it holds still for the kill, waits until the battle record's file
    /// holds what the game kept by then, and kills the game.
    /// </summary>
    /// <returns>What the record held at the kill, what the script saw then, and the floor goods the room had left.</returns>
    private static (string Kept, string Seen, int FloorGoods) KillAt(PlayOptions options, Action<WholeGame> script)
    {
        using var game = WholeGame.Spawn(script, options with { Start = false });
        while (game.StandardOutput.ReadLine() is var line && line != Held_)
        {
            if (line == null)
                Assert.Fail(game.StandardError.ReadToEnd());
        }

        var seen = game.StandardOutput.ReadLine()!.Replace('|', '\n');
        var file = game.StandardOutput.ReadLine()!;
        var kept = game.StandardOutput.ReadLine()!.Replace('|', '\n');
        var floorGoods = int.Parse(game.StandardOutput.ReadLine()!, System.Globalization.CultureInfo.InvariantCulture);
        // The whole record, as its file is written: what the lines above leave out (the floor goods a room has left, the
        // waves it has brought) is waited for too.
        var whole = game.StandardOutput.ReadLine()!;
        using (var watcher = new FileSystemWatcher(Path.GetDirectoryName(file)!, Path.GetFileName(file)) { EnableRaisingEvents = true })
        {
            var patience = System.Diagnostics.Stopwatch.StartNew();
            while (KeptRun.OfFile(file)?.ToString() != kept || FileOnOneLine(file) != whole)
            {
                if (patience.Elapsed > TimeSpan.FromSeconds(60))
                    Assert.Fail($"The battle record was never written as kept:\n{whole}\nbut holds\n{FileOnOneLine(file)}");
                if (game.HasExited)
                    Assert.Fail(game.StandardError.ReadToEnd());
                watcher.WaitForChanged(WatcherChangeTypes.All, 1000);
            }
        }

        game.Kill(entireProcessTree: true);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        return (kept, seen, floorGoods);
    }

    private const string Held_ = "held for the kill";

    // A record's text on one line of the script's output, its own line breaks as '|'.
    private static string OneLine(string text) => text.ReplaceLineEndings("|");

    // The record's file on one line; null while it is being replaced.
    private static string? FileOnOneLine(string path)
    {
        try
        {
            return OneLine(File.ReadAllText(path));
        }
        catch (IOException)
        {
            return null;
        }
    }

    // Tells the test what the game saw and what its battle record keeps, and holds still: the save thread goes on.
    private static void HoldForTheKill(string seen, int floorGoods = 0)
    {
        Console.WriteLine(Held_);
        Console.WriteLine(seen.Replace('\n', '|'));
        Console.WriteLine(FileUtils.GetFullPath(BattleInBase.GetFileName(0)));
        Console.WriteLine(KeptRun.OfRecord().ToString().Replace('\n', '|'));
        Console.WriteLine(floorGoods.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Console.WriteLine(OneLine(SaveJson.Write(LocalSave.Instance.BattleIn)!));
        Console.Out.Flush();
        while (true)
            Thread.Sleep(100);
    }

    // A new account's first battle, or for the wave, a Sporewood battle of an account that has opened it, played up to
    // the point.
    private static void PlayTo(WholeGame game, string point)
    {
        game.Start();
        PointerBot bot;
        if (point is SporewoodWave or SecondWave or WaveWornDown)
        {
            PointerBot.LoseFirstRunToMainScreen(game);
            OpenChapter(game, Sporewood);
            bot = new PointerBot(game, firstFall: PointerBot.LastRoom + 1);
            bot.StartFromBattlePage(Sporewood);
        }
        else
        {
            bot = new PointerBot(game);
            NewPlayerLoopTests.KeepAliveOutsideThePlannedFall(bot);
            bot.Register();
        }

        var floor = new FloorGoods();
        var reached = Reached(point, bot, floor);
        bot.PlayUntil(() => floor.Look() >= 0 && reached());
        Assert.False(bot.ResultSeen, bot.Fingerprint);

        // Health, the hero's and the creatures', which the record keeps at most twice a second, is read once kept; a revive
        // is killed at once.
        if (point != JustRevived)
        {
            game.Host.RunUntil(() => KeptRun.OfRecord().Hero == KeptRun.OfBattle().Hero
                && KeptRun.KeptCreatures() == KeptRun.Creatures().Replace(" piece", "", StringComparison.Ordinal), 2f);
        }

        if (point == RevivePaid)
            PayTheReviveAndSeeNoAnswer(game);
        floor.Look();
        HoldForTheKill(KeptRun.OfBattle().ToString(), floor.Count);
    }

    private const int Sporewood = 4;

    private static Func<bool> Reached(string point, PointerBot bot, FloorGoods floor)
    {
        var battle = GameLogic.Hold.BattleData;
        int? before = null;
        int? inRoomOne = null;
        bool InRoomOne() => bot.Room == 1 && GameLogic.Self != null && GameLogic.Release.OrNull()?.Mode.RoomGenerate != null;
        bool InRoomTwoOrLater() => bot.Room >= 2 && GameLogic.Self != null && GameLogic.Release.OrNull()?.Mode.RoomGenerate != null;
        CreateRoomBase Rooms() => GameLogic.Release.Mode.RoomGenerate!;

        // Counts from the first frame in room 2; true once the count has grown since.
        Func<bool> Grown(Func<int> count) => () =>
        {
            if (!InRoomTwoOrLater())
                return false;
            before ??= count();
            return count() > before;
        };

        var pickedUp = Grown(() => battle.GetItems().Count + battle.GetEquips().Count);
        // A creature of the room alive, worn down, that the map laid out.
        static bool Hurt() => GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>()
            .Any(monster => !monster.GetIsDead() && !monster.bCall && monster.m_EntityData.CurrentHP < monster.m_EntityData.MaxHP);
        return point switch
        {
            SkillChosenInRoomOne => () => InRoomOne() && bot.LevelUps > (inRoomOne ??= bot.LevelUps),
            SkillChosen => Grown(() => bot.LevelUps),
            ChoiceOpen => () => InRoomTwoOrLater() && App_Panel.IsWindowOpened(PanelType.WindowID_ChooseSkill)
                && Scene.FindAll<SkillSelectPanel>().SingleOrDefault()?.chooseones is { Count: > 0 } cells && cells.All(cell => cell.skillid != 0),
            RoomCleared => () => InRoomTwoOrLater() && Rooms().IsDoorOpen() && Rooms().GetCurrentRoomTmxId().EndsWith('N'),
            StatueOpen => () => InRoomTwoOrLater()
                && (App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel) || App_Panel.IsWindowOpened(PanelType.WindowID_EventDemon)),
            Pickup => () => pickedUp() && floor.Count > 0,
            SporewoodWave => () => InRoomTwoOrLater() && floor.Count > 0 && GameLogic.Release.MapCreatorCtrl.WaveCurrent == 0
                && GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().Any(monster => !monster.GetIsDead()),
            // Its capture time limit has counted down some seconds.
            BossFight => () => InRoomTwoOrLater() && battle.BossCurrentHP > 0 && battle.BossCurrentHP < battle.BossMaxHP
                && SoldierCatchMgr.Instance is { lastLimitTime: > 0 } judge && judge.lastLimitTime < judge.totalLimitTime - 2,
            ReviveOpen or RevivePaid => () => InRoomTwoOrLater() && App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn)
                && Scene.FindAll<BattleReborn_Panel>().SingleOrDefault() is { Counting: true },
            JustRevived => () => InRoomTwoOrLater() && bot.Revivals > 0 && RunningGame.RevivesUsed > 0
                && !App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn) && GameLogic.Self is { } hero && !hero.GetIsDead(),
            SecondWave => () => InRoomTwoOrLater() && floor.Count > 0 && GameLogic.Release.MapCreatorCtrl.WaveCurrent >= 1
                && GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().Any(monster => !monster.GetIsDead()),
            WornDown => () => InRoomTwoOrLater() && !Rooms().IsDoorOpen() && floor.Count > 0 && Hurt(),
            WaveWornDown => () => InRoomTwoOrLater() && !Rooms().IsDoorOpen() && floor.Count > 0
                && GameLogic.Release.MapCreatorCtrl.WaveCurrent >= 1 && Hurt(),
            TurntableOpen => () => InRoomTwoOrLater() && App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable)
                && Scene.FindAll<GameTurnTableUICtrl>().SingleOrDefault()?.mTurnCtrl is { } wheel && !wheel.IsStart(),
            _ => throw new ArgumentException(point),
        };
    }

    // The account opens the chapter as a win of the one before would, and chooses it.
    private static void OpenChapter(WholeGame game, int chapter)
    {
        OwnServerDb.Execute(game, $"UPDATE player SET max_chapter = {chapter}, max_layer = 0");
        ((Login_Module)Facade.Instance.RetrieveProxy(Login_Module.NAME)!).SendUserBaseInfoReq();
        game.Await(() => LocalSave.Instance.Stage_GetStage() == chapter);
    }

    // Logs in and answers the question of the battle left open with OK, until the hero has landed in it, or a window left
    // open there has come again, or what the caller looks for has been seen.
    private static void LogInAndTakeUp(WholeGame game, Func<bool>? seenBefore = null)
    {
        var window = LoginWindowDriver.Open(game);
        game.Await(() => window.ZoneLists == 1);
        window.LogIn();
        game.Await(() => window.Entered != null);
        game.RunUntil(() => App_Panel.IsWindowOpened(PanelType.WindowID_CheckBattleIn), 10f);
        ChapterBoxRoadTests.Tap(game, Scene.FindAll<CheckIsInBattle_Panel>().Single().Button_Sure!.SceneObject);
        game.RunUntil(() => seenBefore?.Invoke() == true || Scene.FindAll<BattleUIPanel>().Any() && GameLogic.Self != null
            && (!GameLogic.Hold.BattleData.RegainBattle || App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn)
                || App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel) || App_Panel.IsWindowOpened(PanelType.WindowID_EventDemon)
                || App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable)), 30f);
    }

    // Takes the battle up and looks at it every frame from the moment it stands, before and after the hero has landed, until
    // the revive count has come and it shows what it showed at the kill, for 10 s of game time after the landing at most:
    // a level-up choice or a window left open comes again, and the bar rises to its place. The room's creatures fight the
    // hero from his landing, and he them: the room is seen as it stands before they do.
    private static string TakeUp(WholeGame game, string seen)
    {
        string? shown = null;
        LogInAndTakeUp(game, () => (shown ??= Stands() && KeptRun.OfBattle().ToString() is var now && now == seen ? now : null) != null);
        game.RunUntil(() => !GameLogic.Hold.BattleData.RegainBattle || App_Panel.IsWindowOpened(PanelType.WindowID_BattleReborn)
            || App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel) || App_Panel.IsWindowOpened(PanelType.WindowID_EventDemon)
            || App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable), 30f);
        if (shown != null)
            return shown;

        game.Host.RunUntil(() => GameBattle_Module.GetProxy()?.GetTransfer()?._rebornState != null && KeptRun.OfBattle().ToString() == seen, 10f);
        return KeptRun.OfBattle().ToString();

        static bool Stands() => GameLogic.Self != null && GameLogic.Release.OrNull()?.Mode.RoomGenerate != null
            && Scene.FindAll<BattleUIPanel>().SingleOrDefault() is { mExpCtrl: not null } && GameBattle_Module.GetProxy()?.GetTransfer()?._rebornState != null;
    }

    // The angel's or demon's window that came again takes the first choice, as it would have before the kill.
    private static string ChooseTheGift(WholeGame game)
    {
        int? answer = null;
        ProtoController.addRecvCallback<TChooseEventOptionRsp>(MsgName.ChooseEventOption, reply => answer = reply.iRet);
        if (Scene.FindAll<GameEventAngel_Panel>().SingleOrDefault() is { buttonok1: { } first })
            ChapterBoxRoadTests.Tap(game, first.SceneObject);
        else
            ChapterBoxRoadTests.Tap(game, Scene.FindAll<UISliderEffectEvent_Panel>().First(row => row.mData is { mCanLeave: false }).mBtn!.SceneObject);
        game.Await(() => answer != null);
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_EventAngel) && !App_Panel.IsWindowOpened(PanelType.WindowID_EventDemon), 5f);
        return $"\nthe first gift chosen: answer {answer}, window {ShownWindow()}";
    }

    private const string PlayedOutMark = "\n---\n";

    // The window line of what the battle shows.
    private static string ShownWindow() => KeptRun.OfBattle().Shown.Split('\n').Single(line => line.StartsWith("window ", StringComparison.Ordinal))["window ".Length..];

    // The revive window's free revive, asked for from its button's own action, in no frame of the game: the server pays
    // it, and its answer waits unread, for no frame reads it, until the kill.
    private static void PayTheReviveAndSeeNoAnswer(WholeGame game)
    {
        Scene.FindAll<BattleReborn_Panel>().Single().Button_Ad.onClick!();
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (OwnServerDb.Rows(game.Host.DataFolder, "SELECT revives FROM battle") is not ["1"])
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(60), "the server never paid the revive");
            Thread.Sleep(20);
        }
    }

    // What the battle shows once a revive's answer has come: the hero with all his health, one revive, no window.
    private static string Revived(string seen)
    {
        var lines = seen.Split('\n');
        var sheet = lines.Single(line => line.StartsWith("hero's sheet max hp ", StringComparison.Ordinal));
        var max = sheet["hero's sheet max hp ".Length..sheet.IndexOf(',', StringComparison.Ordinal)];
        return string.Join('\n', lines.Select(line => line switch
        {
            _ when line.StartsWith("hero ", StringComparison.Ordinal) => line[..line.LastIndexOf("hp ", StringComparison.Ordinal)] + "hp " + max,
            _ when line.StartsWith("revives ", StringComparison.Ordinal) => "revives 1",
            _ when line.StartsWith("window ", StringComparison.Ordinal) => "window none",
            _ => line,
        }));
    }

    // The turntable that came again is spun, as it would have been before the kill, until it closes by itself.
    private static string SpinTheWheel(WholeGame game)
    {
        if (Scene.FindAll<GameTurnTableUICtrl>().SingleOrDefault() is not { Button_Start: { } start } || !App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable))
            return "\nno wheel to spin";

        int? answer = null;
        ProtoController.addRecvCallback<TChooseEventOptionRsp>(MsgName.ChooseEventOption, reply => answer = reply.iRet);
        ChapterBoxRoadTests.Tap(game, start.SceneObject);
        game.Await(() => answer != null);
        game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_GameTurnTable), 10f);
        return $"\nthe wheel spun: answer {answer}, window {ShownWindow()}";
    }

    // The room taken up is played until its door opens: how many of its creatures stood after the take-up that leave floor
    // goods of experience or gold, how many times such goods came then, and the loot then.
    private static string PlayTheRoomOut(WholeGame game)
    {
        var room = RunningGame.Room;
        var creatures = new HashSet<EntityMonsterBase>();
        // What lay on the floor at the kill lies there again, scattered as the hero landed: no creature's death.
        var floor = new FloorGoods();
        floor.Look();
        floor.Count = 0;
        var bot = new PointerBot(game, firstFall: PointerBot.LastRoom + 1);
        bot.PlayUntil(() =>
        {
            floor.Look();
            foreach (var monster in GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>())
            {
                if (!monster.bCall && monster.m_Data.Divide == 0 && monster.m_SoldierData is { Exp: > 0 } or { GoldDrop: > 0 })
                    creatures.Add(monster);
            }

            return RunningGame.Room != room || GameLogic.Release.Mode.RoomGenerate!.IsDoorOpen();
        });
        Assert.Equal(room, RunningGame.Room);
        Assert.False(bot.ResultSeen, bot.Fingerprint);
        floor.Look();
        return $"{PlayedOutMark}floor goods {floor.Count} of creatures {creatures.Count}\nloot {KeptRun.OfBattle().Loot}";
    }

    /// <summary>
    /// The floor goods of experience or gold that the room the hero is in has scattered, one count a creature's death,
    /// read off the battle's scatters under way each time it looks: a scatter lasts some frames, a look comes every step.
    /// </summary>
    private sealed class FloorGoods
    {
        private const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Instance;
        private static readonly FieldInfo Manager = typeof(ReleaseModeManager).GetField("mDeadGoodMgr", Own)!;
        private static readonly FieldInfo Scatters = typeof(DeadGoodMgr).GetField("mList", Own)!;
        private static readonly FieldInfo Goods = typeof(DeadGoodCtrl).GetField("goodslist", Own)!;
        private readonly HashSet<DeadGoodCtrl> seen = [];
        private int? room;

        public int Count { get; set; }


        public int Look()
        {
            if (RunningGame.Room != room)
                (room, Count) = (RunningGame.Room, 0);
            if (GameLogic.Release.OrNull()?.Mode is not { } mode || Manager.GetValue(mode) is not DeadGoodMgr manager)
                return Count;

            foreach (var scatter in (List<DeadGoodCtrl>)Scatters.GetValue(manager)!)
            {
                if (seen.Add(scatter) && ((List<BattleDropObject>)Goods.GetValue(scatter)!).Any(good => good.type is FoodType.eExp or FoodType.eGold))
                    Count++;
            }

            return Count;
        }
    }

    private static string Held() =>
        $"counter {Scene.FindAll<BattleUIPanel>().Single().mGoldCtrl.Text_Gold?.Value}, layer {RunningGame.Layer}, room {RunningGame.Room}";
}

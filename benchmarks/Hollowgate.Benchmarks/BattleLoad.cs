using System.Diagnostics;
using System.Globalization;
using Hollowgate.Engine;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;
using Hollowgate.Game;

namespace Hollowgate.Benchmarks;

/// <summary>
/// The real battle on the headless host: the door from the start room into the first courtyard room, timed from the touch
/// until the new room has run its first frame; then steps of that room with 40 monsters and so many shots of their own
/// weapons in flight, mean and p99 per step. Shots that land or fly out, and monsters that fall, are replaced between steps, untimed.
/// </summary>
internal static class BattleLoad
{
    private const int Monsters = 40;
    private const int Frames = 600;
    private const double DoorBudget = 100;
    private const double MeanBudget = 3;
    private const double P99Budget = 6;
    private const double GrowthBudget = 5;
    private const string ResultTag = "steps: ";

    /// <summary>
    /// Fifteen skills of the level-up pool that weigh on a step: more arrows, bounces and leaps, three elements on every
    /// hit, lightning, two rings, a spark, a life line, the ice trigger and a heal over time.
    /// </summary>
    internal static readonly int[] CarriedSkills =
    [
        1000006, 1000007, 1000008, 1000010, 1000012, 1000013, 1000016, 1000017, 1000019,
        1000021, 1000025, 1000026, 1000029, 1000030, 1000055,
    ];

    /// <returns>Whether every figure was within its budget.</returns>
    public static bool Measure()
    {
        var door = Door();
        var (mean0, p990) = InOwnProcess(0);
        var (mean600, p99600) = InOwnProcess(600);
        var (mean2400, p992400) = InOwnProcess(2400);
        var (meanSkilled, p99Skilled) = InOwnProcess(600, skilled: true);

        Console.WriteLine($"Door passage, warm: {door:F1} ms (budget {DoorBudget} ms)");
        Console.WriteLine($"{Monsters} monsters, {Frames} steps each");
        Console.WriteLine("| shots | mean ms | p99 ms |");
        Console.WriteLine("|---|---|---|");
        Console.WriteLine($"| 0 | {mean0:F2} | {p990:F2} |");
        Console.WriteLine($"| 600 | {mean600:F2} | {p99600:F2} |");
        Console.WriteLine($"| 2400 | {mean2400:F2} | {p992400:F2} |");
        Console.WriteLine($"| 600, hero with {CarriedSkills.Length} skills | {meanSkilled:F2} | {p99Skilled:F2} |");
        Console.WriteLine($"budget: {MeanBudget} ms mean and {P99Budget} ms p99 for 600, with or without the skills; " +
            $"2400 at most {GrowthBudget} times 600 (is {mean2400 / mean600:F1} times)");
        return door <= DoorBudget && mean600 <= MeanBudget && p99600 <= P99Budget && mean2400 <= GrowthBudget * mean600
            && meanSkilled <= MeanBudget && p99Skilled <= P99Budget;
    }

    /// <summary>Only the steps with so many shots, for a profiler to look at.</summary>
    public static void MeasureOnly(int shots, bool skilled = false)
    {
        var collections = GC.CollectionCount(0);
        var (mean, p99) = Steps(shots, skilled);
        Console.WriteLine($"{shots} shots{(skilled ? $", hero with {CarriedSkills.Length} skills" : "")}: {mean:F2} ms mean, {p99:F2} ms p99, median {median:F2} ms, " +
            $"of the thread's own time {cpuMean:F2} ms mean and {cpuP99:F2} ms p99; " +
            $"{GC.CollectionCount(0) - collections} collections");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultTag}{mean:R} {p99:R}"));
    }

    /// <summary>
    /// The steps with so many shots in a process of their own, through <see cref="MeasureOnly"/>: the runtime compiles the
    /// code that runs often anew for what it saw running, and a room without shots would leave code fit for no shots.
    /// </summary>
    private static (double Mean, double P99) InOwnProcess(int shots, bool skilled = false)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(BattleLoad).Assembly.Location);

        start.ArgumentList.Add("battle");
        start.ArgumentList.Add(shots.ToString(CultureInfo.InvariantCulture));
        if (skilled)
            start.ArgumentList.Add("skilled");
        using var child = Process.Start(start)!;
        string? result = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(ResultTag, StringComparison.Ordinal))
                result = line[ResultTag.Length..];
            else
                Console.WriteLine(line);
        }

        // Its output has ended, so it is ending too.
        if (!child.WaitForExit(TimeSpan.FromMinutes(1)))
            child.Kill();

        if (!child.HasExited || child.ExitCode != 0 || result?.Split(' ') is not [var mean, var p99])
            throw new InvalidOperationException($"the steps with {shots} shots failed");

        return (double.Parse(mean, CultureInfo.InvariantCulture), double.Parse(p99, CultureInfo.InvariantCulture));
    }

    /// <summary>The median of five passages, each in a fresh battle; one before them, untimed, pays for compiling the code.</summary>
    private static double Door()
    {
        var times = new List<double>();
        for (var round = 0; round < 6; round++)
        {
            using var battle = new Battle();
            var start = Stopwatch.GetTimestamp();
            battle.Driver.EnterDoor(false);
            MainLoop.Step();
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (battle.Driver.GetCurrentRoomID() != 1)
                throw new InvalidOperationException("the door did not lead into the next room");
            if (round > 0)
                times.Add(milliseconds);
        }

        times.Sort();
        return times[times.Count / 2];
    }

    private static double median;
    private static double cpuMean;
    private static double cpuP99;

    private static (double Mean, double P99) Steps(int shots, bool skilled)
    {
        using var battle = new Battle();
        battle.Driver.EnterDoor(false);
        if (skilled)
        {
            var hero = GameLogic.Release.Entity.Self ?? throw new InvalidOperationException("the battle has no hero");
            foreach (var id in CarriedSkills)
                hero.AddSkill(id);
            if (hero.GetSkillList().Count < CarriedSkills.Length)
                throw new InvalidOperationException("the hero did not learn every skill");
        }

        var map = GameLogic.Release.MapCreatorCtrl;
        var placed = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().Select(m => m.ClassID).Distinct().ToList();
        if (placed.Count == 0)
            throw new InvalidOperationException("the courtyard room placed no monsters");
        var random = new Random(1);
        var live = new List<BulletBase>();
        var times = new double[Frames];
        var cpu = new double[Frames];
        var warm = new WarmUp();
        for (var frame = -1; frame < Frames; frame++)
        {
            // Untimed steps until the room's code is compiled for good.
            if (frame < 0 && !warm.Done())
                frame--;

            // The hero's bow fells monsters: their places are filled again, as they are for shots.
            battle.Refill();
            var monsters = Battle.LiveMonsters();
            for (var i = monsters.Count; i < Monsters; i++)
            {
                var at = map.RandomPosition();
                if (map.CreateEntityCall(placed[i % placed.Count], at.X, at.Z) is { } monster)
                    monsters.Add(monster);
            }

            live.RemoveAll(bullet => !bullet.bInit || !bullet.SceneObject.ActiveSelf);
            for (var i = live.Count; i < shots && monsters.Count > 0; i++)
            {
                var from = monsters[i % monsters.Count];
                if (GameLogic.Release.Bullet.CreateBullet(from, from.m_Data.WeaponID, from.position + Vector3.UnitY,
                    random.NextSingle() * 360f) is { } bullet)
                    live.Add(bullet);
            }

            var start = Stopwatch.GetTimestamp();
            var cpuStart = ThreadCpu.Milliseconds();
            MainLoop.Step();
            if (frame >= 0)
            {
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                cpu[frame] = ThreadCpu.Milliseconds() - cpuStart;
            }
        }

        Console.WriteLine($"room {battle.Driver.RoomGenerate!.GetCurrentRoomTmxId()}, {warm.Frames} steps to warm up: " +
            $"{Battle.LiveMonsters().Count} monsters and " +
            $"{live.Count(bullet => bullet.bInit && bullet.SceneObject.ActiveSelf)} shots in flight after the last step");
        Array.Sort(times);
        median = times[times.Length / 2];
        cpuMean = cpu.Average();
        Array.Sort(cpu);
        cpuP99 = cpu[(int)(cpu.Length * 0.99)];
        return (times.Average(), times[(int)(times.Length * 0.99)]);
    }

    /// <summary>
    /// The runtime first compiles code quickly and compiles what runs often again, better, in the background; on a busy
    /// machine that takes seconds. The steps are timed once it has compiled nothing new for a while: the room as a player
    /// sees it after its first seconds.
    /// </summary>
    private sealed class WarmUp
    {
        private const int MinFrames = 120;
        private const int QuietFrames = 200;
        private const int MaxFrames = 1500;

        private long compiled = -1;
        private int frames;
        private int quiet;

        public int Frames => frames;

        public bool Done()
        {
            frames++;
            var now = System.Runtime.JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
            return frames >= MaxFrames || (frames >= MinFrames && quiet >= QuietFrames);
        }
    }

    /// <summary>A main-chapter battle of a chapter (1 unless told) in its start room, without windows, and with requests dropped.</summary>
    internal sealed class Battle : IDisposable
    {
        private readonly HeadlessHost host = new();

        public Battle(int chapter = 1)
        {
            MainLoop.Reset();
            RunState.Reset();
            DataTableMgr.Reset();
            new SceneObject("HoldManager").AddComponent<HoldManager>();
            Scene.Instantiate(ContentLibrary.Load<SceneObject>("Settings/Physics")!);
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var root = new SceneObject("UIRoot");
            root.AddComponent<Canvas>();
            var inGame = new SceneObject("InGame", root.Transform);
            foreach (var name in new[] { "GameUI", "GameUI2", "HPParent", "Joy", "Tips" })
                new SceneObject(name, inGame.Transform).AddComponent<UiRect>().SizeDelta = new Vector2(100, 100);
            foreach (var name in new[] { "PanelTop", "PanelTips" })
                new SceneObject(name, root.Transform).AddComponent<UiRect>().SizeDelta = new Vector2(100, 100);
            var rig = new SceneObject("CameraManager").Transform;
            new SceneObject("Camera", new SceneObject("Child", rig).Transform).AddComponent<Camera>();
            new SceneObject("backgroundmusic", rig).AddComponent<SoundSource>();
            new SceneObject("light");
            var sound = new SceneObject("Sound");
            sound.AddComponent<SoundSource>();
            sound.AddComponent<SoundManager>();
            new SceneObject("ReleaseManager").AddComponent<ReleaseManager>();
            Cfg_Local_MgrManager.Instance.Stage_Level_chapter1.Init();
            Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.Init();
            _ = Facade.Instance;
            if (chapter > 1)
            {
                // An account past the tutorial that has reached the chapter and stands in it.
                var entry = new Hollowgate.Contracts.GameClient.TEnterGameRsp
                {
                    iStageChapter = chapter,
                    stAccountInfo = new() { stBasic = new() { nMaxChapter = chapter } },
                };
                entry.reptNewbieFinishedStep.Add(int.MaxValue);
                Facade.Instance.RegisterProxy(new Login_Module(new Login_Module.Transfer { _enterGameRsp = entry }));
            }

            ProtoController.sendProxy = static (_, _) => { };
            GameLogic.Hold.BattleData.SetMode(GameModeType.eLevel, GameBattleType.eWorld);
            Driver.Init();
            MainLoop.Step();
        }

        public ReleaseModeManager Driver => GameLogic.Release.Mode;

        /// <summary>Steps by the game's own clock, a sixtieth of a second a frame.</summary>
        public HeadlessHost Host => host;

        public static List<EntityBase> LiveMonsters() =>
            [.. GameLogic.Release.Entity.m_EntityList.Where(e => e is EntityMonsterBase && e.Exists() && !e.GetIsDead())];

        /// <summary>Keeps the hero standing through the crossfire, and the monsters too if asked.</summary>
        public void Refill(bool monsters = false)
        {
            if (GameLogic.Release.Entity.Self is { } hero && hero.Exists())
                hero.m_EntityData.CurrentHP = hero.m_EntityData.MaxHP;

            if (!monsters)
                return;

            foreach (var monster in GameLogic.Release.Entity.m_EntityList)
            {
                if (monster is EntityMonsterBase && monster.Exists() && !monster.GetIsDead())
                    monster.m_EntityData.CurrentHP = monster.m_EntityData.MaxHP;
            }
        }

        public void Dispose()
        {
            MainLoop.Quit();
            Facade.RemoveCore(Facade.DEFAULT_KEY);
            MainLoop.Reset();
            RunState.Reset();
            DataTableMgr.Reset();
            host.Dispose();
        }
    }
}

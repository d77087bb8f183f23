using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Hollowgate.Engine;
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;
using Hollowgate.Game;

namespace Hollowgate.Benchmarks;

/// <summary>
/// The real battle on the headless host: the door from the start room into the first courtyard room, timed from the touch
/// until the new room has run its first frame; then steps of a room (that courtyard room unless named) with 40 of its own
/// monsters and so many shots of their own weapons in flight, mean and p99 per step. Shots that land or fly out, and
/// monsters that fall, are replaced between steps, untimed. Each figure comes from a process of its own; given the
/// benchmarks of another build, each is measured three times in turns with that build's, and the best run of each kept.
/// </summary>
internal static class BattleLoad
{
    private const int Monsters = 40;
    private static readonly int Frames = Quick.Pick(600, 20);
    private static readonly int Rounds = Quick.Pick(3, 1);
    private const double DoorBudget = 100;
    private const double MeanBudget = 1.5;
    private const double P99Budget = 3;
    private const double GrowthBudget = 4.5;
    private const double SkillsBudget = 1.1;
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

    /// <summary>
    /// What one process measured: a step's mean and p99, the young collections over the timed steps, the machine's load,
    /// and a step of the walk through 8 MB (<see cref="MemoryWalk"/>), the slower of the one before and the one after the
    /// timed steps; NaN for the door, or a build that does not walk.
    /// </summary>
    internal readonly record struct Figure(double Mean, double P99, int Collections, double Load, double Walk);

    /// <param name="room">The room of the steps; null for the first courtyard room.</param>
    /// <param name="beside">The benchmarks of another build, measured in turns with these; or null.</param>
    /// <returns>Whether every figure of this build was within its budget.</returns>
    public static bool Measure(RoomWalk.RoomName? room, string? beside)
    {
        (string Name, string[] Args)[] runs =
        [
            ("door", ["battle", "door"]),
            ("0 shots", Args(room, 0, false)),
            ("600 shots", Args(room, 600, false)),
            ("2,400 shots", Args(room, 2400, false)),
            ($"600 shots, hero with {CarriedSkills.Length} skills", Args(room, 600, true)),
        ];
        var builds = beside is null ? [null] : new[] { beside, null };
        var best = new Dictionary<(string, string?), Figure>();
        var loads = new List<double>();
        for (var round = 0; round < (beside is null ? 1 : Rounds); round++)
        {
            foreach (var (name, args) in runs)
            {
                foreach (var build in builds)
                {
                    var figure = InOwnProcess(build, args);
                    loads.Add(figure.Load);
                    if (!best.TryGetValue((name, build), out var kept) || figure.Mean < kept.Mean)
                        best[(name, build)] = figure;
                }
            }
        }

        Console.WriteLine($"{Monsters} monsters in {room ?? RoomWalk.Courtyard}, {Frames} steps each; " +
            $"mean and p99 in ms, the young collections over the timed steps, and in brackets a step of a walk through " +
            $"8 MB of memory around them (some 15 ns where the machine lends the process that much cache, 150 where not)" +
            (beside is null ? "" : $"; the best of {Rounds} runs, in turns") +
            $"; load {loads.Min():F0} to {loads.Max():F0}");
        Console.WriteLine(beside is null ? "| | this build |" : "| | before | after |");
        Console.WriteLine(beside is null ? "|---|---|" : "|---|---|---|");
        foreach (var (name, _) in runs)
        {
            var cells = builds.Select(build => best[(name, build)]).Select(f => name == "door"
                ? $"{f.Mean:F1}"
                : $"{f.Mean:F2} / {f.P99:F2}, {f.Collections}{(double.IsNaN(f.Walk) ? "" : $" ({f.Walk:F0} ns)")}");
            Console.WriteLine($"| {name} | {string.Join(" | ", cells)} |");
        }

        var (door, plain, many, skilled) =
            (best[("door", null)], best[("600 shots", null)], best[("2,400 shots", null)], best[(runs[4].Name, null)]);
        Console.WriteLine($"budget: door {DoorBudget} ms; 600 shots {MeanBudget} ms mean and {P99Budget} ms p99; 2,400 at most " +
            $"{GrowthBudget} times 600 (is {many.Mean / plain.Mean:F2} times); the 15 skills within " +
            $"{(SkillsBudget - 1) * 100:F0} % (are {Math.Round(((skilled.Mean / plain.Mean) - 1) * 100) + 0.0:+0;-0;0} %); no collections");
        return door.Mean <= DoorBudget && plain.Mean <= MeanBudget && plain.P99 <= P99Budget
            && many.Mean <= GrowthBudget * plain.Mean && skilled.Mean <= SkillsBudget * plain.Mean
            && best.Where(pair => pair.Key.Item2 is null && pair.Key.Item1 != "door").All(pair => pair.Value.Collections == 0);
    }

    /// <summary>The door passage alone, for <see cref="Measure"/>.</summary>
    public static void MeasureDoor()
    {
        var door = Door();
        Console.WriteLine($"door passage, warm: {door:F1} ms");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultTag}{door:R} {door:R} 0"));
    }

    /// <summary>Only the steps with so many shots, for a profiler to look at.</summary>
    public static void MeasureOnly(int shots, bool skilled = false, RoomWalk.RoomName? room = null)
    {
        var (mean, p99, collections) = Steps(shots, skilled, room ?? RoomWalk.Courtyard);
        Console.WriteLine($"{shots} shots{(skilled ? $", hero with {CarriedSkills.Length} skills" : "")}: {mean:F2} ms mean, " +
            $"{p99:F2} ms p99, median {median:F2} ms, of the thread's own time {cpuMean:F2} ms mean and {cpuP99:F2} ms p99; " +
            $"{collections} collections over the timed steps; {stepBytes:F0} bytes allocated a step, {refillBytes:F0} by " +
            $"the refill between steps");
        Console.WriteLine($"a walk through memory, ns a step: {walkBefore.Text} before the timed steps; {walkAfter.Text} after them");
        var walk = Math.Max(walkBefore.Nanoseconds[^1], walkAfter.Nanoseconds[^1]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultTag}{mean:R} {p99:R} {collections} {walk:R}"));
    }

    private static string[] Args(RoomWalk.RoomName? room, int shots, bool skilled) =>
        [
            "battle", .. room is { } named ? [named.ToString()] : Array.Empty<string>(),
            shots.ToString(CultureInfo.InvariantCulture), .. skilled ? ["skilled"] : Array.Empty<string>(),
        ];

    /// <summary>
    /// One measurement in a process of its own, of this build or of the other one: the runtime compiles the code that runs
    /// often anew for what it saw running, and a room without shots would leave code fit for no shots.
    /// </summary>
    internal static Figure InOwnProcess(string? build, string[] args)
    {
        var start = new ProcessStartInfo(build is null ? Environment.ProcessPath! : "dotnet") { RedirectStandardOutput = true };
        if (build is not null)
            start.ArgumentList.Add(build);
        else if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(BattleLoad).Assembly.Location);

        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        var load = Load();
        using var child = Process.Start(start)!;
        var result = ChildRun.Relay(child, ResultTag, before: build is not null, TimeSpan.FromMinutes(1));

        if (!child.HasExited || child.ExitCode != 0 || result?.Split(' ') is not [var mean, var p99, var collections, .. var walked])
            throw new InvalidOperationException($"{string.Join(' ', args)} failed");

        return new Figure(double.Parse(mean, CultureInfo.InvariantCulture), double.Parse(p99, CultureInfo.InvariantCulture),
            int.Parse(collections, CultureInfo.InvariantCulture), Math.Max(load, Load()),
            walked is [var walk] ? double.Parse(walk, CultureInfo.InvariantCulture) : double.NaN);
    }

    /// <summary>The machine's load over the last minute; 0 where it cannot be read.</summary>
    internal static double Load() =>
        File.Exists("/proc/loadavg") && double.TryParse(File.ReadAllText("/proc/loadavg").Split(' ')[0], NumberStyles.Float,
            CultureInfo.InvariantCulture, out var load) ? load : 0;

    /// <summary>The median of five passages, each in a fresh battle; one before them, untimed, pays for compiling the code.</summary>
    private static double Door()
    {
        var times = new List<double>();
        for (var round = 0; round < Quick.Pick(6, 2); round++)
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
    private static (double[] Nanoseconds, string Text) walkBefore;
    private static (double[] Nanoseconds, string Text) walkAfter;
    private static double cpuMean;
    private static double cpuP99;
    private static double stepBytes;
    private static double refillBytes;

    private static (double Mean, double P99, int Collections) Steps(int shots, bool skilled, RoomWalk.RoomName room)
    {
        using var battle = new Battle(room.Chapter);
        var shooting = new ShotRoom(battle, room, shots, skilled);
        var times = new double[Frames];
        var cpu = new double[Frames];
        var warm = new WarmUp();
        var (collections, stepAllocated, stepCollections) = (0, 0L, 0);
        var (compiledBefore, compileTimeBefore) = (0L, TimeSpan.Zero);
        for (var frame = -1; frame < Frames; frame++)
        {
            // Untimed steps until the room's code is compiled for good.
            if (frame < 0 && !warm.Done() && !Quick.On)
                frame--;

            // The rarer paths go on being compiled, in the background, long after the room's own code: how much of it
            // falls among the timed steps, and how much of it on their thread, is written beside the figures.
            // The heap is collected whole, and at once, before the timed steps, so that a collection among them is one that
            // they and their refills caused, not one that the warm-up had all but filled: a collection of the young
            // generation alone that the runtime turns into one of the whole heap in the background, as it does once the
            // warm-up has filled the old generation, leaves a young one to fall among the first timed steps.
            if (frame == 0)
            {
                walkBefore = MemoryWalk.All();
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
                (collections, compiledBefore, compileTimeBefore) = (GC.CollectionCount(0), JitInfo.GetCompiledMethodCount(),
                    JitInfo.GetCompilationTime(currentThread: true));
                shooting.Count();
            }

            shooting.Refill();
            var (allocated, collected) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
            var start = Stopwatch.GetTimestamp();
            var cpuStart = ThreadCpu.Milliseconds();
            MainLoop.Step();
            if (frame >= 0)
            {
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                cpu[frame] = ThreadCpu.Milliseconds() - cpuStart;
                stepAllocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
                stepCollections += GC.CollectionCount(0) - collected;
            }
        }

        collections = GC.CollectionCount(0) - collections;
        var counted = shooting.Counted;
        var own = counted.Bytes - counted.MonsterBytes - counted.ShotBytes;
        Console.WriteLine($"young collections by cause: {stepCollections} in the steps, {counted.MonsterCollections} in the " +
            $"monsters' creation, {counted.ShotCollections} in the shots', " +
            $"{counted.Collections - counted.MonsterCollections - counted.ShotCollections} in the benchmark's own refill; " +
            $"the refills made {counted.Monsters} monsters, {counted.MonsterBytes / Math.Max(counted.Monsters, 1)} bytes each " +
            $"({(double)counted.MonsterBytes / Frames:F0} a step), shots {(double)counted.ShotBytes / Frames:F0} bytes a step, " +
            $"the benchmark's own bookkeeping {(double)own / Frames:F0} bytes a step");
        walkAfter = MemoryWalk.All();
        var compiled = JitInfo.GetCompiledMethodCount() - compiledBefore;
        var compileTime = JitInfo.GetCompilationTime(currentThread: true) - compileTimeBefore;
        Console.WriteLine($"room {battle.Driver.RoomGenerate!.GetCurrentRoomTmxId()}, {warm.Frames} steps to warm up: " +
            $"{Battle.LiveMonsters().Count} monsters and " +
            $"{shooting.InFlight()} shots in flight after the last step; " +
            $"{compiled} methods compiled during the timed steps, {compileTime.TotalMilliseconds:F1} ms of it on the steps' thread");
        (stepBytes, refillBytes) = ((double)stepAllocated / Frames, (double)counted.Bytes / Frames);
        Array.Sort(times);
        median = times[times.Length / 2];
        cpuMean = cpu.Average();
        Array.Sort(cpu);
        cpuP99 = cpu[(int)(cpu.Length * 0.99)];
        return (times.Average(), times[(int)(times.Length * 0.99)], collections);
    }

    /// <summary>
    /// The room of the steps: 40 of its monsters, refilled where they fall, and so many shots of their weapons, refilled where
    /// they end, in the same order and from the same random source in every run.
    /// </summary>
    private sealed class ShotRoom
    {
        private readonly Battle battle;
        private readonly int shots;
        private readonly MapCreator map;
        private readonly List<int> placed;
        private readonly Random random = new(1);
        private readonly List<BulletBase> live = [];
        private readonly List<EntityBase> monsters = [];

        /// <summary>
        /// What the game's own creation made in the refills since <see cref="Count"/>: the monsters that arrived and the bytes
        /// and young collections of their creation, the bytes and collections of the shots' creation, and the refills' whole
        /// bytes and collections, of which the rest are the benchmark's own bookkeeping.
        /// </summary>
        public (int Monsters, long MonsterBytes, int MonsterCollections, long ShotBytes, int ShotCollections, long Bytes,
            int Collections) Counted;

        /// <summary>Starts the counts of <see cref="Counted"/> from nothing.</summary>
        public void Count() => Counted = default;

        public ShotRoom(Battle battle, RoomWalk.RoomName room, int shots, bool skilled)
        {
            this.battle = battle;
            this.shots = shots;
            RoomWalk.To(battle, room);
            if (skilled)
            {
                var hero = GameLogic.Release.Entity.Self ?? throw new InvalidOperationException("the battle has no hero");
                foreach (var id in CarriedSkills)
                    hero.AddSkill(id);
                if (hero.GetSkillList().Count < CarriedSkills.Length)
                    throw new InvalidOperationException("the hero did not learn every skill");
            }

            map = GameLogic.Release.MapCreatorCtrl;
            placed = Placed();
            // A room of a wave chapter brings its creatures in waves once the hero stands in it.
            for (var waited = 0f; placed.Count == 0 && waited < WaveWait; waited += 0.5f)
            {
                RoomWalk.Run(battle, 0.5f);
                placed = Placed();
            }

            if (placed.Count == 0)
                throw new InvalidOperationException($"the room {room} placed no monsters");
        }

        private const float WaveWait = 20f;

        private static List<int> Placed() =>
            GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().Select(m => m.ClassID).Distinct().ToList();

        /// <summary>Between two steps: the hero's life, the fallen monsters and the ended shots made good.</summary>
        public void Refill()
        {
            var (bytes, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));

            // The hero's bow fells monsters: their places are filled again, as they are for shots.
            battle.Refill();
            Battle.LiveMonsters(monsters);
            for (var i = monsters.Count; i < Monsters; i++)
            {
                var at = map.RandomPosition();
                var (before, collected) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
                var monster = map.CreateEntityCall(placed[i % placed.Count], at.X, at.Z);
                Counted.MonsterBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                Counted.MonsterCollections += GC.CollectionCount(0) - collected;
                if (monster is not null)
                {
                    monsters.Add(monster);
                    Counted.Monsters++;
                }
            }

            live.RemoveAll(static bullet => !bullet.bInit || !bullet.SceneObject.ActiveSelf);
            for (var i = live.Count; i < shots && monsters.Count > 0; i++)
            {
                var from = monsters[i % monsters.Count];
                var heading = random.NextSingle() * 360f;

                // A monster that fights with its body alone, as the slimes that a slime mother splits into, carries no
                // weapon: asked for a shot of none, the game only logs that it has no such shot, with the stack of the
                // call, some 18 KB a time. The heading is drawn all the same, so that the shots of the others are as before.
                if (from.m_Data.WeaponID == 0)
                    continue;

                var (before, collected) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
                var bullet = GameLogic.Release.Bullet.CreateBullet(from, from.m_Data.WeaponID, from.position + Vector3.UnitY,
                    heading);
                Counted.ShotBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                Counted.ShotCollections += GC.CollectionCount(0) - collected;
                if (bullet is not null)
                    live.Add(bullet);
            }

            Counted.Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            Counted.Collections += GC.CollectionCount(0) - collections;
        }

        public int InFlight() => live.Count(bullet => bullet.bInit && bullet.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// What the battle came to after a fixed number of steps of the room with so many shots, as one number: every actor's
    /// life and place, every live shot's place and heading (in an order of their own values, not of the scene), and the
    /// next draw of the battle's random source. A change that only makes the step faster leaves it as it was.
    /// </summary>
    public static void Fingerprint(int shots, bool skilled, RoomWalk.RoomName? room, int steps)
    {
        using var battle = new Battle((room ?? RoomWalk.Courtyard).Chapter);
        var shooting = new ShotRoom(battle, room ?? RoomWalk.Courtyard, shots, skilled);
        for (var step = 0; step < steps; step++)
        {
            shooting.Refill();
            MainLoop.Step();
        }

        var hash = new Fnv();
        var actors = 0;
        foreach (var entity in GameLogic.Release.Entity.m_EntityList)
        {
            if (!entity.Exists())
                continue;

            actors++;
            hash.Add(entity.ClassID);
            hash.Add(entity.GetIsDead() ? 1 : 0);
            hash.Add(entity.m_EntityData.CurrentHP);
            AddBits(ref hash, entity.position);
        }

        var flying = new List<(int, int, int, int, int, int, int)>();
        foreach (var bullet in Scene.FindAll<BulletBase>())
        {
            if (!bullet.bInit)
                continue;

            var (at, ahead) = (bullet.Transform.Position, bullet.Transform.Forward);
            flying.Add((bullet.BulletID, Bits(at.X), Bits(at.Y), Bits(at.Z), Bits(ahead.X), Bits(ahead.Y), Bits(ahead.Z)));
        }

        flying.Sort();
        foreach (var (id, x, y, z, dx, dy, dz) in flying)
        {
            foreach (var value in (ReadOnlySpan<int>)[id, x, y, z, dx, dy, dz])
                hash.Add(value);
        }

        var next = Rng.Range(0, int.MaxValue);
        hash.Add(next);
        Console.WriteLine($"{shots} shots{(skilled ? $", hero with {CarriedSkills.Length} skills" : "")}, {steps} steps: " +
            $"{actors} actors, {flying.Count} shots in flight, next draw {next}; fingerprint {hash.Value:X16}");

        static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

        static void AddBits(ref Fnv hash, Vector3 value)
        {
            hash.Add(Bits(value.X));
            hash.Add(Bits(value.Y));
            hash.Add(Bits(value.Z));
        }
    }

    /// <summary>FNV-1a over the bytes of whole numbers: the same in every process, unlike <see cref="HashCode"/>.</summary>
    private struct Fnv
    {
        public ulong Value = 14695981039346656037;

        public Fnv()
        {
        }

        public void Add(long number)
        {
            for (var i = 0; i < 8; i++, number >>= 8)
                Value = (Value ^ (byte)number) * 1099511628211;
        }
    }

    /// <summary>
    /// The runtime first compiles code quickly and compiles what runs often again, better, in the background; on a busy
    /// machine that takes seconds. The steps are timed once it has compiled nothing new for a while, in steps and in
    /// time: it starts counting calls only after a pause in new code, so a room of short steps can look quiet for 200
    /// steps before its better code is made, and a room of 2,400 shots goes on making better code for some 4,000 steps.
    /// The room as a player sees it after its first seconds.
    /// </summary>
    private sealed class WarmUp
    {
        private const int MinFrames = 120;
        private const int QuietFrames = 200;
        private const double QuietSeconds = 1;
        private const int MaxFrames = 6000;
        private const double MaxSeconds = 30;

        private readonly long started = Stopwatch.GetTimestamp();
        private long compiled = -1;
        private long quietSince;
        private int frames;
        private int quiet;

        public int Frames => frames;

        public bool Done()
        {
            frames++;
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
                (quiet, quietSince) = (0, Stopwatch.GetTimestamp());
            else
                quiet++;
            compiled = now;
            if (frames >= MaxFrames && Stopwatch.GetElapsedTime(started).TotalSeconds >= MaxSeconds)
                return true;
            return frames >= MinFrames && quiet >= QuietFrames && Stopwatch.GetElapsedTime(quietSince).TotalSeconds >= QuietSeconds;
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
            // A clip player as the game's rig has, without the shakes, which would move the camera that the battle is
            // measured without: a boss's slam shakes the camera, and a rig without one logs an error at every slam.
            rig.SceneObject.AddComponent<ClipPlayer>();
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

        public static List<EntityBase> LiveMonsters() => LiveMonsters([]);

        /// <summary>Into a list of the caller's, so that the steps' refill allocates nothing for it.</summary>
        public static List<EntityBase> LiveMonsters(List<EntityBase> into)
        {
            into.Clear();
            foreach (var entity in GameLogic.Release.Entity.m_EntityList)
            {
                if (entity is EntityMonsterBase && entity.Exists() && !entity.GetIsDead())
                    into.Add(entity);
            }

            return into;
        }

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

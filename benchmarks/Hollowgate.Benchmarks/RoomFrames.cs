using System.Diagnostics;
using System.Globalization;
using Hollowgate.Desktop;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Rendering;
using Hollowgate.Game;
using Silk.NET.OpenGL;

namespace Hollowgate.Benchmarks;

/// <summary>
/// A room as a player meets it, by default the first courtyard room of chapter 1, with its own monsters and their shots,
/// stepped and drawn through OpenGL at 540 x 960 or the size asked for, as the desktop draws it; on a machine without a
/// graphics card that is the software renderer, and framed by the battle camera's own rig inside the room's bounds, as
/// in play. The hero and the monsters are kept standing; in a boss room the hero stands at its foot, with the boss in
/// play. Frames one after the other, as fast as they go, over a few seconds, after
/// a few to warm up.
/// </summary>
internal static class RoomFrames
{
    private const int Width = 540;
    private const int Height = 960;
    private const int BossWidth = 720;
    private const int BossHeight = 1280;
    private static readonly double WarmSeconds = Quick.Pick(3, 0.2);
    private static readonly double Seconds = Quick.Pick(5, 0.5);
    private const double Budget = 60;
    private const double P99Budget = 25;
    private const string ResultTag = "frames: ";

    /// <param name="room">The room; null for the first courtyard room.</param>
    /// <param name="size">Width and height; null for 540 x 960.</param>
    /// <param name="picture">Where to keep the last frame as a PNG, or null.</param>
    /// <returns>Whether the room held the frame rate.</returns>
    public static bool Measure(RoomWalk.RoomName? room, (int Width, int Height)? size, string? picture)
    {
        var (width, height) = size ?? (Width, Height);
        var named = room ?? RoomWalk.Courtyard;
        using var battle = new BattleLoad.Battle(named.Chapter);
        using var window = GameWindow.Open(hidden: true);
        using var device = new GlDevice(window.Gl);
        AimInRoom(battle);
        RoomWalk.To(battle, named);

        Run(battle, window.Gl, device, width, height, WarmSeconds, out _, out _, out _);
        var collections = GC.CollectionCount(0);
        var frames = Run(battle, window.Gl, device, width, height, Seconds, out var times, out var steps, out var shots);
        var fps = frames / Seconds;
        times.Sort();
        var p99 = times[(int)(times.Count * 0.99)];

        var monsters = BattleLoad.Battle.LiveMonsters().Count;
        Console.WriteLine($"{window.Gl.GetStringS(StringName.Renderer)}, {width} x {height}, room {named}: {monsters} monsters " +
            $"after the last frame, {shots.Average():F0} of their shots in flight on average and {shots.Max()} at most");
        Console.WriteLine($"{fps:F1} frames a second over {Seconds} s (budget {Budget}); a frame {times.Average():F2} ms on " +
            $"average, {times[times.Count / 2]:F2} ms median, {p99:F2} ms p99{(size is null ? "" : $" (budget {P99Budget})")}; " +
            $"{GC.CollectionCount(0) - collections} collections; the step alone {steps / frames:F2} ms on average");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultTag}{fps:R} {p99:R} {shots.Max()}"));
        if (picture is not null)
            File.WriteAllBytes(picture, device.Capture().EncodePng());

        return fps >= Budget && (size is null || p99 < P99Budget);
    }

    /// <summary>
    /// The busiest boss room of each chapter at 720 x 1280 or the size asked for, each in a process of its own; given the
    /// benchmarks of another build, each three times in turns with that build's, and the best run of each kept.
    /// </summary>
    public static bool MeasureBosses((int Width, int Height)? size, string? beside)
    {
        var (width, height) = size ?? (BossWidth, BossHeight);
        var asked = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        var builds = beside is null ? [null] : new[] { beside, null };
        var best = new Dictionary<(RoomWalk.RoomName, string?), (double Fps, double P99, int Shots)>();
        var loads = new List<double>();
        for (var round = 0; round < (beside is null ? 1 : Quick.Pick(3, 1)); round++)
        {
            foreach (var room in BusiestRooms.Chosen)
            {
                foreach (var build in builds)
                {
                    loads.Add(BattleLoad.Load());
                    var figure = InOwnProcess(build, ["frames", room.ToString(), asked]);
                    loads.Add(BattleLoad.Load());
                    if (!best.TryGetValue((room, build), out var kept) || figure.Fps > kept.Fps)
                        best[(room, build)] = figure;
                }
            }
        }

        Console.WriteLine($"the busiest boss room of each chapter, {width} x {height}: frames a second and the p99 frame in ms, and the " +
            $"most shots in flight" + (beside is null ? "" : "; the best of 3 runs, in turns") +
            $"; load {loads.Min():F0} to {loads.Max():F0}");
        Console.WriteLine(beside is null ? "| room | this build |" : "| room | before | after |");
        Console.WriteLine(beside is null ? "|---|---|" : "|---|---|---|");
        foreach (var room in BusiestRooms.Chosen)
        {
            var cells = builds.Select(build => best[(room, build)]).Select(f => $"{f.Fps:F1} / {f.P99:F1}, {f.Shots}");
            Console.WriteLine($"| {room} | {string.Join(" | ", cells)} |");
        }

        Console.WriteLine($"budget: at least {Budget} frames a second, p99 under {P99Budget} ms");
        return BusiestRooms.Chosen.All(room => best[(room, null)] is { Fps: >= Budget, P99: < P99Budget });
    }

    private static (double Fps, double P99, int Shots) InOwnProcess(string? build, string[] args)
    {
        var start = new ProcessStartInfo(build is null ? Environment.ProcessPath! : "dotnet") { RedirectStandardOutput = true };
        if (build is not null)
            start.ArgumentList.Add(build);
        else if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(RoomFrames).Assembly.Location);

        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        using var child = Process.Start(start)!;
        var result = ChildRun.Relay(child, ResultTag, before: build is not null, TimeSpan.FromMinutes(2));

        // A room under its budget ends its process with a failure, and still reports its figures.
        if (!child.HasExited || result?.Split(' ') is not [var fps, var p99, var shots])
            throw new InvalidOperationException($"{string.Join(' ', args)} failed");

        return (double.Parse(fps, CultureInfo.InvariantCulture), double.Parse(p99, CultureInfo.InvariantCulture),
            int.Parse(shots, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The battle scene's own rig on the camera, which takes each room's bounds as the room is built and holds inside them
    /// as it does in play, with the camera aimed on it as the first scene sets it up.
    /// </summary>
    internal static void AimInRoom(BattleLoad.Battle battle)
    {
        Scene.Find("CameraManager")!.AddComponent<CameraManager>();
        battle.Host.Step();
        Aim();
    }

    /// <summary>The battle camera as the first scene sets it up on its rig, tilted over the room and looking ahead.</summary>
    internal static void Aim()
    {
        var rig = ContentLibrary.Load<SceneObject>("Scenes/First")!.Transform.Find("CameraManager/Child")!;
        Scene.Find("CameraManager/Child")!.Transform.LocalPosition = rig.LocalPosition;
        var camera = Scene.Find("CameraManager/Child/Camera")!.GetComponent<Camera>()!;
        camera.Transform.LocalPosition = rig.Find("Camera")!.LocalPosition;
        camera.Transform.LocalRotation = rig.Find("Camera")!.LocalRotation;
        (camera.Size, camera.Far, camera.Background) = (11.5f, 100, new Color(0.114f, 0.086f, 0.2f));
        camera.CullingMask = ~LayerMask.Of("Hide", "UI");
    }

    private static int Run(BattleLoad.Battle battle, GL gl, GlDevice device, int width, int height, double seconds,
        out List<double> times, out double steps, out List<int> shots)
    {
        times = [];
        shots = [];
        steps = 0;
        var rig = Scene.Find("CameraManager")!.Transform;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
        {
            var frame = Stopwatch.GetTimestamp();
            battle.Refill(monsters: true);
            MainLoop.Step();
            RoomWalk.Follow(rig);
            steps += Stopwatch.GetElapsedTime(frame).TotalMilliseconds;
            device.DrawOffscreen(width, height);
            gl.Finish();
            times.Add(Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
            shots.Add(RoomWalk.EnemyShots());
        }

        return times.Count;
    }
}

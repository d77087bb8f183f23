using System.Diagnostics;
using Hollowgate.Desktop;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Rendering;
using Hollowgate.Game;
using Silk.NET.OpenGL;

namespace Hollowgate.Benchmarks;

/// <summary>
/// An ordinary room as a player meets it: the first courtyard room of chapter 1 with its own monsters and their shots,
/// stepped and drawn at 540 x 960 through OpenGL, as the desktop draws it; on a machine without a graphics card that is the
/// software renderer. Frames one after the other, as fast as they go, over a few seconds, after a few to warm up.
/// </summary>
internal static class RoomFrames
{
    private const int Width = 540;
    private const int Height = 960;
    private const double WarmSeconds = 3;
    private const double Seconds = 5;
    private const double Budget = 60;

    /// <param name="picture">Where to keep the last frame as a PNG, or null.</param>
    /// <returns>Whether the room held the frame rate.</returns>
    public static bool Measure(string? picture)
    {
        using var battle = new BattleLoad.Battle();
        using var window = GameWindow.Open(hidden: true);
        using var device = new GlDevice(window.Gl);
        Aim();
        battle.Driver.EnterDoor(false);

        Run(battle, window.Gl, device, WarmSeconds, out _, out _);
        var collections = GC.CollectionCount(0);
        var frames = Run(battle, window.Gl, device, Seconds, out var times, out var steps);
        var fps = frames / Seconds;
        times.Sort();

        var monsters = BattleLoad.Battle.LiveMonsters().Count;
        var shots = Scene.FindAll<BulletBase>().Count(bullet => bullet.bInit);
        Console.WriteLine($"{window.Gl.GetStringS(StringName.Renderer)}, {Width} x {Height}: {monsters} monsters and " +
            $"{shots} shots in the room after the last frame");
        Console.WriteLine($"{fps:F1} frames a second over {Seconds} s (budget {Budget}); a frame {times.Average():F2} ms on " +
            $"average, {times[times.Count / 2]:F2} ms median, {times[(int)(times.Count * 0.99)]:F2} ms p99; " +
            $"{GC.CollectionCount(0) - collections} collections; the step alone {steps / frames:F2} ms on average");
        if (picture is not null)
            File.WriteAllBytes(picture, device.Capture().EncodePng());

        return fps >= Budget;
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

    private static int Run(BattleLoad.Battle battle, GL gl, GlDevice device, double seconds, out List<double> times, out double steps)
    {
        times = [];
        steps = 0;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
        {
            var frame = Stopwatch.GetTimestamp();
            battle.Refill(monsters: true);
            MainLoop.Step();
            steps += Stopwatch.GetElapsedTime(frame).TotalMilliseconds;
            device.DrawOffscreen(Width, Height);
            gl.Finish();
            times.Add(Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
        }

        return times.Count;
    }
}

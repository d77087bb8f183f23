/*
 * Runs the game from start to quit on one thread: the first scene is opened, then turns repeat
 * until a quit is requested, and a finally block quits the host even after a failure. Each turn
 * handles window events, asks the pacer how many fixed steps are due, runs them and draws at most
 * one picture for them. One stopwatch times the steps, the engine's clock and the picture reports.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;
using Hollowgate.Game;

namespace Hollowgate.Desktop;

/// <summary>Runs the game in its window, from the first scene to the quit hooks.</summary>
internal sealed class GameLoop(GameWindow window, GlDevice drawing, SoundDevice sound)
{
    public const string Icon = "App/icon";

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly WindowEvents events = new(window);
    private readonly StepPacer pacer = new();

    private double Now => watch.Elapsed.TotalSeconds;

    /// <param name="adjust">What the command line changes in the settings.</param>
    public void Run(Func<Settings, Settings> adjust)
    {
        // These registrations outlive the finally block below, so a signal that arrives while the
        // host is quitting still reaches the handler.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder);
        try
        {
            Start(adjust);
            while (!App.QuitRequested)
            {
                Turn();
            }
        }
        finally
        {
            Host.Quit();
        }
    }

    // The first signal runs the quit hooks; a second one ends a game that hangs.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        // Read before the quit is requested: cancelling suppresses the system's default ending of
        // the process.
        signal.Cancel = !App.QuitRequested;
        App.Quit();
    }

    private void Start(Func<Settings, Settings> adjust)
    {
        Clock.RealTimeSource = () => Now;
        if (ContentLibrary.Load<Sprite>(Icon) is { } icon)
        {
            window.SetIcon(icon.Texture);
        }

        if (ContentLibrary.Load<SceneObject>(FirstScene.Path) is null)
        {
            throw new StartupException($"Hollowgate's content is incomplete (\"{FirstScene.Path}\" is missing); build it again.");
        }

        // Its start-up opens the login window.
        FirstScene.Open(adjust);
        Host.AnnounceStart();
    }

    private void Turn()
    {
        events.Pump();
        sound.SetPaused(events.Minimised);
        // Taken even when minimised, so the steps of that time are dropped instead of piling up
        // for the window's return.
        int steps = pacer.TakeSteps(Now);
        if (steps == 0 || events.Minimised)
        {
            // With no step accounted and 10 ms gone, the first of sixty steps a second is due at
            // 16.7 ms, so this sleeps about 6.7 ms.
            SDL.SDL3.SDL_DelayNS((ulong)(pacer.SecondsToNextStep(Now) * 1e9));
            return;
        }

        // A quit requested within a step skips the rest of the batch.
        for (int i = 0; i < steps && !App.QuitRequested; i++)
        {
            MainLoop.Step();
        }

        window.FollowGame();
        if (Pictures.DueAfter(steps))
        {
            Letterbox box = window.Pixels;
            drawing.DrawFrame(box.WindowWidth, box.WindowHeight, box.Picture, Screen.RenderScale);
            window.Present();
            Pictures.Report(Now);
        }
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Desktop;

/// <summary>Runs the game in its window, from the first scene to the quit hooks.</summary>
internal sealed class GameLoop(GameWindow window, GlDevice drawing, SoundDevice sound)
{
    public const string FirstScene = "Scenes/Kit";
    public const string Icon = "App/icon";

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly WindowEvents events = new(window);
    private readonly StepPacer pacer = new();
    private int stepsSincePicture;

    private double Now => watch.Elapsed.TotalSeconds;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder);
        try
        {
            Start();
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
        signal.Cancel = !App.QuitRequested;
        App.Quit();
    }

    private void Start()
    {
        Clock.RealTimeSource = () => Now;
        if (ContentLibrary.Load<Sprite>(Icon) is { } icon)
        {
            window.SetIcon(icon.Texture);
        }

        Scene.Instantiate(ContentLibrary.Load<SceneObject>(FirstScene)
            ?? throw new StartupException($"Hollowgate's content is incomplete (\"{FirstScene}\" is missing); build it again."));
        Host.AnnounceStart();
    }

    private void Turn()
    {
        events.Pump();
        sound.SetPaused(events.Minimised);
        int steps = pacer.TakeSteps(Now);
        if (steps == 0 || events.Minimised)
        {
            SDL.SDL3.SDL_DelayNS((ulong)(pacer.SecondsToNextStep(Now) * 1e9));
            return;
        }

        for (int i = 0; i < steps && !App.QuitRequested; i++)
        {
            MainLoop.Step();
        }

        window.FollowGame();
        stepsSincePicture += steps;
        if (App.TargetFrameRate <= 0 || stepsSincePicture >= Clock.StepsPerSecond / App.TargetFrameRate)
        {
            stepsSincePicture = 0;
            Letterbox box = window.Pixels;
            drawing.DrawFrame(box.WindowWidth, box.WindowHeight, box.Picture, Screen.RenderScale);
            window.Present();
        }
    }
}

using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Device;
using Hollowgate.Engine.Tweening;

namespace Hollowgate.Engine;

/// <summary>The order of a frame. A host calls <see cref="Step"/> sixty times per second and draws in between.</summary>
public static class MainLoop
{
    public static void Step()
    {
        Clock.Advance();
        Input.BeginFrame();
        Bridge.BeginFrame();
        Hooks.RunFirstFrames();
        Ui.EventSystem.Step();
        Hooks.RunFirstFrames();

        while (Clock.BeginPhysicsStep())
        {
            Hooks.PhysicsStep.Run();
            Physics.PhysicsWorld.Step();
            Routines.Resume(RoutinePhase.PhysicsStep);
            Hooks.RunFirstFrames();
        }

        Hooks.Frame.Run();
        Operation.PollAll();
        DelayedCalls.Run();
        Routines.Resume(RoutinePhase.Frame);
        Tweens.Step();
        AnimationPlayer.StepAll();
        Hooks.RunFirstFrames();

        Hooks.AfterFrame.Run();
        Hooks.RunFirstFrames();
        Routines.Resume(RoutinePhase.EndOfFrame);
        Scene.DestroyDoomed();
        Preferences.EndFrame();
        SoundOutput.EndFrame();

        // Last of all, whatever prepares the picture: it sees the scene as the frame left it.
        Ui.Canvas.Step();
    }

    public static void NotifyPause(bool paused) => Scene.NotifyAll(Hook.Pause, paused);

    public static void NotifyFocus(bool focused) => Scene.NotifyAll(Hook.Focus, focused);

    /// <summary>Runs the quit hooks, then the disable and destroy hooks of the whole scene.</summary>
    public static void Quit()
    {
        Scene.NotifyAll(Hook.Quit);
        Scene.Reset();
    }

    /// <summary>Puts the engine back as it was at the start of the process.</summary>
    public static void Reset()
    {
        Scene.Reset();
        Hooks.Reset();
        Routines.Reset();
        DelayedCalls.Reset();
        Physics.PhysicsWorld.Reset();
        Tweens.Reset();
        AnimationPlayer.Reset();
        Operation.Reset();
        Ui.Canvas.Reset();
        Ui.CanvasGroup.Reset();
        Ui.EventSystem.Reset();
        Ui.Gui.Reset();
        Rendering.Painter.Reset();
        Host.Reset();
        SoundOutput.Reset();
        Clock.Reset();
        Pictures.Reset();
        Content.ContentLibrary.Reset();
        Log.Reset();
    }
}

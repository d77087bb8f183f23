namespace Hollowgate.Game;

/// <summary>A runner that the engine steps, for as long as its component lives.</summary>
public sealed class EngineCoroutine(IEnumerator? routine, EventHandler<CoroutineExceptionEventArgs>? exceptionHandler = null)
    : Coroutine(routine, exceptionHandler)
{
    /// <summary>The engine's handle, by which it can be stopped.</summary>
    public Routine Coroutine { get; private set; } = null!;

    /// <summary>The first step runs inside this call.</summary>
    public static EngineCoroutine StartCoroutine(
        Component component, IEnumerator? routine, EventHandler<CoroutineExceptionEventArgs>? exceptionHandler = null)
    {
        var runner = new EngineCoroutine(routine, exceptionHandler);
        runner.Coroutine = component.StartRoutine(runner.EnumerableRun());
        return runner;
    }

    public static void ProcessNextFrame(Component? component, Action? task, int frameDelay = 1)
    {
        if (component.Exists())
            component.StartRoutine(After(WaitForNumberOfFrames((uint)Math.Max(frameDelay, 0)), task));
    }

    public static void ProcessDelay(Component? component, float delay_time, Action? task)
    {
        if (task != null && component.Exists())
            component.StartRoutine(After(Wait.Seconds(delay_time), task));
    }

    /// <summary>Calls the task now and then once in each frame, until it answers true.</summary>
    public static void ProcessUntil(Component? component, Func<bool>? task)
    {
        if (task != null && component.Exists())
            component.StartRoutine(Until(task));
    }

    private static IEnumerator After(object wait, Action? task)
    {
        yield return wait;
        task?.Invoke();
    }

    private static IEnumerator Until(Func<bool> task)
    {
        while (!task())
            yield return null;
    }
}

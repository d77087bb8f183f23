namespace Hollowgate.Game;

/// <summary>
/// Steps a routine, which may yield another routine or runner to run that first. It catches nothing. Its owner calls
/// <see cref="Run"/> once in each frame, or hands <see cref="EnumerableRun"/> to the engine.
/// </summary>
public class Coroutine(IEnumerator? routine, EventHandler<CoroutineExceptionEventArgs>? exceptionHandler = null)
{
    private readonly Stack<IEnumerator?> enumerators = new([routine]);

    public EventHandler<CoroutineExceptionEventArgs>? exceptionHandler { get; } = exceptionHandler;

    public bool IsFinished { get; private set; }

    public bool IsSuspended { get; set; }

    public Exception? LastException { get; protected set; }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(routine))]
    public static Coroutine? StartCoroutine(IEnumerator? routine,
        EventHandler<CoroutineExceptionEventArgs>? exceptionHandler = null) =>
        routine == null ? null : new Coroutine(routine, exceptionHandler);

    public static IEnumerator WaitForNumberOfFrames(uint frames)
    {
        for (; frames > 0; frames--)
            yield return null;
    }

    /// <summary>Game time.</summary>
    public static IEnumerator WaitForSeconds(float seconds)
    {
        for (; seconds > 0; seconds -= Clock.Delta)
            yield return null;
    }

    /// <summary>Goes on until the routine asks for the next frame. The engine's waits are passed over.</summary>
    public virtual void Run()
    {
        while (Advance(out var instruction) && instruction != null)
        {
        }
    }

    /// <summary>Runs the whole routine inside this call, unless it is suspended.</summary>
    public virtual void RunUntilIsFinished()
    {
        while (!IsFinished && !IsSuspended)
            Run();
    }

    public virtual IEnumerator EnumerableRun()
    {
        while (Advance(out var instruction))
            yield return instruction;
    }

    /// <summary>Steps to the next yield that is not a nested routine; false when finished or suspended.</summary>
    private bool Advance(out object? instruction)
    {
        while (!IsFinished && !IsSuspended)
        {
            if (enumerators.Peek() is not { } top)
            {
                IsFinished = true;
            }
            else if (!top.MoveNext())
            {
                enumerators.Pop();
                IsFinished = enumerators.Count == 0;
            }
            else if ((top.Current as IEnumerator ?? (top.Current as Coroutine)?.EnumerableRun()) is { } inner)
            {
                enumerators.Push(inner);
            }
            else
            {
                instruction = top.Current;
                return true;
            }
        }

        instruction = null;
        return false;
    }
}
